/*
 * Checks how damaged but readable saves are mended on loading. Cases pairs a way to damage a
 * late-game record with a check of the mended result, and one theory runs each pair through the
 * same steps: damage, write, load, check, then look at the log, the set-aside copy and the
 * rewritten file. The damage is done to the record before it is written, so the bytes are well
 * formed and it is the repair that is tested, not the parsing. Two further tests cover stamps that
 * must be left alone and a clock near the end of its range.
 */
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;

namespace Brindlewick.Tests.Core.Save;

public class SaveRepairTests
{
    /// <summary>
    /// Takes the sandbox clock's time as well, because mended stamps are compared with the moment
    /// of loading.
    /// </summary>
    private delegate void Check(DPlayerData mended, DateTime now);

    /// <summary>
    /// The key is both the theory's argument and the way back to the delegates. The theory also
    /// compares it with "negative balances", so renaming that case means changing the test too.
    /// </summary>
    private static readonly Dictionary<string, (Action<DPlayerData> damage, Check check)> Cases = new()
    {
        // Records a reader can mend without losing the player's progress.
        ["storage ids beyond the next free id"] = (d => d.storageItemId = 5, (d, _) => Assert.Equal(d.storageItem.Keys.Max() + 1, d.storageItemId)),
        ["a storage id at the top of the range"] = (d => { d.storageItem[int.MaxValue] = new CStorageItem(int.MaxValue, 1, 2, 50); d.storageItemId = int.MaxValue; }, (d, _) =>
        {
            // An entry at int.MaxValue leaves no higher number for the next free id, so all
            // entries are renumbered from 1 in their old order. The added entry comes last and
            // keeps its type, item and quantity.
            Assert.Equal(Enumerable.Range(1, d.storageItem.Count), d.storageItem.Keys);
            Assert.All(d.storageItem, e => Assert.Equal(e.Key, e.Value.id));
            Assert.Equal(d.storageItem.Count + 1, d.storageItemId);
            CStorageItem last = d.storageItem.Values.Last();
            Assert.Equal((1, 2, 50), (last.itemType, last.itemId, last.qty));
        }),
        ["one entry filed under two ids"] = (d => d.storageItem[5] = d.storageItem[4], (d, _) =>
        {
            // Both keys held the same object. Afterwards each has its own, with an id that matches
            // its key, so using up one no longer changes the other.
            Assert.NotSame(d.storageItem[4], d.storageItem[5]);
            Assert.Equal((4, 5), (d.storageItem[4].id, d.storageItem[5].id));
        }),
        ["farm tiles, crops, plates and queues named twice"] = (d =>
        {
            // These assignments make two places share one object, and the save keeps such sharing.
            // Left alone, a change to one row, crop, queue or order would appear in the other as
            // well.
            d.farmTile[1] = d.farmTile[0];
            d.farmTile[3][3] = d.farmTile[3][2];
            d.farmTile[4][0].plant = d.farmTile[4][1].plant;
            d.ownedUtensils = d.ownedKitchenSlots;
            d.readyFoods[5] = d.readyFoods[1];
            d.deliveryOrders[3] = d.deliveryOrders[0];
        }, (d, _) =>
        {
            Assert.NotSame(d.farmTile[0], d.farmTile[1]);
            Assert.NotSame(d.farmTile[3][2], d.farmTile[3][3]);
            Assert.NotSame(d.farmTile[4][0].plant, d.farmTile[4][1].plant);
            Assert.NotSame(d.ownedUtensils, d.ownedKitchenSlots);
            Assert.NotSame(d.readyFoods[1], d.readyFoods[5]);
            Assert.NotSame(d.deliveryOrders[0], d.deliveryOrders[3]);
            Assert.Equal(d.deliveryOrders[0].itemID, d.deliveryOrders[3].itemID);
            // The copy goes down to the inner arrays; a shallow one would pass the check on the
            // orders and still share their item lines.
            Assert.NotSame(d.deliveryOrders[0].itemID, d.deliveryOrders[3].itemID);
        }),
        ["an empty kitchen-slot list"] = (d => d.kitchenSlots[4] = [], (d, now) =>
        {
            // The list gets a single idle slot stamped with the current time.
            DKitchenSlot slot = Assert.Single(d.kitchenSlots[4]);
            Assert.False(slot.isCooking);
            Assert.Equal(now, slot.cookingStart);
        }),
        ["a missing slot in a list"] = (d => d.kitchenSlots[0][1] = null!, (d, _) => Assert.NotNull(d.kitchenSlots[0][1])),
        ["a short plate list"] = (d => { d.placedFood = d.placedFood[..10]; d.placedFoodQty = d.placedFoodQty[..4]; }, (d, _) =>
        {
            Assert.Equal(DPlayerData.PlateCount, d.placedFood.Length);
            // The ten plates that were saved keep their food, and the rest are filled with -1, the
            // mark of an empty plate.
            Assert.Equal(LateGameRecord.Create().placedFood[..10], d.placedFood[..10]);
            Assert.All(d.placedFood[10..], f => Assert.Equal(-1, f));
            Assert.Equal(DPlayerData.PlateCount, d.placedFoodQty.Length);
        }),
        ["no delivery orders"] = (d => d.deliveryOrders = [], (d, now) =>
        {
            Assert.Equal(DPlayerData.DeliveryOrderCount, d.deliveryOrders.Length);
            Assert.All(d.deliveryOrders, o => Assert.False(o.isActive));
        }),
        ["an order with uneven item lines"] = (d => d.deliveryOrders[0].orderQty = [30, 10], (d, _) =>
        {
            CDeliveryOrder order = d.deliveryOrders[0];
            // The mended order has the two lines for which there are quantities, all three arrays
            // agree in length, and the order stays open.
            Assert.Equal([[4, 9], [30, 10], [3, 3]], new[] { order.itemID, order.orderQty, order.itemType });
            Assert.True(order.isActive);
        }),
        ["an active order of items the tables do not hold"] = (d => d.deliveryOrders[2].itemID = [900], (d, now) =>
            Assert.Equal((false, now), (d.deliveryOrders[2].isActive, d.deliveryOrders[2].WaitDone))),
        ["short stall arrays"] = (d => d.marketSellItemQty = d.marketSellItemQty[..3], (d, _) => Assert.Equal([5, 0, 9, 0, 0, 0, 0, 0], d.marketSellItemQty)),
        ["no prize wheel"] = (d => d.spin = null!, (d, _) => Assert.NotNull(d.spin.ingredientsIDSpin)),
        ["templates that do not match the farm"] = (d => d.autoReplantData[1] = d.autoReplantData[1][..3], (d, _) =>
            Assert.All(d.autoReplantData, t => Assert.Equal(8, t.Length))),

        // Values out of their range come back into it.
        ["negative balances"] = (d => { d.money = -5; d.candy = -2_147_483_303; d.totalExpense = -1; }, (d, _) =>
            Assert.Equal((0, 0, 0), (d.money, d.candy, d.totalExpense))),
        ["shelves below one or beyond the pantry's pages"] = (d => d.ownedStorage = [4, -6, 99], (d, _) => Assert.Equal([4, 1, 9], d.ownedStorage)),
        ["a candy machine at level -3"] = (d => d.candyMachineLevel = -3, (d, _) => Assert.Equal(1, d.candyMachineLevel)),
        ["a candy machine beyond its top level"] = (d => d.candyMachineLevel = 9, (d, _) => Assert.Equal(4, d.candyMachineLevel)),
        ["a bakery level outside the three"] = (d => d.bakeryLevel = 7, (d, _) => Assert.Equal(3, d.bakeryLevel)),
        ["a crop the table does not hold"] = (d => d.farmTile[2][3].plant!.id = 99, (d, _) =>
        {
            // A tile with an unknown crop is cleared entirely, since an occupied tile must have a
            // crop. The crop beside it shows that the loss stops at that tile.
            Assert.Null(d.farmTile[2][3].plant);
            Assert.False(d.farmTile[2][3].isOccupied);
            Assert.NotNull(d.farmTile[2][4].plant);
        }),
        ["storage of an unknown item type"] = (d => d.storageItem[3].itemType = 9, (d, _) =>
        {
            // The entry cannot be given a valid type, so it is dropped, and the count shows that
            // it alone went.
            Assert.False(d.storageItem.ContainsKey(3));
            Assert.Equal(LateGameRecord.Create().storageItem.Count - 1, d.storageItem.Count);
        }),
        ["storage of an unknown ingredient and a negative quantity"] = (d => { d.storageItem[20].itemId = 500; d.storageItem[21].qty = -4; }, (d, _) =>
            Assert.Equal((false, 0), (d.storageItem.ContainsKey(20), d.storageItem[21].qty))),
        ["a stall selling an unknown item"] = (d => d.marketSellItemId[2] = 77, (d, _) =>
            Assert.Equal((false, 0, 0), (d.isMarketSellHasItem[2], d.marketSellItemQty[2], d.marketSellItemCoin[2]))),
        ["an achievement above its levels"] = (d => { d.achievement[27].level = 3; d.achievement[5].rewardClaimed = 9; }, (d, _) =>
            Assert.Equal((1, 1), (d.achievement[27].level, d.achievement[5].rewardClaimed))),
        ["a plate of an unknown food"] = (d => d.placedFood[1] = 400, (d, _) => Assert.Equal((-1, 0), (d.placedFood[1], d.placedFoodQty[1]))),
        ["ready food of an unknown recipe"] = (d => d.readyFoods[2].Enqueue(999), (d, _) => Assert.DoesNotContain(999, d.readyFoods[2])),

        // Stamps written by a clock far ahead.
        ["a candy machine due in a thousand years"] = (d => d.candyMachine = new DateTime(3026, 1, 1), (d, now) =>
            Assert.Equal(now.AddMinutes(120), d.candyMachine)),
        ["a spin in the far future"] = (d => d.spin.spinTime = DateTime.MaxValue, (d, now) => Assert.Equal(now, d.spin.spinTime)),
        ["a market restock and a sale in the far future"] = (d => { d.lastMarketRandomed = new DateTime(9000, 1, 1); d.marketSellTime[0] = new DateTime(2090, 1, 1); }, (d, now) =>
            Assert.Equal((now, now), (d.lastMarketRandomed, d.marketSellTime[0]))),
        ["a crop planted a year ahead and a spin a day and a second ahead"] = (d => { d.farmTile[0][1].plant!.plantTime = new DateTime(2027, 5, 1); d.spin.spinTime = new DateTime(2026, 5, 2, 8, 15, 1); }, (d, now) =>
            Assert.Equal((now, now), (d.farmTile[0][1].plant!.plantTime, d.spin.spinTime))),
        ["a delivery slot waiting for years"] = (d => d.deliveryOrders[1].WaitDone = new DateTime(2100, 1, 1), (d, now) =>
            Assert.Equal(now.AddMinutes(15), d.deliveryOrders[1].WaitDone)),
    };

