namespace Brindlewick.Engine.Platform;

/// <summary>Integer preferences by key, kept between runs.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    bool HasKey(string key);
    /// <summary>Writes pending changes to storage.</summary>
    void Save();

    /// <summary>Why the last write failed; null while writing works (and for preferences kept in memory).</summary>
    WriteFailure? WriteProblem { get; }
}
