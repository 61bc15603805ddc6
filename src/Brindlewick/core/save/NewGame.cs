/*
 * Assembles a complete starting record in memory, assigning every array that DPlayerData leaves
 * null. The constants, achievement and decoration tables must be loaded first, because grid size,
 * achievement count, free decorations and plates come from them. Create does not save;
 * CPlayerDataHandler.Init makes the result live and its callers write it. Migration shares
 * EmptyAutoReplantTemplates to upgrade older records.
 */
using Brindlewick.Core.Data;

namespace Brindlewick.Core.Save;

/// <summary>Builds the record of a new game from the loaded data tables.</summary>
public static class NewGame
{
    /// <summary>Entry per decoration slot: the first item of the slot's category, or -1 for none.</summary>
    private static readonly int[] StartingDecorations = [0, -1, -1, -1, -1, -1, -1, 0, -1, -1, -1, 0, 0, 0, -1, 0, 0, 0, 0, 0, 0];

    public static DPlayerData Create(DateTime now)
    {
        // The wait constant is multiplied by 60.0 to give seconds, so 5 becomes 300; working in
        // double keeps a large value from overflowing an int.
        var data = new DPlayerData
        {
            money = 0,
            candy = 0,
            candyMachine = CTimeUtil.addSecondsSaturated(now, 60.0 * DConstants.get("CANDY_MACHINE_WAIT_TIME")),
        };

        int owned = DConstants.get("STARTING_FARM_TILES");
        // A negative setting becomes 0, since an array cannot have a negative length; the grid is
        // then empty but still square.
        int side = Math.Max(0, DConstants.get("MAXIMUM_FARM_TILES"));
        data.ownedFarmTiles = owned;
        data.farmTile = new CFarmTile[side][];
        for (int i = 0; i < side; i++)
        {
            data.farmTile[i] = new CFarmTile[side];
            // A tile is open only when both indices are below owned: with owned 3, [2][2] is open
            // and [3][0] locked. The crop arguments are ignored because the tile is unoccupied.
            for (int j = 0; j < side; j++)
                data.farmTile[i][j] = new CFarmTile(!(i < owned && j < owned), false, -i, -j, 0, null, false, false);
        }
        data.autoReplantData = EmptyAutoReplantTemplates(side);

        data.storageItemId = 1;
        data.lastMarketRandomed = DateTime.MinValue;
        data.ownedMarketRack = 2;
        data.marketSellTime = Filled(DPlayerData.MarketStallCount, DateTime.MinValue);
        data.marketSoldDuration = new float[DPlayerData.MarketStallCount];
        data.isMarketSellHasItem = new bool[DPlayerData.MarketStallCount];
        data.marketSellItemCoin = new int[DPlayerData.MarketStallCount];
        data.marketSellItemType = new int[DPlayerData.MarketStallCount];
        data.marketSellItemId = new int[DPlayerData.MarketStallCount];
        data.marketSellItemQty = new int[DPlayerData.MarketStallCount];
        data.ownedStorage = Filled(DPlayerData.StorageKindCount, 1);

        data.deliveryOrders = new CDeliveryOrder[DPlayerData.DeliveryOrderCount];
        // Orders start inactive with their wait ending at now, so no slot has waiting time left.
        for (int i = 0; i < data.deliveryOrders.Length; i++) data.deliveryOrders[i] = new CDeliveryOrder(now);

        data.achievement = new CAchievement[DAchievement.achievement.Count];
        for (int i = 0; i < data.achievement.Length; i++) data.achievement[i] = new CAchievement();

        data.kitchenSlots = new List<DKitchenSlot>[DPlayerData.ApplianceCount];
        // One idle slot per appliance, matching the count of 1 in ownedKitchenSlots; the two must
        // agree.
        for (int i = 0; i < data.kitchenSlots.Length; i++) data.kitchenSlots[i] = [new DKitchenSlot(now)];
        data.ownedKitchenSlots = Filled(DPlayerData.ApplianceCount, 1);

        foreach (DMasterDecoration decoration in DDecorationDictionary.decorations.Values)
            if (decoration.price <= 0) data.ownedDecorations.Add(decoration.id);

        data.ownedUtensils = new int[DPlayerData.ApplianceCount];
        int plates = DConstants.get("DEFAULT_OWNED_PLATES");
        data.ownedPlates = new int[DPlayerData.PlateCount];
        // With 4 default plates, entries 0 to 3 become 1, the rest 0, and the total is 4.
        for (int i = 0; i < data.ownedPlates.Length; i++) data.ownedPlates[i] = i < plates ? 1 : 0;
        data.ownedPlatesTotal = plates;
        // Cloned because the record is changed in place; sharing the static array would carry one
        // game's decorations into the next new game.
        data.equippedDecorations = (int[])StartingDecorations.Clone();
        data.placedFood = Filled(DPlayerData.PlateCount, -1);
        data.placedFoodQty = new int[DPlayerData.PlateCount];

        data.lastBakeryVisit = DateTime.MinValue;
        data.deliveringToCustomer = -1;
        data.readyFoods = new Queue<int>[DPlayerData.ApplianceCount];
        for (int i = 0; i < data.readyFoods.Length; i++) data.readyFoods[i] = new Queue<int>();

        data.tutorialState = 0;
        data.candyMachineLevel = 1;
        data.bakeryLevel = 1;
        data.languageSelected = false;
        return data;
    }

    /// <summary>Three auto-plant templates of <paramref name="side"/> × <paramref name="side"/> zeros.</summary>
    public static int[][][] EmptyAutoReplantTemplates(int side)
    {
        var templates = new int[DPlayerData.AutoReplantTemplateCount][][];
        for (int t = 0; t < templates.Length; t++)
        {
            templates[t] = new int[side][];
            for (int i = 0; i < side; i++) templates[t][i] = new int[side];
        }
        return templates;
    }

    /// <summary>
    /// Puts the same value in each entry. For a class that would be one shared object, which is why
    /// orders, achievements, slots and queues are created in loops instead.
    /// </summary>
    private static T[] Filled<T>(int length, T value)
    {
        var array = new T[length];
        Array.Fill(array, value);
        return array;
    }
}
