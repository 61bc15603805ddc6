namespace Brindlewick.Core.Data;

/// <summary>The "FarmExpandPrice" table: farm expansions already bought to the gold price of the next one.</summary>
public static class DFarmExpandPrice
{
    public static OrderedDictionary<int, int> expandPrice { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => expandPrice = TableFill.Keyed(rows, r => r.Int(0), r => r.Int(1));
}
