namespace Ragfight.Engine;

/// <summary>A world-space renderer that paints through the main camera with its object's transform.</summary>
public abstract class WorldRenderer : Renderer
{
    /// <summary>Multiplies every colour the renderer draws.</summary>
    public Color Color = Color.White;

    public override void Submit(DrawList list)
    {
        var p = DrawingSystem.Painter;
        p.Begin(list, Transform.LocalToWorld * Camera.MainMatrix, SortingLayer, SortingOrder, this);
        p.Tint = Color;
        p.Grayscale = EffectiveGrayscale;
        Paint(p);
    }

    /// <summary>Paints in the object's local space (units, y up).</summary>
    protected abstract void Paint(Painter p);
}
