using Ragfight.Engine;

namespace Ragfight;

/// <summary>The loop already runs at 60 frames a second; kept so scenes that carry it still build.</summary>
public sealed class FPSDisplay : Behaviour { }
