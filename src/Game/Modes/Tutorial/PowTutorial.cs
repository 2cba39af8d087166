using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks the item button the first fight points at.</summary>
public sealed class PowTutorial : Behaviour { }