    /// <summary>
    /// Passes only the names to the theory, which keeps the test data plain text; each test finds
    /// its delegates again in Cases.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_damaged_save_that_can_be_mended_keeps_the_progress_and_a_copy_of_the_file(string name)
    {
        using var sandbox = new SaveSandbox(shippedTables: true);
        DPlayerData record = LateGameRecord.Create();
        Cases[name].damage(record);
        // Kept to compare with the set-aside copy, which must hold the file as it was before the
        // repair.
        byte[] original = SaveWriter.ToBytes(record);
        File.WriteAllBytes(sandbox.SavePath, original);

        // A mended save still counts as loaded; false would mean the player had been given a new
        // game.
        Assert.True(sandbox.Handler.Load());

        DPlayerData mended = sandbox.Handler.data;
        Cases[name].check(mended, sandbox.Clock.Now);
        Assert.Equal(LateGameRecord.Create().farmTile.Length, mended.farmTile.Length);
        // The late-game gold must survive each repair except the one case that damages it.
        if (name != "negative balances") Assert.Equal(1_234_567, mended.money);
        Assert.True(sandbox.Log.Contains("mended"));
        // Exactly one copy, named after the sandbox clock to the second, so the name can be
        // predicted.
        string copy = Assert.Single(sandbox.SetAside());
        Assert.EndsWith("PlayerData.dat.before-repair-20260501-081500", copy, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(copy));

        // The mended record is what the file holds now, and it needs no mending again.
        GraphAssert.Equal(mended, SaveReader.Read(File.ReadAllBytes(sandbox.SavePath)));
        // A second repair has nothing to report. Otherwise every later load would mend the save
        // and set aside another copy.
        Assert.Empty(PlayerDataRepair.Run(mended, sandbox.Clock.Now));
    }

