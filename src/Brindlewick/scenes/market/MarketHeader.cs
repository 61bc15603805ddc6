/*
 * Builds the top of the market under the given parent and stores its changing parts in SMarket:
 * the title, the merchant's picture with two lists of frames, and the speech text. The frames are
 * loaded before the merchant is made, because his first picture comes from the idle list. Title
 * and speech start blank.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The top of the market: its sign, the merchant with both clips of frames, and the speech bubble.</summary>
internal static class MarketHeader
{
    public static void Build(GameEngine engine, Transform parent, SMarket market)
    {
        Image sign = MarketScene.Picture(engine, "Market Sign", parent, new Vector2(-180, 318), new Vector2(240, 64), "sign.png", Palette.Caramel);
        sign.RaycastTarget = false;
        market.marketTitle = MarketScene.OutlinedLabel("Market Title", sign.RectTransform, new Vector2(0, 2), new Vector2(190, 44), 34, Palette.Flour);

        for (int i = 0; i < SMarket.MerchantFrames; i++)
        {
            // Talk and idle frames are added in pairs, so an index means the same step in both
            // lists. The lists are appended to, not replaced: a second build on the same market
            // would double them.
            market.monkeyTalkSprite.Add(MarketScene.Sprite(engine, "merchant_talk_" + MarketScene.Number(i) + ".png"));
            market.monkeyIdleSprite.Add(MarketScene.Sprite(engine, "merchant_idle_" + MarketScene.Number(i) + ".png"));
        }
        RectTransform merchant = SceneKit.Box("Merchant", parent, new Vector2(-250, 160), new Vector2(200, 200));
        // Needs at least one frame, as index 0 of an empty list throws.
        market.monkeyImage = SceneKit.Picture(merchant, market.monkeyIdleSprite[0], Palette.Crust);
        market.monkeyImage.RaycastTarget = false;

        Image bubble = MarketScene.Picture(engine, "Merchant Bubble", parent, new Vector2(90, 170), new Vector2(440, 130), "bubble.png", Palette.Flour);
        bubble.RaycastTarget = false;
        market.merchantDialog = SceneKit.Label("Merchant Dialog", bubble.RectTransform, new Vector2(12, 4), new Vector2(360, 96), "", 24, Palette.Cocoa);
    }
}
