using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Builds the toast lane: a canvas of its own above the screens, with a coin, health, shield and attack
/// slot side by side in the upper middle, each an icon and a bold outlined number.
/// </summary>
public static class ToastLane
{
    public const string IconCoin = "Toast/Coin", IconHealth = "Toast/Health", IconShield = "Toast/Shield", IconAttack = "Toast/Attack";
    /// <summary>Above every screen and popup.</summary>
    public const int SortingOrder = 900;

    static readonly string[] SlotNames = { "coin", "health", "shield", "attack" };
    static readonly string[] Icons = { IconCoin, IconHealth, IconShield, IconAttack };

    public static UIToast Build(Transform parent)
    {
        RegisterIcons();
        var root = UiNode.Make("uIToast", null);
        root.GameObject.SetActive(false);
        root.SetParent(parent, false);
        root.GameObject.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var slots = new ToastScript[4];
        for (int i = 0; i < 4; i++)
        {
            var slot = UiNode.Make(SlotNames[i], root).Place(new Vector2(0.5f, 0.5f), new Vector2(-345f + i * 230f, 300f), new Vector2(220f, 80f));
            var icon = UiNode.Make("imgPreview", slot).Place(new Vector2(0.5f, 0.5f), new Vector2(-70f, 0f), new Vector2(64f, 64f));
            var img = icon.GameObject.AddComponent<Image>();
            img.SpriteName = Icons[i];
            img.RaycastTarget = false;
            var textRt = UiNode.Make("textValue", slot).Place(new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(160f, 80f));
            var label = textRt.GameObject.AddComponent<Label>();
            label.FontSize = 44f;
            label.Face = FontFace.Black;
            label.Alignment = TextAnchor.MiddleLeft;
            label.Wrap = false;
            label.OutlineColor = Palette.Outline;
            label.OutlineWidth = 3f;
            label.ShadowColor = Palette.Shadow;
            var toast = slot.GameObject.AddComponent<ToastScript>();
            toast.textValue = label;
            toast.imgPreview = img;
            slot.GameObject.SetActive(false);
            slots[i] = toast;
        }
        var lane = root.GameObject.AddComponent<UIToast>();
        lane.Toasts = slots;
        root.GameObject.AddComponent<PopupPreview>();
        root.GameObject.SetActive(true);
        return lane;
    }

    /// <summary>The four icons, drawn in one stroke width on a 64 × 64 box.</summary>
    public static void RegisterIcons()
    {
        var size = new Vector2(64f, 64f);
        Sprites.Register(IconCoin, size, static p =>
        {
            var rim = Color.FromBytes(196, 140, 20);
            p.Circle(Vector2.Zero, 30f, Palette.Outline);
            p.Circle(Vector2.Zero, 26f, rim);
            p.Circle(Vector2.Zero, 21f, Palette.Coin);
            p.CircleOutline(Vector2.Zero, 13f, 4f, rim);
            p.Circle(new Vector2(-8f, 10f), 5f, new Color(1f, 1f, 1f, 0.55f));
        });
        Sprites.Register(IconHealth, size, static p =>
        {
            var red = Color.FromBytes(232, 64, 72);
            p.RoundedRect(new Vector2(-14f, -30f), new Vector2(28f, 60f), 8f, Palette.Outline);
            p.RoundedRect(new Vector2(-30f, -14f), new Vector2(60f, 28f), 8f, Palette.Outline);
            p.RoundedRect(new Vector2(-10f, -26f), new Vector2(20f, 52f), 5f, red);
            p.RoundedRect(new Vector2(-26f, -10f), new Vector2(52f, 20f), 5f, red);
            p.RoundedRect(new Vector2(-6f, 10f), new Vector2(8f, 12f), 3f, new Color(1f, 1f, 1f, 0.45f));
        });
        Sprites.Register(IconShield, size, static p =>
        {
            ReadOnlySpan<Vector2> outer = stackalloc Vector2[] { new(0f, 31f), new(28f, 21f), new(25f, -6f), new(0f, -31f), new(-25f, -6f), new(-28f, 21f) };
            ReadOnlySpan<Vector2> inner = stackalloc Vector2[] { new(0f, 26f), new(23f, 18f), new(20f, -5f), new(0f, -25f), new(-20f, -5f), new(-23f, 18f) };
            p.Polygon(outer, Palette.Outline);
            p.Polygon(inner, Palette.Secondary);
            p.Line(new Vector2(0f, 22f), new Vector2(0f, -20f), 4f, new Color(1f, 1f, 1f, 0.5f));
        });
        Sprites.Register(IconAttack, size, static p =>
        {
            ReadOnlySpan<Vector2> blade = stackalloc Vector2[] { new(-6f, -8f), new(6f, -8f), new(6f, 22f), new(0f, 31f), new(-6f, 22f) };
            ReadOnlySpan<Vector2> edge = stackalloc Vector2[] { new(-3f, -6f), new(3f, -6f), new(3f, 21f), new(0f, 26f), new(-3f, 21f) };
            p.Polygon(blade, Palette.Outline);
            p.Polygon(edge, Color.FromBytes(205, 212, 222));
            p.RoundedRect(new Vector2(-17f, -14f), new Vector2(34f, 8f), 3f, Palette.Outline);
            p.RoundedRect(new Vector2(-5f, -30f), new Vector2(10f, 17f), 3f, Palette.Primary);
            p.Circle(new Vector2(0f, -30f), 5f, Palette.Outline);
        });
    }
}

/// <summary>Small helpers for building UI objects in code.</summary>
internal static class UiNode
{
    /// <summary>A new object with a rect transform, under <paramref name="parent"/> when given.</summary>
    public static RectTransform Make(string name, Transform? parent)
    {
        var go = new GameObject(name, static _ => new RectTransform());
        var rt = (RectTransform)go.Transform;
        if (parent is not null) rt.SetParent(parent, false);
        return rt;
    }
}
