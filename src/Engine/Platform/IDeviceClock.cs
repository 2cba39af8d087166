namespace Ragfight.Engine;

/// <summary>The device's calendar clock (daily rollover and clock texts).</summary>
public interface IDeviceClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
}
