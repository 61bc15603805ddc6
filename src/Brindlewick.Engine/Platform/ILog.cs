namespace Brindlewick.Engine.Platform;

/// <summary>The engine's log. Lines go to the console and to the host's log file.</summary>
public interface ILog
{
    void Info(string message);
    void Warn(string message);
    void Error(string message);
}
