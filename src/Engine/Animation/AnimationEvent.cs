namespace Ragfight.Engine;

/// <summary>A call at a time of a clip: the method of that name (no arguments) on the components of the animator's object.</summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);
