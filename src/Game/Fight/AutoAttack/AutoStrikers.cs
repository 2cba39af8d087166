/*
 * Attach checks the fighter's id against two lists and hangs extra objects on its body parts; a
 * fighter in neither list is left unchanged. Fist builds a separate body with its own joint, range
 * trigger and scripts, which AutoAttack then flies and brings back. Foot keeps the foot's own body
 * and adds a trigger and a TriggerAttack to it.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fighters that strike on their own: a flying fist on the right hand of <see cref="FistHeroes"/>, and a
/// pushing foot on both feet of <see cref="PushHeroes"/>, added when their templates are built.
/// </summary>
public static class AutoStrikers
{
    public static readonly CharacterID[] FistHeroes = { CharacterID.C5, CharacterID.C12 };
    public static readonly CharacterID[] PushHeroes = { CharacterID.C7, CharacterID.C14 };
    /// <summary>The fist's trigger radius and the foot's, in units.</summary>
    public const float FistReach = 5f, FootReach = 1.6f;

    /// <summary>
    /// A missing part is skipped silently: the fist needs both right hand and right arm, while each
    /// foot is handled by itself.
    /// </summary>
    public static void Attach(CharacterID id, GameObject root, IReadOnlyDictionary<BodyID, PartBody> parts, FighterPaint paint)
    {
        if (Array.IndexOf(FistHeroes, id) >= 0 && parts.TryGetValue(BodyID.HandR, out var hand) && parts.TryGetValue(BodyID.ArmR, out var arm))
            Fist(root, hand, arm, paint);
        if (Array.IndexOf(PushHeroes, id) >= 0)
            foreach (var f in new[] { BodyID.FootR, BodyID.FootL })
                if (parts.TryGetValue(f, out var foot)) Foot(foot);
    }

    static void Fist(GameObject root, PartBody hand, PartBody arm, FighterPaint paint)
    {
        var handBody = hand.GetComponent<Rigidbody2D>();
        float length = hand.GetComponentInChildren<LimbSprite>()?.Length ?? 1f;
        var go = new GameObject("AutoFist") { Tag = BodyHit.TagAttack, Layer = hand.GameObject.Layer };
        go.Transform.SetParent(hand.Transform, false);
        // One limb length down the hand's axis, or 1 unit without a LimbSprite. AutoAttack.Start
        // records this spot as the rest position each flight returns to.
        go.Transform.LocalPosition = new Vector2(0f, -length);
        var rb = go.AddComponent<Rigidbody2D>();
        // Kinematic with the joint disabled is the rest state that AutoAttack.ActiveRagdoll(false)
        // also sets; a flight switches both over together.
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Mass = 1.5f;
        go.AddComponent<CircleCollider2D>().Radius = 0.45f;
        go.AddComponent<CacheAttack>()._NAME = "Fist";
        var joint = go.AddComponent<FixedJoint2D>();
        joint.ConnectedBody = handBody;
        joint.Frequency = 3f;
        joint.DampingRatio = 0.4f;
        joint.Enabled = false;
        // A child only until the first strike: AutoAttack then detaches it, so the aim point does
        // not move with the fist, and destroys it along with itself.
        var target = new GameObject("LocalTarget");
        target.Transform.SetParent(go.Transform, false);
        var range = new GameObject("range") { Layer = hand.GameObject.Layer };
        range.Transform.SetParent(go.Transform, false);
        var trigger = range.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        // With the standard tuning a part draws a strike once it overlaps this circle of 5, but
        // not when nearer than rangeAttack, 1.5.
        trigger.Radius = FistReach;
        var art = go.AddComponent<FistArt>();
        art.fill = paint.Accent;
        art.outline = paint.Outline;
        art.hand = hand.Transform;
        var auto = go.AddComponent<AutoAttack>();
        auto.tArm = arm.Transform;
        auto.LocalTarget = target.Transform;
        auto.rg2d = rb;
        auto.fixedJoint2D = joint;
        // Needs the fighter's root, where FistAttack looks for the attack value and the finished
        // state.
        go.AddComponent<FistAttack>().root = root.Transform;
    }

    static void Foot(PartBody foot)
    {
        var range = new GameObject("triggerAttack") { Layer = foot.GameObject.Layer };
        range.Transform.SetParent(foot.Transform, false);
        var trigger = range.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = FootReach;
        var push = foot.GameObject.AddComponent<TriggerAttack>();
        push.rg2d = foot.GetComponent<Rigidbody2D>();
        push.ratio = 1f;
        push.TYPEAT = TYPEATTACK.L_R;
        for (int i = 0; i < 2; i++)
        {
            var pt = new GameObject("posAT" + i);
            pt.Transform.SetParent(foot.Transform, false);
            // Index 0 lies at x = -1.2 and index 1 at 1.2, both 0.3 below the foot's origin.
            pt.Transform.LocalPosition = new Vector2(i == 0 ? -1.2f : 1.2f, -0.3f);
            push.posAT[i] = pt.Transform;
        }
    }
}
