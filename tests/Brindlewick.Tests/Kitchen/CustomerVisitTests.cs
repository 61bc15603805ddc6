/*
 * Drives single customers through the selling room and checks where they walk, when they take a
 * portion, what they pay and how they leave. Each test builds a SellingBench with prepared plates,
 * calls Quiet to stop the room's own customers, then starts a visit and steps frames until a
 * condition holds. The visits act on the bench's live player data, so money, plate quantities and
 * the customer count are noted before the visit and compared afterwards. Without Quiet, other
 * customers could change the same figures.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Kitchen;

namespace Brindlewick.Tests.Kitchen;

public class CustomerVisitTests
{
    /// <summary>No decorations to look at, so a visit goes straight to its plates.</summary>
    private static void NoWandering(DPlayerData d)
    {
        // A slot at -1 has no decoration equipped.
        foreach (int slot in WalkGrids.decorationTypes()) d.equippedDecorations[slot] = -1;
    }

    /// <summary>Stops the spawner and sends every figure home, so a test drives the customers itself.</summary>
    private static void Quiet(SellingBench bench)
    {
        // Routines are stopped before the fields are reset; one still running could move or
        // reactivate a customer afterwards.
        bench.Customers.StopAllRoutines();
        foreach (SCustomer c in bench.Customers.customers)
        {
            c.StopAllRoutines();
            bench.Customers.StopAllRoutines();
            c.isActive = false;
            c.plateBought = -1;
            c.isoObject.Position = new Vector3(SCustomer.ParkedX, 0, 0);
        }
    }

    /// <summary>
    /// Sends a customer along the given plates in order, buying at the last one. At least one plate
    /// is needed, since the last is read by index. The routine runs on the customers' owner, not on
    /// the customer, so stopping the owner's routines ends visits too.
    /// </summary>
    private static void Visit(SellingBench bench, SCustomer c, params int[] plates)
    {
        c.isActive = true;
        c.heartbroken = false;
        c.plateBought = plates[^1];
        bench.Customers.StartRoutine(c.spawnCustomer([.. plates.Select(p => bench.Customers.plates[bench.Customers.bakeryType][p])]));
    }

    /// <summary>
    /// Turns a cell into text, so positions compare by value and a remembered one cannot change
    /// with the array it came from.
    /// </summary>
    private static string Cell(int[] c) => $"{c[0]},{c[1]}";

    [Fact]
    public void A_big_bakery_customer_looks_at_the_first_plate_buys_at_the_second_pays_at_the_cashier_and_leaves()
    {
        using var bench = new SellingBench(WalkGrids.Big, d =>
        {
            NoWandering(d);
            d.placedFood[12] = 1; d.placedFoodQty[12] = 5;
            d.placedFood[3] = 2; d.placedFoodQty[3] = 5;
        });
        Quiet(bench);
        DPlayerData d = bench.Data;
        // The price is worked out before the visit for one portion of food 2, the food on the
        // second plate.
        int money = d.money, customers = d.totalCustomer, price = FoodPrice.countFoodPrice(2, 1);
        SCustomer c = bench.Customers.customers[0];
        Visit(bench, c, 12, 3);

        var events = new List<(double t, string what)>();
        string? lastCell = Cell(c.currentPosition);
        int lastBubble = c.bubbleIndex;
        // Runs until the customer turns inactive, with a cap of 40 seconds at 60 frames a second
        // so that a stuck visit fails the assertion below instead of hanging.
        for (int frame = 1; frame < 60 * 40 && (c.isActive || events.Count == 0); frame++)
        {
            bench.Step();
            double t = frame / 60.0;
            // Within a frame: the portion, the payment, the icon, then the cell the customer counts as standing on.
            if (d.placedFoodQty[3] != 5 && !events.Any(e => e.what == "took")) events.Add((t, "took"));
            // Moves the baseline after each payment, so a second payment would appear as its own
            // event and break the expected order.
            if (d.money != money) { events.Add((t, "paid " + (d.money - money))); money = d.money; }
            if (c.bubbleIndex != lastBubble) events.Add((t, "bubble " + c.bubbleIndex));
            lastBubble = c.bubbleIndex;
            string cell = Cell(c.currentPosition);
            if (cell != lastCell) events.Add((t, "at " + cell));
            lastCell = cell;
        }
        Assert.False(c.isActive);
        string[] order = [.. events.Select(e => e.what)];
        // The full order also proves what must not happen: nothing is taken at 4,2, where the
        // first plate is, and there is a single payment, made at 9,9's neighbour on the route only
        // after the portion is taken.
        Assert.Equal(["at 2,0", "at 4,2", "at 8,8", "took", "bubble 0", "paid " + price, "bubble 3", "at 9,9", "bubble -1"], order);
        // The order is asserted first, so each lookup finds its event. The slack of 0.15 seconds
        // is nine frames at 60 a second, and allows for frame rounding along the walk.
        double T(string what) => events.First(e => e.what == what).t;
        // Two cells in from the street to the door, then five legs to the first plate at 1.6 a second.
        Assert.InRange(T("at 4,2"), 2.0 / 1.6 + 4 / 1.6, 2.0 / 1.6 + 4 / 1.6 + 0.15);
        // Two seconds at each plate, then the portion; two seconds at the cashier, then the payment.
        Assert.InRange(T("at 8,8") - T("at 4,2"), 2 + 10 / 1.6, 2 + 10 / 1.6 + 0.15);
        Assert.InRange(T("took") - T("at 8,8"), 2.0, 2.05);
        Assert.InRange(T("paid " + price) - T("took"), 2 + 2 / 1.6, 2 + 2 / 1.6 + 0.15);
        // The plate that was only looked at keeps its 5 portions; the one bought from drops to 4.
        Assert.Equal((5, 4), (d.placedFoodQty[12], d.placedFoodQty[3]));
        Assert.Equal(customers + 1, d.totalCustomer);
        Assert.Equal(SCustomer.ParkedX, c.isoObject.Position.X);
        // The payment must have reached the saved record, not just the live one.
        Assert.Equal(d.money, bench.Run.SavedRecord().money);
    }

    [Fact]
    public void A_small_bakery_customer_pays_at_the_plate_and_leaves_by_the_counter_end()
    {
        using var bench = new SellingBench(WalkGrids.Small, d => { d.placedFood[3] = 1; d.placedFoodQty[3] = 3; });
        Quiet(bench);
        int money = bench.Data.money;
        SCustomer c = bench.Customers.customers[1];
        Visit(bench, c, 3);
        bench.Run.Host.RunUntil(() => bench.Data.money != money, 60 * 20, "the payment");
        // At the moment of payment the customer still stands at the plate's cell, so there is no
        // walk to a cashier in between.
        Assert.Equal("5,3", Cell(c.currentPosition));
        Assert.Equal(SCustomer.SmileBubble, c.bubbleIndex);
        Assert.Equal(money + FoodPrice.countFoodPrice(1, 1), bench.Data.money);
        bench.Run.Host.RunUntil(() => Cell(c.currentPosition) == "2,2" || !c.isActive, 60 * 20, "the way out");
        bench.Run.Host.RunUntil(() => !c.isActive, 60 * 20, "the leave");
        Assert.Equal(2, bench.Data.placedFoodQty[3]);
    }

    [Fact]
    public void The_last_portion_empties_the_plate_and_the_open_bar_offers_every_food_again()
    {
        using var bench = new SellingBench(WalkGrids.Small, d =>
        {
            d.placedFood[0] = 1; d.placedFoodQty[0] = 1;
            // The counter holds the next free entry id. It is used as both key and id, then raised
            // so that a later entry cannot overwrite this one.
            d.storageItem[d.storageItemId] = new CStorageItem(d.storageItemId, 3, 2, 7);
            d.storageItemId++;
        });
        Quiet(bench);
        // Opens the food bar for plate 0, which must stay open during the sale because the refresh
        // of an open bar is what is tested.
        bench.Plates.plateMouseUp(0);
        bench.Step(20);
        Assert.Equal(SellingPlates.Greyed, bench.Plates.cells[0].bgImage.Color);
        Assert.True(bench.Plates.descBoxImage!.Enabled);

        SCustomer c = bench.Customers.customers[0];
        Visit(bench, c, 0);
        bench.Run.Host.RunUntil(() => bench.Data.placedFoodQty[0] == 0, 60 * 20, "the last portion");

        // Selling the last portion also clears the food id to -1, so the plate counts as empty and
        // not as a food with zero left.
        Assert.Equal(-1, bench.Data.placedFood[0]);
        // The bar is checked in the same frame as the sale; the plate's own images are checked
        // only after one more step.
        Assert.Equal(Brindlewick.Engine.Rendering.Color.White, bench.Plates.cells[0].bgImage.Color);
        Assert.True(bench.Plates.cells[0].itemButton.Interactable);
        Assert.False(bench.Plates.descBoxImage.Enabled);
        bench.Step();
        Assert.True(bench.Plates.refillImage[0].GameObject.ActiveSelf);
        Assert.False(bench.Plates.plateFoodSprites[0].Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_heart_broken_customer_waits_six_seconds_for_food_then_leaves_or_buys(bool foodArrives)
    {
        using var bench = new SellingBench(WalkGrids.Big, NoWandering);
        Quiet(bench);
        DPlayerData d = bench.Data;
        int money = d.money, customers = d.totalCustomer;
        SCustomer c = bench.Customers.customers[2];
        c.isActive = true;
        c.heartbroken = true;
        c.plateBought = -1;
        // Visit does not fit here: it clears the heartbroken flag and needs a plate to buy from,
        // while this customer starts with no route.
        bench.Customers.StartRoutine(c.spawnCustomer([]));
        bench.Run.Host.RunUntil(() => c.bubbleIndex == SCustomer.WaitBubble, 60 * 30, "the wait");
        double waitStart = bench.Run.Host.Engine.Time.RealTime;
        if (foodArrives)
        {
            // Food arrives halfway through the six seconds, while the customer is still waiting.
            // One of the 4 portions is sold, which leaves 3.
            bench.Advance(3);
            d.placedFood[7] = 2; d.placedFoodQty[7] = 4;
            bench.Run.Host.RunUntil(() => !c.isActive, 60 * 40, "the visit's end");
            Assert.Equal(3, d.placedFoodQty[7]);
            Assert.Equal(money + FoodPrice.countFoodPrice(2, 1), d.money);
            Assert.Equal(customers + 1, d.totalCustomer);
            return;
        }
        bench.Run.Host.RunUntil(() => c.bubbleIndex == SCustomer.HeartBrokenBubble, 60 * 30, "the heart-broken leave");
        // The upper bound allows three frames at 60 a second beyond the six seconds.
        Assert.InRange(bench.Run.Host.Engine.Time.RealTime - waitStart, 6.0, 6.05);
        Assert.Equal(SCustomer.HeartBrokenMood, c.spritesheetAnim.GetInteger(SCustomer.MoodParameter));
        bench.Run.Host.RunUntil(() => !c.isActive, 60 * 30, "the leave");
        // A customer who leaves without buying neither pays nor adds to the customer count.
        Assert.Equal((money, customers), (d.money, d.totalCustomer));
        Assert.Equal(SCustomer.ParkedX, c.isoObject.Position.X);
    }

    [Fact]
    public void A_customer_who_finds_its_plate_emptied_by_another_buys_elsewhere_or_leaves_without_paying()
    {
        using var bench = new SellingBench(WalkGrids.Big, d => { NoWandering(d); d.placedFood[12] = 1; d.placedFoodQty[12] = 1; });
        Quiet(bench);
        DPlayerData d = bench.Data;
        SCustomer first = bench.Customers.customers[0], second = bench.Customers.customers[1];
        // A heart-broken customer's search ignores held plates, so two can head for one last portion.
        Visit(bench, first, 12);
        // Half a second's head start lets the first customer reach the only portion before the
        // second.
        bench.Step(30);
        Visit(bench, second, 12);
        int money = d.money;
        bool secondHeartBroken = false;
        bench.Run.Host.RunUntil(() =>
        {
            // Remembers the bubble as soon as it shows in any frame, since it may be gone once
            // both visits have ended.
            secondHeartBroken |= second.bubbleIndex == SCustomer.HeartBrokenBubble;
            return !first.isActive && !second.isActive;
        }, 60 * 60, "both visits");
        Assert.Equal((-1, 0), (d.placedFood[12], d.placedFoodQty[12]));
        // Exactly one portion is paid for, though both customers set out to buy it.
        Assert.Equal(money + FoodPrice.countFoodPrice(1, 1), d.money);
        Assert.True(secondHeartBroken, "the second customer leaves heart-broken");
    }
}
