using System.Collections;
using System.Reflection;

namespace Ragfight.Engine;

/// <summary>
/// A component with the engine's callbacks, in the order a behaviour meets them: Awake, OnEnable, Start, then
/// each frame FixedUpdate (per physics step), Update and LateUpdate, and at the end OnDisable and OnDestroy;
/// the application callbacks come whenever the host reports. Only the per-frame callbacks a type overrides are
/// called, and an exception in one is logged with the object's name and type while the frame goes on.
/// </summary>
public abstract partial class Behaviour : Component
{
    bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool pendingStart;
    internal readonly int[] slot = { -1, -1, -1 };
    internal readonly CallbackMask mask;
    /// <summary>The first of this behaviour's running routines, chained through the routines themselves (no list to allocate).</summary>
    internal Routine? firstRoutine;

    protected Behaviour()
    {
        mask = CallbackMasks.Of(GetType());
        physicsCallbacks = PhysicsCallbackMasks.Of(GetType());
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!go.IsAlive() || !awoken) return;
            if (value && go.ActiveInHierarchy) Runtime.RequireCurrent().EnableBehaviour(this);
            else if (!value && enabledCalled) Runtime.RequireCurrent().DisableBehaviour(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && go.IsAlive() && go.ActiveInHierarchy && enabledCalled;

    /// <summary>
    /// Called once, inside the instantiate or add-component call that makes the behaviour when its object is
    /// active (else at the object's first activation). A template's whole hierarchy is built before any of it
    /// wakes, so fields set by a builder and the other components of the object are there; other objects may
    /// not have woken yet. Claim a static instance here.
    /// </summary>
    protected virtual void Awake() { }
    /// <summary>Called after Awake and every time the behaviour becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }
    /// <summary>
    /// Called once, before the behaviour's first Update and first physics step, and after every Awake of the
    /// frame it was made in, so every object made with it can be found and is awake.
    /// </summary>
    protected virtual void Start() { }
    /// <summary>
    /// Called before each physics step, as many times a frame as game time holds (none while the time scale is
    /// 0); <see cref="Time.FixedDeltaTime"/> is the step. Forces belong here.
    /// </summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Called once a frame after the physics steps and their contact callbacks, before routines run.</summary>
    protected virtual void Update() { }
    /// <summary>Called once a frame after every Update and routine, just before drawing: cameras follow here.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Called when the behaviour is disabled, its object deactivated, its scene unloaded, or before OnDestroy.</summary>
    protected virtual void OnDisable() { }
    /// <summary>
    /// Called once when the behaviour or its object is destroyed (at the end of the frame phase that asked, or at
    /// once for an immediate destroy), after OnDisable and after its children's; only a behaviour that woke gets it,
    /// and the object still reads as alive until this returns.
    /// Release a static instance here.
    /// </summary>
    protected virtual void OnDestroy() { }
    /// <summary>The application was paused (true) or resumed (false) by the host.</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }
    /// <summary>The application is closing; called before the scenes are torn down, so saves made here are kept.</summary>
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() { awoken = true; Runtime.Guard(this, nameof(Awake), static b => b.Awake()); }
    internal void CallOnEnable() => Runtime.Guard(this, nameof(OnEnable), static b => b.OnEnable());
    internal void CallStart() => Runtime.Guard(this, nameof(Start), static b => b.Start());
    internal void CallFixedUpdate() => Runtime.Guard(this, nameof(FixedUpdate), static b => b.FixedUpdate());
    internal void CallUpdate() => Runtime.Guard(this, nameof(Update), static b => b.Update());
    internal void CallLateUpdate() => Runtime.Guard(this, nameof(LateUpdate), static b => b.LateUpdate());
    internal void CallOnDisable() => Runtime.Guard(this, nameof(OnDisable), static b => b.OnDisable());
    internal void CallOnDestroy() => Runtime.Guard(this, nameof(OnDestroy), static b => b.OnDestroy());
    internal void CallPause(bool p) { try { OnApplicationPause(p); } catch (Exception e) { Runtime.Report(this, nameof(OnApplicationPause), e); } }
    internal void CallFocus(bool f) { try { OnApplicationFocus(f); } catch (Exception e) { Runtime.Report(this, nameof(OnApplicationFocus), e); } }
    internal void CallQuit() { try { OnApplicationQuit(); } catch (Exception e) { Runtime.Report(this, nameof(OnApplicationQuit), e); } }

    // ---- routines ----

    /// <summary>Starts a routine owned by this behaviour. It runs to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var r = new Routine(this, body);
        if (!go.IsAlive() || !go.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {go?.Name} ({GetType().Name}) is inactive.");
            r.Finish();
            return r;
        }
        LinkRoutine(r);
        Runtime.RequireCurrent().Routines.Add(r);
        r.Step();
        return r;
    }

