using System.Numerics;

namespace Brindlewick.Engine.Input;

/// <summary>
/// This frame's pointer state, read from the window's raw input. The mouse is touch 0 while its
/// button is held (and in the frame it is released). The wheel becomes a two-finger pinch around
/// the cursor for one frame, so pinch-zoom code works on the desktop unchanged. Its first finger
/// stands still and the second moves the whole spread: one-finger panning, which follows finger 0,
/// must not drift while the wheel zooms.
/// </summary>
public sealed class InputState
{
    /// <summary>Half the distance between the two pretend fingers of a wheel pinch, in pixels.</summary>
    public const float PinchHalfSpread = 100f;

    /// <summary>How far each pretend finger moves per wheel notch, in pixels.</summary>
    public const float PinchPixelsPerNotch = 12f;

    private readonly List<Touch> touches = [];
    private bool wasDown;
    private Vector2 lastPosition;
    private bool hadPointer;

    public ScreenMapping Mapping { get; private set; } = new(1280, 720);

    /// <summary>Mouse position in screen pixels (origin bottom left).</summary>
    public Vector2 MousePosition { get; private set; }

    public bool MouseHeld { get; private set; }
    public bool MousePressedThisFrame { get; private set; }
    public bool MouseReleasedThisFrame { get; private set; }
    public float Wheel { get; private set; }

    public int TouchCount => touches.Count;

    public IReadOnlyList<Touch> Touches => touches;

    public Touch GetTouch(int index) => touches[index];

    /// <summary>True while a real pointer press (not a wheel pinch) is under way.</summary>
    public bool PointerActive => MouseHeld || MouseReleasedThisFrame;

    /// <summary>Sets the window size before any frame has run (hosts call it once).</summary>
    public void BeginFrameForSize(int width, int height) => Mapping = new ScreenMapping(width, height);

    internal void BeginFrame(in RawInput raw, float unscaledDelta)
    {
        Mapping = new ScreenMapping(raw.WindowWidth, raw.WindowHeight);
        Vector2 position = Mapping.WindowToScreen(raw.MousePosition);
        Vector2 delta = hadPointer ? position - lastPosition : Vector2.Zero;
        MousePosition = position;
        MousePressedThisFrame = raw.MouseDown && !wasDown;
        MouseReleasedThisFrame = !raw.MouseDown && wasDown;
        MouseHeld = raw.MouseDown;
        Wheel = raw.Wheel;
        touches.Clear();

        if (raw.MouseDown || wasDown)
        {
            TouchPhase phase = MousePressedThisFrame ? TouchPhase.Began
                : MouseReleasedThisFrame ? TouchPhase.Ended
                : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            touches.Add(new Touch(0, position, MousePressedThisFrame ? Vector2.Zero : delta, unscaledDelta, phase));
        }
        else if (raw.Wheel != 0)
        {
            // Spread the fingers apart for a wheel turned away from the user (zoom in), together otherwise.
            float move = Math.Clamp(raw.Wheel * PinchPixelsPerNotch, -PinchHalfSpread * 0.5f, PinchHalfSpread);
            var axis = new Vector2(PinchHalfSpread + move, 0);
            var spread = new Vector2(2 * move, 0);
            touches.Add(new Touch(0, position - axis, Vector2.Zero, unscaledDelta, TouchPhase.Stationary));
            touches.Add(new Touch(1, position + axis, spread, unscaledDelta, TouchPhase.Moved));
        }

        wasDown = raw.MouseDown;
        lastPosition = position;
        hadPointer = true;
    }
}
