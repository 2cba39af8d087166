/*
 * Pins the arithmetic between a campaign level number and its map and level within the map, at 15
 * levels to a map, along with the parsing of map keys. Both edges of nearly every map are listed
 * by hand, and a full round trip covers the numbers between.
 */
using Xunit;

namespace Ragfight.Game.Tests.Levels;

[Collection("Game")]
public sealed class LevelRuleTests
{
    [Theory]
    [InlineData(1, "map1", 1, 1)]
    [InlineData(15, "map1", 1, 15)]
    [InlineData(16, "map2", 2, 1)]
    [InlineData(30, "map2", 2, 15)]
    [InlineData(31, "map3", 3, 1)]
    [InlineData(45, "map3", 3, 15)]
    [InlineData(46, "map4", 4, 1)]
    [InlineData(60, "map4", 4, 15)]
    [InlineData(61, "map5", 5, 1)]
    [InlineData(75, "map5", 5, 15)]
    [InlineData(76, "map6", 6, 1)]
    [InlineData(90, "map6", 6, 15)]
    [InlineData(91, "map7", 7, 1)]
    [InlineData(104, "map7", 7, 14)]
    [InlineData(105, "map7", 7, 15)]
    [InlineData(106, "map7", 7, 15)]
    [InlineData(1000, "map7", 7, 15)]
    [InlineData(int.MaxValue, "map7", 7, 15)]
    [InlineData(0, "map1", 1, 0)]     // "15 or less" keeps the number as it is
    public void A_campaign_level_lands_on_its_map(int level, string key, int map, int within)
    {
        // Level 31 is 2 × 15 + 1, so map 3 level 1. Numbers past 105 stay at map 7 level 15, even
        // int.MaxValue.
        Assert.Equal(new MapLevel(key, map, within), LevelRule.FromCampaign(level));
    }

    [Fact]
    public void Every_campaign_level_maps_back_to_its_number()
    {
        for (int l = 1; l <= LevelRule.CampaignLevels; l++)
        {
            var m = LevelRule.FromCampaign(l);
            Assert.InRange(m.LevelInMap, 1, 15);
            Assert.Equal("map" + m.MapNumber, m.MapKey);
            Assert.Equal(l, LevelRule.ToCampaign(m.MapNumber, m.LevelInMap));
        }
    }

    [Theory]
    [InlineData("map1", true, 1)]
    [InlineData("map7", true, 7)]
    [InlineData("map12", true, 12)]
    [InlineData("map0", false, 0)]
    [InlineData("map", false, 0)]
    [InlineData("Map1", false, 0)]
    [InlineData("map-1", false, 0)]
    [InlineData("map 1", false, 0)]
    [InlineData(null, false, 0)]
    public void Map_keys_give_their_number(string? key, bool ok, int number)
    {
        // The parser checks form, not whether the map exists: map12 passes, while zero, a sign, a
        // space, a capital or null is refused.
        Assert.Equal(ok, LevelRule.TryMapNumber(key, out var n));
        if (ok) Assert.Equal(number, n);
    }
}
