using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Engine.World.Particles;
using Brindlewick.Kitchen;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The plates of a bakery room: each plate stands on its table tile as an iso object with the
/// food on it, a sparkle, and a canvas on the tile that takes its taps and shows the refill marker
/// (and, in the big bakery, the plate's description box).
/// </summary>
public static class PlatesBuilder
{
    /// <summary>
    /// A display table stands on four fifths of its cell, so a row of tables reads as tables apart; its top is as much lower.
    /// The plate on it (the picture of the plate bought) is drawn small enough that the plates of neighbouring cells stay apart.
    /// </summary>
    public const float TableScale = 0.8f, TableHeight = 0.55f * TableScale, PlateWidth = 0.62f, FoodScale = 0.31f;
    /// <summary>
    /// The plate's tap area: the plate itself and no higher, so a tap on the appliance standing
    /// behind the small bakery's first plate reaches the appliance.
    /// </summary>
    public static readonly Vector2 HitSize = new(50, 40);

    internal static Sprite? Art(GameEngine engine, string file, float pixelsPerUnit = 200f, Vector2? pivot = null) =>
        engine.Assets.Sprite("sprites/selling/" + file, pixelsPerUnit, pivot);

    /// <summary>
    /// Builds the plates on the table tiles beside their customer cells (the cell behind in the big
    /// bakery, in front in the small one). The small bakery's one description box is built on its own canvas.
    /// </summary>
    public static void Build(GameEngine engine, SellingPlates selling, Camera camera, Transform world, IsoObject[] tiles, int bakeryType)
    {
        int[][] cells = WalkGrids.plates()[bakeryType];
        int rows = WalkGrids.bakeryGrid()[bakeryType].Length;
        bool big = bakeryType == WalkGrids.Big;
        IsoProjection projection = world.GameObject.GetComponentInParent<IsoWorld>()?.Projection ?? IsoProjection.Default;
        Vector2 cellCentre = projection.IsoToWorld(new Vector3(0.5f, 0.5f, 0)) - projection.IsoToWorld(Vector3.Zero);
        for (int i = 0; i < selling.plateSprites.Length; i++)
        {
            int[] cell = cells[i];
            int tableY = big ? cell[1] - 1 : cell[1] + 1;
            Vector3 table = tiles[WalkGrids.tileIndex(cell[0], tableY, rows)].Position;
            BuildPlate(engine, selling, camera, world, i, table + new Vector3(0, 0, TableHeight), cellCentre, big);
        }
        if (!big) BuildSmallDescBox(engine, selling, camera, world);
    }

    private static void BuildPlate(GameEngine engine, SellingPlates selling, Camera camera, Transform world, int i, Vector3 iso, Vector2 cellCentre, bool big)
    {
        string name = "Plate " + i.ToString(CultureInfo.InvariantCulture);
        var holder = new GameObject(name + " Place", world);
        IsoObject placed = holder.AddComponent<IsoObject>();
        placed.Size = new Vector3(1, 1, 0);
        // The plate's object (the camera's target) sits on the middle of its table.
        var plate = new GameObject(name, holder.Transform);
        plate.Transform.LocalPosition = new Vector3(cellCentre, 0);
        SpriteRenderer dish = new GameObject(name + " Sprite", plate.Transform).AddComponent<SpriteRenderer>();
        dish.Sprite = PlatePicture(engine, i) ?? Art(engine, "plate.png", 200f, new Vector2(0.5f, 0.5f));
        if (dish.Sprite != null) dish.DrawSize = new Vector2(PlateWidth, PlateWidth * dish.Sprite.Size.Y / dish.Sprite.Size.X);
        dish.SortingOrder = 1;
        SpriteRenderer food = new GameObject(name + " Food", plate.Transform).AddComponent<SpriteRenderer>();
        food.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        food.Transform.LocalScale = new Vector3(FoodScale, FoodScale, 1);
        food.SortingOrder = 2;
        selling.plateSprites[i] = dish;
        selling.plateFoodSprites[i] = food;
        selling.particle[i] = Effect(plate.Transform, name + " Sparkle", new Vector2(0, 0.15f), ParticleSettings.Sparkle(Art(engine, "sparkle.png", 200f, new Vector2(0.5f, 0.5f))));

        Canvas canvas = IsoTileCanvas.Create(name + " Canvas", plate.Transform, camera, Vector2.Zero, HitSize);
        selling.plateCanvasTransform[i] = canvas.Transform;
        Image hit = SceneKit.Fill(name + " Button", canvas.Transform).GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        selling.plateHitArea[i] = hit;
        PlatePointer pointer = hit.GameObject.AddComponent<PlatePointer>();
        pointer.plate = i;
        pointer.selling = selling;

        RectTransform refillBox = SceneKit.Box(name + " Refill", canvas.Transform, new Vector2(0, 0), new Vector2(40, 40));
        Image refill = SceneKit.Picture(refillBox, Art(engine, "refill.png"), Palette.Mint);
        refill.RaycastTarget = false;
        selling.refillImage[i] = refill;
        // Narrow and low enough that the labels of neighbouring plates never touch.
        Text refillText = SceneKit.Label(name + " Refill Text", canvas.Transform, new Vector2(0, -30), new Vector2(62, 22), "+", 17, Palette.Flour);
        refillText.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        selling.refillText[i] = refillText;
        refillBox.GameObject.SetActive(false);
        refillText.GameObject.SetActive(false);

        if (big)
        {
            RectTransform box = DescBox(engine, name + " Desc Box", canvas.Transform, out Text title, out Text qty);
            box.AnchoredPosition = new Vector2(0, 105);
            box.GameObject.SetActive(false);
            selling.descBox[i] = box.GameObject;
            selling.foodName[i] = title;
            selling.foodQty[i] = qty;
        }
        placed.Position = iso;
    }

