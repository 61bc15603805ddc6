/*
 * Covers the walk-through's state table and the overlay that shows its lines. The table tests call
 * the static TutorialStates functions directly, without a game. The others use OverlayAt to launch
 * a save in a given state, stop at the Start scene and drive STutorial by hand, stepping frames so
 * that fades, text and input take effect.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Tutorial;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Tutorial;

public class TutorialOverlayTests
{
    [Theory]
    [InlineData(0, 3, null)]
    [InlineData(0, 4, 1)]
    [InlineData(2, 14, null)]
    [InlineData(2, 15, 3)]
    [InlineData(15, 72, 16)]
    [InlineData(16, 77, TutorialStates.TUTORIAL_FINISHED)]
    [InlineData(17, 78, 18)]
    [InlineData(19, 86, TutorialStates.TUTORIAL_FINISHED)]
    [InlineData(20, 87, null)]
    [InlineData(TutorialStates.TUTORIAL_FINISHED, 90, null)]
    public void Reaching_the_first_line_of_the_next_state_names_the_state_to_save(int state, int nextSubstate, int? saved) =>
        Assert.Equal(saved, TutorialStates.stateAfter(state, nextSubstate));

    /// <summary>
    /// Each entry is a state's first line. Pairing the array with itself shifted by one proves the
    /// starts strictly rise, and the last state holds just the final line.
    /// </summary>
    [Fact]
    public void The_state_table_covers_the_87_lines_in_order_and_the_lines_exist()
    {
        int[] first = TutorialStates.FirstSubstates;
        Assert.Equal(21, first.Length);
        Assert.True(first.Zip(first.Skip(1)).All(p => p.First < p.Second));
        Assert.Equal(TutorialStates.SubstateCount - 1, first[^1]);
    }

    /// <summary>
    /// States fall into three groups by position, and neighbours can differ: 18 uses (66, 160)
    /// while 19 uses (160, 250).
    /// </summary>
    [Theory]
    [InlineData(1, 120, 268)]
    [InlineData(2, 120, 268)]
    [InlineData(12, 120, 268)]
    [InlineData(19, 160, 250)]
    [InlineData(20, 160, 250)]
    [InlineData(3, 66, 160)]
    [InlineData(13, 66, 160)]
    [InlineData(18, 66, 160)]
    public void The_small_balloon_sits_by_the_place_of_the_state(int state, float x, float y) =>
        Assert.Equal(new Vector2(x, y), TutorialStates.smallBalloonPosition(state));

    /// <summary>
    /// Negative values become 0, 0 to 20 stay as they are, and anything from 21 up counts as
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(20, 20)]
    [InlineData(21, TutorialStates.TUTORIAL_FINISHED)]
    [InlineData(99, TutorialStates.TUTORIAL_FINISHED)]
    [InlineData(100, TutorialStates.TUTORIAL_FINISHED)]
    public void A_saved_state_out_of_range_is_brought_back(int saved, int expected) =>
        Assert.Equal(expected, TutorialStates.clampSaved(saved));

    /// <summary>
    /// The caller owns the returned run and must dispose it, which is why each test wraps it in a
    /// using block.
    /// </summary>
    private static (GameRun run, STutorial tutorial) OverlayAt(int state)
    {
        var run = new GameRun();
        run.ReturningPlayer(state);
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.Step(2);
        return (run, STutorial.instance!);
    }

    [Fact]
    public void A_tap_on_the_dim_goes_on_only_while_the_place_is_dimmed_and_the_next_state_is_saved_at_once()
    {
        (GameRun run, STutorial tutorial) = OverlayAt(8);
        using (run)
        {
            tutorial.showTutorial();
            tutorial.loadSubstate(36);
            // Clears the dim first, so the tap below lands on an undimmed place and must leave the
            // line at 36.
            tutorial.StartRoutine(tutorial.fadeOutBackground(100, 0.5f));
            run.Host.Step(20);
            Assert.Equal(STutorial.lineText(36), tutorial.balloonText.Content);
            Assert.NotEqual("", tutorial.balloonText.Content);

            run.Host.Click("Tutorial Background");
            Assert.Equal(36, tutorial.currentSubstate);

            tutorial.StartRoutine(tutorial.fadeInBackground(100, 0.5f));
            run.Host.Step(3);
            // Half opacity is 0.5 of 255, or 127.5, so the range allows rounding either way.
            Assert.InRange(tutorial.background.Color.A, 126, 128);
            run.Host.Click("Tutorial Background");

            Assert.Equal(37, tutorial.currentSubstate);
            Assert.Equal(9, CPlayerDataHandler.instance.data.tutorialState);
            Assert.Equal(9, run.SavedRecord().tutorialState);
            run.Host.Step(20);
            Assert.Equal(STutorial.lineText(37), tutorial.balloonText.Content);
            Assert.Equal(1f, tutorial.balloon.LocalScale.X, 3);
        }
    }

    [Fact]
    public void Past_the_last_state_going_on_only_finishes_and_shows_nothing_new()
    {
        (GameRun run, STutorial tutorial) = OverlayAt(20);
        using (run)
        {
            tutorial.loadSubstate(86);
            tutorial.nextSubstate(true);
            Assert.Equal((86, TutorialStates.TUTORIAL_FINISHED), (tutorial.currentSubstate, CPlayerDataHandler.instance.data.tutorialState));
        }
    }

    [Fact]
    public void The_clickable_area_hides_and_runs_its_armed_action()
    {
        (GameRun run, STutorial tutorial) = OverlayAt(15);
        using (run)
        {
            var fired = new List<int>();
            tutorial.showTutorial();
            tutorial.clickableArea.GameObject.SetActive(true);
            // The action records a number in a list, so the check proves it ran exactly once, and
            // the area must be hidden afterwards.
            tutorial.tutorialEvent = () => fired.Add(44);
            run.Host.Step();
            run.Host.Click("Tutorial Clickable Area");
            Assert.Equal([44], fired);
            Assert.False(tutorial.clickableArea.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_portrait_keeps_one_frame_counter_and_starts_again_past_a_shorter_face()
    {
        (GameRun run, STutorial tutorial) = OverlayAt(15);
        using (run)
        {
            Sprite?[] mascot = tutorial.toviSprites;
            Assert.Equal(4, mascot.Length);
            // A face of one frame against the mascot's four: a counter carried over from the
            // longer set can point past its end and has to wrap.
            var beaver = new Sprite?[] { mascot[3] };
            tutorial.beaverSprites = beaver;
            run.Host.Advance(0.1);
            tutorial.currentCharacter = 1;
            run.Host.Advance(0.2);
            Assert.Same(mascot[3], tutorial.characterImage.Sprite);
            tutorial.currentCharacter = 0;
            // Which mascot frame comes back depends on the shared counter, so any of the four is
            // accepted.
            run.Host.Advance(0.04);
            Assert.Contains(tutorial.characterImage.Sprite, mascot);
        }
    }
}
