namespace Ragfight.Engine;

/// <summary>What a routine yields to wait. Yield null (or <see cref="Wait.Frame"/>) to wait one frame.</summary>
public abstract class WaitInstruction
{
    internal abstract bool Begin(Routine r);
}
