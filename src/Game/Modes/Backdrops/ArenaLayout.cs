using System.Numerics;

namespace Ragfight;

/// <summary>
/// The arena's measures in world units (y up), shared by the backdrops and the fight's floor, walls and camera, so
/// what is drawn is where fighters collide. Fighters stand on the floor's top at <see cref="FloorY"/>; the side walls'
/// inner faces stand at x = ±<see cref="HalfWidth"/> and the ceiling's underside at <see cref="CeilingY"/>.
/// </summary>
public static class ArenaLayout
{
    /// <summary>Top face of the floor.</summary>
    public const float FloorY = 0f;

    /// <summary>Inner faces of the side walls, each side of x = 0.</summary>
    public const float HalfWidth = 30f;

    /// <summary>Underside of the ceiling.</summary>
    public const float CeilingY = 34f;

    /// <summary>How thick the walls and the ceiling are drawn.</summary>
    public const float WallThickness = 2f;

    /// <summary>The camera's half-width limit: the view may reach the walls' outer faces, so the walls stay in sight.</summary>
    public const float ViewHalfWidth = HalfWidth + WallThickness;

    /// <summary>The lowest height the camera shows: a strip of floor stays under the fighters' feet.</summary>
    public const float ViewBottomY = FloorY - 3f;

    /// <summary>The highest height the camera shows: the ceiling's lower part.</summary>
    public const float ViewTopY = CeilingY + 1f;

    /// <summary>Inside the arena, clear of every surface: the point to cast the arena limits from.</summary>
    public static Vector2 Centre => new(0f, (FloorY + CeilingY) / 2f);
}
