namespace Brindlewick.Bakery;

/// <summary>The shop's own texts: the button caption and the names of the decoration categories on the grid.</summary>
public static class ShopTexts
{
    public const string ShopButtonKey = "brindlewick.shop.1";

    private static readonly string[] Categories =
    [
        "Display Table", "Table", "Hanged", "Vase", "Plants", "Carpet", "Window", "Machine", "Drawer", "Rack", "Shelf", "Floor",
        "WallL", "WallR", "Sign", "Kitchen Table", "Bench", "OutPlant", "Small Bakery Table", "Fence",
    ];

    /// <summary>The grid label of a category: "brindlewick.shop.2" for the first, one more for each after.</summary>
    public static string CategoryKey(string category) => "brindlewick.shop." + (Array.IndexOf(Categories, category) + 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
