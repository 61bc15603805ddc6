using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;

namespace Brindlewick.Tests.Soak;

/// <summary>
/// What must hold of every record the game writes, however it was played: it loads back through the
/// game's own reader as the same bytes, with nothing for the load to mend (no negative gold, candy or
/// stock, every id one the tables hold, every timer ahead of the clock by at most its full length),
/// every plate within its cap and every kind of storage within the stacks its shelves hold.
/// The monkey and the scripted players check their saves here.
/// </summary>
internal static class RecordInvariants
{
    /// <summary>Each broken invariant of the save <paramref name="bytes"/>, read at the game's clock; empty when it holds.</summary>
    public static List<string> Problems(byte[] bytes)
    {
        var problems = new List<string>();
        DPlayerData saved;
        try { saved = SaveReader.Read(bytes); }
        catch (SaveFormatException e) { return [$"the save cannot be read: {e.Message}"]; }

        DPlayerData? loaded = CPlayerDataHandler.instance.ReadPlayable(bytes, "checked save", out bool replayStory, out IReadOnlyList<string> repairs);
        if (loaded == null) return ["the save cannot be played"];
        problems.AddRange(repairs.Select(r => "a load would mend it: " + r));
        if (replayStory) problems.Add("a load would bring it up from an older layout");
        if (!SaveWriter.ToBytes(loaded).AsSpan().SequenceEqual(bytes)) problems.Add("the save does not load back equal");

        int plateMax = DConstants.get(SellingPlates.PlateMaxKey);
        for (int i = 0; i < saved.placedFoodQty.Length; i++)
            if (saved.placedFoodQty[i] > plateMax) problems.Add($"plate {i} holds {saved.placedFoodQty[i]}, above its cap of {plateMax}");

        int stack = DConstants.get(CStorageUtil.MaximumItemQuantityKey);
        for (int kind = 1; kind <= DPlayerData.StorageKindCount; kind++)
        {
            int used = saved.storageItem.Values.Where(s => s.itemType == kind && s.qty > 0).Sum(s => (s.qty - 1) / stack + 1);
            int room = saved.ownedStorage[kind - 1] * CStorageUtil.StacksPerShelf;
            if (used > room) problems.Add($"storage kind {kind} fills {used} stacks of its {room}");
        }
        return problems;
    }
}
