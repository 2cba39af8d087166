/*
 * Turns the total of gems bought into a VIP rank and the progress to the next. Check computes and
 * stores these values on Awake and on each UpdateVip event; after an event, UpdateVip also calls
 * the shop's and the menu's callbacks, which read the fresh results. ShowScene opens the VIP scene
 * for the widgets.
 */
using System.Globalization;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The VIP rank from the gems bought with money: stored, refreshed when more are bought, with a popup the first
/// time a rank is reached; it tells the shop's and the menu's VIP widgets.
/// </summary>
public sealed class VipContainer : Behaviour
{
    public static VipContainer? Instance => SceneInstance<VipContainer>.Current;

    public float currentValue, nextValue, ratio;
    public int vipRank;
    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate that Awake registered; a new
    /// lambda would not match.
    /// </summary>
    Action<object?>? _UpdateVip;
    public Action? UpdateIAP, UpdateMenu;

    protected override void Awake()
    {
        SceneInstance<VipContainer>.Claim(this);
        Check();
        _UpdateVip = _ => UpdateVip();
        EventDispatcher.Instance?.RegisterListener(EventID.UpdateVip, _UpdateVip);
    }

    protected override void OnDestroy()
    {
        if (_UpdateVip is not null) EventDispatcher.Instance?.RemoveListener(EventID.UpdateVip, _UpdateVip);
        SceneInstance<VipContainer>.Release(this);
    }

    public void Check()
    {
        var range = VipMemberData.VipRange;
        currentValue = Math.Max(0, GameData.TotalGem);
        vipRank = 0;
        // Takes the last threshold met, so the range must ascend. With thresholds 0, 100 and 500,
        // a total of 150 gives rank 1.
        for (int i = 0; i < range.Length; i++) if (currentValue >= range[i]) vipRank = i;
        GameData.UserVip = vipRank;
        // Every rank from the first takes the ads away.
        if (vipRank > 0) AllInOne.Instance.RemoveAllAds();
        // Handled apart because the top rank has no next threshold to read. Below it the ratio
        // counts from zero, not from the current rank's threshold: 150 of 500 is 0.3.
        if (vipRank == range.Length - 1) { nextValue = range[vipRank]; ratio = 1f; }
        else { nextValue = range[vipRank + 1]; ratio = currentValue / nextValue; }
        if (vipRank != 0 && !VipMemberData.VipUnlock)
        {
            using (Prefs.Batch())
            {
                // Marked before the popup is created, so a later Check that finds the mark skips
                // the upgrade and popup.
                VipMemberData.VipUnlock = true;
                SurvivalData.UpgradeVip();
            }
            Templates.Instantiate(UIVipUnlock.TemplatePath, Manager.Instance.Transform);
        }
    }

    public void UpdateVip()
    {
        // Must run before the callbacks, which read the rank, ratio and texts it sets.
        Check();
        UpdateIAP?.Invoke();
        UpdateMenu?.Invoke();
    }

    /// <summary>
    /// Holds one callback; registering another replaces it.
    /// </summary>
    public void RegisterIAP(Action a) => UpdateIAP = a;
    public void RegisterMenu(Action a) => UpdateMenu = a;

    public void ShowScene()
    {
        Manager.Instance.ShowWaiting();
        // An already loaded scene won't start again to take the overlay down, so it is removed
        // here. Otherwise UIVipMember removes it.
        if (SceneManager.IsLoaded(SceneName.Vip.ToString())) { Manager.Instance.HideWaiting(); return; }
        SceneManager.LoadSceneAsync(SceneName.Vip.ToString(), LoadSceneMode.Additive);
    }

    static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
    public string GetProcess() => "( " + F(currentValue) + "/" + F(nextValue) + " )";
    /// <summary>
    /// At the top rank this is zero or negative; MemberInApp hides the block holding it there.
    /// </summary>
    public string Need() => "BUY " + F(nextValue - currentValue);
    public string VipNext() => "VIP" + (vipRank + 1).ToString(CultureInfo.InvariantCulture);
}
