using BenchmarkDotNet.Attributes;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;
using Brindlewick.GameScenes;
using Brindlewick.Kitchen;

namespace Brindlewick.Benchmarks;

/// <summary>The offline estimate for a minute, a day and a year away with all 18 plates full: the same work once the plates run out.</summary>
[MemoryDiagnoser]
public class OfflineEstimateBenchmarks
{
    private readonly DPlayerData data = new() { ownedPlatesTotal = 18, placedFood = new int[18], placedFoodQty = new int[18] };
    private readonly SeededRandom random = new(7);
    private readonly DateTime now = new(2026, 6, 1, 12, 0, 0);
    private readonly HashSet<int> held = [];

    [Params(60, 86_400, 31_536_000)]
    public int AwaySeconds;

    [GlobalSetup]
    public void Setup() => new CDataLoader(new FolderTextResources(Path.Combine(AssetsFolder.Find(), "tables")), () => 1).LoadData();

    [Benchmark]
    public int Estimate()
    {
        for (int i = 0; i < 18; i++) { data.placedFood[i] = 1 + i; data.placedFoodQty[i] = 20; }
        data.lastBakeryVisit = now.AddSeconds(-AwaySeconds);
        return OfflineEstimate.estimate(data, held, 18, now, FoodPrice.countFoodPrice, random)?.sold ?? 0;
    }
}

/// <summary>One path search on the big floor: door to cashier, and between two far corners of the room.</summary>
[MemoryDiagnoser]
public class PathBenchmarks
{
    private readonly int[][] big = WalkGrids.bakeryGrid()[WalkGrids.Big];

    [Benchmark]
    public int Door_to_cashier() => new CAstar(big, [2, 0], [9, 9], CAstar.ManhattanMode).result.Count;

    [Benchmark]
    public int Far_corners() => new CAstar(big, [1, 10], [10, 2], CAstar.ManhattanMode).result.Count;
}

/// <summary>
/// A frame of the busiest bakery: level 3, every plate full, the most customers the table lets in
/// walking and buying.
/// </summary>
[MemoryDiagnoser]
public class BusiestBakeryBenchmarks
{
    private HeadlessHost host = null!;
    private RawInput input;

    [GlobalSetup]
    public void Setup()
    {
        host = LateGameLaunch.ToTitle((d, _) =>
        {
            d.bakeryLevel = 3;
            d.ownedPlatesTotal = 18;
            for (int i = 0; i < 18; i++) d.ownedPlates[i] = 1;
            Fill(d);
        });
        LateGameLaunch.Open(host, SceneNames.BakeryLv3);
        int most = DPlates.plates["18"].customer;
        SCustomerHandler customers = host.Engine.Objects.FindFirst<SCustomerHandler>()!;
        // The spawner's own pace keeps fewer inside; extra tries each frame fill the room to the row's limit.
        host.RunUntil(() =>
        {
            Fill(CPlayerDataHandler.instance.data);
            customers.StartRoutine(customers.addCustomer(null));
            return customers.customers.Count(c => c.isActive) >= most;
        }, 60 * 60);
        host.Step(120);
        input = LateGameLaunch.PointerResting;
    }

    private static void Fill(DPlayerData d)
    {
        for (int i = 0; i < 18; i++) { d.placedFood[i] = 1 + i; d.placedFoodQty[i] = 20; }
    }

    private int frames;

    /// <summary>One frame; every ten seconds of frames the plates are filled again, so the room never runs out.</summary>
    [Benchmark]
    public void Bakery_level_3_frame_full_plates_most_customers()
    {
        if (++frames % 600 == 0) Fill(CPlayerDataHandler.instance.data);
        LateGameLaunch.Frame(host, input);
    }

    private readonly RenderList list = new();

    /// <summary>The same frame and the engine's walk that builds its draw list.</summary>
    [Benchmark]
    public void Bakery_level_3_frame_and_draw_list()
    {
        Bakery_level_3_frame_full_plates_most_customers();
        host.Engine.Render(list);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
