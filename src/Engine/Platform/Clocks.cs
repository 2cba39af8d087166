using System.Diagnostics;

namespace Ragfight.Engine;

/// <summary>The source of real time for the loop, in seconds.</summary>
public interface IClock { double Now { get; } }

public sealed class SystemClock : IClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    public double Now => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told, so tests run minutes of play in milliseconds.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }
    public void Advance(double seconds) { if (seconds > 0) Now += seconds; }
}

/// <summary>The device's calendar clock (daily rollover and clock texts).</summary>
public interface IDeviceClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A settable calendar clock for tests.</summary>
public sealed class FixedDeviceClock(DateTime localNow) : IDeviceClock
{
    public DateTime LocalNow { get; set; } = localNow;
    public DateTime UtcNow => LocalNow.ToUniversalTime();
}

/// <summary>The random source, injectable so a seeded run repeats.</summary>
public static class Rng
{
    static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);
    public static void Use(Random source) => random = source;

    /// <summary>An integer in [min, max); max at or below min gives min.</summary>
    public static int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
    public static float Value => (float)random.NextDouble();
    public static bool CoinFlip() => random.Next(2) == 0;
}
