using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A plain arena on the shared arena layout: a floor, two walls and a ceiling tagged "Ground" (thick, so nothing flung
/// at a wall passes it), the scene managers the fighters talk to, a camera at the fight's rest view and a backdrop.
/// The developer's "FightTest" scene and the fight tests stand on it.
/// </summary>
public static class FightArena
{
    public const float FloorTop = ArenaLayout.FloorY;
    /// <summary>Inner faces of the walls at x = ±HalfWidth.</summary>
    public const float HalfWidth = ArenaLayout.HalfWidth;
    public const float CeilingBottom = ArenaLayout.CeilingY;
    /// <summary>The colliders reach this far beyond the drawn surfaces, so nothing flung at them passes through.</summary>
    public const float ColliderThickness = 8f;
    public const float CameraSize = 13f;

    /// <summary>Managers, ground and camera (and the backdrop of a map, 0 for none); returns the managers' object.</summary>
    public static GameObject Build(int backdropMap = 1)
    {
        // The sound player is there before the first blow, as the menu makes it on the way to a fight.
        AudioManager.Init();
        var managers = new GameObject("FightManagers");
        managers.AddComponent<LogicEnemy>();
        managers.AddComponent<SlowmotionManager>();
        managers.AddComponent<EffectManager>();
        managers.AddComponent<ObjectManager>();

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector2(0, BackdropArt.RestCameraY);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = UIStyle.SkyTop;
        cam.AddComponent<CameraControl>();

        if (backdropMap > 0) Backdrops.Create(backdropMap);
        Ground();
        return managers;
    }

    /// <summary>The floor, the two walls and the ceiling, in that order; returns the walls.</summary>
    public static (GameObject wallL, GameObject wallR) Ground()
    {
        float t = ColliderThickness, w = 2 * HalfWidth + 2 * t;
        Block("Floor", new Vector2(0, FloorTop - t / 2f), new Vector2(w, t));
        var wallL = Block("WallL", new Vector2(-HalfWidth - t / 2f, CeilingBottom / 2f), new Vector2(t, CeilingBottom + 2 * t));
        var wallR = Block("WallR", new Vector2(HalfWidth + t / 2f, CeilingBottom / 2f), new Vector2(t, CeilingBottom + 2 * t));
        Block("Ceiling", new Vector2(0, CeilingBottom + t / 2f), new Vector2(w, t));
        return (wallL, wallR);
    }

    static GameObject Block(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name) { Tag = FighterTemplates.GroundTag, Layer = FightLayers.Ground };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<GroundX>();
        return go;
    }

    /// <summary>Places a fighter from its template standing on the floor at <paramref name="x"/>.</summary>
    public static GameObject? Spawn(string templatePath, CharacterID id, float x) =>
        Templates.Instantiate(templatePath, new Vector2(x, FloorTop + FighterTemplates.StandHeight(id) + 0.02f));

    public static GameObject? SpawnHero(CharacterID id, float x) => Spawn(FighterTemplates.HeroPath((int)id), id, x);
    public static GameObject? SpawnEnemy(CharacterID id, float x) => Spawn(FighterTemplates.EnemyPath(id), id, x);
}
