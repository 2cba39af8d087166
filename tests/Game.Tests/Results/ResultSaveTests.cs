using Morvik;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Xunit;

namespace Ragfight.Game.Tests.Results;

/// <summary>
/// A fight's result is one save: the game killed at any write from the end of the fight to the menu leaves the
/// file with the whole result or none of it, never progress without its rewards or rewards without progress.
/// </summary>
[Collection("Game")]
public sealed class ResultSaveTests
{
    const string KillsKey = "AchievementData_GetCurrentTarget_Warrior";

    /// <summary>Plays the end of a level-1 fight to the menu; every save from the end on fails from the n-th (0: none fails).</summary>
    static (int saves, PrefsStore disk) Play(string outcome, int killAt)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragfight-result-" + Guid.NewGuid().ToString("N"));
        int saves = 0;
        try
        {
            using (var f = CampaignFight.Open(1, dataDir: dir))
            {
                // No interstitial stands between the result and the menu.
                Foundation.Boot.NoAds();
                f.RunToReady();
                PlayerLogic.bAvailaible = false;
                CampaignFight.Health(CampaignFight.Hero!).health = 1e6f;
                CampaignFight.Manager.CheckCinematic();   // one kill counted for the achievement
                Prefs.Store.SaveStreamWrapper = fs =>
                {
                    saves++;
                    if (killAt > 0 && saves >= killAt) throw new IOException("killed");
                    return fs;
                };
                EventDispatcher.Instance!.PostEvent(EventID.OnEndGame, outcome);
                f.Host.Seconds(INFOGAME.TakeLevelDelay + 0.2);
                f.Host.Click(outcome == "W" ? "btnReplay" : "btnToMenu");
                Assert.True(f.Host.RunUntil(() => SceneManager.IsLoaded("Menu") && !SceneManager.IsLoaded("Main"), 15));
                f.Host.Frames(3);
            }
            return (saves, new PrefsStore(Path.Combine(dir, Prefs.FileName)));
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Theory]
    [InlineData("W")]
    [InlineData("L")]
    public void A_kill_at_any_write_leaves_the_whole_result_or_none_of_it(string outcome)
    {
        var (saves, clean) = Play(outcome, 0);
        Assert.True(saves >= 2, $"only {saves} saves");
        var reward = GoldExp.Get(0);
        bool won = outcome == "W";
        Assert.Equal(won ? 2 : 1, clean.GetInt("LevelData_LevelPlay"));
        Assert.Equal(1, clean.GetInt(KillsKey));

        for (int n = 1; n <= saves; n++)
        {
            var disk = Play(outcome, n).disk;
            int level = disk.GetInt("LevelData_LevelPlay");
            bool recorded = won ? level == 2 : disk.GetInt(KillsKey) == 1;
            if (won)
            {
                Assert.Equal(recorded ? CoinManager.DefaultCoin + reward.Coin : CoinManager.DefaultCoin, disk.GetInt(CoinManager.KeyCoin, CoinManager.DefaultCoin));
                Assert.Equal(recorded ? reward.Exp : 0, disk.GetInt("PlayerExp"));
                Assert.Equal(recorded, disk.GetInt("StarLevel_1_map1_Normal") > 0);
                Assert.Equal(recorded ? 1 : 0, disk.GetInt(KillsKey));
            }
            else Assert.Equal(1, Math.Max(level, 1));
        }
    }
}
