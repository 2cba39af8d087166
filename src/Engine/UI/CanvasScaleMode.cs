namespace Ragfight.Engine.UI;

public enum CanvasScaleMode : byte
{
    /// <summary>The whole reference resolution fits the screen; the other axis gets more room.</summary>
    Expand,
    /// <summary>The reference resolution covers the screen; the other axis is cut.</summary>
    Shrink,
    /// <summary>A blend of width and height matching by <see cref="Canvas.Match"/> (0 width, 1 height).</summary>
    MatchWidthOrHeight,
    ConstantPixelSize,
}
