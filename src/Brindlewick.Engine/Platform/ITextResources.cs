namespace Brindlewick.Engine.Platform;

/// <summary>Text resources shipped with the game, looked up by name (for example a data table).</summary>
public interface ITextResources
{
    /// <summary>The whole text of the named resource, or null when it does not exist.</summary>
    string? Load(string name);
}
