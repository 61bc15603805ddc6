namespace Brindlewick.Core.Data;

/// <summary>A candy-to-money exchange offer of the "BuyMoney" table.</summary>
public sealed class DMoney
{
    public int moneyReceived { get; init; }
    public int candyNeeded { get; init; }

    internal static DMoney FromRow(TableRow row) => new() { moneyReceived = row.Int(0), candyNeeded = row.Int(1) };
}
