namespace Brindlewick.Engine.Rendering;

/// <summary>
/// An image file known to the engine. The backend attaches its own handle when it uploads the
/// pixels; headless runs only know the size.
/// </summary>
public sealed class Texture(string path, int width, int height)
{
    /// <summary>Path of the image file, relative to the assets folder (e.g. "sprites/logo.png").</summary>
    public string Path { get; } = path;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The backend's own object for this texture, made on first draw.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"{Path} ({Width}x{Height})";
}
