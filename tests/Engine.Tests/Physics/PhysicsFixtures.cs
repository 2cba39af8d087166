/*
 * Gives the physics tests components that record the callbacks they get, and a short way to build
 * box objects. Collision and trigger callbacks of a ContactRecorder both end in Note, which files
 * the kind, the other collider's name and the current step in Calls. After the run a test reads
 * that list directly, through Count, or through AssertWellFormed, which treats it as the life of a
 * single contact.
 */
using System.Numerics;

namespace Ragfight.Engine.Tests.Physics;

/// <summary>Counts every physics callback it gets, with the step it came in.</summary>
public class ContactRecorder : Behaviour
{
    public readonly List<(string kind, string other, int step)> Calls = new();
    public Vector2 FirstPoint, FirstNormal, FirstRelativeVelocity;
    public int FirstPointCount = -1;
    public string FirstOtherTag = "", FirstOtherObject = "";
    public Action<ContactRecorder, string, Collider2D>? OnCall;

    /// <summary>
    /// Falls back to -1 while no physics world exists, so a call can still be recorded then.
    /// </summary>
    static int Step => PhysicsWorld.Existing?.stepCount ?? -1;

    void Note(string kind, Collider2D other)
    {
        // The call is stored before the hook runs, so OnCall already finds it in Calls.
        Calls.Add((kind, other.Name, Step));
        OnCall?.Invoke(this, kind, other);
    }

    protected override void OnCollisionEnter2D(Collision2D c)
    {
        // The starting -1 marks "nothing seen yet", so only the first collision enter fills the
        // First fields. Trigger enters never do.
        if (FirstPointCount < 0)
        {
            FirstPointCount = c.ContactCount;
            if (c.ContactCount > 0) { FirstPoint = c.GetContact(0).Point; FirstNormal = c.GetContact(0).Normal; }
            FirstRelativeVelocity = c.RelativeVelocity;
            FirstOtherTag = c.Collider.Tag;
            FirstOtherObject = c.GameObject.Name;
        }
        Note("enter", c.Collider);
    }
    protected override void OnCollisionStay2D(Collision2D c) => Note("stay", c.Collider);
    protected override void OnCollisionExit2D(Collision2D c) => Note("exit", c.Collider);
    protected override void OnTriggerEnter2D(Collider2D other) => Note("enter", other);
    protected override void OnTriggerStay2D(Collider2D other) => Note("stay", other);
    protected override void OnTriggerExit2D(Collider2D other) => Note("exit", other);

    public int Count(string kind)
    {
        int n = 0;
        foreach (var c in Calls) if (c.kind == kind) n++;
        return n;
    }

    /// <summary>Checks the calls read enter, a stay in each later step, then at most one exit; returns the steps touched.</summary>
    public int AssertWellFormed(bool expectExit)
    {
        // Calls isn't split by collider, so this fits an object that touches one other collider
        // once: a second collider's enter makes two enters and fails.
        if (Calls.Count == 0) throw new Xunit.Sdk.XunitException($"{Name}: no contact calls");
        if (Calls[0].kind != "enter") throw new Xunit.Sdk.XunitException($"{Name}: first call {Calls[0].kind}");
        int enters = Count("enter"), exits = Count("exit");
        if (enters != 1) throw new Xunit.Sdk.XunitException($"{Name}: {enters} enters");
        if (exits != (expectExit ? 1 : 0)) throw new Xunit.Sdk.XunitException($"{Name}: {exits} exits");
        int step = Calls[0].step;
        for (int i = 1; i < Calls.Count; i++)
        {
            var c = Calls[i];
            if (c.kind == "stay")
            {
                // Stays must follow without a gap: an enter at step 10 needs stays at 11, 12 and
                // so on. The step of an exit isn't checked.
                if (c.step != step + 1) throw new Xunit.Sdk.XunitException($"{Name}: stay at step {c.step} after {step}");
                step = c.step;
            }
            else if (c.kind == "exit" && i != Calls.Count - 1) throw new Xunit.Sdk.XunitException($"{Name}: calls after the exit");
        }
        // The enter step counts as touched too: enter, stay, stay gives 3.
        return Count("stay") + 1;
    }
}

/// <summary>Counts joint breaks on its object.</summary>
public class BreakRecorder : Behaviour
{
    public readonly List<Joint2D> Broken = new();
    protected override void OnJointBreak2D(Joint2D joint) => Broken.Add(joint);
}

internal static class Make
{
    public static GameObject Box(string name, Vector2 at, Vector2 size, RigidbodyType2D? body = RigidbodyType2D.Dynamic, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        // A null body leaves the box with a collider but no Rigidbody2D.
        if (body is { } t) go.AddComponent<Rigidbody2D>().BodyType = t;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public static Rigidbody2D Body(this GameObject go) => go.GetComponent<Rigidbody2D>()!;

    /// <summary>The physics world of the running test host.</summary>
    public static PhysicsWorld World => PhysicsWorld.Current;
}
