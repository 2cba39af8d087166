using System.Numerics;

namespace Ragfight.Engine;

/// <summary>One point of a contact, in world units.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
