using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;
using Brindlewick.Tests.Core.Data;

namespace Brindlewick.Tests.Core.Save;

/// <summary>
/// A save handler on a temporary data folder, a manual clock and in-memory log and preferences,
/// over the small fixture tables or the shipped ones (which a late game's ids need).
/// </summary>
public sealed class SaveSandbox : IDisposable
{
    public SaveSandbox(string? dataFolder = null, bool shippedTables = false)
    {
        if (shippedTables) new CDataLoader(new FolderTextResources(RepositoryAssets.Tables), () => 1).LoadData();
        else TableFixture.Load();
        Folder = Path.Combine(Path.GetTempPath(), "brindlewick-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Platform = new PlatformServices
        {
            Log = Log,
            TextResources = TableFixture.Resources(),
            Clock = Clock,
            Random = new SeededRandom(1),
            Preferences = Preferences,
            Browser = new RecordingBrowser(Log),
            DataFolder = dataFolder ?? Folder,
        };
        Handler = new CPlayerDataHandler(Platform);
    }

    public string Folder { get; }
    public ManualClock Clock { get; } = new(new DateTime(2026, 5, 1, 8, 15, 0, DateTimeKind.Local));
    public MemoryLog Log { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public PlatformServices Platform { get; }
    public CPlayerDataHandler Handler { get; }
    public string SavePath => Handler.FilePath;

    /// <summary>Files of the data folder other than the save itself.</summary>
    public string[] SetAside() => Directory.GetFiles(Folder).Where(f => f != SavePath && f != PreviousPath).ToArray();

    /// <summary>The previous good save, kept beside the current one at each write.</summary>
    public string PreviousPath => SavePath + SaveFileStore.PreviousSuffix;

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
