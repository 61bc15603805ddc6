using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;
using Brindlewick.Tutorial;
using Brindlewick.Core;

namespace Brindlewick.Farm;

/// <summary>
/// The market's offer and its restock period, as plain rules over the record, the constants, a
/// clock reading and a random source. The period start sits on a grid of whole periods; the
/// offer is eight ingredients drawn from three price tiers, cheap racks first.
/// </summary>
public static class MarketRestock
{
    public const string ResetDurationKey = "MARKET_RESET_DURATION";
    public const string RefreshDurationPerCandyKey = "MARKET_REFRESH_DURATION_PER_CANDY";

    /// <summary>While the lesson runs with one of these candy amounts, the early restock costs one candy.</summary>
    public static readonly int[] TutorialRefreshCandy = [18, 23, 30];

    /// <summary>A period of no length would divide by zero; it is read as one second.</summary>
    public static int period => Math.Max(1, DConstants.get(ResetDurationKey));

    /// <summary>
    /// The last grid point (the old start plus whole periods) that is not after now; for a start
    /// ahead of now (the clock was set back) the point less than one period ahead of now.
    /// Worked in ticks, so the minimum date and far-off stamps neither overflow nor lose seconds.
    /// </summary>
    public static DateTime snappedStart(DateTime start, DateTime now, int periodSeconds)
    {
        long step = Math.Max(1, periodSeconds) * TimeSpan.TicksPerSecond;
        long remainder = (now.Ticks - start.Ticks) % step;
        return new DateTime(now.Ticks - remainder, now.Kind);
    }

    /// <summary>Whole periods since the start: the seconds cut to a 32-bit count (saturating) over the period.</summary>
    public static int periodsPassed(DateTime start, DateTime now, int periodSeconds)
    {
        double seconds = (double)(now.Ticks - start.Ticks) / TimeSpan.TicksPerSecond;
        int whole = seconds >= int.MaxValue ? int.MaxValue : seconds <= int.MinValue ? int.MinValue : (int)seconds;
        return whole / Math.Max(1, periodSeconds);
    }

    /// <summary>Seconds left in the period that began at <paramref name="start"/>.</summary>
    public static float remaining(DateTime start, DateTime now, int periodSeconds) =>
        periodSeconds - (float)((double)(now.Ticks - start.Ticks) / TimeSpan.TicksPerSecond);

    /// <summary>
    /// The candy an early restock costs. A remaining time from a frame in which the period ran out,
    /// or from before a jump of the clock, may be zero or below; the price then stays at one candy
    /// rather than making the restock free or paying the player.
    /// </summary>
    public static int refreshPrice(int tutorialState, int candy, float remainingSeconds, int secondsPerCandy)
    {
        if (TutorialPhase.isRunning(tutorialState) && Array.IndexOf(TutorialRefreshCandy, candy) >= 0) return 1;
        double price = Math.Ceiling(remainingSeconds / (double)Math.Max(1, secondsPerCandy));
        return price >= 1 ? (int)Math.Min(price, int.MaxValue) : 1;
    }

    /// <summary>A new offer: the cheap draws, the medium draws (with the lesson's fixed rack), the pricy draws.</summary>
    public static void draw(DPlayerData data, IRandomSource random, MarketTiers tiers, IReadOnlyCollection<DMasterIngredients> table)
    {
        data.ingredientsIDMarket.Clear();
        data.ingredientsStockMarket.Clear();
        drawTier(data, random, tiers.cheap, table);
        drawTier(data, random, tiers.medium, table);
        if (TutorialPhase.isRunning(data.tutorialState)) TutorialRepairs.fixMarketRack(data, tiers.cheap.count);
        drawTier(data, random, tiers.pricy, table);
    }

    private static void drawTier(DPlayerData data, IRandomSource random, MarketTier tier, IReadOnlyCollection<DMasterIngredients> table)
    {
        List<int> candidates = [.. table.Where(tier.holds).Select(row => row.id)];
        for (int n = 0; n < tier.count; n++)
        {
            // A band with fewer ingredients than racks fills the rest from the ingredients not on a rack yet,
            // so the market always has its eight racks.
            if (candidates.Count == 0) candidates = [.. table.Select(row => row.id).Where(id => !data.ingredientsIDMarket.Contains(id))];
            if (candidates.Count == 0) candidates = [.. table.Select(row => row.id)];
            if (candidates.Count == 0) return;
            int k = random.Range(0, candidates.Count);
            data.ingredientsIDMarket.Add(candidates[k]);
            data.ingredientsStockMarket.Add(tier.stock);
            candidates.RemoveAt(k);
        }
    }
}

/// <summary>One price tier of the market: how many racks it fills, its inclusive price band and the units per rack.</summary>
public readonly record struct MarketTier(int count, int min, int max, int stock)
{
    public bool holds(DMasterIngredients row) => row.price >= min && row.price <= max;
}

/// <summary>The three tiers as the constants table sets them.</summary>
public readonly record struct MarketTiers(MarketTier cheap, MarketTier medium, MarketTier pricy)
{
    public static MarketTiers fromConstants() => new(read("CHEAP"), read("MEDIUM"), read("PRICY"));

    private static MarketTier read(string tier) => new(
        DConstants.get(tier + "_INGREDIENTS_COUNT_MARKET"),
        DConstants.get(tier + "_INGREDIENTS_MIN"),
        DConstants.get(tier + "_INGREDIENTS_MAX"),
        DConstants.get(tier + "_INGREDIENTS_STOCK"));
}
