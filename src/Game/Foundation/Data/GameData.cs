namespace Ragfight;

/// <summary>
/// The general player values. Every accessor reads the preferences store and every setter writes and
/// saves it at once; nothing is cached.
/// </summary>
public static class GameData
{
    public const int PriceStamina = 5;

    static bool Flag(string key) => TaskUtil.GetInt(key, 0) != 0;
    static void Flag(string key, bool value) => TaskUtil.SetInt(key, value ? 1 : 0);

    public static int PlayerLevel { get => TaskUtil.GetInt("PlayerLevel", 1); set => TaskUtil.SetInt("PlayerLevel", value); }
    public static int PlayerExp { get => TaskUtil.GetInt("PlayerExp", 0); set => TaskUtil.SetInt("PlayerExp", value); }
    public static float ProcessingLevel { get => TaskUtil.GetFloat("ProcessingLevel_Player", 0f); set => TaskUtil.SetFloat("ProcessingLevel_Player", value); }
    public static int UserVip { get => TaskUtil.GetInt("UserVip", 0); set => TaskUtil.SetInt("UserVip", value); }
    public static int TotalGem { get => TaskUtil.GetInt("TotalGemCount", 0); set => TaskUtil.SetInt("TotalGemCount", value); }
    public static int IndexAvatar { get => TaskUtil.GetInt("IndexAvatar", 1); set => TaskUtil.SetInt("IndexAvatar", value); }
    public static bool RateUSNow { get => Flag("RateUSNow"); set => Flag("RateUSNow", value); }
    public static int CountRateUSNow { get => TaskUtil.GetInt("CountRateUSNow", 3); set => TaskUtil.SetInt("CountRateUSNow", value); }
    public static int DayCount { get => TaskUtil.GetInt("DayCount", 0); set => TaskUtil.SetInt("DayCount", value); }

    public static bool GetDayRewarded(string day) => Flag("DayRewarded_" + day);
    public static void SetDayRewarded(string day, bool rewarded) => Flag("DayRewarded_" + day, rewarded);

    public static int Stamina { get => TaskUtil.GetInt("Stamina", 0); set => TaskUtil.SetInt("Stamina", value); }
    /// <summary>True on the very first call in the life of the stored data.</summary>
    public static bool StaminaStart => TaskUtil.CheckKeyOne("StaminaStart");

    public static bool GetBeforeUP(UPGRADE_TYPE type) => Flag(type + "BeforeUP");
    public static void SetBeforeUP(UPGRADE_TYPE type, bool value) => Flag(type + "BeforeUP", value);

    public static bool GetFirstPurchase(string keyPrefix, int index) => Flag(FirstPurchaseKey(keyPrefix, index));
    public static void SetFirstPurchase(string keyPrefix, int index) => TaskUtil.SetInt(FirstPurchaseKey(keyPrefix, index), 1);
    static string FirstPurchaseKey(string prefix, int index) => "FirstPurchase_" + prefix + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int GetCountVideoReward(TypeReward typeReward, VideoType videoType) => TaskUtil.GetInt(typeReward.ToString() + videoType + "_Count", 0);
    public static void SetCountVideoReward(TypeReward typeReward, VideoType videoType, int newCount) => TaskUtil.SetInt(typeReward.ToString() + videoType + "_Count", newCount);
    public static bool GetRewardVideo(TypeReward typeReward, VideoType videoType) => Flag(typeReward.ToString() + videoType + "_RewardVideo");
    public static void SetRewardVideo(TypeReward typeReward, VideoType videoType) => TaskUtil.SetInt(typeReward.ToString() + videoType + "_RewardVideo", 1);

    public static float GemSpendUSD { get => TaskUtil.GetFloat("GemSpend_USD", 0f); set => TaskUtil.SetFloat("GemSpend_USD", value); }

    public static int GoldSpend
    {
        get => TaskUtil.GetInt("CoinSpend", 0);
        set { AchievementData.SetCurrentValue(AchievementType.Generousity, "", value); TaskUtil.SetInt("CoinSpend", value); }
    }

    public static int GemSpend
    {
        get => TaskUtil.GetInt("GemSpend", 0);
        set { AchievementData.SetCurrentValue(AchievementType.RichMan, "", value); TaskUtil.SetInt("GemSpend", value); }
    }

    public static int CountVideoAllTime
    {
        get => TaskUtil.GetInt("CountVideoAllTime", 0);
        set { AchievementData.SetCurrentValue(AchievementType.SmartPeople, "", value); TaskUtil.SetInt("CountVideoAllTime", value); }
    }

    public static int CountHeroUnlock
    {
        get => TaskUtil.GetInt("CountHeroUnlock", 0);
        set { AchievementData.SetCurrentValue(AchievementType.UnlockHero, "", value); TaskUtil.SetInt("CountHeroUnlock", value); }
    }

    public static int GetItemCount(ItemType key) => TaskUtil.GetInt(key + "_ItemCount", 1);
    public static void SetItemCount(ItemType key, int newCount) => TaskUtil.SetInt(key + "_ItemCount", newCount);

