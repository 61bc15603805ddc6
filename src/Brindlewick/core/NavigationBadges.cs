using Brindlewick.Core.Data;
using Brindlewick.Engine;

namespace Brindlewick.Core;

/// <summary>
/// The badges on a place's navigation buttons, for one visit: each lights once its rule holds
/// and then stays lit and pulsing until the scene ends. A place leaves out the badge of its own
/// button (and the home screen the home badge) by leaving that field empty.
/// </summary>
public sealed class NavigationBadges
{
    public const string SpinDurationKey = "SPIN_DURATION";

    public GameObject? homeNotification;
    public GameObject? marketNotification;
    public GameObject? bakeryNotification;
    public GameObject? farmNotification;

    public bool somethingNewInMarket;
    public bool finishedCookingInBakery;
    public bool plantReadyToHarvestInFarm;
    public Routine? homeNotificationTwitchRoutine;
    public float spinDuration;

    /// <summary>The scene's start: every badge hidden, the home badge lit at once when the flag is up.</summary>
    public void start(Component scene)
    {
        foreach (GameObject? badge in new[] { homeNotification, marketNotification, bakeryNotification, farmNotification })
            badge?.SetActive(false);
        spinDuration = DConstants.get(SpinDurationKey);
        if (homeNotification != null && CGame.instance?.somethingClaimableAtHome == true) lightHome(scene);
    }

    /// <summary>The scene's per-frame step.</summary>
    public void update(Component scene)
    {
        if (homeNotification != null)
        {
            if (CGame.instance?.somethingClaimableAtHome == true) lightHome(scene);
            else CNotificationUtil.checkSomethingClaimableAtHome(spinDuration);
        }
        light(scene, marketNotification, ref somethingNewInMarket, CNotificationUtil.checkSomethingNewInMarket);
        light(scene, bakeryNotification, ref finishedCookingInBakery, CNotificationUtil.checkFinishedCookingInBakery);
        light(scene, farmNotification, ref plantReadyToHarvestInFarm, CNotificationUtil.checkPlantReadyToHarvestInFarm);
    }

    private void lightHome(Component scene)
    {
        homeNotification!.SetActive(true);
        homeNotificationTwitchRoutine ??= scene.StartRoutine(CNotificationUtil.notificationTwitch(homeNotification));
    }

    private static void light(Component scene, GameObject? badge, ref bool lit, Func<bool> rule)
    {
        if (badge == null || lit || !rule()) return;
        lit = true;
        badge.SetActive(true);
        scene.StartRoutine(CNotificationUtil.notificationTwitch(badge));
    }
}
