namespace Ragfight;

/// <summary>Adds for stored counters: a counter at the top of its range stays there instead of wrapping to a negative number.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
