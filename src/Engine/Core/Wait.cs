namespace Ragfight.Engine;

public static class Wait
{
    public static readonly WaitInstruction? Frame = null;
    /// <summary>Game-time seconds: stops while paused, slows in slow motion. 0 or less waits one frame.</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitGameSeconds(seconds);
    /// <summary>Real-time seconds: runs on whatever the time scale. 0 or less waits one frame.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new WaitRealSeconds(seconds);
    public static WaitInstruction Until(Func<bool> condition) => new WaitUntilCondition(condition);
    public static WaitInstruction While(Func<bool> condition) => new WaitUntilCondition(() => !condition());
}
