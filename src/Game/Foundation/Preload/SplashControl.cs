using System.Numerics;
using Ragfight.Engine.UI;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Plays the two splash pieces; the end of the first one plays the particles and reports.</summary>
public sealed class SplashControl : Behaviour
{
    public Splash p1;
    public Splash p2;
    public ParticleSystem? pars;
    public Action<bool>? _cb;

    protected override void Awake()
    {
        AllInOne.Instance.Init();
        // The store starts with the game, so purchases left unfinished last time arrive early.
        Purchaser.Instance.Init();
    }

    public void Play()
    {
        if (p1.IsAlive()) p1.Play();
        if (p2.IsAlive()) p2.Play();
        if (p1.IsAlive()) p1.Setup(PlayDone);
    }

    public void _Start(Action<bool> callback)
    {
        Play();
        _cb = callback;
    }

    public void PlayDone()
    {
        if (pars.IsAlive()) pars.Play();
        _cb?.Invoke(true);
    }

    public const string TemplatePath = "Preload/Splash";

    /// <summary>Length of the first splash piece's clip; start-up waits for its end event, so it is kept short.</summary>
    public const float SplashLength = 0.5f;

    /// <summary>Canvas units above the screen centre where the emblem sits (the title sits below).</summary>
    const float EmblemY = 150f, TitleY = -110f;

    /// <summary>
    /// The splash: an emblem and the title that pop in on a canvas of their own, and a burst of sparks over
    /// them when the first ends. The sparks live in the world (its origin is the screen centre without a
    /// camera), drawn on the splash canvas's layer above its pieces.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject("Splash");
        var control = root.AddComponent<SplashControl>();
        var canvas = UIBuild.Canvas("Canvas", PreloadScene.OrderSplash);
        canvas.Transform.SetParent(root.Transform, false);
        var rt = canvas.RectTransform;

        var emblem = UIBuild.Node(rt, "p1", new Vector2(0f, EmblemY), new Vector2(340f, 340f));
        emblem.GameObject.AddComponent<SplashEmblem>();
        control.p1 = Piece(emblem, SplashLength);

        var title = UIBuild.Node(rt, "p2", new Vector2(0f, TitleY), new Vector2(1000f, 200f));
        var name = UIBuild.Title(title, "title", "RAGFIGHT", new Vector2(0f, 20f), new Vector2(1000f, 140f), UIStyle.Display);
        name.Color = UIStyle.Primary;
        UIBuild.Label(title, "subtitle", "ragdoll fighting", new Vector2(0f, -70f), new Vector2(800f, 50f), fontSize: UIStyle.Caption + 4f, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleCenter, color: UIStyle.TextMuted);
        control.p2 = Piece(title, SplashLength + 0.3f);

        var parsGo = new GameObject("pars");
        parsGo.Transform.SetParent(root.Transform, false);
        // World units are a tenth of the screen height without a camera; the burst starts at the emblem.
        parsGo.Transform.LocalPosition = new Vector2(0f, EmblemY / 108f);
        var pars = parsGo.AddComponent<ParticleSystem>();
        pars.SortingLayer = PreloadScene.CanvasLayer(PreloadScene.OrderSplash);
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
}
