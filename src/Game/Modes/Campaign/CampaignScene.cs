using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The campaign fight scene <c>Main</c> and its templates: the arena (floor, walls and ceiling on the shared
/// layout), the fight camera, the scene managers, the spawn points and the HUD (the hero's and the enemy's
/// health bars, the enemy strip, the level numbers, the fight clock, the joystick and the attack and weapon
/// buttons), the weapon pick indicator and the arena's obstacles; the countdown and the
/// enemy avatar templates; and the developer scene "CampaignTest".
/// </summary>
public static class CampaignScene
{
    public const string TestScene = "CampaignTest";
    public const int TestSceneIndex = 902;
    public const string BossTestScene = "CampaignBossTest";
    public const int BossTestSceneIndex = 903;
    public const string TutorialTestScene = "TutorialTest";
    public const int TutorialTestSceneIndex = 919;
    public const float HeroX = -10f;
    /// <summary>Spawn points on the floor; the first enemy of a level takes the second.</summary>
    public static readonly float[] SpawnX = { -22f, 10f, 22f };
    public const int StripSlots = 6;
    public const float CameraRangePlayer = 6f;
    /// <summary>The joystick's centre from its bottom corner, and its ring's radius, in canvas units.</summary>
    public static readonly Vector2 JoystickAt = new(250, 220);
    public const float JoystickRadius = 120f;

    // ---- the scene ----

    public static void Build(Scene scene)
    {
        // A survival run leaves the hero's self-righting on; a campaign fight plays without it.
        PlayerLogic.bAutoGravity = false;
        // The first fight's lesson is known before anything wakes, so the level and its enemies are the lesson's.
        if (!BadLogic.bTryLevel && TutorialData.bStartTutorial) BadLogic.bTutorial = true;
        // The ground first: the arena limits are cast against it when the managers wake.
        var (wallL, wallR) = BuildStage();
        var points = SpawnPoints(SpawnX);
        float halfW = ArenaLayout.HalfWidth;

        DoorFight.Build();
        var hud = BuildHud(out var parts);

        // The hero is placed before the first enemy, so the camera keeps the hero as its first target.
        var heroSpawn = new GameObject("PlayerSpawn").AddComponent<PlayerSpawn>();
        heroSpawn.posStart = new Vector2(HeroX, ArenaLayout.FloorY);

        // The star bar's free spin and its prizes open over the result screens.
        Templates.Instantiate(GiftManager.TemplatePath);
        var gm = FightManagers.Build(ModeGame.Single, parts.textTime, parts.buttons);
        gm.AddComponent<ArenaObstacles>();
        gm.AddComponent<WeaponDevKey>();
        gm.AddComponent<PropertisContact>();
        // The hero's Pow becomes the container's one child.
        new GameObject("SkillContainer").AddComponent<SkillContainer>();
        var spawner = gm.AddComponent<EnemySpawner>();
        spawner.posStart = points;
        spawner.logLevel = parts.logLevel;
        // Without a level chosen in the menu the fight plays the stored campaign level.
        spawner.levelTemp = new LEVEL { IDMap = "map1", iIDMap = 1, Mode = MODE.Normal, Level = Math.Max(1, LevelData.LevelPlay) };
        var em = gm.AddComponent<EnemyManager>();
        em.enemySpawner = spawner;
        em.rectStatus = parts.strip;
        em.imgFill = parts.enemyFill;
        em.imgFillEffect = parts.enemyFlash;
        em.textHp = parts.enemyHp;
        em.textRatio = parts.enemyRatio;
        em.enemyTarget = parts.enemyTarget;
        var ready = gm.AddComponent<ReadyManager>();
        ready.rectUI = parts.rectUI;
        gm.AddComponent<BackgroundManager>();
        var end = gm.AddComponent<INFOGAME>();
        end.rectHUD = parts.rectHUD;
        end.rectUI = parts.rectUI;
        end.maskUIGame = parts.maskUIGame;

        // The arena's pick-up comes in from the right, over the opened wall; the gift weapons drop over the floor.
        var items = gm.AddComponent<ItemManager>();
        items.posStart = Marker("posStartItem", new Vector2(-(halfW + 3f), 14f));
        items.wallLeft = wallL;
        items.wallRight = wallR;
        items.uiItem = parts.uiItem;
        if (parts.itemBar is { } bar)
        {
            bar.enemyTarget = parts.enemyTarget;
            bar.tItems[0] = Marker("tItems0", new Vector2(halfW - 4f, ArenaLayout.FloorY + 16f));
            bar.tItems[1] = Marker("tItems1", new Vector2(0f, ArenaLayout.FloorY + 4f));
            var text = new GameObject("textWp");
            var tr = text.AddComponent<TextRenderer>();
            tr.FontSize = 1.6f; tr.Color = UIStyle.Star; tr.OutlineColor = UIStyle.Ink;
            tr.SortingLayer = SortingLayers.Effects; tr.SortingOrder = 60;
            text.SetActive(false);
            bar.textWp = tr;
        }
        _ = hud;
    }

    /// <summary>
    /// What every fight scene stands on, in this order: the ground on the shared layout (floor, walls and ceiling),
    /// the view's top and bottom limits, and the camera that follows the fighters inside them. Returns the walls.
    /// </summary>
    internal static (GameObject wallL, GameObject wallR) BuildStage()
    {
        var walls = FightArena.Ground();

        var limitTop = Marker("tLimitTop", new Vector2(0, ArenaLayout.ViewTopY));
        var limitBot = Marker("tLimitBot", new Vector2(0, ArenaLayout.ViewBottomY));

        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.Transform.Position = new Vector2(0, BackdropArt.RestCameraY);
        var camera = camGo.AddComponent<Camera>();
        camera.OrthographicSize = FightArena.CameraSize;
        camera.BackgroundColor = UIStyle.SkyTop;
        var cc = camGo.AddComponent<CameraControl>();
        cc.cam = camera;
        cc.xWidthLimit = ArenaLayout.ViewHalfWidth;
        cc.tLimitTop = limitTop;
        cc.tLimitBot = limitBot;
        cc.rangePlayer = CameraRangePlayer;
        return walls;
    }

    /// <summary>The spawn points "posStart0".. on the floor at the given x.</summary>
    internal static Transform[] SpawnPoints(float[] xs)
    {
        var points = new Transform[xs.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = Marker("posStart" + i.ToString(CultureInfo.InvariantCulture), new Vector2(xs[i], ArenaLayout.FloorY));
        return points;
    }

    internal static Transform Marker(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    // ---- the HUD ----

    public sealed class HudParts
    {
        public Label? textTime;
        public Hud.LogLevel? logLevel;
        public EnemiesStatus? strip;
        public Image? enemyFill, enemyFlash;
        public Label? enemyHp, enemyRatio;
        public RectTransform? rectUI;
        /// <summary>Where the result screens go, above the fight HUD.</summary>
        public RectTransform? rectHUD;
        /// <summary>Hides the fight HUD while enabled.</summary>
        public Mask? maskUIGame;
        public EnemyTarget? enemyTarget;
        public RectTransform? hud;
        public PlayerButtonConnect? buttons;
        public ItemControl? itemBar;
        public UIItem? uiItem;
    }

    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), Top = new(0.5f, 1), BottomLeft = new(0, 0), BottomRight = new(1, 0);

    static Canvas BuildHud(out HudParts parts)
    {
        parts = new HudParts();
        var canvas = UIBuild.Canvas("HUD", CanvasOrder.Screen);
        // The fight's widgets sit under a mask that hides them all at the end of the fight; the K.O. banner and the
        // result screens sit beside it.
        var root = HudMask(canvas.RectTransform, out parts.maskUIGame);
        parts.hud = root;
        // The off-screen marker at the screen's edges, under the bars.
        parts.enemyTarget = EnemyTarget.Build(root);

        // The hero's bar, top left.
        var pm = root.GameObject.AddComponent<PlayerManager>();
        HealthBar(root, "PlayerHealth", new Vector2(40, -36), TopLeft, UIStyle.Success, false,
            out pm.imgFillbar, out pm.imgFillEffect, out pm.textHealth, out pm.textRatioHealth);

        // The enemy's bar, top right, with the strip of avatars below it.
        HealthBar(root, "EnemyHealth", new Vector2(-40, -36), TopRight, UIStyle.Health, true,
            out parts.enemyFill, out parts.enemyFlash, out parts.enemyHp, out parts.enemyRatio);
        var strip = UIBuild.Node(root, "EnemiesStatus", new Vector2(-60, -222), new Vector2(700, 120), TopRight, new Vector2(1, 0.5f));
        strip.LocalScale = new Vector2(0.62f);
        var status = strip.GameObject.AddComponent<EnemiesStatus>();
        for (int i = 0; i < StripSlots; i++)
        {
            var slot = UIBuild.Node(strip, "tPos" + i.ToString(CultureInfo.InvariantCulture), new Vector2(-90 - i * 150, 0), new Vector2(160, 160), new Vector2(1, 0.5f));
            if (i == 0) slot.LocalScale = new Vector2(1.2f);
            status.tPos.Add(slot);
        }
        parts.strip = status;

        // The level numbers and the clock, top centre.
        var levels = UIBuild.Panel(root, "LogLevel", new Vector2(0, -24), new Vector2(430, 96), UIStyle.ChipStyle, Top);
        levels.RectTransform.Pivot = new Vector2(0.5f, 1);
        var log = levels.GameObject.AddComponent<Hud.LogLevel>();
        log.textlate = UIBuild.Label(levels.RectTransform, "textlate", "0", new Vector2(-150, 0), new Vector2(100, 80), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        var cur = UIBuild.Box(levels.RectTransform, "current", Vector2.Zero, new Vector2(150, 80), UIStyle.Primary, radius: 24);
        cur.OutlineColor = UIStyle.Ink; cur.OutlineWidth = 4; cur.RaycastTarget = false;
        log.textCur = UIBuild.Title(cur.RectTransform, "textCur", "1", Vector2.Zero, new Vector2(140, 76), UIStyle.Heading);
        log.textNext = UIBuild.Label(levels.RectTransform, "textNext", "2", new Vector2(150, 0), new Vector2(100, 80), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        parts.logLevel = log;
        var clock = UIBuild.Title(root, "textTime", "00:00", new Vector2(0, -130), new Vector2(260, 70), UIStyle.Heading, anchor: Top);
        parts.textTime = clock;

        // The joystick on the side the settings say, with the direction arrows on its ring.
        var joyL = UIBuild.Joystick(root, "joyLeft", new Vector2(JoystickAt.X, JoystickAt.Y), JoystickRadius, BottomLeft);
        var joyR = UIBuild.Joystick(root, "joyRight", new Vector2(-JoystickAt.X, JoystickAt.Y), JoystickRadius, BottomRight);
        foreach (var j in new[] { joyL, joyR })
            if (j.Handle?.GetComponent<Image>() is { } knob) knob.Color = knob.Color.WithAlpha(0.72f);
        var sync = root.GameObject.AddComponent<SyncJoystick>();
        sync.tRects = new Transform[] { Arrows(joyL), Arrows(joyR) };
        var side = root.GameObject.AddComponent<JoystickSetting>();
        side.joyLeft = joyL.GameObject;
        side.joyRight = joyR.GameObject;

        // The attack and weapon buttons, opposite the joystick.
        parts.buttons = PlayerButtonConnect.Build(root);

        parts.itemBar = ItemTemplates.BuildBar(root);
        parts.uiItem = ItemTemplates.BuildLights(root);

        parts.rectUI = UIBuild.Fill(canvas.RectTransform, "rectUI");
        parts.rectHUD = UIBuild.Fill(canvas.RectTransform, "rectHUD");

        // The HUD's root: the pause button, and the tutorial's label in place of the level numbers.
        var cantro = root.GameObject.AddComponent<MenuCantro>();
        cantro.btnPause = MenuCantro.BuildPauseButton(root);
        cantro.rectUI = parts.rectUI;
        cantro.tLevels = levels.GameObject;
        cantro.tTutorial = TutorialLabel(root).GameObject;
        return canvas;
    }

    /// <summary>
    /// The HUD's mask: an empty box at the canvas's centre whose one child is stretched back over the whole canvas.
    /// While the mask is off the child draws and takes the pointer as usual; while it is on nothing of it shows.
    /// </summary>
    internal static RectTransform HudMask(RectTransform canvas, out Mask? mask)
    {
        var box = UIBuild.Node(canvas, "UIGame", Vector2.Zero, Vector2.Zero);
        mask = box.GameObject.AddComponent<Mask>();
        mask.Enabled = false;
        var content = UIBuild.Node(box, "content", Vector2.Zero, Vector2.Zero);
        content.GameObject.AddComponent<HudFit>().canvas = canvas;
        return content;
    }

    internal static void HealthBar(RectTransform root, string name, Vector2 at, Vector2 anchor, Color fill, bool right,
        out Image? bar, out Image? flash, out Label? value, out Label? ratio)
    {
        var panel = UIBuild.Panel(root, name, at, new Vector2(620, 120), UIStyle.ChipStyle, anchor);
        panel.RectTransform.Pivot = anchor;
        var p = panel.RectTransform;
        bar = UIBuild.Bar(p, "bar", new Vector2(0, -8), new Vector2(580, 50), fill);
        bar.GameObject.Name = right ? "imgFill" : "imgFillbar";
        if (right) bar.FillOrigin = 1;
        var fx = UIBuild.Fill(bar.RectTransform.ParentRect!, "imgFillEffect", 5).GameObject.AddComponent<Image>();
        fx.Shape = ImageShape.RoundedRect; fx.CornerRadius = 20; fx.Color = new Color(1, 1, 1, 0.75f); fx.RaycastTarget = false;
        fx.Type = ImageType.Filled; fx.FillMethod = FillMethod.Horizontal; fx.FillOrigin = right ? 1 : 0;
        fx.GameObject.SetActive(false);
        flash = fx;
        var align = right ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        value = UIBuild.Label(p, right ? "textHp" : "textHealth", "", new Vector2(0, 36), new Vector2(560, 40), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: align);
        value.OutlineColor = UIStyle.Ink; value.OutlineWidth = 3;
        ratio = UIBuild.Label(bar.RectTransform.ParentRect!, right ? "textRatio" : "textRatioHealth", "100%", Vector2.Zero, new Vector2(560, 46), fontSize: UIStyle.Caption, face: UIStyle.TitleFace);
        ratio.OutlineColor = UIStyle.Ink; ratio.OutlineWidth = 3;
    }

    static Image TutorialLabel(RectTransform root)
    {
        var chip = UIBuild.Panel(root, "tTutorial", new Vector2(0, -24), new Vector2(430, 96), UIStyle.ChipStyle, Top);
        chip.RectTransform.Pivot = new Vector2(0.5f, 1);
        UIBuild.Title(chip.RectTransform, "textTutorial", "TUTORIAL", Vector2.Zero, new Vector2(400, 80), UIStyle.Heading).Color = UIStyle.Primary;
        chip.GameObject.SetActive(false);
        return chip;
    }

    internal static Transform Arrows(Joystick joy)
    {
        var bg = joy.Background!;
        var turn = UIBuild.Node(bg, "arrows", Vector2.Zero, new Vector2(300, 300));
        var tip = UIBuild.Node(turn, "arrow", new Vector2(0, JoystickRadius + 26), new Vector2(56, 44)).GameObject.AddComponent<ArrowMark>();
        tip.Color = UIStyle.Primary;
        return turn;
    }

    // ---- the developer scene ----

    /// <summary>The road of the menu's campaign button: the stored level becomes the level in play, then the fight loads.</summary>
    public static void BuildTutorialTest(Scene scene)
    {
        TutorialData.ForceStart = true;
        new GameObject("TutorialTest").AddComponent<CampaignTestStart>();
    }

    public static void BuildTest(Scene scene)
    {
        new GameObject("CampaignTest").AddComponent<CampaignTestStart>();
    }

    /// <summary>Level 15 straight to its boss: every enemy before the last falls to a killing strike as it comes.</summary>
    public static void BuildBossTest(Scene scene)
    {
        LevelData.LevelPlay = LevelData.MaxLevelMap;
        new GameObject("CampaignTest").AddComponent<CampaignTestStart>();
        var feller = new GameObject("CampaignBossTestFeller");
        EngineObject.DontDestroyOnLoad(feller);
        feller.AddComponent<CampaignDevFeller>();
    }
}
