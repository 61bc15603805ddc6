/*
 * Drives the save handler against real files in a sandbox folder: a first start, a round trip, a
 * value out of range and two ways for a write to fail. The failures are staged with the file
 * system itself, by a file where the data folder belongs or a folder where the temporary file
 * belongs. Each test builds its own sandbox, so none depends on another.
 */
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;

namespace Brindlewick.Tests.Core.Save;

public class SaveHandlerTests
{
    [Fact]
    public void A_first_start_writes_a_new_game_at_once()
    {
        using var sandbox = new SaveSandbox();

        // False means that no save was loaded, yet the handler now holds a new game and has
        // written it.
        Assert.False(sandbox.Handler.Load());

        Assert.True(File.Exists(sandbox.SavePath));
        GraphAssert.Equal(NewGame.Create(sandbox.Clock.Now), sandbox.Handler.data);
        GraphAssert.Equal(sandbox.Handler.data, SaveReader.Read(File.ReadAllBytes(sandbox.SavePath)));
        Assert.Empty(sandbox.SetAside());
    }

    [Fact]
    public void A_saved_game_loads_back_unchanged()
    {
        using var sandbox = new SaveSandbox(shippedTables: true);
        sandbox.Handler.Load();
        sandbox.Handler.data = LateGameRecord.Create();
        sandbox.Handler.Save();
        byte[] written = File.ReadAllBytes(sandbox.SavePath);

        // A second handler on the same folder has only the file to go by.
        var next = new CPlayerDataHandler(sandbox.Platform);

        Assert.True(next.Load());
        GraphAssert.Equal(LateGameRecord.Create(), next.data);
        // Loading and writing again gives the same bytes, so repeated saves do not drift.
        Assert.Equal(written, SaveWriter.ToBytes(next.data));
        Assert.Empty(sandbox.SetAside());
        Assert.False(sandbox.Log.Contains("mended"));
    }

    [Fact]
    public void More_plates_in_use_than_owned_are_cut_to_the_plates_there_are()
    {
        using var sandbox = new SaveSandbox(shippedTables: true);
        DPlayerData record = LateGameRecord.Create();
        // Two more than the 18 plates there are; the surplus is cut and the load still succeeds.
        record.ownedPlatesTotal = 20;
        File.WriteAllBytes(sandbox.SavePath, SaveWriter.ToBytes(record));

        Assert.True(sandbox.Handler.Load());

        Assert.Equal(18, sandbox.Handler.data.ownedPlatesTotal);
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_next_save_writes_the_change()
    {
        using var sandbox = new SaveSandbox();
        string blocked = Path.Combine(sandbox.Folder, "blocked");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var handler = new CPlayerDataHandler(new Brindlewick.Engine.Platform.PlatformServices
        {
            Log = sandbox.Log,
            TextResources = sandbox.Platform.TextResources,
            Clock = sandbox.Clock,
            Random = sandbox.Platform.Random,
            Preferences = sandbox.Preferences,
            Browser = sandbox.Platform.Browser,
            DataFolder = blocked,
        });
        handler.Init();
        handler.data.money = 250;

        handler.Save();

        Assert.True(sandbox.Log.Contains("could not be written"));
        Assert.Equal(250, handler.data.money);
        // With the blocking file gone the folder can be made, and the save holds the amount kept
        // in memory since the failed write.
        File.Delete(blocked);
        handler.Save();
        Assert.Equal(250, SaveReader.Read(File.ReadAllBytes(handler.FilePath)).money);
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_previous_save_whole()
    {
        using var sandbox = new SaveSandbox();
        sandbox.Handler.Load();
        byte[] before = File.ReadAllBytes(sandbox.SavePath);
        // A folder under the temporary name makes the write fail before the real file is replaced.
        Directory.CreateDirectory(sandbox.SavePath + ".tmp");
        sandbox.Handler.data.money = 999;

        sandbox.Handler.Save();

        Assert.True(sandbox.Log.Contains("could not be written"));
        Assert.Equal(before, File.ReadAllBytes(sandbox.SavePath));
        Assert.Equal(0, SaveReader.Read(before).money);
    }
}
