/*
 * Checks the arithmetic behind selling food: prices, the quantity steps, sales made while the
 * player is away, and the plan for the next customer. The tests call static rules with plain
 * numbers; those that need master data first call LoadTables, which loads small tables for the
 * rules to read. Randomness is passed in, seeded where the totals must not depend on the draws and
 * scripted where the exact choice matters. The last test feeds broken plate tables to the same
 * loader and expects a refusal.
 */
using Brindlewick.Bakery;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Kitchen;

namespace Brindlewick.Tests.Bakery;

public class SellingRulesTests
{
    // Row n: up to 2 customers for none or one plate, more after; intervals shrink as plates fill.
    private static readonly string PlateRules = "plates|customers|time|interval\n0|2|12|60\n1|2|10|30\n2|3|9|24\n"
        + string.Concat(Enumerable.Range(3, 16).Select(n => $"{n}|4|5|10\n"));

    /// <summary>
    /// Prices follow from these rows: crop 3 sells at 5, ingredient 4 at 12 and ingredient 7 at 3.
    /// The plates table runs from 0 to 18 without a gap because loading refuses a table that lacks
    /// a count.
    /// </summary>
    private static void LoadTables() => TableFixture.Load(new Dictionary<string, string>
    {
        ["Plates"] = PlateRules,
        ["MasterPlant"] = "h\n3|n|d|1|1.0|1|1|5|1|1.0|1|1.0\n",
        ["MasterIngredients"] = "h\n4|n|1|12|1\n7|n|1|3|1\n",
        // Food 1: four of crop 3, two of ingredient 4, three of ingredient 7; food 2: two of crop 3 alone.
        ["MasterFoods"] = "h\n1|2|f1|3|4|4|2|0|9|7|3|0|9|600|" + Prefs() + "\n2|2|f2|3|2|0|0|0|0|0|0|0|0|60|" + Prefs() + "\n",
    });

    private static string Prefs() => string.Join("|", Enumerable.Repeat(0, 17));

    /// <summary>
    /// Food 1 is 4 x 5 for its crop plus 2 x 12 and 3 x 3 for its ingredients, so 53 a unit and 159
    /// for three. Zero units or an unknown food id give 0, not an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 53)]
    [InlineData(1, 3, 159)]
    [InlineData(2, 5, 50)]
    [InlineData(1, 0, 0)]
    [InlineData(99, 1, 0)]
    public void The_price_of_food_is_its_crop_and_ingredients_at_their_sell_prices_times_the_units(int food, int units, int price)
    {
        LoadTables();
        Assert.Equal(price, FoodPrice.countFoodPrice(food, units));
    }

    /// <summary>
    /// The smaller of the two limits wins: 4 plus a step of 3 would be 7, but a plate holding 15 of
    /// 20 has room for 5.
    /// </summary>
    [Theory]
    // display, step, stored, on the plate, plate max -> shown
    [InlineData(1, 1, 5, 0, 20, 2)]
    [InlineData(5, 1, 5, 0, 20, 5)]
    [InlineData(1, 3, 50, 15, 20, 4)]
    [InlineData(4, 3, 50, 15, 20, 5)]
    [InlineData(1, 1, 1, 0, 20, 1)]
    public void Plus_stays_within_what_is_stored_and_the_room_on_the_plate(int display, int step, int owned, int onPlate, int max, int shown)
    {
        Assert.Equal(shown, QuantityLimits.plus(display, step, owned, onPlate, max));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(2, 3, 1)]
    public void Minus_never_goes_below_one(int display, int step, int shown) => Assert.Equal(shown, QuantityLimits.minus(display, step));

    [Theory]
    [InlineData(50, 15, 20, 5)]
    [InlineData(3, 0, 20, 3)]
    [InlineData(30, 0, 20, 20)]
    public void Max_offers_what_is_stored_up_to_the_room_left(int owned, int onPlate, int max, int shown) =>
        Assert.Equal(shown, QuantityLimits.max(owned, onPlate, max));

