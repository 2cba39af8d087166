using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.Singleton;

/// <summary>
/// The publisher SDK's persistent single instance: <see cref="Instance"/> is the stored one, else the first found in
/// the loaded scenes, else a new object. The first one created keeps its object across scene changes; a later copy
/// destroys its own object (so a scene visited again brings no second one).
/// </summary>
public abstract class VSDK_PersistentSingleton<T> : Behaviour where T : VSDK_PersistentSingleton<T>, new()
{
    static T? instance;

    static VSDK_PersistentSingleton() => GameState.OnReset(() => instance = null);

    /// <summary>Set on a later copy while its object goes; such a copy does nothing.</summary>
    protected bool IsCopy { get; private set; }

    public static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            var found = EngineObject.FindFirst<T>();
            if (found.IsAlive() && !found.IsCopy) return instance = found;
            var go = new GameObject(typeof(T).Name);
            return instance = go.AddComponent<T>();
        }
    }

    /// <summary>The live instance, without finding or making one.</summary>
    public static T? Current => instance.IsAlive() ? instance : null;

    /// <summary>Called at creation: the first instance stays for the run, a copy goes. Subclasses call it first.</summary>
    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            IsCopy = true;
            EngineObject.Destroy(GameObject);
            return;
        }
        instance = (T)this;
        EngineObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>When destroyed: the slot is freed, so a later access finds or makes a new one.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
