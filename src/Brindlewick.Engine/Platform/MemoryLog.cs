namespace Brindlewick.Engine.Platform;

/// <summary>A log kept in memory (tests read it), optionally echoed to another log.</summary>
public sealed class MemoryLog(ILog? echo = null) : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Info(string message) { lines.Add("I " + message); echo?.Info(message); }

    public void Warn(string message) { lines.Add("W " + message); echo?.Warn(message); }

    public void Error(string message) { lines.Add("E " + message); echo?.Error(message); }

    public bool Contains(string fragment) => lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
}
