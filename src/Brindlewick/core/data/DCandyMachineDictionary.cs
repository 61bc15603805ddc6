namespace Brindlewick.Core.Data;

/// <summary>The candy machine levels of "CandyMachine" by row number from 0.</summary>
public static class DCandyMachineDictionary
{
    public static OrderedDictionary<int, DCandyMachine> candyMachine { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => candyMachine = TableFill.ByPosition(rows, DCandyMachine.FromRow);
}
