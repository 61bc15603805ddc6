/*
 * Checks a loaded player record against the game's tables and corrects it in place, collecting
 * lines of text that name the mends. Run first separates objects that several places share, then
 * mends one area of the game after another, and ends with the time stamps, a step that reads parts
 * the earlier ones fill in. RunTimes is the short path to that last step for a record that is
 * already whole. The area methods share one record, one clock reading and one list of mends. Small
 * helpers return a sound value untouched, and otherwise note the change and return a replacement.
 */
using System.Globalization;
using Brindlewick.Core.Data;

namespace Brindlewick.Core.Save;

/// <summary>
/// Mends a record read from outside so the game can play it: parts that are missing or too short
/// are filled in as a new game has them, and every value is brought into the range the game and
/// its tables give it (balances and counts at least 0, levels and ids to what the tables hold,
/// entries of unknown items dropped, time stamps no further ahead than their timer's full length).
/// A player keeps what can be kept; each mend is named so it can be logged. A record written by
/// this game passes through unchanged.
/// </summary>
public sealed class PlayerDataRepair
{
    /// <summary>The wait of a delivery slot after an order is removed; the longest a slot waits.</summary>
    public const double DeliveryWaitSeconds = 15 * 60;

    public const int LowestBakeryLevel = 1, HighestBakeryLevel = 3;

    /// <summary>Storage ids above this are damage: years of play use a few thousand.</summary>
    public const int HighestStorageId = int.MaxValue / 2;


    private readonly DPlayerData data;
    /// <summary>
    /// One clock reading serves the whole pass: new orders and slots are built with it and Times
    /// measures against it, so both agree on what counts as now.
    /// </summary>
    private readonly DateTime now;
    private readonly List<string> repairs = [];

    private PlayerDataRepair(DPlayerData data, DateTime now)
    {
        this.data = data;
        this.now = now;
    }

    /// <summary>Mends <paramref name="data"/> in place (after the migration); the mends made, empty when none was needed.</summary>
    public static IReadOnlyList<string> Run(DPlayerData data, DateTime now)
    {
        var repair = new PlayerDataRepair(data, now);
        // Must come before the areas below, because they write into arrays in place. If one array
        // served as both owned plates and owned kitchen slots, holding the plates to 0 or 1 would
        // cut the slot counts too.
        new PlayerDataUnshare(repair.Note).Run(data);
        repair.Balances();
        repair.Storage();
        repair.Farm();
        repair.Market();
        repair.Orders();
        repair.Achievements();
        repair.Spin();
        repair.Kitchen();
        repair.Bakery();
        repair.Levels();
        // Goes last because it reads the orders, the wheel, the stalls and the kitchen slots
        // without null checks and looks crops up directly by id. Before Farm had run, an unknown
        // crop with a planting time would make that lookup fail.
        repair.Times();
        return repair.repairs;
    }

    /// <summary>Puts every farm tile record at its own place on the grid, where every build puts it.</summary>
    public static void PlaceFarmTiles(DPlayerData data)
    {
        // Row and column are negated, so the tile at [2][3] stands at -2, -3. Farm follows the
        // same rule when it resets a position. A null row or tile would throw.
        for (int i = 0; i < data.farmTile.Length; i++)
            for (int j = 0; j < data.farmTile[i].Length; j++)
                (data.farmTile[i][j].isoPositionX, data.farmTile[i][j].isoPositionY) = (-i, -j);
    }

    /// <summary>
    /// Only the time stamps of <see cref="Run"/>: a clock set back while the game runs leaves timers
    /// further ahead than they can run, which a load would mend; the game mends them before each save,
    /// so every record it writes reads back as written. The mends made, empty when none was needed.
    /// </summary>
    public static IReadOnlyList<string> RunTimes(DPlayerData data, DateTime now)
    {
        // No unsharing, padding or table checks happen on this path, so the record must already be
        // complete, with its planted crops known to the tables, as it is after Run.
        var repair = new PlayerDataRepair(data, now);
        repair.Times();
        return repair.repairs;
    }

    /// <summary>Whether an item of <paramref name="itemType"/> with <paramref name="itemId"/> is in the tables.</summary>
    public static bool IsKnownItem(int itemType, int itemId) => itemType switch
    {
        ItemType.Crop => DPlantDictionary.plants.ContainsKey(itemId),
        ItemType.Ingredient => DIngredientsDictionary.ingredients.ContainsKey(itemId),
        ItemType.Food => DFoodsDictionary.foods.ContainsKey(itemId),
        _ => false,
    };

