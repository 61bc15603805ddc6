namespace Brindlewick.Core.Data;

/// <summary>The crops of "MasterPlant" by id, in file order.</summary>
public static class DPlantDictionary
{
    public static OrderedDictionary<int, DMasterPlant> plants { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => plants = TableFill.Keyed(rows, r => r.Int(0), DMasterPlant.FromRow);
}
