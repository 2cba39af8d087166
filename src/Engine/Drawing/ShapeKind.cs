/*
 * Selects which geometry fields ShapeRenderer.Paint reads and which shape it paints.
 */
namespace Ragfight.Engine;

public enum ShapeKind : byte { Rect, RoundedRect, Circle, Line, Polygon }
