using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.Singleton;

/// <summary>
/// The publisher SDK's scene single instance: the same lookup as the persistent one, nothing kept across
/// scenes, and the T created last always becomes the instance.
/// </summary>
public abstract class VSDK_Singleton<T> : Behaviour where T : VSDK_Singleton<T>, new()
{
    public static T Instance => SceneInstance<T>.Current ?? FindOrMake();

    static T FindOrMake()
    {
        var t = EngineObject.FindFirst<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();
        SceneInstance<T>.Take(t);
        return t;
    }

    public static bool HasInstance => SceneInstance<T>.Current is not null;

    protected override void Awake() => SceneInstance<T>.Take((T)this);

    protected override void OnDestroy() => SceneInstance<T>.Release((T)this);
}
