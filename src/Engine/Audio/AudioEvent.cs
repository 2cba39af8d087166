namespace Ragfight.Engine;

/// <summary>One thing that happened to a voice, at <see cref="Time"/> seconds of real time.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Clip, string Source, int Voice, double Time, float Volume, float Pitch, bool Loop);
