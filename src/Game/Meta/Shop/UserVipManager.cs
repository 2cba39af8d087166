using Ragfight.Engine;

namespace Ragfight;

/// <summary>The menu's VIP hook: the rank's daily gems once a day, and the rank badge.</summary>
public sealed class UserVipManager : Behaviour
{
    public UIUserVip? uIUserVip;
    public Transform? rectHUD;
    public bool VipRewarded;
    bool rewardComing;

    protected override void Start()
    {
        UpdateNow();
        if (VipContainer.Instance is { } vip) vip.UpdateMenu = UpdateNow;
    }

    public void UpdateNow()
    {
        VipRewarded = VipMemberData.VipRewarded;
        // One reward on its way at a time, so two refreshes in a row pay once.
        if (!VipRewarded && !rewardComing && VipMemberData.GemBounusDay[VipMemberData.RankIndex] > 0)
        {
            rewardComing = true;
            Manager.Instance.ShowWaiting();
            TaskUtil.Schedule(this, CreateReward, 0.25f);
        }
        uIUserVip?.UpdatePreview();
    }

    public void CreateReward()
    {
        rewardComing = false;
        int gems = VipMemberData.GemBounusDay[VipMemberData.RankIndex];
        if (gems <= 0 || VipMemberData.VipRewarded) { Manager.Instance.HideWaiting(); return; }
        var popup = Templates.Instantiate(UIVipReward.TemplatePath, rectHUD)?.GetComponent<UIVipReward>();
        if (popup is null) { Manager.Instance.HideWaiting(); return; }
        popup.SetUp(gems);
    }

    public void ShowMemberShip() => VipContainer.Instance?.ShowScene();
}
