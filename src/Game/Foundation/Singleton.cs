using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Base of the persistent single-instance components. <see cref="Instance"/> finds the one in the loaded
/// scenes or makes one that survives scene changes; once the instance is destroyed it is not made again.
/// A subclass that overrides <see cref="OnDestroy"/> without calling the base never enters that state.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    static T? _instance;
    static readonly object _lock = new();
    static bool applicationIsQuitting;

    static Singleton()
    {
        GameState.OnReset(() =>
        {
            lock (_lock) { _instance = null; applicationIsQuitting = false; }
        });
    }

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
                if (!_instance.IsAlive())
                {
                    var found = EngineObject.FindAll<T>();
                    _instance = found.Count > 0 ? found[0] : null;
                    if (found.Count > 1)
                    {
                        Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                        return _instance;
                    }
                    if (_instance is null)
                    {
                        var singleton = new GameObject("(singleton) " + typeof(T).Name);
                        _instance = singleton.AddComponent<T>();
                        EngineObject.DontDestroyOnLoad(singleton);
                        Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + singleton.Name + "' was created with DontDestroyOnLoad.");
                    }
                    else
                    {
                        Log.Info("[Singleton] Using instance already created: " + _instance.GameObject.Name);
                    }
                }
                return _instance;
            }
        }
    }

    /// <summary>Whether a live instance exists, without finding or making one.</summary>
    public static bool HasInstance => _instance.IsAlive();

    protected override void OnDestroy() { applicationIsQuitting = true; }
}
