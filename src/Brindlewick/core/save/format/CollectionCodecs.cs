/*
 * Stores lists and int queues as class records with the platform's own member names. Writing
 * leaves a reference, and when the writer reaches the queued object, WriteObject starts the class
 * record and writes the members in exactly the order its ClassLayout names them. Reading fetches
 * members by name through PlatformMembers, then checks the count and head against the item array
 * before any item is copied.
 */
using System.Formats.Nrbf;

namespace Brindlewick.Core.Save.Format;

/// <summary>Reads the members of a platform collection, whose layout is fixed.</summary>
internal static class PlatformMembers
{
    /// <summary>
    /// Tells an absent member, which throws, from one that holds null, which is returned for the
    /// caller to judge.
    /// </summary>
    public static object? Get(ClassRecord record, string member) =>
        record.HasMember(member) ? record.GetRawValue(member) : throw new SaveFormatException($"{record.TypeName.Name} lacks {member}.");

    /// <summary>
    /// A null member fails the pattern too, so it throws just as a member of another type does.
    /// </summary>
    public static int Int(ClassRecord record, string member) =>
        Get(record, member) is int value ? value : throw new SaveFormatException($"{record.TypeName.Name}.{member} is not an integer.");

    public static ClassRecord Class(object? raw, string expected) =>
        raw as ClassRecord ?? throw ReadContext.Unexpected(expected, raw);

    /// <summary>
    /// The writer compares keys by reference, so records of one class must pass the same key
    /// object; a new key would write the whole member list again. The layout travels as the state,
    /// so the lambda captures nothing.
    /// </summary>
    public static void WriteClassStart(NrbfWriter writer, int id, object key, ClassLayout layout) =>
        writer.WriteClassStart(id, key, layout, static l => l);
}

/// <summary>
/// A list in the earlier platform's form: its item array at the list's capacity (entries past
/// the count are padding), its count and a change counter.
/// </summary>
internal sealed class ListCodec<T> : Codec<List<T>>, IObjectCodec
{
    private static readonly Int32Codec Int = new();
    private readonly Codec<T[]> items;
    private readonly ClassLayout layout;

    public ListCodec(Codec<T> element, Codec<T[]> items)
    {
        this.items = items;
        Name = SaveNames.Generic(SaveNames.List, (element.Name, element.Library));
        // The null library makes the writer use a system class record, which carries no library
        // id. The names and slots here must stay in step with the order of writes in WriteObject.
        layout = new ClassLayout(Name, null, [SaveNames.ListItems, SaveNames.ListSize, SaveNames.ListVersion], [items.Slot, Int.Slot, Int.Slot]);
    }

    public override string Name { get; }
    public override string Library => SaveNames.CoreLibrary;

    public override void Write(NrbfWriter writer, List<T>? value)
    {
        if (value == null) writer.WriteNull();
        else writer.WriteReference(value, this);
    }

    public void WriteObject(NrbfWriter writer, object value, int id)
    {
        var list = (List<T>)value;
        // Entries past the count keep T's default: 3 items at capacity 4 give a 4-entry array and
        // a size of 3. For reference types that padding is written as nulls.
        var padded = new T[list.Capacity];
        list.CopyTo(padded);
        PlatformMembers.WriteClassStart(writer, id, this, layout);
        // Only a reference goes here; the array's body follows later, once the writer takes it
        // from its queue.
        items.Write(writer, padded);
        // Int members are written bare, since the layout has already declared their type.
        writer.Raw.Write(list.Count);
        writer.Raw.Write(0);
    }

    public override List<T>? Read(object? raw, ReadContext context)
    {
        if (raw == null) return null;
        ClassRecord record = PlatformMembers.Class(raw, Name);
        T[] array = items.Read(PlatformMembers.Get(record, SaveNames.ListItems), context)
            ?? throw new SaveFormatException("A list has no item array.");
        int size = PlatformMembers.Int(record, SaveNames.ListSize);
        // A size below the array's length is normal, as the rest is padding; a larger or negative
        // one could not be sliced below.
        if (size < 0 || size > array.Length) throw new SaveFormatException($"A list counts {size} of {array.Length} items.");
        // Taking the array's length as capacity keeps the padding, so a list that is read and
        // saved unchanged writes an array of the same length.
        var list = new List<T>(array.Length);
        list.AddRange(array.AsSpan(0, size));
        return list;
    }
}

/// <summary>
/// A queue of int in the earlier platform's form (from its System library): a ring array, head
/// and tail indexes, count and a change counter. The items are count entries from the head on,
/// wrapping at the array's end.
/// </summary>
internal sealed class QueueCodec : Codec<Queue<int>>, IObjectCodec
{
    private static readonly Int32Codec Int = new();
    private static readonly PrimitiveArrayCodec<int> Ring = new(Int);
    private static readonly ClassLayout Shape = new(
        SaveNames.Generic(SaveNames.Queue, (SaveNames.Int32, SaveNames.CoreLibrary)), SaveNames.SystemLibrary,
        [SaveNames.QueueArray, SaveNames.QueueHead, SaveNames.QueueTail, SaveNames.QueueSize, SaveNames.QueueVersion],
        [Ring.Slot, Int.Slot, Int.Slot, Int.Slot, Int.Slot]);

    public override string Name => Shape.Name;
    public override string Library => SaveNames.SystemLibrary;

    public override void Write(NrbfWriter writer, Queue<int>? value)
    {
        if (value == null) writer.WriteNull();
        else writer.WriteReference(value, this);
    }

    public void WriteObject(NrbfWriter writer, object value, int id)
    {
        // ToArray yields the items from first to last, so the ring is written unwrapped and
        // exactly full, with its head at 0.
        int[] items = ((Queue<int>)value).ToArray();
        PlatformMembers.WriteClassStart(writer, id, this, Shape);
        Ring.Write(writer, items);
        writer.Raw.Write(0);
        // The tail is the next slot to fill, which in a full ring wraps to 0: 3 items give head 0,
        // tail 0 and size 3.
        writer.Raw.Write(0);
        writer.Raw.Write(items.Length);
        writer.Raw.Write(0);
    }

    public override Queue<int>? Read(object? raw, ReadContext context)
    {
        if (raw == null) return null;
        ClassRecord record = PlatformMembers.Class(raw, Name);
        int[] ring = Ring.Read(PlatformMembers.Get(record, SaveNames.QueueArray), context)
            ?? throw new SaveFormatException("A queue has no ring array.");
        int head = PlatformMembers.Int(record, SaveNames.QueueHead);
        int size = PlatformMembers.Int(record, SaveNames.QueueSize);
        // The head must index an existing slot, except that an empty ring allows only head 0 and
        // size 0. The stored tail is not consulted, because head and size already fix the items.
        if (size < 0 || size > ring.Length || head < 0 || (ring.Length > 0 ? head >= ring.Length : head != 0))
            throw new SaveFormatException($"A queue of {size} items from {head} does not fit its ring of {ring.Length}.");
        var queue = new Queue<int>(size);
        // With a ring of 4, head 3 and size 2, this takes slot 3 and then slot 0. An empty ring
        // has size 0, so the remainder is never taken by zero.
        for (int i = 0; i < size; i++) queue.Enqueue(ring[(head + i) % ring.Length]);
        return queue;
    }
}
