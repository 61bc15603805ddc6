using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.World;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The bakery's pictures under "sprites/bakery/", and sprites in the room drawn from them.</summary>
public static class BakeryArt
{
    public const int CookingFrames = 4;

    public static Sprite? Sprite(GameEngine engine, string file) => engine.Assets.Sprite("sprites/bakery/" + file);

    /// <summary>The utensil decoration id of appliance type 1 to 8.</summary>
    public static int UtensilId(int type) => Bakery.UtensilPictures.Ids[type - 1];

    /// <summary>The idle picture of an appliance: its utensil as the room shows it, in the level-3 look at level 3.</summary>
    public static string ApplianceFile(int type, bool level3) =>
        level3 ? Bakery.UtensilPictures.Level3RoomFile(UtensilId(type)) : Bakery.DecorationPictures.RoomFile(UtensilId(type));

    public static string CookingFrameFile(int type, int frame, bool level3) =>
        string.Create(CultureInfo.InvariantCulture, $"sprites/bakery/appliance_{type}{(level3 ? "_lv3" : "")}_cook_{frame}.png");

    /// <summary>A sprite of the room, <paramref name="size"/> world units; a tinted square where the picture is missing.</summary>
    public static SpriteRenderer WorldSprite(GameEngine engine, string name, Transform? parent, Vector2 position, string file, Vector2 size,
        Color fallback, int order = 0) => WorldSpriteAt(engine, name, parent, position, "sprites/bakery/" + file, size, fallback, order);

    /// <summary>As <see cref="WorldSprite"/>, with the picture's whole asset path.</summary>
    public static SpriteRenderer WorldSpriteAt(GameEngine engine, string name, Transform? parent, Vector2 position, string path, Vector2 size,
        Color fallback, int order = 0)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = engine.Assets.Sprite(path);
        if (renderer.Sprite == null)
        {
            renderer.Sprite = SceneKit.UiSprite(engine, "white.png");
            renderer.Color = fallback;
        }
        renderer.DrawSize = size;
        renderer.SortingOrder = order;
        return renderer;
    }
}
