namespace Ragfight.Engine;

/// <summary>Where a text block sits in its box.</summary>
public enum TextAnchor : byte { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
