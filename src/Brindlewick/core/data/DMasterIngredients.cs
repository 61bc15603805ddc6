/*
 * Maps one row by fixed column position to an ingredient, whose name is a localisation key.
 */
namespace Brindlewick.Core.Data;

/// <summary>An ingredient of the "MasterIngredients" table.</summary>
public sealed class DMasterIngredients
{
    public int id { get; init; }
    public string name { get; init; } = "";
    /// <summary>
    /// TableCheck refuses a value below 0 here and in both sell prices, columns 2 to 4.
    /// </summary>
    public int price { get; init; }
    public int sellPrice { get; init; }
    public int marketSellPrice { get; init; }

    internal static DMasterIngredients FromRow(TableRow row) => new()
    {
        id = row.Int(0),
        name = row.Text(1),
        price = row.Int(2),
        sellPrice = row.Int(3),
        marketSellPrice = row.Int(4),
    };
}
