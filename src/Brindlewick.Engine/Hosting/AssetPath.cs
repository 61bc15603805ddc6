namespace Brindlewick.Engine.Hosting;

public static class AssetPath
{
    /// <summary>The file of an asset path under the assets folder, or null when the path would leave it.</summary>
    public static string? Resolve(string assetsFolder, string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path)) return null;
        string root = Path.GetFullPath(assetsFolder);
        string full = Path.GetFullPath(Path.Combine(root, path));
        return full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
