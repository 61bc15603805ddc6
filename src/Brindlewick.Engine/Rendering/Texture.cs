namespace Brindlewick.Engine.Rendering;

/// <summary>
/// An image known to the engine: an image file, or pixels the engine makes while it runs (a
/// video frame). The backend attaches its own handle when it uploads the pixels; headless runs
/// only know the size.
/// </summary>
public sealed class Texture
{
    public Texture(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>A texture of run-time pixels, RGBA, top row first; call <see cref="PixelsChanged"/> after writing them.</summary>
    public Texture(string name, int width, int height, byte[] pixels) : this(name, width, height)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("the pixels do not fill the texture", nameof(pixels));
        Pixels = pixels;
    }

    /// <summary>Path of the image file, relative to the assets folder (e.g. "sprites/logo.png"), or the name of run-time pixels.</summary>
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The run-time pixels; null for an image file.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Counts the changes of <see cref="Pixels"/>, so the backend uploads each picture once.</summary>
    public int PixelsVersion { get; private set; }

    /// <summary>Set once the owner no longer draws it; the backend then frees its copy.</summary>
    public bool Released { get; private set; }

    public void PixelsChanged() => PixelsVersion++;

    public void Release() => Released = true;

    /// <summary>The backend's own object for this texture, made on first draw.</summary>
    public object? BackendHandle { get; set; }

    private Func<AlphaMask?>? maskSource;
    private AlphaMask? mask;
    private bool maskRead;

    /// <summary>Where the mask of an image file comes from; read the first time a tap asks.</summary>
    internal void SetMaskSource(Func<AlphaMask?> source) => maskSource = source;

    /// <summary>
    /// Whether the pixel at (x, y), texture pixels with the top row first, is drawn and not see-through. An image
    /// whose alpha is unknown counts as drawn all over.
    /// </summary>
    public bool IsDrawnAt(float x, float y)
    {
        int px = (int)MathF.Floor(x), py = (int)MathF.Floor(y);
        if (px < 0 || py < 0 || px >= Width || py >= Height) return false;
        if (Pixels != null) return Pixels[(py * Width + px) * 4 + 3] > AlphaMask.Threshold;
        if (!maskRead)
        {
            mask = maskSource?.Invoke();
            maskRead = true;
        }
        return mask == null || mask.IsDrawn(px, py);
    }

    public override string ToString() => $"{Path} ({Width}x{Height})";
}