    private void Note(string what) => repairs.Add(what);

    /// <summary>
    /// Invariant digits keep the notes alike under any culture. Achievements also builds its table
    /// keys with this, so another format, such as one with group separators, could make those
    /// lookups miss.
    /// </summary>
    private static string N(long value) => value.ToString(CultureInfo.InvariantCulture);

    private int AtLeast(int value, int lowest, string what)
    {
        if (value >= lowest) return value;
        Note($"{what} {N(value)} raised to {N(lowest)}");
        return lowest;
    }

    private int Within(int value, int lowest, int highest, string what)
    {
        if (value >= lowest && value <= highest) return value;
        // Math.Clamp throws when its lower end exceeds its upper one, so a highest below the
        // lowest is lifted first. With a range of 1 to 10, 14 becomes 10 and -3 becomes 1; with 1
        // to 0, the result is 1.
        int kept = Math.Clamp(value, lowest, Math.Max(lowest, highest));
        Note($"{what} {N(value)} brought to {N(kept)}");
        return kept;
    }

    private float Duration(float seconds, string what)
    {
        // Testing for negative numbers alone would let positive infinity through, so finiteness is
        // checked first, which also catches NaN. Zero is a valid length.
        if (float.IsFinite(seconds) && seconds >= 0) return seconds;
        Note($"{what} {seconds.ToString(CultureInfo.InvariantCulture)} set to 0");
        return 0f;
    }

    /// <summary>An array of exactly <paramref name="length"/> entries or more, the missing ones filled.</summary>
    private T[] Padded<T>(T[]? array, int length, Func<T> fill, string what)
    {
        // A longer array is kept whole. Null entries inside an array are kept as well, so callers
        // with arrays of objects look for those themselves.
        if (array != null && array.Length >= length) return array;
        int had = array?.Length ?? 0;
        var padded = new T[length];
        // With 8 entries wanted and 5 present, indexes 0 to 4 carry over and 5 to 7 are filled.
        // The filler is called once per gap, so slots and queues come out as separate instances.
        for (int i = 0; i < length; i++) padded[i] = i < had ? array![i] : fill();
        Note(array == null ? $"{what} missing, made anew" : $"{what} had {N(had)} of {N(length)} entries, padded");
        return padded;
    }

    private void Balances()
    {
        data.money = AtLeast(data.money, 0, "gold");
        data.candy = AtLeast(data.candy, 0, "candy");
        data.offlineEarnings = AtLeast(data.offlineEarnings, 0, "offline earnings");
        data.totalEarnings = AtLeast(data.totalEarnings, 0, "total earnings");
        data.totalExpense = AtLeast(data.totalExpense, 0, "total expense");
        data.totalHarvest = AtLeast(data.totalHarvest, 0, "total harvest");
        data.totalCooked = AtLeast(data.totalCooked, 0, "total cooked");
        data.totalCustomer = AtLeast(data.totalCustomer, 0, "total customers");
    }

