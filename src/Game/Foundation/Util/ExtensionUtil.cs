using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

public static class ExtensionUtil
{
    /// <summary>World origin, unit scale, no rotation.</summary>
    public static void ResetTransform(this Component component)
    {
        var t = component.Transform;
        t.Position = Vector2.Zero;
        t.LocalScale = Vector2.One;
        t.Rotation = 0f;
    }

    public static T PickARandom<T>(this List<T> list)
    {
        if (list is null || list.Count == 0) throw new InvalidOperationException("The list get random need count > 0");
        return list[Rng.Range(0, list.Count)];
    }

    public static T PickARandom<T>(this T[] array)
    {
        if (array is null || array.Length == 0) throw new InvalidOperationException("The array get random need count > 0");
        return array[Rng.Range(0, array.Length)];
    }
}
