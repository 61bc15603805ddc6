/*
 * Pins down, frame by frame, when the shared CScreenFader changes its picture, its flags and its
 * input blocking. The tests start fadeIn and fadeOut as routines on bench.Caller, or let a dialog
 * box start them, and then step the engine. The last two cover overlaps, where a closing box
 * lightens the overlay while a scene change or another message still needs it dark.
 */
using Brindlewick.Core;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Tests.Core;

public class FaderTests
{
    [Fact]
    public void A_darkening_is_black_after_twenty_steps_and_per_frame_steps_see_fadedIn_one_frame_later()
    {
        using var bench = new SharedBench();
        CScreenFader fader = bench.Fader;
        bench.Caller.StartRoutine(fader.fadeIn(3, 1));
        Assert.True(fader.camera.Enabled && fader.graphicRaycaster.Enabled);

        // The first darkening step runs inside StartRoutine, so 18 frames make 19 steps and the
        // picture is not yet black; one more frame is the twentieth step and brings alpha to 255.
        bench.Step(18);
        Assert.True(fader.screenFaderImage.Color.A < 255);
        bench.Step();
        Assert.Equal(255, fader.screenFaderImage.Color.A);
        // Cleared so that the list holds just the next two frames. They read false, then true:
        // code that waits for fadedIn acts after the picture has become black, not in the same
        // frame.
        bench.Caller.FadedInSeen.Clear();
        bench.Step(2);
        Assert.Equal([false, true], bench.Caller.FadedInSeen);
    }

    [Fact]
    public void A_fast_lightening_clears_in_one_step_and_switches_off_in_the_next_frame()
    {
        using var bench = new SharedBench();
        CScreenFader fader = bench.Fader;
        bench.Caller.StartRoutine(fader.fadeIn(100, 0.8f));
        bench.Step(2);
        Assert.True(fader.fadedIn);

        // The single lightening step also runs inside StartRoutine, so alpha is 0 and fadedIn is
        // false before any Step. The camera and raycaster stay on for one more frame, and fadedOut
        // is checked after that.
        bench.Caller.StartRoutine(fader.fadeOut(100, 0.8f));
        Assert.Equal(0, fader.screenFaderImage.Color.A);
        Assert.False(fader.fadedIn);
        Assert.True(fader.camera.Enabled);
        bench.Step();
        Assert.False(fader.camera.Enabled || fader.graphicRaycaster.Enabled);
        Assert.True(fader.fadedOut);
    }

    [Fact]
    public void A_dialog_whose_Yes_starts_a_scene_change_leaves_only_once_the_screen_is_black()
    {
        using var bench = new SharedBench();
        SDialogBox box = bench.YesNo;
        box.isNoAvailable = false;
        box.dialogYes = () =>
        {
            bench.Caller.Leaving = true;
            SceneChange.darken(bench.Caller);
        };
        bench.Caller.StartRoutine(box.showDialog(2));
        bench.Step(10);
        // This is the trap under test: fadedIn is already true from the dialog's partial dim. A
        // scene change that trusted that old value would leave while the scene is still visible.
        Assert.True(bench.Fader.fadedIn, "the dialog's dim has finished");

        bench.Run.Host.Click("Yes Button");
        bench.Run.Host.RunUntil(() => bench.Caller.AtChange != null, 60);
        // AtChange holds the alpha and fadedIn at the moment of leaving, so 255 shows that the
        // darkening ran to full black and did not stop at the dim.
        Assert.Equal(((byte)255, true), bench.Caller.AtChange);
        bench.Run.WaitForScene("Loading", 3);
        Assert.True(bench.Fader.camera.Enabled, "the box's lightening has not switched the overlay off");
        Assert.Equal(255, bench.Fader.screenFaderImage.Color.A);
    }

    [Fact]
    public void A_message_after_an_answer_keeps_its_dim_when_the_question_box_finishes_closing()
    {
        using var bench = new SharedBench();
        bench.YesNo.isNoAvailable = false;
        // The 0.1 s wait lets the question box begin closing before the message opens, so the
        // lightening is already under way when the new dim is asked for.
        bench.YesNo.dialogYes = () => bench.Ok.StartRoutine(bench.Ok.showDialogWait(0.1f));
        bench.Caller.StartRoutine(bench.YesNo.showDialog(2));
        bench.Step(10);

        bench.Run.Host.Click("Yes Button");
        bench.Step(30);
        Assert.True(bench.Ok.dialogOpen);
        Assert.False(bench.YesNo.dialogOpen);
        Assert.True(bench.Fader.camera.Enabled && bench.Fader.graphicRaycaster.Enabled);
        Assert.Equal(Color.Black.WithAlpha(0.3f).A, bench.Fader.screenFaderImage.Color.A);
    }
}
