namespace Ragfight.Engine;

/// <summary>
/// A calendar clock set to a chosen local time at start that runs on with the host's clock, so a run shows a
/// chosen day (a seasonal offer, a day change) and its countdowns still move.
/// </summary>
public sealed class RunningDeviceClock(DateTime localStart, IClock clock) : IDeviceClock
{
    readonly double started = clock.Now;

    public DateTime LocalNow => DateTime.SpecifyKind(localStart, DateTimeKind.Local).AddSeconds(clock.Now - started);
    public DateTime UtcNow => LocalNow.ToUniversalTime();
}
