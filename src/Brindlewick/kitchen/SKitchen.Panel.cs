using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World;
using Brindlewick.Engine.World.Iso;

namespace Brindlewick.Kitchen;

/// <summary>The kitchen panel: the open appliance's recipes in pages of six, its queue, the drag of a recipe and the tap away.</summary>
public sealed partial class SKitchen
{
    public const int TilesPerPage = 6, TabCount = 3;
    public const string AppliancesTag = "Kitchen Appliances", UIButtonsTag = "UI Buttons", DragAreaTag = "Kitchen Drag Area";

    /// <summary>The name keys of the appliances, by appliance type − 1.</summary>
    public static readonly string[] ApplianceNameKeys =
    [
        "brindlewick.decoration.4", "brindlewick.decoration.5", "brindlewick.decoration.6", "brindlewick.decoration.7",
        "brindlewick.decoration.8", "brindlewick.decoration.188", "brindlewick.decoration.189", "brindlewick.decoration.190",
    ];

    /// <summary>
    /// A recipe that cannot be cooked now: a faded picture on a tile dimmed to warm grey, so it still reads as the
    /// recipe it is rather than a hole in the panel.
    /// </summary>
    /// <summary>The instant-finish button, placed from the screen centre as the walk-through lights it, inside the panel's frame.</summary>
    public const float PanelColumnX = 15;
    public static readonly Vector2 InstantFinishAt = new(PanelColumnX, -260), InstantFinishSize = new(124, 46);

    public static readonly Color ShortPicture = new(150, 150, 150, 170), ShortTile = new(196, 186, 176, 255);

    public Camera kitchenCamera = null!;
    public GraphicRaycaster kitchenRaycast = null!;
    public RectTransform? kitchenPanel;
    public Text? applianceText;
    public SKitchenItems[] kitchenItems = [];
    public Button[] sideButtons = [];
    public Image[] sideButtonImages = [];
    public Sprite? activePageTab, nonActivePageTab;
    public Image? currentlyCooked;
    public Image[] cookingPanels = [];
    public Image[] cookingImage = [];
    private Vector2[]? queuePlaces;
    public Button? addCookingSlotButton;
    public Image? plusImage, plusShadow;
    public Image? hoverItem, arrow;
    public SKitchenDetails? kitchenDetails;
    public CScrollController? scrollController;
    public CZoomController? zoomController;

    public List<(int id, DMasterFoods food)> kitchenFoods = [];
    public int kitchenPage, totalPages;
    public bool isDragging;
    public bool isCheck;

    public bool isOpen => kitchenCamera.Enabled && kitchenRaycast.Enabled;

    public void showKitchenPanel(int type)
    {
        SBakeryBase? owner = controller;
        owner?.closeForKitchen();
        if (CGame.isSoundOn) owner?.equipmentAudio?.Play();
        kitchenCamera.Enabled = true;
        kitchenRaycast.Enabled = true;
        applianceType = type;
        generateKitchenContent();
        StartRoutine(startCheck());
    }

    public void hideKitchenPanel()
    {
        kitchenCamera.Enabled = false;
        kitchenRaycast.Enabled = false;
        isCheck = false;
    }

    /// <summary>Arms the tap away at the end of the frame, so the tap that opened the panel cannot close it.</summary>
    public IEnumerator<object?> startCheck()
    {
        yield return WaitForEndOfFrame.Instance;
        isCheck = true;
    }

    protected override void Update()
    {
        if (isDragging && GameInput.touchCount == 1 && hoverItem != null && hoverItem.GetComponentInParent<Canvas>() is Canvas canvas)
        {
            // The picture follows the finger on the panel's canvas, the one the finger's screen point maps onto.
            Vector2 at = canvas.ScreenToCanvas(GameInput.GetTouch(0).position);
            hoverItem.Transform.Position = new Vector3(at, 0);
        }
        if (scrollController != null) scrollController.Enabled = !kitchenCamera.Enabled;
        if (isCheck && GameInput.touchCount > 0 && GameInput.GetTouch(0).phase == TouchPhase.Began && closesOnTap(CUITouchDetector.IsPointerOverUIObject()))
            hideKitchenPanel();
    }

    /// <summary>
    /// The tap-away rule: a tap on the room closes the panel unless it lands on an appliance (which then
    /// acts); a tap on the interface closes it only when what it pressed is a button tagged to close it.
    /// </summary>
    public bool closesOnTap(bool overUI)
    {
        if (!overUI)
        {
            IsoRaycastHit? hit = isoWorld?.Raycast(GameInput.GetTouch(0).position);
            return hit is not { Tag: AppliancesTag };
        }
        GameObject? selected = GameInput.touchCount > 0 ? UIEvents.current.PressTargetAt(GameInput.GetTouch(0).position) : UIEvents.current.CurrentSelectedGameObject;
        return selected != null && selected.CompareTag(UIButtonsTag);
    }

    public void changeTab(int index)
    {
        SoundEffects.Click(controller?.buttonAudio);
        kitchenPage = index;
        loadPage();
    }

    /// <summary>The recipes of an appliance in panel order: by crop, then by the number of ingredients; the table's order otherwise.</summary>
    public static List<(int id, DMasterFoods food)> recipesOf(int type) =>
    [
        .. DFoodsDictionary.foods.Values.Where(f => f.type == type)
            .OrderBy(f => f.carrot).ThenBy(f => f.ingredients.Count)
            .Select(f => (f.id, f)),
    ];

