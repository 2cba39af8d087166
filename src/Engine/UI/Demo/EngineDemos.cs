/*
 * Offers a demo scene by name and builds it wholly in code. TryGet hands back a start-up action
 * without running it; that action registers the scene and queues its load, and SceneManager later
 * calls BuildUi. BuildUi first makes the camera and world objects, then a canvas with the menu
 * laid over them. The values on show are fixed samples, and no click listeners are attached here.
 */
using System.Numerics;
using Ragfight.Engine.UI;

namespace Ragfight.Engine;

/// <summary>
/// Developer-only scenes that show the engine's drawing and UI toolkit on their own (run with
/// <c>--demo ui</c>, take a picture with <c>--screenshot FILE</c>). Not part of the game.
/// </summary>
public static class EngineDemos
{
    /// <summary>
    /// Serves as both the registration key and the name to load, so the two calls in TryGet must
    /// share it.
    /// </summary>
    public const string UiScene = "EngineDemoUI";

    /// <summary>The start-up of a demo by name ("ui"), or false when there is none of that name.</summary>
    public static bool TryGet(string name, out Action configure)
    {
        switch (name)
        {
            case "ui":
                configure = static () =>
                {
                    // Registration comes first because LoadScene logs an error and queues nothing
                    // for an unknown name. Index 0 replaces any scene already registered under
                    // that index.
                    SceneManager.Register(UiScene, 0, static _ => BuildUi());
                    SceneManager.LoadScene(UiScene);
                };
                return true;
            default:
                // An unknown name still yields a callable action that does nothing, so configure
                // is not null even when the result is false.
                configure = static () => { };
                return false;
        }
    }

    /// <summary>The toolkit screen: an arena with two ragdoll figures, and a menu over it.</summary>
    public static void BuildUi()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.OrthographicSize = 6;
        // Matches the top band of DemoBackdrop, so the sky continues in the same colour above the
        // painted bands.
        cam.BackgroundColor = UIStyle.SkyTop;
        cam.Transform.Position = new Vector2(0, 2.3f);

        new GameObject("Backdrop").AddComponent<DemoBackdrop>().SortingLayerName = "Background";
        var hero = new GameObject("Hero").AddComponent<DemoFigure>();
        hero.Transform.Position = new Vector2(-5.2f, 0);
        hero.Body = DemoFigure.Hero;
        hero.SortingLayerName = "p1";
        var enemy = new GameObject("Enemy").AddComponent<DemoFigure>();
        enemy.Transform.Position = new Vector2(-1.2f, 0);
        enemy.Body = DemoFigure.Enemy;
        // Mirrors the pose so the enemy faces the hero. The front hands, 1.55 from each body, end
        // up at x -3.65 for the hero and -2.75 for the enemy.
        enemy.Lunge = true;
        enemy.SortingLayerName = "p2";

        var canvas = UIBuild.Canvas("Canvas");
        // Parent of the top-level controls; sibling order is draw order, so those added later
        // paint over earlier ones where they overlap.
        var root = canvas.RectTransform;

        // Top bar: title on the left, wallet on the right.
        UIBuild.Title(root, "Title", "RAGFIGHT", new Vector2(70, -40), new Vector2(900, 150), fontSize: UIStyle.Display, align: TextAnchor.MiddleLeft, anchor: new Vector2(0, 1))
            .RectTransform.Pivot = new Vector2(0, 1);
        // Anchor and pivot share the top-left corner, so the offset places the label's own corner
        // 76 units in and 180 down. Changing one without the other shifts the text by part of its
        // box size.
        UIBuild.Label(root, "Subtitle", "Toolkit preview  ·  <color=#FFC928FF>flat</color> vector art, <color=#38E1F0FF>clean</color> outlines",
            new Vector2(76, -180), new Vector2(1000, 60), fontSize: UIStyle.Caption, face: FontFace.Bold, align: TextAnchor.MiddleLeft, color: UIStyle.Text.WithAlpha(0.85f), anchor: new Vector2(0, 1))
            .RectTransform.Pivot = new Vector2(0, 1);
        // These controls are placed by hand from the right edge, with no layout to space them, so
        // changing one width means checking its neighbours' offsets.
        UIBuild.Counter(root, "Stars", UIIcons.Star, "12,450", new Vector2(-320, -50), width: 280, anchor: new Vector2(1, 1));
        UIBuild.Counter(root, "Hearts", UIIcons.Heart, "320", new Vector2(-70, -50), width: 220, anchor: new Vector2(1, 1));
        UIBuild.IconButton(root, "btnSettings", UIIcons.Settings, new Vector2(-640, -42), 92, style: UIStyle.NeutralButton, anchor: new Vector2(1, 1));

