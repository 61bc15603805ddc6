namespace Brindlewick.Engine.Platform;

/// <summary>
/// Writes log lines to standard error and, when given, to a file. The previous run's file is kept
/// beside the new one, since it may hold the only note of where a damaged save went. Logging never
/// throws: a full disk or a closed console must not take the game down, so a file that refuses a
/// line is closed, said once on the console, and left alone for the rest of the run.
/// </summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    /// <summary>The previous run's log, beside the current one.</summary>
    public static string PreviousPath(string filePath) =>
        Path.Combine(Path.GetDirectoryName(filePath)!, Path.GetFileNameWithoutExtension(filePath) + ".previous" + Path.GetExtension(filePath));

    private readonly object gate = new();
    private readonly TextWriter console;
    private TextWriter? file;

    public ConsoleLog(string? filePath = null)
    {
        console = Console.Error;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            if (File.Exists(filePath)) File.Move(filePath, PreviousPath(filePath), overwrite: true);
            file = new StreamWriter(filePath, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            Write(console, $"[warn] The log file {filePath} cannot be written: {e.Message}");
        }
    }

    /// <summary>A log on given writers (tests hand in writers that fail).</summary>
    public ConsoleLog(TextWriter console, TextWriter? file)
    {
        this.console = console;
        this.file = file;
    }

    /// <summary>False once the file refused a line (or there never was one).</summary>
    public bool WritesFile => file != null;

    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        lock (gate)
        {
            Write(console, line);
            if (file == null) return;
            string? failure = Write(file, line);
            if (failure == null) return;
            Close(file);
            file = null;
            Write(console, $"[warn] The log file cannot be written any more: {failure}");
        }
    }

    /// <summary>Writes one line; the reason when the writer refused it.</summary>
    private static string? Write(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            return e.Message;
        }
    }

    private static void Close(TextWriter writer)
    {
        // Disposing flushes what is buffered, which may fail the same way; the file is given up either way.
        try { writer.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (file != null) Close(file);
            file = null;
        }
    }
}
