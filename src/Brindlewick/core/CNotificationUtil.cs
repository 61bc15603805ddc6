using System.Numerics;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>
/// The rules that light the navigation badges, read from the record's time stamps so a badge
/// lights while its place is closed, and the pulse of a lit badge.
/// </summary>
public static class CNotificationUtil
{
    /// <summary>The market badge waits one day from the last restock, whatever the market's own period.</summary>
    public const float MarketBadgeSeconds = 86400f;

    public const float TwitchScale = 1.2f, TwitchSpeed = 10f, TwitchPauseSeconds = 2f;
    public const int TwitchPulses = 2;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    private static DateTime now => GameEngine.Current.Platform.Clock.Now;

    /// <summary>Raises the Home flag when the wheel's cool-down or the candy machine's wait is over; never lowers it.</summary>
    public static void checkSomethingClaimableAtHome(float spinDuration)
    {
        CGame? game = CGame.instance;
        if (game == null) return;
        if (SpinClock.secondsLeft(data.spin, spinDuration) <= 0) game.somethingClaimableAtHome = true;
        if (data.candyMachine <= now) game.somethingClaimableAtHome = true;
    }

    public static bool checkSomethingNewInMarket()
    {
        DPlayerData d = data;
        if (MarketBadgeSeconds - CTimeUtil.subtractCurrentTimeToSeconds(d.lastMarketRandomed) <= 0) return true;
        for (int i = 0; i < DPlayerData.MarketStallCount; i++)
            if (d.isMarketSellHasItem[i] && d.marketSoldDuration[i] - CTimeUtil.subtractCurrentTimeToSeconds(d.marketSellTime[i]) <= 0)
                return true;
        return false;
    }

    /// <summary>A ready food in any queue, or a first slot whose cooking time has passed.</summary>
    public static bool checkFinishedCookingInBakery()
    {
        DPlayerData d = data;
        for (int i = 0; i < DPlayerData.ApplianceCount; i++)
            if (d.readyFoods[i].Count > 0) return true;
        DateTime at = now;
        for (int i = 0; i < DPlayerData.ApplianceCount; i++)
        {
            DKitchenSlot slot = d.kitchenSlots[i][0];
            // A cooking slot that lost its start time or its recipe cannot be timed; it waits
            // for the kitchen to repair it rather than lighting the badge or stopping every frame.
            if (!slot.isCooking || slot.cookingStart is not DateTime started || slot.food == null) continue;
            if ((CTimeUtil.addSecondsSaturated(started, slot.food.cookTime) - at).TotalSeconds <= 0) return true;
        }
        return false;
    }

    /// <summary>An occupied tile whose crop is ripe or whose grow time has passed (unwatered crops count from now).</summary>
    public static bool checkPlantReadyToHarvestInFarm()
    {
        foreach (CFarmTile[] row in data.farmTile)
            foreach (CFarmTile tile in row)
            {
                // An occupied tile without a crop, or with one the table no longer knows, is not ready.
                if (!tile.isOccupied || tile.plant is not CFarmPlant plant) continue;
                if (plant.isReady) return true;
                if (!DPlantDictionary.plants.TryGetValue(plant.id, out DMasterPlant? crop)) continue;
                float elapsed = plant.plantTime is DateTime planted ? CTimeUtil.subtractCurrentTimeToSeconds(planted) : 0f;
                if (crop.growTime - elapsed <= 0) return true;
            }
        return false;
    }

    /// <summary>Two quick pulses to 1.2 times the size, a pause of two seconds, for as long as the scene lasts.</summary>
    public static IEnumerator<object?> notificationTwitch(GameObject badge)
    {
        Vector3 start = Vector3.One, target = new(TwitchScale, TwitchScale, 1f);
        float lerp = 0f, speed = TwitchSpeed;
        int pulsesLeft = TwitchPulses;
        while (true)
        {
            if (pulsesLeft <= 0)
            {
                yield return new WaitForSeconds(TwitchPauseSeconds);
                pulsesLeft = TwitchPulses;
            }
            lerp += speed * Time.deltaTime;
            // A pulse ends where the fall turns; a rounding remainder just under zero on the
            // next rise must not count as a second end.
            if (lerp <= 0f && speed < 0f)
            {
                speed = TwitchSpeed;
                pulsesLeft--;
            }
            else if (lerp >= 1f) speed = -TwitchSpeed;
            badge.Transform.LocalScale = start + (target - start) * Math.Clamp(lerp, 0f, 1f);
            yield return null;
        }
    }
}
