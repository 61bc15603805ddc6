/*
 * Checks when the home, market, bakery and farm badges light, and how a lit badge pulses. Each
 * test opens an EngineRecord, and the badge rules are tested by writing one state into its Data
 * and calling one check of CNotificationUtil. The home check answers by raising a flag on Game,
 * while the other three return their answer. Times are set relative to the record's Now, so that
 * cases can sit right on a limit or one second short of it. The pulse test instead samples the
 * badge's scale frame by frame and measures the list with two helpers.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;

namespace Brindlewick.Tests.Core;

public class BadgeRuleTests
{
    /// <summary>
    /// Seconds in a day. The first home test passes only if SPIN_DURATION is met after this many
    /// seconds but not one second earlier.
    /// </summary>
    private const int Day = 86400;

    // Seconds ago (null: never set) of the last prize, and seconds until the candy machine is ready.
    [Theory]
    [InlineData(null, 60, false)]
    [InlineData(Day, 60, true)]
    [InlineData(Day - 1, 60, false)]
    [InlineData(null, 0, true)]
    [InlineData(null, -5, true)]
    public void Home_flag_rises_when_the_wheel_or_the_candy_machine_is_ready(int? spunSecondsAgo, int machineInSeconds, bool raised)
    {
        using var r = new EngineRecord();
        // A null leaves the wheel without a last prize, which by itself must not raise the flag.
        r.Data.spin.spinTime = spunSecondsAgo is int s ? r.Now.AddSeconds(-s) : null;
        // Zero makes the machine ready at this moment, and a negative number makes it ready in the
        // past.
        r.Data.candyMachine = r.Now.AddSeconds(machineInSeconds);

        CNotificationUtil.checkSomethingClaimableAtHome(DConstants.get("SPIN_DURATION"));
        Assert.Equal(raised, r.Game.somethingClaimableAtHome);
    }

    [Theory]
    [InlineData(90.5f, 90, false)]
    [InlineData(90.5f, 91, true)]
    public void Home_flag_takes_a_cool_down_in_fractions_of_a_second(float spinDuration, int spunSecondsAgo, bool raised)
    {
        using var r = new EngineRecord();
        r.Data.spin.spinTime = r.Now.AddSeconds(-spunSecondsAgo);
        r.Data.candyMachine = r.Now.AddHours(1);
        // With a cool-down of 90.5 s, 90 s is too short and 91 s is enough. Cutting it down to
        // whole seconds would wrongly raise the first case.
        CNotificationUtil.checkSomethingClaimableAtHome(spinDuration);
        Assert.Equal(raised, r.Game.somethingClaimableAtHome);
    }

    [Fact]
    public void Home_flag_is_never_lowered_by_the_check()
    {
        using var r = new EngineRecord();
        r.Data.candyMachine = r.Now.AddHours(1);
        // The flag is up beforehand and the machine is an hour away; the check may only raise the
        // flag, so it has to survive.
        r.Game.somethingClaimableAtHome = true;
        CNotificationUtil.checkSomethingClaimableAtHome(Day);
        Assert.True(r.Game.somethingClaimableAtHome);
    }

    public enum Market { NewGame, RestockedJustUnderADay, RestockedADayAgo, InstantSaleOnStall, InstantSaleOnEmptyStall, SaleUnderWay, SaleOverOnLastStall }

    [Theory]
    [InlineData(Market.NewGame, true)]
    [InlineData(Market.RestockedJustUnderADay, false)]
    [InlineData(Market.RestockedADayAgo, true)]
    [InlineData(Market.InstantSaleOnStall, true)]
    [InlineData(Market.InstantSaleOnEmptyStall, false)]
    [InlineData(Market.SaleUnderWay, false)]
    [InlineData(Market.SaleOverOnLastStall, true)]
    public void Market_badge_follows_a_day_since_the_restock_or_a_finished_sale(Market state, bool lit)
    {
        using var r = new EngineRecord();
        DPlayerData d = r.Data;
        // A restock one second short of a day cannot light the badge, so in the sale cases the
        // stall alone decides. NewGame keeps the restock time of the fresh record.
        if (state != Market.NewGame) d.lastMarketRandomed = r.Now.AddSeconds(-(Day - 1));
        switch (state)
        {
            case Market.RestockedADayAgo: d.lastMarketRandomed = r.Now.AddSeconds(-Day); break;
            // A sale of zero seconds that began now is already over, so the item flag is the only
            // difference from the empty stall below.
            case Market.InstantSaleOnStall: Sell(d, 2, r.Now, 0, hasItem: true); break;
            case Market.InstantSaleOnEmptyStall: Sell(d, 2, r.Now, 0, hasItem: false); break;
            case Market.SaleUnderWay: Sell(d, 0, r.Now.AddSeconds(-100), 300, hasItem: true); break;
            // Exactly 300 of 300 seconds have passed, so reaching the duration counts as finished.
            // Using stall 7 shows that the check looks beyond the first stalls.
            case Market.SaleOverOnLastStall: Sell(d, 7, r.Now.AddSeconds(-300), 300, hasItem: true); break;
        }
        Assert.Equal(lit, CNotificationUtil.checkSomethingNewInMarket());
    }

    private static void Sell(DPlayerData d, int stall, DateTime began, float seconds, bool hasItem)
    {
        d.isMarketSellHasItem[stall] = hasItem;
        d.marketSellTime[stall] = began;
        d.marketSoldDuration[stall] = seconds;
    }

    public enum Kitchen { Idle, ReadyFoodWaiting, CookedJustNow, StillCooking, CookingWithoutStart, CookingWithoutRecipe }

    [Theory]
    [InlineData(Kitchen.Idle, false)]
    [InlineData(Kitchen.ReadyFoodWaiting, true)]
    [InlineData(Kitchen.CookedJustNow, true)]
    [InlineData(Kitchen.StillCooking, false)]
    [InlineData(Kitchen.CookingWithoutStart, false)]
    [InlineData(Kitchen.CookingWithoutRecipe, false)]
    public void Bakery_badge_follows_ready_food_or_a_finished_first_slot(Kitchen state, bool lit)
    {
        using var r = new EngineRecord();
        // Any food will do, since the start times below are worked out from its own cook time.
        DMasterFoods food = DFoodsDictionary.foods.Values.First();
        DKitchenSlot slot = r.Data.kitchenSlots[5][0];
        switch (state)
        {
            case Kitchen.ReadyFoodWaiting: r.Data.readyFoods[6].Enqueue(food.id); break;
            case Kitchen.CookedJustNow: Cook(slot, food, r.Now.AddSeconds(-food.cookTime)); break;
            // Leaves one second to go: a cook time of 30 gives a start 29 seconds ago.
            case Kitchen.StillCooking: Cook(slot, food, r.Now.AddSeconds(1 - food.cookTime)); break;
            // A slot marked as cooking but lacking its start, or its food in the next case, must
            // count as unfinished and not throw.
            case Kitchen.CookingWithoutStart: Cook(slot, food, null); break;
            case Kitchen.CookingWithoutRecipe: Cook(slot, null, r.Now.AddDays(-1)); break;
        }
        Assert.Equal(lit, CNotificationUtil.checkFinishedCookingInBakery());
    }

    private static void Cook(DKitchenSlot slot, DMasterFoods? food, DateTime? start)
    {
        slot.isCooking = true;
        slot.food = food;
        slot.cookingStart = start;
    }

    public enum Crop { EmptyTile, Ripe, Unwatered, WateredGrowTimeAgo, WateredJustUnder, OccupiedWithoutPlant, UnknownCrop }

    [Theory]
    [InlineData(Crop.EmptyTile, false)]
    [InlineData(Crop.Ripe, true)]
    [InlineData(Crop.Unwatered, false)]
    [InlineData(Crop.WateredGrowTimeAgo, true)]
    [InlineData(Crop.WateredJustUnder, false)]
    [InlineData(Crop.OccupiedWithoutPlant, false)]
    [InlineData(Crop.UnknownCrop, false)]
    public void Farm_badge_follows_a_ripe_crop(Crop state, bool lit)
    {
        using var r = new EngineRecord();
        DMasterPlant plant = DPlantDictionary.plants.Values.First();
        CFarmTile tile = r.Data.farmTile[1][2];
        tile.isOccupied = state != Crop.EmptyTile;
        // Ripe lights through its last argument alone, though its time is now. The watered cases
        // depend on the time: exactly the grow time ago is ready, one second less is not. Id 999
        // stands for a crop missing from the table, which stays dark even after three days.
        tile.plant = state switch
        {
            Crop.EmptyTile or Crop.OccupiedWithoutPlant => null,
            Crop.Ripe => new CFarmPlant(plant.id, r.Now, false, true),
            Crop.Unwatered => new CFarmPlant(plant.id, null, false, false),
            Crop.WateredGrowTimeAgo => new CFarmPlant(plant.id, r.Now.AddSeconds(-plant.growTime), true, false),
            Crop.WateredJustUnder => new CFarmPlant(plant.id, r.Now.AddSeconds(1 - plant.growTime), true, false),
            _ => new CFarmPlant(999, r.Now.AddDays(-3), true, false),
        };
        Assert.Equal(lit, CNotificationUtil.checkPlantReadyToHarvestInFarm());
    }

    [Fact]
    public void An_unwatered_crop_without_grow_time_is_ready_at_once()
    {
        using var r = new EngineRecord();
        // Replaces the plant table with a single row whose fifth column, grow, is 0. The crop
        // below has no watering time, like the Unwatered case that stays dark, so the zero grow
        // time is what makes it ready.
        DPlantDictionary.populateData(TableParser.Parse("MasterPlant",
            "id|name|desc|star|grow|reap|price|sell|double|instant|market|bakery\n1|a|b|1|0|1|1|1|1|1|1|0\n"));
        CFarmTile tile = r.Data.farmTile[0][0];
        tile.isOccupied = true;
        tile.plant = new CFarmPlant(1, null, false, false);
        Assert.True(CNotificationUtil.checkPlantReadyToHarvestInFarm());
    }

    [Fact]
    public void A_lit_badge_pulses_twice_to_1_2_then_rests_two_seconds()
    {
        using var r = new EngineRecord();
        var badge = new GameObject("Badge");
        var owner = badge.AddComponent<Holder>();
        var scales = new List<float>();
        owner.StartRoutine(CNotificationUtil.notificationTwitch(badge));
        // Takes the scale before the first step, so the list holds 201 samples.
        scales.Add(badge.Transform.LocalScale.X);
        for (int i = 0; i < 200; i++)
        {
            r.Host.Step();
            scales.Add(badge.Transform.LocalScale.X);
        }

        // Two pulses of about 0.2 s up and down, two seconds at rest, then the next two.
        Assert.Equal(1.2f, scales.Max(), 3);
        // The long rest is told apart from brief moments at scale 1 by its length; two seconds are
        // 120 frames, give or take two.
        int rest = LongestRunAtOne(scales, out int restStart);
        Assert.InRange(rest, 118, 122);
        Assert.Equal(2, CountPeaks(scales.Take(restStart)));
        // The rest itself adds no peaks, so this counts only the pulses after it.
        Assert.Equal(2, CountPeaks(scales.Skip(restStart)));
    }

    /// <summary>
    /// Finds the longest stretch of values exactly equal to 1 and where it starts. For 1.1, 1, 1,
    /// 1.2, 1 it returns 2 with start 1. The first of equally long stretches wins, and with no such
    /// value both results are 0.
    /// </summary>
    private static int LongestRunAtOne(List<float> values, out int start)
    {
        int best = 0, run = 0;
        start = 0;
        for (int i = 0; i < values.Count; i++)
        {
            run = values[i] == 1f ? run + 1 : 0;
            if (run > best) { best = run; start = i - run + 1; }
        }
        return best;
    }

    /// <summary>
    /// Counts the steps from below 1.2 up to it, with a small tolerance for float error. A peak
    /// held for several frames counts once: 1, 1.2, 1.2, 1.1, 1.2 gives 2. A list that begins at
    /// the peak does not count that first value.
    /// </summary>
    private static int CountPeaks(IEnumerable<float> values)
    {
        float[] v = values.ToArray();
        int peaks = 0;
        for (int i = 1; i < v.Length; i++)
            if (v[i] >= 1.2f - 1e-4f && v[i - 1] < 1.2f - 1e-4f) peaks++;
        return peaks;
    }

    /// <summary>
    /// Has no behaviour of its own; it gives the badge a component on which the pulse routine can
    /// be started.
    /// </summary>
    private sealed class Holder : Component;
}
