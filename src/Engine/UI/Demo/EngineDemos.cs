using System.Numerics;
using Ragfight.Engine.UI;

namespace Ragfight.Engine;

/// <summary>
/// Developer-only scenes that show the engine's drawing and UI toolkit on their own (run with
/// <c>--demo ui</c>, take a picture with <c>--screenshot FILE</c>). Not part of the game.
/// </summary>
public static class EngineDemos
{
    public const string UiScene = "EngineDemoUI";

    /// <summary>The start-up of a demo by name ("ui"), or false when there is none of that name.</summary>
    public static bool TryGet(string name, out Action configure)
    {
        switch (name)
        {
            case "ui":
                configure = static () =>
                {
                    SceneManager.Register(UiScene, 0, static _ => BuildUi());
                    SceneManager.LoadScene(UiScene);
                };
                return true;
            default:
                configure = static () => { };
                return false;
        }
    }

    /// <summary>The toolkit screen: an arena with two ragdoll figures, and a menu over it.</summary>
    public static void BuildUi()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.OrthographicSize = 6;
        cam.BackgroundColor = UIStyle.SkyTop;
        cam.Transform.Position = new Vector2(0, 2.3f);

        new GameObject("Backdrop").AddComponent<DemoBackdrop>().SortingLayerName = "Background";
        var hero = new GameObject("Hero").AddComponent<DemoFigure>();
        hero.Transform.Position = new Vector2(-5.2f, 0);
        hero.Body = UIStyle.HeroColor(1);
        hero.SortingLayerName = "p1";
        var enemy = new GameObject("Enemy").AddComponent<DemoFigure>();
        enemy.Transform.Position = new Vector2(-1.2f, 0);
        enemy.Body = UIStyle.EnemyColor(0);
        enemy.Lunge = true;
        enemy.SortingLayerName = "p2";

        var canvas = UIBuild.Canvas("Canvas");
        var root = canvas.RectTransform;

        // Top bar: title on the left, wallet on the right.
        UIBuild.Title(root, "Title", "RAGFIGHT", new Vector2(70, -40), new Vector2(900, 150), UIStyle.Display, TextAnchor.MiddleLeft, new Vector2(0, 1))
            .RectTransform.Pivot = new Vector2(0, 1);
        UIBuild.Label(root, "Subtitle", "Toolkit preview  ·  <color=#FFC928FF>flat</color> vector art, <color=#38E1F0FF>clean</color> outlines",
            new Vector2(76, -180), new Vector2(1000, 60), UIStyle.Caption, FontFace.Bold, TextAnchor.MiddleLeft, UIStyle.Text.WithAlpha(0.85f), new Vector2(0, 1))
            .RectTransform.Pivot = new Vector2(0, 1);
        UIBuild.Counter(root, "Coins", UIIcons.Coin, "12,450", new Vector2(-320, -50), 280, new Vector2(1, 1));
        UIBuild.Counter(root, "Gems", UIIcons.Gem, "320", new Vector2(-70, -50), 220, new Vector2(1, 1));
        UIBuild.IconButton(root, "btnSettings", UIIcons.Settings, new Vector2(-640, -42), 92, UIStyle.NeutralButton, new Vector2(1, 1));

        // The panel: text with colour tags, buttons, a slider, a toggle, an input field.
        var panel = UIBuild.Panel(root, "Panel", new Vector2(-70, -10), new Vector2(760, 700), null, new Vector2(1, 0.5f));
        panel.RectTransform.Pivot = new Vector2(1, 0.5f);
        var p = panel.RectTransform;
        UIBuild.Title(p, "PanelTitle", "DAILY REWARD", new Vector2(0, -30), new Vector2(700, 90), UIStyle.Heading, TextAnchor.MiddleCenter, new Vector2(0.5f, 1))
            .RectTransform.Pivot = new Vector2(0.5f, 1);
        var body = UIBuild.Label(p, "Body", "Win the next fight to earn <color=#FFC928FF>+250 coins</color> and <color=#38E1F0FF>5 gems</color>. Your streak: <color=#45C965FF>3 days</color>!",
            new Vector2(0, -130), new Vector2(660, 120), UIStyle.Caption + 2, FontFace.Bold, TextAnchor.UpperCenter, UIStyle.TextMuted, new Vector2(0.5f, 1));
        body.RectTransform.Pivot = new Vector2(0.5f, 1);
        UIBuild.Button(p, "btnPlay", "PLAY", new Vector2(-170, 140), new Vector2(320, 120), UIStyle.PrimaryButton, UIIcons.Play, new Vector2(0.5f, 0));
        UIBuild.Button(p, "btnShop", "SHOP", new Vector2(170, 140), new Vector2(320, 120), UIStyle.SecondaryButton, null, new Vector2(0.5f, 0));
        var locked = UIBuild.Button(p, "btnLocked", "LOCKED", new Vector2(0, 40), new Vector2(660, 84), UIStyle.SuccessButton, UIIcons.Lock, new Vector2(0.5f, 0));
        locked.Interactable = false;
        UIBuild.Label(p, "MusicLabel", "Music", new Vector2(60, 100), new Vector2(200, 60), UIStyle.Caption + 4, FontFace.Bold, TextAnchor.MiddleLeft, UIStyle.Text, new Vector2(0, 0.5f))
            .RectTransform.Pivot = new Vector2(0, 0.5f);
        UIBuild.Slider(p, "sliderMusic", new Vector2(-60, 100), new Vector2(440, 56), 0.7f, UIStyle.Primary, new Vector2(1, 0.5f)).RectTransform.Pivot = new Vector2(1, 0.5f);
        UIBuild.Toggle(p, "toggleVibration", "Vibration", new Vector2(50, 5), true, new Vector2(0, 0.5f), 300).RectTransform.Pivot = new Vector2(0, 0.5f);
        var name = UIBuild.InputField(p, "inputName", "Your name", new Vector2(-60, 5), new Vector2(300, 76), 12, new Vector2(1, 0.5f));
        name.RectTransform.Pivot = new Vector2(1, 0.5f);
        name.Text = "Kai";

