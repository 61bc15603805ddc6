/*
 * Tests how SKitchen schedules, finishes, sells and extends the cooking slots of the blender. The
 * Kitchen helper opens a stocked room with a chosen number of slots and the panel already showing;
 * tests then queue recipes and move or freeze the host clock. Slots are chained by their
 * cookingStart times, so finishing the first early has to pull the later ones forward. Several
 * tests also cover the dialogs, where a question may still be open when the slot it asks about
 * completes.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Kitchen;
using static Brindlewick.Tests.Bakery.BakeryRun;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Kitchen;

/// <summary>The cooking queue of one appliance: starts, completion on the clock, instant finish and extra slots.</summary>
public class KitchenQueueTests
{
    // Recipe 1: 3 of crop 1, 60 s. Recipe 2: 2 of crop 1 and 3 of ingredient 9, 120 s. Both on the blender.
    private const int Short = 1, Long = 2;

    /// <summary>
    /// Opens a kitchen ready for queueing. The more callback runs last in the setup, so it can
    /// override the stock, slots or tutorial state given before it.
    /// </summary>
    private static GameRun Kitchen(out SKitchen kitchen, int slots = 3, int tutorialState = 100, Action<DPlayerData>? more = null)
    {
        GameRun run = Open(1, d =>
        {
            Store(d, ItemType.Crop, 1, 50);
            Store(d, ItemType.Ingredient, 9, 50);
            d.ownedKitchenSlots[0] = slots;
            while (d.kitchenSlots[0].Count < slots) d.kitchenSlots[0].Add(new DKitchenSlot(d.lastBakeryVisit));
            d.tutorialState = tutorialState;
            more?.Invoke(d);
        });
        kitchen = KitchenOf(run);
        kitchen.showKitchenPanel(1);
        return run;
    }

    /// <summary>
    /// Read from the host at each call; two calls agree only while no frame moves the clock, which
    /// is why exact comparisons freeze it.
    /// </summary>
    private static DateTime Now(GameRun run) => run.Host.Clock.Now;

    /// <summary>
    /// The expected start is the cook time left in the first slot: 60 - 20 = 40, 60 - 0 = 60 and
    /// 120 - 59 = 61.
    /// </summary>
    [Theory]
    [InlineData(20, Short, 40)]
    [InlineData(0, Short, 60)]
    [InlineData(59, Long, 61)]
    public void A_recipe_queued_behind_a_cooking_one_starts_when_it_ends(int secondsIn, int first, int expectedStartFromNow)
    {
        using GameRun run = Kitchen(out SKitchen kitchen);
        // Stops frames from moving the clock, so start times can be compared exactly.
        run.Host.ClockFollowsFrames = false;
        kitchen.addFoodToQueue(first);
        // Moved back before the second recipe is queued, because that recipe's start is worked out
        // from this one when it is added.
        Saved.kitchenSlots[0][0].cookingStart = Now(run).AddSeconds(-secondsIn);
        kitchen.addFoodToQueue(Short);
        DKitchenSlot second = Saved.kitchenSlots[0][1];
        Assert.Equal(expectedStartFromNow, (second.cookingStart!.Value - Now(run)).TotalSeconds, 3);
        kitchen.addFoodToQueue(Short);
        // The third recipe chains onto the second, not the first: its start is the second's plus
        // 60 s.
        Assert.Equal(second.cookingStart!.Value.AddSeconds(60), Saved.kitchenSlots[0][2].cookingStart);
    }

    [Fact]
    public void With_every_slot_cooking_a_drop_says_so_and_leaves_storage_as_it_was()
    {
        using GameRun run = Kitchen(out SKitchen kitchen, slots: 2);
        kitchen.addFoodToQueue(Short);
        kitchen.addFoodToQueue(Short);
        // Counted after both slots are filled, so any change can come only from the refused drop.
        int crops = KitchenStock.held(ItemType.Crop, 1);
        kitchen.addFoodToQueue(Short);
        Assert.Equal(crops, KitchenStock.held(ItemType.Crop, 1));
        run.Host.Step(2);
        Assert.True(SDialog.instance!.okDialog.dialogOpen);
        // The dialog turns the text's break tags into line breaks, so the expected text gets the
        // same replacement.
        Assert.Equal(DLanguage.getText(SKitchen.NoFreeSlotKey).Replace("<br>", "\n", StringComparison.Ordinal), SDialog.instance.okDialog.dialogText.Content);
    }

    [Fact]
    public void Only_the_first_entry_with_units_counts_so_split_stock_falls_short()
    {
        using GameRun run = Kitchen(out SKitchen kitchen, more: d =>
        {
            d.storageItem.Clear();
            Store(d, ItemType.Crop, 1, 0);
            Store(d, ItemType.Crop, 1, 2);
            Store(d, ItemType.Crop, 1, 5);
        });
        // The empty entry is passed over and the next one decides: 2 is below 3, although 7 units
        // are held in all.
        Assert.False(kitchen.ingredientsCheck(Short));
        kitchen.addFoodToQueue(Short);
        Assert.True(run.Find<Brindlewick.Bakery.SBakeryRequirement>("Requirements Canvas").isOpen);
        // Raising the deciding entry to exactly 3 is enough; it is used up and the entry of 5
        // stays untouched.
        Saved.storageItem.Values.ElementAt(1).qty = 3;
        kitchen.addFoodToQueue(Short);
        Assert.Equal([0, 0, 5], Saved.storageItem.Values.Select(e => e.qty));
    }

    [Fact]
    public void During_the_tutorial_nothing_finishes_on_its_own_and_the_price_is_the_whole_cook_time()
    {
        using GameRun run = Kitchen(out SKitchen kitchen, tutorialState: 50);
        Saved.tutorialState = 50; // the stand-in tutorial finishes itself when the room opens
        kitchen.addFoodToQueue(Long);
        // Far past the 120 s cook time, so only the tutorial state keeps the food from finishing.
        run.Host.Clock.Now = Now(run).AddHours(3);
        run.Host.Advance(1.2);
        Assert.Empty(Saved.readyFoods[0]);
        // The price ignores the three hours gone by and still counts all 120 s.
        Assert.Equal((int)Math.Ceiling(120f / DConstants.get(SKitchen.CandyToGoldKey)), kitchen.currentInstantPrice());
    }

    /// <summary>
    /// A started unit costs a whole candy: 601 / 120 is just over 5 and gives 6. Negative time
    /// costs nothing, and a rate of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(600, 120, 5)]
    [InlineData(601, 120, 6)]
    [InlineData(0.5, 120, 1)]
    [InlineData(-3, 120, 0)]
    [InlineData(600, 0, 0)]
    public void The_instant_price_is_the_remaining_time_over_the_rate_rounded_up(double seconds, int rate, int price)
    {
        using GameRun run = Kitchen(out _);
        // The constants are shared by all tests, so the finally block has to set the rate back
        // even when the assert fails.
        DConstants.constants["CANDY_TO_GOLD"] = rate;
        try
        {
            Assert.Equal(price, SKitchen.instantPrice((float)seconds));
        }
        finally
        {
            DConstants.constants["CANDY_TO_GOLD"] = 120;
        }
    }

    [Theory]
    [InlineData(false, 10, true)]
    [InlineData(false, 9, false)]
    [InlineData(true, 0, true)]
    public void An_instant_finish_completes_the_first_slot_and_moves_the_queue_up(bool free, int candy, bool finishes)
    {
        using GameRun run = Kitchen(out SKitchen kitchen, more: d => d.candy = candy);
        run.Host.ClockFollowsFrames = false;
        kitchen.addFoodToQueue(Long);
        kitchen.addFoodToQueue(Short);
        kitchen.addFoodToQueue(Long);
        Saved.kitchenSlots[0][0].cookingStart = Now(run).AddSeconds(-20); // 100 s left: 1 candy at 120 s a candy
        // The hand-set starts form an unbroken chain: slot 0 ends in 100 s, slot 1 runs 60 s from
        // there, and slot 2 begins at 160.
        Saved.kitchenSlots[0][1].cookingStart = Now(run).AddSeconds(100);
        Saved.kitchenSlots[0][2].cookingStart = Now(run).AddSeconds(160);
        int price = kitchen.currentInstantPrice();
        // The argument only picks a side: below 10 becomes one candy short of the price, otherwise
        // nine to spare. At a price of 1 that is 0 or 10.
        Saved.candy = candy < 10 ? price - 1 : price + 9;
        int before = Saved.candy;
        int fastServing = Saved.achievement[CAchievementUtil.fast_serving - 1].progress;

        kitchen.instantComplete(free);

        if (!finishes)
        {
            Assert.Empty(Saved.readyFoods[0]);
            Assert.Equal(before, Saved.candy);
            return;
        }
        Assert.Equal([Long], Saved.readyFoods[0]);
        // The remaining slots move up one place and start 100 s earlier: 100 becomes now, and 160
        // becomes 60 from now.
        Assert.Equal(Now(run), Saved.kitchenSlots[0][0].cookingStart);
        Assert.Equal(Now(run).AddSeconds(60), Saved.kitchenSlots[0][1].cookingStart);
        Assert.Equal(free ? before : before - price, Saved.candy);
        // Only a paid finish advances the achievement; a free one leaves both it and the candy
        // alone.
        Assert.Equal(free ? fastServing : fastServing + 1, Saved.achievement[CAchievementUtil.fast_serving - 1].progress);
        Assert.Equal(Saved.candy, run.SavedRecord().candy);
    }

    [Fact]
    public void An_idle_first_slot_is_never_finished()
    {
        using GameRun run = Kitchen(out SKitchen kitchen, more: d => d.candy = 100);
        // Tried both paid and free, since neither may complete a slot that is not cooking or
        // charge for it.
        kitchen.instantComplete(false);
        kitchen.instantComplete(true);
        Assert.Empty(Saved.readyFoods[0]);
        Assert.Equal(100, Saved.candy);
        Assert.False(kitchen.instantPanel!.ActiveSelf);
    }

    [Fact]
    public void The_clock_closes_an_open_finish_question_when_the_slot_completes_and_a_late_yes_runs_nothing()
    {
        using GameRun run = Kitchen(out SKitchen kitchen, more: d => d.candy = 100);
        kitchen.addFoodToQueue(Short);
        kitchen.addFoodToQueue(Long);
        kitchen.showInstantDialog();
        run.Host.Step(2);
        Assert.True(kitchen.isInstantDialog);
        run.Host.Clock.Now = Now(run).AddSeconds(61);
        run.Host.ClockFollowsFrames = false;
        run.Host.Step(); // the fixed step completes slot 0 and starts closing the box
        Assert.False(kitchen.isInstantDialog);
        SDialog.instance!.yesNoDialog.clickYes(); // in the frame the box closes
        run.Host.Step(2);
        // Had the late yes still run, it would have finished the long recipe now in first place
        // and taken candy.
        Assert.Equal([Short], Saved.readyFoods[0]);
        Assert.Equal(100, Saved.candy);
    }

    [Fact]
    public void A_pause_during_the_finish_question_leaves_the_next_question_alone()
    {
        using GameRun run = Kitchen(out SKitchen kitchen, slots: 2, more: d => { d.candy = 100; d.money = 5000; });
        kitchen.addFoodToQueue(Short);
        kitchen.showInstantDialog();
        run.Host.Step(2);
        Assert.True(kitchen.isInstantDialog);
        // Losing focus is what pauses the game here; frames keep being stepped so that the dialog
        // can close.
        run.Host.Focused = false;
        run.Host.Step(3);
        run.Host.Focused = true;
        run.Host.Step(3);
        Assert.False(kitchen.isInstantDialog, "the pause closed the question");

        // The finish question and the slot offer share this box, so a leftover from the first
        // could close or overwrite the second.
        SDialogBox box = SDialog.instance!.yesNoDialog;
        kitchen.showKitchenExpandDialog();
        run.Host.Advance(2);
        // Two slots are owned, so the next costs 2 x 2000.
        Assert.Equal("4,000", box.price.Content);
        run.Host.ClockFollowsFrames = false;
        run.Host.Clock.Now = Now(run).AddSeconds(61);
        run.Host.Step(3);
        Assert.Equal([Short], Saved.readyFoods[0]);
        Assert.True(box.dialogOpen, "the slot finishing leaves the offer open");
        Assert.Equal("4,000", box.price.Content);
    }

    [Fact]
    public void Remaining_times_show_their_hours()
    {
        // 3903 is 3600 + 300 + 3, and 247 is 240 + 7; leading units that are zero are left out,
        // and negative time reads as 0s.
        Assert.Equal("1h 5m 3s", SKitchen.remainingText(3903));
        Assert.Equal("4m 7s", SKitchen.remainingText(247));
        Assert.Equal("0s", SKitchen.remainingText(-12));
    }

    /// <summary>
    /// The price is 2000 times the slots already owned. Money is set to exactly that, so the
    /// purchase must leave 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2000)]
    [InlineData(2, 4000)]
    [InlineData(3, 6000)]
    public void Each_extra_slot_costs_2000_more_and_money_equal_to_the_price_is_enough(int owned, int price)
    {
        using GameRun run = Kitchen(out SKitchen kitchen, slots: owned, more: d => d.money = price);
        kitchen.expandKitchen();
        Assert.Equal(owned + 1, Saved.ownedKitchenSlots[0]);
        Assert.Equal(owned + 1, Saved.kitchenSlots[0].Count);
        Assert.Equal(0, Saved.money);
        Assert.Equal(owned + 1, run.SavedRecord().ownedKitchenSlots[0]);
    }

    [Fact]
    public void No_more_slots_than_the_panel_has_places_for()
    {
        using GameRun run = Kitchen(out SKitchen kitchen, slots: 4, more: d => d.money = 100_000);
        Assert.Equal(4, kitchen.maxSlots);
        kitchen.expandKitchen();
        // Adding a slot directly is refused at the limit as well, not only buying one.
        kitchen.addCookingSlot();
        Assert.Equal(4, Saved.ownedKitchenSlots[0]);
        Assert.Equal(100_000, Saved.money);
        Assert.False(kitchen.addCookingSlotButton!.GameObject.ActiveSelf);
        Assert.True(kitchen.plusShadow!.Enabled);
        Assert.True(kitchen.cookingPanels[^1].GameObject.ActiveSelf, "the last queue panel shows the last slot");
    }

    [Fact]
    public void Too_little_gold_for_a_slot_says_so_and_buys_nothing()
    {
        using GameRun run = Kitchen(out SKitchen kitchen, slots: 1, more: d => d.money = 1999);
        // One gold below the 2000 asked of a player with one slot.
        kitchen.expandKitchen();
        run.Host.Advance(0.3);
        Assert.True(SDialog.instance!.okDialog.dialogOpen);
        Assert.Equal((1, 1999), (Saved.ownedKitchenSlots[0], Saved.money));
    }
}
