/*
 * Measures engine updates, draw-list building and UI raycasts without any game scene loaded. Setup
 * fills one headless host with plain objects and a canvas grid, and the benchmarks then step or
 * query that same host, so its state carries on from call to call. Cleanup disposes the host after
 * the run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Benchmarks;

/// <summary>The engine's own cost of a frame: 2,000 objects with per-frame components, and UI hit tests over 300 elements.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private HeadlessHost host = null!;
    private RawInput input;
    /// <summary>
    /// Reused by each draw-list call, so creating the list is not part of the measured allocations.
    /// </summary>
    private readonly RenderList list = new();
    private Vector2 probe;

    /// <summary>
    /// Gives every parent object a small Update to run, so a step has 2,000 component calls to
    /// make.
    /// </summary>
    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void Update() => Angle += Time.deltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Engine.RethrowComponentExceptions = false;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        for (int i = 0; i < 2000; i++)
        {
            // Each pass makes a parent and a child without components, so 4,000 objects exist for
            // 2,000 spinners.
            var parent = new GameObject("Object " + i);
            parent.AddComponent<Spinner>();
            new GameObject("Child " + i, parent.Transform);
        }
        var canvasGo = new GameObject("Canvas", ui: true);
        Canvas canvas = canvasGo.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvasGo.AddComponent<GraphicRaycaster>();
        for (int row = 0; row < 15; row++)
        {
            var panel = new GameObject("Row " + row, canvasGo.Transform);
            panel.RectTransform!.SizeDelta = new Vector2(1200, 40);
            panel.RectTransform.AnchoredPosition = new Vector2(0, 300 - row * 42);
            // 15 rows of 19 cells give 285 images, and the 15 row panels bring the count to 300.
            for (int col = 0; col < 19; col++)
            {
                var cell = new GameObject($"Cell {row}.{col}", panel.Transform);
                cell.RectTransform!.SizeDelta = new Vector2(60, 36);
                cell.RectTransform.AnchoredPosition = new Vector2(-570 + col * 62, 0);
                cell.AddComponent<Image>();
            }
        }
        input = RawInput.Idle(1280, 720);
        probe = new Vector2(5, 5); // misses every element: the worst case walks all of them
        host.Step(2);
    }

    [Benchmark]
    public void Frame_of_2000_objects() => host.Engine.Step(1f / 60f, input);

    [Benchmark]
    public void Frame_and_draw_list() { host.Engine.Step(1f / 60f, input); host.Engine.Render(list); }

    [Benchmark]
    public GameObject? Hit_test_over_300_elements() => host.Engine.Raycaster.RaycastUI(probe);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
