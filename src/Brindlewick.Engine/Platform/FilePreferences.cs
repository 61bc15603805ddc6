/*
 * Integer settings are loaded once, during construction, into the inherited Values, and Save
 * writes that whole set back. I/O and access errors are logged rather than thrown in both
 * directions. A failed save also leaves its cause in WriteProblem until a later save succeeds.
 */
using System.Globalization;

namespace Brindlewick.Engine.Platform;

/// <summary>
/// Preferences kept in a small "key=value" text file. Writes go to a temporary file that then
/// replaces the old one, so a crash mid-write never leaves a torn file.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    private const int MaxFileBytes = 64 * 1024;
    private readonly string path;
    private readonly ILog log;

    public FilePreferences(string path, ILog log)
    {
        this.path = path;
        this.log = log;
        Read();
    }

    private void Read()
    {
        try
        {
            // A missing file yields empty text, so a first run starts with no values and no
            // warning.
            BoundedFile.Outcome outcome = BoundedFile.TryReadText(path, MaxFileBytes, out string text);
            if (outcome == BoundedFile.Outcome.TooLarge) { log.Warn($"Preferences file {path} is too large; ignored."); return; }
            foreach (string line in text.Split('\n'))
            {
                int eq = line.IndexOf('=');
                // Skips lines without "=" or with an empty key, such as "=5".
                if (eq <= 0) continue;
                // Unparsable or out-of-range numbers are skipped; for a repeated key the last
                // valid line wins.
                if (int.TryParse(line.AsSpan(eq + 1).TrimEnd('\r'), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                    Values[line[..eq]] = value;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Preferences could not be read: {e.Message}");
        }
    }

    public override void Save()
    {
        try
        {
            // GetFullPath gives a bare file name a directory; CreateDirectory would throw on an
            // empty one.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            string temp = path + ".tmp";
            File.WriteAllLines(temp, Values.OrderBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => p.Key + "=" + p.Value.ToString(CultureInfo.InvariantCulture)));
            File.Move(temp, path, overwrite: true);
            WriteProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be written: {e.Message}");
            WriteProblem = WriteFailures.Of(e);
        }
    }
}
