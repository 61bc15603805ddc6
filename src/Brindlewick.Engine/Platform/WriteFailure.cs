namespace Brindlewick.Engine.Platform;

/// <summary>Why a file could not be written, in the few kinds a player can act on.</summary>
public enum WriteFailure
{
    /// <summary>The disk has no room left.</summary>
    NoSpace,

    /// <summary>The folder or file does not let the game write (read-only, no permission, something else in the way).</summary>
    Refused,

    /// <summary>Anything else the system reports.</summary>
    Other,
}

public static class WriteFailures
{
    // errno values (Linux and macOS agree on these) and the Windows error codes the runtime carries in HResult.
    private const int NoSpaceErrno = 28;
    private const int ReadOnlyFileSystemErrno = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    public static WriteFailure Of(Exception e) => e switch
    {
        UnauthorizedAccessException => WriteFailure.Refused,
        IOException { HResult: NoSpaceErrno or WindowsDiskFull or WindowsHandleDiskFull } => WriteFailure.NoSpace,
        IOException { HResult: ReadOnlyFileSystemErrno or WindowsWriteProtected } => WriteFailure.Refused,
        _ => WriteFailure.Other,
    };
}
