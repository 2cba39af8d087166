using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Ragfight.Game.Tests.Services;

namespace Ragfight.Game.Tests.Rewards;

/// <summary>A menu on an ad service the test drives; <paramref name="claimed"/> keeps today's daily reward out of the way.</summary>
static class RewardHost
{
    public static TestHost Menu(ScriptedAdService ads, bool firstFightDone = true, bool claimed = true, Action? seed = null)
    {
        var host = new TestHost(GameStartup.Configure);
        VarnelSDK.Advertising.MediationManager.ServiceFactory = () =>
        {
            VarnelSDK.MediationInfo.Device = new FixedAdsDevice(AdsHost.OneNetwork);
            return ads;
        };
        TutorialData.bCompleteFight = firstFightDone;
        if (claimed) GameData.SetDayRewarded("day1", true);
        seed?.Invoke();
        if (!host.RunUntil(() => Boot.Loaded("Menu"), 10)) throw new InvalidOperationException("the menu never loaded");
        host.Seconds(1);
        return host;
    }

    /// <summary>Plays the rewarded video that the last click asked for, to its end or closed early.</summary>
    public static void Watch(TestHost host, ScriptedAdService ads, string placement, bool finished)
    {
        ads.RaiseVideoOpened();
        if (finished) { ads.RaiseVideoEnded(); ads.RaiseVideoRewarded(placement); }
        ads.RaiseVideoClosed();
        host.Seconds(0.5);
    }

    public static bool Blocked(UIButton? b) => !b!.btn!.Interactable;

    public static T Only<T>() where T : Component => Xunit.Assert.Single(EngineObject.FindAll<T>());
}
