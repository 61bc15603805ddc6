using BenchmarkDotNet.Attributes;
using Brindlewick.Core;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Benchmarks;

/// <summary>
/// A frame of the places that have no busier set-up of their own (the farm and the bakery do), on a
/// late-game save: full storage, every rack and stall in use. The step is the game's logic with the
/// engine's update; the draw list is the engine's share of drawing before the GPU.
/// </summary>
[MemoryDiagnoser]
public class PlaceFrameBenchmarks
{
    private HeadlessHost host = null!;
    private RawInput input;
    private readonly RenderList list = new();

    [Params(SceneNames.Start, SceneNames.Home, SceneNames.Market, SceneNames.Pantry)]
    public string Scene = "";

    [GlobalSetup]
    public void Setup()
    {
        host = LateGameLaunch.ToTitle();
        if (Scene != SceneNames.Start) host.LoadScene(Scene);
        host.Step(120);
        if (host.Engine.Scenes.ActiveScene != Scene) throw new InvalidOperationException($"\"{Scene}\" is not open ({host.Engine.Scenes.ActiveScene}).");
        input = LateGameLaunch.PointerResting;
    }

    [Benchmark]
    public void Frame() => LateGameLaunch.Frame(host, input);

    [Benchmark]
    public void Frame_and_draw_list()
    {
        LateGameLaunch.Frame(host, input);
        host.Engine.Render(list);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
