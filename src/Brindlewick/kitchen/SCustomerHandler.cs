using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Kitchen;

/// <summary>
/// The customers of a bakery scene: the pool of figures, the walk grids and cells, who comes in
/// and when (by the plates holding food), the customers already inside when the scene opens, and
/// the sales estimated while the player was away, offered in the OK box and paid on OK.
/// </summary>
public sealed class SCustomerHandler : Component
{
    public const string ObjectName = "Customers";
    public const string WelcomeBackTitleKey = "brindlewick.bakery.130", WelcomeBackTextKey = "brindlewick.bakery.131";
    public const float FirstTryDelay = 1f;
    public const int OfflineDialogDepth = 2;

    // Filled by the scene.
    public int bakeryType;
    public ISellingBakery? bakery;
    public ISellingBakery? smallBakery;
    public SCustomer[] customers = [];
    public IsoObject spawnPosition = null!, despawnPosition = null!, homePosition = null!;
    public Sprite? coinImage;
    public AudioSource? doorAudio;
    public Image? tipFlightImage;

    // Built when created.
    public int[][][] bakeryGrid = [];
    public int[][][] plates = [];
    public int[][] decorations = [];
    public int[] decorationTypes = [];
    public bool[] decorationsOccupied = [];
    public int[] smallBakeryDespawn = [];

    // Set when the scene starts.
    public int[] startPosition = [], cashierPosition = [], backPosition = [];

    public int waitTime;
    public bool isDialogOn;
    public bool reachDoor, tutorialContinue, tutorialDone;

    private bool paused;
    private Routine? dialogShowing;

    private static DPlayerData data => CPlayerDataHandler.instance.data;
    private static GameEngine engine => GameEngine.Current;

    public ISellingBakery sellingBakery =>
        (bakeryType == WalkGrids.Big ? bakery : smallBakery) ?? throw new InvalidOperationException("The customers have no bakery to serve.");

    protected override void Awake()
    {
        bakeryGrid = WalkGrids.bakeryGrid();
        plates = WalkGrids.plates();
        decorations = WalkGrids.decorations();
        decorationTypes = WalkGrids.decorationTypes();
        decorationsOccupied = new bool[decorations.Length];
        smallBakeryDespawn = WalkGrids.smallBakeryDespawn();
    }

    protected override void Start()
    {
        startPosition = WalkGrids.startPosition(bakeryType);
        cashierPosition = WalkGrids.cashierPosition(bakeryType);
        backPosition = WalkGrids.backPosition(bakeryType);
        if (TutorialPhase.isFinished(data.tutorialState)) startupCustomers();
    }

    protected override void Update()
    {
        // The offline box closed without its OK (the bakery closed it on a pause, or another
        // message took the shared box): the gold is still waiting, so offer it again.
        if (paused || !isDialogOn || data.offlineEarnings <= 0) return;
        SDialogBox? ok = SDialog.instance?.okDialog;
        if (ok != null && !ok.dialogOpen && !(dialogShowing?.IsRunning ?? false)) showOfflineBox(ok, data.offlineEarnings);
    }

    public void startupCustomers()
    {
        if (data.lastBakeryVisit != DateTime.MinValue) StartRoutine(startUpOfflineCheck());
        StartRoutine(generateStartingCustomers());
        StartRoutine(runBakery());
    }

    // ---- Spawning

    public IEnumerator<object?> runBakery()
    {
        yield return new WaitForSeconds(FirstTryDelay);
        while (true)
        {
            yield return addCustomer(null);
            yield return new WaitForSeconds(waitTime);
        }
    }

    /// <summary>
    /// One spawn try. The figure and its plates are chosen and marked at once, so another try in
    /// the same frame (the spawn loop, the starting customers, the tutorial) cannot take them too;
    /// the visit starts a frame later.
    /// </summary>
    public IEnumerator<object?> addCustomer(int[]? startPos)
    {
        var pool = new List<SpawnFigure>(customers.Length);
        foreach (SCustomer c in customers) pool.Add(new SpawnFigure(c.isActive, c.plateBought, c.customerType));
        SpawnPlan plan = SpawnRules.plan(pool, data.placedFood, data.ownedPlatesTotal, plates[bakeryType].Length,
            data.tutorialState, startPos != null, engine.Platform.Random, out DMasterPlates row);
        waitTime = row.time;
        if (plan.kind == SpawnKind.Nobody)
        {
            yield return null;
            yield break;
        }
        SCustomer customer = customers[plan.figure];
        customer.isActive = true;
        customer.heartbroken = plan.kind == SpawnKind.HeartBroken;
        customer.plateBought = plan.plates.Count > 0 ? plan.plates[^1] : -1;
        var targets = plan.plates.Select(p => plates[bakeryType][p]).ToList();
        yield return null;
        if (startPos != null) customer.spawnAtPosition(targets, startPos);
        else StartRoutine(customer.spawnCustomer(targets));
    }

