using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The one instance of a component that lives in a scene (the fight's camera, the menu's manager). The first
/// T to wake claims it in <c>Awake</c>; it clears when that T is destroyed, and at every boot. A destroyed
/// instance reads as none, so callers write <c>X.Instance?.Do()</c> and nothing else.
/// </summary>
/// <example>
/// <code>
/// public static CameraControl? Instance => SceneInstance&lt;CameraControl&gt;.Current;
/// protected override void Awake() { SceneInstance&lt;CameraControl&gt;.Claim(this); ... }
/// protected override void OnDestroy() => SceneInstance&lt;CameraControl&gt;.Release(this);
/// </code>
/// </example>
public static class SceneInstance<T> where T : Behaviour
{
    static T? current;

    // Runs once per T, on first use: the reset is registered once however many copies wake.
    static SceneInstance() => GameState.OnReset(() => current = null);

    /// <summary>The live instance, or null.</summary>
    public static T? Current => current.IsAlive() ? current : null;

    /// <summary>Takes the place for <paramref name="t"/> when no live instance holds it; true when t holds it.</summary>
    public static bool Claim(T t)
    {
        if (!current.IsAlive()) current = t;
        return current == t;
    }

    /// <summary>Takes the place for <paramref name="t"/> even when another holds it (the newest one wins).</summary>
    public static void Take(T t) => current = t;

    /// <summary>Frees the place when <paramref name="t"/> holds it; call from <c>OnDestroy</c>.</summary>
    public static void Release(T t) { if (current == t) current = null; }
}