    private void Storage()
    {
        data.storageItem ??= new();
        int highest = 0;
        // PlayerDataUnshare does not visit the storage entries, so they get their identity check
        // here. Comparing by reference leaves two separate entries with equal contents alone.
        var seen = new HashSet<CStorageItem>(ReferenceEqualityComparer.Instance);
        foreach (int id in data.storageItem.Keys.ToList())
        {
            CStorageItem? item = data.storageItem[id];
            if (item != null && !seen.Add(item))
            {
                // One entry filed under two ids: each id gets an entry of its own.
                item = data.storageItem[id] = new CStorageItem(id, item.itemType, item.itemId, item.qty);
                Note($"storage entry {N(id)} shared with another id, copied");
            }
            // The table check follows the copying, so a shared entry of an unknown item is dropped
            // under both of its ids. A dropped id does not count towards the highest.
            if (item == null || !IsKnownItem(item.itemType, item.itemId))
            {
                data.storageItem.Remove(id);
                Note(item == null ? $"empty storage entry {N(id)} dropped"
                    : $"storage entry {N(id)} of unknown item {N(item.itemType)}/{N(item.itemId)} dropped");
                continue;
            }
            // The key wins over the id inside the entry, since the highest id and the next free
            // one are worked out from keys.
            if (item.id != id)
            {
                Note($"storage entry {N(id)} carried id {N(item.id)}, set to its key");
                item.id = id;
            }
            item.qty = AtLeast(item.qty, 0, $"storage entry {N(id)} quantity");
            highest = Math.Max(highest, id);
        }
        if (highest > HighestStorageId)
        {
            // Ids this high leave no room for the ids still to come: the entries are numbered anew in their order.
            var renumbered = new OrderedDictionary<int, CStorageItem>();
            foreach (CStorageItem item in data.storageItem.Values)
            {
                // Count is read before the entry is added, so the first gets 1 and the last gets
                // the number of entries. Key and entry id take the same number, which keeps the
                // match made in the loop above.
                item.id = renumbered.Count + 1;
                renumbered.Add(item.id, item);
            }
            data.storageItem = renumbered;
            highest = renumbered.Count;
            Note($"storage ids up to {N(highest)} numbered anew from 1");
        }
        // The next free id must lie above those in use, or a new entry would collide with an old
        // one. With 7 as the highest, a stored 5 becomes 8, while 8 or 20 stays. Empty storage has
        // a highest of 0 and accepts 1. The upper limit leaves room to count on within an int.
        if (data.storageItemId <= highest || data.storageItemId < 1 || data.storageItemId > HighestStorageId + 1)
        {
            Note($"next free storage id {N(data.storageItemId)} set to {N(highest + 1)}");
            data.storageItemId = highest + 1;
        }

        int shelves = Math.Max(1, DConstants.get(SRackContent.MaxRackKey) * SRack.ShelvesPerPage);
        data.ownedStorage = Padded(data.ownedStorage, DPlayerData.StorageKindCount, () => 1, "storage shelves");
        for (int i = 0; i < DPlayerData.StorageKindCount; i++)
            data.ownedStorage[i] = Within(data.ownedStorage[i], 1, shelves, $"shelves of storage kind {N(i + 1)}");
    }

    private void Farm()
    {
        int side = data.farmTile.Length;
        // Templates are square grids as wide as the farm, so they can be indexed with farm
        // coordinates. One wrong count, missing grid or row of the wrong length replaces the
        // entire set; nothing is padded piecemeal.
        if (data.autoReplantData == null || data.autoReplantData.Length != DPlayerData.AutoReplantTemplateCount
            || Array.Exists(data.autoReplantData, t => t == null || t.Length != side || Array.Exists(t, row => row == null || row.Length != side)))
        {
            data.autoReplantData = NewGame.EmptyAutoReplantTemplates(side);
            Note("auto-plant templates did not match the farm, made anew");
        }
        data.ownedFarmTiles = Within(data.ownedFarmTiles, Math.Min(1, side), side, "unlocked farm side");
        for (int i = 0; i < side; i++)
            for (int j = 0; j < side; j++)
            {
                CFarmTile tile = data.farmTile[i][j];
                if (!float.IsFinite(tile.isoPositionX) || !float.IsFinite(tile.isoPositionY))
                {
                    tile.isoPositionX = -i;
                    tile.isoPositionY = -j;
                    Note($"farm tile {N(i)},{N(j)} position reset");
                }
                bool known = tile.plant != null && DPlantDictionary.plants.ContainsKey(tile.plant.id);
                // A harvested plot is no longer occupied but keeps its last crop, as the farm leaves it.
                if ((tile.isOccupied && !known) || (tile.plant != null && !known))
                {
                    // Two cases end here: an occupied plot whose crop is missing or unknown, and a
                    // free plot with an unknown crop left on it. The growth flags are cleared too,
                    // so neither stays set on an empty plot.
                    Note($"farm tile {N(i)},{N(j)} held {(tile.plant == null ? "no crop" : "unknown crop " + N(tile.plant.id))}, cleared");
                    tile.isOccupied = false;
                    tile.plant = null;
                    tile.isDoubleGrowth = false;
                    tile.isInstantGrowth = false;
                }
            }
        // An entry of 0 stands for no crop and skips the lookup. An unknown id becomes 0, so the
        // rest of its template survives.
        foreach (int[][] template in data.autoReplantData)
            foreach (int[] row in template)
                for (int j = 0; j < row.Length; j++)
                    if (row[j] != 0 && !DPlantDictionary.plants.ContainsKey(row[j]))
                    {
                        Note($"auto-plant entry of unknown crop {N(row[j])} cleared");
                        row[j] = 0;
                    }
    }

