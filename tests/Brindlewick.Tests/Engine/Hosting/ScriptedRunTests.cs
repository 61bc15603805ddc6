/*
 * Runs input scripts against the whole game, not just the player. Play takes each ScriptFrame from
 * the player, hands it to ScriptedRun.Apply, which acts on the engine, and then steps the host.
 * The tests read the outcome from the engine, the saved record and the log.
 */
using Brindlewick.Core.Save;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;
using Brindlewick.Tests.Bakery;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Engine.Hosting;

public class ScriptedRunTests
{
    /// <summary>Plays <paramref name="script"/> on the game's engine until it ends; whether it ended in failure.</summary>
    private static bool Play(GameRun run, string script)
    {
        var player = new InputScriptPlayer(InputScript.Parse(script), _ => null);
        // 600 frames are ten seconds of script time; a script that is still running then throws
        // instead of hanging the test.
        for (int frame = 0; frame < 600; frame++)
        {
            ScriptFrame next = player.NextFrame(RawInput.Idle(1280, 720), 1f / 60f);
            // Apply comes before the finished check, so that a quit or an error on the script's
            // last frame still reaches the engine.
            if (!ScriptedRun.Apply(player, run.Host.Engine, next, out bool failed)) return failed;
            if (player.IsFinished) return false;
            run.Host.Step();
        }
        throw new InvalidOperationException("the script did not end");
    }

    [Fact]
    public void A_scripted_quit_is_heard_as_a_closed_window_and_stamps_the_bakery_visit()
    {
        using GameRun run = BakeryRun.Open(2);
        // Moves the clock well beyond the one-second tolerance used below, so a stamp from the
        // opening of the bakery would not pass.
        run.Host.Clock.AdvanceSeconds(90);

        Assert.False(Play(run, "frames 2\nquit"));

        Assert.True(run.Host.Engine.QuitRequested);
        Assert.Equal(run.Host.Clock.Now, run.SavedRecord().lastBakeryVisit, TimeSpan.FromSeconds(1));
    }

    [Theory]
    [InlineData("scene \"Nowhere\"", true)]
    [InlineData("scene \"Home\"\nframes 3", false)]
    public void A_scene_no_one_registered_fails_the_script(string script, bool fails)
    {
        using var run = new GameRun();
        run.LaunchToHome();
        Assert.Equal(fails, Play(run, script));
        Assert.Equal(fails, run.Host.Log.Contains("no scene is named \"Nowhere\""));
    }
}
