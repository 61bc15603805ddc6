using Brindlewick.Core.Save.Format;

namespace Brindlewick.Core.Save;

/// <summary>
/// Decides whether a record read from a file can be played: every part the game reaches without
/// a test is there, and the invariants the record's writers keep hold. A file that fails is
/// treated like an unreadable one instead of crashing a scene later.
/// </summary>
public static class PlayerDataCheck
{
    /// <summary>
    /// What is wrong with the farm grid, or null. Checked before migrating too, since the
    /// migration builds templates the size of the grid.
    /// </summary>
    public static string? FarmProblem(DPlayerData data)
    {
        int side = data.farmTile?.Length ?? 0;
        if (data.farmTile == null || side > SaveLimits.MaxFarmSide
            || Array.Exists(data.farmTile, row => row == null || row.Length != side || Array.Exists(row, t => t == null)))
            return "the farm grid is missing, too wide, not square or has holes";
        return null;
    }

    /// <summary>What is wrong with a migrated record, or null when it is playable.</summary>
    public static string? Problem(DPlayerData data, int achievementRows)
    {
        if (FarmProblem(data) is string farm) return farm;
        int side = data.farmTile.Length;
        if (data.autoReplantData == null || data.autoReplantData.Length != DPlayerData.AutoReplantTemplateCount
            || Array.Exists(data.autoReplantData, t => t == null || t.Length != side || Array.Exists(t, row => row == null || row.Length != side)))
            return "the auto-plant templates do not match the farm";
        if (data.storageItem == null || data.storageItem.Any(e => e.Value == null || e.Key >= data.storageItemId))
            return "storage is missing, has empty entries or ids beyond the next free id";
        if (data.kitchenSlots == null || data.kitchenSlots.Length < DPlayerData.ApplianceCount
            || Array.Exists(data.kitchenSlots, list => list == null || list.Count == 0 || list.Contains(null!)))
            return "the kitchen slots are incomplete";
        if (data.readyFoods == null || data.readyFoods.Length < DPlayerData.ApplianceCount || Array.Exists(data.readyFoods, q => q == null))
            return "the ready foods are incomplete";
        if (data.ownedKitchenSlots == null || data.ownedKitchenSlots.Length < DPlayerData.ApplianceCount
            || data.ownedUtensils == null || data.ownedUtensils.Length < DPlayerData.ApplianceCount)
            return "the per-appliance counts are incomplete";
        if (data.achievement == null || data.achievement.Length < achievementRows || Array.Exists(data.achievement, a => a == null))
            return "the achievements are incomplete";
        if (data.deliveryOrders == null || Array.Exists(data.deliveryOrders, o => o == null || o.itemID == null || o.orderQty == null || o.itemType == null))
            return "the delivery orders are incomplete";
        if (data.spin == null || data.spin.ingredientsIDSpin == null)
            return "the prize wheel is missing";
        if (data.ownedStorage == null || data.ownedStorage.Length < DPlayerData.StorageKindCount)
            return "the storage shelves are missing";
        object?[] required =
        [
            data.ingredientsIDMarket, data.ingredientsStockMarket, data.marketSellItemCoin, data.marketSellTime,
            data.marketSoldDuration, data.isMarketSellHasItem, data.marketSellItemType, data.marketSellItemId,
            data.marketSellItemQty, data.ownedDecorations, data.equippedDecorations, data.ownedPlates,
            data.placedFood, data.placedFoodQty,
        ];
        if (Array.Exists(required, part => part == null)) return "market, decoration or plate arrays are missing";
        return null;
    }
}
