using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine;

/// <summary>
/// One running game: its platform services, time, input, scenes and objects. The host makes it
/// current; the game reaches it through <see cref="Current"/>.
/// </summary>
public sealed partial class Engine
{
    private static Engine? current;

    public Engine(PlatformServices platform, IGraphicsBackend graphics, IAudioBackend audio, ITextureSource textures)
    {
        Platform = platform;
        Graphics = graphics;
        Audio = audio;
        Textures = textures;
        InitCore();
    }

    /// <summary>The running engine. Set by the host that created it.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public static bool HasCurrent => current != null;

    public PlatformServices Platform { get; }
    public IGraphicsBackend Graphics { get; }
    public IAudioBackend Audio { get; }
    public ITextureSource Textures { get; }

    /// <summary>The folder asset paths are relative to, for files the engine reads itself (films); null when there is none.</summary>
    public string? AssetsFolder { get; init; }

    /// <summary>Set when the game asked to quit or the window was closed; the host then ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    public void MakeCurrent() => current = this;

    partial void InitCore();
}
