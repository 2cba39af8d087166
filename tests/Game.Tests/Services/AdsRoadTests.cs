/*
 * Drives whole fights through the booted game and checks what the ads do to them. AdsHost.Local
 * boots to the menu, ToFight opens the fight, and the tests then click and run the host forward
 * until a screen or ad view appears. Progress and sent records are read from the game's static
 * state, so the checks belong to the one host alive in the test. Waits are bounded, so a screen
 * that does not come fails the test.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Services;

/// <summary>Ads on the game's roads with the local ad network: the lose screen's skip, the interstitial on the way, the result screens beside the banner.</summary>
[Collection("Game")]
public class AdsRoadTests
{
    static bool Loaded(string scene) => SceneManager.IsLoaded(scene);

    /// <summary>
    /// Expects the menu to be loaded, as AdsHost.Local leaves it. Waiting for the scene alone is
    /// not enough: BadLogic.bReady must also be true before a test acts on the fight.
    /// </summary>
    static void ToFight(AdsHost a)
    {
        a.Host.Click("btnCampaign");
        Assert.True(a.Host.RunUntil(() => Loaded("Main") && BadLogic.bReady, 15), "the fight never opened");
    }

    [Fact]
    public void Skipping_a_lost_level_by_video_then_closing_the_interstitial_plays_the_next_level()
    {
        using var a = AdsHost.Local(level: 60);
        ToFight(a);
        // The hero stands idle and loses.
        Assert.True(a.Host.RunUntil(() => GameObject.Find("btnSkip")?.GetComponent<Button>()?.Interactable == true, 90), "no lose screen with a skip");
        a.Host.Click("btnSkip");
        Assert.NotNull(GameObject.Find(AdFullscreenView.RewardedName));
        Assert.True(Manager.Instance.IsWaiting);
        a.Host.Seconds(5.1);
        a.Host.Click(AdFullscreenView.CloseName);
        Assert.True(a.Host.RunUntil(() => GameObject.Find(AdFullscreenView.InterstitialName) is not null, 3), "no interstitial on the way");
        // The skip is already paid while the interstitial is still open, which is why that ad is
        // recorded below with level 61 and the video with level 60.
        Assert.Equal(61, LevelData.LevelPlay);
        Assert.Equal(1, Prefs.GetInt("CountADS", 0));
        a.Host.Seconds(3.1);
        a.Host.Click(AdFullscreenView.CloseName);
        Assert.True(a.Host.RunUntil(() => Loaded("Main") && !Loaded("Preload"), 5), "the next level never loaded");
        Assert.Equal(61, EngineObject.FindFirst<EnemySpawner>()!.levelTemp.Level);

        var lines = a.Host.Log.Entries.Select(e => e.Message).ToList();
        // IndexOf gives -1 for a missing line, so a first index of at least 0 and strictly rising
        // ones prove that the three lines exist and are in order.
        int show = lines.IndexOf("Show video!!!"), ran = lines.IndexOf("Video dc chay"), done = lines.IndexOf("On complete video True");
        Assert.True(show >= 0 && show < ran && ran < done, "the video's log lines in order");
        Assert.Equal(new[] { ("RewardedVideo", "skiplevel_60", 60), ("Interstitial", "lose_replay", 61) },
            LogManager.SentAds.Select(l => (l.type ?? "", l.adWhere ?? "", l.level)));
        Assert.Equal(new[] { "Success", "Success" }, LogManager.SentAdUpdates.Select(u => u.status));
        Assert.Contains(LogManager.Sent, l => l.level == 60 && l.status == "pass");
    }

    [Theory]
    [InlineData("W", "UIWin")]
    [InlineData("L", "UILose")]
    public void The_result_screens_keep_their_buttons_above_the_banner(string end, string screen)
    {
        using var a = AdsHost.Local(level: 5);
        ToFight(a);
        Morvik.EventDispatcher.Instance!.PostEvent(Morvik.EventID.OnEndGame, end);
        if (end == "L")
        {
            // A video is ready, so the continue offer comes first; declining it leads to the lose screen.
            Assert.True(a.Host.RunUntil(() => GameObject.Find(UIContinue.TemplatePath.Split('/')[1]) is not null, 4));
            a.Host.Seconds(1);
            a.Host.Click("btnNo");
        }
        Assert.True(a.Host.RunUntil(() => GameObject.Find(screen) is not null, 6));
        a.Host.Seconds(1.5);
        var banner = GameObject.Find(AdBannerView.ObjectName)!.GetComponent<Canvas>()!;
        // Banner height is in canvas units, so the canvas scale turns it into screen pixels before
        // it is taken from the bottom edge. For instance, 100 units at scale 1.5 on a screen 1080
        // high put the top at 930.
        float top = Input.ScreenSize.Y - AdBannerView.Height * banner.ScaleFor(Input.ScreenSize);
        var root = GameObject.Find(screen)!.Transform;
        var buttons = EngineObject.FindAll<Button>().Where(b => b.IsActiveAndEnabled && b.Transform.IsChildOf(root)).ToList();
        // Assert.All passes on an empty list, so the buttons must first be shown to exist.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(((RectTransform)b.Transform).ScreenBounds is var r && r.Y + r.W <= top + 0.5f, b.GameObject.Name + " reaches under the banner"));
    }
}
