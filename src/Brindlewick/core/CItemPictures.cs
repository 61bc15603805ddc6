using System.Globalization;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Core;

/// <summary>Fills the shared item pictures once the tables are loaded, one per crop, ingredient and food id.</summary>
public sealed class CItemPictures : Component
{
    protected override void Start()
    {
        SSprite? holder = SSprite.instance;
        if (holder == null) return;
        Fill(holder.carrots, DPlantDictionary.plants.Keys, "crop");
        Fill(holder.ingredients, DIngredientsDictionary.ingredients.Keys, "ingredient");
        Fill(holder.foods, DFoodsDictionary.foods.Keys, "food");
    }

    /// <summary>Puts picture "items/{kind}_{id}.png" at index id − 1; ids without a file keep an empty place.</summary>
    private void Fill(List<Sprite?> list, IEnumerable<int> ids, string kind)
    {
        if (list.Count > 0) return;
        foreach (int id in ids)
        {
            if (id < 1) continue;
            while (list.Count < id) list.Add(null);
            list[id - 1] = GameObject.Engine.Assets.Sprite(string.Create(CultureInfo.InvariantCulture, $"sprites/items/{kind}_{id}.png"));
        }
    }
}