    /// <summary>The customers already inside: up to about half the row's limit, each on its own free cell.</summary>
    public IEnumerator<object?> generateStartingCustomers()
    {
        DMasterPlates row = SpawnRules.rowFor(platesWithFood());
        int count = engine.Platform.Random.Range(0, (int)Math.Ceiling((row.customer + 1) * 0.5));
        int[][] grid = bakeryGrid[bakeryType];
        var taken = new List<int[]>();
        for (int i = 0; i < count; i++)
        {
            int[]? cell = drawFreeCell(grid, taken);
            if (cell == null) yield break;
            taken.Add(cell);
            yield return addCustomer(cell);
        }
    }

    /// <summary>A free cell not drawn before; a few blind draws, then a pick among the cells left, so it always ends.</summary>
    private static int[]? drawFreeCell(int[][] grid, List<int[]> taken)
    {
        var random = engine.Platform.Random;
        int rows = grid.Length, cols = grid[0].Length;
        bool usable(int x, int y) => grid[y][x] == 0 && !taken.Any(t => t[0] == x && t[1] == y);
        for (int attempt = 0; attempt < 64; attempt++)
        {
            int x = random.Range(0, cols), y = random.Range(0, rows);
            if (usable(x, y)) return [x, y];
        }
        var left = new List<int[]>();
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
                if (usable(x, y)) left.Add([x, y]);
        return left.Count == 0 ? null : left[random.Range(0, left.Count)];
    }

    public int platesWithFood()
    {
        int count = 0, owned = Math.Min(data.ownedPlatesTotal, plates[bakeryType].Length);
        for (int p = 0; p < owned; p++)
            if (SpawnRules.hasFood(p, data.placedFood, data.ownedPlatesTotal)) count++;
        return count;
    }

    /// <summary>The first plate with food that no other busy customer is buying from; −1 when none.</summary>
    public int freePlateWithFood(SCustomer asking)
    {
        int owned = Math.Min(data.ownedPlatesTotal, plates[bakeryType].Length);
        for (int p = 0; p < owned; p++)
        {
            if (data.placedFood[p] <= 0 || data.placedFoodQty[p] <= 0) continue;
            if (!customers.Any(c => c != asking && c.isActive && c.plateBought == p)) return p;
        }
        return -1;
    }

    private HashSet<int> heldPlates()
    {
        var held = new HashSet<int>();
        foreach (SCustomer c in customers)
            if (c.isActive && c.plateBought >= 0) held.Add(c.plateBought);
        return held;
    }

    // ---- Offline earnings

    public IEnumerator<object?> startUpOfflineCheck()
    {
        calculateBakeryEarnings(false);
        while (!(CScreenFader.instance?.fadedOut ?? true)) yield return null;
        if (data.offlineEarnings > 0) openOfflineDialog(data.offlineEarnings);
    }

    /// <summary>
    /// Estimates what was sold since the last visit and books it as gold waiting to be collected.
    /// Only customers who bought count as customers, and the visit is stamped again, so a second
    /// estimate never counts the same time away.
    /// </summary>
    public void calculateBakeryEarnings(bool showDialog)
    {
        ISellingBakery shop = sellingBakery;
        DateTime now = engine.Platform.Clock.Now;
        OfflineSales? sales = OfflineEstimate.estimate(data, heldPlates(), plates[bakeryType].Length, now, shop.countFoodPrice, engine.Platform.Random);
        if (sales is OfflineSales s)
        {
            data.totalCustomer = OfflineEstimate.SaturatingAdd(data.totalCustomer, s.sold);
            if (s.sum > 0)
            {
                data.offlineEarnings = OfflineEstimate.SaturatingAdd(data.offlineEarnings, s.sum);
                if (showDialog) openOfflineDialog(data.offlineEarnings);
            }
            data.lastBakeryVisit = now;
            CPlayerDataHandler.instance.Save();
        }
        shop.refreshPlates();
    }

    public void openOfflineDialog(int totalEarnings)
    {
        SDialogBox? ok = SDialog.instance?.okDialog;
        if (ok == null) return;
        showOfflineBox(ok, totalEarnings);
    }

