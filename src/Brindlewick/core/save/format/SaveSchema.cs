/*
 * Ties each record class of the game to its stream layout by listing, per member, the name it
 * travels under, the codec for its value and the accessors that get and set it. Writing walks a
 * list from top to bottom through the getters; reading looks members up by name and uses the
 * setters. The codecs nest, so PlayerData, where SaveReader starts, reaches the whole object graph
 * by way of the others. Static initialisers run in textual order, so a codec must stand above
 * those built from it, or they would receive null.
 */
using Brindlewick.Core.Data;
using static Brindlewick.Core.Save.Format.Member;

namespace Brindlewick.Core.Save.Format;

/// <summary>
/// The layout of every record in the save: members in declaration order, properties under their
/// hidden-storage names, fields under their own. It must mirror the record classes exactly.
/// A member that may be absent is declared here by its plain type: absence travels as null.
/// </summary>
internal static class SaveSchema
{
    /// <summary>
    /// The scalar codecs keep no state between calls, so one instance of each serves all the
    /// members of its type.
    /// </summary>
    private static readonly Int32Codec Int = new();
    private static readonly SingleCodec Float = new();
    private static readonly BooleanCodec Bool = new();
    private static readonly DateTimeCodec Time = new();
    /// <summary>
    /// Differs from Time in accepting null: a member declared with Time makes the load fail when
    /// the stream holds null for it, one declared with OptionalTime reads it as no value.
    /// </summary>
    private static readonly OptionalDateTimeCodec OptionalTime = new();
    private static readonly StringCodec Text = new();
    /// <summary>
    /// The array codecs take a scalar codec from above as their element codec, so the element type
    /// of an array and that of a lone member are described in one place.
    /// </summary>
    private static readonly PrimitiveArrayCodec<int> Ints = new(Int);
    private static readonly PrimitiveArrayCodec<float> Floats = new(Float);
    private static readonly PrimitiveArrayCodec<bool> Bools = new(Bool);
    private static readonly PrimitiveArrayCodec<DateTime> Times = new(Time);
    /// <summary>
    /// Needs both codecs because the platform's list travels as an object holding a backing array:
    /// one describes an entry, the other the array.
    /// </summary>
    private static readonly ListCodec<int> IntList = new(Int, Ints);
    private static readonly QueueCodec IntQueue = new();

    /// <summary>
    /// The strings are the stream's names, not references to the C# members: "id" becomes
    /// "&lt;id&gt;k__BackingField" through SaveNames.Hidden. Renaming a property in code must leave
    /// its string alone, or existing saves would no longer match and the value would stay at zero
    /// or null. The type arguments are spelled out because the compiler cannot infer the owner from
    /// untyped lambdas.
    /// </summary>
    public static readonly RecordCodec<DMasterFoods> Food = new(SaveNames.MasterFoods,
        Property<DMasterFoods, int>("id", Int, r => r.id, (r, v) => r.id = v),
        Property<DMasterFoods, int>("type", Int, r => r.type, (r, v) => r.type = v),
        Property<DMasterFoods, int>("carrot", Int, r => r.carrot, (r, v) => r.carrot = v),
        Property<DMasterFoods, int>("carrotQuantity", Int, r => r.carrotQuantity, (r, v) => r.carrotQuantity = v),
        Property<DMasterFoods, int>("cookTime", Int, r => r.cookTime, (r, v) => r.cookTime = v),
        Property<DMasterFoods, string>("name", Text, r => r.name, (r, v) => r.name = v),
        Property<DMasterFoods, List<int>>("ingredients", IntList, r => r.ingredients, (r, v) => r.ingredients = v),
        Property<DMasterFoods, List<int>>("ingredientsQuantity", IntList, r => r.ingredientsQuantity, (r, v) => r.ingredientsQuantity = v),
        Property<DMasterFoods, int[]>("preferredByCustomer", Ints, r => r.preferredByCustomer, (r, v) => r.preferredByCustomer = v));

