/*
 * Gives the selling tests a small room to run in. The SellingBench constructor first writes the
 * save, then registers a scene that builds tiles, plates and customers, and finally loads it,
 * which fills Bakery and Customers. Customers call back into BenchBakery, which passes nearly
 * everything on to SellingPlates. Tests then move time with Step or Advance and read the outcome
 * from Data, and must dispose the bench to end its run.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.GameScenes;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Kitchen;

/// <summary>
/// A bakery room reduced to what sells: the run's controllers, a floor of tiles one iso unit
/// apart (cell (x, y) at iso (x, y)), the plates, food bar, quantity dialog and customers, and a
/// controller that serves them as a bakery does. The save is written before the room opens.
/// </summary>
internal sealed class SellingBench : IDisposable
{
    public const string Scene = "Selling Bench";

    /// <summary>
    /// The bakery type picks the floor and a matching save: level 2 with 18 plates for the big one,
    /// level 1 with 4 for the small one.
    /// </summary>
    public SellingBench(int bakeryType, Action<DPlayerData>? prepare = null, bool clockFollowsFrames = true)
    {
        Run = new GameRun();
        Run.Host.ClockFollowsFrames = clockFollowsFrames;
        Run.SaveBeforeLaunch(d =>
        {
            d.languageSelected = true;
            d.tutorialState = 100;
            d.bakeryLevel = bakeryType == WalkGrids.Big ? 2 : 1;
            d.ownedPlatesTotal = bakeryType == WalkGrids.Big ? 18 : 4;
            for (int i = 0; i < d.ownedPlatesTotal; i++) d.ownedPlates[i] = 1;
            // Runs after the defaults, so a test can overwrite any of them before the save is
            // written.
            prepare?.Invoke(d);
        });
        Run.Host.Engine.Scenes.Register(Scene, engine =>
        {
            ProcessWideObjects.Build(engine);
            var camera = SceneKit.Camera("Bench Camera", CameraDepths.World);
            camera.GameObject.Tag = Camera.MainCameraTag;
            IsoWorld world = new GameObject("Floor").AddComponent<IsoWorld>();
            int size = WalkGrids.bakeryGrid()[bakeryType].Length;
            var tiles = new IsoObject[size * size];
            for (int x = 0; x < size; x++)
                for (int y = 0; y < size; y++)
                {
                    IsoObject tile = new GameObject($"Tile {x},{y}", world.Transform).AddComponent<IsoObject>();
                    tile.Position = new Vector3(x, y, 0);
                    // The flat array must be filled through tileIndex, because users of the tiles
                    // look a cell up by the same formula.
                    tiles[WalkGrids.tileIndex(x, y, size)] = tile;
                }
            Canvas overlay = SceneKit.Canvas("Bench Overlay", SceneKit.Camera("Bench UI Camera", CameraDepths.SceneUI), takesInput: true);
            Bakery = new GameObject("Bench Bakery").AddComponent<BenchBakery>();
            Bakery.isoTiles = tiles;
            // Has to be set before BenchBakery.Start and Update run, as both use it, and before
            // the customers are built with it in the next statement.
            Bakery.selling = new SellingPlates(Bakery, bakeryType == WalkGrids.Big, bakeryType == WalkGrids.Big ? 18 : 4);
            Customers = SellingSceneParts.Build(engine, Bakery.selling, Bakery, camera, world, tiles, overlay);
        });
        Run.Host.LoadScene(Scene);
    }

    public GameRun Run { get; }
    public BenchBakery Bakery { get; private set; } = null!;
    public SCustomerHandler Customers { get; private set; } = null!;
    public SellingPlates Plates => Bakery.selling;
    /// <summary>
    /// Read through the shared handler at each call, so it gives the live data and not the saved
    /// record.
    /// </summary>
    public DPlayerData Data => CPlayerDataHandler.instance.data;

    public void Step(int frames = 1) => Run.Host.Step(frames);

    public void Advance(double seconds) => Run.Host.Advance(seconds);

    public void Dispose() => Run.Dispose();
}

/// <summary>A bakery controller with only its plates: what customers call back.</summary>
internal sealed class BenchBakery : Component, ISellingBakery
{
    public SellingPlates selling = null!;
    public IsoObject[] isoTiles { get; set; } = [];
    public int chosenPlate => selling.chosenPlate;
    public AudioSource? buttonAudio => null;
    public RectTransform? pantryRect => null;
    /// <summary>
    /// Counts the calls of refreshVisitTime, so a test can tell how often a visit was stamped
    /// through the bakery.
    /// </summary>
    public int visitStamps;

    public int countFoodPrice(int foodID, int quantity) => FoodPrice.countFoodPrice(foodID, quantity);
    public void refreshPlates() => selling.refreshPlates();
    public void refreshDescBox(int index) => selling.refreshDescBox(index);
    public void refreshFoodPlacement(int foodId, bool refreshContainerRect) => selling.refreshFoodPlacement(foodId, refreshContainerRect);
    public void hideDescBox(int plate) => selling.hideDescBox(plate);

    /// <summary>
    /// The stamp is the start of the next time away, so it is saved at once; time counted from an
    /// older saved stamp would include hours already spent here.
    /// </summary>
    public void refreshVisitTime()
    {
        visitStamps++;
        CPlayerDataHandler.instance.data.lastBakeryVisit = GameObject.Engine.Platform.Clock.Now;
        CPlayerDataHandler.instance.Save();
    }

    protected override void Awake() => SceneChange.lighten(this);

    protected override void Start()
    {
        selling.refreshPlates();
        selling.refreshFoodPlacement(-1, true);
    }

    /// <summary>
    /// Plate holding is timed by frames, so selling needs the frame time passed on here.
    /// </summary>
    protected override void Update() => selling.holdFrame(Time.deltaTime);
}
