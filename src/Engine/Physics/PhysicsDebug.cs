namespace Ragfight.Engine;

/// <summary>
/// The developer's view of the physics: collider outlines and joints drawn over the frame. Switched on by
/// the host (<c>--debug-physics</c>); <see cref="ToggleKey"/> toggles it in runs with that option or <c>--dev</c>.
/// </summary>
public static class PhysicsDebug
{
    public const int DrawLayer = 1_000_000;

    public static bool Enabled { get; set; }
    public static Key ToggleKey { get; set; } = Key.F3;

    /// <summary>Where the world is on screen; null uses a view of 10 units' height centred on the origin.</summary>
    public static ICameraView? Camera { get; set; }

    /// <summary>The toggle key works: the run asked for the view or for developer keys.</summary>
    public static bool KeyAllowed => keyFromOption || DevMode.Enabled;
    static bool keyFromOption;

    /// <summary>Takes the host's switch.</summary>
    public static void Apply(HostOptions options)
    {
        keyFromOption = options.DebugPhysics;
        if (options.DebugPhysics) Enabled = true;
    }
}
