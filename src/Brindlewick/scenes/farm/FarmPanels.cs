/*
 * Builds the harvest fly-outs, the crop info column and the seed shop column, and stores every
 * piece the game later changes on SFarmHandler or SFarmShop. Both columns come from Column, which
 * gives each its own disabled camera and parks the panel at SFarmHandler.PanelHiddenX. Most texts
 * and crop pictures are left empty here for those two classes to fill. Positions inside a column
 * are measured from the canvas's middle height, so the column constants and the row numbers depend
 * on one another.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The farm's right-hand column panels (the crop info and the seed shop) and the harvest's fly-out pictures.</summary>
public static class FarmPanels
{
    /// <summary>
    /// Sets the length of three arrays that share one index: picture, amount and shadow.
    /// </summary>
    public const int FlyOutPool = 4;
    // The column reaches up to just under the currency bar, so the first seed row (centred at FirstRowY) shows whole.
    public const float ColumnWidth = 198, ColumnTop = 290, ColumnBottom = -360;
    // The walk-through lights the first seed card in a box that ends at the window's edge; the cards stand inside
    // it, narrower, with the shop's own back drawn round them so both sides keep the same margin.
    public const float RowPitch = 150, FirstRowY = 215, RowX = 13, ShopBackWidth = 172;
    /// <summary>
    /// With a RowPitch of 150, cards 140 high leave a gap of 10 between rows.
    /// </summary>
    public static readonly Vector2 RowSize = new(140, 140);
    /// <summary>
    /// The stars step by 30 from -60, so five of them end at 60 and stay centred; another count
    /// needs another starting x.
    /// </summary>
    public const int StarCount = 5;

    /// <summary>
    /// Makes the fly-outs once, all hidden, so that a harvest can reuse them instead of creating
    /// objects.
    /// </summary>
    public static void BuildFlyOut(GameEngine engine, Canvas ui, SFarmHandler farm)
    {
        farm.flyOutCanvas = ui;
        farm.reapedPlantImage = new Image[FlyOutPool];
        farm.reapedPlantQtyText = new Text[FlyOutPool];
        farm.reapedPlantQtyShadowText = new Text[FlyOutPool];
        for (int i = 0; i < FlyOutPool; i++)
        {
            string name = "Harvest Fly-Out " + i.ToString(CultureInfo.InvariantCulture);
            RectTransform box = SceneKit.Box(name, ui.Transform, Vector2.Zero, new Vector2(72, 72));
            farm.reapedPlantImage[i] = SceneKit.Picture(box, null, Palette.Mint);
            // Fly-outs lie on the farm's canvas, so the picture must not catch clicks meant for
            // what is under it.
            farm.reapedPlantImage[i].RaycastTarget = false;
            farm.reapedPlantQtyShadowText[i] = SceneKit.Label(name + " Shadow", ui.Transform, Vector2.Zero, new Vector2(80, 36), "", 28, Palette.Cocoa);
            farm.reapedPlantQtyText[i] = SceneKit.Label(name + " Amount", box, new Vector2(30, -30), new Vector2(80, 36), "", 28, Palette.Flour);
            farm.reapedPlantQtyText[i].Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
            // The shadow travels with the picture too: it hangs under the picture's box.
            farm.reapedPlantQtyShadowText[i].Transform.SetParent(box);
            // Set after the move to the new parent, so it counts from the picture's box. The
            // shadow ends up 2 right of and 2 below the amount at (30, -30).
            farm.reapedPlantQtyShadowText[i].RectTransform.AnchoredPosition = new Vector2(32, -32);
            // The shadow joined the box after the amount; moving it to the front of the children
            // makes it draw first, behind the amount.
            farm.reapedPlantQtyShadowText[i].Transform.SetSiblingIndex(0);
            // The box, the amount and the shadow are each switched off on their own. Activating
            // the box alone shows just the picture, so the texts have to be switched on as well.
            box.GameObject.SetActive(false);
            farm.reapedPlantQtyText[i].GameObject.SetActive(false);
            farm.reapedPlantQtyShadowText[i].GameObject.SetActive(false);
        }
    }

    /// <summary>A column at the right edge, hidden right of the screen until it slides in.</summary>
    private static RectTransform Column(GameEngine engine, string name, float depth, out Camera camera, float backX = 0, float backWidth = ColumnWidth)
    {
        camera = SceneKit.Camera(name + " Camera", depth);
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas(name + " Canvas", camera, takesInput: true);
        // Comes to 290 + 360 = 650. The back is centred at -35 to cover 290 down to -360, while
        // the panel itself stays centred on 0, which is why children can use canvas heights
        // directly.
        float height = ColumnTop - ColumnBottom;
        RectTransform panel = SceneKit.Box(name, canvas.Transform, new Vector2(SFarmHandler.PanelHiddenX, 0), new Vector2(ColumnWidth, height));
        // Anchored to the right edge, so PanelHiddenX and any slide position are offsets from that
        // edge whatever the canvas width.
        panel.AnchorMin = panel.AnchorMax = new Vector2(1, 0.5f);
        // The panel's own box is the column; its contents are placed in canvas heights.
        RectTransform back = SceneKit.Box(name + " Back", panel, new Vector2(backX, (ColumnTop + ColumnBottom) / 2), new Vector2(backWidth, height));
        // Drawn as a rounded column that fills its whole box: the seed rows use its full width.
        Image image = SceneKit.Picture(back, null, Palette.Cream, Palette.Crust);
        image.PreserveAspect = false;
        return panel;
    }

    /// <summary>
    /// Lays the column out from top to bottom: name, picture, growth bar, stars, yield,
    /// description, boosts and title. The farm must exist already, as its prompts are bound to the
    /// boost buttons.
    /// </summary>
    public static void BuildInfoPanel(GameEngine engine, SFarmHandler farm)
    {
        RectTransform panel = Column(engine, "Farm Info Panel", FarmScene.InfoDepth, out Camera camera);
        farm.infoCamera = camera;
        farm.infoPanelRect = panel;
        farm.infoCarrotName = SceneKit.Label("Info Crop Name", panel, new Vector2(0, 258), new Vector2(180, 34), "", 26, Palette.Cocoa);
        // No sprite yet, so the mint colour stands in; once a crop's picture is set,
        // PreserveAspect keeps its proportions inside the square.
        farm.infoCarrotImage = SceneKit.Picture(SceneKit.Box("Info Crop Picture", panel, new Vector2(0, 222), new Vector2(52, 52)), null, Palette.Mint);
        farm.infoCarrotImage.PreserveAspect = true;

        RectTransform bar = SceneKit.Box("Info Growth Bar", panel, new Vector2(0, 185), new Vector2(172, 22));
        SceneKit.Rounded(bar.GameObject.AddComponent<Image>(), Palette.Cocoa with { A = 90 }, Palette.Cocoa);
        // The fill is 6 smaller than the bar each way, leaving a rim of 3 all round.
        Image fill = SceneKit.Box("Info Growth Fill", bar, Vector2.Zero, new Vector2(166, 16)).GameObject.AddComponent<Image>();
        fill.Color = Palette.Mint;
        // A filled image is cut off by its fill amount and keeps its size, so progress here is not
        // shown by changing the width, as it can be on the plot's own bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        farm.infoDurationImage = fill;
        farm.infoDurationText = SceneKit.Label("Info Growth Time", panel, new Vector2(0, 158), new Vector2(180, 28), "", 22, Palette.Cocoa);

        Sprite? starOn = FarmArt.Sprite(engine, "star_on.png"), starOff = FarmArt.Sprite(engine, "star_off.png");
        // The farm keeps both star pictures so that it can swap them on the images below, which
        // all start as "off".
        farm.starOn = starOn;
        farm.starOff = starOff;
        farm.infoCarrotStars = new Image[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            RectTransform star = SceneKit.Box("Info Star " + i.ToString(CultureInfo.InvariantCulture), panel, new Vector2(-60 + 30 * i, 126), new Vector2(26, 26));
            farm.infoCarrotStars[i] = SceneKit.Picture(star, starOff, Palette.Butter);
        }
        farm.infoCarrotQty = SceneKit.Label("Info Crop Yield", panel, new Vector2(0, 96), new Vector2(120, 30), "", 26, Palette.Crust);
        farm.infoCarrotDesc = SceneKit.Label("Info Crop Text", panel, new Vector2(0, 10), new Vector2(176, 130), "", 18, Palette.Cocoa);
        farm.infoCarrotDesc.AutoSize = true;

        (string name, Sprite? icon, Action press, Color fallback)[] boosts =
        [
            ("Info Double Growth", FarmArt.Sprite(engine, "menu_double.png"), farm.doubleGrowthPrompt, Palette.Butter),
            ("Info Instant Growth", FarmArt.Sprite(engine, "menu_instant.png"), farm.instantGrowthPrompt, Palette.Strawberry),
            ("Info Remove Crop", FarmArt.Sprite(engine, "menu_discard.png"), farm.discardPlantPrompt, Palette.Berry),
        ];
        // Both arrays follow the order of the boosts list and are unpacked by position after the
        // loop, so reordering or adding a boost means changing those assignments too.
        var buttons = new Button[3];
        var darkens = new GameObject[3];
        for (int i = 0; i < boosts.Length; i++)
        {
            RectTransform box = SceneKit.Box(boosts[i].name, panel, new Vector2(-60 + 60 * i, -110), new Vector2(54, 54));
            SceneKit.Picture(box, boosts[i].icon, boosts[i].fallback);
            buttons[i] = box.GameObject.AddComponent<Button>();
            buttons[i].OnClick.AddListener(boosts[i].press);
            // A half-transparent dark sheet over the whole button, hidden at first. It is a
            // separate object, so the farm can dim a button without touching its picture.
            Image darken = SceneKit.Fill(boosts[i].name + " Darken", box).GameObject.AddComponent<Image>();
            darken.Color = new Color(40, 30, 20, 150);
            darken.CornerRadius = 8;
            darkens[i] = darken.GameObject;
            darken.GameObject.SetActive(false);
        }
        (farm.doubleGrowthBtn, farm.instantGrowthBtn, farm.discardBtn) = (buttons[0], buttons[1], buttons[2]);
        (farm.doubleGrowthDarken, farm.instantGrowthDarken, farm.discardDarken) = (darkens[0], darkens[1], darkens[2]);
        farm.cropText = SceneKit.Label("Info Title", panel, new Vector2(0, -320), new Vector2(180, 40), "", 30, Palette.Flour);
        farm.cropText.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
    }

    /// <summary>
    /// Joins the shop and the farm to each other, then fills the shop's arrays row by row. Those
    /// arrays are not created here, so SFarmShop must supply them with room for RowCount entries.
    /// </summary>
    public static void BuildShop(GameEngine engine, SFarmHandler farm)
    {
        // The back is 172 wide and centred at 13, so it spans -73 to 99 and meets the column's
        // right edge. The cards span -57 to 83, which leaves 16 on either side.
        RectTransform panel = Column(engine, "Seed Shop", FarmScene.ShopDepth, out Camera camera, RowX, ShopBackWidth);
        farm.shopCamera = camera;
        farm.shopPanel = panel;
        SFarmShop shop = panel.GameObject.AddComponent<SFarmShop>();
        shop.farmHandler = farm;
        farm.farmShopScript = shop;

        // The view runs from 286 to -286, so it is centred on 0 and 572 high. The 74 kept free
        // below it holds the title at -320, outside the scrolled area.
        float viewTop = ColumnTop - 4, viewBottom = ColumnBottom + 74;
        RectTransform view = SceneKit.Box("Seed Shop View", panel, new Vector2(0, (viewTop + viewBottom) / 2), new Vector2(ColumnWidth, viewTop - viewBottom));
        Image catcher = view.GameObject.AddComponent<Image>();
        // An invisible image still gives the view a surface to hit, so a drag that starts between
        // cards can scroll the list.
        catcher.Color = Color.Clear;
        view.GameObject.AddComponent<RectMask2D>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.BeginDrag += _ => shop.disableScroll();
        scroll.EndDrag += _ => shop.enableScroll();
        RectTransform content = new GameObject(engine, "Seed Shop Rows", view, ui: true).RectTransform!;
        // The last card's bottom lies at RowCount * 150 - 9 below the content's top, so the extra
        // 10 leaves 19 free under it at the end of the scroll.
        float contentHeight = SFarmShop.RowCount * RowPitch + 10;
        // Anchors and pivot all sit at the top middle, so the list hangs from the view's top and
        // grows downwards; row positions are therefore negative.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(ColumnWidth, contentHeight);
        scroll.Content = content;
        scroll.Viewport = view;

        Sprite? coin = SceneKit.UiSprite(engine, "icon_gold.png");
        // Gives 286 - 215 = 71. Half a card is 70, so the first card begins 1 below the clipped
        // edge.
        float firstRowFromTop = viewTop - FirstRowY;
        for (int k = 0; k < SFarmShop.RowCount; k++)
        {
            // Crop numbers start at 1 while the shop's arrays start at 0: k = 0 is crop 1. Being
            // declared inside the loop, it gives each card's click its own crop.
            int crop = k + 1;
            string name = "Seed Row " + crop.ToString(CultureInfo.InvariantCulture);
            RectTransform row = SceneKit.Box(name, content, new Vector2(RowX, -firstRowFromTop - k * RowPitch), RowSize);
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1);
            shop.itemPanel[k] = SceneKit.Picture(row, null, Palette.Flour, Palette.Caramel);
            // The card's picture must fill its whole box, because the texts and icons are placed
            // against the box's edges.
            shop.itemPanel[k].PreserveAspect = false;
            row.GameObject.AddComponent<Button>().OnClick.AddListener(() => farm.plantCarrots(crop));
            shop.itemImages[k] = SceneKit.Picture(SceneKit.Box(name + " Picture", row, new Vector2(-40, 4), new Vector2(52, 52)), null, Palette.Mint);
            // The picture, like the coin and the time panel below, lets clicks fall through to the
            // card's button.
            shop.itemImages[k].RaycastTarget = false;
            // The name sits clear of the card's top edge (and the list's clipped top), the picture wholly below it.
            shop.itemTitles[k] = SceneKit.Label(name + " Name", row, new Vector2(0, 44), new Vector2(128, 28), "", 20, Palette.Cocoa);
            shop.itemReapQty[k] = SceneKit.Label(name + " Yield", row, new Vector2(32, 8), new Vector2(64, 30), "", 24, Palette.Crust);
            shop.coinImage[k] = SceneKit.Picture(SceneKit.Box(name + " Coin", row, new Vector2(-56, -40), new Vector2(24, 24)), coin, Palette.Butter);
            shop.coinImage[k].RaycastTarget = false;
            shop.itemPrices[k] = SceneKit.Label(name + " Price", row, new Vector2(-24, -40), new Vector2(40, 26), "", 20, Palette.Cocoa);
            RectTransform time = SceneKit.Box(name + " Time Panel", row, new Vector2(35, -40), new Vector2(68, 26));
            shop.timePanel[k] = time.GameObject.AddComponent<Image>();
            SceneKit.Rounded(shop.timePanel[k], Palette.Sky with { A = 120 }, Palette.Sky);
            shop.timePanel[k].RaycastTarget = false;
            shop.itemTime[k] = SceneKit.Label(name + " Time", time, Vector2.Zero, new Vector2(64, 22), "", 16, Palette.Cocoa);
        }
        // The x is 13 + 86 - 8 = 91, just inside the back's right edge at 99 and clear of the
        // cards, which end at 83.
        ScrollIndicator.Build("Seed Shop Scroll", panel, scroll, view, RowX + ShopBackWidth / 2 - 8);
        farm.seedText = SceneKit.Label("Seed Shop Title", panel, new Vector2(RowX, -320), new Vector2(180, 40), "", 30, Palette.Flour);
        farm.seedText.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
    }
}
