using Ragfight.Engine;

namespace Ragfight;

/// <summary>A marker of the upgrade scene; it has no behaviour.</summary>
public sealed class UpgradeManger : Behaviour { }
