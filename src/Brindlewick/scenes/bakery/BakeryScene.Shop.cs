/*
 * Fills the shop and delivery hooks, which Build calls in that order after the controller has its
 * order button.
 */
using Brindlewick.Bakery;
using Brindlewick.Kitchen;

namespace Brindlewick.GameScenes;

public static partial class BakeryScene
{
    static partial void addShop(BakeryRoom room)
    {
        var controller = (SBakery)room.controller;
        (controller.decorationRoom, controller.sbakeryShop) = ShopScenePart.Add<SBakeryShop>(room, ShopTwin.Big, AppliancePlaces.Length);
    }

    static partial void addDelivery(BakeryRoom room)
    {
        var controller = (SBakery)room.controller;
        // The board takes the order button, so Build has to store it on the controller before this
        // hook runs.
        SDelivery board = DeliveryBoardBuilder.Build(room.engine, controller.orderButton);
        board.buttonAudio = controller.buttonAudio;
        board.foodPlacementAudio = controller.foodPlacementAudio;
        board.foodPrice = FoodPrice.countFoodPrice;
        // The dialog is looked up at each call, so one assigned later is still used; while there
        // is none, the call does nothing.
        board.showDeliveryRequirements = slot => controller.requirementDialog?.showDeliveryRequirements(slot);
        controller.delivery = board;
    }
}
