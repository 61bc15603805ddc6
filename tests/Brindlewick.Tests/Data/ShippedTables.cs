/*
 * Loads the game's pipe-separated data tables into typed records for the tests in this assembly.
 * The private constructor first splits every named file into raw cells, then converts those cells
 * column by column, so the raw dictionary must be complete before any typed property is set.
 * Instance builds the whole set once, on first use, and all callers share it. A malformed number
 * or a missing column therefore fails the first access to Instance, not a later lookup.
 */
using System.Globalization;

namespace Brindlewick.Tests.Data;

/// <summary>
/// The fifteen shipped data tables, read once from the repository's assets/tables folder into
/// plain rows the lint can reason about.
/// </summary>
internal sealed class ShippedTables
{
    /// <summary>
    /// These names are both the file names, without ".txt", and the keys of the raw dictionary. The
    /// constructor indexes raw by the same literals, so renaming an entry here without changing it
    /// there throws KeyNotFoundException.
    /// </summary>
    public static readonly string[] Names =
    [
        "Constants", "Localization", "MasterPlant", "MasterIngredients", "MasterFoods", "FarmExpandPrice", "Characters",
        "DeliveryDescriptions", "Achievements", "MasterDecoration", "Plates", "CustomerSpeech", "BuyMoney", "CandyMachine", "Tutorial",
    ];

    /// <summary>
    /// Lazy runs the constructor once even when tests ask from several threads. It also caches an
    /// exception from the factory, so one bad table makes every later access fail in the same way.
    /// </summary>
    private static readonly Lazy<ShippedTables> loaded = new(() => new ShippedTables(RepositoryAssets.Tables));

    public static ShippedTables Instance => loaded.Value;

    /// <summary>
    /// Keeps the untyped cells after loading, so that Rows can show what was written before any
    /// conversion.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<string[]>> raw = [];

