using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Farm;
using Brindlewick.Kitchen;
using Brindlewick.Core.Save;

namespace Brindlewick.Tests.Soak;

/// <summary>The farm: harvest what is ripe (by hand or with the helper), open new ground when the gold is there, sow and water.</summary>
internal sealed partial class WeekPlayer
{
    /// <summary>Ground opened up to this size; more pays back only after the first week.</summary>
    private const int FarmSizeGoal = 5;

    /// <summary>Gold a player keeps back for seeds when buying something.</summary>
    private const int SeedMoney = 300;

    private void Farm()
    {
        GoTo("Farm Button", SceneNames.Farm);
        if (Host.Engine.WindowPointOf("Notice Close") is Vector2 close) { Host.ClickAt(close); Host.Step(30); }
        var farm = run.Find<SFarmHandler>(SFarmHandler.ObjectName);
        // Every other sitting the helper harvests and waters; otherwise each plot is tapped.
        bool helper = tally.Sessions % 2 == 0;
        if (helper) HelperHarvest(farm);
        Expand(farm);
        var toSow = new Queue<int>(CropsForOrders());
        int size = Data.ownedFarmTiles;
        for (int r = 0; r < size; r++)
            for (int c = 0; c < size; c++)
            {
                var tile = Data.farmTile[r][c];
                if (tile.isOccupied && tile.plant!.isReady)
                {
                    Tap(farm, r, c);
                    if (!Data.farmTile[r][c].isOccupied) tally.Harvests++;
                }
                if (!Data.farmTile[r][c].isOccupied && Data.money >= 100)
                {
                    int crop = toSow.Count > 0 ? toSow.Dequeue() : 1;
                    Tap(farm, r, c);
                    Host.Advance(0.3);
                    string row = "Seed Row " + crop.ToString(CultureInfo.InvariantCulture);
                    Host.Click(OnScreen(row) ? row : "Seed Row 1");
                    Host.Step(5);
                    if (Data.farmTile[r][c].isOccupied) tally.Sown++;
                }
                if (!helper && NeedsWater(r, c)) Tap(farm, r, c);
            }
        if (helper && Enumerable.Range(0, size * size).Any(k => NeedsWater(k / size, k % size)))
        {
            Host.Click("Farm Helper");
            Host.Step(20);
            Host.Click("Water All Button");
            Host.Step(20);
            Assert.Equal(0, farm.checkWaterPlant());
            tally.HelperWaterings++;
        }
        Host.Advance(2);
    }

    private static bool NeedsWater(int r, int c) =>
        Data.farmTile[r][c].isOccupied && !Data.farmTile[r][c].plant!.isGrowing && !Data.farmTile[r][c].plant!.isReady;

    private void HelperHarvest(SFarmHandler farm)
    {
        int ripe = farm.checkReapCarrot();
        if (ripe == 0) return;
        Host.Click("Farm Helper");
        Host.Step(20);
        Host.Click("Harvest All Button");
        Host.Step(5);
        Assert.Equal(0, farm.checkReapCarrot());
        tally.Harvests += ripe;
        tally.HelperHarvests++;
        // The farmer walks the rows; the plots are free to tap once the walk is over.
        Host.RunUntil(() => !farm.autoReapRunning, 3600, "the helper's harvest walk");
        Host.Step(10);
    }

    /// <summary>The next ring of ground, bought through a tap on a locked plot and the box's Yes.</summary>
    private void Expand(SFarmHandler farm)
    {
        int size = Data.ownedFarmTiles;
        if (size >= FarmSizeGoal || size >= Data.farmTile.Length) return;
        int price = farm.expandPrice;
        if (Data.money < price + 2 * SeedMoney) return;
        Tap(farm, size, 0);
        if (SayYes() && Data.ownedFarmTiles == size + 1) tally.Expansions++;
        Host.Step(20);
    }

    private void Tap(SFarmHandler farm, int row, int column)
    {
        Vector2 world = farm.isoWorld.IsoToWorld(new Vector3(-row + 0.5f, -column + 0.5f, 0));
        Vector3 screen = farm.mainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        Host.ClickAt(Host.Engine.Input.Mapping.ScreenToWindow(new Vector2(screen.X, screen.Y)));
        Host.Step();
    }

    /// <summary>Plots to sow for the crops the delivery orders ask for beyond what is held, one crop id per plot.</summary>
    private static IEnumerable<int> CropsForOrders()
    {
        foreach ((int crop, int missing) in MissingForOrders(ItemType.Crop))
        {
            int perPlot = DPlantDictionary.plants.TryGetValue(crop, out DMasterPlant? plant) ? Math.Max(plant.reapQty, 1) : 1;
            for (int k = 0; k < (missing + perPlot - 1) / perPlot; k++) yield return crop;
        }
    }
}
