using System.Numerics;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Services;
using Brindlewick.Engine.UI;

namespace Brindlewick.Engine.Hosting;

/// <summary>
/// Runs the engine without a window: a manual clock that moves with the frames, a seeded random
/// source, scripted pointer input, silent audio, a renderer that only records, and a temporary
/// data folder that goes away with the host.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly Queue<RawInput> scripted = new();
    private Vector2 pointer = new(-1, -1);
    private bool pointerDown;
    private readonly bool ownsDataFolder;

    /// <param name="fontMetrics">Measure text with the shipped fonts' own metrics, as the window does, instead of a fixed share per character.</param>
    public HeadlessHost(int windowWidth = 1280, int windowHeight = 720, DateTime? start = null, int seed = 1,
        string? dataFolder = null, ITextResources? textResources = null, IPreferences? preferences = null, IAudioBackend? audio = null,
        bool fontMetrics = false)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        AssetsPath = AssetsFolder.Find();
        ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "brindlewick-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Clock = new ManualClock(start ?? new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Local));
        Log = new MemoryLog();
        Browser = new RecordingBrowser(Log);
        Preferences = preferences ?? new MemoryPreferences();
        Graphics = new NullGraphics(fontMetrics ? AssetsPath : null);
        Platform = new PlatformServices
        {
            Log = Log,
            TextResources = textResources ?? new FolderTextResources(Path.Combine(AssetsPath, "tables")),
            Clock = Clock,
            Random = new SeededRandom(seed),
            Preferences = Preferences,
            Browser = Browser,
            DataFolder = DataFolder,
        };
        Engine = new Engine(Platform, Graphics, audio ?? new NullAudioBackend(), new PngTextureSource(AssetsPath))
        {
            RethrowComponentExceptions = true,
            AssetsFolder = AssetsPath,
        };
        GameServices = new FolderGameServices(Path.Combine(DataFolder, HostOptions.DefaultCloudSubfolder), Engine.MainThread, Log);
        Platform.GameServices = GameServices;
        Engine.MakeCurrent();
        // Sizes and mappings are right before the first frame runs.
        Engine.Input.BeginFrameForSize(windowWidth, windowHeight);
    }

    public Engine Engine { get; }
    public PlatformServices Platform { get; }
    public ManualClock Clock { get; }
    public MemoryLog Log { get; }
    public RecordingBrowser Browser { get; }
    public IPreferences Preferences { get; }
    public NullGraphics Graphics { get; }

    /// <summary>Saved games in the data folder's "cloud" subfolder; tests can make its next write fail.</summary>
    public FolderGameServices GameServices { get; }
    public string DataFolder { get; }
    public string AssetsPath { get; }
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }

    /// <summary>When false, the app is in the background (a pause).</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Whether the device clock moves with the frames (default) or only when a test moves it.</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    public RenderList LastFrame { get; } = new();

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) RunFrame(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Step(frames);
    }

    /// <summary>Runs frames until the condition holds; fails with <paramref name="what"/> after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (condition()) return;
        throw new TimeoutException($"Still waiting after {maxFrames} frames for {what ?? "the condition"} (scene \"{Engine.Scenes.ActiveScene}\").");
    }

    public void LoadScene(string name)
    {
        Engine.Scenes.LoadScene(name);
        Step();
    }

    private void RunFrame(float dt)
    {
        RawInput input = scripted.Count > 0 ? scripted.Dequeue() : Idle();
        if (ClockFollowsFrames) Clock.AdvanceSeconds(dt);
        Engine.Step(dt, input);
        Engine.Render(LastFrame);
        Graphics.Render(LastFrame);
    }

    private RawInput Idle()
    {
        RawInput raw = RawInput.Idle(WindowWidth, WindowHeight);
        raw.MousePosition = pointer;
        raw.MouseDown = pointerDown;
        raw.Focused = Focused;
        return raw;
    }

    private void Queue(Vector2 position, bool down, float wheel = 0)
    {
        pointer = position;
        pointerDown = down;
        RawInput raw = Idle();
        raw.Wheel = wheel;
        scripted.Enqueue(raw);
    }

    /// <summary>Presses at a window point (origin top left) and runs the frame.</summary>
    public void PressAt(Vector2 window) { Queue(window, true); Step(); }

    public void ReleaseAt(Vector2 window) { Queue(window, false); Step(); }

    public void MoveTo(Vector2 window) { Queue(window, pointerDown); Step(); }

    /// <summary>Taps at a window point: press in one frame, release in the next.</summary>
    public void ClickAt(Vector2 window)
    {
        PressAt(window);
        ReleaseAt(window);
    }

    /// <summary>Taps the named object where a player would; fails when it is not on screen.</summary>
    public void Click(string objectName)
    {
        Vector2 p = Engine.WindowPointOf(objectName)
            ?? throw new InvalidOperationException($"No active object \"{objectName}\" to click in scene \"{Engine.Scenes.ActiveScene}\".");
        ClickAt(p);
    }

    /// <summary>Drags from one window point to another over <paramref name="steps"/> frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PressAt(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        ReleaseAt(to);
    }

    /// <summary>Turns the wheel at a window point for one frame (a pinch on a touch screen).</summary>
    public void Wheel(float notches, Vector2 at) { Queue(at, false, notches); Step(); }

    /// <summary>Texts drawn in the last frame, in drawing order.</summary>
    public List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (DrawCommand c in LastFrame.Commands)
            if (c.Kind == DrawKind.Text && c.Text != null) texts.Add(c.Text);
        return texts;
    }

    public void Dispose()
    {
        Engine.Shutdown();
        if (!ownsDataFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
