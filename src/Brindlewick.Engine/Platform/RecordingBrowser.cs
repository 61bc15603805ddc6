namespace Brindlewick.Engine.Platform;

/// <summary>A browser that only records what it was asked to open (headless runs and tests).</summary>
public sealed class RecordingBrowser(ILog log) : IBrowser
{
    public List<string> Opened { get; } = [];

    public bool OpenUrl(string address)
    {
        if (!SystemBrowser.IsWebAddress(address)) { log.Warn($"Refused to open a non-web address: {address}"); return false; }
        Opened.Add(address);
        return true;
    }
}
