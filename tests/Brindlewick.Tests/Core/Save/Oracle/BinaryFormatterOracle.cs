using System.Runtime.Serialization.Formatters.Binary;
using Look = Brindlewick.Tests.Core.Save.Oracle.LookAlike;

namespace Brindlewick.Tests.Core.Save.Oracle;

/// <summary>The platform's serialiser, trusted here as an independent check of the save format. Tests only.</summary>
public static class BinaryFormatterOracle
{
    public static Look.DPlayerData Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return (Look.DPlayerData)new BinaryFormatter { Binder = new LookAlikeBinder() }.Deserialize(stream);
    }

    public static byte[] Write(object graph, LookAlikeBinder? binder = null)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder ?? new LookAlikeBinder() }.Serialize(stream, graph);
        return stream.ToArray();
    }
}
