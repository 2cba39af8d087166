/*
 * Checks the parts of a fight around the fighters, using two kinds of setup. Scene builds a small
 * scene with only the components under test, while CampaignFight.Open brings up the whole fight
 * where the parts must work together. Components talk largely through EventDispatcher, so tests
 * either post an event and read the resulting UI, or record events and let time pass. Hosts and
 * fights are disposed at the end of each test, and values such as the current hero are set inside
 * the build callback, before the component that reads them is added.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Campaign;

/// <summary>What surrounds the fighters: the ready gate, the hero's bar, the backdrop and music, the hero's spawn, the bridge to the mode.</summary>
[Collection("Game")]
public sealed class SceneSetupTests
{
    /// <summary>A scene of the given objects with the fight's content registered.</summary>
    static TestHost Scene(Action build) => new(() =>
    {
        // Content has to be registered before the scene's objects ask for it. LoadNow builds the
        // scene at once, so objects captured by the callback can be used as soon as the host is
        // returned.
        GameStartup.RegisterContent();
        SceneManager.Register("Setup", 1, _ => build());
        SceneManager.LoadNow("Setup");
    });

    static List<(EventID, object?)> Record(params EventID[] ids)
    {
        // The returned list stays live: listeners go on adding to it as events are posted, but
        // events from before this call are missing.
        var got = new List<(EventID, object?)>();
        foreach (var id in ids)
        {
            var which = id;
            EventDispatcher.Instance!.RegisterListener(which, p => got.Add((which, p)));
        }
        return got;
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, false)]
    public void Without_a_countdown_the_fight_is_ready_at_once_and_opens_a_quarter_second_later(bool survival, bool test, bool pause, bool door)
    {
        using var host = Scene(() =>
        {
            var r = new GameObject("ReadyManager").AddComponent<ReadyManager>();
            r.bIgnoreReday = true;
            r.TEST = test;
        });
        // Set after the scene is built and still decisive, because the choice of event is made
        // only when the delay ends. A plain fight opens the door, survival enables the pause
        // button instead, and TEST posts neither.
        BadLogic.bSurvival = survival;
        var got = Record(EventID.OpenDoor, EventID.PauseButton);
        Assert.True(BadLogic.bReady);
        Assert.Empty(EngineObject.FindAll<UIReady>());
        // The two waits, 0.2 and then 0.1 seconds, bracket the quarter-second delay: nothing
        // before it, the event after it.
        host.Seconds(0.2);
        Assert.Empty(got);
        host.Seconds(0.1);
        Assert.Equal(door, got.Any(g => g.Item1 == EventID.OpenDoor));
        Assert.Equal(pause, got.Any(g => g.Item1 == EventID.PauseButton && g.Item2 is true));
    }

    [Fact]
    public void A_fight_left_during_the_countdown_opens_nothing()
    {
        // An attack upgrade is waiting to be used. Leaving during the countdown must not spend it,
        // which the last check confirms.
        using var f = CampaignFight.Open(level: 1, before: () => GameData.SetBeforeUP(UPGRADE_TYPE.ATK, true));
        f.Host.Seconds(1);
        SceneManager.Register("Elsewhere", 50, _ => new GameObject("elsewhere"));
        // Replacing the scene destroys the fight one second into its countdown. The five seconds
        // after it give a countdown that was still running the chance to post its event.
        SceneManager.LoadScene("Elsewhere");
        f.Host.Seconds(5);
        Assert.False(SceneManager.IsLoaded("Main"));
        Assert.False(BadLogic.bReady);
        Assert.Equal(0, f.Count(EventID.OpenDoor));
        Assert.True(GameData.GetBeforeUP(UPGRADE_TYPE.ATK));
    }

    [Theory]
    [InlineData("350_0.5", "HP350", 0.5f, "50%")]
    [InlineData("300_1", "HP300", 1f, "100%")]
    [InlineData("12.5_0.041666668", "HP12.5", 0.041666668f, "4%")]
    [InlineData("-20_-0.2", "HP0", 0f, "0%")]
    [InlineData("-349801_0", "HP0", 0f, "0%")]
    public void The_heros_bar_shows_the_health_text_the_fill_and_the_whole_percent(string text, string hp, float fill, string percent)
    {
        PlayerManager? pm = null;
        using var host = Scene(() =>
        {
            var canvas = UIBuild.Canvas("HUD");
            pm = canvas.GameObject.AddComponent<PlayerManager>();
            pm.imgFillbar = UIBuild.Bar(canvas.RectTransform, "bar", Vector2.Zero, new Vector2(400, 40), Color.White);
            pm.textHealth = UIBuild.Label(canvas.RectTransform, "hp", "", Vector2.Zero, new Vector2(300, 40));
            pm.textRatioHealth = UIBuild.Label(canvas.RectTransform, "ratio", "", Vector2.Zero, new Vector2(300, 40));
        });
        // The bar starts full, before any health event has arrived.
        Assert.Equal(1f, pm!.imgFillbar!.FillAmount);
        // One string carries both values, health before the underscore and ratio after it.
        // "12.5_0.041666668" gives HP12.5 and 4%, and negative values in either half are shown as
        // 0.
        EventDispatcher.Instance!.PostEvent(EventID.ChangeHealth, text);
        Assert.Equal((hp, percent), (pm.textHealth!.Text, pm.textRatioHealth!.Text));
        Assert.Equal(fill, pm.imgFillbar.FillAmount, 5);
    }

    // The hero's bar and the enemy's read alike, and neither goes below 0 when the killing hit overshoots.
    [Theory]
    [InlineData("288", 1f, "HP288", "100%")]
    [InlineData("72.7", 0.505f, "HP72.7", "50%")]
    [InlineData("-16", 0f, "HP0", "0%")]
    [InlineData("-349801", -0.2f, "HP0", "0%")]
    [InlineData("-0.5", 0f, "HP0", "0%")]
    public void The_enemys_bar_shows_the_health_in_the_heros_form_and_never_below_zero(string text, float ratio, string hp, string percent)
    {
        EnemyManager? em = null;
        using var host = Scene(() =>
        {
            var canvas = UIBuild.Canvas("HUD");
            em = canvas.GameObject.AddComponent<EnemyManager>();
            em.textHp = UIBuild.Label(canvas.RectTransform, "textHp", "", Vector2.Zero, new Vector2(300, 40));
            em.textRatio = UIBuild.Label(canvas.RectTransform, "textRatio", "", Vector2.Zero, new Vector2(300, 40));
        });
        // Only the two labels are assigned here, so this call also has to cope without the fill
        // images. A health of -0.5 must read HP0, not HP-0.
        em!.SendHealthEnemy(text, ratio);
        Assert.Equal((hp, percent), (em.textHp!.Text, em.textRatio!.Text));
    }

    [Fact]
    public void Two_fights_in_a_row_never_show_the_same_backdrop_and_the_fight_music_starts_a_second_in()
    {
        using var host = Scene(() => new GameObject("BackgroundManager").AddComponent<BackgroundManager>());
        var bm = EngineObject.FindFirst<BackgroundManager>()!;
        Assert.InRange(bm.lateMap, 1, BackgroundManager.Choices);
        // The choice is saved, which lets the next fight avoid the backdrop of this one.
        Assert.Equal(bm.lateMap, Prefs.GetInt(BackgroundManager.LateMapKey));
        Assert.Equal("Map" + bm.lateMap.ToString(System.Globalization.CultureInfo.InvariantCulture), bm.map!.Name);
        var seen = new HashSet<int> { bm.lateMap };
        for (int i = 0; i < 60; i++)
        {
            int last = bm.lateMap;
            // GetIDMap also stores its pick in lateMap, so the previous value has to be read
            // before the call. Sixty picks are plenty for all four backdrops to turn up.
            Assert.NotEqual(last, bm.GetIDMap());
            seen.Add(bm.lateMap);
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen.OrderBy(x => x));
        // The loop above uses no host time, so this is still 0.9 seconds into the scene. The music
        // has to start between here and 1.1 seconds.
        host.Seconds(0.9);
        Assert.False(MusicManager.HasInstance && MusicManager.Instance!.sNameBG.StartsWith("map", StringComparison.Ordinal));
        host.Seconds(0.2);
        Assert.StartsWith("map", MusicManager.Instance!.sNameBG);
    }

    [Theory]
    [InlineData("C1", "Player H1", "D1")]
    [InlineData("C7", "Player H7", "D7")]
    [InlineData("None", "Player H1", "D1")]
    public void The_hero_spawns_from_its_resource_on_the_floor(string current, string name, string body)
    {
        using var host = Scene(() =>
        {
            // The hero's id is looked up in the resource table, so C7 gives H7. The id "None"
            // falls back to the first hero.
            CharacterData.CurrentCharacterID = current;
            new GameObject("PlayerSpawn").AddComponent<PlayerSpawn>().posStart = new Vector2(-10f, 0f);
            var floor = new GameObject("Floor") { Tag = FighterTemplates.GroundTag, Layer = FightLayers.Ground };
            floor.Transform.Position = new Vector2(0, -4);
            // Eight units high and centred at y = -4, the floor has its top at y = 0, level with
            // the spawn position.
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(80, 8);
        });
        host.Frames(1);
        var hero = CampaignFight.Hero!;
        Assert.Equal(name, hero.Name);
        // The numeric value of characterID has to match the hero: 7 for C7 gives "D7".
        Assert.Equal(body, hero.GetComponent<CharacterConfig>()!.characterID == CharacterID.None ? "" : "D" + (int)hero.GetComponent<CharacterConfig>()!.characterID);
        host.Seconds(1);
        // Zero decimals compares whole numbers, which leaves room for small movement while the
        // hero settles.
        Assert.Equal(-10f, hero.Transform.Position.X, 0);
        Assert.True(hero.GetComponent<PlayerControl>()!.bGround);
    }

    [Fact]
    public void The_resource_table_skips_lines_without_a_separator_and_keeps_the_first_value_of_a_repeated_hero()
    {
        var into = new Dictionary<string, string>();
        // Spaces and the carriage return are trimmed, "broken" and the empty lines are passed
        // over, and C1 keeps H1 because the later H9 does not overwrite it.
        PlayerSpawn.ReadResources(" C1 _ H1 \nbroken\nC2_H2\r\nC1_H9\n\n", into);
        Assert.Equal(new Dictionary<string, string> { ["C1"] = "H1", ["C2"] = "H2" }, into);
    }

    [Fact]
    public void A_hero_without_a_resource_is_logged_and_not_spawned()
    {
        using var host = Scene(() =>
        {
            // Unlike "None", an id that the table does not know gets no fallback hero: only an
            // error naming it.
            CharacterData.CurrentCharacterID = "C99";
            new GameObject("PlayerSpawn").AddComponent<PlayerSpawn>();
        });
        host.Frames(1);
        Assert.Null(CampaignFight.Hero);
        Assert.Contains(host.Log.Entries, e => e.Level == Ragfight.Engine.LogLevel.Error && e.Message.Contains("\"C99\""));
    }

    [Fact]
    public void The_arena_limits_are_where_rays_from_the_middle_meet_the_ground()
    {
        using var f = CampaignFight.Open(level: 1);
        var logic = LogicEnemy.Instance!;
        static void Near(Vector2 want, Vector2 got) => Assert.True(Vector2.Distance(want, got) < 1e-3f, $"{got}, not {want}");
        // The argument picks the direction: 0 left, 1 right, 2 up, 3 down. Any of these returns
        // the hit point itself, and 4 is no direction and gives the origin.
        Near(new Vector2(-ArenaLayout.HalfWidth, ArenaLayout.Centre.Y), logic.GetLimit(0));
        Near(new Vector2(ArenaLayout.HalfWidth, ArenaLayout.Centre.Y), logic.GetLimit(1));
        Near(new Vector2(0f, ArenaLayout.CeilingY), logic.GetLimit(2));
        Near(new Vector2(0f, ArenaLayout.FloorY), logic.GetLimit(3));
        Assert.Equal(Vector2.Zero, logic.GetLimit(4));
    }

    [Fact]
    public void A_ray_that_meets_no_ground_gives_the_origin()
    {
        using var host = Scene(() =>
        {
            var wall = new GameObject("WallR") { Tag = FighterTemplates.GroundTag, Layer = FightLayers.Ground };
            wall.Transform.Position = new Vector2(20f, 0f);
            // Two units wide around x = 20, the wall has its near face at x = 19, where the ray to
            // the right ends. Nothing stands on the left.
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 40f);
            new GameObject("GameManager").AddComponent<LogicEnemy>();
        });
        var logic = LogicEnemy.Instance!;
        Assert.Equal(Vector2.Zero, logic.GetLimit(0));
        Assert.True(Vector2.Distance(new Vector2(19f, 0f), logic.GetLimit(1)) < 1e-3f);
    }

    [Fact]
    public void The_bridge_routes_the_campaign_and_keeps_the_damage_tallies()
    {
        using var f = CampaignFight.Open(level: 1);
        f.Host.Frames(1);
        var logic = LogicEnemy.Instance!;
        var m = CampaignFight.Manager;
        Assert.Equal("p1", logic.GetLayerGraphics(ClassChar.Enemy));
        Assert.Equal("p1", logic.GetLayerGraphics(ClassChar.Player));
        Assert.NotNull(logic.GetStat("C1"));
        logic.DamageOfPlayer(0);
        logic.DamageOfEnemy(7);
        Assert.Equal((0, 7), (logic._DamageOfPlayer, logic._DamageOfEnemy));
        logic.OnKillEnemy(CampaignFight.Enemy!.Transform);
        // Read after OnKillEnemy, so the increase checked below belongs to CheckCinematic alone.
        int kills = m.lateToltalKill;
        // Level 1 has one enemy: its death is the last.
        Assert.True(logic.CheckCinematic());
        Assert.Equal(kills + 1, m.lateToltalKill);

        // Routed to survival, the campaign hears nothing.
        logic.ModeGame_ = ModeGame.Survival;
        Assert.False(logic.CheckCinematic());
        Assert.Equal(kills + 1, m.lateToltalKill);
        Assert.Null(logic.GetStat("C1"));
        // The campaign would answer false for its last enemy, so true here, together with the
        // unchanged count of 1, shows that the call did not reach it.
        Assert.True(logic.RemoveEnemy());
        Assert.Equal(1, m.countEnemy);
    }
}
