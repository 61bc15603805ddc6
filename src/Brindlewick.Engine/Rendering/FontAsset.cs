namespace Brindlewick.Engine.Rendering;

/// <summary>A font file the game draws text with. The backend rasterises it at the drawn size.</summary>
public sealed class FontAsset(string name, string path)
{
    public string Name { get; } = name;

    /// <summary>Path of the font file, relative to the assets folder (e.g. "fonts/latin.ttf").</summary>
    public string Path { get; } = path;

    /// <summary>The backend's own object for this font.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
