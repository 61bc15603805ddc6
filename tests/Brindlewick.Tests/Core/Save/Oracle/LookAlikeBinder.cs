using System.Runtime.Serialization;
using Brindlewick.Core.Save.Format;
using Look = Brindlewick.Tests.Core.Save.Oracle.LookAlike;

namespace Brindlewick.Tests.Core.Save.Oracle;

/// <summary>
/// Lets the platform's serialiser stand in for the earlier build: the look-alikes are written
/// under the save's type and library names, and those names are read back into the look-alikes.
/// </summary>
public sealed class LookAlikeBinder(string library = SaveNames.GameLibrary, string? playerDataName = null) : SerializationBinder
{
    private readonly Dictionary<Type, string> names = new()
    {
        [typeof(Look.DPlayerData)] = playerDataName ?? SaveNames.PlayerData,
        [typeof(Look.CStorageItem)] = SaveNames.StorageItem,
        [typeof(Look.CFarmTile)] = SaveNames.FarmTile,
        [typeof(Look.CFarmPlant)] = SaveNames.FarmPlant,
        [typeof(Look.CDeliveryOrder)] = SaveNames.DeliveryOrder,
        [typeof(Look.CAchievement)] = SaveNames.Achievement,
        [typeof(Look.DKitchenSlot)] = SaveNames.KitchenSlot,
        [typeof(Look.DSpin)] = SaveNames.Spin,
        [typeof(Look.DMasterFoods)] = SaveNames.MasterFoods,
    };

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (names.TryGetValue(serializedType, out string? name))
        {
            assemblyName = library;
            typeName = name;
        }
        else
        {
            assemblyName = null;
            typeName = null;
        }
    }

    public override Type? BindToType(string assemblyName, string typeName)
    {
        if (assemblyName == library)
        {
            string element = typeName.TrimEnd('[', ']');
            Type type = names.Single(n => n.Value == element).Key;
            for (int rank = (typeName.Length - element.Length) / 2; rank > 0; rank--) type = type.MakeArrayType();
            return type;
        }
        // A platform type, possibly generic over the save's records.
        foreach ((Type type, string name) in names)
            typeName = typeName.Replace("[" + name + ", " + library + "]", "[" + type.AssemblyQualifiedName + "]", StringComparison.Ordinal);
        return Type.GetType(typeName + ", " + assemblyName, throwOnError: true);
    }
}