    /// <summary>Adds to an item stock; the three fight items show their toast first.</summary>
    public static void AddItem(ItemType key, int newValue)
    {
        var toast = key switch
        {
            ItemType.Health => TypeReward.Health,
            ItemType.Shield => TypeReward.Shield,
            ItemType.Attack => TypeReward.Attack,
            _ => TypeReward.None,
        };
        if (toast != TypeReward.None)
            Manager.Instance.ShowToast_TypeReward(toast, newValue.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        SetItemCount(key, GetItemCount(key) + newValue);
    }

    public static int GetStarGif { get => TaskUtil.GetInt("StarGif_Roll", 0); set => TaskUtil.SetInt("StarGif_Roll", value); }
    public static bool GetDailyGifRewarded { get => Flag("GetDailyGifRewarded"); set => Flag("GetDailyGifRewarded", value); }
    public static bool GetGifRewarded(string key) => Flag("GifRewarded_" + key);
    public static void SetGifRewarded(string key, bool b) => Flag("GifRewarded_" + key, b);

    public static bool GetRollAction(int idRoll, string text) => Flag(RollKey(idRoll, text));
    public static void SetRollAction(int idRoll, string text, bool b) => Flag(RollKey(idRoll, text), b);
    static string RollKey(int idRoll, string text) => "GetRollAction" + idRoll.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + text;

    public static int CountRoll { get => TaskUtil.GetInt("Gif_CountRoll", 0); set => TaskUtil.SetInt("Gif_CountRoll", value); }
    public static int CountVideoSpine { get => TaskUtil.GetInt("CountVideoSpine", 0); set => TaskUtil.SetInt("CountVideoSpine", value); }
    public static string ChestData { get => TaskUtil.GetString("GameDataChestData", ""); set => TaskUtil.SetString("GameDataChestData", value); }
    public static string WeaponRandom { get => TaskUtil.GetString("WeaponRandomData", ""); set => TaskUtil.SetString("WeaponRandomData", value); }
    public static int VideoNotEnoughCoin { get => TaskUtil.GetInt("VideoNotEnoughCoin_pelnar", 0); set => TaskUtil.SetInt("VideoNotEnoughCoin_pelnar", value); }
    /// <summary>True on the very first call in the life of the stored data.</summary>
    public static bool StartFlashSale => TaskUtil.CheckKeyOne("StartFlashSale");
    public static int CountClickExit { get => TaskUtil.GetInt("CountClickExit", 0); set => TaskUtil.SetInt("CountClickExit", value); }
    public static bool BlockShowFlashSale { get => Flag("BlockShowFlashSale"); set => Flag("BlockShowFlashSale", value); }
    public static bool CheckUpdate { get => Flag("CheckUpdate_Mvk"); set => Flag("CheckUpdate_Mvk", value); }
    public static string LateVersion { get => TaskUtil.GetString("LateVersion", ""); set => TaskUtil.SetString("LateVersion", value); }

    /// <summary>One flag per application version.</summary>
    public static bool SyncData
    {
        get => Flag("SyncDataMvk" + Ragfight.Engine.Application.Version);
        set => Flag("SyncDataMvk" + Ragfight.Engine.Application.Version, value);
    }

    /// <summary>The reward's data text for the kinds that carry one; an empty placeholder for the rest.</summary>
    public static object LoadReward(RollConfig roll)
    {
        switch (roll.typeReward)
        {
            case TypeReward.Gold:
            case TypeReward.Gem:
            case TypeReward.Hero:
            case TypeReward.Health:
            case TypeReward.Shield:
            case TypeReward.Attack:
                return roll._data ?? "";
            default:
                return "";
        }
    }

    /// <summary>Daily clearing of the star bar and the roll flags, and of the update-prompt answer.</summary>
    public static void ClearRoll()
    {
        int rolled = 0;
        for (int n = 1; n <= 10; n++) if (GetRollAction(n, "gRoll")) rolled++;
        if (GetDailyGifRewarded || rolled >= 2)
        {
            GetDailyGifRewarded = false;
            GetStarGif = 0;
            for (int i = 0; i <= 9; i++) SetGifRewarded("mvk" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
            for (int n = 1; n <= 10; n++)
            {
                SetRollAction(n, "gRoll", false);
                SetRollAction(n, "gFree", false);
            }
        }
        CheckUpdate = false;
    }

    /// <summary>Daily reset of the shop's three video rewards.</summary>
    public static void ResetAllRewardVideo()
    {
        ResetVideo(TypeReward.Gold, VideoType.GoldShop);
        ResetVideo(TypeReward.Stamina, VideoType.StaminaShop);
        ResetVideo(TypeReward.Gem, VideoType.GoldShop);
        Ragfight.Engine.Prefs.Save();
    }

    static void ResetVideo(TypeReward t, VideoType v)
    {
        TaskUtil.SetInt(t.ToString() + v + "_RewardVideo", 0);
        SetCountVideoReward(t, v, 0);
    }
}