    private ShippedTables(string folder)
    {
        foreach (string name in Names)
        {
            string file = Path.Combine(folder, name + ".txt");
            // A missing file becomes a table with no rows instead of an error, so its absence
            // shows up as an empty list or dictionary.
            raw[name] = File.Exists(file) ? Split(File.ReadAllText(file)) : [];
        }

        // ToDictionary throws on a repeated key, so a duplicate constant, text key or expansion
        // step stops the load. The tables read into lists accept duplicates.
        Constants = raw["Constants"].ToDictionary(r => r[0], r => Int(r[1]));
        Texts = raw["Localization"].ToDictionary(r => r[0], r => new LocalisedText(r[0], r[1], r[2]));
        Plants = raw["MasterPlant"].Select(r => new Plant(Int(r[0]), r[1], r[2], Int(r[3]), Float(r[4]), Int(r[5]), Int(r[6]),
            Int(r[7]), Int(r[8]), Float(r[9]), Int(r[10]))).ToList();
        Ingredients = raw["MasterIngredients"].Select(r => new Ingredient(Int(r[0]), r[1], Int(r[2]), Int(r[3]), Int(r[4]))).ToList();
        Foods = raw["MasterFoods"].Select(ReadFood).ToList();
        ExpandPrices = raw["FarmExpandPrice"].ToDictionary(r => Int(r[0]), r => Int(r[1]));
        Characters = raw["Characters"].Select(r => new Character(Int(r[0]), r[1], r[2])).ToList();
        DeliveryDescriptions = raw["DeliveryDescriptions"].Select(r => r[0]).ToList();
        // Columns 4 to 6 hold the three requirements and 8 to 10 the three rewards, with the
        // reward type between them in column 7. The two arrays line up by position.
        Achievements = raw["Achievements"].Select(r => new Achievement(r[0], r[1], r[2], Int(r[3]), [Int(r[4]), Int(r[5]), Int(r[6])],
            Int(r[7]), [Int(r[8]), Int(r[9]), Int(r[10])], Int(r[11]))).ToList();
        // The flags are true only for the exact text TRUE; any other spelling, such as "true",
        // reads as false without an error.
        Decorations = raw["MasterDecoration"].Select(r => new Decoration(Int(r[0]), r[1], r[2], Int(r[3]), Int(r[4]), Int(r[5]),
            Int(r[6]), r[7] == "TRUE", r[8] == "TRUE")).ToList();
        PlateRules = raw["Plates"].Select(r => new PlateRule(r[0], Int(r[1]), Int(r[2]), Int(r[3]))).ToList();
        Speeches = raw["CustomerSpeech"].Select(r => r[0]).ToList();
        MoneyOffers = raw["BuyMoney"].Select(r => new MoneyOffer(Int(r[0]), Int(r[1]))).ToList();
        CandyMachine = raw["CandyMachine"].Select(r => new CandyLevel(Int(r[0]), Int(r[1]))).ToList();
        // Keeps just the second column, so a line is found by its position in the list and not by
        // the value in its first column.
        TutorialLines = raw["Tutorial"].Select(r => r[1]).ToList();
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

    /// <summary>
    /// Single throws both when the id is missing and when two rows share it, so these lookups also
    /// reveal duplicate ids. Each call scans the list.
    /// </summary>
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

    /// <summary>
    /// Turns one row into a Food by collapsing its four optional ingredient slots into two lists of
    /// equal length.
    /// </summary>
    private static Food ReadFood(string[] r)
    {
        var ingredients = new List<int>();
        var quantities = new List<int>();
        // Each slot is an id column followed by its quantity column, so the ids stand in 5, 7, 9
        // and 11.
        foreach (int column in new[] { 5, 7, 9, 11 })
        {
            int id = Int(r[column]);
            // An id of 0 marks an empty slot, and its quantity is skipped too. Ids 3, 0, 8, 0 with
            // quantities 2, 0, 1, 0 give the lists [3, 8] and [2, 1], which keeps the indexes
            // paired for Worth.
            if (id == 0) continue;
            ingredients.Add(id);
            quantities.Add(Int(r[column + 1]));
        }
        // The second argument of Range is a count, so the preferences come from the 17 columns 14
        // to 30.
        return new Food(Int(r[0]), Int(r[1]), r[2], Int(r[3]), Int(r[4]), ingredients, quantities, Int(r[13]),
            Enumerable.Range(14, 17).Select(c => Int(r[c])).ToArray());
    }

    // The game's own reading rules: split at every line end, drop empty lines, skip the header.
    private static List<string[]> Split(string text) =>
        text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(line => line.Split('|')).ToList();

    /// <summary>
    /// The invariant culture keeps parsing the same on every machine. An empty or non-numeric cell
    /// throws.
    /// </summary>
    private static int Int(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// With the invariant culture "0.5" reads as one half even where the local decimal sign is a
    /// comma.
    /// </summary>
    private static float Float(string cell) => float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);
}

internal sealed record LocalisedText(string key, string english, string chinese);
internal sealed record Plant(int id, string name, string desc, int star, float growTime, int reapQty, int price, int sellPrice,
    int doubleGrowth, float instantGrowth, int marketSellPrice);
internal sealed record Ingredient(int id, string name, int price, int sellPrice, int marketSellPrice);
/// <summary>
/// The ingredients and ingredientsQuantity lists are parallel: the entry at index i of one belongs
/// to index i of the other.
/// </summary>
internal sealed record Food(int id, int type, string name, int carrot, int carrotQuantity, List<int> ingredients,
    List<int> ingredientsQuantity, int cookTime, int[] preferredByCustomer);
internal sealed record Character(int id, string name, string description);
internal sealed record Achievement(string id, string title, string desc, int maxLv, int[] req, int rewardType, int[] reward, int sortNo);
internal sealed record Decoration(int id, string category, string name, int priceType, int price, int sortNumber, int bakeryLv,
    bool lockedByDefault, bool enabled);
internal sealed record PlateRule(string plate, int customer, int time, int interval);
internal sealed record MoneyOffer(int moneyReceived, int candyNeeded);
internal sealed record CandyLevel(int level, int producePer2Hour);
