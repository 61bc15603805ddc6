using System.Globalization;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Engine;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Services;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>
/// Keeps a copy of the save in the game services' saved game "Brindlewick", reads it back for the
/// home screen and, on request, plays on from it. The copy comes from outside the game, so it is
/// read with every check the save file gets, and the local progress is backed up before it goes.
/// </summary>
public sealed class CCloudDataHandler : Component
{
    public const string SavedGameName = "Brindlewick";
    public const string DateFormat = "dd/MM/yy";
    public const string TimeFormat = "hh:mm:ss";
    public const float LoadLightenSpeed = 100f, LoadLightenOpacity = 0.8f;

    public static CCloudDataHandler? instance;

    public ISavedGame? playerCloudData;

    /// <summary>The copy last read, or after a successful write the live record itself.</summary>
    public DPlayerData? tempData;

    public int saveStatus = CloudSaveStatus.Idle;
    public string? tempDate;
    public string? tempTime;

    // A copy of an earlier layout brings the intro story back, as an old save file does.
    private bool tempDataReplaysStory;

    // Writes that have completed; a read asked for before the latest of them may bring back an older copy.
    private int writesCompleted;

    private static PlatformServices platform => GameEngine.Current.Platform;
    private static ILog log => platform.Log;
    private static CPlayerDataHandler handler => CPlayerDataHandler.instance;

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    // The services' kit starts with the run.
    protected override void Start()
    {
        IGameServices? services = platform.GameServices;
        if (services is { IsInitialised: false }) services.Init();
    }

    /// <summary>Opens the saved game and reads it into <see cref="tempData"/>; the answers come in later frames.</summary>
    public void Read()
    {
        int writesBefore = writesCompleted;
        IGameServices? services = platform.GameServices;
        if (services == null)
        {
            log.Warn("Open saved game failed with error: the game services are not available");
            return;
        }
        services.OpenSavedGame(SavedGameName, (game, error) =>
        {
            if (!string.IsNullOrEmpty(error))
            {
                log.Warn("Open saved game failed with error: " + error);
                return;
            }
            log.Info("Saved game opened successfully!");
            playerCloudData = game;
            readSavedGame(services, game, writesBefore);
        });
    }

    private void readSavedGame(IGameServices services, ISavedGame? game, int writesBefore)
    {
        if (game is not { IsOpen: true })
        {
            log.Warn("You must open the saved game before reading its data.");
            return;
        }
        services.ReadSavedGame(game, (_, bytes, error) =>
        {
            if (writesCompleted != writesBefore)
            {
                // The record written since is newer than whatever this read found; the copy shown stays the written one.
                log.Info("A saved game read asked for before the last write was set aside.");
                return;
            }
            if (!string.IsNullOrEmpty(error))
            {
                tempData = null;
                log.Warn("Reading saved game data failed with error: " + error);
                return;
            }
            log.Info("Saved game data has been retrieved successfully!");
            if (bytes.Length == 0)
            {
                tempData = null;
                log.Info("The saved game has no data!");
                return;
            }
            DPlayerData? copy = handler.ReadPlayable(bytes, $"cloud copy \"{SavedGameName}\"", out bool replayStory);
            if (copy == null)
            {
                // A copy that fails the checks is not offered, and a good copy read before stays
                // on offer. The refused bytes are kept beside the save: the next cloud save
                // writes over them, and they may be all that is left of another device's game.
                log.Warn("The saved game's data was refused; the local progress stays.");
                keepRefused(bytes);
                return;
            }
            tempData = copy;
            tempDataReplaysStory = replayStory;
            log.Info("The saved game saved to temp data!");
        });
    }

    /// <summary>The name part of the file a refused cloud copy is kept in, beside the save.</summary>
    public const string RefusedLabel = "cloud-refused";

    private byte[]? lastRefused;

    private void keepRefused(byte[] bytes)
    {
        if (lastRefused != null && lastRefused.AsSpan().SequenceEqual(bytes)) return;
        if (handler.KeepCopy(bytes, RefusedLabel) != null) lastRefused = bytes;
    }

    /// <summary>Stamps and saves the record, then writes it to the saved game of an earlier open.</summary>
    public void Save()
    {
        Read();
        DPlayerData data = handler.data;
        tempDate = data.cloudSaveDate;
        tempTime = data.cloudSaveTime;
        DateTime now = platform.Clock.Now;
        data.cloudSaveDate = now.ToString(DateFormat, CultureInfo.InvariantCulture);
        data.cloudSaveTime = now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        handler.Save();

        byte[] bytes = SaveWriter.ToBytes(data);
        IGameServices? services = platform.GameServices;
        if (services == null || playerCloudData is not { IsOpen: true })
        {
            // Nothing was written, so the save is reported as failed rather than left writing.
            writeFailed("You must open the saved game before writing to it.");
            return;
        }
        saveStatus = CloudSaveStatus.Writing;
        services.WriteSavedGame(playerCloudData, bytes, (_, error) =>
        {
            if (!string.IsNullOrEmpty(error))
            {
                writeFailed("Writing saved game data failed with error: " + error);
                return;
            }
            saveStatus = CloudSaveStatus.Written;
            writesCompleted++;
            log.Info("Saved game data has been written successfully!");
            // The copy is what was written, read back apart from the live record, so later play cannot change it.
            tempData = SaveReader.Read(bytes);
            tempDataReplaysStory = false;
        });
    }

    private void writeFailed(string message)
    {
        saveStatus = CloudSaveStatus.Failed;
        log.Warn(message);
        DPlayerData data = handler.data;
        data.cloudSaveDate = tempDate;
        data.cloudSaveTime = tempTime;
        handler.Save();
    }

    /// <summary>Plays on from the copy read last: the local progress is backed up, replaced, and the game starts again.</summary>
    public void Load()
    {
        if (tempData == null) return;
        if (!handler.WriteBackup())
        {
            log.Error("The local progress could not be backed up, so the cloud copy was not loaded.");
            return;
        }
        log.Info($"The local progress was kept as {handler.BackupPath} before the cloud copy replaced it.");
        handler.Adopt(tempData, tempDataReplaysStory);
        tempDataReplaysStory = false;
        handler.dataUpdater_ver1_1_4();
        handler.Save();
        SMoney.instance?.updateMoney();
        CScreenFader? fader = CScreenFader.instance;
        if (fader != null)
        {
            StartRoutine(fader.fadeOut(LoadLightenSpeed, LoadLightenOpacity));
            fader.changeCameraDepth(CScreenFader.RestingDepth);
        }
        CMusicController.instance?.stopMusic();
        Scenes.LoadScene(SceneNames.Splash);
    }
}
