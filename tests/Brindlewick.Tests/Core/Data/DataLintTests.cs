/*
 * Compares the shipped tables with the numbers, ranges and texts that the screens and rules depend
 * on. Tests read the parsed tables through one shared instance, go back to raw cells where parsing
 * would hide a mistake, and collect findings as strings. The helpers append to that list instead
 * of throwing, and NoFaults at the end of a test turns it into a single failure. Some checks hold
 * a table against another, such as recipes against crops or achievements against what the shop
 * sells, so a change in one table can fail the test of another.
 */
using Brindlewick.Engine.Rendering;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlewick.Tests.Core.Data;

/// <summary>
/// Checks the shipped data tables against everything the game's rules rely on. Each test
/// gathers all faults it finds, so one run names every broken row.
/// </summary>
public sealed partial class DataLintTests
{
    /// <summary>
    /// One loaded set of tables serves all the tests here; they only read from it.
    /// </summary>
    private static ShippedTables T => ShippedTables.Instance;

    /// <summary>
    /// Sizes that the tables have to match. SmallBakeryPlates marks the split between the rooms:
    /// plates 0 to 3 fit the small bakery, and 4 to 17 need the big one.
    /// </summary>
    private const int ApplianceCount = 8, CharacterCount = 17, AchievementCount = 40, PlateCount = 18, SmallBakeryPlates = 4;

    /// <summary>
    /// The width is the exact number of cells per row. The flag says whether the first cell is a
    /// key that must not repeat; in the unkeyed tables, which are plain lists, a repeated first
    /// cell is accepted.
    /// </summary>
    [Theory]
    [InlineData("Constants", 2, true)]
    [InlineData("Localization", 3, true)]
    [InlineData("MasterPlant", 12, true)]
    [InlineData("MasterIngredients", 5, true)]
    [InlineData("MasterFoods", 31, true)]
    [InlineData("FarmExpandPrice", 2, true)]
    [InlineData("Characters", 3, true)]
    [InlineData("DeliveryDescriptions", 1, false)]
    [InlineData("Achievements", 12, true)]
    [InlineData("MasterDecoration", 9, true)]
    [InlineData("Plates", 4, true)]
    [InlineData("CustomerSpeech", 1, false)]
    [InlineData("BuyMoney", 2, false)]
    [InlineData("CandyMachine", 2, false)]
    [InlineData("Tutorial", 2, false)]
    public void Every_table_has_rows_of_its_exact_width_and_unique_keys(string table, int width, bool keyed)
    {
        var faults = new List<string>();
        var rows = T.Rows(table);
        if (rows.Count == 0) faults.Add($"{table} has no rows (or is missing)");
        var keys = new HashSet<string>();
        for (int i = 0; i < rows.Count; i++)
        {
            string[] r = rows[i];
            if (r.Length != width) faults.Add($"{table} row {i + 1} has {r.Length} cells, not {width}");
            // Add returns false for a key already in the set, so the later of two equal rows is
            // the one reported.
            if (keyed && !keys.Add(r[0])) faults.Add($"{table} row {i + 1} repeats the key \"{r[0]}\"");
            // Only a text keeps blanks at its ends (the market's countdown caption is followed by the time).
            int textFrom = table == "Localization" ? 1 : width;
            // The smaller bound keeps a row that is too short, already reported above, from being
            // read past its end. In Localization just the key in cell 0 is checked, since its
            // texts may begin or end with blanks.
            for (int c = 0; c < Math.Min(textFrom, r.Length); c++)
                if (r[c].Length == 0 || r[c].Trim() != r[c]) faults.Add($"{table} row {i + 1} cell {c} is empty or padded: \"{r[c]}\"");
        }
        NoFaults(faults);
    }

