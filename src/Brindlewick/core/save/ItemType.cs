namespace Brindlewick.Core.Save;

/// <summary>The kinds a storage entry holds (<see cref="CStorageItem.itemType"/>); also the pantry's shelves, in this order.</summary>
public static class ItemType
{
    public const int Crop = 1, Ingredient = 2, Food = 3;
}
