using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks the daily reward scene's root.</summary>
public sealed class DailyCantro : Behaviour { }
