/*
 * Sends records through the game's own writer and reader on one side and the serialiser oracle on
 * the other, so that each side reads bytes the other wrote. Two theories take one direction each
 * and compare the whole object graph. A further test checks that an object referenced from two
 * slots stays one object on both sides.
 */
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Look = Brindlewick.Tests.Core.Save.Oracle.LookAlike;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Core.Save.Oracle;

namespace Brindlewick.Tests.Core.Save;

/// <summary>The save format checked against the platform's own serialiser, in both directions.</summary>
public class SaveFormatTests
{
    public static TheoryData<string> Records => ["new game", "late game"];

    private static DPlayerData Make(string which)
    {
        if (which == "late game") return LateGameRecord.Create();
        TableFixture.Load();
        return NewGame.Create(LateGameRecord.Now);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void What_we_write_the_platform_serialiser_reads_value_for_value(string which)
    {
        DPlayerData record = Make(which);

        Look.DPlayerData read = BinaryFormatterOracle.Read(SaveWriter.ToBytes(record));

        GraphAssert.Equal(record, read);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void What_the_platform_serialiser_writes_we_read_value_for_value(string which)
    {
        DPlayerData record = Make(which);
        // The oracle writes the look-alike types, so the record is copied into them first; the
        // comparison below still uses the untouched record.
        byte[] bytes = BinaryFormatterOracle.Write(GraphCopy.Copy<Look.DPlayerData>(record));

        DPlayerData read = SaveReader.Read(bytes);

        GraphAssert.Equal(record, read);
    }

    [Fact]
    public void A_recipe_cooked_in_two_slots_is_written_once_and_read_back_shared()
    {
        DPlayerData record = LateGameRecord.Create();
        byte[] bytes = SaveWriter.ToBytes(record);

        Look.DPlayerData theirs = BinaryFormatterOracle.Read(bytes);
        DPlayerData ours = SaveReader.Read(bytes);

        Assert.Same(theirs.kitchenSlots![0][0].food, theirs.kitchenSlots[0][1].food);
        Assert.Same(ours.kitchenSlots[0][0].food, ours.kitchenSlots[0][1].food);
        // One occurrence shows that the second slot refers back to the recipe instead of repeating
        // its text.
        Assert.Equal(1, CountOccurrences(bytes, "brindlewick.food.7"u8.ToArray()));
    }

    private static int CountOccurrences(byte[] haystack, byte[] needle)
    {
        int count = 0;
        // A search result counts from the start of its slice, so the offset is added back: after a
        // hit at 10, a result of 4 means 10 + 1 + 4 = 15.
        for (int i = haystack.AsSpan().IndexOf(needle); i >= 0; )
        {
            count++;
            int next = haystack.AsSpan(i + 1).IndexOf(needle);
            i = next < 0 ? -1 : i + 1 + next;
        }
        return count;
    }
}