    private static void BuildSmallDescBox(GameEngine engine, SellingPlates selling, Camera camera, Transform world)
    {
        var holder = new GameObject("Desc Box", world);
        Canvas canvas = IsoTileCanvas.Create("Desc Box Canvas", holder.Transform, camera, Vector2.Zero, new Vector2(220, 90));
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        RectTransform box = DescBox(engine, "Desc Box Panel", canvas.Transform, out Text title, out Text qty);
        box.AnchoredPosition = new Vector2(0, 125);
        selling.descBoxCanvasRect = canvas.RectTransform;
        selling.descBoxImage = box.GameObject.GetComponent<Image>();
        selling.descBoxTitle = title;
        selling.descBoxQty = qty;
        selling.descBoxImage!.Enabled = title.Enabled = qty.Enabled = false;
    }

    private static RectTransform DescBox(GameEngine engine, string name, Transform parent, out Text title, out Text qty)
    {
        RectTransform box = SceneKit.Box(name, parent, Vector2.Zero, new Vector2(200, 78));
        Image panel = SceneKit.Picture(box, Art(engine, "desc_box.png"), Palette.Flour, Palette.Caramel);
        panel.PreserveAspect = false;
        panel.RaycastTarget = false;
        title = SceneKit.Label(name + " Title", box, new Vector2(0, 14), new Vector2(180, 30), "", 22, Palette.Cocoa);
        qty = SceneKit.Label(name + " Qty", box, new Vector2(0, -16), new Vector2(180, 24), "", 20, Palette.Crust);
        return box;
    }

    /// <summary>The room picture of the plate item that adds display plate <paramref name="number"/>, centred.</summary>
    private static Sprite? PlatePicture(GameEngine engine, int number)
    {
        int defaults = Core.Data.DConstants.get("DEFAULT_OWNED_PLATES");
        foreach (Core.Data.DMasterDecoration item in DecorationCatalog.categoryList(DecorationCatalog.Plate))
            if (DecorationCatalog.plateNumberOfId(item.id, defaults) == number)
                return engine.Assets.Sprite(DecorationPictures.RoomFile(item.id), 100f, new Vector2(0.5f, 0.5f));
        return null;
    }

    /// <summary>A particle effect standing at a point of an object (stars over a plate, coins over a paying customer).</summary>
    internal static ParticleEffect Effect(Transform parent, string name, Vector2 at, ParticleSettings settings)
    {
        ParticleEffect effect = new GameObject(parent.GameObject.Engine, name, parent).AddComponent<ParticleEffect>();
        effect.Transform.LocalPosition = new Vector3(at, 0);
        effect.Settings = settings;
        effect.SortingOrder = 30;
        return effect;
    }

    /// <summary>Gold coins that jump up from a paying customer and fall back, fading.</summary>
    internal static ParticleSettings Coins(Sprite? coin) => new()
    {
        Sprite = coin, Burst = 6, Duration = 0f, LifetimeMin = 0.6f, LifetimeMax = 0.9f,
        SpawnArea = new Vector2(0.3f, 0.1f), VelocityMin = new Vector2(-0.7f, 1.2f), VelocityMax = new Vector2(0.7f, 2.2f),
        Gravity = new Vector2(0, -4f), StartSize = 0.24f, EndSize = 0.2f, StartColor = Color.White, EndColor = new Color(255, 255, 255, 0),
    };
}

/// <summary>Passes the press and release of a plate's tap area to the plates.</summary>
public sealed class PlatePointer : Component, IPointerDownHandler, IPointerUpHandler
{
    public int plate;
    public SellingPlates? selling;

    public void OnPointerDown(PointerEventData e) => selling?.plateMouseDown(plate);

    public void OnPointerUp(PointerEventData e) => selling?.plateMouseUp(plate);
}