    [Fact]
    public void Constants_hold_every_name_the_game_reads_with_values_its_rules_can_work_with()
    {
        var faults = new List<string>();
        // The list is compared in both directions below: a name absent from the table and a table
        // row absent from this list are both faults. A new constant therefore has to be added in
        // both places.
        string[] names =
        [
            "CANDY_MACHINE_WAIT_TIME", "CANDY_TO_GOLD", "CHEAP_INGREDIENTS_COUNT_MARKET", "CHEAP_INGREDIENTS_COUNT_SPIN",
            "CHEAP_INGREDIENTS_MIN", "CHEAP_INGREDIENTS_MAX", "CHEAP_INGREDIENTS_STOCK", "CUSTOMER_GOLD_TAP", "DEFAULT_OWNED_PLATES",
            "FOOD_PRODUCTION", "MARKET_INSTANT_SALE_PRICE", "MARKET_ITEM_SELL_LIMIT", "MARKET_ITEM_SOLD_DURATION_MIN",
            "MARKET_ITEM_SOLD_DURATION_MAX", "MARKET_ITEM_SOLD_ROUND", "MARKET_REFRESH_DURATION_PER_CANDY", "MARKET_RESET_DURATION",
            "MAXIMUM_FARM_TILES", "MAXIMUM_ITEM_QUANTITY", "MEDIUM_INGREDIENTS_COUNT_MARKET", "MEDIUM_INGREDIENTS_MIN",
            "MEDIUM_INGREDIENTS_MAX", "MEDIUM_INGREDIENTS_STOCK", "MEDIUM_PRICY_INGREDIENTS_COUNT_SPIN", "PANTRY_EXPAND_BASE_PRICE",
            "PANTRY_MAX_RACK", "PLATE_MAX_DISPLAY", "PRICY_INGREDIENTS_COUNT_MARKET", "PRICY_INGREDIENTS_MIN", "PRICY_INGREDIENTS_MAX",
            "PRICY_INGREDIENTS_STOCK", "SPIN_DURATION", "STARTING_FARM_TILES", "UPGRADE_BAKERY_COST", "UPGRADE_BAKERY_COST_1",
        ];
        foreach (string name in names)
            if (!T.Constants.ContainsKey(name)) faults.Add($"constant {name} is missing");
        foreach (string name in T.Constants.Keys.Except(names)) faults.Add($"constant {name} is read by nothing");
        // Skips names already reported as missing, so one gap does not produce a second message
        // here.
        foreach (string name in names.Where(T.Constants.ContainsKey))
            if (T.Constant(name) < 0) faults.Add($"{name} is negative");

        // The auto-plant panel draws an 8 x 8 grid whose first 3 x 3 square is the starting farm.
        Expect(faults, "MAXIMUM_FARM_TILES", 8);
        Expect(faults, "STARTING_FARM_TILES", 3);
        // With stacks of 100 the shelf display and the capacity rule count the same stacks.
        Expect(faults, "MAXIMUM_ITEM_QUANTITY", 100);
        // Plate rows of the shop map to plate numbers from 0 (and the tutorial buys plate 0).
        Expect(faults, "DEFAULT_OWNED_PLATES", 0);
        // The food shelves admit a batch onto a last stack of up to 90 units, so a batch must fit the 10 units left.
        Expect(faults, "FOOD_PRODUCTION", 10);
        // The market's badge counts a fixed day from the last restock.
        Expect(faults, "MARKET_RESET_DURATION", 86400);
        // The candy machine's description promises a batch every 2 hours, and its countdown shows no days.
        Expect(faults, "CANDY_MACHINE_WAIT_TIME", 120);
        // Zero passes the sign check above but not this one. MARKET_ITEM_SOLD_DURATION_MAX needs
        // no entry, because the minimum must be above 0 and the bounds check below keeps the
        // maximum from falling under it.
        foreach (string positive in new[]
                 {
                     "CANDY_TO_GOLD", "PLATE_MAX_DISPLAY", "MARKET_REFRESH_DURATION_PER_CANDY", "MARKET_ITEM_SELL_LIMIT",
                     "MARKET_ITEM_SOLD_ROUND", "MARKET_ITEM_SOLD_DURATION_MIN", "MARKET_INSTANT_SALE_PRICE", "SPIN_DURATION",
                     "PANTRY_MAX_RACK", "PANTRY_EXPAND_BASE_PRICE", "CUSTOMER_GOLD_TAP", "UPGRADE_BAKERY_COST",
                     "CHEAP_INGREDIENTS_STOCK", "MEDIUM_INGREDIENTS_STOCK", "PRICY_INGREDIENTS_STOCK",
                 })
            if (T.Constant(positive) <= 0) faults.Add($"{positive} must be above 0");
        if (T.Constant("UPGRADE_BAKERY_COST_1") <= T.Constant("UPGRADE_BAKERY_COST")) faults.Add("the second bakery upgrade must cost more than the first");
        if (T.Constant("MARKET_ITEM_SOLD_DURATION_MIN") > T.Constant("MARKET_ITEM_SOLD_DURATION_MAX")) faults.Add("sale duration bounds are reversed");
        if (T.Constant("DEFAULT_OWNED_PLATES") > SmallBakeryPlates) faults.Add("more plates owned at start than the small bakery has");

        // The three tiers together must fill all 8 racks, so raising one tier's count means
        // lowering another's.
        int racks = T.Constant("CHEAP_INGREDIENTS_COUNT_MARKET") + T.Constant("MEDIUM_INGREDIENTS_COUNT_MARKET") + T.Constant("PRICY_INGREDIENTS_COUNT_MARKET");
        if (racks != 8) faults.Add($"the market's tiers fill {racks} racks, not 8");
        if (T.Constant("MEDIUM_INGREDIENTS_COUNT_MARKET") < 2) faults.Add("the tutorial's fixed rack needs at least two medium racks");
        // Medium and pricy ingredients share one count on the wheel, unlike in the market, so only
        // two constants add up to the 4 draws.
        int wheel = T.Constant("CHEAP_INGREDIENTS_COUNT_SPIN") + T.Constant("MEDIUM_PRICY_INGREDIENTS_COUNT_SPIN");
        if (wheel != 4) faults.Add($"the prize wheel draws {wheel} ingredients, not 4");

        var bands = Bands().ToList();
        foreach (var (name, min, max) in bands)
            if (min > max) faults.Add($"the {name} price band is empty ({min} to {max})");
        // Compares each pair of bands once. Both ends of a band count as inside it, so two bands
        // overlap when each starts no later than the other ends: 10 to 20 and 20 to 30 already
        // clash, because a price of 20 lies in both.
        for (int i = 0; i < bands.Count; i++)
            for (int j = i + 1; j < bands.Count; j++)
                if (bands[i].Min <= bands[j].Max && bands[j].Min <= bands[i].Max)
                    faults.Add($"the {bands[i].Name} and {bands[j].Name} price bands overlap, so one ingredient could fill two racks");
        NoFaults(faults);
    }

    [Fact]
    public void Crops_and_ingredients_are_numbered_from_1_and_priced_so_that_every_draw_finds_enough()
    {
        var faults = new List<string>();
        // Ids have to run from 1 without a gap and in table order; ContiguousIds gives the reason.
        ContiguousIds(faults, "MasterPlant", T.Plants.Select(p => p.id));
        if (T.Plants.Count != 8) faults.Add($"the seed shop shows exactly 8 crops, the table has {T.Plants.Count}");
        foreach (var p in T.Plants)
        {
            // Covers plain and doubled growth, the cost per unit of instant growth, the yield and
            // both prices. instantGrowth is also a divisor in the tutorial check further down.
            if (p.growTime <= 0 || p.instantGrowth <= 0 || p.reapQty <= 0 || p.price <= 0 || p.doubleGrowth <= 0 || p.sellPrice <= 0)
                faults.Add($"crop {p.id} needs positive times, yield and prices");
            if (p.star is < 1 or > 5) faults.Add($"crop {p.id} has {p.star} stars");
            // Selling a harvest on a stall must pay more than its seeds cost.
            if (p.marketSellPrice <= p.price) faults.Add($"crop {p.id} sells on a stall for no more than its seed price");
            // A delivery pays 35 % above the crop's worth, which must cover the seeds.
            if (p.sellPrice < p.price) faults.Add($"crop {p.id} is worth less in deliveries than its seeds cost");
        }

        ContiguousIds(faults, "MasterIngredients", T.Ingredients.Select(i => i.id));
        // Customers tip ingredients from all pictures but the last four.
        if (T.Ingredients.Count < 5) faults.Add("customer tips need at least 5 ingredients");
        var bands = Bands().ToList();
        foreach (var i in T.Ingredients)
        {
            if (i.price <= 0 || i.sellPrice <= 0) faults.Add($"ingredient {i.id} needs a positive price and worth");
            // Exactly one band is required. With none the ingredient would belong to no tier, and
            // with two it could be drawn for both.
            int inBands = bands.Count(b => b.Min <= i.price && i.price <= b.Max);
            if (inBands != 1) faults.Add($"ingredient {i.id} (price {i.price}) lies in {inBands} price bands");
            // Buying at the market and reselling on a stall must not make gold.
            if (i.marketSellPrice >= i.price) faults.Add($"ingredient {i.id} resells for its market price or more");
        }
        // Pairs each band with the wheel constant that draws from it. Medium and pricy name the
        // same constant, so each of them must hold enough for that count alone.
        foreach (var (band, wheelDraws) in new[] { ("CHEAP", "CHEAP_INGREDIENTS_COUNT_SPIN"), ("MEDIUM", "MEDIUM_PRICY_INGREDIENTS_COUNT_SPIN"), ("PRICY", "MEDIUM_PRICY_INGREDIENTS_COUNT_SPIN") })
        {
            int held = T.Ingredients.Count(i => T.Constant($"{band}_INGREDIENTS_MIN") <= i.price && i.price <= T.Constant($"{band}_INGREDIENTS_MAX"));
            // The market and the wheel draw separately, so the larger demand decides, not the sum:
            // 2 racks and 3 wheel draws would need 3 ingredients.
            int draws = Math.Max(T.Constant($"{band}_INGREDIENTS_COUNT_MARKET"), T.Constant(wheelDraws));
            if (held < draws) faults.Add($"the {band.ToLowerInvariant()} band holds {held} ingredients, too few for {draws} draws");
        }
        NoFaults(faults);
    }

