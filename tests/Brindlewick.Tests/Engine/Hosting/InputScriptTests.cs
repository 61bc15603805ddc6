/*
 * Covers the input script language from text to frames: InputScript.Parse turns text into commands
 * or throws with a line number, and InputScriptPlayer turns the commands into one ScriptFrame per
 * NextFrame call. The player keeps its place, the pointer position and the button state between
 * calls, so the tests call it in sequence and check frames by index. Parsing tests look at
 * commands and errors only. Playing tests use PlayAll when the frames are enough, and drive a
 * player by hand when its flags, its error or the window's own input matter.
 */
using System.Numerics;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;

namespace Brindlewick.Tests.Engine.Hosting;

public class InputScriptTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Collects the frames a script plays. The call on which the player reports it is finished is
    /// left out, so the count is exactly what the commands used. A script stopped by an error ends
    /// the loop in the same way, so callers see fewer frames and no error. By default the lookup
    /// finds nothing, which makes a click by name fail, and the limit ends the loop for a script
    /// that runs on.
    /// </summary>
    private static List<ScriptFrame> PlayAll(string script, Func<string, Vector2?>? lookup = null, int limit = 1000)
    {
        var player = new InputScriptPlayer(InputScript.Parse(script), lookup ?? (_ => null));
        var frames = new List<ScriptFrame>();
        while (frames.Count < limit)
        {
            // The window input is idle, so a pressed button or a placed pointer in the result
            // comes from the script.
            ScriptFrame f = player.NextFrame(RawInput.Idle(1280, 720), Frame);
            if (player.IsFinished) break;
            frames.Add(f);
        }
        return frames;
    }

    [Fact]
    public void Parse_reads_every_command_with_comments_quotes_and_blank_lines()
    {
        InputScript s = InputScript.Parse(
            """
            # a walk through the title screen
            wait 2.5
            frames 10   # settle

            click "Start Button"
            click Shop
            click "say \"hi\""
            clickat 100 200.5
            drag 1 2 3 4
            wheel -1.5
            shot "out dir/title.png"
            quit
            """);

        Assert.Equal(
            [ScriptCommandKind.Wait, ScriptCommandKind.Frames, ScriptCommandKind.Click, ScriptCommandKind.Click, ScriptCommandKind.Click,
             ScriptCommandKind.ClickAt, ScriptCommandKind.Drag, ScriptCommandKind.Wheel, ScriptCommandKind.Shot, ScriptCommandKind.Quit],
            s.Commands.Select(c => c.Kind));
        Assert.Equal(2.5f, s.Commands[0].Values[0]);
        Assert.Equal(3, s.Commands[1].Line);
        // Commands 2 to 4 are the three clicks. The surrounding quotes are gone, a bare word needs
        // none, and \" inside quotes becomes a plain quote.
        Assert.Equal(["Start Button", "Shop", "say \"hi\""], s.Commands.Skip(2).Take(3).Select(c => c.Text));
        Assert.Equal([100f, 200.5f], s.Commands[5].Values);
        Assert.Equal([1f, 2f, 3f, 4f], s.Commands[6].Values);
        Assert.Equal(-1.5f, s.Commands[7].Values[0]);
        Assert.Equal("out dir/title.png", s.Commands[8].Text);
    }

    [Theory]
    [InlineData("jump 3", 1, "unknown command")]
    [InlineData("\nwait", 2, "takes 1 number")]
    [InlineData("wait -1", 1, "back in time")]
    [InlineData("wait NaN", 1, "not a number")]
    [InlineData("frames 2.5", 1, "whole number")]
    [InlineData("clickat 10", 1, "takes 2 numbers")]
    [InlineData("drag 1 2 3 x", 1, "not a number")]
    [InlineData("click Start Button", 1, "in quotes")]
    [InlineData("click \"Start", 1, "not closed")]
    [InlineData("shot", 1, "a file name")]
    [InlineData("scene", 1, "a scene name")]
    [InlineData("pause -2", 1, "back in time")]
    [InlineData("frames 1\r\nquit now", 2, "quit takes nothing")]
    public void Parse_names_the_bad_line(string script, int line, string message)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(script));
        Assert.Equal(line, e.Line);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// With frames of 1/60 second, 2 seconds are 120 frames. 0.01 seconds is only 0.6 of a frame
    /// but still takes a whole one, while 0 takes none. Waits add up across commands: 60 + 3 = 63.
    /// </summary>
    [Theory]
    [InlineData("wait 2", 120)]
    [InlineData("wait 0.01", 1)]
    [InlineData("wait 0", 0)]
    [InlineData("frames 7", 7)]
    [InlineData("wait 1\nframes 3", 63)]
    public void Waits_last_their_time_in_frames(string script, int frames)
    {
        List<ScriptFrame> all = PlayAll(script);
        Assert.Equal(frames, all.Count);
        Assert.All(all, f => Assert.False(f.Input.MouseDown));
    }

    [Fact]
    public void Click_looks_the_object_up_when_it_starts_then_hovers_presses_and_releases_there()
    {
        var point = new Vector2(300, 400);
        var lookedUp = new List<string>();
        var player = new InputScriptPlayer(InputScript.Parse("frames 1\nclick \"Play\""), name => { lookedUp.Add(name); return point; });

        player.NextFrame(RawInput.Idle(1280, 720), Frame);
        // The first frame belongs to the wait, and the name is not resolved yet. A script can
        // therefore wait for an object to appear and then click it.
        Assert.Empty(lookedUp);

        // A click takes three frames: hover, press, release. The name is looked up once for all
        // three, so the pointer stays on the point found at the start.
        var frames = Enumerable.Range(0, 3).Select(_ => player.NextFrame(RawInput.Idle(1280, 720), Frame).Input).ToList();
        Assert.Equal(["Play"], lookedUp);
        Assert.Equal([false, true, false], frames.Select(f => f.MouseDown));
        Assert.All(frames, f => Assert.Equal(point, f.MousePosition));
        Assert.All(frames, f => Assert.True(f.Focused));
    }

    [Fact]
    public void A_click_on_a_missing_object_stops_the_script_with_its_line()
    {
        var player = new InputScriptPlayer(InputScript.Parse("frames 1\nclick \"Ghost\"\nframes 50"), _ => null);

        player.NextFrame(RawInput.Idle(1280, 720), Frame);
        // The second call starts the click, finds no object and ends the script there, so "frames
        // 50" is not played. QuitRequested stays false, which tells a failure from a scripted
        // quit.
        player.NextFrame(RawInput.Idle(1280, 720), Frame);

        Assert.True(player.IsFinished);
        Assert.False(player.QuitRequested);
        Assert.Equal("line 2: no object named \"Ghost\" is on screen", player.Error);
    }

    [Fact]
    public void Drag_moves_with_the_button_held_and_releases_at_the_end()
    {
        List<RawInput> frames = PlayAll("drag 100 100 200 300").Select(f => f.Input).ToList();

        // Two frames at the start point, the first with the button up and the second with it down,
        // then the moves, then one frame for the release.
        Assert.Equal(2 + InputScriptPlayer.DragMoveFrames + 1, frames.Count);
        Assert.Equal(new Vector2(100, 100), frames[0].MousePosition);
        Assert.False(frames[0].MouseDown);
        Assert.All(frames.Skip(1).SkipLast(1), f => Assert.True(f.MouseDown));
        // Frame 2 is the first move. From (100, 100) to (200, 300) a tenth of the way is (110,
        // 120), so this point depends on the number of moves and would shift with DragMoveFrames.
        Assert.Equal(new Vector2(110, 120), frames[2].MousePosition);
        Assert.Equal(new Vector2(200, 300), frames[^1].MousePosition);
        Assert.False(frames[^1].MouseDown);
    }

    [Fact]
    public void Hold_keeps_the_button_down_through_waits_and_shots_until_release()
    {
        List<RawInput> frames = PlayAll("hold 100 100\nframes 2\nshot out/x.png\nmoveto 200 100\nrelease\nframes 1").Select(f => f.Input).ToList();

        // In script order: 2 frames for hold, 2 for the wait, 1 for the shot, the moves of moveto,
        // 1 for release and 1 for the last wait.
        Assert.Equal(2 + 2 + 1 + InputScriptPlayer.DragMoveFrames + 1 + 1, frames.Count);
        Assert.False(frames[0].MouseDown);
        Assert.All(frames.Skip(1).Take(3 + InputScriptPlayer.DragMoveFrames), f => Assert.True(f.MouseDown));
        Assert.Equal(new Vector2(200, 100), frames[^2].MousePosition);
        Assert.False(frames[^2].MouseDown);
        Assert.False(frames[^1].MouseDown);
    }

    [Fact]
    public void Wheel_shot_and_scene_take_one_frame_where_the_pointer_last_was()
    {
        List<ScriptFrame> frames = PlayAll("clickat 5 6\nwheel 2\nshot a.png\nframes 1\nscene \"Story\"\nframes 1");

        // clickat takes frames 0 to 2, wheel 3, shot 4, the wait 5, scene 6 and the last wait 7.
        // The indexes below rest on this layout.
        Assert.Equal(8, frames.Count);
        Assert.Equal(2f, frames[3].Input.Wheel);
        Assert.Equal(new Vector2(5, 6), frames[3].Input.MousePosition);
        // Wheel, screenshot path and scene name each belong to a single frame and must be gone on
        // the next, or the action would be repeated.
        Assert.Equal(0f, frames[4].Input.Wheel);
        Assert.Equal("a.png", frames[4].ScreenshotPath);
        Assert.Null(frames[5].ScreenshotPath);
        Assert.Equal("Story", frames[6].SceneToLoad);
        Assert.Equal(new Vector2(5, 6), frames[6].Input.MousePosition);
        Assert.Null(frames[7].SceneToLoad);
    }

    [Fact]
    public void Quit_ends_the_run_and_a_script_without_it_hands_the_window_back()
    {
        var quitting = new InputScriptPlayer(InputScript.Parse("frames 2\nquit\nframes 5"), _ => null);
        quitting.NextFrame(RawInput.Idle(800, 600), Frame);
        quitting.NextFrame(RawInput.Idle(800, 600), Frame);
        // Two calls play the wait and the third reaches quit, which finishes the player with
        // "frames 5" still ahead.
        quitting.NextFrame(RawInput.Idle(800, 600), Frame);
        Assert.True(quitting.QuitRequested);
        Assert.True(quitting.IsFinished);

        var handingBack = new InputScriptPlayer(InputScript.Parse("frames 1"), _ => null);
        handingBack.NextFrame(RawInput.Idle(800, 600), Frame);
        // The pointer and button differ from anything the script produced, so equality below shows
        // that a finished player returns the window's input unchanged.
        var window = new RawInput { MousePosition = new Vector2(42, 43), MouseDown = true, WindowWidth = 800, WindowHeight = 600 };
        ScriptFrame after = handingBack.NextFrame(window, Frame);
        Assert.True(handingBack.IsFinished);
        Assert.False(handingBack.QuitRequested);
        Assert.Equal(window, after.Input);
    }

    [Fact]
    public void Pause_puts_the_window_in_the_background_for_its_time_and_brings_it_back()
    {
        List<ScriptFrame> all = PlayAll("frames 1\npause 0.5\nframes 1");

        // At 60 frames a second, 0.5 seconds gives 30 unfocused frames, with one focused frame on
        // either side.
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, 30)).Append(true), all.Select(f => f.Input.Focused));
    }

    [Fact]
    public void The_window_keeps_its_size_and_close_request_under_a_script()
    {
        var player = new InputScriptPlayer(InputScript.Parse("frames 1"), _ => null);
        var window = new RawInput { WindowWidth = 1024, WindowHeight = 576, CloseRequested = true, MousePosition = new Vector2(9, 9) };

        RawInput input = player.NextFrame(window, Frame).Input;

        Assert.Equal((1024, 576, true), (input.WindowWidth, input.WindowHeight, input.CloseRequested));
        // The real pointer at (9, 9) is hidden while a script plays. Until a command places the
        // pointer it rests at (-1, -1), outside the window.
        Assert.Equal(new Vector2(-1, -1), input.MousePosition);
    }
}
