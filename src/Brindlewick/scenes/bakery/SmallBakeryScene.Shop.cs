/*
 * Adds the small bakery's shop through ShopScenePart and stores the decoration room and shop on
 * the controller, which must be an SSmallBakery.
 */
using Brindlewick.Bakery;

namespace Brindlewick.GameScenes;

public static partial class SmallBakeryScene
{
    static partial void addShop(BakeryRoom room)
    {
        var controller = (SSmallBakery)room.controller;
        (controller.decorationRoom, controller.sSmallBakeryShop) = ShopScenePart.Add<SSmallBakeryShop>(room, ShopTwin.Small, AppliancePlaces.Length);
    }
}
