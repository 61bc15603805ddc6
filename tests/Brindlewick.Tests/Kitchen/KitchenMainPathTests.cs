/*
 * Plays the kitchen through real taps and drags where it can, and through SKitchen calls where
 * only the queue matters. Open builds a room of the given level after a callback has filled the
 * player record, and KitchenOf fetches its kitchen. The tests then follow stock out of storage
 * into a cooking slot, on to readyFoods and finally back into storage as food. Time comes from the
 * host's clock, which a test may move by hand.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Kitchen;
using static Brindlewick.Tests.Bakery.BakeryRun;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Kitchen;

/// <summary>What a player does in either room: open an appliance, drag a recipe onto it, wait, collect.</summary>
public class KitchenMainPathTests
{
    // Recipe 1: 3 of crop 1, nothing else, 60 s, on the blender.
    private const int Recipe = 1, Crop = 1;

    /// <summary>
    /// The same steps run in three room levels, so appliances are found by their place in the scene
    /// and not by fixed coordinates.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Tap_drag_cook_and_collect_moves_the_crop_into_a_food_in_storage(int level)
    {
        using GameRun run = Open(level, d => Store(d, ItemType.Crop, Crop, 10));
        SKitchen kitchen = KitchenOf(run);
        // Lists count appliances from 0 but applianceType counts from 1, so the blender is index 0
        // and type 1.
        SKitchenAppliances blender = kitchen.appliances[0]!;

        run.Host.ClickAt(WindowPointOf(run, blender.Transform) + new Vector2(0, -30));
        Assert.True(kitchen.isOpen);
        Assert.Equal(1, kitchen.applianceType);
        run.Host.Step(2);
        Assert.True(kitchen.isOpen, "the tap that opened the panel does not close it");

        SKitchenItems tile = kitchen.kitchenItems[0];
        Assert.Equal(Recipe, tile.itemID);
        run.Host.Drag(run.Host.Engine.WindowPointOf(tile.Name)!.Value, run.Host.Engine.WindowPointOf("Kitchen Drag Area")!.Value);

        // Ingredients leave storage when the recipe is queued, not when it is done: 10 less 3 is
        // 7.
        Assert.Equal(7, KitchenStock.held(ItemType.Crop, Crop));
        DKitchenSlot slot = Saved.kitchenSlots[0][0];
        Assert.True(slot.isCooking);
        Assert.Equal(Recipe, slot.food!.id);
        Assert.True(run.SavedRecord().kitchenSlots[0][0].isCooking, "queueing saves");
        Assert.False(kitchen.isDragging);

        // One second past the 60 s cook time.
        run.Host.Advance(61);
        Assert.Equal([Recipe], Saved.readyFoods[0]);
        Assert.True(blender.notificationBubbleImage.Enabled);

        // Closed first, so that the later check on isOpen speaks only about the collecting tap.
        kitchen.hideKitchenPanel();
        run.Host.ClickAt(WindowPointOf(run, blender.Transform) + new Vector2(0, -30));
        Assert.Empty(Saved.readyFoods[0]);
        // The yield is read from the constants, so retuning it does not break the test.
        Assert.Equal(DConstants.get(SKitchenAppliances.FoodProductionKey), KitchenStock.held(ItemType.Food, Recipe));
        Assert.False(kitchen.isOpen, "a tap that collects opens no panel");
        run.Host.Advance(2);
        Assert.False(kitchen.takenFoodImage.Any(i => i.Enabled), "the flying picture is put away after its flight");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_recipe_short_of_its_crop_opens_the_missing_items_popup_and_takes_nothing(int level)
    {
        using GameRun run = Open(level, d => Store(d, ItemType.Crop, Crop, 2));
        SKitchen kitchen = KitchenOf(run);
        kitchen.showKitchenPanel(1);
        kitchen.addFoodToQueue(Recipe);
        SBakeryRequirement popup = run.Find<SBakeryRequirement>("Requirements Canvas");
        Assert.True(popup.isOpen);
        Assert.True(popup.requirementsCamera.Enabled);
        // The popup shows the shortfall, 3 needed less 2 held.
        Assert.Equal("1", popup.itemAmounts[0].Content);
        Assert.Equal(2, KitchenStock.held(ItemType.Crop, Crop));
        Assert.False(Saved.kitchenSlots[0][0].isCooking);

        run.Host.Step(2);
        run.Host.Click("Requirements OK");
        Assert.False(popup.isOpen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_clock_moved_back_shows_no_negative_time_and_a_day_ahead_finishes_every_queue_in_order(int level)
    {
        using GameRun run = Open(level, d =>
        {
            Store(d, ItemType.Crop, Crop, 30);
            Store(d, ItemType.Ingredient, 9, 10);
            // The owned count and the slot list must agree, so the list is topped up to match.
            d.ownedKitchenSlots[0] = 3;
            while (d.kitchenSlots[0].Count < 3) d.kitchenSlots[0].Add(new DKitchenSlot(d.lastBakeryVisit));
        });
        SKitchen kitchen = KitchenOf(run);
        kitchen.showKitchenPanel(1);
        const int other = 2; // crop 1 and ingredient 9, 120 s
        kitchen.addFoodToQueue(Recipe);
        kitchen.addFoodToQueue(other);
        kitchen.addFoodToQueue(Recipe);

        // The clock now stands before the first slot's start, the case in which elapsed time turns
        // negative.
        run.Host.Clock.Now = run.Host.Clock.Now.AddHours(-2);
        run.Host.Advance(1.1);
        Assert.DoesNotContain("-", kitchen.cookingText!.Content, StringComparison.Ordinal);
        Assert.Empty(Saved.readyFoods[0]);

        // Net 22 hours after the start, far beyond the 60 + 120 + 60 = 240 s the queue needs.
        run.Host.Clock.Now = run.Host.Clock.Now.AddDays(1);
        // A single frame completes a single slot; the three frames after it clear the other two,
        // which keeps the finishing order visible.
        run.Host.Step();
        Assert.Single(Saved.readyFoods[0]);
        run.Host.Step(3);
        Assert.Equal([Recipe, other, Recipe], Saved.readyFoods[0]);
        Assert.All(Saved.kitchenSlots[0], s => Assert.False(s.isCooking));
        // Finished slots become idle and stay in the list, since the player still owns them.
        Assert.Equal(3, Saved.kitchenSlots[0].Count);
    }
}
