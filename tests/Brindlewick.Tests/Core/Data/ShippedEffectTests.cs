/*
 * Reads fixed offsets of each effect's WAV file, which holds only for a plain 44-byte header with
 * the samples straight after it.
 */
using System.Buffers.Binary;

namespace Brindlewick.Tests.Core.Data;

public class ShippedEffectTests
{
    [Theory]
    [InlineData("click.wav")]
    [InlineData("coin.wav")]
    [InlineData("candy.wav")]
    [InlineData("payment.wav")]
    [InlineData("popup.wav")]
    public void Every_effect_is_a_short_mono_clip_that_starts_and_ends_in_silence(string file)
    {
        byte[] wav = File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, "audio", file));
        ReadOnlySpan<byte> b = wav;
        // Bytes 4 to 7 hold the file's size and are left out.
        Assert.Equal("RIFFWAVE", System.Text.Encoding.ASCII.GetString([.. b[..4], .. b[8..12]]));
        // In order: PCM format, one channel, sample rate, bits per sample.
        Assert.Equal((1, 1, 22050, 16), (BinaryPrimitives.ReadInt16LittleEndian(b[20..]), BinaryPrimitives.ReadInt16LittleEndian(b[22..]),
            BinaryPrimitives.ReadInt32LittleEndian(b[24..]), BinaryPrimitives.ReadInt16LittleEndian(b[34..])));
        // The data size is in bytes and a sample takes two.
        int samples = BinaryPrimitives.ReadInt32LittleEndian(b[40..]) / 2;
        Assert.InRange(samples / 22050.0, 0.05, 0.5);
        Assert.Equal(0, BinaryPrimitives.ReadInt16LittleEndian(b[44..]));
        Assert.Equal(0, BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * (samples - 1))..]));
    }
}
