/*
 * Builds one fixed, densely filled DPlayerData; every time is derived from Now or written out, so
 * each call gives equal content in new objects. Create sets the plain values and market arrays
 * first, then fills tiles, storage, orders, achievements, spin, kitchen and ready foods by small
 * formulas. The formulas wrap their results so that ids stay in range, and Order and Recipe build
 * the nested objects. Arrays that describe the same thing are matched by index and have to be
 * changed together.
 */
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;

namespace Brindlewick.Tests.Core.Save;

/// <summary>
/// A record from deep into a game, every id and level one the shipped tables hold: full storage, every tile planted, two kitchen slots cooking
/// the same recipe object, open and waiting orders, a spin, queued ready foods, and optional times
/// both present and absent (the first crop unwatered, the first slot timed).
/// </summary>
public static class LateGameRecord
{
    /// <summary>
    /// The extra ticks add 0.1234567 seconds, so a time cut to whole seconds or milliseconds no
    /// longer compares equal.
    /// </summary>
    public static readonly DateTime Now = new DateTime(2026, 3, 14, 21, 30, 15, DateTimeKind.Local).AddTicks(1_234_567);

    public static DPlayerData Create()
    {
        // Used for both sides of the farm and for ownedFarmTiles, which gives 64 tiles.
        const int side = 8;
        // The market arrays are parallel, one place for each of the eight racks: where
        // isMarketSellHasItem is false, the coin, duration, type, id and quantity are 0 and the
        // time is MinValue. The last time has an unspecified kind among local ones. Every third
        // plate is empty, with food -1 and quantity 0; plate 4 holds food 5, quantity 8.
        var data = new DPlayerData
        {
            ownedFarmTiles = side,
            money = 1_234_567,
            candy = 345,
            ownedStorage = [4, 3, 5],
            marketIngredientsRandomed = true,
            lastMarketRandomed = Now.AddHours(-3),
            ownedMarketRack = 8,
            marketSellItemCoin = [10, 0, 25, 0, 0, 300, 0, 1],
            marketSellTime = [Now.AddMinutes(-5), DateTime.MinValue, Now.AddHours(-2), DateTime.MinValue, DateTime.MinValue, Now, DateTime.MinValue, new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Unspecified)],
            marketSoldDuration = [720.5f, 0f, 1440f, 0f, 0f, 0.25f, 0f, 60f],
            isMarketSellHasItem = [true, false, true, false, false, true, false, true],
            marketSellItemType = [1, 0, 2, 0, 0, 1, 0, 2],
            marketSellItemId = [3, 0, 7, 0, 0, 8, 0, 12],
            marketSellItemQty = [5, 0, 9, 0, 0, 40, 0, 1],
            equippedDecorations = [4, 2, -1, 7, 0, 3, 21, 0, 12, -1, 5, 25, 11, 9, 20, 11, 1, 2, 0, 0, 0],
            ownedUtensils = [1, 1, 1, 1, 1, 1, 1, 1],
            ownedPlates = Enumerable.Repeat(1, DPlayerData.PlateCount).ToArray(),
            ownedPlatesTotal = DPlayerData.PlateCount,
            placedFood = Enumerable.Range(0, DPlayerData.PlateCount).Select(i => i % 3 == 0 ? -1 : i + 1).ToArray(),
            placedFoodQty = Enumerable.Range(0, DPlayerData.PlateCount).Select(i => i % 3 == 0 ? 0 : i * 2).ToArray(),
            lastBakeryVisit = Now.AddMinutes(-42),
            deliveringToCustomer = 2,
            offlineEarnings = 500,
            tutorialState = 100,
            candyMachine = Now.AddHours(2),
            bakeryLevel = 3,
            totalEarnings = 9_876_543,
            totalExpense = 8_000_001,
            totalHarvest = 12_345,
            totalCooked = 4_321,
            totalCustomer = 7_777,
            candyMachineLevel = 4,
            languageSelected = true,
            cloudSaveDate = "14/03/26",
            cloudSaveTime = "09:30:15",
            noticeAutoFarmShow = false,
            tutorialcandyGift = false,
        };

        data.farmTile = new CFarmTile[side][];
        for (int i = 0; i < side; i++)
        {
            data.farmTile[i] = new CFarmTile[side];
            for (int j = 0; j < side; j++)
            {
                // Numbers the tiles row by row and drives their variety: row 1, column 3 is n =
                // 11, which gets crop 11 % 8 + 1 = 4, was watered 407 seconds before Now and has
                // instant growth.
                int n = i * side + j;
                // Every fifth tile, the first included, has no watering time. The flag passed
                // below is taken from the same value, so the two agree.
                DateTime? watered = n % 5 == 0 ? null : Now.AddSeconds(-37 * n);
                data.farmTile[i][j] = new CFarmTile(false, true, -i, -j, n % 8 + 1, watered, watered != null, n % 7 == 0)
                {
                    isDoubleGrowth = n % 3 == 0,
                    isInstantGrowth = n % 11 == 0,
                };
            }
        }
        // Three grids the size of the farm, with values from 0 to 8; grid 2 at row 7, column 7
        // holds 16 % 9 = 7.
        data.autoReplantData = Enumerable.Range(0, 3)
            .Select(t => Enumerable.Range(0, side).Select(i => Enumerable.Range(0, side).Select(j => (t + i + j) % 9).ToArray()).ToArray())
            .ToArray();

