using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The hero's shield: the buff hub raises it for a number of game seconds, while <see cref="BadLogic.bShield"/> keeps
/// the hit code from hurting the hero and a bubble stands around the body. A request while a shield is up is dropped,
/// not added on: the shield still ends at the first one's time.
/// </summary>
public sealed class PlayerShieldContact : Behaviour
{
    public const string path = PlayerShield.TemplatePath;

    public Transform? tBody;
    public PlayerShield? pShield;
    public bool bActive;

    Action<object?>? activeShield;
    Action? end;

    protected override void Start()
    {
        tBody = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        bActive = false;
        PropertisContact.Instance?.RegisterActiveShield(activeShield ??= ActiveShield);
        BadLogic.bShield = false;
        Prepare();
    }

    void Prepare()
    {
        var go = Templates.Instantiate(path, Transform);
        pShield = go?.GetComponent<PlayerShield>();
        if (go is null) return;
        go.Transform.LocalPosition = tBody?.LocalPosition ?? Vector2.Zero;
        pShield?._Awake();
    }

    /// <summary>Raises the shield for <paramref name="duration"/> game seconds (a boxed float).</summary>
    public void ActiveShield(object? duration)
    {
        if (bActive) return;
        if (!pShield.IsAlive()) Prepare();
        float seconds = duration is float f && float.IsFinite(f) ? Math.Max(0f, f) : 0f;
        BadLogic.bShield = true;
        bActive = true;
        pShield?.ActiveShield(true);
        TaskUtil.ScheduleWithTimeScale(this, end ??= EndShield, seconds);
    }

    void EndShield()
    {
        bActive = false;
        pShield?.ActiveShield(false);
        BadLogic.bShield = false;
        PropertisContact.Instance?.ResetShield();
    }

    protected override void OnDestroy()
    {
        // A hero gone with its shield up leaves no shield behind for the next fight.
        if (bActive) BadLogic.bShield = false;
    }
}
