using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The hero's victory pose after a win: the hero faces the beaten enemy, rises 4 above its standing height
/// (stepping 3 away from the enemy when too close, never past x = ±30), settles back down and plays one of the
/// poses "2", "3" or "4" for 2 s of real time. The ragdoll is frozen first, so the clip moves the parts and no
/// joint pulls against it; at the end the parts go back to their normal pose.
/// </summary>
public sealed class AnimSkill : Behaviour
{
    public const float PoseSeconds = 2f, MoveSpeed = 40f, TurnSpeed = 500f, TooClose = 3f, LimitX = 30f;
    public static readonly string[] Poses = { "2", "3", "4" };

    public Animator? anim;
    public GameObject? tIKS;
    public Transform? tBottom;
    public float quaNormal;
    public Transform? tTarget;
    public float yPos_Idle = -5.4f;
    public float rangeFix = 4f;
    public Vector2 targetBefore, target;
    public bool bMove, bSkillNow;

    Action? exit;

    protected override void Start()
    {
        quaNormal = Transform.LocalRotation;
        // The root's height when the hero stands on the floor.
        var id = GetComponent<CharacterConfig>()?.characterID ?? CharacterID.C1;
        yPos_Idle = ArenaLayout.FloorY + FighterTemplates.StandHeight(id);
        tIKS?.SetActive(false);
        if (anim is not null) anim.Enabled = false;
    }

    public void ActiveSkill(Transform t)
    {
        if (!t.IsAlive()) return;
        tTarget = t;
        bool right = t.Position.X > Transform.Position.X;
        Transform.LocalScale = new Vector2(right ? 1f : -1f, 1f);
        if (CinematicLastHit.Instance is { } last) last.isLeft = !right;

        var bottom = tBottom.IsAlive() ? tBottom.Position : Transform.Position;
        target = bottom;
        if (MathF.Abs(Transform.Position.X - t.Position.X) < TooClose)
            target.X = t.Position.X + (right ? -TooClose : TooClose);
        targetBefore = target;
        target.Y = yPos_Idle;
        target.X = Math.Clamp(target.X, -LimitX, LimitX);
        targetBefore.X = Math.Clamp(targetBefore.X, -LimitX, LimitX);
        targetBefore.Y = yPos_Idle + rangeFix;

        bSkillNow = true;
        bMove = false;
        GetComponent<RgContainer>()?.ActiveSkill();
        tIKS?.SetActive(true);
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.SetTrigger(Poses[Rng.Range(0, Poses.Length)]);
        }
        TaskUtil.Schedule(this, exit ??= ExitSync, PoseSeconds);
    }

    public void ExitSync()
    {
        bSkillNow = false;
        if (anim is not null) anim.Enabled = false;
        // The rigs the clip turned, and the parts, back to their normal pose.
        foreach (var path in RigPaths)
            if (Transform.Find(path) is { } rig) { rig.LocalRotation = 0f; rig.LocalPosition = Vector2.Zero; }
        GetComponent<RgContainer>()?.ActiveSkill();
    }

    static readonly string[] RigPaths = { VictoryPoses.ArmR, VictoryPoses.ArmL, VictoryPoses.Body };

    public void CallSkill() { }
    public void EndSkill() { }

    protected override void Update()
    {
        if (!bSkillNow) return;
        float dt = Time.DeltaTime;
        float r = Transform.LocalRotation, d = quaNormal - r;
        float step = TurnSpeed * dt;
        Transform.LocalRotation = MathF.Abs(d) <= step ? quaNormal : r + MathF.Sign(d) * step;
        if (!bMove)
        {
            Transform.Position = PowBase.MoveTowards(Transform.Position, targetBefore, MoveSpeed * dt);
            if (Transform.Position == targetBefore) bMove = true;
        }
        else Transform.Position = PowBase.MoveTowards(Transform.Position, target, MoveSpeed * dt);
    }
}
