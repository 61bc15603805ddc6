/*
 * Exercises the plates, the placement bar and the quantity dialog on a SellingBench with the
 * customers stopped. A plate tap chooses the plate and slides the bar in, a cell picks a stored
 * food and opens the dialog, and a submit moves units from storage to the plate. The tests follow
 * that path, then its edges: held buttons, empty cells, a full plate, and a list that changes
 * under the open dialog. Some set the dialog's fields directly to reach cases the buttons would
 * not allow.
 */
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Rendering;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Kitchen;

namespace Brindlewick.Tests.Bakery;

public class PlatesAndDialogTests
{
    private const int Cake = 1, Pie = 2;

    private static void Store(DPlayerData d, int food, int qty)
    {
        d.storageItem[d.storageItemId] = new CStorageItem(d.storageItemId, ItemType.Food, food, qty);
        d.storageItemId++;
    }

    /// <summary>The k-th food entry of storage, in the order the entries were made.</summary>
    private static CStorageItem Food(DPlayerData d, int k) => d.storageItem.Values.Where(e => e.itemType == ItemType.Food).ElementAt(k);

    /// <summary>A small bakery with the customers kept out, so only the player changes the plates.</summary>
    private static SellingBench Room(Action<DPlayerData> prepare)
    {
        // The state is set after prepare, so a test's own preparation cannot leave the
        // walk-through running.
        var bench = new SellingBench(WalkGrids.Small, d => { prepare(d); d.tutorialState = 100; });
        bench.Customers.StopAllRoutines();
        // Stopping the handler does not stop customers already made, so each is halted and made
        // inactive, and its plate is cleared.
        foreach (SCustomer c in bench.Customers.customers) { c.StopAllRoutines(); c.isActive = false; c.plateBought = -1; }
        return bench;
    }

    /// <summary>
    /// The plate's limit comes from the game's constants; the expected numbers below rest on it
    /// being 20.
    /// </summary>
    private static int Max => Brindlewick.Core.Data.DConstants.get(SellingPlates.PlateMaxKey);

    [Fact]
    public void A_plate_tap_slides_the_bar_in_offering_only_the_plates_food_and_a_submit_moves_units_from_storage()
    {
        using SellingBench bench = Room(d =>
        {
            Store(d, Cake, 6);
            Store(d, Pie, 30);
            Store(d, 3, 0);
            d.placedFood[1] = Pie; d.placedFoodQty[1] = 2;
        });
        SellingPlates p = bench.Plates;
        DPlayerData d = bench.Data;

        p.plateMouseUp(1);
        bench.Step(30);
        Assert.True(p.foodPlacementShown);
        Assert.Equal(SellingPlates.BarShownY, p.foodPlacementRect.AnchoredPosition.Y, 3);
        Assert.True(p.foodPlacementCamera.Enabled);
        // Two stored foods (the empty entry drops out); only the pie is offered.
        Assert.Equal([false, true], p.cells.Take(2).Select(c => c.itemButton.Interactable));
        Assert.Equal(SellingPlates.Greyed, p.cells[0].foodImage.Color);
        // The row is filled up to its minimum with blank cells, so the cells shown are more than
        // the two foods.
        Assert.Equal(SellingPlates.MinimumCells, p.cells.Count(c => c.GameObject.ActiveSelf));
        Assert.False(p.cells[2].foodImage.GameObject.ActiveSelf);
        Assert.Equal("2 " + Brindlewick.Core.Data.DLanguage.getText(SellingPlates.UnitKey), p.descBoxQty!.Content);

        p.cells[1].itemButton.Press();
        Assert.True(p.qtyDialog.ActiveSelf);
        Assert.Equal(("1", "30"), (p.qtyDialogDisplayQtyText.Content, p.qtyDialogOwnedQtyText.Content));
        p.qtyDialogMaxPress();
        // Max is bounded by the room left and not by the 30 held: 20 less the 2 already placed
        // gives 18.
        Assert.Equal(Max - 2, p.qtyDialogDisplayQty);
        p.qtyDialogSubmit();

        Assert.Equal((Pie, Max), (d.placedFood[1], d.placedFoodQty[1]));
        // Units are moved and not copied: 30 less 18 leaves 12 in storage.
        Assert.Equal(30 - (Max - 2), d.storageItem.Values.First(e => e.itemId == Pie).qty);
        Assert.False(p.qtyDialog.ActiveSelf);
        // The record is read back from the save, so the submit has to store the change and not
        // only alter memory.
        Assert.Equal(d.placedFoodQty[1], bench.Run.SavedRecord().placedFoodQty[1]);
        // Achievement ids count from 1 and the array from 0.
        Assert.Equal(1, d.achievement[CAchievementUtil.on_sale_now - 1].progress);

        // A full plate: the cell opens no dialog but the message that it is full.
        p.cells[1].itemButton.Press();
        Assert.False(p.qtyDialog.ActiveSelf);
        bench.Step(12);
        Assert.True(SDialog.instance!.okDialog.dialogOpen);
    }

