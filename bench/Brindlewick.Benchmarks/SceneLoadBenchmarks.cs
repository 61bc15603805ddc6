using BenchmarkDotNet.Attributes;
using Brindlewick.Core;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;

namespace Brindlewick.Benchmarks;

/// <summary>
/// Building each registered scene from its builder on a late-game save and running its first frame
/// (wake-up and start of every object), as a scene change does behind the loading screen. The loading
/// screen itself is left out: its first frame starts loading the next scene, so it cannot be built again
/// and again; it is a handful of objects.
/// Run with --job Dry --launchCount 5 for the first build in a fresh process (the code compiled on the way)
/// and with the default or a short job for a build once the code is warm.
/// </summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private HeadlessHost host = null!;
    private RawInput input;

    [Params(SceneNames.Splash, SceneNames.Start, SceneNames.Home, SceneNames.Farm, SceneNames.Market,
        SceneNames.Pantry, SceneNames.SmallBakery, SceneNames.Bakery, SceneNames.BakeryLv3, SceneNames.StoryNew, SceneNames.Story)]
    public string Scene = "";

    [GlobalSetup]
    public void Setup()
    {
        host = LateGameLaunch.ToTitle(LateGameLaunch.BakeryLevelFor(Scene));
        input = RawInput.Idle(1280, 720);
    }

    [Benchmark]
    public void Build_and_first_frame()
    {
        int loads = host.Engine.Scenes.LoadCount;
        host.Engine.Scenes.LoadScene(Scene);
        host.Engine.Step(1f / 60f, input);
        // A scene that starts a change of its own in its first frame would turn the next build into a no-op.
        if (host.Engine.Scenes.LoadCount != loads + 1 || host.Engine.Scenes.IsLoading)
            throw new InvalidOperationException($"\"{Scene}\" was not built once ({host.Engine.Scenes.ActiveScene}, loading: {host.Engine.Scenes.IsLoading}).");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
