/*
 * Reads the host's system clock afresh at every property access.
 */
namespace Ragfight.Engine;

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
