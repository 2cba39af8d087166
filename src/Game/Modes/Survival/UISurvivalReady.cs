using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks the survival entry's panel.</summary>
public sealed class UISurvivalReady : Behaviour { }
