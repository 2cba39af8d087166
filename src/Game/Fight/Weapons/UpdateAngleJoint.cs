using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks a weapon part whose joint angle follows its holder.</summary>
public sealed class UpdateAngleJoint : Behaviour { }
