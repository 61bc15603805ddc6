using System.Runtime.CompilerServices;
using System.Text;

namespace Brindlewick.Core.Save.Format;

/// <summary>Writes the body of one object that another record referred to.</summary>
internal interface IObjectCodec
{
    void WriteObject(NrbfWriter writer, object value, int id);
}

/// <summary>
/// Writes one stream of the binary serialisation format in the order the platform's own writer
/// uses: the root first, then every referenced object in the order it was first referred to;
/// strings inline where first met; the first object of a class carries the member list and
/// later ones point back to it; a library record comes just before the first record needing it.
/// Each object is written once, however many places refer to it.
/// </summary>
internal sealed class NrbfWriter
{
    private readonly record struct Pending(object Value, IObjectCodec Codec, int Id);

    private readonly BinaryWriter output;
    private readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, int> classIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> libraryIds = new(StringComparer.Ordinal);
    private readonly Queue<Pending> pending = new();
    private int lastId;

    public NrbfWriter(Stream stream)
    {
        output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
    }

    public BinaryWriter Raw => output;

    public void WriteStream(object root, IObjectCodec codec)
    {
        int rootId = Assign(root, codec);
        output.Write((byte)RecordKind.SerializedStreamHeader);
        output.Write(rootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
        while (pending.TryDequeue(out Pending next)) next.Codec.WriteObject(this, next.Value, next.Id);
        output.Write((byte)RecordKind.MessageEnd);
        output.Flush();
    }

    /// <summary>An id for a record written inline, such as a value-type element.</summary>
    public int NextId() => ++lastId;

    public void WriteReference(object value, IObjectCodec codec)
    {
        if (!objectIds.TryGetValue(value, out int id)) id = Assign(value, codec);
        output.Write((byte)RecordKind.MemberReference);
        output.Write(id);
    }

    public void WriteNull() => output.Write((byte)RecordKind.ObjectNull);

    public void WriteNulls(int count)
    {
        if (count == 1)
        {
            WriteNull();
        }
        else if (count <= byte.MaxValue)
        {
            output.Write((byte)RecordKind.ObjectNullMultiple256);
            output.Write((byte)count);
        }
        else
        {
            output.Write((byte)RecordKind.ObjectNullMultiple);
            output.Write(count);
        }
    }

    public void WriteString(string value)
    {
        if (objectIds.TryGetValue(value, out int id))
        {
            output.Write((byte)RecordKind.MemberReference);
            output.Write(id);
            return;
        }
        id = ++lastId;
        objectIds.Add(value, id);
        output.Write((byte)RecordKind.BinaryObjectString);
        output.Write(id);
        output.Write(value);
    }

    public void WriteTypedDateTime(DateTime value)
    {
        output.Write((byte)RecordKind.MemberPrimitiveTyped);
        output.Write((byte)PrimitiveKind.DateTime);
        WriteDateTime(value);
    }

    /// <summary>
    /// The date-time's own 64 bits: ticks of local wall-clock time and the kind in the top two
    /// bits, exactly as held (the public conversions would shift local times to universal time).
    /// </summary>
    public void WriteDateTime(DateTime value) => output.Write(Unsafe.As<DateTime, ulong>(ref value));

    /// <summary>
    /// Starts a class record: after the first of its class only a pointer back to that one.
    /// <paramref name="layout"/> is asked for only when the class has not been written yet.
    /// </summary>
    public void WriteClassStart<TState>(int id, object classKey, TState state, Func<TState, ClassLayout> layout)
    {
        if (classIds.TryGetValue(classKey, out int metadataId))
        {
            output.Write((byte)RecordKind.ClassWithId);
            output.Write(id);
            output.Write(metadataId);
            return;
        }
        classIds.Add(classKey, id);
        ClassLayout shape = layout(state);
        if (shape.Library != null) EnsureLibrary(shape.Library);
        foreach (TypeSlot slot in shape.MemberTypes) EnsureLibraryOf(slot);

        output.Write((byte)(shape.Library == null ? RecordKind.SystemClassWithMembersAndTypes : RecordKind.ClassWithMembersAndTypes));
        output.Write(id);
        output.Write(shape.Name);
        output.Write(shape.MemberNames.Length);
        foreach (string name in shape.MemberNames) output.Write(name);
        foreach (TypeSlot slot in shape.MemberTypes) output.Write((byte)slot.Kind);
        foreach (TypeSlot slot in shape.MemberTypes) WriteSlotInfo(slot);
        if (shape.Library != null) output.Write(libraryIds[shape.Library]);
    }

    public void WriteArrayStart(int id, ArrayShape shape, int length, TypeSlot element)
    {
        EnsureLibraryOf(element);
        output.Write((byte)RecordKind.BinaryArray);
        output.Write(id);
        output.Write((byte)shape);
        output.Write(1);
        output.Write(length);
        output.Write((byte)element.Kind);
        WriteSlotInfo(element);
    }

    public void WritePrimitiveArrayStart(int id, int length, PrimitiveKind kind)
    {
        output.Write((byte)RecordKind.ArraySinglePrimitive);
        output.Write(id);
        output.Write(length);
        output.Write((byte)kind);
    }

    private int Assign(object value, IObjectCodec codec)
    {
        int id = ++lastId;
        objectIds.Add(value, id);
        pending.Enqueue(new Pending(value, codec, id));
        return id;
    }

    private void EnsureLibraryOf(TypeSlot slot)
    {
        if (slot.Kind == BinaryKind.Class) EnsureLibrary(slot.Library!);
    }

    private void EnsureLibrary(string library)
    {
        if (libraryIds.ContainsKey(library)) return;
        int id = ++lastId;
        libraryIds.Add(library, id);
        output.Write((byte)RecordKind.BinaryLibrary);
        output.Write(id);
        output.Write(library);
    }

    private void WriteSlotInfo(TypeSlot slot)
    {
        switch (slot.Kind)
        {
            case BinaryKind.Primitive:
            case BinaryKind.PrimitiveArray:
                output.Write((byte)slot.Primitive);
                break;
            case BinaryKind.SystemClass:
                output.Write(slot.ClassName!);
                break;
            case BinaryKind.Class:
                output.Write(slot.ClassName!);
                output.Write(libraryIds[slot.Library!]);
                break;
        }
    }
}