        // The panel: text with colour tags, buttons, a slider, a toggle, an input field.
        var panel = UIBuild.Panel(root, "Panel", new Vector2(-70, -10), new Vector2(760, 700), null, new Vector2(1, 0.5f));
        panel.RectTransform.Pivot = new Vector2(1, 0.5f);
        // Children of p are placed relative to the panel, so moving the panel carries them along.
        var p = panel.RectTransform;
        UIBuild.Title(p, "PanelTitle", "DAILY REWARD", new Vector2(0, -30), new Vector2(700, 90), fontSize: UIStyle.Heading, align: TextAnchor.MiddleCenter, anchor: new Vector2(0.5f, 1))
            .RectTransform.Pivot = new Vector2(0.5f, 1);
        var body = UIBuild.Label(p, "Body", "Win the next fight to earn <color=#FFC928FF>+250 coins</color> and <color=#38E1F0FF>5 gems</color>. Your streak: <color=#45C965FF>3 days</color>!",
            new Vector2(0, -130), new Vector2(660, 120), fontSize: UIStyle.Caption + 2, face: FontFace.Bold, align: TextAnchor.UpperCenter, color: UIStyle.TextMuted, anchor: new Vector2(0.5f, 1));
        body.RectTransform.Pivot = new Vector2(0.5f, 1);
        // Centred at x -170 and 170 with a width of 320, the two buttons span -330 to -10 and 10
        // to 330. That leaves a gap of 20 and lines their outer edges up with the 660-wide locked
        // button below.
        UIBuild.Button(p, "btnPlay", "PLAY", new Vector2(-170, 140), new Vector2(320, 120), style: UIStyle.PrimaryButton, icon: UIIcons.Play, anchor: new Vector2(0.5f, 0));
        UIBuild.Button(p, "btnShop", "SHOP", new Vector2(170, 140), new Vector2(320, 120), style: UIStyle.SecondaryButton, icon: null, anchor: new Vector2(0.5f, 0));
        var locked = UIBuild.Button(p, "btnLocked", "LOCKED", new Vector2(0, 40), new Vector2(660, 84), style: UIStyle.SuccessButton, icon: UIIcons.Lock, anchor: new Vector2(0.5f, 0));
        // While this is false, Button ignores both pointer clicks and Press.
        locked.Interactable = false;
        UIBuild.Label(p, "MusicLabel", "Music", new Vector2(60, 100), new Vector2(200, 60), fontSize: UIStyle.Caption + 4, face: FontFace.Bold, align: TextAnchor.MiddleLeft, color: UIStyle.Text, anchor: new Vector2(0, 0.5f))
            .RectTransform.Pivot = new Vector2(0, 0.5f);
        UIBuild.Slider(p, "sliderMusic", new Vector2(-60, 100), new Vector2(440, 56), 0.7f, fill: UIStyle.Primary, anchor: new Vector2(1, 0.5f)).RectTransform.Pivot = new Vector2(1, 0.5f);
        UIBuild.Toggle(p, "toggleVibration", "Vibration", new Vector2(50, 5), true, anchor: new Vector2(0, 0.5f), width: 300).RectTransform.Pivot = new Vector2(0, 0.5f);
        var name = UIBuild.InputField(p, "inputName", "Your name", new Vector2(-60, 5), new Vector2(300, 76), characterLimit: 12, anchor: new Vector2(1, 0.5f));
        name.RectTransform.Pivot = new Vector2(1, 0.5f);
        // Must fit the limit of 12 characters set above.
        name.Text = "Kai";

