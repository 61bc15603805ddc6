/*
 * Drives the game into failing saves and checks what the player is told. One test links the
 * temporary save name to a full device, the other puts a folder there; after a save the host is
 * stepped so that the notice can follow the handler's result. In both the game must go on, to the
 * language choice or to the home scene.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class SaveNoticeTests
{
    // The save is written to a temporary file first; pointing that name at /dev/full makes the
    // write fail with "no space left on device", as on a full disk.
    private static void FillDisk(GameRun run)
    {
        string temporary = Path.Combine(run.Host.DataFolder, "PlayerData.dat.tmp");
        // CreateSymbolicLink throws when the name is taken, so a link still in place is kept.
        if (!File.Exists(temporary)) File.CreateSymbolicLink(temporary, "/dev/full");
    }

    [Fact]
    public void A_full_disk_keeps_the_game_running_and_tells_the_player_once_per_run_of_failed_saves()
    {
        // On a system without /dev/full the test returns here and passes without checking
        // anything.
        if (!File.Exists("/dev/full")) return;
        using var run = new GameRun();
        FillDisk(run);
        run.Launch();
        run.Host.Step(2);

        SSaveNotice notice = SSaveNotice.instance!;
        Assert.True(notice.isShown, "the new game could not be written");
        Assert.Equal("The disk is full.\nThe game goes on and tries again at the next save.", notice.reasonText.Content);
        Assert.Contains("Progress cannot be saved", run.Host.DrawnTexts());
        run.Host.Click("Save Notice OK");
        Assert.False(notice.isShown);

        FillDisk(run);
        CPlayerDataHandler.instance.data.money = 75;
        CPlayerDataHandler.instance.Save();
        run.Host.Step(2);
        Assert.False(notice.isShown, "the same run of failures is told once");

        // Nothing is cleared away before this save, so it also shows that the failed one left no
        // link blocking the temporary name. That is why FillDisk is called again before the next
        // failure.
        CPlayerDataHandler.instance.Save();
        Assert.Null(CPlayerDataHandler.instance.saveProblem);
        Assert.Equal(75, SaveReader.Read(File.ReadAllBytes(CPlayerDataHandler.instance.FilePath)).money);
        // Gives the notice a frame in which saveProblem is null, so that the next failure starts a
        // new run.
        run.Host.Step();

        FillDisk(run);
        CPlayerDataHandler.instance.Save();
        run.Host.Step();
        Assert.True(notice.isShown, "a new failure after a good save is told again");
        // File.Delete does nothing when the file is missing, so this works whether or not the
        // failed save removed the link.
        File.Delete(Path.Combine(run.Host.DataFolder, "PlayerData.dat.tmp"));
        CPlayerDataHandler.instance.Save();
        run.Host.Step();
        Assert.False(notice.isShown, "a good save takes the notice away without a tap");
        run.Host.Advance(3);
        Assert.Equal(SceneNames.Splash, run.Scene);
        Assert.True(run.Find<Brindlewick.Engine.Camera>("Language Camera").Enabled, "the game went on to the language choice");
    }

    [Fact]
    public void A_folder_that_refuses_the_save_is_told_in_a_players_words_and_the_game_goes_on()
    {
        using var run = new GameRun();
        run.ReturningPlayer();
        // Something the save cannot replace stands where it writes, as in a folder made read-only.
        Directory.CreateDirectory(Path.Combine(run.Host.DataFolder, "PlayerData.dat.tmp"));
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        Assert.False(SSaveNotice.instance!.isShown, "loading writes nothing");

        run.Host.Click("Start Over Button");
        run.Host.Step(2);
        Assert.True(SSaveNotice.instance.isShown);
        Assert.StartsWith("The game's folder does not allow writing.", SSaveNotice.instance.reasonText.Content);
        // A system error message often names the path, so this guards against passing such a text
        // on to the player.
        Assert.DoesNotContain(run.Host.DataFolder, SSaveNotice.instance.reasonText.Content);
        Assert.Equal(SceneNames.Start, run.Scene);
        run.Host.Click("Start Button");
        run.WaitForScene(SceneNames.Home, 120);
    }
}
