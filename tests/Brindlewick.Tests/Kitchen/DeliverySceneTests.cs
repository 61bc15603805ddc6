/*
 * Checks the delivery board from the first set of orders through sending the truck, collecting the
 * reward and skipping the wait after a deletion. The scene tests build a DeliveryRun, often with
 * OneCropOrder overwriting a slot before the room opens, then call the SDelivery board directly
 * and step frames so that the truck and dialogs can move on. Results are read from three places:
 * the board's widgets, the live player record behind Data, and the record written to disk by a
 * save. In the record, deliveringToCustomer holds the slot being served, or -1 when no truck is
 * out.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Rendering;
using Brindlewick.Kitchen;

namespace Brindlewick.Tests.Kitchen;

public class DeliverySceneTests
{
    /// <summary>
    /// Looked up again on each use, so a test that leaves the room and returns reads whatever
    /// record DeliveryRun holds by then.
    /// </summary>
    private static DPlayerData Data => DeliveryRun.Data;

    /// <summary>A one-line crop order of 3, for 2 crop-1 units' worth of checks.</summary>
    private static void OneCropOrder(DPlayerData d, int slot, int qty = 3)
    {
        // The existing order object is changed in place, so the caller must name a slot that is
        // already there.
        CDeliveryOrder o = d.deliveryOrders[slot];
        o.clientID = 2;
        // The three arrays run in parallel: index 0 of each together describes one order line,
        // here qty units of item 1 of type 1.
        o.itemID = [1];
        o.itemType = [1];
        o.orderQty = [qty];
        o.isActive = true;
        // Fixed at the value for three units; a different qty does not change it.
        o.reward = 28;
        o.description = "brindlewick.delivery.1";
    }

    [Fact]
    public void A_first_visit_gives_every_slot_an_order_and_saves_it()
    {
        using var r = new DeliveryRun();
        CDeliveryOrder[] saved = r.Run.SavedRecord().deliveryOrders;
        Assert.All(saved, o => Assert.True(o.isActive && o.clientID > 0 && o.itemID.Length >= 1));
        Assert.Equal(0, r.Board.activePanel);
    }

    /// <summary>
    /// Follows one order through the whole cycle; the asserts depend on frame counts adding up, so
    /// a changed step moves all later ones.
    /// </summary>
    [Fact]
    public void Delivering_sends_the_truck_which_comes_back_parked_and_collecting_pays_the_reward_and_brings_a_new_order()
    {
        using var r = new DeliveryRun(d => OneCropOrder(d, 0));
        SDelivery b = r.Board;
        // One unit more than the order's three, so that after delivery exactly one must remain in
        // storage.
        DeliveryRun.StockFor(0, extra: 1);
        Data.money = 100;
        b.openDelivery();
        r.Run.Host.Step(2);
        Assert.True(b.orderButtons[0].checkmark.Enabled);
        // Taken before departure, because both the parked place and the final resting place are
        // measured from it.
        float home = b.truck.RectTransform.AnchoredPosition.X;

        b.deliverOrder();
        // Slot 0 is a real destination, so zero here means under way and not idle.
        Assert.Equal(0, Data.deliveringToCustomer);
        Assert.Equal(1, Data.storageItem.Values.Single(e => e.itemType == 1 && e.itemId == 1).qty);
        Assert.True(b.truck.GameObject.ActiveSelf && b.deliveredShade.Enabled);
        Assert.False(b.truckButton.GameObject.ActiveSelf);
        Assert.Equal(0, r.Run.SavedRecord().deliveringToCustomer);
        r.Run.Host.Step(60);
        Assert.True(b.truck.RectTransform.AnchoredPosition.X > home, "the truck drives off");

        r.Run.Host.Step(180);
        Assert.False(b.truckRunning);
        Assert.True(b.coinBubbleButton.GameObject.ActiveSelf && b.truckButton.GameObject.ActiveSelf);
        // The returned truck stands TruckOffset left of its starting place until the reward is
        // collected; the last argument compares to one decimal place.
        Assert.Equal(home - SDelivery.TruckOffset, b.truck.RectTransform.AnchoredPosition.X, 1);
        // Achievement ids count from 1 while the list counts from 0, hence the subtraction.
        Assert.Equal(1, Data.achievement[CAchievementUtil.express_delivery - 1].progress);
        Assert.Equal(1, Data.achievement[CAchievementUtil.sherly_requests - 1].progress);

        // Payment is immediate: the starting 100 plus 28 gives 128 before another frame runs.
        b.finishDelivery();
        // Three crop-1 units at 7 gold, and the bonus: 21 * 1.35 = 28.
        Assert.Equal(128, Data.money);
        Assert.Equal(-1, Data.deliveringToCustomer);
        Assert.True(Data.deliveryOrders[0].isActive);
        Assert.Equal(-1, r.Run.SavedRecord().deliveringToCustomer);
        // The truck's exit after payment takes frames; afterwards it is hidden and back at its
        // starting x for the next order.
        r.Run.Host.Step(90);
        Assert.False(b.truck.GameObject.ActiveSelf);
        Assert.Equal(home, b.truck.RectTransform.AnchoredPosition.X, 1);
        // With deliveringToCustomer at -1 a second collection must pay nothing, so a double tap
        // cannot earn the reward twice.
        b.finishDelivery();
        Assert.Equal(128, Data.money);
    }

    [Fact]
    public void While_a_delivery_is_out_no_order_can_be_delivered_deleted_or_skipped()
    {
        // Two identical orders, each with its own three units, so a wrongly accepted second
        // delivery would show up as missing stock.
        using var r = new DeliveryRun(d => { OneCropOrder(d, 0); OneCropOrder(d, 1); });
        SDelivery b = r.Board;
        DeliveryRun.StockFor(0);
        DeliveryRun.StockFor(1);
        // No panel was chosen, so this sends slot 0, the panel a fresh board shows.
        b.deliverOrder();
        r.Run.Host.Step(5);

        b.refreshDetailsPanel(0);
        Assert.False(b.deliverButton.Interactable || b.deleteButton.Interactable);
        b.refreshDetailsPanel(1);
        b.deliverOrder();
        Assert.Equal(0, Data.deliveringToCustomer);
        // Six units were stocked and the first delivery took three; three left proves that the
        // second call took none.
        Assert.Equal(3, Data.storageItem.Values.Where(e => e.qty > 0).Sum(e => e.qty));
        b.deleteOrder(0);
        // A slot of -1 means the one on show, here slot 1, so both ways of naming an order are
        // refused.
        b.deleteOrder(-1);
        Assert.True(Data.deliveryOrders[0].isActive && Data.deliveryOrders[1].isActive);
        b.instantPressed();
        Assert.False(SDialog.instance!.yesNoDialog.dialogOpen);
    }

    [Fact]
    public void Leaving_while_the_truck_is_out_shows_it_parked_on_return_and_collecting_pays()
    {
        using var r = new DeliveryRun(d => OneCropOrder(d, 2));
        DeliveryRun.StockFor(2);
        r.Board.refreshDetailsPanel(2);
        r.Board.deliverOrder();
        // Twenty frames are too few for the return trip, so the room is left with the truck still
        // away.
        r.Run.Host.Step(20);
        r.LeaveAndComeBack();

        SDelivery b = r.Board;
        Assert.True(b.truck.GameObject.ActiveSelf && b.coinBubbleButton.GameObject.ActiveSelf && b.truckButton.GameObject.ActiveSelf);
        // Read after the return, so the difference below is the reward alone.
        int money = Data.money;
        b.openDelivery();
        r.Run.Host.Step(30);
        r.Run.Host.Click("Delivery Reward Bubble");
        Assert.Equal(money + 28, Data.money);
        Assert.Equal(-1, Data.deliveringToCustomer);
    }

    [Fact]
    public void Short_stock_opens_the_missing_items_popup_and_changes_nothing()
    {
        using var r = new DeliveryRun(d => OneCropOrder(d, 0, qty: 5));
        // The index is evaluated before the constructor arguments, so key and item share one id
        // and the counter moves on only afterwards.
        Data.storageItem[Data.storageItemId] = new CStorageItem(Data.storageItemId++, 1, 1, 2);
        r.Board.refreshDetailsPanel(0);
        Assert.Equal("<color=#FF8A73>2</color>/5", r.Board.orderItems[0].amountText.Content);
        Assert.False(r.Board.orderItems[0].checkmark.Enabled);
        r.Board.deliverOrder();
        // The popup was asked for exactly once, for slot 0.
        Assert.Equal([0], r.RequirementsShown);
        Assert.Equal(-1, Data.deliveringToCustomer);
        Assert.Equal(2, Data.storageItem.Values.Single().qty);
    }

    [Fact]
    public void A_delivery_in_cheat_mode_takes_no_stock_and_advances_no_achievement()
    {
        // No StockFor call here: an ordinary delivery would stop at the missing items popup.
        using var r = new DeliveryRun(d => OneCropOrder(d, 1));
        r.Board.refreshDetailsPanel(1);
        r.Board.cheatMode = true;
        r.Board.deliverOrder();
        Assert.Equal(1, Data.deliveringToCustomer);
        Assert.Equal(0, Data.achievement[CAchievementUtil.express_delivery - 1].progress);
        r.Run.Host.Step(210);
        // Switched off before collecting, so the payout goes through the ordinary path.
        r.Board.cheatMode = false;
        r.Board.finishDelivery();
        Assert.Equal(-1, Data.deliveringToCustomer);
    }

    [Fact]
    public void Collecting_before_the_truck_is_back_ends_the_run_where_it_would_have_ended()
    {
        using var r = new DeliveryRun(d => OneCropOrder(d, 0));
        SDelivery b = r.Board;
        float home = b.truck.RectTransform.AnchoredPosition.X;
        DeliveryRun.StockFor(0);
        b.deliverOrder();
        r.Run.Host.Step(30);
        // Thirty frames in, the truck is still out; collecting now must not let the remaining trip
        // bring the bubble or the parked truck back.
        b.finishDelivery();
        r.Run.Host.Step(200);
        Assert.False(b.coinBubbleButton.GameObject.ActiveSelf || b.truckButton.GameObject.ActiveSelf || b.truck.GameObject.ActiveSelf);
        Assert.Equal(home, b.truck.RectTransform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_truck_whose_last_clip_never_ends_still_comes_home_after_its_wait()
    {
        using var r = new DeliveryRun(d => OneCropOrder(d, 0));
        DeliveryRun.StockFor(0);
        r.Board.deliverOrder();
        // A stopped animator never reaches the end of its clip.
        r.Board.truckAnim.Enabled = false;
        // At 60 frames a second this is five seconds, when the truck must still be running; two
        // more seconds must be enough for the fallback wait to end the trip.
        r.Run.Host.Step(60 * 5);
        Assert.True(r.Board.truckRunning);
        r.Run.Host.Step(60 * 2);
        Assert.False(r.Board.truckRunning);
        Assert.True(r.Board.coinBubbleButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_deleted_order_waits_15_minutes_and_candy_skips_the_rest()
    {
        using var r = new DeliveryRun(d => OneCropOrder(d, 3));
        SDelivery b = r.Board;
        b.refreshDetailsPanel(3);
        b.deleteOrder(-1);
        CDeliveryOrder o = Data.deliveryOrders[3];
        Assert.False(o.isActive);
        // The wait is stored as the moment it ends, not as a countdown.
        Assert.Equal(r.Run.Host.Clock.Now.AddMinutes(15), o.WaitDone);
        Assert.False(r.Run.SavedRecord().deliveryOrders[3].isActive);
        Assert.True(b.instantButton.GameObject.ActiveSelf && !b.deliverButton.GameObject.ActiveSelf);
        Assert.True(b.orderButtons[3].waitPanel.Enabled && !b.orderButtons[3].checkmark.Enabled);

        // 900 s less 596 leaves 304, and the frame stepped next takes off a fraction more; whole
        // seconds are cut down to 303, shown as 5m 3s.
        r.Run.Host.Clock.Advance(TimeSpan.FromSeconds(596));
        r.Run.Host.Step();
        Assert.Equal("5m 3s", b.waitText.Content);
        Assert.Equal("1", b.instantText.Content);

        Data.candy = 0;
        b.instantRefresh();
        r.Run.Host.Step(12);
        Assert.True(SDialog.instance!.okDialog.dialogOpen);
        Assert.False(o.isActive);
        // The refusal box is closed and given frames to go away before the paid attempt.
        SDialog.instance.okDialog.clickYes();
        r.Run.Host.Step(5);

        Data.candy = 1;
        b.instantRefresh();
        Assert.Equal(0, Data.candy);
        // Candy is taken at once, but the new order is checked only after a frame has run.
        r.Run.Host.Step();
        Assert.True(o.isActive);
        Assert.True(r.Run.SavedRecord().deliveryOrders[3].isActive);
        Assert.False(b.orderButtons[3].waitPanel.Enabled);
    }

    /// <summary>
    /// The colour passed in is the tag's hex: 255, 138, 115 is FF, 8A, 73. Holding exactly the need
    /// counts as enough and gets no tag.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "<color=#FF8A73>2</color>/5")]
    [InlineData(5, 5, "5/5")]
    [InlineData(0, 3, "<color=#FF8A73>0</color>/3")]
    public void A_line_shows_what_is_held_against_the_need_the_shortfall_in_red(int held, int needed, string text) =>
        Assert.Equal(text, SDelivery.amountText(held, needed, new Color(255, 138, 115, 255)));
}