        // Full shelves: every kind holds as many 100-unit stacks as its shelves allow, plus spent entries.
        int id = 1;
        // How many item ids each kind has. Kinds count from 1, so kind 1 reads index 0.
        int[] itemsOfKind = [8, 15, 36];
        for (int kind = 1; kind <= DPlayerData.StorageKindCount; kind++)
        {
            // Six stacks to a shelf: 4, 3 and 5 shelves give 24, 18 and 30 stacks.
            int stacks = data.ownedStorage[kind - 1] * 6;
            // Wraps a running number into the ids 1 to the kind's count; for kind 1, n = 8 gives 8
            // and n = 9 gives 1 again.
            int Item(int n) => (n - 1) % itemsOfKind[kind - 1] + 1;
            // Each entry of 200 units makes two stacks, so half as many entries fill the shelves:
            // 12, 9 and 15.
            for (int item = 1; item <= stacks / 2; item++)
            {
                data.storageItem.Add(id, new CStorageItem(id, kind, Item(item), 200));
                id++;
            }
            // The spent entry takes an id but no shelf space.
            data.storageItem.Add(id, new CStorageItem(id, kind, Item(stacks), 0));
            id++;
        }
        // The next free id, one past the last used. The loops add 13 + 10 + 16 = 39 entries, so
        // this is 40.
        data.storageItemId = id;

        // Stock is matched to the ids by position: ingredient 4 has 0 left, ingredient 6 has 15.
        data.ingredientsIDMarket.AddRange([1, 4, 6, 9, 11, 13, 15, 2]);
        data.ingredientsStockMarket.AddRange([20, 0, 15, 15, 3, 8, 8, 1]);

        // Covers active and inactive orders, one or three items, and descriptions that are plain,
        // empty, outside ASCII and null.
        data.deliveryOrders =
        [
            Order(true, 3, 1_500, [4, 9, 2], [30, 10, 5], [3, 3, 1], "brindlewick.delivery.3", Now.AddHours(-1)),
            Order(false, 0, 0, [0], [0], [0], "", Now.AddMinutes(20)),
            Order(true, 17, 99, [12], [1], [3], "顾客的订单", Now),
            Order(false, 5, 0, [0], [0], [0], null, DateTime.MinValue),
        ];
        // Achievements 28 and 40 have a single level.
        data.achievement = Enumerable.Range(0, 40)
            .Select(i => i is 27 or 39 ? Math.Min(i % 4, 1) : i % 4)
            .Select((level, i) => new CAchievement { level = level, progress = i * 137, rewardClaimed = Math.Min(i % 3, level) })
            .ToArray();

        data.spin = new DSpin
        {
            spinIngredientsRandomed = true,
            todaySpinDone = true,
            rewardPending = false,
            spinRotation = 123.25f,
            spinTime = Now.AddHours(-5),
        };
        data.spin.ingredientsIDSpin.AddRange([3, 9, 11, 14]);

        // One object goes into two slots below, so a copy that makes two recipes of it can be told
        // apart. The pie has empty lists instead.
        var croissant = Recipe(7, 2, "brindlewick.food.7", [4, 7], [2, 3]);
        var pie = Recipe(12, 5, "brindlewick.food.12", [], []);
        data.kitchenSlots = new List<DKitchenSlot>[DPlayerData.ApplianceCount];
        data.kitchenSlots[0] =
        [
            new DKitchenSlot(Now.AddMinutes(-10)) { isCooking = true, food = croissant },
            new DKitchenSlot(Now) { isCooking = true, food = croissant },
            new DKitchenSlot(Now.AddSeconds(1)),
        ];
        // The initializer runs after the constructor, so this slot cooks with no start time.
        data.kitchenSlots[1] = [new DKitchenSlot(Now) { isCooking = true, food = pie, cookingStart = null }];
        for (int i = 2; i < data.kitchenSlots.Length; i++) data.kitchenSlots[i] = [new DKitchenSlot(Now.AddMinutes(-i))];
        data.ownedKitchenSlots = [3, 1, 1, 1, 2, 1, 1, 1];

        // The range adds 183 to 199, its second argument being a count.
        data.ownedDecorations.AddRange([1, 2, 3, 4, 5, 6, .. Enumerable.Range(183, 17), 201, 202, 203, 211, 212, 213, 214]);
        data.readyFoods = new Queue<int>[DPlayerData.ApplianceCount];
        // Queue lengths run 0, 1, 2, 3 and repeat, and the foods wrap into 1 to 36: appliance 7, k
        // = 2 gives 72 % 36 + 1 = 1.
        for (int i = 0; i < data.readyFoods.Length; i++)
        {
            data.readyFoods[i] = new Queue<int>();
            for (int k = 0; k < i % 4; k++) data.readyFoods[i].Enqueue((10 * i + k) % 36 + 1);
        }
        return data;
    }

    /// <summary>
    /// The items, qty and types arrays are matched by position and need equal lengths.
    /// </summary>
    private static CDeliveryOrder Order(bool active, int client, int reward, int[] items, int[] qty, int[] types, string? text, DateTime wait) =>
        new(wait)
        {
            isActive = active,
            clientID = client,
            reward = reward,
            itemID = items,
            orderQty = qty,
            itemType = types,
            description = text,
        };

    private static DMasterFoods Recipe(int id, int appliance, string name, List<int> ingredients, List<int> quantities)
    {
        var food = new DMasterFoods
        {
            id = id,
            type = appliance,
            carrot = 3,
            carrotQuantity = 4,
            cookTime = 900,
            name = name,
            ingredients = ingredients,
            ingredientsQuantity = quantities,
        };
        // Marks two customers far apart; the other entries keep their defaults.
        food.preferredByCustomer[0] = 1;
        food.preferredByCustomer[16] = 1;
        return food;
    }
}