    /// <summary>
    /// The smallest of three limits wins: 10 asked and 50 held still place only 5 on a plate at 15
    /// of 20.
    /// </summary>
    [Theory]
    // asked, held, on the plate, max -> placed (0 or less: nothing)
    [InlineData(10, 3, 0, 20, 3)]
    [InlineData(10, 50, 15, 20, 5)]
    [InlineData(10, 50, 20, 20, 0)]
    [InlineData(4, 50, 0, 20, 4)]
    public void A_submit_places_no_more_than_is_held_and_fits(int asked, int held, int onPlate, int max, int placed) =>
        Assert.Equal(placed, QuantityLimits.placeable(asked, held, onPlate, max));

    /// <summary>
    /// Whole intervals are counted first and then halved, rounding down both times: 119 seconds
    /// hold one interval of 60 and give 0, 120 hold two and give 1. Negative time and an interval
    /// of 0 also give 0.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 0)]
    [InlineData(59.5, 60, 0)]
    [InlineData(119, 60, 0)]
    [InlineData(120, 60, 1)]
    [InlineData(10_800, 60, 90)]
    [InlineData(-3_600, 60, 0)]
    [InlineData(86_400, 60, 720)]
    [InlineData(31_536_000, 60, 262_800)]
    // Far more whole seconds than 32 bits hold.
    [InlineData(9e12, 1, 4_500_000_000_000)]
    [InlineData(600, 0, 0)]
    public void Visitors_while_away_are_the_whole_intervals_halved(double away, int interval, long visitors) =>
        Assert.Equal(visitors, OfflineEstimate.visitors(away, interval));

    [Theory]
    [InlineData(90, 20, 20)]
    [InlineData(3, 20, 3)]
    [InlineData(0, 20, 0)]
    [InlineData(262_800, 20, 20)]
    public void Visitors_buy_one_unit_each_until_the_plates_are_empty(long visitors, int units, int sold)
    {
        // The seed may change which plate a visitor picks but not the totals, so several seeds are
        // tried.
        for (int seed = 1; seed <= 5; seed++)
        {
            // sell changes both arrays in place. The quantities add up to units, so 20 gives 10,
            // 0, 9 and 1; plate 1 is empty and therefore missing from the available plates.
            int[] food = [2, -1, 2, 1];
            int[] qty = [units / 2, 0, units - units / 2 - 1, 1];
            var available = new List<int> { 3, 0, 2 };
            OfflineSales sales = OfflineEstimate.sell(visitors, available, food, qty, (f, b) => b * (f == 1 ? 53 : 10), new SeededRandom(seed));

            Assert.Equal(sold, sales.sold);
            Assert.Equal(units - sold, qty.Sum());
            // A plate that sells out must have its food reset to -1, and one with units left must
            // keep it.
            for (int p = 0; p < 4; p++) Assert.Equal(qty[p] == 0, food[p] == -1);
            // Plate 3 began with one unit of food 1, so whatever is gone from it was sold at 53
            // and the rest at 10.
            int soldOfFood1 = 1 - qty[3];
            Assert.Equal(soldOfFood1 * 53 + (sold - soldOfFood1) * 10, sales.sum);
        }
    }

    /// <summary>
    /// The time away must exceed the interval: 24 seconds against 24 give null, 25 do not. A result
    /// that is not null is all that is checked, not how much was sold.
    /// </summary>
    [Theory]
    // Plates 0 and 1 hold food. With plate 0 held by a customer inside, the row is that of one plate (interval 30), not two (24).
    [InlineData("0", 25, false)]
    [InlineData("", 25, true)]
    [InlineData("0", 31, true)]
    [InlineData("", 24, false)]
    public void The_estimate_takes_its_row_from_the_plates_no_customer_inside_is_buying_from(string held, double away, bool sells)
    {
        LoadTables();
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        var data = new DPlayerData
        {
            ownedPlatesTotal = 4,
            placedFood = [1, 2, -1, -1],
            placedFoodQty = [5, 5, 0, 0],
            lastBakeryVisit = now.AddSeconds(-away),
        };
        var heldPlates = held.Length == 0 ? new HashSet<int>() : [int.Parse(held)];
        OfflineSales? sales = OfflineEstimate.estimate(data, heldPlates, 4, now, FoodPrice.countFoodPrice, new SeededRandom(3));
        Assert.Equal(sells, sales != null);
        // A held plate is never sold from.
        if (held.Length > 0) Assert.Equal(5, data.placedFoodQty[0]);
    }

