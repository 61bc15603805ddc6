namespace Brindlewick.Engine.Hosting;

/// <summary>
/// Which frames the window draws. In the foreground every one; while the app is paused (in the background
/// or minimised) only a few a second, since nobody is looking and the software renderer's picture costs whole
/// cores. The game still steps every frame, so its timing is the same whether it is drawn or not.
/// </summary>
public sealed class PausedPace(int framesPerSecond)
{
    public const int PausedFramesPerSecond = 5;

    private readonly int drawEvery = Math.Max(1, framesPerSecond / PausedFramesPerSecond);
    private int framesSinceDrawn;

    /// <summary>Whether to draw this frame; <paramref name="mustDraw"/> for a frame that is to be captured or shown at once.</summary>
    public bool ShouldDraw(bool paused, bool mustDraw)
    {
        if (!paused || mustDraw || ++framesSinceDrawn >= drawEvery)
        {
            framesSinceDrawn = 0;
            return true;
        }
        return false;
    }
}
