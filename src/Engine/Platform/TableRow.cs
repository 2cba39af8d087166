namespace Ragfight.Engine;

/// <summary>One line of a text table: its number in the text (from 1), the line itself and its fields.</summary>
public readonly record struct TableRow(int Line, string Text, string[] Fields)
{
    public int Count => Fields.Length;
    public string this[int index] => Fields[index];

    /// <summary>Nothing but white space on the line.</summary>
    public bool IsBlank => Text.AsSpan().Trim().IsEmpty;
}
