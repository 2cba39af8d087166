namespace Ragfight.Engine;

/// <summary>Where live particles are kept: in the world (they stay behind when the emitter moves) or on the emitter.</summary>
public enum ParticleSpace { World, Local }
