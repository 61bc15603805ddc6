/*
 * Feeds unusable bytes to the player data handler and to SaveReader. Damaged builds one file for
 * each named fault, and the theory checks that the handler keeps that file, starts a new game and
 * writes it. The sweep test goes to the reader directly and accepts only a successful read or a
 * SaveFormatException. The faults cover broken streams as well as well-formed ones whose contents
 * cannot be played.
 */
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Core.Save.Oracle;

namespace Brindlewick.Tests.Core.Save;

public class SaveFaultTests
{
    /// <summary>
    /// Serialises anew on each call, so Damaged may edit the array in place.
    /// </summary>
    private static byte[] GoodSave() => SaveWriter.ToBytes(LateGameRecord.Create());

    /// <summary>
    /// Each name must match a case in Damaged. "not playable" has no case of its own and is served
    /// by the default branch, as a misspelt name would be.
    /// </summary>
    public static TheoryData<string> Faults =>
    [
        "cut off", "random bytes", "another root type", "empty", "huge array length", "huge string length", "negative string length", "not playable", "farm too wide",
    ];

    private static byte[] Damaged(string fault)
    {
        byte[] good = GoodSave();
        switch (fault)
        {
            case "cut off":
                return good[..(good.Length / 2)];
            case "random bytes":
                // The fixed seed gives the same noise on each run, so a failure can be repeated.
                var random = new Random(7);
                var noise = new byte[4096];
                random.NextBytes(noise);
                return noise;
            case "another root type":
                // A well-formed stream whose root is a list of numbers, so the refusal must come
                // from the type and not from broken bytes.
                return BinaryFormatterOracle.Write(new List<int> { 1, 2, 3 });
            case "empty":
                return [];
            case "huge array length":
                // The three shelf counts: a primitive array record of three int32.
                int at = Find(good, i => good[i] == 15 && BitConverter.ToInt32(good, i + 5) == 3 && good[i + 9] == 8);
                // The length sits five bytes in, after the record's tag byte and a four-byte id.
                // It now claims int.MaxValue elements while the data still holds three.
                BitConverter.TryWriteBytes(good.AsSpan(at + 5), int.MaxValue);
                return good;
            case "huge string length":
            case "negative string length":
                byte[] name = "14/03/26"u8.ToArray();
                // Steps back from the text to its one-byte length prefix.
                int text = good.AsSpan().IndexOf(name) - 1;
                // A five-byte length prefix: 0x07 in the last byte reads as a huge length, 0x0F as a negative one.
                byte last = fault == "huge string length" ? (byte)0x07 : (byte)0x0F;
                byte[] longer = [.. good[..text], 0xFF, 0xFF, 0xFF, 0xFF, last, .. good[(text + 1)..]];
                return longer;
            case "farm too wide":
                // One row written once and referred to 300 times: a small file for a grid the
                // migration would otherwise fill with templates of 300 × 300.
                DPlayerData wide = LateGameRecord.Create();
                CFarmTile[] row = Enumerable.Repeat(wide.farmTile[0][0], 300).ToArray();
                wide.farmTile = Enumerable.Repeat(row, 300).ToArray();
                // Without templates in the file, the migration would have to create them at the
                // farm's size.
                wide.autoReplantData = null!;
                return SaveWriter.ToBytes(wide);
            default:
                DPlayerData unplayable = LateGameRecord.Create();
                // A row of three nulls in a farm five wide: the stream reads, but the record
                // cannot be played.
                unplayable.farmTile[2] = new CFarmTile[3];
                return SaveWriter.ToBytes(unplayable);
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void An_unusable_save_is_kept_aside_and_a_new_game_begins(string fault)
    {
        using var sandbox = new SaveSandbox();
        byte[] damaged = Damaged(fault);
        File.WriteAllBytes(sandbox.SavePath, damaged);

        Assert.False(sandbox.Handler.Load());

        GraphAssert.Equal(NewGame.Create(sandbox.Clock.Now), sandbox.Handler.data);
        // The new game is already on disk when Load returns, in place of the damaged file.
        GraphAssert.Equal(sandbox.Handler.data, SaveReader.Read(File.ReadAllBytes(sandbox.SavePath)));
        string aside = Assert.Single(sandbox.SetAside());
        Assert.EndsWith("PlayerData.dat.unreadable-20260501-081500", aside, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.True(sandbox.Log.Contains("kept as"));
    }

    [Fact]
    public void Two_unusable_saves_in_the_same_second_are_both_kept()
    {
        using var sandbox = new SaveSandbox();
        File.WriteAllBytes(sandbox.SavePath, [1]);
        // This Load sets the first file aside and writes a new game, which the next line
        // overwrites. The clock is not moved, so both set-aside names carry the same second.
        sandbox.Handler.Load();
        File.WriteAllBytes(sandbox.SavePath, [2]);

        sandbox.Handler.Load();

        Assert.Equal([[1], [2]], sandbox.SetAside().Order(StringComparer.Ordinal).Select(File.ReadAllBytes));
    }

    // Every cut and every damaged byte of a real save either still reads or is reported as an
    // unreadable save; nothing else may escape the reader.
    [Fact]
    public void Damage_anywhere_in_a_save_comes_out_as_an_unreadable_save()
    {
        TableFixture.Load();
        byte[] good = GoodSave();
        var failures = new List<string>();
        // Steps through every fourth offset; each gets one cut and three overwrites.
        for (int i = 0; i < good.Length; i += 4)
        {
            Check(good[..i], $"cut at {i}");
            // The cast wraps 255 to 0. An overwrite may equal the byte already there, in which
            // case the save simply reads.
            foreach (byte value in new byte[] { 0x00, 0xFF, (byte)(good[i] + 1) })
            {
                byte[] bytes = (byte[])good.Clone();
                bytes[i] = value;
                Check(bytes, $"byte {i} = {value}");
            }
        }
        Assert.Empty(failures);

        void Check(byte[] bytes, string what)
        {
            try
            {
                SaveReader.Read(bytes);
            }
            catch (SaveFormatException)
            {
            }
            catch (Exception e)
            {
                // Ten entries are enough to diagnose a failure; one already fails the test.
                if (failures.Count < 10) failures.Add($"{what}: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Stops ten bytes before the end because the predicate reads up to nine bytes past its index.
    /// A missing pattern throws, so a changed layout shows up here and not as damage at a wrong
    /// offset.
    /// </summary>
    private static int Find(byte[] bytes, Func<int, bool> match)
    {
        for (int i = 0; i < bytes.Length - 10; i++)
            if (match(i)) return i;
        throw new InvalidOperationException("pattern not found");
    }
}
