using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Brindlewick.Core.Save.Format;

/// <summary>
/// Reads a player record from a stream of the binary serialisation format. The decoder resolves
/// no types: records are matched to the game's classes by their place in the player record and
/// their members by name, so files may carry any type and library names. Whatever is wrong with
/// the stream comes out as a <see cref="SaveFormatException"/>.
/// </summary>
public static class SaveReader
{
    private static readonly string RootName = SaveNames.PlayerData[(SaveNames.PlayerData.LastIndexOf('.') + 1)..];

    public static DPlayerData Read(byte[] bytes) => Read(bytes, out _);

    /// <summary>
    /// As <see cref="Read(byte[])"/>, with the members ("Type.member") that a record lacks although
    /// every build wrote them: a damaged name makes the member unknown, and its values are lost.
    /// </summary>
    public static DPlayerData Read(byte[] bytes, out IReadOnlyList<string> missing)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Read(stream, out missing);
    }

    public static DPlayerData Read(Stream stream) => Read(stream, out _);

    public static DPlayerData Read(Stream stream, out IReadOnlyList<string> missing)
    {
        try
        {
            SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (root is not ClassRecord record || record.TypeName.Name != RootName)
                throw new SaveFormatException($"The stream holds a {root.TypeName.FullName}, not a player record.");
            var context = new ReadContext();
            DPlayerData data = SaveSchema.PlayerData.Read(record, context)!;
            missing = context.Missing;
            return data;
        }
        catch (Exception e) when (IsMalformedInput(e))
        {
            throw new SaveFormatException("The save stream is damaged: " + e.Message, e);
        }
    }

    // The decoder reports broken input through these; the record mapping adds the reads of
    // members whose recorded type is not the one expected. The stream is in memory, so an
    // IOException (a negative string length, a cut-off read) can only mean damaged content.
    private static bool IsMalformedInput(Exception e) =>
        e is SerializationException or IOException or NotSupportedException or ArgumentException
            or InvalidOperationException or OverflowException or FormatException or InvalidCastException;
}
