/*
 * Presses developer keys in runs with and without the developer option and checks that only the
 * former react. Each theory runs the same steps for both values of dev, so the expected result is
 * written in terms of that flag.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Hosts;

/// <summary>Developer keys act only in runs started with --dev; a player steering with A never wins a level.</summary>
[Collection("Game")]
public sealed class DevKeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_win_key_A_wins_the_fight_only_with_the_developer_option(bool dev)
    {
        using var f = CampaignFight.Open(1, dev: dev);
        f.RunToReady();
        f.Host.Key(Key.A);
        f.Host.Seconds(1);
        Assert.Equal(dev, EngineObject.FindFirst<UIWin>() is not null);
        // The fight opened is level 1, so a win moves the level to play on to 2.
        Assert.Equal(dev ? 2 : 1, LevelData.LevelPlay);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_key_U_grants_experience_only_with_the_developer_option(bool dev)
    {
        using var host = Boot.ToMenu(dev: dev);
        host.Key(Key.U);
        host.Frames(2);
        Assert.Equal(dev ? PlayerLevelManager.DevExp : 0, GameData.PlayerExp);
    }

    [Fact]
    public void The_developer_option_ends_with_the_host_that_set_it()
    {
        // The order matters: the plain host comes second, so a flag left over from the first would
        // show.
        using (new TestHost(dev: true)) Assert.True(DevMode.Enabled);
        using (new TestHost()) Assert.False(DevMode.Enabled);
    }
}
