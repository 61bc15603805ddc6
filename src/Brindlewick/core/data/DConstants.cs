namespace Brindlewick.Core.Data;

/// <summary>The named integer constants of the "Constants" table.</summary>
public static class DConstants
{
    public static OrderedDictionary<string, int> constants { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) =>
        constants = TableFill.Keyed(rows, r => r.Text(0), r => r.Int(1));

    /// <summary>The constant's value; a name the table lacks reads as 0.</summary>
    public static int get(string name) => constants.GetValueOrDefault(name);
}
