/*
 * Maps one row by fixed column position to a shop item, which DDecorationDictionary files under
 * its id.
 */
namespace Brindlewick.Core.Data;

/// <summary>A decoration, utensil or plate of the "MasterDecoration" table.</summary>
public sealed class DMasterDecoration
{
    public int id { get; init; }
    public string category { get; init; } = "";
    /// <summary>
    /// A localisation key, not display text: TableCheck looks column 2 up in "Localization", but
    /// does not check category.
    /// </summary>
    public string name { get; init; } = "";
    public int priceType { get; init; }
    /// <summary>
    /// TableCheck refuses a price below 0, while 0 passes.
    /// </summary>
    public int price { get; init; }
    public int sortNumber { get; init; }
    public int bakeryLv { get; init; }
    public bool lockedByDefault { get; init; }
    public bool enabled { get; init; }

    internal static DMasterDecoration FromRow(TableRow row) => new()
    {
        id = row.Int(0),
        category = row.Text(1),
        name = row.Text(2),
        priceType = row.Int(3),
        price = row.Int(4),
        sortNumber = row.Int(5),
        bakeryLv = row.Int(6),
        lockedByDefault = row.Bool(7),
        enabled = row.Bool(8),
    };
}