    [Fact]
    public void Recipes_reference_existing_items_and_fill_every_appliance_within_the_kitchen_pages()
    {
        var faults = new List<string>();
        ContiguousIds(faults, "MasterFoods", T.Foods.Select(f => f.id));
        // Sets of known ids, against which each recipe's crop and ingredients are looked up below.
        var cropIds = T.Plants.Select(p => p.id).ToHashSet();
        var ingredientIds = T.Ingredients.Select(i => i.id).ToHashSet();
        // Reads the raw cells, because a half-filled pair is no longer visible in the parsed
        // recipe. Ingredient ids sit in columns 5, 7, 9 and 11, each with its quantity in the next
        // column.
        foreach (string[] row in T.Rows("MasterFoods"))
        {
            // A quantity without an ingredient is dropped silently; an ingredient without a quantity costs nothing.
            for (int c = 5; c <= 11; c += 2)
                if ((row[c] == "0") != (row[c + 1] == "0")) faults.Add($"food {row[0]} pairs ingredient {row[c]} with quantity {row[c + 1]}");
        }
        foreach (var f in T.Foods)
        {
            if (f.type is < 1 or > ApplianceCount) faults.Add($"food {f.id} is cooked on appliance {f.type}");
            // A recipe must name one existing crop and need at least one unit of it; the further
            // ingredients are optional.
            if (!cropIds.Contains(f.carrot) || f.carrotQuantity <= 0) faults.Add($"food {f.id} needs crop {f.carrot} x{f.carrotQuantity}");
            foreach (int id in f.ingredients.Where(id => !ingredientIds.Contains(id))) faults.Add($"food {f.id} needs unknown ingredient {id}");
            if (f.ingredientsQuantity.Any(q => q <= 0)) faults.Add($"food {f.id} has a quantity of 0 or less");
            if (f.ingredients.Distinct().Count() != f.ingredients.Count) faults.Add($"food {f.id} lists an ingredient twice");
            // The kitchen shows minutes and seconds only.
            if (f.cookTime is <= 0 or >= 3600) faults.Add($"food {f.id} cooks for {f.cookTime} s");
            if (f.preferredByCustomer.Any(v => v is not (0 or 1))) faults.Add($"food {f.id} has a preference other than 0 or 1");
        }
        // Types are appliance numbers from 1 to 8, and an appliance without any recipe is as much
        // a fault as one with too many.
        for (int type = 1; type <= ApplianceCount; type++)
        {
            int n = T.Foods.Count(f => f.type == type);
            // The recipe panel has three pages of six tiles.
            if (n is < 1 or > 18) faults.Add($"appliance {type} has {n} recipes");
        }
        // Every delivery may ask for up to four different foods of the first appliance, which is always in the pool.
        if (T.Foods.Count(f => f.type == 1) < 4) faults.Add("the first appliance needs at least 4 recipes for delivery orders");
        if (T.Plants.Count < 4) faults.Add("delivery orders need at least 4 crops");
        // k is the column position from 0, while messages use the character's number from 1.
        for (int k = 0; k < CharacterCount; k++)
        {
            int likes = T.Foods.Count(f => f.preferredByCustomer[k] == 1);
            // The journal shows one row of six favourites.
            if (likes is < 1 or > 6) faults.Add($"character {k + 1} has {likes} favourite foods");
        }
        // The reverse of the loop above: that one makes sure each character has a favourite, this
        // one that each food is somebody's favourite.
        foreach (var f in T.Foods.Where(f => f.preferredByCustomer.All(v => v == 0))) faults.Add($"no customer likes food {f.id}");
        NoFaults(faults);
    }

