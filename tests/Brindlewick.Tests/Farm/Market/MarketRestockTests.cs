using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;
using Brindlewick.Farm;

namespace Brindlewick.Tests.Farm.Market;

public class MarketRestockTests
{
    private const int Day = 86400;
    private static readonly DateTime Now = new(2026, 5, 14, 9, 30, 0);

    [Theory]
    // start offset from now (s), period (s), expected start offset from now (s), expected whole periods
    [InlineData(-2.5 * Day, Day, -0.5 * Day, 2)]
    [InlineData(-0.25 * Day, Day, -0.25 * Day, 0)]
    [InlineData(-Day, Day, 0, 1)]
    [InlineData(1, Day, 1, 0)]
    [InlineData(3.5 * Day, Day, 0.5 * Day, -3)]
    [InlineData(-3599.5, 600, -599.5, 5)]
    public void The_period_start_snaps_to_the_last_grid_point_not_after_now(double startOffset, int period, double expectedOffset, int periods)
    {
        DateTime start = Now.AddSeconds(startOffset);
        Assert.Equal(Now.AddSeconds(expectedOffset), MarketRestock.snappedStart(start, Now, period));
        Assert.Equal(periods, MarketRestock.periodsPassed(start, Now, period));
    }

    [Fact]
    public void The_minimum_date_snaps_onto_whole_periods_counted_from_it_and_saturates_the_count()
    {
        DateTime snapped = MarketRestock.snappedStart(DateTime.MinValue, Now, Day);
        Assert.True(snapped <= Now && (Now - snapped).TotalSeconds < Day);
        Assert.Equal(0, (snapped - DateTime.MinValue).Ticks % (Day * TimeSpan.TicksPerSecond));
        Assert.Equal(int.MaxValue / Day, MarketRestock.periodsPassed(DateTime.MinValue, Now, Day));
        // A damaged stamp at the far end of the calendar neither overflows nor moves more than a period ahead.
        DateTime ahead = MarketRestock.snappedStart(DateTime.MaxValue, Now, Day);
        Assert.InRange((ahead - Now).TotalSeconds, 0, Day);
        Assert.Equal(int.MinValue / Day, MarketRestock.periodsPassed(DateTime.MaxValue, Now, Day));
    }

    [Theory]
    // tutorial state, candy, remaining seconds, seconds per candy, price
    [InlineData(100, 50, 3599.5f, 600, 6)]
    [InlineData(100, 50, 0.5f, 600, 1)]
    [InlineData(100, 50, 86400f, 3600, 24)]
    [InlineData(14, 18, 80000f, 3600, 1)]
    [InlineData(14, 23, 80000f, 3600, 1)]
    [InlineData(6, 30, 80000f, 3600, 1)]
    [InlineData(14, 19, 80000f, 3600, 23)]
    [InlineData(100, 18, 80000f, 3600, 23)]
    // The frame that ran out, and a stale value from before a jump of the clock, still cost one candy.
    [InlineData(100, 50, 0f, 600, 1)]
    [InlineData(100, 50, -5000f, 600, 1)]
    public void The_early_restock_costs_a_candy_per_started_stretch_and_never_less_than_one(int tutorial, int candy, float remaining, int perCandy, int price) =>
        Assert.Equal(price, MarketRestock.refreshPrice(tutorial, candy, remaining, perCandy));

    private static readonly MarketTiers Tiers = new(new MarketTier(5, 1, 15, 50), new MarketTier(2, 16, 40, 30), new MarketTier(1, 41, 200, 20));

    private static DMasterIngredients[] Table(params int[] prices) =>
        [.. prices.Select((price, i) => new DMasterIngredients { id = i + 1, name = "i" + (i + 1), price = price })];

    // Ingredients 1-5 cheap, 6-10 medium (9 among them), 11-15 pricy.
    private static readonly DMasterIngredients[] Shipped = Table(5, 6, 4, 3, 8, 20, 30, 18, 25, 22, 60, 55, 50, 90, 45);