    private void Market()
    {
        const int stalls = DPlayerData.MarketStallCount;
        // A stall is spread over seven parallel arrays indexed by stall number, so they must all
        // reach the full count before the loop below reads them together.
        data.marketSellItemCoin = Padded(data.marketSellItemCoin, stalls, () => 0, "stall gold");
        data.marketSellTime = Padded(data.marketSellTime, stalls, () => DateTime.MinValue, "stall sale times");
        data.marketSoldDuration = Padded(data.marketSoldDuration, stalls, () => 0f, "stall sale durations");
        data.isMarketSellHasItem = Padded(data.isMarketSellHasItem, stalls, () => false, "stall flags");
        data.marketSellItemType = Padded(data.marketSellItemType, stalls, () => 0, "stall item types");
        data.marketSellItemId = Padded(data.marketSellItemId, stalls, () => 0, "stall item ids");
        data.marketSellItemQty = Padded(data.marketSellItemQty, stalls, () => 0, "stall quantities");
        data.ownedMarketRack = Within(data.ownedMarketRack, 2, stalls, "market stalls owned");
        for (int i = 0; i < stalls; i++)
        {
            string stall = $"stall {N(i)}";
            data.marketSellItemCoin[i] = AtLeast(data.marketSellItemCoin[i], 0, stall + " gold");
            data.marketSellItemQty[i] = AtLeast(data.marketSellItemQty[i], 0, stall + " quantity");
            data.marketSoldDuration[i] = Duration(data.marketSoldDuration[i], stall + " sale duration");
            // Items are checked for stalls flagged as holding something; an empty stall may carry
            // leftovers. Emptying one zeroes its gold and quantity but leaves its sale time and
            // duration, and Times still checks the sale time.
            if (data.isMarketSellHasItem[i] && !IsKnownItem(data.marketSellItemType[i], data.marketSellItemId[i]))
            {
                Note($"{stall} held unknown item {N(data.marketSellItemType[i])}/{N(data.marketSellItemId[i])}, emptied");
                data.isMarketSellHasItem[i] = false;
                data.marketSellItemCoin[i] = data.marketSellItemType[i] = data.marketSellItemId[i] = data.marketSellItemQty[i] = 0;
            }
        }

        data.ingredientsIDMarket ??= [];
        data.ingredientsStockMarket ??= [];
        // Ids and stock are matched by position. When the lengths differ, the pairing can no
        // longer be relied on, so the whole offer is discarded, as it is for a single unknown id.
        // Two empty lists count as sound.
        bool offerBroken = data.ingredientsIDMarket.Count != data.ingredientsStockMarket.Count
            || data.ingredientsIDMarket.Exists(id => !DIngredientsDictionary.ingredients.ContainsKey(id));
        if (offerBroken)
        {
            // The racks go with the offer they were drawn from: the market draws a new one.
            Note("market offer damaged, to be drawn again");
            data.ingredientsIDMarket.Clear();
            data.ingredientsStockMarket.Clear();
            data.marketIngredientsRandomed = false;
        }
        for (int i = 0; i < data.ingredientsStockMarket.Count; i++)
            data.ingredientsStockMarket[i] = AtLeast(data.ingredientsStockMarket[i], 0, $"market rack {N(i)} stock");
    }

