using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The scenes and templates of the game's ground: the loading scene, the global manager, the update prompt.</summary>
public static class FoundationContent
{
    public const string SplashTemplate = "Preload/Splash";

    /// <summary>
    /// The loading screen's canvases, back to front: the backdrops, the splash (its sparks on top of it), then
    /// the tip and the progress bar.
    /// </summary>
    public const int OrderBackdrop = CanvasOrder.Screen, OrderSplash = CanvasOrder.Screen + 1, OrderLoadingBar = CanvasOrder.Screen + 2;

    /// <summary>Length of the first splash piece's clip; start-up waits for its end event.</summary>
    public const float SplashLength = 1.0f;

    /// <summary>Canvas units above the screen centre where the emblem sits (the title sits below).</summary>
    const float EmblemY = 150f, TitleY = -110f;

    public static void RegisterTemplates()
    {
        Templates.Register(Manager.TemplatePath, BuildManager);
        Templates.Register(AllInOne.TemplatePath, BuildAllInOne);
        Templates.Register(UpdateCantro.TemplatePath, BuildUpdatePrompt);
        Templates.Register(UINotEnoughStamina.TemplatePath, BuildNotEnoughStamina);
        Templates.Register(SplashTemplate, BuildSplash);
    }

    /// <summary>The ads facade with its leaderboard glue and the boards it submits: the campaign level and survival's best turn.</summary>
    static GameObject BuildAllInOne()
    {
        var go = new GameObject("AllInOne");
        var lb = go.AddComponent<LeaderboardCustomAndroid>();
        var ads = go.AddComponent<AllInOne>();
        ads.lbAndroid = lb;
        ads.lbentry = new[]
        {
            new LeaderboardEntry("ragfight_campaign_level", "LevelData_LevelPlay"),
            new LeaderboardEntry("ragfight_survival_turn", "TurnHigh"),
        };
        return go;
    }

    /// <summary>The draw layer of a root canvas of this sorting order, for renderers that must show on it.</summary>
    public static int CanvasLayer(int sortingOrder) => SortingLayers.CanvasBase + sortingOrder;

    /// <summary>The loading scene: two backdrops, the splash, the tip and the progress bar.</summary>
    public static void BuildPreload(Scene scene)
    {
        var canvas = UIBuild.Canvas("Canvas", OrderBackdrop).RectTransform;
        var bg1 = UIBuild.Fill(canvas, "bg1");
        bg1.GameObject.AddComponent<Backdrop>();
        var bg2 = UIBuild.Fill(canvas, "bg2");
        var night = bg2.GameObject.AddComponent<Backdrop>();
        night.skyTop = Color.FromBytes(16, 24, 48);
        night.skyBottom = Color.FromBytes(60, 92, 140);
        night.far = Color.FromBytes(30, 40, 66);
        night.floor = Color.FromBytes(26, 30, 42);
        night.floorEdge = Color.FromBytes(120, 200, 240);
        night.hills = new[] { 0.3f, 0.2f, 0.26f, 0.16f, 0.32f, 0.22f, 0.27f };

        var splash = Templates.Instantiate(SplashTemplate);

        // The tip and the bar paint above the splash and its sparks.
        var hud = UIBuild.Fill(canvas, "hud");
        var hudCanvas = hud.GameObject.AddComponent<Canvas>();
        hudCanvas.OverrideSorting = true;
        hudCanvas.SortingOrder = OrderLoadingBar;

        var bottom = new Vector2(0.5f, 0f);
        var tip = UIBuild.Label(hud, "LoadingTip", "", new Vector2(0f, 173f), new Vector2(1700f, 64f), UIStyle.Caption + 2f, UIStyle.BodyFace,
            TextAnchor.MiddleCenter, UIStyle.Text, bottom);
        // One line, whatever the tip: a long one shrinks rather than wraps.
        tip.Wrap = false;
        tip.ShrinkToFit = true;
        tip.ShadowColor = UIStyle.Shadow;
        tip.GameObject.AddComponent<LoadingTip>().textTip = tip;

        var fill = UIBuild.Bar(hud, "bar", new Vector2(0f, 102f), new Vector2(1188f, 44f), UIStyle.Primary, 0f, bottom);
        fill.GameObject.Name = "imgFill";

        // The ad-mediation glue starts with the game, so the first ads are loaded by the time the menu asks.
        new GameObject(nameof(VarnelSDK.Advertising.MediationManager)).AddComponent<VarnelSDK.Advertising.MediationManager>();

        var root = new GameObject("PreloadManager");
        var pm = root.AddComponent<PreloadManager>();
        pm.imgFill = fill;
        pm.bgs = new Transform[] { bg1, bg2 };
        pm.splashControl = splash?.GetComponent<SplashControl>()!;
    }

