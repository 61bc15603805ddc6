using Brindlewick.Engine.Services;

namespace Brindlewick.Engine.Platform;

/// <summary>Every platform service the game reaches, set up by the host.</summary>
public sealed class PlatformServices
{
    public required ILog Log { get; init; }
    public required ITextResources TextResources { get; init; }
    public required IClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required IPreferences Preferences { get; init; }
    public required IBrowser Browser { get; init; }

    /// <summary>The folder where the game keeps its save files.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// Achievements and cloud saved games; null where the platform has none. The host sets it once
    /// the engine exists, because its callbacks go through the engine's main-thread queue.
    /// </summary>
    public IGameServices? GameServices { get; set; }
}
