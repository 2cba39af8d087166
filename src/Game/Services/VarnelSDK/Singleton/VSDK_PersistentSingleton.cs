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
    public static T Instance => PersistentInstance<T>.GetOrCreate(FindOrMake);

    static T FindOrMake()
    {
        var found = EngineObject.FindFirst<T>();
        if (found is not null && !found.IsDuplicate) return found;
        return new GameObject(typeof(T).Name).AddComponent<T>();
    }

    /// <summary>Whether a live instance is stored, without finding or making one.</summary>
    public static bool HasInstance => PersistentInstance<T>.HasInstance;

    /// <summary>This copy came after the kept one and is being destroyed.</summary>
    public bool IsDuplicate { get; private set; }

    /// <summary>Claims the instance or destroys this copy; a subclass calls it first and stops when it is a duplicate.</summary>
    protected override void Awake() => IsDuplicate = !PersistentInstance<T>.Keep((T)this);

    protected override void OnDestroy() => PersistentInstance<T>.Release((T)this);
}
