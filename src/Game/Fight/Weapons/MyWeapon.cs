using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks an object as a weapon of the fight.</summary>
public sealed class MyWeapon : Behaviour { }
