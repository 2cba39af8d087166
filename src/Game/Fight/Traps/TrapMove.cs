namespace Ragfight;

/// <summary>How a trap piece moves.</summary>
public enum TrapMove { Still, Slide, Swing, Rise, Drift, Fly, Drop, Orbit }
