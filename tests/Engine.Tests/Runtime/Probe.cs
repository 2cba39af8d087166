/*
 * Helper behaviours for tests: one records its callbacks as "name:label" lines so that their order
 * can be compared, the other gives tests a public way to start a routine.
 */
using System.Collections;

namespace Ragfight.Engine.Tests.Runtime;

/// <summary>Writes every callback it gets into a shared journal.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Static and never cleared here, so entries from earlier tests remain until a test clears
    /// them.
    /// </summary>
    public static readonly List<string> Journal = new();
    public string Label = "";
    public bool ThrowInUpdate;
    public int Updates, FixedUpdates;

    void Note(string what) => Journal.Add($"{what}:{Label}");
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() { if (FixedUpdates++ == 0) Note("FirstFixed"); }
    protected override void Update()
    {
        // The count rises and the first call is noted before the throw, so a probe that throws
        // still shows that it was updated.
        if (Updates++ == 0) Note("FirstUpdate");
        if (ThrowInUpdate) throw new InvalidOperationException("boom");
    }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

/// <summary>A behaviour that runs a routine handed to it.</summary>
public class RoutineHost : Behaviour
{
    public Routine Run(IEnumerator body) => StartRoutine(body);
}
