using Brindlewick.Core.Data;
using Brindlewick.Core.Save;

namespace Brindlewick.Core;

/// <summary>
/// The storage capacity rule. Every owned shelf of a kind holds six stacks; an entry takes its
/// units divided by the stack size, rounded up. Callers differ in the stack size they count
/// with and in how they treat a partly filled stack, so each test is its own operation.
/// </summary>
public static class CStorageUtil
{
    public const int StacksPerShelf = 6;

    /// <summary>The stack size of the quick "is there a free stack" tests.</summary>
    public const int CountingStack = 100;

    /// <summary>A last stack holding more than this counts as full for single items from customers and the kitchen.</summary>
    public const int PartStackLimit = 90;

    public const string MaximumItemQuantityKey = "MAXIMUM_ITEM_QUANTITY";

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    /// <summary>Units of one shown stack, the constant "MAXIMUM_ITEM_QUANTITY".</summary>
    public static int maximumItemQuantity => DConstants.get(MaximumItemQuantityKey);

    public static int countUsedSlots(int itemType, int stackSize)
    {
        int used = 0;
        foreach (CStorageItem item in data.storageItem.Values)
            if (item.itemType == itemType && item.qty > 0) used += stacksOf(item.qty, stackSize);
        return used;
    }

    public static int getCapacity(int itemType) => data.ownedStorage[itemType - 1] * StacksPerShelf;

    public static bool isStorageFull(int itemType) => countUsedSlots(itemType, CountingStack) >= getCapacity(itemType);

    /// <summary>True refuses <paramref name="amount"/> units onto an entry of <paramref name="entryQty"/> (harvest, market).</summary>
    public static bool isMaxQuantity(int itemType, int entryQty, int amount)
    {
        int m = maximumItemQuantity;
        if (countUsedSlots(itemType, m) < getCapacity(itemType)) return false;
        int rest = entryQty % m;
        return rest == 0 || rest + amount > m;
    }

    /// <summary>True refuses one unit onto an entry of <paramref name="entryQty"/> (prize wheel).</summary>
    public static bool isMaxQuantityForOne(int itemType, int entryQty)
    {
        if (countUsedSlots(itemType, CountingStack) < getCapacity(itemType)) return false;
        int rest = entryQty % maximumItemQuantity;
        return rest == 0 || rest >= CountingStack;
    }

    /// <summary>True admits units of an item (customer tips, cooked food): a part-filled stack of it, or a free stack.</summary>
    public static bool hasRoomForItem(int itemType, int itemId)
    {
        foreach (CStorageItem item in data.storageItem.Values)
        {
            if (item.itemType != itemType || item.itemId != itemId || item.qty <= 0) continue;
            int rest = item.qty % CountingStack;
            if (rest is >= 1 and <= PartStackLimit) return true;
        }
        return countUsedSlots(itemType, CountingStack) < getCapacity(itemType);
    }

    /// <summary>The stacks <paramref name="qty"/> units fill: full ones, then the remainder.</summary>
    public static List<int> splitIntoStacks(int qty, int stackSize)
    {
        int count = stacksOf(qty, stackSize);
        var stacks = new List<int>(count);
        for (int i = 0; i < count; i++) stacks.Add(stackSize);
        int rest = qty % stackSize;
        if (count > 0 && rest != 0) stacks[count - 1] = rest;
        return stacks;
    }

    private static int stacksOf(int qty, int stackSize) => qty <= 0 ? 0 : (qty - 1) / stackSize + 1;
}
