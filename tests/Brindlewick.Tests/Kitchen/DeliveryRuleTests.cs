/*
 * Checks the delivery rules without opening a scene: rewards, skip prices, candy, order
 * generation, and the test and removal of stored goods. Most tests pass plain values or a small
 * order to DeliveryRules and compare the result; the generation tests add a random source, seeded
 * or fixed, so that each run repeats. Tests that need game tables or a player record create an
 * EngineRecord or RecordFixture first and keep it alive while the rules run.
 */
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Core;

namespace Brindlewick.Tests.Kitchen;

public class DeliveryRuleTests
{
    // A stand-in price for cooked food, so the reward of food lines is visible in the sums.
    private static int FoodPrice(int foodId, int qty) => 10 * foodId * qty;

    /// <summary>
    /// 57 x 135 / 100 is 76.95 and gives 76; 7 gives 9.45 and so 9. The order size is held at 20
    /// units, where the full bonus applies.
    /// </summary>
    [Theory]
    [InlineData(100, 135)]
    [InlineData(57, 76)]
    [InlineData(7, 9)]
    [InlineData(3, 4)]
    [InlineData(0, 0)]
    public void The_reward_adds_a_35_percent_bonus_rounded_down(int value, int reward) => Assert.Equal(reward, DeliveryRules.rewardFor(value, 20));

    /// <summary>
    /// The bonus loses 5 points for each full 50 units: 149 units hold two fifties, so 35 - 10 = 25
    /// percent. At 250 it reaches 10 percent, and 900 units stay there.
    /// </summary>
    [Theory]
    [InlineData(49, 1350)]
    [InlineData(50, 1300)]
    [InlineData(149, 1250)]
    [InlineData(250, 1100)]
    [InlineData(900, 1100)]
    public void Large_orders_earn_a_smaller_bonus_never_below_10_percent(int units, int reward) => Assert.Equal(reward, DeliveryRules.rewardFor(1000, units));

    [Fact]
    public void The_reward_sums_crops_at_their_sell_price_and_foods_at_the_food_price()
    {
        using var record = new EngineRecord();
        // Crop 3 sells at 12: 2 x 12 = 24; food 5 at the stand-in price: 50 x 3 = 150; value 174, reward 234.
        var order = new CDeliveryOrder(record.Now) { itemID = [3, 5], itemType = [1, 3], orderQty = [2, 3] };
        // 174 x 135 / 100 is 234.9, rounded down to 234. The order has 5 units in all, too few to
        // reduce the bonus.
        Assert.Equal(234, DeliveryRules.countEarnings(order, FoodPrice));
    }

