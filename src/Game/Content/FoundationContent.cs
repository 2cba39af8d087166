using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The scenes and templates of the game's ground: the loading scene, the global manager, the update prompt.</summary>
public static class FoundationContent
{
    public const string SplashTemplate = "Preload/Splash";

    // Draw layers, back to front.
    public const int LayerBackdrop = 0, LayerSplash = 10, LayerUI = 20, LayerPopup = 50, LayerOverlay = 100;

    /// <summary>Length of the first splash piece's clip; start-up waits for its end event.</summary>
    public const float SplashLength = 1.0f;

    public static void RegisterTemplates()
    {
        Templates.Register(Manager.TemplatePath, BuildManager);
        Templates.Register(AllInOne.TemplatePath, () =>
        {
            var go = new GameObject("AllInOne");
            go.AddComponent<AllInOne>();
            return go;
        });
        Templates.Register(UpdateCantro.TemplatePath, BuildUpdatePrompt);
        Templates.Register(UINotEnoughStamina.TemplatePath, BuildNotEnoughStamina);
        Templates.Register(SplashTemplate, BuildSplash);
    }

    /// <summary>The loading scene: two backdrops, the splash, the tip and the progress bar.</summary>
    public static void BuildPreload(Scene scene)
    {
        var bg1 = new GameObject("bg1");
        bg1.AddComponent<Backdrop>().SortingLayer = LayerBackdrop;
        var bg2 = new GameObject("bg2");
        var night = bg2.AddComponent<Backdrop>();
        night.SortingLayer = LayerBackdrop;
        night.skyTop = Color.FromBytes(16, 24, 48);
        night.skyBottom = Color.FromBytes(60, 92, 140);
        night.far = Color.FromBytes(30, 40, 66);
        night.floor = Color.FromBytes(26, 30, 42);
        night.floorEdge = Color.FromBytes(120, 200, 240);
        night.hills = new[] { 0.3f, 0.2f, 0.26f, 0.16f, 0.32f, 0.22f, 0.27f };

        var splash = Templates.Instantiate(SplashTemplate);

        var tipGo = new GameObject("LoadingTip");
        var tipLabel = tipGo.AddComponent<TextLabel>();
        tipLabel.anchor = new Vector2(0.5f, 0.8f);
        tipLabel.fontSize = 0.03f;
        tipLabel.SortingLayer = LayerUI;
        tipGo.AddComponent<LoadingTip>().textTip = tipLabel;

        var barGo = new GameObject("imgFill");
        var bar = barGo.AddComponent<FillImage>();
        bar.anchor = new Vector2(0.5f, 0.88f);
        bar.size = new Vector2(1.1f, 0.035f);
        bar.SortingLayer = LayerUI;

        var root = new GameObject("PreloadManager");
        var pm = root.AddComponent<PreloadManager>();
        pm.imgFill = bar;
        pm.bgs = new[] { bg1.Transform, bg2.Transform };
        pm.splashControl = splash?.GetComponent<SplashControl>()!;
    }

    /// <summary>The splash: an emblem and the title that pop in, and a burst of sparks when the first ends.</summary>
    static GameObject BuildSplash()
    {
        var root = new GameObject("Splash");
        var control = root.AddComponent<SplashControl>();
        control.p1 = Piece("p1", title: false, SplashLength, new Vector2(0.5f, 0.36f));
        control.p1.Transform.SetParent(root.Transform, false);
        control.p2 = Piece("p2", title: true, SplashLength + 0.3f, new Vector2(0.5f, 0.6f));
        control.p2.Transform.SetParent(root.Transform, false);

        var parsGo = new GameObject("pars");
        parsGo.Transform.SetParent(root.Transform, false);
        // Screen centre is the world origin without a camera; the emblem sits a little above it.
        parsGo.Transform.LocalPosition = new Vector2(0f, 2f);
        var pars = parsGo.AddComponent<ParticleSystem>();
        pars.SortingLayer = LayerSplash;
        pars.SortingOrder = 20;
        pars.Duration = 0.6f;
        pars.LifetimeMin = 0.5f; pars.LifetimeMax = 0.9f;
        pars.SpeedMin = 3f; pars.SpeedMax = 7f;
        pars.Spread = 360f;
        pars.SizeMin = 0.12f; pars.SizeMax = 0.25f;
        pars.StartColor = Palette.Coin;
        pars.Gravity = new Vector2(0f, -6f);
        pars.Bursts.Add(new ParticleBurst(0f, 40));
        control.pars = pars;
        return root;
    }

    static Splash Piece(string name, bool title, float length, Vector2 anchor)
    {
        var go = new GameObject(name);
        go.Transform.LocalScale = Vector2.Zero;
        var logo = go.AddComponent<SplashLogo>();
        logo.title = title;
        logo.anchor = anchor;
        logo.SortingLayer = LayerSplash;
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
        var piece = go.AddComponent<Splash>();
        piece.anim = anim;
        return piece;
    }

