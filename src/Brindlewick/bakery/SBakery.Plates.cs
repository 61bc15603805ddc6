namespace Brindlewick.Bakery;

public sealed partial class SBakery
{
    /// <summary>The food bar's cells, first to last.</summary>
    public IReadOnlyList<SFoodPlacementItem> foodPlacementItemScript => [.. plates.cells.OfType<SFoodPlacementItem>()];
}
