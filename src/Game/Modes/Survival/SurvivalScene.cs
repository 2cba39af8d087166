/*
 * Assembles the survival fight in code: the stage, the door, the HUD, the hero's spawn and one
 * object that carries the managers. BuildHud returns its widgets in a Hud, and Build passes them
 * on to the managers, so the HUD has to exist first. Once the scene runs, SurvivalSpawn waits for
 * the fight to be ready, then makes the turns and reports them through SurvivalManager.Instance.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The survival scene <c>Survival</c>: the campaign's arena, camera and hero, the survival managers (spawner, run,
/// end listener, music, floating rewards) and its HUD: the hero's bar, the turn, the enemies alive out of ten, the
/// turn's spawn count and the current enemy's health, the pause button, the joystick and the attack buttons.
/// </summary>
public static class SurvivalScene
{
    /// <summary>Spawn points on the floor, the first at the far right.</summary>
    public static readonly float[] SpawnX = { 22f, -22f, 10f };

    public static void Build(Scene scene)
    {
        CampaignScene.BuildStage();
        // Order matters: SurvivalSpawn uses index 0 for the whole first turn. Later it takes the
        // farthest point: for a hero at x = 5 the three lie 17, 27 and 5 away, so the enemy comes
        // at -22.
        var points = CampaignScene.SpawnPoints(SpawnX);

        DoorFight.Build();
        var hud = BuildHud();

        var heroSpawn = new GameObject("PlayerSpawn").AddComponent<PlayerSpawn>();
        heroSpawn.posStart = new Vector2(CampaignScene.HeroX, ArenaLayout.FloorY);

        // The survival components below are added to this one object, so they live and are
        // destroyed together.
        var gm = FightManagers.Build(ModeGame.Survival, hud.textTime, hud.buttons);
        gm.AddComponent<PropertisContact>();
        var spawn = gm.AddComponent<SurvivalSpawn>();
        spawn.posStart = points;
        var sm = gm.AddComponent<SurvivalManager>();
        // The manager gets its helpers by field, while the spawner finds the manager through
        // SurvivalManager.Instance.
        sm.survivalSpawn = spawn;
        sm.uiSurvival = hud.ui;
        sm.survivalCoin = gm.AddComponent<SurvivalCoin>();
        sm.bg = gm.AddComponent<SurvivalMusics>();
        var ready = gm.AddComponent<ReadyManager>();
        ready.rectUI = hud.rectUI;
        gm.AddComponent<BackgroundManager>();
        var end = gm.AddComponent<SurvivalListener>();
        end.rectHUD = hud.rectHUD;
    }

    /// <summary>
    /// Carries references from BuildHud to Build only. The null! fields must be set before BuildHud
    /// returns; buttons alone may be null.
    /// </summary>
    sealed class Hud
    {
        public UISurvival ui = null!;
        public Label textTime = null!;
        public RectTransform rectUI = null!, rectHUD = null!;
        public PlayerButtonConnect? buttons;
    }

    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), Top = new(0.5f, 1), BottomLeft = new(0, 0), BottomRight = new(1, 0);

    static Hud BuildHud()
    {
        var h = new Hud();
        var canvas = UIBuild.Canvas("HUD", CanvasOrder.Screen);
        var root = CampaignScene.HudMask(canvas.RectTransform, out _);

        var pm = root.GameObject.AddComponent<PlayerManager>();
        // The out arguments write straight into PlayerManager's fields, so the bar needs no later
        // lookup.
        CampaignScene.HealthBar(root, "PlayerHealth", new Vector2(40, -36), TopLeft, UIStyle.Success, false,
            out pm.imgFillbar, out pm.imgFillEffect, out pm.textHealth, out pm.textRatioHealth);

        var ui = root.GameObject.AddComponent<UISurvival>();
        // The turn in the middle, the enemies alive under it; the current enemy's health at the right.
        var turn = UIBuild.Panel(root, "Turn", new Vector2(0, -24), new Vector2(430, 96), UIStyle.ChipStyle, Top);
        // A pivot on the top edge makes -24 the gap above the panel, which then covers 24 to 120
        // below the top.
        turn.RectTransform.Pivot = new Vector2(0.5f, 1);
        var tl = turn.RectTransform;
        ui.textTurn = UIBuild.Title(tl, "textTurn", "Turn: 1", Vector2.Zero, new Vector2(400, 80), UIStyle.Heading);
        ui.textTurn.Color = UIStyle.Primary;
        h.textTime = UIBuild.Title(root, "textTime", "00:00", new Vector2(0, -130), new Vector2(260, 70), UIStyle.Heading, anchor: Top);

        var right = UIBuild.Panel(root, "EnemyPanel", new Vector2(-40, -36), new Vector2(620, 120), UIStyle.ChipStyle, TopRight);
        // Pivot and anchor share the corner, so the panel grows inwards from 40 left of the right
        // edge and 36 below the top.
        right.RectTransform.Pivot = TopRight;
        var rp = right.RectTransform;
        ui.imgHp = UIBuild.Bar(rp, "imgHp", new Vector2(0, -8), new Vector2(580, 50), UIStyle.Health);
        ui.imgHp.FillOrigin = 1;
        UIBuild.Icon(rp, "skull", MenuIcons.Skull, new Vector2(-250, 36), 40, UIStyle.Text);
        // The 10 repeats SurvivalSpawn.Overcrowded, the number alive at which a spawn request ends
        // the run; change them together.
        ui.textCount = UIBuild.Label(rp, "textCount", "0/10", new Vector2(-120, 36), new Vector2(180, 40), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft);
        ui.textCountEnemy = UIBuild.Label(rp, "textCountEnemy", "Count: 0", new Vector2(150, 36), new Vector2(260, 40), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: TextAnchor.MiddleRight);
        foreach (var l in new[] { ui.textCount, ui.textCountEnemy }) { l.OutlineColor = UIStyle.Ink; l.OutlineWidth = 3; }

        var joyL = UIBuild.Joystick(root, "joyLeft", CampaignScene.JoystickAt, CampaignScene.JoystickRadius, BottomLeft);
        // Negating x against the opposite corner keeps both sticks equally far from their own
        // edge.
        var joyR = UIBuild.Joystick(root, "joyRight", new Vector2(-CampaignScene.JoystickAt.X, CampaignScene.JoystickAt.Y), CampaignScene.JoystickRadius, BottomRight);
        // A stick without a handle, or whose handle has no Image, is skipped.
        foreach (var j in new[] { joyL, joyR })
            if (j.Handle?.GetComponent<Image>() is { } knob) knob.Color = knob.Color.WithAlpha(0.72f);
        var sync = root.GameObject.AddComponent<SyncJoystick>();
        sync.tRects = new Transform[] { CampaignScene.Arrows(joyL), CampaignScene.Arrows(joyR) };
        var side = root.GameObject.AddComponent<JoystickSetting>();
        side.joyLeft = joyL.GameObject;
        side.joyRight = joyR.GameObject;
        h.buttons = PlayerButtonConnect.Build(root);

        // Both layers are parented to the canvas itself, not to the HUD root, and each has two
        // users: rectUI goes to ReadyManager and MenuCantro, rectHUD to UISurvival and
        // SurvivalListener. Hiding or removing one therefore affects both of its users.
        h.rectUI = UIBuild.Fill(canvas.RectTransform, "rectUI");
        h.rectHUD = UIBuild.Fill(canvas.RectTransform, "rectHUD");
        ui._UI = h.rectHUD;

        var cantro = root.GameObject.AddComponent<MenuCantro>();
        cantro.btnPause = MenuCantro.BuildPauseButton(root);
        cantro.rectUI = h.rectUI;
        // This is the whole turn panel, not just its label.
        cantro.tLevels = turn.GameObject;
        h.ui = ui;
        return h;
    }
}
