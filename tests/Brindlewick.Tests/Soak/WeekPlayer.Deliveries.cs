using System.Globalization;
using Brindlewick.Core.Save;
using Brindlewick.Kitchen;

namespace Brindlewick.Tests.Soak;

/// <summary>
/// The delivery board of the bigger room: an order the stock covers is sent, the truck's reward is collected,
/// and an order asking for food this kitchen cannot cook is deleted so that a new one comes.
/// </summary>
internal sealed partial class WeekPlayer
{
    /// <summary>The foods this player cooks: the first appliance's recipes that need nothing but carrots, and honey while there is some to have.</summary>
    private static bool Cookable(int foodId) =>
        foodId == 1 || (foodId == 2 && (Held(ItemType.Ingredient, Honey) >= 3 || Data.ingredientsIDMarket.Contains(Honey)));

    private static IEnumerable<CDeliveryOrder> ActiveOrders =>
        Data.bakeryLevel < 2 ? [] : Data.deliveryOrders.Where(o => o.isActive);

    /// <summary>What the orders ask for, by (kind, id), that the player keeps out of the kitchen and off the plates.</summary>
    private static Dictionary<(int, int), int> OrderReserve()
    {
        var keep = new Dictionary<(int, int), int>();
        foreach (CDeliveryOrder order in ActiveOrders)
            for (int i = 0; i < order.itemID.Length; i++)
                keep[(order.itemType[i], order.itemID[i])] = keep.GetValueOrDefault((order.itemType[i], order.itemID[i])) + order.orderQty[i];
        return keep;
    }

    /// <summary>The units of one kind the orders ask for beyond what is held.</summary>
    private static IEnumerable<(int id, int missing)> MissingForOrders(int kind) =>
        OrderReserve().Where(e => e.Key.Item1 == kind && Held(kind, e.Key.Item2) < e.Value)
            .Select(e => (e.Key.Item2, e.Value - Held(kind, e.Key.Item2)));

    private void Deliveries()
    {
        if (Data.bakeryLevel < 2) return;
        bool collect = DeliveryRules.isDeliveryOut(Data);
        int ready = Array.FindIndex(Data.deliveryOrders, o => o.isActive && DeliveryRules.checkFoods(Data, o));
        int hopeless = Array.FindIndex(Data.deliveryOrders, o => o.isActive &&
            o.itemID.Where((id, i) => o.itemType[i] == ItemType.Food).Any(id => !Cookable(id)));
        if (!collect && ready < 0 && hopeless < 0) return;

        Host.Click("Order Button");
        Host.Step(40);
        if (collect) CollectReward();
        else if (ready >= 0) Send(ready);
        else Delete(hopeless);
        Host.Click("Delivery Close");
        Host.Step(40);
        AnswerOpenBox();
    }

    private void SelectSlot(int slot)
    {
        Host.Click("Delivery Slot " + (slot + 1).ToString(CultureInfo.InvariantCulture));
        Host.Step(10);
    }

    /// <summary>Sends the order, waits for the truck to come back and collects what it brings.</summary>
    private void Send(int slot)
    {
        SelectSlot(slot);
        Host.Click("Deliver Button");
        Host.Step(10);
        Assert.Equal(slot, Data.deliveringToCustomer);
        tally.Deliveries++;
        Host.Advance(4.5);
        CollectReward();
    }

    private void CollectReward()
    {
        int gold = Data.money;
        string at = OnScreen("Delivery Reward Bubble") ? "Delivery Reward Bubble" : "Delivery Truck Body";
        if (!OnScreen(at)) return;
        Host.Click(at);
        Host.Step(60);
        Assert.False(DeliveryRules.isDeliveryOut(Data), "collecting ends the delivery");
        tally.DeliveryGold += Data.money - gold;
    }

    private void Delete(int slot)
    {
        SelectSlot(slot);
        if (!OnScreen("Delete Order Button")) return;
        Host.Click("Delete Order Button");
        if (SayYes() && !Data.deliveryOrders[slot].isActive) tally.OrdersDeleted++;
    }
}
