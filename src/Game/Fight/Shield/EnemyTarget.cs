using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The off-screen marker: the avatar of a target out of view on a strip at the left or right edge of the screen,
/// with an arrow pointing at it. Once it has changed strip it slides along the strip to the target's height
/// (mirrored on the right strip). Told every frame whether the target is in view: it shows while it is not, and
/// stays at least 1 s of game time after it was shown.
/// </summary>
public sealed class EnemyTarget : Behaviour
{
    public const string ObjectName = "enemyTarget";
    /// <summary>Game seconds the marker stays after it was shown.</summary>
    public const float StayTime = 1f;

    public AvatarImage? imgAva;
    public Transform? tArrow;
    public RectTransform? tLeft, tRight;
    public Vector2 originalPos;
    public Vector2 leftLimit, rightLimit;
    public bool lefted;
    /// <summary>The marker has changed strip once; from then on it follows the target's height.</summary>
    public bool bposed;
    /// <summary>The strip has been decided in this frame.</summary>
    public bool bPosed;
    public bool bSync;
    public float timerOff;

    bool placed;

    /// <summary>Before the first frame: the marker sits on the left strip at its start, hidden.</summary>
    protected override void Start()
    {
        if (placed) return;
        placed = true;
        if (tLeft is not null)
        {
            // A first stay on each strip, so the first change of strip in the fight allocates nothing.
            if (tRight is not null) Transform.SetParent(tRight, false);
            Transform.SetParent(tLeft, false);
            Transform.LocalPosition = originalPos;
            Transform.LocalScale = Vector2.One;
            lefted = true;
        }
        leftLimit = Limits(tLeft);
        rightLimit = Limits(tRight);
        bSync = false;
        GameObject.SetActive(false);
    }

    static Vector2 Limits(RectTransform? strip)
    {
        float h = strip is null ? 0f : strip.Rect.Height / 2f;
        return new Vector2(-h, h);
    }

    /// <summary>The avatar shows the sprite, at the sprite's own size when <paramref name="b"/>.</summary>
    public void SetUI(HeroSprite? sprite, bool b)
    {
        if (!imgAva.IsAlive()) return;
        imgAva.Sprite = sprite;
        if (b && sprite is not null) imgAva.RectTransform.SizeDelta = new Vector2(sprite.width, sprite.height);
    }

    public void On()
    {
        if (bSync) return;
        bSync = true;
        GameObject.SetActive(true);
        timerOff = 0f;
        bPosed = false;
    }

    /// <summary>The target is out of view: the marker shows on the strip of its side and points at it.</summary>
    public void SyncPos(Vector2 target, Vector2 hero)
    {
        On();
        timerOff += Time.DeltaTime;
        var at = ToCanvas(target);
        var d = at - Transform.Position;
        float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        if (!bPosed)
        {
            bool left = target.X < hero.X;
            if (left != lefted && (left ? tLeft : tRight) is { } strip)
            {
                Transform.SetParent(strip, false);
                Transform.LocalPosition = originalPos;
                Transform.LocalScale = left ? Vector2.One : new Vector2(-1f, 1f);
                lefted = left;
                bposed = true;
            }
            bPosed = true;
        }
        if (bposed && Transform.Parent is { } parent)
        {
            var local = parent.InverseTransformPoint(at);
            var lim = lefted ? leftLimit : rightLimit;
            Transform.LocalPosition = new Vector2(0f, Math.Clamp(local.Y, lim.X, lim.Y));
        }
        // The arrow (pointing up in its own space) turns to the target; on the mirrored strip its turn is mirrored too.
        if (tArrow is not null) tArrow.LocalRotation = lefted ? angle - 90f : 90f - angle;
    }

    /// <summary>The target is in view: the marker goes once it has stayed its time.</summary>
    public void Off()
    {
        if (bSync)
        {
            if (timerOff >= StayTime)
            {
                bSync = false;
                GameObject.SetActive(false);
            }
            else timerOff += Time.DeltaTime;
        }
        bPosed = false;
    }

    /// <summary>A world point in the canvas's world (screen pixels, y up).</summary>
    static Vector2 ToCanvas(Vector2 world)
    {
        var s = Camera.MainView.WorldToScreen(world);
        return new Vector2(s.X, Input.ScreenSize.Y - s.Y);
    }

    /// <summary>The two edge strips on the HUD and the marker on the left one.</summary>
    public static EnemyTarget Build(RectTransform hud)
    {
        var left = UIBuild.Node(hud, "tLeft", new Vector2(150, 0), new Vector2(10, 640), new Vector2(0, 0.5f));
        var right = UIBuild.Node(hud, "tRight", new Vector2(-150, 0), new Vector2(10, 640), new Vector2(1, 0.5f));
        var marker = UIBuild.Node(left, ObjectName, Vector2.Zero, new Vector2(150, 150));
        var ring = UIBuild.Box(marker, "ring", Vector2.Zero, new Vector2(150, 150), UIStyle.PanelLight);
        ring.Shape = ImageShape.Circle;
        ring.OutlineColor = UIStyle.Ink;
        ring.OutlineWidth = 7f;
        ring.RaycastTarget = false;
        var ava = UIBuild.Node(marker, "imgAva", Vector2.Zero, new Vector2(130, 130)).GameObject.AddComponent<AvatarImage>();
        var turn = UIBuild.Node(marker, "tArrow", Vector2.Zero, new Vector2(10, 10));
        var tip = UIBuild.Node(turn, "arrow", new Vector2(0, 100), new Vector2(54, 42)).GameObject.AddComponent<ArrowMark>();
        tip.Color = UIStyle.Danger;
        var t = marker.GameObject.AddComponent<EnemyTarget>();
        t.imgAva = ava;
        t.tArrow = turn;
        t.tLeft = left;
        t.tRight = right;
        return t;
    }
}
