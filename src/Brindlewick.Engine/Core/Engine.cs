using Brindlewick.Engine.Platform;

namespace Brindlewick.Engine;

/// <summary>
/// One running game: its platform services, time, input, scenes and objects. The host makes it
/// current; the game reaches it through <see cref="Current"/>.
/// </summary>
public sealed partial class Engine
{
    private static Engine? current;

    public Engine(PlatformServices platform)
    {
        Platform = platform;
    }

    /// <summary>The running engine. Set by the host that created it.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public static bool HasCurrent => current != null;

    public PlatformServices Platform { get; }

    public void MakeCurrent() => current = this;
}
