using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.World;

namespace Brindlewick.GameScenes;

/// <summary>The room's decoration and the shop, added to either bakery scene in one call.</summary>
public static class ShopScenePart
{
    public const int ShopCanvasOrder = 10;

    /// <summary>The picture of each table the selling floor puts under a plate.</summary>
    public const string TablePicture = "Table Picture";

    public static (SDecorationRoom room, T shop) Add<T>(BakeryRoom room, ShopTwin twin, int utensils) where T : SShop, new()
    {
        SBakeryBase controller = room.controller;
        SDecorationRoom decoration = DecorationRoomBuilder.Build(room.engine, room.roomRoot, twin, room.camera);
        DecorationRoomBuilder.useAppliancesAsUtensils(decoration, room.kitchen, utensils);
        var tables = room.roomRoot.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(r => r.Name == TablePicture).ToList();
        if (tables.Count > 0) DecorationRoomBuilder.useTablesForSlot(decoration, twin.slotOf(twin.isSmall ? "Small Bakery Table" : "Display Table"), tables);
        Camera uiCamera = room.ui.WorldCamera!;
        T shop = ShopPanelBuilder.Build<T>(room.engine, uiCamera, decoration, room.camera);
        shop.GetComponentInParent<Engine.UI.Canvas>()!.SortingOrder = ShopCanvasOrder;
        shop.buttonAudio = controller.buttonAudio;
        shop.refreshPlates = controller.refreshPlates;
        if (controller.plates?.plateSprites is { } plateSprites)
            foreach (SpriteRenderer? plate in plateSprites) if (plate != null) decoration.plateSprites.Add(plate);
        shop.hideKitchenPanel = () => room.kitchen.hideKitchenPanel();
        shop.showNavigation = shown =>
        {
            foreach (GameObject? b in new[] { controller.homeButton, controller.farmButton, controller.marketButton, controller.pantryButton, controller.bakeryButton })
                b?.SetActive(shown);
        };
        // The shop's own button rides with the panel; the scene's takes its caption and steps aside.
        GameObject? sceneButton = controller.shopButton;
        sceneButton?.SetActive(false);
        controller.shopButton = shop.shopIconRect.GameObject;
        // The food bar hides the shop's button while it is out, and must not bring the scene's back.
        if (controller.plates?.hiddenWhileBarOut is { } hidden)
            for (int i = 0; i < hidden.Count; i++)
                if (hidden[i].obj == sceneButton) hidden[i] = (shop.shopIconRect.GameObject, hidden[i].applies);
        controller.shopButtonRealText = shop.shopButtonReal.GetComponentInChildren<Engine.UI.Text>();
        controller.shopButtonFakeText = shop.shopButtonFake.GetComponentInChildren<Engine.UI.Text>(includeInactive: true);
        return (decoration, shop);
    }
}
