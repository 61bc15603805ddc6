/*
 * Builds the fixed parts of the market's sell pop-up and stores the pieces that change later in
 * fields of the SMarket passed in. Build makes the canvas, tab sprites and panel first, then the
 * tabs, the scrolling list and the detail column, and wires presses straight to methods of that
 * SMarket. It creates no goods rows: it leaves a delegate over BuildRow in the market, and a row
 * comes into being when that delegate is called with a parent. Labels and goods pictures start
 * empty and wait to be filled.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The sell pop-up: two tabs (crops, ingredients) in a row on the card above the stored goods, those in a
/// scrolling grid, and at the right the chosen goods with − quantity +, their worth and Put on Sale.
/// </summary>
internal static class MarketSellPopup
{
    /// <summary>
    /// Used both as the grid's cell and as a row's own size, so the row's card and the grid's steps
    /// stay equal; the icon and quantity offsets in BuildRow are fitted to this height.
    /// </summary>
    public static readonly Vector2 CellSize = new(80, 115);
    public const float CellSpacing = 8;

    // The grid's top left: row 0's centre lies at (-228, 65).
    private static readonly Vector2 ListTopLeft = new(-268, 122.5f);
    /// <summary>
    /// Four columns and the three gaps between them: 320 + 24 = 344 wide. The height of 322 shows
    /// two full rows (115 + 8 + 115 = 238) and, after another gap of 8, the top 76 of a third, a
    /// hint that the list scrolls.
    /// </summary>
    private static readonly Vector2 ListSize = new(4 * 80 + 3 * CellSpacing, 322);

    /// <summary>
    /// Needs the market's categoryTabRect and categoryTabImage to exist with room for two entries,
    /// since BuildTab writes into them by index.
    /// </summary>
    public static void Build(GameEngine engine, SMarket market)
    {
        Canvas canvas = MarketPopupKit.Canvas("Market Sell Popup", out market.sellPopupCamera, out market.sellPopupGraphicRaycaster);
        // Both sprites must be stored before the tabs are built, because BuildTab reads them back
        // from the market.
        market.categoryTabSpriteActive = MarketScene.Sprite(engine, "category_tab_on.png");
        market.categoryTabSpriteDisabled = MarketScene.Sprite(engine, "category_tab.png");
        RectTransform panel = MarketPopupKit.Panel(engine, canvas.Transform, "Sell Popup", new Vector2(60, 0), new Vector2(680, 470));
        // Built after the panel: they stand on the card above the list, whole and in front.
        BuildTab(engine, canvas.Transform, market, 0, SMarket.ActiveTabPosition0, "sprites/items/crop_1.png");
        BuildTab(engine, canvas.Transform, market, 1, SMarket.RestTabPosition1, "sprites/items/ingredient_1.png");
        // Cancels the panel's own offset of 60, so positions written as origin plus something read
        // as canvas coordinates although the pieces are children of the panel.
        Vector2 origin = new(-60, 0);
        MarketPopupKit.Close(engine, panel, "Sell Popup Close", origin + new Vector2(385, 215), market.marketSellClosePressed);

        // The box is placed by its centre, so half the size is added to the top left corner: (-268
        // + 172, 122.5 - 161) = (-96, -38.5) on the canvas.
        RectTransform view = SceneKit.Box("Sell List View", panel, origin + ListTopLeft + new Vector2(ListSize.X / 2, -ListSize.Y / 2), ListSize);
        // A clear image gives the view a surface of its own for the pointer, so the gaps between
        // cells belong to the list too.
        view.GameObject.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        view.GameObject.AddComponent<RectMask2D>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        RectTransform list = new GameObject("Sell List", view, ui: true).RectTransform!;
        // Pinned by its top left corner, so when the grid changes the list's height to fit its
        // rows, the first row stays put and the list grows downwards.
        list.AnchorMin = list.AnchorMax = list.Pivot = new Vector2(0, 1);
        list.SizeDelta = new Vector2(ListSize.X, ListSize.Y);
        LayoutGroup grid = list.GameObject.AddComponent<LayoutGroup>();
        grid.Direction = LayoutDirection.Grid;
        grid.CellSize = CellSize;
        grid.Spacing = CellSpacing;
        // Must agree with the four cells counted in ListSize; another number here would leave a
        // strip empty or push cells under the mask.
        grid.Columns = 4;
        grid.FitContent = true;
        scroll.Content = list;
        scroll.Viewport = view;
        market.marketSellLayoutGroup = grid;
        Engine.Rendering.Sprite? cell = MarketScene.Sprite(engine, "list_cell.png");
        // The cell art is looked up once and captured, so later rows share it. Despite the field's
        // name this is a function that builds a new row under the given parent, not an object to
        // copy.
        market.marketSellItemTemplate = parent => BuildRow(parent, cell);

        // Centre line of the right-hand column; the title, card, buttons, price and sale button
        // are offset from it, so changing this one value moves the column as a whole.
        Vector2 detail = origin + new Vector2(186, 0);
        market.marketSellDetailTitle = SceneKit.Label("Sell Popup Title", panel, detail + new Vector2(0, 160), new Vector2(260, 44), "", 30, Palette.Cocoa);
        RectTransform card = SceneKit.Box("Sell Popup Card", panel, detail + new Vector2(0, 75), new Vector2(110, 110));
        SceneKit.Picture(card, MarketScene.Sprite(engine, "card.png"), Palette.Flour).PreserveAspect = false;
        market.marketSellDetailIcon = SceneKit.Box("Sell Popup Icon", card, Vector2.Zero, new Vector2(64, 64)).GameObject.AddComponent<Image>();
        market.marketSellDetailIcon.PreserveAspect = true;
        // Takes separate handlers for pointer down and pointer up, so the market learns when a
        // press ends as well as when it starts; the plus button works the same way.
        MarketPopupKit.Held(engine, panel, "Sell Minus Button", detail + new Vector2(-68, -8), new Vector2(56, 56), "minus.png", "−",
            market.marketSellMinusPointerDown, market.marketSellMinusPointerUp);
        market.marketSellDetailQty = SceneKit.Label("Sell Popup Quantity", panel, detail + new Vector2(0, -8), new Vector2(64, 48), "", 36, Palette.Cocoa);
        MarketPopupKit.Held(engine, panel, "Sell Plus Button", detail + new Vector2(68, -8), new Vector2(56, 56), "plus.png", "+",
            market.marketSellPlusPointerDown, market.marketSellPlusPointerUp);
        market.sellPopupTotalText = SceneKit.Label("Sell Popup Total Text", panel, detail + new Vector2(-70, -72), new Vector2(110, 34), "", 26, Palette.Crust);
        // Centred at -70 and 110 wide, the label ends 15 left of the column's centre. Right
        // alignment keeps the word against the amount whatever its length.
        market.sellPopupTotalText.Alignment = TextAlignment.Right;
        market.marketSellDetailPrice = MarketPopupKit.Amount(engine, panel, "Sell Popup Price", detail + new Vector2(50, -72), "icon_gold.png", 130);
        market.putOnSaleText = MarketPopupKit.Wide(engine, panel, "Sale Button", detail + new Vector2(0, -146), new Vector2(170, 50), market.marketSellSalePressed);
    }

    private static void BuildTab(GameEngine engine, Transform parent, SMarket market, int tab, Vector2 position, string icon)
    {
        RectTransform box = SceneKit.Box("Sell Category Tab " + MarketScene.Number(tab + 1), parent, position, new Vector2(90, 56));
        Image image = SceneKit.Picture(box, tab == 0 ? market.categoryTabSpriteActive : market.categoryTabSpriteDisabled, Palette.Caramel);
        image.PreserveAspect = false;
        // Categories count from 1 while the arrays count from 0: tab 0, the crops, selects
        // category 1.
        int category = tab + 1;
        box.GameObject.AddComponent<Button>().OnClick.AddListener(() => market.marketSellCategorySelect(category));
        Image picture = SceneKit.Picture(SceneKit.Box(box.GameObject.Name + " Icon", box, Vector2.Zero, new Vector2(40, 40)), engine.Assets.Sprite(icon), Palette.Mint);
        // The picture covers the middle of the tab, so it must let the pointer through to the
        // button on the box behind it.
        picture.RaycastTarget = false;
        market.categoryTabRect[tab] = box;
        market.categoryTabImage[tab] = image;
    }

    /// <summary>A row of the list: the card, the goods' picture and its units, pressed to choose it.</summary>
    private static GameObject BuildRow(Transform parent, Engine.Rendering.Sprite? cell)
    {
        RectTransform row = new GameObject("Sell Item", parent, ui: true).RectTransform!;
        row.SizeDelta = CellSize;
        SceneKit.Picture(row, cell, Palette.Flour).PreserveAspect = false;
        // Added before the button, whose listener is bound to this very component; that is how a
        // press knows which row it came from.
        SMarketSell item = row.GameObject.AddComponent<SMarketSell>();
        item.rect = row;
        item.icon = SceneKit.Box("Sell Item Icon", row, new Vector2(0, 14), new Vector2(64, 64)).GameObject.AddComponent<Image>();
        item.icon.PreserveAspect = true;
        item.icon.RaycastTarget = false;
        item.qty = SceneKit.Label("Sell Item Quantity", row, new Vector2(0, -38), new Vector2(70, 26), "", 22, Palette.Cocoa);
        row.GameObject.AddComponent<Button>().OnClick.AddListener(item.itemPressed);
        return row.GameObject;
    }
}
