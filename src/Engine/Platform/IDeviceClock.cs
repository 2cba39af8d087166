namespace Ragfight.Engine;

/// <summary>The device's calendar clock (daily rollover and clock texts).</summary>
public interface IDeviceClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
    /// <summary>The device's current offset of local time from UTC.</summary>
    TimeSpan UtcOffset => TimeZoneInfo.Local.GetUtcOffset(UtcNow);
}
