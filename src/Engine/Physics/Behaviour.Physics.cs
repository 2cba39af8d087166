using System.Reflection;

namespace Ragfight.Engine;

/// <summary>
/// Contact and joint-break callbacks, delivered after each physics step to the behaviours on the collider's object
/// and on its body's object. They reach every awoken behaviour of an active object, enabled or not, so a disabled
/// behaviour can switch itself on from a contact.
/// </summary>
public abstract partial class Behaviour
{
    /// <summary>
    /// Which physics callbacks this type overrides; found when the behaviour is made, as the frame callbacks are, so
    /// a type's first contact in play does not look its methods up.
    /// </summary>
    internal readonly PhysicsCallbacks physicsCallbacks;

    /// <summary>A solid contact with another collider began.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    /// <summary>A solid contact goes on (every step after the one it began in).</summary>
    protected virtual void OnCollisionStay2D(Collision2D collision) { }
    /// <summary>A solid contact ended (also when a collider or body leaves the simulation).</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision) { }
    /// <summary>Another collider began to overlap a trigger on this object (or this object's trigger began to overlap it).</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>The overlap goes on (every step after the one it began in).</summary>
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    /// <summary>The overlap ended (also when a collider or body leaves the simulation).</summary>
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    /// <summary>A joint on this object broke under its break force; it is disabled now.</summary>
    protected virtual void OnJointBreak2D(Joint2D joint) { }

    internal PhysicsCallbacks PhysicsMask => physicsCallbacks;

    internal void CallContact(PhysicsCallbacks which, Collision2D collision, Collider2D other)
    {
        try
        {
            switch (which)
            {
                case PhysicsCallbacks.CollisionEnter: OnCollisionEnter2D(collision); break;
                case PhysicsCallbacks.CollisionStay: OnCollisionStay2D(collision); break;
                case PhysicsCallbacks.CollisionExit: OnCollisionExit2D(collision); break;
                case PhysicsCallbacks.TriggerEnter: OnTriggerEnter2D(other); break;
                case PhysicsCallbacks.TriggerStay: OnTriggerStay2D(other); break;
                case PhysicsCallbacks.TriggerExit: OnTriggerExit2D(other); break;
            }
        }
        catch (Exception e) { Runtime.Report(this, PhysicsCallbackMasks.NameOf(which), e); }
    }

    internal void CallJointBreak(Joint2D joint)
    {
        try { OnJointBreak2D(joint); }
        catch (Exception e) { Runtime.Report(this, nameof(OnJointBreak2D), e); }
    }
}

[Flags]
internal enum PhysicsCallbacks
{
    None = 0,
    CollisionEnter = 1, CollisionStay = 2, CollisionExit = 4,
    TriggerEnter = 8, TriggerStay = 16, TriggerExit = 32,
    JointBreak = 64,
    Unknown = 1 << 30,
}

internal static class PhysicsCallbackMasks
{
    static readonly Dictionary<Type, PhysicsCallbacks> cache = new();

    internal static PhysicsCallbacks Of(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var m)) return m;
            m = PhysicsCallbacks.None;
            if (Overrides(t, "OnCollisionEnter2D", typeof(Collision2D))) m |= PhysicsCallbacks.CollisionEnter;
            if (Overrides(t, "OnCollisionStay2D", typeof(Collision2D))) m |= PhysicsCallbacks.CollisionStay;
            if (Overrides(t, "OnCollisionExit2D", typeof(Collision2D))) m |= PhysicsCallbacks.CollisionExit;
            if (Overrides(t, "OnTriggerEnter2D", typeof(Collider2D))) m |= PhysicsCallbacks.TriggerEnter;
            if (Overrides(t, "OnTriggerStay2D", typeof(Collider2D))) m |= PhysicsCallbacks.TriggerStay;
            if (Overrides(t, "OnTriggerExit2D", typeof(Collider2D))) m |= PhysicsCallbacks.TriggerExit;
            if (Overrides(t, "OnJointBreak2D", typeof(Joint2D))) m |= PhysicsCallbacks.JointBreak;
            cache[t] = m;
            return m;
        }
    }

    internal static string NameOf(PhysicsCallbacks c) => c switch
    {
        PhysicsCallbacks.CollisionEnter => "OnCollisionEnter2D",
        PhysicsCallbacks.CollisionStay => "OnCollisionStay2D",
        PhysicsCallbacks.CollisionExit => "OnCollisionExit2D",
        PhysicsCallbacks.TriggerEnter => "OnTriggerEnter2D",
        PhysicsCallbacks.TriggerStay => "OnTriggerStay2D",
        PhysicsCallbacks.TriggerExit => "OnTriggerExit2D",
        _ => "OnJointBreak2D",
    };

    static bool Overrides(Type t, string name, Type arg)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, new[] { arg });
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
