using System.Formats.Nrbf;
using System.Reflection;
using System.Reflection.Emit;
using TypeName = System.Reflection.Metadata.TypeName;

namespace Brindlewick.Core.Save.Format;

/// <summary>
/// Reads the rows of a jagged array record. The decoder hands them out only for a type whose
/// full name equals the one in the stream, and files may carry any names, so for a record type
/// it is given an empty stand-in type of that name. Nothing named by the stream is loaded.
/// </summary>
internal static class JaggedArrays
{
    private const int MaxStandIns = 32;

    private static readonly Dictionary<string, Type> Known = new(StringComparer.Ordinal)
    {
        [SaveNames.Int32] = typeof(int),
        [SaveNames.Single] = typeof(float),
        [SaveNames.Boolean] = typeof(bool),
        [SaveNames.DateTime] = typeof(DateTime),
    };

    private static readonly Dictionary<string, Type> StandIns = new(StringComparer.Ordinal);
    private static ModuleBuilder? module;

    public static Array Rows(ArrayRecord record) => record.GetArray(ArrayTypeFor(record.TypeName));

    private static Type ArrayTypeFor(TypeName name)
    {
        if (name.IsSZArray) return ArrayTypeFor(name.GetElementType()).MakeArrayType();
        if (name.IsArray || name.IsConstructedGenericType || name.IsNested || name.IsPointer || name.IsByRef)
            throw new SaveFormatException($"Unexpected element type {name.FullName} in an array of arrays.");
        return Known.TryGetValue(name.FullName, out Type? known) ? known : StandIn(name.FullName);
    }

    private static Type StandIn(string fullName)
    {
        lock (StandIns)
        {
            if (StandIns.TryGetValue(fullName, out Type? type)) return type;
            if (StandIns.Count >= MaxStandIns) throw new SaveFormatException("Too many distinct type names in saves.");
            module ??= AssemblyBuilder
                .DefineDynamicAssembly(new AssemblyName("Brindlewick.SaveStandIns"), AssemblyBuilderAccess.Run)
                .DefineDynamicModule("SaveStandIns");
            try
            {
                type = module.DefineType(fullName, TypeAttributes.Public | TypeAttributes.Sealed).CreateType();
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException)
            {
                throw new SaveFormatException($"The type name {fullName} cannot be matched.", e);
            }
            StandIns.Add(fullName, type);
            return type;
        }
    }
}
