using System.Numerics;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Video;

namespace Brindlewick.Engine;

/// <summary>Sprites, fonts and clips by asset path, loaded once.</summary>
public sealed class Assets
{
    private readonly Engine engine;
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontAsset> fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    internal Assets(Engine engine) => this.engine = engine;

    /// <summary>A sprite of a whole image file (e.g. "sprites/logo.png"); null, logged, when missing.</summary>
    public Sprite? Sprite(string path, float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 border = default)
    {
        string key = FormattableString.Invariant($"{path}|{pixelsPerUnit}|{pivot}|{border}");
        if (sprites.TryGetValue(key, out Sprite? known)) return known;
        Texture? texture = engine.Textures.Load(path);
        if (texture == null) engine.Platform.Log.Warn($"Missing image {path}");
        Sprite? sprite = texture == null ? null : new Sprite(texture, null, pivot, pixelsPerUnit, border);
        sprites[key] = sprite;
        return sprite;
    }

    /// <summary>A text file of the assets (e.g. an animator's states beside its sprites); null when missing.</summary>
    public string? Text(string path)
    {
        if (engine.Textures is not PngTextureSource files || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        string full = Path.Combine(files.AssetsFolder, path);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    public FontAsset Font(string name, string path)
    {
        if (!fonts.TryGetValue(path, out FontAsset? font)) fonts[path] = font = new FontAsset(name, path);
        return font;
    }

    /// <summary>A clip by path (e.g. "audio/click.wav"); music streams rather than loading whole.</summary>
    public AudioClip Clip(string path, bool streamed = false)
    {
        if (clips.TryGetValue(path, out AudioClip? clip)) return clip;
        IAudioClipData? data = null;
        try { data = engine.Audio.LoadClip(path, streamed); }
        catch (Exception e) when (e is IOException or InvalidOperationException) { engine.Platform.Log.Warn($"Sound {path}: {e.Message}"); }
        if (data == null) engine.Platform.Log.Warn($"Missing sound {path}");
        clips[path] = clip = new AudioClip(path, data);
        return clip;
    }

    /// <summary>A film by path (e.g. "clips/intro.clip") with its sound track, if any. The file is only opened when a player prepares it.</summary>
    public VideoClip Video(string path, string? soundTrack = null)
    {
        string? file = engine.AssetsFolder == null ? null : AssetPath.Resolve(engine.AssetsFolder, path);
        AudioClip? sound = soundTrack == null ? null : Clip(soundTrack, streamed: true);
        return new VideoClip(path, file == null ? null : () => File.OpenRead(file), sound);
    }
}
