using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;

namespace Brindlewick.Kitchen;

/// <summary>The delivery board's rules on the record: making, pricing, checking and taking orders, and the waits.</summary>
public static class DeliveryRules
{
    public const int SlotCount = 4;
    public const int DeleteWaitMinutes = 15;
    public const float SecondsPerSkipCandy = 450f;
    public const int MinQuantity = 2, MaxQuantityExclusive = 6;

    /// <summary>The price of a quantity of a cooked food: the bakery's one food price rule.</summary>
    public delegate int FoodPrice(int foodId, int quantity);

    /// <summary>How many lines an order gets for a draw r: 45 % one, 35 % two, 15 % three, 5 % four.</summary>
    public static int lineCount(double r, bool isTutorial)
    {
        if (r < 0.45 || isTutorial) return 1;
        if (r < 0.8) return 2;
        return r < 0.95 ? 3 : 4;
    }

    /// <summary>
    /// Fills the order with new random lines, client, reward and text and makes it active; its wait time stays.
    /// A kind with fewer candidates than the lines drawn for it hands the rest to the other kind or drops them,
    /// so a thin table gives shorter orders instead of a draw that never ends.
    /// </summary>
    public static void generateOrder(CDeliveryOrder order, bool isTutorial, int[] ownedUtensils, IRandomSource random, FoodPrice foodPrice)
    {
        int n = lineCount(random.Value(), isTutorial);
        int foodLines = 0;
        for (int i = 0; i < n; i++)
            if (random.Value() > 0.5f) foodLines++;
        if (isTutorial) foodLines = 0;

        List<int> foods = foodPool(ownedUtensils);
        List<int> crops = [.. DPlantDictionary.plants.Keys];
        // Lines a kind cannot fill with distinct items go to the other kind, then what neither can fill is dropped.
        foodLines = Math.Min(foodLines, foods.Count);
        int cropLines = Math.Min(n - foodLines, crops.Count);
        foodLines = Math.Min(n - cropLines, foods.Count);
        int total = foodLines + cropLines;

        // Working positions: the foods first, then the crops; the order lists them back to front.
        var ids = new int[total];
        var types = new int[total];
        drawDistinct(foods, foodLines, random, ids, types, 0, ItemType.Food);
        drawDistinct(crops, cropLines, random, ids, types, foodLines, ItemType.Crop);
        order.itemID = new int[total];
        order.itemType = new int[total];
        order.orderQty = new int[total];
        for (int i = 0; i < total; i++)
        {
            order.itemID[i] = ids[total - 1 - i];
            order.itemType[i] = types[total - 1 - i];
        }
        for (int i = 0; i < total; i++) order.orderQty[i] = random.Range(MinQuantity, MaxQuantityExclusive);
        if (isTutorial && crops.Count > 0)
        {
            order.itemID[0] = crops[0];
            order.itemType[0] = ItemType.Crop;
            order.orderQty[0] = 1;
        }
        order.isActive = true;
        order.clientID = random.Range(1, DCharacterDictionary.characters.Count + 1);
        order.reward = countEarnings(order, foodPrice);
        int descriptions = DDeliveryDescDictionary.descriptions.Count;
        order.description = descriptions == 0 ? "" : DDeliveryDescDictionary.descriptions.GetValueOrDefault(random.Range(0, descriptions), "");
    }

    /// <summary>The foods an order may ask for: appliance kind 1 always, kind k once its utensil (index k - 1) is owned; in table order.</summary>
    public static List<int> foodPool(int[] ownedUtensils)
    {
        var pool = new List<int>();
        foreach (DMasterFoods food in DFoodsDictionary.foods.Values)
        {
            int kind = food.type;
            bool inPool = kind == 1 || (kind >= 2 && kind <= ownedUtensils.Length && ownedUtensils[kind - 1] == 1);
            if (inPool) pool.Add(food.id);
        }
        return pool;
    }

    private static void drawDistinct(List<int> candidates, int count, IRandomSource random, int[] ids, int[] types, int at, int type)
    {
        for (int i = 0; i < count; i++)
        {
            int id;
            // Redraw until the id is new; count never exceeds the candidates, so a new one always exists.
            do id = candidates[random.Range(0, candidates.Count)];
            while (Array.IndexOf(ids, id, at, i) >= 0);
            ids[at + i] = id;
            types[at + i] = type;
        }
    }

