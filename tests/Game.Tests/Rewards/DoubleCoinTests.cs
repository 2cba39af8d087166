using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Ragfight.Game.Tests.Services;
using Xunit;
using static Ragfight.Game.Tests.Rewards.RewardHost;

namespace Ragfight.Game.Tests.Rewards;

/// <summary>The win screen's double coins, through its own button and a rewarded video.</summary>
[Collection("Game")]
public class DoubleCoinTests
{
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_watched_video_pays_the_win_coins_twice_and_never_more(bool finished, int times)
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var f = CampaignFight.Open(before: () =>
        {
            VarnelSDK.Advertising.MediationManager.ServiceFactory = () =>
            {
                VarnelSDK.MediationInfo.Device = new FixedAdsDevice(AdsHost.OneNetwork);
                return ads;
            };
            TutorialData.bCompleteStar = true;
        });
        f.RunToReady();
        // App events reach the social service once it has started, as it has on the road through the menu.
        SocialService.Current.Init(() => { }, _ => { });
        Assert.True(f.Host.RunUntil(() => SocialService.Current.IsInitialized, 5));
        PlayerLogic.bAvailaible = false;
        INFOGAME.Instance!.DevWin();
        int reward = GoldExp.Get(0).Coin;
        UIDoubleCoin? offer = null;
        Assert.True(f.Host.RunUntil(() => (offer = EngineObject.FindFirst<UIDoubleCoin>()) is { } o && o.GameObject.ActiveInHierarchy && !Blocked(o.btnDoubleCoin), 15));
        Assert.Equal("+" + CoinManager.Convert(2 * reward), offer!.textCoin!.Text);
        int coin0 = CoinManager.Instance!.coin;

        f.Host.Click("btnDoubleCoin");
        Assert.True(Blocked(offer.btnDoubleCoin));
        Assert.Equal(1, ads.Count("ShowRewardedVideo x2_coin_end"));
        Watch(f.Host, ads, "x2_coin_end", finished);
        f.Host.Frames(2);
        Assert.Equal(coin0 + (times - 1) * reward, CoinManager.Instance.coin);
        Assert.Equal(finished, ServiceEventRecord.ReadAll().Any(e => e.Event == "Click_Video_DoubleCoin"));
        // A second answer, or a second video after an unfinished one, pays at most the once more.
        offer.CallbackVideo(true);
        offer.CallbackVideo(true);
        SceneManager.LoadScene(nameof(SceneName.Menu));
        f.Host.Frames(3);
        Assert.Equal(CoinManager.DefaultCoin + 2 * reward, Prefs.GetInt(CoinManager.KeyCoin, 0));
    }
}