    /// <summary>
    /// All four members are plain ints, so a record that carries one of them as anything else stops
    /// the load with a SaveFormatException. The player record holds these as the values of a
    /// dictionary with int keys.
    /// </summary>
    public static readonly RecordCodec<CStorageItem> StorageItem = new(SaveNames.StorageItem,
        Property<CStorageItem, int>("id", Int, r => r.id, (r, v) => r.id = v),
        Property<CStorageItem, int>("itemType", Int, r => r.itemType, (r, v) => r.itemType = v),
        Property<CStorageItem, int>("itemId", Int, r => r.itemId, (r, v) => r.itemId = v),
        Property<CStorageItem, int>("qty", Int, r => r.qty, (r, v) => r.qty = v));

    /// <summary>
    /// The type entry of plantTime depends on the plant that opens the class: if that plant has no
    /// time the entry is the nullable date-time, otherwise System.DateTime. Nothing here compares
    /// plantTime with isGrowing or isReady; each is restored as it was stored.
    /// </summary>
    public static readonly RecordCodec<CFarmPlant> FarmPlant = new(SaveNames.FarmPlant,
        Property<CFarmPlant, int>("id", Int, r => r.id, (r, v) => r.id = v),
        Property<CFarmPlant, DateTime?>("plantTime", OptionalTime, r => r.plantTime, (r, v) => r.plantTime = v),
        Property<CFarmPlant, bool>("isGrowing", Bool, r => r.isGrowing, (r, v) => r.isGrowing = v),
        Property<CFarmPlant, bool>("isReady", Bool, r => r.isReady, (r, v) => r.isReady = v));

    /// <summary>
    /// A tile may have no plant: the null-forgiving getter only quiets the compiler, RecordCodec
    /// then writes a null, and reading hands null to the setter. If two tiles in a stream refer to
    /// the same plant record, both get the same CFarmPlant object, since ReadContext returns the
    /// one already built.
    /// </summary>
    public static readonly RecordCodec<CFarmTile> FarmTile = new(SaveNames.FarmTile,
        Property<CFarmTile, bool>("isLocked", Bool, r => r.isLocked, (r, v) => r.isLocked = v),
        Property<CFarmTile, bool>("isOccupied", Bool, r => r.isOccupied, (r, v) => r.isOccupied = v),
        Property<CFarmTile, float>("isoPositionX", Float, r => r.isoPositionX, (r, v) => r.isoPositionX = v),
        Property<CFarmTile, float>("isoPositionY", Float, r => r.isoPositionY, (r, v) => r.isoPositionY = v),
        Property<CFarmTile, CFarmPlant>("plant", FarmPlant, r => r.plant!, (r, v) => r.plant = v),
        Property<CFarmTile, bool>("isDoubleGrowth", Bool, r => r.isDoubleGrowth, (r, v) => r.isDoubleGrowth = v),
        Property<CFarmTile, bool>("isInstantGrowth", Bool, r => r.isInstantGrowth, (r, v) => r.isInstantGrowth = v));

    /// <summary>
    /// These are plain fields, so "clientID" travels undecorated; switching an entry to Property
    /// would look for "&lt;clientID&gt;k__BackingField" and miss the value in existing files. The
    /// arrays itemID, orderQty and itemType are read independently, with no check here that their
    /// lengths agree. WaitDone must hold a time, whereas description may be null.
    /// </summary>
    public static readonly RecordCodec<CDeliveryOrder> DeliveryOrder = new(SaveNames.DeliveryOrder,
        Field<CDeliveryOrder, int>("clientID", Int, r => r.clientID, (r, v) => r.clientID = v),
        Field<CDeliveryOrder, int>("reward", Int, r => r.reward, (r, v) => r.reward = v),
        Field<CDeliveryOrder, int[]>("itemID", Ints, r => r.itemID, (r, v) => r.itemID = v),
        Field<CDeliveryOrder, int[]>("orderQty", Ints, r => r.orderQty, (r, v) => r.orderQty = v),
        Field<CDeliveryOrder, int[]>("itemType", Ints, r => r.itemType, (r, v) => r.itemType = v),
        Field<CDeliveryOrder, bool>("isActive", Bool, r => r.isActive, (r, v) => r.isActive = v),
        Field<CDeliveryOrder, DateTime>("WaitDone", Time, r => r.WaitDone, (r, v) => r.WaitDone = v),
        Field<CDeliveryOrder, string>("description", Text, r => r.description!, (r, v) => r.description = v));

