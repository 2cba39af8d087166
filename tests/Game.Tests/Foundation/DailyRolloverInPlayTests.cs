/*
 * Starts the game several times on one data folder with a clock the test sets, to see the day
 * counter and daily values persist or reset. Each start must be disposed before the next, so that
 * the next one reads what was saved.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>The menu holds the time service, so the day rolls over in play: on the first start and on every new calendar day.</summary>
[Collection("Game")]
public sealed class DailyRolloverInPlayTests : IDisposable
{
    /// <summary>
    /// The device clock is static, so the earlier one is kept and put back in Dispose for the tests
    /// that follow.
    /// </summary>
    readonly IDeviceClock saved = Application.DeviceClock;
    readonly FixedDeviceClock clock = new(new DateTime(2026, 3, 7, 22, 0, 0));
    readonly string dir = Path.Combine(Path.GetTempPath(), "ragfight-days-" + Guid.NewGuid().ToString("N"));

    public DailyRolloverInPlayTests() => Application.DeviceClock = clock;

    public void Dispose()
    {
        Application.DeviceClock = saved;
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    TestHost ToMenu()
    {
        var host = new TestHost(GameStartup.Configure, dataDir: dir);
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("Menu"), 10));
        host.Frames(2);
        return host;
    }

    [Fact]
    public void The_first_start_counts_day_one_and_a_start_on_a_new_day_counts_the_next_and_clears_the_daily_values()
    {
        using (var first = ToMenu())
        {
            Assert.NotNull(TimeManager.Instance);
            Assert.Equal(1, GameData.DayCount);
            Assert.Equal("3-7-2026", Prefs.GetString(TimeManager.KeyStartGame, ""));
            // Values other than 0, so that both their survival on the same day and their later
            // reset can be seen.
            GameData.CountClickExit = 4;
            GameData.CountVideoSpine = 2;
        }
        using (var sameDay = ToMenu())
        {
            Assert.Equal(1, GameData.DayCount);
            Assert.Equal(4, GameData.CountClickExit);
        }

        // Only about two hours after the first start but past midnight: the calendar date decides,
        // not 24 hours gone by.
        clock.LocalNow = new DateTime(2026, 3, 8, 0, 5, 0);
        using (var next = ToMenu())
        {
            Assert.Equal(2, GameData.DayCount);
            Assert.Equal("3-8-2026", Prefs.GetString(TimeManager.KeyStartGame, ""));
            Assert.Equal(0, GameData.CountClickExit);
            Assert.Equal(0, GameData.CountVideoSpine);
        }
    }
}
