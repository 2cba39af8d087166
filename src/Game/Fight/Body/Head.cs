using Ragfight.Engine;

namespace Ragfight;

/// <summary>On the head part: a fixed rotational inertia once the fight starts.</summary>
public sealed class Head : Behaviour
{
    public const float Inertia = 0.4f;

    protected override void Start()
    {
        if (GetComponent<Rigidbody2D>() is { } rb) rb.Inertia = Inertia;
    }
}