    /// <summary>
    /// The splash: an emblem and the title that pop in on a canvas of their own, and a burst of sparks over
    /// them when the first ends. The sparks live in the world (its origin is the screen centre without a
    /// camera), drawn on the splash canvas's layer above its pieces.
    /// </summary>
    static GameObject BuildSplash()
    {
        var root = new GameObject("Splash");
        var control = root.AddComponent<SplashControl>();
        var canvas = UIBuild.Canvas("Canvas", OrderSplash);
        canvas.Transform.SetParent(root.Transform, false);
        var rt = canvas.RectTransform;

        var emblem = UIBuild.Node(rt, "p1", new Vector2(0f, EmblemY), new Vector2(340f, 340f));
        emblem.GameObject.AddComponent<SplashEmblem>();
        control.p1 = Piece(emblem, SplashLength);

        var title = UIBuild.Node(rt, "p2", new Vector2(0f, TitleY), new Vector2(1000f, 200f));
        var name = UIBuild.Title(title, "title", "RAGFIGHT", new Vector2(0f, 20f), new Vector2(1000f, 140f), UIStyle.Display);
        name.Color = UIStyle.Primary;
        UIBuild.Label(title, "subtitle", "ragdoll fighting", new Vector2(0f, -70f), new Vector2(800f, 50f), UIStyle.Caption + 4f, UIStyle.BodyFace,
            TextAnchor.MiddleCenter, UIStyle.TextMuted);
        control.p2 = Piece(title, SplashLength + 0.3f);

        var parsGo = new GameObject("pars");
        parsGo.Transform.SetParent(root.Transform, false);
        // World units are a tenth of the screen height without a camera; the burst starts at the emblem.
        parsGo.Transform.LocalPosition = new Vector2(0f, EmblemY / 108f);
        var pars = parsGo.AddComponent<ParticleSystem>();
        pars.SortingLayer = CanvasLayer(OrderSplash);
        pars.SortingOrder = 1 << 20;
        pars.Duration = 0.6f;
        pars.LifetimeMin = 0.5f; pars.LifetimeMax = 0.9f;
        pars.SpeedMin = 3f; pars.SpeedMax = 7f;
        pars.Spread = 360f;
        pars.SizeMin = 0.12f; pars.SizeMax = 0.25f;
        pars.StartColor = UIStyle.Coin;
        pars.Gravity = new Vector2(0f, -6f);
        pars.Bursts.Add(new ParticleBurst(0f, 40));
        control.pars = pars;
        return root;
    }

    static Splash Piece(RectTransform piece, float length)
    {
        var go = piece.GameObject;
        go.Transform.LocalScale = Vector2.Zero;
        go.AddComponent<UIAlphaGroup>();
        // The end event is what moves start-up on: every piece's clip carries it.
        var clip = new AnimationClip("splash")
            .Scale("", AnimationCurve.EaseOutBack(0f, 0f, length * 0.6f, 1f))
            .Alpha("", AnimationCurve.Linear(0f, 0f, length * 0.4f, 1f))
            .Event(length, nameof(Splash.DisableAnim));
        var controller = new AnimatorController();
        controller.AddState("splash", clip);
        var anim = go.AddComponent<Animator>();
        anim.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        anim.Controller = controller;
        anim.Enabled = false;
        var s = go.AddComponent<Splash>();
        s.anim = anim;
        return s;
    }

