using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The continue offer ("UI/UIContinue") after a first loss: a ring counts down from 5 s; a watched video answers
/// true, No (usable from 0.5 s on) or the end of the count answers false. A video closed early leaves the offer up
/// with the count stopped: No, or Yes again once a video is ready.
/// </summary>
public sealed class UIContinue : Behaviour
{
    public const string TemplatePath = "UI/UIContinue";
    public const string VideoPlacement = "revival_";
    /// <summary>Seconds of the offer after which No can be pressed.</summary>
    public const float NoAfter = 0.5f;

    public Image? imgFill;
    public Label? textTime;
    public AnimatorPopUpScript? animPop;
    public UIButton? btnYes, btnNo;
    public float time_, timer;
    public Action<bool>? cb;
    public bool bShowNo, bRevival;

    bool counting, runOut, checkVideo, answered;
    Action? onShow, onHide, yes, no;
    Action<bool>? video;

    public void Play(float duration, Action<bool> a)
    {
        cb = a;
        Log.Info("Continue offer for " + duration.ToString(CultureInfo.InvariantCulture) + " s");
        if (imgFill.IsAlive()) imgFill!.FillAmount = 1f;
        time_ = timer = duration;
        UpdateText(((int)(duration + 1 - 1e-4f)).ToString(CultureInfo.InvariantCulture));
        btnYes?.Register(yes ??= ClickYes);
        btnNo?.Register(no ??= ClickNo);
        btnNo?.GameObject.SetActive(false);
        if (animPop.IsAlive()) animPop!.show(onShow ??= OnShow);
        else OnShow();
    }

    public void OnShow()
    {
        bShowNo = false;
        counting = true;
    }

    protected override void Update()
    {
        if (checkVideo && AllInOne.Instance.CheckVideoReward())
        {
            checkVideo = false;
            btnYes?.Block(false);
        }
        if (!counting) return;
        if (runOut)
        {
            counting = false;
            bRevival = false;
            btnYes?.Block(true);
            btnNo?.Block(true);
            Close();
            return;
        }
        timer -= Time.UnscaledDeltaTime;
        if (!bShowNo && timer <= time_ - NoAfter)
        {
            bShowNo = true;
            btnNo?.GameObject.SetActive(true);
        }
        float fill = Math.Clamp(time_ > 0f ? timer / time_ : 0f, 0f, 1f);
        if (imgFill.IsAlive()) imgFill!.FillAmount = fill;
        UpdateText(((int)(timer + 1f)).ToString(CultureInfo.InvariantCulture));
        if (fill <= 0f) runOut = true;
    }

    public void ClickYes()
    {
        counting = false;
        btnYes?.Block(true);
        btnNo?.GameObject.SetActive(true);
        btnNo?.Block(true);
        AllInOne.Instance.ShowVideoReward(video ??= CbVideo, VideoPlacement, LevelData.LevelPlay);
    }

    public void CbVideo(bool b)
    {
        if (b)
        {
            bRevival = true;
            Close();
            return;
        }
        btnNo?.Block(false);
        checkVideo = true;
    }

    public void ClickNo()
    {
        counting = false;
        bRevival = false;
        btnYes?.Block(true);
        btnNo?.Block(true);
        Close();
    }

    void Close()
    {
        checkVideo = false;
        if (animPop.IsAlive()) animPop!.hide(onHide ??= OnHide);
        else OnHide();
    }

    public void OnHide()
    {
        if (answered) return;
        answered = true;
        var c = cb;
        cb = null;
        c?.Invoke(bRevival);
        EngineObject.Destroy(GameObject);
    }

    public void UpdateText(string? text)
    {
        if (textTime.IsAlive()) textTime!.Text = text ?? "";
    }

    public static GameObject Build()
    {
        var size = new Vector2(820, 820);
        var frame = PopupFrame.Build("UIContinue", size, new Vector2(0, 10), CanvasOrder.Popup);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "CONTINUE?", size.X, UIStyle.Primary, UIStyle.PrimaryLip);
        var ui = frame.GameObject.AddComponent<UIContinue>();

        // The ring: a dark disc, the radial fill over it, and the seconds in its middle.
        var (ring, fill) = PopupFrame.CountdownRing(c, new Vector2(0, 120), size: 280, hole: 212, UIStyle.Success);
        ui.imgFill = fill;
        ui.textTime = UIBuild.Title(ring, "textTime", "5", Vector2.Zero, new Vector2(200, 160), UIStyle.Display);
        // Top to bottom: the ring, the tip, the offer and the way out, each clear of the next.
        PopupFrame.Caption(c, "textTip", "Watch a video to fight on!", -450, UIStyle.Body - 4, UIStyle.Text);

        var yes = UIBuild.Button(c, "btnYes", "CONTINUE", new Vector2(0, 176), new Vector2(470, 130), style: UIStyle.SuccessButton, icon: UIIcons.Video, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(yes.RectTransform);
        ui.btnYes = yes.GameObject.AddComponent<UIButton>();
        var no = UIBuild.Button(c, "btnNo", "NO, THANKS", new Vector2(0, 50), new Vector2(340, 96), UIStyle.NeutralButton, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(no.RectTransform);
        ui.btnNo = no.GameObject.AddComponent<UIButton>();

        ui.animPop = frame.Animation!;
        return frame.GameObject;
    }
}