    [Fact]
    public void Achievements_number_1_to_40_and_every_level_can_be_reached()
    {
        var faults = new List<string>();
        if (T.Achievements.Count != AchievementCount) faults.Add($"{T.Achievements.Count} achievements, not 40");
        // Ids are compared as text, so "01" is a fault even though it would parse to the right
        // number.
        for (int i = 0; i < T.Achievements.Count; i++)
            if (T.Achievements[i].id != (i + 1).ToString(CultureInfo.InvariantCulture))
                faults.Add($"achievement row {i + 1} has id \"{T.Achievements[i].id}\"");
        // Sorting and comparing with 1 to n catches gaps, repeats and values out of range in one
        // step. The rows themselves may stand in any sort order.
        var sortNumbers = T.Achievements.Select(a => a.sortNo).OrderBy(n => n).ToList();
        if (!sortNumbers.SequenceEqual(Enumerable.Range(1, T.Achievements.Count))) faults.Add("sort numbers are not 1 to the row count, once each");
        foreach (var a in T.Achievements)
        {
            // The continue keeps the level loop from indexing req and reward with a level count
            // already known to be wrong.
            if (a.maxLv is < 1 or > 3) { faults.Add($"achievement {a.id} has {a.maxLv} levels"); continue; }
            for (int lv = 0; lv < a.maxLv; lv++)
            {
                // The first level must need more than 0 and each further one more than the last,
                // so requirements of 5, 10, 10 fail at level 3.
                if (a.req[lv] <= (lv == 0 ? 0 : a.req[lv - 1])) faults.Add($"achievement {a.id} level {lv + 1} needs {a.req[lv]}, not more than the level before");
                if (a.reward[lv] <= 0) faults.Add($"achievement {a.id} level {lv + 1} rewards nothing");
            }
            // Type 2 flies to the candy bar; any other value but 1 would pay candy but fly to the gold bar.
            if (a.rewardType is not (1 or 2)) faults.Add($"achievement {a.id} has reward type {a.rewardType}");
        }

        // Gives the requirement of an achievement's top level. Ids start at 1, hence id - 1 as the
        // index. If the table is too short the answer is 0, which passes the bounds below; the
        // wrong row count has been reported already.
        int Last(int id) => T.Achievements.Count >= id ? T.Achievements[id - 1].req[T.Achievements[id - 1].maxLv - 1] : 0;
        // Compares an achievement's top requirement with the most the other tables let a player
        // reach, so that no level is out of reach. Reaching the bound exactly is allowed.
        void AtMost(int id, int bound, string why)
        {
            if (Last(id) > bound) faults.Add($"achievement {id} needs {Last(id)} but {why} allows only {bound}");
        }
        // Only pieces that can really be bought count: enabled, not free, and neither utensil nor
        // plate, as those have achievements of their own.
        var decorations = T.Decorations.Where(d => d.enabled && d.category is not ("Utensils" or "Plate") && d.price > 0).ToList();
        // With the farm fixed at 8 and 3 tiles a side, at most 5 expansions can be bought.
        AtMost(4, T.Constant("MAXIMUM_FARM_TILES") - T.Constant("STARTING_FARM_TILES"), "the farm's expansions");
        // Only pieces with price type 1, sold for gold, add to this sum; those sold for candy do
        // not help this achievement.
        AtMost(9, decorations.Where(d => d.priceType == 1).Sum(d => d.price), "the gold price of all decorations");
        AtMost(18, 3 * (3 * T.Constant("PANTRY_MAX_RACK") - 1), "the pantry's shelves to buy");
        AtMost(21, T.CategoryList("Utensils").Count, "the utensils in the shop");
        AtMost(22, T.Ingredients.Count, "the ingredients there are");
        AtMost(24, T.CategoryList("Plate").Count, "the plates in the shop");
        AtMost(25, T.Foods.Count, "the recipes there are");
        AtMost(26, ApplianceCount, "one extra cooking slot per appliance");
        AtMost(27, decorations.Count, "the decorations to buy");
        // The upgrade to the big bakery and the first full viewing of the intro happen once.
        foreach (int once in new[] { 28, 40 })
            if (T.Achievements.Count >= once && (T.Achievements[once - 1].maxLv != 1 || Last(once) != 1))
                faults.Add($"achievement {once} can only ever count 1");
        NoFaults(faults);
    }

    [Fact]
    public void The_shop_catalogue_lists_utensils_plates_and_decorations_the_rooms_can_show()
    {
        var faults = new List<string>();
        // The order matters at the start of the list: Utensils and Plate come first because a
        // later loop skips two entries to reach the room's own categories.
        string[] categories =
        [
            "Utensils", "Plate", "Display Table", "Table", "Hanged", "Vase", "Plants", "Carpet", "Window", "Machine", "Drawer", "Rack",
            "Shelf", "Floor", "WallL", "WallR", "Sign", "Kitchen Table", "Bench", "OutPlant", "Small Bakery Table", "Fence",
        ];
        // All decoration ids, kept for the outside-plant check at the end of the test.
        var ids = T.Decorations.Select(d => d.id).ToHashSet();
        foreach (var d in T.Decorations)
        {
            if (!categories.Contains(d.category)) faults.Add($"decoration {d.id} is in the unknown category \"{d.category}\"");
            if (d.priceType is not (1 or 2)) faults.Add($"decoration {d.id} has price type {d.priceType}");
            if (d.price < 0) faults.Add($"decoration {d.id} has a negative price");
            if (d.bakeryLv is < 1 or > 3) faults.Add($"decoration {d.id} needs bakery level {d.bakeryLv}");
            if (d.id <= 0) faults.Add($"decoration id {d.id} has no picture");
        }
        // Goes back to the raw text because a parsed flag could not show that the cell held
        // something else, such as "yes" or lower-case "true".
        foreach (string[] row in T.Rows("MasterDecoration"))
            foreach (int c in new[] { 7, 8 })
                if (row[c] is not ("TRUE" or "FALSE")) faults.Add($"decoration {row[0]} column {c} is \"{row[c]}\", neither TRUE nor FALSE");
        // An empty category is a fault too, since other checks and the tutorial take a category's
        // first row for granted.
        foreach (string category in categories)
        {
            // Shop lists show one row panel per plate at most.
            int n = T.CategoryList(category).Count;
            if (n is < 1 or > PlateCount) faults.Add($"category {category} lists {n} rows");
        }

        // Utensil k belongs to appliance k + 1; the big room draws ids 1-5 and 201-203, the small room 1-5.
        var utensils = T.CategoryList("Utensils");
        if (!utensils.Select(u => u.id).SequenceEqual([1, 2, 3, 4, 5, 201, 202, 203])) faults.Add("the utensils are not ids 1-5 and 201-203 in order");
        foreach (var u in utensils)
        {
            if (u.price <= 0) faults.Add($"utensil {u.id} is free, so a new game would own it without its appliance");
            // Ids above 5 belong to the big room only, so they need level 2 or more. The next line
            // demands exactly level 1 for ids 1 to 5.
            if (u.id > 5 && u.bakeryLv < 2) faults.Add($"utensil {u.id} is for sale in the small bakery, which has no place for it");
            if (u.id <= 5 && u.bakeryLv != 1) faults.Add($"utensil {u.id} cannot be bought in the small bakery");
            if (u.lockedByDefault) faults.Add($"utensil {u.id} is locked behind the one before it");
        }

        // Plate row r is plate number r: id 6 for the first, 183 and up for the rest.
        var plates = T.CategoryList("Plate");
        if (plates.Count > PlateCount - T.Constant("DEFAULT_OWNED_PLATES")) faults.Add($"{plates.Count} plates to buy, more than the room holds");
        // The position in the list has to equal the plate number that the id stands for, so
        // reordering the rows is a fault even when all ids are present.
        for (int r = 0; r < plates.Count; r++)
        {
            var p = plates[r];
            // Ids up to 101 count from 6 and higher ones from 182: id 6 is plate 0, 183 is plate 1
            // and 184 is plate 2. The default owned plates, fixed at 0, would shift the result.
            int plateNumber = (p.id <= 101 ? p.id - 6 : p.id - 182) + T.Constant("DEFAULT_OWNED_PLATES");
            if (plateNumber != r || p.id == 101) faults.Add($"plate row {r} has id {p.id}, drawn as plate {plateNumber}");
            if (p.price <= 0) faults.Add($"plate {p.id} is free");
            // Plates 0 to 3 must be for sale at level 1, and from plate 4 on they must need level
            // 2.
            if (p.bakeryLv != (plateNumber < SmallBakeryPlates ? 1 : 2)) faults.Add($"plate {p.id} (plate {plateNumber}) needs bakery level {p.bakeryLv}");
            // Customers serve plates 0 to total - 1, so plates are bought in order.
            if (p.lockedByDefault != (r > 0)) faults.Add($"plate row {r} {(r > 0 ? "is not" : "is")} locked behind the one before it");
        }

        // The rooms of a new game show the first row of these categories, which must therefore be owned.
        string[] shownAtStart = ["Display Table", "Machine", "Floor", "WallL", "WallR", "Kitchen Table", "Bench", "OutPlant", "Small Bakery Table", "Fence"];
        // Only the first row of a category may be free, and only if the room shows it from the
        // start. The check works both ways: a shown piece with a price and a free piece not shown
        // are both faults.
        foreach (string category in categories.Skip(2))
        {
            var list = T.CategoryList(category);
            if (list.Count == 0) continue;
            bool free = list[0].price <= 0;
            if (free != shownAtStart.Contains(category)) faults.Add($"the first {category} is {(free ? "free" : "for sale")}");
            foreach (var d in list.Skip(1).Where(d => d.price <= 0)) faults.Add($"decoration {d.id} is free although the room does not show it");
            // A free first piece must belong to bakery level 1, or a new game would show something
            // its level does not allow.
            if (free && list[0].bakeryLv != 1) faults.Add($"the free {category} needs a bakery level");
        }

        // Animated pieces: the scene's animators know these ids.
        var animated = new (string Category, int[] Ids)[]
        {
            ("Vase", [278]), ("Window", [310, 312, 313]), ("Drawer", [327, 328]), ("Rack", [342, 343]), ("Shelf", [364]), ("Sign", [398]),
        };
        // A missing id gives null, which differs from the category and so is reported like a piece
        // in the wrong category. An id present twice makes SingleOrDefault throw instead of adding
        // a fault.
        foreach (var (category, animatedIds) in animated)
            foreach (int id in animatedIds)
                if (T.Decorations.SingleOrDefault(d => d.id == id)?.category != category) faults.Add($"animated {category} {id} is missing");
        // An outside plant draws its left-hand piece from the next picture, which no other row may use.
        foreach (var d in T.CategoryList("OutPlant").Where(d => ids.Contains(d.id + 1)))
            faults.Add($"outside plant {d.id} shares its left-hand picture with decoration {d.id + 1}");
        NoFaults(faults);
    }

