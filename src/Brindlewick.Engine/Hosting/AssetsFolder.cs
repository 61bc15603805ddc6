namespace Brindlewick.Engine.Hosting;

/// <summary>Finds the game's assets folder: beside the program, or in the source tree above it.</summary>
public static class AssetsFolder
{
    public static string Find(string? start = null)
    {
        string dir = start ?? AppContext.BaseDirectory;
        string beside = Path.Combine(dir, "assets");
        // The build copies the assets beside the program; the source tree serves tools run from elsewhere.
        if (Directory.Exists(beside)) return beside;
        for (DirectoryInfo? d = new(dir); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "tables"))) return candidate;
        }
        return beside;
    }
}
