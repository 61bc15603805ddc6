/*
 * Covers sales made while the player is away and the spawner that fills the room while the player
 * is there. Each test writes plates and a last visit into the save, opens a SellingBench and steps
 * it. For time away, the estimate puts gold in offlineEarnings, the shared OK dialog offers it,
 * and only its OK moves it to money. The spawner tests sample the customers frame by frame or
 * round by round and compare them with the DPlates row in force.
 */
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Kitchen;

namespace Brindlewick.Tests.Kitchen;

public class SpawnerAndOfflineTests
{
    /// <summary>
    /// Time away is counted back from this moment, so it has to agree with the time at which the
    /// bench's clock starts.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Fills the first plates with foods 1, 2, 3, 1 and so on, each with the same number of units;
    /// later plates keep what the save had.
    /// </summary>
    private static void FullPlates(DPlayerData d, int plates, int units)
    {
        for (int i = 0; i < plates; i++) { d.placedFood[i] = 1 + i % 3; d.placedFoodQty[i] = units; }
    }

    private static int Units(DPlayerData d) => d.placedFoodQty.Sum();

    /// <summary>
    /// Looked up at each use, because every bench builds its own dialogs and a kept reference would
    /// outlive its room.
    /// </summary>
    private static SDialogBox Ok => SDialog.instance!.okDialog;

    [Fact]
    public void An_hour_away_with_full_plates_is_offered_once_the_room_is_light_and_paid_once()
    {
        // Interval 10 with 18 plates: an hour brings 180 visitors, more than the 90 units set out.
        using var bench = new SellingBench(WalkGrids.Big, d =>
        {
            FullPlates(d, 18, 5);
            d.lastBakeryVisit = Start.AddHours(-1);
        });
        DPlayerData d = bench.Data;
        // The estimate runs in the first frame; the customers inside then hold a few plates.
        int expected = d.offlineEarnings;
        Assert.True(expected > 0);
        // As many plates have a food as have units, so the estimate leaves no emptied plate with a
        // food still named on it.
        Assert.Equal(0, d.placedFood.Count(f => f > 0) - d.placedFoodQty.Count(q => q > 0));
        Assert.False(Ok.dialogOpen);
        bench.Run.Host.RunUntil(() => Ok.dialogOpen, 120, "the offline box");
        // The price is grouped by thousands: 1234 would read 1,234.
        Assert.Equal(expected.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Ok.price.Content);
        // The estimate stamps the visit, so the same hour is never counted again.
        Assert.True(d.lastBakeryVisit >= Start, "the visit is stamped at the estimate");

        // Read just before the click, so that sales made by customers in the meantime are not
        // mistaken for offline gold.
        int money = d.money;
        bench.Run.Host.Click("OK Button");
        bench.Step(5);
        Assert.Equal(money + expected, d.money);
        Assert.Equal(0, d.offlineEarnings);
        // Payment and the cleared debt must both be in the save; with only the first, a reload
        // would offer the same gold again.
        Assert.Equal((money + expected, 0), (bench.Run.SavedRecord().money, bench.Run.SavedRecord().offlineEarnings));
        Assert.False(Ok.dialogOpen);
        // Leaves time for a second offer or payment to show itself.
        bench.Step(60);
        Assert.False(Ok.dialogOpen);
        Assert.Equal(money + expected, d.money);
    }

    [Fact]
    public void A_pause_closing_the_offline_box_brings_it_back_on_resume_and_the_short_pause_counts_nothing_more()
    {
        using var bench = new SellingBench(WalkGrids.Small, d =>
        {
            FullPlates(d, 4, 20);
            d.lastBakeryVisit = Start.AddHours(-3);
        });
        DPlayerData d = bench.Data;
        bench.Run.Host.RunUntil(() => Ok.dialogOpen, 120, "the offline box");
        int owed = d.offlineEarnings, sold = d.totalCustomer, units = Units(d);

        // The bakery closes open boxes when the app goes to the background.
        bench.Run.Host.Focused = false;
        // The bench's bakery does not close dialogs, so the test does it in its place.
        Ok.StartRoutine(Ok.hideDialog());
        bench.Step(3);
        Assert.False(Ok.dialogOpen);
        // Counts from the opening of the room, so exactly one stamp went through the bakery by
        // now.
        Assert.Equal(1, bench.Bakery.visitStamps);
        bench.Run.Host.Focused = true;
        bench.Step(3);
        Assert.True(Ok.dialogOpen, "the waiting gold is offered again");
        Assert.Equal(owed.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Ok.price.Content);
        // The reopened box must carry its action again, or OK would close it without paying.
        Assert.True(Ok.isOKWithAction);
        // A few frames away is no time away: nothing more is sold or counted.
        Assert.Equal((owed, sold), (d.offlineEarnings, d.totalCustomer));
        Assert.True(Units(d) >= units - 3, "only the customers inside took portions");

        int money = d.money;
        Ok.clickYes();
        bench.Step(3);
        Assert.Equal(money + owed, d.money);
    }

    [Fact]
    public void Another_message_taking_the_shared_box_does_not_lose_the_offline_gold()
    {
        using var bench = new SellingBench(WalkGrids.Small, d => { FullPlates(d, 4, 20); d.lastBakeryVisit = Start.AddHours(-3); });
        bench.Run.Host.RunUntil(() => Ok.dialogOpen, 120, "the offline box");
        int owed = bench.Data.offlineEarnings;
        // A tip with no room, say: the box gets other texts and no action, and its OK closes it.
        Ok.isOKWithAction = false;
        Ok.setTitleText("Oops!");
        // With the action switched off, this OK only closes the box; the debt stays in
        // offlineEarnings and brings the offer back within the next frames.
        Ok.clickYes();
        bench.Step(4);
        Assert.True(Ok.dialogOpen);
        Assert.True(Ok.isOKWithAction);
        int money = bench.Data.money;
        Ok.clickYes();
        bench.Step(3);
        Assert.Equal(money + owed, bench.Data.money);
    }

