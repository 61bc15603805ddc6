using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The buy and sell tabs at the right edge of the racks; the open one stands further out. Built before the racks, so they sit behind them.</summary>
internal static class MarketTabs
{
    public static void Build(GameEngine engine, Transform parent, SMarket market)
    {
        market.activeModeSprite = MarketScene.Sprite(engine, "mode_tab_on.png");
        market.disabledModeSprite = MarketScene.Sprite(engine, "mode_tab.png");
        market.buyModeImage = Tab(engine, parent, "Buy Tab", new Vector2(SMarket.TabOutX, MarketScene.BuyTabY), market.activeModeSprite,
            market.buyPressed, out market.buyText);
        market.sellModeImage = Tab(engine, parent, "Sell Tab", new Vector2(SMarket.TabRestX, MarketScene.SellTabY), market.disabledModeSprite,
            market.sellPressed, out market.sellText);
        RectTransform badge = SceneKit.Box("Sell Notification", market.sellModeImage.RectTransform, new Vector2(40, 26), NavigationBar.BadgeSize);
        SceneKit.Picture(badge, SceneKit.UiSprite(engine, "nav_badge.png"), Palette.Strawberry).RaycastTarget = false;
        badge.GameObject.SetActive(false);
        market.sellNotification = badge.GameObject;
    }

    private static Image Tab(GameEngine engine, Transform parent, string name, Vector2 position, Sprite? sprite, Action onClick, out Text? caption)
    {
        RectTransform box = SceneKit.Box(name, parent, position, MarketScene.TabSize);
        Image image = SceneKit.Picture(box, sprite, Palette.Caramel);
        image.PreserveAspect = false;
        box.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        // The caption sits in the part of the tab that shows beside the racks.
        caption = MarketScene.OutlinedLabel(name + " Label", box, new Vector2(14, 0), new Vector2(72, 36), 26, Palette.Flour);
        return image;
    }
}
