using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Results;

/// <summary>The road a player takes from the result screens: Next into the following level, Home to the menu, and the level's record kept whenever the screen is left.</summary>
[Collection("Game")]
public sealed class ResultRoadTests
{
    // No ad stands in the road: each switch goes on as soon as the loading scene allows.
    static TestHost ToFight()
    {
        var host = Boot.ToMenu(dev: true, ads: false);
        host.Click("btnCampaign");
        if (!host.RunUntil(() => Boot.Loaded("Main") && BadLogic.bReady, 15)) throw new InvalidOperationException("the fight never opened");
        return host;
    }

    static int PlayedLevel => EngineObject.FindFirst<EnemySpawner>()!.levelTemp.Level;

    [Fact]
    public void Winning_with_the_developer_key_then_Next_pays_once_and_leads_to_the_fight_of_level_two()
    {
        using var host = ToFight();
        int coins = CoinManager.Instance!.coin, exp = GameData.PlayerExp;
        host.Key(Key.A);
        host.Frames(2);
        // The win is saved with its screen; Next before the level's log would have gone sends it on the way out.
        host.Seconds(0.4);
        Assert.Equal(2, LevelData.LevelPlay);
        Assert.Empty(LogManager.Sent);
        host.Click("btnNext");
        Assert.Single(LogManager.Sent);
        Assert.Equal(2, LevelData.LevelPlay);
        Assert.Equal("win_next", CacheScene.whereInter);
        Assert.True(BadLogic.bNext || Boot.Loaded("Preload"));
        Assert.True(host.RunUntil(() => Boot.Loaded("Main") && EngineObject.FindFirst<EnemySpawner>() is not null && PlayedLevel == 2, 15));

        var reward = GoldExp.Get(0);
        Assert.Equal(coins + reward.Coin, CoinManager.Instance!.coin);
        Assert.Equal(coins + reward.Coin, Prefs.GetInt("COIN", 0));
        Assert.Equal(exp + reward.Exp, GameData.PlayerExp);
        Assert.InRange(Prefs.GetInt("StarLevel_1_map1_Normal", 0), 1, 3);
        Assert.Equal(2, LevelData.LevelPlay);
        Assert.Single(LogManager.Sent);
    }

    [Fact]
    public void A_lost_fight_ends_on_the_lose_screen_and_Home_returns_to_the_menu_with_progress_unchanged()
    {
        using var host = ToFight();
        Morvik.EventDispatcher.Instance!.PostEvent(Morvik.EventID.OnEndGame, "L");
        Assert.True(host.RunUntil(() => EngineObject.FindFirst<UILose>() is not null, 6));
        host.Seconds(0.3);
        // Home before the loss's log would have gone: it goes on the way out.
        Assert.Empty(LogManager.Sent);
        host.Click("btnToMenu");
        Assert.Single(LogManager.Sent);
        Assert.Equal("lose_tomenu", CacheScene.whereInter);
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu") && !Boot.Loaded("Main"), 15));
        Assert.Equal(1, LevelData.LevelPlay);
        Assert.Equal(0, Prefs.GetInt("StarLevel_1_map1_Normal", 0));
        host.Seconds(1);
        Assert.Single(LogManager.Sent);
    }

    [Fact]
    public void Home_on_the_win_screen_goes_to_the_menu_with_the_level_won()
    {
        using var host = ToFight();
        host.Key(Key.A);
        host.Seconds(1);
        host.Click("btnReplay");
        Assert.Equal("win_home", CacheScene.whereInter);
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu") && !Boot.Loaded("Main"), 15));
        Assert.Equal(2, LevelData.LevelPlay);
        Assert.Equal(CoinManager.DefaultCoin + GoldExp.Get(0).Coin, Prefs.GetInt("COIN", 0));
    }
}
