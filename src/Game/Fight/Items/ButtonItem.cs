/*
 * Runs one item button from press to cooldown. Setup must come first, as it supplies the callback,
 * its id and the cooldown length. DownClick then either spends an item at once or, with none left,
 * goes through ShowVideoAds to callbackVideo, which does the same for a watched video. Two flags
 * block presses meanwhile: bTiming during a cooldown and lockButton while a video is awaited.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// One entry of the fight's item bar: a press spends an item and starts the cooldown, shown in 0.5 s steps;
/// with none left it offers a rewarded video, which pauses the fight while it plays and gives the item when watched.
/// </summary>
public sealed class ButtonItem : ButtonMvk
{
    public const float Step = 0.5f;

    public Image? imgCD;
    public GameObject? rectLock, rectCount, rectVideo;
    public Label? textCount;
    public Action<int>? call;
    public int idCall;
    public float timer, duration, time;
    public float step = Step;
    public bool bTiming, bLock, lockButton;
    public string textVideo = "";

    Action<bool>? onVideo;
    bool answered;

    public void Setup(Action<int> a, int id, int count, float d)
    {
        call = a;
        idCall = id;
        duration = d;
        step = Step;
        lockButton = false;
        Refresh(count);
    }

    public void Refresh(int count)
    {
        UpdateCount(count);
        bLock = count <= 0;
        rectVideo?.SetActive(bLock);
        rectCount?.SetActive(!bLock);
    }

    public void ReUpdate(int count) => Refresh(count);

    public void UpdateCount(int count)
    {
        if (textCount is not null) textCount.Text = Math.Max(0, count).ToString(CultureInfo.InvariantCulture);
    }

    public void SetTextVd(string s) => textVideo = s ?? "";

    public override void DownClick()
    {
        if (lockButton || bTiming) return;
        if (bLock)
        {
            lockButton = true;
            ShowVideoAds();
            return;
        }
        // The callback may call Refresh and set bLock when the last item goes; the cooldown still
        // starts, so the video offer waits until it ends.
        call?.Invoke(idCall);
        StartCooldown();
    }

    public override void UpClick() { }
    public override void Click() { }

    void StartCooldown()
    {
        Lock();
        timer = 0f;
        time = duration;
        UpdateCd();
    }

    public void Lock()
    {
        bTiming = true;
        rectLock?.SetActive(true);
    }

    public void UnLock()
    {
        rectLock?.SetActive(false);
        if (!bLock && imgCD is not null) imgCD.FillAmount = 0f;
    }

    public void UpdateCd()
    {
        // A duration of 0 gives fill 0, so the cooldown ends within the same press. A duration of
        // 1.2 leaves 1.2, 0.7, 0.2, then -0.3, clamped to 0: three steps.
        float fill = duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 0f;
        if (imgCD is not null) imgCD.FillAmount = fill;
        bTiming = fill > 0f;
        if (!bTiming) UnLock();
    }

    protected override void Update()
    {
        if (!bTiming) return;
        timer += Time.DeltaTime;
        if (timer < step) return;
        timer = 0f;
        time -= step;
        UpdateCd();
    }

    public void ShowVideoAds()
    {
        var ads = AllInOne.Instance;
        if (ads.CheckVideoReward())
        {
            BadLogic.PAUSE();
            // Cleared before the call, so a callback that runs inside ShowVideoReward is seen and
            // not answered a second time.
            answered = false;
            // Refused without an answer (another video under way): the fight must not stay paused.
            if (!ads.ShowVideoReward(onVideo ??= callbackVideo, textVideo, LevelData.LevelPlay) && !answered) callbackVideo(false);
        }
        else lockButton = false;
    }

    public void callbackVideo(bool b)
    {
        answered = true;
        if (b)
        {
            // ItemControl.Call holds the count at 0 here and still applies the effect, so one
            // video pays for one use.
            call?.Invoke(idCall);
            StartCooldown();
        }
        lockButton = false;
        BadLogic.UNPAUSE();
    }
}
