/*
 * Covers the two places where a level is chosen: the menu's campaign card (uLevelManager) and the
 * map page (LevelManager). Each keeps a level record in curLEVEL and, on a click, makes that same
 * object LevelData.CurrentLevel, which is how the choice reaches the fight. Both read stored
 * progress while they are being created, so a test writes LevelData, TaskUtil or BadLogic values
 * before it calls Menu or Page. The static state is shared, and each test that touches it starts
 * from a bare host that resets it.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Levels;

/// <summary>The menu's campaign level and the map page's selection.</summary>
[Collection("Game")]
public sealed class SelectorTests
{
    static Label Text(string name)
    {
        var go = new GameObject(name, static _ => new RectTransform());
        return go.AddComponent<Label>();
    }

    /// <summary>
    /// The object stays inactive until its three labels are assigned, because switching it on fills
    /// them from the stored level; the tests read the texts right after this returns, with no frame
    /// run.
    /// </summary>
    static uLevelManager Menu(out Label old, out Label cur, out Label next)
    {
        var go = new GameObject("uLevelManager");
        go.SetActive(false);
        var m = go.AddComponent<uLevelManager>();
        (m.textOld, m.textLevel, m.textNext) = (old, cur, next) = (Text("textOld"), Text("textLevel"), Text("textNext"));
        go.SetActive(true);
        return m;
    }

    /// <summary>
    /// Adding the component is enough to load the focused map and its mode, so stored values must
    /// be in place before this call.
    /// </summary>
    static LevelManager Page()
    {
        var go = new GameObject("LevelManager");
        return go.AddComponent<LevelManager>();
    }

    [Fact]
    public void The_first_launch_starts_the_campaign_at_level_one()
    {
        using var host = LevelBoot.Bare();
        var m = Menu(out var old, out var cur, out var next);
        Assert.Equal(("0", "1", "2"), (old.Text, cur.Text, next.Text));
        Assert.Equal(1, LevelData.LevelPlay);
        Assert.Equal(1, m.curLEVEL.Level);
        Assert.Equal(1, LevelData.GetMaxLevelUnlock("map1", MODE.Normal));
        Assert.Equal("Normal", LevelData.GetCurrentMode("map1"));
        Assert.Same(m, uLevelManager.Instance);
    }

    [Fact]
    public void The_campaign_button_makes_the_menus_record_current()
    {
        using var host = LevelBoot.Bare();
        LevelData.LevelPlay = 37;
        var m = Menu(out var old, out var cur, out var next);
        Assert.Equal(("36", "37", "38"), (old.Text, cur.Text, next.Text));
        // Campaign level 37 is 2 × 15 + 7, level 7 of map 3; the click passes this map number on
        // to CacheScene.indexMap.
        m.curLEVEL.iIDMap = 3;
        m.ClickLevel();
        Assert.Same(m.curLEVEL, LevelData.CurrentLevel);
        Assert.Equal(3, CacheScene.indexMap);
        // The record, not a copy: later changes reach the fight.
        m.curLEVEL.Level = 38;
        Assert.Equal(38, LevelData.CurrentLevel!.Level);
        var second = Menu(out _, out _, out _);
        // A second menu neither replaces the instance nor is destroyed, and when the first one
        // goes the instance becomes null instead of passing to the second.
        Assert.Same(m, uLevelManager.Instance);
        EngineObject.DestroyImmediate(m.GameObject);
        Assert.Null(uLevelManager.Instance);
        Assert.True(second.IsAlive());
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(6, true, 0)]
    [InlineData(0, false, 6)]
    [InlineData(6, false, 5)]
    [InlineData(9, true, 0)]    // a stored focus past the last map shows the last
    [InlineData(-3, false, 6)]  // one below the first shows the first
    public void Paging_wraps_around_the_seven_maps(int focus, bool forward, int shown)
    {
        // FocusMap and currentMap count from 0 while map keys count from 1. A stored 9 is first
        // brought back to 6, so next wraps to 0; a stored -3 becomes 0, so previous wraps to 6.
        using var host = LevelBoot.Bare();
        LevelData.FocusMap = focus;
        var page = Page();
        int calls = 0;
        page.RegisterChangeMap(() => calls++);
        if (forward) page.ClickNext(); else page.ClickPrev();
        Assert.Equal(shown, page.currentMap);
        // Counts one call for the one click, so registering the action must not run it.
        Assert.Equal(1, calls);
        Assert.Equal(("map" + (shown + 1), shown + 1), (page.curLEVEL.IDMap, page.curLEVEL.iIDMap));
        Assert.Equal(page.curLEVEL.IDMap, page.mapConfig!.nameMap);
    }

    [Theory]
    [InlineData("Normal", MODE.Normal)]
    [InlineData("Hard", MODE.Hard)]
    [InlineData("SrazyHard", MODE.SrazyHard)]
    [InlineData("Nightmare", MODE.Nightmare)]
    [InlineData("hard", MODE.Normal)]
    [InlineData("NIGHTMARE", MODE.Normal)]
    [InlineData(" Hard", MODE.Normal)]
    [InlineData("", MODE.Normal)]
    public void Mode_names_are_exact(string text, MODE mode) => Assert.Equal(mode, LevelManager.StrToMode(text));

    [Fact]
    public void A_map_shows_its_stored_mode_and_a_mode_change_reaches_the_record_after_the_action()
    {
        using var host = LevelBoot.Bare();
        TaskUtil.SetString("CurrentMode_map2", "SrazyHard");
        LevelData.FocusMap = 1;
        var page = Page();
        Assert.Equal((MODE.SrazyHard, MODE.SrazyHard, "map2"), (page.currentMode, page.curLEVEL.Mode, page.curLEVEL.IDMap));
        MODE seen = MODE.None;
        // The actions record what they see in the record. Had the new mode been written before the
        // action ran, the second one would have stored None instead of Hard.
        page.RegisterChangeMode(() => seen = page.curLEVEL.Mode);
        page.RegisterChangeMode(() => seen = page.curLEVEL.Mode == MODE.SrazyHard ? MODE.Hard : MODE.None);
        page.ChangeMode(MODE.Nightmare);
        Assert.Equal(MODE.Hard, seen); // the later registration ran, and saw the old mode
        Assert.Equal(MODE.Nightmare, page.curLEVEL.Mode);
    }

    [Fact]
    public void A_level_button_makes_the_pages_record_current_and_remembers_the_map()
    {
        using var host = LevelBoot.Bare();
        LevelData.FocusMap = 2;
        var page = Page();
        int shown = 0;
        LevelManager.ShowBeforePlay = () => shown++;
        page.ClickNext();
        page.ClickLevel(7);
        Assert.Same(page.curLEVEL, LevelData.CurrentLevel);
        // The page's level 7 of map 4 is campaign level 52: one number for the fight, its stars and progress.
        Assert.Equal((52, 4, "map4"), (page.curLEVEL.Level, page.curLEVEL.iIDMap, page.curLEVEL.IDMap));
        // Paging moved index 2 to 3, which is map 4: indexMap holds the number counted from 1, and
        // FocusMap the index counted from 0.
        Assert.Equal(4, CacheScene.indexMap);
        Assert.Equal(3, LevelData.FocusMap);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void Next_on_a_win_screen_reopens_the_page_on_the_level_played()
    {
        using var host = LevelBoot.Bare();
        var played = new LEVEL { IDMap = "map3", iIDMap = 3, Mode = MODE.Hard, Level = 5 };
        LevelData.CurrentLevel = played;
        TaskUtil.SetString("CurrentMode_map3", "Hard");
        // With this flag set the page takes over CurrentLevel itself instead of making its own
        // record, and finds its map from it: map 3 is index 2.
        BadLogic.bNext = true;
        var page = Page();
        Assert.Same(played, page.curLEVEL);
        Assert.Equal((2, MODE.Hard), (page.currentMap, page.currentMode));
        host.Frames(1);
        Assert.False(BadLogic.bNext);
    }

    [Fact]
    public void A_second_page_destroys_itself()
    {
        using var host = LevelBoot.Bare();
        var first = Page();
        var second = Page();
        // The extra page is checked after a frame, which gives its destruction time to finish.
        host.Frames(1);
        Assert.Same(first, LevelManager.Instance);
        Assert.False(second.IsAlive());
    }

    /// <summary>
    /// A mode opens at level 1 when the one before it has reached 15 and it has no progress itself.
    /// In the first row Normal and Hard are at 15, so SrazyHard opens; with Hard at 7 nothing does.
    /// </summary>
    [Theory]
    [InlineData(15, 15, 0, 0, MODE.SrazyHard)]
    [InlineData(15, 0, 0, 0, MODE.Hard)]
    [InlineData(15, 15, 15, 0, MODE.Nightmare)]
    [InlineData(15, 7, 0, 0, MODE.None)]
    [InlineData(14, 0, 0, 0, MODE.None)]
    [InlineData(15, 15, 3, 0, MODE.None)]
    [InlineData(15, 15, 15, 4, MODE.None)]
    public void Finished_modes_open_the_next_one(int normal, int hard, int crazy, int nightmare, MODE opened)
    {
        using var host = LevelBoot.Bare();
        var levels = new[] { normal, hard, crazy, nightmare };
        var modes = new[] { MODE.Normal, MODE.Hard, MODE.SrazyHard, MODE.Nightmare };
        // A zero is left unwritten, so the test also covers modes with no stored key, which read
        // as 0.
        for (int i = 0; i < 4; i++) if (levels[i] > 0) TaskUtil.SetInt("MaxLevelUnlock_map2_" + modes[i], levels[i]);
        LevelManager.SyncData("map2");
        for (int i = 0; i < 4; i++)
        {
            // The newly opened mode goes to level 1 and the rest keep their numbers, so syncing
            // must not disturb existing progress.
            var expected = modes[i] == opened ? 1 : levels[i];
            Assert.Equal(expected, LevelData.GetMaxLevelUnlock("map2", modes[i]));
            Assert.Equal(expected > 0, LevelData.GetModeUnlocked("map2", modes[i]));
        }
    }

    [Fact]
    public void A_new_version_repairs_the_mode_unlocks_of_the_seven_maps_once()
    {
        using var host = LevelBoot.Bare();
        TaskUtil.SetInt("MaxLevelUnlock_map5_Normal", 15);
        TaskUtil.SetInt("MaxLevelUnlock_map7_Normal", 15);
        TaskUtil.SetInt("MaxLevelUnlock_map6_Normal", 14);
        // Opening a page with this flag set syncs the stored maps and clears the flag, so the
        // repair is not repeated. Maps 5 and 7 finished Normal and gain Hard; map 6 stopped at 14
        // and does not.
        GameData.SyncData = true;
        Page();
        Assert.Equal(1, LevelData.GetMaxLevelUnlock("map5", MODE.Hard));
        Assert.Equal(1, LevelData.GetMaxLevelUnlock("map7", MODE.Hard));
        Assert.Equal(0, LevelData.GetMaxLevelUnlock("map6", MODE.Hard));
        Assert.False(GameData.SyncData);
    }
}
