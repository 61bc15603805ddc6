/*
 * Opens a bakery room on a prepared player record and checks two things: ready food moving from an
 * appliance's queue into storage, and the popup that lists missing goods. The appliance tests call
 * takeFood or addFoodToStorage, then compare the queue, the stored entries, the icons and the
 * achievement progress. The popup tests stock the record before the room opens, show a recipe or a
 * delivery order, and read the rows. Showing the popup also moves the shared screen fader's camera
 * depth, and hiding it must put that back.
 */
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Kitchen;
using static Brindlewick.Tests.Bakery.BakeryRun;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Kitchen;

/// <summary>Ready food carried into storage, and the popup of what a recipe or an order lacks.</summary>
public class CollectAndRequirementTests
{
    /// <summary>
    /// The food id under test. The filler stacks use ids above 20, so they can never merge with it.
    /// </summary>
    private const int Food = 1;

    /// <summary>The small room with the food shelves full of other foods but one stack, and an entry of the ready food.</summary>
    private static GameRun FullShelves(int entryQty, out SKitchenAppliances blender)
    {
        GameRun run = Open(1, d =>
        {
            d.ownedStorage[2] = 1;
            Store(d, ItemType.Food, Food, entryQty);
            // Rounds up to stacks of 100: 145 gives 244 / 100 = 2. The loop then adds foods 22 to
            // 25, so six stacks are in use whatever the entry's quantity.
            int stacks = (entryQty + 99) / 100;
            for (int i = stacks; i < 6; i++) Store(d, ItemType.Food, 20 + i, 100);
            d.readyFoods[0].Enqueue(Food);
        });
        blender = KitchenOf(run).appliances[0]!;
        return run;
    }

    /// <summary>
    /// A batch is stored whole or not at all. At 190 the second stack has 10 units of room and the
    /// batch goes in; at 195 only 5 are left, so nothing is added and the food stays queued.
    /// </summary>
    [Theory]
    [InlineData(145, true)]
    [InlineData(190, true)]
    [InlineData(195, false)]
    [InlineData(200, false)]
    public void Full_food_shelves_still_take_a_batch_onto_a_stack_with_room(int entryQty, bool collected)
    {
        using GameRun run = FullShelves(entryQty, out SKitchenAppliances blender);
        blender.takeFood();
        int units = DConstants.get(SKitchenAppliances.FoodProductionKey);
        Assert.Equal(collected ? entryQty + units : entryQty, KitchenStock.held(ItemType.Food, Food));
        Assert.Equal(collected ? 0 : 1, Saved.readyFoods[0].Count);
        // Gives the dialog two frames to appear before its state is read.
        run.Host.Step(2);
        Assert.Equal(!collected, SDialog.instance!.yesNoDialog.dialogOpen);
        if (collected) return;
        Assert.Equal(DLanguage.getText(SKitchen.StorageFullKey).Replace("<br>", "\n", StringComparison.Ordinal), SDialog.instance.yesNoDialog.dialogText.Content);
        // Accepting the dialog leaves for the pantry through the loading scene, so the rest
        // applies only to the refused cases, which is why the collected ones return above.
        SDialog.instance.yesNoDialog.clickYes();
        run.WaitForScene(SceneNames.Loading, 60);
        Assert.Equal(255, CScreenFader.instance!.screenFaderImage.Color.A); // the way to the pantry waits for the black, past the box's dim
        run.WaitForScene(SceneNames.Pantry);
        Assert.Equal(SceneNames.SmallBakery, CGame.instance!.prevScene);
    }

    [Fact]
    public void A_first_ever_food_counts_for_foodie_once_stored_and_a_food_at_zero_opens_a_new_entry()
    {
        using GameRun run = Open(1, d =>
        {
            // The queue is first in, first out, so the calls below store food 1, food 1 again,
            // then food 2.
            d.readyFoods[0].Enqueue(Food);
            d.readyFoods[0].Enqueue(Food);
            d.readyFoods[0].Enqueue(2);
            // An entry at zero marks food 2 as held before, which sets it apart from food 1, which
            // has no entry.
            Store(d, ItemType.Food, 2, 0);
        });
        SKitchenAppliances blender = KitchenOf(run).appliances[0]!;
        // Achievement ids start at 1 and the array at 0. Being a local function, it reads the
        // current progress at each call instead of a copy.
        int foodie() => Saved.achievement[CAchievementUtil.foodie - 1].progress;
        int before = foodie();
        Assert.True(blender.foodReadyImage.Enabled);
        // One icon fewer than the queue is lit, as the food in front has its own image: three
        // waiting light two, and two waiting light one.
        Assert.Equal(2, blender.notificationQueueImage.Count(m => m.Enabled));

        blender.addFoodToStorage();
        Assert.Equal(before + 1, foodie());
        // Reads the saved record, so both the shorter queue and the new storage entry must have
        // been written by the time the call returns.
        DPlayerData saved = run.SavedRecord();
        Assert.Equal(2, saved.readyFoods[0].Count);
        Assert.Contains(saved.storageItem.Values, e => e.itemType == ItemType.Food && e.itemId == Food && e.qty > 0);
        Assert.Single(blender.notificationQueueImage, m => m.Enabled);

        blender.addFoodToStorage();
        blender.addFoodToStorage();
        // Still one step up: the second batch of food 1 is a repeat, and food 2 already had an
        // entry, though an empty one.
        Assert.Equal(before + 1, foodie());
        // The empty entry is neither refilled nor removed, so food 2 ends up with two entries.
        Assert.Equal(2, Saved.storageItem.Values.Count(e => e.itemType == ItemType.Food && e.itemId == 2));
        Assert.False(blender.notificationBubbleImage.Enabled);
        Assert.False(blender.foodReadyImage.Enabled);
        Assert.DoesNotContain(blender.notificationQueueImage, m => m.Enabled);
        Assert.Equal(3 * DConstants.get(SKitchenAppliances.FoodProductionKey), Saved.totalCooked);
    }

