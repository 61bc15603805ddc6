/*
 * Damages the bytes of a late-game save and checks what loading makes of them. The first test
 * hands random mutants from Mutate straight to the handler and accepts a refusal or a record in
 * which RangeCheck finds nothing wrong. The second flips one bit in each member name that
 * NamePlaces finds and loads through real files, so that the fallback to the previous save and the
 * set-aside copies take part. Both draw from fixed seeds, so a mutant named in a failure message
 * can be produced again from the same starting bytes.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;

namespace Brindlewick.Tests.Core.Save;

public class SaveFuzzTests
{
    /// <summary>
    /// The kind is drawn evenly from four, so each gets about 750 mutants; the minimum counts at
    /// the end of the test lean on that.
    /// </summary>
    private const int Mutants = 3000;

    /// <summary>Most a single damaged save may make the reader allocate; a late game reads in well under 1 MiB.</summary>
    private const long AllocationBound = 64L << 20;

    /// <summary>
    /// Mutate casts a number from 0 to 3 to this type, so a new kind also needs a wider draw there
    /// and a case of its own, or it falls into the splice branch.
    /// </summary>
    private enum Mutation { BitFlips, Truncation, HugeLength, Splice }

    /// <summary>A damaged copy of <paramref name="good"/>: the kind of damage and the bytes.</summary>
    private static (Mutation kind, byte[] bytes) Mutate(byte[] good, Random random)
    {
        var kind = (Mutation)random.Next(4);
        // The good bytes serve every mutant, so the damage is done to a clone.
        byte[] bytes = (byte[])good.Clone();
        switch (kind)
        {
            case Mutation.BitFlips:
                // One to eight flips. Two may hit the same bit and cancel out, so a mutant can
                // equal the good save.
                for (int n = random.Next(1, 9); n > 0; n--)
                {
                    int at = random.Next(bytes.Length);
                    bytes[at] ^= (byte)(1 << random.Next(8));
                }
                return (kind, bytes);
            case Mutation.Truncation:
                // The cut keeps between 0 and Length - 1 bytes: an empty file is possible, a whole
                // one is not.
                return (kind, bytes[..random.Next(bytes.Length)]);
            case Mutation.HugeLength:
                // Lengths and counts are 32-bit little-endian fields or 7-bit string prefixes; put
                // the largest values the format can hold where one may stand.
                int place = random.Next(bytes.Length - 5);
                // Besides values near the top of the range there is a negative length and the
                // first length above the reader's own limit, where an off-by-one in the limit
                // check would show.
                int[] huge = [int.MaxValue, int.MaxValue - 7, -1, SaveLimits.MaxCollectionLength + 1, 1 << 30];
                // One time in three, five 0xFF bytes make a string prefix whose continuation bit
                // never ends. The place is at most Length - 6, so both the five-byte and the
                // four-byte write fit.
                if (random.Next(3) == 0) bytes.AsSpan(place, 5).Fill(0xFF);
                else BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(place), huge[random.Next(huge.Length)]);
                return (kind, bytes);
            default:
                // A run of the file copied over another part of it: records and ids in the wrong places.
                int from = random.Next(bytes.Length), to = random.Next(bytes.Length);
                // Between 1 and 63 bytes, cut to what is left after both places. Each place is at
                // most Length - 1, so at least one byte is copied and neither end is overrun.
                int length = Math.Min(random.Next(1, 64), Math.Min(bytes.Length - from, bytes.Length - to));
                Array.Copy(good, from, bytes, to, length);
                return (kind, bytes);
        }
    }

    [Fact]
    public void Damaged_late_game_saves_load_in_range_or_are_refused_within_bounds()
    {
        // RangeCheck looks ids up in the plant, ingredient and food tables, so its verdict depends
        // on the tables in force.
        using var sandbox = new SaveSandbox(shippedTables: true);
        byte[] good = SaveWriter.ToBytes(LateGameRecord.Create());
        var random = new Random(20260501);
        var loaded = new Dictionary<Mutation, int>();
        var refused = new Dictionary<Mutation, int>();
        var faults = new List<string>();
        var clock = Stopwatch.StartNew();

        // Ten faults end the loop early, which keeps the failure message readable when one defect
        // hits many mutants.
        for (int i = 0; i < Mutants && faults.Count < 10; i++)
        {
            (Mutation kind, byte[] bytes) = Mutate(good, random);
            // The counter belongs to this thread, so tests running in parallel do not disturb it;
            // anything the reader allocated on another thread would not be counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            DPlayerData? record;
            try
            {
                // A null record is the proper refusal. An exception counts as a fault however
                // badly the bytes are damaged.
                record = sandbox.Handler.ReadPlayable(bytes, "mutant", out _);
            }
            catch (Exception e)
            {
                faults.Add($"mutant {i} ({kind}): {e.GetType().Name}: {e.Message}");
                continue;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > AllocationBound) faults.Add($"mutant {i} ({kind}) made the reader allocate {allocated} bytes");
            if (record == null)
            {
                refused[kind] = refused.GetValueOrDefault(kind) + 1;
                continue;
            }
            loaded[kind] = loaded.GetValueOrDefault(kind) + 1;
            // A record that loads must also be playable, and each broken range becomes a fault of
            // its own, so one mutant can add several.
            foreach (string problem in RangeCheck.Problems(record, sandbox.Clock.Now))
                faults.Add($"mutant {i} ({kind}) loaded with {problem}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // A guard against a reader that hangs, not a measure of speed: the whole run takes a few seconds.
        Assert.True(clock.Elapsed < TimeSpan.FromMinutes(2), $"the mutants took {clock.Elapsed}");
        // With no faults, no mutant threw and the loop ran to its end, so each one was counted
        // exactly once as loaded or refused.
        Assert.Equal(Mutants, loaded.Values.Sum() + refused.Values.Sum());
        // A flip in a member's name loses that member and is refused here (the save falls back to its previous copy).
        Assert.True(loaded.GetValueOrDefault(Mutation.BitFlips) > 50, $"many bit flips land in values and still load: {loaded.GetValueOrDefault(Mutation.BitFlips)}");
        Assert.True(refused.GetValueOrDefault(Mutation.Truncation) > 100, "cut saves are refused");
    }

    /// <summary>
    /// A name may occur in several of these records; NamePlaces removes the repeats so that a place
    /// is not listed twice.
    /// </summary>
    private static readonly IReadOnlyList<string>[] RecordMembers =
    [
        SaveSchema.PlayerData.MemberNames, SaveSchema.FarmTile.MemberNames, SaveSchema.FarmPlant.MemberNames,
        SaveSchema.DeliveryOrder.MemberNames, SaveSchema.Achievement.MemberNames, SaveSchema.KitchenSlot.MemberNames,
        SaveSchema.Spin.MemberNames, SaveSchema.StorageItem.MemberNames, SaveSchema.Food.MemberNames,
    ];

    /// <summary>Each place in <paramref name="good"/> where a member name is written (its length byte, then its letters).</summary>
    private static List<(string name, int at)> NamePlaces(byte[] good)
    {
        var places = new List<(string, int)>();
        foreach (string name in RecordMembers.SelectMany(m => m).Distinct())
        {
            // The length byte in front keeps a five-letter name from matching the start of a
            // twelve-letter one. It counts characters, which equals the written bytes only while
            // names are ASCII and shorter than 128.
            byte[] written = [(byte)name.Length, .. System.Text.Encoding.UTF8.GetBytes(name)];
            for (int at = good.AsSpan().IndexOf(written); at >= 0;)
            {
                // One past the match is the first letter, so later damage hits the name and leaves
                // its length byte whole.
                places.Add((name, at + 1));
                int next = good.AsSpan(at + 1).IndexOf(written);
                at = next < 0 ? -1 : at + 1 + next;
            }
        }
        return places;
    }

    [Fact]
    public void A_flipped_member_name_never_loses_values_without_a_kept_copy()
    {
        using var sandbox = new SaveSandbox(shippedTables: true);
        byte[] good = SaveWriter.ToBytes(LateGameRecord.Create());
        File.WriteAllBytes(sandbox.SavePath, good);
        Assert.True(sandbox.Handler.Load());
        // The yardstick is what the handler holds after loading the undamaged file, written out
        // again, so anything loading itself does to the record is not mistaken for a loss.
        byte[] expected = SaveWriter.ToBytes(sandbox.Handler.data);
        List<(string name, int at)> places = NamePlaces(good);
        // Were the names not found, the loop below would have nothing to test and the check for
        // lost values would pass emptily.
        Assert.True(places.Count > 60, $"member names found: {places.Count}");

        var random = new Random(20260502);
        int mutants = 0, fellBack = 0, mended = 0;
        var lostWithoutCopy = new List<string>();
        foreach ((string name, int at) in places)
            foreach (bool withPrevious in new[] { true, false })
            {
                // Each round starts with an empty folder. A previous save left behind would rescue
                // a mutant meant to have none, and an old set-aside copy could be taken for a new
                // one.
                foreach (string file in Directory.GetFiles(sandbox.Folder)) File.Delete(file);
                byte[] bytes = (byte[])good.Clone();
                // Only bits 0 to 6 are flipped, so an ASCII letter stays a single-byte character:
                // the name is wrong but still valid text. One flip always changes the byte.
                bytes[at + random.Next(name.Length)] ^= (byte)(1 << random.Next(7));
                File.WriteAllBytes(sandbox.SavePath, bytes);
                if (withPrevious) File.WriteAllBytes(sandbox.PreviousPath, good);
                mutants++;

                // A new handler holds nothing from the round before, so its data can only come
                // from the files just laid out.
                var handler = new CPlayerDataHandler(sandbox.Platform);
                handler.Load();
                // Equal bytes mean that nothing was lost, and such a mutant needs no kept copy. It
                // counts as a fallback only when a previous save was there to fall back to.
                if (SaveWriter.ToBytes(handler.data).AsSpan().SequenceEqual(expected))
                {
                    if (withPrevious) fellBack++;
                    continue;
                }
                // Reached by any result that differs from the expected record, however the handler
                // came to it.
                mended++;
                // The copy is recognised by its content, which must be the damaged file byte for
                // byte; its name plays no part.
                if (!sandbox.SetAside().Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes)))
                    lostWithoutCopy.Add($"{name} ({(withPrevious ? "with" : "without")} a previous save)");
            }

        Assert.True(lostWithoutCopy.Count == 0, $"{lostWithoutCopy.Count} of {mutants} mutants lost values without a kept copy: {string.Join(", ", lostWithoutCopy)}");
        // Each place gives one mutant with a previous save, so places.Count is the full number of
        // them and more than half must have come back whole.
        Assert.True(fellBack > places.Count / 2, $"{fellBack} of {places.Count} mutants with a previous save loaded it");
        // If no result had differed, the test for a kept copy would never have run.
        Assert.True(mended > 0);
    }
}

/// <summary>The ranges a playable record keeps, checked on their own terms rather than by the code that mends them.</summary>
internal static class RangeCheck
{
    /// <summary>
    /// Returns one text for each broken rule and an empty list for a playable record. It goes on
    /// after a failure, so one run shows them all; now is the clock against which the stamps are
    /// capped.
    /// </summary>
    public static List<string> Problems(DPlayerData d, DateTime now)
    {
        var p = new List<string>();
        // Both arguments are evaluated before the call, the text included, so a condition or
        // message that reaches into an object needs its null check beforehand.
        void Need(bool holds, string what)
        {
            if (!holds) p.Add(what);
        }

        bool Known(int type, int id) => type switch
        {
            1 => DPlantDictionary.plants.ContainsKey(id),
            2 => DIngredientsDictionary.ingredients.ContainsKey(id),
            3 => DFoodsDictionary.foods.ContainsKey(id),
            _ => false,
        };

        Need(d.money >= 0 && d.candy >= 0 && d.offlineEarnings >= 0, $"balances {d.money}/{d.candy}/{d.offlineEarnings}");
        Need(d.totalEarnings >= 0 && d.totalExpense >= 0 && d.totalHarvest >= 0 && d.totalCooked >= 0 && d.totalCustomer >= 0, "a negative total");
        // An entry must be filed under its own id, and that id must lie below the next free one:
        // with storageItemId at 6, id 5 passes and id 6 fails.
        foreach ((int id, CStorageItem item) in d.storageItem)
        {
            Need(item != null && item.id == id && id < d.storageItemId, $"storage entry {id} out of place");
            if (item != null) Need(Known(item.itemType, item.itemId) && item.qty >= 0, $"storage entry {id} of {item.itemType}/{item.itemId} x{item.qty}");
        }
        Need(d.ownedStorage.Length >= 3 && d.ownedStorage.All(s => s >= 1 && s <= 9), $"shelves {string.Join(",", d.ownedStorage)}");
        Need(d.candyMachineLevel is >= 1 and <= 4, $"candy machine level {d.candyMachineLevel}");
        Need(d.bakeryLevel is >= 1 and <= 3, $"bakery level {d.bakeryLevel}");
        Need(d.tutorialState is >= 0 and <= 100, $"tutorial state {d.tutorialState}");
        // The machine may be due at most two hours from now; a later stamp would keep it waiting
        // longer.
        Need(d.candyMachine <= now.AddMinutes(120), $"candy machine due {d.candyMachine:O}");

        // The number of rows sets the side of a square farm. Every row and every replant template
        // is measured against it.
        int side = d.farmTile.Length;
        Need(d.ownedFarmTiles >= 0 && d.ownedFarmTiles <= side, $"unlocked side {d.ownedFarmTiles} of {side}");
        foreach (CFarmTile[] row in d.farmTile)
        {
            Need(row.Length == side, "a farm row of another length");
            foreach (CFarmTile tile in row)
                // A harvested plot is not occupied but keeps its last crop, as the farm writes it.
                Need((!tile.isOccupied || tile.plant != null) && (tile.plant == null || DPlantDictionary.plants.ContainsKey(tile.plant.id)), "a tile and its crop disagree");
        }
        Need(d.autoReplantData.Length == 3 && d.autoReplantData.All(t => t.Length == side && t.All(r => r.Length == side)), "templates off the farm");

        // Each appliance needs at least one slot, so an empty list is as wrong as a missing one.
        Need(d.kitchenSlots.Length >= 8 && d.kitchenSlots.All(l => l != null && l.Count > 0 && l.All(s => s != null)), "kitchen slots incomplete");
        Need(d.readyFoods.Length >= 8 && d.readyFoods.All(q => q != null && q.All(DFoodsDictionary.foods.ContainsKey)), "ready foods incomplete");
        Need(d.ownedKitchenSlots.Length >= 8 && d.ownedUtensils.Length >= 8, "per-appliance counts short");
        Need(d.ownedUtensils.All(u => u is 0 or 1), "a utensil neither owned nor not");

        Need(d.placedFood.Length >= 18 && d.placedFoodQty.Length >= 18 && d.ownedPlates.Length >= 18, "plate lists short");
        for (int i = 0; i < Math.Min(d.placedFood.Length, d.placedFoodQty.Length); i++)
            Need((d.placedFood[i] == -1 || DFoodsDictionary.foods.ContainsKey(d.placedFood[i])) && d.placedFoodQty[i] >= 0, $"plate {i}");
        Need(d.ownedPlatesTotal >= 0 && d.ownedPlatesTotal <= d.ownedPlates.Length, $"plates in use {d.ownedPlatesTotal}");

        Need(d.deliveryOrders.Length >= 4, "delivery orders short");
        foreach (CDeliveryOrder order in d.deliveryOrders)
        {
            Need(order != null && order.itemID != null && order.orderQty != null && order.itemType != null, "an order without its lines");
            // The missing lines are already reported above; going on would dereference them.
            if (order?.itemID == null || order.orderQty == null || order.itemType == null) continue;
            Need(order.itemID.Length == order.orderQty.Length && order.itemID.Length == order.itemType.Length && order.itemID.Length > 0, "an order's lines disagree");
            // Only an open order must name known items. A closed one may keep old ids.
            if (order.isActive)
                for (int k = 0; k < order.itemID.Length; k++) Need(Known(order.itemType[k], order.itemID[k]), "an open order of an unknown item");
            Need(order.reward >= 0 && order.WaitDone <= now.AddMinutes(15), "an order's reward or wait");
        }
        // -1 stands for no delivery; any other value must be an index into the orders.
        Need(d.deliveringToCustomer >= -1 && d.deliveringToCustomer < d.deliveryOrders.Length, $"order being delivered {d.deliveringToCustomer}");

        Need(d.achievement.Length >= DAchievement.achievement.Count && d.achievement.All(a => a != null), "achievements incomplete");
        for (int i = 0; i < d.achievement.Length; i++)
        {
            CAchievement? a = d.achievement[i];
            if (a == null) continue;
            // The table's keys are numbers from 1 written as text, so index 27 looks up "28". An
            // entry beyond the table is held to three levels.
            int top = DAchievement.achievement.TryGetValue((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), out var row) ? row.maxLv : 3;
            // The rewards claimed can never pass the level reached, nor the level the top one.
            Need(a.level >= 0 && a.level <= top && a.rewardClaimed >= 0 && a.rewardClaimed <= a.level && a.progress >= 0, $"achievement {i + 1}");
        }

        Need(d.spin?.ingredientsIDSpin != null && d.spin.ingredientsIDSpin.All(DIngredientsDictionary.ingredients.ContainsKey), "the wheel");
        int[][] stalls = [d.marketSellItemCoin, d.marketSellItemType, d.marketSellItemId, d.marketSellItemQty];
        Need(stalls.All(s => s != null && s.Length >= 8) && d.marketSellTime?.Length >= 8 && d.marketSoldDuration?.Length >= 8
            && d.isMarketSellHasItem?.Length >= 8, "stall arrays short");
        // The two lists are read side by side, an ingredient and its stock, so their lengths must
        // match.
        Need(d.ingredientsIDMarket.Count == d.ingredientsStockMarket.Count && d.ingredientsIDMarket.All(DIngredientsDictionary.ingredients.ContainsKey), "the market offer");
        // Ids the tables do not hold may stay owned (a later build's items); play ignores them.
        Need(d.ownedDecorations != null, "no list of owned decorations");
        Need(d.equippedDecorations.Length >= 21 && d.equippedDecorations.All(e => e >= -1), "equipped decorations");
        return p;
    }
}
