/*
 * Asks the player for a rating and acts on it. Build makes the panel and wires its stars and
 * buttons; Setup must then be called with the exit action, as it lights the stars and registers
 * the buttons. A tap on a star comes back through RateUS, which keeps the rating in starRate for
 * Confirm to read. Confirm and Exit both end in Hide, and the exit action runs in OnGone unless
 * Confirm has set bRated.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The rate-us prompt: one to five stars (five until the player taps one). A confirmed rating marks the prompt
/// answered; four or five stars also open the game's store page and skip the exit action.
/// </summary>
public sealed class UIRateUS : OneShotPopup
{
    public const string TemplatePath = "UI/UIRateUS";
    public const string EventPrefix = "user_rate_";
    /// <summary>Ratings above this open the store page.</summary>
    public const int StoreAbove = 3;

    public btnStar[] listBtn = [];
    public int starRate;
    public Action? _callbackExit;
    public bool bRated;
    public UIButton? btnConfirm, btnExit;

    public void Setup(Action? cb)
    {
        bRated = false;
        starRate = 5;
        _Start();
        _callbackExit = cb;
        btnConfirm?.Register(Confirm);
        btnExit?.Register(Exit);
        Show();
    }

    public void _Start()
    {
        // Each star gets its place in the list as its index and comes up lit, which matches the
        // starting rating of 5.
        for (int k = 0; k < listBtn.Length; k++) listBtn[k]?.Setup(k, RateUS);
    }

    public void RateUS(int index)
    {
        // Stars up to the tapped one are lit and the rest go dark: a tap on the third star has
        // index 2, lights 0 to 2 and gives a rating of 3.
        for (int k = 0; k < listBtn.Length; k++)
        {
            if (!listBtn[k].IsAlive()) continue;
            if (k <= index) listBtn[k].Active();
            else listBtn[k].Disable();
        }
        starRate = index + 1;
    }

    public void Show()
    {
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
    }

    public void Exit()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        Hide();
    }

    public void Confirm()
    {
        if (starRate > 0) SocialManagerEvent.Post(EventPrefix + starRate.ToString(CultureInfo.InvariantCulture));
        if (starRate > StoreAbove)
        {
            // Must be set before Hide, since OnGone reads it to decide whether the exit action
            // still runs.
            bRated = true;
            Application.OpenUrl(UpdateCantro.StoreUrl);
        }
        GameData.RateUSNow = true;
        Hide();
    }

    public void JointUS() { }

    protected override void OnClosing()
    {
        // Both buttons are blocked while the popup closes, so a second tap cannot confirm or exit
        // again.
        btnConfirm?.Block(true);
        btnExit?.Block(true);
    }

    protected override void OnGone()
    {
        // The field is emptied before the call, so the exit action runs at most once for each
        // Setup, even if OnGone comes again.
        var exit = _callbackExit;
        _callbackExit = null;
        if (!bRated) exit?.Invoke();
    }

    /// <summary>A panel with the question, five stars, a close button and the rate button.</summary>
    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UIRateUS", new Vector2(980, 600), sortingOrder: CanvasOrder.Popup + 10, overrideSorting: true);
        var c = frame.Content;
        var popup = frame.GameObject.AddComponent<UIRateUS>();
        frame.GameObject.AddComponent<RateUS>();
        PopupFrame.Ribbon(c, "RATE US", 980, UIStyle.Secondary, UIStyle.SecondaryLip);
        PopupFrame.Caption(c, "textSub", "ENJOYING RAGFIGHT? TELL US!", -175, UIStyle.Caption, UIStyle.Text);
        var stars = new List<btnStar>();
        for (int k = 0; k < 5; k++)
        {
            // Centres are 160 apart around the middle: star 0 sits at -320, star 2 at 0 and star 4
            // at 320.
            var x = (k - 2) * 160f;
            var b = UIBuild.Node(c, "btnStar" + (k + 1).ToString(CultureInfo.InvariantCulture), new Vector2(x, 30), new Vector2(140, 140));
            var off = UIBuild.Icon(b, "off", UIIcons.StarEmpty, Vector2.Zero, 130);
            var on = UIBuild.Icon(b, "rectActive", UIIcons.Star, Vector2.Zero, 130);
            var btn = b.GameObject.AddComponent<Button>();
            btn.TargetGraphic = off;
            var s = b.GameObject.AddComponent<btnStar>();
            s.btn = btn;
            s.rectActive = on.Transform;
            // The lit picture lies over the dark one and takes no raycasts, leaving taps to the
            // dark one, which is the button's target graphic.
            on.RaycastTarget = false;
            stars.Add(s);
        }
        popup.listBtn = stars.ToArray();
        popup.btnExit = PopupFrame.CloseButton(c).GameObject.AddComponent<UIButton>();
        var ok = UIBuild.Button(c, "btnConfirm", "RATE", new Vector2(0, 70), new Vector2(380, 120), style: UIStyle.PrimaryButton, icon: UIIcons.Star, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(ok.RectTransform);
        popup.btnConfirm = ok.GameObject.AddComponent<UIButton>();
        popup.animPop = frame.Animation;
        return frame.GameObject;
    }
}
