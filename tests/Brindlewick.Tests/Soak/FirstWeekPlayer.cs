using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Farm;
using Brindlewick.Kitchen;
using Brindlewick.Tests.BakeryScenes;
using Brindlewick.Tests.SceneFlow;
using Brindlewick.Tests.TutorialFlow;
using Xunit.Abstractions;

namespace Brindlewick.Tests.Soak;

/// <summary>
/// A player from a new game: the walk-through, then day after day of the game's own loop (harvest and sow,
/// cook and collect, fill the plates, let customers buy, buy at the market, buy a plate when the gold
/// is there), all by taps and drags on what the screen shows. The game is closed after every day and
/// opened again 6-30 h later on the same folders. Every record written keeps <see cref="RecordInvariants"/>,
/// each opening holds what the last one wrote, and the week must have earned and sold something.
/// BRINDLEWICK_WEEK_DAYS sets the days for the long run (one here).
/// </summary>
public class FirstWeekPlayer(ITestOutputHelper output)
{
    private const int DefaultDays = 1;
    private static DPlayerData Data => CPlayerDataHandler.instance.data;

    private sealed class Tally
    {
        public long Frames; public int Saves, InvariantChecks, SceneChanges, Harvests, Sown, Cooked, Collected, Plated, MarketBuys, ShopBuys;
    }

    [Fact]
    public void A_new_game_played_through_the_walk_through_and_a_first_week_by_its_controls_keeps_every_save_sound()
    {
        int days = int.TryParse(Environment.GetEnvironmentVariable("BRINDLEWICK_WEEK_DAYS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : DefaultDays;
        var random = new Random(0x1eaf);
        string folder = Path.Combine(Path.GetTempPath(), "brindlewick-player-" + Guid.NewGuid().ToString("N"));
        var preferences = new Brindlewick.Engine.Platform.MemoryPreferences();
        var tally = new Tally();
        DateTime start = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local), clock = start, closed = start;
        byte[]? lastWritten = null;
        int customersAfterWalkThrough = 0, goldAfterWalkThrough = 0;
        try
        {
            for (int day = 0; day <= days; day++)
            {
                using var run = new GameRun(preferences, folder);
                run.Host.Clock.Now = clock;
                var written = new List<byte[]>();
                void hook() => CPlayerDataHandler.instance.written = written.Add;
                int loads = 0;
                if (day == 0)
                {
                    TutorialPlaythroughTests.playNewGame(run, hook);
                    customersAfterWalkThrough = Data.totalCustomer;
                    goldAfterWalkThrough = Data.money;
                }
                else
                {
                    Assert.Equal(lastWritten, File.ReadAllBytes(Path.Combine(folder, "PlayerData.dat")));
                    run.Launch();
                    Assert.True(SaveWriter.ToBytes(Data).AsSpan().SequenceEqual(lastWritten), $"day {day}: the reopened game holds what was saved");
                    hook();
                    run.WaitForScene(SceneNames.Start);
                    run.Host.Step(30);
                    loads = run.Host.Engine.Scenes.LoadCount;
                    run.Host.Click("Start Button");
                    run.WaitForScene(SceneNames.Home);
                    run.Host.Step(30);
                    try { PlayADay(run, random, tally, written); }
                    catch (Exception e) { throw new InvalidOperationException($"The player broke \"{run.Scene}\" on day {day}.", e); }
                }
                tally.SceneChanges += run.Host.Engine.Scenes.LoadCount - loads;
                tally.Frames += run.Host.Engine.Time.FrameCount;
                run.Host.Engine.Shutdown();
                Check(written, tally);
                lastWritten = File.ReadAllBytes(Path.Combine(folder, "PlayerData.dat"));
                Assert.Empty(RecordInvariants.Problems(lastWritten));
                closed = run.Host.Clock.Now;
                clock = closed.AddHours(random.Next(6, 31));
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }

        DPlayerData end = SaveReader.Read(lastWritten!);
        Assert.True(tally.Harvests > 0 && tally.Sown > 0 && tally.Cooked > 0 && tally.Collected > 0 && tally.Plated > 0 && tally.MarketBuys > 0 && tally.ShopBuys > 0,
            $"the loop ran: {tally.Harvests} harvests, {tally.Sown} sown, {tally.Cooked} cooked, {tally.Collected} collected, {tally.Plated} plated, {tally.MarketBuys} market buys, {tally.ShopBuys} shop buys");
        Assert.True(end.totalCustomer > customersAfterWalkThrough, "customers bought in the week");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{days} days after the walk-through: {tally.Frames} frames, {(closed - start).TotalDays:0.0} game days, {tally.SceneChanges} scene changes, " +
            $"{tally.Saves} saves, {tally.InvariantChecks} invariant checks, {tally.Harvests} harvests, {tally.Sown} sown, {tally.Cooked} cooked, " +
            $"{tally.Collected} collected, {tally.Plated} plates filled, {end.totalCustomer - customersAfterWalkThrough} customers, " +
            $"{tally.MarketBuys} market buys, {tally.ShopBuys} shop buys, gold {goldAfterWalkThrough} after the walk-through, {end.money} at the end, 0 exceptions"));
    }

