/*
 * Tests the cloud copy of the save: reading it, writing it, and swapping it in for the local
 * progress. Read opens the saved game and puts an accepted copy in tempData, Save stamps and
 * writes the live record, and Load replaces the live record with tempData. A Save needs an earlier
 * Read, and both finish some frames after the call, so tests step the host before checking
 * results. Damage tests write bytes straight into the cloud file and check that the local record
 * stays in place.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class CloudCopyTests
{
    private static CCloudDataHandler Cloud => CCloudDataHandler.instance!;
    private static DPlayerData Data => CPlayerDataHandler.instance.data;

    /// <summary>
    /// Starts a run with the clock held still, so the date and time stamps a save writes can be
    /// compared exactly. Without a time given, the clock keeps the moment it had.
    /// </summary>
    private static GameRun Started(DateTime? at = null)
    {
        GameRun run = MoneyTests.AtPlace();
        run.Host.ClockFollowsFrames = false;
        if (at is DateTime time) run.Host.Clock.Now = time;
        return run;
    }

    /// <summary>
    /// Where the host's game services keep the saved game. Tests that write here before any cloud
    /// save must create the folder first.
    /// </summary>
    private static string CloudFile(GameRun run) => Path.Combine(run.Host.GameServices.Folder, CCloudDataHandler.SavedGameName + ".savedgame");

    /// <summary>
    /// Read only starts the request; three frames let it finish before a test looks at tempData.
    /// </summary>
    private static void ReadNow(GameRun run)
    {
        Cloud.Read();
        run.Host.Step(3);
    }

    [Fact]
    public void A_cloud_save_stamps_the_record_writes_the_save_bytes_and_reports_written()
    {
        using GameRun run = Started(new DateTime(2025, 2, 3, 14, 5, 9));
        // This first read finds no copy, but it opens the saved game, without which the Save below
        // would fail.
        ReadNow(run);
        Assert.Null(Cloud.tempData);
        Data.money = 4321;

        Cloud.Save();
        // The stamps are day/month/year and a twelve-hour time without a marker, so 14:05:09 on 3
        // February becomes 03/02/25 and 02:05:09.
        Assert.Equal(("03/02/25", "02:05:09"), (Data.cloudSaveDate, Data.cloudSaveTime));
        Assert.Equal(CloudSaveStatus.Writing, Cloud.saveStatus);
        // The local save already carries the new stamp while the cloud write is still pending,
        // which lets the two files match byte for byte later.
        Assert.Equal("02:05:09", run.SavedRecord().cloudSaveTime);
        run.Host.Step(3);

        Assert.Equal(CloudSaveStatus.Written, Cloud.saveStatus);
        Assert.Equal(File.ReadAllBytes(CPlayerDataHandler.instance.FilePath), File.ReadAllBytes(CloudFile(run)));
        // A finished write also makes the written record the copy on offer, with no further Read.
        Assert.Equal(4321, Cloud.tempData!.money);
    }

    [Fact]
    public void A_failed_write_restores_the_earlier_stamps_saves_them_and_reports_failed()
    {
        using GameRun run = Started(new DateTime(2025, 2, 3, 9, 0, 0));
        // Earlier stamps are set so the test can see them come back. Keeping the new ones would
        // claim a cloud save that never happened.
        Data.cloudSaveDate = "01/01/25";
        Data.cloudSaveTime = "08:00:00";
        ReadNow(run);
        run.Host.GameServices.FailNextWrite = "no space left";

        Cloud.Save();
        run.Host.Step(3);

        Assert.Equal(CloudSaveStatus.Failed, Cloud.saveStatus);
        // The restored stamps must reach the disk too, as Save had already written the new ones
        // there.
        DPlayerData saved = run.SavedRecord();
        Assert.Equal(("01/01/25", "08:00:00"), (saved.cloudSaveDate, saved.cloudSaveTime));
        Assert.True(run.Host.Log.Contains("Writing saved game data failed with error: no space left"));
    }

    [Fact]
    public void A_cloud_save_with_no_saved_game_open_writes_nothing_and_reports_failed()
    {
        using GameRun run = Started(new DateTime(2025, 2, 3, 9, 0, 0));
        // No Read came first, so the call fails at once, before any frame, and leaves the stamps
        // null in memory and on disk.
        Cloud.Save();

        Assert.Equal(CloudSaveStatus.Failed, Cloud.saveStatus);
        Assert.Null(Data.cloudSaveDate);
        Assert.Null(run.SavedRecord().cloudSaveDate);
        run.Host.Step(3);
        Assert.False(File.Exists(CloudFile(run)));
        Assert.True(run.Host.Log.Contains("You must open the saved game before writing to it."));
    }

    [Fact]
    public void Load_without_a_copy_read_does_nothing()
    {
        using GameRun run = Started();
        // Kept to compare by reference: Load with nothing read must not even swap in an equal
        // record.
        DPlayerData live = Data;
        ReadNow(run);
        Cloud.Load();
        run.Host.Step();
        Assert.Same(live, Data);
        Assert.Equal(SceneNames.Pantry, run.Scene);
    }

    [Fact]
    public void A_saved_then_loaded_copy_replaces_the_record_keeps_the_local_one_as_a_backup_and_restarts_at_the_splash()
    {
        using GameRun run = Started();
        Data.money = 1000;
        Data.candy = 7;
        ReadNow(run);
        Cloud.Save();
        run.Host.Step(3);
        // The local game moves on after the cloud save, so the two records differ and the test can
        // tell which one ends up live and which in the backup.
        Data.money = 2;
        Data.tutorialState = 55;
        CPlayerDataHandler.instance.Save();

        ReadNow(run);
        // The copy read back is a separate object, so playing on does not alter it before Load.
        Assert.NotSame(Data, Cloud.tempData);
        Assert.Equal(1000, Cloud.tempData!.money);
        Cloud.Load();
        run.Host.Step();

        Assert.Equal(SceneNames.Splash, run.Scene);
        // The tutorial state returns to the 0 it had when the cloud copy was written; the 55
        // survives only in the backup.
        Assert.Equal((1000, 7, 0), (Data.money, Data.candy, Data.tutorialState));
        Assert.Equal(1000, run.SavedRecord().money);
        DPlayerData backup = SaveReader.Read(File.ReadAllBytes(CPlayerDataHandler.instance.BackupPath));
        Assert.Equal((2, 55), (backup.money, backup.tutorialState));
        // The run's controllers survive the restart: one of each, holding the loaded record.
        run.Host.Step(2);
        Assert.Single(run.Host.Engine.Objects.FindAll<SMoney>());
        Assert.Single(run.Host.Engine.Objects.FindAll<CCloudDataHandler>());
    }

    [Fact]
    public void A_copy_is_not_loaded_when_the_local_progress_cannot_be_backed_up()
    {
        using GameRun run = Started();
        ReadNow(run);
        Cloud.Save();
        run.Host.Step(3);
        ReadNow(run);
        DPlayerData live = Data;
        // A folder sitting at the backup's path makes writing that file fail, which forces the
        // error without touching permissions.
        Directory.CreateDirectory(CPlayerDataHandler.instance.BackupPath);

        Cloud.Load();
        run.Host.Step();
        // With no backup possible, Load must give up before changing anything: same record object,
        // same scene.
        Assert.Same(live, Data);
        Assert.Equal(SceneNames.Pantry, run.Scene);
        Assert.True(run.Host.Log.Contains("could not be backed up"));
    }

    /// <summary>
    /// Garbage and Truncated are not readable as a save. NotPlayable is well formed but holds a
    /// farm the game cannot use, and ForeignTypes is a valid stream of types that are not the
    /// game's.
    /// </summary>
    public enum Damage { Garbage, Truncated, NotPlayable, ForeignTypes }

    [Theory]
    [InlineData(Damage.Garbage, false)]
    [InlineData(Damage.Truncated, false)]
    [InlineData(Damage.NotPlayable, false)]
    [InlineData(Damage.Garbage, true)]
    [InlineData(Damage.NotPlayable, true)]
    [InlineData(Damage.ForeignTypes, false)]
    [InlineData(Damage.ForeignTypes, true)]
    public void A_damaged_cloud_copy_is_refused_kept_aside_and_a_good_copy_read_before_stays_on_offer(Damage damage, bool goodCopyFirst)
    {
        using GameRun run = Started();
        Data.money = 300;
        CPlayerDataHandler.instance.Save();
        // Valid save bytes, taken so that Truncated is the first half of a real save.
        byte[] good = SaveWriter.ToBytes(Data);
        Directory.CreateDirectory(run.Host.GameServices.Folder);
        DPlayerData? offered = null;
        if (goodCopyFirst)
        {
            // A second record with 777 gold, distinct from the local 300, so it is clear later
            // whose money is live.
            DPlayerData other = NewGame.Create(run.Host.Clock.Now);
            other.money = 777;
            File.WriteAllBytes(CloudFile(run), SaveWriter.ToBytes(other));
            ReadNow(run);
            offered = Cloud.tempData;
            Assert.Equal(777, offered!.money);
        }
        byte[] bytes = damage switch
        {
            Damage.Garbage => [0x00, 0x01, 0x02, 0xFF, 0x10],
            Damage.Truncated => good[..(good.Length / 2)],
            // A well-formed stream of the platform's types, as a hostile copy would carry for a reader that builds whatever it names.
            Damage.ForeignTypes => Save.Oracle.BinaryFormatterOracle.Write(new System.Collections.Hashtable { ["payload"] = new List<string> { "run me" } }),
            _ => Unplayable(),
        };
        File.WriteAllBytes(CloudFile(run), bytes);
        DPlayerData live = Data;

        // The same bad file is read twice, yet exactly one refused file may be kept below, so
        // repeated reads must not pile up duplicates.
        ReadNow(run);
        ReadNow(run);
        // When no good copy came first, offered is null and this asserts that tempData is null as
        // well.
        Assert.Same(offered, Cloud.tempData);
        Assert.True(run.Host.Log.Contains("The saved game's data was refused; the local progress stays."));
        string kept = Assert.Single(Directory.GetFiles(run.Host.DataFolder, "PlayerData.dat." + CCloudDataHandler.RefusedLabel + "-*"));
        // The refused copy is kept byte for byte, so nothing in it is lost by the refusal.
        Assert.Equal(bytes, File.ReadAllBytes(kept));

        // Load acts on whatever is on offer: the earlier good copy with 777 gold, or nothing, in
        // which case the local record and scene must be untouched.
        Cloud.Load();
        run.Host.Step();
        if (goodCopyFirst)
        {
            Assert.Equal(777, Data.money);
            return;
        }
        Assert.Same(live, Data);
        Assert.Equal(300, run.SavedRecord().money);
        Assert.Equal(SceneNames.Pantry, run.Scene);
    }

    /// <summary>
    /// Builds a record that serialises properly but has one farm row cut to two entries, so only a
    /// check of the contents can reject it.
    /// </summary>
    private static byte[] Unplayable()
    {
        DPlayerData copy = NewGame.Create(DateTime.Now);
        copy.farmTile[1] = copy.farmTile[1][..2];
        return SaveWriter.ToBytes(copy);
    }

    [Fact]
    public void A_cloud_copy_goes_through_the_plate_clamp_of_the_save_file()
    {
        using GameRun run = Started();
        DPlayerData copy = NewGame.Create(run.Host.Clock.Now);
        // An excess plate count is lowered to DPlayerData.PlateCount rather than refused, so the
        // rest of the copy stays usable.
        copy.ownedPlatesTotal = 40;
        Directory.CreateDirectory(run.Host.GameServices.Folder);
        File.WriteAllBytes(CloudFile(run), SaveWriter.ToBytes(copy));

        ReadNow(run);
        Assert.Equal(DPlayerData.PlateCount, Cloud.tempData!.ownedPlatesTotal);
    }

    [Fact]
    public void A_never_written_saved_game_reads_as_no_copy()
    {
        using GameRun run = Started();
        Directory.CreateDirectory(run.Host.GameServices.Folder);
        // An existing file of zero bytes counts as a saved game never written to, which differs
        // from a damaged one: no copy on offer, only a log line.
        File.WriteAllBytes(CloudFile(run), []);
        ReadNow(run);
        Assert.Null(Cloud.tempData);
        Assert.True(run.Host.Log.Contains("The saved game has no data!"));
    }
}
