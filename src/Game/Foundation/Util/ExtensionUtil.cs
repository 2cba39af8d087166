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

    /// <summary>A carousel's step: turns the first <paramref name="count"/> items one place round; forward, the
    /// first goes to the end, back, the last to the front.</summary>
    public static void Turn<T>(this T[] items, int count, bool forward)
    {
        if (forward)
        {
            var first = items[0];
            Array.Copy(items, 1, items, 0, count - 1);
            items[count - 1] = first;
        }
        else
        {
            var last = items[count - 1];
            Array.Copy(items, 0, items, 1, count - 1);
            items[0] = last;
        }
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
