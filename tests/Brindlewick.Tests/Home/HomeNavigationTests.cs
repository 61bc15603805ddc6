/*
 * Follows the ways out of the home screen and the flags that draw the player back. Plain rules,
 * such as the scene for a destination or the home flag after leaving, are called directly, while
 * the rest click real buttons and wait for the scene to arrive. Scene changes leave their trace in
 * the previous and next scene held by the game object, and they pass through the loading scene,
 * which one test counts. Badge rules are tested by moving saved times against the host clock.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Home;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class HomeNavigationTests
{
    /// <summary>
    /// The level matters for the bakery, which has a scene for each of its three levels. Staying,
    /// or a number with no destination such as 5, gives null.
    /// </summary>
    [Theory]
    [InlineData(Destination.Farm, 1, SceneNames.Farm)]
    [InlineData(Destination.Market, 1, SceneNames.Market)]
    [InlineData(Destination.Bakery, 1, SceneNames.SmallBakery)]
    [InlineData(Destination.Bakery, 2, SceneNames.Bakery)]
    [InlineData(Destination.Bakery, 3, SceneNames.BakeryLv3)]
    [InlineData(Destination.Pantry, 2, SceneNames.Pantry)]
    [InlineData(Destination.Story, 1, SceneNames.StoryNew)]
    [InlineData(Destination.Stay, 1, null)]
    [InlineData(5, 1, null)]
    public void Each_destination_opens_its_scene_and_the_bakery_follows_the_level(int destination, int bakeryLevel, string? scene) =>
        Assert.Equal(scene, Destination.sceneOf(destination, bakeryLevel));

    // Seconds since the prize was collected, against a cool-down of SPIN_DURATION (86400 in the tables).
    [Theory]
    [InlineData(true, 3600.0, false, true, false)]   // the cool-down still runs: the flag drops
    [InlineData(true, 86400.0, false, false, true)]  // exactly over: raised
    [InlineData(true, 3600.0, true, false, true)]    // an unpaid achievement level raises it in every case
    [InlineData(false, 3600.0, false, true, true)]   // the wheel not used since its reset: kept
    [InlineData(false, 3600.0, false, false, false)]
    [InlineData(true, null, false, true, true)]      // a prize waiting (no collection time): kept
    public void Leaving_home_recomputes_the_home_flag_from_the_wheel_and_the_achievements(bool spinDone, double? secondsSinceCollected,
        bool unpaidLevel, bool flagBefore, bool flagAfter)
    {
        using GameRun run = HomeRun.Open();
        DPlayerData d = HomeRun.Data;
        d.spin.todaySpinDone = spinDone;
        // A null here stands for a prize not yet collected. Otherwise the time is set back from
        // the host clock, so 86400 lands exactly on the end of the cool-down, which counts as
        // over.
        d.spin.spinTime = secondsSinceCollected is double s ? run.Host.Clock.Now.AddSeconds(-s) : null;
        if (unpaidLevel) d.achievement[2].level = 1;
        // The old flag is passed in because some cases keep it: with the wheel unused, true stays
        // true and false stays false.
        Assert.Equal(flagAfter, SHome.claimableAfterLeaving(flagBefore));
    }

    [Theory]
    [InlineData("Farm Button", SceneNames.Farm, "Home Button")]
    [InlineData("Market Button", SceneNames.Market, "Home Button")]
    [InlineData("Bakery Button", SceneNames.SmallBakery, "Home Button")]
    [InlineData("Pantry Button", SceneNames.Pantry, "Back Button")]
    [InlineData("Farm Entrance", SceneNames.Farm, "Home Button")]
    public void Each_way_out_reaches_its_place_and_the_place_leads_back_home(string button, string place, string wayBack)
    {
        using GameRun run = HomeRun.Open();
        run.Host.Step(30);
        run.Host.Click(button);
        run.WaitForScene(place, 300);
        Assert.Equal((SceneNames.Home, place), (CGame.instance!.prevScene, CGame.instance.nextScene));
        run.Host.Step(40);
        run.Host.Click(wayBack);
        run.WaitForScene(SceneNames.Home, 300);
        // After the return trip the place just left has become the previous scene.
        Assert.Equal(place, CGame.instance.prevScene);
    }

    [Fact]
    public void The_video_button_pauses_the_music_and_goes_to_the_intro_and_the_scene_change_is_asked_once()
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        run.Host.Step(30);
        int loadsAsked = 0;
        // Subscribed before the click, so a second request for the loading scene would be counted
        // too.
        run.Host.Engine.Scenes.SceneLoaded += scene => { if (scene == SceneNames.Loading) loadsAsked++; };
        run.Host.Click("Video Button");
        Assert.False(CMusicController.instance!.audioSource.IsPlaying);
        run.WaitForScene(SceneNames.StoryNew, 300);
        Assert.Equal(1, loadsAsked);
        // The old screen may already be destroyed; if not, its flag must still be set, since that
        // is what holds back another request.
        Assert.True(home.IsDestroyed || home.sceneChangeRequested);
    }

    [Theory]
    [InlineData(100, 1, true)]
    [InlineData(5, 1, false)]
    [InlineData(100, 0, false)]
    public void The_farm_button_clicks_only_after_the_walk_through_and_with_sound_on(int tutorialState, int soundOn, bool clicks)
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        HomeRun.Data.tutorialState = tutorialState;
        CGame.instance!.soundOn = soundOn;
        home.farmPressed();
        Assert.Equal(clicks, home.buttonAudio!.IsPlaying);
        // The destination is set in all three cases; the tutorial state and the sound setting
        // affect the click sound alone.
        Assert.Equal(Destination.Farm, home.destination);
    }

    [Fact]
    public void A_badge_lights_in_the_frame_its_rule_holds_and_stays_lit_for_the_visit()
    {
        using GameRun run = HomeRun.Open(d => d.lastMarketRandomed = DateTime.Now.AddYears(1));
        SHome home = run.Home();
        // The run was opened with a time a year ahead, because a badge lit during opening would
        // stay lit and spoil the unlit check below.
        HomeRun.Data.lastMarketRandomed = run.Host.Clock.Now;
        run.Host.Step(5);
        Assert.False(home.somethingNewInMarket);
        Assert.False(home.badges.marketNotification!.ActiveSelf);

        // A full 86400 seconds have now passed, and a single frame must be enough to light the
        // badge.
        HomeRun.Data.lastMarketRandomed = run.Host.Clock.Now.AddSeconds(-86400);
        run.Host.Step();
        Assert.True(home.somethingNewInMarket);
        Assert.True(home.badges.marketNotification.ActiveSelf);

        // The rule stops holding again, yet after 200 frames the badge must still be lit.
        HomeRun.Data.lastMarketRandomed = run.Host.Clock.Now;
        run.Host.Step(200);
        Assert.True(home.badges.marketNotification.ActiveSelf);
        Assert.Null(home.badges.homeNotification);
    }
}
