namespace Ragfight.Engine;

/// <summary>
/// The two clocks of a frame. Game time is real time times <see cref="TimeScale"/>; real time runs on.
/// Inside FixedUpdate, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    public const int TargetFrameRate = 60;
    public const float DefaultFixedDeltaTime = 0.02f;

    static float timeScale = 1f;
    static float fixedDeltaTime = DefaultFixedDeltaTime;

    internal static double time, unscaledTime, fixedTime, realtimeSinceStartup;
    internal static float deltaTime, unscaledDeltaTime;
    internal static bool inFixedStep;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Length of one physics step in game seconds; 0 or less runs no step.</summary>
    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = float.IsNaN(value) ? 0f : value;
    }

    public static float DeltaTime => inFixedStep ? fixedDeltaTime : deltaTime;
    public static float UnscaledDeltaTime => unscaledDeltaTime;
    /// <summary>Game seconds since start.</summary>
    public static float GameTime => (float)time;
    /// <summary>Real seconds since start, as of this frame.</summary>
    public static float UnscaledTime => (float)unscaledTime;
    public static float FixedTime => (float)fixedTime;
    /// <summary>Real seconds since start, read from the clock now.</summary>
    public static float RealtimeSinceStartup => (float)realtimeSinceStartup;
    public static int FrameCount { get; internal set; }

    internal static double TimeAsDouble => time;
    internal static double UnscaledTimeAsDouble => unscaledTime;

    internal static void Reset()
    {
        timeScale = 1f; fixedDeltaTime = DefaultFixedDeltaTime;
        time = unscaledTime = fixedTime = realtimeSinceStartup = 0;
        deltaTime = unscaledDeltaTime = 0; inFixedStep = false; FrameCount = 0;
    }
}
