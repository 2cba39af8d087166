/*
 * Reports fractional seconds since its own construction, so readings from different instances
 * don't compare.
 */
using System.Diagnostics;

namespace Ragfight.Engine;

public sealed class SystemClock : IClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    public double Now => watch.Elapsed.TotalSeconds;
}
