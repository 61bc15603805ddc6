using Brindlewick.Core.Data;

namespace Brindlewick.Bakery;

/// <summary>
/// The shop's lists and the room's index rules. A slot, <c>ownedUtensils</c> and <c>ownedPlates</c> hold positions in a
/// category's list: its enabled rows ordered by sort number, equal numbers in table order.
/// </summary>
public static class DecorationCatalog
{
    public const string Utensils = "Utensils", Plate = "Plate", Decoration = "Decoration";

    /// <summary>Plate ids up to this one count from 6, later ones from 183.</summary>
    public const int LastEarlyPlateId = 101;

    public static List<DMasterDecoration> categoryList(string category)
    {
        var list = new List<DMasterDecoration>();
        foreach (DMasterDecoration row in DDecorationDictionary.decorations.Values)
            if (row.enabled && row.category == category) list.Add(row);
        // List.Sort is not stable; ties keep the table order through the index.
        var order = new Dictionary<DMasterDecoration, int>(list.Count);
        for (int i = 0; i < list.Count; i++) order[list[i]] = i;
        list.Sort((a, b) => a.sortNumber != b.sortNumber ? a.sortNumber.CompareTo(b.sortNumber) : order[a].CompareTo(order[b]));
        return list;
    }

    /// <summary>The id at a position of a category's list, or null for -1 (no item) and for positions the list does not have.</summary>
    public static int? itemIdAt(string category, int index)
    {
        if (index < 0) return null;
        List<DMasterDecoration> list = categoryList(category);
        return index < list.Count ? list[index].id : null;
    }

    /// <summary>The display plate a plate id adds (one rule for the room and the shop).</summary>
    public static int plateNumberOfId(int itemId, int defaultOwnedPlates) =>
        (itemId <= LastEarlyPlateId ? itemId - 6 : itemId - 182) + defaultOwnedPlates;

    /// <summary>The big room's utensil of an id: ids 1 to 5 are utensils 0 to 4, 201 to 203 are 5 to 7.</summary>
    public static int bigUtensilIndex(int itemId) => itemId <= 5 ? itemId - 1 : itemId - 196;

    /// <summary>The small room's utensil of an id: ids 1 to 5 only.</summary>
    public static int smallUtensilIndex(int itemId) => itemId - 1;
}