    /// <summary>
    /// Calls the action once after <paramref name="seconds"/> of game time (real time with <paramref name="realTime"/>),
    /// at the routines' place in the frame; at least one frame later. Stops like a routine with its owner.
    /// </summary>
    public void Schedule(Action action, float seconds, bool realTime = false) => ScheduleCall(action, null, null, seconds, realTime);

    /// <summary>The same for an action that takes one value, called with <paramref name="value"/>.</summary>
    public void Schedule(Action<object?> action, object? value, float seconds, bool realTime = false) => ScheduleCall(null, action, value, seconds, realTime);

    /// <summary>
    /// Runs <paramref name="step"/> now and then once a frame, at the routines' place, while it returns true: a
    /// routine without an iterator, from the runtime's pool, for tweens started again and again. It stops like a
    /// routine (<see cref="StopAllRoutines"/>, deactivation, destruction).
    /// </summary>
    public void StartLoop(Func<bool> step)
    {
        if (step is null) return;
        if (!go.IsAlive() || !go.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {go?.Name} ({GetType().Name}) is inactive.");
            return;
        }
        var rt = Runtime.RequireCurrent();
        var r = Routine.Loop(rt.RoutinePool, this, step);
        LinkRoutine(r);
        rt.Routines.Add(r);
        r.Step();
    }

    void ScheduleCall(Action? action, Action<object?>? actionWith, object? value, float seconds, bool realTime)
    {
        if (action is null && actionWith is null) return;
        if (!go.IsAlive() || !go.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {go?.Name} ({GetType().Name}) is inactive.");
            return;
        }
        var rt = Runtime.RequireCurrent();
        var r = Routine.Call(rt.RoutinePool, this, action, actionWith, value, seconds, realTime);
        LinkRoutine(r);
        rt.Routines.Add(r);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Finish();
    }

    public void StopAllRoutines()
    {
        var r = firstRoutine;
        firstRoutine = null;
        while (r is not null)
        {
            var next = r.ownerNext;
            r.ownerPrev = r.ownerNext = null;
            r.ownerLinked = false;
            r.Finish();
            r = next;
        }
    }

    void LinkRoutine(Routine r)
    {
        r.ownerPrev = null;
        r.ownerNext = firstRoutine;
        if (firstRoutine is not null) firstRoutine.ownerPrev = r;
        firstRoutine = r;
        r.ownerLinked = true;
    }

    internal void UnlinkRoutine(Routine r)
    {
        if (!r.ownerLinked) return;
        if (r.ownerPrev is not null) r.ownerPrev.ownerNext = r.ownerNext;
        else firstRoutine = r.ownerNext;
        if (r.ownerNext is not null) r.ownerNext.ownerPrev = r.ownerPrev;
        r.ownerPrev = r.ownerNext = null;
        r.ownerLinked = false;
    }
}

[Flags]
internal enum CallbackMask
{
    None = 0, FixedUpdate = 1, Update = 2, LateUpdate = 4,
}

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
internal static class CallbackMasks
{
    static readonly Dictionary<Type, CallbackMask> cache = new();

    internal static CallbackMask Of(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var m)) return m;
            m = CallbackMask.None;
            if (Overrides(t, "FixedUpdate")) m |= CallbackMask.FixedUpdate;
            if (Overrides(t, "Update")) m |= CallbackMask.Update;
            if (Overrides(t, "LateUpdate")) m |= CallbackMask.LateUpdate;
            cache[t] = m;
            return m;
        }
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
