using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The not-enough popup: the coin or the gem panel with what the player has and what is missing, a button to the
/// shop and, for a small coin shortage, a rewarded video that pays the missing coins (three in a player's life).
/// </summary>
public sealed class UINotEnoughCoin : OneShotPopup
{
    public const string TemplatePath = "UI/UINotEnoughCoin";
    public const string VideoPlacement = "notenough_buymore";
    /// <summary>Top-up videos a player can ever watch.</summary>
    public const int maxVideo = 3;
    /// <summary>The largest coin shortage a video tops up.</summary>
    public const int MaxVideoCoins = 1000;

    public Transform? rectCoin, rectGem;
    public Label? textCoinCur, textCoinNeed, textGemCur, textGemNeed;
    public UIButton? btnYes, btnExit, btnVideo;
    public Label? textVideo;
    public bool bGem;
    public int coinVideo;
    public int countVideo;
    readonly VideoWait videoWait = new();

    public void Show(bool gem, string cur, string need, int e)
    {
        btnYes?.Register(ClickYes);
        btnExit?.Register(ClickExit);
        btnVideo?.Register(ClickVideo);
        btnVideo?.Block(true);
        bGem = gem;
        rectGem?.GameObject.SetActive(gem);
        rectCoin?.GameObject.SetActive(!gem);
        if (gem) { SetText(textGemCur, cur); SetText(textGemNeed, need); }
        else { SetText(textCoinCur, cur); SetText(textCoinNeed, need); }
        GameObject.SetActive(true);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
        if (gem) return;
        countVideo = GameData.VideoNotEnoughCoin;
        if (e <= MaxVideoCoins && countVideo < maxVideo)
        {
            coinVideo = e;
            ShowVideo();
        }
    }

    static void SetText(Label? l, string text) { if (l.IsAlive()) l!.Text = text ?? ""; }

    public void ShowVideo()
    {
        SetText(textVideo, "+" + CoinManager.Convert(coinVideo));
        StartVideoWait();
    }

    /// <summary>Once a frame while the popup lives: the video button opens as soon as a video is ready.</summary>
    void StartVideoWait() => videoWait.Start(this, btnVideo);

    public void ClickVideo()
    {
        btnExit?.Block(true);
        btnVideo?.Block(true);
        AllInOne.Instance.ShowVideoReward(CallbackVideo, VideoPlacement, LevelData.LevelPlay);
    }

    public void CallbackVideo(bool b)
    {
        if (b)
        {
            CoinManager.Instance?.PurchaseCoin(coinVideo);
            countVideo += 1;
            GameData.VideoNotEnoughCoin = countVideo;
            Hide();
        }
        else StartVideoWait();
        btnYes?.Block(false);
        btnExit?.Block(false);
    }

    public void ClickYes()
    {
        Hide();
        if (BadLogic.bInShop) return;
        if (MenuManager.Instance.IsAlive()) MenuManager.Instance!.ClickShop(bGem);
        else SceneManager.LoadSceneAsync(SceneName.InApp.ToString(), LoadSceneMode.Additive);
    }

    public void ClickExit() => Hide();

    protected override void OnClosing() => AudioUIManager.Instance?.Play("UI_Back");

    /// <summary>
    /// The not-enough popup: a dim, a panel with the coin panel or the gem panel (a big icon, the title, what the
    /// player has and what is missing), a close button, the shop button and the video top-up button.
    /// </summary>
    public static GameObject Build()
    {
        // Over every screen and popup, under the toasts.
        var frame = PopupFrame.Build("UINotEnoughCoin", new Vector2(900, 600), new Vector2(0, 10), CanvasOrder.TopPopup, overrideSorting: true);
        var content = frame.Content;

        var popup = frame.GameObject.AddComponent<UINotEnoughCoin>();
        (popup.rectCoin, popup.textCoinCur, popup.textCoinNeed) = Kind(content, "rectCoin", "NOT ENOUGH COINS", GameIcons.Coin, UIStyle.Coin);
        (popup.rectGem, popup.textGemCur, popup.textGemNeed) = Kind(content, "rectGem", "NOT ENOUGH GEMS", GameIcons.Gem, UIStyle.Gem);
        popup.rectGem.GameObject.SetActive(false);

        popup.btnExit = PopupFrame.CloseButton(content).GameObject.AddComponent<UIButton>();

        var video = UIBuild.Button(content, "btnVideo", "VIDEO", new Vector2(-205, 95), new Vector2(360, 120), style: UIStyle.SuccessButton, icon: UIIcons.Video, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(video.RectTransform);
        popup.textVideo = video.RectTransform.Find("Text")!.GameObject.GetComponent<Label>();
        popup.btnVideo = video.GameObject.AddComponent<UIButton>();

        var yes = UIBuild.Button(content, "btnYes", "SHOP", new Vector2(205, 95), new Vector2(360, 120), style: UIStyle.PrimaryButton, icon: UIIcons.Plus, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(yes.RectTransform);
        popup.btnYes = yes.GameObject.AddComponent<UIButton>();

        popup.animPop = frame.Animation!;
        return frame.GameObject;
    }

    static (Transform rect, Label cur, Label need) Kind(RectTransform parent, string name, string title, string icon, Color tint)
    {
        var rect = UIBuild.Fill(parent, name);
        UIBuild.Title(rect, "title", title, new Vector2(0, -78), new Vector2(760, 90), UIStyle.Heading, anchor: new Vector2(0.5f, 1f)).Color = tint;
        // The big icon sits on a soft halo at the left; the two lines stand right of it.
        var halo = UIBuild.Box(rect, "halo", new Vector2(-250, 35), new Vector2(210, 210), UIStyle.PanelInset);
        halo.Shape = ImageShape.Circle;
        halo.RaycastTarget = false;
        UIBuild.Icon(rect, "icon", icon, new Vector2(-250, 35), 170);
        Line(rect, "have", "YOU HAVE", 80, UIStyle.TextMuted, out var cur, UIStyle.Text);
        Line(rect, "need", "MISSING", -10, UIStyle.TextMuted, out var need, tint);
        return (rect, cur, need);
    }

    static void Line(RectTransform parent, string name, string caption, float y, Color captionColor, out Label value, Color valueColor)
    {
        var row = UIBuild.Panel(parent, name, new Vector2(110, y), new Vector2(460, 78), UIStyle.InsetStyle);
        UIBuild.Label(row.RectTransform, "caption", caption, new Vector2(24, 0), new Vector2(200, 60), fontSize: UIStyle.Caption - 4, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleLeft, color: captionColor, anchor: new Vector2(0, 0.5f)).RectTransform.Pivot = new Vector2(0, 0.5f);
        value = UIBuild.Label(row.RectTransform, name == "have" ? "textCur" : "textNeed", "", new Vector2(-24, 0), new Vector2(240, 64), fontSize: UIStyle.Body,
            face: UIStyle.TitleFace, align: TextAnchor.MiddleRight, color: valueColor, anchor: new Vector2(1, 0.5f));
        value.RectTransform.Pivot = new Vector2(1, 0.5f);
        value.ShrinkToFit = true;
        value.OutlineColor = UIStyle.Ink;
        value.OutlineWidth = 3f;
    }
}
