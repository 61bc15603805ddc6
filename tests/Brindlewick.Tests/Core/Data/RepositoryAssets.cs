/*
 * Finds the assets folder once, when the class is first used, and keeps the path for the tests
 * that read shipped files.
 */
namespace Brindlewick.Tests.Core.Data;

/// <summary>Finds the shipped asset folders: the repository's own, or the copy beside the test binaries.</summary>
internal static class RepositoryAssets
{
    public static string Folder { get; } = Locate();

    public static string Tables => Path.Combine(Folder, "tables");

    public static string Fonts => Path.Combine(Folder, "fonts");

    private static string Locate()
    {
        // Climbs from the test binaries to the folder holding the solution file, so the
        // repository's assets win over a copy beside the binaries.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brindlewick.slnx")))
                return Path.Combine(dir.FullName, "assets");
        }
        string copied = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(copied)) return copied;
        throw new DirectoryNotFoundException("Neither the repository nor the test output holds an assets folder.");
    }
}
