namespace Ragfight.Engine;

/// <summary>A settable calendar clock for tests.</summary>
public sealed class FixedDeviceClock(DateTime localNow, TimeSpan? offset = null) : IDeviceClock
{
    public DateTime LocalNow { get; set; } = localNow;
    public DateTime UtcNow => offset is { } o ? DateTime.SpecifyKind(LocalNow - o, DateTimeKind.Utc) : LocalNow.ToUniversalTime();
    /// <summary>The offset given, else the machine's own.</summary>
    public TimeSpan UtcOffset => offset ?? TimeZoneInfo.Local.GetUtcOffset(UtcNow);
}
