namespace Ragfight.Engine;

/// <summary>A clock that moves only when told, so tests run minutes of play in milliseconds.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }
    public void Advance(double seconds) { if (seconds > 0) Now += seconds; }
}
