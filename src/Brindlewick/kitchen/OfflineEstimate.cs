using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;

namespace Brindlewick.Kitchen;

/// <summary>What the bakery sold while the player was away: the customers who paid and their gold.</summary>
public readonly record struct OfflineSales(long visitors, int sold, int sum);

/// <summary>
/// The estimate of sales while away. Its cost depends on the units on the plates, never on the
/// time away: the visitors are counted in one division, and each one sells at most one unit.
/// </summary>
public static class OfflineEstimate
{
    /// <summary>
    /// Visitors: whole seconds away divided by the interval, halved (both with the remainder
    /// dropped); none unless the time away is above the interval.
    /// </summary>
    public static long visitors(double awaySeconds, int interval)
    {
        if (interval <= 0 || !(awaySeconds > interval)) return 0;
        long whole = awaySeconds >= long.MaxValue ? long.MaxValue : (long)Math.Floor(awaySeconds);
        return whole / interval / 2;
    }

    /// <summary>
    /// Sells from the available plates (already shuffled) in turn, one draw of 0 or 1 unit per
    /// visit, until the visitors or the plates run out; an emptied plate is set back to empty and
    /// leaves the turn. Changes the plate arrays and the list.
    /// </summary>
    public static OfflineSales sell(long visitors, List<int> available, int[] placedFood, int[] placedFoodQty,
        Func<int, int, int> price, IRandomSource random)
    {
        long n = visitors;
        int sold = 0, sum = 0;
        while (n > 0 && available.Count > 0)
        {
            for (int i = 0; i < available.Count && n > 0;)
            {
                int plate = available[i];
                int b = Math.Min(random.Range(0, 2), Math.Max(placedFoodQty[plate], 0));
                sum = SaturatingAdd(sum, price(placedFood[plate], b));
                placedFoodQty[plate] -= b;
                n -= b;
                sold += b;
                if (placedFoodQty[plate] < 1)
                {
                    placedFoodQty[plate] = 0;
                    placedFood[plate] = -1;
                    available.RemoveAt(i);
                }
                else i++;
            }
        }
        return new OfflineSales(visitors, sold, sum);
    }

    /// <summary>
    /// The whole estimate since the last visit: the plates with food that no customer inside is
    /// buying from, in random order, pick the row (so held plates do not count), and the time away
    /// past its interval brings visitors. Null when the time away is not above the interval
    /// (a clock set back included). Changes the plate arrays only.
    /// </summary>
    public static OfflineSales? estimate(DPlayerData data, IReadOnlySet<int> held, int plateCells, DateTime now,
        Func<int, int, int> price, IRandomSource random)
    {
        double away = (now - data.lastBakeryVisit).TotalSeconds;
        var available = new List<int>();
        int plates = Math.Min(data.ownedPlatesTotal, plateCells);
        for (int p = 0; p < plates; p++)
            if (SpawnRules.hasFood(p, data.placedFood, data.ownedPlatesTotal) && !held.Contains(p)) available.Add(p);
        CRandomizeList.Shuffle(available, random);
        DMasterPlates row = SpawnRules.rowFor(available.Count);
        if (!(away > row.interval)) return null;
        return sell(visitors(away, row.interval), available, data.placedFood, data.placedFoodQty, price, random);
    }

    public static int SaturatingAdd(int a, int b)
    {
        long total = (long)a + b;
        return total > int.MaxValue ? int.MaxValue : total < int.MinValue ? int.MinValue : (int)total;
    }
}
