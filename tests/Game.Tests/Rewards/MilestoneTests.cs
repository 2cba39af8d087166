using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Rewards;

[Collection("Game")]
public class MilestoneTests
{
    static TestHost Map(Action seed)
    {
        var host = Boot.ToMenu(ads: false);
        seed();
        host.Click("btnMap");
        if (!host.RunUntil(() => Boot.Loaded("Map"), 15)) throw new InvalidOperationException("the map never loaded");
        host.Seconds(2);
        return host;
    }

    static bool Taken(string key) => !LevelData.GetLevelReward(key);

    [Fact]
    public void Level_9_pays_milestone_4_once_with_its_box_and_leaves_9_focused_and_unpaid()
    {
        int coin0 = 0;
        using var host = Map(() => { TaskUtil.SetInt("MaxLevelUnlock_map1_Normal", 9); coin0 = CoinManager.Instance!.coin; });
        Assert.True(Taken("map1Normal_4"));
        Assert.False(Taken("map1Normal_9"));
        Assert.False(Taken("map1Hard_4"));
        Assert.Equal(coin0 + 300, CoinManager.Instance!.coin);
        var popup = Assert.Single(EngineObject.FindAll<UILevelReward>());
        Assert.True(popup.boxGifAnim!.opened);
        Assert.Equal("+300", popup.boxGifAnim.textGold!.Text);
        Assert.False(popup.rectHero!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Level_15_pays_all_three_each_in_its_own_box_and_makes_the_hero_of_level_9_available()
    {
        int exp0 = 0;
        using var host = Map(() => { TaskUtil.SetInt("MaxLevelUnlock_map1_Normal", 15); exp0 = GameData.PlayerExp; });
        Assert.True(Taken("map1Normal_4") && Taken("map1Normal_9") && Taken("map1Normal_14"));
        var boxes = EngineObject.FindAll<UILevelReward>();
        Assert.Equal(3, boxes.Count);
        Assert.Equal(new[] { TypeReward.Exp, TypeReward.Gem, TypeReward.Gold }.OrderBy(t => t), boxes.Select(b => b.typeReward).OrderBy(t => t));
        Assert.True(CharacterData.GetCharacterAvailaibleUnlock("C5"));
        Assert.True(CharacterData.GetCharacterAvailaibleUnlock("C6"));
        Assert.Equal(2, boxes.Count(b => b.rectHero!.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 4, "")]
    [InlineData(1, 9, "C5")]
    [InlineData(2, 4, "C7")]
    [InlineData(4, 14, "C15")]
    [InlineData(5, 9, "")]
    public void Hero_milestones_follow_the_map_and_level(int map, int level, string hero)
    {
        using var host = Boot.Game();
        var m = new GameObject("m").AddComponent<LevelRewardManager>();
        var h = m._unlockHero(map, level);
        Assert.Equal(hero, h.idHero);
        Assert.Equal(hero.Length > 0, h.availaible);
    }

    [Fact]
    public void A_stamina_milestone_adds_its_stamina()
    {
        using var host = Boot.ToMenu(ads: false);
        var m = new GameObject("m").AddComponent<LevelRewardManager>();
        int before = GameData.Stamina;
        // Map 1, Hard, level 14 holds stamina.
        var r = m.levelRewardData!.GetCurrentReward(0, 1, 2)!;
        Assert.Equal(TypeReward.Stamina, r.typeReward);
        m.ShowReward(2, "map1Hard_14", 1, MODE.Hard);
        Assert.Equal(before + r.ValueReward, GameData.Stamina);
        Assert.True(Taken("map1Hard_14"));
        m.ShowReward(2, "map1Hard_14", 1, MODE.Hard);
        Assert.Equal(before + r.ValueReward, GameData.Stamina);
    }
}
