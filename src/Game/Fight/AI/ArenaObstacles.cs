using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The obstacle triggers of the campaign arenas (tag "TriggerObject"), hanging lanterns that enemies steer round;
/// fighters pass through them. Placed at the fight's start from the map in play.
/// </summary>
public sealed class ArenaObstacles : Behaviour
{
    public const float Radius = 3f;

    /// <summary>Per map (index = map number - 1), the lanterns' centres.</summary>
    public static readonly Vector2[][] ByMap =
    {
        Array.Empty<Vector2>(),
        new[] { new Vector2(0f, 22f) },
        Array.Empty<Vector2>(),
        new[] { new Vector2(-14f, 20f), new Vector2(14f, 20f) },
        Array.Empty<Vector2>(),
        new[] { new Vector2(0f, 18f) },
        new[] { new Vector2(-10f, 24f), new Vector2(10f, 24f) },
    };

    public int map;

    protected override void Start()
    {
        int m = map > 0 ? map : LevelData.CurrentLevel?.iIDMap ?? 1;
        if (m < 1 || m > ByMap.Length) return;
        foreach (var at in ByMap[m - 1]) Place(at);
    }

    /// <summary>One obstacle trigger at a point.</summary>
    public static GameObject Place(Vector2 at, float radius = Radius)
    {
        var go = new GameObject("Obstacle") { Tag = TriggerObject.ObstacleTag, Layer = FightLayers.Default };
        go.Transform.Position = at;
        var ring = go.AddComponent<CircleCollider2D>();
        ring.IsTrigger = true;
        ring.Radius = radius;
        go.AddComponent<TriggerObjectCache>();
        go.AddComponent<ObstacleArt>().radius = radius;
        return go;
    }
}
