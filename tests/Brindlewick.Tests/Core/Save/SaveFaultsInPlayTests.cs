using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Farm;
using Brindlewick.Tests.Farm;

namespace Brindlewick.Tests.Core.Save;

/// <summary>
/// The disk fails while the player harvests on the farm: the game says so once, play goes on, and the
/// first save after the disk recovers holds everything done meanwhile.
/// </summary>
public class SaveFaultsInPlayTests
{
    public enum Fault { FullDisk, UnwritableFolder }

    // The save goes to a temporary file first. A link from that name to /dev/full fails the write with
    // "no space left on device" (the failed save deletes the link, so it is laid again after every
    // write while the disk is full); a folder of that name refuses the write as a folder the game may
    // not write in does (file permissions would not stop a test run as root).
    private static void Break(string dataFolder, Fault fault)
    {
        string temporary = Path.Combine(dataFolder, "PlayerData.dat.tmp");
        if (fault == Fault.FullDisk) { if (!File.Exists(temporary)) File.CreateSymbolicLink(temporary, "/dev/full"); }
        else Directory.CreateDirectory(temporary);
    }

    private static void Clear(string dataFolder)
    {
        string temporary = Path.Combine(dataFolder, "PlayerData.dat.tmp");
        if (Directory.Exists(temporary)) Directory.Delete(temporary);
        else File.Delete(temporary);
    }

    private static int Carrots(DPlayerData d) => d.storageItem.Values.Where(s => s.itemType == ItemType.Crop && s.itemId == 1).Sum(s => s.qty);

    [Theory]
    [InlineData(Fault.FullDisk, "The disk is full.")]
    [InlineData(Fault.UnwritableFolder, "does not allow writing")]
    public void A_failing_disk_is_told_once_play_goes_on_and_the_first_save_after_it_recovers_holds_it_all(Fault fault, string reason)
    {
        if (fault == Fault.FullDisk && !File.Exists("/dev/full")) return;
        using var run = new FarmRun(d =>
        {
            for (int j = 0; j < 3; j++) d.farmTile[0][j] = new CFarmTile(false, true, 0, -j, 1, DateTime.MinValue, true, true);
        });
        string folder = run.Host.DataFolder;
        int carrotsBefore = Carrots(FarmRun.Data);

        bool broken = true;
        CPlayerDataHandler.instance.written = _ => { if (broken) Break(folder, fault); };
        Break(folder, fault);
        run.TapTile(0, 0);
        run.Host.Step(2);
        SSaveNotice notice = SSaveNotice.instance!;
        Assert.True(notice.isShown, "the failed save is told");
        Assert.Contains(reason, notice.reasonText.Content, StringComparison.Ordinal);
        Assert.True(run.Run.SavedRecord().farmTile[0][0].plant!.isReady, "the file keeps the last good save");
        run.Host.Click("Save Notice OK");
        Assert.False(notice.isShown);

        run.TapTile(0, 1);
        run.Host.Step(2);
        Assert.False(FarmRun.Data.farmTile[0][1].plant!.isReady, "the farm still harvests");
        Assert.False(notice.isShown, "a run of failed saves is told once");
        Assert.NotNull(CPlayerDataHandler.instance.saveProblem);

        broken = false;
        Clear(folder);
        run.TapTile(0, 2);
        run.Host.Step(2);
        Assert.Null(CPlayerDataHandler.instance.saveProblem);
        DPlayerData saved = run.Run.SavedRecord();
        Assert.All(saved.farmTile[0][..3], t => Assert.False(t.plant!.isReady));
        Assert.True(Carrots(saved) > carrotsBefore);
        Assert.Equal(Carrots(FarmRun.Data), Carrots(saved));
        Assert.Equal(Brindlewick.Core.SceneNames.Farm, run.Run.Scene);
    }
}
