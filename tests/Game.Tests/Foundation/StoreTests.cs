/*
 * Pins down the game's stored data: key names, defaults, stored forms and the rules built on top
 * of them. Three tables of StoreRow feed one theory that reads, sets and reopens the store for
 * each row, so a renamed key or changed default fails there. The single tests after it cover what
 * one row cannot show, such as once-only flags, values that only rise, and setters that also
 * change achievements or post events. Nearly all of them boot a host first, because the accessors
 * work on the store that the boot opens.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>One stored value: its key, its default, how it is read and written, and what the store then holds.</summary>
public sealed record StoreRow(string Key, object Default, Func<object> Get, Action Set, object ReadBack, object Raw)
{
    /// <summary>
    /// Names a row by its key in test output, in place of the record's generated text, which would
    /// print its delegates as well.
    /// </summary>
    public override string ToString() => Key;
}

[Collection("Game")]
public class StoreTests
{
    /// <summary>
    /// Shortens the rows below. The getter and setter are passed as delegates, so building a table
    /// touches no store; they run only after the test has booted its host.
    /// </summary>
    static StoreRow R(string key, object dflt, Func<object> get, Action set, object readBack, object raw) => new(key, dflt, get, set, readBack, raw);

    static TheoryData<StoreRow> Table(params StoreRow[] rows)
    {
        var t = new TheoryData<StoreRow>();
        foreach (var r in rows) t.Add(r);
        return t;
    }

    /// <summary>
    /// ReadBack is what the getter returns after the set, Raw is what the store holds: a true flag
    /// reads back as true but is stored as the integer 1. Keys built from arguments are spelled
    /// out, so item type Shield gives Shield_ItemCount. Its default is 1, not 0, and AddItem builds
    /// on that. Renaming a key here and in the game would make existing saves lose the value.
    /// </summary>
    public static TheoryData<StoreRow> GameDataRows => Table(
        R("PlayerLevel", 1, () => GameData.PlayerLevel, () => GameData.PlayerLevel = 7, 7, 7),
        R("PlayerExp", 0, () => GameData.PlayerExp, () => GameData.PlayerExp = 350, 350, 350),
        R("ProcessingLevel_Player", 0f, () => GameData.ProcessingLevel, () => GameData.ProcessingLevel = 0.25f, 0.25f, 0.25f),
        R("UserVip", 0, () => GameData.UserVip, () => GameData.UserVip = 2, 2, 2),
        R("TotalGemCount", 0, () => GameData.TotalGem, () => GameData.TotalGem = 900, 900, 900),
        R("IndexAvatar", 1, () => GameData.IndexAvatar, () => GameData.IndexAvatar = 4, 4, 4),
        R("RateUSNow", false, () => GameData.RateUSNow, () => GameData.RateUSNow = true, true, 1),
        R("CountRateUSNow", 3, () => GameData.CountRateUSNow, () => GameData.CountRateUSNow = 1, 1, 1),
        R("DayCount", 0, () => GameData.DayCount, () => GameData.DayCount = 3, 3, 3),
        R("DayRewarded_day2", false, () => GameData.GetDayRewarded("day2"), () => GameData.SetDayRewarded("day2", true), true, 1),
        R("Stamina", 0, () => GameData.Stamina, () => GameData.Stamina = 40, 40, 40),
        R("HPBeforeUP", false, () => GameData.GetBeforeUP(UPGRADE_TYPE.HP), () => GameData.SetBeforeUP(UPGRADE_TYPE.HP, true), true, 1),
        R("FirstPurchase_PurchaseCoin_2", false, () => GameData.GetFirstPurchase("PurchaseCoin", 2), () => GameData.SetFirstPurchase("PurchaseCoin", 2), true, 1),
        R("GoldGoldShop_Count", 0, () => GameData.GetCountVideoReward(TypeReward.Gold, VideoType.GoldShop), () => GameData.SetCountVideoReward(TypeReward.Gold, VideoType.GoldShop, 3), 3, 3),
        R("StaminaStaminaShop_RewardVideo", false, () => GameData.GetRewardVideo(TypeReward.Stamina, VideoType.StaminaShop), () => GameData.SetRewardVideo(TypeReward.Stamina, VideoType.StaminaShop), true, 1),
        R("GemSpend_USD", 0f, () => GameData.GemSpendUSD, () => GameData.GemSpendUSD = 4.99f, 4.99f, 4.99f),
        R("CoinSpend", 0, () => GameData.GoldSpend, () => GameData.GoldSpend = 500, 500, 500),
        R("GemSpend", 0, () => GameData.GemSpend, () => GameData.GemSpend = 20, 20, 20),
        R("CountVideoAllTime", 0, () => GameData.CountVideoAllTime, () => GameData.CountVideoAllTime = 9, 9, 9),
        R("CountHeroUnlock", 0, () => GameData.CountHeroUnlock, () => GameData.CountHeroUnlock = 5, 5, 5),
        R("Shield_ItemCount", 1, () => GameData.GetItemCount(ItemType.Shield), () => GameData.SetItemCount(ItemType.Shield, 6), 6, 6),
        R("StarGif_Roll", 0, () => GameData.GetStarGif, () => GameData.GetStarGif = 12, 12, 12),
        R("GetDailyGifRewarded", false, () => GameData.GetDailyGifRewarded, () => GameData.GetDailyGifRewarded = true, true, 1),
        R("GifRewarded_mvk3", false, () => GameData.GetGifRewarded("mvk3"), () => GameData.SetGifRewarded("mvk3", true), true, 1),
        R("GetRollAction4_gFree", false, () => GameData.GetRollAction(4, "gFree"), () => GameData.SetRollAction(4, "gFree", true), true, 1),
        R("Gif_CountRoll", 0, () => GameData.CountRoll, () => GameData.CountRoll = 2, 2, 2),
        R("CountVideoSpine", 0, () => GameData.CountVideoSpine, () => GameData.CountVideoSpine = 1, 1, 1),
        R("GameDataChestData", "", () => GameData.ChestData, () => GameData.ChestData = "3_1_2", "3_1_2", "3_1_2"),
        R("WeaponRandomData", "", () => GameData.WeaponRandom, () => GameData.WeaponRandom = "W1_W2", "W1_W2", "W1_W2"),
        R("VideoNotEnoughCoin_pelnar", 0, () => GameData.VideoNotEnoughCoin, () => GameData.VideoNotEnoughCoin = 2, 2, 2),
        R("CountClickExit", 0, () => GameData.CountClickExit, () => GameData.CountClickExit = 2, 2, 2),
        R("BlockShowFlashSale", false, () => GameData.BlockShowFlashSale, () => GameData.BlockShowFlashSale = true, true, 1),
        R("CheckUpdate_Mvk", false, () => GameData.CheckUpdate, () => GameData.CheckUpdate = true, true, 1),
        R("SyncDataMvk" + Application.Version, true, () => GameData.SyncData, () => GameData.SyncData = false, false, 0));

    /// <summary>
    /// Key parts need not follow the order of the arguments: map1, Normal, level 3 is stored as
    /// StarLevel_3_map1_Normal. GetLevelReward works the other way round from the other flags,
    /// being true until SetLevelReward stores a 1 and false from then on. Modes are stored by name,
    /// so renaming a MODE member would change both keys and stored values.
    /// </summary>
    public static TheoryData<StoreRow> HeroAndLevelRows => Table(
        R("CharacterUnlock_C4", false, () => CharacterData.GetCharacterUnlock("C4"), () => CharacterData.SetCharacterUnlock("C4"), true, 1),
        R("CharacterAvailaibleUnlockC6", false, () => CharacterData.GetCharacterAvailaibleUnlock("C6"), () => CharacterData.SetCharacterAvailaibleUnlock("C6", true), true, 1),
        R("CurrentCharacterID", "C1", () => CharacterData.CurrentCharacterID, () => CharacterData.CurrentCharacterID = "C3", "C3", "C3"),
        R("CharacterLevel_C2_ATK", 0, () => CharacterData.CharacterLevel(CharacterID.C2, UPGRADE_TYPE.ATK), () => CharacterData.UpgradeCharacterLevel("C2", UPGRADE_TYPE.ATK, 4), 4, 4),
        R("CharacterLevel_LevelC2", 0, () => CharacterData.GetCharacterLevel("C2"), () => CharacterData.SetCharacterLevel("C2", 3), 3, 3),
        R("GetCharacterCheckC5", false, () => CharacterData.GetCharacterCheck("C5"), () => CharacterData.SetCharacterCheck("C5", true), true, 1),
        R("CharacterUnlockTry_C7", false, () => CharacterData.GetCharacterUnlockTry("C7"), () => CharacterData.SetCharacterUnlockTry("C7", true), true, 1),
        R("GetTime_CharacterUnlockTryC7", "", () => CharacterData.GetTime_CharacterUnlockTry("C7"), () => CharacterData.SetTime_CharacterUnlockTry("C7", "9:5:30"), "9:5:30", "9:5:30"),
        R("GetValueUnlock2", 0, () => CharacterData.GetValueUnlock(2), () => CharacterData.SetValueUnlock(2, 2), 2, 2),
        R("LevelData_LevelPlay", 0, () => LevelData.LevelPlay, () => LevelData.LevelPlay = 16, 16, 16),
        R("MaxLevelUnlock_map2_Hard", 0, () => LevelData.GetMaxLevelUnlock("map2", MODE.Hard), () => LevelData.SetMaxLevelUnlock("map2", MODE.Hard, 5), 5, 5),
        R("GetModeUnlocked_map2_Nightmare", false, () => LevelData.GetModeUnlocked("map2", MODE.Nightmare), () => LevelData.SetModeUnlocked("map2", MODE.Nightmare), true, 1),
        R("StarLevel_3_map1_Normal", 0, () => LevelData.GetStarLevel("map1", MODE.Normal, 3), () => LevelData.SetStarLevel("map1", MODE.Normal, 3, 2), 2, 2),
        R("CurrentMode_map1", "Normal", () => LevelData.GetCurrentMode("map1"), () => LevelData.SetCurrentMode("map1", MODE.SrazyHard), "SrazyHard", "SrazyHard"),
        R("GetLevelReward_map1Normal_9", true, () => LevelData.GetLevelReward("map1Normal_9"), () => LevelData.SetLevelReward("map1Normal_9"), false, 1),
        R("LevelData_FocusMap", 0, () => LevelData.FocusMap, () => LevelData.FocusMap = 2, 2, 2),
        R("map3_MapUnlocked", false, () => MapData.MapUnlocked("map3"), () => MapData.UnlockMap("map3"), true, 1),
        R("map3_MaxLevelMap", 1, () => MapData.MaxLevelMap("map3"), () => MapData.SetMaxLevelMap("map3", 8), 8, 8));

    /// <summary>
    /// Several rows read back something other than what was set. bPowCompleted, bCompleteStar,
    /// bCompleteUpgrade and StartGame still read true after false was stored as 0, and setting
    /// bStartTutorial to false stores 1 while it reads false. Volumes are whole numbers with a
    /// default of 80. The 0 at the end of VipRewardedDay0 is the day count of a new player.
    /// </summary>
    public static TheoryData<StoreRow> ModeSettingRewardRows => Table(
        R("TimeHigh", 0f, () => SurvivalData.TimeHigh, () => SurvivalData.TimeHigh = 61.5f, 61.5f, 61.5f),
        R("TurnHigh", 0, () => SurvivalData.TurnHigh, () => SurvivalData.TurnHigh = 9, 9, 9),
        R("SurvivalDataCountPlay", 0, () => SurvivalData.CountPlay, () => SurvivalData.CountPlay = 3, 3, 3),
        R("SurvivalDataCountPlayVip", 0, () => SurvivalData.CountPlayVip, () => SurvivalData.CountPlayVip = 2, 2, 2),
        R("SurvivalDataCountVolyCC", 0, () => SurvivalData.CountStatic, () => SurvivalData.CountStatic = 1, 1, 1),
        R("SurvivalDataGemSkip", 0, () => SurvivalData.GemSkip, () => SurvivalData.GemSkip = 10, 10, 10),
        R("CoinLateTurn", 0, () => SurvivalData.CoinLateTurn, () => SurvivalData.CoinLateTurn = 120, 120, 120),
        R("bStartTutorial", false, () => TutorialData.bStartTutorial, () => TutorialData.bStartTutorial = false, false, 1),
        R("bCompleteFight", false, () => TutorialData.bCompleteFight, () => TutorialData.bCompleteFight = true, true, 1),
        R("bPowCompleted", true, () => TutorialData.bPowCompleted, () => TutorialData.bPowCompleted = false, true, 0),
        R("bCompleteStar", true, () => TutorialData.bCompleteStar, () => TutorialData.bCompleteStar = false, true, 0),
        R("bCompleteUpgrade", true, () => TutorialData.bCompleteUpgrade, () => TutorialData.bCompleteUpgrade = false, true, 0),
        R("VolumeMusic", 80, () => SettingData.VolumeMusic, () => SettingData.VolumeMusic = 35, 35, 35),
        R("VolumeSound", 80, () => SettingData.VolumeSound, () => SettingData.VolumeSound = 0, 0, 0),
        R("OnMusic", true, () => SettingData.OnMusic, () => SettingData.OnMusic = false, false, 0),
        R("OnSound", true, () => SettingData.OnSound, () => SettingData.OnSound = false, false, 0),
        R("OnVibrate", true, () => SettingData.OnVibrate, () => SettingData.OnVibrate = false, false, 0),
        R("JoyLeft", true, () => SettingData.JoyLeft, () => SettingData.JoyLeft = false, false, 0),
        R("PlayerName", "UserGuest", () => SettingData.PlayerName, () => SettingData.PlayerName = "Kai", "Kai", "Kai"),
        R("StartGame", true, () => SettingData.StartGame, () => SettingData.StartGame = false, true, 0),
        R("AchievementData_CurrnetLevel_Warrior", 0, () => AchievementData.GetCurrentLevel(AchievementType.Warrior), () => AchievementData.SetCurrentLevel(AchievementType.Warrior, 2), 2, 2),
        R("AchievementData_GetCurrentTarget_Perfection32", 0, () => AchievementData.GetCurrentValue(AchievementType.Perfection, "32"), () => AchievementData.SetCurrentValue(AchievementType.Perfection, "32", 3), 3, 3),
        R("AchievementData_GetClaimAchievementW1", false, () => AchievementData.GetClaimAchievement("W1"), () => AchievementData.SetClaimAchievement("W1", true), true, 1),
        R("VideoRewardData_CountVideo", 0, () => VideoRewardData.CountVideo, () => VideoRewardData.CountVideo = 4, 4, 4),
        R("VipRewardedDay0", false, () => VipMemberData.VipRewarded, () => VipMemberData.VipRewarded = true, true, 1),
        R("VipUnlock0", false, () => VipMemberData.VipUnlock, () => VipMemberData.VipUnlock = true, true, 1));

    [Theory]
    [MemberData(nameof(GameDataRows))]
    [MemberData(nameof(HeroAndLevelRows))]
    [MemberData(nameof(ModeSettingRewardRows))]
    public void Every_key_reads_its_default_without_writing_and_a_set_is_saved_at_once(StoreRow row)
    {
        // The defaults in the tables are those of a new player; an existing save could already
        // hold other values.
        using var host = Boot.Game(newPlayer: true);
        // The key may exist before the first read, because the boot writes some entries itself,
        // SyncDataMvk among them. The test therefore compares presence before and after the read
        // and does not demand that the key is absent.
        bool before = Prefs.HasKey(row.Key);
        Assert.Equal(row.Default, row.Get());
        Assert.Equal(before, Prefs.HasKey(row.Key));
        row.Set();
        Assert.Equal(row.ReadBack, row.Get());
        // Looks past the getter at the stored value itself, which catches a setter and getter that
        // agree with each other but use another key or form.
        Assert.Equal(row.Raw, Prefs.Store.GetRaw(row.Key));
        // Saved at once: a store opened on the same file sees it.
        var reopened = new PrefsStore(Path.Combine(host.DataDir, Prefs.FileName));
        Assert.Equal(row.Raw, reopened.GetRaw(row.Key));
    }

    /// <summary>
    /// Reading one of these flags also uses it up, so a second read in the same session gives
    /// false. An extra read anywhere, even for logging, would take the first-time answer away from
    /// the code that needs it.
    /// </summary>
    [Fact]
    public void Once_flags_are_true_only_on_the_very_first_call_in_the_life_of_the_data()
    {
        using var host = Boot.Game();
        Assert.True(GameData.StaminaStart);
        Assert.False(GameData.StaminaStart);
        Assert.True(GameData.StartFlashSale);
        Assert.False(GameData.StartFlashSale);
        Assert.True(LevelData.LevelStart);
        Assert.False(LevelData.LevelStart);
        Assert.True(TaskUtil.CheckKeyOne("AnyKey"));
        Assert.False(TaskUtil.CheckKeyOne("AnyKey"));
        // Starts a second host on the same folder: the used flags must come from the saved file,
        // not from memory, to be false here.
        using var again = new TestHost(GameStartup.Configure, dataDir: host.DataDir);
        Assert.False(GameData.StaminaStart);
        Assert.False(GameData.StartFlashSale);
        Assert.False(TaskUtil.CheckKeyOne("AnyKey"));
    }

    /// <summary>
    /// The setters hand the achievement the new total, not the difference, so a GoldSpend of 1200
    /// gives a progress of exactly 1200. Writing the Prefs keys directly would leave the
    /// achievements behind.
    /// </summary>
    [Fact]
    public void Spend_and_unlock_counters_also_set_their_achievement_progress()
    {
        using var host = Boot.Game();
        GameData.GoldSpend = 1200;
        GameData.GemSpend = 30;
        GameData.CountVideoAllTime = 4;
        GameData.CountHeroUnlock = 5;
        Assert.Equal(1200, AchievementData.GetCurrentValue(AchievementType.Generousity, ""));
        Assert.Equal(30, AchievementData.GetCurrentValue(AchievementType.RichMan, ""));
        Assert.Equal(4, AchievementData.GetCurrentValue(AchievementType.SmartPeople, ""));
        Assert.Equal(5, AchievementData.GetCurrentValue(AchievementType.UnlockHero, ""));
    }

    /// <summary>
    /// The stock starts at its default of 1, so adding 2 Health gives 3. The toast shows the amount
    /// added, 2, and not the new stock. A Weapon is stocked in the same way but raises no toast,
    /// which its row marks with TypeReward.None.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Health, 2, TypeReward.Health)]
    [InlineData(ItemType.Shield, 1, TypeReward.Shield)]
    [InlineData(ItemType.Attack, 3, TypeReward.Attack)]
    [InlineData(ItemType.Weapon, 2, TypeReward.None)]
    public void AddItem_raises_the_stock_and_toasts_the_three_fight_items(ItemType item, int add, TypeReward toast)
    {
        using var host = Boot.Game();
        GameData.AddItem(item, add);
        Assert.Equal(1 + add, GameData.GetItemCount(item));
        var shown = Manager.Instance.uIToast.shown;
        if (toast == TypeReward.None) Assert.Empty(shown);
        else Assert.Equal(new UIToast.Toast(toast, add.ToString(System.Globalization.CultureInfo.InvariantCulture), true), Assert.Single(shown));
    }

    /// <summary>
    /// The first row clears through the taken gift with no rolls at all, the second through two
    /// rolls. With one roll and no gift the bar keeps its 9 stars. The update answer and the daily
    /// gift flag are reset in all three rows.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 2, true)]
    [InlineData(false, 1, false)]
    public void ClearRoll_clears_the_star_bar_when_its_gift_was_taken_or_two_rolls_were_made_and_always_the_prompt_answer(bool gifted, int rolls, bool clears)
    {
        using var host = Boot.Game();
        GameData.GetDailyGifRewarded = gifted;
        for (int n = 1; n <= rolls; n++) GameData.SetRollAction(n, "gRoll", true);
        // Roll 7 is recorded as gFree, not gRoll. In the row with one roll it must not count as a
        // second one, or the bar would be cleared there too.
        GameData.SetRollAction(7, "gFree", true);
        GameData.GetStarGif = 9;
        GameData.SetGifRewarded("mvk9", true);
        GameData.CheckUpdate = true;
        GameData.ClearRoll();
        Assert.False(GameData.CheckUpdate);
        Assert.Equal(clears ? 0 : 9, GameData.GetStarGif);
        // Gift and roll entries share the fate of the stars: they go when the bar is cleared and
        // stay when it is kept.
        Assert.Equal(!clears, GameData.GetGifRewarded("mvk9"));
        Assert.Equal(!clears, GameData.GetRollAction(7, "gFree"));
        Assert.False(GameData.GetDailyGifRewarded);
    }

    [Fact]
    public void The_daily_reset_makes_the_three_shop_video_rewards_available_again()
    {
        using var host = Boot.Game();
        var pairs = new[] { (TypeReward.Gold, VideoType.GoldShop), (TypeReward.Stamina, VideoType.StaminaShop), (TypeReward.Gem, VideoType.GoldShop) };
        // Each pair gets both its taken flag and a count of 5, because the reset has to undo the
        // two together: a count left behind would carry over into the next day.
        foreach (var (t, v) in pairs) { GameData.SetRewardVideo(t, v); GameData.SetCountVideoReward(t, v, 5); }
        GameData.ResetAllRewardVideo();
        foreach (var (t, v) in pairs)
        {
            Assert.False(GameData.GetRewardVideo(t, v));
            Assert.Equal(0, GameData.GetCountVideoReward(t, v));
        }
    }

    /// <summary>
    /// Gold, Hero and Shield pass their data through unchanged, while an Exp of 50 or a Stamina of
    /// 10 is dropped. No host is booted, so the result depends on the RollConfig alone.
    /// </summary>
    [Theory]
    [InlineData(TypeReward.Gold, "500", "500")]
    [InlineData(TypeReward.Hero, "6", "6")]
    [InlineData(TypeReward.Shield, "2", "2")]
    [InlineData(TypeReward.Exp, "50", "")]
    [InlineData(TypeReward.Stamina, "10", "")]
    [InlineData(TypeReward.Custom, "x", "")]
    public void LoadReward_gives_the_data_of_kinds_that_carry_one(TypeReward type, string data, string expected)
    {
        Assert.Equal(expected, GameData.LoadReward(new RollConfig(type, data)));
    }

    [Fact]
    public void A_hero_is_counted_once_however_often_it_is_granted()
    {
        using var host = Boot.Game();
        // App events reach the social service once it has started.
        Assert.True(host.RunUntil(() => SocialService.Current.IsInitialized, 5));
        // The same hero is granted through the string and the enum overload, three times in all,
        // and counts once. The number 5 then grants C5, which makes two. A grant therefore has to
        // check the stored unlock before it raises the counter, whichever overload is used.
        CharacterData.SetCharacterUnlock("C4");
        CharacterData.SetCharacterUnlock("C4");
        CharacterData.SetCharacterUnlock(CharacterID.C4);
        CharacterData.SetCharacterUnlock(5);
        Assert.Equal(2, GameData.CountHeroUnlock);
        Assert.Equal(2, AchievementData.GetCurrentValue(AchievementType.UnlockHero, ""));
        // Gives the posted event a frame to reach the record before it is read.
        host.Frames(1);
        // The app event tells of a new hero once, however often it is granted.
        Assert.Single(ServiceEventRecord.ReadAll(), e => e.Event == "UnlockCharacter_C4");
        Assert.True(CharacterData.GetCharacterUnlock(5));
    }

    /// <summary>
    /// The search goes upwards from C2 and stops at the first gap, so with 3 and 4 unlocked the
    /// answer is still 2. When all ten are unlocked no locked hero is left and it answers 11, so
    /// callers cannot take the result as proof that the hero is locked.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "2")]
    [InlineData(new[] { 2, 3, 4, 5 }, "6")]
    [InlineData(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, "11")]
    [InlineData(new[] { 3, 4 }, "2")]
    public void Smarthink_names_the_first_locked_hero_among_C2_to_C11(int[] unlocked, string expected)
    {
        using var host = Boot.Game();
        foreach (var n in unlocked) CharacterData.SetCharacterUnlock(n);
        Assert.Equal(expected, CharacterData.Smarthink());
    }

    /// <summary>
    /// The id number is the index plus one: 0 gives C1 and 25 gives C26, the last one. Indexes
    /// outside that range, 26 and -2 here, give no hero id and do not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "C1")]
    [InlineData(25, "C26")]
    [InlineData(26, "")]
    [InlineData(-2, "")]
    public void IcharIDToString_maps_a_zero_based_index_to_a_hero_id(int index, string expected) =>
        Assert.Equal(expected, CharacterData.IcharIDToString(index));

    /// <summary>
    /// Leaving 4 out of 1 to 15 leaves 14 possible heroes. The final count demands that each of
    /// them turned up, so the method may not favour some and skip others; with even draws, 500
    /// tries make a miss practically impossible.
    /// </summary>
    [Fact]
    public void RandomCharID_never_gives_the_current_hero_nor_one_past_15()
    {
        using var host = Boot.Game();
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++) seen.Add(TryLevelData.RandomCharID(4));
        Assert.DoesNotContain(4, seen);
        Assert.All(seen, n => Assert.InRange(n, 1, 15));
        Assert.Equal(14, seen.Count);
    }

    [Fact]
    public void Stars_and_top_levels_only_rise_and_an_opened_mode_reads_as_unlocked()
    {
        using var host = Boot.Game();
        LevelData.SetStarLevel("map1", MODE.Normal, 2, 3);
        // A replay with 2 stars must not lower the 3 already earned, and below a top level of 4
        // must not replace 9. The setters keep the higher value, so they cannot be used to reset
        // progress.
        LevelData.SetStarLevel("map1", MODE.Normal, 2, 2);
        Assert.Equal(3, LevelData.GetStarLevel("map1", MODE.Normal, 2));
        LevelData.SetMaxLevelUnlock("map1", MODE.Hard, 9);
        LevelData.SetMaxLevelUnlock("map1", MODE.Hard, 4);
        Assert.Equal(9, LevelData.GetMaxLevelUnlock("map1", MODE.Hard));

        // Writes the level past its setter, so the mode has a top level but no unlock flag. The
        // order of the next three checks matters: reading the top level of 3 is what marks the
        // mode as unlocked, so the flag is false before that read and true after it.
        Prefs.SetInt("MaxLevelUnlock_map4_SrazyHard", 3);
        Assert.False(LevelData.GetModeUnlocked("map4", MODE.SrazyHard));
        Assert.Equal(3, LevelData.GetMaxLevelUnlock("map4", MODE.SrazyHard));
        Assert.True(LevelData.GetModeUnlocked("map4", MODE.SrazyHard));
        // Unlike SetMaxLevelUnlock, this sets the top level outright, here from 3 down to 1.
        // Calling it for a mode already in play would lose progress.
        LevelData.UnlockNewMode("map4", MODE.SrazyHard);
        Assert.Equal(1, LevelData.GetMaxLevelUnlock("map4", MODE.SrazyHard));

        var t = LevelData.TryLevel;
        // The trial level is fixed data that is there right after the boot, while CurrentLevel
        // below stays null until a level has been chosen.
        Assert.Equal(("map1", 1, MODE.Normal, 3), (t.IDMap, t.iIDMap, t.Mode, t.Level));
        Assert.Equal(32, LevelData.PerfectionIndex("map3", MODE.Hard));
        Assert.Null(LevelData.CurrentLevel);
    }

    /// <summary>
    /// The unlock is worked out from the top level of map1 Normal on each read: 14 is not enough,
    /// 15 is. No flag of its own is stored, as the missing ModeUnlocked_Survival key shows, so the
    /// two cannot drift apart.
    /// </summary>
    [Fact]
    public void Survival_counts_as_unlocked_once_map1_normal_reaches_level_15()
    {
        using var host = Boot.Game();
        Assert.False(SurvivalData.ModeUnlocked);
        LevelData.SetMaxLevelUnlock("map1", MODE.Normal, 14);
        Assert.False(SurvivalData.ModeUnlocked);
        LevelData.SetMaxLevelUnlock("map1", MODE.Normal, 15);
        Assert.True(SurvivalData.ModeUnlocked);
        Assert.False(Prefs.HasKey("ModeUnlocked_Survival"));
    }

    /// <summary>
    /// The result is min plus level percent of the span. For 100 to 300 at level 10 that is 100 +
    /// 200 * 10 / 100 = 120, and for 50 to 80 at level 7 it is 50 + 2.1, given as 52 because
    /// rewards are whole numbers.
    /// </summary>
    [Theory]
    [InlineData(100, 300, 10, 120)]
    [InlineData(100, 300, 1, 102)]
    [InlineData(50, 80, 7, 52)]
    public void GetValueReward_grows_by_a_percent_of_the_span_per_player_level(int min, int max, int level, int expected)
    {
        using var host = Boot.Game();
        GameData.PlayerLevel = level;
        Assert.Equal(expected, VideoRewardData.GetValueReward(min, max));
    }

    [Fact]
    public void VIP_rank_rises_refill_survival_plays_and_the_daily_bonus_flag_follows_the_day()
    {
        using var host = Boot.Game();
        // The rank has to be set first, since UpgradeVip takes the play counts from it: rank 3
        // gives 4 VIP plays and 3 ordinary ones.
        GameData.UserVip = 3;
        SurvivalData.UpgradeVip();
        Assert.Equal((4, 3), (SurvivalData.CountPlayVip, SurvivalData.CountPlay));
        GameData.DayCount = 7;
        VipMemberData.VipRewarded = true;
        // The day is part of the flag's key, so the bonus taken on day 7 is stored under another
        // key than the one read on day 8. Nothing has to clear it when the day changes.
        GameData.DayCount = 8;
        Assert.False(VipMemberData.VipRewarded);
        Assert.StartsWith("<color=#ffa500ff>* </color>Increase the value of daily login rewards by 2.5 times\n\n<color=#ffa500ff>* </color>", VipMemberData.Benefits(3));
        Assert.EndsWith("Remove ads", VipMemberData.Benefits(1));
    }

    [Fact]
    public void Setting_switches_are_true_only_for_a_stored_one_and_tutorial_start_posts_its_event_once()
    {
        using var host = Boot.Game();
        // The service must be running before the flag is set, or the event would not reach the
        // record that is read at the end.
        Assert.True(host.RunUntil(() => SocialService.Current.IsInitialized, 5));
        // A stored 2 is neither 0 nor 1; the switch compares with 1 exactly, so it reads as off.
        Prefs.SetInt("OnSound", 2);
        Assert.False(SettingData.OnSound);
        TutorialData.bStartTutorial = true;
        TutorialData.bStartTutorial = true;
        // The fallback of -1 tells a stored 0 from a missing entry. Setting the flag to true
        // stores 0, and the second assignment finds the start already made and posts nothing.
        Assert.Equal(0, Prefs.GetInt("bStartTutorial", -1));
        Assert.False(TutorialData.bStartTutorial);
        host.Frames(1);
        Assert.Single(ServiceEventRecord.ReadAll(), e => e.Event == "CompleteTutorial_Start");
    }

    [Fact]
    public void A_hero_trial_is_stamped_with_the_device_clock_text()
    {
        using var host = Boot.Game();
        // The device clock is static and outlives this host, so it is put back in the finally
        // block even when a check fails. Otherwise later tests would run at the fixed time.
        var saved = Application.DeviceClock;
        try
        {
            Application.DeviceClock = new FixedDeviceClock(new DateTime(2026, 3, 7, 9, 5, 30));
            CharacterData.TryCharacter24H("C9");
            Assert.True(CharacterData.GetCharacterUnlockTry("C9"));
            // The parts are written without leading zeros, so 09:05:30 becomes 9:5:30. Code that
            // reads the stamp has to split it at the colons and cannot rely on fixed positions.
            Assert.Equal("9:5:30", CharacterData.GetTime_CharacterUnlockTry("C9"));
        }
        finally { Application.DeviceClock = saved; }
    }
}
