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
    /// Reads the save. True when it was read; false when a new game was made and written, because
    /// there was no file or it could not be used (such a file is first moved aside).
    /// </summary>
    public bool Load()
    {
        SaveFileStore.ReadOutcome outcome = store.TryRead(out byte[] bytes);
        if (outcome == SaveFileStore.ReadOutcome.Read && TryUse(bytes)) return true;
        if (outcome != SaveFileStore.ReadOutcome.Missing) store.MoveAside(platform.Clock.Now);
        Init();
        Save();
        return false;
    }

    /// <summary>Writes the live record over the file. A failure is logged; the record keeps its changes for the next save.</summary>
    public void Save()
    {
        if (data == null)
        {
            platform.Log.Error("There is no player record to save yet.");
            return;
        }
        store.TryWrite(SaveWriter.ToBytes(data));
    }

    /// <summary>Replaces the live record with a new game. It does not save; the callers do.</summary>
    public void Init() => data = NewGame.Create(platform.Clock.Now);

    /// <summary>Brings the live record up to the current layout (after a load and after a cloud copy is taken).</summary>
    public void dataUpdater_ver1_1_4()
    {
        if (PlayerDataMigration.Run(data, PlayerDataMigration.AchievementRows, platform.Clock.Now, platform.Log))
            ReplayStory();
    }

    private bool TryUse(byte[] bytes)
    {
        DPlayerData record;
        try
        {
            record = SaveReader.Read(bytes);
        }
        catch (SaveFormatException e)
        {
            platform.Log.Warn($"The save {store.Path} is unreadable: {e.Message}");
            return false;
        }

        if (record.ownedPlates != null && record.ownedPlatesTotal > record.ownedPlates.Length)
            record.ownedPlatesTotal = record.ownedPlates.Length;
        int rows = PlayerDataMigration.AchievementRows;
        bool replayStory = false;
        string? problem = PlayerDataCheck.FarmProblem(record);
        if (problem == null)
        {
            replayStory = PlayerDataMigration.Run(record, rows, platform.Clock.Now, platform.Log);
            problem = PlayerDataCheck.Problem(record, rows);
        }
        if (problem != null)
        {
            platform.Log.Warn($"The save {store.Path} cannot be played: {problem}.");
            return false;
        }
        data = record;
        if (replayStory) ReplayStory();
        return true;
    }

    // The intro story plays again at the next start; this start keeps the value it read.
    private void ReplayStory()
    {
        platform.Preferences.SetInt(StoryPlayedKey, 0);
        platform.Preferences.Save();
    }
}
