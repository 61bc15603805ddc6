/*
 * Builds the pantry's object tree and hands its parts to the controllers: one SPantry for the
 * scene and one SRackContent per tab. Build creates SPantry before the pieces that bind handlers
 * to it or fill its arrays, then adds tabs, arrows, back button and racks. One tab index ties
 * together a tab's button, pictures, camera, raycaster and rack. Build makes no pages or stacks
 * itself; it passes BuildPage and BuildStack to each SRackContent as templates to call. Positions
 * are mostly offsets from the canvas centre with y upwards, the top edge being at 360.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// "Pantry": the plank wall with three tabs along the top, the shown tab's pages of shelves in the
/// middle between the page arrows, the page counter under them and the back button at the bottom left.
/// </summary>
public static class PantryScene
{
    /// <summary>
    /// The pitch exceeds the shelf height by 6, which is the gap between two boards.
    /// </summary>
    public const float ShelfWidth = 780, ShelfHeight = 160, ShelfPitch = 166;
    /// <summary>
    /// Six places share the width inside the margins: (780 - 24) / 6 = 126 each, so 120-unit slots
    /// stand 6 apart.
    /// </summary>
    public const float PlaceMargin = 12, PlaceWidth = (ShelfWidth - 2 * PlaceMargin) / 6f, BoardTop = 118, SlotSize = 120;

    /// <summary>
    /// Three tabs of 260 add up to the shelf width of 780, so changing either one breaks the
    /// alignment of the tab row with the shelves.
    /// </summary>
    private static readonly Vector2 TabSize = new(260, 80), ButtonSize = new(180, 68), ArrowSize = new(60, 60);
    /// <summary>
    /// Indexed by tab, so the order must match the title and count assignments in Build, and every
    /// tab below SPantry.TabCount needs an entry.
    /// </summary>
    private static readonly string[] TabArt = ["tab_crops", "tab_ingredients", "tab_foods"];

    // The shelves' view: three shelves from 150 units under the top edge.
    private const float ViewTop = 210, ViewHeight = 3 * ShelfPitch;
    /// <summary>
    /// 210 - 498 / 2 = -39, the height shared by the shelf view and the page arrows.
    /// </summary>
    private const float ViewCentreY = ViewTop - ViewHeight / 2;

    public static void Build(GameEngine engine)
    {
        Camera camera = SceneKit.Camera("Pantry Camera", CameraDepths.World, Palette.Cream);
        camera.GameObject.Tag = Camera.MainCameraTag;
        Canvas back = SceneKit.Canvas("Pantry Background Canvas", camera, takesInput: false);
        Image wall = SceneKit.Fill("Pantry Background", back.Transform).GameObject.AddComponent<Image>();
        wall.Sprite = Sprite(engine, "background.png");
        // White leaves a loaded picture untinted; without one the image becomes a plain cream
        // wall.
        wall.Color = wall.Sprite == null ? Palette.Cream : Color.White;

        Camera uiCamera = SceneKit.Camera("Pantry UI Camera", CameraDepths.SceneUI);
        Canvas ui = SceneKit.Canvas("Pantry Canvas", uiCamera, takesInput: true);

        // Made before the tabs, arrows and racks, because their handlers bind to this instance and
        // they store their parts in its arrays.
        var pantry = new GameObject("SPantry").AddComponent<SPantry>();
        pantry.buttonAudio = SplashScene.ClickSource(pantry.GameObject, engine);
        // BuildTab returns its labels through out parameters; the arrays collect them by tab index
        // until they are spread over SPantry's separate fields, 0 for carrots, 1 for ingredients
        // and 2 for foods.
        Text[] counts = new Text[SPantry.TabCount], titles = new Text[SPantry.TabCount];
        for (int i = 0; i < SPantry.TabCount; i++) BuildTab(engine, ui.Transform, pantry, i, out titles[i], out counts[i]);
        (pantry.rackCarrotsTitle, pantry.rackIngredientsTitle, pantry.rackFoodsTitle) = (titles[0], titles[1], titles[2]);
        (pantry.rackCarrotsText, pantry.rackIngredientsText, pantry.rackFoodsText) = (counts[0], counts[1], counts[2]);

        // 390 + 50 = 440, which leaves 20 units between the shelf edge and the near side of a
        // 60-wide arrow.
        float arrowX = ShelfWidth / 2 + 50;
        pantry.arrowLeft = ArrowButton(engine, ui.Transform, "Left Arrow", new Vector2(-arrowX, ViewCentreY), "arrow_left.png", pantry.pressLeftArrow);
        pantry.arrowRight = ArrowButton(engine, ui.Transform, "Right Arrow", new Vector2(arrowX, ViewCentreY), "arrow_right.png", pantry.pressRightArrow);

        RectTransform backButton = CaptionButton(engine, ui.Transform, "Back Button", "back_button.png", Palette.Caramel, pantry.backPressed,
            out pantry.backButtonText);
        // Anchors and pivot all go to the bottom left corner, so the position set next is the
        // button's own corner measured from the canvas corner, not from the centre.
        backButton.AnchorMin = backButton.AnchorMax = backButton.Pivot = Vector2.Zero;
        backButton.AnchoredPosition = new Vector2(20, 22);

        // Besides returning the rack's content, each call stores that tab's camera and raycaster
        // in SPantry.
        for (int i = 0; i < SPantry.TabCount; i++) pantry.racks[i] = BuildRackContent(engine, pantry, i);
    }

    /// <summary>
    /// The result may be null; the builders pass it on together with a fallback colour, or test for
    /// it themselves.
    /// </summary>
    private static Sprite? Sprite(GameEngine engine, string file) => engine.Assets.Sprite("sprites/pantry/" + file);

    /// <summary>
    /// Fills the tab's entry in four SPantry arrays and returns the two labels, which start out
    /// empty.
    /// </summary>
    private static void BuildTab(GameEngine engine, Transform parent, SPantry pantry, int tab, out Text title, out Text count)
    {
        string name = SceneNames.Pantry + " Tab " + (tab + 1).ToString(CultureInfo.InvariantCulture);
        // Centre of the first tab: -390 + 130 = -260. The next two land at 0 and 260, and the
        // height is 360 - 64 - 40 = 256.
        float left = -ShelfWidth / 2 + TabSize.X / 2;
        RectTransform box = SceneKit.Box(name, parent, new Vector2(left + tab * TabSize.X, 360 - 64 - TabSize.Y / 2), TabSize);
        // The two states differ only by a suffix, such as "tab_crops.png" and "tab_crops_on.png".
        pantry.inactiveRackButtonBackground[tab] = Sprite(engine, TabArt[tab] + ".png");
        pantry.activeRackButtonBackground[tab] = Sprite(engine, TabArt[tab] + "_on.png");
        // Each tab starts with its inactive picture, the first one included.
        Image background = SceneKit.Picture(box, pantry.inactiveRackButtonBackground[tab], Palette.Caramel);
        background.PreserveAspect = false;
        pantry.rackButtonBackgrounds[tab] = background;
        Button button = box.GameObject.AddComponent<Button>();
        // The shown tab is not pressable but stands out, raised and bright, rather than greyed.
        button.DisabledTint = Color.White;
        // The handler captures this call's own tab parameter. Capturing the loop variable of Build
        // instead would make all three buttons report the final count.
        button.OnClick.AddListener(() => pantry.pressRackButton(tab));
        pantry.rackButtons[tab] = button;
        // Title and count share the tab's label area, right of its icon disc.
        title = SceneKit.Label(name + " Title", box, new Vector2(32, 13), new Vector2(170, 28), "", 22, Palette.Cocoa);
        count = SceneKit.Label(name + " Count", box, new Vector2(32, -12), new Vector2(170, 24), "", 20, Palette.Crust);
    }

    private static Image ArrowButton(GameEngine engine, Transform parent, string name, Vector2 position, string art, Action onClick)
    {
        RectTransform box = SceneKit.Box(name, parent, position, ArrowSize);
        Image image = SceneKit.Picture(box, Sprite(engine, art), Palette.Caramel);
        box.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        // Without a picture the arrow gets a text sign, picked from the file name:
        // "arrow_left.png" gives "<", anything lacking "left" gives ">".
        if (image.Sprite == null)
            SceneKit.Label(name + " Label", box, Vector2.Zero, ArrowSize, art.Contains("left", StringComparison.Ordinal) ? "<" : ">", 36, Palette.Flour);
        // Returns the image, not the button, because that is what SPantry holds for each arrow.
        return image;
    }

    /// <summary>A back or expand button: the caption sits right of the icon disc, a little above the middle.</summary>
    private static RectTransform CaptionButton(GameEngine engine, Transform parent, string name, string art, Color fallback, Action onClick, out Text caption)
    {
        // Placed at zero; the back button is moved by Build, while the expand button is left to
        // its rack content.
        Button button = SceneKit.Button(name, parent, Vector2.Zero, ButtonSize, Sprite(engine, art), fallback, onClick, out caption);
        // With a width of 110 the caption runs from -29.5 to 80.5 in a button reaching from -90 to
        // 90, keeping about 60 units free on the left for the disc.
        caption.RectTransform.AnchoredPosition = new Vector2(25.5f, 2.5f);
        caption.RectTransform.SizeDelta = new Vector2(110, 44);
        caption.FontSize = 28;
        return button.RectTransform;
    }

    /// <summary>
    /// Gives each tab its own camera and canvas, so a whole rack can be shown or hidden by
    /// switching its camera and raycaster together.
    /// </summary>
    private static SRackContent BuildRackContent(GameEngine engine, SPantry pantry, int tab)
    {
        string name = SceneNames.Pantry + " Rack " + (tab + 1).ToString(CultureInfo.InvariantCulture);
        Camera camera = SceneKit.Camera(name + " Camera", CameraDepths.SceneUI);
        Canvas canvas = SceneKit.Canvas(name + " Canvas", camera, takesInput: true);
        // Relies on takesInput: true having put a raycaster on the canvas; the null-forgiving mark
        // does no check at run time.
        GraphicRaycaster raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        // Only the crops tab shows until the controller picks the first tab.
        camera.Enabled = raycaster.Enabled = tab == SPantry.CropsTab;
        pantry.rackCameras[tab] = camera;
        pantry.canvasRaycast[tab] = raycaster;

        RectTransform view = SceneKit.Box(name + " View", canvas.Transform, new Vector2(0, ViewCentreY), new Vector2(SRackContent.PageWidth, ViewHeight));
        Image catcher = view.GameObject.AddComponent<Image>();
        // Invisible, but it gives the view a graphic of its own across the full page area, while
        // the mask below clips pages outside it.
        catcher.Color = Color.Clear;
        view.GameObject.AddComponent<RectMask2D>();
        ScrollSnap snap = view.GameObject.AddComponent<ScrollSnap>();
        RectTransform container = new GameObject(name + " Pages", view, ui: true).RectTransform!;
        // Hung from the middle of the view's left edge with its pivot on the left, so extra width
        // grows to the right and the first page stays put.
        container.AnchorMin = container.AnchorMax = container.Pivot = new Vector2(0, 0.5f);
        container.SizeDelta = new Vector2(SRackContent.PageWidth, ViewHeight);
        snap.Content = container;
        snap.PageWidth = SRackContent.PageWidth;

        var content = new GameObject(name, canvas.Transform, ui: true).AddComponent<SRackContent>();
        content.rackIndex = tab;
        content.pantry = pantry;
        content.scrollSnap = snap;
        content.rackContainer = container;
        // The templates only capture the engine here; a page or stack is built each time one is
        // called with a parent.
        content.pageTemplate = p => BuildPage(engine, p);
        content.stackTemplate = p => BuildStack(engine, p);
        // Place 0 gives x = 12 + 63 = 75 and place 5 gives 705, equally far from both shelf ends.
        // The height is the same for all: 80 - 118 + 60 - 4 = 18.
        content.stackPlace = place => new Vector2(PlaceMargin + (place + 0.5f) * PlaceWidth, ShelfHeight / 2 - BoardTop + SlotSize / 2 - 4);
        content.expandAnchor = new Vector2(ShelfWidth / 2, 0);
        // -39 - 249 - 40 = -328, so the 40-high label starts 20 units below the view.
        content.pageNumber = SceneKit.Label(name + " Page Number", canvas.Transform, new Vector2(0, ViewCentreY - ViewHeight / 2 - 40),
            new Vector2(160, 40), "", 28, Palette.Flour);
        content.pageNumber.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);

        // Comes after the content object exists, since the press handler is bound to that
        // instance.
        RectTransform expand = CaptionButton(engine, canvas.Transform, name + " Expand", "expand_button.png", Palette.Mint, content.openExpandDialog,
            out content.expandButtonText);
        content.expandButton = expand;
        return content;
    }

    /// <summary>A page: three shelf boards, each with its cover over it, as wide as a page.</summary>
    private static GameObject BuildPage(GameEngine engine, Transform? parent)
    {
        // Makes one page per call and returns its object, with an SRack holding the three covers.
        RectTransform page = new GameObject("Pantry Page", parent, ui: true).RectTransform!;
        page.SizeDelta = new Vector2(SRackContent.PageWidth, ViewHeight);
        SRack rack = page.GameObject.AddComponent<SRack>();
        Sprite? board = Sprite(engine, "shelf.png"), cover = Sprite(engine, "shelf_cover.png");
        for (int i = 0; i < SRack.ShelvesPerPage; i++)
        {
            // Index 0 is the top shelf: the heights run 166, 0, -166 around the page's middle.
            var position = new Vector2(0, ShelfPitch - i * ShelfPitch);
            var size = new Vector2(ShelfWidth, ShelfHeight);
            // Added before its cover, so that the cover is the later sibling and draws on top.
            SceneKit.Picture(SceneKit.Box("Shelf Board " + i.ToString(CultureInfo.InvariantCulture), page, position, size), board, Palette.Caramel)
                .PreserveAspect = false;
            Image shelfCover = SceneKit.Picture(SceneKit.Box("Shelf " + i.ToString(CultureInfo.InvariantCulture), page, position, size), cover,
                Palette.Strawberry);
            shelfCover.PreserveAspect = false;
            // Pointer hits pass through the cover to what lies beneath it.
            shelfCover.RaycastTarget = false;
            // Only the cover is kept for the controller; the board never changes after this.
            rack.rack[i] = shelfCover;
        }
        return page.GameObject;
    }

    /// <summary>A stack: the cream card, the item's picture, its units at the top right and its name in the tray.</summary>
    private static GameObject BuildStack(GameEngine engine, Transform? parent)
    {
        RectTransform slot = new GameObject("Pantry Stack", parent, ui: true).RectTransform!;
        slot.SizeDelta = new Vector2(SlotSize, SlotSize);
        // Drawn on the slot object itself. Neither the card nor the item picture takes pointer
        // hits.
        SceneKit.Picture(slot, Sprite(engine, "stack_slot.png"), Palette.Flour, Palette.Caramel).RaycastTarget = false;
        SRackItem item = slot.GameObject.AddComponent<SRackItem>();
        // Starts without a sprite, as the template knows no item; the SRackItem fields give access
        // to the parts to fill.
        item.image = SceneKit.Picture(SceneKit.Box("Stack Picture", slot, new Vector2(-4, 22), new Vector2(60, 60)), null, Palette.Butter);
        item.image.PreserveAspect = true;
        item.image.RaycastTarget = false;
        // The box ends at x = 50 and y = 50, so right-aligned digits stay 10 units inside the
        // card's corner however many there are.
        item.qtyText = SceneKit.Label("Stack Quantity", slot, new Vector2(20, 38), new Vector2(60, 24), "", 20, Palette.Cocoa);
        item.qtyText.Alignment = TextAlignment.Right;
        // The tray holds two lines, so a long name wraps inside it rather than shrinking out of reading.
        item.itemName = SceneKit.Label("Stack Name", slot, new Vector2(0, -27.5f), new Vector2(98, 35), "", 16, Palette.Cocoa);
        return slot.GameObject;
    }
}
