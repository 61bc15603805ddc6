using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Farm;

namespace Brindlewick.Tests.Farm;

public class FarmHarvestTests
{
    private static void Store(DPlayerData d, int itemId, int qty)
    {
        d.storageItem[d.storageItemId] = new CStorageItem(d.storageItemId, ItemType.Crop, itemId, qty);
        d.storageItemId++;
    }

    private static void Ripe(DPlayerData d, int i, int j, int crop, bool doubled = false)
    {
        var t = new CFarmTile(false, true, -i, -j, crop, DateTime.MinValue, true, true) { isDoubleGrowth = doubled };
        d.farmTile[i][j] = t;
    }

    /// <summary>
    /// One crop shelf (6 stacks, "MAXIMUM_ITEM_QUANTITY" 100). Carrots yield 2 (4 doubled). "others"
    /// entries of other crops hold 100 units each; "entry" is the carrots' last entry (−1 for none).
    /// </summary>
    [Theory]
    [InlineData(-1, 5, false, true, 2)]    // no entry, a stack free: a new entry
    [InlineData(-1, 6, false, false, 0)]   // no entry, every stack taken
    [InlineData(0, 6, false, false, 0)]    // an emptied entry is passed over, and then there is no room
    [InlineData(0, 5, false, true, 2)]     // an emptied entry is passed over: a new entry with the next id
    [InlineData(298, 3, false, true, 300)] // full store, the entry's last stack takes 98 + 2 = 100
    [InlineData(299, 3, false, false, 299)]
    [InlineData(300, 3, false, false, 300)] // its last stack is full
    [InlineData(296, 3, true, true, 300)]  // doubled: 96 + 4
    [InlineData(297, 3, true, false, 297)]
    [InlineData(150, 2, false, true, 152)] // room to spare
    public void A_harvest_goes_into_the_crop_shelves_only_within_their_room(int entry, int others, bool doubled, bool accepted, int carrotsAfter)
    {
        using var run = new FarmRun(d =>
        {
            for (int k = 0; k < others; k++) Store(d, 2 + k % 7, 100);
            if (entry >= 0) Store(d, 1, entry);
            Ripe(d, 0, 0, 1, doubled);
        });
        DPlayerData d = FarmRun.Data;
        int entries = d.storageItem.Count, nextId = d.storageItemId;
        run.TapTile(0, 0);

        Assert.Equal(!accepted, d.farmTile[0][0].isOccupied);
        int carrots = d.storageItem.Values.Where(s => s.itemId == 1 && s.qty > 0).Sum(s => s.qty);
        Assert.Equal(carrotsAfter, carrots);
        bool newEntry = accepted && entry <= 0;
        Assert.Equal(entries + (newEntry ? 1 : 0), d.storageItem.Count);
        Assert.Equal(nextId + (newEntry ? 1 : 0), d.storageItemId);
        if (newEntry) Assert.Equal(nextId, d.storageItem.Values.Last().id);
        if (accepted)
        {
            Assert.False(d.farmTile[0][0].isDoubleGrowth);
            Assert.Equal(1, d.farmTile[0][0].plant!.id); // the plot keeps its last plant, both flags off
            Assert.False(d.farmTile[0][0].plant!.isReady || d.farmTile[0][0].plant!.isGrowing);
            return;
        }
        Assert.Equal(FarmKeys.LineBreaks(DLanguage.getText(FarmKeys.StorageFull)), run.OpenBoxText());
        Assert.True(run.Run.SavedRecord().farmTile[0][0].plant!.isReady);
        run.Answer(yes: true);
        run.Run.WaitForScene(SceneNames.Pantry);
    }

    [Fact]
    public void Harvest_all_takes_what_fits_leaves_the_rest_ripe_and_asks_about_the_pantry_once()
    {
        using var run = new FarmRun(d =>
        {
            for (int k = 0; k < 5; k++) Store(d, 2 + k, 100);
            Ripe(d, 0, 0, 1);
            Ripe(d, 0, 1, 7);
            Ripe(d, 2, 2, 8);
        });
        DPlayerData d = FarmRun.Data;
        run.Farm.autoReapPrompt();
        Assert.False(d.farmTile[0][0].isOccupied);
        Assert.True(d.farmTile[0][1].isOccupied && d.farmTile[2][2].isOccupied);
        run.Host.Step();
        run.Host.Step(); // a second refused plot in the same pass opens no second box
        Assert.Equal(FarmKeys.LineBreaks(DLanguage.getText(FarmKeys.StorageFull)), run.OpenBoxText());
        Assert.Equal(2, run.Farm.checkReapCarrot());
    }

    /// <summary>A full field harvested at once sends its fly-outs from crops far apart, and they reach the pantry one by one.</summary>
    [Fact]
    public void Harvest_all_of_a_full_field_spreads_its_fly_outs_and_lands_them_one_after_another()
    {
        using var run = new FarmRun(d =>
        {
            for (int i = 0; i < 5; i++)
                for (int j = 0; j < 5; j++) Ripe(d, i, j, 1 + (i + j) % 3);
        });
        SFarmHandler farm = run.Farm;
        farm.autoReapPrompt();
        int slots = farm.reapedPlantImage.Length;
        var held = new Vector2?[slots];
        var last = new Vector2?[slots];
        var landedAt = new List<int>();
        for (int frame = 0; frame < 300; frame++)
        {
            run.Host.Step();
            for (int s = 0; s < slots; s++)
            {
                RectTransform r = farm.reapedPlantImage[s].RectTransform;
                bool up = r.GameObject.ActiveSelf;
                if (up && last[s] == r.AnchoredPosition && held[s] == null) held[s] = r.AnchoredPosition; // risen, holding still
                if (!up && last[s] != null) landedAt.Add(frame);
                last[s] = up ? r.AnchoredPosition : null;
            }
        }
        Assert.All(held, h => Assert.NotNull(h));
        for (int a = 0; a < slots; a++)
            for (int b = a + 1; b < slots; b++)
                Assert.True(Vector2.Distance(held[a]!.Value, held[b]!.Value) > 120, $"fly-outs {a} and {b} hold {Vector2.Distance(held[a]!.Value, held[b]!.Value)} apart");
        Assert.Equal(slots, landedAt.Count);
        Assert.All(landedAt.Zip(landedAt.Skip(1)), p => Assert.True(p.Second - p.First >= 12, $"landed at frames {string.Join(", ", landedAt)}"));
    }
}