    /// <summary>The money reward: the order's value plus 35 % (less for very large orders), in single precision, truncated.</summary>
    public static int countEarnings(CDeliveryOrder order, FoodPrice foodPrice)
    {
        int value = 0, units = 0;
        for (int i = 0; i < order.itemID.Length; i++)
        {
            int qty = order.orderQty[i];
            units += qty;
            value += order.itemType[i] <= ItemType.Crop
                ? DPlantDictionary.plants.GetValueOrDefault(order.itemID[i])?.sellPrice * qty ?? 0
                : foodPrice(order.itemID[i], qty);
        }
        return rewardFor(value, units);
    }

    /// <summary>value plus its bonus: 35 % under 50 units, 5 points less per 50 units more, never below 10 %.</summary>
    public static int rewardFor(int value, int units)
    {
        int k = units / 50;
        float bonus = 5 * k > 25 ? 0.10f : (35 - 5 * k) / 100f;
        return (int)(bonus * value + value);
    }

    /// <summary>One candy for an order of three or four lines.</summary>
    public static int getCandyResult(CDeliveryOrder order) => order.itemID.Length / 3;

    /// <summary>The candy that ends a wait now: one per started 450 s still to wait.</summary>
    public static int skipPrice(DateTime waitDone, DateTime now) => (int)Math.Ceiling((float)(waitDone - now).TotalSeconds / SecondsPerSkipCandy);

    /// <summary>
    /// The first entry, in id order, that holds the item with a quantity above 0; only it counts toward a line.
    /// Ids are handed out in rising order, so the record's order is id order; reading by id keeps it so whatever the container does.
    /// </summary>
    public static CStorageItem? firstHeldEntry(DPlayerData data, int itemId, int itemType)
    {
        CStorageItem? first = null;
        foreach (CStorageItem entry in data.storageItem.Values)
            if (entry.qty > 0 && entry.itemId == itemId && entry.itemType == itemType && (first == null || entry.id < first.id))
                first = entry;
        return first;
    }

    public static int heldAmount(DPlayerData data, int itemId, int itemType) => firstHeldEntry(data, itemId, itemType)?.qty ?? 0;

    /// <summary>Storage holds every line of the order, each in one entry.</summary>
    public static bool checkFoods(DPlayerData data, CDeliveryOrder order)
    {
        for (int i = 0; i < order.itemID.Length; i++)
            if (heldAmount(data, order.itemID[i], order.itemType[i]) < order.orderQty[i]) return false;
        return true;
    }

    /// <summary>Takes every line out of its first entry; used only after a passing check (an entry may reach 0 and stays).</summary>
    public static void takeFoods(DPlayerData data, CDeliveryOrder order)
    {
        for (int i = 0; i < order.itemID.Length; i++)
        {
            CStorageItem? entry = firstHeldEntry(data, order.itemID[i], order.itemType[i]);
            if (entry != null) entry.qty = Math.Max(0, entry.qty - order.orderQty[i]);
        }
    }

    /// <summary>A delivery is out with the truck or waiting to be collected: no other order may be delivered, deleted or skipped meanwhile.</summary>
    public static bool isDeliveryOut(DPlayerData data) => data.deliveringToCustomer >= 0;

    /// <summary>The achievement of a client, 0 for a client without one.</summary>
    public static int clientAchievement(int clientID) => clientID >= 1 && clientID <= ClientAchievements.Length ? ClientAchievements[clientID - 1] : 0;

    private static readonly int[] ClientAchievements =
    [
        Core.CAchievementUtil.bao_bao_requests, Core.CAchievementUtil.sherly_requests, Core.CAchievementUtil.felix_requests,
        Core.CAchievementUtil.nibble_requests, Core.CAchievementUtil.bernard_requests, Core.CAchievementUtil.marie_requests,
        Core.CAchievementUtil.mothy_request, Core.CAchievementUtil.trixie_request, Core.CAchievementUtil.kiki_request,
        Core.CAchievementUtil.borky_request, Core.CAchievementUtil.ricky_request, Core.CAchievementUtil.bei_bei_request,
        Core.CAchievementUtil.nicko_request, Core.CAchievementUtil.kwipi_request, Core.CAchievementUtil.ben_request,
        Core.CAchievementUtil.chestnut_request, Core.CAchievementUtil.shelly_request,
    ];
}
