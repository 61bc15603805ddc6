using BenchmarkDotNet.Attributes;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;
using Brindlewick.GameScenes;

namespace Brindlewick.Benchmarks;

/// <summary>A frame of the farm at its full 8 x 8 size with a crop growing on every plot (clocks, bars, looping looks, draw order).</summary>
[MemoryDiagnoser]
public class FarmFrameBenchmarks
{
    private HeadlessHost host = null!;
    private RawInput input;
    private readonly RenderList list = new();

    [GlobalSetup]
    public void Setup()
    {
        host = LateGameLaunch.ToTitle(FullFarm.Plant);
        LateGameLaunch.Open(host, SceneNames.Farm);
        host.Step(120);
        input = LateGameLaunch.PointerResting;
    }

    [Benchmark]
    public void Farm_frame_8x8_growing() => LateGameLaunch.Frame(host, input);

    [Benchmark]
    public void Farm_frame_and_draw_list_8x8_growing()
    {
        LateGameLaunch.Frame(host, input);
        host.Engine.Render(list);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
