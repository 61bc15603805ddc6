namespace Brindlewick.Core.Data;

/// <summary>The shop items of "MasterDecoration" by id, in file order (a new game owns the free ones in this order).</summary>
public static class DDecorationDictionary
{
    public static OrderedDictionary<int, DMasterDecoration> decorations { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => decorations = TableFill.Keyed(rows, r => r.Int(0), DMasterDecoration.FromRow);
}
