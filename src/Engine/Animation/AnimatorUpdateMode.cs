namespace Ragfight.Engine;

/// <summary>Which clock drives an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops while paused, slows in slow motion.</summary>
    Normal,
    /// <summary>Real time: runs on whatever the time scale.</summary>
    UnscaledTime,
    /// <summary>Not advanced by the engine; its owner calls <see cref="Animator.Step"/>.</summary>
    Manual,
}
