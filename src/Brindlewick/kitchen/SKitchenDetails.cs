/*
 * Fills a recipe card from the food tables and the player's storage, and switches it on and off. A
 * recipe tile calls showDetails when pressed, and hideDetails when the press ends or turns into a
 * drag. The texts and images are reused for each recipe, so showDetails must set or disable every
 * row before it enables the card. Visibility lives in the camera and the raycaster, which are
 * switched together.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Core.Save;

namespace Brindlewick.Kitchen;

/// <summary>The card of a held recipe: name, cook time, value and what the player has of each thing it needs.</summary>
public sealed class SKitchenDetails : Component
{
    public const int Rows = 5;

    public Camera detailsCamera = null!;
    public GraphicRaycaster detailsRaycast = null!;
    public Transform detailsTransform = null!;
    public Text detailsName = null!, detailsTime = null!, detailsPrice = null!;
    public Image[] detailsImages = new Image[Rows];
    public Text[] detailsAmounts = new Text[Rows];

    public bool isShown => detailsCamera.Enabled;

    /// <summary>"have/need", the have in red when it falls short.</summary>
    public static string haveOverNeed(int have, int need)
    {
        string h = have.ToString(CultureInfo.InvariantCulture), n = need.ToString(CultureInfo.InvariantCulture);
        // Only a shortfall is coloured: 2 of 3 gives a red 2 before "/3", while 3 of 3 stays
        // plain.
        return have < need ? "<color=red>" + h + "</color>/" + n : h + "/" + n;
    }

    /// <summary>What a recipe's crop and ingredients would sell for.</summary>
    public static int recipeValue(DMasterFoods food)
    {
        // Summed as long so that large quantities times prices cannot wrap; an id missing from its
        // table adds 0. For example, 3 crops at 10 and 2 ingredients at 25 give 80.
        long value = (long)food.carrotQuantity * (DPlantDictionary.plants.GetValueOrDefault(food.carrot)?.sellPrice ?? 0);
        for (int i = 0; i < food.ingredients.Count; i++)
            value += (long)food.ingredientsQuantity[i] * (DIngredientsDictionary.ingredients.GetValueOrDefault(food.ingredients[i])?.sellPrice ?? 0);
        return (int)Math.Min(value, int.MaxValue);
    }

    public void showDetails(int foodID)
    {
        // At the finger on the card's canvas, half a world unit (50 canvas units) above it.
        Vector2 at = detailsTransform.GameObject.GetComponentInParent<Canvas>() is Canvas canvas ? canvas.ScreenToCanvas(GameInput.mousePosition) : Vector2.Zero;
        detailsTransform.Position = new Vector3(at.X, at.Y + 50f, 0);
        // An unknown id leaves here with the card moved but its contents and visibility unchanged.
        if (!DFoodsDictionary.foods.TryGetValue(foodID, out DMasterFoods? food)) return;
        detailsName.Content = DLanguage.getText(food.name);
        SSprite? pictures = SSprite.instance;
        showRow(0, SKitchen.picture(pictures?.carrots, food.carrot), KitchenStock.held(ItemType.Crop, food.carrot), food.carrotQuantity);
        // Row 0 holds the crop, so row i shows ingredient i - 1 and at most four ingredients fit.
        // Rows past the recipe's last ingredient are disabled, or they would still show the
        // previous recipe's.
        for (int i = 1; i < Rows; i++)
        {
            if (i <= food.ingredients.Count)
            {
                int id = food.ingredients[i - 1];
                showRow(i, SKitchen.picture(pictures?.ingredients, id), KitchenStock.held(ItemType.Ingredient, id), food.ingredientsQuantity[i - 1]);
            }
            else
            {
                detailsImages[i].Enabled = false;
                detailsAmounts[i].Enabled = false;
            }
        }
        detailsTime.Content = CTimeUtil.convertTohmsFormat(food.cookTime);
        detailsPrice.Content = recipeValue(food).ToString("N0", CultureInfo.InvariantCulture);
        detailsCamera.Enabled = true;
        detailsRaycast.Enabled = true;
    }

    private void showRow(int row, Engine.Rendering.Sprite? sprite, int have, int need)
    {
        detailsImages[row].Sprite = sprite;
        detailsImages[row].Enabled = true;
        detailsAmounts[row].Content = haveOverNeed(have, need);
        detailsAmounts[row].Enabled = true;
    }

    public void hideDetails()
    {
        detailsCamera.Enabled = false;
        detailsRaycast.Enabled = false;
    }
}
