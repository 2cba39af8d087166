using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A fist thrown on its own: a striking body on the hero's side with its own attack value. It goes at its first touch.</summary>
public sealed class TestStriker : Behaviour
{
    protected override void OnCollisionEnter2D(Collision2D collision) => EngineObject.Destroy(GameObject);

    public static CacheAttack Launch(Vector2 from, Vector2 velocity, float atk, float life = 1.5f, float radius = 0.3f)
    {
        var go = new GameObject("TestStriker") { Tag = BodyHit.TagAttack, Layer = FightLayers.Player };
        go.Transform.Position = from;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Mass = 2f;
        go.AddComponent<CircleCollider2D>().Radius = radius;
        var at = go.AddComponent<CacheAttack>();
        at.ATK = atk;
        at._NAME = "PUNCH";
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = ShapeKind.Circle;
        r.Radius = radius;
        r.Fill = Color.White;
        r.OutlineColor = Color.Black;
        r.OutlineWidth = 0.06f;
        r.SortingLayerName = "p1";
        r.SortingOrder = 300;
        go.AddComponent<TestStriker>();
        rb.Velocity = velocity;
        EngineObject.Destroy(go, life);
        return at;
    }
}
