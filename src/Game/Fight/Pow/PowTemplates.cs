/*
 * Maps hero numbers to Pow kinds and builds each hero's Pow object in code. Register stores one
 * builder per hero under the name SkillContainer.TemplateOf gives, and SkillContainer.CreateSkill
 * instantiates by that same name. Build reads the hero's colours, adds the matching PowBase
 * component to a fresh root and fills its public fields with particle systems and drawn shapes.
 * Fields such as parS_Skill and hopper are read with null checks, so leaving one unset silently
 * drops that effect or step.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Every hero's Pow template, "SkillPlayer/C1_Pow" to "SkillPlayer/C26_Pow", built in the hero's colours. The
/// table says which Pow each hero carries; the heroes not named there strike with the generic falling Pow (some
/// from a random side, some as an arrow from the left) or with a TNT, their sounds named "PowH" and the number.
/// </summary>
public static class PowTemplates
{
    public const int Heroes = 26;

    public enum Member { Fall, FallRandom, FallArrow, Punch, Thunder, Wave, Axe, Laze, Shark, TNT }

    [KeptAcrossBoots("fixed content: which Pow each hero carries")]
    static readonly Dictionary<int, Member> Members = new()
    {
        [1] = Member.Punch, [8] = Member.Thunder, [9] = Member.Wave, [10] = Member.Axe, [11] = Member.Laze, [14] = Member.Shark,
        [3] = Member.FallRandom, [13] = Member.FallRandom, [20] = Member.FallRandom,
        [6] = Member.FallArrow, [19] = Member.FallArrow, [25] = Member.FallArrow,
        [5] = Member.TNT, [17] = Member.TNT, [23] = Member.TNT,
    };

    /// <summary>
    /// A number missing from the table falls back to Fall rather than failing, so hero 2 gets the
    /// plain falling Pow.
    /// </summary>
    public static Member MemberOf(int hero) => Members.TryGetValue(hero, out var m) ? m : Member.Fall;

    public static void Register()
    {
        for (int n = 1; n <= Heroes; n++)
        {
            // The lambda needs its own copy: a for loop shares one n among its closures, so
            // builders run after the loop would all see 27.
            int hero = n;
            // Hero 1 registers as "SkillPlayer/C1_Pow". The lambda puts off loading the hero's
            // look until the builder is run.
            Templates.Register(SkillContainer.TemplateOf("C" + hero.ToString(CultureInfo.InvariantCulture)), () => Build(hero));
        }
    }

    public static GameObject Build(int hero)
    {
        var look = CharacterUI.Load(hero).Look;
        string number = hero.ToString(CultureInfo.InvariantCulture);
        var root = new GameObject("C" + number + SkillContainer.PowSuffix);
        Color main = look.Accent, body = look.Body;
        switch (MemberOf(hero))
        {
            case Member.Punch:
            {
                var pow = root.AddComponent<PunchPow>();
                pow.parS_Circle = EffectArt.Make(root.Transform, "parS_Circle", PowArt.Charge(main));
                // PunchPow moves the parent of parS_Punch onto the target, so this holder takes
                // both bursts there while the root and its charge stay on the hand.
                var holder = new GameObject("punch");
                holder.Transform.SetParent(root.Transform, false);
                pow.parS_Punch = EffectArt.Make(holder.Transform, "parS_Punch", PowArt.Burst(main, 60, 18f));
                EffectArt.Make(holder.Transform, "parS_PunchCore", PowArt.Burst(body, 30, 8f));
                break;
            }
            case Member.Thunder:
            {
                var pow = root.AddComponent<ThunderPow>();
                pow.parS_Skill = EffectArt.Make(root.Transform, "parS_Skill", PowArt.Beam(main, 0.75f));
                // ThunderPow puts the root on the target, so the beam sits 16 above it; the flash,
                // a child of the beam, is set 16 back down and lands on the target again (16 - 16
                // = 0).
                pow.parS_Skill.Transform.LocalPosition = new Vector2(0f, 16f);
                EffectArt.Make(pow.parS_Skill.Transform, "flash", PowArt.Burst(Color.White, 30, 10f)).Transform.LocalPosition = new Vector2(0f, -16f);
                break;
            }
            case Member.Wave:
            {
                var pow = root.AddComponent<WavePow>();
                pow.parS_Skill = EffectArt.Make(root.Transform, "parS_Skill", PowArt.Wave(main));
                break;
            }
            case Member.Axe:
            {
                var pow = root.AddComponent<AxePow>();
                pow.fSpeed = 40f;
                Art(pow, PowShape.Kind.Axe, body, main, look.Outline, 1.2f);
                pow.parS_Skill = EffectArt.Make(root.Transform, "parS_Skill", PowArt.Trail(main));
                EffectArt.Make(root.Transform, "parS_hit", PowArt.Burst(main));
                break;
            }
            case Member.Laze:
            {
                var pow = root.AddComponent<LazePow>();
                pow.fSpeed = 40f;
                pow.fRange = 14f;
                Art(pow, PowShape.Kind.Emitter, body, main, look.Outline, 1f);
                pow.parS_Skill = EffectArt.Make(root.Transform, "parS_Skill", PowArt.Beam(main, LazePow.BeamTime));
                break;
            }
            case Member.Shark:
            {
                var pow = root.AddComponent<SharkPow>();
                // The swirl art takes the same constant that SharkPow waits before the rise, so a
                // change to SwirlTime reaches both.
                pow.parS_Skill = EffectArt.Make(root.Transform, "parS_Skill", PowArt.Swirl(main, SharkPow.SwirlTime));
                pow.parS_hit = EffectArt.Make(root.Transform, "parS_hit", PowArt.Trail(body, 1f));
                // The fin is drawn on the parS_hit object itself, because SharkPow detaches and
                // moves that transform; the body and its trail therefore rise together.
                var fin = Shape(pow.parS_hit.GameObject, PowShape.Kind.Shark, body, main, look.Outline, 1.1f);
                pow.parts.Add(fin.Transform);
                break;
            }
            case Member.TNT:
            {
                var pow = root.AddComponent<TNTPow>();
                pow.nameSound = "PowH" + number;
                Art(pow, PowShape.Kind.Stick, body, main, look.Outline, 1f);
                // Must follow the Art call, which is what sets pow.art. TNTPow then shows and
                // hides the stick through tRenderer.
                pow.tRenderer = pow.art;
                pow.parSFire = EffectArt.Make(root.Transform, "parSFire", PowArt.Trail(new Color(1f, 0.6f, 0.15f), 2f));
                pow.parS_Explosion = EffectArt.Make(root.Transform, "parS_Explosion", PowArt.Burst(main, 80, 20f));
                // The hopper carries the TNT and calls back on landing; without it TNTPow.Attack
                // would light the fire but never reach the explosion or the break-up.
                var hop = root.AddComponent<Hopper>();
                hop.hopHeight = 8f;
                hop.fDuration = 0.9f;
                pow.hopper = hop;
                break;
            }
            default:
            {
                // Serves Fall, FallRandom and FallArrow. At most one of the two flags is true, and
                // plain Fall leaves both false, so SkillPow starts straight above the target.
                var pow = root.AddComponent<SkillPow>();
                pow.nameSound = "PowH" + number;
                pow.fSpeed = 150f;
                pow.bRandomPos = MemberOf(hero) == Member.FallRandom;
                pow.bArrow = MemberOf(hero) == Member.FallArrow;
                // The orb gets a child of its own so that it can be switched off without the
                // particle systems beside it. SkillPow activates what is listed in parts on firing
                // and hides it shortly after the hit.
                var orb = new GameObject("orb");
                orb.Transform.SetParent(root.Transform, false);
                Shape(orb, PowShape.Kind.Orb, body, main, look.Outline, 1.2f);
                pow.parts.Add(orb.Transform);
                pow.parS_Skill = EffectArt.Make(root.Transform, "parS_Skill", PowArt.Trail(main));
                pow.parS_hit = EffectArt.Make(root.Transform, "parS_hit", PowArt.Burst(main));
                orb.SetActive(false);
                break;
            }
        }
        return root;
    }

    /// <summary>
    /// Returns the object it was given, not a new one, so a caller can go on to use its transform.
    /// </summary>
    static GameObject Shape(GameObject on, PowShape.Kind kind, Color fill, Color accent, Color outline, float size)
    {
        var s = on.AddComponent<PowShape>();
        s.kind = kind; s.fill = fill; s.accent = accent; s.outline = outline; s.size = size;
        return on;
    }

    /// <summary>The Pow's drawn body on a child of its own, hidden until the Pow fires.</summary>
    static void Art(PowBase pow, PowShape.Kind kind, Color fill, Color accent, Color outline, float size)
    {
        var go = new GameObject("art");
        go.Transform.SetParent(pow.Transform, false);
        Shape(go, kind, fill, accent, outline, size);
        go.SetActive(false);
        pow.art = go;
    }
}
