namespace Brindlewick.Engine.Platform;

/// <summary>Text resources read from "{folder}/{name}.txt".</summary>
public sealed class FolderTextResources(string folder) : ITextResources
{
    public string? Load(string name)
    {
        // Resource names are plain words; refuse anything that could leave the folder.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '.']) >= 0 || Path.IsPathRooted(name)) return null;
        string file = Path.Combine(folder, name + ".txt");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