    private static DPlayerData Record(int tutorialState) => new() { tutorialState = tutorialState };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(42)]
    [InlineData(2026)]
    public void A_seeded_draw_fills_eight_racks_cheap_then_medium_then_pricy_without_repeats_in_a_tier(int seed)
    {
        DPlayerData data = Record(100);
        MarketRestock.draw(data, new SeededRandom(seed), Tiers, Shipped);
        List<int> ids = data.ingredientsIDMarket;
        Assert.Equal(8, ids.Count);
        Assert.Equal([50, 50, 50, 50, 50, 30, 30, 20], data.ingredientsStockMarket);
        Assert.All(ids[..5], id => Assert.InRange(id, 1, 5));
        Assert.All(ids[5..7], id => Assert.InRange(id, 6, 10));
        Assert.InRange(ids[7], 11, 15);
        Assert.Equal(8, ids.Distinct().Count());
    }

    [Fact]
    public void While_the_lesson_runs_the_first_medium_rack_holds_ingredient_9_with_15_units()
    {
        // Picks the first candidate left each time: the medium draws are 6 then 7, so 9 replaces 6.
        DPlayerData replaced = Record(14);
        MarketRestock.draw(replaced, new Scripted(0), Tiers, Shipped);
        Assert.Equal([1, 2, 3, 4, 5, 9, 7, 11], replaced.ingredientsIDMarket);
        Assert.Equal([50, 50, 50, 50, 50, 15, 30, 20], replaced.ingredientsStockMarket);

        // Medium draws 8 then 9 (indexes 2, then 2 of the four left): the two racks swap, ids and stocks.
        DPlayerData swapped = Record(6);
        MarketRestock.draw(swapped, new Scripted(0, 0, 0, 0, 0, 2, 2, 0), Tiers, Shipped);
        Assert.Equal([1, 2, 3, 4, 5, 9, 8, 11], swapped.ingredientsIDMarket);
        Assert.Equal([50, 50, 50, 50, 50, 15, 30, 20], swapped.ingredientsStockMarket);

        DPlayerData after = Record(100);
        MarketRestock.draw(after, new Scripted(0), Tiers, Shipped);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 11], after.ingredientsIDMarket);
    }

    [Fact]
    public void Overlapping_bands_may_put_one_ingredient_on_two_racks_and_a_short_band_still_fills_its_racks()
    {
        var overlap = new MarketTiers(new MarketTier(5, 1, 30, 10), new MarketTier(2, 1, 30, 10), new MarketTier(1, 41, 200, 10));
        DPlayerData data = Record(100);
        MarketRestock.draw(data, new Scripted(0), overlap, Shipped);
        Assert.Equal(data.ingredientsIDMarket[0], data.ingredientsIDMarket[5]);

        // Only two pricy ingredients for three pricy racks: the third rack takes one not on a rack yet.
        var shortBand = new MarketTiers(new MarketTier(3, 1, 5, 10), new MarketTier(2, 16, 40, 10), new MarketTier(3, 80, 100, 10));
        DPlayerData filled = Record(100);
        MarketRestock.draw(filled, new Scripted(0), shortBand, Table(1, 2, 3, 20, 30, 90, 95, 50));
        Assert.Equal(8, filled.ingredientsIDMarket.Count);
        Assert.Equal(8, filled.ingredientsIDMarket.Distinct().Count());
    }

    /// <summary>Gives the listed draws in turn, then the last one again; each is kept inside the range asked for.</summary>
    private sealed class Scripted(params int[] draws) : IRandomSource
    {
        private int next;

        public float Value() => 0f;

        public int Range(int min, int max)
        {
            int k = draws[Math.Min(next++, draws.Length - 1)];
            return Math.Clamp(min + k, min, Math.Max(min, max - 1));
        }
    }
}