    [Fact]
    public void Customer_rules_cover_every_count_of_filled_plates()
    {
        var faults = new List<string>();
        var plates = T.PlateRules.Select(p => p.plate).ToList();
        // Nineteen rows are expected, one for each number of filled plates from 0 to 18, written
        // as plain digits and in that order.
        var expected = Enumerable.Range(0, PlateCount + 1).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToList();
        if (!plates.SequenceEqual(expected)) faults.Add($"plate rows are {string.Join(",", plates)}, not 0 to 18 as plain numbers");
        foreach (var p in T.PlateRules)
        {
            if (p.customer < 1 || p.time <= 0 || p.interval <= 0) faults.Add($"plates {p.plate}: customers, wait and divisor must be above 0");
            // Starting customers are placed on distinct free floor cells: 20 in the small room, 84 in the big one.
            int starting = (int)Math.Ceiling((p.customer + 1) * 0.5) - 1;
            // Rows for 0 to 4 filled plates are measured against the small room, the rest against
            // the big one. The text of the plate cell must parse as a number for this.
            int cells = int.Parse(p.plate, CultureInfo.InvariantCulture) <= SmallBakeryPlates ? 20 : 84;
            // The formula above gives just under half of the customer count: 10 gives 6 - 1 = 5,
            // and 11 gives 5 too. Reaching the cell count is already a fault, so one cell stays
            // free.
            if (starting >= cells) faults.Add($"plates {p.plate}: up to {starting} starting customers for {cells} free cells");
        }
        // Compares each row with the one before it. Equal values are fine, but filling another
        // plate may not lower the customer count or lengthen the wait.
        for (int i = 1; i < T.PlateRules.Count; i++)
            if (T.PlateRules[i].customer < T.PlateRules[i - 1].customer || T.PlateRules[i].time > T.PlateRules[i - 1].time)
                faults.Add($"filling plate {i} brings fewer customers or slower arrivals");
        NoFaults(faults);
    }

    [Fact]
    public void Prices_of_expansions_exchanges_and_candy_machine_levels_rise_with_what_they_give()
    {
        var faults = new List<string>();
        // With the farm fixed at 8 and 3 tiles this is 5, so prices are expected under the keys 0
        // to 4.
        int expansions = T.Constant("MAXIMUM_FARM_TILES") - T.Constant("STARTING_FARM_TILES");
        if (!T.ExpandPrices.Keys.OrderBy(k => k).SequenceEqual(Enumerable.Range(0, expansions))) faults.Add("farm expansion prices are not keyed 0 to the last expansion");
        // A missing key reads as 0 rather than throwing, so a gap after a priced step also shows
        // up here as a price that does not rise.
        if (!Rising(Enumerable.Range(0, expansions).Select(k => T.ExpandPrices.GetValueOrDefault(k)))) faults.Add("farm expansions do not get dearer");
        if (T.ExpandPrices.Values.Any(v => v <= 0)) faults.Add("a farm expansion is free");

        // The exchange labels are sorted by gold while each button sells the row at its own position.
        if (!Rising(T.MoneyOffers.Select(m => m.moneyReceived)) || !Rising(T.MoneyOffers.Select(m => m.candyNeeded)))
            faults.Add("candy exchange offers are not in rising order of gold and candy");
        // Needed besides the rising check, which compares neighbours only and would accept a first
        // offer costing 0.
        if (T.MoneyOffers.Any(m => m.candyNeeded <= 0)) faults.Add("a candy exchange offer is free");

        // Levels are matched in row order, not just as a set, so swapped rows are a fault.
        if (!T.CandyMachine.Select(c => c.level).SequenceEqual([1, 2, 3, 4])) faults.Add("candy machine rows are not levels 1 to 4");
        // Its description promises more candy in each batch at a higher level.
        if (!Rising(T.CandyMachine.Select(c => c.producePer2Hour)) || T.CandyMachine.Any(c => c.producePer2Hour <= 0))
            faults.Add("candy machine levels do not give more candy each");
        NoFaults(faults);
    }

