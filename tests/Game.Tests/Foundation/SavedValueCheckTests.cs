/*
 * Boots the game on prefs files written by hand and reads back what the boot made of them. BootOn
 * writes the file into a folder of this test instance, starts a host on that folder and runs it to
 * the menu; Dispose removes the folder afterwards. A last test wins a campaign fight at the
 * highest level number instead.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>Stored values that would break play are logged and set right at boot; counters at the top of their range never wrap.</summary>
[Collection("Game")]
public sealed class SavedValueCheckTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ragfight-values-" + Guid.NewGuid().ToString("N"));
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    TestHost BootOn(string prefs)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), prefs);
        var host = new TestHost(GameStartup.Configure, dataDir: dir);
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("Menu"), 10));
        host.Frames(2);
        return host;
    }

    [Theory]
    // stored entry, key, value after the boot
    [InlineData("{\"COIN\":{\"i\":-5}}", "COIN", 0)]
    [InlineData("{\"GEM\":{\"i\":-1}}", "GEM", 0)]
    [InlineData("{\"LevelData_LevelPlay\":{\"i\":-3}}", "LevelData_LevelPlay", 1)]
    [InlineData("{\"LevelData_LevelPlay\":{\"i\":0}}", "LevelData_LevelPlay", 1)]
    [InlineData("{\"PlayerLevel\":{\"i\":0}}", "PlayerLevel", 1)]
    [InlineData("{\"PlayerLevel\":{\"i\":5000}}", "PlayerLevel", 100)]
    [InlineData("{\"PlayerExp\":{\"i\":-9}}", "PlayerExp", 0)]
    [InlineData("{\"LevelData_LevelPlay\":{\"i\":50},\"COIN\":\"abc\"}", "LevelData_LevelPlay", 50)]
    public void A_stored_value_that_would_break_play_is_logged_and_set_right(string prefs, string key, int after)
    {
        using var host = BootOn(prefs);
        // The fallback int.MinValue matches no expected value, so a missing entry fails here and
        // cannot pass for a 0.
        Assert.Equal(after, Prefs.GetInt(key, int.MinValue));
        Assert.True(CoinManager.Instance!.coin >= 0);
        Assert.True(CoinManager.Instance!.Gem >= 0);
    }

    [Fact]
    public void A_progress_counter_at_the_top_of_its_range_stays_there_after_a_win()
    {
        using var f = CampaignFight.Open(level: int.MaxValue, dev: true);
        f.RunToReady();
        PlayerLogic.bAvailaible = false;
        INFOGAME.Instance!.DevWin();
        f.Host.Seconds(1);
        // One more than int.MaxValue would wrap to int.MinValue, so a win has to leave the counter
        // where it is.
        Assert.Equal(int.MaxValue, LevelData.LevelPlay);
    }
}
