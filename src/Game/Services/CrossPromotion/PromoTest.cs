using System.Numerics;
using Ragfight;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace VarnelSDK.CrossPromotion;

/// <summary>
/// Developer scene "PromoTest", the only caller of the cross-promotion module: it starts the downloads when it is
/// made, and its four buttons show and hide the fixed panel and the two float panels placed under the canvas.
/// A line at the top tells what the module is doing.
/// </summary>
public sealed class PromoTest : Behaviour
{
    public const string SceneName = "PromoTest";
    public const int BuildIndex = 950;

    public Label? textState;

    protected override void Awake() => VSDK.CrossPromotion.InitCrossPromotion();

    public void ShowFixed() => VSDK.CrossPromotion.ShowFixedPromo();
    public void ShowFloat() => VSDK.CrossPromotion.ShowFloatPromo();
    public void HideFixed() => VSDK.CrossPromotion.HideFixedPromo();
    public void HideFloat() => VSDK.CrossPromotion.HideFloatPromo();

    protected override void Update()
    {
        if (!textState.IsAlive()) return;
        string state = CrossPromoFlag.IsDownloading ? "downloading" : CrossPromoFlag.NoInternet ? "no list" : CrossPromoFlag.ReadyToShowPromo ? "ready" : "waiting";
        if (textState!.Text != state) textState.Text = state;
    }

    public static void Build(Scene scene)
    {
        var canvas = UIBuild.Canvas("Canvas", 0).RectTransform;
        UIBuild.Fill(canvas, "bg").GameObject.AddComponent<Backdrop>();
        var top = new Vector2(0.5f, 1f);
        UIBuild.Title(canvas, "title", "CROSS-PROMOTION TEST", new Vector2(0f, -70f), new Vector2(1400f, 100f), UIStyle.Title, anchor: top);
        var state = UIBuild.Label(canvas, "textState", "", new Vector2(0f, -150f), new Vector2(800f, 60f), fontSize: UIStyle.Body, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleCenter, color: UIStyle.TextMuted, anchor: top);

        var test = new GameObject("PromoTest").AddComponent<PromoTest>();
        test.textState = state;
        var buttons = new (string name, string caption, Action click)[]
        {
            ("btnShowFixed", "SHOW FIXED", test.ShowFixed), ("btnShowFloat", "SHOW FLOAT", test.ShowFloat),
            ("btnHideFixed", "HIDE FIXED", test.HideFixed), ("btnHideFloat", "HIDE FLOAT", test.HideFloat),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, click) = buttons[i];
            UIBuild.Button(canvas, name, caption, new Vector2(-555f + i * 370f, -260f), new Vector2(340f, 100f),
                i % 2 == 0 ? UIStyle.PrimaryButton : UIStyle.SecondaryButton, anchor: top).OnClick.AddListener(click);
        }

        // The float panels are the scene's: under the promotion canvas, hidden until the controller shows them.
        var promo = PromoCanvasCreator.Initiate().Transform;
        FloatPanel(promo, "FloatPromoLeft", new Vector2(300f, 230f), new Vector2(0f, 0f));
        FloatPanel(promo, "FloatPromoRight", new Vector2(-300f, 230f), new Vector2(1f, 0f));
    }

    /// <summary>A card with the video above the game's name; tapping it opens the game's store page.</summary>
    static void FloatPanel(Transform canvas, string name, Vector2 position, Vector2 anchor)
    {
        var root = UIBuild.Node(canvas, name, position, new Vector2(500f, 350f), anchor);
        root.GameObject.SetActive(false);
        var bg = root.GameObject.AddComponent<Image>();
        bg.Color = new Color(0f, 0f, 0f, 0.35f);
        bg.Shape = ImageShape.RoundedRect;
        bg.CornerRadius = 22f;
        var controller = root.GameObject.AddComponent<VideoController>();
        controller.promoType = PromoType.Float;
        controller.videoPlayer = root.GameObject.AddComponent<VideoPlayer>();

        var content = UIBuild.Panel(root, "Content", Vector2.Zero, new Vector2(480f, 330f), UIStyle.CardStyle);
        content.GameObject.AddComponent<DirectButton>().videoController = controller;
        var rt = content.RectTransform;
        controller.rawImage = FixedPromoCreator.CreateVideoPlayer(rt);
        controller.rawImage.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        controller.rawImage.RectTransform.SizeDelta = new Vector2(448f, 252f);
        var label = UIBuild.Label(rt, "gameName", "", new Vector2(0f, 32f), new Vector2(440f, 50f), fontSize: UIStyle.Caption, face: UIStyle.TitleFace,
            align: TextAnchor.MiddleCenter, color: UIStyle.Text, anchor: new Vector2(0.5f, 0f));
        label.ShrinkToFit = true;
        controller.gameName = label.GameObject;
    }
}