    public static int pagesFor(int recipes) => (recipes - 1) / TilesPerPage + 1;

    public void generateKitchenContent()
    {
        int t = applianceType - 1;
        kitchenFoods = recipesOf(applianceType);
        totalPages = pagesFor(kitchenFoods.Count);
        for (int i = 0; i < sideButtons.Length; i++) sideButtons[i].GameObject.SetActive(totalPages > 1 && i < totalPages);
        kitchenPage = 0;
        if (applianceText != null)
            applianceText.Content = t >= 0 && t < ApplianceNameKeys.Length ? DLanguage.getText(ApplianceNameKeys[t]).Replace("<br>", "\n", StringComparison.Ordinal) : "";

        List<DKitchenSlot> slots = data.kitchenSlots[t];
        int owned = Math.Min(data.ownedKitchenSlots[t], Math.Min(slots.Count, maxSlots));
        int panels = cookingPanels.Length;
        for (int k = 1; k < owned; k++)
        {
            cookingPanels[k - 1].GameObject.SetActive(true);
            cookingPanels[k - 1].Color = Color.White;
            showFood(cookingImage[k - 1], slots[k]);
        }
        // The last panel always stays: it carries the add-slot button.
        for (int k = Math.Max(owned - 1, 0); k < panels - 1; k++) cookingPanels[k].GameObject.SetActive(false);
        if (panels > 0) cookingPanels[panels - 1].GameObject.SetActive(true);
        // The add-slot button follows the owned queue boxes, so no empty box opens before it.
        queuePlaces ??= [.. cookingPanels.Select(p => p.RectTransform.AnchoredPosition)];
        if (panels > 0) cookingPanels[panels - 1].RectTransform.AnchoredPosition = queuePlaces[owned >= maxSlots ? panels - 1 : Math.Clamp(owned - 1, 0, panels - 1)];

        if (currentlyCooked != null) showFood(currentlyCooked, slots[0]);
        cookingText?.GameObject.SetActive(slots[0].isCooking);

        bool full = owned >= maxSlots;
        if (addCookingSlotButton != null) addCookingSlotButton.GameObject.SetActive(!full);
        if (plusImage != null) plusImage.Enabled = !full;
        if (plusShadow != null) plusShadow.Enabled = full;
        if (!full && panels > 0) cookingImage[panels - 1].Enabled = false;
        loadPage();
    }

    private static void showFood(Image image, DKitchenSlot slot)
    {
        bool cooking = slot.isCooking && slot.food != null;
        image.Enabled = cooking;
        if (cooking) image.Sprite = foodPicture(slot.food!.id);
    }

    public static Sprite? foodPicture(int id) => picture(SSprite.instance?.foods, id);

    public static Sprite? picture(List<Sprite?>? list, int id) => list != null && id >= 1 && id <= list.Count ? list[id - 1] : null;

    public void loadPage()
    {
        for (int i = 0; i < sideButtonImages.Length; i++) sideButtonImages[i].Sprite = i == kitchenPage ? activePageTab : nonActivePageTab;
        for (int i = 0; i < kitchenItems.Length; i++)
        {
            int r = kitchenPage * TilesPerPage + i;
            SKitchenItems tile = kitchenItems[i];
            if (r < kitchenFoods.Count)
            {
                int id = kitchenFoods[r].id;
                tile.show(true);
                tile.itemImage.Sprite = foodPicture(id);
                tile.amountText.Content = KitchenStock.held(ItemType.Food, id).ToString(System.Globalization.CultureInfo.InvariantCulture);
                tile.itemID = id;
                bool short_ = TutorialPhase.isFinished(data.tutorialState) && !ingredientsCheck(id);
                tile.itemImage.Color = short_ ? ShortPicture : Color.White;
                tile.panelImage.Color = short_ ? ShortTile : Color.White;
            }
            else
            {
                tile.show(false);
                tile.itemID = 0;
                tile.itemImage.Color = ShortPicture;
                tile.panelImage.Color = ShortTile;
            }
        }
        refreshCookingText();
    }

    /// <summary>Redraws one slot of the appliance at 0-based <paramref name="type"/>, or all its owned slots with −1.</summary>
    public void kitchenSlotsCheck(int type, int slotIndex)
    {
        if (slotIndex >= 0)
        {
            refreshKitchenSlots(type, slotIndex);
            return;
        }
        int owned = Math.Min(data.ownedKitchenSlots[type], data.kitchenSlots[type].Count);
        for (int i = 0; i < owned; i++) refreshKitchenSlots(type, i);
    }

    /// <summary>Redraws one slot; the panel shows the open appliance, so other appliances draw nothing.</summary>
    public void refreshKitchenSlots(int type, int index)
    {
        if (type != applianceType - 1) return;
        DKitchenSlot slot = data.kitchenSlots[type][index];
        if (index > 0)
        {
            if (index - 1 < cookingImage.Length) showFood(cookingImage[index - 1], slot);
            return;
        }
        if (currentlyCooked != null) showFood(currentlyCooked, slot);
        cookingText?.GameObject.SetActive(slot.isCooking);
        if (slot.isCooking && cookingText != null) cookingText.Content = remainingText(remainingSeconds(slot));
    }

    public void dragOn()
    {
        isDragging = true;
        if (zoomController != null) zoomController.Enabled = false;
    }

    public void dragOff()
    {
        isDragging = false;
        if (zoomController != null) zoomController.Enabled = true;
    }
}
