namespace Brindlewick.Core.Data;

/// <summary>
/// A shipped data table breaks its format. The game cannot start without its tables, so start-up
/// stops with this message, which names the table and the row to fix.
/// </summary>
public sealed class DataTableException : Exception
{
    public DataTableException(string table, string problem)
        : base($"Data table \"{table}\": {problem}")
    {
        Table = table;
    }

    public DataTableException(string table, int row, int line, string problem)
        : base($"Data table \"{table}\", row {row} (line {line}): {problem}")
    {
        Table = table;
        Row = row;
        Line = line;
    }

    public string Table { get; }

    /// <summary>The data row, from 1 after the header; 0 when the table as a whole is at fault.</summary>
    public int Row { get; }

    /// <summary>The line of the resource text the row stands on, from 1.</summary>
    public int Line { get; }
}
