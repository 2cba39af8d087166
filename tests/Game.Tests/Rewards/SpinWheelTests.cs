/*
 * Checks the prize wheel: how a ticket becomes a slot, how the stored deck of tickets is used up
 * and dealt again, how a slot moves through its prize list, and how a spin is paid for and ends.
 * Opening the wheel draws a ticket at once, so the prize is settled in currentID before the wheel
 * turns, and the turn only has to stop at it. The deck lives in GameData.ChestData as tickets
 * joined by '_', so counting the parts of a split counts the tickets left.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Services;
using Xunit;
using static Ragfight.Game.Tests.Rewards.RewardHost;

namespace Ragfight.Game.Tests.Rewards;

[Collection("Game")]
public class SpinWheelTests
{
    /// <summary>
    /// Both ends of each slot's range are tried: 1-30, 31-70, 71-85, 86-95 and 96-100. The widths
    /// 30, 40, 15, 10 and 5 are the chances in percent.
    /// </summary>
    [Theory]
    [InlineData(1, 0)] [InlineData(30, 0)] [InlineData(31, 1)] [InlineData(70, 1)] [InlineData(71, 2)]
    [InlineData(85, 2)] [InlineData(86, 3)] [InlineData(95, 3)] [InlineData(96, 4)] [InlineData(100, 4)]
    public void A_ticket_picks_its_slot(int ticket, int slot) => Assert.Equal(slot, SpinGiftManager.Slot(ticket));

    /// <summary>
    /// Opening has a side effect the tests count on: it takes one ticket from the deck, so a full
    /// deck of 100 stands at 99 afterwards.
    /// </summary>
    static SpinGiftManager Open(TestHost host, bool free = false)
    {
        GiftManager.Instance!.CreateSpin(free);
        host.Seconds(1);
        return Only<SpinGiftManager>();
    }

    [Fact]
    public void A_deck_of_100_gives_the_slots_30_40_15_10_and_5_times_then_refills_full()
    {
        using var host = Menu(new ScriptedAdService());
        // A fixed seed makes the run repeatable. The counts don't hang on the order of the
        // tickets, because a whole deck is drawn.
        Rng.Use(new Random(7));
        var spin = Open(host);
        // Opening drew one ticket already; deal a fresh deck and count a whole one.
        GameData.ChestData = "";
        spin.SyncData();
        var counts = new int[5];
        for (int i = 0; i < 100; i++) { spin.GetGif(); counts[spin.currentID]++; }
        Assert.Equal(new[] { 30, 40, 15, 10, 5 }, counts);
        // Drawing the hundredth ticket must leave a full new deck in storage, not an empty one.
        Assert.Equal(100, GameData.ChestData.Split('_').Length);
    }

    /// <summary>
    /// Each row breaks the deck differently: a part that is no number, an empty part, and numbers
    /// outside 1 to 100.
    /// </summary>
    [Theory]
    [InlineData("abc_5")]
    [InlineData("3__4")]
    [InlineData("0_101")]
    public void A_damaged_deck_is_dealt_again(string stored)
    {
        using var host = Menu(new ScriptedAdService(), seed: () => GameData.ChestData = stored);
        Open(host);
        Assert.Equal(99, GameData.ChestData.Split('_').Length);
    }

    [Fact]
    public void A_slot_steps_through_its_list_then_starts_a_new_cycle_from_the_first_entry_twice()
    {
        using var host = Menu(new ScriptedAdService());
        var spin = Open(host);
        int n = Resources.Load<RollData>("Spin/N2")!.rollsConfig.Length;
        // Sets the stored mark of each entry in slot 1 back to 0, so the walk starts at the head
        // of the list. The key joins slot and entry, so "GetidBackUp_10" is slot 1, entry 0. Slots
        // count from 0 but the assets from 1, hence N2.
        for (int j = 0; j < n; j++) SpinGiftManager.SetidBackUp("GetidBackUp_1" + j, 0);
        var list = Resources.Load<RollData>("Spin/N2")!.rollsConfig;
        var seen = new List<string>();
        // Three draws past the end show the wrap. With a list of 4 the entries come as 0, 1, 2, 3,
        // 0, 0, 1.
        for (int i = 0; i < n + 3; i++) seen.Add(spin.gift(1)._data + list.Length);
        var expected = new List<string>();
        for (int j = 0; j < n; j++) expected.Add(list[j]._data + list.Length);
        expected.Add(list[0]._data + list.Length); expected.Add(list[0]._data + list.Length); expected.Add(list[1]._data + list.Length);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_wheel_turns_on_real_time_while_paused_and_stops_in_the_prize_sector_then_hands_the_prize_over()
    {
        using var host = Menu(new ScriptedAdService());
        var spin = Open(host);
        int coin0 = CoinManager.Instance!.coin;
        // Read before the spin, because the next ticket is drawn by the time the prize is handed
        // over and currentID may then differ.
        int prize = spin.currentID;
        Time.TimeScale = 0f;
        try
        {
            host.Click("btnBuy");
            Assert.Equal(coin0 - 1000, CoinManager.Instance.coin);
            Assert.True(Blocked(spin.btnExit));
            host.Seconds(3.2);
            var control = spin.spinControl!;
            Assert.False(control._isStarted);
            // The slot's centre sits at -30 - 60 i; the wheel's stop brings it within the sector's half-width of the pointer.
            float centre = CircleGift.Angle(prize) + control.Circle!.LocalRotation;
            // Folds the angle into -180 up to 180, so that full turns don't count. A centre at 350
            // gives 890, then 170, then -10: ten degrees off the pointer.
            float off = ((centre % 360f) + 540f) % 360f - 180f;
            // Slots lie 60 degrees apart, so a sector reaches 30 to each side; 28 keeps the stop
            // two degrees clear of the border.
            Assert.InRange(off, -28f, 28f);
            host.Seconds(0.6);
            Assert.True(EngineObject.FindAll<UIFreeExchange>().Count + EngineObject.FindAll<UIGift>().Count == 1);
            // One ticket went on opening and one more is drawn after the spin: 100 - 2 = 98.
            Assert.Equal(98, GameData.ChestData.Split('_').Length);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void An_unfinished_video_spin_gives_back_exit_and_the_coin_spin_and_three_videos_a_day_block_the_button()
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads, seed: () => GameData.CountVideoSpine = 2);
        var spin = Open(host);
        Assert.Equal("1", spin.textCountVideo!.Text);
        host.Click("btnVideo");
        // Keeps btnVideo blocked for want of a video, while the other two buttons come back. The
        // count of 2 below shows that a video closed early doesn't use up one of the day's three.
        ads.VideoReady = false;
        Watch(host, ads, "spin", false);
        Assert.False(Blocked(spin.btnExit));
        Assert.False(Blocked(spin.btnBuy));
        Assert.True(Blocked(spin.btnVideo));
        Assert.Equal(2, GameData.CountVideoSpine);
        ads.VideoReady = true;
        host.Frames(2);
        host.Click("btnVideo");
        Watch(host, ads, "spin", true);
        Assert.Equal(3, GameData.CountVideoSpine);
        host.Seconds(4);
        // A video is still ready here, so it is the daily limit that blocks the button: 3 - 3 = 0
        // left.
        Assert.True(Blocked(spin.btnVideo));
        Assert.Equal("0", spin.textCountVideo.Text);
    }

    [Fact]
    public void In_free_mode_the_paid_buttons_are_hidden_and_the_free_spin_works_once()
    {
        using var host = Menu(new ScriptedAdService());
        var spin = Open(host, free: true);
        Assert.False(spin.ts[0]!.GameObject.ActiveInHierarchy);
        Assert.True(spin.ts[1]!.GameObject.ActiveInHierarchy);
        int coin0 = CoinManager.Instance!.coin;
        host.Click("btnBuyFree");
        host.Seconds(4);
        Assert.True(Blocked(spin.btnBuyFree));
        Assert.True(spin.bFreeed);
        // The spin cost nothing; its prize waits in its popup.
        Assert.Equal(coin0, CoinManager.Instance.coin);
    }
}
