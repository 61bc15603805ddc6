using Brindlewick.Core.Data;
using Brindlewick.Engine.Platform;

namespace Brindlewick.Tests.Core.Data;

/// <summary>
/// The fifteen shipped data tables, read once from the repository's assets/tables folder by the
/// game's loader and copied into plain rows the lint can reason about (the holders are shared
/// with other tests, which fill them with their own fixtures).
/// </summary>
internal sealed class ShippedTables
{
    public static readonly string[] Names =
    [
        "Constants", "Localization", "MasterPlant", "MasterIngredients", "MasterFoods", "FarmExpandPrice", "Characters",
        "DeliveryDescriptions", "Achievements", "MasterDecoration", "Plates", "CustomerSpeech", "BuyMoney", "CandyMachine", "Tutorial",
    ];

    private static readonly Lazy<ShippedTables> loaded = new(() => new ShippedTables(RepositoryAssets.Tables));

    public static ShippedTables Instance => loaded.Value;

    private readonly Dictionary<string, IReadOnlyList<string[]>> raw = [];

    // The game's own loader reads the folder, so the lint also proves that the shipped text loads.
    private ShippedTables(string folder)
    {
        int language = 1;
        var loader = new CDataLoader(new FolderTextResources(folder), () => language);
        foreach (string name in Names) raw[name] = loader.loadFromFile(name).Select(r => r.cells).ToList();

        loader.LoadData();
        var english = DLanguage.language.ToDictionary();
        language = 2;
        loader.ReloadLanguage();
        Texts = english.ToDictionary(e => e.Key, e => new LocalisedText(e.Key, e.Value, DLanguage.language[e.Key]));

        Constants = DConstants.constants.ToDictionary();
        Plants = DPlantDictionary.plants.Values.Select(p => new Plant(p.id, p.name, p.desc, p.star, p.growTime, p.reapQty, p.price,
            p.sellPrice, p.doubleGrowth, p.instantGrowth, p.marketSellPrice)).ToList();
        Ingredients = DIngredientsDictionary.ingredients.Values.Select(i => new Ingredient(i.id, i.name, i.price, i.sellPrice, i.marketSellPrice)).ToList();
        Foods = DFoodsDictionary.foods.Values.Select(f => new Food(f.id, f.type, f.name, f.carrot, f.carrotQuantity, [.. f.ingredients],
            [.. f.ingredientsQuantity], f.cookTime, [.. f.preferredByCustomer])).ToList();
        ExpandPrices = DFarmExpandPrice.expandPrice.ToDictionary();
        Characters = DCharacterDictionary.characters.Values.Select(c => new Character(c.id, c.name, c.description)).ToList();
        DeliveryDescriptions = [.. DDeliveryDescDictionary.descriptions.Values];
        // An achievement is keyed by the text of its first cell, which the save's index must match.
        Achievements = DAchievement.achievement.Select(a => new Achievement(a.Key, a.Value.title, a.Value.desc, a.Value.maxLv,
            [.. a.Value.req], a.Value.rewardType, [.. a.Value.reward], a.Value.sortNo)).ToList();
        Decorations = DDecorationDictionary.decorations.Values.Select(d => new Decoration(d.id, d.category, d.name, d.priceType, d.price,
            d.sortNumber, d.bakeryLv, d.lockedByDefault, d.enabled)).ToList();
        PlateRules = DPlates.plates.Select(p => new PlateRule(p.Key, p.Value.customer, p.Value.time, p.Value.interval)).ToList();
        Speeches = DSpeechList.speeches.Select(s => s.text).ToList();
        MoneyOffers = DMoneyDictionary.convertToMoney.Values.Select(m => new MoneyOffer(m.moneyReceived, m.candyNeeded)).ToList();
        CandyMachine = DCandyMachineDictionary.candyMachine.Values.Select(c => new CandyLevel(c.level, c.producePer2Hour)).ToList();
        TutorialLines = [.. DTutorialList.tutorialText];
    }

    /// <summary>The data rows of a table as cells, exactly as written.</summary>
    public IReadOnlyList<string[]> Rows(string table) => raw[table];

    public IReadOnlyDictionary<string, int> Constants { get; }
    public IReadOnlyDictionary<string, LocalisedText> Texts { get; }
    public IReadOnlyList<Plant> Plants { get; }
    public IReadOnlyList<Ingredient> Ingredients { get; }
    public IReadOnlyList<Food> Foods { get; }
    public IReadOnlyDictionary<int, int> ExpandPrices { get; }
    public IReadOnlyList<Character> Characters { get; }
    public IReadOnlyList<string> DeliveryDescriptions { get; }
    public IReadOnlyList<Achievement> Achievements { get; }
    public IReadOnlyList<Decoration> Decorations { get; }
    public IReadOnlyList<PlateRule> PlateRules { get; }
    public IReadOnlyList<string> Speeches { get; }
    public IReadOnlyList<MoneyOffer> MoneyOffers { get; }
    public IReadOnlyList<CandyLevel> CandyMachine { get; }
    public IReadOnlyList<string> TutorialLines { get; }

    /// <summary>A constant by name; a name the table lacks reads 0, as in the game.</summary>
    public int Constant(string name) => Constants.GetValueOrDefault(name);

    public Plant Plant(int id) => Plants.Single(p => p.id == id);
    public Ingredient Ingredient(int id) => Ingredients.Single(i => i.id == id);
    public Food Food(int id) => Foods.Single(f => f.id == id);

    /// <summary>The enabled rows of a shop category in list order: by sort number, ties in file order.</summary>
    public List<Decoration> CategoryList(string category) =>
        Decorations.Where(d => d.category == category && d.enabled).OrderBy(d => d.sortNumber).ToList();

    /// <summary>What one unit of a cooked food sells for: the worth of its crop and ingredients.</summary>
    public int Worth(Food food) =>
        Plant(food.carrot).sellPrice * food.carrotQuantity
        + food.ingredients.Select((id, i) => Ingredient(id).sellPrice * food.ingredientsQuantity[i]).Sum();
}

internal sealed record LocalisedText(string key, string english, string chinese);
internal sealed record Plant(int id, string name, string desc, int star, float growTime, int reapQty, int price, int sellPrice,
    int doubleGrowth, float instantGrowth, int marketSellPrice);
internal sealed record Ingredient(int id, string name, int price, int sellPrice, int marketSellPrice);
internal sealed record Food(int id, int type, string name, int carrot, int carrotQuantity, List<int> ingredients,
    List<int> ingredientsQuantity, int cookTime, int[] preferredByCustomer);
internal sealed record Character(int id, string name, string description);
internal sealed record Achievement(string id, string title, string desc, int maxLv, int[] req, int rewardType, int[] reward, int sortNo);
internal sealed record Decoration(int id, string category, string name, int priceType, int price, int sortNumber, int bakeryLv,
    bool lockedByDefault, bool enabled);
internal sealed record PlateRule(string plate, int customer, int time, int interval);
internal sealed record MoneyOffer(int moneyReceived, int candyNeeded);
internal sealed record CandyLevel(int level, int producePer2Hour);
