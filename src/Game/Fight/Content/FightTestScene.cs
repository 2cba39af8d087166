using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The developer's arena scene "FightTest": the current hero against an enemy with no AI. Keys: K sends a
/// killing strike at the enemy's torso, H a plain one.
/// </summary>
public static class FightTestScene
{
    public const string Name = "FightTest";
    public const int BuildIndex = 9000;

    public static void Register() => SceneManager.Register(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        var managers = FightArena.Build();
        Character.TryHeroId(CharacterData.CurrentCharacterID, out var heroId);
        if (heroId == CharacterID.None) heroId = CharacterID.C1;
        FightArena.SpawnHero(heroId, -5f);
        FightArena.SpawnEnemy(heroId == CharacterID.C2 ? CharacterID.C3 : CharacterID.C2, 5f);
        managers.AddComponent<FightTestDirector>();
    }
}

/// <summary>Developer keys of the test arena: strikes thrown at the enemy through the real hit path.</summary>
public sealed class FightTestDirector : Behaviour
{
    protected override void Update()
    {
        if (DevMode.KeyDown(Key.K)) Strike(100000f);
        else if (DevMode.KeyDown(Key.H)) Strike(60f);
    }

    void Strike(float atk)
    {
        var enemy = FindEnemy();
        var torso = enemy?.Transform.Find("Body/BodyT");
        if (torso is null) return;
        var target = torso.Position + new Vector2(0, -0.6f);
        TestStriker.Launch(target + new Vector2(-2.5f, 0), new Vector2(25f, 0), atk);
    }

    static GameObject? FindEnemy()
    {
        foreach (var s in EngineObject.FindAll<StatusDz>())
            if (s.classChar == ClassChar.Enemy && !s.bOver) return s.GameObject;
        return null;
    }
}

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
