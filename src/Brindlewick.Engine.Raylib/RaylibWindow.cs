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

    private RaylibWindow() { }

    /// <summary>
    /// Why no window can open here, or null when one can. On X11 and Wayland systems raylib
    /// crashes the process without a display, so the host asks first.
    /// </summary>
    public static string? MissingDisplayReason(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run the game in a desktop session, "
            + "or under a virtual one (xvfb-run -a -s \"-screen 0 1280x720x24\" ...).";
    }

    /// <param name="uncapped">Draw frames as fast as possible (scripted and screenshot runs) instead of at 60 a second.</param>
    public static RaylibWindow Open(int width = DefaultWidth, int height = DefaultHeight, string title = DefaultTitle, bool uncapped = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetTargetFPS(uncapped ? 0 : FramesPerSecond);
        // Escape belongs to the game (closing dialogs), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new RaylibWindow();
    }

    public bool IsReady => Raylib.IsWindowReady();

    /// <summary>Seconds the last frame took.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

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
