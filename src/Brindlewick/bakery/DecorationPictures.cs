using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Bakery;

/// <summary>Fills the shared holder's room and shop pictures of every decoration, at index id - 1 (an outside plant's left piece at its id).</summary>
public sealed class DecorationPictures : Component
{
    public static string RoomFile(int id) => string.Create(CultureInfo.InvariantCulture, $"sprites/decor/room_{id}.png");

    public static string ShopFile(int id) => string.Create(CultureInfo.InvariantCulture, $"sprites/decor/shop_{id}.png");

    public const string OutPlantCategory = "OutPlant";

    /// <summary>The tables the plates stand on are floor-cell pieces, drawn finer and standing on their bottom middle.</summary>
    public const float PlateTablePixelsPerUnit = 200f;

    public static bool isPlateTable(string category) => category is "Display Table" or "Small Bakery Table";

    private static void put(List<Sprite?> list, int id, Sprite? sprite)
    {
        while (list.Count < id) list.Add(null);
        list[id - 1] = sprite;
    }

    protected override void Awake() => fill(GameObject.Engine);

    public static void fill(Engine.Engine engine)
    {
        SSprite? holder = SSprite.instance;
        if (holder == null || holder.decoration.Count > 0) return;
        foreach (DMasterDecoration row in DDecorationDictionary.decorations.Values)
        {
            put(holder.decoration, row.id, isPlateTable(row.category)
                ? engine.Assets.Sprite(RoomFile(row.id), PlateTablePixelsPerUnit, new System.Numerics.Vector2(0.5f, 0f))
                : engine.Assets.Sprite(RoomFile(row.id)));
            put(holder.decorationShop, row.id, engine.Assets.Sprite(ShopFile(row.id)));
            // An outside plant's left-hand piece is the picture after its own.
            if (row.category == OutPlantCategory) put(holder.decoration, row.id + 1, engine.Assets.Sprite(RoomFile(row.id + 1)));
        }
    }
}
