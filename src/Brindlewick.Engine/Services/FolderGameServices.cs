namespace Brindlewick.Engine.Services;

/// <summary>
/// The desktop's game services: saved games are files in a folder (a synced folder carries them
/// between machines; the newest write wins), achievements are logged and kept in a list.
/// Callbacks go through the main-thread queue, so they arrive in a later frame.
/// </summary>
public sealed class FolderGameServices(string folder, MainThreadQueue queue, Platform.ILog log) : IGameServices
{
    /// <summary>Saved games larger than this are refused on read, as no save comes near it.</summary>
    public const int MaxSavedGameBytes = 16 * 1024 * 1024;

    private readonly List<string> unlocked = [];

    public string Folder { get; } = folder;

    public bool IsInitialised { get; private set; }

    public IReadOnlyList<string> Unlocked => unlocked;

    /// <summary>When set, the next write fails with this text (tests of the failure path).</summary>
    public string? FailNextWrite { get; set; }

    public void Init()
    {
        if (IsInitialised) return;
        IsInitialised = true;
        log.Info($"Game services ready; saved games in {Folder}");
    }

    public void ShowAchievements() => log.Info("The achievements window of the platform is not available on the desktop.");

    public void UnlockAchievement(string name, Action<bool>? done = null)
    {
        if (!unlocked.Contains(name)) unlocked.Add(name);
        log.Info($"Achievement unlocked: {name}");
        if (done != null) queue.Post(() => done(true));
    }

    public void OpenSavedGame(string name, Action<ISavedGame?, string?> done)
    {
        string? error = null;
        SavedGame? game = null;
        if (!IsSafeName(name)) error = "invalid saved game name";
        else
        {
            try
            {
                Directory.CreateDirectory(Folder);
                game = new SavedGame(name, Path.Combine(Folder, name + ".savedgame"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { error = e.Message; }
        }
        queue.Post(() => done(game, error));
    }

    public void ReadSavedGame(ISavedGame game, Action<ISavedGame, byte[], string?> done)
    {
        byte[] data = [];
        string? error = null;
        if (game is not SavedGame saved || !saved.IsOpen) error = "the saved game is not open";
        else
        {
            try
            {
                if (Platform.BoundedFile.TryRead(saved.Path, MaxSavedGameBytes, out data) == Platform.BoundedFile.Outcome.TooLarge)
                {
                    data = [];
                    error = "the saved game is too large";
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { error = e.Message; }
        }
        queue.Post(() => done(game, data, error));
    }

    public void WriteSavedGame(ISavedGame game, byte[] data, Action<ISavedGame, string?> done)
    {
        string? error = FailNextWrite;
        FailNextWrite = null;
        if (error == null)
        {
            if (game is not SavedGame saved || !saved.IsOpen) error = "the saved game is not open";
            else
            {
                try
                {
                    string temp = saved.Path + ".tmp";
                    File.WriteAllBytes(temp, data);
                    File.Move(temp, saved.Path, overwrite: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { error = e.Message; }
            }
        }
        queue.Post(() => done(game, error));
    }

    private static bool IsSafeName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_');

    private sealed class SavedGame(string name, string path) : ISavedGame
    {
        public string Name { get; } = name;
        public string Path { get; } = path;
        public bool IsOpen => true;
    }
}
