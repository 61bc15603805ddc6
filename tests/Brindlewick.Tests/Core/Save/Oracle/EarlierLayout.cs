using System.Reflection;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Look = Brindlewick.Tests.Core.Save.Oracle.LookAlike;

namespace Brindlewick.Tests.Core.Save.Oracle;

/// <summary>
/// Writes a look-alike record the way an earlier build would have: without the members added
/// since (the auto-plant templates and the two flags that came with them), with a member this
/// build no longer has, and under another namespace and library.
/// </summary>
public static class EarlierLayout
{
    public const string Library = "LegacyBakery, Version=0.9.0.0, Culture=neutral, PublicKeyToken=null";
    public const string PlayerDataName = "Legacy.Game.DPlayerData";
    private static readonly string[] Newer = ["noticeAutoFarmShow", "autoReplantData", "tutorialcandyGift"];

    public static byte[] Write(Look.DPlayerData record)
    {
        var surrogates = new SurrogateSelector();
        surrogates.AddSurrogate(typeof(Look.DPlayerData), new StreamingContext(StreamingContextStates.All), new WithoutNewerMembers());
        var formatter = new BinaryFormatter
        {
            Binder = new LookAlikeBinder(Library, PlayerDataName),
            SurrogateSelector = surrogates,
        };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, record);
        return stream.ToArray();
    }

    private sealed class WithoutNewerMembers : ISerializationSurrogate
    {
        public void GetObjectData(object obj, SerializationInfo info, StreamingContext context)
        {
            foreach (FieldInfo field in GraphCopy.FieldsOf(obj.GetType()).Where(f => !Newer.Contains(f.Name)))
                info.AddValue(field.Name, field.GetValue(obj), field.FieldType);
            info.AddValue("legacyCoupons", 12);
            info.FullTypeName = PlayerDataName;
            info.AssemblyName = Library;
        }

        public object SetObjectData(object obj, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector) =>
            throw new NotSupportedException();
    }
}
