namespace Ragfight.Engine;

/// <summary>
/// The developer's view of the physics: collider outlines and joints drawn over the frame. Toggled by
/// <see cref="ToggleKey"/> or switched on by the host (<c>--debug-physics</c>).
/// </summary>
public static class PhysicsDebug
{
    public const int DrawLayer = 1_000_000;

    public static bool Enabled { get; set; }
    public static Key ToggleKey { get; set; } = Key.F3;

    /// <summary>Where the world is on screen; null uses a view of 10 units' height centred on the origin.</summary>
    public static ICameraView? Camera { get; set; }

    /// <summary>Takes the host's switch.</summary>
    public static void Apply(HostOptions options) { if (options.DebugPhysics) Enabled = true; }
}
