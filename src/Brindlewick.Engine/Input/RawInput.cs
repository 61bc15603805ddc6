using System.Numerics;

namespace Brindlewick.Engine.Input;

/// <summary>
/// What the window reported for one frame: the mouse (which the engine turns into touch 0),
/// the wheel (turned into a pinch), the window's size and state.
/// </summary>
public struct RawInput
{
    /// <summary>Mouse position in window pixels, origin top left.</summary>
    public Vector2 MousePosition;

    /// <summary>Whether the primary button is held.</summary>
    public bool MouseDown;

    /// <summary>Wheel movement this frame; positive away from the user (zoom in).</summary>
    public float Wheel;

    public int WindowWidth;
    public int WindowHeight;

    /// <summary>False while the window is minimised or lost focus: the game treats that as a pause.</summary>
    public bool Focused;

    /// <summary>The user asked to close the window.</summary>
    public bool CloseRequested;

    public static RawInput Idle(int width, int height) =>
        new() { WindowWidth = width, WindowHeight = height, Focused = true, MousePosition = new Vector2(-1, -1) };
}
