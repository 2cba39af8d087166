using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A screen-space box placed by fractions of the screen (0..1, y down), so it scales with the window.
/// The shared base of the game's small drawn widgets.
/// </summary>
public abstract class ScreenWidget : Renderer, IAlphaTarget
{
    /// <summary>Centre of the box as a fraction of the screen.</summary>
    public Vector2 anchor = new(0.5f, 0.5f);
    /// <summary>Size as a fraction of the screen height (keeps its shape on wide screens).</summary>
    public Vector2 size = new(0.2f, 0.05f);
    public float Alpha { get; set; } = 1f;

    protected (Vector2 min, Vector2 box, float unit) Layout(DrawList list)
    {
        var screen = list.ScreenSize;
        float unit = screen.Y;
        var scale = Transform.LocalScale;
        var box = new Vector2(size.X * unit * scale.X, size.Y * unit * scale.Y);
        var centre = new Vector2(anchor.X * screen.X, anchor.Y * screen.Y);
        return (centre - box / 2f, box, unit);
    }

    protected Color Fade(Color c) => new(c.R, c.G, c.B, c.A * Math.Clamp(Alpha, 0f, 1f));
}

/// <summary>A rounded panel with an optional outline.</summary>
public sealed class PanelWidget : ScreenWidget
{
    public Color color = Palette.Panel;
    public Color outline = Color.Clear;
    public float corner = 0.3f;

    public override void Submit(DrawList list)
    {
        var (min, box, _) = Layout(list);
        if (box.X <= 0f || box.Y <= 0f) return;
        float r = MathF.Min(box.X, box.Y) * 0.5f * corner;
        if (outline.A > 0f) Draw.RoundedRect(list, min - new Vector2(3, 3), box + new Vector2(6, 6), r + 3, Fade(outline), SortingLayer, SortingOrder, this);
        Draw.RoundedRect(list, min, box, r, Fade(color), SortingLayer, SortingOrder, this);
    }
}

/// <summary>An image whose fill amount (0..1) fills it from the left, like a progress bar.</summary>
public sealed class FillImage : ScreenWidget
{
    /// <summary>The shown part, 0..1.</summary>
    public float fillAmount = 1f;
    public Color color = Palette.Primary;
    public Color back = Palette.Shadow;

    public override void Submit(DrawList list)
    {
        var (min, box, _) = Layout(list);
        float r = box.Y / 2f;
        Draw.RoundedRect(list, min - new Vector2(4, 4), box + new Vector2(8, 8), r + 4, Fade(back), SortingLayer, SortingOrder, this);
        float f = Math.Clamp(fillAmount, 0f, 1f);
        if (f <= 0f) return;
        var filled = new Vector2(MathF.Max(box.X * f, box.Y), box.Y);
        Draw.RoundedRect(list, min, filled, r, Fade(color), SortingLayer, SortingOrder + 1, this);
        // A light strip on top reads as a glossy bar.
        Draw.RoundedRect(list, min + new Vector2(r * 0.5f, box.Y * 0.15f), new Vector2(MathF.Max(filled.X - r, 1f), box.Y * 0.25f), box.Y * 0.12f,
            Fade(new Color(1f, 1f, 1f, 0.35f)), SortingLayer, SortingOrder + 2, this);
    }
}

public enum TextAlign { Left, Center, Right }

/// <summary>A line of text at an anchor; its size is a fraction of the screen height.</summary>
public sealed class TextLabel : ScreenWidget
{
    public string text = "";
    public float fontSize = 0.035f;
    public Color color = Palette.Text;
    public TextAlign align = TextAlign.Center;
    public bool shadow = true;

    public override void Submit(DrawList list)
    {
        if (string.IsNullOrEmpty(text)) return;
        var screen = list.ScreenSize;
        float px = fontSize * screen.Y * Transform.LocalScale.Y;
        // The backend has no text measuring; an average glyph is about half the font size wide.
        float width = text.Length * px * 0.5f;
        var pos = new Vector2(anchor.X * screen.X, anchor.Y * screen.Y - px / 2f);
        if (align == TextAlign.Center) pos.X -= width / 2f;
        else if (align == TextAlign.Right) pos.X -= width;
        if (shadow) Draw.Text(list, text, pos + new Vector2(2, 2), px, Fade(new Color(0, 0, 0, 0.5f)), SortingLayer, SortingOrder, this);
        Draw.Text(list, text, pos, px, Fade(color), SortingLayer, SortingOrder + 1, this);
    }
}

/// <summary>A tappable button: a panel with a caption that calls <see cref="onClick"/> while interactable.</summary>
public sealed class TapButton : ScreenWidget, IPointerClickHandler
{
    public bool interactable = true;
    public string caption = "";
    public Color color = Palette.Primary;
    public Action? onClick;

    public void OnPointerClick(PointerEventData e)
    {
        if (!interactable || !IsActiveAndEnabled) return;
        onClick?.Invoke();
    }

    public override void Submit(DrawList list)
    {
        var (min, box, unit) = Layout(list);
        var c = interactable ? color : Palette.Disabled;
        float r = box.Y * 0.3f;
        Draw.RoundedRect(list, min + new Vector2(0, 5), box, r, Fade(Palette.Shadow), SortingLayer, SortingOrder, this);
        Draw.RoundedRect(list, min, box, r, Fade(c), SortingLayer, SortingOrder + 1, this);
        if (caption.Length == 0) return;
        float px = box.Y * 0.45f;
        var pos = new Vector2(min.X + box.X / 2f - caption.Length * px * 0.25f, min.Y + box.Y / 2f - px / 2f);
        Draw.Text(list, caption, pos, px, Fade(Palette.Text), SortingLayer, SortingOrder + 2, this);
    }
}

/// <summary>The shared colours of the game's screens.</summary>
public static class Palette
{
    public static readonly Color Primary = Color.FromBytes(255, 140, 50);
    public static readonly Color Secondary = Color.FromBytes(60, 150, 230);
    public static readonly Color Coin = Color.FromBytes(255, 205, 40);
    public static readonly Color Gem = Color.FromBytes(60, 220, 235);
    public static readonly Color Panel = Color.FromBytes(38, 44, 66, 235);
    public static readonly Color Shadow = Color.FromBytes(0, 0, 0, 110);
    public static readonly Color Text = Color.FromBytes(250, 250, 245);
    public static readonly Color Disabled = Color.FromBytes(110, 110, 120);
    public static readonly Color Outline = Color.FromBytes(20, 22, 34);
}

/// <summary>Shape helpers over the draw list.</summary>
public static class Draw
{
    public static void RoundedRect(DrawList list, Vector2 min, Vector2 size, float radius, Color color, int layer, int order, EngineObject? source)
    {
        ref var c = ref list.Add(DrawKind.RoundedRect, layer, order, color);
        c.A = min; c.B = size; c.Radius = radius; c.Source = source;
    }

    public static void Text(DrawList list, string text, Vector2 pos, float size, Color color, int layer, int order, EngineObject? source)
    {
        ref var c = ref list.Add(DrawKind.Text, layer, order, color);
        c.A = pos; c.Text = text; c.FontSize = size; c.Source = source;
    }

    public static void Circle(DrawList list, Vector2 centre, float radius, Color color, int layer, int order, EngineObject? source)
    {
        ref var c = ref list.Add(DrawKind.Circle, layer, order, color);
        c.A = centre; c.Radius = radius; c.Source = source;
    }
}
