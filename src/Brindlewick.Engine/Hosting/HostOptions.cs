using System.Globalization;

namespace Brindlewick.Engine.Hosting;

/// <summary>The game's command line.</summary>
public sealed record HostOptions
{
    /// <summary>Frames run before <c>--screenshot</c> writes its file when <c>--frames</c> is not given.</summary>
    public const int DefaultScreenshotFrames = 5;

    public const string Usage =
        """
        Usage: Brindlewick.Desktop [options]

          --data-dir DIR      keep saves and the log in DIR (default: the user's data folder)
          --cloud-dir DIR     keep the cloud copy of the save in DIR (default: "cloud" in the data folder)
          --screenshot FILE   run the frames given by --frames, write the window to FILE as PNG, exit
          --frames N          run N frames, then exit (default with --screenshot: 5)
          --script FILE       play scripted input from FILE (see README.md)
          --engine-test       show the engine's test scene instead of the game
          --frame-stats       log frame time, game logic time, CPU use and peak memory per scene
          --real-time         with --script or --frames: run at the window's pace (60 a second, the clock's time)
          --help              show this text
        """;

    public string? DataFolder { get; init; }
    public string? CloudFolder { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Frames { get; init; }
    public string? ScriptPath { get; init; }
    public bool ShowHelp { get; init; }
    public bool EngineTestScene { get; init; }

    /// <summary>Log each stretch of frames (per scene, paused or not) with its costs, for the figures.</summary>
    public bool FrameStats { get; init; }

    /// <summary>A scripted run paced and timed as a player's window is, so its CPU use is a player's.</summary>
    public bool RealTime { get; init; }

    /// <summary>The saved games' folder: the one given, else "cloud" in <paramref name="dataFolder"/>.</summary>
    public string CloudFolderFor(string dataFolder) => CloudFolder ?? Path.Combine(dataFolder, DefaultCloudSubfolder);

    public const string DefaultCloudSubfolder = "cloud";

    /// <summary>Frames to run before exiting, or null to run until the window closes.</summary>
    public int? FrameLimit => Frames ?? (ScreenshotPath != null ? DefaultScreenshotFrames : null);

    /// <summary>Whether input and time come from the command line rather than a person (fixed frame time).</summary>
    public bool IsAutomated => ScreenshotPath != null || ScriptPath != null || Frames != null;

    /// <summary>Whether frames follow one another as fast as they can, each 1/60 s of game time.</summary>
    public bool IsUncappedFixedTime => IsAutomated && !RealTime;

    /// <summary>Reads the arguments; throws <see cref="HostOptionsException"/> with a message for the user.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string? inlineValue = null;
            int eq = name.IndexOf('=', StringComparison.Ordinal);
            if (name.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inlineValue = name[(eq + 1)..];
                name = name[..eq];
            }
            if (!seen.Add(name)) throw new HostOptionsException($"{name} is given more than once.");

            string Value()
            {
                string? value = inlineValue;
                if (value == null)
                {
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        throw new HostOptionsException($"{name} needs a value.");
                    value = args[++i];
                }
                if (value.Length == 0) throw new HostOptionsException($"{name} needs a value.");
                return value;
            }

            switch (name)
            {
                case "--data-dir": options = options with { DataFolder = Value() }; break;
                case "--cloud-dir": options = options with { CloudFolder = Value() }; break;
                case "--screenshot": options = options with { ScreenshotPath = Value() }; break;
                case "--script": options = options with { ScriptPath = Value() }; break;
                case "--frames":
                    string text = Value();
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        throw new HostOptionsException($"--frames needs a whole number of at least 1, not \"{text}\".");
                    options = options with { Frames = frames };
                    break;
                case "--engine-test":
                    if (inlineValue != null) throw new HostOptionsException($"{name} takes no value.");
                    options = options with { EngineTestScene = true };
                    break;
                case "--frame-stats":
                    if (inlineValue != null) throw new HostOptionsException($"{name} takes no value.");
                    options = options with { FrameStats = true };
                    break;
                case "--real-time":
                    if (inlineValue != null) throw new HostOptionsException($"{name} takes no value.");
                    options = options with { RealTime = true };
                    break;
                case "--help" or "-h":
                    if (inlineValue != null) throw new HostOptionsException($"{name} takes no value.");
                    options = options with { ShowHelp = true };
                    break;
                default: throw new HostOptionsException($"Unknown option \"{args[i]}\".");
            }
        }
        return options;
    }
}

/// <summary>A command line the game cannot run with; the message is meant for the user.</summary>
public sealed class HostOptionsException(string message) : Exception(message);
