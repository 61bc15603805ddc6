namespace Brindlewick.Core.Save.Format;

/// <summary>Record kinds of the binary serialisation format that the save file uses.</summary>
internal enum RecordKind : byte
{
    SerializedStreamHeader = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    BinaryArray = 7,
    MemberPrimitiveTyped = 8,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ObjectNullMultiple256 = 13,
    ObjectNullMultiple = 14,
    ArraySinglePrimitive = 15,
}

/// <summary>How a member or array element type is described.</summary>
internal enum BinaryKind : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
    PrimitiveArray = 7,
}

internal enum PrimitiveKind : byte
{
    Boolean = 1,
    Int32 = 8,
    Single = 11,
    DateTime = 13,
}

internal enum ArrayShape : byte
{
    Single = 0,
    Jagged = 1,
}

/// <summary>The entry of a member (or array element) in a type list, with its additional information.</summary>
internal readonly record struct TypeSlot(BinaryKind Kind, PrimitiveKind Primitive, string? ClassName, string? Library)
{
    public static TypeSlot Of(PrimitiveKind primitive) => new(BinaryKind.Primitive, primitive, null, null);

    public static TypeSlot ArrayOf(PrimitiveKind primitive) => new(BinaryKind.PrimitiveArray, primitive, null, null);

    public static readonly TypeSlot String = new(BinaryKind.String, 0, null, null);

    /// <summary>A class of the core platform library needs no library record; any other class names its library.</summary>
    public static TypeSlot ClassOf(string name, string library) =>
        library == SaveNames.CoreLibrary
            ? new(BinaryKind.SystemClass, 0, name, null)
            : new(BinaryKind.Class, 0, name, library);
}

/// <summary>The member list of a class as its first record in a stream describes it.</summary>
internal sealed record ClassLayout(string Name, string? Library, string[] MemberNames, TypeSlot[] MemberTypes);
