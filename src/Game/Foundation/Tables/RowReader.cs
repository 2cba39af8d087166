using Ragfight.Engine;

namespace Ragfight;

/// <summary>Reads one row of a table: true with the value, or false with what is wrong with the line.</summary>
public delegate bool RowReader<T>(TableRow row, out T value, out string error);
