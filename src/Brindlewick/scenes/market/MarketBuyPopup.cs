/*
 * Builds the market's buy pop-up once and leaves it closed. MarketPopupKit supplies the camera,
 * canvas, panel and common controls, while SMarket receives the references and supplies the press
 * handlers, so it must exist first. The texts made here are blank; the market has to fill in name,
 * stock, quantity, price and captions.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The buy pop-up: the ingredient's name and picture, the rack's stock, − quantity + and Max, the total and Buy.</summary>
internal static class MarketBuyPopup
{
    public static void Build(GameEngine engine, SMarket market)
    {
        // The kit writes the camera and the raycaster straight into the market's fields through
        // out, both switched off. Opening the pop-up means enabling the two.
        Canvas canvas = MarketPopupKit.Canvas("Market Buy Popup", out market.buyPopupCamera, out market.buyPopupGraphicRaycaster);
        RectTransform panel = MarketPopupKit.Panel(engine, canvas.Transform, "Buy Popup", Vector2.Zero, new Vector2(600, 440));
        market.marketBuyDetailTitle = SceneKit.Label("Buy Popup Title", panel, new Vector2(0, 170), new Vector2(440, 48), "", 36, Palette.Cocoa);
        MarketPopupKit.Close(engine, panel, "Buy Popup Close", new Vector2(270, 190), market.marketBuyClosePressed);

        RectTransform card = SceneKit.Box("Buy Popup Card", panel, new Vector2(-190, 40), new Vector2(130, 130));
        SceneKit.Picture(card, MarketScene.Sprite(engine, "card.png"), Palette.Flour).PreserveAspect = false;
        // The icon is a bare Image with no sprite and no fallback colour, as the ingredient is
        // chosen later. Its proportions are kept, while the card behind it is stretched.
        market.marketBuyDetailIcon = SceneKit.Box("Buy Popup Icon", card, new Vector2(0, 6), new Vector2(64, 64)).GameObject.AddComponent<Image>();
        market.marketBuyDetailIcon.PreserveAspect = true;
        market.marketBuyDetailMaxQty = SceneKit.Label("Buy Popup Stock", card, new Vector2(0, -48), new Vector2(100, 24), "", 20, Palette.Crust);

        // Held buttons need both handlers: the press starts the stepping and the release ends it.
        // Minus, quantity and plus are centred 65 apart, which leaves gaps of 3 between them.
        MarketPopupKit.Held(engine, panel, "Buy Minus Button", new Vector2(-55, 37), new Vector2(60, 60), "minus.png", "−",
            market.marketBuyMinusPointerDown, market.marketBuyMinusPointerUp);
        market.marketBuyDetailQty = SceneKit.Label("Buy Popup Quantity", panel, new Vector2(10, 37), new Vector2(64, 48), "", 36, Palette.Cocoa);
        MarketPopupKit.Held(engine, panel, "Buy Plus Button", new Vector2(75, 37), new Vector2(60, 60), "plus.png", "+",
            market.marketBuyPlusPointerDown, market.marketBuyPlusPointerUp);
        SceneKit.Button("Buy Max Button", panel, new Vector2(170, 37), new Vector2(92, 56), MarketScene.Sprite(engine, "max_button.png"),
            Palette.Sky, market.marketMaxPress, out Text max);
        max.FontSize = 24;
        market.buyPopupMaxText = max;

        market.buyPopupTotalText = SceneKit.Label("Buy Popup Total Text", panel, new Vector2(-70, -70), new Vector2(120, 36), "", 28, Palette.Crust);
        // Right-aligned, the word ends at x −10, and the price row beside it, 140 wide around 70,
        // starts at 0. The two therefore read as one line whatever the word's length within its
        // box.
        market.buyPopupTotalText.Alignment = TextAlignment.Right;
        market.marketBuyDetailPrice = MarketPopupKit.Amount(engine, panel, "Buy Popup Price", new Vector2(70, -70), "icon_gold.png", 140);
        market.buyPopupBuyText = MarketPopupKit.Wide(engine, panel, "Buy Button", new Vector2(10, -147), new Vector2(180, 50), market.marketBuyBuyPressed);
    }
}
