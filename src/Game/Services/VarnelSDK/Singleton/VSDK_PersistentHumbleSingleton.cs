using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.Singleton;

/// <summary>
/// The publisher SDK's "humble" persistent single instance: the newest one wins. At creation it notes its creation
/// time, stays across scene changes and destroys every other T made before it; it becomes the instance when none is
/// stored. Nothing in the game uses it yet.
/// </summary>
public abstract class VSDK_PersistentHumbleSingleton<T> : Behaviour where T : VSDK_PersistentHumbleSingleton<T>, new()
{
    static T? instance;

    static VSDK_PersistentHumbleSingleton() => GameState.OnReset(() => instance = null);

    /// <summary>Game seconds since start when this one was created.</summary>
    public float InitializationTime { get; private set; }

    public static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            var found = EngineObject.FindFirst<T>();
            if (found.IsAlive()) return instance = found;
            // Made on demand: named apart, since no scene holds it.
            return instance = new GameObject("(humble) " + typeof(T).Name).AddComponent<T>();
        }
    }

    /// <summary>Called at creation: older copies go, and this one becomes the instance when none is stored.</summary>
    protected override void Awake()
    {
        InitializationTime = Time.GameTime;
        EngineObject.DontDestroyOnLoad(GameObject);
        foreach (var other in EngineObject.FindAll<T>())
            if (other != this && other.InitializationTime < InitializationTime) EngineObject.Destroy(other.GameObject);
        if (!instance.IsAlive() || instance.InitializationTime < InitializationTime) instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
