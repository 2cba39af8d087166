using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.Singleton;

/// <summary>
/// The publisher SDK's scene single-instance base: each T that wakes becomes the instance (the newest wins) and
/// nothing is kept across scenes. <see cref="Instance"/> is the stored one, else the first T in the loaded
/// scenes, else a new object with a T. A subclass that overrides <c>Awake</c> calls the base first.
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

    protected override void Awake() => SceneInstance<T>.Take((T)this);

    protected override void OnDestroy() => SceneInstance<T>.Release((T)this);
}
