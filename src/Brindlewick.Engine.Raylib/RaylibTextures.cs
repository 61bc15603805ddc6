using Brindlewick.Engine.Platform;
using Raylib_cs;
using EngineTexture = Brindlewick.Engine.Rendering.Texture;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// Uploads image files to the GPU the first time they are drawn and keeps them for the run. The
/// GPU texture rides on <see cref="EngineTexture.BackendHandle"/>, so a draw needs no lookup.
/// </summary>
internal sealed class RaylibTextures(string assetsFolder, ILog log) : IDisposable
{
    private readonly List<Texture2D> loaded = [];

    private sealed class Handle(Texture2D texture, bool failed)
    {
        public Texture2D Texture { get; } = texture;
        public bool Failed { get; } = failed;
    }

    public bool TryGet(EngineTexture texture, out Texture2D gpu)
    {
        if (texture.BackendHandle is not Handle handle)
        {
            handle = Upload(texture.Path);
            texture.BackendHandle = handle;
        }
        gpu = handle.Texture;
        return !handle.Failed;
    }

    private Handle Upload(string path)
    {
        string? file = AssetPath.Resolve(assetsFolder, path);
        if (file == null || !File.Exists(file))
        {
            log.Warn($"Texture {path} is not in the assets folder; it will not be drawn.");
            return new Handle(default, failed: true);
        }
        Texture2D texture = Raylib.LoadTexture(file);
        if (texture.Id == 0)
        {
            log.Warn($"Texture {path} could not be loaded; it will not be drawn.");
            return new Handle(default, failed: true);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        loaded.Add(texture);
        return new Handle(texture, failed: false);
    }

    public void Dispose()
    {
        foreach (Texture2D t in loaded) Raylib.UnloadTexture(t);
        loaded.Clear();
    }
}
