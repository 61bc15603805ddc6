/*
 * Moves the shop panel, its tap-again bubbles, the dimming overlay and the camera with routines
 * that advance one step a frame. toggleShop picks a direction and starts showShopEnum or
 * hideShopEnum, which also lock or free scrolling, centre the camera and clear the overlay.
 * currentCategory and currentSubCategory together name the open list; an empty sub-category under
 * decorations stands for the category grid. The slide, overlay and camera routines keep their
 * handles, so a new motion stops the old one before both write the same value. Bubble state is
 * kept per row, and resetBubbleSlots must size its arrays before a bubble is shown.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Bakery;

/// <summary>The shop panel: slides, tabs and the category grid, list scrolling, tap-again bubbles, overlay and camera.</summary>
public abstract partial class SShop
{
    public const string UtensilsTitleKey = "brindlewick.decoration.1", PlatesTitleKey = "brindlewick.decoration.2", DecorationsTitleKey = "brindlewick.decoration.3";
    public const string TapAgainKey = "brindlewick.bakery.134", BackKey = "brindlewick.pantry.8";
    public const string ScreenFaderTag = "Screen Fader";

    /// <summary>
    /// A row is 140 high and starts 150 after the one before, leaving a gap of 10: row 2 covers 300
    /// to 440.
    /// </summary>
    public const float RowHeight = 140, RowPitch = 150;
    /// <summary>
    /// The category list is 100 shorter and its middle 50 lower, so the bottom edge stays put and
    /// only the top comes down, from 321.5 to 221.5 above the usual middle.
    /// </summary>
    public const float ListViewHeight = 643, CategoryListViewHeight = 543, CategoryListViewY = -50;
    public const float ShopFaderSpeed = 10f, PreviewOpacity = 0.67f, ZoomedSize = 3.6f;
    // Hidden far enough right that the title plate, which sticks out furthest left of the panel, is off the screen too.
    public const float PanelHiddenX = 240, PanelOvershootX = -99, PanelShownX = -94, IconOffset = -121, IconMaxX = -65;
    /// <summary>
    /// Speeds are the share of a move done per second: 5 takes about 0.2 s and 10 about 0.1 s,
    /// whatever the distance.
    /// </summary>
    public const float SlowSlide = 5f, FastSlide = 10f;
    public const float BubbleHiddenX = 204, BubbleOvershootX = -2, BubbleShownX = 6, BubbleY = 56;
    public const float MascotHiddenX = 89, MascotStartX = 103, MascotOvershootX = -58, MascotShownX = -50, MascotCloseFromX = -64, MascotY = 46;

    public RectTransform shopRect = null!;
    public RectTransform shopIconRect = null!;
    public ScrollRect? shopItemScrollRect;
    public RectTransform itemContainerRect = null!;
    public LayoutGroup? itemContainerGroup;
    public RectTransform shopItemRect = null!;
    public RectTransform itemViewRect = null!;
    public RectTransform? categoryScrollRect;
    public GameObject shopItemView = null!;
    public GameObject shopCategoryView = null!;
    public Image decorBackImage = null!;
    public Text backButtonText = null!;
    public Text shopTitle = null!;
    public Image[] categoryTab = new Image[3];
    public Sprite? categoryActive, categoryInactive;
    public float categoryActiveX, categoryInactiveX;
    public GameObject shopButtonReal = null!, shopButtonFake = null!;
    public Image shopFaderImage = null!;
    /// <summary>
    /// Turns true only when a fade-in has run to its end, and false as soon as a fade-out starts.
    /// While the overlay is part way, this and shopFaderFadedOut can both be false.
    /// </summary>
    public bool shopFaderFadedIn;
    public bool shopFaderFadedOut = true;
    /// <summary>
    /// What the camera centres on, by list number. centreOn overwrites the entries of decoration
    /// slots when the room has a piece for them.
    /// </summary>
    public Transform?[] objectToCenter = new Transform?[20];
    public Camera? mainCamera;

    /// <summary>
    /// Changes only at the end of a full slide, so it is still false while the panel first comes in
    /// and still true while it goes out; slidingIn tells those cases apart.
    /// </summary>
    public bool shopShown;
    /// <summary>
    /// Set by overlayPressed to keep toggleShop from clicking; toggleShop clears it again, so it
    /// lasts for one toggle.
    /// </summary>
    public bool closedByScreenFader;

    /// <summary>The direction of the running slide: a toggle during a slide turns it round from where the panel is.</summary>
    public bool slidingIn;
    private Routine? slideRoutine, overlayRoutine, zoomRoutine, centreRoutine;
    private Routine?[] confirmationTapShowRoutine = [];
    private Routine?[] confirmationTapCloseRoutine = [];

    private int openListNumber => currentCategory == DecorationCatalog.Decoration ? categoryIndexer(currentSubCategory) : categoryIndexer(currentCategory);

    /// <summary>
    /// Lets a fade-out begin from a half-dimmed overlay without a jump.
    /// </summary>
    public float overlayAlpha => shopFaderImage == null ? 0 : shopFaderImage.Color.Alpha;

    protected override void Start()
    {
        // Must be set before refreshCategoryTab, which reads it to choose the active tab.
        currentCategory = DecorationCatalog.Utensils;
        currentSubCategory = "";
        refreshCategoryTab();
        generateBakeryShop(false);
        shopTitle.Content = DLanguage.getText(UtensilsTitleKey);
        foreach (SShopRow row in rows) row.confirmationTapText.Content = DLanguage.getText(TapAgainKey);
        if (STextAsset.instance is STextAsset fonts)
        {
            int language = CGame.instance?.language ?? GameLanguage.English;
            fonts.styleText(backButtonText, language, fonts.englishMaterialBrownFill, fonts.chineseMaterialBrownFill);
        }
        backButtonText.Content = DLanguage.getText(BackKey);
    }

    public void refreshCategoryTab()
    {
        // Any category other than utensils and plates lights the third tab.
        int active = currentCategory switch { DecorationCatalog.Utensils => 0, DecorationCatalog.Plate => 1, _ => 2 };
        for (int i = 0; i < categoryTab.Length; i++)
        {
            if (categoryTab[i] == null) continue;
            categoryTab[i].Sprite = i == active ? categoryActive : categoryInactive;
            RectTransform r = categoryTab[i].RectTransform;
            r.AnchoredPosition = new Vector2(i == active ? categoryActiveX : categoryInactiveX, r.AnchoredPosition.Y);
        }
    }

    // ---- opening and closing ----

    public void toggleShop()
    {
        hideKitchenPanel?.Invoke();
        if (!closedByScreenFader) click();
        undoTry();
        generateBakeryShop(false);
        // During a slide the answer is the opposite of its direction, otherwise the opposite of
        // shopShown. A tap while the panel first slides in gives false and sends it back, although
        // shopShown is still false.
        bool open = slideRoutine is { IsRunning: true } ? !slidingIn : !shopShown;
        showNavigation?.Invoke(!open);
        // Two slides running together would both write the panel's position each frame.
        StopRoutine(slideRoutine);
        slidingIn = open;
        slideRoutine = StartRoutine(open ? showShopEnum() : hideShopEnum());
        closedByScreenFader = false;
    }

    /// <summary>A press that begins on the overlay closes the open shop, with a mouse as with a touch, and without the click.</summary>
    public void overlayPressed()
    {
        // shopShown is still true during a slide out, so without the second test a press then
        // would open the shop again.
        if (!shopShown || (slideRoutine is { IsRunning: true } && !slidingIn)) return;
        closedByScreenFader = true;
        toggleShop();
    }

    private void placePanel(float x)
    {
        shopRect.AnchoredPosition = new Vector2(x, shopRect.AnchoredPosition.Y);
        // The icon keeps 121 to the left of the panel but stops at -65: with the panel at -94 it
        // is at -215, and with the panel hidden at 240 it rests at -65 instead of 119.
        shopIconRect.AnchoredPosition = new Vector2(Math.Min(IconMaxX, x + IconOffset), shopIconRect.AnchoredPosition.Y);
    }

    private IEnumerator<object?> slide(float from, float to, float speed)
    {
        float t = 0;
        while (t < 1)
        {
            t += speed * Time.deltaTime;
            // The clamp makes the last step land exactly on the end point, however long the frame
            // was.
            placePanel(from + (to - from) * Math.Clamp(t, 0, 1));
            yield return null;
        }
    }

    public IEnumerator<object?> showShopEnum()
    {
        shopFaderImage.GameObject.SetActive(true);
        disableScroll();
        // The camera moves to the open list's object only once the tutorial is finished.
        if (TutorialPhase.isFinished(data.tutorialState)) centerAndZoomObject();
        // Starting from the present position lets a reversed slide go on without a jump.
        float from = shopRect.AnchoredPosition.X;
        yield return slide(from, PanelOvershootX, SlowSlide);
        yield return slide(PanelOvershootX, PanelShownX, FastSlide);
        shopShown = true;
        shopButtonFake.SetActive(true);
        shopButtonReal.SetActive(false);
    }

    public IEnumerator<object?> hideShopEnum()
    {
        shopButtonReal.SetActive(true);
        shopButtonFake.SetActive(false);
        float from = shopRect.AnchoredPosition.X;
        yield return slide(from, PanelOvershootX, FastSlide);
        yield return slide(PanelOvershootX, PanelHiddenX, SlowSlide);
        shopShown = false;
        // With opacity 0 each step of this fade writes alpha 0, so no fading is seen as the
        // overlay object is switched off; the routine still brings the two fade flags up to date.
        if (shopFaderFadedIn) startOverlayFade(false, ShopFaderSpeed, 0f);
        shopFaderImage.GameObject.SetActive(false);
        enableScroll();
        // A decoration list left open goes back to the grid, so the next opening starts there.
        if (currentSubCategory.Length > 0) showGrid();
    }

    private void showGrid()
    {
        shopItemView.SetActive(false);
        shopCategoryView.SetActive(true);
        decorBackImage.GameObject.SetActive(false);
        currentSubCategory = "";
    }

    // ---- tabs, grid and back ----

    public void changeCategoryByTab(string newCategory)
    {
        click();
        undoTry();
        if (newCategory != DecorationCatalog.Decoration)
        {
            currentSubCategory = "";
            setListView(0, ListViewHeight);
            shopItemView.SetActive(true);
            shopCategoryView.SetActive(false);
            decorBackImage.GameObject.SetActive(false);
            shopTitle.Content = DLanguage.getText(newCategory switch
            {
                DecorationCatalog.Utensils => UtensilsTitleKey,
                DecorationCatalog.Plate => PlatesTitleKey,
                _ => DecorationsTitleKey,
            });
            // Set before the two calls below, so the tabs are drawn for the new category and not
            // the one being left.
            currentCategory = newCategory;
            refreshCategoryTab();
            generateBakeryShop(false);
            return;
        }
        // If the current category is not an item tab, the view stays as it is; the click and
        // undoTry have already happened.
        if (!ShopRules.isItemTab(currentCategory)) return;
        if (shopFaderFadedIn) clearOverlay();
        room?.hidePreview();
        shopItemView.SetActive(false);
        shopCategoryView.SetActive(true);
        decorBackImage.GameObject.SetActive(false);
        if (categoryScrollRect != null) categoryScrollRect.AnchoredPosition = new Vector2(categoryScrollRect.AnchoredPosition.X, 0);
        currentCategory = DecorationCatalog.Decoration;
        refreshCategoryTab();
        shopTitle.Content = DLanguage.getText(DecorationsTitleKey);
    }

    public void selectSubCategory(string newSubCategory)
    {
        click();
        // Set before the list is built so that openListNumber already gives the new list. It is
        // read only while currentCategory is Decoration.
        currentSubCategory = newSubCategory;
        generateBakeryShop(false);
        shopItemView.SetActive(true);
        shopCategoryView.SetActive(false);
        decorBackImage.GameObject.SetActive(true);
        setListView(CategoryListViewY, CategoryListViewHeight);
    }

    public void decorBackPressed()
    {
        click();
        // Leaving the list with a piece still on trial puts the saved decoration back in the room
        // first.
        if (itemTried)
        {
            showSavedDecoration();
            itemTried = false;
        }
        if (shopFaderFadedIn) clearOverlay();
        room?.hidePreview();
        showGrid();
    }

    /// <summary>
    /// Called at the end of hideShopEnum only, so a slide out that is turned round leaves scrolling
    /// locked. Without a CGame instance both methods do nothing.
    /// </summary>
    public void enableScroll() { if (CGame.instance != null) CGame.instance.scrollable = true; }

    public void disableScroll() { if (CGame.instance != null) CGame.instance.scrollable = false; }

    // ---- the list ----

    /// <summary>The list's viewport, its middle moved from where the tabs have it by <paramref name="y"/>.</summary>
    private void setListView(float y, float height)
    {
        RectTransform view = itemViewRect;
        view.SizeDelta = new Vector2(view.SizeDelta.X, height);
        // The offset is added to the fixed listViewCentreY, not to the present position, so
        // repeated calls don't drift.
        view.AnchoredPosition = new Vector2(view.AnchoredPosition.X, listViewCentreY + y);
    }

    /// <summary>The middle of the viewport on the utensil and plate tabs, set by the scene.</summary>
    public float listViewCentreY;

    public void refreshContainerSize(int itemCount)
    {
        float spacing = itemContainerGroup?.Spacing ?? RowPitch - RowHeight;
        // Gaps lie between rows only: 4 items with spacing 10 give 30 + 560 = 590. Zero is a case
        // of its own because the formula would give -10.
        float height = itemCount == 0 ? 0 : spacing * (itemCount - 1) + RowHeight * itemCount;
        itemContainerRect.SizeDelta = new Vector2(itemContainerRect.SizeDelta.X, height);
    }

    private float scrollY => shopItemRect.AnchoredPosition.Y;

    private float viewHeight => itemViewRect.SizeDelta.Y;

    /// <summary>
    /// True when the view's top edge cuts through the row. At scroll 200, row 1 (150 to 290) is
    /// cut; row 0 (0 to 140) is wholly past and gives false, as does an edge exactly on a row's
    /// border.
    /// </summary>
    public bool isSelectedItemCroppedTop(int index) => RowPitch * index < scrollY && scrollY < RowPitch * index + RowHeight;

    /// <summary>
    /// The same test for the bottom edge: at scroll 0 with a view of 643, row 4 (600 to 740) is
    /// cut.
    /// </summary>
    public bool isSelectedItemCroppedBot(int index) => RowPitch * index < scrollY + viewHeight && scrollY + viewHeight < RowPitch * index + RowHeight;

    /// <summary>
    /// Puts the row's top on the view's top edge.
    /// </summary>
    public void moveShopItemRectDown(int index) => setScroll(RowPitch * index);

    /// <summary>
    /// Puts the row's bottom on the view's bottom edge: row 4 in a view of 643 gives 600 - 643 +
    /// 140 = 97.
    /// </summary>
    public void moveShopItemRectUp(int index) => setScroll(RowPitch * index - viewHeight + RowHeight);

    private void setScroll(float y) => shopItemRect.AnchoredPosition = new Vector2(shopItemRect.AnchoredPosition.X, y);

    private void scrollToTop() => setScroll(0);

    /// <summary>Scrolling the row with the bubble past an edge closes the bubble and undoes its try.</summary>
    public void shopScrollBarMoved()
    {
        for (int i = 0; i < isConfirming.Length; i++)
        {
            if (!isConfirming[i] || !(isSelectedItemCroppedTop(i) || isSelectedItemCroppedBot(i))) continue;
            // isConfirming stays true until the closing animation ends, so further scroll steps
            // arrive here and must not start it again.
            if (confirmationTapCloseRoutine[i] is { IsRunning: true }) return;
            confirmationTapCloseRoutine[i] = StartRoutine(confirmationTapClose(i));
            undoTry();
            if (shopFaderFadedIn) clearOverlay();
            // -1 means that no row is darkened for a confirmation.
            if (prevConfirmationIndex != -1)
            {
                if (prevConfirmationIndex < rows.Length) rows[prevConfirmationIndex].darken.Enabled = false;
                prevConfirmationIndex = -1;
            }
            room?.hidePreview();
            return;
        }
    }

    // ---- tap-again bubbles ----

    private void resetBubbleSlots(int count)
    {
        // Both arrays are indexed with the same row numbers as isConfirming, so count must cover
        // its length.
        confirmationTapShowRoutine = new Routine?[count];
        confirmationTapCloseRoutine = new Routine?[count];
    }

    private void showBubble(int i)
    {
        // An index without a row has nothing to animate, but is still marked as confirming.
        if (i >= rows.Length) { isConfirming[i] = true; return; }
        confirmationTapShowRoutine[i] = StartRoutine(confirmationTapShow(i));
    }

    private void hideBubbleNow(int i)
    {
        // Lets callers pass -1 for no row.
        if (i < 0 || i >= isConfirming.Length) return;
        StartRoutine(confirmationTapHide(i));
    }

    private static void placeX(RectTransform r, float x) => r.AnchoredPosition = new Vector2(x, r.AnchoredPosition.Y);

    private IEnumerator<object?> bubbleMove(SShopRow row, float boxFrom, float boxTo, float mascotFrom, float mascotTo, float speed)
    {
        float t = 0;
        while (t < 1)
        {
            t += speed * Time.deltaTime;
            // Box and mascot share one progress value, so they arrive on the same frame though
            // their distances differ.
            float k = Math.Clamp(t, 0, 1);
            placeX(row.confirmationTapBg, boxFrom + (boxTo - boxFrom) * k);
            placeX(row.confirmationTapTovi, mascotFrom + (mascotTo - mascotFrom) * k);
            yield return null;
        }
    }

    public IEnumerator<object?> confirmationTapShow(int index)
    {
        // Marked before the first wait, so the row counts as confirming while its bubble is still
        // coming in.
        isConfirming[index] = true;
        SShopRow row = rows[index];
        row.confirmationTap.SetActive(true);
        yield return bubbleMove(row, BubbleHiddenX, BubbleOvershootX, MascotStartX, MascotOvershootX, SlowSlide);
        yield return bubbleMove(row, BubbleOvershootX, BubbleShownX, MascotOvershootX, MascotShownX, SlowSlide);
        confirmationTapShowRoutine[index] = null;
    }

    public IEnumerator<object?> confirmationTapClose(int index)
    {
        // A bubble still coming in would otherwise fight this routine over the same positions.
        StopRoutine(confirmationTapShowRoutine[index]);
        SShopRow row = rows[index];
        yield return bubbleMove(row, BubbleShownX, BubbleHiddenX, MascotCloseFromX, MascotHiddenX, FastSlide);
        row.confirmationTap.SetActive(false);
        confirmationTapCloseRoutine[index] = null;
        // Cleared last, unlike in confirmationTapHide, so the row counts as confirming until its
        // bubble is gone.
        isConfirming[index] = false;
    }

    public IEnumerator<object?> confirmationTapHide(int index)
    {
        // Closes the bubble in one step without animation. The index may lie beyond the rows, but
        // must be within isConfirming.
        if (index < confirmationTapShowRoutine.Length) StopRoutine(confirmationTapShowRoutine[index]);
        isConfirming[index] = false;
        if (index < rows.Length)
        {
            SShopRow row = rows[index];
            placeX(row.confirmationTapBg, BubbleHiddenX);
            placeX(row.confirmationTapTovi, MascotHiddenX);
            row.confirmationTap.SetActive(false);
        }
        yield return null;
    }

    // ---- the overlay ----

    /// <summary>Starts clearing the overlay from where it is.</summary>
    private void clearOverlay() => startOverlayFade(false, ShopFaderSpeed, overlayAlpha);

    /// <summary>The big shop always starts clearing at a purchase; the small one only when dimmed.</summary>
    private void clearOverlayForPurchase()
    {
        if (!twin.isSmall || shopFaderFadedIn) clearOverlay();
    }

    /// <summary>One overlay fade at a time: a new one replaces the running one, so the last asked for is what the player sees.</summary>
    private void startOverlayFade(bool dim, float speed, float opacity)
    {
        StopRoutine(overlayRoutine);
        // opacity is the alpha to end at when dimming, but the alpha to start from when clearing.
        overlayRoutine = StartRoutine(dim ? shopFaderFadeIn(speed, opacity) : shopFaderFadeOut(speed, opacity));
    }

    public IEnumerator<object?> shopFaderFadeIn(float fadeSpeed, float opacity)
    {
        // Where the twin asks for it, a finished fade is not played again; otherwise it would
        // restart from clear.
        if (twin.fadesStopWhenDone && shopFaderFadedIn) yield break;
        shopFaderFadedOut = false;
        float t = 0;
        while (t < 1)
        {
            t += fadeSpeed * Time.deltaTime;
            shopFaderImage.Color = Color.Black.WithAlpha(opacity * Math.Clamp(t, 0, 1));
            yield return null;
        }
        shopFaderFadedIn = true;
    }

    public IEnumerator<object?> shopFaderFadeOut(float fadeSpeed, float opacity)
    {
        if (twin.fadesStopWhenDone && shopFaderFadedOut) yield break;
        shopFaderFadedIn = false;
        float t = 0;
        while (t < 1)
        {
            t += fadeSpeed * Time.deltaTime;
            // Falls in a straight line from the given opacity to 0: from 0.67 it is 0.335 at half
            // time.
            shopFaderImage.Color = Color.Black.WithAlpha(opacity * (1 - Math.Clamp(t, 0, 1)));
            yield return null;
        }
        shopFaderFadedOut = true;
    }

    // ---- the camera ----

    public void centerAndZoomObject() => centreOn(SlowSlide);

    /// <summary>
    /// At speed 100 any frame of 0.01 s or longer finishes the move in its first step.
    /// </summary>
    public void centerAndZoomObjectInstant() => centreOn(100f);

    private void centreOn(float speed)
    {
        // Keeps the list number inside objectToCenter even when no list matches, as may happen on
        // the grid.
        int list = Math.Clamp(openListNumber, 0, objectToCenter.Length - 1);
        // A slot's drawn piece can change as plates are bought, so it is looked up as the camera moves.
        if (list >= ShopTwin.FirstDecorationNumber && room.slotTarget(list - ShopTwin.FirstDecorationNumber) is Transform drawn) objectToCenter[list] = drawn;
        Transform? target = objectToCenter[list];
        // With no camera or target, neither zoom nor position changes, and moves already running
        // go on.
        if (mainCamera == null || target == null) return;
        StopRoutine(zoomRoutine);
        StopRoutine(centreRoutine);
        zoomRoutine = StartRoutine(zoomCamera(speed));
        centreRoutine = StartRoutine(centerObject(target, speed));
    }

    public IEnumerator<object?> zoomCamera(float lerpSpeed)
    {
        Camera camera = mainCamera!;
        float from = camera.OrthographicSize, t = 0;
        while (t < 1)
        {
            t += lerpSpeed * Time.deltaTime;
            // Ends at ZoomedSize from any starting size, so it can zoom in or out: from 5.6 it
            // passes 4.6 half way.
            camera.OrthographicSize = from + (ZoomedSize - from) * Math.Clamp(t, 0, 1);
            yield return null;
        }
    }

    public IEnumerator<object?> centerObject(Transform obj, float lerpSpeed)
    {
        Camera camera = mainCamera!;
        Vector2 from = camera.Position2;
        // Read once, so the camera heads for where the object stood at the start even if it moves.
        Vector2 to = new(obj.Position.X, obj.Position.Y);
        // The view never leaves the room: near its edges the piece is shown off-centre instead.
        CScrollController? edges = camera.GetComponent<CScrollController>();
        float t = 0;
        while (t < 1)
        {
            t += lerpSpeed * Time.deltaTime;
            Vector2 p = Vector2.Lerp(from, to, Math.Clamp(t, 0, 1));
            camera.Transform.Position = edges != null && edges.Enabled ? edges.ClampToEdge(new Vector3(p, 0)) : new Vector3(p, 0);
            yield return null;
        }
    }
}
