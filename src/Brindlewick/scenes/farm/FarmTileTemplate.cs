/*
 * Assembles a farm plot as a tree of objects around one SFarmTile. The constructor loads the
 * sprites once, and each call to Build hands the same sprites and lists to a new tile, then adds
 * the world pictures, the canvas standing on the plot and the boost menu. The menu is placed on
 * the shared menu canvas, not under the plot, so tile.menu is what ties it to its plot. The
 * movable parts start hidden, some by a disabled renderer and others by an inactive object, and
 * SFarmTile holds the references to show them.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Engine.World.Particles;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The object the farm copies for every plot: the soil, its highlight, the crop, the watering can
/// and the effects in the world; the water bubble and the growing bar standing on the plot; and
/// the plot's boost menu, shown in one fixed row on the screen.
/// </summary>
public sealed class FarmTileTemplate
{
    /// <summary>The boost buttons' row: double growth, instant growth, remove.</summary>
    public static readonly Vector2[] MenuButtons = [new(-182, 44), new(-110, 44), new(-38, 44)];
    /// <summary>
    /// The buttons' centres are 72 apart, so a width of 66 leaves a gap of 6.
    /// </summary>
    public static readonly Vector2 MenuButtonSize = new(66, 66);
    /// <summary>
    /// The bar takes the water bubble's own spot, so moving BubbleLow moves both, and the two
    /// should not be shown at once.
    /// </summary>
    public static readonly Vector2 GrowingBarAt = SFarmTile.BubbleLow, DoubledMarkAt = new(-40, 90);

    private readonly GameEngine engine;
    private readonly Camera camera;
    private readonly Canvas menuCanvas;
    private readonly SFarmHandler farm;
    /// <summary>
    /// One sowing animation serves every crop, while the four later stages below hold one entry per
    /// crop.
    /// </summary>
    private readonly List<Sprite> sow;
    private readonly List<PlantSprite> halfGrow, half, ripeGrow, ripe;
    /// <summary>
    /// Each of these may be null when no sprite was found, and the pictures built from them must
    /// cope with that.
    /// </summary>
    private readonly Sprite? blink, can, drop, sparkle, bubble, water, doubled, doubleIcon, instantIcon, discardIcon;
    /// <summary>
    /// Only numbers the object names: the first plot is "Farm Tile 0" and its menu "Farm Tile 0
    /// Menu".
    /// </summary>
    private int count;

    public FarmTileTemplate(GameEngine engine, Camera camera, Canvas menuCanvas, SFarmHandler farm)
    {
        this.engine = engine;
        this.camera = camera;
        this.menuCanvas = menuCanvas;
        this.farm = farm;
        // Frames leaves out pictures that fail to load, so this list can be shorter than
        // SowFrames; whoever plays it should go by its Count.
        sow = FarmArt.Frames(engine, i => string.Create(CultureInfo.InvariantCulture, $"sow_{i}.png"), FarmArt.SowFrames, FarmArt.PlantPivot);
        halfGrow = Stage("half_grow", FarmArt.HalfGrowFrames);
        half = Stage("half", FarmArt.HalfFrames);
        ripeGrow = Stage("ripe_grow", FarmArt.RipeGrowFrames);
        ripe = Stage("ripe", FarmArt.RipeFrames);
        blink = FarmArt.Sprite(engine, "blink.png", FarmArt.SoilPivot);
        // The pivot pins the can by a point 70% across and 30% up its picture, so its position
        // below refers to that point, not to its middle.
        can = FarmArt.Sprite(engine, "watering_can.png", new Vector2(0.7f, 0.3f));
        drop = FarmArt.Sprite(engine, "drop.png");
        sparkle = FarmArt.Sprite(engine, "sparkle.png");
        bubble = FarmArt.Sprite(engine, "bubble.png");
        water = FarmArt.Sprite(engine, "water_icon.png");
        doubled = FarmArt.Sprite(engine, "doubled.png");
        doubleIcon = FarmArt.Sprite(engine, "menu_double.png");
        instantIcon = FarmArt.Sprite(engine, "menu_instant.png");
        discardIcon = FarmArt.Sprite(engine, "menu_discard.png");
    }

    /// <summary>
    /// Builds one entry per crop for ids 1 to RowCount, so crop id sits at index id - 1. Crop 2 of
    /// "half" is at index 1 and its first frame is crop_2_half_0.png. Ids match those the seed shop
    /// passes to plantCarrots.
    /// </summary>
    private List<PlantSprite> Stage(string stage, int frames) =>
        [.. Enumerable.Range(1, SFarmShop.RowCount).Select(id => new PlantSprite
        {
            sprite = FarmArt.Frames(engine, i => FarmArt.CropFrame(id, stage, i), frames, FarmArt.PlantPivot),
        })];

    /// <summary>
    /// Returns the finished root with its SFarmTile wired up. A null parent is accepted and passed
    /// on to the new object.
    /// </summary>
    public GameObject Build(Transform? parent)
    {
        string name = "Farm Tile " + (count++).ToString(CultureInfo.InvariantCulture);
        var root = new GameObject(engine, name, parent);
        root.AddComponent<IsoObject>();
        root.AddComponent<IsoBoxCollider>();
        root.AddComponent<SpriteRenderer>();
        // Added after the iso object, the collider and the soil's renderer, so those are already
        // on the root when the tile component arrives. The soil's renderer gets no sprite here.
        SFarmTile tile = root.AddComponent<SFarmTile>();
        // Every tile receives the same lists, so treat them as read-only: a change made through
        // one plot would show on the others.
        tile.seedSow = sow;
        tile.halfReadyGrowingPlantSprite = halfGrow;
        tile.halfReadyPlantSprite = half;
        tile.readyGrowingPlantSprite = ripeGrow;
        tile.readyPlantSprite = ripe;
        tile.waterSprite = water;

        // The last argument is the draw order on the plot: highlight 1, crop 3, sparkle 5, can 7
        // and water 8. The gaps leave room for something in between.
        tile.blinkImage = Renderer(root.Transform, "Blink", Vector2.Zero, blink, 1);
        tile.blinkAnim = tile.blinkImage.GameObject.AddComponent<SBlinkAnimation>();
        tile.blinkAnim.target = tile.blinkImage;
        // Called once the image, the animation and its target are all in place, as blinkOff is a
        // method of the tile that holds them.
        tile.blinkOff();
        tile.growingPlantSprite = Renderer(root.Transform, "Crop", new Vector2(0, 0.5f), null, 3);
        // The renderer is switched off, not the object, so showing the crop takes Enabled together
        // with a sprite.
        tile.growingPlantSprite.Enabled = false;
        tile.particle = Effect(root.Transform, "Sparkle", new Vector2(0, 1.1f), ParticleSettings.Sparkle(sparkle), 5);
        tile.waterCanSprite = Renderer(root.Transform, "Watering Can", new Vector2(0.5f, 1.1f), can, 7);
        tile.waterCanSprite.Enabled = false;
        // Starts 0.45 to the left of the can's pinned point and draws one step above it, so the
        // drops are not hidden by the can.
        tile.waterParticle = Effect(root.Transform, "Water", new Vector2(0.05f, 1.05f), ParticleSettings.Water(drop), 8);

        BuildStandingUI(root.Transform, tile);
        BuildMenu(name, tile);
        return root;
    }

    /// <summary>
    /// Takes the engine from the parent, so it can stay static. The position is local, so the
    /// picture follows its plot.
    /// </summary>
    private static SpriteRenderer Renderer(Transform parent, string name, Vector2 at, Sprite? sprite, int order)
    {
        SpriteRenderer r = new GameObject(parent.GameObject.Engine, name, parent).AddComponent<SpriteRenderer>();
        r.Transform.LocalPosition = new Vector3(at, 0);
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    private static ParticleEffect Effect(Transform parent, string name, Vector2 at, ParticleSettings settings, int order)
    {
        ParticleEffect e = new GameObject(parent.GameObject.Engine, name, parent).AddComponent<ParticleEffect>();
        e.Transform.LocalPosition = new Vector3(at, 0);
        e.Settings = settings;
        e.SortingOrder = order;
        return e;
    }

    /// <summary>The bubble asking for water and the growing bar, on the plot in the world.</summary>
    private void BuildStandingUI(Transform root, SFarmTile tile)
    {
        // The canvas hangs under the plot's root and uses the world camera, so the bubble, the bar
        // and the mark travel with the plot.
        Canvas canvas = IsoTileCanvas.Create("Farm Tile UI", root, camera, new Vector2(0, 10), new Vector2(200, 200));
        RectTransform bubbleBox = SceneKit.Box("Water Bubble", canvas.Transform, SFarmTile.BubbleLow, new Vector2(76, 76));
        tile.notificationBubbleImage = SceneKit.Picture(bubbleBox, bubble, Palette.Flour, Palette.Sky);
        bubbleBox.GameObject.AddComponent<Button>().OnClick.AddListener(tile.notificationButtonPressed);
        tile.notificationImage = SceneKit.Picture(SceneKit.Box("Water Icon", bubbleBox, new Vector2(0, 4), new Vector2(44, 44)), water, Palette.Sky);
        // The icon covers the middle of the bubble, so it must pass clicks on to the bubble's
        // button.
        tile.notificationImage.RaycastTarget = false;
        bubbleBox.GameObject.SetActive(false);

        // Above the crop, where the water bubble stands while the crop waits: canvases draw over the world, so a bar
        // lower down would lie over the crops of the plots in front.
        RectTransform bar = SceneKit.Box("Growing Bar", canvas.Transform, GrowingBarAt, new Vector2(124, 30));
        // The bar's own image is a clear holder for the back, the fill and the time text. Its
        // object is what gets switched, so all three appear and vanish together.
        tile.timeBarImage = bar.GameObject.AddComponent<Image>();
        tile.timeBarImage.Color = Color.Clear;
        tile.timeBarImage.RaycastTarget = false;
        Image back = SceneKit.Box("Growing Bar Back", bar, Vector2.Zero, new Vector2(124, 26)).GameObject.AddComponent<Image>();
        SceneKit.Rounded(back, Palette.Cocoa with { A = 200 }, Palette.Cocoa);
        back.RaycastTarget = false;
        tile.timeBarBgImage = back;
        // The bar's left edge is at -62, so the fill starts 4 inside it.
        RectTransform fillBox = SceneKit.Box("Growing Bar Fill", bar, new Vector2(-58, 0), new Vector2(tile.growingBarMaxWidth, 18));
        // With the pivot on the left edge, changing the width moves just the right end, so the bar
        // grows from left to right.
        fillBox.Pivot = new Vector2(0, 0.5f);
        Image fill = fillBox.GameObject.AddComponent<Image>();
        fill.Color = Palette.Mint;
        fill.CornerRadius = 6;
        fill.RaycastTarget = false;
        tile.timeBarFgImage = fill;
        tile.timeText = SceneKit.Label("Growing Time", bar, Vector2.Zero, new Vector2(116, 20), "", 16, Palette.Flour);
        tile.timeText.Outline = new TextOutline(Palette.Cocoa, 1.5f);
        bar.GameObject.SetActive(false);

        // On the lower leaves of the plot's own crop: the crops in front rise over the soil, so a mark there reads as theirs.
        RectTransform mark = SceneKit.Box("Doubled Mark", canvas.Transform, DoubledMarkAt, new Vector2(36, 36));
        tile.doubleGrowthSymbolImage = SceneKit.Picture(mark, doubled, Palette.Butter);
        tile.doubleGrowthSymbolImage.RaycastTarget = false;
        // This mark is hidden by Enabled, whereas the bubble and the bar are hidden by SetActive;
        // code that shows them must use the matching switch.
        tile.doubleGrowthSymbolImage.Enabled = false;
    }

    private void BuildMenu(string name, SFarmTile tile)
    {
        // Every plot's menu sits at the same point of the shared canvas, so two open menus would
        // lie on top of each other. The small box is just an origin for the offsets in
        // MenuButtons.
        RectTransform menu = SceneKit.Box(name + " Menu", menuCanvas.Transform, Vector2.Zero, new Vector2(10, 10));
        tile.menu = menu.GameObject;
        (string label, Sprite? icon, Action press, Color fallback)[] buttons =
        [
            ("Double Growth", doubleIcon, tile.doubleGrowthPrompt, Palette.Butter),
            ("Instant Growth", instantIcon, tile.instantGrowthPrompt, Palette.Strawberry),
            ("Remove Crop", discardIcon, tile.discardPlantPrompt, Palette.Berry),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            RectTransform box = SceneKit.Box(buttons[i].label + " Button", menu, MenuButtons[i], MenuButtonSize);
            Image image = SceneKit.Picture(box, buttons[i].icon, buttons[i].fallback);
            Button button = box.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(buttons[i].press);
            // Only the first entry, double growth, has its image and button stored on the tile.
            // Reordering the list would store the wrong button.
            if (i != 0) continue;
            tile.doubleGrowthImage = image;
            tile.doubleGrowthButton = button;
        }
        menu.GameObject.SetActive(false);
    }
}
