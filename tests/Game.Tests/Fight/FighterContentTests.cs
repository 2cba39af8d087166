/*
 * Builds each fighter template and checks the layout that other code reaches by index, name or
 * tag, then checks the body configs and hit flashes behind it. TemplatePaths feeds the main test
 * with a path, the hero id expected there and whether it is the player's side; that last flag
 * decides the expected class, tag, layer and components. Kinds is the shared list of parts, used
 * for the templates as well as the configs. The log is part of the result: sound content must
 * leave no errors, and a part or fighter without its id must leave one.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>The fighter templates and their content: every hero and enemy, laid out as the fight expects.</summary>
[Collection("Game")]
public sealed class FighterContentTests
{
    /// <summary>
    /// The expected kind of each of the thirteen parts: seven defend, four are Semi and the two
    /// hands attack. A part added to the fighters needs a row here and a new count in the container
    /// check below.
    /// </summary>
    static readonly (BodyID id, BodyType type)[] Kinds =
    {
        (BodyID.Head, BodyType.Defence), (BodyID.BodyT, BodyType.Defence), (BodyID.ArmR, BodyType.Semi), (BodyID.ArmL, BodyType.Semi),
        (BodyID.HandR, BodyType.Attack), (BodyID.HandL, BodyType.Attack), (BodyID.BodyB, BodyType.Defence),
        (BodyID.LegTR, BodyType.Defence), (BodyID.LegTL, BodyType.Defence), (BodyID.LegR, BodyType.Semi), (BodyID.LegL, BodyType.Semi),
        (BodyID.FootR, BodyType.Defence), (BodyID.FootL, BodyType.Defence),
    };

    /// <summary>
    /// Yields two templates for each of the 26 heroes, 52 in all, and then the survival ones. The
    /// survival fighters carry hero ids but are expected as enemies, so their last value is false.
    /// </summary>
    public static IEnumerable<object[]> TemplatePaths()
    {
        for (int n = 1; n <= 26; n++)
        {
            yield return new object[] { FighterTemplates.HeroPath(n), (CharacterID)n, true };
            yield return new object[] { FighterTemplates.EnemyPath((CharacterID)n), (CharacterID)n, false };
        }
        for (int n = 1; n <= FighterTemplates.SurvivalHeroes; n++)
            yield return new object[] { FighterTemplates.SurvivalPath(n), (CharacterID)n, false };
    }

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void Every_fighter_template_has_its_thirteen_parts_in_the_order_the_fight_relies_on(string path, CharacterID id, bool hero)
    {
        using var a = Arena.Open(hero: null, enemy: null);
        var f = Templates.Instantiate(path, new System.Numerics.Vector2(0, 10))!;
        // A frame runs before the log is read, so errors from the first update are caught along
        // with those from building the fighter.
        a.Frames(1);
        Assert.Equal(0, a.Host.Log.Count(LogLevel.Error));
        Assert.Equal(id, f.GetComponent<CharacterConfig>()!.characterID);
        Assert.Equal(hero ? ClassChar.Player : ClassChar.Enemy, f.GetComponent<StatusDz>()!.classChar);
        Assert.Equal(hero ? FighterTemplates.PlayerTag : GameObject.Untagged, f.Tag);
        Assert.Equal(hero, f.GetComponent<PlayerControl>() is not null && f.GetComponent<CinematicLastHit>() is not null);
        Assert.Equal(!hero, f.GetComponent<AIMovement>() is not null);
        foreach (var c in new[] { typeof(RagdollControl), typeof(RgContainer), typeof(HealthScript), typeof(Movement), typeof(Rigidbody2D) })
            Assert.Contains(f.Components, x => c.IsInstanceOfType(x));

        var container = f.GetComponent<RgContainer>()!;
        // Thirteen parts and one more entry under BodyID.None, the body that the upper torso is
        // hinged to, as checked further down.
        Assert.Equal(14, container.container.Count);
        // The upper torso must be the first child of the fighter's first child; a new object
        // placed ahead of either would break this path.
        var bodyT = f.Transform.GetChild(0).GetChild(0);
        Assert.Equal("BodyT", bodyT.Name);
        foreach (var (pid, type) in Kinds)
        {
            var p = container.container[pid].GetComponent<PartBody>()!;
            Assert.Equal(type, p.bodyType);
            // The tag is the name of the enum member itself, so renaming a BodyType member also
            // changes the tag that the parts must carry.
            Assert.Equal(type.ToString(), p.GameObject.Tag);
            Assert.Equal(hero ? FightLayers.Player : FightLayers.Enemy, p.GameObject.Layer);
            Assert.Equal(CriticalManager.criticalType(pid), p.GetComponent<BodyHit>()!.criticalType);
            // The sprites are found by position: the part's first child is the main sprite, and
            // that sprite's first child is the hit overlay. Moving either in the child order makes
            // these lookups land on something else.
            var main = p.Transform.GetChild(0).GetComponent<LimbSprite>()!;
            Assert.Same(main, p.sprMain);
            Assert.True(main.Transform.GetChild(0).GetComponent<LimbSprite>()!.Overlay);
            // Semi parts count as defending too, so only the hands lack the child under the
            // overlay and the SpriteContainer.
            bool defends = type != BodyType.Attack;
            Assert.Equal(defends, main.Transform.GetChild(0).ChildCount > 0);
            Assert.Equal(defends, p.GetComponent<SpriteContainer>() is not null);
            Assert.Equal(p.bodyConfig.bAddFixedJoint, p.fj2d is not null);
            Assert.Equal(hero ? StatusDz.DefaultLayer : "p1", main.SortingLayerName);
        }
        // The joints form a chain from the root: the upper torso hangs on the None body and the
        // head on the upper torso. Assert.Same compares references, so an equal body elsewhere
        // would not do.
        Assert.Same(container.container[BodyID.None], container.container[BodyID.BodyT].GetComponent<HingeJoint2D>()!.ConnectedBody);
        Assert.Same(bodyT.GetComponent<Rigidbody2D>(), container.container[BodyID.Head].GetComponent<HingeJoint2D>()!.ConnectedBody);
        // An arm's parent's second child holds that arm's hand socket, which takes the arm's critical state.
        foreach (var (arm, hand) in new[] { (BodyID.ArmR, BodyID.HandR), (BodyID.ArmL, BodyID.HandL) })
        {
            var armT = container.container[arm].Transform;
            // The hand must be the second child of the arm's parent, because the socket is looked
            // up by that index. A sibling inserted before it would give the arm's critical state
            // to the wrong object.
            Assert.Same(container.container[hand].Transform, armT.Parent!.GetChild(1));
            var socket = armT.Parent.GetChild(1).GetComponentInChildren<TriggerWeapon>()!;
            Assert.Same(armT.GetComponent<StatusDefence>(), socket.statusDefence);
            Assert.NotNull(armT.GetComponent<ArmControl>());
        }
        Assert.NotNull(container.container[BodyID.LegR].GetComponent<LegCheckGround>());
        var sensors = f.Transform.Find(RgContainer.CheckGroundName)!.GetComponentsInChildren<CheckGround>();
        // The comparison depends on order, so the left sensor has to come before the right one
        // among the children.
        Assert.Equal(new[] { DIRECTION.Left, DIRECTION.Right }, sensors.Select(s => s.direction));
        Assert.Equal(hero, f.Transform.Find(HealthScript.CursorName) is not null);
    }

    [Fact]
    public void Both_body_config_sets_and_every_hit_flash_load_cleanly()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        foreach (var side in new[] { ClassChar.Player, ClassChar.Enemy })
            foreach (var (id, _) in Kinds)
            {
                var c = BodyConfig.Load(side, id);
                Assert.True(c.mass > 0 && c.linearDrag >= 0 && c.phyMa2D is not null, BodyConfig.PathOf(side, id));
                // The two limits are added to give the hinge's whole swing: 30 and 45 make 75 and
                // pass, while 0 and 0 (a locked joint) or 180 and 180 (a full turn) fail.
                Assert.InRange(c.lowerAngle + c.upperAngle, 1f, 359f);
            }
        for (int n = 1; n <= 26; n++)
        {
            var h = HitAnimConfig.Load((CharacterID)n);
            // The stored colour is fully transparent, and the curve must start below one half and
            // reach at least 1 at its end.
            Assert.Equal(0f, h.ColorHit.A);
            Assert.True(h.Curve.Evaluate(h.Curve.Duration) >= 1f);
            Assert.True(h.Curve.Evaluate(0f) < 0.5f);
        }
        Assert.Equal(0, a.Host.Log.Count(LogLevel.Error));
        Assert.Equal(0, a.Host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_part_or_fighter_without_its_id_or_kind_is_reported_while_its_template_is_prepared()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        // The part is put together by hand and never given an id or a type, so Prepare meets both
        // gaps in one call and must report each under the object's name.
        var go = new GameObject("Nameless");
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<HingeJoint2D>();
        var part = go.AddComponent<PartBody>();
        var root = new GameObject("RootBody").AddComponent<Rigidbody2D>();
        part.Prepare(ClassChar.Enemy, false, root, null);
        Assert.True(a.Host.Log.Contains("Attack body ID Nameless", LogLevel.Error));
        Assert.True(a.Host.Log.Contains("Attack body Type Nameless", LogLevel.Error));
        // The template gets its own build function, so no path is looked up. A missing hero id is
        // reported but does not stop the build: an instance still comes back, and its name is in
        // the message.
        var none = new Template("NoHero", () => FighterTemplates.Build(CharacterID.None, ClassChar.Enemy)).Instantiate();
        Assert.NotNull(none);
        Assert.True(a.Host.Log.Contains("Attack CharacterID " + none!.Name, LogLevel.Error));
    }
}
