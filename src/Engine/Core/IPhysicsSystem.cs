namespace Ragfight.Engine;

/// <summary>Steps physics; the physics layer plugs itself in here.</summary>
public interface IPhysicsSystem
{
    /// <summary>One world step of <paramref name="dt"/> game seconds.</summary>
    void Step(float dt);
    /// <summary>Delivers the contacts and joint breaks queued by the last step.</summary>
    void DispatchCallbacks();
}
