/*
 * Selects whether Image clips a partial fill to a strip or wedge.
 */
namespace Ragfight.Engine.UI;

/// <summary>
/// Radial360 paints a plain coloured wedge, not the sprite.
/// </summary>
public enum FillMethod : byte { Horizontal, Vertical, Radial360 }
