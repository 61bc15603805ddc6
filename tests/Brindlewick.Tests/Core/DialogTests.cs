/*
 * Drives the question box and the message box of a SharedBench and checks them together with the
 * one screen fader that dims the scene under both. A test sets texts, switches and actions first,
 * then starts showDialog as a routine on bench.Caller, steps frames and presses buttons by name or
 * through clickYes and clickNo. Opening, closing and dimming take frames, so a Step stands between
 * most actions and their checks. Several tests turn on what one box leaves behind for the next
 * showing or for the other box.
 */
using Brindlewick.Core;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tests.Core;

public class DialogTests
{
    [Fact]
    public void A_box_opens_a_frame_later_over_a_dim_and_closing_clears_its_price_switches_and_lifts_the_dim()
    {
        using var bench = new SharedBench();
        SDialogBox box = bench.YesNo;
        box.setTitleText("Buy the oven?");
        box.setDialogText("It bakes bread.");
        box.isHavePrice = true;
        box.setPriceText(1234567);
        box.isCandyIcon = true;
        box.isNoAvailable = false;
        // Starting the routine does not open the box yet; dialogOpen turns true in the next frame.
        // The 4 passed here shows up below as the depth of the fader's camera.
        bench.Caller.StartRoutine(box.showDialog(4));
        Assert.False(box.dialogOpen);
        bench.Step();
        Assert.True(box.dialogOpen && box.dialogCamera.Enabled && box.expandCanvasRaycaster.Enabled);
        Assert.Equal(4, bench.Fader.camera.Depth);
        Assert.Equal("1,234,567", box.price.Content);
        Assert.Equal(TextAlignment.Center, box.dialogText.Alignment);
        Assert.Same(box.candySprite, box.coinImage.Sprite);
        bench.Step(8);
        // Alpha is stored as a byte, so the expected value is made with the same WithAlpha call
        // and rounds the same way.
        Assert.Equal(Color.Black.WithAlpha(0.3f).A, bench.Fader.screenFaderImage.Color.A);

        bench.Run.Host.Click("No Button");
        bench.Step();
        // Closing clears the price and candy switches but leaves isNoAvailable and the title
        // alone. A caller that needs a certain isNoAvailable must therefore set it before each
        // showing.
        Assert.False(box.dialogOpen || box.dialogCamera.Enabled || box.isHavePrice || box.isCandyIcon);
        Assert.False(box.isNoAvailable, "isNoAvailable stays as the caller left it");
        Assert.Equal("Buy the oven?", box.titleText.PlainText);
        // The depth and fadedIn change as the box closes, while the fader's camera stays on until
        // the lightening has run, hence the ten further steps before it is checked.
        Assert.Equal(CScreenFader.RestingDepth, bench.Fader.camera.Depth);
        Assert.False(bench.Fader.fadedIn);
        bench.Step(10);
        Assert.False(bench.Fader.camera.Enabled);

        // The second showing sets no price, so a price or coin still visible here would be left
        // over from the first one. The text also moves from Center to Bottom when there is no
        // price.
        bench.Caller.StartRoutine(box.showDialog(2));
        bench.Step();
        Assert.False(box.coinImage.GameObject.ActiveSelf || box.price.GameObject.ActiveSelf);
        Assert.Equal(TextAlignment.Bottom, box.dialogText.Alignment);
    }

    /// <summary>
    /// Covers both ways the second box can overlap the closing of the first: opened directly by the
    /// press, or 0.1 s later through showDialogWait. In neither case may the first box's closing
    /// take away the dim that the second one needs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_Yes_that_opens_the_message_box_keeps_the_dim_under_it_and_taps_around_it_off_the_scene(bool afterAWait)
    {
        using var bench = new SharedBench();
        int sceneTaps = 0;
        // A working button on a canvas at depth 1, below the dim at depth 2. It takes no tap while
        // the message is open and one tap afterwards, which shows that the dim stopped the first
        // tap and not a misplaced button.
        var ui = Brindlewick.GameScenes.SceneKit.Canvas("Scene UI", Brindlewick.GameScenes.SceneKit.Camera("Scene UI Camera", 1), takesInput: true);
        Brindlewick.GameScenes.SceneKit.Button("Scene Button", ui.Transform, new System.Numerics.Vector2(-500, -280), new System.Numerics.Vector2(160, 100),
            null, Brindlewick.GameScenes.Palette.Caramel, () => sceneTaps++, out _);
        bench.YesNo.dialogYes = () => bench.Caller.StartRoutine(afterAWait ? bench.Ok.showDialogWait(0.1f) : bench.Ok.showDialog(2));
        bench.Caller.StartRoutine(bench.YesNo.showDialog(4));
        bench.Step(8);

        bench.Run.Host.Click("Yes Button");
        bench.Step(30);

        Assert.True(bench.Ok.dialogOpen);
        Assert.False(bench.YesNo.dialogOpen);
        Assert.True(bench.Fader.camera.Enabled && bench.Fader.graphicRaycaster.Enabled, "the dim stays on");
        // The question box was shown with 4, so a depth of 2 shows that the message box has taken
        // over the dim.
        Assert.Equal(2, bench.Fader.camera.Depth);
        bench.Run.Host.Click("Scene Button");
        Assert.Equal(0, sceneTaps);

        bench.Run.Host.Click("OK Button");
        bench.Step(30);
        Assert.False(bench.Fader.camera.Enabled);
        bench.Run.Host.Click("Scene Button");
        Assert.Equal(1, sceneTaps);
    }

