using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Kitchen;

namespace Brindlewick.Bakery;

/// <summary>
/// The plates of both bakeries: the controller's plate operations, under the names the tutorial,
/// the kitchen, the shop and the customers call, all served by one <see cref="SellingPlates"/>.
/// </summary>
public abstract partial class SBakeryBase : ISellingBakery
{
    /// <summary>The plates, the food bar and the quantity dialog; the scene fills it.</summary>
    public SellingPlates plates = null!;

    public SCustomerHandler? customers;

    public IsoObject[] isoTiles { get; set; } = [];

    /// <summary>The drawn way in, where customers come in and go out.</summary>
    public SpriteRenderer? door;

    public bool isBig => this is SBakery;

    // The fields the tutorial reads and sets.
    public int chosenPlate { get => plates.chosenPlate; set => plates.chosenPlate = value; }
    public int qtyDialogSelectedIndex { get => plates.qtyDialogSelectedIndex; set => plates.qtyDialogSelectedIndex = value; }
    public int qtyDialogDisplayQty { get => plates.qtyDialogDisplayQty; set => plates.qtyDialogDisplayQty = value; }
    public bool foodPlacementShown => plates.foodPlacementShown;

    /// <summary>Creates the plates when the scene has not; runs when the object is created.</summary>
    protected void createPlateArrays() => plates ??= new SellingPlates(this, isBig, isBig ? 18 : 4);

    /// <summary>Redraws the plates (first frame).</summary>
    protected void dressPlates() => refreshPlates();

    /// <summary>The food bar offers every food (first frame).</summary>
    protected void resetFoodPlacement() => refreshFoodPlacement(-1, true);

    /// <summary>The plates' part of the per-frame step: the held quantity buttons and the tap away from the food bar.</summary>
    protected void updatePlates()
    {
        plates.holdFrame(Time.deltaTime);
        // A tap on the room (plates count as interface) puts the food bar away; not in the small room while the tutorial runs.
        if (!plates.foodPlacementShown || (!isBig && TutorialPhase.isRunning(data.tutorialState))) return;
        if (GameInput.touchCount > 0 && GameInput.GetTouch(0).phase == TouchPhase.Began && !CUITouchDetector.IsPointerOverUIObject())
        {
            plates.hideDescBox(plates.big ? plates.activeDescBox : 0);
            StopRoutine(plates.animateFoodPlacement);
            plates.animateFoodPlacement = StartRoutine(plates.foodPlacementOut());
        }
    }

    /// <summary>The plates' texts in the language now loaded.</summary>
    protected void loadPlateTexts()
    {
        int language = CGame.instance?.language ?? GameLanguage.English;
        STextAsset? fonts = STextAsset.instance;
        foreach (Text label in plates.refillText)
        {
            if (label == null) continue;
            fonts?.styleText(label, language, fonts.englishMaterialRedBorder, fonts.chineseMaterialRedBorder);
            label.Content = DLanguage.getText(RefillKey);
        }
        refreshPlates();
    }

    /// <summary>The word under an empty plate's refill marker.</summary>
    public const string RefillKey = "brindlewick.bakery.132";

    /// <summary>Called by the kitchen as its panel opens: the food bar slides out (the twins close their shop too).</summary>
    public virtual void closeForKitchen()
    {
        if (plates.foodPlacementShown) StartRoutine(plates.foodPlacementOut());
    }

    /// <summary>Called by the kitchen after a batch went into storage: the food bar shows the new count.</summary>
    public void foodCollected()
    {
        if (plates.chosenPlate >= 0) refreshFoodPlacement(data.placedFood[plates.chosenPlate], true);
    }

    // The plate operations.

    public int countFoodPrice(int foodID, int quantity) => FoodPrice.countFoodPrice(foodID, quantity);

    public void refreshPlates() => plates.refreshPlates();

    public void refreshDescBox(int index) => plates.refreshDescBox(index);

    public void refreshFoodPlacement(int foodId, bool refreshContainerRect) => plates.refreshFoodPlacement(foodId, refreshContainerRect);

    public void hideDescBox(int plate) => plates.hideDescBox(plate);

    public void plateMouseDown(int plateIndex) => plates.plateMouseDown(plateIndex);

    public void plateMouseUp(int plateIndex) => plates.plateMouseUp(plateIndex);

    public void initQtyDialog(int index) => plates.initQtyDialog(index);

    public void closeQtyDialog() => plates.closeQtyDialog();

    public void qtyDialogMaxPress() => plates.qtyDialogMaxPress();

    public void qtyDialogSubmit() => plates.qtyDialogSubmit();

    public IEnumerator<object?> foodPlacementOut() => plates.foodPlacementOut();

    /// <summary>Opens the bar's slide-in as a plate tap does, for callers that show the bar themselves.</summary>
    public IEnumerator<object?> foodPlacementIn() => plates.foodPlacementIn();

    /// <summary>Before the bar slides in: the kitchen panel closes and an open shop is put away.</summary>
    internal void beforeFoodBar()
    {
        kitchen?.hideKitchenPanel();
        foreach (SShop shop in GameObject.Engine.Objects.FindAll<SShop>()) if (shop.shopShown) shop.toggleShop();
    }
}