    [Fact]
    public void A_tap_while_a_recipe_is_dragged_does_nothing()
    {
        using GameRun run = Open(1);
        SKitchen kitchen = KitchenOf(run);
        // Starts the drag state directly, so the click that follows is the only pointer input in
        // the test.
        kitchen.dragOn();
        run.Host.ClickAt(WindowPointOf(run, kitchen.appliances[0]!.Transform) + new System.Numerics.Vector2(0, -30));
        Assert.False(kitchen.isOpen);
    }

    // Recipe 3: 3 of crop 3, 2 of ingredient 2, 1 of ingredient 3.
    [Theory]
    [InlineData(3, 2, 1, new[] { false, false, false, false, false }, new string[0])]
    [InlineData(3, 2, 0, new[] { false, false, true, false, false }, new[] { "1" })]
    [InlineData(1, 0, 1, new[] { true, true, false, false, false }, new[] { "2", "2" })]
    public void The_popup_lists_only_what_is_short_with_the_units_missing(int crop, int first, int second, bool[] shown, string[] amounts)
    {
        using GameRun run = Open(1, d =>
        {
            // Crop 3 and ingredient 3 share a number, so the popup has to match on the item type
            // as well as the id.
            Store(d, ItemType.Crop, 3, crop);
            Store(d, ItemType.Ingredient, 2, first);
            Store(d, ItemType.Ingredient, 3, second);
        });
        SBakeryRequirement popup = run.Find<SBakeryRequirement>("Requirements Canvas");
        popup.showRequirements(3);
        Assert.Equal(shown, popup.itemObjects.Select(o => o.ActiveSelf));
        // Rows keep their place instead of closing up: when only the third good is short, only row
        // 2 is lit. Hidden rows are filtered out, so whatever text they hold does not matter. With
        // 1 crop of 3 and 0 of 2 for the first ingredient, both amounts read 2.
        Assert.Equal(amounts, popup.itemObjects.Select((o, i) => (o, i)).Where(x => x.o.ActiveSelf).Select(x => popup.itemAmounts[x.i].Content));
        Assert.Equal(SBakeryRequirement.RecipeDepth, CScreenFader.instance!.camera.Depth);

        popup.hideRequirements();
        Assert.Equal(CScreenFader.RestingDepth, CScreenFader.instance.camera.Depth);
    }

    [Fact]
    public void An_order_shows_a_crop_line_with_the_crop_and_a_food_line_with_the_food()
    {
        using GameRun run = Open(2, d =>
        {
            // An order the board has made already: a slot that never had one gets a new order when the board starts.
            d.deliveryOrders[1].clientID = 1;
            d.deliveryOrders[1].isActive = true;
            d.deliveryOrders[1].itemID = [4, 7];
            d.deliveryOrders[1].itemType = [ItemType.Crop, ItemType.Food];
            d.deliveryOrders[1].orderQty = [5, 3];
            Store(d, ItemType.Crop, 4, 3);
            // Splits crop 4 over two entries, 3 and 2. Together they would cover the 5 ordered,
            // but the popup counts only the first.
            Store(d, ItemType.Crop, 4, 2);
        });
        SBakeryRequirement popup = run.Find<SBakeryRequirement>("Requirements Canvas");
        popup.showDeliveryRequirements(1);
        Assert.True(popup.isDelivery);
        Assert.Equal([true, true, false, false, false], popup.itemObjects.Select(o => o.ActiveSelf));
        // The crop line lacks 5 - 3 = 2, and the food line lacks all 3 because none is stored.
        Assert.Equal(["2", "3"], popup.itemAmounts.Take(2).Select(t => t.Content));
        // Sprite arrays start at 0 and item ids at 1, so crop 4 is at index 3 and food 7 at index
        // 6.
        Assert.Same(SSprite.instance!.carrots[3], popup.itemImages[0].Sprite);
        Assert.Same(SSprite.instance.foods[6], popup.itemImages[1].Sprite);
        Assert.Equal(SBakeryRequirement.OrderDepth, CScreenFader.instance!.camera.Depth);
    }

    [Fact]
    public void Pausing_the_app_closes_the_popup()
    {
        using GameRun run = Open(1);
        SBakeryRequirement popup = run.Find<SBakeryRequirement>("Requirements Canvas");
        popup.showRequirements(3);
        // Losing the window focus stands for the pause; the frames after it let the popup react.
        run.Host.Focused = false;
        run.Host.Step(2);
        Assert.False(popup.isOpen);
        Assert.False(popup.requirementsCamera.Enabled);
    }
}
