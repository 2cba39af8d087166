using Ragfight.Engine;

namespace Ragfight;

/// <summary>The survival arena's gravity flip: a fighter falls to the floor below y = 0 and to the ceiling above it.</summary>
public sealed class AutoGravity : Behaviour
{
    public Transform? tCenter;
    public bool bDown;
    public StatusDz? status;
    Rigidbody2D? body;

    protected override void Awake()
    {
        status ??= GetComponent<StatusDz>();
        body = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (!PlayerLogic.bAutoGravity || tCenter is null || body is null || status is null) return;
        float y = tCenter.Position.Y;
        if (y <= 0f && !bDown)
        {
            body.GravityScale = 1f;
            status.bDown = bDown = true;
        }
        else if (y > 0f && bDown)
        {
            body.GravityScale = -1f;
            status.bDown = bDown = false;
        }
    }
}
