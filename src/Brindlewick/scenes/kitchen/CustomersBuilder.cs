/*
 * Assembles one SCustomerHandler with what it needs, then fills its pool with a finished figure
 * per entry of PoolCharacters. Build first derives the spawn, home and despawn points from the
 * floor tiles, so the tiles must already have their positions. It then parses the animation once
 * and hands it to Figure for each character, which uses Icon for the sprites over the head and
 * Frames to cut the character's sheet. Bubbles, icons and the tip flight start hidden, and every
 * figure refers back to the one handler.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Animation;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Kitchen;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The object "Customers" of a bakery scene and its pool of figures, parked off the floor: each
/// figure with its looks, icon bubble, speech bubble and tip bubble. The small bakery's pool holds
/// the lesson customer (character 5).
/// </summary>
public static class CustomersBuilder
{
    /// <summary>Characters of each pool, by bakery type; the small bakery's first is the lesson customer.</summary>
    public static readonly int[][] PoolCharacters =
    [
        [5, 1, 3, 8, 14, 16],
        [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17],
    ];

    /// <summary>
    /// A sheet is one row of poses, so pose i starts at x = i * 128 and the eight names of
    /// SheetPoses span 1024 pixels. The delivery board cuts its standing figure with the same two
    /// sizes.
    /// </summary>
    public const int FrameWidth = 128, FrameHeight = 176;
    public const string AnimationFile = "sprites/customers/customer.anim";

    /// <summary>Figure height in tile widths.</summary>
    public const float FigureHeight = 1.05f;

    /// <summary>
    /// The bakery type picks the row of PoolCharacters as well as the walk grid and door cells, so
    /// it must be 0 or 1. The tiles must be in the order that WalkGrids.tileIndex counts.
    /// </summary>
    public static SCustomerHandler Build(GameEngine engine, Camera camera, Transform world, IsoWorld iso, IsoObject[] tiles,
        int bakeryType, ISellingBakery bakery, Canvas overlay)
    {
        var go = new GameObject(SCustomerHandler.ObjectName, world);
        SCustomerHandler handler = go.AddComponent<SCustomerHandler>();
        handler.bakeryType = bakeryType;
        // Only one of the two bakery fields is set; the other keeps its default, so readers have
        // to go by the bakery type.
        if (bakeryType == WalkGrids.Big) handler.bakery = bakery;
        else handler.smallBakery = bakery;
        handler.coinImage = SceneKit.UiSprite(engine, "icon_gold.png");
        handler.doorAudio = BakerySceneKit.Sound(go, engine, "audio/door.wav");

        int rows = WalkGrids.bakeryGrid()[bakeryType].Length;
        Vector3 Tile(int x, int y) => tiles[WalkGrids.tileIndex(x, y, rows)].Position;
        // Points off the floor: two cells beyond a door cell, the way its column leads out.
        Vector3 Outside(int x, int y, int dx, int dy) => Tile(x, y) + 2 * (Tile(x, y) - Tile(x + dx, y + dy));
        // In Outside, (dx, dy) leads from the door cell to its inner neighbour, and the point lies
        // two steps the other way. With the door tile at (4, 0) and the neighbour at (4, 1), it is
        // (4, 0) + 2 * (0, -1) = (4, -2). Both cells must exist among the tiles.
        int[] door = WalkGrids.startPosition(bakeryType), back = WalkGrids.backPosition(bakeryType);
        handler.spawnPosition = Point(go, "Spawn Position", Outside(door[0], door[1], 0, 1));
        handler.homePosition = Point(go, "Home Position", Outside(back[0], back[1], 0, 1));
        // The big bakery's exit runs along x: the step from cell (10, 9) to (11, 9) is repeated
        // twice past column 11. The small one's runs along y, from (4, 0) away from (4, 1).
        handler.despawnPosition = bakeryType == WalkGrids.Big
            ? Point(go, "Despawn Position", Outside(11, 9, -1, 0))
            : Point(go, "Despawn Position", Outside(4, 0, 0, 1));

        // A single picture on the overlay serves the whole pool. It takes no taps, so it cannot
        // block what lies beneath it in flight.
        RectTransform flight = SceneKit.Box("Tip Flight", overlay.Transform, Vector2.Zero, new Vector2(64, 64));
        handler.tipFlightImage = SceneKit.Picture(flight, null, Palette.Butter);
        handler.tipFlightImage.RaycastTarget = false;
        flight.GameObject.SetActive(false);

        float tile = iso.Projection.TileWidth;
        // Without the animation text the controller stays null, and the figures are still built,
        // only with no poses loaded.
        string? animation = engine.Assets.Text(AnimationFile);
        AnimatorController? controller = animation == null ? null : AnimatorController.Parse(animation);
        // Subtracting the projected origin leaves a pure offset from a cell's corner to its
        // centre, free of any shift the projection adds.
        Vector2 cellCentre = iso.Projection.IsoToWorld(new Vector3(0.5f, 0.5f, 0)) - iso.Projection.IsoToWorld(Vector3.Zero);
        int[] pool = PoolCharacters[bakeryType];
        handler.customers = new SCustomer[pool.Length];
        for (int k = 0; k < pool.Length; k++)
            handler.customers[k] = Figure(engine, camera, world, handler, k, pool[k], tile, cellCentre, controller);
        return handler;
    }

    /// <summary>
    /// A marker of zero size, so it takes up no cell; its place is an iso position, not a transform
    /// offset.
    /// </summary>
    private static IsoObject Point(GameObject parent, string name, Vector3 at)
    {
        IsoObject point = new GameObject(name, parent.Transform).AddComponent<IsoObject>();
        point.Size = Vector3.Zero;
        point.Position = at;
        return point;
    }

    /// <summary>
    /// The root holds the iso position, the logic and the sounds, while all that is seen hangs
    /// under the body child and moves with it. The index k only makes the name (0 gives "Customer
    /// 1"); the character picks the sheet.
    /// </summary>
    private static SCustomer Figure(GameEngine engine, Camera camera, Transform world, SCustomerHandler handler, int k, int character,
        float tileWidth, Vector2 cellCentre, AnimatorController? controller)
    {
        string name = "Customer " + (k + 1).ToString(CultureInfo.InvariantCulture);
        var go = new GameObject(name, world);
        IsoObject placed = go.AddComponent<IsoObject>();
        placed.Size = new Vector3(1, 1, 1);
        SCustomer customer = go.AddComponent<SCustomer>();
        customer.customerHandler = handler;
        customer.isoObject = placed;
        customer.customerType = character;

        var body = new GameObject(name + " Body", go.Transform);
        body.Transform.LocalPosition = new Vector3(cellCentre, 0);
        SpriteRenderer main = body.AddComponent<SpriteRenderer>();
        main.SortingOrder = 4;
        customer.mainSprite = main;
        Animator looks = body.AddComponent<Animator>();
        looks.Renderer = main;
        // Pixels per unit are chosen so that a frame comes out FigureHeight tiles tall: at a tile
        // width of 1, 176 / 1.05 is about 167.6, and 176 pixels then make 1.05 units.
        if (controller != null) looks.Load(controller, Frames(engine, character, FrameHeight / (FigureHeight * tileWidth)));
        customer.spritesheetAnim = looks;

        // The figure's height in world units, from which all that floats over the head is placed.
        // Sorting orders rise from body (4) to bubble (6) to the icon inside it (7).
        float top = FigureHeight * tileWidth;
        customer.bubbleSprite = Icon(engine, body.Transform, name + " Bubble", "bubble.png", new Vector2(0.55f, top + 0.15f), 6);
        customer.heartSprite = Icon(engine, body.Transform, name + " Heart", "icon_heart.png", new Vector2(0.55f, top + 0.2f), 7);
        customer.heartbrokenSprite = Icon(engine, body.Transform, name + " Heart Broken", "icon_heartbroken.png", new Vector2(0.55f, top + 0.2f), 7);
        customer.waitSprite = Icon(engine, body.Transform, name + " Wait", "icon_wait.png", new Vector2(0.55f, top + 0.2f), 7);
        customer.smileSprite = Icon(engine, body.Transform, name + " Smile", "icon_smile.png", new Vector2(0.55f, top + 0.2f), 7);
        customer.goldEffect = PlatesBuilder.Effect(body.Transform, name + " Coins", new Vector2(0, top * 0.8f),
            PlatesBuilder.Coins(engine.Assets.Sprite("sprites/ui/icon_gold.png", 320f, new Vector2(0.5f, 0.5f))));
        customer.getCoinAudio = BakerySceneKit.Sound(go, engine, "audio/coin.wav");
        customer.heartBrokenAudio = BakerySceneKit.Sound(go, engine, "audio/heartbroken.wav");
        customer.tipAudio = BakerySceneKit.Sound(go, engine, "audio/tip.wav");

        // The height is multiplied by 100 for the canvas and lifted by 40 more, so 1.05 becomes
        // 145.
        Canvas canvas = IsoTileCanvas.Create(name + " Canvas", body.Transform, camera, new Vector2(0, top * 100f + 40), new Vector2(260, 120));
        RectTransform speech = SceneKit.Box(name + " Speech", canvas.Transform, new Vector2(40, 20), new Vector2(240, 84));
        customer.speechBubble = SceneKit.Picture(speech, PlatesBuilder.Art(engine, "speech.png", 100f), Palette.Flour, Palette.Cocoa);
        customer.speechBubble.PreserveAspect = false;
        // The speech box (x -80 to 160) overlaps the tip box (x -108 to -32), so it must let taps
        // through to the tip button.
        customer.speechBubble.RaycastTarget = false;
        customer.speechText = SceneKit.Label(name + " Speech Text", speech, new Vector2(0, 6), new Vector2(216, 60), "", 20, Palette.Cocoa);
        speech.GameObject.SetActive(false);

        RectTransform tip = SceneKit.Box(name + " Tip", canvas.Transform, new Vector2(-70, 0), new Vector2(76, 84));
        customer.itemBubble = SceneKit.Picture(tip, PlatesBuilder.Art(engine, "tip_bubble.png"), Palette.Butter, Palette.Crust);
        tip.GameObject.AddComponent<Button>().OnClick.AddListener(customer.getItemBubble);
        customer.itemBubbleImage = SceneKit.Picture(SceneKit.Box(name + " Tip Picture", tip, new Vector2(0, 6), new Vector2(48, 48)), null, Palette.Butter);
        // The picture lies on the tip button and would otherwise take the taps meant for it.
        customer.itemBubbleImage.RaycastTarget = false;
        tip.GameObject.SetActive(false);

        // All figures share this one parking place until the handler sends them out.
        placed.Position = new Vector3(SCustomer.ParkedX, 0, 0);
        return customer;
    }

    private static SpriteRenderer Icon(GameEngine engine, Transform parent, string name, string art, Vector2 at, int order)
    {
        SpriteRenderer icon = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        icon.Sprite = PlatesBuilder.Art(engine, art, 200f, new Vector2(0.5f, 0.5f));
        icon.Transform.LocalPosition = new Vector3(at, 0);
        icon.SortingOrder = order;
        // Only the renderer is switched off; the object stays active, so enabling the renderer is
        // enough to show the icon.
        icon.Enabled = false;
        return icon;
    }

    /// <summary>A character's sheet cut into its poses, by the frame names of the customers' animation.</summary>
    private static Func<string, Sprite?> Frames(GameEngine engine, int character, float pixelsPerUnit)
    {
        // A missing sheet leaves the dictionary empty, and the returned lookup then gives null for
        // every name, as it does for a name outside SheetPoses.
        Sprite? sheet = engine.Assets.Sprite("sprites/customers/customer_" + character.ToString(CultureInfo.InvariantCulture) + ".png");
        var frames = new Dictionary<string, Sprite>();
        if (sheet != null)
            for (int i = 0; i < SheetPoses.Length; i++)
                frames[SheetPoses[i]] = new Sprite(sheet.Texture, new RectF(i * FrameWidth, 0, FrameWidth, FrameHeight), new Vector2(0.5f, 0.04f), pixelsPerUnit);
        return name => frames.GetValueOrDefault(name);
    }

    /// <summary>The poses side by side on a character's sheet.</summary>
    public static readonly string[] SheetPoses =
        ["front_walk_0", "front_walk_1", "back_walk_0", "back_walk_1", "front_idle", "back_idle", "happy", "heartbroken"];
}