    /// <summary>
    /// The global manager: a canvas for its popups with the waiting overlay on a canvas of its own above
    /// every popup, and the toast lane.
    /// </summary>
    static GameObject BuildManager()
    {
        var root = new GameObject("Manager");
        var canvas = UIBuild.Canvas("Canvas", CanvasOrder.Popup);
        canvas.Transform.SetParent(root.Transform, false);

        var waiting = UIBuild.Fill(canvas.RectTransform, "tWaiting");
        var top = waiting.GameObject.AddComponent<Canvas>();
        top.OverrideSorting = true;
        top.SortingOrder = CanvasOrder.Waiting;
        // The dim also keeps the pointer off whatever waits below.
        waiting.GameObject.AddComponent<Image>().Color = UIStyle.Dim;
        // A panel under the text and the button keeps them readable over any screen.
        UIBuild.Panel(waiting, "panel", Vector2.Zero, new Vector2(700f, 360f));
        UIBuild.Title(waiting, "text", "Please wait...", new Vector2(0f, 60f), new Vector2(640f, 100f), UIStyle.Heading);
        var btn = UIBuild.Button(waiting, "btn", "Close", new Vector2(0f, -80f), new Vector2(300f, 96f), UIStyle.SecondaryButton);
        var cantro = waiting.GameObject.AddComponent<UILoadingCantro>();
        cantro.btn = btn;
        waiting.GameObject.SetActive(false);

        var toast = ToastLane.Build(root.Transform);

        var m = root.AddComponent<Manager>();
        m.tWaiting = waiting;
        m.uIToast = toast;
        return root;
    }

    /// <summary>The update prompt: a dim, a panel with the news text and two answers.</summary>
    static GameObject BuildUpdatePrompt()
    {
        var canvas = UIBuild.Canvas("UIUpdate", CanvasOrder.Popup);
        var root = canvas.RectTransform;
        UIBuild.Dim(root, "bg");
        var panel = UIBuild.Panel(root, "panel", Vector2.Zero, new Vector2(970f, 560f)).RectTransform;
        var top = new Vector2(0.5f, 1f);
        var title = UIBuild.Title(panel, "title", "New version", new Vector2(0f, -45f), new Vector2(880f, 110f), UIStyle.Title, anchor: top);
        title.Color = UIStyle.Primary;
        var text = UIBuild.Label(panel, "textUpdate", "", new Vector2(0f, 20f), new Vector2(860f, 180f), UIStyle.Body, UIStyle.BodyFace,
            TextAnchor.MiddleCenter, UIStyle.TextMuted);
        text.ShrinkToFit = true;

        var cantro = canvas.GameObject.AddComponent<UpdateCantro>();
        cantro.textUpdate = text;
        var bottom = new Vector2(0.5f, 0f);
        UIBuild.Button(panel, "btnLater", "Later", new Vector2(-200f, 60f), UIStyle.ButtonMedium, UIStyle.SecondaryButton, anchor: bottom)
            .OnClick.AddListener(cantro.ClickLater);
        UIBuild.Button(panel, "btnUpdate", "Update", new Vector2(200f, 60f), UIStyle.ButtonMedium, UIStyle.PrimaryButton, anchor: bottom)
            .OnClick.AddListener(cantro.ClickUpdate);
        return canvas.GameObject;
    }

    /// <summary>
    /// The not-enough-stamina popup, opened on the manager's canvas. Its own canvas only paints when it has
    /// no canvas above it.
    /// </summary>
    static GameObject BuildNotEnoughStamina()
    {
        var go = new GameObject("UINotEnoughStamina", static _ => new RectTransform());
        var root = (RectTransform)go.Transform;
        root.Stretch();
        go.AddComponent<Canvas>().SortingOrder = CanvasOrder.Popup;
        var panel = UIBuild.Panel(root, "panel", Vector2.Zero, new Vector2(860f, 440f)).RectTransform;
        var top = new Vector2(0.5f, 1f);
        UIBuild.Title(panel, "title", "Not enough stamina", new Vector2(0f, -45f), new Vector2(800f, 100f), UIStyle.Heading, anchor: top);
        var text = UIBuild.Label(panel, "textCurrent", "", new Vector2(0f, 10f), new Vector2(780f, 100f), UIStyle.Body, UIStyle.BodyFace,
            TextAnchor.MiddleCenter, UIStyle.TextMuted);
        text.ShrinkToFit = true;
        var popup = go.AddComponent<UINotEnoughStamina>();
        popup.textCurrent = text;
        var bottom = new Vector2(0.5f, 0f);
        UIBuild.Button(panel, "btnBuyMore", "Buy more", new Vector2(-180f, 60f), UIStyle.ButtonMedium, UIStyle.PrimaryButton, anchor: bottom)
            .OnClick.AddListener(popup.ClickBuyMore);
        UIBuild.Button(panel, "btnExit", "Close", new Vector2(180f, 60f), UIStyle.ButtonMedium, UIStyle.SecondaryButton, anchor: bottom)
            .OnClick.AddListener(popup.ClickExit);
        return go;
    }
}
