using System.Globalization;

namespace Brindlewick.Engine.World.Animation;

/// <summary>The kinds of animator parameter.</summary>
public enum AnimatorParameterType { Int, Bool, Trigger }

/// <summary>A parameter the animator's transitions test, with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, int Default);

/// <summary>A state: its frames (file names, beside the controller file), how fast they go, and what its clip's end sets.</summary>
public sealed record AnimatorState(string Name, IReadOnlyList<string> Frames, float FramesPerSecond, bool Loop,
    IReadOnlyList<(string Parameter, int Value)> OnEnd)
{
    /// <summary>Seconds the clip lasts once through.</summary>
    public float Length => Frames.Count == 0 || FramesPerSecond <= 0 ? 0f : Frames.Count / FramesPerSecond;
}

/// <summary>
/// A move from one state (or from any state, <see cref="From"/> null) to another when its conditions
/// hold; with <see cref="AtEnd"/> it waits for the clip to have played through once.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, bool AtEnd);

/// <summary>One test of a transition: an int equal to a value, a bool equal to a value, or a trigger set.</summary>
public sealed record AnimatorCondition(string Parameter, int Value);

/// <summary>
/// States, parameters and transitions of an animated figure, written as data beside its sprites.
/// The text form has one statement per line ('#' starts a comment):
/// <code>
/// int State 0
/// bool Walk
/// trigger start
/// state idle frames=idle_0,idle_1 fps=6 loop
/// state wave frames=wave_0,wave_1 fps=8 end:State=0
/// from idle to wave when State=1
/// from wave to idle at end
/// from any to idle when start
/// </code>
/// The first state is the entry state.
/// </summary>
public sealed class AnimatorController
{
    public List<AnimatorParameter> Parameters { get; } = [];
    public List<AnimatorState> States { get; } = [];
    public List<AnimatorTransition> Transitions { get; } = [];

    public AnimatorState? State(string name) => States.Find(s => s.Name == name);

    public AnimatorParameter? Parameter(string name) => Parameters.Find(p => p.Name == name);

    /// <summary>Reads the text form; a line it cannot read throws with its number.</summary>
    public static AnimatorController Parse(string text)
    {
        var controller = new AnimatorController();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) line = line[..hash];
            string[] words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                controller.Read(words);
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
            {
                throw new FormatException($"Animator line {n + 1}: {lines[n].Trim()}", e);
            }
        }
        controller.Check();
        return controller;
    }

    private void Read(string[] w)
    {
        switch (w[0])
        {
            case "int":
                Parameters.Add(new AnimatorParameter(w[1], AnimatorParameterType.Int, w.Length > 2 ? Int(w[2]) : 0));
                break;
            case "bool":
                Parameters.Add(new AnimatorParameter(w[1], AnimatorParameterType.Bool, w.Length > 2 && w[2] == "true" ? 1 : 0));
                break;
            case "trigger":
                Parameters.Add(new AnimatorParameter(w[1], AnimatorParameterType.Trigger, 0));
                break;
            case "state":
                States.Add(ReadState(w));
                break;
            case "from":
                Transitions.Add(ReadTransition(w));
                break;
            default:
                throw new FormatException("unknown statement " + w[0]);
        }
    }

    private static AnimatorState ReadState(string[] w)
    {
        List<string> frames = [];
        float fps = 10;
        bool loop = false;
        List<(string, int)> onEnd = [];
        foreach (string word in w.Skip(2))
        {
            if (word == "loop") loop = true;
            else if (word.StartsWith("frames=", StringComparison.Ordinal)) frames.AddRange(word[7..].Split(',', StringSplitOptions.RemoveEmptyEntries));
            else if (word.StartsWith("fps=", StringComparison.Ordinal)) fps = float.Parse(word[4..], CultureInfo.InvariantCulture);
            else if (word.StartsWith("end:", StringComparison.Ordinal)) onEnd.Add(Assignment(word[4..]));
            else throw new FormatException("unknown state setting " + word);
        }
        return new AnimatorState(w[1], frames, fps, loop, onEnd);
    }

    private static AnimatorTransition ReadTransition(string[] w)
    {
        if (w[2] != "to") throw new FormatException("expected 'to'");
        string? from = w[1] == "any" ? null : w[1];
        bool atEnd = false;
        List<AnimatorCondition> conditions = [];
        for (int i = 4; i < w.Length; i++)
        {
            if (w[i] == "at" && i + 1 < w.Length && w[i + 1] == "end") { atEnd = true; i++; }
            else if (w[i] == "when" || w[i] == "and") continue;
            else
            {
                (string name, int value) = w[i].Contains('=', StringComparison.Ordinal) ? Assignment(w[i]) : (w[i], 1);
                conditions.Add(new AnimatorCondition(name, value));
            }
        }
        return new AnimatorTransition(from, w[3], conditions, atEnd);
    }

    private static (string, int) Assignment(string word)
    {
        string[] parts = word.Split('=');
        if (parts.Length != 2) throw new FormatException("expected name=value");
        int value = parts[1] switch { "true" => 1, "false" => 0, _ => Int(parts[1]) };
        return (parts[0], value);
    }

    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private void Check()
    {
        if (States.Count == 0) throw new FormatException("An animator needs at least one state.");
        foreach (AnimatorTransition t in Transitions)
        {
            if (State(t.To) == null || (t.From != null && State(t.From) == null))
                throw new FormatException($"A transition names an unknown state: {t.From} to {t.To}.");
            foreach (AnimatorCondition c in t.Conditions)
                if (Parameter(c.Parameter) == null) throw new FormatException("A transition tests an unknown parameter " + c.Parameter);
        }
        foreach (AnimatorState s in States)
            foreach ((string p, _) in s.OnEnd)
                if (Parameter(p) == null) throw new FormatException("A clip end sets an unknown parameter " + p);
    }
}
