/*
 * Holds integer preferences in a dictionary open to subclasses, which can override Save and set
 * WriteProblem to add real storage.
 */
namespace Brindlewick.Engine.Platform;

/// <summary>Preferences that live only as long as the process.</summary>
public class MemoryPreferences : IPreferences
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive.
    /// </summary>
    protected Dictionary<string, int> Values { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out int v) ? v : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public virtual void Save() { }

    public WriteFailure? WriteProblem { get; protected set; }
}