    [Fact]
    public void Characters_orders_speech_and_tutorial_lines_come_in_the_numbers_their_screens_need()
    {
        var faults = new List<string>();
        ContiguousIds(faults, "Characters", T.Characters.Select(c => c.id));
        if (T.Characters.Count != CharacterCount) faults.Add($"{T.Characters.Count} characters, not 17");
        if (T.DeliveryDescriptions.Count == 0) faults.Add("delivery orders have no texts to pick from");
        if (T.Speeches.Count == 0) faults.Add("customers have nothing to say");
        // Substates 0 to 86 make 87 lines, and a line's position is its substate, so inserting a
        // line in the middle shifts all those after it.
        if (T.TutorialLines.Count != 87) faults.Add($"{T.TutorialLines.Count} tutorial lines, not one per substate 0 to 86");
        NoFaults(faults);
    }

    [Fact]
    public void Every_key_named_by_the_game_or_a_table_has_both_texts()
    {
        var faults = new List<string>();
        foreach (var text in T.Texts.Values)
        {
            // Checks the key's form, then that neither language is blank. Texts may have blanks at
            // their ends, so they are trimmed only for the test of emptiness.
            if (!KeyPattern().IsMatch(text.key)) faults.Add($"key \"{text.key}\" is not brindlewick.<area>.<n>");
            if (text.english.Trim().Length == 0 || text.chinese.Trim().Length == 0) faults.Add($"{text.key} lacks a text");
            if (text.english.Contains('\t') || text.chinese.Contains('\t')) faults.Add($"{text.key} holds a tab");
        }
        // Stored as a list because it is walked twice: once for keys that have no text, then for
        // texts that no key refers to.
        var referenced = ReferencedKeys().ToList();
        // Distinct works on key and asker together, so a key missing for two askers is reported
        // once for each of them.
        foreach (var (key, by) in referenced.Where(r => !T.Texts.ContainsKey(r.Key)).Distinct())
            faults.Add($"{by} names the key {key}, which has no text");
        var used = referenced.Select(r => r.Key).ToHashSet();
        // A text that nothing refers to is a fault as well, so removing a row that names a key
        // means removing its text too.
        foreach (string key in T.Texts.Keys.Where(k => !used.Contains(k))) faults.Add($"{key} is named by nothing");
        NoFaults(faults);
    }

    [Fact]
    public void Texts_carry_markers_and_line_breaks_only_where_their_callers_fill_them()
    {
        var faults = new List<string>();
        // How many [Amount] markers a text must carry. Keys not listed here get 0 from the lookup
        // below, so a marker in any other text is a fault.
        var amountKeys = new Dictionary<string, int> { ["brindlewick.home.76"] = 2, ["brindlewick.start.9"] = 1 };
        // Only an achievement with several levels has an amount to fill in; the description of a
        // single-level one must be written without a marker.
        foreach (var a in T.Achievements.Where(a => a.maxLv > 1)) amountKeys[a.desc] = 1;
        foreach (var text in T.Texts.Values)
        {
            foreach (var (language, s) in new[] { ("English", text.english), ("Chinese", text.chinese) })
            {
                // Both languages are held to the same count, so a translation that drops or
                // repeats a marker is caught.
                int amounts = Count(s, "[Amount]");
                if (amounts != amountKeys.GetValueOrDefault(text.key)) faults.Add($"{language} {text.key} has {amounts} [Amount] markers");
                int langs = Count(s, "[Lang]");
                if (langs != (text.key == "brindlewick.home.114" ? 1 : 0)) faults.Add($"{language} {text.key} has {langs} [Lang] markers");
                if (s.Contains("<br>", StringComparison.Ordinal) && !GameTextKeys.ShownWithLineBreaks(text.key))
                    faults.Add($"{language} {text.key} holds a line break that its screen shows as written");
                // Known markup is removed first, and any bracket still left is stray. A misspelt
                // "[amount]" is caught this way, because the pattern matches the exact spelling
                // only.
                if (Brackets().IsMatch(KnownMarkup().Replace(s, "")))
                    faults.Add($"{language} {text.key} holds stray markup: {s}");
            }
        }
        // The candy machine's description is cut at its markers with the empty pieces dropped: it needs text before, between and after them.
        if (T.Texts.TryGetValue("brindlewick.home.76", out var machine))
            foreach (string s in new[] { machine.english, machine.chinese })
                if (s.Split("[Amount]", StringSplitOptions.RemoveEmptyEntries).Length != 3) faults.Add($"the candy machine description \"{s}\" does not cut into three pieces");
        NoFaults(faults);
    }

