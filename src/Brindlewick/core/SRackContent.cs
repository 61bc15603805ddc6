/*
 * Builds one tab's shelves from the saved shelf count, lays the stored items out on them and sells
 * further shelves. Start builds the pages first and the stacks second, because each stack is
 * attached to a shelf of a built page. The shelf count in the save drives the page total, the
 * position of the expand control and the price, so expandStorage must change it together with the
 * pages and covers. Page changes come back through the scroll list's event and redraw the counter
 * and the pantry's arrows.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>
/// One pantry tab: its pages of shelves in a snapping list, the stacks of its kind on them, the
/// page counter and the control that sells the next shelf.
/// </summary>
public sealed class SRackContent : Component
{
    public const int StacksPerShelf = CStorageUtil.StacksPerShelf;
    /// <summary>
    /// A multiple of StacksPerShelf, which the shelf and place arithmetic in instantiateRackItems
    /// relies on.
    /// </summary>
    public const int StacksPerPage = SRack.ShelvesPerPage * StacksPerShelf;
    public const float PageWidth = 802f;

    public const string BasePriceKey = "PANTRY_EXPAND_BASE_PRICE";
    public const string MaxRackKey = "PANTRY_MAX_RACK";
    public const string ExpandKey = "brindlewick.farm.17";
    public const string ExpandQuestionKey = "brindlewick.pantry.4";
    public const string AllShelvesKey = "brindlewick.pantry.9";
    public const string OopsKey = "brindlewick.home.73";
    public const string NotEnoughGoldKey = "brindlewick.home.74";
    public const int ExpandDialogDepth = 2;
    public const float MessageDelay = 0.1f;

    public List<SRack> racks = [];
    public Func<Transform?, GameObject> stackTemplate = null!;
    public Func<Transform?, GameObject> pageTemplate = null!;
    public RectTransform expandButton = null!;
    public RectTransform rackContainer = null!;
    public ScrollSnap scrollSnap = null!;
    public Text pageNumber = null!;
    public SPantry pantry = null!;
    public int rackIndex;
    public int rackPrice;
    public Text expandButtonText = null!;
    public List<GameObject> items = [];

    /// <summary>Where a stack stands on its shelf: the middle of its place, from the shelf's left edge.</summary>
    public Func<int, Vector2> stackPlace = place => new Vector2(place * 130f, 0);

    /// <summary>The expand control's anchor on a shelf, from the shelf's left edge: the shelf's middle.</summary>
    public Vector2 expandAnchor = new(PageWidth / 2, 0);

    /// <summary>
    /// Looked up on each use, so this tab holds no reference that could go stale if the record is
    /// replaced.
    /// </summary>
    private static DPlayerData data => CPlayerDataHandler.instance.data;

    private int ownedShelves => data.ownedStorage[rackIndex];

    /// <summary>The index of the last page built for the shelves owned.</summary>
    private int lastPage => ownedShelves / SRack.ShelvesPerPage;

    protected override void Awake() => scrollSnap.OnPageChanged.AddListener(_ => refreshPagination());

    protected override void Start()
    {
        rackPrice = DConstants.get(BasePriceKey);
        instantiateRacks();
        instantiateRackItems();
        expandButtonText.Content = DLanguage.getText(ExpandKey);
        STextAsset? fonts = STextAsset.instance;
        fonts?.styleText(expandButtonText, language, fonts.englishMaterialGreenBorder, fonts.chineseMaterialGreenBorder);
    }

    private static int language => CGame.instance?.language ?? GameLanguage.English;

    /// <summary>
    /// Uncovers the owned shelves and puts the expand control on the first one not owned. With 4
    /// shelves, pages 0 and 1 are built: page 0 is fully uncovered, page 1 opens shelf 0 and takes
    /// the control on shelf 1. With exactly 3, page 1 is still built, just to carry the control.
    /// </summary>
    public void instantiateRacks()
    {
        int s = ownedShelves;
        // Adds width for the pages after the first; the container's starting width has to hold
        // page 0.
        widenContainer(s / SRack.ShelvesPerPage);
        for (int p = 0; p <= s / SRack.ShelvesPerPage; p++)
        {
            SRack page = buildPage();
            for (int i = 0; i < SRack.ShelvesPerPage; i++)
            {
                if (p * SRack.ShelvesPerPage + i >= s)
                {
                    placeExpandButton(page, i);
                    break;
                }
                page.rack[i].Enabled = false;
            }
        }
        expandButton.SetAsLastSibling();
    }

    public void instantiateRackItems()
    {
        items = [];
        int m = CStorageUtil.maximumItemQuantity;
        int n = 0, unshown = 0;
        foreach (CStorageItem entry in data.storageItem.Values)
        {
            if (entry.itemType != itemType || entry.qty <= 0) continue;
            foreach (int units in CStorageUtil.splitIntoStacks(entry.qty, m))
            {
                // The running number n gives page, shelf and place. For n = StacksPerPage +
                // StacksPerShelf the result is page 1, shelf 1, place 0. Numbering runs on across
                // items, so a new item follows directly after the last stack of the one before.
                int page = n / StacksPerPage;
                // Stacks let in beyond the shelves owned fill the covered shelves while the pages
                // built have room; past the last page there is no shelf to put them on.
                if (page >= racks.Count) unshown++;
                else items.Add(buildStack(entry, units, racks[page].rack[n % StacksPerPage / StacksPerShelf], n % StacksPerShelf));
                n++;
            }
        }
        if (unshown > 0)
            GameEngine.Current.Platform.Log.Warn($"Pantry tab {rackIndex + 1}: {unshown} stacks go beyond the shelves built and are not shown.");
        // Stacks let in on the covered shelf that carries the expand control must not hide it.
        expandButton.SetAsLastSibling();
    }

    private GameObject buildStack(CStorageItem entry, int units, Image shelf, int place)
    {
        GameObject stack = GameObject.Engine.Instantiate(stackTemplate, shelf.Transform);
        SRackItem item = stack.GetComponent<SRackItem>()!;
        RectTransform rt = stack.RectTransform!;
        // Both anchors sit at the middle of the shelf's left edge, so stackPlace's x is measured
        // from there: place 2 stands at 260.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.AnchoredPosition = stackPlace(place);
        item.itemName.Content = DLanguage.getText(itemNameKey(entry.itemId));
        item.qtyText.Content = units.ToString(CultureInfo.InvariantCulture);
        Sprite? picture = itemPicture(entry.itemId);
        if (picture != null) item.image.Sprite = picture;
        return stack;
    }

    /// <summary>The pantry's tabs stand in the order of the storage kinds.</summary>
    private int itemType => rackIndex + 1;

    /// <summary>
    /// An id missing from its dictionary yields an empty key rather than an exception, so the stack
    /// is still built.
    /// </summary>
    private string itemNameKey(int itemId) => itemType switch
    {
        ItemType.Crop => DPlantDictionary.plants.GetValueOrDefault(itemId)?.name,
        ItemType.Ingredient => DIngredientsDictionary.ingredients.GetValueOrDefault(itemId)?.name,
        _ => DFoodsDictionary.foods.GetValueOrDefault(itemId)?.name,
    } ?? "";

    private Sprite? itemPicture(int itemId)
    {
        SSprite? holder = SSprite.instance;
        if (holder == null) return null;
        List<Sprite?> list = itemType switch { ItemType.Crop => holder.carrots, ItemType.Ingredient => holder.ingredients, _ => holder.foods };
        // Ids start at 1, so id 1 takes list[0]. An id outside the list gives null, and buildStack
        // then keeps the template's picture.
        return itemId >= 1 && itemId <= list.Count ? list[itemId - 1] : null;
    }

    public void refreshPagination()
    {
        // Pages count from 0 but are shown from 1: the first page with 4 shelves owned reads
        // "1/2".
        pageNumber.Content = (scrollSnap.CurrentPage + 1).ToString(CultureInfo.InvariantCulture) + "/"
            + (lastPage + 1).ToString(CultureInfo.InvariantCulture);
        refreshArrows();
    }

    /// <summary>
    /// The arrows belong to the pantry and are shared by its tabs, so this should run for the tab
    /// on display; initRack calls it through refreshPagination after each switch.
    /// </summary>
    public void refreshArrows()
    {
        pantry.arrowLeft.GameObject.SetActive(scrollSnap.CurrentPage != 0);
        pantry.arrowRight.GameObject.SetActive(scrollSnap.CurrentPage != lastPage);
    }

    /// <summary>The expand control: the purchase question for the next shelf, or the message that there are no more.</summary>
    public void openExpandDialog()
    {
        SoundEffects.Click(pantry.buttonAudio);
        int s = ownedShelves;
        SDialog dialogs = SDialog.instance!;
        // The limit counts full pages, not shelves. If it were 4, the twelfth shelf could still be
        // bought with 11 owned (11 / 3 = 3), while 12 owned (12 / 3 = 4) brings the message
        // instead.
        if (s / SRack.ShelvesPerPage < DConstants.get(MaxRackKey))
        {
            SDialogBox ask = dialogs.yesNoDialog;
            ask.setTitleText(DLanguage.getText(ExpandKey));
            ask.setDialogText(DLanguage.getText(ExpandQuestionKey));
            ask.isHavePrice = true;
            ask.isCandyIcon = false;
            ask.isNoAvailable = false;
            // The price grows with the shelves owned: at a base price of 100, the fifth shelf
            // costs 4 * 100 = 400.
            ask.setPriceText(s * rackPrice);
            ask.dialogYes = expandStorage;
            StartRoutine(ask.showDialog(ExpandDialogDepth));
        }
        else showMessage(AllShelvesKey);
    }

    private void showMessage(string textKey)
    {
        SDialogBox ok = SDialog.instance!.okDialog;
        ok.setTitleText(DLanguage.getText(OopsKey));
        ok.setDialogText(DLanguage.getText(textKey));
        ok.isHavePrice = false;
        ok.isOKWithAction = false;
        StartRoutine(ok.showDialogWait(MessageDelay));
    }

    /// <summary>Yes to the purchase: the shelf is paid, opened and saved, and the next one is offered.</summary>
    public void expandStorage()
    {
        // Count and price are taken once, before anything changes, and the later steps index by
        // this old count. With s = 5, page 2 is built, shelf 2 of page 1 is uncovered and the
        // control moves to shelf 0 of page 2. With s = 4 no page is needed and the control moves
        // one shelf along.
        int s = ownedShelves;
        int price = s * rackPrice;
        if (data.money < price)
        {
            showMessage(NotEnoughGoldKey);
            return;
        }
        int perPage = SRack.ShelvesPerPage;
        // Buying the last shelf of a page leaves no covered shelf for the control, so the next
        // page must exist before placeExpandButton looks it up in racks.
        if (s % perPage == perPage - 1)
        {
            widenContainer(1);
            SRack page = buildPage();
            page.Transform.SetAsLastSibling();
            expandButton.SetAsLastSibling();
        }
        SMoney money = SMoney.instance!;
        money.subtractMoney(price);
        money.updateMoney();
        SoundEffects.Payment();
        racks[s / perPage].rack[s % perPage].Enabled = false;
        // Raised before refreshPagination and refreshStorageText, which both read the stored
        // count, and before Save, so that the new shelf is written.
        data.ownedStorage[rackIndex] = s + 1;
        placeExpandButton(racks[(s + 1) / perPage], (s + 1) % perPage);
        refreshPagination();
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.bigger_warehouse, 1);
        CPlayerDataHandler.instance.Save();
        pantry.refreshStorageText();
    }

    /// <summary>
    /// Adds the page to racks and the scroll list together, keeping a page's index the same in
    /// both.
    /// </summary>
    private SRack buildPage()
    {
        GameObject page = GameObject.Engine.Instantiate(pageTemplate, rackContainer);
        SRack rack = page.GetComponent<SRack>()!;
        racks.Add(rack);
        scrollSnap.AddPage(page);
        return rack;
    }

    /// <summary>
    /// Adds to the present width rather than setting it, so call it once for each page added.
    /// </summary>
    private void widenContainer(int pages) =>
        rackContainer.SizeDelta = rackContainer.SizeDelta with { X = rackContainer.SizeDelta.X + pages * PageWidth };

    /// <summary>
    /// Anchors and position are set after the move because they are relative to the new parent
    /// shelf.
    /// </summary>
    private void placeExpandButton(SRack page, int shelf)
    {
        expandButton.SetParent(page.rack[shelf].Transform);
        expandButton.AnchorMin = expandButton.AnchorMax = new Vector2(0, 0.5f);
        expandButton.AnchoredPosition = expandAnchor;
    }
}
