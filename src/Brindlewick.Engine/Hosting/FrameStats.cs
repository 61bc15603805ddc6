using System.Diagnostics;
using System.Globalization;
using Brindlewick.Engine.Platform;

namespace Brindlewick.Engine.Hosting;

/// <summary>
/// What the window's frames cost, told in stretches: a stretch is the frames spent in one scene, paused or
/// not, and ends when either changes. Each stretch logs one line (its frames, frame time, the game logic's
/// step, the draw list, the CPU the process used and the peak memory so far), which the figure scripts read.
/// </summary>
public sealed class FrameStats(ILog log)
{
    /// <summary>Frames at the start of a stretch left out of the times: a scene's first frames build and upload it.</summary>
    public const int SettleFrames = 30;

    private readonly List<double> frameMs = [], stepUs = [], drawListUs = [];
    private string scene = "";
    private bool paused;
    private int frames, drawn;
    private long startedAt;
    private TimeSpan cpuAtStart;

    /// <summary>Counts one frame: its whole length, the step and the draw list in stopwatch ticks, and whether it was drawn.</summary>
    public void Frame(string sceneNow, bool pausedNow, long frameTicks, long stepTicks, long drawListTicks, bool wasDrawn)
    {
        if (sceneNow != scene || pausedNow != paused || startedAt == 0)
        {
            if (startedAt != 0) Flush();
            scene = sceneNow;
            paused = pausedNow;
            Restart();
        }
        frames++;
        if (wasDrawn) drawn++;
        if (frames <= SettleFrames) return;
        frameMs.Add(Stopwatch.GetElapsedTime(0, frameTicks).TotalMilliseconds);
        stepUs.Add(Stopwatch.GetElapsedTime(0, stepTicks).TotalMicroseconds);
        drawListUs.Add(Stopwatch.GetElapsedTime(0, drawListTicks).TotalMicroseconds);
    }

    /// <summary>Logs the stretch under way; call when the run ends.</summary>
    public void Flush()
    {
        if (startedAt == 0) return;
        double seconds = Stopwatch.GetElapsedTime(startedAt).TotalSeconds;
        double cpu = (CpuTime() - cpuAtStart).TotalSeconds;
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"frame stats \"{scene}\"{(paused ? " paused" : "")}: {frames} frames, {drawn} drawn, over {seconds:0.00} s; "
            + $"frame {Mean(frameMs):0.00} ms mean, {Median(frameMs):0.00} median; "
            + $"logic {Mean(stepUs):0} us mean, {Median(stepUs):0} median; "
            + $"draw list {Mean(drawListUs):0} us mean, {Median(drawListUs):0} median; "
            + $"cpu {(seconds > 0 ? cpu / seconds : 0):0.00} cores; peak memory {PeakMegabytes():0} MB; "
            + $"managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0):0} MB"));
        startedAt = 0;
    }

    private void Restart()
    {
        frames = drawn = 0;
        frameMs.Clear();
        stepUs.Clear();
        drawListUs.Clear();
        startedAt = Stopwatch.GetTimestamp();
        cpuAtStart = CpuTime();
    }

    private static TimeSpan CpuTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    // The process's high-water mark of resident memory: VmHWM where the system tells it, else the platform's peak.
    private static double PeakMegabytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
            foreach (string line in File.ReadLines(status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out long kb))
                    return kb / 1024.0;
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private static double Mean(List<double> values) => values.Count == 0 ? 0 : values.Average();

    private static double Median(List<double> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
