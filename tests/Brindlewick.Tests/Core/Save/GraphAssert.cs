/*
 * Walks two graphs in step from Equal down, and stops at the first difference with the path to it,
 * such as record.kitchenSlots[0][1].food. Walk settles null and simple values itself, hands maps
 * and sequences to WalkSequence, and takes other objects field by field through
 * GraphCopy.FieldsOf. The pairs map, passed through the whole walk, remembers which actual object
 * each expected one was matched with.
 */
using System.Collections;
using System.Reflection;
using Brindlewick.Tests.Core.Save.Oracle;

namespace Brindlewick.Tests.Core.Save;

/// <summary>
/// Compares two object graphs member by member, matching members by name so a game record can
/// be compared with its look-alike. Times compare by ticks and kind, floats bit for bit, maps in
/// order, and an object shared in one graph must be shared the same way in the other.
/// </summary>
public static class GraphAssert
{
    /// <summary>
    /// Pairs are keyed by reference, so two distinct objects that count as equal are still tracked
    /// apart.
    /// </summary>
    public static void Equal(object? expected, object? actual) =>
        Walk(expected, actual, "record", new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    private static void Walk(object? expected, object? actual, string path, Dictionary<object, object> pairs)
    {
        if (expected == null || actual == null)
        {
            if (expected != actual) Fail(path, expected, actual);
            return;
        }
        switch (expected)
        {
            case DateTime time:
                if (actual is not DateTime other || other.Ticks != time.Ticks || other.Kind != time.Kind) Fail(path, expected, actual);
                return;
            case float number:
                // Comparing bits tells 0f from -0f and lets a NaN match the same NaN, which ==
                // would not.
                if (actual is not float otherNumber || BitConverter.SingleToInt32Bits(number) != BitConverter.SingleToInt32Bits(otherNumber))
                    Fail(path, expected, actual);
                return;
            case string or int or bool:
                if (!expected.Equals(actual)) Fail(path, expected, actual);
                return;
        }

        if (pairs.TryGetValue(expected, out object? partner))
        {
            if (!ReferenceEquals(partner, actual)) Fail(path, "the object met before", "another object");
            return;
        }
        // Added before the members are walked, so a graph that leads back to itself ends at the
        // lookup above.
        pairs.Add(expected, actual);

        switch (expected)
        {
            // Maps are tested first because a dictionary is also IEnumerable.
            case IDictionary map:
                WalkSequence(Entries(map), Entries((IDictionary)actual), path, pairs);
                return;
            case IEnumerable items:
                WalkSequence(items.Cast<object?>().ToList(), ((IEnumerable)actual).Cast<object?>().ToList(), path, pairs);
                return;
        }

        var actualFields = GraphCopy.FieldsOf(actual.GetType()).ToDictionary(f => f.Name);
        foreach (FieldInfo field in GraphCopy.FieldsOf(expected.GetType()))
        {
            // Each match is removed, so whatever remains after the loop exists only on the actual
            // side.
            if (!actualFields.Remove(field.Name, out FieldInfo? other)) Fail($"{path}.{field.Name}", "a member", "none");
            Walk(field.GetValue(expected), other!.GetValue(actual), $"{path}.{Shorten(field.Name)}", pairs);
        }
        if (actualFields.Count > 0) Fail(path, "no more members", string.Join(", ", actualFields.Keys));
    }

    /// <summary>
    /// Lays keys and values out in turn, so in a path [2] is the second entry's key and [3] its
    /// value.
    /// </summary>
    private static List<object?> Entries(IDictionary map)
    {
        var entries = new List<object?>();
        foreach (DictionaryEntry entry in map)
        {
            entries.Add(entry.Key);
            entries.Add(entry.Value);
        }
        return entries;
    }

    private static void WalkSequence(List<object?> expected, List<object?> actual, string path, Dictionary<object, object> pairs)
    {
        // Fail throws, so the loop below runs only on lists of equal length.
        if (expected.Count != actual.Count) Fail(path + ".Count", expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) Walk(expected[i], actual[i], $"{path}[{i}]", pairs);
    }

    /// <summary>
    /// Auto-property fields are named like &lt;Name&gt;k__BackingField; this gives Name.
    /// </summary>
    private static string Shorten(string fieldName) =>
        fieldName.StartsWith('<') ? fieldName[1..fieldName.IndexOf('>')] : fieldName;

    private static void Fail(string path, object? expected, object? actual) =>
        Assert.Fail($"{path}: expected {Describe(expected)}, found {Describe(actual)}");

    private static string Describe(object? value) => value switch
    {
        null => "null",
        DateTime time => $"{time:O} ({time.Kind})",
        _ => value.ToString() ?? "",
    };
}
