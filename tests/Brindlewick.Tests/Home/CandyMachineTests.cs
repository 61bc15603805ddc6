/*
 * Covers the candy machine on the home screen, from its ready time through payment and saving to
 * the flying candy, together with the sprite animation and the dialog that hands over the starter
 * gift. Tests that compare times stop the host clock first, so frames can be stepped without the
 * moment moving. Payment is checked in the saved record as well as on screen, because the save is
 * made at once while the bar catches up after the animation.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;
using Brindlewick.Home;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class CandyMachineTests
{
    [Theory]
    [InlineData(0, 100, true, true)]
    [InlineData(-600, 100, true, true)]
    [InlineData(1, 100, false, false)]
    [InlineData(0, 12, false, true)] // ready during the walk-through: no bubble, yet a tap collects
    public void The_machine_is_ready_from_its_time_on_and_a_tap_collects_or_opens_the_panel(int secondsFromNow, int tutorialState,
        bool bubble, bool collects)
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        DPlayerData d = HomeRun.Data;
        // With the clock held, a ready time one second ahead stays ahead while the two frames run.
        run.Host.ClockFollowsFrames = false;
        d.tutorialState = tutorialState;
        d.candyMachine = run.Host.Clock.Now.AddSeconds(secondsFromNow);
        run.Host.Step(2);
        Assert.Equal(bubble, home.candyBubble.GameObject.ActiveSelf);

        int candy = d.candy;
        home.takeCandyMachine();
        Assert.Equal(collects, d.candy > candy);
        // A tap has one of two results: it collects, or it opens the panel. The last case shows
        // that the tap goes by the time even when the bubble is hidden.
        Assert.Equal(!collects, SMoney.instance!.isCandyMachineOpen);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 6)]
    [InlineData(7, 6)] // no row for the level: the highest row below it, so the restarted wait is paid
    [InlineData(0, 3)] // below every row: the lowest row
    public void A_collection_pays_the_level_row_and_is_saved_with_the_new_wait_before_the_candy_flies(int level, int paid)
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        DPlayerData d = HomeRun.Data;
        run.Host.ClockFollowsFrames = false;
        // Holding the clock lets the new wait be compared exactly, as this moment plus 120
        // minutes.
        DateTime now = run.Host.Clock.Now;
        d.candyMachine = now;
        d.candyMachineLevel = level;
        d.candy = 10;
        // The bar is brought to 10 first, so that a later "10" proves it has not yet taken in the
        // payment.
        SMoney.instance!.updateMoney();
        home.takeCandyMachine();

        // Read before any frame is stepped, so closing the game during the animation would not
        // lose the candy. At level 1 the record already holds 13 while the bar still says 10.
        DPlayerData saved = run.SavedRecord();
        Assert.Equal((10 + paid, now.AddMinutes(120)), (saved.candy, saved.candyMachine));
        Assert.Equal(1, saved.achievement[CAchievementUtil.candy_holic - 1].progress);
        Assert.Equal("10", SMoney.instance!.candyText.Content);
        Assert.True(home.candyAnimationImage.GameObject.ActiveSelf);
        run.Host.Advance(2.5);
        Assert.False(home.candyAnimationImage.GameObject.ActiveSelf);
        // The image must return to its resting place, ready for another flight.
        Assert.Equal(SMoney.FlyInRestPosition, home.candyAnimationImage.RectTransform.AnchoredPosition);
        Assert.Equal((10 + paid).ToString(System.Globalization.CultureInfo.InvariantCulture), SMoney.instance.candyText.Content);
    }

    [Fact]
    public void A_frame_list_of_any_length_plays_through_and_wraps_at_its_own_end()
    {
        using GameRun run = HomeRun.Open(d => d.candyMachineLevel = 3);
        SHome home = run.Home();
        var seen = new List<int>();
        // Samples one sprite per frame time; 14 samples are enough for a list of up to 14 sprites.
        // A sprite from another list would be recorded as -1.
        for (int i = 0; i < 14; i++)
        {
            seen.Add(home.candyMachineSprite3.IndexOf(home.candyMachineImage.Sprite));
            run.Host.Advance(SHome.MachineFrameSeconds);
        }
        int count = home.candyMachineSprite3.Count;
        Assert.Equal(count, seen.Distinct().Count());
        // Skipping count - 1 samples allows for a start that is not at sprite 0. With five
        // sprites, a run of 1, 2, 3, 4, 0 meets index 0 at sample 4, and a run from 0 meets it
        // again at sample 5.
        Assert.Contains(0, seen.Skip(count - 1));
    }

    [Fact]
    public void A_fly_in_from_a_world_point_starts_where_the_point_is_seen()
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        run.Host.ClockFollowsFrames = false;
        home.StartRoutine(home.takeMoneyAnimation(5000, new Vector2(1f, -1f)));
        // At the standard zoom one world unit is 100 canvas units; the pop then rises from there.
        Vector3 p = home.moneyAnimationImage.Transform.Position;
        // No frame is stepped before this read, so the routine has to place the image before its
        // first wait. World x 1 becomes 100, and y -1 becomes -100 with room above for the rise.
        Assert.InRange(p.X, 99f, 101f);
        Assert.InRange(p.Y, -101f, 0f);
    }

    [Fact]
    public void The_starter_gift_is_given_once_across_restarts()
    {
        // Both runs share these preferences and this folder, which is what makes the second one a
        // restart of the same game.
        var preferences = new MemoryPreferences();
        string folder = Directory.CreateTempSubdirectory("brindlewick-gift-").FullName;
        try
        {
            int candyAfterGift;
            using (var first = new GameRun(preferences, folder))
            {
                first.ReturningPlayer();
                first.SaveBeforeLaunch(d => { d.languageSelected = true; d.tutorialState = 100; d.tutorialcandyGift = true; d.candy = 4; });
                first.Launch();
                first.WaitForScene(SceneNames.Start);
                first.Host.LoadScene(SceneNames.Home);
                first.Host.Step(30);
                SHome home = first.Home();
                Assert.True(home.toviDialogCamera.Enabled);
                Assert.Contains("Welcome back", home.toviDialogUpperText.Content, StringComparison.Ordinal);
                first.Host.Click("Tovi Dialog OK Button");
                Assert.False(home.toviDialogCamera.Enabled);
                DPlayerData saved = first.SavedRecord();
                // Candy goes from 4 to 25 and the gift flag is cleared in the same record, so a
                // restart cannot find one without the other.
                Assert.Equal((25, false), (saved.candy, saved.tutorialcandyGift));
                // Hiding the dialog is what pays the gift, so a second call must see the cleared
                // flag and pay nothing.
                home.hideToviDialog(false);
                Assert.Equal(25, first.SavedRecord().candy);
                candyAfterGift = saved.candy;
            }
            // The first run is disposed by now, so this one starts from what was written to disk.
            using var second = new GameRun(preferences, folder);
            second.Launch();
            second.WaitForScene(SceneNames.Start);
            second.Host.LoadScene(SceneNames.Home);
            second.Host.Step(30);
            Assert.False(second.Home().toviDialogCamera.Enabled);
            Assert.Equal(candyAfterGift, HomeRun.Data.candy);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_tutorial_layout_hides_the_dialog_extras_and_a_dialog_opened_without_the_gift_text_keeps_its_line()
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        // A recognisable line is set beforehand; showing the dialog without the gift text must
        // leave it in place.
        home.toviDialogUpperText.Content = "the walk-through's line";
        home.loadTutorialToviDialog();
        home.showToviDialog(false, false);
        Assert.Equal("the walk-through's line", home.toviDialogUpperText.Content);
        Assert.False(home.toviDialogTitle.GameObject.ActiveSelf || home.toviDialogBottomText.GameObject.ActiveSelf || home.toviDialogUpgradeButton.ActiveSelf);
        Assert.Equal(SHome.DialogFaderDepth, CScreenFader.instance!.camera.Depth);
        home.hideToviDialog(false);
        // Hiding with false leaves the fader camera at the dialog's depth.
        Assert.Equal(SHome.DialogFaderDepth, CScreenFader.instance.camera.Depth);
    }
}
