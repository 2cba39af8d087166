namespace Ragfight.Engine;

/// <summary>One laid-out line: its runs, its width without trailing blanks.</summary>
public sealed class TextLine
{
    public readonly List<TextRun> Runs = new(2);
    public float Width;
}
