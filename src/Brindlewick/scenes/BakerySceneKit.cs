/*
 * Puts together the objects that a bakery scene needs before its own extras are added. Build must
 * run first: it creates the cameras, iso world, controller, interface and kitchen, links them to
 * each other and returns them as a BakeryRoom. Appliance is then called once per utensil with that
 * room, and files its results in the kitchen's arrays under the type less one. RightEdgeButton and
 * Sound are small helpers that Build uses too, and BuildFlyPool fills three matching arrays on the
 * kitchen. The methods keep no state here; everything lives on the room, controller and kitchen.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Kitchen;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The parts both bakery scenes are built of: the room camera and its iso world, the controller,
/// the interface with the navigation column and the shop button, the kitchen with its panel,
/// the missing-items popup, the appliances with their ready bubbles, and the pool of pictures
/// that fly to the pantry.
/// </summary>
public static class BakerySceneKit
{
    public const float FlyDepth = 1.45f;
    /// <summary>
    /// FlyPool is the length of three parallel arrays on the kitchen. BubbleMarkers is tied to the
    /// spacing in Appliance, which centres exactly two markers.
    /// </summary>
    public const int FlyPool = 4, BubbleMarkers = 2;
    /// <summary>
    /// Measured from the appliance's foot, so the bubble's middle is 0.93 above the middle of a
    /// picture one unit high.
    /// </summary>
    public const float BubbleHeight = 1.43f;
    /// <summary>
    /// World units. Half the height leads from the picture's centre down to its foot and back up
    /// again, so both steps must use this same value.
    /// </summary>
    public static readonly Vector2 ApplianceSize = new(1f, 1f);
    public const string QueueSound = "audio/kitchen_queue.wav", EquipmentSound = "audio/equip.wav";

    /// <summary>Builds what both rooms share around a controller of type <typeparamref name="T"/> on an object named <paramref name="objectName"/>.</summary>
    public static BakeryRoom Build<T>(GameEngine engine, string objectName, bool small, string roomArt, Vector2 roomSize, Vector2 cameraAt,
        int roomArtOrder = -100) where T : SBakeryBase, new()
    {
        Camera camera = SceneKit.Camera("Main Camera", CameraDepths.World, Palette.Cream);
        camera.GameObject.Tag = Camera.MainCameraTag;
        camera.OrthographicSize = 3.6f;
        camera.Transform.Position = new Vector3(cameraAt, 0);
        // The player pans and pinches inside the room's picture, which is centred on the opening view.
        CScrollController scroll = camera.GameObject.AddComponent<CScrollController>();
        scroll.camera = camera;
        // The picture is centred on the opening view, so it reaches less far from world zero on
        // one side. For the big room, 20.8 wide and opened at x 0.35, it spans -10.05 to 10.75,
        // and 10.4 - 0.35 = 10.05 is the distance to the nearer edge.
        scroll.maxCameraRight = roomSize.X / 2 - Math.Abs(cameraAt.X);
        scroll.maxCameraTop = roomSize.Y / 2 - Math.Abs(cameraAt.Y);
        CZoomController zoom = camera.GameObject.AddComponent<CZoomController>();
        zoom.camera = camera;
        zoom.cScrollController = scroll;
        zoom.keepViewInsideArea = true;
        UtensilPictures.fill(engine);
        var room = new GameObject("Room");
        IsoWorld iso = room.AddComponent<IsoWorld>();
        iso.Camera = camera;
        BakeryArt.WorldSprite(engine, "Room Background", room.Transform, cameraAt, roomArt, roomSize, Palette.Cream, roomArtOrder);

        // The controller is created before its references are filled: the engine wakes objects once the scene's whole tree exists.
        T controller = new GameObject(objectName).AddComponent<T>();
        // The click source and the two sounds below sit on the controller's object as separate
        // sources, each with its own clip.
        controller.buttonAudio = SplashScene.ClickSource(controller.GameObject, engine);
        controller.foodPlacementAudio = Sound(controller.GameObject, engine, QueueSound);
        controller.equipmentAudio = Sound(controller.GameObject, engine, EquipmentSound);

        Camera uiCamera = SceneKit.Camera("Bakery UI Camera", CameraDepths.SceneUI);
        Canvas ui = SceneKit.Canvas("Bakery Canvas", uiCamera, takesInput: true);
        NavigationBar bar = NavigationBarBuilder.Build(engine, ui, small ? SceneNames.SmallBakery : SceneNames.Bakery, place => Destination.press(controller, place));
        controller.navigation = bar;
        // A place without a button on the bar leaves its field null, and pantryRect with it, so
        // code that uses these fields has to allow for null; the selling floor skips the null
        // ones.
        controller.homeButton = bar.button(SceneNames.Home)?.GameObject;
        controller.farmButton = bar.button(SceneNames.Farm)?.GameObject;
        controller.marketButton = bar.button(SceneNames.Market)?.GameObject;
        controller.bakeryButton = bar.button(SceneNames.Bakery)?.GameObject;
        controller.pantryButton = bar.button(SceneNames.Pantry)?.GameObject;
        controller.pantryRect = controller.pantryButton?.RectTransform;
        // The bar's buttons carry the same tag as those made by RightEdgeButton, so a lookup by
        // the kitchen's tag treats both kinds alike.
        foreach (Button b in bar.buttons) b.GameObject.Tag = SKitchen.UIButtonsTag;

        Button shop = RightEdgeButton(engine, ui, "Shop Button", new Vector2(-64, -290), new Vector2(86, 110), "shop_button.png", controller.shopPressed,
            out Text shopLabel);
        controller.shopButton = shop.GameObject;
        controller.shopButtonRealText = shopLabel;

        var kitchenObject = new GameObject("Kitchen");
        SKitchen kitchen = kitchenObject.AddComponent<SKitchen>();
        // The same numbers as WalkGrids.Small and WalkGrids.Big. This follows the small flag,
        // while the two checks below follow the controller's real type, so a caller must pass a
        // flag that fits T.
        kitchen.bakeryType = small ? 0 : 1;
        kitchen.isoWorld = iso;
        kitchen.scrollController = scroll;
        kitchen.zoomController = zoom;
        if (controller is SBakery big) kitchen.bakery = big;
        if (controller is SSmallBakery little) kitchen.smallBakery = little;
        controller.kitchen = kitchen;
        KitchenPanelBuilder.Build(engine, kitchen);
        SBakeryRequirement popup = RequirementPopupBuilder.Build(engine);
        // Kitchen and controller share one popup, so a change made through either is seen by both.
        kitchen.requirementDialog = popup;
        controller.requirementDialog = popup;
        // The kitchen's arrays of flying pictures are null or unfilled by this builder until this
        // call, which is why it comes before the room is returned.
        BuildFlyPool(engine, kitchen);

        return new BakeryRoom
        {
            engine = engine, controller = controller, small = small, camera = camera, isoWorld = iso, roomRoot = room.Transform, ui = ui, kitchen = kitchen,
        };
    }

    /// <summary>
    /// Adds a new source on every call, even when the owner already has one, and only sets its
    /// clip; playing it is left to the caller.
    /// </summary>
    public static AudioSource Sound(GameObject owner, GameEngine engine, string clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = engine.Assets.Clip(clip);
        return source;
    }

    /// <summary>A button placed from the canvas's right edge.</summary>
    public static Button RightEdgeButton(GameEngine engine, Canvas ui, string name, Vector2 fromRightEdge, Vector2 size, string art, Action onClick, out Text label)
    {
        Button button = SceneKit.Button(name, ui.Transform, Vector2.Zero, size, BakeryArt.Sprite(engine, art), Palette.Caramel, onClick, out label);
        RectTransform rt = button.RectTransform;
        // Both anchors go to the middle of the right edge, so the position set next is an offset
        // from there: (-64, -290) is 64 units in from the edge and 290 below the middle, whatever
        // the canvas's width.
        rt.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        rt.AnchoredPosition = fromRightEdge;
        button.GameObject.Tag = SKitchen.UIButtonsTag;
        // Puts the label near the button's foot: a button 110 high gets -55 + 16 = -39, one 90
        // high gets -29. The label is 10 wider than the button.
        label.RectTransform.AnchoredPosition = new Vector2(0, -size.Y / 2 + 16);
        label.RectTransform.SizeDelta = new Vector2(size.X + 10, 24);
        label.FontSize = 22;
        return button;
    }

    /// <summary>
    /// An appliance standing in the room with its centre drawn at <paramref name="canvasPoint"/> of the
    /// interface (as the scene opens): its picture, its tap box on the iso floor and its ready bubble.
    /// </summary>
    public static SKitchenAppliances Appliance(BakeryRoom room, int type, Vector2 canvasPoint, bool level3)
    {
        GameEngine engine = room.engine;
        SKitchen kitchen = room.kitchen;
        string n = type.ToString(CultureInfo.InvariantCulture);
        var obj = new GameObject("Appliance " + n, room.roomRoot) { Tag = SKitchen.AppliancesTag };
        Vector2 centre = room.worldAt(canvasPoint);
        // The canvas point names the picture's centre, but an iso object is placed by where it
        // stands, so half the height is taken off first.
        Vector2 foot = centre - new Vector2(0, ApplianceSize.Y / 2);
        IsoObject placed = obj.AddComponent<IsoObject>();
        placed.Size = new Vector3(0.5f, 0.5f, 1f);
        IsoBoxCollider box = obj.AddComponent<IsoBoxCollider>();
        // The tap box has the object's 0.5 by 0.5 footprint, shifted back by half of it on both
        // floor axes, and is 0.1 taller than the object.
        box.Size = new Vector3(0.5f, 0.5f, 1.1f);
        box.Offset = new Vector3(-0.25f, -0.25f, 0);
        placed.Position = room.isoWorld.Projection.WorldToIso(foot);

        // Raised by half its height from the foot, the picture lands on the requested centre. Its
        // order of 1 starts a stack: bubble 2, food 3, markers 4.
        SpriteRenderer picture = BakeryArt.WorldSpriteAt(engine, "Appliance Picture", obj.Transform, new Vector2(0, ApplianceSize.Y / 2),
            BakeryArt.ApplianceFile(type, level3), ApplianceSize, Palette.Crust, 1);
        // Types count from 1 and the arrays from 0, so type 8 fills place 7; a type of 0 would
        // fall outside the array.
        kitchen.applianceSprite[type - 1] = picture;
        // Keeps the resting picture beside the renderer, so it is still known after the renderer
        // has shown something else.
        kitchen.defaultSprite[type - 1] = picture.Sprite;
        // Frames are added to the list that the kitchen returns for this type. A frame with no
        // sprite is passed over, so the list can be shorter than CookingFrames and the later
        // frames move up.
        List<Sprite?> frames = kitchen.animationOf(type);
        for (int f = 0; f < BakeryArt.CookingFrames; f++)
            if (engine.Assets.Sprite(BakeryArt.CookingFrameFile(type, f, level3)) is Sprite s) frames.Add(s);

        SKitchenAppliances appliance = obj.AddComponent<SKitchenAppliances>();
        appliance.itemType = type;
        appliance.kitchen = kitchen;
        appliance.scrollController = kitchen.scrollController;
        var bubble = new GameObject("Ready Bubble", obj.Transform);
        // It bobs 0.3 above this, so in the small room the first appliance's bubble centres where the tutorial points.
        bubble.Transform.LocalPosition = new Vector3(0.04f, BubbleHeight, 0);
        // The panel is the bubble's transform; the background, food and markers are its children,
        // so moving it moves them all.
        appliance.notificationPanel = bubble.Transform;
        appliance.notificationBubbleImage = BakeryArt.WorldSprite(engine, "Bubble", bubble.Transform, Vector2.Zero, "bubble.png", new Vector2(0.85f, 1f), Palette.Flour, 2);
        var food = new GameObject("Bubble Food", bubble.Transform);
        food.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        appliance.foodReadyImage = food.AddComponent<SpriteRenderer>();
        appliance.foodReadyImage.DrawSize = new Vector2(0.56f, 0.56f);
        appliance.foodReadyImage.SortingOrder = 3;
        appliance.notificationQueueImage = new SpriteRenderer[BubbleMarkers];
        // The two markers stand at x -0.12 and 0.12, evenly about the bubble's middle.
        for (int m = 0; m < BubbleMarkers; m++)
            appliance.notificationQueueImage[m] = BakeryArt.WorldSprite(engine, "Bubble Marker", bubble.Transform, new Vector2(-0.12f + 0.24f * m, -0.32f),
                "bubble_marker.png", new Vector2(0.14f, 0.14f), Palette.Strawberry, 4);
        // DecorationRoomBuilder.useAppliancesAsUtensils reads this array and passes over null
        // places, so appliances must be made before it runs or they are left out.
        kitchen.appliances[type - 1] = appliance;
        return appliance;
    }

    private static void BuildFlyPool(GameEngine engine, SKitchen kitchen)
    {
        Camera camera = SceneKit.Camera("Kitchen Fly Camera", FlyDepth);
        Canvas canvas = SceneKit.Canvas("Kitchen Fly Canvas", camera, takesInput: false);
        kitchen.takenFoodImage = new Image[FlyPool];
        kitchen.takenFoodQtyText = new Text[FlyPool];
        kitchen.takenFoodQtyShadowText = new Text[FlyPool];
        for (int i = 0; i < FlyPool; i++)
        {
            RectTransform box = SceneKit.Box("Taken Food " + i.ToString(CultureInfo.InvariantCulture), canvas.Transform, new Vector2(0, 86), new Vector2(64, 64));
            Image image = box.GameObject.AddComponent<Image>();
            // The picture only decorates, so it is kept from catching taps meant for what lies
            // below.
            image.RaycastTarget = false;
            image.Enabled = false;
            kitchen.takenFoodImage[i] = image;
            // The shadow repeats the quantity's size and font 2 units further right and 2 lower,
            // so the two must be given the same text to match.
            kitchen.takenFoodQtyShadowText[i] = SceneKit.Label("Taken Food Shadow", box, new Vector2(26, -22), new Vector2(60, 26), "", 24, Palette.Cocoa);
            kitchen.takenFoodQtyText[i] = SceneKit.Label("Taken Food Quantity", box, new Vector2(24, -20), new Vector2(60, 26), "", 24, Palette.Flour);
            // Disabling the image does not cover the labels, which are components of their own; an
            // entry therefore has three parts to switch on and off together.
            kitchen.takenFoodQtyShadowText[i].Enabled = kitchen.takenFoodQtyText[i].Enabled = false;
        }
    }
}