    /// <summary>
    /// The row counts filled plates even when a customer holds one, unlike the estimate above: "a0
    /// i" with one filled plate waits 10, the row for 1, yet nobody comes because no plate is free.
    /// With two free plates a value of 0.2 sends the customer to both and 0.21 to one. Tutorial
    /// state 40 admits only the lesson customer. Without food an idle figure comes heartbroken,
    /// unless a start cell is given.
    /// </summary>
    [Theory]
    // pool (i idle, t idle lesson customer, aN busy at plate N, a busy with none), food per plate, plates in use, tutorial state, start cell given, draws -> plan
    [InlineData("i i", "5 -1", 2, 100, false, "0 1", "Visit 1: 0", 10)]
    [InlineData("i", "5 6", 2, 100, false, "v0.2 1 1 0 0", "Visit 0: 1 0", 9)]
    [InlineData("i", "5 6", 2, 100, false, "v0.21 1 0", "Visit 0: 1", 9)]
    [InlineData("a a i", "5", 1, 100, false, "", "Nobody", 10)]
    [InlineData("a0 i", "5", 1, 100, false, "", "Nobody", 10)]
    [InlineData("a0 i", "5 6", 2, 100, false, "0 0", "Visit 1: 1", 9)]
    [InlineData("i i", "-1 -1", 2, 100, false, "1", "HeartBroken 1:", 12)]
    [InlineData("i i", "-1 -1", 2, 100, true, "", "Nobody", 12)]
    [InlineData("a i", "-1", 1, 100, false, "0", "HeartBroken 1:", 12)]
    [InlineData("a a i", "-1", 1, 100, false, "", "Nobody", 12)]
    [InlineData("i t", "5", 1, 40, false, "0 0", "Visit 1: 0", 10)]
    [InlineData("i i", "5", 1, 40, false, "", "Nobody", 10)]
    // A plate past the plates in use does not count.
    [InlineData("i", "-1 5", 1, 100, false, "0", "HeartBroken 0:", 12)]
    public void A_spawn_try_follows_the_row_of_the_plates_with_food(string pool, string food, int owned, int tutorial, bool cellGiven,
        string draws, string expected, int wait)
    {
        LoadTables();
        var figures = pool.Split(' ').Select(f => f[0] switch
        {
            'a' => new SpawnFigure(true, f.Length > 1 ? int.Parse(f[1..]) : -1, 0),
            't' => new SpawnFigure(false, -1, SpawnRules.TutorialCustomerType),
            _ => new SpawnFigure(false, -1, 0),
        }).ToList();
        int[] placed = [.. food.Split(' ').Select(int.Parse)];
        var random = new ScriptedRandom(draws);

        SpawnPlan plan = SpawnRules.plan(figures, placed, owned, 18, tutorial, cellGiven, random, out DMasterPlates row);

        string shown = plan.kind == SpawnKind.Nobody ? "Nobody" : $"{plan.kind} {plan.figure}:{string.Concat(plan.plates.Select(p => " " + p))}";
        Assert.Equal(expected, shown);
        Assert.Equal(wait, row.time);
        // A draw left over means a choice was skipped, even if the plan came out right.
        Assert.True(random.Finished, "every scripted draw is used");
    }

    /// <summary>
    /// The first two tables lack a row for 2 plates as well, so their message shows that the
    /// interval error is the one reported first.
    /// </summary>
    [Theory]
    [InlineData("0|1|1|1\n1|1|1|0\n", "interval must be above 0")]
    [InlineData("0|1|1|1\n1|1|1|-5\n", "interval must be above 0")]
    [InlineData("0|1|1|1\n1|1|1|1\n", "no row for 2 plates")]
    public void A_plates_table_with_a_count_missing_or_no_interval_does_not_load(string rows, string problem)
    {
        var e = Assert.Throws<DataTableException>(() => TableFixture.Load(new Dictionary<string, string> { ["Plates"] = "h\n" + rows }));
        Assert.Contains(problem, e.Message);
        Assert.Equal("Plates", e.Table);
    }
}
