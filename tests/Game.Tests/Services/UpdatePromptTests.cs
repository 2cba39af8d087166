/*
 * Checks the update prompt that stands between the splash and the menu. MvkRemote.UpdateVersion,
 * set by a fetched answer or directly by a test, makes the prompt appear; btnLater or btnUpdate
 * sets GameData.CheckUpdate and lets the menu activate. That answer is stored in the data folder,
 * so a later boot on the same folder goes straight to the menu.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Services;

[Collection("Game")]
public class UpdatePromptTests
{
    /// <summary>
    /// Seconds of game time from the boot to the point where the prompt is expected. It is built on
    /// SplashControl.SplashLength, so it follows a change of the splash.
    /// </summary>
    const double ToMenuChoice = 0.5 + SplashControl.SplashLength + 0.8 + 0.1;

    [Theory]
    [InlineData("btnLater", "")]
    [InlineData("btnUpdate", "Open link: https://store.example/ragfight")]
    public void A_newer_remote_version_holds_the_menu_behind_the_prompt_until_an_answer(string button, string link)
    {
        using var server = new LoopbackHttpServer();
        server.Serve("/remote.json", """{"UpdateVersion": "1.0.6", "UpdateInfo": "Two new arenas"}""");
        using var boot = new ServiceBoot(new { remoteSettings = new { url = server.BaseUrl + "remote.json", updateStoreUrl = "https://store.example/ragfight" } }, "1.0.5");
        using var host = boot.Boot();
        ServiceBoot.AwaitRemoteFetch(host);
        Assert.True(MvkRemote.UpdateVersion);

        host.Seconds(ToMenuChoice);
        Assert.Equal("Two new arenas", host.Find("textUpdate")!.GetComponent<Label>()!.Text);
        host.Seconds(3);
        // The menu loads behind the prompt but does not activate.
        Assert.True(Boot.Loaded("Preload"));
        Assert.False(Boot.Loaded("Menu"));
        Assert.False(GameData.CheckUpdate);

        host.Click(button);
        Assert.True(GameData.CheckUpdate);
        // With a link, that exact line must be logged. Without one, the bare "Open link:" start is
        // searched for and must be absent, so no address at all was opened.
        Assert.Equal(link != "", host.Log.Contains(link == "" ? "Open link:" : link));
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 3));
    }

    [Fact]
    public void The_community_button_opens_its_page_and_the_prompt_stays()
    {
        using var boot = new ServiceBoot(new { remoteSettings = new { communityUrl = "https://community.example/ragfight" } });
        using var host = boot.Boot();
        // No remote address is set here, so no answer arrives and the flag is raised by hand
        // before the menu choice reads it.
        MvkRemote.UpdateVersion = true;
        host.Seconds(ToMenuChoice + 0.5);
        host.Click("btnFB");
        host.Seconds(1);
        Assert.True(host.Log.Contains("Open link: https://community.example/ragfight"));
        Assert.NotNull(host.Find("UIUpdate"));
        Assert.False(GameData.CheckUpdate);
        Assert.False(Boot.Loaded("Menu"));
    }

    [Fact]
    public void An_answered_prompt_is_not_shown_again_on_the_next_start()
    {
        using var server = new LoopbackHttpServer();
        server.Serve("/remote.json", """{"UpdateVersion": "2.0"}""");
        using var boot = new ServiceBoot(new { remoteSettings = new { url = server.BaseUrl + "remote.json" } }, "1.10");
        // The first host is disposed before the second boot, while the ServiceBoot and its data
        // folder live on; that folder carries the answer over.
        using (var host = boot.Boot())
        {
            ServiceBoot.AwaitRemoteFetch(host);
            host.Seconds(ToMenuChoice + 0.5);
            host.Click("btnLater");
            Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 3));
        }
        using (var again = boot.Boot())
        {
            ServiceBoot.AwaitRemoteFetch(again);
            // The remote version is still newer on the second start, so the missing prompt can
            // come only from the stored answer.
            Assert.True(MvkRemote.UpdateVersion);
            Assert.True(again.RunUntil(() => Boot.Loaded("Menu"), 5));
            Assert.Null(again.Find("UIUpdate"));
        }
    }
}
