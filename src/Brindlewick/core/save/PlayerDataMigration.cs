using Brindlewick.Core.Data;
using Brindlewick.Engine.Platform;

namespace Brindlewick.Core.Save;

/// <summary>
/// Brings a record written by an earlier version up to the current layout. Each step looks for
/// the mark the earlier version left (a short array, no templates), so a record that is already
/// current passes through unchanged and running it twice changes nothing the second time.
/// </summary>
public static class PlayerDataMigration
{
    private const int OldDecorationCount = 20;

    /// <summary>
    /// Migrates <paramref name="data"/> in place. True when the record predates the auto-plant
    /// templates, in which case the intro story is to play again at the next start.
    /// </summary>
    public static bool Run(DPlayerData data, int achievementRows, DateTime now, ILog log)
    {
        const int appliances = DPlayerData.ApplianceCount;

        if (LengthOf(data.ownedUtensils) < appliances)
        {
            data.ownedUtensils = Resized(data.ownedUtensils, appliances);
            log.Info("owned utensil updated");
        }

        if (LengthOf(data.ownedKitchenSlots) < appliances)
        {
            // Only positions both old arrays have are kept: a slot list without its owned count,
            // or a count without its list, would leave the kitchen with a hole.
            int kept = Math.Min(LengthOf(data.ownedKitchenSlots), LengthOf(data.kitchenSlots));
            var owned = new int[appliances];
            var slots = new List<DKitchenSlot>[appliances];
            for (int i = 0; i < appliances; i++)
            {
                owned[i] = i < kept ? data.ownedKitchenSlots[i] : 1;
                slots[i] = i < kept ? data.kitchenSlots[i] : [new DKitchenSlot(now)];
            }
            data.ownedKitchenSlots = owned;
            data.kitchenSlots = slots;
            log.Info("kitchen slots updated");
        }

        if (LengthOf(data.readyFoods) < appliances)
        {
            Queue<int>[] queues = Resized(data.readyFoods, appliances);
            for (int i = LengthOf(data.readyFoods); i < appliances; i++) queues[i] = new Queue<int>();
            data.readyFoods = queues;
            log.Info("ready foods updated");
        }

        if (LengthOf(data.achievement) < achievementRows)
        {
            CAchievement[] entries = Resized(data.achievement, achievementRows);
            for (int i = LengthOf(data.achievement); i < achievementRows; i++) entries[i] = new CAchievement();
            data.achievement = entries;
            log.Info("achievement updated");
        }

        if (LengthOf(data.equippedDecorations) <= OldDecorationCount)
        {
            int[] equipped = Resized(data.equippedDecorations, DPlayerData.EquippedDecorationCount);
            for (int slot = 0; slot < LengthOf(data.equippedDecorations); slot++)
                if (equipped[slot] != -1) equipped[slot] = DecorationRemap.Remap(slot, equipped[slot]);
            data.equippedDecorations = equipped;
            log.Info("equipped decoration updated");
        }

        if (data.autoReplantData != null) return false;
        data.noticeAutoFarmShow = true;
        data.tutorialcandyGift = true;
        data.autoReplantData = NewGame.EmptyAutoReplantTemplates(LengthOf(data.farmTile));
        log.Info("auto replant data updated");
        return true;
    }

    /// <summary>The number of "Achievements" rows, which a record's achievement array must match.</summary>
    public static int AchievementRows => DAchievement.achievement.Count;

    private static int LengthOf<T>(T[]? array) => array?.Length ?? 0;

    /// <summary>A copy of <paramref name="old"/> at <paramref name="length"/> entries, the new ones at their zero value.</summary>
    private static T[] Resized<T>(T[]? old, int length)
    {
        var array = new T[length];
        if (old != null) Array.Copy(old, array, Math.Min(old.Length, length));
        return array;
    }
}
