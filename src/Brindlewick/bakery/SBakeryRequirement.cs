/*
 * Compares what the kitchen stock holds with what a recipe or a delivery order asks for, and shows
 * only the shortfalls. showRequirements and showDeliveryRequirements each pass their lines to
 * showSlot, switch off the unused slots with hideFrom and end in open, which dims the scene and
 * turns on the popup's camera and raycaster. hideRequirements undoes what open did. Slots keep
 * their place: a line with enough stock leaves its own slot off instead of moving later lines up.
 */
using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.UI;
using Brindlewick.Kitchen;

namespace Brindlewick.Bakery;

/// <summary>
/// The missing-items popup: slot by slot, each thing of a recipe or an order the player has too
/// little of, with its picture and the units still missing, over a dimmed scene. It changes nothing.
/// </summary>
public sealed class SBakeryRequirement : Component
{
    public const string TitleKey = "brindlewick.bakery.39", TextKey = "brindlewick.bakery.29", OkKey = "brindlewick.bakery.40";
    /// <summary>
    /// Depth given to the fader's camera while the popup is open, by kind of popup;
    /// hideRequirements puts back CScreenFader.RestingDepth for both.
    /// </summary>
    public const int RecipeDepth = 2, OrderDepth = 4;

    /// <summary>
    /// The three arrays are read with the same slot number. Bounds are checked against itemObjects
    /// alone, so the other two must be at least as long.
    /// </summary>
    public GameObject[] itemObjects = [];
    public Image[] itemImages = [];
    public Text[] itemAmounts = [];
    public Text? requirementsTitle, requirementsText, okText;
    public Camera requirementsCamera = null!;
    public GraphicRaycaster requirementsRaycast = null!;
    public AudioSource? buttonAudio;
    public bool isDelivery;
    public bool isOpen;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    protected override void Start()
    {
        if (requirementsTitle != null) requirementsTitle.Content = DLanguage.getText(TitleKey);
        if (requirementsText != null) requirementsText.Content = DLanguage.getText(TextKey);
        if (okText != null) okText.Content = DLanguage.getText(OkKey);
    }

    public void showRequirements(int foodID)
    {
        isDelivery = false;
        isOpen = true;
        if (DFoodsDictionary.foods.TryGetValue(foodID, out DMasterFoods? food))
        {
            SSprite? pictures = SSprite.instance;
            showSlot(0, SKitchen.picture(pictures?.carrots, food.carrot), KitchenStock.held(ItemType.Crop, food.carrot), food.carrotQuantity);
            // Slot 0 belongs to the carrot, so ingredient i goes to slot i + 1; with 5 slots, at
            // most 4 ingredients are shown. ingredientsQuantity must run parallel to ingredients.
            for (int i = 0; i < food.ingredients.Count && i + 1 < itemObjects.Length; i++)
            {
                int id = food.ingredients[i];
                showSlot(i + 1, SKitchen.picture(pictures?.ingredients, id), KitchenStock.held(ItemType.Ingredient, id), food.ingredientsQuantity[i]);
            }
            hideFrom(food.ingredients.Count + 1);
        }
        else
        {
            // An unknown food still opens the popup, with no slot on.
            hideFrom(0);
        }
        open(RecipeDepth);
    }

    public void showDeliveryRequirements(int deliveryID)
    {
        isDelivery = true;
        isOpen = true;
        CDeliveryOrder order = data.deliveryOrders[deliveryID];
        SSprite? pictures = SSprite.instance;
        int lines = Math.Min(order.itemID.Length, itemObjects.Length);
        for (int i = 0; i < lines; i++)
        {
            int id = order.itemID[i], type = order.itemType[i];
            // Crops take their picture from the carrot list, other item types from the foods.
            var sprite = SKitchen.picture(type == ItemType.Crop ? pictures?.carrots : pictures?.foods, id);
            showSlot(i, sprite, KitchenStock.held(type, id), order.orderQty[i]);
        }
        hideFrom(lines);
        open(OrderDepth);
    }

    private void showSlot(int slot, Engine.Rendering.Sprite? picture, int held, int need)
    {
        if (slot >= itemObjects.Length) return;
        // Need 5 and held 3 shows 2; need 5 and held 5 switches the slot off.
        bool shortOf = held < need;
        itemObjects[slot].SetActive(shortOf);
        if (!shortOf) return;
        itemImages[slot].Sprite = picture;
        itemAmounts[slot].Content = (need - held).ToString(CultureInfo.InvariantCulture);
    }

    private void hideFrom(int first)
    {
        for (int i = Math.Max(first, 0); i < itemObjects.Length; i++) itemObjects[i].SetActive(false);
    }

    private void open(int depth)
    {
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeIn(SDialogBox.DimSpeed, SDialogBox.DimOpacity));
        fader.changeCameraDepth(depth);
        requirementsCamera.Enabled = true;
        requirementsRaycast.Enabled = true;
    }

    public void hideRequirements()
    {
        // The slots stay as they are, since the next show call rewrites each one.
        isOpen = false;
        requirementsCamera.Enabled = false;
        requirementsRaycast.Enabled = false;
        SoundEffects.Click(buttonAudio);
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeOut(SDialogBox.DimSpeed, SDialogBox.DimOpacity));
        fader.changeCameraDepth(CScreenFader.RestingDepth);
    }
}
