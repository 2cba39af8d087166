namespace Ragfight;

/// <summary>What a table does with a line it cannot read; each table names its own in <see cref="ContentTables"/>.</summary>
public enum BadLine
{
    /// <summary>The line is logged and left out; the rows around it stand.</summary>
    Skip,
    /// <summary>The line is logged and counts as the row before it (the first as the default row), so rows keep their places.</summary>
    RepeatPrevious,
    /// <summary>The line is logged and reading ends there; the rows before it stand.</summary>
    StopReading,
    /// <summary>The line is logged and the whole table is refused.</summary>
    RefuseTable,
}