    [Fact]
    public void Placing_the_last_stored_units_slides_the_bar_out_and_keeps_the_empty_entry()
    {
        using SellingBench bench = Room(d => Store(d, Cake, 4));
        SellingPlates p = bench.Plates;
        p.plateMouseUp(0);
        bench.Step(20);
        p.cells[0].itemButton.Press();
        // Ten are asked for on top of 1, but only 4 are held, so the dialog stops at 4.
        p.qtyDialogPlusPressed(10, false);
        Assert.Equal(4, p.qtyDialogDisplayQty);
        p.qtyDialogSubmit();
        bench.Step(30);
        Assert.False(p.foodPlacementShown);
        Assert.False(p.foodPlacementCamera.Enabled);
        // The entry stays in storage with 0 units; lists leave it out by its quantity, as the
        // blank cell below shows.
        Assert.Equal(0, Food(bench.Data, 0).qty);
        Assert.Equal((Cake, 4), (bench.Data.placedFood[0], bench.Data.placedFoodQty[0]));
        p.refreshFoodPlacement(-1, true);
        Assert.False(p.cells[0].foodImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_more_foods_than_the_bar_was_built_for_a_plate_tap_scrolls_its_food_into_view()
    {
        using SellingBench bench = Room(d =>
        {
            for (int food = 1; food <= 12; food++) Store(d, food, 5);
        });
        SellingPlates p = bench.Plates;
        DPlayerData d = bench.Data;
        // Eight more foods come out of the kitchen after the bar was drawn; the plate holds the last of them.
        for (int food = 13; food <= 20; food++) Store(d, food, 5);
        d.placedFood[1] = 20;
        d.placedFoodQty[1] = 1;

        p.plateMouseUp(1);
        bench.Step(30);

        float width = SellingPlates.CellPitch * 20 + 1;
        // The row must have grown to all 20 foods, not the 12 it was drawn with, or the last could
        // not be scrolled to.
        Assert.Equal(width, p.foodPlacementContainerRect.SizeDelta.X);
        // The offset is negative: the row moves left until its right end meets the view's right
        // end, where food 20 lies.
        Assert.Equal(SellingPlates.RowViewWidth - width, p.foodPlacementContainerRect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Holding_plus_steps_once_then_by_three_after_a_second_up_to_the_plates_room()
    {
        using SellingBench bench = Room(d => Store(d, Cake, 100));
        SellingPlates p = bench.Plates;
        p.plateMouseUp(2);
        p.cells[0].itemButton.Press();
        var shown = new List<(int frame, int qty)>();
        // The press itself steps from 1 to 2, before a frame has passed.
        p.qtyDialogPlusPointerDown();
        shown.Add((0, p.qtyDialogDisplayQty));
        for (int frame = 1; frame <= 120; frame++)
        {
            bench.Step();
            if (p.qtyDialogDisplayQty != shown[^1].qty) shown.Add((frame, p.qtyDialogDisplayQty));
        }
        p.qtyDialogPlusPointerUp();
        // 1 at the press, then from the first frame past 1 s steps of 3 each time the tenth of a second has run out, up to the plate's room.
        Assert.Equal([2, 5, 8, 11, 14, 17, 20], shown.Select(s => s.qty));
        // Sixty frames make exactly one second and the repeat needs more than that, so frame 61 is
        // the first to step.
        Assert.Equal(61, shown[1].frame);
        // A tenth of a second is 6 frames; a seventh is allowed for when the timer has not quite
        // run out.
        for (int i = 2; i < shown.Count; i++) Assert.InRange(shown[i].frame - shown[i - 1].frame, 6, 7);
        // From 2, six steps of 3 reach 20 by about frame 96, so the frames left up to 120 show
        // that holding on does not pass the limit.
        Assert.Equal(Max, shown[^1].qty);
        Assert.False(p.isQtyDialogPlusPressed);
        Assert.Equal(0, p.qtyDialogPlusMinusHoldTime);
    }

    [Fact]
    public void The_dialog_closing_under_a_held_button_stops_its_repeats()
    {
        using SellingBench bench = Room(d => Store(d, Cake, 100));
        SellingPlates p = bench.Plates;
        p.plateMouseUp(2);
        p.cells[0].itemButton.Press();
        p.qtyDialogMinusPointerDown();
        // The dialog goes away with no pointer-up, so closing it has to clear the held state.
        p.closeQtyDialog();
        Assert.False(p.isQtyDialogMinusPressed || p.isQtyDialogPlusPressed);
        p.cells[0].itemButton.Press();
        p.qtyDialogPlusPressed(1, false);
        // Two seconds is well past the one-second hold, so a minus still held would have pulled
        // the 2 back down.
        bench.Step(120);
        Assert.Equal(2, p.qtyDialogDisplayQty);
    }

    [Fact]
    public void Bar_taps_with_no_plate_chosen_or_on_an_empty_slot_open_nothing_and_change_nothing()
    {
        using SellingBench bench = Room(d => Store(d, Cake, 5));
        SellingPlates p = bench.Plates;
        p.refreshFoodPlacement(-1, true);
        p.cells[0].onClick(0);
        Assert.False(p.qtyDialog.ActiveSelf);
        Assert.Equal(-1, p.qtyDialogSelectedIndex);

        p.plateMouseUp(0);
        // One food fills cell 0 only, so cell 5 is blank. Both the handler and the button are
        // tried, as each could open the dialog.
        p.cells[5].onClick(5);
        p.cells[5].itemButton.Press();
        Assert.False(p.qtyDialog.ActiveSelf);
        Assert.Equal(-1, p.qtyDialogSelectedIndex);
        // With no entry selected there is nothing held to count up to, so the quantity stays at 1.
        p.qtyDialogPlusPressed(1, false);
        Assert.Equal(1, p.qtyDialogDisplayQty);
    }

    [Theory]
    // The tutorial may set the quantity itself; a submit still places only what is held, what fits and the plate's own food.
    [InlineData(-1, 0, 50, 8, 8)]
    [InlineData(Cake, 15, 50, 10, 20)]
    [InlineData(Pie, 3, 50, 5, 3)]
    public void A_submit_places_within_what_is_held_fits_and_matches_the_plate(int onPlateFood, int onPlate, int asked, int held, int expected)
    {
        using SellingBench bench = Room(d =>
        {
            Store(d, Cake, held);
            d.placedFood[0] = onPlateFood;
            d.placedFoodQty[0] = onPlate;
        });
        SellingPlates p = bench.Plates;
        // The dialog's state is written directly and skips the limits its buttons keep, so the
        // submit has to apply them itself.
        p.chosenPlate = 0;
        p.qtyDialogSelectedIndex = 0;
        p.qtyDialogDisplayQty = asked;
        p.qtyDialogSubmit();
        DPlayerData d = bench.Data;
        Assert.Equal(expected, d.placedFoodQty[0]);
        Assert.Equal(onPlateFood == Pie ? Pie : Cake, d.placedFood[0]);
        // Storage loses just what the plate gained: the three rows leave 0, 5 and 5 units, the
        // last with nothing moved because cake cannot join pie.
        Assert.Equal(held - (expected - onPlate), Food(d, 0).qty);
    }

    [Fact]
    public void The_dialog_keeps_its_food_when_the_list_changes_under_it()
    {
        using SellingBench bench = Room(d => { Store(d, Cake, 5); Store(d, Pie, 9); });
        SellingPlates p = bench.Plates;
        p.plateMouseUp(0);
        p.cells[1].itemButton.Press();
        // The cake runs out elsewhere (the kitchen's count, a delivery): the pie moves to list position 0.
        Food(bench.Data, 0).qty = 0;
        // List position 1 no longer names the pie, so the submit must go by the entry the dialog
        // was opened for.
        p.qtyDialogSubmit();
        Assert.Equal((Pie, 1), (bench.Data.placedFood[0], bench.Data.placedFoodQty[0]));
        // Index 1 is still right here, because Food counts storage entries and the cake's stays at
        // 0 units.
        Assert.Equal(8, Food(bench.Data, 1).qty);
    }

    [Fact]
    public void Plates_show_their_food_or_a_bouncing_refill_marker_and_filled_ones_sparkle()
    {
        using SellingBench bench = Room(d => { d.placedFood[1] = Cake; d.placedFoodQty[1] = 3; d.ownedPlates[3] = 0; });
        SellingPlates p = bench.Plates;
        bool sparkled = false, bareSparkled = false;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            bench.Step();
            // The sparkle plays only now and then, so it is gathered over 300 frames and not read
            // at one moment.
            sparkled |= p.particle[1]!.IsPlaying;
            bareSparkled |= p.particle[0]!.IsPlaying;
        }
        Assert.True(p.plateFoodSprites[1].Enabled);
        // Food ids start at 1 and the pictures at 0.
        Assert.Equal(SSprite.instance!.foods[Cake - 1], p.plateFoodSprites[1].Sprite);
        Assert.True(sparkled, "a plate with food sparkles every few seconds");
        Assert.False(bareSparkled);
        Assert.True(p.refillImage[0].GameObject.ActiveSelf);
        Assert.False(p.plateSprites[3].Enabled);
        float y = p.refillImage[0].RectTransform.AnchoredPosition.Y;
        // Seven frames are enough for the bounce to move the marker; a still one would keep the
        // same height.
        bench.Step(7);
        Assert.NotEqual(y, p.refillImage[0].RectTransform.AnchoredPosition.Y);
        Assert.InRange(p.refillImage[0].RectTransform.AnchoredPosition.Y, 0, SellingPlates.RefillBounceHeight);
    }
}
