namespace Brindlewick.Engine.Platform;

/// <summary>Opens web addresses in the system browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an http or https address; anything else is refused (false) and logged.</summary>
    bool OpenUrl(string address);
}
