using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Rendering;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Bakery;

/// <summary>
/// The level-3 utensil pictures and the rule that picks them: a utensil is drawn in its level-3 look while
/// the save's bakery is at level 3, and in its own look otherwise, so a start over or a lower-level copy of
/// the save never shows the level-3 art.
/// </summary>
public static class UtensilPictures
{
    /// <summary>The utensil decoration ids in the order of the eight pictures: 1 to 5, then 201 to 203.</summary>
    public static readonly int[] Ids = [1, 2, 3, 4, 5, 201, 202, 203];

    public static string Level3RoomFile(int id) => string.Create(CultureInfo.InvariantCulture, $"sprites/bakery/utensil_lv3_{id}.png");

    public static string Level3ShopFile(int id) => string.Create(CultureInfo.InvariantCulture, $"sprites/bakery/utensil_lv3_shop_{id}.png");

    /// <summary>Fills the shared holder's level-3 lists once.</summary>
    public static void fill(GameEngine engine)
    {
        SSprite? holder = SSprite.instance;
        if (holder == null || holder.newUtensils.Count > 0) return;
        foreach (int id in Ids)
        {
            holder.newUtensils.Add(engine.Assets.Sprite(Level3RoomFile(id)));
            holder.newUtensilsShop.Add(engine.Assets.Sprite(Level3ShopFile(id)));
        }
    }

    public static bool isLevel3 => (CPlayerDataHandler.instance?.data?.bakeryLevel ?? 1) >= 3;

    /// <summary>The room picture of a decoration: a utensil's level-3 look at level 3, else its own.</summary>
    public static Sprite? room(int id) => pick(id, SSprite.instance?.decoration, SSprite.instance?.newUtensils);

    /// <summary>The shop picture of a decoration, by the same rule.</summary>
    public static Sprite? shop(int id) => pick(id, SSprite.instance?.decorationShop, SSprite.instance?.newUtensilsShop);

    private static Sprite? pick(int id, List<Sprite?>? own, List<Sprite?>? level3)
    {
        int k = Array.IndexOf(Ids, id);
        if (isLevel3 && k >= 0 && level3 != null && k < level3.Count && level3[k] != null) return level3[k];
        return own != null && id >= 1 && id <= own.Count ? own[id - 1] : null;
    }
}
