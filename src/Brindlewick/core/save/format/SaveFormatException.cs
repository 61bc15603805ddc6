namespace Brindlewick.Core.Save.Format;

/// <summary>The save stream is not a readable player record: damaged, cut off, or of another shape.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message) : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}
