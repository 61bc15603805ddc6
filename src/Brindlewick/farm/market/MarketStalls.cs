using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;
using Brindlewick.Core;

namespace Brindlewick.Farm;

/// <summary>What a sale stall shows; worked out from the record each time, never stored.</summary>
public enum StallState { Locked, Empty, OnSale, Sold }

/// <summary>
/// The rules of the player's sale stalls: their state on the device clock, the candy price of the
/// next stall and of an instant sale, and the length and pay of a new sale.
/// </summary>
public static class MarketStalls
{
    public const string InstantSalePriceKey = "MARKET_INSTANT_SALE_PRICE";
    public const string SellLimitKey = "MARKET_ITEM_SELL_LIMIT";
    public const string SoldDurationMinKey = "MARKET_ITEM_SOLD_DURATION_MIN";
    public const string SoldDurationMaxKey = "MARKET_ITEM_SOLD_DURATION_MAX";
    public const string SoldRoundKey = "MARKET_ITEM_SOLD_ROUND";

    /// <summary>The instant sale is priced per started stretch of this many seconds.</summary>
    public const float InstantSaleStep = 360f;

    public const int StallPriceStep = 5;

    public static float secondsSince(DateTime stamp, DateTime now) => (float)((double)(now.Ticks - stamp.Ticks) / TimeSpan.TicksPerSecond);

    /// <summary>Seconds until the stall's sale ends; zero or below once it has.</summary>
    public static float remaining(DPlayerData data, int stall, DateTime now) =>
        data.marketSoldDuration[stall] - secondsSince(data.marketSellTime[stall], now);

    public static StallState state(DPlayerData data, int stall, DateTime now)
    {
        if (stall >= data.ownedMarketRack) return StallState.Locked;
        if (!data.isMarketSellHasItem[stall]) return StallState.Empty;
        return remaining(data, stall, now) > 0 ? StallState.OnSale : StallState.Sold;
    }

    /// <summary>Candy for the next stall: the third costs 5, each one after 5 more.</summary>
    public static int nextStallPrice(int ownedStalls) => ownedStalls * StallPriceStep - StallPriceStep;

    /// <summary>
    /// Candy to finish a sale now: each started stretch of <see cref="InstantSaleStep"/> seconds costs
    /// <paramref name="pricePerStep"/>. A sale that has already ended costs nothing, never less.
    /// </summary>
    public static int instantSalePrice(float remainingSeconds, int pricePerStep)
    {
        double steps = Math.Ceiling(remainingSeconds / (double)InstantSaleStep);
        return steps <= 0 ? 0 : (int)Math.Min(steps * pricePerStep, int.MaxValue);
    }

    /// <summary>The length of a new sale in seconds: whole rounds, drawn, or the longest while the lesson runs.</summary>
    public static float saleDuration(IRandomSource random, int tutorialState)
    {
        int min = DConstants.get(SoldDurationMinKey), max = DConstants.get(SoldDurationMaxKey), round = DConstants.get(SoldRoundKey);
        int rounds = TutorialPhase.isRunning(tutorialState) ? max : random.Range(min, max + 1);
        return (float)rounds * round;
    }
}
