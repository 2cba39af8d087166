namespace Ragfight;

/// <summary>
/// A text table of <c>content/</c>: its resource path, what a line that does not read does, whether blank
/// lines are rows (read, and so bad) or passed over, and the character between fields. A table whose row
/// index means something (the upgrade level of a hero's stats) names a bad line by that index, "row N" from 0,
/// rather than by its line number.
/// </summary>
public sealed record TableFormat(string Path, BadLine OnBadLine, bool BlankLinesAreRows = false, char Separator = '\t',
    bool NamedByRowIndex = false)
{
    public override string ToString() => Path;
}
