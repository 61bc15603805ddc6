/*
 * Builds the shop's list and carries out taps on its rows. generateBakeryShop loads the items of
 * the open tab and lays them over the row panels, whose look fillRow takes from
 * ShopRules.rowState. A tap goes through shopItemClicked: an owned decoration is equipped, while
 * an item not owned is tried on at the first tap and bought at the second. The list position ties
 * the state together, since itemList, rows and isConfirming share it and prevConfirmationIndex
 * points into them. The list therefore has to be rebuilt when the tab or the ownership changes, as
 * buy does at its end.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Bakery;

/// <summary>
/// A bakery's shop: utensils, plates and room decorations listed from the decoration table, tried on, bought with
/// gold or candy and equipped. The panel's slides, tabs, bubbles, overlay and camera are in the other half.
/// </summary>
public abstract partial class SShop : Component
{
    public const string NotEnoughTitleKey = "brindlewick.bakery.39", NotEnoughCoinsKey = "brindlewick.bakery.32", NotEnoughCandyKey = "brindlewick.bakery.34";
    public const string NeedsBiggerBakeryKey = "brindlewick.bakery.43", EquippedKey = "brindlewick.bakery.44", OwnedKey = "brindlewick.bakery.45";
    public const int NotEnoughDialogDepth = 2;

    public static readonly Color StatusRed = Color.FromFloats(0.745f, 0.118f, 0.173f, 1f);
    public static readonly Color StatusGreen = Color.FromFloats(0.243f, 0.4f, 0f, 1f);

    /// <summary>
    /// Carries what differs between the rooms, such as slot numbers, the plate cap and the tutorial
    /// states that hold the camera still.
    /// </summary>
    protected ShopTwin twin;

    protected SShop(ShopTwin twin) => this.twin = twin;

    public ShopTwin Twin => twin;

    // Set at creation: the tutorial may rebuild the list before the shop's own start.
    public string currentCategory = DecorationCatalog.Utensils;
    public string currentSubCategory = "";
    /// <summary>
    /// A position in this list is also the row number and the value saved in equippedDecorations,
    /// so reordering a category would change what an existing save shows as equipped.
    /// </summary>
    public List<DMasterDecoration> itemList = [];
    /// <summary>
    /// Parallel to itemList: false means the next tap tries the item on, true means it buys it.
    /// </summary>
    public bool[] isConfirming = [];
    /// <summary>
    /// The row whose confirmation bubble was opened last, or -1 for none.
    /// </summary>
    public int prevConfirmationIndex = -1;
    /// <summary>
    /// Set by an in-room try-on, so that undoTry knows the room differs from the save.
    /// </summary>
    public bool itemTried;

    /// <summary>
    /// A fixed set of panels reused for each list. It can be shorter than itemList, hence the
    /// separate bounds checks on rows.
    /// </summary>
    public SShopRow[] rows = [];
    public Sprite? coinIcon, candyIcon, equippedBg, unequippedBg;

    /// <summary>The room this shop dresses.</summary>
    public SDecorationRoom room = null!;

    /// <summary>The scene controller's plate redraw, button sound and kitchen and navigation switches.</summary>
    public Action? refreshPlates;
    public Action? hideKitchenPanel;
    public Action<bool>? showNavigation;
    public AudioSource? buttonAudio;

    /// <summary>The shop's own chimes: an item bought, a decoration put in its place.</summary>
    public AudioSource? purchaseAudio, equipAudio;

    protected static DPlayerData data => CPlayerDataHandler.instance.data;

    public static int defaultOwnedPlates => DConstants.get("DEFAULT_OWNED_PLATES");

    /// <summary>
    /// The decoration tab has one list per sub-category, while utensils and plates are listed under
    /// the tab's own name.
    /// </summary>
    private string listCategory => currentCategory == DecorationCatalog.Decoration ? currentSubCategory : currentCategory;

    /// <summary>
    /// A negative slot means the sub-category has no place in equippedDecorations; equip and
    /// showSavedDecoration then leave the room as it is.
    /// </summary>
    private int openSlot => twin.slotOf(currentSubCategory);

    public int categoryIndexer(string category) => twin.categoryIndexer(category);

    protected void click() => SoundEffects.Click(buttonAudio);

    public void generateBakeryShop(bool preserveScroll)
    {
        itemList = DecorationCatalog.categoryList(listCategory);
        if (shopFaderFadedIn) clearOverlay();
        // This must come before resetBubbleSlots, because the index belongs to the former list.
        if (prevConfirmationIndex != -1)
        {
            if (prevConfirmationIndex < rows.Length) rows[prevConfirmationIndex].darken.Enabled = false;
            hideBubbleNow(prevConfirmationIndex);
            prevConfirmationIndex = -1;
        }
        room?.hidePreview();
        // A new array is all false, so the first tap in the rebuilt list is a try-on again, even
        // on a row that was awaiting its second tap.
        isConfirming = new bool[itemList.Count];
        resetBubbleSlots(itemList.Count);

        // With 12 panels and 9 items, rows 0 to 8 are filled and 9 to 11 hidden; with 15 items the
        // last three get no panel, and the container is sized for 12.
        for (int i = 0; i < rows.Length; i++)
        {
            bool listed = i < itemList.Count;
            rows[i].GameObject.SetActive(listed);
            if (listed) fillRow(i);
        }
        refreshContainerSize(Math.Min(itemList.Count, rows.Length));
        if (shopShown && data.tutorialState > twin.rebuildCentreAbove) centerAndZoomObject();
        if (!preserveScroll) scrollToTop();
    }

    private void fillRow(int i)
    {
        SShopRow row = rows[i];
        DMasterDecoration item = itemList[i];
        List<Sprite?>? pictures = SSprite.instance?.decorationShop;
        // Item ids count from 1 and pictures from 0, so id 1 takes pictures[0]; an id past the end
        // leaves the image without a sprite.
        row.itemImages.Sprite = pictures != null && item.id - 1 < pictures.Count ? pictures[item.id - 1] : null;
        row.itemTitles.Content = DLanguage.getText(item.name);
        row.itemPrices.Content = item.price.ToString(CultureInfo.InvariantCulture);
        row.itemPriceIcons.Sprite = item.priceType == ShopRules.CoinPrice ? coinIcon : candyIcon;
        ShopRowState state = ShopRules.rowState(data, itemList, i, currentCategory, openSlot);
        bool lockedRow = state is ShopRowState.LevelLocked or ShopRowState.ChainLocked;
        bool owned = state is ShopRowState.OwnedUtensilOrPlate or ShopRowState.Shown or ShopRowState.OwnedNotShown;
        // Both kinds of lock get the dark cover and the lock icon, but the text about a bigger
        // bakery appears for the level lock alone.
        row.darken.Enabled = row.locked.Enabled = lockedRow;
        row.availabilityText.GameObject.SetActive(state == ShopRowState.LevelLocked);
        if (state == ShopRowState.LevelLocked) row.availabilityText.Content = DLanguage.getText(NeedsBiggerBakeryKey);
        row.purchasedIcon.Enabled = owned;
        // A locked row shows its price, never the state a former list left on the panel.
        row.priceTag.SetActive(!owned);
        row.statusText.GameObject.SetActive(owned);
        // An owned utensil or plate counts as shown at once, whereas an owned decoration may be in
        // the room or not.
        bool shown = state is ShopRowState.OwnedUtensilOrPlate or ShopRowState.Shown;
        if (owned) showStatus(i, shown);
        else row.itemBgImage.Sprite = unequippedBg;
        row.itemButtons.Interactable = !lockedRow;
    }

    /// <summary>An owned row: red "equipped" on the highlighted background, or green "owned".</summary>
    private void showStatus(int i, bool shown)
    {
        // The index can come from the save, through equip, and may lie beyond the panels; then
        // there is nothing to repaint.
        if (i < 0 || i >= rows.Length) return;
        SShopRow row = rows[i];
        row.statusText.GameObject.SetActive(true);
        row.statusText.Content = DLanguage.getText(shown ? EquippedKey : OwnedKey);
        row.statusText.Color = shown ? StatusRed : StatusGreen;
        row.itemBgImage.Sprite = shown ? equippedBg : unequippedBg;
    }

    public void shopItemClicked(int itemIndex)
    {
        if (itemIndex < 0 || itemIndex >= itemList.Count) return;
        DMasterDecoration item = itemList[itemIndex];
        // Ownership is checked before the lock state, so an owned decoration can be equipped
        // whatever its row state. On the utensil and plate tabs an owned item gives the click
        // sound and nothing more.
        if (data.ownedDecorations.Contains(item.id))
        {
            click();
            if (ShopRules.isItemTab(currentCategory)) return;
            equip(itemIndex, item);
            return;
        }
        // Locked rows have their buttons off; code that taps them directly is refused the same way.
        ShopRowState state = ShopRules.rowState(data, itemList, itemIndex, currentCategory, openSlot);
        if (state is ShopRowState.LevelLocked or ShopRowState.ChainLocked) return;
        if (!isConfirming[itemIndex]) tryOn(itemIndex, item);
        else buy(itemIndex, item);
    }

    private void equip(int itemIndex, DMasterDecoration item)
    {
        if (shopFaderFadedIn) clearOverlay();
        if (prevConfirmationIndex != -1)
        {
            hideBubbleNow(prevConfirmationIndex);
            prevConfirmationIndex = -1;
        }
        int slot = openSlot;
        if (slot < 0 || slot >= data.equippedDecorations.Length) return;
        int before = data.equippedDecorations[slot];
        // The old row is repainted before the new one. If the equipped item is tapped again, both
        // calls hit the same row and the second leaves it marked as equipped.
        if (before != -1) showStatus(before, false);
        showStatus(itemIndex, true);
        data.equippedDecorations[slot] = itemIndex;
        room.changeDecoration(currentSubCategory, item.id);
        SoundEffects.Click(equipAudio);
        CPlayerDataHandler.instance.Save();
    }

    private void tryOn(int itemIndex, DMasterDecoration item)
    {
        click();
        // These are the redraws undoTry uses too, so a previous try-on in this tab is gone before
        // the next one is shown.
        if (ShopRules.isItemTab(currentCategory))
        {
            room.refreshUtensils();
            refreshPlates?.Invoke();
        }
        if (prevConfirmationIndex != -1 && prevConfirmationIndex != itemIndex) hideBubbleNow(prevConfirmationIndex);
        prevConfirmationIndex = itemIndex;
        // Scrolling is stopped first, so leftover motion does not carry the row off again while it
        // is moved fully into view.
        shopItemScrollRect?.StopMovement();
        if (isSelectedItemCroppedTop(itemIndex)) moveShopItemRectDown(itemIndex);
        if (isSelectedItemCroppedBot(itemIndex)) moveShopItemRectUp(itemIndex);
        showBubble(itemIndex);
        showTryOn(item.id);
        CPlayerDataHandler.instance.Save();
    }

    private void buy(int itemIndex, DMasterDecoration item)
    {
        int slot = openSlot;
        // The check runs before anything is changed, so the refusals below leave the save, the
        // money and the room untouched.
        PurchaseCheck check = ShopRules.check(data, itemList, itemIndex, currentCategory, slot, defaultOwnedPlates);
        if (check is PurchaseCheck.NotEnoughCoins or PurchaseCheck.NotEnoughCandy)
        {
            SDialogBox ok = SDialog.instance!.okDialog;
            ok.setTitleText(DLanguage.getText(NotEnoughTitleKey));
            ok.setDialogText(DLanguage.getText(check == PurchaseCheck.NotEnoughCoins ? NotEnoughCoinsKey : NotEnoughCandyKey));
            ok.isHavePrice = false;
            ok.isOKWithAction = false;
            StartRoutine(ok.showDialog(NotEnoughDialogDepth));
            return;
        }
        if (check != PurchaseCheck.Allowed)
        {
            GameEngine.Current.Platform.Log.Warn($"Shop row {itemIndex} of \"{listCategory}\" (decoration {item.id}) cannot be bought: {check}.");
            return;
        }

        clearOverlayForPurchase();
        if (prevConfirmationIndex != -1 && prevConfirmationIndex != itemIndex)
        {
            hideBubbleNow(prevConfirmationIndex);
            prevConfirmationIndex = -1;
        }
        hideBubbleNow(itemIndex);
        if (itemIndex < rows.Length)
        {
            rows[itemIndex].statusText.GameObject.SetActive(true);
            rows[itemIndex].priceTag.SetActive(false);
        }
        room.changeDecoration(currentCategory == DecorationCatalog.Decoration ? currentSubCategory : currentCategory, item.id);

        int price = ShopRules.effectivePrice(item);
        // Recorded before generateBakeryShop runs, because fillRow derives the owned state from
        // the same data.
        ShopRules.recordPurchase(data, item, itemIndex, currentCategory, slot, defaultOwnedPlates, twin.plateCap);
        SMoney? money = SMoney.instance;
        // A price that is not in coins takes no money here; updateMoney runs in both cases.
        if (item.priceType == ShopRules.CoinPrice) money?.subtractMoney(price);
        money?.updateMoney();
        if (CGame.isSoundOn) money?.paymentAudio?.Play();
        SoundEffects.Click(purchaseAudio);

        CAchievementUtil? achievements = CAchievementUtil.instance;
        switch (currentCategory)
        {
            case DecorationCatalog.Utensils:
                achievements?.increaseAchievementByValue(CAchievementUtil.master_chef, 1);
                room.refreshUtensils();
                break;
            case DecorationCatalog.Plate:
                refreshPlates?.Invoke();
                achievements?.increaseAchievementByValue(CAchievementUtil.plating_master, 1);
                break;
            default:
                // A decoration bought for 300 coins raises cute_decorations by 300 and artistic by
                // 1; one with another price type raises artistic alone.
                if (item.priceType == ShopRules.CoinPrice) achievements?.increaseAchievementByValue(CAchievementUtil.cute_decorations, price);
                achievements?.increaseAchievementByValue(CAchievementUtil.artistic, 1);
                break;
        }
        generateBakeryShop(true);
        CPlayerDataHandler.instance.Save();
    }

    /// <summary>The try-on of an item not owned: in the room itself for some categories, else a floating preview over a dimmed room.</summary>
    private void showTryOn(int itemId)
    {
        // An in-room category swaps the real decoration, so the overlay is brought in at opacity 0
        // and leaves the room undimmed.
        if (currentCategory == DecorationCatalog.Decoration && twin.isInRoom(currentSubCategory))
        {
            itemTried = true;
            if (shopFaderFadedOut) startOverlayFade(true, ShopFaderSpeed, 0f);
            room.changeDecoration(currentSubCategory, itemId);
            return;
        }
        // Opacity is compared as well, because an in-room try-on leaves the overlay faded in but
        // transparent.
        if (shopFaderFadedOut || overlayAlpha < PreviewOpacity) startOverlayFade(true, ShopFaderSpeed, PreviewOpacity);
        bool cameraMoves = data.tutorialState > twin.cameraOnTryAbove;
        if (currentCategory == DecorationCatalog.Utensils)
        {
            objectToCenter[ShopTwin.UtensilsNumber] = room.utensilTarget(itemId);
            if (cameraMoves) centerAndZoomObjectInstant();
        }
        else if (currentCategory == DecorationCatalog.Plate)
        {
            objectToCenter[ShopTwin.PlateNumber] = room.plateTarget(itemId);
            if (cameraMoves) centerAndZoomObjectInstant();
        }
        Vector3 position = objectToCenter[openListNumber]?.Position ?? Vector3.Zero;
        bool flip = twin.isSmall && currentCategory == DecorationCatalog.Utensils && itemId == 1;
        // While the small room's camera is held still by the tutorial, utensils and plates are
        // previewed at a fixed screen spot instead of at their target.
        if (twin.isSmall && !cameraMoves && ShopRules.isItemTab(currentCategory))
            position = earlyPreviewPosition(currentCategory == DecorationCatalog.Utensils ? ShopTwin.EarlyUtensilPreview : ShopTwin.EarlyPlatePreview);
        room.changeDecorationEdit(itemId, position, flip);
    }

    /// <summary>A fixed screen spot, in canvas units from the centre, as a world point under the present camera.</summary>
    private Vector3 earlyPreviewPosition(Vector2 canvasPoint)
    {
        Vector2 camera = mainCamera?.Position2 ?? Vector2.Zero;
        // At an orthographic size of 3.6 this gives 360 / 3.6 = 100 canvas units per world unit,
        // the same as the fallback without a camera. A canvas point of (200, -100) then lies (2,
        // -1) from the camera.
        float unitsPerWorld = mainCamera == null ? 100f : 360f / mainCamera.OrthographicSize;
        return new Vector3(camera + canvasPoint / unitsPerWorld, 0);
    }

    /// <summary>Undoes a try-on not bought: the room shows the saved choice again (an empty slot stays empty).</summary>
    protected void undoTry()
    {
        if (!itemTried) return;
        if (currentCategory == DecorationCatalog.Utensils) room.refreshUtensils();
        else if (currentCategory == DecorationCatalog.Plate) refreshPlates?.Invoke();
        else showSavedDecoration();
        itemTried = false;
    }

    private void showSavedDecoration()
    {
        int slot = openSlot;
        if (slot < 0) return;
        // The save holds a position in the category's list, with -1 for nothing chosen. A slot
        // past the array's end is treated the same way, and itemIdAt turns the position into an
        // item id.
        int v = slot < data.equippedDecorations.Length ? data.equippedDecorations[slot] : -1;
        room.hidePreview();
        room.showInSlot(slot, DecorationCatalog.itemIdAt(currentSubCategory, v));
    }
}