    /// <summary>
    /// Part of a 450-second block costs as much as a whole one: 450 seconds cost 1 and 451 cost 2.
    /// With no time left the price is 0.
    /// </summary>
    [Theory]
    [InlineData(900, 2)]
    [InlineData(451, 2)]
    [InlineData(450, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Skipping_a_wait_costs_one_candy_per_started_450_seconds(int secondsLeft, int price)
    {
        // The current time is passed in as an argument, so the result does not depend on the
        // clock.
        var now = new DateTime(2026, 5, 1, 8, 0, 0);
        Assert.Equal(price, DeliveryRules.skipPrice(now.AddSeconds(secondsLeft), now));
    }

    [Theory]
    [InlineData(new[] { 1 }, 0)]
    [InlineData(new[] { 1, 2 }, 0)]
    [InlineData(new[] { 1, 2, 3 }, 1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 1)]
    public void Three_or_four_lines_pay_one_candy(int[] ids, int candy) =>
        Assert.Equal(candy, DeliveryRules.getCandyResult(new CDeliveryOrder(DateTime.MinValue) { itemID = ids }));

    /// <summary>
    /// A draw of exactly 0.45 already counts as two lines, and 1.0 must still give four and not run
    /// past the end.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.4499, 1)]
    [InlineData(0.45, 2)]
    [InlineData(0.8, 3)]
    [InlineData(0.95, 4)]
    [InlineData(1.0, 4)]
    public void The_first_draw_picks_the_number_of_lines(double r, int lines) => Assert.Equal(lines, DeliveryRules.lineCount(r, false));

    [Fact]
    public void A_thousand_seeded_orders_list_crops_first_distinct_ids_quantities_2_to_5_and_foods_of_owned_utensils_only()
    {
        using var record = new EngineRecord();
        // One seeded source serves all thousand orders, so a failure comes back at the same order
        // in every run.
        var random = new SeededRandom(13);
        var lineCounts = new HashSet<int>();
        bool sawFood = false, sawCrop = false;
        for (int n = 0; n < 1000; n++)
        {
            // Half the orders for a new game, half for a player with the utensils of kinds 2 and 5.
            int[] utensils = new int[8];
            // Utensil slots start at 0 and kinds at 1, so kinds 2 and 5 sit at indexes 1 and 4.
            if (n % 2 == 1) utensils[1] = utensils[4] = 1;
            var order = new CDeliveryOrder(record.Now);
            DeliveryRules.generateOrder(order, false, utensils, random, FoodPrice);

            int lines = order.itemID.Length;
            lineCounts.Add(lines);
            Assert.InRange(lines, 1, 4);
            Assert.Equal(lines, order.itemType.Length);
            Assert.Equal(lines, order.orderQty.Length);
            Assert.True(order.isActive);
            int firstFood = Array.IndexOf(order.itemType, 3);
            // Everything from the first food line on must be food, which is what keeps crops in
            // front. Orders without food give -1 and are skipped.
            if (firstFood >= 0) Assert.All(order.itemType.Skip(firstFood), t => Assert.Equal(3, t));
            Assert.All(order.itemType, t => Assert.True(t is 1 or 3));
            // Visits types 1 and 3, crop and food. Ids are compared within a type because a crop
            // and a food may share a number.
            for (int type = 1; type <= 3; type += 2)
            {
                var ids = order.itemID.Where((_, i) => order.itemType[i] == type).ToList();
                Assert.Equal(ids.Count, ids.Distinct().Count());
            }
            Assert.All(order.orderQty, q => Assert.InRange(q, 2, 5));
            for (int i = 0; i < lines; i++)
            {
                if (order.itemType[i] == 1) { sawCrop = true; Assert.True(DPlantDictionary.plants.ContainsKey(order.itemID[i])); continue; }
                sawFood = true;
                int kind = DFoodsDictionary.foods[order.itemID[i]].type;
                // Foods of kind 1 need no utensil; any other kind must be owned.
                Assert.True(kind == 1 || utensils[kind - 1] == 1, $"food {order.itemID[i]} of kind {kind} without its utensil");
            }
            Assert.InRange(order.clientID, 1, DCharacterDictionary.characters.Count);
            Assert.Contains(order.description, DDeliveryDescDictionary.descriptions.Values);
            Assert.Equal(DeliveryRules.countEarnings(order, FoodPrice), order.reward);
        }
        // All four line counts, and below both item types, must have come up, otherwise the checks
        // in the loop could have passed without meeting those cases.
        Assert.Equal([1, 2, 3, 4], lineCounts.Order());
        Assert.True(sawFood && sawCrop);
    }

    [Fact]
    public void The_tutorial_order_asks_for_one_of_the_first_crop_and_pays_its_price_and_the_bonus()
    {
        using var record = new EngineRecord();
        var order = new CDeliveryOrder(record.Now);
        DeliveryRules.generateOrder(order, true, new int[8], new SeededRandom(5), FoodPrice);
        // The expected crop is the first in the table's own enumeration order, not a fixed id.
        DMasterPlant first = DPlantDictionary.plants.Values.First();
        Assert.Equal([first.id], order.itemID);
        Assert.Equal([1], order.itemType);
        Assert.Equal([1], order.orderQty);
        Assert.Equal(first.sellPrice * 135 / 100, order.reward);
        Assert.Equal(0, DeliveryRules.getCandyResult(order));
    }

    /// <summary>Always the same draws: every redraw of an id would come back to the one already picked.</summary>
    private sealed class StuckRandom : IRandomSource
    {
        /// <summary>
        /// 0.99 falls in the range that asks for four lines, while Range keeps returning its lowest
        /// value, so redrawing can never find a new id.
        /// </summary>
        public float Value() => 0.99f;
        public int Range(int min, int max) => min;
    }

    [Fact]
    public void Thin_tables_give_shorter_orders_instead_of_a_draw_that_never_ends()
    {
        // The record is kept for its small tables, which the generator reads; it must exist before
        // the first order is made.
        using var record = new RecordFixture();
        // The fixture tables hold one crop and no food a new game can cook, against up to four lines of each.
        for (int seed = 0; seed < 50; seed++)
        {
            var order = new CDeliveryOrder(DateTime.MinValue);
            DeliveryRules.generateOrder(order, false, new int[8], new SeededRandom(seed), FoodPrice);
            Assert.Equal([1], order.itemID);
            Assert.Equal([1], order.itemType);
        }
        // With seeded draws a repeat might resolve itself by luck; this source rules that out, so
        // the order comes back only if the generator gives up on repeats.
        var stuck = new CDeliveryOrder(DateTime.MinValue);
        DeliveryRules.generateOrder(stuck, false, new int[8], new StuckRandom(), FoodPrice);
        Assert.Equal([1], stuck.itemID);
    }

    /// <summary>
    /// Builds an active order from whole lines, which keeps the three parallel arrays the same
    /// length and in step.
    /// </summary>
    private static CDeliveryOrder Order(params (int id, int type, int qty)[] lines) => new(DateTime.MinValue)
    {
        itemID = [.. lines.Select(l => l.id)],
        itemType = [.. lines.Select(l => l.type)],
        orderQty = [.. lines.Select(l => l.qty)],
        isActive = true,
    };

    [Fact]
    public void Only_the_first_entry_of_an_item_counts_and_taking_leaves_an_emptied_entry_in_place()
    {
        using var record = new EngineRecord();
        // Removes the entries the record starts with, so only those stored here can count.
        record.Data.storageItem.Clear();
        void Store(int id, int type, int item, int qty) => record.Data.storageItem[id] = new CStorageItem(id, type, item, qty);
        Store(4, 1, 2, 3);
        Store(7, 1, 2, 3);
        Store(2, 3, 5, 0);
        Store(9, 3, 5, 4);

        // Crop 2 is split 3 + 3: six units do not pass, three do.
        Assert.False(DeliveryRules.checkFoods(record.Data, Order((2, 1, 6))));
        CDeliveryOrder order = Order((2, 1, 3), (5, 3, 4));
        Assert.True(DeliveryRules.checkFoods(record.Data, order));
        // A food of the same number as the crop is another item.
        Assert.False(DeliveryRules.checkFoods(record.Data, Order((5, 1, 1))));

        DeliveryRules.takeFoods(record.Data, order);
        // Entry 4 goes from 3 to 0 and entry 7 is untouched. For food 5 the empty entry 2 is
        // passed over although its id is lower, and entry 9 gives all 4. The first entry that
        // counts is therefore the first one with units left.
        Assert.Equal([0, 3, 0, 0], new[] { 4, 7, 2, 9 }.Select(id => record.Data.storageItem[id].qty));
        Assert.Equal(4, record.Data.storageItem.Count);
    }

    [Fact]
    public void Entries_count_in_id_order_whatever_order_the_record_holds_them_in()
    {
        using var record = new EngineRecord();
        record.Data.storageItem.Clear();
        // Inserted out of order on purpose: entry 8 comes first in the record, yet entry 3 must be
        // found. Its 2 units do not cover 5, even though entry 8 holds 9.
        record.Data.storageItem[8] = new CStorageItem(8, 1, 3, 9);
        record.Data.storageItem[3] = new CStorageItem(3, 1, 3, 2);
        Assert.Equal(3, DeliveryRules.firstHeldEntry(record.Data, 3, 1)!.id);
        Assert.False(DeliveryRules.checkFoods(record.Data, Order((3, 1, 5))));
    }

    /// <summary>
    /// A result of 0 means no achievement. Clients 17 and 18 mark the upper edge of those that have
    /// one, and 0 lies below the first client.
    /// </summary>
    [Theory]
    [InlineData(1, CAchievementIds.BaoBao)]
    [InlineData(17, CAchievementIds.Shelly)]
    [InlineData(18, 0)]
    [InlineData(0, 0)]
    public void A_client_advances_its_own_achievement_and_a_client_without_one_none(int client, int achievement) =>
        Assert.Equal(achievement, DeliveryRules.clientAchievement(client));

    private static class CAchievementIds
    {
        /// <summary>
        /// Attribute arguments must be compile-time constants, so these aliases have to be const as
        /// well.
        /// </summary>
        public const int BaoBao = Brindlewick.Core.CAchievementUtil.bao_bao_requests, Shelly = Brindlewick.Core.CAchievementUtil.shelly_request;
    }
}
