/*
 * Checks the starting record that NewGame.Create builds, and the defaults of the tiles, orders and
 * slots it is made of. The tests that call Create load a table set through TableFixture first,
 * because values such as the candy machine's wait come from the loaded rows. One test starts a
 * headless host instead, since it builds objects that are handed no time. The last test passes
 * everything to the tile constructor and needs neither.
 */
using Brindlewick.Core.Save;
using Brindlewick.Tests.Core.Data;

namespace Brindlewick.Tests.Core.Save;

public class NewGameTests
{
    private static readonly DateTime Now = new(2026, 5, 1, 8, 15, 0, DateTimeKind.Local);

    [Fact]
    public void A_new_game_follows_the_tables()
    {
        TableFixture.Load();

        DPlayerData data = NewGame.Create(Now);

        Assert.Equal(3, data.ownedFarmTiles);
        Assert.Equal(5, data.farmTile.Length);
        Assert.All(data.farmTile, row => Assert.Equal(5, row.Length));
        for (int i = 0; i < 5; i++)
        for (int j = 0; j < 5; j++)
        {
            CFarmTile tile = data.farmTile[i][j];
            // The open plots form a 3 by 3 square: tile [2][2] is open, while [2][3] and [3][0]
            // are locked. The owned count of 3 above is therefore the side of the square, not a
            // number of tiles.
            Assert.Equal(!(i < 3 && j < 3), tile.isLocked);
            // Positions are the negated indexes. The cast to int drops any fraction, so the float
            // comparison of tile [4][1] after the loop is the stricter check.
            Assert.Equal((-i, -j), ((int)tile.isoPositionX, (int)tile.isoPositionY));
            Assert.False(tile.isOccupied);
            Assert.Null(tile.plant);
        }
        // 25 tiles less the 9 open ones.
        Assert.Equal(16, data.farmTile.SelectMany(r => r).Count(t => t.isLocked));
        Assert.Equal((-4f, -1f), (data.farmTile[4][1].isoPositionX, data.farmTile[4][1].isoPositionY));
        Assert.Equal(3, data.autoReplantData.Length);
        // The outer array starts as five nulls, and Select swaps each for a row of five zeros,
        // giving the 5 by 5 empty template expected three times.
        Assert.All(data.autoReplantData, t => Assert.Equal(new int[5][].Select(_ => new int[5]), t));

        // Four ones and fourteen zeros make 18 entries, the same length as placedFood in the next
        // test; the total of 4 must agree with the ones.
        Assert.Equal([1, 1, 1, 1, .. new int[14]], data.ownedPlates);
        Assert.Equal(4, data.ownedPlatesTotal);
        Assert.Equal([1, 3, 4], data.ownedDecorations);
        Assert.Equal([0, -1, -1, -1, -1, -1, -1, 0, -1, -1, -1, 0, 0, 0, -1, 0, 0, 0, 0, 0, 0], data.equippedDecorations);
        Assert.Equal(3, data.achievement.Length);
        Assert.All(data.achievement, a => Assert.Equal((0, 0, 0), (a.level, a.progress, a.rewardClaimed)));
    }

    [Fact]
    public void A_new_game_starts_the_shop_kitchen_and_board_empty()
    {
        TableFixture.Load();

        DPlayerData data = NewGame.Create(Now);

        Assert.Equal((0, 0, 1, 2, -1, 0, 1, 1), (data.money, data.candy, data.storageItemId, data.ownedMarketRack, data.deliveringToCustomer, data.tutorialState, data.bakeryLevel, data.candyMachineLevel));
        Assert.Empty(data.storageItem);
        Assert.Equal([1, 1, 1], data.ownedStorage);
        // These times cannot be null, so DateTime.MinValue marks a sale that has not happened. The
        // nullable spinTime is expected to be null instead.
        Assert.Equal(Enumerable.Repeat(DateTime.MinValue, 8), data.marketSellTime);
        Assert.Equal(new int[8], data.marketSellItemQty);
        Assert.Equal(new bool[8], data.isMarketSellHasItem);
        Assert.Equal(DateTime.MinValue, data.lastMarketRandomed);
        Assert.Equal(DateTime.MinValue, data.lastBakeryVisit);

        Assert.Equal(8, data.kitchenSlots.Length);
        // Each kitchen position holds a list with exactly one idle slot, not an empty list. Its
        // cookingStart is already the creation time although nothing is cooking.
        Assert.All(data.kitchenSlots, list =>
        {
            DKitchenSlot slot = Assert.Single(list);
            Assert.False(slot.isCooking);
            Assert.Null(slot.food);
            Assert.Equal(Now, slot.cookingStart);
        });
        Assert.Equal(Enumerable.Repeat(1, 8), data.ownedKitchenSlots);
        Assert.Equal(new int[8], data.ownedUtensils);
        Assert.All(data.readyFoods, Assert.Empty);
        Assert.Equal(Enumerable.Repeat(-1, 18), data.placedFood);

        Assert.Equal(4, data.deliveryOrders.Length);
        Assert.All(data.deliveryOrders, o =>
        {
            Assert.Equal((0, 0, false, Now, ""), (o.clientID, o.reward, o.isActive, o.WaitDone, o.description));
            // An inactive order still carries one item id of 0, so code that reads the first item
            // finds an element.
            Assert.Equal([0], o.itemID);
        });
        Assert.Empty(data.spin.ingredientsIDSpin);
        Assert.Null(data.spin.spinTime);
        Assert.True(data.noticeAutoFarmShow && data.tutorialcandyGift);
        Assert.False(data.languageSelected);
        Assert.Null(data.cloudSaveDate);
    }

    /// <summary>
    /// With the constant present the machine is due at 10:15, 120 minutes after 08:15. Without it
    /// the wait counts as 0 and the machine is due at the creation time.
    /// </summary>
    [Theory]
    [InlineData("CANDY_MACHINE_WAIT_TIME|120", 120)]
    [InlineData("OTHER|5", 0)]
    public void The_candy_machine_waits_the_constant_from_the_new_game(string constantRow, int minutes)
    {
        TableFixture.Load(new Dictionary<string, string> { ["Constants"] = "name|value\nCANDY_TO_GOLD|120\n" + constantRow });

        Assert.Equal(Now.AddMinutes(minutes), NewGame.Create(Now).candyMachine);
    }

    [Fact]
    public void Orders_and_slots_made_during_play_take_the_time_from_the_engine_clock()
    {
        // The parameterless constructors below receive no time, so the host must exist before they
        // run. Exact equality also relies on its clock standing still in between.
        using var host = new Brindlewick.Engine.Hosting.HeadlessHost(start: Now);

        Assert.Equal(Now, new CDeliveryOrder().WaitDone);
        Assert.Equal(Now, new DKitchenSlot().cookingStart);
    }

    [Fact]
    public void An_empty_tile_gets_no_crop_whatever_it_is_given()
    {
        // The second argument decides whether a plant is made. Here it is false, so plant id 6 and
        // both flags are dropped; in the next call it is true, and the plant is kept even with a
        // null planting time.
        var tile = new CFarmTile(false, false, 1, 2, plantId: 6, Now, isGrowing: true, isReady: true);
        var planted = new CFarmTile(false, true, 1, 2, plantId: 6, null, isGrowing: false, isReady: true);

        Assert.Null(tile.plant);
        Assert.Equal((6, null, false, true), (planted.plant!.id, planted.plant.plantTime, planted.plant.isGrowing, planted.plant.isReady));
        Assert.False(planted.isDoubleGrowth || planted.isInstantGrowth);
    }
}