    /// <summary>
    /// Replays the tutorial's purchases against the current prices. The amounts on the right are
    /// fixed expectations, so changing one of these prices, yields or times means revisiting the
    /// tutorial as well.
    /// </summary>
    [Fact]
    public void The_tutorial_finds_the_gold_candy_and_stock_its_fixed_amounts_expect()
    {
        var faults = new List<string>();
        var crop = T.Plant(1);
        var honey = T.Ingredient(9);
        var juice = T.Food(1);
        var smoothie = T.Food(2);
        // The first row of a category is the piece the lesson uses, so these three depend on table
        // order and not on an id.
        var blender = T.CategoryList("Utensils")[0];
        var firstPlate = T.CategoryList("Plate")[0];
        var firstVase = T.CategoryList("Vase")[0];

        // Gold: 5000 as a gift, three plots of crop 1, its doubled harvest, the first utensil, three honey, the first plate less the juice it sells.
        int gold = 5000 - 3 * crop.reapQty * crop.price;
        // Sowing costs 5000 - 4958 = 42 gold. With the 6 units required further down from three
        // plots, that is 2 units a plot at 7 gold each.
        Check(faults, "gold after sowing", gold, 4958);
        // gold is a running total, so one wrong price also shows in all the later steps; the first
        // message is the one to look at. Doubling the harvest costs 10 here.
        gold -= crop.doubleGrowth;
        Check(faults, "gold after the doubled harvest", gold, 4948);
        if (blender.priceType != 1) faults.Add("the first utensil is not sold for gold");
        // The blender has to cost exactly 3000, the difference between 4948 and 1948.
        gold -= blender.price;
        Check(faults, "gold after the blender", gold, 1948);
        // Three honey take 75 gold, so one must cost 25.
        gold -= 3 * honey.price;
        Check(faults, "gold after three honey", gold, 1873);
        if (firstPlate.priceType != 1) faults.Add("the first plate is not sold for gold");
        // Selling the juice brings in its worth while the plate is paid for; together they must
        // take 214 gold, from 1873 down to 1659.
        gold += T.Worth(juice) - firstPlate.price;
        Check(faults, "gold after the first plate and sale", gold, 1659);

        // Stock: three plots of crop 1 yield the six units the kitchen lesson tops up to.
        Check(faults, "crop 1 harvested from three plots", 3 * crop.reapQty, 6);
        if (juice.type != 1 || juice.carrot != 1 || juice.carrotQuantity > 3 || juice.ingredients.Count != 0)
            faults.Add("food 1 must be a blender recipe of at most 3 units of crop 1 and nothing a new game lacks");
        // Also demands that the only extra ingredient is number 9, the one bought in the market
        // lesson, and that the 3 units bought there suffice.
        if (smoothie.type != 1 || smoothie.carrot != 1 || smoothie.carrotQuantity > 2 || !smoothie.ingredients.SequenceEqual([9]) || smoothie.ingredientsQuantity[0] > 3)
            faults.Add("food 2 must be a blender recipe of at most 2 units of crop 1 and 3 of ingredient 9");
        // The market lesson buys 3 units from the first medium rack, which holds ingredient 9 then.
        if (honey.price < T.Constant("MEDIUM_INGREDIENTS_MIN") || honey.price > T.Constant("MEDIUM_INGREDIENTS_MAX"))
            faults.Add("ingredient 9 is not in the medium band");
        // Orders the first appliance's recipes by crop and then by number of ingredients. The
        // lesson depends on foods 1 and 2 coming out first and second.
        var kitchen = T.Foods.Where(f => f.type == 1).OrderBy(f => f.carrot).ThenBy(f => f.ingredients.Count).ToList();
        if (kitchen.Count < 2 || kitchen[0].id != 1 || kitchen[1].id != 2) faults.Add("foods 1 and 2 are not the blender's first two recipe tiles");
        if (T.Constant("FOOD_PRODUCTION") < 10 || T.Constant("PLATE_MAX_DISPLAY") < 10) faults.Add("the plate lesson sets out 10 units of one batch");
        if (blender.bakeryLv != 1 || blender.lockedByDefault || firstPlate.bakeryLv != 1 || firstPlate.lockedByDefault)
            faults.Add("the first utensil and plate must be for sale in the small bakery");

        // Candy: the farm lesson pays 1 for instant growth; then 29 pay the juice's instant finish and the first vase, leaving
        // the 18 that the market lesson's 1-candy refresh expects; the instant sale and the third stall (5) follow.
        Check(faults, "instant growth of crop 1 in candy", (int)Math.Ceiling(crop.growTime / crop.instantGrowth), 1);
        // The cast avoids whole-number division, which would cut the fraction off before Ceiling
        // could round it up: 61 / 60 has to give 2 candy, not 1.
        int finish = (int)Math.Ceiling(juice.cookTime / (float)T.Constant("CANDY_TO_GOLD"));
        if (firstVase.priceType == 1) faults.Add("the first vase is not sold for candy");
        if (firstVase.bakeryLv != 1 || firstVase.lockedByDefault) faults.Add("the first vase is not for sale in the small bakery");
        // Starting from 29 and ending at 18, the instant finish and the vase together must cost
        // exactly 11 candy.
        Check(faults, "candy left after the vase", 29 - finish - firstVase.price, 18);
        if (Math.Ceiling(smoothie.cookTime / (float)T.Constant("CANDY_TO_GOLD")) > 3) faults.Add("food 2's instant finish costs more than the 3 candy of its lesson");
        // Takes the longest sale possible, maximum duration times rounds, so the check holds for
        // the dearest case. Dividing by 360.0 keeps the fraction, which is rounded up before the
        // price is applied.
        int sale = (int)Math.Ceiling(T.Constant("MARKET_ITEM_SOLD_DURATION_MAX") * T.Constant("MARKET_ITEM_SOLD_ROUND") / 360.0) * T.Constant("MARKET_INSTANT_SALE_PRICE");
        // 18 less 1 for the refresh leaves 17, and 5 must remain for the stall, so the sale may
        // cost 12 candy at most.
        if (18 - 1 - sale < 5) faults.Add($"the instant sale ({sale} candy) leaves too little for the third stall");
        NoFaults(faults);
    }

    [Fact]
    public void Every_character_of_every_text_exists_in_the_font_it_is_drawn_with()
    {
        // Maps each font's file name to its character table. A missing folder gives an empty map,
        // so the assertion below fails with a clear message instead of a directory error.
        var fonts = Directory.Exists(RepositoryAssets.Fonts)
            ? Directory.GetFiles(RepositoryAssets.Fonts, "*.ttf").Order(StringComparer.Ordinal).ToDictionary(f => Path.GetFileName(f), TrueTypeCmap.Load)
            : [];
        Assert.True(fonts.Count > 0, "assets/fonts ships no .ttf font");
        // The Chinese font is the one with Chinese glyphs; English uses every other font, or the Chinese one when it is alone.
        var chinese = fonts.Where(f => f.Value.Has('中')).ToList();
        var latin = fonts.Except(chinese).ToList();
        // A lone font that also covers Chinese has to serve English as well, so the English texts
        // are then checked against it.
        if (latin.Count == 0) latin = chinese;
        Assert.NotEmpty(chinese);

        var faults = new List<string>();
        const string digits = "0123456789,:.%- ";   // amounts, times and prices filled in by the screens
        // Adds a made-up text of digits and signs, since numbers are put in at run time and need
        // not occur in any table text. It is checked in both languages.
        foreach (var text in T.Texts.Values.Append(new LocalisedText("(numbers)", digits, digits)))
        {
            // Each English font has to cover all English texts by itself; a glyph found in another
            // font does not make up for a missing one.
            foreach (var (name, font) in latin) Missing(faults, name, text.key, text.english, font);
            foreach (var (name, font) in chinese) Missing(faults, name, text.key, text.chinese, font);
        }
        NoFaults(faults);
    }

