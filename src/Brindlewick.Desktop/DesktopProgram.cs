/*
 * Turns the command line into a running window and an exit code. Run handles what needs no log:
 * parsing, help and creating the data folder. RunWithLog then checks assets, script and display
 * before it opens the window, builds the platform services and engine, loads one first scene and
 * hands control to DesktopHost until it returns. Resources are released in reverse order of
 * opening: audio device, graphics, window and finally the log.
 */
using Brindlewick.Desktop.TestScene;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.RaylibBackend;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Services;
using Brindlewick.GameScenes;

namespace Brindlewick.Desktop;

/// <summary>The executable: reads the command line, finds the folders, opens the window and runs the game.</summary>
public static class DesktopProgram
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, the limit passed to the bounded read of an input script.
    /// </summary>
    private const int MaxScriptBytes = 1 << 20;
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    /// <summary>
    /// Returned for a bad command line and also for a script that cannot be read or parsed.
    /// </summary>
    public const int ExitUsage = 2;
    /// <summary>
    /// Covers both a display found missing beforehand and a window that fails to open.
    /// </summary>
    public const int ExitNoDisplay = 3;

    public const string LatinFontPath = "fonts/Quicksand-Bold.ttf";
    public const string CjkFontPath = "fonts/wqy-microhei.ttf";

    public static int Run(string[] args)
    {
        HostOptions options;
        // No log exists yet because its folder depends on these options, so errors up to the log's
        // creation go to standard error.
        try { options = HostOptions.Parse(args); }
        catch (HostOptionsException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return ExitOk;
        }

        UserFolders folders = UserFolders.ForThisMachine();
        // A folder given on the command line wins over the machine's default, and a relative one
        // is resolved against the current directory.
        string dataFolder = Path.GetFullPath(options.DataFolder ?? folders.DataFolder);
        // The folder must exist before the log file is opened inside it. CreateDirectory accepts a
        // folder that is already there.
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {dataFolder} cannot be made: {e.Message}");
            return ExitFailed;
        }
        // Owned here rather than in RunWithLog, so it outlives the window, graphics and audio that
        // are released when that method returns.
        using var log = new ConsoleLog(Path.Combine(dataFolder, UserFolders.LogFileName));
        return RunWithLog(options, folders, dataFolder, log);
    }

    private static int RunWithLog(HostOptions options, UserFolders folders, string dataFolder, ILog log)
    {
        string assets = AssetsFolder.Find();
        if (!Directory.Exists(assets))
        {
            log.Error($"The assets folder is missing: {assets}");
            return ExitFailed;
        }

        // Stays null when no script was asked for, and the host then gets no script player.
        InputScript? script = null;
        if (options.ScriptPath != null)
        {
            try
            {
                // Any outcome but Read becomes an IOException, so a missing or oversized file
                // takes the same path as a parse error: logged, then ExitUsage.
                if (BoundedFile.TryReadText(options.ScriptPath, MaxScriptBytes, out string text) != BoundedFile.Outcome.Read)
                    throw new IOException("the file is missing or larger than any script");
                script = InputScript.Parse(text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InputScriptException)
            {
                log.Error($"Script {options.ScriptPath}: {e.Message}");
                return ExitUsage;
            }
        }

        // Checked before opening so that a missing display gives its own message. Open can still
        // return null afterwards, which is handled separately below.
        string? noDisplay = RaylibWindow.MissingDisplayReason(Environment.GetEnvironmentVariable);
        if (noDisplay != null)
        {
            log.Error(noDisplay);
            return ExitNoDisplay;
        }

        log.Info($"Data folder {dataFolder}; preferences {folders.PreferencesFile}.");
        using RaylibWindow? opened = RaylibWindow.Open(uncapped: options.IsUncappedFixedTime);
        if (opened == null)
        {
            log.Error($"The window could not be opened: the display \"{Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}\" cannot be reached.");
            return ExitNoDisplay;
        }
        RaylibWindow window = opened;
        using var graphics = new RaylibGraphics(assets, log, [EngineTestScene.Title, EngineTestScene.Welcome]);
        // Null when no device could be opened. The game then runs on NullAudioBackend, and the
        // finally block has nothing to dispose.
        RaylibAudio? device = RaylibAudio.TryOpen(assets, log);
        try
        {
            IAudioBackend audio = device ?? (IAudioBackend)new NullAudioBackend();
            var platform = new PlatformServices
            {
                Log = log,
                TextResources = new FolderTextResources(Path.Combine(assets, "tables")),
                Clock = new SystemClock(),
                Random = new SeededRandom(),
                Preferences = new FilePreferences(folders.PreferencesFile, log),
                Browser = new SystemBrowser(log),
                DataFolder = dataFolder,
            };
            var textures = new PngTextureSource(assets);
            var engine = new Engine.Engine(platform, graphics, audio, textures) { AssetsFolder = assets };
            // Assigned after the engine is built because it needs engine.MainThread, while the
            // engine's constructor already takes the platform. It therefore cannot move into the
            // initializer above.
            platform.GameServices = new FolderGameServices(Path.GetFullPath(options.CloudFolderFor(dataFolder)), engine.MainThread, log);
            engine.MakeCurrent();

            FontAsset latin = engine.Assets.Font("latin", LatinFontPath);
            FontAsset cjk = engine.Assets.Font("cjk", CjkFontPath);
            // Set before either scene is registered or loaded, so the default is in place when
            // scene builders create their texts.
            Engine.UI.Text.DefaultFont = latin;
            if (options.EngineTestScene)
            {
                EngineTestScene.Register(engine, latin, cjk);
                engine.Scenes.LoadScene(EngineTestScene.SceneName);
            }
            else
            {
                BrindlewickGame.Register(engine);
                engine.Scenes.LoadScene(BrindlewickGame.FirstScene);
            }

            // The host borrows the engine, window, graphics and log; this method keeps ownership
            // and releases them.
            var host = new DesktopHost(engine, window, graphics, log)
            {
                Script = script == null ? null : new InputScriptPlayer(script, engine.WindowPointOf),
                FrameLimit = options.FrameLimit,
                ScreenshotPath = options.ScreenshotPath,
                FixedFrameTime = options.IsUncappedFixedTime,
                Stats = options.FrameStats ? new FrameStats(log) : null,
            };
            // The code is kept in a local so that the engine shuts down while the audio device,
            // graphics and window are still open.
            int exitCode = host.Run();
            engine.Shutdown();
            return exitCode;
        }
        finally
        {
            device?.Dispose();
        }
    }
}
