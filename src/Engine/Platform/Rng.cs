namespace Ragfight.Engine;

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
