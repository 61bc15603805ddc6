namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>The three storage kinds that have pictures, with the table each one is listed in.</summary>
public sealed record ItemKind(string FilePrefix, string Table)
{
    public static readonly ItemKind Crop = new("crop", "MasterPlant.txt");
    public static readonly ItemKind Ingredient = new("ingredient", "MasterIngredients.txt");
    public static readonly ItemKind Food = new("food", "MasterFoods.txt");

    public string FileName(int id) => $"items/{FilePrefix}_{id.ToString(System.Globalization.CultureInfo.InvariantCulture)}.png";
}
