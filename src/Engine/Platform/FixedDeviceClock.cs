namespace Ragfight.Engine;

/// <summary>A settable calendar clock for tests.</summary>
public sealed class FixedDeviceClock(DateTime localNow) : IDeviceClock
{
    public DateTime LocalNow { get; set; } = localNow;
    public DateTime UtcNow => LocalNow.ToUniversalTime();
}
