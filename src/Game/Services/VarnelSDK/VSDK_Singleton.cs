using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.Singleton;

/// <summary>
/// The publisher SDK's scene single instance: the same lookup as the persistent one, but nothing is kept across
/// scenes, and at creation the newest one always becomes the instance.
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
            if (found.IsAlive()) return instance = found;
            return instance = new GameObject(typeof(T).Name).AddComponent<T>();
        }
    }

    /// <summary>Called at creation: this one becomes the instance.</summary>
    protected override void Awake() => instance = (T)this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
