using Brindlewick.Core.Data;
using Brindlewick.Core.Save;

namespace Brindlewick.Bakery;

/// <summary>What a shop row shows, by the first rule that holds.</summary>
public enum ShopRowState
{
    LevelLocked,
    OwnedUtensilOrPlate,
    Shown,
    OwnedNotShown,
    ChainLocked,
    ForSale,
}

/// <summary>The outcome of a tap that would buy a row.</summary>
public enum PurchaseCheck
{
    Allowed,
    AlreadyOwned,
    LevelLocked,
    ChainLocked,

    /// <summary>The row has no place in the record (more rows than utensils, plates or slots): nothing may be charged for it.</summary>
    NoPlace,
    NotEnoughCoins,
    NotEnoughCandy,
}

/// <summary>The shop's catalogue rules on the record, shared by both shops.</summary>
public static class ShopRules
{
    public const int CoinPrice = 1;

    public static bool isItemTab(string tab) => tab is DecorationCatalog.Utensils or DecorationCatalog.Plate;

    public static ShopRowState rowState(DPlayerData data, IReadOnlyList<DMasterDecoration> list, int position, string tab, int slot)
    {
        DMasterDecoration row = list[position];
        if (data.bakeryLevel < row.bakeryLv) return ShopRowState.LevelLocked;
        if (data.ownedDecorations.Contains(row.id))
        {
            if (isItemTab(tab)) return ShopRowState.OwnedUtensilOrPlate;
            bool shown = slot >= 0 && slot < data.equippedDecorations.Length && data.equippedDecorations[slot] == position;
            return shown ? ShopRowState.Shown : ShopRowState.OwnedNotShown;
        }
        if (row.lockedByDefault && (position == 0 || !data.ownedDecorations.Contains(list[position - 1].id))) return ShopRowState.ChainLocked;
        return ShopRowState.ForSale;
    }

    /// <summary>What a row costs: a price below 0 pays nothing rather than paying the player.</summary>
    public static int effectivePrice(DMasterDecoration row) => Math.Max(0, row.price);

    /// <summary>
    /// Whether the row at <paramref name="position"/> may be bought now. Locks are checked here too, since code
    /// (the tutorial) taps rows directly, and the record's place for the row is checked before anything is paid.
    /// </summary>
    public static PurchaseCheck check(DPlayerData data, IReadOnlyList<DMasterDecoration> list, int position, string tab, int slot, int defaultOwnedPlates)
    {
        DMasterDecoration row = list[position];
        if (data.ownedDecorations.Contains(row.id)) return PurchaseCheck.AlreadyOwned;
        ShopRowState state = rowState(data, list, position, tab, slot);
        if (state == ShopRowState.LevelLocked) return PurchaseCheck.LevelLocked;
        if (state == ShopRowState.ChainLocked) return PurchaseCheck.ChainLocked;
        bool hasPlace = tab switch
        {
            DecorationCatalog.Utensils => position < data.ownedUtensils.Length,
            DecorationCatalog.Plate => position + defaultOwnedPlates < data.ownedPlates.Length,
            _ => slot >= 0 && slot < data.equippedDecorations.Length,
        };
        if (!hasPlace) return PurchaseCheck.NoPlace;
        int price = effectivePrice(row);
        if (row.priceType == CoinPrice) return data.money < price ? PurchaseCheck.NotEnoughCoins : PurchaseCheck.Allowed;
        return data.candy < price ? PurchaseCheck.NotEnoughCandy : PurchaseCheck.Allowed;
    }

    /// <summary>Records a purchase that <see cref="check"/> allowed, all but the gold (which goes through the currency service).</summary>
    public static void recordPurchase(DPlayerData data, DMasterDecoration row, int position, string tab, int slot, int defaultOwnedPlates, int plateCap)
    {
        data.ownedDecorations.Add(row.id);
        if (row.priceType != CoinPrice) data.candy -= effectivePrice(row);
        switch (tab)
        {
            case DecorationCatalog.Utensils:
                data.ownedUtensils[position] = 1;
                break;
            case DecorationCatalog.Plate:
                data.ownedPlates[position + defaultOwnedPlates] = 1;
                data.ownedPlatesTotal = platesInUse(data, plateCap);
                break;
            default:
                data.equippedDecorations[slot] = position;
                break;
        }
    }

    /// <summary>
    /// Customers serve plates 0 to total - 1, so the total reaches the highest owned plate (a plate bought out of order is
    /// served too); it never drops below what it was and never passes the room's cap.
    /// </summary>
    public static int platesInUse(DPlayerData data, int plateCap)
    {
        int highest = Array.LastIndexOf(data.ownedPlates, 1);
        return Math.Min(plateCap, Math.Max(data.ownedPlatesTotal + 1, highest + 1));
    }
}
