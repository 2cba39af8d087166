using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A full-window ad of the local network: an interstitial ("AdInterstitial"), whose "btnCloseAd" appears after a few
/// seconds, or a rewarded video ("AdRewarded"), which counts down its length with "btnCloseAd" there from the start.
/// The network ticks it on real time, so it plays while the game is paused; it only reports, the network raises
/// the events.
/// </summary>
public sealed class AdFullscreenView : Behaviour
{
    public const string InterstitialName = "AdInterstitial", RewardedName = "AdRewarded", CloseName = "btnCloseAd";

    public bool rewarded;
    public Button? btnCloseAd;
    /// <summary>The seconds left: on the close button's place for an interstitial, under the video for a reward.</summary>
    public Label? textCountdown;
    public Label? textPlacement;
    public Image? imgFill;
    /// <summary>The mark that moves across the video while it plays.</summary>
    public RectTransform? tPlayhead;
    public Transform? tCountdown;

    /// <summary>The reward was earned (the video reached its end).</summary>
    public Action? onEnded;
    /// <summary>The player closed the ad; true when it had run its length.</summary>
    public Action<bool>? onClosed;

    float length, timer;
    bool ended;
    int shownSeconds = -1;

    public bool IsOpen => GameObject.ActiveSelf;
    public bool Ended => ended;
    public float Elapsed => timer;

    /// <summary>Shows the ad from its start; <paramref name="seconds"/> is the video's length or the wait before it can close.</summary>
    public void Open(float seconds, string placement)
    {
        length = Math.Max(0f, seconds);
        timer = 0f;
        ended = false;
        shownSeconds = -1;
        if (textPlacement.IsAlive()) textPlacement!.Text = placement ?? "";
        GameObject.SetActive(true);
        Refresh();
    }

    public void Tick(float dt)
    {
        if (!IsOpen) return;
        timer += dt;
        if (!ended && timer >= length)
        {
            ended = true;
            if (rewarded) onEnded?.Invoke();
        }
        Refresh();
    }

    /// <summary>The close button: an interstitial closes only once its wait is over.</summary>
    public void ClickClose()
    {
        if (!IsOpen || (!rewarded && !ended)) return;
        GameObject.SetActive(false);
        onClosed?.Invoke(ended);
    }

    /// <summary>Taken off screen without a close (the network's show failed after opening).</summary>
    public void Hide() => GameObject.SetActive(false);

    void Refresh()
    {
        float left = Math.Max(0f, length - timer);
        float progress = length <= 0f ? 1f : Math.Clamp(timer / length, 0f, 1f);
        if (imgFill.IsAlive()) imgFill!.FillAmount = progress;
        if (tPlayhead.IsAlive()) tPlayhead!.AnchorMin = tPlayhead.AnchorMax = new System.Numerics.Vector2(progress, 0.5f);
        if (rewarded)
        {
            btnCloseAd?.GameObject.SetActive(true);
        }
        else
        {
            btnCloseAd?.GameObject.SetActive(ended);
            tCountdown?.GameObject.SetActive(!ended);
        }
        int seconds = ended ? 0 : (int)MathF.Ceiling(left);
        if (seconds == shownSeconds || !textCountdown.IsAlive()) return;
        shownSeconds = seconds;
        string n = seconds.ToString(CultureInfo.InvariantCulture);
        textCountdown!.Text = rewarded ? (ended ? "Reward earned!" : "Reward in " + n + " s") : n;
        if (rewarded) textCountdown.Color = ended ? UIStyle.Success : UIStyle.Text;
    }
}
