using Ragfight.Engine;

namespace Ragfight;

/// <summary>A hand of an enemy that can take a weapon. Here only a marker the hand chooser keeps.</summary>
public sealed class AIPickWeapon : Behaviour { }
