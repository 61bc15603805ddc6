/*
 * Turns single values (whole numbers, floats, booleans, times and texts) into their form in the
 * save stream and back. Write hands the value to the NrbfWriter, and Read takes what the decoder
 * produced and accepts it only if it already has the expected type. The plain primitives have no
 * form for absence, so null is refused there, while the optional time and the text carry null both
 * ways. A mismatch ends in the SaveFormatException that ReadContext.Unexpected builds.
 */
namespace Brindlewick.Core.Save.Format;

/// <summary>A primitive written inline, as a member value or an entry of a primitive array.</summary>
internal abstract class PrimitiveCodec<T> : Codec<T> where T : struct
{
    protected PrimitiveCodec(string name, PrimitiveKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public override string Name { get; }
    public override string Library => SaveNames.CoreLibrary;
    public PrimitiveKind Kind { get; }
    public override TypeSlot Slot => TypeSlot.Of(Kind);

    public abstract void WriteRaw(NrbfWriter writer, T value);

    public override void Write(NrbfWriter writer, T value) => WriteRaw(writer, value);

    /// <summary>
    /// The pattern converts nothing: a boxed long offered to the Int32 codec fails, and so does
    /// null, which is reported as "Expected System.Int32, found nothing."
    /// </summary>
    public override T Read(object? raw, ReadContext context) => raw is T value ? value : throw ReadContext.Unexpected(Name, raw);
}

internal sealed class Int32Codec() : PrimitiveCodec<int>(SaveNames.Int32, PrimitiveKind.Int32)
{
    public override void WriteRaw(NrbfWriter writer, int value) => writer.Raw.Write(value);
}

internal sealed class SingleCodec() : PrimitiveCodec<float>(SaveNames.Single, PrimitiveKind.Single)
{
    public override void WriteRaw(NrbfWriter writer, float value) => writer.Raw.Write(value);
}

internal sealed class BooleanCodec() : PrimitiveCodec<bool>(SaveNames.Boolean, PrimitiveKind.Boolean)
{
    public override void WriteRaw(NrbfWriter writer, bool value) => writer.Raw.Write(value);
}

internal sealed class DateTimeCodec() : PrimitiveCodec<DateTime>(SaveNames.DateTime, PrimitiveKind.DateTime)
{
    public override void WriteRaw(NrbfWriter writer, DateTime value) => writer.WriteDateTime(value);
}

/// <summary>
/// An optional time: null when absent, else a typed primitive record. Its type entry names the
/// nullable date-time, or the date-time itself when the first object of the class held one,
/// as the platform's writer does.
/// </summary>
internal sealed class OptionalDateTimeCodec : Codec<DateTime?>
{
    public override string Name => SaveNames.NullableDateTime;
    public override string Library => SaveNames.CoreLibrary;

    /// <summary>
    /// RecordCodec.Layout passes in the member value of the record that opens the class, so the
    /// slot follows that one value: with a time it names System.DateTime, without one it is the
    /// inherited Slot.
    /// </summary>
    public override TypeSlot SlotFor(DateTime? value) =>
        value.HasValue ? TypeSlot.ClassOf(SaveNames.DateTime, SaveNames.CoreLibrary) : Slot;

    public override void Write(NrbfWriter writer, DateTime? value)
    {
        if (value is DateTime time) writer.WriteTypedDateTime(time);
        else writer.WriteNull();
    }

    public override DateTime? Read(object? raw, ReadContext context) => raw switch
    {
        null => null,
        DateTime time => time,
        _ => throw ReadContext.Unexpected("an optional time", raw),
    };
}

internal sealed class StringCodec : Codec<string>
{
    public override string Name => "System.String";
    public override string Library => SaveNames.CoreLibrary;
    public override TypeSlot Slot => TypeSlot.String;

    public override void Write(NrbfWriter writer, string? value)
    {
        if (value == null) writer.WriteNull();
        else writer.WriteString(value);
    }

    /// <summary>
    /// Null is a legal text here and reaches the record's setter as null, not as an empty string.
    /// </summary>
    public override string? Read(object? raw, ReadContext context) => raw switch
    {
        null => null,
        string text => text,
        _ => throw ReadContext.Unexpected("a text", raw),
    };
}