        // A paged scroll view of hero cards.
        var scroll = UIBuild.ScrollView(root, "Heroes", new Vector2(300, 24), new Vector2(760, 276), true, out var content, snapToPages: true, anchor: new Vector2(0, 0));
        scroll.RectTransform.Pivot = new Vector2(0, 0);
        const float cardW = 250, gap = 22;
        for (int i = 0; i < 8; i++)
        {
            var card = UIBuild.Panel(content, "Card" + i, new Vector2(gap + i * (cardW + gap), 0), new Vector2(cardW, 236), UIStyle.CardStyle, new Vector2(0, 0.5f));
            card.RectTransform.Pivot = new Vector2(0, 0.5f);
            var c = card.RectTransform;
            var portrait = UIBuild.Box(c, "Portrait", new Vector2(0, -12), new Vector2(cardW - 28, 128), UIStyle.Darker(UIStyle.HeroColor(i), 0.45f), new Vector2(0.5f, 1), 18);
            portrait.RectTransform.Pivot = new Vector2(0.5f, 1);
            UIBuild.Icon(portrait.RectTransform, "Figure", UIIcons.Fighter, Vector2.Zero, 114, UIStyle.HeroColor(i));
            if (i >= 5)
            {
                portrait.GameObject.AddComponent<GrayscaleEffect>().Amount = 1f;
                portrait.RectTransform.GetChild(0).GameObject.AddComponent<GrayscaleEffect>().Amount = 1f;
                UIBuild.Icon(portrait.RectTransform, "Lock", UIIcons.Lock, new Vector2(-14, -14), 46, Color.White, new Vector2(1, 1));
            }
            UIBuild.Label(c, "Name", "HERO " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 56), new Vector2(cardW - 20, 44),
                UIStyle.Caption, UIStyle.TitleFace, TextAnchor.MiddleCenter, UIStyle.Text, new Vector2(0.5f, 0));
            for (int s = 0; s < 3; s++)
                UIBuild.Icon(c, "Star" + s, s < 3 - i % 3 ? UIIcons.Star : UIIcons.StarEmpty, new Vector2((s - 1) * 44, 22), 40, null, new Vector2(0.5f, 0));
        }
        content.SizeDelta = new Vector2(gap + 8 * (cardW + gap), 0);
        scroll.PageCount = 4;

        // The joystick, bottom left.
        UIBuild.Joystick(root, "Joystick", new Vector2(60, 60), 100, new Vector2(0, 0)).RectTransform.Pivot = Vector2.Zero;

        // A health bar over the hero.
        UIBuild.Bar(root, "HealthBar", new Vector2(70, -250), new Vector2(420, 40), UIStyle.Health, 0.72f, new Vector2(0, 1)).RectTransform.ParentRect!.Pivot = new Vector2(0, 1);
        UIBuild.Label(root, "HealthText", "HP 350  <color=#FFFFFFAA>72%</color>", new Vector2(90, -250), new Vector2(400, 40), UIStyle.Small + 2, UIStyle.TitleFace, TextAnchor.MiddleLeft, UIStyle.Text, new Vector2(0, 1))
            .RectTransform.Pivot = new Vector2(0, 1);
    }
}

