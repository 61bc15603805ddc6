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

    private sealed class Handle(Texture2D texture, bool failed, bool opaque = false)
    {
        public Texture2D Texture { get; } = texture;
        public bool Failed { get; } = failed;

        /// <summary>Every pixel of the image file is solid, so what it covers is hidden.</summary>
        public bool Opaque { get; } = opaque;

        /// <summary>The picture of run-time pixels now on the GPU.</summary>
        public int Version { get; set; } = -1;
    }

    public bool TryGet(EngineTexture texture, out Texture2D gpu)
    {
        if (texture.BackendHandle is not Handle handle)
        {
            handle = texture.Pixels == null ? Upload(texture.Path) : Create(texture);
            texture.BackendHandle = handle;
        }
        gpu = handle.Texture;
        if (handle.Failed) return false;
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
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            log.Warn($"Texture {path} could not be loaded; it will not be drawn.");
            return new Handle(default, failed: true);
        }
        Smooth(texture);
        return new Handle(texture, failed: false, opaque);
    }

    // Only full-window pictures matter here, so small ones are not read through.
    private const int MinOpaqueCheckPixels = 256 * 256;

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
