using Morvik;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The last-hit finisher on the hero. Here it holds what the body and the health rely on: the hero's health
/// ratio, the finishing flag, the break-up of the last enemy with the camera on it and the win posted half a
/// second of real time later, hiding the hero's marker at death and the hero's return after a continue; the
/// broken weapons, the victory pose and the final focus come with the finisher itself.
/// </summary>
public sealed class CinematicLastHit : Behaviour
{
    public const string CursorName = "Cursor";
    /// <summary>Real seconds between putting the hero back and returning its parts.</summary>
    public const float RevivalDelay = 0.01f;
    /// <summary>Real seconds between the break-up and the win.</summary>
    public const float WinDelay = 0.5f;

    public static CinematicLastHit? Instance => SceneInstance<CinematicLastHit>.Current;

    public bool bPowing;
    public Transform? target;
    public float rateHealth = 1f;
    public Vector2 posOriginal;
    public float quaNormal;
    Action<object?>? onEnd;
    Action? revivalParts, win;

    protected override void Awake()
    {
        SceneInstance<CinematicLastHit>.Claim(this);
        GetComponent<HealthScript>()?.RegisterEnd(onEnd ??= OnEnd);
        posOriginal = Transform.Position;
        quaNormal = Transform.Rotation;
    }

    protected override void OnDestroy() => SceneInstance<CinematicLastHit>.Release(this);

    /// <summary>The hero died: its marker goes.</summary>
    public void OnEnd(object? _)
    {
        var t = Transform.Find(CursorName);
        if (t is not null) t.GameObject.SetActive(false);
    }

    /// <summary>The last enemy's killing hit: that body breaks up away from a point below the arena's centre.</summary>
    public void LastHit(Transform enemy, CharacterID id)
    {
        target = enemy;
        if (target.IsAlive()) CameraControl.Instance?.LastHitTarget(target);
        bPowing = true;
        BreakBody();
    }

    public void BreakBody()
    {
        if (target.IsAlive() && target.GetComponent<RgContainer>() is { } c) c.BreakBody(new Vector2(0f, -1f));
        CameraControl.Instance?.ZoomIn(true);
        TaskUtil.Schedule(this, win ??= WinKdotO, WinDelay);
    }

    void WinKdotO() => EventDispatcher.Instance?.PostEvent(EventID.OnEndGame, "W");

    public void EndLastHit()
    {
        bPowing = false;
        GetComponent<PlayerControl>()?.UnFreeze();
    }

    /// <summary>After a continue: the hero stands at its start, whole again, with half of its health back.</summary>
    public void Revival()
    {
        GetComponent<PlayerControl>()?.Revival();
        Transform.Position = posOriginal;
        Transform.Rotation = quaNormal;
        TaskUtil.Schedule(this, revivalParts ??= RevivalParts, RevivalDelay);
    }

    void RevivalParts()
    {
        GetComponent<RgContainer>()?.Revival();
        GetComponent<PlayerControl>()?.Revival();
        GetComponent<HealthScript>()?.Revival();
    }
}
