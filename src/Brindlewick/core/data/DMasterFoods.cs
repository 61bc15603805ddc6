namespace Brindlewick.Core.Data;

/// <summary>
/// A recipe of the "MasterFoods" table. A copy of it travels inside the save (a kitchen slot's
/// food), so its members are properties in this order and stay settable.
/// </summary>
public sealed class DMasterFoods
{
    public const int CustomerCount = 17;

    public int id { get; set; }
    public int type { get; set; }
    public int carrot { get; set; }
    public int carrotQuantity { get; set; }
    public int cookTime { get; set; }
    public string name { get; set; } = "";
    public List<int> ingredients { get; set; } = [];
    public List<int> ingredientsQuantity { get; set; } = [];
    public int[] preferredByCustomer { get; set; } = new int[CustomerCount];

    private static readonly int[] IngredientIdColumns = [5, 7, 9, 11];

    internal static DMasterFoods FromRow(TableRow row)
    {
        var food = new DMasterFoods
        {
            id = row.Int(0),
            type = row.Int(1),
            name = row.Text(2),
            carrot = row.Int(3),
            carrotQuantity = row.Int(4),
            cookTime = row.Int(13),
            preferredByCustomer = row.Ints(14, CustomerCount),
        };
        // An id of 0 marks an unused ingredient place; its quantity goes with it.
        foreach (int column in IngredientIdColumns)
        {
            int ingredient = row.Int(column);
            if (ingredient == 0) continue;
            food.ingredients.Add(ingredient);
            food.ingredientsQuantity.Add(row.Int(column + 1));
        }
        return food;
    }
}
