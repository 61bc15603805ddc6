/*
 * Maps one row by fixed column position to a crop, which DPlantDictionary files under its id; a
 * repeated id stops the load.
 */
namespace Brindlewick.Core.Data;

/// <summary>A crop of the "MasterPlant" table.</summary>
public sealed class DMasterPlant
{
    public int id { get; init; }
    /// <summary>
    /// Like desc, a localisation key that must be present in "Localization".
    /// </summary>
    public string name { get; init; } = "";
    public string desc { get; init; } = "";
    public int star { get; init; }
    public float growTime { get; init; }
    public int reapQty { get; init; }
    public int price { get; init; }
    public int sellPrice { get; init; }
    public int doubleGrowth { get; init; }
    public float instantGrowth { get; init; }
    public int marketSellPrice { get; init; }
    public float instantFinishBakery { get; init; }

    /// <summary>
    /// TableCheck.NotNegative repeats the numbers of columns 4 to 11, so a moved column must change
    /// in both places; marketSellPrice, for one, is 10 in each.
    /// </summary>
    internal static DMasterPlant FromRow(TableRow row) => new()
    {
        id = row.Int(0),
        name = row.Text(1),
        desc = row.Text(2),
        star = row.Int(3),
        growTime = row.Float(4),
        reapQty = row.Int(5),
        price = row.Int(6),
        sellPrice = row.Int(7),
        doubleGrowth = row.Int(8),
        instantGrowth = row.Float(9),
        marketSellPrice = row.Int(10),
        instantFinishBakery = row.Float(11),
    };
}
