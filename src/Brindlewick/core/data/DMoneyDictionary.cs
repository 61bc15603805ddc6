namespace Brindlewick.Core.Data;

/// <summary>The exchange offers of "BuyMoney" by row number from 0 (the exchange button's index).</summary>
public static class DMoneyDictionary
{
    public static OrderedDictionary<int, DMoney> convertToMoney { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => convertToMoney = TableFill.ByPosition(rows, DMoney.FromRow);
}
