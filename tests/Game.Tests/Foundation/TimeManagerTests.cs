/*
 * Checks the manager that decides at start-up whether a new day has begun, resets the daily values
 * if so, and supplies the current date from a test value, a web page or the device. Tests set a
 * fixed device clock, boot a host and then create the manager, whose day check is finished before
 * creation returns. The rollover tests store a date with one start, fill the daily values and
 * start again at another time. The page tests pass answers in directly or serve them from a local
 * socket. Clock and saved values are static, so the class shares the "Game" collection, whose
 * tests do not run in parallel.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

[Collection("Game")]
public sealed class TimeManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock that was in
    /// place before the test replaced it.
    /// </summary>
    readonly IDeviceClock saved = Application.DeviceClock;
    readonly FixedDeviceClock clock = new(new DateTime(2026, 3, 7, 9, 5, 30));

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so the fixed clock is
    /// swapped in and out around every single test.
    /// </summary>
    public TimeManagerTests() => Application.DeviceClock = clock;
    public void Dispose() => Application.DeviceClock = saved;

    /// <summary>
    /// The object is active, so the manager starts up inside AddComponent. Stored values and the
    /// clock must be set before this call; a test that has to set the manager's own fields first
    /// builds an inactive object instead.
    /// </summary>
    static TimeManager Create()
    {
        var go = new GameObject("TimeManager");
        return go.AddComponent<TimeManager>();
    }

    /// <summary>Fills every daily value that the rollover clears.</summary>
    static void Dirty()
    {
        GameData.SetRewardVideo(TypeReward.Gold, VideoType.GoldShop);
        GameData.SetCountVideoReward(TypeReward.Gold, VideoType.GoldShop, 2);
        GameData.SetRewardVideo(TypeReward.Stamina, VideoType.StaminaShop);
        GameData.SetRewardVideo(TypeReward.Gem, VideoType.GoldShop);
        GameData.BlockShowFlashSale = true;
        GameData.CountClickExit = 4;
        GameData.CountVideoSpine = 5;
        VideoRewardData.CountVideo = 6;
        GameData.CheckUpdate = true;
        GameData.GetDailyGifRewarded = true;
        GameData.GetStarGif = 9;
        // Plays run the other way from the counters above: zero means used up, and a new day
        // refills them to 3.
        SurvivalData.CountPlay = 0;
        SurvivalData.CountPlayVip = 0;
    }

    /// <summary>
    /// True only when the flags are off, the counters are zero and the survival plays are back at
    /// 3, so it cannot pass straight after Dirty.
    /// </summary>
    static bool Cleared() =>
        !GameData.GetRewardVideo(TypeReward.Gold, VideoType.GoldShop)
        && GameData.GetCountVideoReward(TypeReward.Gold, VideoType.GoldShop) == 0
        && !GameData.GetRewardVideo(TypeReward.Stamina, VideoType.StaminaShop)
        && !GameData.GetRewardVideo(TypeReward.Gem, VideoType.GoldShop)
        && !GameData.BlockShowFlashSale && GameData.CountClickExit == 0 && GameData.CountVideoSpine == 0
        && VideoRewardData.CountVideo == 0 && !GameData.CheckUpdate && !GameData.GetDailyGifRewarded && GameData.GetStarGif == 0
        && SurvivalData.CountPlay == 3;

    /// <summary>
    /// Compares with the exact values that Dirty writes, so Dirty must have run after the latest
    /// change to them. CountPlay still at 0 shows that the plays were not refilled either.
    /// </summary>
    static bool Untouched() =>
        GameData.GetRewardVideo(TypeReward.Gold, VideoType.GoldShop) && GameData.CountClickExit == 4 && GameData.CountVideoSpine == 5
        && VideoRewardData.CountVideo == 6 && GameData.CheckUpdate && GameData.BlockShowFlashSale && SurvivalData.CountPlay == 0;

    [Fact]
    public void First_start_records_today_counts_day_one_and_sets_the_survival_plays_without_clearing()
    {
        using var host = Boot.Game();
        GameData.UserVip = 2;
        Dirty();
        var tm = Create();
        Assert.Same(tm, TimeManager.Instance);
        Assert.Equal(1, tm.CountDay);
        Assert.Equal(1, GameData.DayCount);
        // A first start is not the same day, yet it clears nothing: the 4 and the true below are
        // still what Dirty wrote. Only the day record, the counter and the survival plays change.
        Assert.False(tm.bSameDay);
        Assert.Equal("3-7-2026", Prefs.GetString(TimeManager.KeyStartGame, ""));
        Assert.Equal(3, SurvivalData.CountPlay);
        // The VIP plays are the limit for the user's level, here level 2, less the 3 ordinary
        // plays.
        Assert.Equal(VipMemberData.MaxCountPlaySurvaival[2] - 3, SurvivalData.CountPlayVip);
        Assert.Equal(4, GameData.CountClickExit);
        Assert.True(GameData.CheckUpdate);
    }

    /// <summary>
    /// The counter goes up by one per new day seen, not per day elapsed, so three days away still
    /// gives 2. An earlier clock is not a new day and keeps the stored date. New year needs a real
    /// date comparison: run together month first, 1-1-2027 gives 112027, which is less than 372026
    /// for 3-7-2026.
    /// </summary>
    public static TheoryData<string, DateTime, bool, int> Days => new()
    {
        // label, device time at the second start, whether a new day began, day counter after it
        { "same day later", new DateTime(2026, 3, 7, 23, 59, 59), false, 1 },
        { "just past midnight", new DateTime(2026, 3, 8, 0, 1, 0), true, 2 },
        { "three days away", new DateTime(2026, 3, 10, 12, 0, 0), true, 2 },
        { "clock set back a day", new DateTime(2026, 3, 6, 12, 0, 0), false, 1 },
        { "new year", new DateTime(2027, 1, 1, 0, 0, 0), true, 2 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_later_start_clears_the_daily_values_once_on_a_new_day_only(string label, DateTime second, bool newDay, int dayCount)
    {
        using var host = Boot.Game();
        clock.LocalNow = new DateTime(2026, 3, 7, 23, 59, 0);
        // The first start stores 3-7-2026 and sets the survival plays, so Dirty has to come after
        // it or CountPlay would be 3 instead of 0.
        EngineObject.DestroyImmediate(Create().GameObject);
        Dirty();

        clock.LocalNow = second;
        var tm = Create();
        // The two flags must be opposites, so unequal is the passing case.
        Assert.True(newDay != tm.bSameDay, label);
        Assert.Equal(dayCount, GameData.DayCount);
        Assert.Equal(dayCount, tm.CountDay);
        if (newDay)
        {
            Assert.True(Cleared(), label);
            Assert.Equal(TimeManager.DateText(second), Prefs.GetString(TimeManager.KeyStartGame, ""));
        }
        else
        {
            Assert.True(Untouched(), label);
            Assert.Equal("3-7-2026", Prefs.GetString(TimeManager.KeyStartGame, ""));
        }

        // Another scene made later the same day changes nothing more.
        Dirty();
        // On a new day the start before this one stored the new date, so this start compares equal
        // and must leave the refilled values alone.
        var again = Create();
        Assert.True(again.bSameDay);
        Assert.Equal(dayCount, GameData.DayCount);
        Assert.True(Untouched(), label);
    }

    [Fact]
    public void A_recorded_day_that_cannot_be_read_counts_as_a_new_day_and_is_written_again()
    {
        using var host = Boot.Game();
        GameData.DayCount = 4;
        // The month and day are out of range and the year holds a letter. Unlike a missing record,
        // which counts as a first start and clears nothing, an unreadable one raises the counter
        // from 4 to 5 and clears the daily values.
        Prefs.SetString(TimeManager.KeyStartGame, "13-40-20x6");
        Dirty();
        var tm = Create();
        Assert.False(tm.bSameDay);
        Assert.Equal(5, GameData.DayCount);
        Assert.True(Cleared());
        Assert.Equal("3-7-2026", Prefs.GetString(TimeManager.KeyStartGame, ""));
        Assert.True(host.Log.Contains("cannot be read", LogLevel.Warning));
    }

    /// <summary>
    /// The date number joins month, day and year without padding: 3, 7 and 2026 give 372026.
    /// Different dates can share a number, as 1-12-2026 and 11-2-2026 both give 1122026, so days
    /// are compared by DayToInt instead.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 7, 9, 5, 30, "3-7-2026", "9:5:30", 372026)]
    [InlineData(2026, 12, 31, 23, 59, 9, "12-31-2026", "23:59:9", 12312026)]
    [InlineData(2027, 1, 2, 0, 0, 0, "1-2-2027", "0:0:0", 122027)]
    public void Texts_have_no_leading_zeros_and_the_date_number_runs_its_fields_together(int y, int mo, int d, int h, int mi, int s, string date, string time, int number)
    {
        using var host = Boot.Game();
        clock.LocalNow = new DateTime(y, mo, d, h, mi, s);
        Assert.Equal(date, TimeManager.TimeSystem());
        Assert.Equal(time, TimeManager.System_getCurrentTimeNow());
        var tm = Create();
        Assert.Equal(number, tm.getCurrentDateNowInt());
        Assert.Equal(TimeManager.DayToInt(new DateTime(y, mo, d)), tm.getCurrentDateNow());
        Assert.Equal(date, tm._currentDate);
        Assert.Equal(new DateTime(y, mo, d), TimeManager.TextToDateTime(date));
    }

    [Fact]
    public void The_day_number_counts_whole_days_from_year_one()
    {
        Assert.Equal(0, TimeManager.DayToInt(new DateTime(1, 1, 1, 23, 0, 0)));
        Assert.Equal(1, TimeManager.DayToInt(new DateTime(1, 1, 2)));
        // The time of day is dropped, so one minute across midnight counts as a whole day.
        Assert.Equal(1, TimeManager.DayToInt(new DateTime(2026, 3, 8)) - TimeManager.DayToInt(new DateTime(2026, 3, 7, 23, 59, 0)));
    }

    [Fact]
    public void The_test_date_wins_over_the_page_and_the_page_over_the_device()
    {
        using var host = Boot.Game();
        var tm = Create();
        // The device clock says 3-7-2026, so 122030 can only have come from the page.
        tm.ReceiveDatePage("1-2-2030/8:0:1");
        Assert.Equal(122030, tm.getCurrentDateNowInt());
        Assert.Equal("8:0:1", tm.Internet_GetCurrentTimeNow());
        // The test date takes effect through the flag and the text together, and it wins even
        // though a page answer has already been accepted.
        tm.isTEST = true;
        tm._currentDateTEST = "5-6-2031";
        Assert.Equal(TimeManager.DayToInt(new DateTime(2031, 5, 6)), tm.getCurrentDateNow());
    }

    /// <summary>
    /// An answer needs exactly two parts around one slash, and surrounding spaces and line ends are
    /// trimmed. Counting parts is not enough: the html text also splits in two at its closing tag,
    /// and 13-7-2026 has the right shape but no such month, so the date itself must parse.
    /// </summary>
    [Theory]
    [InlineData("3-7-2026/9:5:30", true, "3-7-2026", "9:5:30")]
    [InlineData(" 3-7-2026 / 9:5:30 \n", true, "3-7-2026", "9:5:30")]
    [InlineData("", false, "", "")]
    [InlineData("3-7-2026", false, "", "")]
    [InlineData("3-7-2026/", false, "", "")]
    [InlineData("2026/03/07 09:05", false, "", "")]
    [InlineData("<html>error</html>", false, "", "")]
    [InlineData("13-7-2026/9:5:30", false, "", "")]
    [InlineData("3-7-2026/9:5:30/x", false, "", "")]
    public void The_date_page_answer_is_used_only_when_it_is_a_date_and_a_time(string answer, bool ready, string date, string time)
    {
        using var host = Boot.Game();
        var tm = Create();
        // Start-up has already filled in the device date; emptying it shows that a refused answer
        // writes nothing.
        tm._currentDate = "";
        tm.ReceiveDatePage(answer);
        Assert.Equal(ready, tm.TimeIsReady);
        Assert.Equal(date, tm._currentDate);
        Assert.Equal(time, tm._currentTime);
        // Whatever the page said, the current date stays readable.
        Assert.True(tm.getCurrentDateNow() > 0);
    }

    /// <summary>A one-shot local web page; <paramref name="answer"/> null never answers.</summary>
    static (string url, Task served) Serve(string? answer)
    {
        // Port 0 lets the system pick a free port. Listening starts before the address is
        // returned, so a request that arrives before the task accepts is queued and not refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var served = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buf = new byte[4096];
            _ = await stream.ReadAsync(buf);
            // Holds the connection open for 3 seconds without a reply, far longer than the 0.3
            // second timeout of the test that uses it.
            if (answer is null) { await Task.Delay(3000); listener.Stop(); return; }
            var body = System.Text.Encoding.UTF8.GetBytes(answer);
            // The length is counted in encoded bytes, not characters, so the client knows where
            // the body ends.
            var head = System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(head);
            await stream.WriteAsync(body);
            listener.Stop();
        });
        return ($"http://127.0.0.1:{port}/date.php", served);
    }

    /// <summary>
    /// Runs frames while real time passes, since the manager works in frames and the socket answers
    /// on another thread; the short sleep gives that thread room. The condition is checked before
    /// the first frame, and after 10 seconds the wait gives up and returns false instead of
    /// hanging.
    /// </summary>
    static bool Pump(TestHost host, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10)) { host.Frames(1); Thread.Sleep(1); }
        return done();
    }

    [Fact]
    public void At_start_the_date_page_is_fetched_and_its_answer_kept()
    {
        using var host = Boot.Game();
        var (url, _) = Serve("3-9-2026/10:11:12");
        var go = new GameObject("TimeManager");
        // The object stays inactive until the address is set, because the manager starts its
        // request when it becomes active and would otherwise use its default address.
        go.SetActive(false);
        var tm = go.AddComponent<TimeManager>();
        tm._url = url;
        go.SetActive(true);
        Assert.True(Pump(host, () => tm.TimeIsReady));
        Assert.Equal("3-9-2026/10:11:12", tm._timeData);
        Assert.Equal("10:11:12", tm.Internet_GetCurrentTimeNow());
        Assert.True(host.Log.Contains("TimeManager script is Ready."));
        Assert.True(host.Log.Contains("connecting to php"));
        // The page says March 9 while the device clock says March 7, so this line shows that the
        // page's date was taken.
        Assert.True(host.Log.Contains("The date is : 3-9-2026"));
        Assert.True(host.Log.Contains("The time is : 10:11:12"));
    }

    [Fact]
    public void A_page_that_never_answers_times_out_and_leaves_the_device_date()
    {
        using var host = Boot.Game();
        var (url, _) = Serve(null);
        var go = new GameObject("TimeManager");
        go.SetActive(false);
        var tm = go.AddComponent<TimeManager>();
        tm._url = url;
        tm.requestTimeout = 0.3f;
        go.SetActive(true);
        // Waits for the request to end, not for a result, as a timeout never makes the time ready.
        Assert.True(Pump(host, () => !tm.IsRequesting));
        Assert.False(tm.TimeIsReady);
        Assert.False(host.Log.Contains("got the php information"));
        Assert.Equal(TimeManager.DayToInt(clock.LocalNow.Date), tm.getCurrentDateNow());
    }
}
