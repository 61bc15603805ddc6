using Brindlewick.Core;
using Brindlewick.Core.Save;

namespace Brindlewick.Kitchen;

/// <summary>
/// The stock the kitchen and the missing-items popup count: the first storage entry of an item, in
/// storage order, that still holds units. Units split over later entries are not added.
/// </summary>
public static class KitchenStock
{

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    public static CStorageItem? firstEntry(int itemType, int itemId)
    {
        foreach (CStorageItem item in data.storageItem.Values)
            if (item.itemType == itemType && item.itemId == itemId && item.qty > 0) return item;
        return null;
    }

    public static int held(int itemType, int itemId) => firstEntry(itemType, itemId)?.qty ?? 0;

    /// <summary>Whether any entry of the item was ever made, whatever it holds now.</summary>
    public static bool everHeld(int itemType, int itemId)
    {
        foreach (CStorageItem item in data.storageItem.Values)
            if (item.itemType == itemType && item.itemId == itemId) return true;
        return false;
    }
}
