/*
 * Walks a player record and gives a copy to the second and later places that hold an object
 * already met. Run goes through the farm, the plain arrays and lists, the orders, the kitchen and
 * the achievements, and these steps share one set of objects seen, so a link between two different
 * areas is found too. The place visited first keeps the original. Containers are separated before
 * their contents, because a copied array or list still points at the same elements.
 */
namespace Brindlewick.Core.Save;

/// <summary>
/// A save file can name one object from several places; this game writes that only for a recipe
/// that two cooking slots share. Anything else met twice comes from damage, and left shared it
/// would tie two parts of the game together (watering one tile waters another, buying a cooking
/// slot changes a plate), so each further place gets a copy of its own.
/// </summary>
internal sealed class PlayerDataUnshare(Action<string> note)
{
    /// <summary>
    /// Compared by identity, since separate arrays with equal contents are no damage. The set is
    /// not emptied between runs: a second Run on the same instance would take the record's parts
    /// for shared ones, so a pass needs a new instance.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>True the first time <paramref name="part"/> is met; null counts as met once.</summary>
    private bool First(object? part) => part == null || seen.Add(part);

    /// <summary>
    /// A null array comes back as null, since First lets it pass. Clone copies one level: numbers
    /// become independent, while object elements stay shared and need their own check by the
    /// caller.
    /// </summary>
    private T[] Own<T>(T[] array, string what)
    {
        if (First(array)) return array;
        note(what + " shared with another part, copied");
        return (T[])array.Clone();
    }

    private List<T> Own<T>(List<T> list, string what)
    {
        if (First(list)) return list;
        note(what + " shared with another part, copied");
        return [.. list];
    }

    public void Run(DPlayerData d)
    {
        // The farm grid must exist and have no null rows or tiles. The arrays handled below may
        // still be null, because padding comes after this pass.
        Farm(d);
        d.ownedStorage = Own(d.ownedStorage, "shelf counts");
        d.marketSellItemCoin = Own(d.marketSellItemCoin, "stall gold");
        d.marketSellTime = Own(d.marketSellTime, "stall sale times");
        d.marketSoldDuration = Own(d.marketSoldDuration, "stall sale durations");
        d.isMarketSellHasItem = Own(d.isMarketSellHasItem, "stall flags");
        d.marketSellItemType = Own(d.marketSellItemType, "stall item types");
        d.marketSellItemId = Own(d.marketSellItemId, "stall item ids");
        d.marketSellItemQty = Own(d.marketSellItemQty, "stall quantities");
        d.ownedKitchenSlots = Own(d.ownedKitchenSlots, "owned kitchen slots");
        d.equippedDecorations = Own(d.equippedDecorations, "equipped decorations");
        d.ownedUtensils = Own(d.ownedUtensils, "owned utensils");
        d.ownedPlates = Own(d.ownedPlates, "owned plates");
        d.placedFood = Own(d.placedFood, "plate foods");
        d.placedFoodQty = Own(d.placedFoodQty, "plate quantities");
        if (d.ingredientsIDMarket != null) d.ingredientsIDMarket = Own(d.ingredientsIDMarket, "market offer");
        if (d.ingredientsStockMarket != null) d.ingredientsStockMarket = Own(d.ingredientsStockMarket, "market stock");
        if (d.ownedDecorations != null) d.ownedDecorations = Own(d.ownedDecorations, "owned decorations");
        if (d.spin?.ingredientsIDSpin != null) d.spin.ingredientsIDSpin = Own(d.spin.ingredientsIDSpin, "prize wheel ingredients");
        Orders(d);
        Kitchen(d);
        if (d.achievement != null)
        {
            d.achievement = Own(d.achievement, "achievements");
            for (int i = 0; i < d.achievement.Length; i++)
            {
                CAchievement? a = d.achievement[i];
                // First is also true for null, so a null entry is skipped here and the copy below
                // can rely on a real object.
                if (First(a)) continue;
                d.achievement[i] = new CAchievement { level = a!.level, progress = a.progress, rewardClaimed = a.rewardClaimed };
                note($"achievement {i + 1} shared with another, copied");
            }
        }
    }

