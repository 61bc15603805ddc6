/*
 * Checks how TutorialRepairs.repair rewrites a save so that a given walk-through state can start
 * from it. The constructor builds a fresh record, and a test then arranges storage, plates,
 * kitchen or spin data, calls repair with a state number and asserts on that same record. Where a
 * test repairs more than once, each call works on what the earlier one left, so the order of the
 * steps matters.
 */
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Hosting;
using Brindlewick.Tutorial;
using static Brindlewick.Tutorial.TutorialRepairs;

namespace Brindlewick.Tests.Tutorial;

public sealed class TutorialRepairTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DPlayerData d;

    public TutorialRepairTests()
    {
        new CDataLoader(host.Platform).LoadData();
        d = NewGame.Create(host.Clock.Now);
        // Marker amounts: a row below that still expects 777 gold belongs to a state that leaves
        // the gold alone, while the others overwrite it.
        d.money = 777;
        d.candy = 1;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Stores the entry under the next free id and advances the counter. The caller gets the stored
    /// object itself, so its qty shows what a later repair did.
    /// </summary>
    private CStorageItem add(int type, int id, int qty)
    {
        int key = d.storageItemId++;
        var entry = new CStorageItem(key, type, id, qty);
        d.storageItem[key] = entry;
        return entry;
    }

    private int units(int type, int id) => d.storageItem.Values.Where(e => e.itemType == type && e.itemId == id).Sum(e => e.qty);

    /// <summary>
    /// The qualified name is needed because this method hides the repair brought in by using
    /// static.
    /// </summary>
    private void repair(int state) => TutorialRepairs.repair(d, state, host.Clock.Now);

    /// <summary>
    /// Candy starts at 1, so 1 means nothing was added and 30 means it was topped up. State 0
    /// differs: it brings both amounts down to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 5000, 1)]
    [InlineData(2, 4958, 1)]
    [InlineData(3, 4948, 1)]
    [InlineData(4, 1948, 30)]
    [InlineData(5, 777, 1)]
    [InlineData(6, 1948, 1)]
    [InlineData(7, 1948, 1)]
    [InlineData(8, 1873, 3)]
    [InlineData(9, 1873, 1)]
    [InlineData(10, 1659, 1)]
    [InlineData(11, 777, 1)]
    [InlineData(12, 777, 30)]
    [InlineData(13, 777, 29)]
    [InlineData(14, 777, 18)]
    [InlineData(15, 777, 1)]
    [InlineData(16, 777, 1)]
    [InlineData(18, 777, 1)]
    [InlineData(19, 777, 1)]
    public void Each_state_starts_from_its_gold_and_at_least_the_candy_it_spends(int state, int money, int candy)
    {
        repair(state);
        Assert.Equal((money, candy), (d.money, d.candy));
    }

    [Fact]
    public void Candy_is_raised_never_lowered()
    {
        d.candy = 31;
        repair(4);
        Assert.Equal(31, d.candy);
    }

    [Fact]
    public void Emptying_takes_only_the_fullest_entry_and_raising_sets_the_top_entry_or_opens_one()
    {
        // State 1 empties just the entry of 7, so 4 units of the crop remain in storage.
        CStorageItem big = add(ItemType.Crop, Crop1, 7), small = add(ItemType.Crop, Crop1, 4);
        repair(1);
        Assert.Equal((0, 4), (big.qty, small.qty));

        d.storageItem.Clear();
        // State 4 needs 6 of the crop: 5 is raised to 6, but 9 is already enough and stays.
        CStorageItem five = add(ItemType.Crop, Crop1, 5);
        repair(4);
        Assert.Equal(6, five.qty);
        five.qty = 9;
        repair(4);
        Assert.Equal(9, five.qty);

        d.storageItem.Clear();
        // With no entry to raise, a new one must take the next id and move the counter past it.
        int key = d.storageItemId;
        repair(4);
        Assert.Equal((ItemType.Crop, Crop1, 6, key + 1), (d.storageItem[key].itemType, d.storageItem[key].itemId, d.storageItem[key].qty, d.storageItemId));
    }

    [Fact]
    public void On_equal_quantities_the_first_entry_is_the_top_one()
    {
        CStorageItem first = add(ItemType.Ingredient, Ingredient9, 3), second = add(ItemType.Ingredient, Ingredient9, 3);
        repair(6);
        Assert.Equal((0, 3), (first.qty, second.qty));
    }

    [Fact]
    public void The_market_states_fill_the_cheap_rack_and_free_the_first_stall_and_only_the_first_of_them_empties_the_ingredient()
    {
        int rack = DConstants.get(CheapRackKey);
        // The market draws its eight racks before the walk-through looks at them.
        d.ingredientsStockMarket = [.. Enumerable.Repeat(2, 8)];
        // Both stalls start occupied, so the result shows that only index 0 is freed.
        d.isMarketSellHasItem[0] = true;
        d.isMarketSellHasItem[1] = true;
        CStorageItem ingredient = add(ItemType.Ingredient, Ingredient9, 5);
        repair(7);
        Assert.Equal((5, CheapRackKeyStock, false, true, 3), (ingredient.qty, d.ingredientsStockMarket[rack], d.isMarketSellHasItem[0], d.isMarketSellHasItem[1], units(ItemType.Crop, Crop1)));
        repair(6);
        Assert.Equal(0, ingredient.qty);
        // Seven racks must still hold 2; adding the refilled cheap rack makes 8.
        Assert.Equal(8, d.ingredientsStockMarket.Count(n => n == 2) + 1);
    }

    [Fact]
    public void State_8_stocks_the_second_recipe_and_empties_its_food()
    {
        // The crop is raised from 1 to 2, the 5 ingredients already suffice, and the 4 units of
        // food go to 0.
        add(ItemType.Crop, Crop1, 1);
        add(ItemType.Ingredient, Ingredient9, 5);
        add(ItemType.Food, Food2, 4);
        repair(8);
        Assert.Equal((2, 5, 0), (units(ItemType.Crop, Crop1), units(ItemType.Ingredient, Ingredient9), units(ItemType.Food, Food2)));
    }

    [Fact]
    public void The_kitchen_reset_frees_a_busy_first_slot_and_leaves_an_idle_one()
    {
        List<DKitchenSlot> slots = d.kitchenSlots[0];
        DKitchenSlot idle = slots[0];
        repair(4);
        Assert.Same(idle, d.kitchenSlots[0][0]);

        // This marks the same object that idle refers to. The repair must drop it, keep the slot
        // count by having an idle slot last, and clear the waiting food.
        slots[0].isCooking = true;
        d.readyFoods[0].Enqueue(1);
        int count = slots.Count;
        repair(13);
        Assert.Equal((count, false, 0), (d.kitchenSlots[0].Count, d.kitchenSlots[0][^1].isCooking, d.readyFoods[0].Count));
        Assert.DoesNotContain(idle, d.kitchenSlots[0]);
    }

    [Fact]
    public void The_first_utensil_is_given_back_with_its_decoration_and_state_13_restores_the_utensil()
    {
        d.ownedUtensils[0] = 1;
        d.ownedDecorations.Add(FirstUtensilDecoration);
        repair(3);
        Assert.Equal(0, d.ownedUtensils[0]);
        Assert.DoesNotContain(FirstUtensilDecoration, d.ownedDecorations);
        // Repeating the repair with the utensil already gone must still work, and gold is set to
        // 4948 rather than refunded on top.
        repair(3);
        Assert.Equal(4948, d.money);
        repair(13);
        Assert.Equal(1, d.ownedUtensils[0]);
    }

    /// <summary>The plate is given back whole: its units go with it and the count is what stays owned, so buying it again counts it once.</summary>
    [Fact]
    public void State_9_gives_the_first_plate_back_without_leaving_units_on_it_or_a_count_that_outruns_the_plates()
    {
        d.ownedPlates[0] = 1;
        d.ownedPlatesTotal = 1;
        d.placedFood[0] = Food1;
        d.placedFoodQty[0] = 10;
        d.ownedDecorations.Add(FirstPlateDecoration);
        // The empty entry matters: it is what the repair refills to 10, since no entry is opened
        // when none exists.
        CStorageItem food = add(ItemType.Food, Food1, 0);
        repair(9);
        Assert.Equal((0, -1, 0, 0, 10), (d.ownedPlates[0], d.placedFood[0], d.placedFoodQty[0], d.ownedPlatesTotal, food.qty));
        Assert.DoesNotContain(FirstPlateDecoration, d.ownedDecorations);
        Assert.All(d.storageItem.Values, e => Assert.True(e.qty >= 0));
    }

    [Fact]
    public void State_9_with_food_left_or_none_at_all_adds_no_food()
    {
        // Any remaining food counts as enough, so 4 is not raised to 10.
        CStorageItem food = add(ItemType.Food, Food1, 4);
        repair(9);
        Assert.Equal(4, food.qty);
        d.storageItem.Clear();
        repair(9);
        Assert.Empty(d.storageItem);
    }

    [Fact]
    public void State_10_makes_the_wheel_ready_and_keeps_what_it_drew()
    {
        d.spin.todaySpinDone = true;
        d.spin.rewardPending = true;
        d.spin.ingredientsIDSpin = [3, 4, 5, 6];
        repair(10);
        Assert.Equal((false, false), (d.spin.todaySpinDone, d.spin.rewardPending));
        Assert.Equal([3, 4, 5, 6], d.spin.ingredientsIDSpin);
    }

    [Fact]
    public void State_19_clears_the_delivery_under_way()
    {
        // -1 is the value for no delivery, as 2 would be a customer index.
        d.deliveringToCustomer = 2;
        repair(19);
        Assert.Equal(-1, d.deliveringToCustomer);
    }
}