        // A paged scroll view of hero cards.
        var scroll = UIBuild.ScrollView(root, "Heroes", new Vector2(300, 24), new Vector2(760, 276), true, out var content, snapToPages: true, anchor: new Vector2(0, 0));
        scroll.RectTransform.Pivot = new Vector2(0, 0);
        const float cardW = 250, gap = 22;
        // The count of 8 is repeated in the content width below; change both together.
        for (int i = 0; i < 8; i++)
        {
            // Cards advance by 272, the width plus the gap: card 0 starts at 22 and card 7 at
            // 1926. The left-centre pivot set next makes x the card's left edge.
            var card = UIBuild.Panel(content, "Card" + i, new Vector2(gap + i * (cardW + gap), 0), new Vector2(cardW, 236), UIStyle.CardStyle, new Vector2(0, 0.5f));
            card.RectTransform.Pivot = new Vector2(0, 0.5f);
            var c = card.RectTransform;
            var portrait = UIBuild.Box(c, "Portrait", new Vector2(0, -12), new Vector2(cardW - 28, 128), UIStyle.Darker(DemoFigure.Card(i), 0.45f), anchor: new Vector2(0.5f, 1), radius: 18);
            portrait.RectTransform.Pivot = new Vector2(0.5f, 1);
            UIBuild.Icon(portrait.RectTransform, "Figure", UIIcons.Shield, Vector2.Zero, 114, DemoFigure.Card(i));
            // The last three cards, 5 to 7, are shown as locked.
            if (i >= 5)
            {
                portrait.GameObject.AddComponent<GrayscaleEffect>().Amount = 1f;
                // The portrait and its figure each get their own effect. Child 0 must be the
                // Figure icon, so anything added to the portrait before it would be greyed
                // instead. The lock is added afterwards without an effect and stays white.
                portrait.RectTransform.GetChild(0).GameObject.AddComponent<GrayscaleEffect>().Amount = 1f;
                UIBuild.Icon(portrait.RectTransform, "Lock", UIIcons.Lock, new Vector2(-14, -14), 46, tint: Color.White, anchor: new Vector2(1, 1));
            }
            // The invariant culture keeps the number's format independent of the host's regional
            // settings.
            UIBuild.Label(c, "Name", "HERO " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 56), new Vector2(cardW - 20, 44),
                fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter, color: UIStyle.Text, anchor: new Vector2(0.5f, 0));
            // Filled stars number 3 - i % 3, so cards 0, 1 and 2 show three, two and one, and then
            // the pattern repeats. The offsets are -44, 0 and 44, which centres the row.
            for (int s = 0; s < 3; s++)
                UIBuild.Icon(c, "Star" + s, s < 3 - i % 3 ? UIIcons.Star : UIIcons.StarEmpty, new Vector2((s - 1) * 44, 22), 40, tint: null, anchor: new Vector2(0.5f, 0));
        }
        // The width is 22 + 8 * 272 = 2198. Card 7 ends at 2176, which leaves the same margin of
        // 22 on the right as on the left.
        content.SizeDelta = new Vector2(gap + 8 * (cardW + gap), 0);
        // A constant that does not follow the card count or the content width, so review it when
        // either changes.
        scroll.PageCount = 4;

        // The joystick, bottom left.
        UIBuild.Joystick(root, "Joystick", new Vector2(60, 60), 100, new Vector2(0, 0)).RectTransform.Pivot = Vector2.Zero;

        // A health bar over the hero.
        UIBuild.Bar(root, "HealthBar", new Vector2(70, -250), new Vector2(420, 40), UIStyle.Health, amount: 0.72f, anchor: new Vector2(0, 1)).RectTransform.ParentRect!.Pivot = new Vector2(0, 1);
        // Added after the bar so that it paints on top, at the same height and 20 units further
        // in. The 72% is plain text, not linked to the bar's amount of 0.72, so the two must be
        // changed together.
        UIBuild.Label(root, "HealthText", "HP 350  <color=#FFFFFFAA>72%</color>", new Vector2(90, -250), new Vector2(400, 40), fontSize: UIStyle.Small + 2, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft, color: UIStyle.Text, anchor: new Vector2(0, 1))
            .RectTransform.Pivot = new Vector2(0, 1);
    }
}
