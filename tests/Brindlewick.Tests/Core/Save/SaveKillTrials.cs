using System.Diagnostics;
using System.Globalization;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Engine.Platform;

namespace Brindlewick.Tests.Core.Save;

/// <summary>
/// A writer process killed at random moments while it saves: the save on disk must always be a whole record,
/// the one before the interrupted write or the one it was writing, never a torn mix or nothing.
/// </summary>
public class SaveKillTrials
{
    private const int Trials = 200, AtOnce = 8, StartingGold = 1000;

    [Fact]
    public async Task The_save_on_disk_is_always_the_previous_or_the_new_record()
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Brindlewick.SaveKillTrial.dll");
        Assert.True(File.Exists(writer), writer);
        var random = new Random(20261226);
        int[] delays = [.. Enumerable.Range(0, Trials).Select(_ => random.Next(0, 40))];
        using var gate = new SemaphoreSlim(AtOnce);
        string[] faults = await Task.WhenAll(delays.Select(async (delay, trial) =>
        {
            await gate.WaitAsync();
            try { return await Trial(writer, trial, delay); }
            finally { gate.Release(); }
        }));
        Assert.Equal([], faults.Where(f => f.Length > 0));
    }

    /// <summary>One kill; an empty string when the file held up, else what went wrong.</summary>
    private static async Task<string> Trial(string writer, int trial, int delayMs)
    {
        string folder = Path.Combine(Path.GetTempPath(), "brindlewick-kill-" + Environment.ProcessId + "-" + trial.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        try
        {
            var store = new SaveFileStore(folder, "PlayerData.dat", new MemoryLog());
            DPlayerData start = LateGameRecord.Create();
            start.money = StartingGold;
            Assert.True(store.TryWrite(SaveWriter.ToBytes(start)));

            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add(writer);
            info.ArgumentList.Add(folder);
            using Process process = Process.Start(info)!;
            string? first = await process.StandardOutput.ReadLineAsync();
            if (first == null) return $"trial {trial}: the writer ended before its first save (exit {process.ExitCode})";
            await Task.Delay(delayMs);
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            int lastAnnounced = int.Parse(first, CultureInfo.InvariantCulture);
            while (await process.StandardOutput.ReadLineAsync() is string line)
                if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int announced)) lastAnnounced = announced;

            if (store.TryRead(out byte[] bytes) != SaveFileStore.ReadOutcome.Read) return $"trial {trial}: no save left";
            DPlayerData saved;
            try { saved = SaveReader.Read(bytes); }
            catch (Exception e) { return $"trial {trial}: a torn save ({e.GetType().Name})"; }
            // Each amount is announced just before its write: the file holds that one or the one before it.
            return saved.money == lastAnnounced || saved.money == lastAnnounced - 1
                ? ""
                : $"trial {trial}: the save holds {saved.money} gold, the writer had reached {lastAnnounced}";
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
