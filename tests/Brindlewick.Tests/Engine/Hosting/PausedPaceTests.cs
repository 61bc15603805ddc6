/*
 * Checks how often a paused window draws by asking one PausedPace once per frame; its answers
 * depend on the calls before, so their order matters.
 */
using Brindlewick.Engine.Hosting;

namespace Brindlewick.Tests.Engine.Hosting;

public class PausedPaceTests
{
    [Fact]
    public void A_paused_window_draws_five_frames_a_second_and_every_frame_again_once_resumed()
    {
        var pace = new PausedPace(60);

        int foreground = Enumerable.Range(0, 60).Count(_ => pace.ShouldDraw(paused: false, mustDraw: false));
        // At 60 calls a second, 120 calls make two seconds, hence twice PausedFramesPerSecond
        // below.
        int paused = Enumerable.Range(0, 120).Count(_ => pace.ShouldDraw(paused: true, mustDraw: false));
        bool firstResumed = pace.ShouldDraw(paused: false, mustDraw: false);

        Assert.Equal((60, 2 * PausedPace.PausedFramesPerSecond, true), (foreground, paused, firstResumed));
    }

    [Fact]
    public void A_frame_that_must_be_drawn_is_drawn_while_paused()
    {
        var pace = new PausedPace(60);
        pace.ShouldDraw(paused: true, mustDraw: false);

        Assert.True(pace.ShouldDraw(paused: true, mustDraw: true));
        // A forced draw applies to its own frame only.
        Assert.False(pace.ShouldDraw(paused: true, mustDraw: false));
    }
}
