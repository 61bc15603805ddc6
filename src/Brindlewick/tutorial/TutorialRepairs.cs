using Brindlewick.Core.Data;
using Brindlewick.Core.Save;

namespace Brindlewick.Tutorial;

/// <summary>
/// What a state of the walk-through expects of the save when it starts again from its first line: the gold of
/// that moment, at least the candy its purchases need, the stacks its steps take or fill, and none of the
/// purchases the state itself makes. A game closed in the middle of a state is put back this way, so every
/// control the script presses succeeds as it did the first time.
/// </summary>
public static class TutorialRepairs
{
    public const int Crop1 = 1, Ingredient9 = 9, Food1 = 1, Food2 = 2;
    public const int FirstUtensilDecoration = 1, FirstPlateDecoration = 6;
    public const int CheapRackKeyStock = 15;
    public const string CheapRackKey = "CHEAP_INGREDIENTS_COUNT_MARKET";
    public const string DefaultOwnedPlatesKey = "DEFAULT_OWNED_PLATES";

    /// <summary>Puts the record in the shape state <paramref name="state"/> starts from; states without repairs leave it as it is.</summary>
    public static void repair(DPlayerData d, int state, DateTime now)
    {
        switch (state)
        {
            case 0:
                d.money = 0;
                d.candy = 0;
                break;
            case 1:
                empty(d, ItemType.Crop, Crop1);
                d.money = 5000;
                break;
            case 2:
                d.money = 4958;
                break;
            case 3:
                if (d.ownedUtensils[0] == 1)
                {
                    d.ownedUtensils[0] = 0;
                    removeDecoration(d, FirstUtensilDecoration);
                }
                // The blender is taken back, so nothing it cooked in a later save may wait on its empty place.
                resetKitchen(d, now);
                d.money = 4948;
                break;
            case 4:
                resetKitchen(d, now);
                raiseCandy(d, 30);
                d.money = 1948;
                raise(d, ItemType.Crop, Crop1, 6);
                break;
            case 6:
            case 7:
                if (state == 6) empty(d, ItemType.Ingredient, Ingredient9);
                raise(d, ItemType.Crop, Crop1, 3);
                d.money = 1948;
                int rack = DConstants.get(CheapRackKey);
                if (rack >= 0 && rack < d.ingredientsStockMarket.Count) d.ingredientsStockMarket[rack] = CheapRackKeyStock;
                if (d.isMarketSellHasItem.Length > 0) d.isMarketSellHasItem[0] = false;
                break;
            case 8:
                resetKitchen(d, now);
                raiseCandy(d, 3);
                d.money = 1873;
                raise(d, ItemType.Crop, Crop1, 2);
                raise(d, ItemType.Ingredient, Ingredient9, 3);
                empty(d, ItemType.Food, Food2);
                break;
            case 9:
                givePlateBack(d);
                if (top(d, ItemType.Food, Food1) is CStorageItem food && food.qty <= 0) food.qty = 10;
                d.money = 1873;
                break;
            case 10:
                d.spin.todaySpinDone = false;
                d.spin.rewardPending = false;
                d.money = 1659;
                break;
            case 12:
                raiseCandy(d, 30);
                break;
            case 13:
                if (d.ownedUtensils[0] == 0) d.ownedUtensils[0] = 1;
                resetKitchen(d, now);
                raise(d, ItemType.Crop, Crop1, 3);
                raiseCandy(d, 29);
                break;
            case 14:
                raiseCandy(d, 18);
                break;
            case 19:
                d.deliveringToCustomer = -1;
                break;
        }
    }

    /// <summary>
    /// Plate 0 back in the shop. Its units go with it, and the count of owned plates is what is still owned,
    /// so the plate bought again is counted once and no customer walks to a plate that is not there.
    /// </summary>
    private static void givePlateBack(DPlayerData d)
    {
        if (d.ownedPlates.Length == 0 || d.ownedPlates[0] != 1) return;
        d.ownedPlates[0] = 0;
        d.placedFood[0] = -1;
        if (d.placedFoodQty.Length > 0) d.placedFoodQty[0] = 0;
        removeDecoration(d, FirstPlateDecoration);
        d.ownedPlatesTotal = d.ownedPlates.Count(p => p == 1);
    }

