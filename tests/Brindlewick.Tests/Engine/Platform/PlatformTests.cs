/*
 * Covers three platform services: preferences stored in a text file, the browser opener and the
 * text resource folder. The tests feed each of them bad input and expect a default value, a logged
 * refusal or null in place of an exception.
 */
using Brindlewick.Engine.Platform;

namespace Brindlewick.Tests.Engine.Platform;

public class PlatformTests
{
    [Fact]
    public void Preferences_survive_a_restart_and_a_torn_or_foreign_file_reads_as_defaults()
    {
        string dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "preferences.txt");
        try
        {
            var log = new MemoryLog();
            var prefs = new FilePreferences(file, log);
            prefs.SetInt("Language", 2);
            prefs.SetInt("MusicOn", 0);
            prefs.Save();
            // The temporary file beside the preferences must be gone once Save returns.
            Assert.False(File.Exists(file + ".tmp"));

            var again = new FilePreferences(file, log);
            // The defaults passed here differ from the stored values, so a lost setting would
            // show. SoundOn was not stored and returns its default.
            Assert.Equal(2, again.GetInt("Language", 1));
            Assert.Equal(0, again.GetInt("MusicOn", 1));
            Assert.Equal(1, again.GetInt("SoundOn", 1));

            // Three lines are bad in different ways: a value that is no number, no equals sign, an
            // empty key. They are skipped one by one, so the good SoundOn line after them still
            // counts.
            File.WriteAllText(file, "Language=\u0000\u0001garbage\nno equals sign\n=5\nSoundOn=7");
            var torn = new FilePreferences(file, log);
            Assert.Equal(1, torn.GetInt("Language", 1));
            Assert.Equal(7, torn.GetInt("SoundOn", 1));
        }
        finally
        {
            // The preferences create the folder, not the test, so it may be missing if something
            // failed early.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void The_browser_is_handed_only_web_addresses(string address, bool opened)
    {
        var log = new MemoryLog();
        var browser = new RecordingBrowser(log);
        Assert.Equal(opened, browser.OpenUrl(address));
        Assert.Equal(opened ? 1 : 0, browser.Opened.Count);
        if (!opened) Assert.True(log.Contains("Refused"));
    }

    [Fact]
    public void Text_resources_never_leave_their_folder()
    {
        var resources = new FolderTextResources(Path.GetTempPath());
        // A path that climbs out, a rooted path and an empty name all give null, not an exception.
        Assert.Null(resources.Load("../etc/passwd"));
        Assert.Null(resources.Load("/etc/passwd"));
        Assert.Null(resources.Load(""));
    }
}
