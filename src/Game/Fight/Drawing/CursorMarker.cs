/*
 * Draws a small outlined triangle near a fighter, placed by the parent's position plus Offset
 * alone, so the parent's rotation never turns it.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The hero's marker: a small arrow above the head, pointing down at the hero whatever its tilt.</summary>
public sealed class CursorMarker : Renderer
{
    public Vector2 Offset = new(0, 3.2f);
    public Color Fill = Color.White;
    public Color Outline = new(0.1f, 0.1f, 0.12f);
    readonly Painter painter = new();

    public override void Submit(DrawList list)
    {
        var cam = Camera.Main;
        Matrix3x2 toScreen;
        if (cam is not null) toScreen = cam.WorldToScreenMatrix;
        else
        {
            var view = Camera.MainView;
            float ppu = view.PixelsPerUnit;
            var o = view.WorldToScreen(Vector2.Zero);
            // Stands in for the camera's matrix when there is no main camera. Y is negated because
            // screen Y grows downward: at 50 pixels per unit, a point one unit up lands 50 pixels
            // above o.
            toScreen = Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(o);
        }
        var root = Transform.Parent ?? Transform;
        painter.Begin(list, Matrix3x2.CreateTranslation(root.Position + Offset) * toScreen, SortingLayer, SortingOrder, this);
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(-0.32f, 0.3f);
        tri[1] = new Vector2(0.32f, 0.3f);
        tri[2] = new Vector2(0f, -0.18f);
        painter.Polygon(tri, Fill);
        painter.Polyline(tri, 0.08f, Outline, closed: true);
    }
}
