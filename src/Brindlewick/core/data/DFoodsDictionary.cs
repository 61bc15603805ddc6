namespace Brindlewick.Core.Data;

/// <summary>The recipes of "MasterFoods" by food id, in file order.</summary>
public static class DFoodsDictionary
{
    public static OrderedDictionary<int, DMasterFoods> foods { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => foods = TableFill.Keyed(rows, r => r.Int(0), DMasterFoods.FromRow);
}
