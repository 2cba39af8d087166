/*
 * Runs one achievement row from its config and the saved progress. Start loads the config, then
 * RefreshData picks the current tier, compares the counter with the target and sets texts, bar and
 * button. A claim marks the tier, pays its gems and raises the level, after which RefreshData runs
 * again for the next tier. The fields hold the result of the last refresh, and the click relies on
 * them.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One row of the achievements: the current tier, the counter's progress, and the claim of its gems.</summary>
public sealed class Achievement : Behaviour
{
    /// <summary>
    /// Indexed by the first digit of a Perfection tier, as textTitleHard is by the second; the
    /// order must match the config's digits.
    /// </summary>
    public static readonly string[] textNameMap = { "DEATH GRAVAYARD", "BLOODY ARENA", "HELL PRISON", "HELL CAVE", "CHEMICAL FACTORY" };
    public static readonly string[] textTitleHard = { "Normal", "Hard", "Crazy Hard", "Nightmare" };

    public AchievementID ID;
    public Label? textName, textSub, textProcess, textPrice;
    public Image? imgBar;
    public Button? btnClaim;
    public Transform? rectActive, rectLockBtn, rectDone;
    public AchievementConfig? achievementConfig;
    public int maxLevel, currentLevelAchievement, currentValue, targetValue, iReward;
    /// <summary>
    /// bClaimed is true while the reward is waiting to be claimed, not after it was taken.
    /// </summary>
    public bool bCompleted, bClaimed;
    public string keyPrefs = "", keyMore = "", textPerfection = "";

    protected override void Start()
    {
        btnClaim?.OnClick.AddListener(OnClickButton);
        if (ID == AchievementID.None) return;
        LoadData();
        RefreshData();
    }

    public void LoadData()
    {
        achievementConfig = AchievementConfig.Load(ID);
        maxLevel = achievementConfig?.listTarget_Reward.Count ?? 0;
    }

    public void RefreshData()
    {
        var cfg = achievementConfig;
        // A row without a config or without a readable tier hides itself; it also keeps the clamp
        // below from getting an upper bound of -1.
        if (cfg is null || maxLevel == 0) { GameObject.SetActive(false); return; }
        var type = cfg.achievementType;
        // A saved level beyond the last tier falls back to the last one, so a shortened config
        // cannot index past the list.
        currentLevelAchievement = Math.Clamp(AchievementData.GetCurrentLevel(type), 0, maxLevel - 1);
        var tier = cfg.listTarget_Reward[currentLevelAchievement];
        keyMore = ""; textPerfection = "";
        if (type == AchievementType.Perfection)
        {
            // Two digits, a leading zero allowed: the map, then the mode.
            var d = tier.digits.PadLeft(2, '0');
            // The text "3" becomes "03": map 0 and mode 3, shown as "DEATH GRAVAYARD mode
            // Nightmare" and counted under the key "03". A digit beyond a table gives an empty
            // name.
            int map = d[0] - '0', mode = d[1] - '0';
            textPerfection = (map < textNameMap.Length ? textNameMap[map] : "") + " mode " + (mode < textTitleHard.Length ? textTitleHard[mode] : "");
            keyMore = d[..2];
        }
        // Must come before the comparison below, because Display sets targetValue and iReward for
        // this tier.
        Display(tier, type);
        currentValue = AchievementData.GetCurrentValue(type, keyMore);
        // One claim key per tier, with the level counted from 0, such as "Perfection_0".
        keyPrefs = type + "_" + currentLevelAchievement.ToString(CultureInfo.InvariantCulture);
        bCompleted = currentValue >= targetValue;
        bClaimed = bCompleted && !AchievementData.GetClaimAchievement(keyPrefs);
        Processing();
        if (bClaimed) Active(); else Disable();
        // Earlier tiers keep a locked button until they are complete; the last one swaps it for
        // the check once its reward is taken.
        bool last = maxLevel == currentLevelAchievement + 1;
        Show(btnClaim?.Transform, !last || bClaimed);
        Show(rectDone, last && !bClaimed);
    }

    void Display(Target_Reward tier, AchievementType type)
    {
        var cfg = achievementConfig!;
        Set(textName, cfg.AchievementName + " " + tier.IndexRoman);
        Set(textSub, type == AchievementType.Perfection ? cfg.DescribeBefore + textPerfection
            : cfg.DescribeBefore + " " + tier.target.ToString(CultureInfo.InvariantCulture) + " " + cfg.DescribeAfter);
        iReward = tier.reward;
        Set(textPrice, CoinManager.Convert(iReward));
        // A Perfection tier's number names a map and a mode, not an amount, so a fixed 45 is the
        // goal there.
        targetValue = type == AchievementType.Perfection ? 45 : tier.target;
    }

    public void Processing()
    {
        // Handled apart to avoid dividing by a target of zero; with such a target, progress above
        // zero counts as full.
        if (currentValue == 0 || targetValue <= 0)
        {
            if (imgBar.IsAlive()) imgBar!.FillAmount = currentValue > 0 ? 1f : 0f;
            Set(textProcess, currentValue > 0 ? "100%" : "0%");
            return;
        }
        float ratio = Math.Clamp(currentValue / (float)targetValue, 0f, 1f);
        if (imgBar.IsAlive()) imgBar!.FillAmount = ratio;
        // The cast cuts the fraction off, so 44 of 45 shows 97%, not 98%.
        Set(textProcess, ((int)(ratio * 100)).ToString(CultureInfo.InvariantCulture) + "%");
    }

    public void Active()
    {
        Show(rectActive, true);
        if (btnClaim.IsAlive()) btnClaim!.Interactable = true;
        Show(rectLockBtn, false);
    }

    public void Disable()
    {
        Show(rectActive, false);
        if (btnClaim.IsAlive()) btnClaim!.Interactable = false;
        Show(rectLockBtn, true);
    }

    public void OnClickButton()
    {
        if (!bClaimed || achievementConfig is null) return;
        // Cleared before paying, so another click on the same tier stops at the check above.
        bClaimed = false;
        // The claim and its gems are one save.
        using (Prefs.Batch())
        {
            AchievementData.SetClaimAchievement(keyPrefs, true);
            CoinManager.Instance?.PurchaseGem(iReward, false);
        }
        Disable();
        UpgradeAchievement();
    }

    public void UpgradeAchievement()
    {
        var type = achievementConfig!.achievementType;
        // With three tiers, levels 0 and 1 move up and refresh, which may make the next tier
        // claimable at once; level 2 stays and shows the check.
        if (currentLevelAchievement < maxLevel - 1)
        {
            AchievementData.SetCurrentLevel(type, currentLevelAchievement + 1);
            RefreshData();
            return;
        }
        Show(rectActive, true);
        Show(btnClaim?.Transform, false);
        Show(rectDone, true);
    }

    static void Set(Label? l, string text) { if (l.IsAlive()) l!.Text = text; }
    static void Show(Transform? t, bool on) { if (t.IsAlive()) t!.GameObject.SetActive(on); }
}
