using System.Globalization;
using System.Text;

namespace Brindlewick.Engine.Hosting;

public enum ScriptCommandKind
{
    /// <summary>Idle for a number of seconds of game time.</summary>
    Wait,
    /// <summary>Idle for a number of frames.</summary>
    Frames,
    /// <summary>Press and release on the screen point of a named object.</summary>
    Click,
    /// <summary>Press and release at a window point.</summary>
    ClickAt,
    /// <summary>Press at one window point, move to another, release there.</summary>
    Drag,
    /// <summary>One frame of wheel movement.</summary>
    Wheel,
    /// <summary>Press at a window point and keep holding.</summary>
    Hold,
    /// <summary>Move the held pointer to a window point over some frames.</summary>
    MoveTo,
    /// <summary>Let go of the held pointer where it is.</summary>
    Release,
    /// <summary>One frame written to an image file.</summary>
    Shot,
    /// <summary>Loads a scene by name, for scenes no button opens.</summary>
    Scene,
    /// <summary>The window in the background (the app paused) for a number of seconds of game time.</summary>
    Pause,
    /// <summary>Ends the run.</summary>
    Quit,
}

/// <summary>One line of an input script. Numbers are in <see cref="Values"/>, a name or file in <see cref="Text"/>.</summary>
public sealed record ScriptCommand(ScriptCommandKind Kind, int Line, float[] Values, string? Text = null);

/// <summary>
/// Scripted input, one command a line: <c>wait 2</c>, <c>frames 10</c>, <c>click "Object Name"</c>,
/// <c>clickat X Y</c>, <c>drag X1 Y1 X2 Y2</c>, <c>wheel N</c>, <c>shot out.png</c>, <c>scene "Name"</c>, <c>pause 5</c>, <c>quit</c>.
/// A <c>#</c> outside quotes starts a comment. Coordinates are window pixels.
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptCommand> commands) => Commands = commands;

    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Reads a whole script; throws <see cref="InputScriptException"/> naming the first bad line.</summary>
    public static InputScript Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNumber = i + 1;
            List<string> words = Tokenize(lines[i].TrimEnd('\r'), lineNumber);
            if (words.Count == 0) continue;
            commands.Add(ParseCommand(words, lineNumber));
        }
        return new InputScript(commands);
    }

    private static ScriptCommand ParseCommand(List<string> words, int line)
    {
        string verb = words[0];
        List<string> args = words.GetRange(1, words.Count - 1);
        return verb switch
        {
            "wait" => new(ScriptCommandKind.Wait, line, Numbers(verb, args, 1, line, nonNegative: true)),
            "frames" => new(ScriptCommandKind.Frames, line, [WholeNumber(verb, args, line)]),
            "click" => new(ScriptCommandKind.Click, line, [], Single(verb, args, "an object name", line)),
            "clickat" => new(ScriptCommandKind.ClickAt, line, Numbers(verb, args, 2, line)),
            "drag" => new(ScriptCommandKind.Drag, line, Numbers(verb, args, 4, line)),
            "wheel" => new(ScriptCommandKind.Wheel, line, Numbers(verb, args, 1, line)),
            "hold" => new(ScriptCommandKind.Hold, line, Numbers(verb, args, 2, line)),
            "moveto" => new(ScriptCommandKind.MoveTo, line, Numbers(verb, args, 2, line)),
            "release" => args.Count == 0 ? new(ScriptCommandKind.Release, line, []) : throw Error(line, "release takes nothing after it"),
            "shot" => new(ScriptCommandKind.Shot, line, [], Single(verb, args, "a file name", line)),
            "scene" => new(ScriptCommandKind.Scene, line, [], Single(verb, args, "a scene name", line)),
            "pause" => new(ScriptCommandKind.Pause, line, Numbers(verb, args, 1, line, nonNegative: true)),
            "quit" => args.Count == 0 ? new(ScriptCommandKind.Quit, line, []) : throw Error(line, "quit takes nothing after it"),
            _ => throw Error(line, $"unknown command \"{verb}\""),
        };
    }

    private static float[] Numbers(string verb, List<string> args, int count, int line, bool nonNegative = false)
    {
        if (args.Count != count) throw Error(line, $"{verb} takes {count} number{(count == 1 ? "" : "s")}");
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (!float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]))
                throw Error(line, $"\"{args[i]}\" is not a number");
            if (nonNegative && values[i] < 0) throw Error(line, $"{verb} cannot go back in time");
        }
        return values;
    }

    private static float WholeNumber(string verb, List<string> args, int line)
    {
        if (args.Count != 1 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            throw Error(line, $"{verb} takes one whole number");
        return n;
    }

    private static string Single(string verb, List<string> args, string what, int line) =>
        args.Count == 1 && args[0].Length > 0 ? args[0] : throw Error(line, $"{verb} takes {what} (in quotes if it has spaces)");

    // Words split at white space; "double quotes" keep spaces and allow \" and \\ inside.
    private static List<string> Tokenize(string line, int lineNumber)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool inWord = false, quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                if (c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\') word.Append(line[++i]);
                else if (c == '"') quoted = false;
                else word.Append(c);
            }
            else if (c == '#') break;
            else if (c == '"') { quoted = true; inWord = true; }
            else if (char.IsWhiteSpace(c))
            {
                if (inWord) { words.Add(word.ToString()); word.Clear(); inWord = false; }
            }
            else { word.Append(c); inWord = true; }
        }
        if (quoted) throw Error(lineNumber, "a quote is not closed");
        if (inWord) words.Add(word.ToString());
        return words;
    }

    private static InputScriptException Error(int line, string message) => new(line, message);
}

/// <summary>A script line that cannot be read.</summary>
public sealed class InputScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