    /// <summary>
    /// The member rewardClaimed is an int, not a flag, and a boolean in its place would be refused
    /// by the Int32 codec.
    /// </summary>
    public static readonly RecordCodec<CAchievement> Achievement = new(SaveNames.Achievement,
        Field<CAchievement, int>("level", Int, r => r.level, (r, v) => r.level = v),
        Field<CAchievement, int>("progress", Int, r => r.progress, (r, v) => r.progress = v),
        Field<CAchievement, int>("rewardClaimed", Int, r => r.rewardClaimed, (r, v) => r.rewardClaimed = v));

    /// <summary>
    /// Both food and cookingStart may be null, and isCooking is not checked against them here. The
    /// food travels as a whole DMasterFoods record, so a slot keeps the recipe values it was saved
    /// with.
    /// </summary>
    public static readonly RecordCodec<DKitchenSlot> KitchenSlot = new(SaveNames.KitchenSlot,
        Property<DKitchenSlot, bool>("isCooking", Bool, r => r.isCooking, (r, v) => r.isCooking = v),
        Property<DKitchenSlot, DMasterFoods>("food", Food, r => r.food!, (r, v) => r.food = v),
        Property<DKitchenSlot, DateTime?>("cookingStart", OptionalTime, r => r.cookingStart, (r, v) => r.cookingStart = v));

    /// <summary>
    /// Mixes both naming forms: five properties travel under decorated names, while
    /// ingredientsIDSpin is a field and keeps its bare name. Each entry has to follow how DSpin
    /// declares that member.
    /// </summary>
    public static readonly RecordCodec<DSpin> Spin = new(SaveNames.Spin,
        Property<DSpin, bool>("spinIngredientsRandomed", Bool, r => r.spinIngredientsRandomed, (r, v) => r.spinIngredientsRandomed = v),
        Property<DSpin, bool>("todaySpinDone", Bool, r => r.todaySpinDone, (r, v) => r.todaySpinDone = v),
        Property<DSpin, bool>("rewardPending", Bool, r => r.rewardPending, (r, v) => r.rewardPending = v),
        Property<DSpin, float>("spinRotation", Float, r => r.spinRotation, (r, v) => r.spinRotation = v),
        Property<DSpin, DateTime?>("spinTime", OptionalTime, r => r.spinTime, (r, v) => r.spinTime = v),
        Field<DSpin, List<int>>("ingredientsIDSpin", IntList, r => r.ingredientsIDSpin, (r, v) => r.ingredientsIDSpin = v));

    /// <summary>
    /// Each ArrayCodec adds one array level to its element codec: the inner one handles a row,
    /// CFarmTile[], and the outer one the grid, CFarmTile[][]. This is an array of arrays, not a
    /// rectangular array.
    /// </summary>
    private static readonly ArrayCodec<CFarmTile[]> FarmGrid = new(new ArrayCodec<CFarmTile>(FarmTile));
    /// <summary>
    /// Read from the inside out: a slot record, a list of slots with its backing array, then an
    /// array of such lists.
    /// </summary>
    private static readonly ArrayCodec<List<DKitchenSlot>> KitchenSlotLists = new(new ListCodec<DKitchenSlot>(KitchenSlot, new ArrayCodec<DKitchenSlot>(KitchenSlot)));
    /// <summary>
    /// Ints already covers int[], so two wrappers give the int[][][] of autoReplantData.
    /// </summary>
    private static readonly ArrayCodec<int[][]> AutoReplantTemplates = new(new ArrayCodec<int[]>(Ints));

