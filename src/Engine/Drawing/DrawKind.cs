/*
 * Says which shape a DrawCommand holds.
 */
namespace Ragfight.Engine;

/// <summary>
/// Rect is 0, so a default DrawCommand is a Rect.
/// </summary>
public enum DrawKind : byte { Rect, RectOutline, RoundedRect, Circle, CircleOutline, Line, Polygon, Text, Polyline, Texture, GradientRect }
