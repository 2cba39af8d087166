using Ragfight.Engine;

namespace Ragfight;

/// <summary>A shockwave ring: a circular trigger that grows from nothing to its largest radius on game time, then calls back and goes.</summary>
public sealed class CirlceMvk : Behaviour
{
    public CircleCollider2D? circle;
    /// <summary>Radius growth per game second.</summary>
    public float speed = 12f;
    public float maxRadius = 3f;
    public float temp;
    public Action? cb;

    /// <summary>The smallest radius a ring is given: the physics takes no circle of radius 0.</summary>
    public const float MinRadius = 0.01f;

    bool full;

    protected override void Awake() => circle ??= GetComponent<CircleCollider2D>();

    public void Play(Action? callback)
    {
        cb = callback;
        temp = 0f;
        full = false;
        if (circle is not null) circle.Radius = MinRadius;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (full)
        {
            full = false;
            GameObject.SetActive(false);
            cb?.Invoke();
            return;
        }
        temp += speed * Time.DeltaTime;
        if (circle is not null) circle.Radius = MathF.Max(MinRadius, temp);
        if (temp >= maxRadius) full = true;
    }
}