    private void Orders()
    {
        data.deliveryOrders = Padded(data.deliveryOrders, DPlayerData.DeliveryOrderCount, () => new CDeliveryOrder(now), "delivery orders");
        int characters = DCharacterDictionary.characters.Count;
        for (int i = 0; i < data.deliveryOrders.Length; i++)
        {
            string name = $"delivery order {N(i)}";
            CDeliveryOrder? order = data.deliveryOrders[i];
            if (order == null)
            {
                data.deliveryOrders[i] = new CDeliveryOrder(now);
                Note(name + " missing, made anew");
                continue;
            }
            order.clientID = Within(order.clientID, 0, characters, name + " customer");
            order.reward = AtLeast(order.reward, 0, name + " reward");
            int[] ids = order.itemID ?? [], quantities = order.orderQty ?? [], types = order.itemType ?? [];
            // The three arrays describe item lines by position, so the shortest sets how many are
            // complete. With 3 ids, 2 quantities and 3 types, two lines are examined and the third
            // is lost.
            int lines = Math.Min(ids.Length, Math.Min(quantities.Length, types.Length));
            bool broken = order.itemID == null || order.orderQty == null || order.itemType == null
                || ids.Length != lines || quantities.Length != lines || types.Length != lines;
            // Lines of an inactive order are kept unchecked. In an active one, a line goes when
            // its item is unknown or its quantity negative; a quantity of 0 stays.
            var kept = new List<int>();
            for (int k = 0; k < lines; k++)
                if (!order.isActive || (IsKnownItem(types[k], ids[k]) && quantities[k] >= 0)) kept.Add(k);
            if (!broken && kept.Count == lines) continue;
            if (kept.Count == 0)
            {
                // The withdrawn order gets a single line of zeros, so its arrays are neither null
                // nor empty. If it was active, its wait is set to now and the withdrawal costs no
                // delay; an order already inactive keeps its own time.
                Note(name + " held no item the tables know, withdrawn");
                order.itemID = [0];
                order.orderQty = [0];
                order.itemType = [0];
                if (order.isActive) order.WaitDone = now;
                order.isActive = false;
                continue;
            }
            Note($"{name} kept {N(kept.Count)} of its {N(Math.Max(ids.Length, Math.Max(quantities.Length, types.Length)))} item lines");
            order.itemID = [.. kept.Select(k => ids[k])];
            order.orderQty = [.. kept.Select(k => quantities[k])];
            order.itemType = [.. kept.Select(k => types[k])];
        }
        // The range starts at -1, one below the first index, so a record that points at no order
        // is left as it is.
        data.deliveringToCustomer = Within(data.deliveringToCustomer, -1, data.deliveryOrders.Length - 1, "order being delivered");
    }

    private void Achievements()
    {
        data.achievement = Padded(data.achievement, DAchievement.achievement.Count, () => new CAchievement(), "achievements");
        for (int i = 0; i < data.achievement.Length; i++)
        {
            string name = $"achievement {N(i + 1)}";
            if (data.achievement[i] == null)
            {
                data.achievement[i] = new CAchievement();
                Note(name + " missing, made anew");
                continue;
            }
            CAchievement a = data.achievement[i];
            // Table rows are keyed by number as text, counted from 1, so index 0 looks up "1".
            // Where the table has no such row, LevelCount is the limit.
            int top = DAchievement.achievement.TryGetValue(N(i + 1), out DMasterAchievement? row) ? row.maxLv : DMasterAchievement.LevelCount;
            a.level = Within(a.level, 0, Math.Max(0, top), name + " level");
            a.progress = AtLeast(a.progress, 0, name + " progress");
            // Rewards are held to the level just mended, so this line must follow it: when a level
            // of 9 is cut to 5, 7 rewards taken come down to 5 as well.
            a.rewardClaimed = Within(a.rewardClaimed, 0, a.level, name + " rewards taken");
        }
    }

    private void Spin()
    {
        if (data.spin == null)
        {
            data.spin = new DSpin();
            Note("prize wheel missing, made anew");
        }
        if (!float.IsFinite(data.spin.spinRotation))
        {
            data.spin.spinRotation = 0;
            Note("prize wheel angle reset");
        }
        data.spin.ingredientsIDSpin ??= [];
        // One unknown id empties the list and clears the drawn flag with it; left set, the flag
        // would call the wheel drawn while it held nothing.
        if (data.spin.ingredientsIDSpin.Exists(id => !DIngredientsDictionary.ingredients.ContainsKey(id)))
        {
            Note("prize wheel held unknown ingredients, to be drawn again");
            data.spin.ingredientsIDSpin.Clear();
            data.spin.spinIngredientsRandomed = false;
        }
    }

