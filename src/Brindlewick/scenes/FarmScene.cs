/*
 * Assembles the farm in one pass and wires it to a single SFarmHandler. Build first makes the tile
 * camera, the iso world and two UI canvases, then creates the handler and fills in its cameras,
 * sprites and sounds. After that it passes the handler to the navigation, panel and helper
 * builders, which add their parts to it. Keep that order, so the builders get a handler whose
 * world, sounds and sprites are already set.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// "Farm": the field of plots seen from above at an angle, the place buttons down the left, the
/// crop info panel and the seed shop sliding in at the right, the helper with its tools at the
/// bottom right, and the auto-plant panel and the notice over a dim.
/// </summary>
public static class FarmScene
{
    public const string TileCameraName = "Farm Tile Camera";

    /// <summary>Where iso (0, 0) is drawn: tile [0][0]'s middle lands at canvas (3, 15) once the camera is raised by 0.5.</summary>
    public static readonly Vector2 IsoOrigin = new(0.03f, 0.15f);

    public static readonly Color Grass = Color.FromHex("#9CCB78");

    /// <summary>
    /// In rising order these are info 1.2, auto-plant 3, notice 3.2 and shop 3.5, so the notice
    /// ranks above the auto-plant panel and the shop above both.
    /// </summary>
    public const float InfoDepth = 1.2f, ShopDepth = 3.5f, AutoPlantDepth = 3f, NoticeDepth = 3.2f;

    /// <summary>
    /// The order is fixed: Build picks clips by index, with 0 for idle, 1 for watering, 2 for
    /// harvest and 3 for sowing. Reordering the list swaps the sounds without any error.
    /// </summary>
    public static readonly string[] EffectFiles = ["audio/farm_tap.wav", "audio/farm_water.wav", "audio/farm_harvest.wav", "audio/farm_sow.wav"];
    public const string WindowSound = "audio/farm_window.wav";

    public static void Build(GameEngine engine)
    {
        Camera camera = SceneKit.Camera(TileCameraName, CameraDepths.World, Grass);
        camera.GameObject.Tag = Camera.MainCameraTag;
        camera.OrthographicSize = 3.6f;
        CScrollController scroll = camera.GameObject.AddComponent<CScrollController>();
        scroll.camera = camera;
        camera.GameObject.AddComponent<CZoomController>().camera = camera;

        IsoWorld world = new GameObject("Farm Iso World").AddComponent<IsoWorld>();
        world.Camera = camera;
        world.Projection = new IsoProjection(IsoOrigin);
        Transform tiles = new GameObject("Farm Tiles", world.Transform).Transform;

        Camera uiCamera = SceneKit.Camera("Farm UI Camera", CameraDepths.SceneUI);
        Canvas ui = SceneKit.Canvas("Farm Canvas", uiCamera, takesInput: true);
        Canvas menus = SceneKit.Canvas("Farm Tile Menu Canvas", uiCamera, takesInput: true);
        // Both canvases share the UI camera, so this sorting order is what puts the tile menus in
        // front of the main farm canvas.
        menus.SortingOrder = 1;

        var farm = new GameObject(SFarmHandler.ObjectName).AddComponent<SFarmHandler>();
        farm.isoWorld = world;
        farm.tileGroup = tiles;
        farm.mainCamera = camera;
        farm.scrollController = scroll;
        farm.farmTileEmpty = FarmArt.Sprite(engine, "soil.png", FarmArt.SoilPivot);
        farm.farmTileLocked = FarmArt.Sprite(engine, "soil_locked.png", FarmArt.SoilPivot);
        farm.buttonAudio = SplashScene.ClickSource(farm.GameObject, engine);
        farm.farmTileAudio = farm.GameObject.AddComponent<AudioSource>();
        farm.idleClip = engine.Assets.Clip(EffectFiles[0]);
        farm.wateringClip = engine.Assets.Clip(EffectFiles[1]);
        farm.harvestClip = engine.Assets.Clip(EffectFiles[2]);
        farm.seedSowClip = engine.Assets.Clip(EffectFiles[3]);
        // Crop ids start at 1 but the array starts at 0, so the sprite for crop id 3 sits at index
        // 2.
        farm.carrotSprites = [.. Enumerable.Range(1, SFarmShop.RowCount).Select(id => engine.Assets.Sprite(FarmArt.CropIcon(id)))];

        FarmTileTemplate template = new(engine, camera, menus, farm);
        // Stores the method without calling it. The template already holds the camera, the menu
        // canvas and the handler for when the handler asks for a tile.
        farm.tileTemplate = template.Build;

        farm.navigation = NavigationBarBuilder.Build(engine, ui, SceneNames.Farm, place => Destination.press(farm, place));
        FarmPanels.BuildFlyOut(engine, ui, farm);
        FarmPanels.BuildInfoPanel(engine, farm);
        FarmPanels.BuildShop(engine, farm);
        FarmHelpers.BuildHelperMenu(engine, ui, farm);
        // One source serves both the auto-plant panel and the notice, apart from the button and
        // tile sources, so its clip doesn't replace theirs.
        AudioSource window = farm.GameObject.AddComponent<AudioSource>();
        window.Clip = engine.Assets.Clip(WindowSound);
        FarmHelpers.BuildAutoPlantPanel(engine, farm, window);
        FarmHelpers.BuildNotice(engine, farm, window);
    }
}
