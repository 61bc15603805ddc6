/*
 * Builds the kitchen's interface in code and hands its parts to an SKitchen, which supplies the
 * button handlers. Build makes the panel's camera and canvas, then an anchor, the panel and a
 * content box whose offset lets positions be written from the screen centre. BuildTabs, BuildTiles
 * and BuildQueue fill that box and store what they make in the kitchen's fields and arrays.
 * BuildDetails makes the recipe card separately, and Build then links it to the tiles, so the
 * tiles must exist by then. Texts and food pictures start empty, to be filled after the build.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Kitchen;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The kitchen panel (recipe tiles in two columns of three, page tabs, the queue with its finish
/// button, the drop area) and the recipe card, each on its own camera and canvas, both closed.
/// </summary>
public static class KitchenPanelBuilder
{
    /// <summary>
    /// The card's depth is above the panel's, so its camera draws later and the card covers the
    /// panel. Keep DetailsDepth the larger of the two.
    /// </summary>
    public const float PanelDepth = 1.3f, DetailsDepth = 1.4f;
    /// <summary>
    /// The centre is measured from the screen centre in the tutorial's layout. With a width of 389
    /// the panel then runs from x −299.5 to 89.5, and the tiles, tabs and right-hand column have to
    /// fit between those edges.
    /// </summary>
    public static readonly Vector2 PanelCentre = new(-105, -100), PanelSize = new(389, 413);
    /// <summary>
    /// Columns 119 apart and rows 90 apart leave gaps of 9 and 10 between tiles of this size. A
    /// larger tile needs wider steps in TilePosition.
    /// </summary>
    public static readonly Vector2 TileSize = new(110, 80);
    public const int QueuePanels = 3;

    /// <summary>The panel's place from its anchor while the tutorial shows it, and in play.</summary>
    public static readonly Vector2 TutorialPlace = new(35, -100), PlayPlace = new(400, -60);

    /// <summary>Centre of recipe tile i of a page, with the panel where the tutorial puts it: columns at x −229 and −110, rows 90 apart from y −48.</summary>
    public static Vector2 TilePosition(int i) => new(i % 2 == 0 ? -229 : -110, -48 - 90 * (i / 2));

    /// <summary>The right-hand column, between the tiles and the panel's right border: what cooks, the queue, the drop area and instant finish.</summary>
    public const float ColumnX = SKitchen.PanelColumnX;
    /// <summary>
    /// Boxes 40 wide at a step of 44 leave a gap of 4, so the three together span 128, a little
    /// more than the drop area's 120 below them.
    /// </summary>
    public static readonly Vector2 QueueBoxSize = new(40, 40);
    public const float QueueStep = 44, QueueY = -68;
    public static readonly Vector2 DropArea = new(ColumnX, -170), DropAreaSize = new(120, 120);

    /// <summary>
    /// Needs a live SKitchen, since its fields are written and its methods become button handlers.
    /// The steps run from back to front: what is made later under the same parent is drawn over
    /// what came before.
    /// </summary>
    public static void Build(GameEngine engine, SKitchen kitchen)
    {
        Camera camera = SceneKit.Camera("Kitchen Camera", PanelDepth);
        Canvas canvas = SceneKit.Canvas("Kitchen Canvas", camera, takesInput: true);
        kitchen.kitchenCamera = camera;
        kitchen.kitchenRaycast = canvas.GetComponent<GraphicRaycaster>()!;
        // Closed means both are off. The camera does the drawing and the raycaster takes the taps,
        // so opening the panel has to switch on the two together.
        camera.Enabled = kitchen.kitchenRaycast.Enabled = false;

        // The tutorial puts the panel at (35, −100) from its anchor, 140 left of the centre, where its marks are;
        // otherwise it stands right of the middle, beside the appliance the camera glides to.
        RectTransform anchor = SceneKit.Box("Kitchen Panel Anchor", canvas.Transform, new Vector2(PanelCentre.X - TutorialPlace.X, 0), Vector2.Zero);
        // The anchor is at x −105 − 35 = −140, so PlayPlace puts the panel's centre at (260, −60),
        // while TutorialPlace would put it at (−105, −100), which is PanelCentre. Moving between
        // the two changes just the panel's own position.
        RectTransform panel = SceneKit.Box("Kitchen Panel", anchor, PlayPlace, PanelSize);
        SceneKit.Picture(panel, BakeryArt.Sprite(engine, "kitchen_panel.png"), Palette.Cream, Palette.Crust).PreserveAspect = false;
        kitchen.kitchenPanel = panel;

        // Everything in the panel is placed from the screen centre, as the tutorial sees it.
        Transform content = SceneKit.Box("Kitchen Content", panel, -PanelCentre, Vector2.Zero);
        // Content is shifted by minus PanelCentre, which cancels the panel's offset in the
        // tutorial's place. In play the same content moves with the panel: its origin is then at
        // (365, 40), and tile 0 at (136, −8).
        kitchen.applianceText = SceneKit.Label("Appliance Name", content, new Vector2(-105, 78), new Vector2(300, 40), "", 30, Palette.Cocoa);

        BuildTabs(engine, kitchen, content);
        BuildTiles(engine, kitchen, content);
        BuildQueue(engine, kitchen, content);

        // Made after the tabs, tiles and queue, so the arrow is drawn over them. It ignores taps,
        // which would otherwise stop at the arrow instead of reaching what it covers.
        kitchen.arrow = SceneKit.Picture(SceneKit.Box("Kitchen Arrow", content, new Vector2(-30, -160), new Vector2(60, 40)),
            BakeryArt.Sprite(engine, "arrow_hint.png"), Palette.Strawberry);
        kitchen.arrow.RaycastTarget = false;
        kitchen.arrow.GameObject.SetActive(false);
        // Hangs from the canvas and not from the content, so its position is free of the panel's
        // offset and it is drawn above the whole panel. Taking no raycasts, it does not hide the
        // drop area from the pointer when it is over it.
        kitchen.hoverItem = SceneKit.Picture(SceneKit.Box("Kitchen Hover Item", canvas.Transform, Vector2.Zero, new Vector2(90, 90)), null, Palette.Butter);
        kitchen.hoverItem.RaycastTarget = false;
        kitchen.hoverItem.PreserveAspect = true;
        kitchen.hoverItem.GameObject.SetActive(false);

        kitchen.kitchenDetails = BuildDetails(engine);
        // The tiles share one card. This loop has to follow both BuildTiles, which fills the
        // array, and BuildDetails, which returns the card.
        foreach (SKitchenItems tile in kitchen.kitchenItems) tile.kitchenDetails = kitchen.kitchenDetails;
    }

    /// <summary>
    /// Makes the tabs in a row, 65 apart and 60 wide, with the first centred at x −250. They start
    /// with the inactive picture, and none is marked as the current page here; both sprites are
    /// kept in the kitchen for switching.
    /// </summary>
    private static void BuildTabs(GameEngine engine, SKitchen kitchen, Transform content)
    {
        kitchen.activePageTab = BakeryArt.Sprite(engine, "tab_on.png");
        kitchen.nonActivePageTab = BakeryArt.Sprite(engine, "tab_off.png");
        kitchen.sideButtons = new Button[SKitchen.TabCount];
        kitchen.sideButtonImages = new Image[SKitchen.TabCount];
        for (int i = 0; i < SKitchen.TabCount; i++)
        {
            // The handler needs a copy of its own. A for loop has one i for all its rounds, so a
            // handler that captured i would pass TabCount, its value after the loop, whichever tab
            // was pressed.
            int tab = i;
            // Captions count from 1 while changeTab takes an index from 0: the tab that reads "2"
            // calls changeTab(1).
            string n = (i + 1).ToString(CultureInfo.InvariantCulture);
            Button b = SceneKit.Button("Kitchen Tab " + n, content, new Vector2(-250 + 65 * i, 34), new Vector2(60, 36), kitchen.nonActivePageTab,
                Palette.Caramel, () => kitchen.changeTab(tab), out Text label);
            label.Content = n;
            label.FontSize = 24;
            b.GetComponent<Image>()!.PreserveAspect = false;
            kitchen.sideButtons[i] = b;
            kitchen.sideButtonImages[i] = b.GetComponent<Image>()!;
        }
    }

    /// <summary>
    /// Makes one page of tiles, which stay in place for every page. Index i gives both the place on
    /// the panel and the entry in kitchenItems, for example i = 3 is the right-hand tile of the
    /// second row, at (−110, −138).
    /// </summary>
    private static void BuildTiles(GameEngine engine, SKitchen kitchen, Transform content)
    {
        kitchen.kitchenItems = new SKitchenItems[SKitchen.TilesPerPage];
        Sprite? frame = BakeryArt.Sprite(engine, "recipe_tile.png");
        for (int i = 0; i < SKitchen.TilesPerPage; i++)
        {
            RectTransform box = SceneKit.Box("Recipe Tile " + (i + 1).ToString(CultureInfo.InvariantCulture), content, TilePosition(i), TileSize);
            // The frame keeps its raycasts while the food picture and the amount's backing give
            // theirs up, so a press on those two lands on the tile, where the SKitchenItems sits.
            Image panelImage = SceneKit.Picture(box, frame, Palette.Flour, Palette.Caramel);
            panelImage.PreserveAspect = false;
            SKitchenItems tile = box.GameObject.AddComponent<SKitchenItems>();
            tile.kitchen = kitchen;
            tile.panelImage = panelImage;
            tile.itemImage = SceneKit.Picture(SceneKit.Box("Recipe Picture", box, new Vector2(-12, 2), new Vector2(64, 64)), null, Palette.Butter);
            tile.itemImage.PreserveAspect = true;
            tile.itemImage.RaycastTarget = false;
            RectTransform amount = SceneKit.Box("Recipe Amount", box, new Vector2(32, -24), new Vector2(44, 26));
            SceneKit.Picture(amount, null, Palette.Cocoa).RaycastTarget = false;
            // The amount's box is kept as a whole object because the text is its child: hiding the
            // box hides backing and number together.
            tile.amountPanel = amount.GameObject;
            tile.amountText = SceneKit.Label("Recipe Amount Text", amount, Vector2.Zero, new Vector2(40, 24), "0", 20, Palette.Flour);
            kitchen.kitchenItems[i] = tile;
        }
    }

    /// <summary>
    /// Fills the right-hand column from top to bottom: the food now cooking with its time, the
    /// waiting queue, the drop area and the finish button. The two queue arrays run in step, so
    /// index k means the same box in both.
    /// </summary>
    private static void BuildQueue(GameEngine engine, SKitchen kitchen, Transform content)
    {
        RectTransform slot = SceneKit.Box("Cooking Now", content, new Vector2(ColumnX, 4), new Vector2(64, 64));
        SceneKit.Picture(slot, BakeryArt.Sprite(engine, "queue_main.png"), Palette.Flour, Palette.Caramel).PreserveAspect = false;
        kitchen.currentlyCooked = SceneKit.Picture(SceneKit.Box("Cooking Now Food", slot, Vector2.Zero, new Vector2(50, 50)), null, Palette.Butter);
        kitchen.currentlyCooked.PreserveAspect = true;
        kitchen.currentlyCooked.RaycastTarget = false;
        kitchen.cookingText = SceneKit.Label("Cooking Time", content, new Vector2(ColumnX, -36), new Vector2(124, 22), "", 20, Palette.Cocoa);

        kitchen.cookingPanels = new Image[QueuePanels];
        kitchen.cookingImage = new Image[QueuePanels];
        Sprite? small = BakeryArt.Sprite(engine, "queue_small.png");
        for (int k = 0; k < QueuePanels; k++)
        {
            // Subtracting 1 from k centres the row on ColumnX for three boxes: offsets −44, 0 and
            // 44. Another value of QueuePanels needs another middle index here.
            RectTransform box = SceneKit.Box("Queue Panel " + (k + 1).ToString(CultureInfo.InvariantCulture), content,
                new Vector2(ColumnX + QueueStep * (k - 1), QueueY), QueueBoxSize);
            kitchen.cookingPanels[k] = SceneKit.Picture(box, small, Palette.Flour, Palette.Caramel);
            kitchen.cookingPanels[k].PreserveAspect = false;
            // Once every slot is bought a faint plus stays under the last queued food.
            if (k == QueuePanels - 1)
            {
                // Made before this box's food picture, so the food is drawn over it. It starts
                // disabled and takes no raycasts.
                kitchen.plusShadow = SceneKit.Picture(SceneKit.Box("Plus Shadow", box, Vector2.Zero, new Vector2(32, 32)), SceneKit.UiSprite(engine, "plus_button.png"), Palette.Crust);
                kitchen.plusShadow.Color = new Color(150, 140, 130, 110);
                kitchen.plusShadow.RaycastTarget = false;
                kitchen.plusShadow.Enabled = false;
            }
            // The food is 34 by 34 in a box of 40, which leaves a rim of 3 of the box visible
            // around it.
            kitchen.cookingImage[k] = SceneKit.Picture(SceneKit.Box("Queue Food", box, Vector2.Zero, QueueBoxSize - new Vector2(6, 6)), null, Palette.Butter);
            kitchen.cookingImage[k].PreserveAspect = true;
            kitchen.cookingImage[k].RaycastTarget = false;
        }
        RectTransform last = kitchen.cookingPanels[QueuePanels - 1].RectTransform;
        // An invisible button over the last queue box, with no sprite and a clear colour. It is a
        // child of that box made after the food, so it lies on top and takes the tap; the visible
        // plus is a separate picture that lets taps through to it.
        kitchen.addCookingSlotButton = SceneKit.Button("Add Cooking Slot", last, Vector2.Zero, QueueBoxSize, null, Color.Clear,
            kitchen.showKitchenExpandDialog, out Text _);
        kitchen.addCookingSlotButton.GameObject.Tag = "Untagged";
        kitchen.plusImage = SceneKit.Picture(SceneKit.Box("Plus", last, Vector2.Zero, new Vector2(32, 32)), SceneKit.UiSprite(engine, "plus_button.png"), Palette.Mint);
        kitchen.plusImage.RaycastTarget = false;

        RectTransform drop = SceneKit.Box("Kitchen Drag Area", content, DropArea, DropAreaSize);
        SceneKit.Picture(drop, BakeryArt.Sprite(engine, "drop_area.png"), Palette.Butter.WithAlpha(0.5f), Palette.Crust).PreserveAspect = false;
        // The tag marks this box as the drop target, and its picture keeps its raycasts so that
        // the pointer can find it. Switching them off, as for the food pictures, would make the
        // area unhittable.
        drop.GameObject.Tag = SKitchen.DragAreaTag;

        Button finish = SceneKit.Button("Instant Finish", content, SKitchen.InstantFinishAt, SKitchen.InstantFinishSize, BakeryArt.Sprite(engine, "instant_button.png"),
            Palette.Mint, kitchen.showInstantDialog, out Text finishLabel);
        finish.GetComponent<Image>()!.PreserveAspect = false;
        finishLabel.FontSize = 24;
        // The caption sits 14 right of the button's middle and is 84 wide, so it runs from x −28
        // to 56 and keeps clear of the left part of the button.
        finishLabel.RectTransform.AnchoredPosition = new Vector2(14, 0);
        finishLabel.RectTransform.SizeDelta = new Vector2(84, 34);
        kitchen.instantText = finishLabel;
        kitchen.instantPanel = finish.GameObject;
        // Starts hidden. The caption is a child of the button, so showing instantPanel brings the
        // text back with it.
        finish.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the card on a camera and canvas of its own, with an SKitchenDetails on the canvas
    /// object to hold the references. The picture and amount arrays are written by index but not
    /// created here, so that component must already have them, at least Rows long.
    /// </summary>
    private static SKitchenDetails BuildDetails(GameEngine engine)
    {
        Camera camera = SceneKit.Camera("Kitchen Details Camera", DetailsDepth);
        Canvas canvas = SceneKit.Canvas("Kitchen Details Canvas", camera, takesInput: true);
        SKitchenDetails details = canvas.GameObject.AddComponent<SKitchenDetails>();
        details.detailsCamera = camera;
        details.detailsRaycast = canvas.GetComponent<GraphicRaycaster>()!;
        camera.Enabled = details.detailsRaycast.Enabled = false;
        RectTransform card = SceneKit.Box("Kitchen Details Card", canvas.Transform, Vector2.Zero, new Vector2(250, 230));
        SceneKit.Picture(card, BakeryArt.Sprite(engine, "detail_card.png"), Palette.Flour, Palette.Caramel).PreserveAspect = false;
        // The card's background lets the pointer through, so the card does not block it merely by
        // lying under it.
        card.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        details.detailsTransform = card;
        details.detailsName = SceneKit.Label("Details Name", card, new Vector2(0, 88), new Vector2(220, 32), "", 26, Palette.Cocoa);
        for (int i = 0; i < SKitchenDetails.Rows; i++)
        {
            // Pictures are 40 wide at a step of 45, with the amount 32 below: i = 2 gives the
            // picture at (0, 30) and the amount at (0, −2). The card's right edge is at x 125, so
            // i = 4 still fits at 90 but i = 5 would be centred outside, at 135.
            var at = new Vector2(-90 + 45 * i, 30);
            details.detailsImages[i] = SceneKit.Picture(SceneKit.Box("Details Picture " + i.ToString(CultureInfo.InvariantCulture), card, at, new Vector2(40, 40)), null, Palette.Butter);
            details.detailsImages[i].PreserveAspect = true;
            details.detailsAmounts[i] = SceneKit.Label("Details Amount " + i.ToString(CultureInfo.InvariantCulture), card, at + new Vector2(0, -32), new Vector2(44, 22), "", 18, Palette.Cocoa);
        }
        SceneKit.Picture(SceneKit.Box("Details Clock", card, new Vector2(-90, -40), new Vector2(30, 30)), BakeryArt.Sprite(engine, "icon_clock.png"), Palette.Sky)
            .RaycastTarget = false;
        details.detailsTime = SceneKit.Label("Details Time", card, new Vector2(10, -40), new Vector2(160, 28), "", 22, Palette.Cocoa);
        SceneKit.Picture(SceneKit.Box("Details Coin", card, new Vector2(-90, -80), new Vector2(30, 30)), SceneKit.UiSprite(engine, "icon_gold.png"), Palette.Butter)
            .RaycastTarget = false;
        details.detailsPrice = SceneKit.Label("Details Price", card, new Vector2(10, -80), new Vector2(160, 28), "", 22, Palette.Cocoa);
        return details;
    }
}
