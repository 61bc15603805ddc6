namespace Brindlewick.Engine.Platform;

/// <summary>The device clock: local date and time. Tests set it and move it either way.</summary>
public interface IClock
{
    DateTime Now { get; }
}
