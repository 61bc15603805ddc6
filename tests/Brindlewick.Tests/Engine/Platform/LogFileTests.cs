/*
 * Checks that ConsoleLog keeps the previous run's file and that a failing output never reaches the
 * caller as an exception. One test uses real files in a temporary folder; others pass writers in
 * directly, with FullDiskWriter as the side that fails. Console and file are independent: when one
 * refuses a line, the other must still receive it.
 */
using Brindlewick.Engine.Platform;

namespace Brindlewick.Tests.Engine.Platform;

public class LogFileTests
{
    /// <summary>
    /// Counts each attempt before throwing, so a test can tell whether the log tried again after a
    /// failure.
    /// </summary>
    private sealed class FullDiskWriter : StringWriter
    {
        public int Lines;

        public override void WriteLine(string? value)
        {
            Lines++;
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void The_previous_runs_log_is_kept_beside_the_new_one()
    {
        string dir = Path.Combine(Path.GetTempPath(), "log-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, UserFolders.LogFileName);
        try
        {
            using (var first = new ConsoleLog(file)) first.Warn("The unreadable save was kept as PlayerData.dat.unreadable-1.");
            // Each log is disposed before the next one opens the same path. Opening moves the
            // existing file aside, so the third run replaces the first run's copy with the
            // second's.
            using (var second = new ConsoleLog(file)) second.Info("second run");
            using (var third = new ConsoleLog(file)) third.Info("third run");

            Assert.Equal(Path.Combine(dir, "brindlewick.previous.log"), ConsoleLog.PreviousPath(file));
            Assert.Equal("[info] second run", File.ReadAllText(ConsoleLog.PreviousPath(file)).Trim());
            Assert.Equal("[info] third run", File.ReadAllText(file).Trim());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_given_up_without_throwing()
    {
        var console = new StringWriter();
        var full = new FullDiskWriter();
        var log = new ConsoleLog(console, full);

        log.Info("one");
        log.Error("two");

        // Two lines were logged but only one reached the writer: the first failure ends file
        // output for good.
        Assert.Equal(1, full.Lines);
        Assert.False(log.WritesFile);
        Assert.Contains("[error] two", console.ToString());
        Assert.Contains("No space left on device", console.ToString());
    }

    [Fact]
    public void A_console_that_refuses_writes_does_not_stop_the_file_or_the_caller()
    {
        var file = new StringWriter();
        // The roles are reversed here: the console is the writer that fails.
        var log = new ConsoleLog(new FullDiskWriter(), file);
        log.Warn("still logged");
        Assert.Contains("[warn] still logged", file.ToString());
    }

    [Fact]
    public void A_real_file_that_cannot_take_a_line_is_given_up()
    {
        // /dev/full refuses every write with "no space left", as a full disk does.
        if (!File.Exists("/dev/full")) return;
        var console = new StringWriter();
        // AutoFlush sends each line to the device at once; without it the lines would sit in the
        // buffer and the failure would not show while logging.
        var log = new ConsoleLog(console, new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true });
        for (int i = 0; i < 3; i++) log.Info("line " + i);
        Assert.False(log.WritesFile);
        Assert.Contains("[info] line 2", console.ToString());
        log.Dispose();
    }
}
