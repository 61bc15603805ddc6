using System.Globalization;
using Brindlewick.Core.Data;
using Brindlewick.Engine.Platform;
using Brindlewick.Core;

namespace Brindlewick.Kitchen;

/// <summary>A pool figure as a spawn try sees it.</summary>
public readonly record struct SpawnFigure(bool isActive, int plateBought, int customerType);

public enum SpawnKind { Nobody, HeartBroken, Visit }

/// <summary>A spawn try's decision: who comes, and the plates to visit in order (the last is the one bought from).</summary>
public sealed record SpawnPlan(SpawnKind kind, int figure, List<int> plates)
{
    public static readonly SpawnPlan Nobody = new(SpawnKind.Nobody, -1, []);
}

/// <summary>
/// Who comes into the bakery. The number of plates holding food picks a "Plates" row: its
/// customer limit, the pause before the next try and the divisor of the offline estimate.
/// </summary>
public static class SpawnRules
{
    public const int TutorialCustomerType = 5;
    public const float SecondTargetChance = 0.2f;

    /// <summary>The row for a number of plates with food; every count from 0 to the plates of the big bakery has one (the tables refuse to load otherwise).</summary>
    public static DMasterPlates rowFor(int platesWithFood) =>
        DPlates.plates[platesWithFood.ToString(CultureInfo.InvariantCulture)];

    public static bool hasFood(int plate, int[] placedFood, int ownedPlatesTotal) =>
        plate < ownedPlatesTotal && plate < placedFood.Length && placedFood[plate] > 0;

    /// <summary>
    /// One try. Busy figures hold their plates; idle ones may come (only the lesson customer while
    /// the tutorial runs). Within the row's limit, a free plate draws a visitor with one target,
    /// or two distinct ones one time in five; with no plate holding food a visitor comes
    /// heart-broken, unless it was to start inside the room.
    /// </summary>
    public static SpawnPlan plan(IReadOnlyList<SpawnFigure> pool, int[] placedFood, int ownedPlatesTotal, int plateCells,
        int tutorialState, bool cellGiven, IRandomSource random, out DMasterPlates row)
    {
        var held = new HashSet<int>();
        var candidates = new List<int>();
        int busy = 0;
        for (int i = 0; i < pool.Count; i++)
        {
            SpawnFigure f = pool[i];
            if (f.isActive)
            {
                busy++;
                if (f.plateBought >= 0) held.Add(f.plateBought);
            }
            else if (TutorialPhase.isFinished(tutorialState) || f.customerType == TutorialCustomerType) candidates.Add(i);
        }
        int foodTotal = 0;
        var free = new List<int>();
        int plates = Math.Min(ownedPlatesTotal, plateCells);
        for (int p = 0; p < plates; p++)
        {
            if (!hasFood(p, placedFood, ownedPlatesTotal)) continue;
            foodTotal++;
            if (!held.Contains(p)) free.Add(p);
        }
        row = rowFor(foodTotal);
        if (busy >= row.customer) return SpawnPlan.Nobody;
        int wanted = free.Count >= 2 && random.Value() <= SecondTargetChance ? 2 : 1;
        if (candidates.Count == 0) return SpawnPlan.Nobody;
        if (free.Count == 0)
        {
            if (foodTotal != 0 || cellGiven) return SpawnPlan.Nobody;
            return new SpawnPlan(SpawnKind.HeartBroken, candidates[random.Range(0, candidates.Count)], []);
        }
        var drawn = new List<int>(wanted);
        while (drawn.Count < wanted)
        {
            int plate = free[random.Range(0, free.Count)];
            if (!drawn.Contains(plate)) drawn.Add(plate);
        }
        return new SpawnPlan(SpawnKind.Visit, candidates[random.Range(0, candidates.Count)], drawn);
    }
}