    private static void Missing(List<string> faults, string fontName, string key, string text, TrueTypeCmap font)
    {
        // Goes by code points rather than chars, so a character stored as a surrogate pair is
        // looked up as one. Distinct limits the report to one line per missing glyph, text and
        // font.
        foreach (var rune in text.EnumerateRunes().Where(r => !font.Has(r.Value)).Distinct())
            faults.Add($"{fontName} has no glyph for U+{rune.Value:X4} '{rune}' in {key}");
    }

    /// <summary>Every localisation key the game asks for, with who asks.</summary>
    private static IEnumerable<(string Key, string By)> ReferencedKeys()
    {
        // The same key may be yielded many times with different askers, and the callers remove
        // repeats where they matter. A table column that holds text keys must be yielded here, or
        // its texts count as unused.
        foreach (string key in GameTextKeys.All) yield return (key, "the game");
        foreach (var p in T.Plants) { yield return (p.name, $"crop {p.id}"); yield return (p.desc, $"crop {p.id}"); }
        foreach (var i in T.Ingredients) yield return (i.name, $"ingredient {i.id}");
        foreach (var f in T.Foods) yield return (f.name, $"food {f.id}");
        foreach (var c in T.Characters) { yield return (c.name, $"character {c.id}"); yield return (c.description, $"character {c.id}"); }
        foreach (var a in T.Achievements) { yield return (a.title, $"achievement {a.id}"); yield return (a.desc, $"achievement {a.id}"); }
        // A requirement of one thing is worded as one.
        foreach (var a in T.Achievements.Where(a => a.req.Take(a.maxLv).Contains(1) && T.Texts[a.desc].english.Contains("[Amount]", StringComparison.Ordinal)))
            yield return (Brindlewick.Home.SAchievement.SingularKey(int.Parse(a.id, CultureInfo.InvariantCulture)), $"achievement {a.id}");
        foreach (var d in T.Decorations) yield return (d.name, $"decoration {d.id}");
        foreach (string key in T.DeliveryDescriptions) yield return (key, "a delivery text");
        foreach (string key in T.Speeches) yield return (key, "a customer speech");
        // The position in the list doubles as the substate number named in the message.
        for (int s = 0; s < T.TutorialLines.Count; s++) yield return (T.TutorialLines[s], $"tutorial line {s}");
    }

    /// <summary>
    /// Builds the constant names from the band's name, so "cheap" reads CHEAP_INGREDIENTS_MIN and
    /// CHEAP_INGREDIENTS_MAX. Users of the result treat both ends as inside the band.
    /// </summary>
    private static IEnumerable<(string Name, int Min, int Max)> Bands() =>
        new[] { "cheap", "medium", "pricy" }.Select(b =>
            (b, T.Constant($"{b.ToUpperInvariant()}_INGREDIENTS_MIN"), T.Constant($"{b.ToUpperInvariant()}_INGREDIENTS_MAX")));

    /// <summary>
    /// Compares the ids with 1 to the row count, order included: 1, 2, 4 and 2, 1, 3 both fail. An
    /// empty table passes here, as the test of row counts reports it.
    /// </summary>
    private static void ContiguousIds(List<string> faults, string table, IEnumerable<int> ids)
    {
        var list = ids.ToList();
        // Pictures and save arrays are indexed by id - 1.
        if (!list.SequenceEqual(Enumerable.Range(1, list.Count))) faults.Add($"{table} ids are not 1 to {list.Count} in order");
    }

    /// <summary>
    /// For constants that must have one exact value because a screen's layout, a text or another
    /// rule is built around it, as the notes beside the calls explain.
    /// </summary>
    private static void Expect(List<string> faults, string name, int value)
    {
        if (T.Constant(name) != value) faults.Add($"{name} is {T.Constant(name)}, the game needs {value}");
    }

    /// <summary>
    /// For amounts worked out from several cells; the label tells which step of the tutorial went
    /// wrong.
    /// </summary>
    private static void Check(List<string> faults, string what, int actual, int expected)
    {
        if (actual != expected) faults.Add($"{what}: {actual}, the tutorial expects {expected}");
    }

    /// <summary>
    /// Pairs each value with the next and demands a strict increase, so 3, 3 fails. An empty or
    /// one-value sequence passes, so emptiness has to be checked elsewhere.
    /// </summary>
    private static bool Rising(IEnumerable<int> values) => values.Zip(values.Skip(1)).All(p => p.First < p.Second);

    /// <summary>
    /// Counts by how much the text shrinks when the marker is removed: "[Amount]" has 8 characters,
    /// so a text that gets 16 shorter held 2. The marker must not be empty.
    /// </summary>
    private static int Count(string s, string marker) => (s.Length - s.Replace(marker, "", StringComparison.Ordinal).Length) / marker.Length;

    /// <summary>
    /// Has to be the last call of a test, because faults added after it would go unnoticed. The
    /// failure message shows one fault per line.
    /// </summary>
    private static void NoFaults(List<string> faults) => Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));

    /// <summary>
    /// The markup the screens know how to replace. Matching is exact in case, so other spellings
    /// are left over for Brackets to find.
    /// </summary>
    [GeneratedRegex(@"<br>|\[Amount\]|\[Lang\]")]
    private static partial Regex KnownMarkup();

    /// <summary>
    /// Matches any single angle or square bracket, so an unclosed tag is found as well as a
    /// complete one.
    /// </summary>
    [GeneratedRegex(@"[<>\[\]]")]
    private static partial Regex Brackets();

    /// <summary>
    /// Anchored at both ends, with lower-case letters for the area and digits for the number, so a
    /// capital letter or an additional part in a key is rejected.
    /// </summary>
    [GeneratedRegex(@"^brindlewick\.[a-z]+\.[0-9]+$")]
    private static partial Regex KeyPattern();
}
