using Brindlewick.Core.Save.Format;
using Brindlewick.Engine.Platform;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core.Save;

/// <summary>
/// Owns the live player record: loads it at start (a new game when there is no readable save),
/// migrates records of earlier versions and writes the whole record whenever asked. The data
/// folder, log, clock and preferences come from the platform services it is given.
/// </summary>
public sealed class CPlayerDataHandler
{
    public const string StoryPlayedKey = "StoryPlayed";

    private readonly PlatformServices platform;
    private readonly SaveFileStore store;

    /// <summary>The handler of the running game, on the engine's platform services.</summary>
    public static CPlayerDataHandler instance
    {
        get => field ??= new CPlayerDataHandler();
        set;
    }

    public CPlayerDataHandler() : this(GameEngine.Current.Platform)
    {
    }

    public CPlayerDataHandler(PlatformServices platform)
    {
        this.platform = platform;
        store = new SaveFileStore(platform.DataFolder, fileName, platform.Log);
    }

    public readonly string fileName = "PlayerData.dat";

    /// <summary>The live record; every subsystem changes it in place and then calls <see cref="Save"/>.</summary>
    public DPlayerData data = null!;

    public string FilePath => store.Path;

    /// <summary>
    /// Reads the save. True when a record was read; false when a new game was made and written,
    /// because there was no file, or neither it nor the previous good save could be used (such
    /// files are first moved aside). A save that lost members to damage gives way to the previous
    /// good save; without one it loads mended, its file as it was kept beside it.
    /// </summary>
    public bool Load()
    {
        SaveFileStore.ReadOutcome outcome = store.TryRead(out byte[] bytes);
        if (outcome == SaveFileStore.ReadOutcome.Missing)
        {
            NewGameSaved();
            return false;
        }
        DPlayerData? record = null;
        bool replayStory = false;
        IReadOnlyList<string> repairs = [], missing = [];
        if (outcome == SaveFileStore.ReadOutcome.Read)
            record = Read(bytes, "save " + store.Path, out replayStory, out repairs, out missing);
        if (record != null && missing.Count == 0)
        {
            Use(bytes, record, replayStory, repairs);
            return true;
        }
        if (TryPrevious(record == null ? SaveFileStore.UnreadableLabel : SaveFileStore.DamagedLabel)) return true;
        if (record != null)
        {
            Use(bytes, record, replayStory, repairs);
            return true;
        }
        store.MoveAside(platform.Clock.Now);
        NewGameSaved();
        return false;
    }

    private void NewGameSaved()
    {
        Init();
        Save();
    }

    // A save read whole is the good copy the next write keeps; a mended one is kept as it was
    // beside the mended record, in case a mend took more than the damage.
    private void Use(byte[] bytes, DPlayerData record, bool replayStory, IReadOnlyList<string> repairs)
    {
        if (repairs.Count > 0) store.KeepCopy(bytes, RepairedLabel, platform.Clock.Now);
        else store.CurrentIsGood = true;
        Adopt(record, replayStory);
        if (repairs.Count > 0) Save();
    }

    /// <summary>Loads the previous good save in place of a damaged one, which is kept aside under <paramref name="label"/>.</summary>
    private bool TryPrevious(string label)
    {
        var previous = new SaveFileStore(Path.GetDirectoryName(store.Path)!, Path.GetFileName(store.PreviousPath), platform.Log);
        SaveFileStore.ReadOutcome outcome = previous.TryRead(out byte[] bytes);
        if (outcome == SaveFileStore.ReadOutcome.Missing) return false;
        bool replayStory = false;
        IReadOnlyList<string> missing = [];
        DPlayerData? record = outcome == SaveFileStore.ReadOutcome.Read
            ? Read(bytes, "previous save " + previous.Path, out replayStory, out _, out missing) : null;
        if (record == null || missing.Count > 0)
        {
            previous.MoveAside(platform.Clock.Now, record == null ? SaveFileStore.UnreadableLabel : SaveFileStore.DamagedLabel);
            return false;
        }
        store.MoveAside(platform.Clock.Now, label);
        platform.Log.Warn($"The previous save {previous.Path} was loaded in place of the {label} one.");
        Adopt(record, replayStory);
        Save();
        return true;
    }

    /// <summary>
    /// Writes the live record over the file. A failure is logged and kept in <see cref="saveProblem"/>
    /// for the on-screen notice; the record keeps its changes and the next save tries again.
    /// </summary>
    public void Save()
    {
        if (data == null)
        {
            platform.Log.Error("There is no player record to save yet.");
            return;
        }
        foreach (string mend in PlayerDataRepair.RunTimes(data, platform.Clock.Now)) platform.Log.Info($"Before saving: {mend}.");
        byte[] bytes = SaveWriter.ToBytes(data);
        store.TryWrite(bytes, out WriteFailure? failure);
        saveProblem = failure;
        written?.Invoke(bytes);
    }

