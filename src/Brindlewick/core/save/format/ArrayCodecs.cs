/*
 * Carries arrays to and from the save stream, with one codec for primitive elements and one for
 * reference elements. Write only puts a null or a reference at the place of use; the writer queues
 * the array and later calls WriteObject, which emits the body under the id assigned then. Read
 * goes the other way from the decoder's record, passing the length to the context before the
 * entries are copied out.
 */
using System.Formats.Nrbf;

namespace Brindlewick.Core.Save.Format;

/// <summary>An array of int, float, bool or date-time: one primitive array record.</summary>
internal sealed class PrimitiveArrayCodec<T>(PrimitiveCodec<T> element) : Codec<T[]>, IObjectCodec where T : struct
{
    public override string Name => element.Name + "[]";
    public override string Library => SaveNames.CoreLibrary;
    public override TypeSlot Slot => TypeSlot.ArrayOf(element.Kind);
    public override bool IsArray => true;

    public override void Write(NrbfWriter writer, T[]? value)
    {
        if (value == null) writer.WriteNull();
        else writer.WriteReference(value, this);
    }

    /// <summary>
    /// The values follow the header bare, with no record of their own, so the length and kind
    /// written first are what delimits them.
    /// </summary>
    public void WriteObject(NrbfWriter writer, object value, int id)
    {
        var array = (T[])value;
        writer.WritePrimitiveArrayStart(id, array.Length, element.Kind);
        foreach (T item in array) element.WriteRaw(writer, item);
    }

    public override T[]? Read(object? raw, ReadContext context)
    {
        if (raw == null) return null;
        // The record's type argument is the element type, so an int array where floats are
        // expected is refused, not converted.
        if (raw is not SZArrayRecord<T> record) throw ReadContext.Unexpected(Name, raw);
        context.Take(record.Length, Name);
        return record.GetArray();
    }
}

/// <summary>
/// An array of records, collections or arrays: one array record whose entries refer to the
/// objects. An array of arrays is jagged.
/// </summary>
internal sealed class ArrayCodec<T>(Codec<T> element) : Codec<T[]>, IObjectCodec where T : class
{
    public override string Name => element.Name + "[]";
    public override string Library => element.Library;
    public override bool IsArray => true;

    public override void Write(NrbfWriter writer, T[]? value)
    {
        if (value == null) writer.WriteNull();
        else writer.WriteReference(value, this);
    }

    public void WriteObject(NrbfWriter writer, object value, int id)
    {
        var array = (T?[])value;
        bool jagged = element.IsArray;
        writer.WriteArrayStart(id, jagged ? ArrayShape.Jagged : ArrayShape.Single, array.Length, element.Slot);
        // Counts nulls not yet written. For a, null, null, b a single array gets a reference, one
        // run of 2 and a reference.
        int nulls = 0;
        foreach (T? item in array)
        {
            if (item == null)
            {
                // The decoder refuses runs of nulls in jagged arrays, so those are written one by one.
                if (jagged) writer.WriteNull();
                else nulls++;
                continue;
            }
            if (nulls > 0) writer.WriteNulls(nulls);
            nulls = 0;
            element.Write(writer, item);
        }
        // Nulls at the end have no later item to flush them; without this the array would hold
        // fewer entries than its declared length.
        if (nulls > 0) writer.WriteNulls(nulls);
    }

    public override T[]? Read(object? raw, ReadContext context)
    {
        if (raw == null) return null;
        // The rank check comes first because only Lengths[0] is counted below.
        if (raw is not ArrayRecord record || record.Rank != 1) throw ReadContext.Unexpected(Name, raw);
        context.Take(record.Lengths[0], Name);
        Array entries = element.IsArray
            ? JaggedArrays.Rows(record)
            : (record as SZArrayRecord<SerializationRecord> ?? throw ReadContext.Unexpected(Name, raw)).GetArray();
        var result = new T[entries.Length];
        // The ! only quiets the compiler: an entry that reads as null stays null in the result.
        for (int i = 0; i < result.Length; i++) result[i] = element.Read(entries.GetValue(i), context)!;
        return result;
    }
}
