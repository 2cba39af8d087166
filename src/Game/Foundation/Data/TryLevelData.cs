using Ragfight.Engine;

namespace Ragfight;

/// <summary>The random hero of a try level.</summary>
public static class TryLevelData
{
    /// <summary>A hero number from 1..15 other than <paramref name="indexCurrent"/>.</summary>
    public static int RandomCharID(int indexCurrent)
    {
        int id;
        do id = Rng.Range(1, 16);
        while (id == indexCurrent);
        return id;
    }
}
