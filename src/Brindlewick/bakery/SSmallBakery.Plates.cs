namespace Brindlewick.Bakery;

public sealed partial class SSmallBakery
{
    /// <summary>The food bar's cells, first to last (the tutorial taps the first).</summary>
    public IReadOnlyList<SSmallBakeryFoodPlacementItem> smallBakeryFoodPlacementItemScript => [.. plates.cells.OfType<SSmallBakeryFoodPlacementItem>()];
}
