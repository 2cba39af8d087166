using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.Singleton;

/// <summary>
/// The publisher SDK's persistent single-instance base, apart from <see cref="Singleton{T}"/>: the first T to
/// wake stays across scene changes and later copies destroy their objects. <see cref="Instance"/> is the
/// stored one, else the first T in the loaded scenes, else a new object with a T.
/// A subclass that overrides <c>Awake</c> calls the base first and stops when <see cref="IsInstance"/> is false.
/// </summary>
public abstract class VSDK_PersistentSingleton<T> : Behaviour where T : VSDK_PersistentSingleton<T>, new()
{
    public static T Instance => PersistentInstance<T>.GetOrCreate(FindOrMake);

    static T FindOrMake() => EngineObject.FindFirst<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>False on a later copy, whose object is going.</summary>
    protected bool IsInstance => PersistentInstance<T>.Current == this;

    protected override void Awake() => PersistentInstance<T>.Keep((T)this);

    protected override void OnDestroy() => PersistentInstance<T>.Release((T)this);
}
