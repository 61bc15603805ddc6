/*
 * Builds the closed pop-up for a stall whose goods are on sale, with its own camera and canvas
 * from MarketPopupKit. The references go into SMarket, which also supplies the handlers for
 * closing and for the instant sale, so it must exist first. Title, units, total, caption and candy
 * price are blank until the market writes them.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The pop-up of a stall on sale: the goods, their units and worth, and the instant sale for candy.</summary>
internal static class MarketSaleProgressPopup
{
    public static void Build(GameEngine engine, SMarket market)
    {
        // Camera and raycaster come back disabled and are stored in the market, which needs both
        // to open or close the pop-up.
        Canvas canvas = MarketPopupKit.Canvas("Market Sale Progress", out market.saleInProgressCamera, out market.saleInProgressGraphicRaycaster);
        RectTransform panel = MarketPopupKit.Panel(engine, canvas.Transform, "Sale Progress Popup", Vector2.Zero, new Vector2(480, 420));
        market.editSaleText = SceneKit.Label("Sale Progress Title", panel, new Vector2(0, 165), new Vector2(340, 48), "", 36, Palette.Cocoa);
        MarketPopupKit.Close(engine, panel, "Sale Progress Close", new Vector2(210, 180), market.marketSaleInProgressClosePressed);

        RectTransform card = SceneKit.Box("Sale Progress Card", panel, new Vector2(0, 70), new Vector2(130, 130));
        SceneKit.Picture(card, MarketScene.Sprite(engine, "card.png"), Palette.Flour).PreserveAspect = false;
        // A bare Image without a sprite, to be given the goods of the stall that was pressed; its
        // proportions are kept inside the 64 by 64 box.
        market.marketSellProgressImage = SceneKit.Box("Sale Progress Icon", card, new Vector2(0, 8), new Vector2(64, 64)).GameObject.AddComponent<Image>();
        market.marketSellProgressImage.PreserveAspect = true;
        market.marketSellProgressQty = SceneKit.Label("Sale Progress Quantity", card, new Vector2(0, -46), new Vector2(100, 28), "", 24, Palette.Cocoa);

        market.editSaleTotalText = SceneKit.Label("Sale Progress Total Text", panel, new Vector2(-60, -30), new Vector2(120, 36), "", 28, Palette.Crust);
        // The word ends at x 0, exactly where the total's row, 140 wide around 70, begins with its
        // coin.
        market.editSaleTotalText.Alignment = TextAlignment.Right;
        market.marketSellProgressTotal = MarketPopupKit.Amount(engine, panel, "Sale Progress Total", new Vector2(70, -30), "icon_gold.png", 140);

        Button instant = SceneKit.Button("Instant Sale Button", panel, new Vector2(2, -126), new Vector2(210, 80), SceneKit.UiSprite(engine, "button_generic.png"),
            Palette.Strawberry, market.marketSallInProgressInstantSalePressed, out Text caption);
        // The caption moves up by 14 to make room for the price row, which is centred 16 below the
        // button's middle.
        caption.RectTransform.AnchoredPosition = new Vector2(0, 14);
        caption.RectTransform.SizeDelta = new Vector2(180, 32);
        caption.FontSize = 26;
        market.instantSaleText = caption;
        // The row is a child of the button, so it moves and hides with it. Amount makes cocoa
        // letters of size 28 for a light panel, so the next lines restyle them for the strawberry
        // button: flour with a cocoa edge, at size 24.
        market.marketSellProgressInstantSalePrice = MarketPopupKit.Amount(engine, instant.RectTransform, "Instant Sale Price", new Vector2(0, -16), "icon_candy.png", 100);
        market.marketSellProgressInstantSalePrice.Color = Palette.Flour;
        market.marketSellProgressInstantSalePrice.Outline = new Engine.Rendering.TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        market.marketSellProgressInstantSalePrice.FontSize = 24;
    }
}
