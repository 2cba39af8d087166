namespace Ragfight.Engine;

/// <summary>A state of an animator: a clip, and where to go when a clip that does not loop ends.</summary>
public sealed class AnimatorState
{
    internal readonly List<(string trigger, string to)> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, string? next)
    {
        Name = name; Clip = clip; Next = next;
    }

    public string Name { get; }
    /// <summary>The clip played in this state; none holds the pose.</summary>
    public AnimationClip? Clip { get; set; }
    /// <summary>The state entered when the clip ends (for clips that do not loop); none stays at the end.</summary>
    public string? Next { get; set; }
}