    private void Kitchen()
    {
        const int appliances = DPlayerData.ApplianceCount;
        data.kitchenSlots = Padded(data.kitchenSlots, appliances, () => [new DKitchenSlot(now)], "kitchen slot lists");
        data.readyFoods = Padded(data.readyFoods, appliances, () => new Queue<int>(), "ready food queues");
        data.ownedKitchenSlots = Padded(data.ownedKitchenSlots, appliances, () => 1, "owned kitchen slots");
        data.ownedUtensils = Padded(data.ownedUtensils, appliances, () => 0, "owned utensils");
        for (int i = 0; i < DPlayerData.ApplianceCount; i++)
        {
            string name = $"appliance {N(i + 1)}";
            List<DKitchenSlot>? slots = data.kitchenSlots[i];
            // The replacement list starts empty, so the loop below has nothing to do and the idle
            // slot is added after it. That leaves the appliance with at least one slot.
            if (slots == null || slots.Count == 0)
            {
                data.kitchenSlots[i] = slots = [];
                Note(name + " had no cooking slot, given an idle one");
            }
            for (int k = 0; k < slots.Count; k++)
            {
                DKitchenSlot? slot = slots[k];
                if (slot == null)
                {
                    slots[k] = new DKitchenSlot(now);
                    Note($"{name} slot {N(k)} missing, made idle");
                    continue;
                }
                // Food and cooking flag are cleared together, so the slot is not left cooking
                // nothing. Its start stamp may remain; Times counts a slot without food as 0
                // seconds.
                if (slot.food != null && !DFoodsDictionary.foods.ContainsKey(slot.food.id))
                {
                    Note($"{name} slot {N(k)} cooked unknown food {N(slot.food.id)}, made idle");
                    slot.food = null;
                    slot.isCooking = false;
                }
            }
            if (slots.Count == 0) slots.Add(new DKitchenSlot(now));
            data.ownedKitchenSlots[i] = Within(data.ownedKitchenSlots[i], 1, int.MaxValue, name + " slots owned");
            data.ownedUtensils[i] = Within(data.ownedUtensils[i], 0, 1, name + " utensil");

            Queue<int>? ready = data.readyFoods[i];
            // Queue cannot remove from its middle, so it is rebuilt when something has to go.
            // Known foods keep their order: 4, an unknown id, 9 becomes 4, 9.
            if (ready == null || ready.Any(id => !DFoodsDictionary.foods.ContainsKey(id)))
            {
                data.readyFoods[i] = new Queue<int>((ready ?? new Queue<int>()).Where(DFoodsDictionary.foods.ContainsKey));
                Note(ready == null ? name + " ready foods missing, made empty" : name + " ready foods of unknown food dropped");
            }
        }
    }

    private void Bakery()
    {
        const int plates = DPlayerData.PlateCount;
        data.ownedPlates = Padded(data.ownedPlates, plates, () => 0, "owned plates");
        // Padding uses -1, the mark of an empty plate; a 0 would be looked up as a food id further
        // down.
        data.placedFood = Padded(data.placedFood, plates, () => -1, "plate foods");
        data.placedFoodQty = Padded(data.placedFoodQty, plates, () => 0, "plate quantities");
        for (int i = 0; i < data.ownedPlates.Length; i++) data.ownedPlates[i] = Within(data.ownedPlates[i], 0, 1, $"plate {N(i)} owned");
        data.ownedPlatesTotal = Within(data.ownedPlatesTotal, 0, data.ownedPlates.Length, "plates in use");
        for (int i = 0; i < data.placedFood.Length; i++)
        {
            if (data.placedFood[i] != -1 && !DFoodsDictionary.foods.ContainsKey(data.placedFood[i]))
            {
                Note($"plate {N(i)} held unknown food {N(data.placedFood[i])}, emptied");
                data.placedFood[i] = -1;
            }
            // Either array may be longer than asked for, so the index is checked against the
            // second one. Quantity is settled after food, so a plate emptied just above also drops
            // to 0.
            if (i < data.placedFoodQty.Length)
            {
                data.placedFoodQty[i] = AtLeast(data.placedFoodQty[i], 0, $"plate {N(i)} quantity");
                if (data.placedFood[i] == -1) data.placedFoodQty[i] = 0;
            }
        }

        // Ids these tables do not hold stay owned: a build with more items wrote them, and play asks only for the ids it knows.
        data.ownedDecorations ??= [];
        data.equippedDecorations = Padded(data.equippedDecorations, DPlayerData.EquippedDecorationCount, () => 0, "equipped decorations");
        for (int i = 0; i < data.equippedDecorations.Length; i++)
            data.equippedDecorations[i] = AtLeast(data.equippedDecorations[i], -1, $"decoration slot {N(i)}");
    }

    private void Levels()
    {
        data.bakeryLevel = Within(data.bakeryLevel, LowestBakeryLevel, HighestBakeryLevel, "bakery level");
        int machineLevels = Math.Max(1, DCandyMachineDictionary.candyMachine.Count);
        data.candyMachineLevel = Within(data.candyMachineLevel, 1, machineLevels, "candy machine level");
        data.tutorialState = Within(data.tutorialState, 0, TutorialPhase.TUTORIAL_FINISHED, "tutorial step");
    }

