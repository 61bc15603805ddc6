using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;

namespace Brindlewick.Tests.Core.Save;

/// <summary>
/// Records as the game writes them load back as they are. How far ahead of the clock a saved timer may lie:
/// within its full length, a queued recipe's counted with the queue before it.
/// </summary>
public class WrittenRecordTests
{
    private static DMasterFoods Recipe(int id) => DFoodsDictionary.foods[id];

    /// <summary>Three recipes of 60, 120 and 180 s queued on the first appliance, the first started now.</summary>
    private static void Queue(DPlayerData d, DateTime now)
    {
        var slots = new List<DKitchenSlot>();
        DateTime start = now;
        foreach (int id in new[] { 1, 2, 3 })
        {
            slots.Add(new DKitchenSlot(now) { isCooking = true, food = Recipe(id), cookingStart = start });
            start = start.AddSeconds(Recipe(id).cookTime);
        }
        d.kitchenSlots[0] = slots;
    }

    [Fact]
    public void A_queue_of_recipes_loads_back_with_each_start_where_the_one_before_it_ends()
    {
        using var sandbox = new SaveSandbox(shippedTables: true);
        DPlayerData record = NewGame.Create(sandbox.Clock.Now);
        Queue(record, sandbox.Clock.Now);
        File.WriteAllBytes(sandbox.SavePath, SaveWriter.ToBytes(record));

        Assert.True(sandbox.Handler.Load());

        Assert.Equal([sandbox.Clock.Now, sandbox.Clock.Now.AddSeconds(60), sandbox.Clock.Now.AddSeconds(180)],
            sandbox.Handler.data.kitchenSlots[0].Select(s => s.cookingStart!.Value));
        Assert.False(sandbox.Log.Contains("mended"));
    }

    [Fact]
    public void A_harvested_plot_keeps_its_last_crop_through_a_load()
    {
        using var sandbox = new SaveSandbox(shippedTables: true);
        DPlayerData record = NewGame.Create(sandbox.Clock.Now);
        record.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, sandbox.Clock.Now, false, false) { isOccupied = false };
        File.WriteAllBytes(sandbox.SavePath, SaveWriter.ToBytes(record));

        Assert.True(sandbox.Handler.Load());

        Assert.Equal(1, sandbox.Handler.data.farmTile[0][0].plant!.id);
        Assert.False(sandbox.Log.Contains("mended"));
        Assert.Empty(sandbox.SetAside());
    }

    [Fact]
    public void A_save_after_the_clock_was_set_back_writes_every_timer_within_its_full_length()
    {
        using var sandbox = new SaveSandbox(shippedTables: true);
        sandbox.Handler.Load();
        DPlayerData d = sandbox.Handler.data;
        DateTime then = sandbox.Clock.Now;
        d.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, then, true, false);
        double candyWait = 60.0 * DConstants.get(SMoney.WaitTimeKey);
        d.candyMachine = then.AddSeconds(candyWait);
        Queue(d, then);
        sandbox.Handler.Save();
        Assert.Equal(File.ReadAllBytes(sandbox.SavePath), SaveWriter.ToBytes(d));

        sandbox.Clock.Advance(TimeSpan.FromDays(-1));
        DateTime now = sandbox.Clock.Now;
        sandbox.Handler.Save();

        DPlayerData saved = SaveReader.Read(File.ReadAllBytes(sandbox.SavePath));
        Assert.Equal(now, saved.farmTile[0][0].plant!.plantTime);
        Assert.Equal(now.AddSeconds(candyWait), saved.candyMachine);
        // The queue keeps its order: each recipe starts when the one before it ends.
        Assert.Equal([now, now.AddSeconds(60), now.AddSeconds(180)], saved.kitchenSlots[0].Select(s => s.cookingStart!.Value));
        Assert.True(sandbox.Log.Contains("Before saving: planting far in the future"));
        // What was written is what a load gives back: nothing is left for it to mend.
        var next = new CPlayerDataHandler(sandbox.Platform);
        Assert.True(next.Load());
        Assert.Equal(File.ReadAllBytes(sandbox.SavePath), SaveWriter.ToBytes(next.data));
    }
}
