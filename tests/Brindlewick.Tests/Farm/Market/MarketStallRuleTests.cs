/*
 * Checks the rules of the player's own stalls as plain calculations, without opening a scene: the
 * state of a stall, the two candy prices and the countdown text. The state test builds a small
 * record and passes a fixed time, so no result depends on the real clock.
 */
using Brindlewick.Core.Save;
using Brindlewick.Farm;

namespace Brindlewick.Tests.Farm.Market;

public class MarketStallRuleTests
{
    private static readonly DateTime Now = new(2026, 5, 14, 9, 30, 0);

    [Theory]
    // owned stalls, stall, has goods, duration, seconds since listing, state
    [InlineData(2, 2, false, 0f, 0, StallState.Locked)]
    [InlineData(2, 7, false, 0f, 0, StallState.Locked)]
    [InlineData(2, 1, false, 0f, 0, StallState.Empty)]
    [InlineData(2, 0, true, 600f, 599, StallState.OnSale)]
    [InlineData(2, 0, true, 600f, 600, StallState.Sold)]
    [InlineData(2, 0, true, 600f, 7200, StallState.Sold)]
    [InlineData(3, 2, true, 0f, 0, StallState.Sold)]
    // The clock set back before the listing: the sale is still on.
    [InlineData(2, 0, true, 600f, -100, StallState.OnSale)]
    public void A_stall_state_follows_ownership_goods_and_the_clock(int owned, int stall, bool goods, float duration, int since, StallState state)
    {
        // Eight slots let the locked stall 7 be asked for without running off the arrays.
        var data = new DPlayerData
        {
            ownedMarketRack = owned,
            isMarketSellHasItem = new bool[8],
            marketSellTime = new DateTime[8],
            marketSoldDuration = new float[8],
        };
        data.isMarketSellHasItem[stall] = goods;
        // A negative offset puts the listing after Now: -100 gives 09:31:40 against 09:30:00.
        data.marketSellTime[stall] = Now.AddSeconds(-since);
        data.marketSoldDuration[stall] = duration;
        Assert.Equal(state, MarketStalls.state(data, stall, Now));
    }

    /// <summary>
    /// A started stretch counts in full: 420 s touches two stretches of 360 s, so at 2 candy each
    /// the price is 4.
    /// </summary>
    [Theory]
    // remaining seconds, candy per started 360 s, price
    [InlineData(420f, 2, 4)]
    [InlineData(360f, 2, 2)]
    [InlineData(0.5f, 2, 2)]
    [InlineData(1800f, 2, 10)]
    [InlineData(1800f, 0, 0)]
    // Ended, or ended long ago: free, never a payment to the player.
    [InlineData(0f, 2, 0)]
    [InlineData(-1000f, 2, 0)]
    public void An_instant_sale_costs_per_started_360_seconds_and_never_below_nothing(float remaining, int price, int expected) =>
        Assert.Equal(expected, MarketStalls.instantSalePrice(remaining, price));

    /// <summary>
    /// The price is 5 × (owned − 1), so 3 owned stalls make the next one cost 10.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(3, 10)]
    [InlineData(7, 30)]
    public void Each_next_stall_costs_five_candy_more(int owned, int price) => Assert.Equal(price, MarketStalls.nextStallPrice(owned));

    /// <summary>
    /// The unrounded value picks the format: 3599.9 is below an hour, so it reads 60m 0s even
    /// though its seconds come out as 3600.
    /// </summary>
    [Theory]
    [InlineData(3600f, "1h 0m ")]
    [InlineData(3599.9f, "60m 0s")]
    [InlineData(3599f, "59m 59s")]
    [InlineData(86400f, "24h 0m ")]
    [InlineData(65f, "1m 5s")]
    [InlineData(-2f, "0s")]
    public void The_countdown_shows_hours_and_minutes_from_an_hour_on(float seconds, string text) =>
        Assert.Equal(text, SMarket.countdownText(seconds));
}
