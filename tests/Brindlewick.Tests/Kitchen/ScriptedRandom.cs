using Brindlewick.Engine.Platform;

namespace Brindlewick.Tests.Kitchen;

/// <summary>A random source that answers from a script: "v0.2" for a value, "3" for a range draw; it fails on a draw the script did not expect.</summary>
internal sealed class ScriptedRandom(string script) : IRandomSource
{
    private readonly Queue<string> draws = new(script.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public bool Finished => draws.Count == 0;

    public float Value()
    {
        string next = Next("a value");
        Assert.StartsWith("v", next);
        return float.Parse(next[1..], System.Globalization.CultureInfo.InvariantCulture);
    }

    public int Range(int min, int max)
    {
        string next = Next($"a number in [{min}, {max})");
        int value = int.Parse(next, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(value, min, Math.Max(min, max - 1));
        return value;
    }

    private string Next(string what) =>
        draws.Count > 0 ? draws.Dequeue() : throw new InvalidOperationException($"an unexpected draw of {what}");
}
