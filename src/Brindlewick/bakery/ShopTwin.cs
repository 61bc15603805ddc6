using System.Numerics;
using Brindlewick.Core;

namespace Brindlewick.Bakery;

/// <summary>What tells the big bakery's shop from the small one's: categories, plate cap, tutorial thresholds and overlay habits.</summary>
public sealed class ShopTwin
{
    public const int UtensilsNumber = 0, PlateNumber = 1, FirstDecorationNumber = 2;

    private ShopTwin(string?[] categoriesBySlot, int plateCap, string[] inRoom, int rebuildCentreAbove,
        int cameraOnTryAbove, bool fadesStopWhenDone, Func<int, int> utensilIndex)
    {
        this.categoriesBySlot = categoriesBySlot;
        this.plateCap = plateCap;
        inRoomCategories = inRoom;
        this.rebuildCentreAbove = rebuildCentreAbove;
        this.cameraOnTryAbove = cameraOnTryAbove;
        this.fadesStopWhenDone = fadesStopWhenDone;
        this.utensilIndex = utensilIndex;
    }

    /// <summary>The decoration category of each slot, null where this room has none.</summary>
    public readonly string?[] categoriesBySlot;

    public readonly int plateCap;
    public readonly string[] inRoomCategories;
    public readonly int rebuildCentreAbove;
    public readonly int cameraOnTryAbove;

    /// <summary>The overlay's fades end at once when the overlay is already where they lead.</summary>
    public readonly bool fadesStopWhenDone;

    public readonly Func<int, int> utensilIndex;

    public bool isSmall => this == Small;

    public static readonly ShopTwin Big = new(
        [
            "Display Table", "Table", "Hanged", "Vase", "Plants", "Carpet", "Window", "Machine", "Drawer", "Rack", "Shelf", "Floor",
            "WallL", "WallR", "Sign", "Kitchen Table", "Bench", "OutPlant",
        ],
        plateCap: 18, ["Display Table", "Floor", "WallL", "WallR", "Kitchen Table"], rebuildCentreAbove: TutorialPhase.LastRunning,
        cameraOnTryAbove: int.MinValue, fadesStopWhenDone: true, DecorationCatalog.bigUtensilIndex);

    public static readonly ShopTwin Small = new(
        [
            null, null, null, "Vase", null, "Carpet", null, null, null, null, null, "Floor", null, null, "Sign", "Kitchen Table",
            "Small Bakery Table", "Fence",
        ],
        plateCap: 4, ["Small Bakery Table", "Floor", "Fence", "Kitchen Table"], rebuildCentreAbove: 12,
        cameraOnTryAbove: 12, fadesStopWhenDone: false, DecorationCatalog.smallUtensilIndex);

    /// <summary>Where the small shop puts the preview while the early tutorial keeps the camera still.</summary>
    public static readonly Vector2 EarlyUtensilPreview = new(-166.5f, 95), EarlyPlatePreview = new(-165, 8.2f);

    /// <summary>The number of a list: 0 utensils, 1 plates, a decoration category its slot + 2; any other text 0.</summary>
    public int categoryIndexer(string? category)
    {
        if (category == DecorationCatalog.Plate) return PlateNumber;
        int slot = Array.IndexOf(categoriesBySlot, category);
        return category == null || slot < 0 ? UtensilsNumber : slot + FirstDecorationNumber;
    }

    /// <summary>The slot of a decoration category of this room, -1 when it has none.</summary>
    public int slotOf(string? category)
    {
        int number = categoryIndexer(category);
        return number >= FirstDecorationNumber ? number - FirstDecorationNumber : -1;
    }

    public bool isInRoom(string? category) => category != null && Array.IndexOf(inRoomCategories, category) >= 0;

    /// <summary>The decoration categories of this room, in slot order.</summary>
    public IEnumerable<(int slot, string category)> decorationSlots()
    {
        for (int slot = 0; slot < categoriesBySlot.Length; slot++)
            if (categoriesBySlot[slot] is string category) yield return (slot, category);
    }
}