    /// <summary>
    /// Here the stamps lie 1 and 23 hours ahead and are kept without any repair. The case above
    /// with a spin a day and one second ahead is set back to now, so the limit for the spin lies
    /// between the two.
    /// </summary>
    [Fact]
    public void A_start_less_than_its_timer_ahead_of_a_clock_set_back_is_left_to_the_place_that_owns_it()
    {
        using var sandbox = new SaveSandbox(shippedTables: true);
        DPlayerData record = LateGameRecord.Create();
        record.lastMarketRandomed = sandbox.Clock.Now.AddHours(1);
        record.spin.spinTime = sandbox.Clock.Now.AddHours(23);
        File.WriteAllBytes(sandbox.SavePath, SaveWriter.ToBytes(record));

        Assert.True(sandbox.Handler.Load());
        Assert.Equal(sandbox.Clock.Now.AddHours(1), sandbox.Handler.data.lastMarketRandomed);
        Assert.Equal(sandbox.Clock.Now.AddHours(23), sandbox.Handler.data.spin.spinTime);
        Assert.Empty(sandbox.SetAside());
    }

    [Fact]
    public void A_new_game_near_the_end_of_time_starts_with_its_stamps_held_at_the_last_instant()
    {
        using var sandbox = new SaveSandbox();
        // Half an hour before the last DateTime there is, adding a longer timer would throw; the
        // stamp is expected to stop at MaxValue instead.
        sandbox.Clock.Now = DateTime.MaxValue.AddMinutes(-30);
        Assert.False(sandbox.Handler.Load());
        Assert.Equal(DateTime.MaxValue, sandbox.Handler.data.candyMachine);
        // The clock still stands there, so this also shows that the save just written loads again
        // when now plus a timer passes the end of the range.
        Assert.True(sandbox.Handler.Load());
    }
}
