using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Levels;

[Collection("Game")]
public class LevelProgressTests
{
    // played: campaign number and mode; before: the campaign card's next level. After the win: the card's next level,
    // the highest open level of the map and mode played, the next map's first level, the mode opened, the record's next level.
    [Theory]
    [InlineData(1, MODE.Normal, 1, 2, "map1", 2, 0, MODE.None, 2)]          // the card's own level: the card moves on
    [InlineData(17, MODE.Normal, 1, 1, "map2", 3, 0, MODE.None, 18)]        // a page fight of map 2 level 2: the card stays
    [InlineData(15, MODE.Normal, 15, 16, "map1", 15, 1, MODE.Hard, 16)]     // a map's last level: next map and Hard open
    [InlineData(20, MODE.Hard, 20, 20, "map2", 6, 0, MODE.None, 21)]        // Hard never moves the card
    [InlineData(105, MODE.Normal, 105, 106, "map7", 15, 0, MODE.Hard, 105)] // the last map has no next map
    public void A_win_opens_the_next_level_and_after_a_maps_last_the_next_map_and_mode(int played, MODE mode, int before, int cardAfter,
        string map, int maxAfter, int nextMapFirst, MODE opened, int recordAfter)
    {
        using var host = Boot.Game();
        host.Frames(1);
        LevelData.LevelPlay = before;
        var at = LevelRule.FromCampaign(played);
        var record = new LEVEL { IDMap = at.MapKey, iIDMap = at.MapNumber, Mode = mode, Level = played };
        LevelProgress.Won(record);
        Assert.Equal(cardAfter, LevelData.LevelPlay);
        Assert.Equal(maxAfter, LevelData.GetMaxLevelUnlock(map, mode));
        if (at.MapNumber < LevelRule.MapCount) Assert.Equal(nextMapFirst, LevelData.GetMaxLevelUnlock(LevelRule.MapKey(at.MapNumber + 1), MODE.Normal));
        Assert.Equal(opened != MODE.None, LevelData.BUnlockNewMode);
        if (opened != MODE.None)
        {
            Assert.True(LevelData.GetModeUnlocked(map, opened));
            Assert.Equal(1, LevelData.GetMaxLevelUnlock(map, opened));
            Assert.Contains(LevelProgress.ModeName(opened), LevelData.sub2);
        }
        var next = LevelRule.FromCampaign(recordAfter);
        Assert.Equal((recordAfter, next.MapKey, next.MapNumber, mode), (record.Level, record.IDMap, record.iIDMap, record.Mode));
    }

    [Fact]
    public void A_mode_already_open_is_not_announced_again()
    {
        using var host = Boot.Game();
        host.Frames(1);
        LevelData.SetMaxLevelUnlock("map3", MODE.Hard, 4);
        LevelProgress.Won(new LEVEL { IDMap = "map3", iIDMap = 3, Mode = MODE.Normal, Level = 45 });
        Assert.False(LevelData.BUnlockNewMode);
        Assert.Equal(4, LevelData.GetMaxLevelUnlock("map3", MODE.Hard));
    }

    [Theory]
    [InlineData(1, "map1", 1, "map2", 0)]
    [InlineData(7, "map1", 7, "map2", 0)]
    [InlineData(40, "map2", 15, "map3", 10)]
    public void The_page_catches_up_with_the_campaign_cards_level(int play, string before, int beforeMax, string at, int atMax)
    {
        using var host = Boot.Game();
        host.Frames(1);
        LevelData.LevelPlay = play;
        LevelData.SetMaxLevelUnlock("map1", MODE.Normal, 1);
        LevelProgress.CatchUp();
        Assert.Equal(beforeMax, LevelData.GetMaxLevelUnlock(before, MODE.Normal));
        Assert.Equal(atMax, LevelData.GetMaxLevelUnlock(at, MODE.Normal));
    }
}
