using Brindlewick.Engine.Input;
using Raylib_cs;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>The game's one window: opened resizable, read once a frame into a <see cref="RawInput"/>.</summary>
public sealed class RaylibWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string DefaultTitle = "Brindlewick";
    public const int FramesPerSecond = 60;

    // Below this the canvas, 720 units high, would shrink past readable.
    private const int MinWidth = 480;
    private const int MinHeight = 270;

    private RaylibWindow(bool capped) => Capped = capped;

    /// <summary>Whether frames are held to <see cref="FramesPerSecond"/> (a player's window) rather than drawn as fast as they can.</summary>
    public bool Capped { get; }

    /// <summary>
    /// Why no window can open here, or null when one can. On X11 and Wayland systems raylib
    /// crashes the process without a display, so the host asks first.
    /// </summary>
    public static string? MissingDisplayReason(Func<string, string?> environment) =>
        MissingDisplayReason(environment, File.Exists);

    /// <summary>
    /// Why no window can open here, or null. raylib crashes the process when it cannot reach the
    /// display, so a local display named by the environment must also have its socket.
    /// </summary>
    public static string? MissingDisplayReason(Func<string, string?> environment, Func<string, bool> socketExists)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string? x = environment("DISPLAY"), wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run the game in a desktop session, "
                + "or under a virtual one (xvfb-run -a -s \"-screen 0 1280x720x24\" ...).";
        if (!string.IsNullOrEmpty(x) && (LocalXSocket(x) is not string socket || socketExists(socket))) return null;
        if (!string.IsNullOrEmpty(wayland))
        {
            string? runtime = environment("XDG_RUNTIME_DIR");
            string path = Path.IsPathRooted(wayland) ? wayland : Path.Combine(runtime ?? "", wayland);
            if (runtime == null && !Path.IsPathRooted(wayland)) return null;
            if (socketExists(path)) return null;
        }
        return $"No display: the display \"{(string.IsNullOrEmpty(x) ? wayland : x)}\" cannot be reached (is the X server or compositor running?).";
    }

    /// <summary>The socket file of a local X display such as ":0" or "unix:1.0"; null for a remote one.</summary>
    private static string? LocalXSocket(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        string host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        string number = display[(colon + 1)..].Split('.')[0];
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? "/tmp/.X11-unix/X" + number : null;
    }

    /// <summary>What raylib reports to the console: warnings and errors.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    /// <param name="uncapped">Draw frames as fast as possible (scripted and screenshot runs) instead of at 60 a second.</param>
    /// <summary>Opens the window; null when the display named by the environment cannot be reached.</summary>
    public static RaylibWindow? Open(int width = DefaultWidth, int height = DefaultHeight, string title = DefaultTitle, bool uncapped = false)
    {
        NativeHeap.MapLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLevel);
        // No multisampling: everything is drawn as textures, straight rectangles and shapes with their own
        // smoothed edges, so it changes no pixel, while under software GL it costs about 30 MB and 150 ms at start.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        // Drawing without a window crashes the process, so a display that is named but gone stops here.
        if (!Raylib.IsWindowReady()) return null;
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetTargetFPS(uncapped ? 0 : FramesPerSecond);
        // Escape belongs to the game (closing dialogs), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new RaylibWindow(capped: !uncapped);
    }

    public bool IsReady => Raylib.IsWindowReady();

    /// <summary>Seconds since the window opened.</summary>
    public double Seconds => Raylib.GetTime();

    /// <summary>
    /// A frame that is not drawn: reads the window's events (which presenting a frame would have done) and, in a
    /// capped window, waits until <paramref name="untilSeconds"/> so undrawn frames keep the drawn ones' pace.
    /// </summary>
    public void Rest(double untilSeconds)
    {
        Raylib.PollInputEvents();
        double left = untilSeconds - Raylib.GetTime();
        if (Capped && left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    public RawInput Poll() => new()
    {
        MousePosition = Raylib.GetMousePosition(),
        MouseDown = Raylib.IsMouseButtonDown(MouseButton.Left),
        Wheel = Raylib.GetMouseWheelMove(),
        WindowWidth = Raylib.GetScreenWidth(),
        WindowHeight = Raylib.GetScreenHeight(),
        Focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized(),
        CloseRequested = Raylib.WindowShouldClose(),
    };

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
