/*
 * Ends a wait at a game time fixed when the routine begins it.
 */
namespace Ragfight.Engine;

public sealed class WaitGameSeconds(float seconds) : WaitInstruction
{
    public float Duration { get; } = seconds;
    internal override bool Begin(Routine r) { r.kind = Routine.WaitKind.GameTime; r.until = Time.TimeAsDouble + Duration; return true; }
}
