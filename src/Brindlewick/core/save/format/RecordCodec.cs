using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Brindlewick.Core.Save.Format;

/// <summary>One member of a record: its name in the stream and how its value travels.</summary>
internal abstract class Member<TOwner>(string name)
{
    public string Name { get; } = name;

    public abstract TypeSlot SlotFor(TOwner owner);

    public abstract void Write(NrbfWriter writer, TOwner owner);

    public abstract void Read(TOwner owner, ClassRecord record, ReadContext context);
}

internal sealed class Member<TOwner, TValue>(string name, Codec<TValue> codec, Func<TOwner, TValue> get, Action<TOwner, TValue> set)
    : Member<TOwner>(name)
{
    public override TypeSlot SlotFor(TOwner owner) => codec.SlotFor(get(owner));

    public override void Write(NrbfWriter writer, TOwner owner) => codec.Write(writer, get(owner));

    // A member the stream holds as null stays null whatever its declared type says; the check
    // after loading decides which members a playable record must have.
    public override void Read(TOwner owner, ClassRecord record, ReadContext context) =>
        set(owner, codec.Read(record.GetRawValue(Name), context)!);
}

/// <summary>Builds the members of a record type's stream layout in declaration order.</summary>
internal static class Member
{
    /// <summary>A property, which travels under the name of its hidden storage.</summary>
    public static Member<TOwner> Property<TOwner, TValue>(string name, Codec<TValue> codec, Func<TOwner, TValue> get, Action<TOwner, TValue> set) =>
        new Member<TOwner, TValue>(SaveNames.Hidden(name), codec, get, set);

    /// <summary>A plain field, which travels under its own name.</summary>
    public static Member<TOwner> Field<TOwner, TValue>(string name, Codec<TValue> codec, Func<TOwner, TValue> get, Action<TOwner, TValue> set) =>
        new Member<TOwner, TValue>(name, codec, get, set);
}

/// <summary>
/// A record of the game: a class record of the game's library. Reading matches members by name,
/// skips members the type does not have and leaves members the stream lacks at their zero
/// values: records are made without running their constructors, so constructor defaults do not
/// apply to what an older file lacks.
/// </summary>
internal sealed class RecordCodec<T> : Codec<T>, IObjectCodec where T : class
{
    private readonly Member<T>[] members;
    private readonly string[] memberNames;

    public RecordCodec(string name, params Member<T>[] members)
    {
        Name = name;
        this.members = members;
        memberNames = Array.ConvertAll(members, m => m.Name);
    }

    public override string Name { get; }
    public override string Library => SaveNames.GameLibrary;

    public IReadOnlyList<string> MemberNames => memberNames;

    /// <summary>
    /// Members that records of earlier builds lack and the migration supplies; any other member a
    /// record lacks was lost to damage.
    /// </summary>
    public IReadOnlySet<string> AddedLater { get; init; } = new HashSet<string>();

    public override void Write(NrbfWriter writer, T? value)
    {
        if (value == null) writer.WriteNull();
        else writer.WriteReference(value, this);
    }

    public void WriteObject(NrbfWriter writer, object value, int id)
    {
        var record = (T)value;
        writer.WriteClassStart(id, this, record, Layout);
        foreach (Member<T> member in members) member.Write(writer, record);
    }

    private ClassLayout Layout(T first) =>
        new(Name, Library, memberNames, Array.ConvertAll(members, m => m.SlotFor(first)));

    public override T? Read(object? raw, ReadContext context)
    {
        if (raw == null) return null;
        if (raw is not ClassRecord record) throw ReadContext.Unexpected(Name, raw);
        if (context.TryGetBuilt(record, Name, out T? known)) return known;
        var value = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        context.Built(record, value);
        bool[] present = context.PresentMembers(record, Name, memberNames, AddedLater);
        for (int i = 0; i < members.Length; i++)
            if (present[i]) members[i].Read(value, record, context);
        return value;
    }
}