    private static void PlayADay(GameRun run, Random random, Tally tally, List<byte[]> written)
    {
        Farm(run, tally);
        Check(written, tally);
        Bakery(run, random, tally, written);
        Check(written, tally);
        // The second recipe's ingredient comes only from the market.
        if (Stock(KitchenStock.Ingredient, 9) < 3 && Data.money >= 200) Market(run, tally);
        Check(written, tally);
    }

    private static void GoTo(GameRun run, string button, string scene)
    {
        run.Host.Click(button);
        run.WaitForScene(scene);
        run.Host.Step(60);
        AnswerOpenBox(run);
    }

    /// <summary>An OK box on arrival (the customers' takings while the game was closed) is read and closed with its OK.</summary>
    private static void AnswerOpenBox(GameRun run)
    {
        SDialog dialogs = SDialog.instance!;
        if (!dialogs.okDialog.dialogOpen) return;
        run.Host.Step(30);
        int gold = Data.money;
        run.Host.Click("OK Button");
        run.Host.Step(30);
        Assert.False(dialogs.okDialog.dialogOpen, "OK closes the box");
    }

    private static int Stock(int itemType, int itemId) => KitchenStock.held(itemType, itemId);

    /// <summary>Every ripe plot harvested, every free plot sown with the first seed and watered.</summary>
    private static void Farm(GameRun run, Tally tally)
    {
        GoTo(run, "Farm Button", SceneNames.Farm);
        if (run.Host.Engine.WindowPointOf("Notice Close") is Vector2 close) { run.Host.ClickAt(close); run.Host.Step(30); }
        var farm = run.Find<SFarmHandler>(SFarmHandler.ObjectName);
        int size = Data.ownedFarmTiles;
        for (int r = 0; r < size; r++)
            for (int c = 0; c < size; c++)
            {
                var tile = Data.farmTile[r][c];
                if (tile.isOccupied && tile.plant!.isReady)
                {
                    Tap(run, farm, r, c);
                    if (!Data.farmTile[r][c].isOccupied) tally.Harvests++;
                }
                if (!Data.farmTile[r][c].isOccupied && Data.money >= 100)
                {
                    Tap(run, farm, r, c);
                    run.Host.Advance(0.3);
                    run.Host.Click("Seed Row 1");
                    run.Host.Step(5);
                    if (Data.farmTile[r][c].isOccupied) tally.Sown++;
                }
                if (Data.farmTile[r][c].isOccupied && !Data.farmTile[r][c].plant!.isGrowing && !Data.farmTile[r][c].plant!.isReady)
                    Tap(run, farm, r, c);
            }
        run.Host.Advance(2);
    }

    private static void Tap(GameRun run, SFarmHandler farm, int row, int column)
    {
        Vector2 world = farm.isoWorld.IsoToWorld(new Vector3(-row + 0.5f, -column + 0.5f, 0));
        Vector3 screen = farm.mainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        run.Host.ClickAt(run.Host.Engine.Input.Mapping.ScreenToWindow(new Vector2(screen.X, screen.Y)));
        run.Host.Step();
    }

    /// <summary>Collect what is ready, cook the first recipe, fill every plate, let the customers come, and buy a plate once the gold is there.</summary>
    private static void Bakery(GameRun run, Random random, Tally tally, List<byte[]> written)
    {
        GoTo(run, "Bakery Button", NavigationBarScene());
        SKitchen kitchen = BakeryRun.KitchenOf(run);
        SKitchenAppliances blender = kitchen.appliances[0]!;
        // The middle of the drawn appliance, a little up onto its body where its collider is; the camera moves, so where it is now.
        Vector2 blenderAt() => run.Host.Engine.WindowPointOf(blender.GameObject)!.Value + new Vector2(0, -30);
        for (int round = 0; round < 2; round++)
        {
            if (Data.readyFoods[0].Count > 0)
            {
                int ready = Data.readyFoods[0].Count;
                run.Host.ClickAt(blenderAt());
                run.Host.Step(60);
                tally.Collected += ready - Data.readyFoods[0].Count;
            }
            if (Stock(KitchenStock.Crop, 1) >= 3 && !Data.kitchenSlots[0].Any(s => s.isCooking))
            {
                run.Host.ClickAt(blenderAt());
                run.Host.Step(30);
                Assert.True(kitchen.isOpen, "a tap on the blender opens its panel");
                run.Host.Drag(run.Host.Engine.WindowPointOf(kitchen.kitchenItems[0].Name)!.Value, run.Host.Engine.WindowPointOf("Kitchen Drag Area")!.Value);
                if (Data.kitchenSlots[0].Any(s => s.isCooking)) tally.Cooked++;
                TapFloor(run);
                Assert.False(kitchen.isOpen, "a tap on the floor puts the panel away");
            }
            FillPlates(run, tally);
            // Customers come, buy and pay while the clock runs.
            run.Host.Advance(20 + random.Next(30));
            Check(written, tally);
        }
        BuyAPlate(run, tally);
    }

