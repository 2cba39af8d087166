/*
 * Picks how Image paints its box; its Hit test stays the full rectangle, even for Circle.
 */
namespace Ragfight.Engine.UI;

public enum ImageShape : byte { Rect, RoundedRect, Circle }
