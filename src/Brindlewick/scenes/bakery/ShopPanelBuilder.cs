/*
 * Assembles a bakery's shop as a tree of UI objects and stores the parts in the fields of an SShop
 * component, whose methods the buttons call. Build creates the canvas and that component first,
 * because the helper methods write into it and some read back what an earlier step stored. The row
 * list, category grid, back button and tabs become children of the sliding panel, while the
 * overlay and the shop button hang directly from the canvas. Parts that depend on the shop's state
 * start inactive or disabled. ShopScenePart calls Build, then adds the click sound, the plates and
 * the callbacks into the room.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// A bakery's shop on its own canvas: the dimming overlay over the room, the panel at the right edge with its three
/// tabs sticking out on the left, the title, the row list or the category grid, and the shop button that rides with it.
/// Positions are canvas units from the right edge (x) and the centre (y), so the controls stay where the tutorial points.
/// </summary>
public static class ShopPanelBuilder
{
    /// <summary>
    /// Row objects are made once, by BuildList. The rows array has this length, and a row's index
    /// in it is the number that shopItemClicked receives.
    /// </summary>
    public const int RowPanels = 18;
    public static readonly Vector2 PanelSize = new(300, 720), RowSize = new(155, 140), TabSize = new(90, 80), CellSize = new(140, 100);
    public static readonly Vector2 ShopButtonSize = new(86, 110);

    // Panel-local x of things placed from the right edge, the panel resting at -94.
    private const float RestX = SShop.PanelShownX;
    /// <summary>
    /// Turns an x counted from the canvas's right edge into one counted from the panel's centre,
    /// which holds only while the panel is at RestX. With RestX at -94, a tab at -230 gets -136,
    /// near the panel's own left edge at -150.
    /// </summary>
    private static float Local(float fromRightEdge) => fromRightEdge - RestX;

    /// <summary>
    /// Edges shared by both scroll views, counted from the canvas's right edge, so each view is 244
    /// wide.
    /// </summary>
    private const float ViewLeft = -244, ViewRight = 0;
    private const float ListViewCentreY = -29;
    /// <summary>
    /// These are centres, not edges. RowX and CellX are shifted by ViewLeft before use, because
    /// rows and cells are anchored to the left of their scrolling content.
    /// </summary>
    private const float RowX = -80, TabX = -230, CellX = -70, ShopButtonY = -290;
    /// <summary>
    /// Centre heights in the order of the arrays in BuildTabs. Steps of 99 with tabs 80 high leave
    /// gaps of 19.
    /// </summary>
    private static readonly float[] TabY = [199, 100, 1];
    /// <summary>
    /// FaceTop, BackLeft and BackRight bound the panel's face: -180 to 56 is 236 wide, and 56 is
    /// also where the 300 wide panel ends when it rests at -94. BackY does not belong to the face;
    /// it is the height of the back button.
    /// </summary>
    private const float GridTop = 290, CellPitch = 106, TitleY = 264, FaceTop = 296, BackY = 240, BackLeft = -180, BackRight = 56;

    /// <summary>
    /// T picks the bakery's own shop type, created here through AddComponent. The order of the
    /// steps matters: the sprites must be stored before BuildList, since BuildRow reads
    /// unequippedBg, and the overlay comes before the panel so that it lies behind it.
    /// </summary>
    public static T Build<T>(GameEngine engine, Camera uiCamera, SDecorationRoom room, Camera? mainCamera) where T : SShop, new()
    {
        Canvas canvas = SceneKit.Canvas("Shop Canvas", uiCamera, takesInput: true);
        // The shop sits under the canvas because ShopScenePart finds that canvas with
        // GetComponentInParent to set its sorting order.
        T shop = new GameObject(typeof(T).Name, canvas.Transform, ui: true).AddComponent<T>();
        shop.room = room;
        shop.mainCamera = mainCamera;
        // Twin is read right after the component is added, so it must not rely on fields that are
        // filled further down. The keys are shifted by FirstDecorationNumber: slot 3 is stored
        // under 3 + FirstDecorationNumber.
        foreach ((int slot, string _) in shop.Twin.decorationSlots()) shop.objectToCenter[slot + ShopTwin.FirstDecorationNumber] = room.slotTarget(slot);
        shop.coinIcon = SceneKit.UiSprite(engine, MoneyOverlayBuilder.GoldIcon);
        shop.candyIcon = SceneKit.UiSprite(engine, MoneyOverlayBuilder.CandyIcon);
        shop.equippedBg = Art(engine, "row_equipped.png");
        shop.unequippedBg = Art(engine, "row.png");
        shop.purchaseAudio = BakerySceneKit.Sound(shop.GameObject, engine, "audio/purchase.wav");
        shop.equipAudio = BakerySceneKit.Sound(shop.GameObject, engine, "audio/equip.wav");

        BuildOverlay(canvas, shop);
        RectTransform panel = SceneKit.Box("Shop Panel", canvas.Transform, new Vector2(SShop.PanelHiddenX, 0), PanelSize);
        // Anchoring to the middle of the canvas's right side makes the panel's x count from that
        // edge, which is what Local assumes. It starts at PanelHiddenX, so the shop begins closed.
        panel.AnchorMin = panel.AnchorMax = new Vector2(1, 0.5f);
        shop.shopRect = panel;
        // The panel's face starts right of the tabs, which stick out from its left edge above everything else.
        // The face starts just under the currency bar, so the candy counter is never drawn over.
        Image back = SceneKit.Picture(SceneKit.Box("Shop Panel Background", panel, new Vector2(Local((BackLeft + BackRight) / 2), (FaceTop - PanelSize.Y / 2) / 2),
            new Vector2(BackRight - BackLeft, FaceTop + PanelSize.Y / 2)), Art(engine, "panel.png"), Palette.Cream);
        // The art is stretched to the face, which is 236 by 656 and runs from y -360 to 296.
        back.PreserveAspect = false;
        // The title rides on a plate that caps the tab column, so it reads as the heading of the open tab.
        RectTransform plate = SceneKit.Box("Shop Title Plate", panel, new Vector2(Local(TabX - 10), TitleY), new Vector2(170, 46));
        Passive(SceneKit.Picture(plate, Art(engine, "tab_on.png"), Palette.Caramel)).PreserveAspect = false;
        shop.shopTitle = SceneKit.Label("Shop Title", panel, new Vector2(Local(TabX - 10), TitleY), new Vector2(170, 40), "", 28, Palette.Flour);
        shop.shopTitle.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        BuildList(engine, panel, shop);
        BuildGrid(engine, panel, shop);
        BuildBackButton(engine, panel, shop);
        BuildTabs(engine, panel, shop);
        BuildShopButton(engine, canvas, shop);
        return shop;
    }

    /// <summary>
    /// The result may be null, so callers pass a palette colour along with the sprite.
    /// </summary>
    private static Sprite? Art(GameEngine engine, string file) => engine.Assets.Sprite("sprites/shop/" + file);

    private static void BuildOverlay(Canvas canvas, SShop shop)
    {
        RectTransform fill = SceneKit.Fill("Shop Fader", canvas.Transform);
        fill.GameObject.Tag = SShop.ScreenFaderTag;
        Image overlay = fill.GameObject.AddComponent<Image>();
        overlay.Color = Color.Clear;
        fill.GameObject.AddComponent<SShopOverlay>().shop = shop;
        // The whole object is inactive until the shop needs it, and its colour is clear as well,
        // so both must change before any dimming is seen. The shop reaches it through
        // shopFaderImage.
        fill.GameObject.SetActive(false);
        shop.shopFaderImage = overlay;
    }

    private static void BuildTabs(GameEngine engine, RectTransform panel, SShop shop)
    {
        string[] tabs = [DecorationCatalog.Utensils, DecorationCatalog.Plate, DecorationCatalog.Decoration];
        string[] icons = ["tab_utensils.png", "tab_plates.png", "tab_decorations.png"];
        // Both looks are stored before the loop because each tab is created with categoryInactive.
        // None is marked as open here.
        shop.categoryActive = Art(engine, "tab_on.png");
        shop.categoryInactive = Art(engine, "tab.png");
        // The open tab stands out a little further from the panel.
        shop.categoryActiveX = Local(TabX) - 8;
        shop.categoryInactiveX = Local(TabX);
        for (int i = 0; i < tabs.Length; i++)
        {
            // A copy made inside the loop gives each listener its own tab. Capturing i instead
            // would leave the listeners sharing one variable that has already run past the end.
            string tab = tabs[i];
            RectTransform box = SceneKit.Box("Shop Tab " + tab, panel, new Vector2(Local(TabX), TabY[i]), TabSize);
            Image image = SceneKit.Picture(box, shop.categoryInactive, Palette.Caramel);
            image.PreserveAspect = false;
            box.GameObject.AddComponent<Button>().OnClick.AddListener(() => shop.changeCategoryByTab(tab));
            Image icon = SceneKit.Picture(SceneKit.Box("Shop Tab " + tab + " Icon", box, new Vector2(-6, 0), new Vector2(56, 56)), Art(engine, icons[i]), Palette.Butter);
            // The icon lets clicks through to the tab beneath it, which carries the button.
            icon.RaycastTarget = false;
            shop.categoryTab[i] = image;
        }
    }

    /// <summary>
    /// Makes the clipped window that the list and the grid both scroll in. The centre is halfway
    /// between ViewLeft and ViewRight: -122 from the right edge, or -28 within the panel when RestX
    /// is -94.
    /// </summary>
    private static RectTransform View(string name, RectTransform panel, float centreY, float height)
    {
        RectTransform view = SceneKit.Box(name, panel, new Vector2(Local((ViewLeft + ViewRight) / 2), centreY), new Vector2(ViewRight - ViewLeft, height));
        // The image is invisible but remains a raycast target, so the gaps between cards belong to
        // the view too.
        Image catcher = view.GameObject.AddComponent<Image>();
        catcher.Color = Color.Clear;
        view.GameObject.AddComponent<RectMask2D>();
        return view;
    }

    private static void BuildList(GameEngine engine, RectTransform panel, SShop shop)
    {
        RectTransform view = View("Shop Item View", panel, ListViewCentreY, SShop.ListViewHeight);
        shop.shopItemView = view.GameObject;
        shop.itemViewRect = view;
        shop.listViewCentreY = ListViewCentreY;
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        RectTransform content = new GameObject("Shop Item Container", view, ui: true).RectTransform!;
        scroll.Content = content;
        scroll.Viewport = view;
        // Only the width is set; the height starts at 0 because the number of items is not known
        // here. BuildGrid can size its content at once, as its categories are fixed.
        content.SizeDelta = new Vector2(ViewRight - ViewLeft, 0);
        scroll.OnValueChanged.AddListener(_ => shop.shopScrollBarMoved());
        shop.shopItemScrollRect = scroll;
        // shopItemRect and itemContainerRect are the same object, so moving or resizing one
        // changes the other.
        shop.shopItemRect = content;
        shop.itemContainerRect = content;
        shop.rows = new SShopRow[RowPanels];
        // Converts the row centre to a distance from the content's left edge: -80 + 244 = 164. A
        // row 155 wide then spans 86.5 to 241.5, inside the view's 244.
        float rowX = RowX - ViewLeft;
        for (int i = 0; i < RowPanels; i++)
        {
            // Heights run downwards from the content's top, so they are negative. Half a row is
            // added because the position is the centre: row 0 sits at -RowHeight / 2, and each
            // later one a RowPitch lower.
            var position = new Vector2(rowX, -(SShop.RowPitch * i + SShop.RowHeight / 2));
            shop.rows[i] = BuildRow(engine, content, shop, i, position);
        }
    }

    /// <summary>
    /// Later children lie over earlier ones, so the order here is part of the look: the darkening
    /// comes after the title and price, and the lock, the reason, the badge and the bubble come
    /// after the darkening.
    /// </summary>
    private static SShopRow BuildRow(GameEngine engine, RectTransform content, SShop shop, int index, Vector2 position)
    {
        string name = "Shop Row " + index.ToString(CultureInfo.InvariantCulture);
        RectTransform box = SceneKit.Box(name, content, position, RowSize);
        box.AnchorMin = box.AnchorMax = new Vector2(0, 1);
        SShopRow row = box.GameObject.AddComponent<SShopRow>();
        row.itemBgImage = SceneKit.Picture(box, shop.unequippedBg, Palette.Flour, Palette.Caramel);
        row.itemBgImage.PreserveAspect = false;
        row.itemButtons = box.GameObject.AddComponent<Button>();
        // index is a parameter, so each listener keeps its own value. It names the row object, not
        // an item.
        row.itemButtons.OnClick.AddListener(() => shop.shopItemClicked(index));
        row.itemImages = SceneKit.Holder(SceneKit.Box(name + " Picture", box, new Vector2(0, 18), new Vector2(80, 68)));
        row.itemImages.PreserveAspect = true;
        row.itemTitles = SceneKit.Label(name + " Title", box, new Vector2(0, -28), new Vector2(145, 24), "", 20, Palette.Cocoa);

        // The price sits inside the card, clear of its bottom border.
        RectTransform tag = SceneKit.Box(name + " Price", box, new Vector2(0, -50), new Vector2(120, 26));
        row.priceTag = tag.GameObject;
        row.itemPriceIcons = Passive(SceneKit.Picture(SceneKit.Box(name + " Price Icon", tag, new Vector2(-40, 0), new Vector2(26, 26)), null, Palette.Butter));
        row.itemPrices = SceneKit.Label(name + " Price Text", tag, new Vector2(14, 0), new Vector2(86, 26), "", 22, Palette.Cocoa);
        // The status shares its height of -50 with the price tag, so the two would overlap if
        // shown together; the price is the one active at the start.
        row.statusText = SceneKit.Label(name + " Status", box, new Vector2(0, -50), new Vector2(140, 26), "", 22, SShop.StatusGreen);
        row.statusText.GameObject.SetActive(false);

        row.darken = Passive(SceneKit.Fill(name + " Darken", box).GameObject.AddComponent<Image>());
        row.darken.Color = new Color(40, 24, 12, 110);
        row.darken.CornerRadius = 16;
        // The darkening, lock and badge are switched by Enabled with their objects left active,
        // whereas the status, reason and bubble are switched by SetActive. Code that shows them
        // has to use the matching switch.
        row.darken.Enabled = false;
        // A locked row keeps its name and price readable: the lock and the reason stand over the picture.
        row.locked = Passive(SceneKit.Picture(SceneKit.Box(name + " Lock", box, new Vector2(0, 44), new Vector2(36, 42)), Art(engine, "lock.png"), Palette.Crust));
        row.locked.Enabled = false;
        // The box spans y -18 to 22, just under the lock, which ends at 23.
        row.availabilityText = SceneKit.Label(name + " Availability", box, new Vector2(0, 2), new Vector2(145, 40), "", 18, Palette.Flour);
        row.availabilityText.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        row.availabilityText.GameObject.SetActive(false);
        row.purchasedIcon = Passive(SceneKit.Picture(SceneKit.Box(name + " Purchased", box, new Vector2(56, 48), new Vector2(34, 34)), Art(engine, "purchased.png"), Palette.Mint));
        row.purchasedIcon.Enabled = false;

        // Covers the whole row but holds only passive pictures, which do not take the tap from the
        // row's button below. The box and the mascot start at their hidden x, so activating the
        // bubble alone does not bring them into place.
        RectTransform bubble = SceneKit.Box(name + " Tap Again", box, Vector2.Zero, RowSize);
        row.confirmationTap = bubble.GameObject;
        // The bubble and its mascot sit in the row's top band, over neither the picture nor the price, and inside the row,
        // so the shop's close mark never hides them.
        row.confirmationTapBg = SceneKit.Box(name + " Tap Again Box", bubble, new Vector2(SShop.BubbleHiddenX, SShop.BubbleY), new Vector2(126, 30));
        Passive(SceneKit.Picture(row.confirmationTapBg, Art(engine, "bubble.png"), Palette.Flour, Palette.Cocoa)).PreserveAspect = false;
        row.confirmationTapText = SceneKit.Label(name + " Tap Again Text", row.confirmationTapBg, new Vector2(12, 1), new Vector2(96, 24), "", 15, Palette.Cocoa);
        row.confirmationTapTovi = SceneKit.Box(name + " Tap Again Mascot", bubble, new Vector2(SShop.MascotHiddenX, SShop.MascotY), new Vector2(40, 50));
        Passive(SceneKit.Picture(row.confirmationTapTovi, engine.Assets.Sprite("sprites/mascot/point_0.png"), Palette.Cream));
        bubble.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Stops a picture from taking clicks and returns it, so the call can wrap a creation in one
    /// expression.
    /// </summary>
    private static Image Passive(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }


    private static void BuildGrid(GameEngine engine, RectTransform panel, SShop shop)
    {
        // From 290 down to -350 the view is 640 high, with its centre at -30.
        float bottom = -350;
        RectTransform view = View("Shop Category View", panel, (GridTop + bottom) / 2, GridTop - bottom);
        shop.shopCategoryView = view.GameObject;
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        RectTransform content = new GameObject("Shop Category Container", view, ui: true).RectTransform!;
        scroll.Content = content;
        scroll.Viewport = view;
        shop.categoryScrollRect = content;
        var categories = shop.Twin.decorationSlots().ToList();
        // Each category takes 106, and the extra 10 leaves room at the ends. With 8 categories the
        // height is 858, while the last card ends at 847.
        content.SizeDelta = new Vector2(ViewRight - ViewLeft, categories.Count * CellPitch + 10);
        for (int i = 0; i < categories.Count; i++)
        {
            string category = categories[i].category;
            // The first card's centre is 5 + 50 = 55 below the top and the next is at 161. Cards
            // 100 high on a pitch of 106 leave gaps of 6.
            var position = new Vector2(CellX - ViewLeft, -(5 + CellSize.Y / 2 + CellPitch * i));
            RectTransform cell = SceneKit.Box("Shop Category " + category, content, position, CellSize);
            cell.AnchorMin = cell.AnchorMax = new Vector2(0, 1);
            SceneKit.Picture(cell, Art(engine, "category.png"), Palette.Flour, Palette.Caramel).PreserveAspect = false;
            cell.GameObject.AddComponent<Button>().OnClick.AddListener(() => shop.selectSubCategory(category));
            // The category's first item serves as its thumbnail. A category without one gives
            // null, and the clear colour then keeps the picture unseen.
            int? first = DecorationCatalog.itemIdAt(category, 0);
            Sprite? picture = first is int id ? engine.Assets.Sprite(DecorationPictures.ShopFile(id)) : null;
            Passive(SceneKit.Picture(SceneKit.Box("Shop Category " + category + " Picture", cell, new Vector2(-36, 4), new Vector2(56, 56)), picture, Color.Clear));
            // The caption keeps clear of the thumbnail and of the card's right edge.
            Text label = SceneKit.Label("Shop Category " + category + " Name", cell, new Vector2(32, 0), new Vector2(68, 60), "", 18, Palette.Cocoa);
            // The label is created empty; the key gives LocalisedLabel its caption.
            label.GameObject.AddComponent<LocalisedLabel>().key = ShopTexts.CategoryKey(category);
        }
        // The list view stays active, so the shop starts on the list and not on the grid.
        view.GameObject.SetActive(false);
    }

    private static void BuildBackButton(GameEngine engine, RectTransform panel, SShop shop)
    {
        Button back = SceneKit.Button("Shop Back Button", panel, new Vector2(Local(-80), BackY), new Vector2(150, 50), Art(engine, "back.png"), Palette.Caramel,
            shop.decorBackPressed, out shop.backButtonText);
        back.GetComponent<Image>()!.PreserveAspect = false;
        shop.backButtonText.FontSize = 24;
        shop.decorBackImage = back.GetComponent<Image>()!;
        // Hidden at first. The button covers y 215 to 265, inside the grid's area, so it would lie
        // over the cards if both were shown.
        back.GameObject.SetActive(false);
    }

    private static void BuildShopButton(GameEngine engine, Canvas canvas, SShop shop)
    {
        // This hangs from the canvas and not from the panel, so whatever moves the panel has to
        // move shopIconRect too.
        RectTransform icon = SceneKit.Box("Shop Button", canvas.Transform, new Vector2(SShop.IconMaxX + 1, ShopButtonY), ShopButtonSize);
        icon.AnchorMin = icon.AnchorMax = new Vector2(1, 0.5f);
        shop.shopIconRect = icon;
        shop.shopButtonReal = Look(engine, icon, "Shop Button Real", "shop_button.png", Palette.Caramel, shop);
        shop.shopButtonFake = Look(engine, icon, "Shop Button Fake", "shop_button_close.png", Palette.Strawberry, shop);
        // Both looks lie on the same spot and call toggleShop, so just one should be active.
        // ShopScenePart searches this one with includeInactive, because neither it nor its caption
        // is active.
        shop.shopButtonFake.SetActive(false);
    }

    /// <summary>
    /// Builds one face of the shop button. The caption is hidden by comparing the name, so renaming
    /// the fake button in BuildShopButton means changing the comparison here as well.
    /// </summary>
    private static GameObject Look(GameEngine engine, RectTransform icon, string name, string art, Color fallback, SShop shop)
    {
        Button button = SceneKit.Button(name, icon, Vector2.Zero, ShopButtonSize, Art(engine, art), fallback, shop.toggleShop, out Text caption);
        caption.RectTransform.AnchoredPosition = new Vector2(0, -38);
        caption.RectTransform.SizeDelta = new Vector2(84, 28);
        caption.FontSize = 22;
        caption.GameObject.AddComponent<LocalisedLabel>().key = ShopTexts.ShopButtonKey;
        // The close mark says it all; a "Shop" caption under it would read as the opposite.
        if (name == "Shop Button Fake") caption.GameObject.SetActive(false);
        return button.GameObject;
    }
}
