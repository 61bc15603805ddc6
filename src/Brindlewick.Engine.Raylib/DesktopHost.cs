using System.Diagnostics;
using System.Globalization;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// Runs the engine in the window: each frame reads the input (or the script's), steps the engine,
/// has it fill the render list and draws that. Ends when the window closes, the game quits, the
/// script quits or fails, or the frame limit is reached.
/// </summary>
public sealed class DesktopHost(Engine engine, RaylibWindow window, RaylibGraphics graphics, ILog log)
{
    /// <summary>Frame time of automated runs, so scripts and screenshots come out the same every time.</summary>
    public const float AutomatedFrameSeconds = 1f / RaylibWindow.FramesPerSecond;

    public InputScriptPlayer? Script { get; init; }

    /// <summary>Frames to run before ending; null for no limit.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Written from the last frame when the frame limit is reached.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Every frame lasts <see cref="AutomatedFrameSeconds"/> of game time, whatever the clock says.</summary>
    public bool FixedFrameTime { get; init; }

    /// <summary>Collects each frame's costs for the log (<c>--frame-stats</c>); null when not asked for.</summary>
    public FrameStats? Stats { get; init; }

    /// <summary>Runs until the end; returns the process exit code (0 for a clean run, 1 for a failed script or screenshot).</summary>
    public int Run()
    {
        var list = new RenderList();
        var pace = new PausedPace(RaylibWindow.FramesPerSecond);
        bool failed = false;
        double previousStart = window.Seconds;
        for (int frame = 1; ; frame++)
        {
            long frameStart = Stopwatch.GetTimestamp();
            double started = window.Seconds;
            RawInput input = window.Poll();
            // Measured here rather than by raylib, which counts only drawn frames.
            float delta = FixedFrameTime ? AutomatedFrameSeconds : (float)(started - previousStart);
            previousStart = started;
            string? shot = null;
            if (Script != null)
            {
                ScriptFrame scripted = Script.NextFrame(input, delta);
                if (!ScriptedRun.Apply(Script, engine, scripted, out bool scriptFailed))
                {
                    failed = scriptFailed;
                    break;
                }
                input = scripted.Input;
                shot = scripted.ScreenshotPath;
            }
            bool last = frame == FrameLimit || input.CloseRequested;
            if (last && frame == FrameLimit && ScreenshotPath != null) shot = ScreenshotPath;

            // The engine updates the audio backend inside its step.
            long stepStart = Stopwatch.GetTimestamp();
            engine.Step(delta, input);
            long stepped = Stopwatch.GetTimestamp();
            bool draw = pace.ShouldDraw(!engine.IsFocused, mustDraw: shot != null || frame == 1 || last);
            long listed = stepped;
            if (draw)
            {
                engine.Render(list);
                listed = Stopwatch.GetTimestamp();
                CollectAtHold(list.NextScene);
                if (shot != null) graphics.CaptureNextFrame(shot);
                graphics.Render(list);
                if (shot != null && graphics.LastCaptureWritten != true) failed = true;
                if (frame == 1) LogFirstFrame();
            }
            else window.Rest(started + AutomatedFrameSeconds);
            Stats?.Frame(engine.Scenes.ActiveScene, !engine.IsFocused, Stopwatch.GetTimestamp() - frameStart,
                stepped - stepStart, listed - stepped, draw);

            if (last || engine.QuitRequested) break;
        }
        Stats?.Flush();
        if (engine.FailureMessage != null)
        {
            Console.Error.WriteLine($"Brindlewick cannot go on: {engine.FailureMessage}");
            failed = true;
        }
        return failed ? 1 : 0;
    }

    private string? holdingFor;

    /// <summary>
    /// As a loading screen's hold begins the place left behind is garbage; collecting it then, while the screen
    /// only walks its mascot, keeps it from adding to the next place's memory.
    /// </summary>
    private void CollectAtHold(string? nextScene)
    {
        if (nextScene == holdingFor) return;
        holdingFor = nextScene;
        if (nextScene == null) return;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

    private void LogFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        double ms = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"first frame after {ms:0} ms"));
    }
}
