/*
 * Checks how records with the shorter arrays of an earlier version are brought to the current
 * shape. EarlierRecord cuts a new game back; the tests then migrate it by loading a file, through
 * the handler's updater, or by calling PlayerDataMigration.Run directly. Array length is what
 * marks old data here, so tests choose lengths on purpose. Run takes the time as an argument,
 * which lets a test recognise the slots it creates.
 */
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Engine.Platform;
using Look = Brindlewick.Tests.Core.Save.Oracle.LookAlike;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Core.Save.Oracle;

namespace Brindlewick.Tests.Core.Save;

public class MigrationTests
{
    private static readonly DateTime Now = new(2026, 5, 1, 8, 15, 0, DateTimeKind.Local);

    /// <summary>A new game (5 × 5 farm, 3 achievements) cut back to the earlier version's arrays.</summary>
    private static DPlayerData EarlierRecord()
    {
        // Loads the fixture tables before the new game is created over them.
        TableFixture.Load();
        DPlayerData data = NewGame.Create(Now);
        data.ownedUtensils = [1, 0, 1, 1, 0];
        // Queue lengths 0 to 4 make each appliance recognisable after the array has grown.
        data.readyFoods = [.. Enumerable.Range(0, 5).Select(i => new Queue<int>(Enumerable.Repeat(1, i)))];
        data.kitchenSlots = data.kitchenSlots[..5];
        data.ownedKitchenSlots = [2, 1, 1, 3, 1];
        data.achievement = data.achievement[..2];
        // Eighteen entries, short of the current 21. Slots 0 and 5 are filled with values that
        // must move.
        data.equippedDecorations = Enumerable.Repeat(-1, 18).ToArray();
        data.equippedDecorations[0] = 3;
        data.equippedDecorations[5] = 7;
        data.noticeAutoFarmShow = false;
        data.tutorialcandyGift = false;
        data.autoReplantData = null!;
        return data;
    }

    [Fact]
    public void A_save_of_the_earlier_version_loads_migrated()
    {
        using var sandbox = new SaveSandbox();
        // Starts at 1, so the reset to 0 checked below can only come from the load.
        sandbox.Preferences.SetInt(CPlayerDataHandler.StoryPlayedKey, 1);
        DPlayerData earlier = EarlierRecord();
        // The record is copied to its look-alike type, which EarlierLayout writes in the old file
        // layout, so Load has to read real old bytes.
        File.WriteAllBytes(sandbox.SavePath, EarlierLayout.Write(GraphCopy.Copy<Look.DPlayerData>(earlier)));

        Assert.True(sandbox.Handler.Load());

        DPlayerData data = sandbox.Handler.data;
        Assert.Equal([1, 0, 1, 1, 0, 0, 0, 0], data.ownedUtensils);
        Assert.Equal([0, 1, 2, 3, 4, 0, 0, 0], data.readyFoods.Select(q => q.Count));
        // Slot 0 goes from 3 to 12 and slot 5 from 7 to 0, empty slots stay -1, and the three
        // added slots start at 0.
        Assert.Equal([12, -1, -1, -1, -1, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, 0, 0, 0], data.equippedDecorations);
        Assert.True(data.noticeAutoFarmShow);
        Assert.True(data.tutorialcandyGift);
        Assert.Equal(3, data.autoReplantData.Length);
        // Each of the three grids is 5 by 5, the size of the farm, and all zeros.
        Assert.All(data.autoReplantData, t => Assert.Equal(Enumerable.Repeat(new int[5], 5), t));
        Assert.Equal([2, 1, 1, 3, 1, 1, 1, 1], data.ownedKitchenSlots);
        Assert.Equal(3, data.achievement.Length);
        Assert.Equal(0, sandbox.Preferences.GetInt(CPlayerDataHandler.StoryPlayedKey, -1));
        foreach (string line in new[] { "owned utensil updated", "kitchen slots updated", "ready foods updated", "achievement updated", "equipped decoration updated", "auto replant data updated" })
            Assert.True(sandbox.Log.Contains(line), line);
    }

    [Fact]
    public void Migrating_the_live_record_asks_for_the_story_again_only_for_an_earlier_record()
    {
        using var sandbox = new SaveSandbox();
        sandbox.Preferences.SetInt(CPlayerDataHandler.StoryPlayedKey, 1);
        sandbox.Handler.Init();
        // Init made a current record, so this run has nothing to migrate and must leave the flag
        // at 1.
        sandbox.Handler.dataUpdater_ver1_1_4();
        Assert.Equal(1, sandbox.Preferences.GetInt(CPlayerDataHandler.StoryPlayedKey, -1));

        sandbox.Handler.data = EarlierRecord();
        sandbox.Handler.dataUpdater_ver1_1_4();

        Assert.Equal(0, sandbox.Preferences.GetInt(CPlayerDataHandler.StoryPlayedKey, -1));
        Assert.NotNull(sandbox.Handler.data.autoReplantData);
    }

