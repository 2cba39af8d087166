namespace Ragfight.Engine;

/// <summary>One keyed value of a clip. <see cref="Path"/> is relative to the animator's object ("" is the object itself, "Panel/Title" a descendant).</summary>
public sealed class AnimationTrack(string path, AnimatedProperty property, AnimationCurve curve)
{
    public string Path { get; } = path ?? "";
    public AnimatedProperty Property { get; } = property;
    public AnimationCurve Curve { get; } = curve;
}
