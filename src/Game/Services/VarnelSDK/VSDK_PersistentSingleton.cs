using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.Singleton;

/// <summary>
/// Base of the publisher components that live once for the run: the first one made (or found in a scene) is
/// the instance and stays across scenes; a later copy destroys its object when it wakes, before it starts.
/// </summary>
public abstract class VSDK_PersistentSingleton<T> : Behaviour where T : VSDK_PersistentSingleton<T>, new()
{
    static T? instance;

    static VSDK_PersistentSingleton() => GameState.OnReset(() => instance = null);

    public static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            var found = EngineObject.FindFirst<T>();
            if (found is not null) return instance = found;
            var go = new GameObject(typeof(T).Name);
            return instance = go.AddComponent<T>();
        }
    }

    /// <summary>Whether this component is the run's instance (a copy that destroys itself is not).</summary>
    protected bool IsInstance => ReferenceEquals(instance, this);

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            EngineObject.Destroy(GameObject);
            return;
        }
        instance = (T)this;
        EngineObject.DontDestroyOnLoad(GameObject);
    }
}
