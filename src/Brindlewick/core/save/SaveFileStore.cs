using System.Globalization;
using Brindlewick.Core.Save.Format;
using Brindlewick.Engine.Platform;

namespace Brindlewick.Core.Save;

/// <summary>
/// The save file on disk. Writes go to a temporary file in the same folder that then replaces
/// the old file, so a crash or a full disk mid-write leaves the previous save whole; a file that
/// cannot be read is moved aside under a dated name so the player's data can still be recovered.
/// Once the file on disk is known to be good, each write keeps it as "{name}.previous", so damage
/// that only shows when the file is read again costs at most one save's progress.
/// </summary>
public sealed class SaveFileStore(string folder, string fileName, ILog log)
{
    public const string PreviousSuffix = ".previous";

    public string Path { get; } = System.IO.Path.Combine(folder, fileName);

    /// <summary>Where the last good save before the current one is kept.</summary>
    public string PreviousPath => Path + PreviousSuffix;

    /// <summary>The file on disk was written by this run or read whole; the next write keeps it as the previous good save.</summary>
    public bool CurrentIsGood { get; set; }

    public enum ReadOutcome
    {
        Read,
        Missing,
        Unreadable,
    }

    public ReadOutcome TryRead(out byte[] bytes) => TryRead(Path, log, out bytes);

    /// <summary>Reads a save at <paramref name="path"/> by counting its bytes up to the largest a save can be.</summary>
    public static ReadOutcome TryRead(string path, ILog log, out byte[] bytes)
    {
        bytes = [];
        try
        {
            switch (BoundedFile.TryRead(path, SaveLimits.MaxFileBytes, out bytes))
            {
                case BoundedFile.Outcome.Missing:
                    return ReadOutcome.Missing;
                case BoundedFile.Outcome.TooLarge:
                    log.Warn($"The save {path} holds more than {SaveLimits.MaxFileBytes} bytes, more than any save can be.");
                    return ReadOutcome.Unreadable;
                default:
                    return ReadOutcome.Read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The save {path} could not be read: {e.Message}");
            return ReadOutcome.Unreadable;
        }
    }

    /// <summary>Writes the whole file anew; false, with the reason logged, when it could not be written.</summary>
    public bool TryWrite(byte[] bytes) => TryWrite(bytes, out _);

    /// <summary>As <see cref="TryWrite(byte[])"/>, with the kind of failure when the write failed.</summary>
    public bool TryWrite(byte[] bytes, out WriteFailure? failure)
    {
        failure = null;
        string temporary = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // The replacement links the good file to its new name before the new one takes its
            // place, so at no moment is there no save.
            if (CurrentIsGood && File.Exists(Path)) File.Replace(temporary, Path, PreviousPath, ignoreMetadataErrors: true);
            else File.Move(temporary, Path, overwrite: true);
            CurrentIsGood = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The save {Path} could not be written: {e.Message}");
            failure = WriteFailures.Of(e);
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>"{name}.{label}-{time}", numbered when a file of that name is there already.</summary>
    private string FreeName(string label, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = Path + "." + label + "-" + stamp;
        for (int n = 2; File.Exists(target); n++) target = Path + "." + label + "-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    /// <summary>Writes <paramref name="bytes"/> beside the save as "{name}.{label}-{time}"; the name, or null (logged) when it could not.</summary>
    public string? KeepCopy(byte[] bytes, string label, DateTime now) =>
        Keep(FreeName(label, now), target => File.WriteAllBytes(target, bytes), "The save as it was is kept as", "A copy of the save could not be kept");

    public const string UnreadableLabel = "unreadable";
    public const string DamagedLabel = "damaged";

    /// <summary>Renames the file to "{name}.{label}-{time}"; the new name, or null when it could not be moved.</summary>
    public string? MoveAside(DateTime now, string label = UnreadableLabel)
    {
        CurrentIsGood = false;
        return Keep(FreeName(label, now), target => File.Move(Path, target), $"The {label} save was kept as", $"The {label} save {Path} could not be moved aside");
    }

    private string? Keep(string target, Action<string> write, string kept, string failed)
    {
        try
        {
            write(target);
            log.Warn($"{kept} {target}.");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{failed}: {e.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is overwritten by the next save.
        }
    }
}
