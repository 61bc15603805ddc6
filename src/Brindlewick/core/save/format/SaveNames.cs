namespace Brindlewick.Core.Save.Format;

/// <summary>
/// Every name the save file carries: the library and type names of the game's records, the
/// decoration of property members, and the platform's names for its own types and their members.
/// Files already written and devices still running earlier builds depend on them, so none may
/// change. Readers do not rely on the type and library names; writers always use these.
/// </summary>
public static class SaveNames
{
    public const string GameLibrary = "Brindlewick, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>The platform library that held the generic queue in the earlier build.</summary>
    public const string SystemLibrary = "System, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string PlayerData = "Brindlewick.DPlayerData";
    public const string StorageItem = "CStorageItem";
    public const string FarmTile = "CFarmTile";
    public const string FarmPlant = "CFarmPlant";
    public const string DeliveryOrder = "CDeliveryOrder";
    public const string Achievement = "CAchievement";
    public const string KitchenSlot = "DKitchenSlot";
    public const string Spin = "DSpin";
    public const string MasterFoods = "DMasterFoods";

    /// <summary>The name a property's hidden storage travels under.</summary>
    public static string Hidden(string property) => "<" + property + ">k__BackingField";

    public const string Int32 = "System.Int32";
    public const string Single = "System.Single";
    public const string Boolean = "System.Boolean";
    public const string DateTime = "System.DateTime";
    public const string NullableDateTime = "System.Nullable`1[[" + DateTime + ", " + CoreLibrary + "]]";

    public const string List = "System.Collections.Generic.List`1";
    public const string Queue = "System.Collections.Generic.Queue`1";
    public const string Dictionary = "System.Collections.Generic.Dictionary`2";
    public const string KeyValuePair = "System.Collections.Generic.KeyValuePair`2";
    public const string EqualityComparer = "System.Collections.Generic.GenericEqualityComparer`1";

    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";

    public const string QueueArray = "_array";
    public const string QueueHead = "_head";
    public const string QueueTail = "_tail";
    public const string QueueSize = "_size";
    public const string QueueVersion = "_version";

    public const string DictionaryVersion = "Version";
    public const string DictionaryComparer = "Comparer";
    public const string DictionaryHashSize = "HashSize";
    public const string DictionaryPairs = "KeyValuePairs";
    public const string PairKey = "key";
    public const string PairValue = "value";

    /// <summary>A generic type's name with its arguments, each qualified by its library.</summary>
    public static string Generic(string definition, params (string Name, string Library)[] arguments) =>
        definition + "[" + string.Join(",", arguments.Select(a => "[" + a.Name + ", " + a.Library + "]")) + "]";
}
