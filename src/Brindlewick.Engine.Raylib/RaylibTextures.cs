using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Brindlewick.Engine.Rendering.Texture;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// Uploads image files to the GPU the first time they are drawn and keeps them while the places that draw
/// them are visited (<see cref="PlaceResidency{T}"/>). The GPU texture rides on
/// <see cref="EngineTexture.BackendHandle"/>, so a draw needs no lookup.
/// </summary>
internal sealed class RaylibTextures(string assetsFolder, ILog log) : IDisposable
{
    private readonly PlaceResidency<EngineTexture> files = new();
    private string scene = "";

    // Run-time pictures (video frames) that are on the GPU, freed once their owner lets them go.
    private readonly List<(EngineTexture Texture, Texture2D Gpu)> pixelTextures = [];

    private sealed class Handle(Texture2D texture, bool failed, bool opaque = false, RectF? inked = null)
    {
        public Texture2D Texture { get; } = texture;
        public bool Failed { get; } = failed;

        /// <summary>Every pixel of the image file is solid, so what it covers is hidden.</summary>
        public bool Opaque { get; } = opaque;

        /// <summary>The part of the image with anything drawn in it (a pixel of margin kept for filtering); the whole when not known.</summary>
        public RectF Inked { get; } = inked ?? new RectF(0, 0, texture.Width, texture.Height);

        /// <summary>The picture of run-time pixels now on the GPU.</summary>
        public int Version { get; set; } = -1;
    }

    public bool TryGet(EngineTexture texture, out Texture2D gpu) => TryGet(texture, out gpu, out _);

    /// <summary>The GPU texture, and the part of it that is not blank (see-through margins are not drawn).</summary>
    public bool TryGet(EngineTexture texture, out Texture2D gpu, out RectF inked)
    {
        inked = default;
        if (texture.BackendHandle is not Handle handle)
        {
            handle = texture.Pixels == null ? Upload(texture.Path) : Create(texture);
            texture.BackendHandle = handle;
        }
        gpu = handle.Texture;
        if (handle.Failed) return false;
        inked = handle.Inked;
        if (texture.Pixels == null) files.Use(texture, scene);
        if (texture.Pixels != null && handle.Version != texture.PixelsVersion)
        {
            Raylib.UpdateTexture(gpu, texture.Pixels);
            handle.Version = texture.PixelsVersion;
        }
        return true;
    }

    /// <summary>Whether the texture (uploaded now if it was not) is an image file without a see-through pixel.</summary>
    public bool IsOpaque(EngineTexture texture) => TryGet(texture, out _) && texture.BackendHandle is Handle { Opaque: true };

    private unsafe Handle Create(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0)
        {
            log.Warn($"Texture {texture.Path} could not be made; it will not be drawn.");
            return new Handle(default, failed: true);
        }
        Smooth(gpu);
        pixelTextures.Add((texture, gpu));
        return new Handle(gpu, failed: false) { Version = texture.PixelsVersion };
    }

    /// <summary>Image files on the GPU now.</summary>
    public int LoadedFileCount => files.Loaded.Count;

    /// <summary>Before a frame of <paramref name="sceneNow"/> is drawn.</summary>
    public void BeginFrame(string sceneNow) => scene = sceneNow;

    /// <summary>Frees the run-time pictures whose owners have let them go, and in a loading screen's hold the files the next place does not draw.</summary>
    public void EndFrame(string? nextScene)
    {
        files.EndFrame(scene, nextScene, ReleaseFile);
        for (int i = pixelTextures.Count - 1; i >= 0; i--)
        {
            if (!pixelTextures[i].Texture.Released) continue;
            Raylib.UnloadTexture(pixelTextures[i].Gpu);
            pixelTextures[i].Texture.BackendHandle = null;
            pixelTextures.RemoveAt(i);
        }
    }

    private Handle Upload(string path)
    {
        string? file = AssetPath.Resolve(assetsFolder, path);
        if (file == null || !File.Exists(file))
        {
            log.Warn($"Texture {path} is not in the assets folder; it will not be drawn.");
            return new Handle(default, failed: true);
        }
        Image image = Raylib.LoadImage(file);
        bool opaque = IsSolid(image);
        RectF? inked = InkedPart(image);
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            log.Warn($"Texture {path} could not be loaded; it will not be drawn.");
            return new Handle(default, failed: true);
        }
        Smooth(texture);
        return new Handle(texture, failed: false, opaque, inked);
    }

    // Only full-window pictures matter here, so small ones are not read through.
    private const int MinOpaqueCheckPixels = 256 * 256;

    /// <summary>The rows and columns with a pixel that is not fully see-through, and one more on each side; null to draw it all.</summary>
    private static unsafe RectF? InkedPart(Image image)
    {
        if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
        int w = image.Width, h = image.Height;
        var pixels = new ReadOnlySpan<byte>(image.Data, w * h * 4);
        int x0 = w, x1 = -1, y0 = h, y1 = -1;
        for (int y = 0; y < h; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice(y * w * 4, w * 4);
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = w - 1; x >= first; x--)
                if (row[x * 4 + 3] != 0) { last = x; break; }
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, last);
            y0 = Math.Min(y0, y);
            y1 = y;
        }
        if (x1 < 0) return new RectF(0, 0, 0, 0);
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(w, x1 + 2);
        y1 = Math.Min(h, y1 + 2);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    private static unsafe bool IsSolid(Image image)
    {
        if (image.Data == null || image.Width * image.Height < MinOpaqueCheckPixels) return false;
        if (image.Format is PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale) return true;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    /// <summary>
    /// Filtered, and clamped at the edges: a repeating texture blends its far edge into a scaled picture's border,
    /// so a picture whose top row holds ink shows it as a faint line under its bottom.
    /// </summary>
    private static void Smooth(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    private static void ReleaseFile(EngineTexture texture)
    {
        if (texture.BackendHandle is Handle { Failed: false } handle) Raylib.UnloadTexture(handle.Texture);
        texture.BackendHandle = null;
    }

    public void Dispose()
    {
        foreach (EngineTexture t in files.Loaded.ToArray()) ReleaseFile(t);
        foreach ((_, Texture2D gpu) in pixelTextures) Raylib.UnloadTexture(gpu);
        pixelTextures.Clear();
    }
}
