/*
 * Feeds small in-memory tables to CDataLoader and reads the results back from the static holders
 * it fills, such as DPlantDictionary and DLanguage. Those holders are shared across the process,
 * so a test has to load its own tables before it reads them. TableFixture supplies a full set of
 * tables in which single ones can be replaced by name. HeadersOnly and Without build the emptied
 * set and the set with a table missing that the failure cases need.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine.Platform;

namespace Brindlewick.Tests.Core.Data;

public class DataLoaderTests
{
    /// <summary>
    /// Only HeadersOnly reads this, to give each table a header; resources are stored by name, so
    /// the order has no effect there.
    /// </summary>
    private static readonly string[] LoadOrder =
    [
        "Constants", "Localization", "MasterPlant", "MasterIngredients", "MasterFoods", "FarmExpandPrice", "Characters",
        "DeliveryDescriptions", "Achievements", "MasterDecoration", "Plates", "CustomerSpeech", "BuyMoney", "CandyMachine", "Tutorial",
    ];

    [Fact]
    public void Every_table_reaches_its_holder_with_its_columns()
    {
        TableFixture.Load();

        DMasterPlant plant = DPlantDictionary.plants[1];
        Assert.Equal((2, 30.5f, 10, 2, 5, 50, 1.5f, 3, 0.75f), (plant.star, plant.growTime, plant.reapQty, plant.price, plant.sellPrice, plant.doubleGrowth, plant.instantGrowth, plant.marketSellPrice, plant.instantFinishBakery));
        DMasterIngredients ingredient = DIngredientsDictionary.ingredients[1];
        Assert.Equal((10, 12, 15), (ingredient.price, ingredient.sellPrice, ingredient.marketSellPrice));
        Assert.Equal(200, DFarmExpandPrice.expandPrice[1]);
        Assert.Equal("brindlewick.profile.1", DCharacterDictionary.characters[1].description);
        Assert.Equal("brindlewick.delivery.2", DDeliveryDescDictionary.descriptions[1]);
        DMasterAchievement achievement = DAchievement.achievement["1"];
        Assert.Equal((3, 1, 2), (achievement.maxLv, achievement.rewardType, achievement.sortNo));
        // Both lists hold three entries, as many as maxLv, so a level's requirement and reward are
        // found at the same index.
        Assert.Equal([10, 20, 30], achievement.req);
        Assert.Equal([5, 10, 15], achievement.reward);
        Assert.Equal("brindlewick.speech.1", Assert.Single(DSpeechList.speeches).text);
        Assert.Equal((5000, 40), (DMoneyDictionary.convertToMoney[1].moneyReceived, DMoneyDictionary.convertToMoney[1].candyNeeded));
        Assert.Equal((2, 8), (DCandyMachineDictionary.candyMachine[1].level, DCandyMachineDictionary.candyMachine[1].producePer2Hour));
        Assert.Equal(["brindlewick.tutorial.1", "brindlewick.tutorial.2"], DTutorialList.tutorialText);
    }

    [Fact]
    public void A_recipe_keeps_only_the_ingredients_it_uses()
    {
        TableFixture.Load();

        DMasterFoods food = DFoodsDictionary.foods[1];

        // The two lists run in parallel: quantity 2 belongs to ingredient 4 and quantity 3 to
        // ingredient 7. Dropping an unused ingredient without its quantity would shift the later
        // pairs.
        Assert.Equal([4, 7], food.ingredients);
        Assert.Equal([2, 3], food.ingredientsQuantity);
        Assert.Equal((2, 3, 4, 600, "brindlewick.food.1"), (food.type, food.carrot, food.carrotQuantity, food.cookTime, food.name));
        // Seventeen flags are expected, 0, 1, 0 and so on up to a 0 at index 16, so a column read
        // one place off would swap them all.
        Assert.Equal(Enumerable.Range(0, 17).Select(i => i % 2), food.preferredByCustomer);
    }

    [Fact]
    public void Keys_follow_the_rules_of_their_table()
    {
        TableFixture.Load(new Dictionary<string, string>
        {
            ["MasterPlant"] = "head\n" + string.Join("\n", new[] { 5, 2, 9 }.Select(id => $"{id}|n|d|1|1.0|1|1|1|1|1.0|1|1.0")),
            ["Achievements"] = "head\n01|t|d|1|1|2|3|1|1|2|3|1\n1|t|d|1|1|2|3|2|1|2|3|2",
            ["Plates"] = "head\n2|3|40|25\n02|1|1|1\n0|1|1|1\n1|1|1|1\n" + TableFixture.PlateRowsFrom(3),
            ["BuyMoney"] = "head\n100|1\n100|2",
            ["CandyMachine"] = "head\n4|20\n1|5",
            ["MasterDecoration"] = "head\n1|Wall|n|1|0|1|1|true|TRUE\n2|Wall|n|1|0|1|1| TRUE|True",
        });

        // Plants are keyed by id but stay in file order; sorted keys would read 2, 5, 9.
        Assert.Equal([5, 2, 9], DPlantDictionary.plants.Keys);
        // Achievement keys are the text of the first cell, so "01" and "1" are two entries where a
        // parsed number would make them clash.
        Assert.Equal(["01", "1"], DAchievement.achievement.Keys);
        Assert.Equal((40, 25), (DPlates.plates["2"].time, DPlates.plates["2"].interval));
        // Plates are keyed by text too: "02" neither replaces "2" nor counts as a duplicate of it.
        Assert.Equal(["2", "02"], DPlates.plates.Keys.Take(2));
        // Money offers are keyed by row position from 0, not by a cell, which is why two rows that
        // both start with 100 can stand side by side.
        Assert.Equal([0, 1], DMoneyDictionary.convertToMoney.Keys);
        Assert.Equal([4, 1], DCandyMachineDictionary.candyMachine.Values.Select(c => c.level));
        // Only the exact text TRUE reads as true. The locked cells hold "true" and " TRUE", so a
        // difference in case or a leading space gives false.
        Assert.All(DDecorationDictionary.decorations.Values, d => Assert.False(d.lockedByDefault));
        // The enabled cells hold "TRUE" and "True"; by the same exact match only the first row is
        // enabled.
        Assert.Equal([true, false], DDecorationDictionary.decorations.Values.Select(d => d.enabled));
    }

    [Fact]
    public void Lookups_of_what_a_table_lacks_read_as_zero_and_no_text()
    {
        TableFixture.Load();

        Assert.Equal(3, DConstants.get("STARTING_FARM_TILES"));
        Assert.Equal(0, DConstants.get("NO_SUCH_CONSTANT"));
        // Names are matched by case, so the lower-case form of a constant that exists reads 0 like
        // an unknown one.
        Assert.Equal(0, DConstants.get("starting_farm_tiles"));
        Assert.Equal("Start", DLanguage.getText("brindlewick.start.1"));
        Assert.Equal("", DLanguage.getText("brindlewick.start.999"));
    }

    [Fact]
    public void Reloading_the_language_holds_only_the_new_column()
    {
        // The lambda below captures this variable, not its value, so assigning it later changes
        // what the loader sees when it next asks for the language.
        int language = GameLanguage.English;
        var loader = new CDataLoader(TableFixture.Resources(), () => language);
        loader.LoadData();
        Assert.Equal("Yes", DLanguage.getText("brindlewick.farm.19"));

        language = GameLanguage.Chinese;
        loader.ReloadLanguage();

        // Comparing the whole list of values, not one key, shows that the English texts were
        // replaced and not kept beside the Chinese ones.
        Assert.Equal(["开始", "是"], DLanguage.language.Values);
    }

    [Theory]
    [InlineData(0, GameLanguage.English)]
    [InlineData(1, GameLanguage.English)]
    [InlineData(2, GameLanguage.Chinese)]
    [InlineData(3, GameLanguage.English)]
    [InlineData(-2, GameLanguage.English)]
    public void A_stored_language_other_than_the_two_reads_as_english(int stored, int expected)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(GameLanguage.PreferenceKey, stored);

        Assert.Equal(expected, GameLanguage.Read(preferences));
        // The loader gets the raw stored number, not the result of GameLanguage.Read, so it must
        // fall back to English by itself for 0, 3 and -2.
        var loader = new CDataLoader(TableFixture.Resources(), () => stored);
        loader.LoadData();
        Assert.Equal(expected == GameLanguage.Chinese ? "开始" : "Start", DLanguage.getText("brindlewick.start.1"));
    }

    /// <summary>
    /// Each case gives the table, its text (null for a missing table), the row the error must name
    /// and a piece of its message. Data rows count from 1 after the header, and row 0 marks a fault
    /// of the table as a whole, such as a required constant that is absent or 0. Columns count from
    /// 0: the MasterFoods row has 16 cells, 0 to 15, so column 16 is the first one lacking.
    /// </summary>
    public static TheoryData<string, string?, int, string> BrokenTables => new()
    {
        { "MasterFoods", null, 0, "missing" },
        { "MasterFoods", "head\n1|2|n|3|4|4|2|0|9|7|3|0|9|600|0|0", 1, "column 16" },
        { "Characters", "head\n1|a|b\nx|a|b", 2, "\"x\"" },
        { "MasterPlant", "head\n1|n|d|1|fast|1|1|1|1|1.0|1|1.0", 1, "\"fast\"" },
        { "Constants", "head\nA|1\nB|2\nA|3", 3, "twice" },
        { "Constants", "head\nA|1", 0, "CANDY_TO_GOLD" },
        { "Constants", "head\nCANDY_TO_GOLD|0", 0, "CANDY_TO_GOLD" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_stops_the_load_naming_table_and_row(string table, string? text, int row, string problem)
    {
        // This load must succeed first: it clears what earlier tests left in the holders. Without
        // it the final check on tutorialText could fail on old lines, though the broken load had
        // added none.
        new CDataLoader(HeadersOnly(), () => 1).LoadData();
        // The broken text replaces one table of an otherwise good fixture, so the error can come
        // from that table alone. A null text keeps the fixture whole, and Without then hides the
        // table.
        MemoryTextResources resources = TableFixture.Resources(text == null ? null : new Dictionary<string, string> { [table] = text });
        ITextResources source = text == null ? new Without(resources, table) : resources;

        var error = Assert.Throws<DataTableException>(() => new CDataLoader(source, () => 1).LoadData());

        Assert.Equal((table, row), (error.Table, error.Row));
        Assert.Contains(table, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        // Nothing after the broken table is loaded.
        Assert.Empty(DTutorialList.tutorialText);
    }

    /// <summary>
    /// Builds the smallest set of tables that still loads. Constants needs a real row, because a
    /// table without a non-zero CANDY_TO_GOLD is refused.
    /// </summary>
    private static MemoryTextResources HeadersOnly()
    {
        var resources = new MemoryTextResources();
        // The loop must run before the two assignments below, or it would overwrite their rows
        // with a bare header.
        foreach (string name in LoadOrder) resources[name] = "head";
        resources["Constants"] = "head\nCANDY_TO_GOLD|1";
        // Customers need a row for every count of filled plates, so even an emptied table keeps them.
        resources["Plates"] = "head\n" + TableFixture.PlateRowsFrom(0);
        return resources;
    }

    /// <summary>
    /// Passes each request on to the inner resources except the one for the missing name, which
    /// gets null; the loader reports that as a missing table.
    /// </summary>
    private sealed class Without(ITextResources inner, string missing) : ITextResources
    {
        public string? Load(string name) => name == missing ? null : inner.Load(name);
    }
}