    [Fact]
    public void Time_away_sells_only_what_is_set_out_and_counts_only_customers_who_bought()
    {
        // Three hours at interval 6 (the row for 4 plates) bring 900 visitors for 8 units.
        using var bench = new SellingBench(WalkGrids.Small, d =>
        {
            FullPlates(d, 4, 2);
            d.lastBakeryVisit = Start.AddHours(-3);
            d.totalCustomer = 10;
        });
        DPlayerData d = bench.Data;
        // Customers already inside hold some plates, which the estimate leaves alone.
        int inside = bench.Customers.customers.Count(c => c.isActive && c.plateBought >= 0);
        // Four plates of 2 units make 8, so whatever is missing from the plates was sold.
        int soldUnits = 8 - Units(d);
        Assert.Equal(10 + soldUnits, d.totalCustomer);
        // Each customer inside can keep one plate of 2 units out of the estimate: with one inside,
        // at least 6 of the 8 must be gone.
        Assert.True(soldUnits >= 8 - 2 * inside);
        // Compared plate by plate: a plate has zero units exactly when its food is -1.
        Assert.Equal(d.placedFoodQty.Select(q => q == 0), d.placedFood.Select(f => f == -1));
    }

    [Fact]
    public void The_spawner_keeps_within_the_rows_limit_and_sends_heart_broken_customers_to_bare_plates()
    {
        using var bench = new SellingBench(WalkGrids.Big, d => { foreach (int s in WalkGrids.decorationTypes()) d.equippedDecorations[s] = -1; });
        // The table is keyed by plates with food, not plates owned: all 18 are owned here, yet row
        // "0" applies because none is filled.
        int limit = Brindlewick.Core.Data.DPlates.plates["0"].customer, most = 0;
        bool heartBroken = false;
        // 60 frames make a second, so this watches one minute.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            bench.Step();
            int busy = bench.Customers.customers.Count(c => c.isActive);
            most = Math.Max(most, busy);
            // Latches, since a heartbroken customer may have left again before the loop ends.
            heartBroken |= bench.Customers.customers.Any(c => c.isActive && c.heartbroken);
        }
        Assert.True(heartBroken);
        // The lower bound of 1 proves that the spawner ran at all.
        Assert.InRange(most, 1, limit);
        Assert.Equal(Brindlewick.Core.Data.DPlates.plates["0"].time, bench.Customers.waitTime);
        Assert.Equal(0, bench.Data.totalCustomer);
    }

    [Fact]
    public void With_full_plates_customers_come_buy_and_pay_while_the_limit_holds()
    {
        using var bench = new SellingBench(WalkGrids.Big, d => FullPlates(d, 18, 20));
        int limit = Brindlewick.Core.Data.DPlates.plates["18"].customer, most = 0, units = Units(bench.Data), money = bench.Data.money;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            bench.Step();
            most = Math.Max(most, bench.Customers.customers.Count(c => c.isActive));
            // Two busy customers never buy from the same plate.
            var held = bench.Customers.customers.Where(c => c.isActive && c.plateBought >= 0).Select(c => c.plateBought).ToList();
            Assert.Equal(held.Count, held.Distinct().Count());
        }
        Assert.InRange(most, 2, limit);
        int bought = units - Units(bench.Data);
        Assert.True(bought >= 3, $"{bought} portions in 90 s");
        // Every portion is paid for, at the latest by the customer now on the way to the cashier.
        Assert.InRange(bench.Data.totalCustomer, bought - limit, bought);
        Assert.True(bench.Data.money > money);
    }

    [Fact]
    public void Starting_customers_stand_on_distinct_free_cells_each_buying_from_its_own_plate()
    {
        using var bench = new SellingBench(WalkGrids.Big, d => FullPlates(d, 18, 20));
        SCustomerHandler handler = bench.Customers;
        // Works out to half the limit, rounded down: a limit of 6 gives ceil(3.5) - 1 = 3, and 5
        // gives ceil(3) - 1 = 2.
        int most = (int)Math.Ceiling((Brindlewick.Core.Data.DPlates.plates["18"].customer + 1) * 0.5) - 1;
        var counts = new HashSet<int>();
        for (int round = 0; round < 12; round++)
        {
            handler.StopAllRoutines();
            // Routines are stopped before the flags are reset, or a running one could set them
            // again. Clearing plateBought frees the plates for the next round.
            foreach (SCustomer c in handler.customers) { c.StopAllRoutines(); c.isActive = false; c.plateBought = -1; }
            handler.StartRoutine(handler.generateStartingCustomers());
            bench.Step(8);
            var inside = handler.customers.Where(c => c.isActive).ToList();
            counts.Add(inside.Count);
            Assert.InRange(inside.Count, 0, most);
            // Customers without a plate would share the value -1, so two of them would fail this
            // too.
            Assert.Equal(inside.Count, inside.Select(c => c.plateBought).Distinct().Count());
            int[][] grid = handler.bakeryGrid[WalkGrids.Big];
            // Each stands on its own free cell until it reaches its first plate.
            var starts = inside.Select(c => (c.currentPosition[0], c.currentPosition[1])).ToList();
            Assert.Equal(starts.Count, starts.Distinct().Count());
            Assert.All(starts, cell => Assert.Equal(0, grid[cell.Item2][cell.Item1]));
            Assert.All(inside, c => Assert.True(c.insideBakery));
        }
        // A fixed number would leave a single entry in the set after twelve rounds.
        Assert.True(counts.Count > 1, "the number of starting customers is drawn");
    }
}
