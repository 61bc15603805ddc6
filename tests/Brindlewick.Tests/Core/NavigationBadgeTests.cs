/*
 * Checks in which frame NavigationBadges shows a badge and starts its pulse. Place acts as a
 * scene's controller, passing itself to badges.start once and to badges.update in each frame, and
 * Build gives it its badge objects. EngineRecord supplies the game, the player record and a clock
 * that stands still unless a test moves it. The home badge follows the somethingClaimableAtHome
 * flag on the game object, one frame behind when the flag is raised during play.
 */
using Brindlewick.Core;
using Brindlewick.Engine;

namespace Brindlewick.Tests.Core;

public class NavigationBadgeTests
{
    /// <summary>A place's controller with every badge but the farm's (as the farm itself has).</summary>
    private sealed class Place : Component
    {
        /// <summary>
        /// The farm badge stays null here, so start and update must cope with a badge that is
        /// missing.
        /// </summary>
        public NavigationBadges badges = new();
        protected override void Start() => badges.start(this);
        protected override void Update() => badges.update(this);
    }

    /// <summary>
    /// Must be called before the Step under test, so that the badges are in place when Start and
    /// Update first use them.
    /// </summary>
    private static Place Build()
    {
        var place = new GameObject("Place").AddComponent<Place>();
        place.badges.homeNotification = new GameObject("Home Badge");
        place.badges.marketNotification = new GameObject("Market Badge");
        place.badges.bakeryNotification = new GameObject("Bakery Badge");
        return place;
    }

    [Fact]
    public void A_new_game_lights_the_market_badge_in_the_first_frame_and_nothing_else()
    {
        using var r = new EngineRecord();
        // Two hours ahead, so the candy machine is not ready and gives the home badge no reason to
        // light.
        r.Data.candyMachine = r.Now.AddHours(2);
        Place place = Build();
        r.Host.Step();

        Assert.True(place.badges.marketNotification!.ActiveSelf);
        Assert.False(place.badges.homeNotification!.ActiveSelf);
        Assert.False(place.badges.bakeryNotification!.ActiveSelf);
        Assert.True(place.badges.somethingNewInMarket);
    }

    [Fact]
    public void A_ready_candy_machine_lights_the_home_badge_one_frame_later_with_a_single_pulse()
    {
        using var r = new EngineRecord();
        // Frames do not move the clock, so the first Step still finds the machine one second
        // short. Advancing by one second lands exactly on the set time, which already counts as
        // ready.
        r.Data.candyMachine = r.Now.AddSeconds(1);
        Place place = Build();
        r.Host.Step();
        Assert.False(place.badges.homeNotification!.ActiveSelf);

        r.Host.Clock.AdvanceSeconds(1);
        r.Host.Step();
        Assert.True(r.Game.somethingClaimableAtHome);
        // The flag went up in this frame, but the badge is still dark; it follows in the next one.
        Assert.False(place.badges.homeNotification.ActiveSelf);

        // Counted before the frame that lights the badge. After 31 more frames there must be one
        // routine more and the pulse must be the same object; an update that started a new pulse
        // in each frame would fail both checks.
        int routinesBefore = r.Host.Engine.Routines.Count;
        r.Host.Step();
        Assert.True(place.badges.homeNotification.ActiveSelf);
        Routine? pulse = place.badges.homeNotificationTwitchRoutine;
        Assert.NotNull(pulse);
        r.Host.Step(30);
        Assert.Same(pulse, place.badges.homeNotificationTwitchRoutine);
        Assert.Equal(routinesBefore + 1, r.Host.Engine.Routines.Count);
    }

    [Fact]
    public void A_raised_home_flag_shows_the_badge_from_the_scene_start()
    {
        using var r = new EngineRecord();
        // Raised before the place exists, so the badge is due in the very first frame, without the
        // one-frame delay seen when the flag changes during play.
        r.Game.somethingClaimableAtHome = true;
        Place place = Build();
        r.Host.Step();
        Assert.True(place.badges.homeNotification!.ActiveSelf);
        Assert.NotNull(place.badges.homeNotificationTwitchRoutine);
    }
}
