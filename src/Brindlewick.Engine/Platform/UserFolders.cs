namespace Brindlewick.Engine.Platform;

/// <summary>
/// Where the game keeps its files for the user: saves and the log in the data folder, preferences in
/// the config folder. Linux follows the XDG base directory variables; other systems use .NET's folders.
/// </summary>
public sealed record UserFolders(string DataFolder, string ConfigFolder)
{
    public const string AppFolderName = "Brindlewick";
    public const string PreferencesFileName = "preferences.txt";
    public const string LogFileName = "brindlewick.log";

    public string PreferencesFile => Path.Combine(ConfigFolder, PreferencesFileName);

    public string LogFile => Path.Combine(DataFolder, LogFileName);

    /// <summary>The folders of the machine the game runs on.</summary>
    public static UserFolders ForThisMachine() => Resolve(
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetEnvironmentVariable,
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify));

    /// <param name="followXdg">True on Linux and other freedesktop systems.</param>
    /// <param name="environment">Reads an environment variable (null when unset).</param>
    /// <param name="specialFolder">.NET's special folder paths.</param>
    public static UserFolders Resolve(bool followXdg, Func<string, string?> environment, Func<Environment.SpecialFolder, string> specialFolder)
    {
        string dataBase, configBase;
        if (followXdg)
        {
            string? home = environment("HOME");
            dataBase = XdgBase(environment("XDG_DATA_HOME"), home, Path.Combine(".local", "share"))
                ?? specialFolder(Environment.SpecialFolder.LocalApplicationData);
            configBase = XdgBase(environment("XDG_CONFIG_HOME"), home, ".config")
                ?? specialFolder(Environment.SpecialFolder.ApplicationData);
        }
        else
        {
            dataBase = specialFolder(Environment.SpecialFolder.LocalApplicationData);
            configBase = specialFolder(Environment.SpecialFolder.ApplicationData);
        }
        return new UserFolders(Path.Combine(dataBase, AppFolderName), Path.Combine(configBase, AppFolderName));
    }

    // The XDG rules: a variable counts only when it holds an absolute path; otherwise the default under HOME.
    private static string? XdgBase(string? variable, string? home, string defaultUnderHome)
    {
        if (!string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable)) return variable;
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return Path.Combine(home, defaultUnderHome);
        return null;
    }
}