    private void showOfflineBox(SDialogBox ok, int totalEarnings)
    {
        bool ours = isDialogOn && (ok.dialogOpen || (dialogShowing?.IsRunning ?? false))
            && ok.dialogYes == (SDialogBox.DialogYes)executeOfflineProgress && ok.isOKWithAction;
        ok.setTitleText(DLanguage.getText(WelcomeBackTitleKey));
        ok.setDialogText(DLanguage.getText(WelcomeBackTextKey).Replace("<br>", "\n", StringComparison.Ordinal));
        ok.isOKWithAction = true;
        ok.isHavePrice = true;
        ok.setPriceText(totalEarnings);
        ok.dialogYes = executeOfflineProgress;
        if (ours) return;
        isDialogOn = true;
        dialogShowing = StartRoutine(ok.showDialog(OfflineDialogDepth));
    }

    /// <summary>OK on the offline box: the waiting gold is paid, once.</summary>
    public void executeOfflineProgress()
    {
        isDialogOn = false;
        int gold = data.offlineEarnings;
        if (SMoney.instance is SMoney money)
        {
            money.addMoney(gold);
            money.updateMoney();
            SoundEffects.Coin();
        }
        else data.money += gold;
        data.offlineEarnings = 0;
        CPlayerDataHandler.instance.Save();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            paused = true;
            sellingBakery.refreshVisitTime();
            return;
        }
        // A resume counts only after a pause: some platforms report focus at start as well.
        if (!paused) return;
        paused = false;
        if (data.lastBakeryVisit == DateTime.MinValue || TutorialPhase.isRunning(data.tutorialState)) return;
        calculateBakeryEarnings(true);
        if (data.offlineEarnings > 0) openOfflineDialog(data.offlineEarnings);
    }

    protected override void OnApplicationQuit() => sellingBakery.refreshVisitTime();

    // ---- Small shared pieces of the visits

    public void playDoor()
    {
        SoundEffects.Play(doorAudio);
    }

    /// <summary>An ingredient tip flies from its bubble to the pantry button, which then pulses.</summary>
    public void flyToPantry(Sprite? picture, Vector3 from)
    {
        if (tipFlightImage == null) return;
        StartRoutine(pantryFlight(tipFlightImage, picture, from));
    }

    private IEnumerator<object?> pantryFlight(Image image, Sprite? picture, Vector3 worldFrom)
    {
        Canvas? canvas = image.GetComponentInParent<Canvas>();
        Camera? main = Camera.Main;
        RectTransform? pantry = sellingBakery.pantryRect;
        if (canvas == null || main == null) yield break;
        Vector3 screen = main.WorldToScreenPoint(worldFrom);
        Vector2 start = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        Transform t = image.Transform;
        image.Sprite = picture;
        image.GameObject.SetActive(true);
        t.LocalPosition = new Vector3(start, 0);
        float lerp = 0;
        while (lerp < 1)
        {
            lerp += 5 * Time.deltaTime;
            float k = Math.Clamp(lerp, 0, 1);
            t.LocalPosition = new Vector3(start + new Vector2(0, 100 * k), 0);
            t.LocalScale = new Vector3(1.2f * k, 1.2f * k, 1);
            yield return null;
        }
        yield return new WaitForSeconds(1f);
        Vector3 from = t.Position, to = pantry?.Position ?? from;
        lerp = 0;
        while (lerp < 1)
        {
            lerp += 2 * Time.deltaTime;
            t.Position = Vector3.Lerp(from, to, Math.Clamp(lerp, 0, 1));
            yield return null;
        }
        image.GameObject.SetActive(false);
        if (pantry != null) yield return pantryTwitch(pantry);
    }

    private static IEnumerator<object?> pantryTwitch(RectTransform pantry)
    {
        // The pulse of a pantry drawn at 0.8 swelling to 0.9, on our button drawn at full size.
        Vector3 small = Vector3.One, large = new(1.125f, 1.125f, 1);
        float lerp = 0;
        while (lerp < 1)
        {
            lerp += 5 * Time.deltaTime;
            pantry.LocalScale = Vector3.Lerp(small, large, Math.Clamp(lerp, 0, 1));
            yield return null;
        }
        while (lerp > 0)
        {
            lerp -= 5 * Time.deltaTime;
            pantry.LocalScale = Vector3.Lerp(small, large, Math.Clamp(lerp, 0, 1));
            yield return null;
        }
        pantry.LocalScale = Vector3.One;
    }
}
