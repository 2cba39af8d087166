namespace Ragfight.Engine.UI;

public enum Transition : byte
{
    None,
    ColorTint,
    /// <summary>Colour tint, and the object shrinks a little while pressed.</summary>
    ColorTintAndScale,
}
