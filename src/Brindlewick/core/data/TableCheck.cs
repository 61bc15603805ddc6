using System.Globalization;

namespace Brindlewick.Core.Data;

/// <summary>
/// What the game needs of its loaded tables beyond their format: every constant it reads there
/// and within the range its rules work in, the tables it draws rows from not empty, and every
/// text it shows present in both languages. A table that parses but breaks one of these would
/// fail later, far from its cause (a start that never ends, saves the loader refuses, a blank
/// label), so the start stops at once with a <see cref="DataTableException"/> naming the table and row.
/// </summary>
public static class TableCheck
{
    /// <summary>The widest farm a table may ask for; well inside what a save may hold.</summary>
    public const int MaxFarmTiles = 64;

    private const int Unbounded = int.MaxValue;

    /// <summary>Each constant the game reads, with the smallest and largest value its rules take.</summary>
    public static readonly (string name, int lowest, int highest)[] Constants =
    [
        ("CANDY_MACHINE_WAIT_TIME", 1, 7 * 24 * 60),
        ("CANDY_TO_GOLD", 1, Unbounded),
        ("CHEAP_INGREDIENTS_COUNT_MARKET", 0, 8),
        ("CHEAP_INGREDIENTS_COUNT_SPIN", 0, 8),
        ("CHEAP_INGREDIENTS_MIN", 0, Unbounded),
        ("CHEAP_INGREDIENTS_MAX", 0, Unbounded),
        ("CHEAP_INGREDIENTS_STOCK", 1, Unbounded),
        ("CUSTOMER_GOLD_TAP", 0, Unbounded),
        ("DEFAULT_OWNED_PLATES", 0, 18),
        ("FOOD_PRODUCTION", 1, Unbounded),
        ("MARKET_INSTANT_SALE_PRICE", 0, Unbounded),
        ("MARKET_ITEM_SELL_LIMIT", 1, Unbounded),
        ("MARKET_ITEM_SOLD_DURATION_MIN", 1, Unbounded),
        ("MARKET_ITEM_SOLD_DURATION_MAX", 1, Unbounded),
        ("MARKET_ITEM_SOLD_ROUND", 1, Unbounded),
        ("MARKET_REFRESH_DURATION_PER_CANDY", 1, Unbounded),
        ("MARKET_RESET_DURATION", 1, Unbounded),
        ("MAXIMUM_FARM_TILES", 1, MaxFarmTiles),
        ("MAXIMUM_ITEM_QUANTITY", 1, Unbounded),
        ("MEDIUM_INGREDIENTS_COUNT_MARKET", 0, 8),
        ("MEDIUM_INGREDIENTS_MIN", 0, Unbounded),
        ("MEDIUM_INGREDIENTS_MAX", 0, Unbounded),
        ("MEDIUM_INGREDIENTS_STOCK", 1, Unbounded),
        ("MEDIUM_PRICY_INGREDIENTS_COUNT_SPIN", 0, 8),
        ("PANTRY_EXPAND_BASE_PRICE", 0, Unbounded),
        ("PANTRY_MAX_RACK", 1, 100),
        ("PLATE_MAX_DISPLAY", 1, Unbounded),
        ("PRICY_INGREDIENTS_COUNT_MARKET", 0, 8),
        ("PRICY_INGREDIENTS_MIN", 0, Unbounded),
        ("PRICY_INGREDIENTS_MAX", 0, Unbounded),
        ("PRICY_INGREDIENTS_STOCK", 1, Unbounded),
        ("SPIN_DURATION", 1, Unbounded),
        ("STARTING_FARM_TILES", 1, MaxFarmTiles),
        ("UPGRADE_BAKERY_COST", 0, Unbounded),
        ("UPGRADE_BAKERY_COST_1", 0, Unbounded),
    ];

    /// <summary>Pairs whose first constant may not be above the second.</summary>
    private static readonly (string low, string high)[] Ordered =
    [
        ("STARTING_FARM_TILES", "MAXIMUM_FARM_TILES"),
        ("CHEAP_INGREDIENTS_MIN", "CHEAP_INGREDIENTS_MAX"),
        ("MEDIUM_INGREDIENTS_MIN", "MEDIUM_INGREDIENTS_MAX"),
        ("PRICY_INGREDIENTS_MIN", "PRICY_INGREDIENTS_MAX"),
        ("MARKET_ITEM_SOLD_DURATION_MIN", "MARKET_ITEM_SOLD_DURATION_MAX"),
    ];

    /// <summary>Tables whose rows the game picks from; an empty one leaves a place with nothing to show or sell.</summary>
    public static readonly string[] NeedRows =
    [
        "Localization", "MasterPlant", "MasterIngredients", "MasterFoods", "FarmExpandPrice", "Characters", "DeliveryDescriptions",
        "Achievements", "MasterDecoration", "Plates", "CustomerSpeech", "BuyMoney", "CandyMachine", "Tutorial",
    ];

