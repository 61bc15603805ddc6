/*
 * Feeds argument arrays to HostOptions.Parse and checks either the options it returns or the text
 * of the HostOptionsException it throws. Values that follow from several options together, such as
 * FrameLimit, IsAutomated and IsUncappedFixedTime, are checked on the parsed result, so no window
 * has to run.
 */
using Brindlewick.Engine.Hosting;

namespace Brindlewick.Tests.Hosting;

public class HostOptionsTests
{
    [Fact]
    public void Reads_every_option_in_both_spellings()
    {
        // Mixes the two spellings in one call: a name with its value as the next argument, and
        // name=value in a single argument.
        HostOptions o = HostOptions.Parse(["--data-dir", "/tmp/d", "--screenshot=shot.png", "--frames", "12", "--script", "s.txt", "--cloud-dir=/tmp/c"]);

        Assert.Equal("/tmp/d", o.DataFolder);
        // The given cloud folder wins over the one derived from the data folder, which would be
        // /tmp/d/cloud.
        Assert.Equal("/tmp/c", o.CloudFolderFor("/tmp/d"));
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.Equal(12, o.Frames);
        Assert.Equal("s.txt", o.ScriptPath);
        Assert.False(o.ShowHelp);
        Assert.True(o.IsAutomated);
    }

    [Fact]
    public void Nothing_given_runs_the_window_until_it_closes()
    {
        HostOptions o = HostOptions.Parse([]);

        Assert.Null(o.FrameLimit);
        Assert.False(o.IsAutomated);
        Assert.Null(o.DataFolder);
        Assert.Equal(Path.Combine("/data", "cloud"), o.CloudFolderFor("/data"));
    }

    /// <summary>
    /// The screenshot default applies only when --frames is absent; an explicit 3 overrides it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, HostOptions.DefaultScreenshotFrames)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "3" }, 3)]
    [InlineData(new[] { "--frames", "8" }, 8)]
    public void Frame_limit_follows_frames_or_the_screenshot_default(string[] args, int limit) =>
        Assert.Equal(limit, HostOptions.Parse(args).FrameLimit);

    /// <summary>
    /// An option name is not accepted as another option's value, so --data-dir followed by --frames
    /// lacks one. By contrast -3 is taken as the value and fails as a number, while 0 is a number
    /// but below the minimum.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "needs a value")]
    [InlineData(new[] { "--data-dir", "--frames", "2" }, "needs a value")]
    [InlineData(new[] { "--screenshot=" }, "needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--frames", "-3" }, "whole number")]
    [InlineData(new[] { "--frames", "2x" }, "whole number")]
    [InlineData(new[] { "--fullscreen" }, "Unknown option")]
    [InlineData(new[] { "game.sav" }, "Unknown option")]
    [InlineData(new[] { "--frames", "2", "--frames", "3" }, "more than once")]
    [InlineData(new[] { "--help=yes" }, "takes no value")]
    public void Bad_command_lines_are_refused_with_a_reason(string[] args, string message)
    {
        var e = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(args));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Uncapped running needs --script without --real-time; --frame-stats does not affect it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--script", "s.txt" }, true, false)]
    [InlineData(new[] { "--script", "s.txt", "--real-time", "--frame-stats" }, false, true)]
    [InlineData(new[] { "--frame-stats" }, false, true)]
    public void A_script_runs_uncapped_unless_it_is_to_run_at_a_players_pace(string[] args, bool uncapped, bool stats)
    {
        HostOptions o = HostOptions.Parse(args);
        Assert.Equal((uncapped, stats), (o.IsUncappedFixedTime, o.FrameStats));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string arg) => Assert.True(HostOptions.Parse([arg]).ShowHelp);
}
