/*
 * Checks the ladder of rewarded videos, where each finished video pays one cell and opens the
 * next. VideoRewardData.CountVideo is the whole progress: it equals the index of the cell that
 * waits, so a test seeds it to start further up. The day picks one of seven reward lists when the
 * ladder opens, which is why DayCount is set before OpenLadder. Gold is paid directly, a hero is
 * lent, and an item goes on to the exchange popup.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Services;
using Xunit;
using static Ragfight.Game.Tests.Rewards.RewardHost;

namespace Ragfight.Game.Tests.Rewards;

[Collection("Game")]
public class VideoLadderTests
{
    /// <summary>
    /// Sorts by indexReward so that cells[i] is rung i, whatever order FindAll returns.
    /// </summary>
    static UIVideoReward[] OpenLadder(TestHost host)
    {
        host.Click("ubtnReward");
        host.Seconds(1);
        Assert.NotNull(VideoRewardManager.Instance);
        return EngineObject.FindAll<UIVideoReward>().OrderBy(c => c.indexReward).ToArray();
    }

    static bool On(Transform? t) => t!.GameObject.ActiveSelf;

    /// <summary>
    /// From day 1 on the lists repeat weekly: day 8 gives (8 - 1) % 7 + 1 = 1. Days below 1 don't
    /// count backwards but fall to list 7; a plain wrap would put -3 on list 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    [InlineData(8, 1)]
    [InlineData(14, 7)]
    [InlineData(15, 1)]
    [InlineData(0, 7)]
    [InlineData(-3, 7)]
    public void The_list_follows_the_day_of_the_week(int day, int list)
    {
        Assert.Equal(list, VideoRewardManager.ListForDay(day));
        using var host = Menu(new ScriptedAdService());
        GameData.DayCount = day;
        OpenLadder(host);
        var manager = VideoRewardManager.Instance!;
        Assert.Equal(list, manager.lateIDData);
        var content = Resources.Load<RollData>("Video/V" + list)!.rollsConfig;
        Assert.Equal(content[0].typeReward, manager.roll.rollsConfig[0].typeReward);
        Assert.Equal(content[0]._data, manager.roll.rollsConfig[0]._data);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_pays_the_next_cell_and_moves_the_ladder_on(bool finished)
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads);
        GameData.DayCount = 1;
        var cells = OpenLadder(host);
        Assert.True(cells.Length >= 4);
        var first = VideoRewardManager.Instance!.roll.rollsConfig[0];
        Assert.Equal(TypeReward.Gold, first.typeReward);
        int coin0 = CoinManager.Instance!.coin;
        Assert.False(Blocked(cells[0].btnVideo));
        Assert.True(cells.Skip(1).All(c => Blocked(c.btnVideo)));

        cells[0].btnVideo!.Click();
        // The click blocks the cell at once, so a second click can't ask for another video while
        // this one is under way.
        Assert.True(Blocked(cells[0].btnVideo));
        Watch(host, ads, "videoreward_0", finished);
        host.Seconds(0.5);

        int paid = finished ? int.Parse(first._data) : 0;
        Assert.Equal(coin0 + paid, CoinManager.Instance.coin);
        Assert.Equal(finished ? 1 : 0, VideoRewardData.CountVideo);
        Assert.Equal(finished, On(cells[0].rectDone));
        // Goes by behaviour, not by name: rectLock is on for the cell whose turn it is. A finished
        // video moves it from cell 0 to cell 1, and an early close leaves it where it was.
        Assert.Equal(!finished, On(cells[0].rectLock));
        Assert.Equal(finished, On(cells[1].rectLock));
        Assert.Equal(finished, Blocked(cells[0].btnVideo));
        Assert.Equal(!finished, Blocked(cells[1].btnVideo));
    }

    [Fact]
    public void The_fourth_cell_lends_the_next_locked_hero_for_a_day_without_unlocking_it()
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads, seed: () => VideoRewardData.CountVideo = 3);
        GameData.DayCount = 7;
        // Taken before the ladder opens, because opening it fills this hero into the list entry,
        // as the check on _data shows.
        string hero = CharacterData.Smarthink();
        var cells = OpenLadder(host);
        var entry = VideoRewardManager.Instance!.roll.rollsConfig[3];
        Assert.Equal(TypeReward.Hero, entry.typeReward);
        Assert.Equal(hero, entry._data);
        Assert.NotNull(cells[3].currentGif!.GetComponent<RollSkin>());

        cells[3].btnVideo!.Click();
        Watch(host, ads, "videoreward_3", true);

        // The loan and the real unlock are separate flags under the same "C" key. Only the loan
        // may be set, along with a stored time for it.
        Assert.True(CharacterData.GetCharacterUnlockTry("C" + hero));
        Assert.False(CharacterData.GetCharacterUnlock("C" + hero));
        Assert.NotEmpty(CharacterData.GetTime_CharacterUnlockTry("C" + hero));
        Assert.Equal(4, VideoRewardData.CountVideo);
        Assert.Contains(EngineObject.FindAll<UIGift>(), g => g.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void After_the_last_cell_every_cell_is_done_and_none_waits()
    {
        var ads = new ScriptedAdService { VideoReady = true };
        // Indexes start at 0, so the last cell waits when the count is one less than the number of
        // cells. After its video the count equals the number of cells and there is no next cell to
        // mark.
        int last = VideoRewardScene.Cells - 1;
        using var host = Menu(ads, seed: () => VideoRewardData.CountVideo = last);
        var cells = OpenLadder(host);
        Assert.False(Blocked(cells[last].btnVideo));
        cells[last].btnVideo!.Click();
        Watch(host, ads, "videoreward_" + last, true);
        Assert.Equal(cells.Length, VideoRewardData.CountVideo);
        Assert.All(cells, c => Assert.True(Blocked(c.btnVideo)));
        Assert.True(On(cells[last].rectDone));
        Assert.False(On(cells[last].rectLock));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void An_item_cell_opens_the_free_exchange_where_a_second_video_doubles_it(bool second, int potions)
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads, seed: () => VideoRewardData.CountVideo = 1);
        GameData.DayCount = 1;
        var cells = OpenLadder(host);
        // Day 1's second cell is one health potion.
        var entry = VideoRewardManager.Instance!.roll.rollsConfig[1];
        Assert.Equal((TypeReward.Health, "1"), (entry.typeReward, entry._data));
        int h0 = GameData.GetItemCount(ItemType.Health);
        cells[1].btnVideo!.Click();
        Watch(host, ads, "videoreward_1", true);
        var exchange = Only<UIFreeExchange>();
        // The ladder video alone grants no potion. It comes when the exchange is answered: 1 if
        // declined, 2 x 1 = 2 after a second video.
        Assert.Equal(h0, GameData.GetItemCount(ItemType.Health));
        if (second)
        {
            exchange.ClickYes();
            Watch(host, ads, "freeexhange_Health", true);
        }
        else exchange.ClickNo();
        host.Seconds(1);
        Assert.Equal(h0 + potions, GameData.GetItemCount(ItemType.Health));
        // Up from 1 to 2 on both roads: the doubling video doesn't count as a step of the ladder.
        Assert.Equal(2, VideoRewardData.CountVideo);
    }

    [Fact]
    public void Each_ladder_video_posts_the_new_count_so_the_third_is_VideoReward_3()
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads);
        GameData.DayCount = 1;
        var cells = OpenLadder(host);
        for (int i = 0; i < 3; i++)
        {
            cells[i].btnVideo!.Click();
            Watch(host, ads, "videoreward_" + i, true);
            // An item cell leaves its exchange open, which has to be answered before the next
            // rung. On cells that open none, the loop does nothing.
            foreach (var p in EngineObject.FindAll<UIFreeExchange>()) p.ClickNo();
            host.Seconds(0.5);
        }
        // Keeps only the ladder's own events. Placements count from 0 but the events carry the
        // count after the video, so videoreward_2 posts VideoReward_3.
        var posted = ServiceEventRecord.ReadAll().Select(e => e.Event).Where(e => e.StartsWith("VideoReward_", StringComparison.Ordinal));
        Assert.Equal(new[] { "VideoReward_1", "VideoReward_2", "VideoReward_3" }, posted);
    }
}
