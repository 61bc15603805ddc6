using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.World.Frames;

/// <summary>
/// Frame-list animation as routines: start one on a component with StartRoutine. Each shows its
/// first frame at once, inside the starting call, then waits the frame time before the next.
/// </summary>
public static class SpriteFrames
{
    /// <summary>Every frame once, in order; ends on the last.</summary>
    public static IEnumerator<object?> Once(SpriteRenderer renderer, IReadOnlyList<Sprite> frames, float frameTime)
    {
        for (int i = 0; i < frames.Count; i++)
        {
            renderer.Sprite = frames[i];
            yield return new WaitForSeconds(frameTime);
        }
    }

    /// <summary>Round and round from <paramref name="startFrame"/>, checking <paramref name="keepGoing"/> before each frame.</summary>
    public static IEnumerator<object?> Loop(SpriteRenderer renderer, IReadOnlyList<Sprite> frames, float frameTime, Func<bool> keepGoing,
        int startFrame = 0, Action? onWrap = null)
    {
        if (frames.Count == 0) yield break;
        int i = Math.Clamp(startFrame, 0, frames.Count - 1);
        while (keepGoing())
        {
            renderer.Sprite = frames[i];
            yield return new WaitForSeconds(frameTime);
            i = (i + 1) % frames.Count;
            if (i == 0) onWrap?.Invoke();
        }
    }

    /// <summary>
    /// Back and forth from <paramref name="startFrame"/>: 0, 1, …, last, …, 1, 2, … (frame 0 shows
    /// only at the start), checking <paramref name="keepGoing"/> before each frame. A list of fewer
    /// than three frames holds on its last.
    /// </summary>
    public static IEnumerator<object?> Bounce(SpriteRenderer renderer, IReadOnlyList<Sprite> frames, float frameTime, Func<bool> keepGoing,
        int startFrame = 0)
    {
        if (frames.Count == 0) yield break;
        int last = frames.Count - 1, i = Math.Clamp(startFrame, 0, last), step = 1;
        while (keepGoing())
        {
            renderer.Sprite = frames[i];
            yield return new WaitForSeconds(frameTime);
            if (last < 2) { i = last; continue; }
            i += step;
            if (i == last) step = -1;
            else if (i == 1) step = 1;
        }
    }
}
