namespace Brindlewick.Engine.Platform;

/// <summary>Text resources given in code; tests use it for small fixtures.</summary>
public sealed class MemoryTextResources : ITextResources
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public string this[string name] { set => texts[name] = value; }

    public string? Load(string name) => texts.TryGetValue(name, out string? text) ? text : null;
}