    [Fact]
    public void A_record_migrated_twice_changes_once()
    {
        DPlayerData data = EarlierRecord();
        PlayerDataMigration.Run(data, 3, Now, new MemoryLog());
        byte[] once = SaveWriter.ToBytes(data);
        var log = new MemoryLog();

        // Runs a day later, so any time written again would change the bytes. The result is false
        // because the story need not be replayed.
        bool replay = PlayerDataMigration.Run(data, 3, Now.AddDays(1), log);

        Assert.False(replay);
        Assert.Empty(log.Lines);
        Assert.Equal(once, SaveWriter.ToBytes(data));
    }

    [Fact]
    public void Decoration_entries_of_the_current_length_are_never_remapped()
    {
        TableFixture.Load();
        DPlayerData data = NewGame.Create(Now);
        // Has the full 21 entries, with values an older array would have had moved, such as 3 in
        // slot 0.
        data.equippedDecorations = [3, 8, 10, 13, 7, 7, 10, 5, 4, 4, 4, 20, 9, 9, 9, 10, 3, 3, 1, 2, 3];
        // Cloned, since a change made inside the array would otherwise alter the expected values
        // too.
        int[] before = (int[])data.equippedDecorations.Clone();

        PlayerDataMigration.Run(data, 3, Now, new MemoryLog());

        Assert.Equal(before, data.equippedDecorations);
    }

    /// <summary>
    /// The new value depends on slot and old value together: 3 becomes 12 in slot 0 but stays 3 in
    /// slot 16. Slot 5 shows why one pass matters: 7 becomes 0, and 0 becomes 1, so a second pass
    /// would turn 7 into 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 12)]
    [InlineData(0, 1, 1)]
    [InlineData(3, 7, 5)]
    [InlineData(3, 9, 9)]
    [InlineData(5, 7, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(7, 5, 5)]
    [InlineData(11, 20, 23)]
    [InlineData(15, 10, 11)]
    [InlineData(16, 3, 3)]
    [InlineData(17, 0, 0)]
    public void An_old_decoration_position_moves_once_to_its_new_place(int slot, int old, int moved)
    {
        DPlayerData data = EarlierRecord();
        // Twenty entries still count as old, being one short; the last assertion checks the added
        // entry.
        data.equippedDecorations = Enumerable.Repeat(-1, 20).ToArray();
        data.equippedDecorations[slot] = old;

        PlayerDataMigration.Run(data, 3, Now, new MemoryLog());

        Assert.Equal(moved, data.equippedDecorations[slot]);
        // Nineteen empties left means that no other slot was touched.
        Assert.Equal(19, data.equippedDecorations[..20].Count(v => v == -1));
        Assert.Equal(0, data.equippedDecorations[20]);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(4, 6)]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void Kitchen_slots_keep_only_the_appliances_both_old_arrays_have(int owned, int lists)
    {
        DPlayerData data = EarlierRecord();
        // Counts start at 2, so a kept one cannot be mistaken for the default of 1.
        data.ownedKitchenSlots = Enumerable.Range(2, owned).ToArray();
        data.kitchenSlots = Enumerable.Range(0, lists).Select(_ => new List<DKitchenSlot> { new(Now), new(Now) }).ToArray();
        // Holds the old array, because Run puts a new one on the record; the lists kept must be
        // the same objects.
        List<DKitchenSlot>[] oldLists = data.kitchenSlots;
        // With 5 counts and 3 lists, only the first three appliances have both and are kept.
        int kept = Math.Min(owned, lists);

        PlayerDataMigration.Run(data, 3, Now.AddHours(1), new MemoryLog());

        Assert.Equal(8, data.ownedKitchenSlots.Length);
        Assert.Equal(8, data.kitchenSlots.Length);
        for (int i = 0; i < 8; i++)
        {
            if (i < kept)
            {
                Assert.Equal(i + 2, data.ownedKitchenSlots[i]);
                Assert.Same(oldLists[i], data.kitchenSlots[i]);
                continue;
            }
            // The remaining appliances start afresh with one idle slot, stamped with the time
            // given to Run, an hour after the old slots.
            Assert.Equal(1, data.ownedKitchenSlots[i]);
            DKitchenSlot slot = Assert.Single(data.kitchenSlots[i]);
            Assert.Equal((false, null, Now.AddHours(1)), (slot.isCooking, slot.food, slot.cookingStart));
        }
    }
}
