using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Input;

/// <summary>
/// The one mapping between the window, the game's screen and the UI canvas. The game's screen is
/// the largest area of the window whose shape lies between 16:9 and 21:9 (bars fill the rest).
/// Screen space is in pixels with its origin at the screen's bottom left and y up; canvas space
/// is 720 units high, its width follows the screen's shape, origin at the centre, y up.
/// </summary>
public readonly struct ScreenMapping
{
    public const float CanvasHeight = 720f;
    public const float MinAspect = 16f / 9f;
    public const float MaxAspect = 21f / 9f;

    public ScreenMapping(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        float aspect = (float)WindowWidth / WindowHeight;
        float w = WindowWidth, h = WindowHeight;
        if (aspect < MinAspect) h = w / MinAspect;
        else if (aspect > MaxAspect) w = h * MaxAspect;
        Viewport = new RectF((WindowWidth - w) / 2f, (WindowHeight - h) / 2f, w, h);
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>The game's screen inside the window, in window pixels (origin top left, y down).</summary>
    public RectF Viewport { get; }

    public float ScreenWidth => Viewport.Width;
    public float ScreenHeight => Viewport.Height;
    public float Aspect => Viewport.Width / Viewport.Height;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float CanvasScale => Viewport.Height / CanvasHeight;

    public float CanvasWidth => CanvasHeight * Aspect;

    public Vector2 WindowToScreen(Vector2 window) =>
        new(window.X - Viewport.X, Viewport.YMax - window.Y);

    public Vector2 ScreenToWindow(Vector2 screen) =>
        new(screen.X + Viewport.X, Viewport.YMax - screen.Y);

    /// <summary>A screen point in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - Viewport.Width / 2f) / CanvasScale, (screen.Y - Viewport.Height / 2f) / CanvasScale);

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X * CanvasScale + Viewport.Width / 2f, canvas.Y * CanvasScale + Viewport.Height / 2f);

    public Vector2 WindowToCanvas(Vector2 window) => ScreenToCanvas(WindowToScreen(window));

    /// <summary>Maps canvas space to window pixels, for drawing.</summary>
    public Matrix3x2 CanvasToWindowMatrix =>
        new(CanvasScale, 0, 0, -CanvasScale, Viewport.X + Viewport.Width / 2f, Viewport.Y + Viewport.Height / 2f);
}
