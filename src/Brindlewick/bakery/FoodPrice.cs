using Brindlewick.Core.Data;

namespace Brindlewick.Bakery;

/// <summary>The one price rule of cooked food, shared by customers, offline earnings and delivery rewards.</summary>
public static class FoodPrice
{
    /// <summary>
    /// The crop's sell price times its quantity in the recipe, plus each ingredient's sell price
    /// times its quantity, all times the units sold. A food the tables do not know is worth nothing.
    /// </summary>
    public static int countFoodPrice(int foodID, int quantity)
    {
        if (!DFoodsDictionary.foods.TryGetValue(foodID, out DMasterFoods? food)) return 0;
        int sum = 0;
        for (int j = 0; j < food.ingredients.Count; j++)
            sum += DIngredientsDictionary.ingredients[food.ingredients[j]].sellPrice * food.ingredientsQuantity[j];
        DMasterPlant crop = DPlantDictionary.plants[food.carrot];
        return quantity * (crop.sellPrice * food.carrotQuantity + sum);
    }
}
