using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.Singleton;

/// <summary>
/// The publisher SDK's scene single instance: the same lookup as the persistent one, nothing kept across
/// scenes, and the T created last always becomes the instance.
/// </summary>
public abstract class VSDK_Singleton<T> : Behaviour where T : VSDK_Singleton<T>, new()
{
    static T? instance;

    static VSDK_Singleton() => GameState.OnReset(() => instance = null);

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

    public static bool HasInstance => instance.IsAlive();

    protected override void Awake() => instance = (T)this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
