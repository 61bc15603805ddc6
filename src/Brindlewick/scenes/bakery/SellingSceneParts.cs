using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Kitchen;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// What a bakery room sells with, added by one call from its scene builder: the plates on their
/// tables, the food bar and the quantity dialog, and the customers with their pool.
/// </summary>
public static class SellingSceneParts
{
    /// <param name="tiles">The floor tile of each walk cell, column by column (cell (x, y) at x × rows + y).</param>
    /// <param name="overlay">A screen canvas over the room, for the tip that flies to the pantry.</param>
    public static SCustomerHandler Build(GameEngine engine, SellingPlates selling, ISellingBakery bakery, Camera camera,
        IsoWorld world, IsoObject[] tiles, Canvas overlay)
    {
        int bakeryType = selling.big ? WalkGrids.Big : WalkGrids.Small;
        PlatesBuilder.Build(engine, selling, camera, world.Transform, tiles, bakeryType);
        if (selling.big) FoodBarBuilder.Build<SFoodPlacementItem>(engine, selling, "Bakery");
        else FoodBarBuilder.Build<SSmallBakeryFoodPlacementItem>(engine, selling, "Small Bakery");
        selling.foodPlacementAudio ??= BakerySceneKit.Sound(selling.host.GameObject, engine, "audio/food_placement.wav");
        SCustomerHandler customers = CustomersBuilder.Build(engine, camera, world.Transform, world, tiles, bakeryType, bakery, overlay);
        SpeechBubbleSpacing spacing = customers.GameObject.AddComponent<SpeechBubbleSpacing>();
        spacing.customers = customers.customers;
        spacing.plates = selling;
        return customers;
    }
}
