using Brindlewick.Core.Save;

namespace Brindlewick.Bakery;

/// <summary>The stored foods a plate can take: food entries holding units, in the order they were created.</summary>
public static class StoredFoods
{

    public static List<CStorageItem> list(DPlayerData data)
    {
        var foods = new List<CStorageItem>();
        foreach (CStorageItem item in data.storageItem.Values)
            if (item.itemType == ItemType.Food && item.qty > 0) foods.Add(item);
        return foods;
    }
}
