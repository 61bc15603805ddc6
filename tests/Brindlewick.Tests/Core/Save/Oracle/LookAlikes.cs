// Stand-ins for the save's record types, written from the save layout alone, for the platform's
// own serialiser to check our writer and reader against. Members, kinds and order mirror the
// layout; the classes share no code with the game.
#pragma warning disable CA1051, CA1819
namespace Brindlewick.Tests.Core.Save.Oracle.LookAlike;

/// <summary>
/// The platform's serialiser refuses a class without the Serializable attribute. It writes fields,
/// not properties, so each auto-property here goes out under the name of its hidden backing field.
/// Turning a property into a plain field, or back, changes the written name.
/// </summary>
[Serializable]
public sealed class DMasterFoods
{
    public int id { get; set; }
    public int type { get; set; }
    public int carrot { get; set; }
    public int carrotQuantity { get; set; }
    public int cookTime { get; set; }
    public string? name { get; set; }
    public List<int>? ingredients { get; set; }
    public List<int>? ingredientsQuantity { get; set; }
    public int[]? preferredByCustomer { get; set; }
}

/// <summary>
/// Reached as the value type of the storageItem dictionary, so its name also appears inside the
/// dictionary's generic type name. LookAlikeBinder replaces it there when reading.
/// </summary>
[Serializable]
public sealed class CStorageItem
{
    public int id { get; set; }
    public int itemType { get; set; }
    public int itemId { get; set; }
    public int qty { get; set; }
}

[Serializable]
public sealed class CFarmPlant
{
    public int id { get; set; }
    /// <summary>
    /// Null is a valid value: an occupied tile can hold a plant with no planting time.
    /// </summary>
    public DateTime? plantTime { get; set; }
    public bool isGrowing { get; set; }
    public bool isReady { get; set; }
}

[Serializable]
public sealed class CFarmTile
{
    public bool isLocked { get; set; }
    public bool isOccupied { get; set; }
    public float isoPositionX { get; set; }
    public float isoPositionY { get; set; }
    /// <summary>
    /// Null on a tile that is not occupied.
    /// </summary>
    public CFarmPlant? plant { get; set; }
    public bool isDoubleGrowth { get; set; }
    public bool isInstantGrowth { get; set; }
}

/// <summary>
/// Plain fields, unlike the properties of the farm classes, so the members are written under their
/// bare names. GraphCopy also pairs members by field name and throws if the two sides differ in
/// this.
/// </summary>
[Serializable]
public sealed class CDeliveryOrder
{
    public int clientID;
    public int reward;
    public int[]? itemID;
    public int[]? orderQty;
    public int[]? itemType;
    public bool isActive;
    public DateTime WaitDone;
    public string? description;
}

[Serializable]
public sealed class CAchievement
{
    public int level;
    public int progress;
    public int rewardClaimed;
}

[Serializable]
public sealed class DKitchenSlot
{
    public bool isCooking { get; set; }
    /// <summary>
    /// Null while the slot is idle, as in a new game.
    /// </summary>
    public DMasterFoods? food { get; set; }
    public DateTime? cookingStart { get; set; }
}

[Serializable]
public sealed class DSpin
{
    public bool spinIngredientsRandomed { get; set; }
    public bool todaySpinDone { get; set; }
    public bool rewardPending { get; set; }
    public float spinRotation { get; set; }
    public DateTime? spinTime { get; set; }
    /// <summary>
    /// The one plain field among properties in this class; the mix belongs to the layout and should
    /// not be evened out.
    /// </summary>
    public List<int>? ingredientsIDSpin;
}

/// <summary>
/// The root of the save. LookAlikeBinder writes it under the save's own record name, or under the
/// name passed in, which EarlierLayout uses for its older type name. Members written as properties
/// and as plain fields are mixed here, and each must keep its form for the written names to match.
/// </summary>
[Serializable]
public sealed class DPlayerData
{
    public int ownedFarmTiles { get; set; }
    /// <summary>
    /// An array of row arrays, so each row is an object of its own. On reading, the binder strips
    /// the two bracket pairs from the type name, finds the tile type and wraps it in an array
    /// twice.
    /// </summary>
    public CFarmTile[][]? farmTile { get; set; }
    public int money { get; set; }
    public Dictionary<int, CStorageItem>? storageItem;
    public int storageItemId { get; set; }
    public int[]? ownedStorage { get; set; }
    public bool marketIngredientsRandomed { get; set; }
    public List<int>? ingredientsIDMarket;
    public List<int>? ingredientsStockMarket;
    public DateTime lastMarketRandomed { get; set; }
    public int ownedMarketRack { get; set; }
    public int[]? marketSellItemCoin { get; set; }
    public DateTime[]? marketSellTime { get; set; }
    public float[]? marketSoldDuration { get; set; }
    public bool[]? isMarketSellHasItem { get; set; }
    public int[]? marketSellItemType { get; set; }
    public int[]? marketSellItemId { get; set; }
    public int[]? marketSellItemQty { get; set; }
    public CDeliveryOrder[]? deliveryOrders { get; set; }
    public CAchievement[]? achievement { get; set; }
    public DSpin? spin;
    /// <summary>
    /// An array whose elements are lists, so the binder meets the slot's name inside a generic type
    /// name here as well.
    /// </summary>
    public List<DKitchenSlot>[]? kitchenSlots { get; set; }
    public int[]? ownedKitchenSlots { get; set; }
    public List<int>? ownedDecorations;
    public int[]? equippedDecorations { get; set; }
    public int[]? ownedUtensils { get; set; }
    public int[]? ownedPlates { get; set; }
    public int ownedPlatesTotal { get; set; }
    public int[]? placedFood { get; set; }
    public int[]? placedFoodQty { get; set; }
    public DateTime lastBakeryVisit { get; set; }
    public int deliveringToCustomer { get; set; }
    public int offlineEarnings { get; set; }
    /// <summary>
    /// A queue is written as its ring array with head and tail positions. GraphCopy fills these so
    /// that two or more items wrap past the end.
    /// </summary>
    public Queue<int>[]? readyFoods { get; set; }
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
    /// <summary>
    /// EarlierLayout leaves out this member and the two after it by matching their names as
    /// strings. Renaming one here alone would put it back into the older layout.
    /// </summary>
    public bool noticeAutoFarmShow;
    /// <summary>
    /// Templates, then rows, then cells: a new game has three templates of 5 by 5.
    /// </summary>
    public int[][][]? autoReplantData;
    public bool tutorialcandyGift;
}
