/*
 * Checks the shop's rules and catalogue without building a room. Most tests open a record fixture,
 * which supplies master tables and a player's data, change that data and pass it to ShopRules or
 * DecorationCatalog. Rows are addressed by their position in a category's sorted list, while
 * ownership is kept by row id, so the tests convert between the two. check tells whether a row may
 * be bought, recordPurchase writes the purchase, and rowState gives the state a row is shown in.
 * The last tests pin how categories and ids map to numbers.
 */
using Brindlewick.Bakery;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Tests.Core;

namespace Brindlewick.Tests.Bakery;

public class ShopRuleTests
{
    /// <summary>
    /// The list comes from the loaded tables, so a record fixture must exist before this is called.
    /// </summary>
    private static DMasterDecoration Row(string category, int position) => DecorationCatalog.categoryList(category)[position];

    /// <summary>
    /// Cases sit on both sides of a limit: the first utensil costs 3000 gold, so 3000 passes and
    /// 2999 fails; the first vase costs 10 candy. Id 6 is the first plate, and owning it opens the
    /// second. The data change is a delegate because the record is created only inside the test.
    /// </summary>
    public static TheoryData<string, string, int, Action<DPlayerData>, PurchaseCheck> Purchases => new()
    {
        { "gold equal to the price", "Utensils", 0, d => d.money = 3000, PurchaseCheck.Allowed },
        { "one gold short", "Utensils", 0, d => d.money = 2999, PurchaseCheck.NotEnoughCoins },
        { "candy equal to the price", "Vase", 0, d => d.candy = 10, PurchaseCheck.Allowed },
        { "one candy short, however much gold", "Vase", 0, d => { d.candy = 9; d.money = 100000; }, PurchaseCheck.NotEnoughCandy },
        { "a row for a bigger bakery", "Display Table", 1, d => d.money = 100000, PurchaseCheck.LevelLocked },
        { "the same row at that level", "Display Table", 1, d => { d.money = 100000; d.bakeryLevel = 2; }, PurchaseCheck.Allowed },
        { "a plate behind one not owned", "Plate", 1, d => d.money = 100000, PurchaseCheck.ChainLocked },
        { "a plate behind an owned one", "Plate", 1, d => { d.money = 100000; d.ownedDecorations.Add(6); }, PurchaseCheck.Allowed },
        { "an owned plate", "Plate", 0, d => { d.money = 100000; d.ownedDecorations.Add(6); }, PurchaseCheck.AlreadyOwned },
        { "the free floor a new game owns", "Floor", 0, d => d.money = 100000, PurchaseCheck.AlreadyOwned },
        { "a utensil of the big bakery at level 1", "Utensils", 5, d => d.money = 100000, PurchaseCheck.LevelLocked },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_is_allowed_only_with_the_price_in_its_currency_and_no_lock(string why, string category, int position,
        Action<DPlayerData> prepare, PurchaseCheck expected)
    {
        using var record = new EngineRecord();
        prepare(record.Data);
        // An item tab bears its category's name; the other categories share the Decoration tab and
        // are told apart by their slot.
        string tab = ShopRules.isItemTab(category) ? category : DecorationCatalog.Decoration;
        int slot = ShopTwin.Big.slotOf(category);
        var list = DecorationCatalog.categoryList(category);
        // Comparing inside Assert.True lets a failure print the case's description.
        Assert.True(expected == ShopRules.check(record.Data, list, position, tab, slot, 0), why);
    }

    [Fact]
    public void A_row_priced_below_0_is_bought_for_nothing()
    {
        // The fixture's utensil costs -1 candy; a new game owns it, an older save might not.
        using var record = new RecordFixture();
        var list = DecorationCatalog.categoryList("Utensils");
        record.Data.ownedDecorations.Remove(list[0].id);
        record.Data.candy = 0;
        // A price of -1 counts as free: 0 candy is enough, and recording the purchase must leave
        // the balance at 0, not raise it to 1.
        Assert.Equal(PurchaseCheck.Allowed, ShopRules.check(record.Data, list, 0, "Utensils", -1, 0));
        ShopRules.recordPurchase(record.Data, list[0], 0, "Utensils", -1, 0, 18);
        Assert.Equal(0, record.Data.candy);
        Assert.Equal(1, record.Data.ownedUtensils[0]);
    }

    [Fact]
    public void A_row_the_record_has_no_place_for_is_refused_before_anything_is_paid()
    {
        string rows = "id|category|name|priceType|price|sort|level|locked|enabled\n"
            + string.Concat(Enumerable.Range(1, 9).Select(i => $"{i}|Utensils|brindlewick.decoration.1|1|10|{i}|1|FALSE|TRUE\n"));
        using var record = new RecordFixture(tables: new Dictionary<string, string> { ["MasterDecoration"] = rows });
        record.Data.money = 1000;
        var list = DecorationCatalog.categoryList("Utensils");
        // There are eight utensil places, so position 7 is the last that can be recorded. Gold is
        // ample for both rows, which leaves the missing place as the only ground for refusing
        // position 8.
        Assert.Equal(PurchaseCheck.Allowed, ShopRules.check(record.Data, list, 7, "Utensils", -1, 0));
        Assert.Equal(PurchaseCheck.NoPlace, ShopRules.check(record.Data, list, 8, "Utensils", -1, 0));
    }

    /// <summary>
    /// The result is the highest owned index plus one, cut to the cap: plates 0 and 5 give 6, and
    /// plates 0 to 4 under a cap of 4 give 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, 1)]
    [InlineData(new[] { 0, 1 }, 1, 2)]
    [InlineData(new[] { 0, 1, 2, 3 }, 3, 4)]
    // Plate 5 bought out of order: customers serve every owned plate.
    [InlineData(new[] { 0, 5 }, 1, 6)]
    // The room's cap holds whatever is owned.
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 4, 4, 4)]
    public void The_plates_in_use_reach_the_highest_owned_plate_within_the_cap(int[] ownedAfterPurchase, int totalBefore, int totalAfter, int cap = 18)
    {
        using var record = new EngineRecord();
        DPlayerData d = record.Data;
        // Makes sure that only the plates listed in the case count as owned.
        Array.Clear(d.ownedPlates);
        foreach (int p in ownedAfterPurchase) d.ownedPlates[p] = 1;
        d.ownedPlatesTotal = totalBefore;
        Assert.Equal(totalAfter, ShopRules.platesInUse(d, cap));
    }

    [Fact]
    public void Buying_records_the_row_by_tab_and_pays_candy_but_leaves_gold_to_the_currency_service()
    {
        using var record = new EngineRecord();
        DPlayerData d = record.Data;
        d.money = 50000;
        d.candy = 10;
        // The position is what gets recorded beside the id: utensil 2 sets ownedUtensils[2], and
        // the vase puts 0 in its slot. Utensils and plates have no decoration slot and pass -1.
        ShopRules.recordPurchase(d, Row("Utensils", 2), 2, "Utensils", -1, 0, 18);
        ShopRules.recordPurchase(d, Row("Plate", 0), 0, "Plate", -1, 0, 18);
        ShopRules.recordPurchase(d, Row("Vase", 0), 0, "Decoration", ShopTwin.Big.slotOf("Vase"), 0, 18);
        Assert.Equal([0, 0, 1, 0, 0, 0, 0, 0], d.ownedUtensils);
        Assert.Equal(1, d.ownedPlates[0]);
        Assert.Equal(1, d.ownedPlatesTotal);
        Assert.Equal(0, d.equippedDecorations[3]);
        // recordPurchase takes the candy itself, so a caller that also charged candy would take it
        // twice; gold has to be charged by the caller's side.
        Assert.Equal(0, d.candy);
        Assert.Equal(50000, d.money);
        // Subset takes the larger set first: the three bought ids must be among the owned ones,
        // and others may be there too.
        Assert.Subset(d.ownedDecorations.ToHashSet(), new HashSet<int> { Row("Utensils", 2).id, 6, Row("Vase", 0).id });
    }

    /// <summary>
    /// The test owns Plate 0 and Floor 1 in each case. That puts Plate 1 up for sale while Plate 2
    /// stays locked behind it, and leaves Floor 1 owned but not equipped.
    /// </summary>
    public static TheoryData<string, int, string, ShopRowState> RowStates => new()
    {
        { "level 1", 0, "Display Table", ShopRowState.Shown },
        { "level 1", 1, "Display Table", ShopRowState.LevelLocked },
        { "owned, equipped elsewhere", 1, "Floor", ShopRowState.OwnedNotShown },
        { "owned plate", 0, "Plate", ShopRowState.OwnedUtensilOrPlate },
        { "plate after an owned one", 1, "Plate", ShopRowState.ForSale },
        { "plate after one not owned", 2, "Plate", ShopRowState.ChainLocked },
        { "for sale", 2, "Floor", ShopRowState.ForSale },
    };

    [Theory]
    [MemberData(nameof(RowStates))]
    public void A_row_shows_the_first_state_that_holds(string why, int position, string category, ShopRowState expected)
    {
        using var record = new EngineRecord();
        DPlayerData d = record.Data;
        d.ownedDecorations.Add(6);
        d.ownedDecorations.Add(Row("Floor", 1).id);
        string tab = ShopRules.isItemTab(category) ? category : DecorationCatalog.Decoration;
        Assert.True(expected == ShopRules.rowState(d, DecorationCatalog.categoryList(category), position, tab, ShopTwin.Big.slotOf(category)), why);
    }

    /// <summary>
    /// Row 4 is disabled and drops out; 7 has sort number 1, and 5 and 9 tie at 2 and keep their
    /// table order. A position before or past the list gives null.
    /// </summary>
    [Fact]
    public void Lists_hold_enabled_rows_by_sort_number_with_ties_in_table_order()
    {
        string rows = "id|category|name|priceType|price|sort|level|locked|enabled\n"
            + "5|Vase|n|1|10|2|1|FALSE|TRUE\n4|Vase|n|1|10|1|1|FALSE|FALSE\n9|Vase|n|1|10|2|1|FALSE|TRUE\n7|Vase|n|1|10|1|1|FALSE|TRUE\n";
        using var record = new RecordFixture(tables: new Dictionary<string, string> { ["MasterDecoration"] = rows });
        Assert.Equal([7, 5, 9], DecorationCatalog.categoryList("Vase").Select(r => r.id));
        Assert.Equal(7, DecorationCatalog.itemIdAt("Vase", 0));
        Assert.Null(DecorationCatalog.itemIdAt("Vase", -1));
        Assert.Null(DecorationCatalog.itemIdAt("Vase", 3));
    }

    /// <summary>
    /// 0 is both the number of Utensils and the answer for a category the shop lacks, so it cannot
    /// show whether a shop sells something. Names match by exact case: "vase" gives 0.
    /// </summary>
    [Theory]
    [InlineData("Utensils", 0, 0)]
    [InlineData("Plate", 1, 1)]
    [InlineData("Display Table", 2, 0)]
    [InlineData("Vase", 5, 5)]
    [InlineData("Bench", 18, 0)]
    [InlineData("Small Bakery Table", 0, 18)]
    [InlineData("OutPlant", 19, 0)]
    [InlineData("Fence", 0, 19)]
    [InlineData("vase", 0, 0)]
    [InlineData("", 0, 0)]
    public void Each_shop_numbers_its_own_categories_and_anything_else_0(string category, int big, int small)
    {
        Assert.Equal(big, ShopTwin.Big.categoryIndexer(category));
        Assert.Equal(small, ShopTwin.Small.categoryIndexer(category));
    }

    /// <summary>
    /// The first range gives the id minus 6 and the second the id minus 182, so 101 becomes 95 and
    /// 199 becomes 17.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(101, 95)]
    [InlineData(183, 1)]
    [InlineData(199, 17)]
    public void One_plate_number_rule_counts_from_6_up_to_101_and_from_183_after(int id, int plate) =>
        Assert.Equal(plate, DecorationCatalog.plateNumberOfId(id, 0));

    /// <summary>
    /// Ids 1 to 5 give the id minus 1 and 201 to 203 the id minus 196, so the second group carries
    /// on at index 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(201, 5)]
    [InlineData(203, 7)]
    public void The_big_room_places_utensils_1_to_5_and_201_to_203_in_appliance_order(int id, int index) =>
        Assert.Equal(index, DecorationCatalog.bigUtensilIndex(id));
}