    /// <summary>The entry of an item holding the most units; the first in storage order on a tie.</summary>
    public static CStorageItem? top(DPlayerData d, int itemType, int itemId)
    {
        CStorageItem? best = null;
        foreach (CStorageItem entry in d.storageItem.Values)
            if (entry.itemType == itemType && entry.itemId == itemId && (best == null || entry.qty > best.qty)) best = entry;
        return best;
    }

    public static void empty(DPlayerData d, int itemType, int itemId)
    {
        if (top(d, itemType, itemId) is CStorageItem entry && entry.qty > 0) entry.qty = 0;
    }

    /// <summary>Sets the item's top entry to <paramref name="units"/> when it holds fewer; an item with no entry gets one.</summary>
    public static void raise(DPlayerData d, int itemType, int itemId, int units)
    {
        CStorageItem? entry = top(d, itemType, itemId);
        if (entry == null)
        {
            int id = d.storageItemId;
            d.storageItem[id] = new CStorageItem(id, itemType, itemId, units);
            d.storageItemId = id + 1;
            return;
        }
        if (entry.qty < units) entry.qty = units;
    }

    public static void raiseCandy(DPlayerData d, int candy)
    {
        if (d.candy <= candy - 1) d.candy = candy;
    }

    public static void removeDecoration(DPlayerData d, int decorationId) => d.ownedDecorations.Remove(decorationId);

    /// <summary>The first appliance's first slot made idle and its ready foods dropped, when it cooks or has food waiting.</summary>
    public static void resetKitchen(DPlayerData d, DateTime now)
    {
        if (d.kitchenSlots.Length == 0 || d.readyFoods.Length == 0) return;
        List<DKitchenSlot> slots = d.kitchenSlots[0];
        bool cooking = slots.Count > 0 && slots[0].isCooking;
        if (!cooking && d.readyFoods[0].Count == 0) return;
        if (slots.Count > 0) slots.RemoveAt(0);
        slots.Add(new DKitchenSlot(now));
        d.readyFoods[0].Clear();
    }

    /// <summary>The crops the farm's lines show, put in place in the record without saving when the farm opens in states 1, 2 and 12.</summary>
    public static void stageFarmTiles(DPlayerData d, DateTime now)
    {
        switch (d.tutorialState)
        {
            case 1:
            case 2:
                for (int column = 0; column < 3; column++)
                {
                    var tile = new CFarmTile(false, true, 0, -column, 1, null, false, false);
                    tile.plant!.isGrowing = true;
                    tile.plant.isReady = d.tutorialState == 1;
                    tile.plant.plantTime = d.tutorialState == 1 ? DateTime.MinValue : now;
                    d.farmTile[0][column] = tile;
                }
                break;
            case 12:
                var staged = new CFarmTile(false, true, -1, -1, 1, null, false, false);
                staged.plant!.isGrowing = true;
                staged.plant.plantTime = now;
                d.farmTile[1][1] = staged;
                break;
        }
    }

    /// <summary>
    /// The first lesson buys ingredient 9 from the first medium rack (<paramref name="slot"/>), so a new offer drawn
    /// while the walk-through runs puts it there with the lesson's units.
    /// </summary>
    public static void fixMarketRack(DPlayerData data, int slot)
    {
        List<int> ids = data.ingredientsIDMarket, stock = data.ingredientsStockMarket;
        if (slot < 0 || slot >= ids.Count) return;
        if (slot + 1 < ids.Count && ids[slot + 1] == Ingredient9)
        {
            (ids[slot], ids[slot + 1]) = (ids[slot + 1], ids[slot]);
            (stock[slot], stock[slot + 1]) = (stock[slot + 1], stock[slot]);
        }
        else ids[slot] = Ingredient9;
        stock[slot] = CheapRackKeyStock;
    }
}
