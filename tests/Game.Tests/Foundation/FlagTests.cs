/*
 * Exercises the game's static flags: how PAUSE and UNPAUSE move the flag and the time scale
 * together, and how a boot puts the statics of several classes back to their starting values.
 * Static fields outlive a host, so the second test changes them under one host, disposes it and
 * reads them again under the next. Sharing one xUnit collection keeps the tests that touch them
 * from running in parallel.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

[Collection("Game")]
public class FlagTests
{
    [Theory]
    [InlineData(new[] { "UNPAUSE" }, false, 1f)]
    [InlineData(new[] { "PAUSE" }, true, 0f)]
    [InlineData(new[] { "PAUSE", "PAUSE", "UNPAUSE" }, false, 1f)]
    [InlineData(new[] { "SLOW", "PAUSE", "UNPAUSE" }, false, 1f)]
    [InlineData(new[] { "SLOW", "UNPAUSE" }, false, 0.2f)]
    public void Pause_is_a_two_state_flag_and_unpause_always_restores_full_speed(string[] steps, bool paused, float scale)
    {
        using var host = Boot.Game();
        foreach (var s in steps)
        {
            // Any other step sets the time scale without touching the flag. SLOW, PAUSE, UNPAUSE
            // ends at 1 and not 0.2, because the speed before the pause is not brought back; SLOW,
            // UNPAUSE stays at 0.2, because UNPAUSE leaves the scale alone when nothing is paused.
            if (s == "PAUSE") BadLogic.PAUSE();
            else if (s == "UNPAUSE") BadLogic.UNPAUSE();
            else Time.TimeScale = 0.2f;
        }
        Assert.Equal(paused, BadLogic.bPause);
        Assert.Equal(scale, Time.TimeScale);
    }

    [Fact]
    public void Every_flag_starts_from_its_default_at_each_boot()
    {
        using (var first = Boot.Game())
        {
            BadLogic.bTryLevel = true; BadLogic.bShowSetting = false; BadLogic.PAUSE(); BadLogic.bWarmup = true;
            PlayerLogic.bEndWeapon = true;
            CacheScene.indexScene = 2; CacheScene.bShowAds = true; CacheScene.whereInter = "win_next"; CacheScene.TypeStart = StartTypeSetup.Avatar;
            CacheScene.indexMap = 4;
            WeaponData.bWeaponAvailaible = true;
            CharacterData.TryCharacterID = "C5";
            LevelData.CurrentLevel = new LEVEL { IDMap = "map2" };
            SurvivalData.bSkip = true;
            MvkRemote.UpdateVersion = true;
        }
        using var second = Boot.Game();
        // The loading scene of the new boot has already recorded its warm-up.
        Assert.True(BadLogic.bWarmup);
        Assert.False(BadLogic.bTryLevel || BadLogic.bPause || PlayerLogic.bEndWeapon || CacheScene.bShowAds || WeaponData.bWeaponAvailaible || SurvivalData.bSkip || MvkRemote.UpdateVersion);
        Assert.True(BadLogic.bShowSetting && BadLogic.bShowFlashSale);
        Assert.Equal((100, 1, "", StartTypeSetup.None), (CacheScene.indexScene, CacheScene.indexMap, CacheScene.whereInter, CacheScene.TypeStart));
        Assert.Equal("", CharacterData.TryCharacterID);
        Assert.Null(LevelData.CurrentLevel);
        Assert.True(PreloadManager.IsFirstPass);
    }
}
