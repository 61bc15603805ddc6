/*
 * Checks that ids missing from the loaded tables pass through a load and a save unchanged. The
 * result is read back from the file with SaveReader, so it shows what was written, not what the
 * handler holds.
 */
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Home;

namespace Brindlewick.Tests.Core.Save;

public class UnknownIdTests
{
    // A decoration and a plate of a build with more items than these tables.
    private static readonly int[] LaterItems = [100_000, 100_001];

    [Fact]
    public void Owned_ids_the_tables_do_not_hold_survive_a_load_and_a_save_and_play_ignores_them()
    {
        using var sandbox = new SaveSandbox(shippedTables: true);
        DPlayerData record = LateGameRecord.Create();
        int known = record.ownedDecorations.Count;
        record.ownedDecorations.AddRange(LaterItems);
        File.WriteAllBytes(sandbox.SavePath, SaveWriter.ToBytes(record));

        Assert.True(sandbox.Handler.Load());
        Assert.Empty(sandbox.SetAside());
        sandbox.Handler.Save();

        List<int> saved = SaveReader.Read(File.ReadAllBytes(sandbox.SavePath)).ownedDecorations;
        // The unknown ids were appended last, so this also checks their place in the list.
        Assert.Equal(LaterItems, saved.TakeLast(2));
        Assert.Equal(known, SJournal.ownedKnownDecorations(sandbox.Handler.data));
    }
}
