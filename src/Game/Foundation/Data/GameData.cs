/*
 * Holds the player's level, currencies, item stocks, gift and video progress as thin accessors
 * over TaskUtil, building each key from a constant in Keys plus, for some, an enum name, number or
 * caller's text. Yes/no values go through the two Flag helpers as 0 or 1. The totals for gold,
 * gems, videos and unlocked heroes also pass to AchievementData when set. StaminaStart and
 * StartFlashSale use up their true answer when read, so read them once and keep the result.
 * ClearRoll and ResetAllRewardVideo put the gift and video offer values back for a new day.
 */
namespace Ragfight;

/// <summary>
/// The general player values. Every accessor reads the preferences store and every setter writes and
/// saves it at once; nothing is cached.
/// </summary>
public static class GameData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        /// <summary>
        /// These strings are the names under which players' progress is stored, so changing one
        /// makes the saved value unreachable and the accessor falls back to its default.
        /// </summary>
        public const string ItemCountSuffix = "_ItemCount";
        public const string VideoCountSuffix = "_Count";
        public const string RewardVideoSuffix = "_RewardVideo";
        public const string BeforeUPSuffix = "BeforeUP";
        public const string FirstPurchasePrefix = "FirstPurchase_";
        public const string RollActionPrefix = "GetRollAction";
        public const string PlayerLevel = "PlayerLevel";
        public const string PlayerExp = "PlayerExp";
        /// <summary>
        /// The stored name differs from the property name here and for several others, such as
        /// GoldSpend under "CoinSpend" and CountRoll under "Gif_CountRoll"; search by the constant,
        /// not by the property.
        /// </summary>
        public const string ProcessingLevelPlayer = "ProcessingLevel_Player";
        public const string UserVip = "UserVip";
        public const string TotalGemCount = "TotalGemCount";
        public const string IndexAvatar = "IndexAvatar";
        public const string RateUSNow = "RateUSNow";
        public const string CountRateUSNow = "CountRateUSNow";
        public const string DayCount = "DayCount";
        public const string DayRewardedPrefix = "DayRewarded_";
        public const string Stamina = "Stamina";
        public const string StaminaStart = "StaminaStart";
        public const string GemSpendUSD = "GemSpend_USD";
        public const string CoinSpend = "CoinSpend";
        public const string GemSpend = "GemSpend";
        public const string CountVideoAllTime = "CountVideoAllTime";
        public const string CountHeroUnlock = "CountHeroUnlock";
        public const string StarGifRoll = "StarGif_Roll";
        public const string GetDailyGifRewarded = "GetDailyGifRewarded";
        public const string GifRewardedPrefix = "GifRewarded_";
        public const string GifCountRoll = "Gif_CountRoll";
        public const string CountVideoSpine = "CountVideoSpine";
        public const string GameDataChestData = "GameDataChestData";
        public const string WeaponRandomData = "WeaponRandomData";
        public const string VideoNotEnoughCoinPelnar = "VideoNotEnoughCoin_pelnar";
        public const string StartFlashSale = "StartFlashSale";
        public const string CountClickExit = "CountClickExit";
        public const string BlockShowFlashSale = "BlockShowFlashSale";
        public const string CheckUpdateMvk = "CheckUpdate_Mvk";
        public const string LateVersion = "LateVersion";
        public const string SyncDataMvk = "SyncDataMvk";
    }

    public const int PriceStamina = 5;

    /// <summary>
    /// A missing key reads as false, and a stored number other than 0 reads as true.
    /// </summary>
    static bool Flag(string key) => TaskUtil.GetInt(key, 0) != 0;
    static void Flag(string key, bool value) => TaskUtil.SetInt(key, value ? 1 : 0);

    /// <summary>
    /// The second argument is what a new player gets before anything is stored: level 1 and avatar
    /// 1, but 0 experience and 0 gems.
    /// </summary>
    public static int PlayerLevel { get => TaskUtil.GetInt(Keys.PlayerLevel, 1); set => TaskUtil.SetInt(Keys.PlayerLevel, value); }
    public static int PlayerExp { get => TaskUtil.GetInt(Keys.PlayerExp, 0); set => TaskUtil.SetInt(Keys.PlayerExp, value); }
    public static float ProcessingLevel { get => TaskUtil.GetFloat(Keys.ProcessingLevelPlayer, 0f); set => TaskUtil.SetFloat(Keys.ProcessingLevelPlayer, value); }
    public static int UserVip { get => TaskUtil.GetInt(Keys.UserVip, 0); set => TaskUtil.SetInt(Keys.UserVip, value); }
    public static int TotalGem { get => TaskUtil.GetInt(Keys.TotalGemCount, 0); set => TaskUtil.SetInt(Keys.TotalGemCount, value); }
    public static int IndexAvatar { get => TaskUtil.GetInt(Keys.IndexAvatar, 1); set => TaskUtil.SetInt(Keys.IndexAvatar, value); }
    public static bool RateUSNow { get => Flag(Keys.RateUSNow); set => Flag(Keys.RateUSNow, value); }
    /// <summary>
    /// Starts at 3 rather than 0 when nothing has been stored.
    /// </summary>
    public static int CountRateUSNow { get => TaskUtil.GetInt(Keys.CountRateUSNow, 3); set => TaskUtil.SetInt(Keys.CountRateUSNow, value); }
    public static int DayCount { get => TaskUtil.GetInt(Keys.DayCount, 0); set => TaskUtil.SetInt(Keys.DayCount, value); }

    /// <summary>
    /// The day text goes into the key unchanged, so reader and writer must format the day
    /// identically or they touch different flags.
    /// </summary>
    public static bool GetDayRewarded(string day) => Flag(Keys.DayRewardedPrefix + day);
    public static void SetDayRewarded(string day, bool rewarded) => Flag(Keys.DayRewardedPrefix + day, rewarded);

    public static int Stamina { get => TaskUtil.GetInt(Keys.Stamina, 0); set => TaskUtil.SetInt(Keys.Stamina, value); }
    /// <summary>True on the very first call in the life of the stored data.</summary>
    public static bool StaminaStart => TaskUtil.CheckKeyOne(Keys.StaminaStart);

    /// <summary>
    /// The enum member's name is part of the key, so renaming a member of UPGRADE_TYPE loses its
    /// stored flag, while reordering the members does no harm.
    /// </summary>
    public static bool GetBeforeUP(UPGRADE_TYPE type) => Flag(type + Keys.BeforeUPSuffix);
    public static void SetBeforeUP(UPGRADE_TYPE type, bool value) => Flag(type + Keys.BeforeUPSuffix, value);

    public static bool GetFirstPurchase(string keyPrefix, int index) => Flag(FirstPurchaseKey(keyPrefix, index));
    /// <summary>
    /// Stores only 1; this class has no method that turns a first purchase flag back off.
    /// </summary>
    public static void SetFirstPurchase(string keyPrefix, int index) => TaskUtil.SetInt(FirstPurchaseKey(keyPrefix, index), 1);
    /// <summary>
    /// Prefix "pack" and index 2 give "FirstPurchase_pack_2". The invariant culture keeps the
    /// number's text the same whatever the device language, so a key written under one language is
    /// found under another.
    /// </summary>
    static string FirstPurchaseKey(string prefix, int index) => Keys.FirstPurchasePrefix + prefix + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// ToString on the first enum makes the whole expression a text join, since two enum values
    /// cannot be added to each other. The key is the reward name, the video type name and "_Count"
    /// with nothing between the two names.
    /// </summary>
    public static int GetCountVideoReward(TypeReward typeReward, VideoType videoType) => TaskUtil.GetInt(typeReward.ToString() + videoType + Keys.VideoCountSuffix, 0);
    public static void SetCountVideoReward(TypeReward typeReward, VideoType videoType, int newCount) => TaskUtil.SetInt(typeReward.ToString() + videoType + Keys.VideoCountSuffix, newCount);
    public static bool GetRewardVideo(TypeReward typeReward, VideoType videoType) => Flag(typeReward.ToString() + videoType + Keys.RewardVideoSuffix);
    /// <summary>
    /// Can only set the flag; for Gold, Gem and Stamina it is cleared again by ResetAllRewardVideo.
    /// </summary>
    public static void SetRewardVideo(TypeReward typeReward, VideoType videoType) => TaskUtil.SetInt(typeReward.ToString() + videoType + Keys.RewardVideoSuffix, 1);

    public static float GemSpendUSD { get => TaskUtil.GetFloat(Keys.GemSpendUSD, 0f); set => TaskUtil.SetFloat(Keys.GemSpendUSD, value); }

    public static int GoldSpend
    {
        get => TaskUtil.GetInt(Keys.CoinSpend, 0);
        // The value is the new running total, not the amount just spent: with 200 stored,
        // GoldSpend += 50 hands 250 to the achievement and then stores 250. The same holds for the
        // other setters that report to AchievementData.
        set { AchievementData.SetCurrentValue(AchievementType.Generousity, "", value); TaskUtil.SetInt(Keys.CoinSpend, value); }
    }

    public static int GemSpend
    {
        get => TaskUtil.GetInt(Keys.GemSpend, 0);
        set { AchievementData.SetCurrentValue(AchievementType.RichMan, "", value); TaskUtil.SetInt(Keys.GemSpend, value); }
    }

    public static int CountVideoAllTime
    {
        get => TaskUtil.GetInt(Keys.CountVideoAllTime, 0);
        set { AchievementData.SetCurrentValue(AchievementType.SmartPeople, "", value); TaskUtil.SetInt(Keys.CountVideoAllTime, value); }
    }

    public static int CountHeroUnlock
    {
        get => TaskUtil.GetInt(Keys.CountHeroUnlock, 0);
        set { AchievementData.SetCurrentValue(AchievementType.UnlockHero, "", value); TaskUtil.SetInt(Keys.CountHeroUnlock, value); }
    }

    /// <summary>
    /// An item never stored counts as 1, so a new player owns one of each kind.
    /// </summary>
    public static int GetItemCount(ItemType key) => TaskUtil.GetInt(key + Keys.ItemCountSuffix, 1);
    public static void SetItemCount(ItemType key, int newCount) => TaskUtil.SetInt(key + Keys.ItemCountSuffix, newCount);

    /// <summary>Adds to an item stock; the three fight items show their toast first.</summary>
    public static void AddItem(ItemType key, int newValue)
    {
        // Maps the item kind to the reward kind that the toast call takes; None stands for an item
        // that is added silently.
        var toast = key switch
        {
            ItemType.Health => TypeReward.Health,
            ItemType.Shield => TypeReward.Shield,
            ItemType.Attack => TypeReward.Attack,
            _ => TypeReward.None,
        };
        // Manager.Instance is touched only for the three fight items, so other items can be added
        // without it. The toast shows the amount added, not the new stock.
        if (toast != TypeReward.None)
            Manager.Instance.ShowToast_TypeReward(toast, newValue.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        // The starting stock of 1 is included: adding 2 to an item never stored leaves 3.
        SetItemCount(key, GetItemCount(key) + newValue);
    }

    /// <summary>
    /// Despite its name this is a read and write property; ClearRoll sets it back to 0.
    /// </summary>
    public static int GetStarGif { get => TaskUtil.GetInt(Keys.StarGifRoll, 0); set => TaskUtil.SetInt(Keys.StarGifRoll, value); }
    public static bool GetDailyGifRewarded { get => Flag(Keys.GetDailyGifRewarded); set => Flag(Keys.GetDailyGifRewarded, value); }
    public static bool GetGifRewarded(string key) => Flag(Keys.GifRewardedPrefix + key);
    public static void SetGifRewarded(string key, bool b) => Flag(Keys.GifRewardedPrefix + key, b);

    public static bool GetRollAction(int idRoll, string text) => Flag(RollKey(idRoll, text));
    public static void SetRollAction(int idRoll, string text, bool b) => Flag(RollKey(idRoll, text), b);
    /// <summary>
    /// Roll 10 with text "gFree" gives "GetRollAction10_gFree". ClearRoll rebuilds these keys from
    /// the ids 1..10 and the texts "gRoll" and "gFree", so a flag stored under another id or text
    /// is not cleared there.
    /// </summary>
    static string RollKey(int idRoll, string text) => Keys.RollActionPrefix + idRoll.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + text;

    public static int CountRoll { get => TaskUtil.GetInt(Keys.GifCountRoll, 0); set => TaskUtil.SetInt(Keys.GifCountRoll, value); }
    public static int CountVideoSpine { get => TaskUtil.GetInt(Keys.CountVideoSpine, 0); set => TaskUtil.SetInt(Keys.CountVideoSpine, value); }
    public static string ChestData { get => TaskUtil.GetString(Keys.GameDataChestData, ""); set => TaskUtil.SetString(Keys.GameDataChestData, value); }
    public static string WeaponRandom { get => TaskUtil.GetString(Keys.WeaponRandomData, ""); set => TaskUtil.SetString(Keys.WeaponRandomData, value); }
    public static int VideoNotEnoughCoin { get => TaskUtil.GetInt(Keys.VideoNotEnoughCoinPelnar, 0); set => TaskUtil.SetInt(Keys.VideoNotEnoughCoinPelnar, value); }
    /// <summary>True on the very first call in the life of the stored data.</summary>
    public static bool StartFlashSale => TaskUtil.CheckKeyOne(Keys.StartFlashSale);
    public static int CountClickExit { get => TaskUtil.GetInt(Keys.CountClickExit, 0); set => TaskUtil.SetInt(Keys.CountClickExit, value); }
    public static bool BlockShowFlashSale { get => Flag(Keys.BlockShowFlashSale); set => Flag(Keys.BlockShowFlashSale, value); }
    public static bool CheckUpdate { get => Flag(Keys.CheckUpdateMvk); set => Flag(Keys.CheckUpdateMvk, value); }
    public static string LateVersion { get => TaskUtil.GetString(Keys.LateVersion, ""); set => TaskUtil.SetString(Keys.LateVersion, value); }

    /// <summary>One flag per application version.</summary>
    public static bool SyncData
    {
        // The version is part of the key, so after an update the flag reads false until it is set
        // again, and the flags of earlier versions stay in the store.
        get => Flag(Keys.SyncDataMvk + Ragfight.Engine.Application.Version);
        set => Flag(Keys.SyncDataMvk + Ragfight.Engine.Application.Version, value);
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
                // A null data text becomes "", so callers get a non-null object for each reward
                // kind.
                return roll._data ?? "";
            default:
                return "";
        }
    }

    /// <summary>Daily clearing of the star bar and the roll flags, and of the update-prompt answer.</summary>
    public static void ClearRoll()
    {
        // Counts the "gRoll" flags only; "gFree" flags do not count towards the two needed. With
        // rolls 3 and 7 set the count is 2 and the clearing runs; with just roll 3 set and the
        // daily gift not taken, the stars and flags are kept.
        int rolled = 0;
        for (int n = 1; n <= 10; n++) if (GetRollAction(n, "gRoll")) rolled++;
        if (GetDailyGifRewarded || rolled >= 2)
        {
            GetDailyGifRewarded = false;
            GetStarGif = 0;
            // The gift flags are numbered from 0, "mvk0" to "mvk9", while the rolls below run from
            // 1 to 10.
            for (int i = 0; i <= 9; i++) SetGifRewarded("mvk" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
            for (int n = 1; n <= 10; n++)
            {
                SetRollAction(n, "gRoll", false);
                SetRollAction(n, "gFree", false);
            }
        }
        // Stands outside the condition, so the answer is cleared on each call, even when the roll
        // progress is kept.
        CheckUpdate = false;
    }

    /// <summary>Daily reset of the shop's video offers.</summary>
    public static void ResetAllRewardVideo()
    {
        // Every pair an offer can be set to, so no offer stays locked past its day.
        foreach (var t in new[] { TypeReward.Gold, TypeReward.Gem, TypeReward.Stamina })
            foreach (var v in Enum.GetValues<VideoType>()) ResetVideo(t, v);
        Ragfight.Engine.Prefs.Save();
    }

    /// <summary>
    /// Writes the 0 straight to the key because SetRewardVideo can only store 1. The key must be
    /// built exactly as in GetRewardVideo, or the offer would still read as used.
    /// </summary>
    static void ResetVideo(TypeReward t, VideoType v)
    {
        TaskUtil.SetInt(t.ToString() + v + Keys.RewardVideoSuffix, 0);
        SetCountVideoReward(t, v, 0);
    }
}
