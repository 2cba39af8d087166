using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A drawn scroll bar whose handle follows a ratio.</summary>
public sealed class ScrollBarCustomByMvk : Behaviour
{
    public Transform? content;
    public float min, max;

    public void Sync(float ratio)
    {
        if (!content.IsAlive()) return;
        float b = Math.Abs(max) > Math.Abs(min) ? max : min;
        content!.LocalPosition = new Vector2(ratio * b, 0f);
    }
}
