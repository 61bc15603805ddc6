using System.Globalization;

namespace Brindlewick.Tests.Core.Data;

/// <summary>The localisation keys the game's code asks for by name, and how their texts are shown.</summary>
internal static class GameTextKeys
{
    // Area and key numbers; "a-b" is a run of numbers. market.5 to 7 are the merchant's three lines
    // (normal, sell mode, goods on a stall) that the market scene hands to its controller.
    private static readonly (string Area, string Numbers)[] Named =
    [
        ("bakery", "1,3-6,29-45,125-139"),
        ("decoration", "1-8,188-190"),
        ("farm", "1,16-32,41-42,44-46,48-49,51-56"),
        ("home", "1,58-76,78-87,100-102,108-126,173-181"),
        ("market", "2-7,35-50"),
        ("notice", "1-4"),
        ("pantry", "1-4,8-9"),
        ("shop", "1-21"),
        ("start", "1-20"),
        ("story", "1-21"),
        ("tutorialanim", "1,2,4"),
    ];

    public static IEnumerable<string> All => Named.SelectMany(n => Expand(n.Area, n.Numbers));

    // Texts whose callers turn "<br>" into a line break; anywhere else it would show as written.
    private static readonly HashSet<string> BreakKeys =
    [
        .. Expand("bakery", "30,31,131"), .. Expand("home", "80,114,115,116,173"), .. Expand("farm", "31,52,53"),
        .. Expand("market", "48,50"), .. Expand("notice", "2-4"), .. Expand("start", "11"), .. Expand("story", "12"),
    ];

    private static readonly string[] BreakAreas = ["tutorial", "speech", "profile", "cropdesc"];

    public static bool ShownWithLineBreaks(string key) =>
        BreakKeys.Contains(key) || BreakAreas.Any(area => key.StartsWith($"brindlewick.{area}.", StringComparison.Ordinal));

    private static IEnumerable<string> Expand(string area, string numbers)
    {
        foreach (string part in numbers.Split(','))
        {
            string[] ends = part.Split('-');
            int first = int.Parse(ends[0], CultureInfo.InvariantCulture);
            int last = int.Parse(ends[^1], CultureInfo.InvariantCulture);
            for (int n = first; n <= last; n++) yield return $"brindlewick.{area}.{n}";
        }
    }
}
