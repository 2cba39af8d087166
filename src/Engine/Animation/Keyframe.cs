namespace Ragfight.Engine;

/// <summary>
/// One key of a curve. Tangents are slopes (value per second); an infinite out tangent (or in tangent of the
/// next key) holds the value until the next key, which is how on/off flags are keyed.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