    /// <summary>
    /// The price, time and quantity columns of each table: none may be below 0 (a price below 0
    /// pays the player for buying, a time below 0 finishes before it starts).
    /// </summary>
    public static readonly (string table, (int column, string name)[] columns)[] NotNegative =
    [
        ("MasterPlant", [(4, "growTime"), (5, "reapQty"), (6, "price"), (7, "sellPrice"), (8, "doubleGrowth"), (9, "instantGrowth"), (10, "marketSellPrice"), (11, "instantFinishBakery")]),
        ("MasterIngredients", [(2, "price"), (3, "sellPrice"), (4, "marketSellPrice")]),
        ("MasterFoods", [(4, "carrotQuantity"), (6, "quantity1"), (8, "quantity2"), (10, "quantity3"), (12, "quantity4"), (13, "cookTime")]),
        ("FarmExpandPrice", [(1, "price")]),
        ("MasterDecoration", [(4, "price")]),
        ("Plates", [(1, "mostCustomers"), (2, "secondsBetweenArrivals"), (3, "offlineDivisor")]),
        ("Achievements", [(4, "req1"), (5, "req2"), (6, "req3"), (8, "reward1"), (9, "reward2"), (10, "reward3")]),
    ];

    /// <summary>The texts the core's own screens show by key.</summary>
    public static readonly string[] CoreTextKeys =
    [
        .. Keys("start", 1, 15), .. Keys("pantry", 1, 4), "brindlewick.pantry.8", "brindlewick.pantry.9",
        "brindlewick.home.73", "brindlewick.home.74", "brindlewick.home.75", "brindlewick.home.76", "brindlewick.home.78",
        "brindlewick.home.102", "brindlewick.home.115", "brindlewick.farm.17", "brindlewick.farm.19", "brindlewick.farm.20",
        "brindlewick.bakery.34", "brindlewick.bakery.40", "brindlewick.market.2",
    ];

    /// <summary>Runs every check on the loaded holders; <paramref name="load"/> reads a table's rows again for their places.</summary>
    public static void Run(Func<string, IReadOnlyList<TableRow>> load)
    {
        CheckConstants(load("Constants"));
        var rows = new Dictionary<string, IReadOnlyList<TableRow>>();
        foreach (string table in NeedRows)
        {
            rows[table] = load(table);
            if (rows[table].Count == 0) throw new DataTableException(table, "the table has no rows, and the game needs at least one");
        }
        CheckExchangeAndMachine(rows["BuyMoney"], rows["CandyMachine"]);
        CheckNotNegative(rows);
        CheckTexts(rows);
    }

    private static void CheckConstants(IReadOnlyList<TableRow> rows)
    {
        var byName = new Dictionary<string, TableRow>();
        foreach (TableRow row in rows) byName.TryAdd(row.Text(0), row);
        foreach ((string name, int lowest, int highest) in Constants)
        {
            if (!byName.TryGetValue(name, out TableRow? row))
                throw new DataTableException("Constants", $"the constant \"{name}\" that the game reads is missing");
            int value = row.Int(1);
            if (value < lowest || value > highest)
                throw row.Error($"the constant \"{name}\" is {N(value)}, outside {N(lowest)} to {(highest == Unbounded ? "any larger value" : N(highest))}");
        }
        foreach ((string low, string high) in Ordered)
            if (byName[low].Int(1) > byName[high].Int(1))
                throw byName[low].Error($"the constant \"{low}\" ({N(byName[low].Int(1))}) is above \"{high}\" ({N(byName[high].Int(1))})");
    }

    private static void CheckExchangeAndMachine(IReadOnlyList<TableRow> exchange, IReadOnlyList<TableRow> machine)
    {
        foreach (TableRow row in exchange)
            if (row.Int(0) <= 0 || row.Int(1) <= 0) throw row.Error("an exchange offer must give gold for candy, both above 0");
        foreach (TableRow row in machine)
            if (row.Int(1) < 0) throw row.Error("a candy machine level cannot make less than no candy");
    }

    private static void CheckNotNegative(Dictionary<string, IReadOnlyList<TableRow>> rows)
    {
        foreach ((string table, (int column, string name)[] columns) in NotNegative)
            foreach (TableRow row in rows[table])
                foreach ((int column, string name) in columns)
                    if (row.Int(column) < 0) throw row.Error($"the column \"{name}\" is {N(row.Int(column))}, and it cannot be below 0");
    }

    private static void CheckTexts(Dictionary<string, IReadOnlyList<TableRow>> rows)
    {
        var texts = new HashSet<string>(StringComparer.Ordinal);
        foreach (TableRow row in rows["Localization"])
        {
            if (row.cells.Length < 3 || row.cells[1].Length == 0 || row.cells[2].Length == 0)
                throw row.Error($"the text \"{row.Text(0)}\" needs an English and a Chinese text");
            texts.Add(row.cells[0]);
        }
        foreach (string key in CoreTextKeys)
            if (!texts.Contains(key)) throw new DataTableException("Localization", $"the text \"{key}\" that the game shows is missing");

        (string table, int[] columns)[] named =
        [
            ("MasterPlant", [1, 2]), ("MasterIngredients", [1]), ("MasterFoods", [2]), ("Characters", [1, 2]), ("DeliveryDescriptions", [0]),
            ("Achievements", [1, 2]), ("MasterDecoration", [2]), ("CustomerSpeech", [0]), ("Tutorial", [1]),
        ];
        foreach ((string table, int[] columns) in named)
            foreach (TableRow row in rows[table])
                foreach (int column in columns)
                    if (!texts.Contains(row.Text(column)))
                        throw row.Error($"column {N(column)} names the text \"{row.Text(column)}\", which \"Localization\" does not hold");
    }

    private static IEnumerable<string> Keys(string area, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(n => $"brindlewick.{area}.{N(n)}");

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
