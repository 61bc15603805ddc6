/*
 * Builds one market stall and files its parts under index i in SMarket's arrays, so the same index
 * reaches the picture, texts, price tag and offer of one stall. Build makes them from back to
 * front: stall, tags, goods, sale labels, the offer from BuildOffer, and last a copy of the goods.
 * The stall itself is the button for the whole rack; Quiet and Goods make pictures that let taps
 * through to it. Texts and goods start empty, and what shows in which mode is left to the market.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// One rack, which is also one sale stall: the wooden stall, the goods in the middle, the price tag at the top right,
/// the name tag along the bottom with the pantry count above it, and the labels and offer of sell mode.
/// </summary>
internal static class MarketRack
{
    public static void Build(GameEngine engine, Transform parent, SMarket market, int i)
    {
        string name = "Rack " + MarketScene.Number(i);
        // Four racks to a row: i = 5 is column 1 of row 1, at (−94, −223). The place tables cover
        // 0 to 7, so a higher index would fail there.
        RectTransform rack = SceneKit.Box(name, parent, MarketScene.RackPosition(i), MarketScene.RackSize);
        Image stall = SceneKit.Picture(rack, MarketScene.Sprite(engine, "rack.png"), Palette.Caramel);
        stall.PreserveAspect = false;
        market.rackImage[i] = stall;
        Button button = rack.GameObject.AddComponent<Button>();
        // The handler can capture i directly, because it is a parameter and each call of Build has
        // its own.
        button.OnClick.AddListener(() => market.rackPressed(i));
        market.rackButton[i] = button;

        market.nameTagImage[i] = Quiet(MarketScene.Picture(engine, name + " Name Tag", rack, new Vector2(0, -64), new Vector2(160, 34), "name_tag.png", Palette.Cream));
        market.itemName[i] = SceneKit.Label(name + " Name", market.nameTagImage[i].RectTransform, new Vector2(0, 1), new Vector2(146, 26), "", 19, Palette.Cocoa);
        market.separator[i] = Quiet(MarketScene.Picture(engine, name + " Separator", rack, new Vector2(0, -42), new Vector2(140, 6), "separator.png", Palette.Crust));

        // The caption is right-aligned and ends at x 42, the count is left-aligned and starts at
        // 48, so they meet with a gap of 6 whatever their lengths.
        market.stockText[i] = SceneKit.Label(name + " Stock Text", rack, new Vector2(-18, -38), new Vector2(120, 20), "", 16, Palette.Cocoa);
        market.stockText[i].Alignment = TextAlignment.Right;
        market.itemStock[i] = SceneKit.Label(name + " Stock", rack, new Vector2(66, -38), new Vector2(36, 20), "", 18, Palette.Cocoa);
        market.itemStock[i].Alignment = TextAlignment.Left;

        market.itemImage[i] = Goods(rack, name + " Item");
        // The shadow is made first so that the value is drawn over it, and lies 2 right and 2 down
        // from it. The two are separate texts, so they need the same content.
        market.itemValueShadow[i] = Amount(rack, name + " Value Shadow", new Vector2(34, -24), Palette.Cocoa);
        market.itemValue[i] = Amount(rack, name + " Value", new Vector2(32, -22), Palette.Flour);

        RectTransform tag = SceneKit.Box(name + " Price Tag", rack, new Vector2(52, 58), new Vector2(76, 34));
        Quiet(SceneKit.Picture(tag, MarketScene.Sprite(engine, "price_tag.png"), Palette.Butter)).PreserveAspect = false;
        MarketScene.Icon(engine, name + " Price Coin", tag, new Vector2(-22, 0), new Vector2(24, 24), "icon_gold.png");
        market.itemPrice[i] = SceneKit.Label(name + " Price", tag, new Vector2(10, 0), new Vector2(46, 26), "", 20, Palette.Cocoa);
        // Kept as an object and not as an image: the coin and the price are children of the tag,
        // so one switch shows or hides the three.
        market.priceTag[i] = tag.GameObject;

        // This label and the sold-out one lie almost on the same spot, at y 4 and 6, and would
        // cover each other if both showed text. The sold label has its own place higher up, at y
        // 50.
        market.newSalesText[i] = MarketScene.OutlinedLabel(name + " New Sale", rack, new Vector2(0, 4), new Vector2(150, 40), 24, Palette.Flour);
        market.soldText[i] = MarketScene.OutlinedLabel(name + " Sold", rack, new Vector2(0, 50), new Vector2(150, 32), 24, Palette.Butter);
        market.soldOutText[i] = MarketScene.OutlinedLabel(name + " Sold Out", rack, new Vector2(0, 6), new Vector2(150, 40), 26, Palette.Berry);

        BuildOffer(engine, rack, market, i, name);

        // The copy that flies to the pantry button or the gold bar is drawn over the rack's other parts.
        market.itemDupImage[i] = Goods(rack, name + " Item Copy");
        // Goods gives the copy the same place and size as the real picture, so a flight starts
        // exactly over it. Its value and shadow are children and travel with it.
        market.itemDupImage[i].Enabled = false;
        market.itemValueShadowDup[i] = Amount(market.itemDupImage[i].RectTransform, name + " Copy Value Shadow", new Vector2(30, -22), Palette.Cocoa);
        market.itemValueDup[i] = Amount(market.itemDupImage[i].RectTransform, name + " Copy Value", new Vector2(28, -20), Palette.Flour);
        // Disabling the copy's Image does not reach its children, whose components have switches
        // of their own. The three must be enabled and disabled together.
        market.itemValueDup[i].Enabled = market.itemValueShadowDup[i].Enabled = false;
    }

    /// <summary>The offer of the next stall: a card over the greyed stall with a + button and its candy price.</summary>
    private static void BuildOffer(GameEngine engine, RectTransform rack, SMarket market, int i, string name)
    {
        // The card, button, candy and price are siblings under the rack, not children of the card,
        // so hiding the card alone would leave the rest on screen. The card itself lets taps
        // through, so a press beside the plus still counts as a press on the rack.
        market.buyRackImage[i] = Quiet(MarketScene.Picture(engine, name + " Offer", rack, new Vector2(0, 4), new Vector2(150, 130), "offer.png", Palette.Cream));
        RectTransform plus = SceneKit.Box(name + " Offer Button", rack, new Vector2(0, 18), new Vector2(80, 80));
        // Despite its name, buyRackButton holds the button's picture; the Button component is
        // added to the same object on the next line. This picture keeps its raycasts, so a press
        // on it goes to buyRackPressed and not to the rack below.
        market.buyRackButton[i] = SceneKit.Picture(plus, MarketScene.Sprite(engine, "offer_button.png"), Palette.Mint);
        plus.GameObject.AddComponent<Button>().OnClick.AddListener(() => market.buyRackPressed(i));
        market.buyRackIcon[i] = MarketScene.Icon(engine, name + " Offer Candy", rack, new Vector2(-22, -38), new Vector2(28, 28), "icon_candy.png");
        market.buyRackValue[i] = SceneKit.Label(name + " Offer Price", rack, new Vector2(22, -38), new Vector2(50, 26), "", 22, Palette.Cocoa);
        market.buyRackValue[i].Alignment = TextAlignment.Left;
    }

    /// <summary>
    /// Makes an empty picture for the goods, used for both the real one and the flying copy so that
    /// they match in place and size.
    /// </summary>
    private static Image Goods(RectTransform rack, string name)
    {
        Image image = SceneKit.Box(name, rack, new Vector2(0, 12), new Vector2(64, 64)).GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Makes the value text or its shadow, told apart by colour: anything but cocoa gets a cocoa
    /// outline. The flour value is therefore edged, and the cocoa shadow stays plain.
    /// </summary>
    private static Text Amount(RectTransform parent, string name, Vector2 position, Color colour)
    {
        Text text = SceneKit.Label(name, parent, position, new Vector2(80, 30), "", 24, colour);
        text.Alignment = TextAlignment.Left;
        if (colour != Palette.Cocoa) text.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        return text;
    }

    /// <summary>Parts of a rack that a tap goes through, to the rack itself.</summary>
    private static Image Quiet(Image image)
    {
        // Hands back the same image, so a call can wrap the making of a picture inside an
        // assignment.
        image.RaycastTarget = false;
        return image;
    }
}
