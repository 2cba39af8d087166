using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The hero's control. Here it holds what the body and the health need: the stick-side flags read by the stiff
/// arms, and freezing and unfreezing the control; steering by the stick comes with the player control itself.
/// </summary>
public sealed class PlayerControl : Behaviour
{
    /// <summary>The stick points to the left / right side.</summary>
    public static bool bRotationL, bRotationR;

    static PlayerControl() => GameState.OnReset(() => { bRotationL = bRotationR = false; });

    public Movement? movement;

    protected override void Awake() => movement = GetComponent<Movement>();

    /// <summary>No steering and no upright pull.</summary>
    public void Freeze()
    {
        if (movement is not null) movement.Enabled = false;
        Enabled = false;
    }

    public void UnFreeze()
    {
        if (movement is not null) movement.Enabled = true;
        Enabled = true;
    }

    public void Revival()
    {
        movement?.Revival();
        UnFreeze();
    }
}
