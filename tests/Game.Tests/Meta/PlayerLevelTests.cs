/*
 * Checks how experience becomes a level, a fill and a text, from parsing the table to the badge in
 * the menu. The table tests call PlayerLevelManager's static loaders directly. The others boot the
 * game to its menu first, because Manager and E read the live instance and throw while there is
 * none. Each then feeds gains through UpdateExp and compares the manager's fields with GameData,
 * Prefs and the registered callbacks. Thresholds are mostly taken from the loaded table through E,
 * so those expectations move with the table.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class PlayerLevelTests
{
    /// <summary>
    /// Looked up again on each use, so it follows the instance of the host booted by the current
    /// test.
    /// </summary>
    static PlayerLevelManager Manager => PlayerLevelManager.Instance ?? throw new InvalidOperationException("no player level manager");
    /// <summary>
    /// Total experience in row k, counted from zero. Row k holds level k + 1, so E(1) is the
    /// threshold of level 2, and E(level) is the threshold of the level after it.
    /// </summary>
    static int E(int k) => Manager.listLevelExp[k].Exp;

    /// <summary>Callbacks seen: level values and fills.</summary>
    sealed class Seen
    {
        public readonly List<object?> Levels = new();
        public readonly List<float> Fills = new();
        /// <summary>
        /// Registers on construction, so it has to be created after the boot and before the gain
        /// whose calls are to be counted.
        /// </summary>
        public Seen() => Manager.Register(Levels.Add, Fills.Add);
    }

    [Fact]
    public void The_shipped_table_has_a_hundred_levels_starting_at_zero_and_rising_ever_more_steeply()
    {
        var rows = PlayerLevelManager.LoadTable(PlayerLevelManager.TablePath);
        Assert.Equal(100, rows.Count);
        Assert.Equal(0, rows[0].Exp);
        for (int k = 0; k < rows.Count; k++) Assert.Equal(k + 1, rows[k].Level);
        // Starts at the third row because two steps are compared. With totals 0, 120 and 290, the
        // first pass sets 290 - 120 = 170 against 120 - 0 = 120.
        for (int k = 2; k < rows.Count; k++)
        {
            int step = rows[k].Exp - rows[k - 1].Exp, before = rows[k - 1].Exp - rows[k - 2].Exp;
            Assert.True(step > before, $"level {k + 1} costs {step}, no more than the level before ({before})");
        }
    }

    [Fact]
    public void Rows_add_up_their_deltas_and_a_row_that_does_not_read_is_skipped_and_logged()
    {
        using var log = Log.Capture();
        var rows = PlayerLevelManager.ParseTable("1\t0\n2\t100\textra\r\nbad row\n3\t250\n\n4\tx\n5\t400");
        Assert.Equal(new[] { (1, 0), (2, 100), (3, 350), (5, 750) }, rows.Select(r => (r.Level, r.Exp)).ToArray());
        Assert.True(log.Contains("line 3", Engine.LogLevel.Error));
        Assert.True(log.Contains("line 6", Engine.LogLevel.Error));
    }

    /// <summary>Gains in a row, given as (row k, offset): the total E[k] + offset minus the total so far; then the level and fill after each.</summary>
    public static TheoryData<int, int, int, float> Climbs => new()
    {
        { 0, 0, 1, 0f },        // nothing yet
        { 1, 0, 2, 0f },        // exactly on level 2's threshold
        { 1, -1, 1, -1f },      // one short of it: nearly full
        { 2, 0, 3, 0f },
        { 9, 0, 10, 0f },       // several levels in one gain
        { 50, 17, 51, -2f },    // within level 51
        { 99, 0, 100, 1f },     // the top
        { 99, 500000, 100, 1f },
    };

    /// <summary>
    /// Each case boots afresh at zero experience, so one gain equals the whole total. A negative
    /// fill in the data is only a marker: the expected value is then worked out in the test, and -1
    /// also asks for a nearly full bar.
    /// </summary>
    [Theory]
    [MemberData(nameof(Climbs))]
    public void The_level_rises_across_the_table_with_one_call_of_each_callback_per_gain(int row, int offset, int level, float fill)
    {
        using var host = Boot.ToMenu();
        var seen = new Seen();
        int total = E(row) + offset;
        Manager.UpdateExp(total);
        Assert.Equal(level, Manager.currentLevel);
        Assert.Equal(total, Manager.currentExp);
        // The fill is the share of the way from this level's threshold to the next. One short of
        // level 2 gives 1 - (120 - 119) / (120 - 0), about 0.9917. The test for level 100 keeps
        // E(level) from reading past the last row, which has index 99.
        float expected = fill >= 0f ? fill : level >= 100 ? 1f : 1f - (E(level) - (float)total) / (E(level) - E(level - 1));
        Assert.Equal(expected, GameData.ProcessingLevel, 4);
        Assert.Equal(level, GameData.PlayerLevel);
        Assert.Equal(total, GameData.PlayerExp);
        // Comparing whole lists also proves the count: a second call of either callback would add
        // an element and fail.
        Assert.Equal(new object?[] { level }, seen.Levels);
        Assert.Equal(new[] { GameData.ProcessingLevel }, seen.Fills);
        if (fill == -1f) Assert.InRange(expected, 0.99f, 0.9999f);
    }

    [Fact]
    public void A_gain_of_zero_still_stores_everything_and_calls_both_callbacks()
    {
        using var host = Boot.ToMenu();
        // The key must be absent beforehand, otherwise its presence afterwards would not show that
        // the gain of zero wrote it.
        Assert.False(Prefs.HasKey("PlayerExp"));
        var seen = new Seen();
        Manager.UpdateExp(0);
        Assert.True(Prefs.HasKey("PlayerExp") && Prefs.HasKey("PlayerLevel") && Prefs.HasKey("ProcessingLevel_Player"));
        Assert.Equal(new object?[] { 1 }, seen.Levels);
        Assert.Equal(new[] { 0f }, seen.Fills);
    }

    [Fact]
    public void A_negative_gain_keeps_the_level_and_lowers_the_fill_but_not_below_zero()
    {
        using var host = Boot.ToMenu();
        // Row 4 is level 5's threshold and row 5 is level 6's, so this total lies halfway through
        // level 5 and the fill is about one half.
        Manager.UpdateExp(E(4) + (E(5) - E(4)) / 2);
        Assert.Equal(5, Manager.currentLevel);
        float half = GameData.ProcessingLevel;
        // Takes back a quarter of the level's span: the fill drops to about a quarter, still above
        // zero.
        Manager.UpdateExp(-(E(5) - E(4)) / 4);
        Assert.Equal(5, Manager.currentLevel);
        Assert.InRange(GameData.ProcessingLevel, 0.01f, half - 0.01f);
        // Pushes the total below level 5's own threshold. The level does not fall with it, and the
        // fill stops at zero instead of turning negative.
        Manager.UpdateExp(-100000);
        Assert.Equal(5, Manager.currentLevel);
        Assert.Equal(0f, GameData.ProcessingLevel);
    }

    [Theory]
    [InlineData(0, 0, "0/120")]
    [InlineData(1, 5, "125/290")]
    [InlineData(99, 0, "1,191,020/1,191,020")]
    [InlineData(99, 2000000, "3,191,020/1,191,020")]
    public void The_experience_text_shows_the_total_over_the_next_threshold_or_the_top_row(int row, int offset, string text)
    {
        using var host = Boot.ToMenu();
        // Row 1 plus 5 is 120 + 5 = 125, shown over row 2's 290. On the top row there is no next
        // threshold, so the top row's own total stays on the right even when the left side passes
        // it.
        Manager.UpdateExp(E(row) + offset);
        Assert.Equal(text, Manager.GetInforExp());
    }

    [Fact]
    public void Experience_written_straight_to_the_store_is_caught_up_at_the_next_gain()
    {
        using var host = Boot.ToMenu();
        // Sets the manager's total and the stored one together without UpdateExp, so the level is
        // still the old one. The gain of zero then has to find level 4 from the total alone.
        Manager.currentExp = GameData.PlayerExp = E(3) + 1;
        Manager.UpdateExp(0);
        Assert.Equal(4, Manager.currentLevel);
    }

    [Fact]
    public void A_second_manager_from_a_later_menu_is_destroyed_and_the_first_keeps_its_listeners()
    {
        using var host = Boot.ToMenu();
        var first = Manager;
        Manager.UpdateExp(E(2));
        // Loading the menu again would bring a second manager. The surviving one must be the same
        // object, with its level from row 2 and its callbacks intact.
        Ragfight.Manager.Instance.LoadScene(SceneName.Menu, false);
        host.Seconds(1);
        Assert.True(Boot.Loaded("Menu"));
        Assert.Same(first, Assert.Single(EngineObject.FindAll<PlayerLevelManager>()));
        Assert.Equal(3, first.currentLevel);
        Assert.NotNull(first.OnUpdateExp);
    }

    [Fact]
    public void The_menu_badge_follows_every_gain()
    {
        using var host = Boot.ToMenu();
        var badge = host.Find("AvatarUI")!.GetComponent<AvatarUI>()!;
        Assert.Equal("Lv.1", badge.textLevel!.Text);
        Assert.Equal("UserGuest", badge.textName!.Text);
        Manager.UpdateExp(E(6) + (E(7) - E(6)) / 2);
        Assert.Equal("Lv.7", badge.textLevel.Text);
        Assert.Equal(GameData.ProcessingLevel, badge.imgFill!.FillAmount, 4);
        Assert.Equal(Manager.GetInforExp(), badge.textExp!.Text);
        Ragfight.Manager.Instance.LoadScene(SceneName.Main, true);
        Assert.True(host.RunUntil(() => Boot.Loaded("Main"), 5));
        // Leaving the menu must take the badge's callback off, since the manager outlives the
        // scene and would otherwise keep calling into it.
        Assert.Null(Manager.OnUpdateExp);
        Manager.UpdateExp(10);   // during a fight the gain only stores
        Assert.Equal(E(6) + (E(7) - E(6)) / 2 + 10, GameData.PlayerExp);
    }

    [Fact]
    public void The_developer_key_U_grants_enough_for_the_top_level()
    {
        // The key press is only tried with the developer option on, and it needs a frame to be
        // handled.
        using var host = Boot.ToMenu(dev: true);
        host.Key(Key.U);
        host.Frames(1);
        Assert.Equal(PlayerLevelManager.DevExp, GameData.PlayerExp);
        Assert.Equal(100, GameData.PlayerLevel);
        Assert.Equal(1f, GameData.ProcessingLevel);
    }

    [Fact]
    public void Without_its_table_the_manager_keeps_the_level_and_shows_no_threshold()
    {
        using var host = Boot.ToMenu();
        var m = Manager;
        // Swaps in the result of loading a path that has no table. The load logs an error instead
        // of throwing, and a gain after it still adds to the total while the level stays and the
        // threshold reads 0.
        m.listLevelExp = PlayerLevelManager.LoadTable("PlayerLevel/Missing");
        Assert.True(host.Log.Contains("PlayerLevel/Missing", Engine.LogLevel.Error));
        m.UpdateExp(500);
        Assert.Equal(1, m.currentLevel);
        Assert.Equal("500/0", m.GetInforExp());
    }
}
