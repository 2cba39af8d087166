using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>
/// Two striking parts that meet: the hero's fist against an enemy fist (a stand-alone striking part of the enemy's side
/// with its clash cache) is a clash, not a hit.
/// </summary>
[Collection("Game")]
public sealed class ClashTests
{
    /// <summary>An enemy's striking part on its own: tagged "Attack", with both caches; records the pushes it is handed.</summary>
    sealed class EnemyFist
    {
        public readonly GameObject Go;
        public readonly CacheCollision Clash;
        public readonly CacheAttack Attack;
        public readonly List<Vector2> Pushes = new();
        readonly Rigidbody2D rb;

        public EnemyFist(Vector2 at)
        {
            Go = new GameObject("EnemyFist") { Tag = BodyHit.TagAttack, Layer = FightLayers.Enemy };
            Go.Transform.Position = at;
            rb = Go.AddComponent<Rigidbody2D>();
            rb.BodyType = RigidbodyType2D.Kinematic;
            Go.AddComponent<CircleCollider2D>().Radius = Arena.StrikerRadius;
            Attack = Go.AddComponent<CacheAttack>();
            Attack.ATK = 50f;
            Clash = Go.AddComponent<CacheCollision>();
            Go.AddComponent<StopAtTouch>();
            Clash.onCollision = p => Pushes.Add(p);
        }

        public void Move(Vector2 velocity) => rb.Velocity = velocity;
    }

    /// <summary>The fist stops where it first touches, so it meets one part only.</summary>
    sealed class StopAtTouch : Behaviour
    {
        protected override void OnCollisionEnter2D(Collision2D collision) => GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
    }

    static Arena HeroStanding()
    {
        var a = Arena.Open(enemy: null, slowMotion: false);
        a.GameSeconds(0.6f);
        return a;
    }

    /// <summary>An enemy fist thrown at the hero's right fist along its forearm, from beyond the knuckles.</summary>
    static EnemyFist ThrowAtHeroFist(Arena a)
    {
        var hand = Arena.Body(a.Hero, BodyID.HandR).Transform;
        var col = hand.GetComponent<CapsuleCollider2D>()!;
        var tip = hand.TransformPoint(new Vector2(0, -(col.Size.Y - col.Size.X)));
        var dir = Vector2.Normalize(tip - hand.Position);
        var e = new EnemyFist(tip + dir * 1.2f);
        e.Move(-dir * 6f);
        return e;
    }

    [Fact]
    public void Fist_on_fist_pushes_both_apart_with_the_clash_stun_and_locks_the_hero_fist_for_a_quarter_second()
    {
        using var a = HeroStanding();
        var heroFist = Arena.Part<CacheCollision>(a.Hero, BodyID.HandR);
        var rc = a.Hero.GetComponent<RagdollControl>()!;
        float hp = Arena.Health(a.Hero).health;
        var e = ThrowAtHeroFist(a);
        Assert.True(a.Host.RunUntil(() => heroFist.collisioned, 2), "no clash");
        float at = Time.GameTime;
        e.Move(Vector2.Zero);
        Assert.Equal(hp, Arena.Health(a.Hero).health);
        Assert.True(rc.bHit && a.Hero.GetComponent<Movement>()!.bStun);
        // The enemy's side is handed the push the other way: away from the hero's root; the hero goes toward it.
        Assert.Single(e.Pushes);
        var away = Vector2.Normalize(Arena.Centre(a.Hero, BodyID.HandR) - a.Hero.Transform.Position);
        Assert.True(Vector2.Dot(e.Pushes[0], away) > 0.5f, $"push {e.Pushes[0]}");
        a.Frames(2);
        Assert.True(Vector2.Dot(Arena.Body(a.Hero, BodyID.None).Velocity, away) < -0.5f, "the hero is pushed back");
        // The hero's clash stun is half of its quarter second; the fist is locked for a quarter second.
        a.Host.RunUntil(() => !rc.bHit, 2);
        Assert.InRange(Time.GameTime - at, 0.11f, 0.16f);
        a.Host.RunUntil(() => !heroFist.collisioned, 2);
        Assert.InRange(Time.GameTime - at, ConfigBase.delayCollisionATK_ATK - 0.02f, ConfigBase.delayCollisionATK_ATK + 0.04f);
        // The struck side re-arms after a quarter second of real time.
        Assert.False(e.Clash.collisioned);
    }

    [Fact]
    public void A_fist_locked_by_a_finished_enemy_clashes_again_once_that_enemy_is_gone()
    {
        using var a = HeroStanding();
        var heroFist = Arena.Part<CacheCollision>(a.Hero, BodyID.HandR);
        var dead = ThrowAtHeroFist(a);
        // A finished fighter's striking part: both of its caches are finished.
        dead.Clash.bOver = dead.Attack.bOver = true;
        Assert.True(a.Host.RunUntil(() => heroFist.collisioned, 2));
        dead.Move(Vector2.Zero);
        Assert.Empty(dead.Pushes);
        Assert.False(a.Hero.GetComponent<RagdollControl>()!.bHit, "a finished fighter's part pushes nobody");
        a.GameSeconds(1f);
        Assert.True(heroFist.collisioned, "the lock holds while that enemy is there");

        EngineObject.Destroy(dead.Go);
        a.Frames(2);
        Assert.False(heroFist.collisioned, "the lock ends with the enemy");

        // By now the loose arm hangs over the hero's own thigh; stiffen it (as its side touching ground would) so
        // the next fist meets the hero's fist and not its leg.
        a.Hero.GetComponent<GroundConnecter>()!.isGroundRight = true;
        a.GameSeconds(0.5f);
        var next = ThrowAtHeroFist(a);
        Assert.True(a.Host.RunUntil(() => next.Pushes.Count > 0, 2), "the next enemy's fist is clashed");
    }

    [Fact]
    public void Only_the_hero_clashes_and_a_defending_part_is_no_clash()
    {
        using var a = HeroStanding();
        // An enemy's striking part touching the hero's head is a hit, not a clash.
        var head = Arena.Centre(a.Hero, BodyID.Head);
        var e = new EnemyFist(head + new Vector2(0, 1.4f));
        e.Move(new Vector2(0, -6f));
        var hp = Arena.Health(a.Hero).health;
        Assert.True(a.Host.RunUntil(() => Arena.Health(a.Hero).health < hp, 2), "the fist hit the head");
        Assert.Empty(e.Pushes);
    }
}
