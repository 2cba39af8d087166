/*
 * Registers a factory for each arena trap, keyed by its path string, so a trap's objects are built
 * only when its factory runs. Build makes the root, then adds pieces through Saw, Mace and
 * Fireball, or through BuildOne for the kinds with a single form. Those all go through Piece,
 * which assembles the body, collider, motion and look, and then overwrite the motion's tuning and
 * size the look with Art. Homes are world coordinates measured from the arena's floor, ceiling and
 * half width. The speeds and rests set here are defaults: TrapMotion.Configure replaces them with
 * any positive value from the level row.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The arena traps "Objects/Trapps1" to "Objects/Trapps15", built in code around the arena's middle (the spawner
/// places them at the origin). Trapps1 to Trapps12 hold one trap of each kind in <see cref="ObjectID"/> order;
/// 13 to 15 are doubled and tripled forms (two saws, two maces, three fireballs). Each root carries the trap's
/// <see cref="ThornScript"/>; each piece a kinematic body with a solid collider tagged "Object", its
/// <see cref="CacheObject"/>, its motion and its look.
/// </summary>
public static class TrapTemplates
{
    public const string Prefix = EnemySpawner.TrapPrefix;
    public const int Count = EnemySpawner.TrapCount;

    static readonly float Floor = ArenaLayout.FloorY, Top = ArenaLayout.CeilingY;

    public static void Register()
    {
        for (int n = 1; n <= Count; n++)
        {
            // A for loop shares one variable among its lambdas, so without this copy each factory
            // would build Count + 1.
            int k = n;
            Templates.Register(Path(k), () => Build(k));
        }
    }

    public static string Path(int n) => Prefix + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The cast ties template numbers 1 to 12 to the numeric values of ObjectID, so renumbering
    /// that enum changes which trap a path builds. Any number outside 1 to 15 gives None, for which
    /// BuildOne adds no piece.
    /// </summary>
    public static ObjectID KindOf(int n) => n switch
    {
        >= 1 and <= 12 => (ObjectID)n,
        13 => ObjectID.Luoicua,
        14 => ObjectID.Chuygai,
        15 => ObjectID.Tinhcaulua,
        _ => ObjectID.None,
    };

    public static GameObject Build(int n)
    {
        var root = new GameObject("Trapps" + n.ToString(CultureInfo.InvariantCulture));
        var kind = KindOf(n);
        var thorn = root.AddComponent<ThornScript>();
        thorn.objectID = kind;
        thorn.hittype = ObjectHitType.Time;
        root.AddComponent<ObjectContainer>();
        // Chosen by number, not kind, because 13 to 15 share their kind with a single-piece trap.
        switch (n)
        {
            case 13:
                Saw(root, x: -11f, reach: 5f, phase: 0f);
                // The phase starts the clock, which the slide multiplies by speed / reach: 1.57 *
                // 6 / 5 is about 1.88 rad, so this saw starts some 4.8 units right of its centre
                // while the other starts on its own.
                Saw(root, x: 11f, reach: 5f, phase: MathF.PI / 2f);
                break;
            case 14:
                Mace(root, x: -9f, phase: 0f);
                Mace(root, x: 9f, phase: 1.6f);
                break;
            case 15:
                // Start angles of 0, 120 and 240 degrees space the three evenly round one orbit.
                for (int i = 0; i < 3; i++) Fireball(root, phase: i * 2f * MathF.PI / 3f);
                break;
            default:
                BuildOne(root, kind);
                break;
        }
        // Must follow the switch: the CacheObject sits on the pieces, not on the root. A trap with
        // several pieces still keeps one reference.
        thorn.cacheObject = root.GetComponentInChildren<CacheObject>(true);
        return root;
    }

    static void BuildOne(GameObject root, ObjectID kind)
    {
        switch (kind)
        {
            case ObjectID.Luoicua: Saw(root, x: 0f, reach: 10f, phase: 0f); break;
            case ObjectID.Chuygai: Mace(root, x: 0f, phase: 0f); break;
            case ObjectID.Chong:
            {
                // Rests one height under the floor. The box stands on its base, so its top is
                // level with the floor at rest, and a reach equal to the height brings the base up
                // to floor level.
                var m = Piece(root, "stakes", kind, size: new Vector2(6f, 1.6f), Shape.Box, TrapMove.Rise, at: new Vector2(0f, Floor - 1.6f));
                m.reach = 1.6f; m.speed = 6f;
                Art(m, width: 6f, height: 1.6f);
                break;
            }
            case ObjectID.Vungdoc:
            case ObjectID.VungAxit:
            {
                var m = Piece(root, "pool", kind, size: new Vector2(8f, 0.4f), Shape.Box, TrapMove.Still, at: new Vector2(0f, Floor));
                Art(m, width: 8f, height: 0.4f);
                break;
            }
            case ObjectID.Lua:
            {
                var m = Piece(root, "fire", kind, size: new Vector2(3.4f, 2.6f), Shape.Box, TrapMove.Still, at: new Vector2(0f, Floor));
                Art(m, width: 3.4f, height: 2.8f);
                break;
            }
            case ObjectID.Honma:
            {
                // Drift runs its vertical wave at twice the horizontal rate, a figure of eight 12
                // units to each side and between heights 3 and 8.
                var m = Piece(root, "orb", kind, size: new Vector2(1.8f, 1.8f), Shape.Circle, TrapMove.Drift, at: new Vector2(0f, 5.5f));
                m.reach = 12f; m.amplitude = 2.5f; m.speed = 0.35f;
                Art(m, width: 1.8f, height: 1.8f);
                break;
            }
            case ObjectID.Muiten:
                for (int i = 0; i < 2; i++)
                {
                    var m = Piece(root, "arrow" + i, kind, size: new Vector2(2.4f, 0.35f), Shape.Box, TrapMove.Fly,
                        at: new Vector2(-ArenaLayout.HalfWidth + 1.5f, Floor + 2.2f + i * 2.8f));
                    // Starting 1.5 inside the left edge, this reach ends the flight 1.5 inside the
                    // right one. The second arrow begins 1.5 s into its 2.5 s rest, so it leaves
                    // 1.5 s ahead of the first.
                    m.reach = 2f * ArenaLayout.HalfWidth - 3f; m.speed = 18f; m.rest = 2.5f; m.phase = i * 1.5f; m.jumpBack = true;
                    Art(m, width: 2.4f, height: 0.35f);
                }
                break;
            case ObjectID.Ngonthuong:
            {
                var m = Piece(root, "spear", kind, size: new Vector2(0.5f, 6f), Shape.Box, TrapMove.Rise, at: new Vector2(0f, Floor - 6f));
                m.reach = 6f; m.speed = 10f;
                Art(m, width: 0.5f, height: 6f);
                break;
            }
            case ObjectID.Thachnhu:
            {
                var m = Piece(root, "stalactite", kind, size: new Vector2(1.4f, 3f), Shape.Box, TrapMove.Drop, at: new Vector2(0f, Top - 2f));
                // A dropping box is centred on its position, so the 3-unit piece stops with its
                // lower end 0.1 above the floor.
                m.reach = Top - 2f - (Floor + 1.6f); m.speed = 20f;
                Art(m, width: 2f, height: 3.2f);
                break;
            }
            case ObjectID.Axitroi:
                for (int i = 0; i < 3; i++)
                {
                    var m = Piece(root, "drip" + i, kind, size: new Vector2(0.7f, 0.7f), Shape.Circle, TrapMove.Drop, at: new Vector2((i - 1) * 6f, Top - 1f));
                    // Rests of 1.2, 1.7 and 2.2 s keep the three drips out of step.
                    m.reach = Top - 1f - Floor; m.speed = 9f; m.jumpBack = true; m.rest = 1.2f + i * 0.5f;
                    Art(m, width: 0.7f, height: 0.7f);
                }
                break;
            case ObjectID.Tinhcaulua: Fireball(root, phase: 0f); break;
        }
    }

    static void Saw(GameObject root, float x, float reach, float phase)
    {
        var m = Piece(root, "saw", ObjectID.Luoicua, size: new Vector2(3.2f, 3.2f), Shape.Circle, TrapMove.Slide, at: new Vector2(x, Floor + 0.7f));
        m.reach = reach; m.speed = 6f; m.spin = -540f; m.phase = phase;
        Art(m, width: 3.2f, height: 3.2f);
    }

    static void Mace(GameObject root, float x, float phase)
    {
        const float chain = 10f;
        var pivot = new Vector2(x, Floor + 4.2f + chain);
        var m = Piece(root, "mace", ObjectID.Chuygai, size: new Vector2(2.2f, 2.2f), Shape.Circle, TrapMove.Swing, at: pivot - new Vector2(0f, chain));
        // Piece set home to the mace's lowest point; Swing hangs the piece a chain's length below
        // home, so home has to become the pivot.
        m.home = pivot; m.reach = chain; m.amplitude = 60f; m.speed = 1.2f; m.phase = phase;
        var art = Art(m, width: 2.2f, height: 2.2f);
        art.chain = chain;
    }

    static void Fireball(GameObject root, float phase)
    {
        var m = Piece(root, "fireball", ObjectID.Tinhcaulua, size: new Vector2(1.6f, 1.6f), Shape.Circle, TrapMove.Orbit, at: new Vector2(0f, 8f));
        // Orbit multiplies the clock by speed, so the angle is divided by the same 0.45 to come
        // back unchanged: 2.09 rad becomes 4.65 s. Change both numbers together.
        m.home = new Vector2(0f, 8f); m.reach = 6f; m.speed = 0.45f; m.phase = phase / 0.45f;
        Art(m, width: 1.6f, height: 1.6f);
    }

    enum Shape { Box, Circle }

    /// <summary>A piece: a kinematic body with its solid collider, tagged "Object", at <paramref name="at"/> in the world.</summary>
    static TrapMotion Piece(GameObject root, string name, ObjectID kind, Vector2 size, Shape shape, TrapMove move, Vector2 at)
    {
        var go = new GameObject(name) { Tag = ThornScript.TrapTag, Layer = FightLayers.Default };
        go.Transform.SetParent(root.Transform, false);
        // Local equals world only while the root is at the origin; TrapMotion steers to world
        // positions whatever the root does.
        go.Transform.LocalPosition = at;
        // Added before TrapMotion, whose Awake looks the body up and without it moves only the
        // transform.
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        if (shape == Shape.Circle) go.AddComponent<CircleCollider2D>().Radius = size.X / 2f;
        else
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = size;
            // Floor pieces stand on their base.
            if (move is TrapMove.Rise or TrapMove.Still) box.Offset = new Vector2(0f, size.Y / 2f);
        }
        go.AddComponent<CacheObject>();
        var m = go.AddComponent<TrapMotion>();
        m.move = move;
        m.home = at;
        go.AddComponent<TrapArt>().kind = kind;
        return m;
    }

    static TrapArt Art(TrapMotion m, float width, float height)
    {
        // Relies on Piece having added the TrapArt. The drawn size is separate from the
        // collider's, as with the fire, drawn 2.8 high over a 2.6 box.
        var art = m.GetComponent<TrapArt>()!;
        art.width = width;
        art.height = height;
        return art;
    }
}
