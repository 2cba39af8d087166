using System.Collections;
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A one-fight stat boost of the before-play popup: bought with gems, or with a rewarded video when the gems are
/// short. Once on it stays marked until the next fight's countdown clears it.
/// </summary>
public sealed class BeforeUP : Behaviour
{
    /// <summary>The fight raises each boosted stat by this share.</summary>
    public const float Boost = 0.15f;
    /// <summary>After this long without a video, the check asks every other frame.</summary>
    public const float SlowCheckAfter = 0.5f;
    /// <summary>The "on" look shows a moment after the purchase, behind the waiting overlay.</summary>
    public const float ActiveDelay = 0.25f;

    public UPGRADE_TYPE type = UPGRADE_TYPE.ATK;
    public int priceGem = 20;
    public Label? textGem;
    public Transform? rectBlock, rectActive, rectGem, rectVideo;
    /// <summary>The second "on" mark, shown only while the boost is on.</summary>
    public Transform? rectActive2;
    public UIButton? btnClick;
    public bool bVideo, bActive;
    Routine? check;

    public string VideoPlacement => "beforeplay_" + type.ToString().ToLowerInvariant();

    protected override void Start() => btnClick?.Register(Click);

    protected override void OnEnable()
    {
        bActive = GameData.GetBeforeUP(type);
        rectActive2?.GameObject.SetActive(false);
        if (textGem.IsAlive()) textGem!.Text = priceGem.ToString(CultureInfo.InvariantCulture);
        if (bActive) { OnActive(); return; }
        rectActive?.GameObject.SetActive(false);
        rectVideo?.GameObject.SetActive(false);
        if (Gems < priceGem) StartCheck(grey: false);
        else
        {
            bVideo = false;
            rectBlock?.GameObject.SetActive(false);
            rectGem?.GameObject.SetActive(true);
            SetInteractable(true);
        }
    }

    protected override void OnDisable() => check = null;

    static int Gems => CoinManager.Instance?.Gem ?? 0;

    public void Click()
    {
        if (bActive) return;
        if (bVideo)
        {
            SetInteractable(false);
            if (!AllInOne.Instance.ShowVideoReward(CallbackVideo, VideoPlacement, LevelData.LevelPlay)) StartCheck(grey: true);
            return;
        }
        if (Gems < priceGem)
        {
            bVideo = false;
            StartCheck(grey: true);
            return;
        }
        // The gems and the boost in one save: a purchase is never paid without its boost.
        using (Prefs.Batch())
        {
            CoinManager.Instance!.PurchaseGem(-priceGem, false);
            GameData.SetBeforeUP(type, true);
        }
        CallbackActive(true);
    }

    void CallbackVideo(bool watched)
    {
        if (watched) GameData.SetBeforeUP(type, true);
        else if (GameObject.ActiveInHierarchy) StartCheck(grey: true);
        CallbackActive(watched);
    }

    /// <summary>The boost is stored by then; this shows it on.</summary>
    public void CallbackActive(bool b)
    {
        if (!b) return;
        bActive = true;
        SetInteractable(false);
        Manager.Instance.ShowWaiting();
        TaskUtil.Schedule(Manager.Instance, () =>
        {
            if (this.IsAlive()) OnActive();
            Manager.Instance.HideWaiting();
        }, ActiveDelay);
    }

    public void OnActive()
    {
        if (check is not null) { StopRoutine(check); check = null; }
        rectActive?.GameObject.SetActive(true);
        rectBlock?.GameObject.SetActive(true);
        if (rectActive2.IsAlive())
        {
            rectActive2!.GameObject.SetActive(true);
            rectActive2.SetAsLastSibling();
        }
        SetInteractable(false);
        rectGem?.GameObject.SetActive(false);
        rectVideo?.GameObject.SetActive(false);
    }

    void SetInteractable(bool b)
    {
        if (btnClick?.btn is { } button) button.Interactable = b;
    }

    /// <param name="grey">The button greys out while it waits (after a tap it could not pay for).</param>
    void StartCheck(bool grey)
    {
        if (grey)
        {
            rectBlock?.GameObject.SetActive(true);
            SetInteractable(false);
        }
        if (!GameObject.ActiveInHierarchy) return;
        if (check is not null) StopRoutine(check);
        check = StartRoutine(CheckVideo());
    }

    IEnumerator CheckVideo()
    {
        float timer = 0f;
        while (true)
        {
            timer += Time.UnscaledDeltaTime;
            if (timer >= SlowCheckAfter) yield return null;
            if (AllInOne.Instance.CheckVideoReward())
            {
                bVideo = true;
                rectGem?.GameObject.SetActive(false);
                rectBlock?.GameObject.SetActive(false);
                rectVideo?.GameObject.SetActive(true);
                SetInteractable(true);
                check = null;
                yield break;
            }
            yield return null;
        }
    }
}
