using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.World.Iso;

namespace Brindlewick.Kitchen;

/// <summary>
/// What customers and the spawner need of a bakery scene's controller; the small bakery and the
/// big one both provide it, and the spawner's bakery type picks which.
/// </summary>
public interface ISellingBakery
{
    /// <summary>The floor tile of every walk cell, column by column: cell (x, y) is entry x × rows + y.</summary>
    IsoObject[] isoTiles { get; }

    int chosenPlate { get; }

    AudioSource? buttonAudio { get; }

    /// <summary>The pantry button, where an ingredient tip flies.</summary>
    RectTransform? pantryRect { get; }

    int countFoodPrice(int foodID, int quantity);

    void refreshPlates();

    void refreshDescBox(int index);

    void refreshFoodPlacement(int foodId, bool refreshContainerRect);

    /// <summary>Closes the description box of a plate (the small bakery's one box, whichever plate it shows).</summary>
    void hideDescBox(int plate);

    /// <summary>Stamps the player's last visit with now and saves.</summary>
    void refreshVisitTime();
}