/// <summary>A layered arena: sky gradient, far silhouettes, a near layer, a floor with a plain edge.</summary>
internal sealed class DemoBackdrop : WorldRenderer
{
    protected override void Paint(Painter p)
    {
        const int bands = 12;
        for (int i = 0; i < bands; i++)
        {
            var c = Color.Lerp(UIStyle.SkyBottom, UIStyle.SkyTop, i / (float)(bands - 1));
            p.Rect(new Vector2(-20, -2 + i * 1.2f), new Vector2(40, 1.25f), c);
        }
        Span<Vector2> far = stackalloc Vector2[] { new(-20, 0), new(-20, 4), new(-15, 6.5f), new(-11, 4.5f), new(-7, 7.5f), new(-2, 5), new(3, 8), new(8, 5.5f), new(12, 7), new(17, 4.5f), new(20, 5.5f), new(20, 0) };
        p.Polygon(far, UIStyle.FarLayer);
        Span<Vector2> near = stackalloc Vector2[] { new(-20, 0), new(-20, 2.2f), new(-16, 3.2f), new(-12, 2), new(-8, 2.8f), new(-4, 1.8f), new(1, 3), new(6, 2.1f), new(10, 3.3f), new(14, 2.2f), new(20, 2.8f), new(20, 0) };
        p.Polygon(near, UIStyle.NearLayer);
        p.Rect(new Vector2(-20, -4), new Vector2(40, 4), UIStyle.Floor);
        p.Rect(new Vector2(-20, -0.12f), new Vector2(40, 0.16f), UIStyle.FloorEdge);
    }
}

/// <summary>A posed ragdoll: thick round-capped limbs, round joints, a circle head, a dark outline, a sword.</summary>
internal sealed class DemoFigure : WorldRenderer
{
    public Color Body = Color.White;
    public bool Lunge;

    protected override void Paint(Painter p)
    {
        var ink = UIStyle.FighterOutline;
        const float o = 0.1f;
        float s = Lunge ? -1 : 1;
        Vector2 hip = new(0, 2.1f), neck = new(0.15f * s, 3.7f);
        Vector2 kneeL = new(-0.55f * s, 1.1f), footL = new(-0.9f * s, 0.1f);
        Vector2 kneeR = new(0.6f * s, 1.2f), footR = new(0.75f * s, 0.1f);
        Vector2 elbowB = new(-0.55f * s, 3.0f), handB = new(-0.85f * s, 2.3f);
        Vector2 elbowF = new(0.85f * s, 3.6f), handF = new(1.55f * s, 3.9f);

        // Back limbs first, a shade darker, so the figure reads in depth.
        var back = UIStyle.Darker(Body, 0.22f);
        Limb(p, neck, elbowB, 0.34f, ink, back, o); Limb(p, elbowB, handB, 0.3f, ink, back, o);
        Limb(p, hip, kneeL, 0.42f, ink, back, o); Limb(p, kneeL, footL, 0.36f, ink, back, o);
        // Torso and head.
        Limb(p, hip, neck, 0.78f, ink, Body, o);
        p.Circle(neck + new Vector2(0.05f * s, 0.62f), 0.52f + o, ink);
        p.Circle(neck + new Vector2(0.05f * s, 0.62f), 0.52f, Body);
        p.Circle(neck + new Vector2(0.22f * s, 0.7f), 0.08f, ink);
        // The sword in the front hand: a metal blade with a coloured grip.
        var dir = Vector2.Normalize(new Vector2(1.1f * s, 1.3f));
        var hilt = handF;
        p.Line(hilt, hilt + dir * 2.2f, 0.2f + 2 * o, ink);
        p.Line(hilt, hilt + dir * 2.2f, 0.2f, UIStyle.MetalLight);
        p.Line(hilt + dir * 0.2f, hilt + dir * 2.1f, 0.06f, UIStyle.Metal);
        var guard = new Vector2(-dir.Y, dir.X) * 0.35f;
        p.Line(hilt + dir * 0.1f - guard, hilt + dir * 0.1f + guard, 0.14f + o, ink);
        p.Line(hilt + dir * 0.1f - guard, hilt + dir * 0.1f + guard, 0.14f, UIStyle.MetalDark);
        p.Line(hilt - dir * 0.35f, hilt, 0.16f, UIStyle.GripColors[1]);
        // Front limbs.
        Limb(p, hip, kneeR, 0.42f, ink, Body, o); Limb(p, kneeR, footR, 0.36f, ink, Body, o);
        Limb(p, neck, elbowF, 0.34f, ink, Body, o); Limb(p, elbowF, handF, 0.3f, ink, Body, o);
        p.Circle(handF, 0.2f + o, ink); p.Circle(handF, 0.2f, Body);
        // A soft shadow on the floor.
        p.Ellipse(new Vector2(0, 0.02f), new Vector2(1.2f, 0.12f), new Color(0, 0, 0, 0.25f));
    }

    static void Limb(Painter p, Vector2 a, Vector2 b, float w, Color ink, Color body, float o)
    {
        p.Line(a, b, w + 2 * o, ink);
        p.Line(a, b, w, body);
        p.Circle(a, w / 2 * 0.98f, body);
    }
}
