using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The one instance of a component that lives for the whole run (the global manager, the audio player). The
/// first T to wake keeps its object across scene changes; a later copy (a scene that holds one too, a second
/// template) destroys its own object at once. The place clears when the kept T is destroyed, and at every boot.
/// </summary>
/// <example>
/// <code>
/// public static AudioManager Instance => PersistentInstance&lt;AudioManager&gt;.GetOrCreate(() => new GameObject("Singleton - AudioManager").AddComponent&lt;AudioManager&gt;());
/// protected override void Awake() { if (!PersistentInstance&lt;AudioManager&gt;.Keep(this)) return; ... }
/// protected override void OnDestroy() => PersistentInstance&lt;AudioManager&gt;.Release(this);
/// </code>
/// </example>
public static class PersistentInstance<T> where T : Behaviour
{
    static T? current;

    // Runs once per T, on first use: the reset is registered once however many copies wake.
    static PersistentInstance() => GameState.OnReset(() => current = null);

    /// <summary>The live instance, or null.</summary>
    public static T? Current => current.IsAlive() ? current : null;

    public static bool HasInstance => current.IsAlive();

    /// <summary>
    /// Call first thing in <c>Awake</c>: the first T becomes the instance and survives scene changes (true);
    /// a later copy destroys its object and the caller's <c>Awake</c> stops (false).
    /// </summary>
    public static bool Keep(T t)
    {
        if (current.IsAlive() && current != t)
        {
            EngineObject.Destroy(t.GameObject);
            return false;
        }
        current = t;
        EngineObject.DontDestroyOnLoad(t.GameObject);
        return true;
    }

    /// <summary>Stores <paramref name="t"/> as the instance without moving it out of its scene.</summary>
    public static void Adopt(T t) => current = t;

    /// <summary>The live instance, or the one <paramref name="make"/> creates (stored, whether or not it kept itself).</summary>
    public static T GetOrCreate(Func<T> make)
    {
        if (current.IsAlive()) return current;
        var t = make();
        current = t;
        return t;
    }

    /// <summary>Frees the place when <paramref name="t"/> holds it; call from <c>OnDestroy</c>.</summary>
    public static void Release(T t) { if (current == t) current = null; }
}
