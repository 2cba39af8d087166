/*
 * Checks the map page: which levels are open, focused and starred, how modes and maps are
 * switched, and what a fight started there stores. ToMap stores the test's values before the menu
 * loads, then opens the page from the menu and waits for it to settle. Two numberings meet here:
 * buttons and unlocks count within a map, while stars and the fight itself use the campaign
 * number, with 15 levels to a map.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class MapPageTests
{
    /// <summary>Boots to the menu with the values given stored, then opens the map page from the campaign card.</summary>
    static TestHost ToMap(Action? store = null, bool dev = false)
    {
        var host = Boot.Game(dev: dev);
        // The milestones are their own tests; their boxes would lie over the page.
        Boot.TakeMilestones();
        // Runs before the menu loads, so the page is built from these values.
        store?.Invoke();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Frames(2);
        host.Click("btnMap");
        Assert.True(host.RunUntil(() => Boot.Loaded("Map") && !Boot.Loaded("Preload"), 10));
        // The first page slides in, then the mode buttons settle.
        host.Seconds(1);
        return host;
    }

    /// <summary>
    /// Takes the number within the map, not the campaign number.
    /// </summary>
    static ButtonLevel Level(TestHost host, int level) => host.Find("btnLevel" + level)!.GetComponent<ButtonLevel>()!;
    static bool Focused(ButtonLevel b) => b.rectFocus[0].GameObject.ActiveSelf;
    /// <summary>
    /// Counts the images that show the second star sprite, the one for an earned star.
    /// </summary>
    static int Lit(ButtonLevel b) => b.imgStars.Count(i => i.Sprite == LevelManager.Instance!.Star[1]);

    [Fact]
    public void A_map_with_nothing_open_shows_every_level_locked_and_none_focused()
    {
        // FocusMap counts from zero, so 3 is map4; nothing has been unlocked there.
        using var host = ToMap(() => LevelData.FocusMap = 3);
        Assert.Equal("map4", LevelManager.Instance!.curLEVEL.IDMap);
        foreach (var level in PageLevel.indexLevels)
        {
            var b = Level(host, level);
            Assert.False(b.btn!.Interactable);
            Assert.False(Focused(b));
            Assert.False(b.rectStars!.GameObject.ActiveSelf);
        }
        // The button of level 4 carries ButtonLevelReward, so it is checked apart from the
        // ordinary levels.
        var milestone = host.Find("btnLevel4")!.GetComponent<ButtonLevelReward>()!;
        Assert.False(milestone.btn!.Interactable);
        Assert.True(milestone.rectLock!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_highest_open_level_is_focused_its_stars_read_by_campaign_number_and_later_levels_locked()
    {
        using var host = ToMap(() =>
        {
            LevelData.FocusMap = 1;
            // The unlock is a within-map number, while the star keys below add the 15 levels of
            // map 1: level 1 is 15 + 1 = 16.
            LevelData.SetMaxLevelUnlock("map2", MODE.Normal, 3);
            LevelData.SetStarLevel("map2", MODE.Normal, 16, 3);   // map 2 level 1
            LevelData.SetStarLevel("map2", MODE.Normal, 17, 2);   // map 2 level 2
            LevelData.SetStarLevel("map2", MODE.Normal, 2, 1);    // a within-map number: not this level's key
        });
        var (one, two, three, five) = (Level(host, 1), Level(host, 2), Level(host, 3), Level(host, 5));
        Assert.Equal(("2-1", "2-2", "2-3", "2-5"), (one.textTitle!.Text, two.textTitle!.Text, three.textTitle!.Text, five.textTitle!.Text));
        // Were the stars read by within-map number, the second level would show the one star
        // stored under 2 instead of its own two.
        Assert.Equal((3, 2, 0), (Lit(one), Lit(two), Lit(three)));
        Assert.Equal((false, false, true, false), (Focused(one), Focused(two), Focused(three), Focused(five)));
        Assert.True(three.btn!.Interactable);
        Assert.False(five.btn!.Interactable);
        Assert.False(five.rectStars!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_mode_cannot_be_pressed_and_another_open_mode_refreshes_the_page_for_it()
    {
        // Normal is open to the end, Hard to level 2 and SrazyHard not at all, which gives one
        // chosen, one open and one locked mode.
        using var host = ToMap(() =>
        {
            LevelData.FocusMap = 0;
            LevelData.SetMaxLevelUnlock("map1", MODE.Normal, 15);
            LevelData.SetMaxLevelUnlock("map1", MODE.Hard, 2);
            LevelData.SetStarLevel("map1", MODE.Hard, 1, 3);
        });
        var normal = host.Find("btnModeNormal")!.GetComponent<ButtonMode>()!;
        var hard = host.Find("btnModeHard")!.GetComponent<ButtonMode>()!;
        var crazy = host.Find("btnModeSrazyHard")!.GetComponent<ButtonMode>()!;
        Assert.False(normal.btn!.Interactable);   // the chosen mode
        Assert.True(hard.btn!.Interactable);
        Assert.False(crazy.btn!.Interactable);
        Assert.True(crazy.rectLock!.GameObject.ActiveSelf);
        // The three stars belong to Hard and must not show while Normal is chosen.
        Assert.Equal(0, Lit(Level(host, 1)));
        host.Click("btnModeHard");
        host.Frames(3);
        Assert.Equal(MODE.Hard, LevelManager.Instance!.curLEVEL.Mode);
        // The same button now shows the stars of Hard, and focus and locks follow that mode's
        // limit of 2.
        Assert.Equal(3, Lit(Level(host, 1)));
        Assert.True(Focused(Level(host, 2)));
        Assert.False(Level(host, 3).btn!.Interactable);
        Assert.False(hard.btn.Interactable);
        Assert.True(normal.btn.Interactable);
    }

    /// <summary>
    /// With seven maps, next from index 6 gives 0 and previous from 0 gives 6.
    /// </summary>
    [Theory]
    [InlineData(6, true, 0, "map1")]
    [InlineData(0, false, 6, "map7")]
    public void Paging_past_the_last_map_wraps_and_the_pages_slide_in_from_opposite_sides(int focus, bool next, int shown, string map)
    {
        using var host = ToMap(() => LevelData.FocusMap = focus);
        var ui = EngineObject.FindFirst<LevelUI>()!;
        // The page at index 0 is on show at first; the one at index 1 slides in and takes its
        // place.
        var incoming = ui.pagesLevel[1];
        host.Click(next ? "btnNext" : "btnPrev");
        // A single frame only: the page must still be on its way for its X to tell the side it
        // came from.
        host.Frames(1);
        // Forward, the new page comes from the right; back, from the left.
        Assert.Equal(next, incoming.Transform.LocalPosition.X > 0);
        host.Seconds(1);
        Assert.Equal((shown, map), (LevelManager.Instance!.currentMap, LevelManager.Instance.curLEVEL.IDMap));
        Assert.Equal(LevelManager.Instance.mapConfig!.DisplayName, ui.titleMap!.Text);
        Assert.True(incoming.GameObject.ActiveSelf);
        Assert.False(ui.pagesLevel[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_page_fight_plays_stores_and_opens_that_map_and_level_and_leaves_the_campaign_card_alone()
    {
        using var host = ToMap(() =>
        {
            LevelData.FocusMap = 1;
            LevelData.SetMaxLevelUnlock("map2", MODE.Normal, 3);
            Prefs.SetInt("GEM", 100);
        }, dev: true);
        host.Click("btnLevel2");
        host.Seconds(0.6);
        host.Click("btnFight");
        Assert.True(host.RunUntil(() => Boot.Loaded("Main") && EngineObject.FindFirst<EnemySpawner>() is not null, 15));
        var spawner = EngineObject.FindFirst<EnemySpawner>()!;
        // Map 2 level 2 is campaign level 17, and its enemies are map 2's.
        Assert.Equal((17, 2), (spawner.levelTemp.Level, spawner.spawner!.idMap));
        host.Seconds(4);
        host.Key(Key.A);
        host.Seconds(1);
        // Stored under campaign number 17, with at least one star for a fight that was won.
        Assert.InRange(Prefs.GetInt("StarLevel_17_map2_Normal", 0), 1, 3);
        // Neither of the keys that the within-map number 2 would give may appear.
        Assert.False(Prefs.HasKey("StarLevel_2_map1_Normal"));
        Assert.False(Prefs.HasKey("StarLevel_2_map2_Normal"));
        Assert.Equal(1, LevelData.LevelPlay);
        // Level 2 lies below the limit of 3 already reached, so winning it opens nothing further.
        Assert.Equal(3, LevelData.GetMaxLevelUnlock("map2", MODE.Normal));
        // The current level moves on by one, from 17 to 18, which is level 3 of map 2.
        Assert.Equal(18, LevelData.CurrentLevel!.Level);
    }
}
