/*
 * Turns trigger contacts with ground-tagged colliders into the left or right flag of the fighter's
 * shared GroundConnecter, which ArmControl reads. The left sensor finds or adds that component in
 * Awake; the others look it up in Start, once it exists.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A side ground sensor: a trigger under the fighter's "checkGround" child.</summary>
public sealed class CheckGround : Behaviour
{
    public const string GroundTag = "Ground";

    public DIRECTION direction;
    public bool isGround;
    public GroundConnecter? groundConnecter;

    /// <summary>
    /// Any direction other than Left counts as the right side in SetSide.
    /// </summary>
    bool Left => direction == DIRECTION.Left;

    protected override void Awake()
    {
        if (!Left) return;
        var root = GetComponentInParent<StatusDz>(includeInactive: true)?.GameObject ?? Transform.Root.GameObject;
        groundConnecter = root.GetComponent<GroundConnecter>() ?? root.AddComponent<GroundConnecter>();
    }

    protected override void OnEnable()
    {
        // A sensor switched off by a break-up missed the exits meanwhile; it starts fresh and the next step tells.
        if (!isGround) return;
        isGround = false;
        SetSide(false);
    }

    protected override void Start()
    {
        if (groundConnecter is null)
        {
            var root = GetComponentInParent<StatusDz>()?.GameObject ?? Transform.Root.GameObject;
            groundConnecter = root.GetComponent<GroundConnecter>();
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        // Stay rather than enter is used, so a sensor reset while still overlapping the ground, or
        // one that left just one of two ground colliders, is set again by the next stay call.
        if (isGround || !other.CompareTag(GroundTag)) return;
        isGround = true;
        SetSide(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!isGround || !other.CompareTag(GroundTag)) return;
        isGround = false;
        SetSide(false);
    }

    void SetSide(bool value)
    {
        if (groundConnecter is null) return;
        if (Left) groundConnecter.isGroundLeft = value;
        else groundConnecter.isGroundRight = value;
    }
}
