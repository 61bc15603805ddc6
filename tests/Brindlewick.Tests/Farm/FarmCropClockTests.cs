/*
 * Checks how crops ripen by the device clock, how the tutorial holds them, and how a boost offer
 * is withdrawn when its crop ripens. The checks that need exact times detach the clock from the
 * frames, so only an explicit change moves it, and then step the host so the farm can react. Saved
 * data tells whether a plant is ready, while the tile and dialog objects show what the player
 * sees. Crops here take 60 s from Start, so the times chosen are offsets around 30 and 60.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Farm;
using Brindlewick.Tests.Scenes;
using Brindlewick.Tests.Tutorial;

namespace Brindlewick.Tests.Farm;

public class FarmCropClockTests
{
    private static readonly DateTime Start = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// A carrot (60 s) watered at 9:00. "open" is the seconds after 9:00 when the farm opens, "then"
    /// how far the device clock moves while it stays open (negative: set back).
    /// </summary>
    [Theory]
    [InlineData(0, 0, "first half", "1m 0s")]
    [InlineData(0, 29, "first half", "31s")]
    [InlineData(0, 30, "half time", "30s")]     // 30 s or less left: the half-time look
    [InlineData(0, 60, "ripe", null)]
    [InlineData(40, 0, "half time", "20s")]     // restored at half time when the farm opens
    [InlineData(75, 0, "ripe", null)]           // ripe on opening
    [InlineData(10, -3600, "first half", "1h 0m 50s")] // set back an hour: no crop finishes early and the bar stays full
    [InlineData(10, 86400, "ripe", null)]       // set forward a day: what is due finishes
    [InlineData(-600, 0, "first half", "11m 0s")] // watered "in the future": it still waits its whole time and more
    public void The_crop_clock_follows_the_device_clock(int open, int then, string look, string? shown)
    {
        using var run = new FarmRun(d =>
        {
            d.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, Start, true, false);
        });
        run.Host.ClockFollowsFrames = false;
        // Set before the scene changes, because the farm works out each crop's stage from the
        // clock as it opens.
        run.Host.Clock.Now = Start.AddSeconds(open);
        // Reopen the farm at that moment, as a player coming back.
        CGame.instance!.nextScene = SceneNames.Farm;
        CGame.instance.changeScene();
        run.Run.WaitForScene(SceneNames.Loading);
        run.Run.WaitForScene(SceneNames.Farm);
        // Lets the reopened farm settle at the opening time before the clock jumps, so restoring a
        // crop and updating an open one are both exercised.
        run.Host.Step(2);
        run.Host.Clock.AdvanceSeconds(then);
        run.Host.Step(2);

        SFarmTile tile = run.Tile(0, 0);
        CFarmPlant plant = FarmRun.Data.farmTile[0][0].plant!;
        // Ready is asked first, so a ripe crop reads as ripe whatever halfReadyPlayed says.
        string seen = plant.isReady ? "ripe" : tile.halfReadyPlayed ? "half time" : "first half";
        Assert.Equal(look, seen);
        Assert.Equal(shown != null, tile.timeBarImage.GameObject.ActiveSelf);
        if (shown == null) return;
        Assert.Equal(shown, tile.timeText.Content);
        float width = tile.timeBarFgImage.RectTransform.SizeDelta.X;
        // With 3650 s left of a 60 s crop, a plain proportion would make the bar about 61 times
        // too wide, so it must be capped at the full width.
        Assert.InRange(width, 0, tile.growingBarMaxWidth);
        if (plant.isReady) Assert.True(run.Run.SavedRecord().farmTile[0][0].plant!.isReady);
    }

    [Fact]
    public void While_the_tutorial_runs_an_open_farm_holds_its_crops_but_instant_growth_still_ripens()
    {
        using var run = new FarmRun(d =>
        {
            d.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, Start, true, false);
            d.farmTile[0][1] = new CFarmTile(false, true, 0, -1, 1, Start, true, false);
        });
        run.Host.ClockFollowsFrames = false;
        run.Host.Clock.Now = Start;
        FarmRun.Data.tutorialState = 12;
        // Twice the crop's growing time, so only the tutorial state can explain the first tile
        // staying unripe.
        run.Host.Clock.AdvanceSeconds(120);
        // The second tile differs from the first in this flag, which must win over the tutorial's
        // hold.
        FarmRun.Data.farmTile[0][1].isInstantGrowth = true;
        run.Host.Step(2);
        Assert.False(FarmRun.Data.farmTile[0][0].plant!.isReady);
        Assert.True(FarmRun.Data.farmTile[0][1].plant!.isReady);
        run.TapTile(0, 0); // taps are ignored too
        Assert.False(run.Farm.isInfoOpened);
    }

    [Fact]
    public void The_crops_the_walk_through_holds_show_their_whole_time_on_full_bars()
    {
        using var run = new GameRun();
        TutorialPlayer.OpenedAt(run, 2);
        Assert.Equal(SceneNames.Farm, run.Scene);
        // Time is played first, so a countdown that was running would have moved off "1m 0s".
        run.Host.Advance(5);
        SFarmHandler farm = run.Find<SFarmHandler>(SFarmHandler.ObjectName);
        for (int column = 0; column < 3; column++)
        {
            SFarmTile tile = farm.farmTile[0][column];
            Assert.True(tile.timeBarImage.GameObject.ActiveInHierarchy);
            Assert.Equal("1m 0s", tile.timeText.Content);
            Assert.Equal(tile.growingBarMaxWidth, tile.timeBarFgImage.RectTransform.SizeDelta.X, 0.5f);
        }
    }

    [Fact]
    public void A_crop_that_ripens_under_an_open_boost_offer_withdraws_it_and_says_so_once()
    {
        using FarmRun run = BoostOfferOpenOnARipeningCrop();
        run.Host.Clock.AdvanceSeconds(20);
        run.Host.Step();
        Assert.False(SDialog.instance!.yesNoDialog.dialogOpen);
        // Clearing the yes action with the dialog means a late answer has nothing left to run, and
        // the money below stays unspent.
        Assert.Null(SDialog.instance.yesNoDialog.dialogYes);
        Assert.Equal(FarmKeys.LineBreaks(DLanguage.getText(FarmKeys.RipenedWhilePrompting)), run.OpenBoxText());
        Assert.Equal(DLanguage.getText(FarmKeys.ReadyToHarvest), run.Farm.infoDurationText.Content);
        Assert.Equal(1000, FarmRun.Data.money);
    }

    [Fact]
    public void A_withdrawn_boost_offer_closes_as_any_close_does_telling_whoever_waits_for_it()
    {
        using FarmRun run = BoostOfferOpenOnARipeningCrop();
        SDialogBox box = SDialog.instance!.yesNoDialog;
        int told = 0;
        // Subscribed after the offer has opened, so the count covers only its withdrawal.
        box.Hidden += () => told++;
        run.Host.Clock.AdvanceSeconds(20);
        run.Host.Step();
        Assert.Equal((1, false), (told, box.isHavePrice));
    }

    /// <summary>
    /// Leaves a crop 10 s from ripe with its boost offer open, so advancing 20 s ripens it under
    /// the dialog. The tile must be tapped before the prompt is called, since the offer concerns
    /// the crop whose info is open. The caller owns the returned run and disposes it.
    /// </summary>
    private static FarmRun BoostOfferOpenOnARipeningCrop()
    {
        var run = new FarmRun(d => d.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, Start, true, false));
        run.Host.ClockFollowsFrames = false;
        run.Host.Clock.Now = Start.AddSeconds(50);
        run.TapTile(0, 0);
        run.Farm.doubleGrowthPrompt();
        run.Host.Step(2);
        // Confirms the starting point, so a later check that the dialog is closed cannot pass
        // because it never opened.
        Assert.True(SDialog.instance!.yesNoDialog.dialogOpen);
        return run;
    }
}
