using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Water swirls round the target; a while later a shark rises from 20 below and strikes when it reaches it.</summary>
public sealed class SharkPow : PowBase
{
    /// <summary>Game seconds of swirl before the rise, and how far below the target the shark starts.</summary>
    public const float SwirlTime = 2.3f, RiseDepth = 20f;

    public ParticleSystem? parS_Skill, parS_hit;
    public readonly List<Transform> parts = new();
    public float fSpeed = 150f;
    public Transform? target;

    bool rising;
    Action? rise;

    public override void Attack()
    {
        target = Target;
        if (!target.IsAlive()) return;
        Transform.SetParent(target, false);
        Transform.LocalPosition = Vector2.Zero;
        parS_Skill?.Play();
        Sound("PowH14_1");
        TaskUtil.ScheduleWithTimeScale(this, rise ??= Rise, SwirlTime);
    }

    void Rise()
    {
        if (parS_hit is null || !target.IsAlive()) return;
        var shark = parS_hit.Transform;
        shark.SetParent(null, true);
        shark.Position = target.Position - new Vector2(0f, RiseDepth);
        parS_hit.Play();
        Sound("PowH14_2");
        rising = true;
    }

    protected override void Update()
    {
        if (!rising || parS_hit is null) return;
        if (!target.IsAlive()) { rising = false; return; }
        var shark = parS_hit.Transform;
        var to = target.Position;
        shark.Position = MoveTowards(shark.Position, to, fSpeed * Time.DeltaTime);
        if (shark.Position != to) return;
        rising = false;
        BreakBody();
        Sound("PowH14_3");
        SlowLater();
    }

    public void DisablePart() { }
}
