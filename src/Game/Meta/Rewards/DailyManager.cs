/*
 * Runs the daily reward popup from opening to unloading its scene. Start turns the day count into
 * a week table, a day of the week and a claim flag, fills the cells, then opens the popup. Claim,
 * a tap on today's cell and a watched video all meet in OnReward and AddReward, which mark the
 * day, pay it and schedule the exit. bRewarded lets only the first of them pay, and bx2 tells
 * Grant whether to double.
 */
using System.Collections;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The daily reward's controller: seven day cells with today's in focus; Claim takes the plain reward (then offered
/// doubled in the free exchange), X2 takes it doubled for a video. The claim flag and the grant are one save.
/// </summary>
public sealed class DailyManager : Behaviour
{
    public const string VideoPlacement = "daily_x2";

    public AnimatorPopUpScript? uiReward;
    public Transform? panels, rectParent;
    public ButtonGetReward?[] btnsReward = Array.Empty<ButtonGetReward?>();
    public UIButton? btnClaim, btnX2, btnExit;
    public int countDay, dayReal;
    public bool bRewarded, bx2;
    public DailyConfig? dailyConfig;
    string flag = "";
    readonly VideoWait videoWait = new();
    bool leaving;

    /// <summary>
    /// Null when the table is missing or too short; the day can then still be marked as claimed,
    /// but nothing is paid.
    /// </summary>
    Daily? Today => dailyConfig?.Entry(dayReal);

    protected override void Start()
    {
        // Day 10 gives table W2, day 3 and flag "day10"; day 30 gives W4 and day 2, because weeks
        // after the fourth reuse the last table.
        countDay = GameData.DayCount;
        (string table, dayReal, flag) = DailyConfig.Day(countDay);
        bRewarded = GameData.GetDayRewarded(flag);
        dailyConfig = DailyConfig.LoadForRank(table);
        // Needs dayReal, bRewarded and dailyConfig from the lines above, as the cells are drawn
        // from them.
        SyncData();
        btnExit?.Register(ClickExit);
        TaskUtil.Schedule(this, Show, 0.1f);
        // On a claimed day the popup still opens and its close button works, since both were set
        // up before this return.
        if (bRewarded) { btnClaim?.Block(true); btnX2?.Block(true); return; }
        btnClaim?.Register(ClickClaim);
        btnX2?.Register(ClickX2);
        checkX2Button();
    }

    public void SyncData()
    {
        for (int i = 0; i < btnsReward.Length; i++)
        {
            var daily = dailyConfig is not null && i < dailyConfig.listDaily.Length ? dailyConfig.listDaily[i] : null;
            // Cells count from 0 and days from 1: with dayReal 3, cell 2 has the focus and cells 0
            // and 1 are locked.
            btnsReward[i]?.SetUp(bRewarded, "DAY " + RewardAmount.Text(i + 1), i + 1 == dayReal, i + 1 < dayReal, OnReward, daily);
        }
    }

    public void checkX2Button()
    {
        // X2 starts blocked and is handed to videoWait only for the kinds listed; a custom pack,
        // for example, leaves it blocked.
        btnX2?.Block(true);
        if (Today?.typeReward is TypeReward.Gold or TypeReward.Gem or TypeReward.Health or TypeReward.Shield or TypeReward.Attack)
            videoWait.Start(this, btnX2);
    }

    public void Show() => uiReward?.show(OnShow);

    public void OnShow()
    {
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        Manager.Instance.HideWaiting();
        panels?.GameObject.SetActive(true);
    }

    public void ClickClaim()
    {
        if (bRewarded) return;
        OnReward();
        btnClaim?.Block(true);
        btnX2?.Block(true);
    }

    public void ClickX2()
    {
        if (bRewarded) return;
        // Blocked before asking, so an answer that comes at once finds them blocked.
        btnX2?.Block(true);
        btnClaim?.Block(true);
        AllInOne.Instance.ShowVideoReward(Callback, VideoPlacement + RewardAmount.Text(dayReal), LevelData.LevelPlay);
    }

    public void Callback(bool b)
    {
        // Today's cell can still be tapped while the video's answer is pending; if that has
        // already paid, the answer is dropped.
        if (bRewarded) return;
        // bx2 has to be set before OnReward, because Grant reads it within the same call.
        if (b) { bx2 = true; OnReward(); return; }
        bx2 = false;
        checkX2Button();
        btnClaim?.Block(false);
    }

    public void OnReward()
    {
        if (bRewarded) return;
        Manager.Instance.ShowWaiting();
        AddReward();
    }

    public void AddReward()
    {
        // Set before anything is paid, so any further claim or video answer returns early.
        bRewarded = true;
        for (int i = 0; i < btnsReward.Length; i++) if (i + 1 == dayReal && btnsReward[i] is { } cell) cell.rectLock?.GameObject.SetActive(true);
        var today = Today;
        using (Prefs.Batch())
        {
            GameData.SetDayRewarded(flag, true);
            if (today is not null) Grant(today);
        }
        TaskUtil.Schedule(this, CallExit, 0.05f);
    }

    void Grant(Daily today)
    {
        var hub = GiftManager.Instance;
        var data = RewardAmount.Text(today.ValueReward);
        switch (today.typeReward)
        {
            case TypeReward.Custom: RewardCustom(today.ValueReward); break;
            case TypeReward.Hero: case TypeReward.None: break;
            default:
                // The "or" list is a single pattern, so the hub check after it applies to all four
                // kinds, not just to Attack.
                if (bx2) GiftManager.Pay(RewardAmount.Doubled(data), today.typeReward);
                else if (today.typeReward is TypeReward.Gold or TypeReward.Health or TypeReward.Shield or TypeReward.Attack && hub is not null)
                    hub.FreeExchange(new RollConfig(today.typeReward, data), null);
                // Kinds without an exchange (gems, experience, stamina), or no hub: paid plain at once.
                else GiftManager.Pay(data, today.typeReward);
                break;
        }
    }

    public void RewardCustom(int id) => GiftManager.GrantCustom(id);

    public void CallExit()
    {
        Leave();
        Manager.Instance.HideWaiting();
    }

    public void ClickExit()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        Manager.Instance.ShowWaiting();
        Leave();
    }

    void Leave()
    {
        // The close button and the exit scheduled after a claim can both get here; the first one
        // wins, so the popup is hidden once.
        if (leaving) return;
        leaving = true;
        // The scene is unloaded from the hide callback, so the popup can finish closing first;
        // without a live animator it is unloaded at once.
        if (uiReward.IsAlive()) uiReward!.hide(ExitScene);
        else ExitScene();
    }

    public void ExitScene()
    {
        if (SceneManager.IsLoaded(nameof(SceneName.DailyReward))) SceneManager.UnloadSceneAsync(nameof(SceneName.DailyReward));
        Manager.Instance.HideWaiting();
    }
}
