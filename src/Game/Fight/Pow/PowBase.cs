using System.Numerics;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// What every Pow shares: it registers its attack with the container when it starts, reads the container's
/// target, and reaches the finisher, the camera, the Pow sound bank and the slow motion the same way.
/// </summary>
public abstract class PowBase : Behaviour
{
    /// <summary>The slow motion every landing Pow asks for: 0.8 s of real time at a tenth of the speed.</summary>
    public const string LandingSlow = "0.8_0.1";
    /// <summary>Seconds between a landing and its slow motion.</summary>
    public const float SlowDelay = 0.3f;

    /// <summary>The drawn body of the effect, shown while it flies.</summary>
    public GameObject? art;

    Action? attack, slow;

    protected override void Start()
    {
        SkillContainer.Instance?.RegisterSkill(attack ??= Attack);
        OnStart();
    }

    /// <summary>Set-up after registering (attaching to the hero, hiding a picture).</summary>
    protected virtual void OnStart() { }

    public abstract void Attack();

    protected void ShowArt(bool on) => art?.SetActive(on);

    protected static Transform? Target => SkillContainer.Instance?.target;

    protected static void Sound(string name) => AudioPowManager.Instance?.Play(name);

    protected static void BreakBody() => CinematicLastHit.Instance?.BreakBody();

    protected static void Shake() => CameraControl.Instance?.ShakeCamera();

    /// <summary>The landing's slow motion, <see cref="SlowDelay"/> later on real time (or on game time).</summary>
    protected void SlowLater(bool gameTime = false)
    {
        if (gameTime) TaskUtil.ScheduleWithTimeScale(this, slow ??= PostSlow, SlowDelay);
        else TaskUtil.Schedule(this, slow ??= PostSlow, SlowDelay);
    }

    public void PostSlow() => EventDispatcher.Instance?.PostEvent(EventID.SlowMotion, LandingSlow);

    /// <summary>The hero that carries the finisher.</summary>
    protected static Transform? Hero => CinematicLastHit.Instance?.Transform;

    /// <summary>One frame of a flight toward <paramref name="to"/> at <paramref name="speed"/> units a second of game
    /// time; true once the Pow stands exactly on it.</summary>
    protected bool FlyTowards(Vector2 to, float speed)
    {
        Transform.Position = MoveTowards(Transform.Position, to, speed * Time.DeltaTime);
        return Transform.Position == to;
    }

    /// <summary>A step toward <paramref name="to"/> of at most <paramref name="maxStep"/>, landing exactly on it when within reach.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= maxStep || len == 0f) return to;
        return from + d / len * maxStep;
    }
}