    private static string NavigationBarScene() => Brindlewick.GameScenes.NavigationBar.bakerySceneFor(Data.bakeryLevel);

    private static void TapFloor(GameRun run)
    {
        run.Host.ClickAt(new Vector2(1000, 150));
        run.Host.Step(30);
    }

    private static void FillPlates(GameRun run, Tally tally)
    {
        int plateMax = Brindlewick.Core.Data.DConstants.get(Brindlewick.Bakery.SellingPlates.PlateMaxKey);
        for (int i = 0; i < Data.ownedPlates.Length; i++)
        {
            if (Data.ownedPlates[i] != 1 || Data.placedFoodQty[i] >= plateMax) continue;
            if (!Data.storageItem.Values.Any(s => s.itemType == KitchenStock.Food && s.qty > 0)) return;
            // A plate holds one food: the bar's cell of that food, or the first cell when the plate is empty.
            List<CStorageItem> foods = Brindlewick.Bakery.StoredFoods.list(Data);
            int cell = Data.placedFoodQty[i] > 0 ? foods.FindIndex(f => f.itemId == Data.placedFood[i]) : 0;
            if (cell < 0 || cell >= foods.Count) continue;
            int before = foods.Sum(f => f.qty);
            run.Host.Click($"Plate {i.ToString(CultureInfo.InvariantCulture)} Button");
            run.Host.Step(30);
            run.Host.Click($"Food Cell {cell.ToString(CultureInfo.InvariantCulture)}");
            run.Host.Step(10);
            if (run.Host.Engine.WindowPointOf("Quantity Max") is Vector2 max)
            {
                run.Host.ClickAt(max);
                run.Host.Click("Quantity OK");
                run.Host.Step(10);
            }
            if (Brindlewick.Bakery.StoredFoods.list(Data).Sum(f => f.qty) < before) tally.Plated++;
            TapFloor(run);
        }
    }

    /// <summary>The shop's first plate not owned yet, for the next place in the room, bought when it leaves a reserve for seeds.</summary>
    private static void BuyAPlate(GameRun run, Tally tally)
    {
        var plates = Brindlewick.Bakery.DecorationCatalog.categoryList(Brindlewick.Bakery.DecorationCatalog.Plate);
        int owned = Data.ownedPlatesTotal;
        int row = Array.FindIndex(Data.ownedPlates, o => o != 1);
        if (row < 0 || row >= plates.Count || plates[row].bakeryLv > Data.bakeryLevel || Data.money < plates[row].price + 300) return;
        string rowName = "Shop Row " + row.ToString(CultureInfo.InvariantCulture);
        run.Host.Click("Shop Button");
        run.Host.Step(40);
        run.Host.Click("Shop Tab " + Brindlewick.Bakery.DecorationCatalog.Plate);
        run.Host.Step(20);
        run.Host.Click(rowName);
        run.Host.Step(5);
        run.Host.Click(rowName);
        run.Host.Step(40);
        if (Data.ownedPlatesTotal > owned) tally.ShopBuys++;
        // A press on the shade around the panel puts the shop away.
        run.Host.Click("Shop Fader");
        run.Host.Step(40);
        Assert.Null(run.Host.Engine.WindowPointOf("Shop Fader"));
    }

    /// <summary>One of the first rack's goods, when the rack has any.</summary>
    private static void Market(GameRun run, Tally tally)
    {
        GoTo(run, "Market Button", SceneNames.Market);
        int gold = Data.money;
        run.Host.Click("Rack 0");
        run.Host.Step(20);
        if (run.Host.Engine.WindowPointOf("Buy Button") is Vector2 buy)
        {
            run.Host.ClickAt(buy);
            run.Host.Step(20);
            if (Data.money < gold) tally.MarketBuys++;
        }
    }

    private static void Check(List<byte[]> written, Tally tally)
    {
        foreach (byte[] bytes in written)
        {
            tally.Saves++;
            List<string> problems = RecordInvariants.Problems(bytes);
            tally.InvariantChecks++;
            Assert.True(problems.Count == 0, "A saved record breaks: " + string.Join("; ", problems));
        }
        written.Clear();
    }
}
