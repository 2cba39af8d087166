/*
 * Checks the rewards the map pays for reaching milestone levels 4, 9 and 14. The Map helper seeds
 * progress in the menu and then opens the map, which pays what is due and shows a UILevelReward
 * box for each payment. Other tests call LevelRewardManager directly for the hero choice, the
 * stamina reward and the effect. A saved key per map, mode and level keeps a milestone from being
 * paid twice.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Rewards;

[Collection("Game")]
public class MilestoneTests
{
    /// <summary>
    /// The seed runs once the menu is up, when CoinManager exists, and before the click that opens
    /// the map. Progress written later would miss the payment, and a balance read later would
    /// already include it.
    /// </summary>
    static TestHost Map(Action seed)
    {
        var host = Boot.ToMenu(ads: false);
        seed();
        host.Click("btnMap");
        if (!host.RunUntil(() => Boot.Loaded("Map"), 15)) throw new InvalidOperationException("the map never loaded");
        host.Seconds(2);
        return host;
    }

    /// <summary>
    /// GetLevelReward answers true while the reward is still open, hence the negation.
    /// </summary>
    static bool Taken(string key) => !LevelData.GetLevelReward(key);

    [Fact]
    public void Level_9_pays_milestone_4_once_with_its_box_and_leaves_9_focused_and_unpaid()
    {
        int coin0 = 0;
        // An unlocked level 9 has been reached but not won, so only milestone 4 is due. In the
        // same way, 15 is needed to collect 14.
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
        // Both sides are sorted, so the order in which the boxes are found does not matter.
        Assert.Equal(new[] { TypeReward.Exp, TypeReward.Gem, TypeReward.Gold }.OrderBy(t => t), boxes.Select(b => b.typeReward).OrderBy(t => t));
        Assert.True(CharacterData.GetCharacterAvailaibleUnlock("C5"));
        Assert.True(CharacterData.GetCharacterAvailaibleUnlock("C6"));
        // Level 4 on map 1 brings no hero, so one of the three boxes keeps its hero part hidden.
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
        // GetCurrentReward counts the map from zero, while ShowReward below takes map 1 as 1. The
        // milestone is index 2 in both, the third after 4 and 9.
        Assert.Equal(TypeReward.Stamina, r.typeReward);
        m.ShowReward(2, "map1Hard_14", 1, MODE.Hard);
        Assert.Equal(before + r.ValueReward, GameData.Stamina);
        Assert.True(Taken("map1Hard_14"));
        // The key is already taken, so a repeated call leaves stamina as it was.
        m.ShowReward(2, "map1Hard_14", 1, MODE.Hard);
        Assert.Equal(before + r.ValueReward, GameData.Stamina);
    }

    static string EffectOf(UILevelReward box) => box.boxGifAnim!.effect!.Name;

    [Fact]
    public void Each_box_sparkles_in_its_own_kind_over_itself_until_the_last_box_closes()
    {
        using var host = Map(() => TaskUtil.SetInt("MaxLevelUnlock_map1_Normal", 15));
        var manager = LevelRewardManager.Instance!;
        // Sorting by kind fixes the indexes used below: 0 is gold, 1 gem and 2 exp, which is not
        // the order of the levels.
        var boxes = EngineObject.FindAll<UILevelReward>().OrderBy(b => b.typeReward).ToList();
        Assert.Equal(new[] { TypeReward.Gold, TypeReward.Gem, TypeReward.Exp }, boxes.Select(b => b.typeReward));
        Assert.Equal(new[] { "EffectGold", "EffectGem", "EffectExp" }, boxes.Select(b => EffectOf(b)));
        Assert.True(manager.posEffect!.GameObject.ActiveSelf);
        var effect = boxes[0].boxGifAnim!.effect!;
        Assert.Same(manager.posEffect, effect.Transform.Parent);
        // The effect hangs under the manager's posEffect and not under its box, so the box's
        // screen centre is converted to world space before the two are compared.
        var at = Camera.MainScreenToWorld(((Ragfight.Engine.UI.RectTransform)boxes[0].GetBoxGif()!).ScreenCenter);
        Assert.True(System.Numerics.Vector2.Distance(at, effect.Transform.Position) < 1e-3f);
        Assert.True(effect.GetComponent<ParticleSystem>()!.ParticleCount > 0);

        boxes[0].ClickOk();
        host.Seconds(1);
        // Closing one box removes its own effect only. The shared parent must stay active for the
        // other two.
        Assert.Equal(2, manager.posEffect.ChildCount);
        Assert.False(effect.IsAlive());
        Assert.True(manager.posEffect.GameObject.ActiveSelf);
        Assert.True(boxes[1].boxGifAnim!.effect.IsAlive());
        boxes[1].ClickExit();
        boxes[2].ClickOk();
        host.Seconds(1);
        Assert.False(manager.posEffect.GameObject.ActiveSelf);
        Assert.Equal(0, manager.posEffect.ChildCount);
    }

    [Theory]
    [InlineData(TypeReward.Gold, "EffectGold")]
    [InlineData(TypeReward.Gem, "EffectGem")]
    [InlineData(TypeReward.Exp, "EffectExp")]
    [InlineData(TypeReward.Stamina, "EffectStamina")]
    [InlineData(TypeReward.Health, null)]
    [InlineData(TypeReward.None, null)]
    public void The_effect_follows_the_kind_paid(TypeReward kind, string? effect)
    {
        using var host = Boot.Game();
        var m = LevelRewardManager.Build().GetComponent<LevelRewardManager>()!;
        m.typeReward = kind;
        m.PlayEffect();
        // Kinds without an effect leave posEffect empty, so the name compared is null.
        var made = m.posEffect!.ChildCount > 0 ? m.posEffect.GetChild(0).GameObject : null;
        Assert.Equal(effect, made?.Name);
        if (made is not null) Assert.True(made.GetComponent<ParticleSystem>()!.IsPlaying);
    }
}
