using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The fight's two shockwave rings, one for the hero and one for an enemy; one plays at a time.</summary>
public sealed class Mvk : Behaviour
{
    public static Mvk? Instance => SceneInstance<Mvk>.Current;

    /// <summary>[0] the hero's ring, [1] an enemy's.</summary>
    public readonly CirlceMvk?[] circles = new CirlceMvk?[2];
    public bool played;

    Action? done;

    protected override void Awake() { SceneInstance<Mvk>.Claim(this); }
    protected override void OnDestroy() => SceneInstance<Mvk>.Release(this);

    public void Player(Vector2 position) => Play(0, position);
    public void Enemy(Vector2 position) => Play(1, position);

    void Play(int i, Vector2 position)
    {
        if (played || circles[i] is not { } c || !c.IsAlive()) return;
        played = true;
        c.Transform.Position = position;
        c.Play(done ??= Done);
    }

    void Done() => played = false;

    /// <summary>The two rings, hidden, each a trigger on its side's layer.</summary>
    public static Mvk Build(Transform? parent)
    {
        var go = new GameObject("Mvk");
        if (parent is not null) go.Transform.SetParent(parent, false);
        var m = go.AddComponent<Mvk>();
        for (int i = 0; i < 2; i++)
        {
            var ring = new GameObject(i == 0 ? "circlePlayer" : "circleEnemy") { Layer = i == 0 ? FightLayers.Player : FightLayers.Enemy };
            ring.Transform.SetParent(go.Transform, false);
            var col = ring.AddComponent<CircleCollider2D>();
            col.IsTrigger = true;
            col.Radius = CirlceMvk.MinRadius;
            m.circles[i] = ring.AddComponent<CirlceMvk>();
            ring.SetActive(false);
        }
        return m;
    }
}
