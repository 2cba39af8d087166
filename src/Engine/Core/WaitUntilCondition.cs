/*
 * Hands the routine a condition to test instead of a wake time.
 */
namespace Ragfight.Engine;

public sealed class WaitUntilCondition(Func<bool> condition) : WaitInstruction
{
    internal override bool Begin(Routine r) { r.kind = Routine.WaitKind.Condition; r.condition = condition; return true; }
}