    /// <summary>
    /// Picks the button to press and with it the box: Ok uses the message box, Yes and No the
    /// question box.
    /// </summary>
    public enum Press { Yes, No, Ok }

    /// <summary>
    /// No runs dialogNo if isNoAvailable is set, and OK runs dialogYes if isOKWithAction is set;
    /// otherwise they just close the box. In the last row isNotVideoDialog is false, so Yes runs
    /// its action and the box stays open.
    /// </summary>
    [Theory]
    [InlineData(Press.Yes, false, true, true, 1, 0, false)]
    [InlineData(Press.No, false, true, true, 0, 1, false)]
    [InlineData(Press.No, false, false, true, 0, 0, false)]
    [InlineData(Press.Ok, false, true, true, 0, 0, false)]
    [InlineData(Press.Ok, true, true, true, 1, 0, false)]
    [InlineData(Press.Yes, false, true, false, 1, 0, true)]
    public void Buttons_run_their_action_once_as_the_switches_say(Press press, bool okWithAction, bool noAvailable, bool notVideo,
        int yesRuns, int noRuns, bool staysOpen)
    {
        using var bench = new SharedBench();
        SDialogBox box = press == Press.Ok ? bench.Ok : bench.YesNo;
        int yes = 0, no = 0;
        box.dialogYes = () => yes++;
        box.dialogNo = () => no++;
        box.isOKWithAction = okWithAction;
        box.isNoAvailable = noAvailable;
        box.isNotVideoDialog = notVideo;
        bench.Caller.StartRoutine(box.showDialog(2));
        bench.Step(8);

        bench.Run.Host.Click(press switch { Press.Yes => "Yes Button", Press.No => "No Button", _ => "OK Button" });
        // A box that stays open must accept a further press, so the expected count of Yes runs
        // doubles from 1 to 2.
        if (staysOpen) box.clickYes();
        bench.Step(2);
        Assert.Equal((yesRuns * (staysOpen ? 2 : 1), noRuns), (yes, no));
        Assert.Equal(staysOpen, box.dialogOpen);
    }

    [Fact]
    public void A_second_press_while_the_box_closes_runs_nothing_and_a_Yes_without_an_action_only_closes()
    {
        using var bench = new SharedBench();
        SDialogBox box = bench.YesNo;
        int runs = 0;
        box.dialogYes = () => runs++;
        // No adds 10 so that the total tells which actions ran: 1 is a single Yes, 2 would be two,
        // and 11 a Yes followed by a No. The three presses below come without a Step between them,
        // while the box is still closing.
        box.dialogNo = () => runs += 10;
        box.isNoAvailable = true;
        bench.Caller.StartRoutine(box.showDialog(2));
        bench.Step();
        box.clickYes();
        box.clickYes();
        box.clickNo();
        bench.Step();
        Assert.Equal(1, runs);
        Assert.False(box.dialogOpen);

        box.dialogYes = null;
        bench.Caller.StartRoutine(box.showDialog(2));
        bench.Step();
        box.clickYes();
        bench.Step();
        Assert.False(box.dialogOpen);
    }

    [Fact]
    public void OK_with_an_action_runs_it_once_and_the_next_showing_that_does_not_ask_again_only_closes()
    {
        using var bench = new SharedBench();
        SDialogBox box = bench.Ok;
        int runs = 0;
        box.dialogYes = () => runs++;
        box.isOKWithAction = true;
        // The action and its switch are set once, before the loop. The total stays at 1 because
        // the second showing does not inherit the request from the first.
        for (int showing = 0; showing < 2; showing++)
        {
            bench.Caller.StartRoutine(box.showDialog(2));
            bench.Step(8);
            bench.Run.Host.Click("OK Button");
            bench.Step(2);
        }
        Assert.Equal(1, runs);
    }
}