    /// <summary>The global manager: a canvas with the waiting overlay and the toast lane.</summary>
    static GameObject BuildManager()
    {
        var root = new GameObject("Manager");
        var canvas = new GameObject("Canvas");
        canvas.Transform.SetParent(root.Transform, false);

        var waiting = new GameObject("tWaiting");
        waiting.Transform.SetParent(canvas.Transform, false);
        var dim = waiting.AddComponent<PanelWidget>();
        dim.size = new Vector2(4f, 1.2f);
        dim.corner = 0f;
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        dim.SortingLayer = LayerOverlay;
        var wait = waiting.AddComponent<TextLabel>();
        wait.text = "Please wait...";
        wait.fontSize = 0.045f;
        wait.SortingLayer = LayerOverlay;
        wait.SortingOrder = 5;

        var btnGo = new GameObject("btn");
        btnGo.Transform.SetParent(waiting.Transform, false);
        var btn = btnGo.AddComponent<TapButton>();
        btn.caption = "Close";
        btn.anchor = new Vector2(0.5f, 0.62f);
        btn.size = new Vector2(0.26f, 0.08f);
        btn.color = Palette.Secondary;
        btn.SortingLayer = LayerOverlay;
        btn.SortingOrder = 10;
        var cantro = waiting.AddComponent<UILoadingCantro>();
        cantro.btn = btn;
        waiting.SetActive(false);

        var toast = ToastLane.Build(root.Transform);

        var m = root.AddComponent<Manager>();
        m.tWaiting = waiting.Transform;
        m.uIToast = toast;
        return root;
    }

    /// <summary>The update prompt: a panel with the news text and two answers.</summary>
    static GameObject BuildUpdatePrompt()
    {
        var root = new GameObject("UIUpdate");
        var dim = root.AddComponent<PanelWidget>();
        dim.size = new Vector2(4f, 1.2f);
        dim.corner = 0f;
        dim.color = new Color(0f, 0f, 0f, 0.5f);
        dim.SortingLayer = LayerPopup;

        var panel = Child(root, "panel");
        var box = panel.AddComponent<PanelWidget>();
        box.size = new Vector2(0.9f, 0.55f);
        box.outline = Palette.Outline;
        box.SortingLayer = LayerPopup;
        box.SortingOrder = 2;

        var title = Child(root, "title").AddComponent<TextLabel>();
        title.text = "New version";
        title.fontSize = 0.06f;
        title.anchor = new Vector2(0.5f, 0.33f);
        title.color = Palette.Primary;
        title.SortingLayer = LayerPopup;
        title.SortingOrder = 4;

        var text = Child(root, "textUpdate").AddComponent<TextLabel>();
        text.anchor = new Vector2(0.5f, 0.46f);
        text.SortingLayer = LayerPopup;
        text.SortingOrder = 4;

        var cantro = root.AddComponent<UpdateCantro>();
        cantro.textUpdate = text;
        var later = Button(root, "btnLater", "Later", new Vector2(0.4f, 0.62f), Palette.Secondary);
        later.onClick = cantro.ClickLater;
        var update = Button(root, "btnUpdate", "Update", new Vector2(0.6f, 0.62f), Palette.Primary);
        update.onClick = cantro.ClickUpdate;
        return root;
    }

    /// <summary>The not-enough-stamina popup.</summary>
    static GameObject BuildNotEnoughStamina()
    {
        var root = new GameObject("UINotEnoughStamina");
        var box = root.AddComponent<PanelWidget>();
        box.size = new Vector2(0.8f, 0.45f);
        box.outline = Palette.Outline;
        box.SortingLayer = LayerPopup;
        var title = Child(root, "title").AddComponent<TextLabel>();
        title.text = "Not enough stamina";
        title.fontSize = 0.05f;
        title.anchor = new Vector2(0.5f, 0.4f);
        title.SortingLayer = LayerPopup;
        title.SortingOrder = 4;
        var text = Child(root, "textCurrent").AddComponent<TextLabel>();
        text.anchor = new Vector2(0.5f, 0.5f);
        text.SortingLayer = LayerPopup;
        text.SortingOrder = 4;
        var popup = root.AddComponent<UINotEnoughStamina>();
        popup.textCurrent = text;
        Button(root, "btnBuyMore", "Buy more", new Vector2(0.42f, 0.62f), Palette.Primary).onClick = popup.ClickBuyMore;
        Button(root, "btnExit", "Close", new Vector2(0.58f, 0.62f), Palette.Secondary).onClick = popup.ClickExit;
        return root;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    static TapButton Button(GameObject parent, string name, string caption, Vector2 anchor, Color color)
    {
        var b = Child(parent, name).AddComponent<TapButton>();
        b.caption = caption;
        b.anchor = anchor;
        b.size = new Vector2(0.28f, 0.09f);
        b.color = color;
        b.SortingLayer = LayerPopup;
        b.SortingOrder = 6;
        return b;
    }
}
