using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.Singleton;

/// <summary>
/// The publisher SDK's persistent single instance: <see cref="Instance"/> is the stored one, else the first T in
/// the loaded scenes, else a new object with a T. The first T created is kept across scenes; a later copy
/// destroys its own object during its creation (it reads <see cref="IsDuplicate"/> true from then on).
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
            if (found is not null && !found.IsDuplicate) return instance = found;
            var go = new GameObject(typeof(T).Name);
            return instance = go.AddComponent<T>();
        }
    }

    /// <summary>Whether a live instance is stored, without finding or making one.</summary>
    public static bool HasInstance => instance.IsAlive();

    /// <summary>This copy came after the kept one and is being destroyed.</summary>
    public bool IsDuplicate { get; private set; }

    /// <summary>Claims the instance or destroys this copy; a subclass calls it first and stops when it is a duplicate.</summary>
    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            IsDuplicate = true;
            EngineObject.Destroy(GameObject);
            return;
        }
        instance = (T)this;
        EngineObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
