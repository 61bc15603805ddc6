namespace Brindlewick.Engine.Hosting;

/// <summary>Finds the game's assets folder: beside the program, or in the source tree above it.</summary>
public static class AssetsFolder
{
    public static string Find(string? start = null)
    {
        string dir = start ?? AppContext.BaseDirectory;
        string beside = Path.Combine(dir, "assets");
        if (Directory.Exists(Path.Combine(beside, "tables"))) return beside;
        for (DirectoryInfo? d = new(dir); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "tables"))) return candidate;
        }
        return beside;
    }
}
