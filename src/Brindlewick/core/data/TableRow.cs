using System.Globalization;

namespace Brindlewick.Core.Data;

/// <summary>
/// One data row of a table: its cells exactly as written (no trimming, empty cells kept) and the
/// typed reads of the table format. A cell that is missing or does not parse is a fault of the
/// shipped data and throws <see cref="DataTableException"/> naming the table and row.
/// </summary>
public sealed class TableRow
{
    public TableRow(string table, int row, int line, string[] cells)
    {
        Table = table;
        Row = row;
        Line = line;
        this.cells = cells;
    }

    public string Table { get; }

    /// <summary>Position among the data rows, from 1 (the header is not counted).</summary>
    public int Row { get; }

    /// <summary>Line of the resource text, from 1.</summary>
    public int Line { get; }

    public string[] cells { get; }

    public string Text(int column)
    {
        if (column >= cells.Length)
            throw Error($"has {cells.Length} cells, but column {column} is read");
        return cells[column];
    }

    /// <summary>A decimal integer: optional sign, blanks around it allowed.</summary>
    public int Int(int column)
    {
        string cell = Text(column);
        if (!int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            throw Error($"column {column} \"{cell}\" is not an integer");
        return value;
    }

    /// <summary>A decimal number with "." as its point, whatever the machine's culture.</summary>
    public float Float(int column)
    {
        string cell = Text(column);
        if (!float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw Error($"column {column} \"{cell}\" is not a decimal number");
        return value;
    }

    /// <summary>True only for the exact text "TRUE"; any other text is false.</summary>
    public bool Bool(int column) => Text(column) == "TRUE";

    public int[] Ints(int firstColumn, int count)
    {
        var values = new int[count];
        for (int i = 0; i < count; i++) values[i] = Int(firstColumn + i);
        return values;
    }

    public DataTableException Error(string problem) => new(Table, Row, Line, problem);
}
