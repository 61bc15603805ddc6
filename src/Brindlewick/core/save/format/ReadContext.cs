using System.Formats.Nrbf;

namespace Brindlewick.Core.Save.Format;

/// <summary>
/// State of reading one stream: the objects already built from records (so an object that
/// several places refer to is built once and shared) and what is left of the size budget.
/// </summary>
internal sealed class ReadContext
{
    private readonly Dictionary<SerializationRecordId, object> built = [];
    // Keyed by the record's member list and the reading type's names alike (both compare by
    // identity): a damaged stream may offer one class's records in the places of two types.
    private readonly Dictionary<(object Layout, string[] Names), bool[]> presentByLayout = [];
    private long entriesLeft = SaveLimits.MaxTotalEntries;
    private readonly List<string> missing = [];

    /// <summary>"Type.member" for each member every build has written that a record of the stream lacks.</summary>
    public IReadOnlyList<string> Missing => missing;

    /// <summary>
    /// Which of <paramref name="names"/> the record carries. Records that share their class's
    /// first record share its member list, so the answer is worked out once per class.
    /// </summary>
    public bool[] PresentMembers(ClassRecord record, string typeName, string[] names, IReadOnlySet<string> addedLater)
    {
        (object, string[]) key = (record.MemberNames, names);
        if (presentByLayout.TryGetValue(key, out bool[]? present)) return present;
        present = Array.ConvertAll(names, record.HasMember);
        presentByLayout.Add(key, present);
        // The members added later came in one build: a record without all of them is an earlier
        // build's, one without only some of them is damaged.
        int laterAbsent = 0;
        for (int i = 0; i < names.Length; i++)
            if (!present[i] && addedLater.Contains(names[i])) laterAbsent++;
        bool earlierBuild = laterAbsent == addedLater.Count;
        for (int i = 0; i < names.Length; i++)
        {
            string name = typeName + "." + names[i];
            if (!present[i] && !(earlierBuild && addedLater.Contains(names[i])) && !missing.Contains(name)) missing.Add(name);
        }
        return present;
    }

    public bool TryGetBuilt<T>(SerializationRecord record, string typeName, out T? value) where T : class
    {
        if (!built.TryGetValue(record.Id, out object? known))
        {
            value = null;
            return false;
        }
        value = known as T ?? throw new SaveFormatException($"A record used as {typeName} is also used as another type.");
        return true;
    }

    public void Built(SerializationRecord record, object value) => built.Add(record.Id, value);

    /// <summary>Accepts a collection of <paramref name="length"/> entries, or rejects the stream.</summary>
    public void Take(int length, string typeName)
    {
        if (length < 0 || length > SaveLimits.MaxCollectionLength)
            throw new SaveFormatException($"A {typeName} of {length} entries is beyond the bounds of a save.");
        entriesLeft -= length;
        if (entriesLeft < 0) throw new SaveFormatException("The save holds more entries than any save can.");
    }

    public static SaveFormatException Unexpected(string expected, object? found) =>
        new($"Expected {expected}, found {found?.GetType().Name ?? "nothing"}.");
}