    /// <summary>
    /// Stays last because it draws on the codecs above. A member the stream lacks is never passed
    /// to its setter, so its array or list is null after reading, not empty, and its number is
    /// zero. Codecs needed by a single member, such as the dictionary of storage items, are created
    /// in place. A new member goes where the class declares it, with Property or Field to match.
    /// </summary>
    public static readonly RecordCodec<DPlayerData> PlayerData = new(SaveNames.PlayerData,
        Property<DPlayerData, int>("ownedFarmTiles", Int, r => r.ownedFarmTiles, (r, v) => r.ownedFarmTiles = v),
        Property<DPlayerData, CFarmTile[][]>("farmTile", FarmGrid, r => r.farmTile, (r, v) => r.farmTile = v),
        Property<DPlayerData, int>("money", Int, r => r.money, (r, v) => r.money = v),
        Field<DPlayerData, OrderedDictionary<int, CStorageItem>>("storageItem", new DictionaryCodec<CStorageItem>(StorageItem), r => r.storageItem, (r, v) => r.storageItem = v),
        Property<DPlayerData, int>("storageItemId", Int, r => r.storageItemId, (r, v) => r.storageItemId = v),
        Property<DPlayerData, int[]>("ownedStorage", Ints, r => r.ownedStorage, (r, v) => r.ownedStorage = v),
        Property<DPlayerData, bool>("marketIngredientsRandomed", Bool, r => r.marketIngredientsRandomed, (r, v) => r.marketIngredientsRandomed = v),
        Field<DPlayerData, List<int>>("ingredientsIDMarket", IntList, r => r.ingredientsIDMarket, (r, v) => r.ingredientsIDMarket = v),
        Field<DPlayerData, List<int>>("ingredientsStockMarket", IntList, r => r.ingredientsStockMarket, (r, v) => r.ingredientsStockMarket = v),
        Property<DPlayerData, DateTime>("lastMarketRandomed", Time, r => r.lastMarketRandomed, (r, v) => r.lastMarketRandomed = v),
        Property<DPlayerData, int>("ownedMarketRack", Int, r => r.ownedMarketRack, (r, v) => r.ownedMarketRack = v),
        Property<DPlayerData, int[]>("marketSellItemCoin", Ints, r => r.marketSellItemCoin, (r, v) => r.marketSellItemCoin = v),
        Property<DPlayerData, DateTime[]>("marketSellTime", Times, r => r.marketSellTime, (r, v) => r.marketSellTime = v),
        Property<DPlayerData, float[]>("marketSoldDuration", Floats, r => r.marketSoldDuration, (r, v) => r.marketSoldDuration = v),
        Property<DPlayerData, bool[]>("isMarketSellHasItem", Bools, r => r.isMarketSellHasItem, (r, v) => r.isMarketSellHasItem = v),
        Property<DPlayerData, int[]>("marketSellItemType", Ints, r => r.marketSellItemType, (r, v) => r.marketSellItemType = v),
        Property<DPlayerData, int[]>("marketSellItemId", Ints, r => r.marketSellItemId, (r, v) => r.marketSellItemId = v),
        Property<DPlayerData, int[]>("marketSellItemQty", Ints, r => r.marketSellItemQty, (r, v) => r.marketSellItemQty = v),
        Property<DPlayerData, CDeliveryOrder[]>("deliveryOrders", new ArrayCodec<CDeliveryOrder>(DeliveryOrder), r => r.deliveryOrders, (r, v) => r.deliveryOrders = v),
        Property<DPlayerData, CAchievement[]>("achievement", new ArrayCodec<CAchievement>(Achievement), r => r.achievement, (r, v) => r.achievement = v),
        Field<DPlayerData, DSpin>("spin", Spin, r => r.spin, (r, v) => r.spin = v),
        Property<DPlayerData, List<DKitchenSlot>[]>("kitchenSlots", KitchenSlotLists, r => r.kitchenSlots, (r, v) => r.kitchenSlots = v),
        Property<DPlayerData, int[]>("ownedKitchenSlots", Ints, r => r.ownedKitchenSlots, (r, v) => r.ownedKitchenSlots = v),
        Field<DPlayerData, List<int>>("ownedDecorations", IntList, r => r.ownedDecorations, (r, v) => r.ownedDecorations = v),
        Property<DPlayerData, int[]>("equippedDecorations", Ints, r => r.equippedDecorations, (r, v) => r.equippedDecorations = v),
        Property<DPlayerData, int[]>("ownedUtensils", Ints, r => r.ownedUtensils, (r, v) => r.ownedUtensils = v),
        Property<DPlayerData, int[]>("ownedPlates", Ints, r => r.ownedPlates, (r, v) => r.ownedPlates = v),
        Property<DPlayerData, int>("ownedPlatesTotal", Int, r => r.ownedPlatesTotal, (r, v) => r.ownedPlatesTotal = v),
        Property<DPlayerData, int[]>("placedFood", Ints, r => r.placedFood, (r, v) => r.placedFood = v),
        Property<DPlayerData, int[]>("placedFoodQty", Ints, r => r.placedFoodQty, (r, v) => r.placedFoodQty = v),
        Property<DPlayerData, DateTime>("lastBakeryVisit", Time, r => r.lastBakeryVisit, (r, v) => r.lastBakeryVisit = v),
        Property<DPlayerData, int>("deliveringToCustomer", Int, r => r.deliveringToCustomer, (r, v) => r.deliveringToCustomer = v),
        Property<DPlayerData, int>("offlineEarnings", Int, r => r.offlineEarnings, (r, v) => r.offlineEarnings = v),
        Property<DPlayerData, Queue<int>[]>("readyFoods", new ArrayCodec<Queue<int>>(IntQueue), r => r.readyFoods, (r, v) => r.readyFoods = v),
        Property<DPlayerData, int>("tutorialState", Int, r => r.tutorialState, (r, v) => r.tutorialState = v),
        Property<DPlayerData, int>("candy", Int, r => r.candy, (r, v) => r.candy = v),
        Property<DPlayerData, DateTime>("candyMachine", Time, r => r.candyMachine, (r, v) => r.candyMachine = v),
        Property<DPlayerData, int>("bakeryLevel", Int, r => r.bakeryLevel, (r, v) => r.bakeryLevel = v),
        Property<DPlayerData, int>("totalEarnings", Int, r => r.totalEarnings, (r, v) => r.totalEarnings = v),
        Property<DPlayerData, int>("totalExpense", Int, r => r.totalExpense, (r, v) => r.totalExpense = v),
        Property<DPlayerData, int>("totalHarvest", Int, r => r.totalHarvest, (r, v) => r.totalHarvest = v),
        Property<DPlayerData, int>("totalCooked", Int, r => r.totalCooked, (r, v) => r.totalCooked = v),
        Property<DPlayerData, int>("totalCustomer", Int, r => r.totalCustomer, (r, v) => r.totalCustomer = v),
        Property<DPlayerData, int>("candyMachineLevel", Int, r => r.candyMachineLevel, (r, v) => r.candyMachineLevel = v),
        Property<DPlayerData, bool>("languageSelected", Bool, r => r.languageSelected, (r, v) => r.languageSelected = v),
        Field<DPlayerData, string>("cloudSaveDate", Text, r => r.cloudSaveDate!, (r, v) => r.cloudSaveDate = v),
        Field<DPlayerData, string>("cloudSaveTime", Text, r => r.cloudSaveTime!, (r, v) => r.cloudSaveTime = v),
        Field<DPlayerData, bool>("noticeAutoFarmShow", Bool, r => r.noticeAutoFarmShow, (r, v) => r.noticeAutoFarmShow = v),
        Field<DPlayerData, int[][][]>("autoReplantData", AutoReplantTemplates, r => r.autoReplantData, (r, v) => r.autoReplantData = v),
        Field<DPlayerData, bool>("tutorialcandyGift", Bool, r => r.tutorialcandyGift, (r, v) => r.tutorialcandyGift = v))
    {
        // These are stream names, bare because all three members are fields; a property would need
        // its decorated name. ReadContext treats them as one group: a record lacking all three is
        // taken as an earlier build's and nothing is reported, but one lacking only
        // autoReplantData counts 1 absent against 3, so "Brindlewick.DPlayerData.autoReplantData"
        // lands in Missing. A fourth name would therefore make saves that hold the first three
        // report the fourth, and a misspelt one would keep the count from ever reaching the full
        // set.
        AddedLater = new HashSet<string>(StringComparer.Ordinal) { "noticeAutoFarmShow", "autoReplantData", "tutorialcandyGift" },
    };
}
