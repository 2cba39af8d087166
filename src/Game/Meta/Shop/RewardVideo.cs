/*
 * Runs one video offer as a cycle: wait until a video is ready, unlock the button, show the video,
 * then pay and count it. Start restores the day's count from GameData and begins the wait unless
 * the limit is reached. CallBack schedules ReCheck after a finished video and ResetCheck after an
 * unfinished one, and both lead back to StartWait. The button is open only between a successful
 * wait and the next press.
 */
using System.Collections;
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A free video offer of the shop with a daily limit: coins, gems or stamina for each finished video.</summary>
public sealed class RewardVideo : Behaviour
{
    public TypeReward typeReward = TypeReward.Gold;
    public VideoType typeVideo = VideoType.None;
    public int iValue;
    public int iMaxCount = 5;
    public int iCountVideo;
    /// <summary>
    /// True once the limit is reached; Click and ResetCheck then do nothing, so the button stays
    /// locked.
    /// </summary>
    public bool bRewarded;
    public Button? btn;
    public Label? textValue, textCountVideo;
    public Transform? rectLock, rectCount;
    /// <summary>
    /// The running wait, or null when none is pending; StartWait and WaitVideo keep it current.
    /// </summary>
    Routine? checkVideo;

    protected override void Start()
    {
        // An offer without a video type is limited to one video, whatever iMaxCount was set to.
        if (typeVideo == VideoType.None) iMaxCount = 1;
        Set(textValue, TaskUtil.Convert(iValue));
        // The clamp keeps a stored count inside the limit: 7 stored with a limit of 5 reads as 5,
        // which also marks the offer as used up below.
        iCountVideo = Math.Clamp(GameData.GetCountVideoReward(typeReward, typeVideo), 0, iMaxCount);
        bRewarded = GameData.GetRewardVideo(typeReward, typeVideo) || iCountVideo >= iMaxCount;
        ShowLeft();
        Lock(true);
        btn?.OnClick.AddListener(Click);
        if (!bRewarded) StartWait();
    }

    void StartWait()
    {
        // Stopping the earlier wait first keeps a single poll running per offer.
        if (checkVideo is not null) StopRoutine(checkVideo);
        checkVideo = StartRoutine(WaitVideo());
    }

    IEnumerator WaitVideo()
    {
        while (!AllInOne.Instance.CheckVideoReward()) yield return null;
        Lock(false);
        checkVideo = null;
    }

    public void Click()
    {
        if (bRewarded) return;
        // Locked before the video is requested, so a second press can't ask for another while this
        // one is pending.
        Lock(true);
        AllInOne.Instance.ShowVideoReward(CallBack, "rewardedVideo_" + iCountVideo.ToString(CultureInfo.InvariantCulture), LevelData.LevelPlay);
    }

    public void CallBack(bool b)
    {
        if (b)
        {
            var wallet = CoinManager.Instance;
            switch (typeReward)
            {
                case TypeReward.Gold: wallet?.PurchaseCoin(iValue); SocialManagerEvent.Instance?.PostEventCustom("RewardVideo_Gold"); break;
                case TypeReward.Gem: wallet?.PurchaseGem(iValue, false); SocialManagerEvent.Instance?.PostEventCustom("RewardVideo_Gem"); break;
                case TypeReward.Stamina: SocialManagerEvent.Instance?.PostEventCustom("RewardVideo_Stamina"); break;
            }
            // The reward is paid above at once; only the count and the next wait follow 0.25
            // seconds later.
            TaskUtil.Schedule(this, ReCheck, 0.25f);
        }
        else
        {
            Lock(true);
            TaskUtil.Schedule(this, ResetCheck, 0.5f);
        }
    }

    public void ReCheck()
    {
        // With a limit of 5, the fifth video takes the count from 4 to 5, stores the limit flag,
        // starts no new wait and shows 0 left.
        iCountVideo += 1;
        // The count is stored at every video, the day's limit once it is reached.
        using (Prefs.Batch())
        {
            GameData.SetCountVideoReward(typeReward, typeVideo, iCountVideo);
            if (iCountVideo >= iMaxCount) { GameData.SetRewardVideo(typeReward, typeVideo); bRewarded = true; }
        }
        if (!bRewarded) StartWait();
        ShowLeft();
    }

    /// <summary>After an unfinished video: usable again as soon as a video is ready.</summary>
    public void ResetCheck()
    {
        if (bRewarded) return;
        StartWait();
    }

    void ShowLeft() => Set(textCountVideo, Math.Max(0, iMaxCount - iCountVideo).ToString(CultureInfo.InvariantCulture));

    void Lock(bool locked)
    {
        if (btn.IsAlive()) btn!.Interactable = !locked;
        if (rectLock.IsAlive()) rectLock!.GameObject.SetActive(locked);
        if (rectCount.IsAlive()) rectCount!.GameObject.SetActive(!locked);
    }

    static void Set(Label? l, string text) { if (l.IsAlive()) l!.Text = text; }
}
