/*
 * Takes one crop from an empty tile to the pantry, checking the live player data on the way; the
 * order matters, because the same tap on tile 0,0 opens the shop, starts growth or harvests,
 * depending on the tile's state.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Farm;

namespace Brindlewick.Tests.Farm;

public class FarmPathTests
{
    [Fact]
    public void A_new_farm_buys_sows_waters_grows_and_harvests_a_crop_into_the_pantry()
    {
        using var run = new FarmRun();
        DPlayerData d = FarmRun.Data;
        Assert.Equal(3, d.ownedFarmTiles);

        run.TapTile(0, 0);
        Assert.True(run.Farm.isShopOpened);
        run.Host.Advance(0.3);
        run.Host.Click("Seed Row 1");
        Assert.Equal(1000 - 14, d.money);
        Assert.True(d.farmTile[0][0].isOccupied);
        Assert.False(d.farmTile[0][0].plant!.isGrowing);

        run.TapTile(0, 0);
        Assert.True(d.farmTile[0][0].plant!.isGrowing);
        // Moving the clock runs no frames itself, so the steps after it let the farm notice the
        // time.
        run.Host.Clock.AdvanceSeconds(61);
        run.Host.Step(2);
        Assert.True(d.farmTile[0][0].plant!.isReady);

        run.TapTile(0, 0);
        Assert.False(d.farmTile[0][0].isOccupied);
        CStorageItem stored = Assert.Single(d.storageItem.Values);
        Assert.Equal((1, 1, 2), (stored.itemType, stored.itemId, stored.qty));
        Assert.Equal(2, run.Run.SavedRecord().totalHarvest);
    }
}
