/*
 * Runs a timed choice that ends in exactly one of two ways: Revival or Exit. OnShow starts the
 * countdown, Update runs it down and also polls for a video, and the clicks stop it. Both endings
 * set leaving first, so whichever comes second is ignored, and SurvivalManager hears of one
 * outcome only. OnDisable then destroys the popup, whose widgets Build puts together.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The survival's one revival offer ("UI/UIRevival") over the paused game: 7 s to watch a video or pay 50 gems;
/// running out, or closing it, ends the run.
/// </summary>
public sealed class UIRevival : Behaviour
{
    public const string TemplatePath = "UI/UIRevival";
    public const string VideoPlacement = "revival_";

    public Image? imgFill;
    public Label? textGem;
    public AnimatorPopUpScript? animPop;
    public Button? btnVideo, btnGem, btnClose;
    public GameObject? rectBlock;
    public int priceGem = 50;
    public float duration = 7f;
    public float timer, ratio = 1f;
    /// <summary>
    /// bFilling means the countdown is running, bReady that a video can be shown, and bRevival that
    /// a video's answer is awaited.
    /// </summary>
    public bool bFilling, bReady, bRevival;

    /// <summary>
    /// checkVideo makes Update poll for a video; leaving is set once by the first ending and is not
    /// cleared.
    /// </summary>
    bool checkVideo, leaving;
    Action? onShow, video, gem, exit, revived, hidden;
    Action<bool>? videoAnswer;

    protected override void Awake()
    {
        bFilling = bRevival = false;
        btnVideo?.OnClick.AddListener(video ??= ClickVideo);
        btnGem?.OnClick.AddListener(gem ??= ClickGem);
        // Without a ready video and short of gems the offer would stand still over a paused game: closing it ends the run.
        btnClose?.OnClick.AddListener(exit ??= Exit);
    }

    protected override void Start()
    {
        if (textGem.IsAlive()) textGem!.Text = priceGem.ToString(CultureInfo.InvariantCulture);
        SetReady(AllInOne.Instance.CheckVideoReward());
        // With no video at opening, Update keeps asking and enables the button when one arrives.
        if (!bReady) checkVideo = true;
        if (imgFill.IsAlive()) imgFill!.FillAmount = ratio;
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        // The countdown starts from the animation's callback, or at once when there is no
        // animator.
        if (animPop.IsAlive()) animPop!.show(onShow ??= OnShow);
        else OnShow();
    }

    /// <summary>
    /// Keeps the flag, the button and the veil over it in step; the veil shows exactly when the
    /// button is off.
    /// </summary>
    void SetReady(bool ready)
    {
        bReady = ready;
        if (btnVideo.IsAlive()) btnVideo!.Interactable = ready;
        rectBlock?.SetActive(!ready);
    }

    public void OnShow()
    {
        bFilling = true;
        timer = duration;
        ratio = 1f;
    }

    protected override void Update()
    {
        // This comes before the bFilling test so that polling goes on after the countdown has
        // stopped.
        if (checkVideo && AllInOne.Instance.CheckVideoReward())
        {
            checkVideo = false;
            SetReady(true);
        }
        if (!bFilling) return;
        // Unscaled time, because scaled time would stand still in a paused game.
        timer -= Time.UnscaledDeltaTime;
        // With 7 s in all, 1.75 s gone leaves 5.25 s and a ratio of 0.75; the clamp hides any
        // overshoot below zero.
        ratio = Math.Clamp(timer / duration, 0f, 1f);
        if (imgFill.IsAlive()) imgFill!.FillAmount = ratio;
        if (timer <= 0f)
        {
            bFilling = false;
            Exit();
        }
    }

    public void ClickVideo()
    {
        if (leaving) return;
        Manager.Instance.ShowWaiting();
        if (btnVideo.IsAlive()) btnVideo!.Interactable = false;
        rectBlock?.SetActive(true);
        bFilling = false;
        bRevival = true;
        // Otherwise Update could enable the button again while the video is pending.
        checkVideo = false;
        AllInOne.Instance.ShowVideoReward(videoAnswer ??= CallbackVideo, VideoPlacement, LevelData.LevelPlay);
    }

    /// <summary>
    /// A refused or failed video leaves the button off until Update finds another. The countdown is
    /// not restarted, so the offer then waits for a choice.
    /// </summary>
    public void CallbackVideo(bool b)
    {
        if (b) Revival();
        else
        {
            bReady = false;
            checkVideo = true;
        }
        Manager.Instance.HideWaiting();
        bRevival = false;
    }

    public void ClickGem()
    {
        // A pending video blocks paying, so the player cannot be charged for a revival the video
        // may still grant.
        if (bRevival || leaving) return;
        bFilling = false;
        var wallet = CoinManager.Instance;
        if (wallet is not null && wallet.CheckGem(priceGem))
        {
            // The negative amount takes gems away, and only after CheckGem has passed.
            wallet.PurchaseGem(-priceGem, false);
            Revival();
        }
        // Otherwise the wallet's not-enough popup is up and the offer waits, without its countdown.
    }

    /// <summary>
    /// SurvivalManager is told through the hide callback here, whereas Exit reports before it
    /// starts hiding.
    /// </summary>
    public void Revival()
    {
        if (leaving) return;
        leaving = true;
        if (animPop.IsAlive()) animPop!.hide(revived ??= Revived);
        else Revived();
    }

    void Revived() => SurvivalManager.Instance?.Revival();

    public void Exit()
    {
        if (leaving) return;
        leaving = true;
        bFilling = false;
        SurvivalManager.Instance?.NonRevival();
        if (animPop.IsAlive()) animPop!.hide(hidden ??= Hidden);
        else Hidden();
    }

    /// <summary>
    /// Nothing is left to do, as Exit has already reported the end; OnDisable does the clean-up.
    /// </summary>
    void Hidden() { }

    protected override void OnDisable()
    {
        checkVideo = bFilling = false;
        // Being disabled without an ending stops the countdown and polling but keeps the object.
        if (leaving) EngineObject.Destroy(GameObject);
    }

    public static GameObject Build()
    {
        var size = new Vector2(860, 860);
        var frame = PopupFrame.Build("UIRevival", size, new Vector2(0, 10), CanvasOrder.Popup);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "REVIVE?", size.X, UIStyle.Success, UIStyle.SuccessLip);
        var ui = frame.GameObject.AddComponent<UIRevival>();

        // A 226 hole in a 300 ring leaves a band 37 wide.
        var (ring, fill) = PopupFrame.CountdownRing(c, new Vector2(0, 70), size: 300, hole: 226, UIStyle.Health);
        ui.imgFill = fill;
        UIBuild.Icon(ring, "heart", UIIcons.Heart, Vector2.Zero, 140, UIStyle.Health);
        PopupFrame.Caption(c, "textTip", "Come back with half your health!", -560, UIStyle.Body - 4, UIStyle.Text);

        var bottom = new Vector2(0.5f, 0);
        var v = UIBuild.Button(c, "btnVideo", "FREE", new Vector2(-190, 110), new Vector2(340, 130), style: UIStyle.SuccessButton, icon: UIIcons.Video, anchor: bottom);
        ui.btnVideo = v;
        // The veil is built on the video button, so it covers that choice and leaves the gem
        // button free.
        ui.rectBlock = UIButton.BuildVeil(v.RectTransform).GameObject;
        var g = UIBuild.Button(c, "btnGem", "50", new Vector2(190, 110), new Vector2(340, 130), style: UIStyle.SecondaryButton, icon: GameIcons.Gem, anchor: bottom);
        ui.btnGem = g;
        ui.textGem = g.RectTransform.Find("Text")?.GameObject.GetComponent<Label>();
        var close = PopupFrame.CloseButton(c, "btnClose");
        ui.btnClose = close;

        ui.animPop = frame.Animation!;
        return frame.GameObject;
    }
}