    private void Times()
    {
        // The table value is multiplied by 60 because Due takes seconds. This stamp and the
        // delivery waits mark when a timer ends and go through Due; the stamps further down mark
        // when one began and go through Started.
        data.candyMachine = Due(data.candyMachine, 60.0 * DConstants.get(SMoney.WaitTimeKey), "candy machine");
        foreach (CDeliveryOrder order in data.deliveryOrders)
            order.WaitDone = Due(order.WaitDone, DeliveryWaitSeconds, "delivery wait");

        data.lastMarketRandomed = Started(data.lastMarketRandomed, DConstants.get(MarketResetKey), "market restock");
        if (data.spin.spinTime is DateTime spun) data.spin.spinTime = Started(spun, DConstants.get(NavigationBadges.SpinDurationKey), "last spin");
        for (int i = 0; i < data.marketSellTime.Length; i++)
            data.marketSellTime[i] = Started(data.marketSellTime[i], data.marketSoldDuration[i], $"stall {N(i)} sale start");
        // Plots without a crop or planting time are passed over. The growing time is looked up
        // unchecked, which relies on Farm having removed unknown crops.
        foreach (CFarmTile[] row in data.farmTile)
            foreach (CFarmTile tile in row)
                if (tile.plant?.plantTime is DateTime planted)
                    tile.plant.plantTime = Started(planted, DPlantDictionary.plants[tile.plant.id].growTime, "planting");
        foreach (List<DKitchenSlot> slots in data.kitchenSlots)
        {
            // A queued recipe starts when the one before it ends: its start may lie as far ahead as the
            // queue's cooking up to it, and one brought back starts where the one before it now ends.
            double queued = 0;
            DateTime previousEnd = now;
            foreach (DKitchenSlot slot in slots)
            {
                double cook = Math.Max(0, slot.food?.cookTime ?? 0);
                // Added before the stamp is tested, so a slot's own cooking counts towards its
                // limit. With recipes of 60, 120 and 180 seconds, the starts may lie up to 60, 180
                // and 360 seconds ahead of now.
                queued += cook;
                if (slot.cookingStart is not DateTime started) continue;
                // Say it is 12:00, a first recipe of 60 seconds started cooking just now and the
                // second, of 120 seconds, claims 15:00. The second is set to 12:01, where the
                // first ends. If the earlier one ended before now, the new start is now, not a
                // moment in the past.
                slot.cookingStart = Started(started, queued, "cooking start", previousEnd > now ? previousEnd : now);
                // A slot that is idle or has no food leaves previousEnd alone, so the next mended
                // start follows the last recipe that is cooking.
                if (slot.isCooking && slot.food != null) previousEnd = CTimeUtil.addSecondsSaturated(slot.cookingStart.Value, cook);
            }
        }
    }

    public const string MarketResetKey = "MARKET_RESET_DURATION";

    /// <summary>
    /// The start of a timer of <paramref name="fullSeconds"/>. A start ahead of the clock by more
    /// than the whole timer cannot come from a clock set back a little (which the places that own
    /// these timers allow for); it is taken as starting now.
    /// </summary>
    private DateTime Started(DateTime stamp, double fullSeconds, string what) => Started(stamp, fullSeconds, what, now);

    private DateTime Started(DateTime stamp, double fullSeconds, string what, DateTime instead)
    {
        // At 12:00, a timer of 600 seconds accepts stamps up to and including 12:10 and replaces
        // 12:11. Past stamps are kept however old they are, and a negative length counts as 0.
        if (stamp <= CTimeUtil.addSecondsSaturated(now, Math.Max(0, fullSeconds))) return stamp;
        Note($"{what} far in the future ({stamp.ToString("s", CultureInfo.InvariantCulture)}), set to {(instead == now ? "now" : instead.ToString("s", CultureInfo.InvariantCulture))}");
        return instead;
    }

    private DateTime Due(DateTime due, double fullSeconds, string what)
    {
        DateTime kept = CTimeUtil.dueWithin(due, now, fullSeconds);
        if (kept != due) Note($"{what} due {due.ToString("s", CultureInfo.InvariantCulture)}, longer than its full wait, brought to it");
        return kept;
    }
}
