/*
 * Counts from the frame's unscaled time at Begin, so the time scale has no effect.
 */
namespace Ragfight.Engine;

public sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    public float Duration { get; } = seconds;
    internal override bool Begin(Routine r) { r.kind = Routine.WaitKind.RealTime; r.until = Time.UnscaledTimeAsDouble + Duration; return true; }
}
