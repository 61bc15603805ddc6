namespace Brindlewick.Core.Save.Format;

/// <summary>How values of one type travel in the stream: their type entry, their writing and their reading.</summary>
internal abstract class Codec<T>
{
    /// <summary>The type's name as it appears inside array and generic type names.</summary>
    public abstract string Name { get; }

    /// <summary>The library that holds the type.</summary>
    public abstract string Library { get; }

    /// <summary>The type's entry in a member or element type list.</summary>
    public virtual TypeSlot Slot => TypeSlot.ClassOf(Name, Library);

    /// <summary>The entry when the first object of a class holds <paramref name="value"/>.</summary>
    public virtual TypeSlot SlotFor(T? value) => Slot;

    /// <summary>Arrays nested in arrays are written as jagged arrays.</summary>
    public virtual bool IsArray => false;

    public abstract void Write(NrbfWriter writer, T? value);

    /// <summary>
    /// Builds the value from what the decoder holds for a member or element: a primitive value,
    /// a string, a record, or null. Anything else rejects the stream.
    /// </summary>
    public abstract T? Read(object? raw, ReadContext context);
}
