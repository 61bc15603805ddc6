/*
 * Checks the order in which the sprite routines show their frames. Shown runs a routine on a fresh
 * host and joins the names of the sprites seen, so an expected sequence reads as a list of frame
 * indexes. The first entry is read before any time passes, and each later one after a single frame
 * time.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.World.Frames;
using Brindlewick.Tests.Engine.Core;

namespace Brindlewick.Tests.Engine.World.Frames;

public class SpriteFramesTests
{
    private static readonly Sprite[] Frames = [.. Enumerable.Range(0, 4).Select(i => new Sprite(new Texture("f" + i, 4, 4), name: i.ToString(System.Globalization.CultureInfo.InvariantCulture)))];

    /// <summary>The frame shown at the start and after each of the next <paramref name="steps"/> frame times.</summary>
    private static string Shown(Func<SpriteRenderer, IEnumerator<object?>> routine, int steps, float frameTime)
    {
        using var host = new HeadlessHost();
        Host h = new GameObject("Host").AddComponent<Host>();
        SpriteRenderer r = h.GameObject.AddComponent<SpriteRenderer>();
        host.Step();
        h.StartRoutine(routine(r));
        // Read without a step in between, so a routine must set its first sprite before it first
        // yields.
        var seen = new List<string> { r.Sprite!.Name };
        for (int i = 0; i < steps; i++)
        {
            host.Advance(frameTime);
            seen.Add(r.Sprite!.Name);
        }
        return string.Join(",", seen);
    }

    [Fact]
    public void Once_shows_every_frame_in_turn_and_rests_on_the_last()
    {
        Assert.Equal("0,1,2,3,3,3", Shown(r => SpriteFrames.Once(r, Frames, 0.06f), 5, 0.06f));
    }

    [Fact]
    public void Loop_wraps_to_the_first_frame_and_reports_each_wrap()
    {
        int wraps = 0;
        // Starting at 2, the wraps fall on steps 2 and 6, where 0 follows 3.
        Assert.Equal("2,3,0,1,2,3,0", Shown(r => SpriteFrames.Loop(r, Frames, 0.06f, () => true, startFrame: 2, onWrap: () => wraps++), 6, 0.06f));
        Assert.Equal(2, wraps);
    }

    [Fact]
    public void Bounce_goes_back_and_forth_without_returning_to_the_first_frame()
    {
        Assert.Equal("0,1,2,3,2,1,2,3,2", Shown(r => SpriteFrames.Bounce(r, Frames, 0.12f, () => true), 8, 0.12f));
        // With two frames both turning points are frame 1, so the picture rests there after the
        // first step.
        Assert.Equal("0,1,1", Shown(r => SpriteFrames.Bounce(r, Frames[..2], 0.12f, () => true), 2, 0.12f));
    }
}
