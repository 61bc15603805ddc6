using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;
using Brindlewick.Core;
using Brindlewick.GameScenes;

namespace Brindlewick.Benchmarks;

/// <summary>
/// One frame of each place's logic as the window meets it: right after a frame was presented. Presenting
/// writes the whole window's picture (1280 x 720, 3.6 MB) through the caches, so the next step finds the
/// game's objects cold; in the window that makes a step several times the one of a loop of steps alone. Each
/// iteration presents (a copy of a window's picture, not timed) and then runs one frame.
/// </summary>
public class AfterPresentFrameBenchmarks
{
    private const int WindowBytes = 1280 * 720 * 4;

    private readonly byte[] picture = new byte[WindowBytes], screen = new byte[WindowBytes];
    private HeadlessHost host = null!;
    private RawInput input;

    [Params(SceneNames.Start, SceneNames.Home, SceneNames.Farm, SceneNames.Market, SceneNames.Pantry, SceneNames.BakeryLv3)]
    public string Scene = "";

    [GlobalSetup]
    public void Setup()
    {
        host = Scene == SceneNames.Farm ? LateGameLaunch.ToTitle(FullFarm.Plant) : LateGameLaunch.ToTitle();
        if (Scene != SceneNames.Start) LateGameLaunch.Open(host, Scene);
        host.Step(120);
        input = LateGameLaunch.PointerResting;
        Random.Shared.NextBytes(picture);
    }

    [IterationSetup]
    public void Present() => picture.AsSpan().CopyTo(screen);

    [Benchmark]
    public void Frame_after_a_present() => LateGameLaunch.Frame(host, input);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
