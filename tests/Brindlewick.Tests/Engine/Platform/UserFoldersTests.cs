/*
 * Checks where the game's files go on each kind of system. UserFolders.Resolve takes its
 * environment lookup and special folders as functions, so the tests pass fakes and run the same on
 * any machine, without touching real folders.
 */
using Brindlewick.Engine.Platform;

namespace Brindlewick.Tests.Engine.Platform;

public class UserFoldersTests
{
    /// <summary>
    /// Any other folder throws, so a test fails if Resolve starts to ask for one.
    /// </summary>
    private static string Special(Environment.SpecialFolder f) => f switch
    {
        Environment.SpecialFolder.LocalApplicationData => "/special/local",
        Environment.SpecialFolder.ApplicationData => "/special/roaming",
        _ => throw new ArgumentOutOfRangeException(nameof(f)),
    };

    /// <summary>
    /// An absolute XDG path wins, and an empty or relative one is ignored in favour of the home
    /// folder. Without HOME the special folders are used. Data and config are settled separately,
    /// as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("/home/ann", null, null, "/home/ann/.local/share/Brindlewick", "/home/ann/.config/Brindlewick")]
    [InlineData("/home/ann", "/data", "/conf", "/data/Brindlewick", "/conf/Brindlewick")]
    [InlineData("/home/ann", "", "relative/conf", "/home/ann/.local/share/Brindlewick", "/home/ann/.config/Brindlewick")]
    [InlineData(null, null, null, "/special/local/Brindlewick", "/special/roaming/Brindlewick")]
    [InlineData(null, "/data", null, "/data/Brindlewick", "/special/roaming/Brindlewick")]
    public void Linux_follows_the_xdg_variables(string? home, string? dataHome, string? configHome, string data, string config)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome, ["XDG_CONFIG_HOME"] = configHome };

        UserFolders folders = UserFolders.Resolve(followXdg: true, name => env.GetValueOrDefault(name), Special);

        Assert.Equal(data, folders.DataFolder);
        Assert.Equal(config, folders.ConfigFolder);
    }

    [Fact]
    public void Other_systems_use_the_local_and_roaming_application_data_folders()
    {
        // Every variable has a value here, so any use of the environment would show up in the
        // paths.
        UserFolders folders = UserFolders.Resolve(followXdg: false, _ => "/ignored", Special);

        Assert.Equal(Path.Combine("/special/local", "Brindlewick"), folders.DataFolder);
        Assert.Equal(Path.Combine("/special/roaming", "Brindlewick", "preferences.txt"), folders.PreferencesFile);
        Assert.Equal(Path.Combine("/special/local", "Brindlewick", "brindlewick.log"), folders.LogFile);
    }
}
