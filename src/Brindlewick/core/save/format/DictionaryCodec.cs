using System.Formats.Nrbf;

namespace Brindlewick.Core.Save.Format;

/// <summary>
/// A map from int to a record, in the earlier platform's form: a change counter, the key
/// comparer, the bucket count and the key-value pairs in order. The pairs are left out while the
/// map has never held an entry; the game never removes entries, so that is while it is empty.
/// </summary>
internal sealed class DictionaryCodec<TValue> : Codec<OrderedDictionary<int, TValue>>, IObjectCodec where TValue : class
{
    private static readonly Int32Codec Int = new();
    private readonly Codec<TValue> value;
    private readonly ClassLayout emptyShape;
    private readonly ClassLayout filledShape;
    private readonly ClassLayout pairShape;
    private readonly TypeSlot pairSlot;
    private readonly ComparerCodec comparer = new();
    private readonly PairsCodec pairs;

    public DictionaryCodec(Codec<TValue> value)
    {
        this.value = value;
        (string, string)[] arguments = [(SaveNames.Int32, SaveNames.CoreLibrary), (value.Name, value.Library)];
        Name = SaveNames.Generic(SaveNames.Dictionary, arguments);
        string pairName = SaveNames.Generic(SaveNames.KeyValuePair, arguments);
        pairSlot = TypeSlot.ClassOf(pairName, SaveNames.CoreLibrary);
        TypeSlot pairsSlot = TypeSlot.ClassOf(pairName + "[]", SaveNames.CoreLibrary);
        emptyShape = new ClassLayout(Name, null,
            [SaveNames.DictionaryVersion, SaveNames.DictionaryComparer, SaveNames.DictionaryHashSize],
            [Int.Slot, comparer.Slot, Int.Slot]);
        filledShape = emptyShape with
        {
            MemberNames = [.. emptyShape.MemberNames, SaveNames.DictionaryPairs],
            MemberTypes = [.. emptyShape.MemberTypes, pairsSlot],
        };
        pairShape = new ClassLayout(pairName, null, [SaveNames.PairKey, SaveNames.PairValue], [Int.Slot, value.Slot]);
        pairs = new PairsCodec(this);
    }

    public override string Name { get; }
    public override string Library => SaveNames.CoreLibrary;

    public override void Write(NrbfWriter writer, OrderedDictionary<int, TValue>? map)
    {
        if (map == null) writer.WriteNull();
        else writer.WriteReference(map, this);
    }

    public void WriteObject(NrbfWriter writer, object obj, int id)
    {
        var map = (OrderedDictionary<int, TValue>)obj;
        bool filled = map.Count > 0;
        ClassLayout shape = filled ? filledShape : emptyShape;
        PlatformMembers.WriteClassStart(writer, id, shape, shape);
        writer.Raw.Write(map.Count);
        writer.WriteReference(ComparerCodec.Token, comparer);
        // The earlier platform rebuilds a map from its pairs only when the bucket count is not 0.
        writer.Raw.Write(filled ? BucketCount(map.Count) : 0);
        if (filled) writer.WriteReference(new PairsOf(map), pairs);
    }

    public override OrderedDictionary<int, TValue>? Read(object? raw, ReadContext context)
    {
        if (raw == null) return null;
        ClassRecord record = PlatformMembers.Class(raw, Name);
        if (!record.HasMember(SaveNames.DictionaryPairs)) return [];
        if (record.GetRawValue(SaveNames.DictionaryPairs) is not SZArrayRecord<SerializationRecord> array)
            throw new SaveFormatException("A map's pairs are not an array.");
        context.Take(array.Length, Name);
        var map = new OrderedDictionary<int, TValue>(array.Length);
        foreach (SerializationRecord? entry in array.GetArray())
        {
            ClassRecord pair = PlatformMembers.Class(entry, "a key-value pair");
            int key = PlatformMembers.Int(pair, SaveNames.PairKey);
            TValue item = value.Read(PlatformMembers.Get(pair, SaveNames.PairValue), context)
                ?? throw new SaveFormatException($"The map entry {key} has no value.");
            if (!map.TryAdd(key, item)) throw new SaveFormatException($"The map holds the key {key} twice.");
        }
        return map;
    }

    /// <summary>The smallest prime of at least <paramref name="count"/> (and 3), as the platform sizes its buckets.</summary>
    private static int BucketCount(int count)
    {
        for (int candidate = Math.Max(3, count) | 1; ; candidate += 2)
        {
            bool prime = true;
            for (int divisor = 3; divisor * divisor <= candidate; divisor += 2)
                if (candidate % divisor == 0) { prime = false; break; }
            if (prime) return candidate;
        }
    }

    private void WritePairs(NrbfWriter writer, OrderedDictionary<int, TValue> map, int id)
    {
        writer.WriteArrayStart(id, ArrayShape.Single, map.Count, pairSlot);
        foreach (KeyValuePair<int, TValue> entry in map)
        {
            // Pairs are values: each is written in place, not referred to.
            PlatformMembers.WriteClassStart(writer, writer.NextId(), pairShape, pairShape);
            writer.Raw.Write(entry.Key);
            value.Write(writer, entry.Value);
        }
    }

    /// <summary>Gives the pair array of one map an identity of its own in the stream.</summary>
    private sealed record PairsOf(OrderedDictionary<int, TValue> Map);

    private sealed class PairsCodec(DictionaryCodec<TValue> owner) : IObjectCodec
    {
        public void WriteObject(NrbfWriter writer, object value, int id) => owner.WritePairs(writer, ((PairsOf)value).Map, id);
    }

    /// <summary>The default comparer of int keys: a platform class without members.</summary>
    private sealed class ComparerCodec : IObjectCodec
    {
        public static readonly object Token = new();
        private static readonly ClassLayout Shape = new(
            SaveNames.Generic(SaveNames.EqualityComparer, (SaveNames.Int32, SaveNames.CoreLibrary)), null, [], []);

        public TypeSlot Slot => TypeSlot.ClassOf(Shape.Name, SaveNames.CoreLibrary);

        public void WriteObject(NrbfWriter writer, object value, int id) => PlatformMembers.WriteClassStart(writer, id, Shape, Shape);
    }
}
