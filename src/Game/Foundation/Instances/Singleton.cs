using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Base of the persistent single-instance components. <see cref="Instance"/> finds the one in the loaded
/// scenes or makes one that survives scene changes; once the instance is destroyed it is not made again.
/// A subclass that overrides <see cref="OnDestroy"/> without calling the base never enters that state.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    static readonly object _lock = new();
    static bool applicationIsQuitting;

    // The instance itself is kept by PersistentInstance<T>, which resets it; this resets the flag.
    static Singleton() => GameState.OnReset(() => { lock (_lock) applicationIsQuitting = false; });

    /// <summary>True once the instance of T has been destroyed in this run.</summary>
    public static bool IsQuitting => applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (PersistentInstance<T>.Current is { } live) return live;
                var found = EngineObject.FindAll<T>();
                if (found.Count > 0) PersistentInstance<T>.Adopt(found[0]);
                if (found.Count > 1)
                {
                    Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                    return found[0];
                }
                if (found.Count == 0)
                {
                    var singleton = new GameObject("(singleton) " + typeof(T).Name);
                    var made = PersistentInstance<T>.GetOrCreate(singleton.AddComponent<T>);
                    EngineObject.DontDestroyOnLoad(singleton);
                    Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + singleton.Name + "' was created with DontDestroyOnLoad.");
                    return made;
                }
                Log.Info("[Singleton] Using instance already created: " + found[0].GameObject.Name);
                return found[0];
            }
        }
    }

    /// <summary>Whether a live instance exists, without finding or making one.</summary>
    public static bool HasInstance => PersistentInstance<T>.HasInstance;

    protected override void OnDestroy() { applicationIsQuitting = true; }
}
