using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// One thing to draw, in screen pixels (y down). Sorted by <see cref="Layer"/>, then <see cref="Order"/>,
/// then submission. Polygons and polylines keep their points in the list's shared point buffer.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public int Layer;
    public int Order;
    public int Sequence;
    public Color Color;
    /// <summary>Gradient rect: the colour of its bottom edge on screen (<see cref="Color"/> is the top's).</summary>
    public Color Color2;
    public Vector2 A;        // rect min / circle centre / line start / text top-left
    public Vector2 B;        // rect size / line end
    public float Radius;     // circle radius, corner radius
    public float Thickness;  // line and outline width; a rounded rect with a thickness is an outline
    public float Rotation;   // rect and text rotation in degrees, clockwise on screen (rects about their centre, text about A)
    public float FontSize;   // text: pixel height from ascender to descender
    public string? Text;
    /// <summary>Texture: the pixels drawn over the rect A, B.</summary>
    public Texture? Texture;
    public FontFace Font;
    /// <summary>Text: the next text command continues the same line (runs split by colour tags).</summary>
    public bool JoinsNext;
    /// <summary>Text: a shadow or outline copy, drawn but not read by <see cref="DrawList.Texts"/>.</summary>
    public bool Decoration;
    /// <summary>Polyline: the last point joins the first.</summary>
    public bool Closed;
    public int PointStart, PointCount;
    /// <summary>The object that submitted it, for tests that ask what is on screen.</summary>
    public EngineObject? Source;
    /// <summary>0..1 grayscale applied by the backend.</summary>
    public float Grayscale;
    /// <summary>Clip rectangle (x, y, w, h); zero size means none.</summary>
    public Vector4 Clip;

    public readonly bool HasClip => Clip.Z > 0 || Clip.W > 0;
}
