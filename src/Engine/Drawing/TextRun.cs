namespace Ragfight.Engine;

/// <summary>A piece of one line in one colour.</summary>
public readonly record struct TextRun(string Text, Color Color, float X, float Width, bool HasColorTag);
