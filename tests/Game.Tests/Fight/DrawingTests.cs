/*
 * Checks the fighters' colours and shapes in two ways: by reading the draw commands a frame has
 * produced, and by asking FighterSkin.EnemyBody directly for the colour an enemy would wear.
 * CommandsOf serves the first way and needs a frame to have run since the fighter appeared or
 * changed. The colour rules are tried over all 26 heroes as the player, first against single
 * enemies and then against the whole roster of each map. Those tests open the arena without
 * fighters, as only the loaded content matters to them.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>What the fighters look like on screen: outlined limbs in the hero's colours, enemies in colours that stand apart.</summary>
[Collection("Game")]
public sealed class DrawingTests
{
    /// <summary>
    /// Picks out the commands whose source is a limb sprite under this fighter, in the order they
    /// were drawn. Commands from anything else, the other fighter included, are left out, so hero
    /// and enemy can be compared from one frame.
    /// </summary>
    static List<DrawCommand> CommandsOf(Arena a, GameObject fighter)
    {
        var sprites = fighter.GetComponentsInChildren<LimbSprite>();
        var list = new List<DrawCommand>();
        var dl = a.Host.DrawList;
        for (int i = 0; i < dl.Count; i++)
            if (dl[i].Source is LimbSprite s && sprites.Contains(s)) list.Add(dl[i]);
        return list;
    }

    [Fact]
    public void Hero_and_enemy_are_drawn_as_outlined_limbs_in_colours_that_stand_apart()
    {
        // Both sides are C1 on purpose: the enemy's own colour is then the hero's, so only a
        // recoloured enemy can pass the checks below.
        using var a = Arena.Open(CharacterID.C1, CharacterID.C1);
        a.Frames(2);
        var look = CharacterUI.Load(1).Look;
        var hero = CommandsOf(a, a.Hero);
        var enemy = CommandsOf(a, a.Enemy);
        Assert.Contains(hero, c => c.Kind == DrawKind.Line && c.Color == look.Body);
        Assert.Contains(hero, c => c.Kind == DrawKind.Line && c.Color == look.Outline);
        Assert.Contains(hero, c => c.Kind == DrawKind.Circle && c.Color == look.Body);
        // The same hero as an enemy wears enemy colours, far from the hero's.
        var enemyBody = a.Enemy.GetComponent<FighterSkin>()!.paint.Body;
        Assert.Contains(enemy, c => c.Kind == DrawKind.Line && c.Color == enemyBody);
        Assert.DoesNotContain(enemy, c => c.Color == look.Body);
        Assert.True(FighterSkin.Distance(enemyBody, look.Body) > 40f);
        // The hit overlays draw nothing until a hit.
        Assert.DoesNotContain(hero.Concat(enemy), c => c.Source is LimbSprite { Overlay: true });
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Against_every_hero_the_enemy_colour_never_blends_with_the_heros(int number)
    {
        using var a = Arena.Open(hero: null, enemy: null);
        var player = (CharacterID)number;
        var look = CharacterUI.Load(number).Look;
        for (int e = 1; e <= 26; e++)
        {
            var enemy = (CharacterID)e;
            // The roster holds this enemy alone, so the player's colour is the only reason left
            // for it to give up its own. When e equals number, the two heroes are the same and
            // another colour must be found.
            var c = FighterSkin.EnemyBody(enemy, player, new[] { enemy });
            Assert.True(FighterSkin.Distance(c, look.Body) >= FighterSkin.MatchDistance, $"hero {number}, enemy {e}: {FighterSkin.Distance(c, look.Body):F0}");
            // Its own hero's colour, unless that one would match the player's.
            var own = CharacterUI.Load(e).Look.Body;
            if (FighterSkin.Distance(own, look.Body) >= FighterSkin.MatchDistance) Assert.Equal(own, c);
        }
    }

    [Fact]
    public void Across_a_maps_enemies_the_colours_differ_from_the_heros_and_from_each_other()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        for (int map = 1; map <= LevelRule.MapCount; map++)
        {
            // The roster gathers each hero met on the map's Normal levels once, in the order first
            // seen. Ids that TryHeroId does not turn into a hero are passed over.
            var roster = new List<CharacterID>();
            for (int k = 1; k <= LevelRule.LevelsPerMap; k++)
                foreach (var id in Spawner.Load(LevelRule.MapKey(map), MODE.Normal, k)!.levelConfig.listEnemy)
                    if (Character.TryHeroId(id, out var h) && !roster.Contains(h)) roster.Add(h);
            for (int p = 1; p <= 26; p++)
            {
                var player = (CharacterID)p;
                var playerBody = CharacterUI.Load(p).Look.Body;
                // Each enemy is given the same full roster in the same order, since its colour
                // must be chosen with the others in mind. ToList works the colours out once; the
                // nested loops below would otherwise compute them again on each pass.
                var colours = roster.Select(e => (e, c: FighterSkin.EnemyBody(e, player, roster))).ToList();
                foreach (var (e, c) in colours)
                    Assert.True(FighterSkin.Distance(c, playerBody) >= FighterSkin.MatchDistance, $"map {map}, hero {p}: enemy {e} matches the hero");
                // The test e1 < e2 takes each pair once and skips an enemy against itself: a
                // roster of five gives ten pairs. Enemies are held to RosterDistance among
                // themselves, and to MatchDistance against the hero.
                foreach (var (e1, c1) in colours)
                    foreach (var (e2, c2) in colours)
                        if (e1 < e2) Assert.True(FighterSkin.Distance(c1, c2) >= FighterSkin.RosterDistance, $"map {map}, hero {p}: {e1} and {e2} look alike ({FighterSkin.Distance(c1, c2):F0})");
            }
        }
    }

    public static IEnumerable<object[]> Heroes() => Enumerable.Range(1, 26).Select(n => new object[] { n });

    [Fact]
    public void Heroes_differ_in_colour_and_look()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        var looks = Enumerable.Range(1, 26).Select(n => CharacterUI.Load(n).Look).ToList();
        Assert.Equal(26, looks.Select(l => l.Body).Distinct().Count());
        // Body colours must be unique, but head shape and accessory may repeat as a pair: 20
        // different pairs among 26 heroes leave room for six repeats.
        Assert.True(looks.Select(l => (l.headShape, l.accessory)).Distinct().Count() >= 20);
        // The drawn head follows the look: a different shape or accessory paints differently.
        var one = Templates.Instantiate(FighterTemplates.HeroPath(1))!;
        var six = Templates.Instantiate(FighterTemplates.HeroPath(6))!;
        a.Frames(1);
        // Joins only the kinds of the head's commands, in drawing order. Colour, size and position
        // are ignored, so the two heads must differ in what they are built from.
        string Head(GameObject f) => string.Join(",", CommandsOf(a, f).Where(c => c.Source is LimbSprite { Shape: LimbShape.Head }).Select(c => c.Kind));
        Assert.NotEqual(Head(one), Head(six));
    }

    [Fact]
    public void A_flash_draws_the_hit_overlay_in_the_hit_colour()
    {
        using var a = Arena.Open();
        a.GameSeconds(0.5f);
        Arena.Pin(a.Enemy);
        a.Strike(a.Enemy, BodyID.BodyT, 100f);
        a.Frames(1);
        var overlay = CommandsOf(a, a.Enemy).Where(c => c.Source is LimbSprite { Overlay: true }).ToList();
        Assert.NotEmpty(overlay);
        var hit = HitAnimConfig.Load(CharacterID.C2).ColorHit;
        // Alpha is left out here and checked on its own below: the hit colour is stored with alpha
        // 0, so an overlay using it unchanged would not be visible.
        Assert.All(overlay, c => Assert.Equal((hit.R, hit.G, hit.B), (c.Color.R, c.Color.G, c.Color.B)));
        Assert.All(overlay, c => Assert.True(c.Color.A > 0f));
        var main = Arena.Part<PartBody>(a.Enemy, BodyID.BodyT).sprMain!;
        // Only the torso is struck, so its main sprite gives the order for all the overlay
        // commands. They must lie two steps above it.
        Assert.All(overlay, c => Assert.Equal(main.SortingOrder + 2, c.Order));
    }
}
