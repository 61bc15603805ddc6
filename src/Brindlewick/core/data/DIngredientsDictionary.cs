namespace Brindlewick.Core.Data;

/// <summary>The ingredients of "MasterIngredients" by id, in file order.</summary>
public static class DIngredientsDictionary
{
    public static OrderedDictionary<int, DMasterIngredients> ingredients { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => ingredients = TableFill.Keyed(rows, r => r.Int(0), DMasterIngredients.FromRow);
}
