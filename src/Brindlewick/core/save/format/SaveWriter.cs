namespace Brindlewick.Core.Save.Format;

/// <summary>Writes a player record as one stream of the binary serialisation format.</summary>
public static class SaveWriter
{
    public static void Write(DPlayerData data, Stream stream) =>
        new NrbfWriter(stream).WriteStream(data, SaveSchema.PlayerData);

    public static byte[] ToBytes(DPlayerData data)
    {
        using var stream = new MemoryStream();
        Write(data, stream);
        return stream.ToArray();
    }
}
