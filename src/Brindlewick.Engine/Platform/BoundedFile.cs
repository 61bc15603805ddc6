namespace Brindlewick.Engine.Platform;

/// <summary>
/// Reads a file that came from outside the game (a save, the preferences, a cloud copy, a script)
/// by counting what it reads, never by trusting the length the file system reports: a link to a
/// device reports 0 and never ends, and must not take the memory or the start with it.
/// </summary>
public static class BoundedFile
{
    public enum Outcome
    {
        Read,
        Missing,
        TooLarge,
    }

    private const int ChunkBytes = 64 * 1024;

    /// <summary>
    /// The whole file when it holds at most <paramref name="maxBytes"/>; <see cref="Outcome.TooLarge"/>
    /// as soon as one byte more has been read. I/O errors go to the caller.
    /// </summary>
    public static Outcome TryRead(string path, int maxBytes, out byte[] bytes)
    {
        bytes = [];
        if (!File.Exists(path)) return Outcome.Missing;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        using var kept = new MemoryStream();
        byte[] chunk = new byte[ChunkBytes];
        while (true)
        {
            int wanted = (int)Math.Min(chunk.Length, (long)maxBytes + 1 - kept.Length);
            int read = stream.Read(chunk, 0, wanted);
            if (read == 0) break;
            kept.Write(chunk, 0, read);
            if (kept.Length > maxBytes) return Outcome.TooLarge;
        }
        bytes = kept.ToArray();
        return Outcome.Read;
    }

    /// <summary>As <see cref="TryRead"/>, the bytes as UTF-8 text.</summary>
    public static Outcome TryReadText(string path, int maxBytes, out string text)
    {
        Outcome outcome = TryRead(path, maxBytes, out byte[] bytes);
        text = outcome == Outcome.Read ? new System.Text.UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF') : "";
        return outcome;
    }
}
