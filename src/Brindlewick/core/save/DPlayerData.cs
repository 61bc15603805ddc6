/*
 * Carries the game's state as plain data and checks nothing itself. NewGame.Create fills a fresh
 * record; CPlayerDataHandler reads a saved one, refuses a bad farm grid, migrates and mends it,
 * and only then makes it the live record. Members set to null! hold nothing until one of those
 * paths has assigned them. The constants are array lengths, so arrays about the same stall, plate
 * or appliance share an index.
 */
namespace Brindlewick.Core.Save;

/// <summary>
/// The whole saved game. Members are declared in the order the save file lists them; properties
/// travel under their backing-field names, plain fields under their own, so neither the order
/// nor the kind of a member may change without a new save layout.
/// </summary>
public sealed class DPlayerData
{
    /// <summary>
    /// Sizes ownedUtensils, kitchenSlots, ownedKitchenSlots and readyFoods together; migration
    /// lengthens whichever is shorter in a loaded record.
    /// </summary>
    public const int ApplianceCount = 8;
    public const int MarketStallCount = 8;
    public const int PlateCount = 18;
    public const int StorageKindCount = 3;
    public const int DeliveryOrderCount = 4;
    /// <summary>
    /// Must stay above 20: migration takes an equippedDecorations array of 20 entries or fewer for
    /// the earlier layout and remaps its positions, so a shorter current array would be remapped at
    /// every load.
    /// </summary>
    public const int EquippedDecorationCount = 21;
    public const int AutoReplantTemplateCount = 3;

    /// <summary>
    /// Side of the unlocked square, not a tile count: in a new game 3 opens 3 × 3 = 9 tiles of
    /// farmTile.
    /// </summary>
    public int ownedFarmTiles { get; set; }
    public CFarmTile[][] farmTile { get; set; } = null!;
    public int money { get; set; }
    public OrderedDictionary<int, CStorageItem> storageItem = new();
    public int storageItemId { get; set; }
    public int[] ownedStorage { get; set; } = null!;
    public bool marketIngredientsRandomed { get; set; }
    public List<int> ingredientsIDMarket = [];
    public List<int> ingredientsStockMarket = [];
    public DateTime lastMarketRandomed { get; set; }
    public int ownedMarketRack { get; set; }
    public int[] marketSellItemCoin { get; set; } = null!;
    public DateTime[] marketSellTime { get; set; } = null!;
    public float[] marketSoldDuration { get; set; } = null!;
    public bool[] isMarketSellHasItem { get; set; } = null!;
    public int[] marketSellItemType { get; set; } = null!;
    public int[] marketSellItemId { get; set; } = null!;
    public int[] marketSellItemQty { get; set; } = null!;
    public CDeliveryOrder[] deliveryOrders { get; set; } = null!;
    public CAchievement[] achievement { get; set; } = null!;
    public DSpin spin = new();
    public List<DKitchenSlot>[] kitchenSlots { get; set; } = null!;
    public int[] ownedKitchenSlots { get; set; } = null!;
    public List<int> ownedDecorations = [];
    public int[] equippedDecorations { get; set; } = null!;
    public int[] ownedUtensils { get; set; } = null!;
    public int[] ownedPlates { get; set; } = null!;
    public int ownedPlatesTotal { get; set; }
    public int[] placedFood { get; set; } = null!;
    public int[] placedFoodQty { get; set; } = null!;
    public DateTime lastBakeryVisit { get; set; }
    public int deliveringToCustomer { get; set; }
    public int offlineEarnings { get; set; }
    public Queue<int>[] readyFoods { get; set; } = null!;
    public int tutorialState { get; set; }
    public int candy { get; set; }
    public DateTime candyMachine { get; set; }
    public int bakeryLevel { get; set; }
    public int totalEarnings { get; set; }
    public int totalExpense { get; set; }
    public int totalHarvest { get; set; }
    public int totalCooked { get; set; }
    public int totalCustomer { get; set; }
    public int candyMachineLevel { get; set; }
    public bool languageSelected { get; set; }
    public string? cloudSaveDate;
    public string? cloudSaveTime;
    public bool noticeAutoFarmShow = true;
    /// <summary>
    /// Indexed by template, then by the two farm grid indices. Null is the mark by which migration
    /// recognises an older record.
    /// </summary>
    public int[][][] autoReplantData = null!;
    public bool tutorialcandyGift = true;
}
