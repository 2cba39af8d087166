using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A health bar in the world: its fill's horizontal scale is the ratio, and it stays upright whatever its parent does.</summary>
public sealed class HPBarScript : Behaviour
{
    public Transform? tFill;

    public void Change(float ratio)
    {
        if (tFill is null) return;
        var s = tFill.LocalScale;
        tFill.LocalScale = new Vector2(Math.Clamp(ratio, 0f, 1f), s.Y);
    }

    /// <summary>The ratio shown: the fill's horizontal scale.</summary>
    public float Ratio() => tFill?.LocalScale.X ?? 0f;

    public void Disable() => GameObject.SetActive(false);

    protected override void LateUpdate()
    {
        if (Transform.Rotation != 0f) Transform.Rotation = 0f;
    }
}