    /// <summary>Why the last save could not be written; null once a save succeeds.</summary>
    public WriteFailure? saveProblem { get; private set; }

    /// <summary>Sees every record written, in order: tests of what a save taken at any moment would hold.</summary>
    internal Action<byte[]>? written;

    /// <summary>Replaces the live record with a new game. It does not save; the callers do.</summary>
    public void Init() => data = NewGame.Create(platform.Clock.Now);

    /// <summary>Brings the live record up to the current layout (after a load and after a cloud copy is taken).</summary>
    public void dataUpdater_ver1_1_4()
    {
        if (PlayerDataMigration.Run(data, PlayerDataMigration.AchievementRows, platform.Clock.Now, platform.Log))
            ReplayStory();
    }

    /// <summary>Keeps <paramref name="bytes"/> beside the save under "{file}.{label}-{time}"; the file, or null (logged) when it could not.</summary>
    public string? KeepCopy(byte[] bytes, string label) => store.KeepCopy(bytes, label, platform.Clock.Now);

    /// <summary>The name part of the copy kept of a save before it was mended.</summary>
    public const string RepairedLabel = "before-repair";

    /// <summary>
    /// Reads a record from bytes that came from outside (the save file, the cloud copy) with every
    /// check a save passes: the damaged stream, members lost to damage, the plate count, the
    /// migration and the playable layout. Null, with the reason logged, when the bytes cannot be played.
    /// </summary>
    public DPlayerData? ReadPlayable(byte[] bytes, string source, out bool replayStory) => ReadPlayable(bytes, source, out replayStory, out _);

    /// <summary>As <see cref="ReadPlayable(byte[], string, out bool)"/>, with the mends it made (each also logged).</summary>
    public DPlayerData? ReadPlayable(byte[] bytes, string source, out bool replayStory, out IReadOnlyList<string> repairs)
    {
        DPlayerData? record = Read(bytes, source, out replayStory, out repairs, out IReadOnlyList<string> missing);
        return missing.Count == 0 ? record : null;
    }

    // As ReadPlayable, but a record that lost members is returned mended, with what it lost in
    // missing: the save may have nothing better to offer.
    private DPlayerData? Read(byte[] bytes, string source, out bool replayStory, out IReadOnlyList<string> repairs, out IReadOnlyList<string> missing)
    {
        replayStory = false;
        repairs = [];
        DPlayerData record;
        try
        {
            record = SaveReader.Read(bytes, out missing);
        }
        catch (SaveFormatException e)
        {
            platform.Log.Warn($"The {source} is unreadable: {e.Message}");
            missing = [];
            return null;
        }
        if (missing.Count > 0) platform.Log.Warn($"The {source} is damaged: it lacks {string.Join(", ", missing)}.");

        if (record.ownedPlates != null && record.ownedPlatesTotal > record.ownedPlates.Length)
            record.ownedPlatesTotal = record.ownedPlates.Length;
        if (PlayerDataCheck.FarmProblem(record) is string problem)
        {
            platform.Log.Warn($"The {source} cannot be played: {problem}.");
            return null;
        }
        replayStory = PlayerDataMigration.Run(record, PlayerDataMigration.AchievementRows, platform.Clock.Now, platform.Log);
        List<string> mends = [.. PlayerDataRepair.Run(record, platform.Clock.Now)];
        if (missing.Count > 0)
        {
            mends.Add("lost " + string.Join(", ", missing));
            // Every plot stands at its own place on the grid; a lost position would stack them all on one row.
            if (missing.Any(m => m.StartsWith(SaveNames.FarmTile + ".", StringComparison.Ordinal) && m.Contains("isoPosition", StringComparison.Ordinal)))
                PlayerDataRepair.PlaceFarmTiles(record);
        }
        repairs = mends;
        foreach (string repair in repairs) platform.Log.Warn($"The {source} was mended: {repair}.");
        return record;
    }

    /// <summary>Makes a record read by <see cref="ReadPlayable"/> the live one.</summary>
    public void Adopt(DPlayerData record, bool replayStory)
    {
        data = record;
        if (replayStory) ReplayStory();
    }

    /// <summary>The file the live record is copied to before another record replaces it.</summary>
    public string BackupPath => store.Path + BackupSuffix;

    public const string BackupSuffix = ".before-cloud-load";

    /// <summary>Writes the live record beside the save as a backup; false, logged, when it could not.</summary>
    public bool WriteBackup()
    {
        if (data == null) return true;
        var backup = new SaveFileStore(Path.GetDirectoryName(store.Path)!, Path.GetFileName(BackupPath), platform.Log);
        return backup.TryWrite(SaveWriter.ToBytes(data));
    }

    // The intro story plays again at the next start; this start keeps the value it read.
    private void ReplayStory()
    {
        platform.Preferences.SetInt(StoryPlayedKey, 0);
        platform.Preferences.Save();
    }
}
