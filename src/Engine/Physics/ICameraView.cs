using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

/// <summary>Maps world units (y up) to screen pixels (y down) for views that draw in the world.</summary>
public interface ICameraView
{
    Vector2 WorldToScreen(Vector2 world);
    /// <summary>Screen pixels per world unit.</summary>
    float PixelsPerUnit { get; }
}