    private void Farm(DPlayerData d)
    {
        for (int i = 0; i < d.farmTile.Length; i++)
        {
            // The row is stored back before its tiles are touched; replacing a tile in a row that
            // two indexes share would change both.
            d.farmTile[i] = Own(d.farmTile[i], $"farm row {i}");
            CFarmTile[] row = d.farmTile[i];
            for (int j = 0; j < row.Length; j++)
            {
                CFarmTile tile = row[j];
                if (!First(tile))
                {
                    // The copy still refers to the same crop, so the check after it finds that
                    // crop already seen and copies it too. If tiles 0,0 and 1,2 are one object,
                    // 1,2 ends with a tile and a crop of its own, and two notes are made.
                    tile = row[j] = new CFarmTile(tile.isLocked, false, tile.isoPositionX, tile.isoPositionY, 0, null, false, false)
                    {
                        isOccupied = tile.isOccupied,
                        plant = tile.plant,
                        isDoubleGrowth = tile.isDoubleGrowth,
                        isInstantGrowth = tile.isInstantGrowth,
                    };
                    note($"farm tile {i},{j} shared with another, copied");
                }
                if (First(tile.plant)) continue;
                CFarmPlant plant = tile.plant!;
                tile.plant = new CFarmPlant(plant.id, plant.plantTime, plant.isGrowing, plant.isReady);
                note($"crop of farm tile {i},{j} shared with another, copied");
            }
        }
        if (d.autoReplantData == null) return;
        // Three levels are separated: the set, its templates and their rows of numbers. Nulls stay
        // in place; PlayerDataRepair makes the set anew when it finds one.
        d.autoReplantData = Own(d.autoReplantData, "auto-plant templates");
        for (int t = 0; t < d.autoReplantData.Length; t++)
        {
            if (d.autoReplantData[t] == null) continue;
            d.autoReplantData[t] = Own(d.autoReplantData[t], $"auto-plant template {t}");
            for (int r = 0; r < d.autoReplantData[t].Length; r++)
                if (d.autoReplantData[t][r] != null) d.autoReplantData[t][r] = Own(d.autoReplantData[t][r], $"auto-plant template {t} row {r}");
        }
    }

    private void Orders(DPlayerData d)
    {
        if (d.deliveryOrders == null) return;
        d.deliveryOrders = Own(d.deliveryOrders, "delivery orders");
        for (int i = 0; i < d.deliveryOrders.Length; i++)
        {
            CDeliveryOrder? order = d.deliveryOrders[i];
            if (order == null) continue;
            if (!First(order))
            {
                // The copy takes over the same three item arrays, which the checks below then find
                // already seen and copy. Those checks also catch one array used twice within a
                // single order, for instance as ids and quantities.
                order = d.deliveryOrders[i] = new CDeliveryOrder(order.WaitDone)
                {
                    clientID = order.clientID, reward = order.reward, itemID = order.itemID, orderQty = order.orderQty, itemType = order.itemType,
                    isActive = order.isActive, description = order.description,
                };
                note($"delivery order {i} shared with another, copied");
            }
            if (order.itemID != null) order.itemID = Own(order.itemID, $"delivery order {i} items");
            if (order.orderQty != null) order.orderQty = Own(order.orderQty, $"delivery order {i} quantities");
            if (order.itemType != null) order.itemType = Own(order.itemType, $"delivery order {i} item types");
        }
    }

    private void Kitchen(DPlayerData d)
    {
        if (d.kitchenSlots != null)
        {
            d.kitchenSlots = Own(d.kitchenSlots, "kitchen slot lists");
            for (int i = 0; i < d.kitchenSlots.Length; i++)
            {
                if (d.kitchenSlots[i] == null) continue;
                // The loop works on the list now stored in the record; slots replaced in a list
                // still shared would change under both appliances.
                List<DKitchenSlot> slots = d.kitchenSlots[i] = Own(d.kitchenSlots[i], $"appliance {i + 1} slots");
                for (int k = 0; k < slots.Count; k++)
                {
                    DKitchenSlot? slot = slots[k];
                    // A null slot passes as met for the first time and is left for
                    // PlayerDataRepair to make idle.
                    if (First(slot)) continue;
                    // The recipe inside may stay shared: slots cooking the same dish are written that way.
                    slots[k] = new DKitchenSlot(DateTime.MinValue) { isCooking = slot!.isCooking, food = slot.food, cookingStart = slot.cookingStart };
                    note($"appliance {i + 1} slot {k} shared with another, copied");
                }
            }
        }
        if (d.readyFoods == null) return;
        d.readyFoods = Own(d.readyFoods, "ready food queues");
        for (int i = 0; i < d.readyFoods.Length; i++)
        {
            Queue<int>? queue = d.readyFoods[i];
            // Building a queue from another keeps the order of its foods, and the ids are plain
            // numbers, so nothing deeper needs separating.
            if (First(queue)) continue;
            d.readyFoods[i] = new Queue<int>(queue!);
            note($"appliance {i + 1} ready foods shared with another, copied");
        }
    }
}
