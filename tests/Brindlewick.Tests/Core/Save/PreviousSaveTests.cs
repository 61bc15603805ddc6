/*
 * Drives the player data handler through damaged files in a sandbox and checks which record it
 * ends up with and which files remain. TwoSaves leaves a current save and the one before it on
 * disk, and WithNameFlipped makes a file that can be parsed but lacks a known member. A damaged
 * save gives way to the previous one, is mended when there is none, and a new game begins only
 * when neither can be read. Expected records are read from bytes captured before the damage.
 */
using System.Text;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;

namespace Brindlewick.Tests.Core.Save;

/// <summary>The previous good save kept beside the current one, and what a damaged save falls back to.</summary>
public class PreviousSaveTests
{
    /// <summary><paramref name="bytes"/> with one bit of the written name of <paramref name="member"/> flipped, so no reader knows it.</summary>
    internal static byte[] WithNameFlipped(byte[] bytes, string member)
    {
        byte[] name = Encoding.UTF8.GetBytes(member);
        // Strings are stored with their length in front, in one byte for names shorter than 128
        // bytes. Searching for length and name together avoids a match inside a longer name.
        int at = bytes.AsSpan().IndexOf([(byte)name.Length, .. name]);
        Assert.True(at >= 0, member);
        // The caller's array stays intact for later comparisons.
        byte[] flipped = (byte[])bytes.Clone();
        // The match starts at the length byte, so adding the name's length lands on its last
        // character. For autoReplantData that is offset 15, where 'a' (0x61) becomes 0x60; the
        // length still fits, so the rest of the file parses as before.
        flipped[at + name.Length] ^= 1;
        return flipped;
    }

    // Each member whose loss a player would see at once: plots on one row, achievements reset,
    // cooking slots, orders and crops gone.
    public static TheoryData<string> LostMembers => new()
    {
        SaveNames.Hidden("isoPositionX"), SaveNames.Hidden("achievement"), SaveNames.Hidden("ownedKitchenSlots"),
        SaveNames.Hidden("deliveryOrders"), SaveNames.Hidden("plant"), "autoReplantData",
    };

    /// <summary>
    /// The sandbox is returned open, and each caller must dispose it.
    /// </summary>
    private static (SaveSandbox sandbox, byte[] older, byte[] newer) TwoSaves()
    {
        var sandbox = new SaveSandbox(shippedTables: true);
        sandbox.Handler.Load();
        sandbox.Handler.data = LateGameRecord.Create();
        sandbox.Handler.Save();
        // Must be read before the second Save, which replaces the file at this path.
        byte[] older = File.ReadAllBytes(sandbox.SavePath);
        // Makes the two saves differ by 5 in money, so a test can tell which one was loaded.
        sandbox.Handler.data.money += 5;
        sandbox.Handler.Save();
        return (sandbox, older, File.ReadAllBytes(sandbox.SavePath));
    }

    [Fact]
    public void Every_write_keeps_the_save_before_it_as_the_previous_good_save()
    {
        (SaveSandbox sandbox, byte[] older, byte[] newer) = TwoSaves();
        using (sandbox)
        {
            Assert.Equal(older, File.ReadAllBytes(sandbox.PreviousPath));
            Assert.NotEqual(older, newer);
        }
    }

    [Theory]
    [MemberData(nameof(LostMembers))]
    public void A_save_that_lost_a_member_gives_way_to_the_previous_good_save_and_is_kept_aside(string member)
    {
        (SaveSandbox sandbox, byte[] older, byte[] newer) = TwoSaves();
        using (sandbox)
        {
            byte[] damaged = WithNameFlipped(newer, member);
            File.WriteAllBytes(sandbox.SavePath, damaged);

            // A second handler on the same platform acts as the next start of the game: it has
            // only the files to go by, not the record still held by the first.
            var next = new CPlayerDataHandler(sandbox.Platform);
            Assert.True(next.Load());

            GraphAssert.Equal(SaveReader.Read(older), next.data);
            string aside = Assert.Single(sandbox.SetAside());
            Assert.Contains(".damaged-", aside, StringComparison.Ordinal);
            Assert.Equal(damaged, File.ReadAllBytes(aside));
            Assert.True(sandbox.Log.Contains("is damaged: it lacks"));
            Assert.True(sandbox.Log.Contains("was loaded in place of the damaged one"));
            // The damaged file never becomes the previous good save.
            Assert.Equal(older, File.ReadAllBytes(sandbox.PreviousPath));
        }
    }

    [Theory]
    [MemberData(nameof(LostMembers))]
    public void Without_a_previous_save_a_save_that_lost_a_member_loads_mended_and_is_kept_as_it_was(string member)
    {
        // The damaged bytes are written straight to the save path, not through Save, so no
        // previous file comes into being.
        using var sandbox = new SaveSandbox(shippedTables: true);
        byte[] damaged = WithNameFlipped(SaveWriter.ToBytes(LateGameRecord.Create()), member);
        File.WriteAllBytes(sandbox.SavePath, damaged);

        Assert.True(sandbox.Handler.Load());

        string copy = Assert.Single(sandbox.SetAside());
        Assert.Contains(".before-repair-", copy, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllBytes(copy));
        Assert.Empty(RangeCheck.Problems(sandbox.Handler.data, sandbox.Clock.Now));
        CFarmTile[][] farm = sandbox.Handler.data.farmTile;
        // A tile's position follows from its indexes, so the mend can restore it: tile [3][2]
        // belongs at (-3, -2). If the lost x values stayed at 0, the plots would lie on one row.
        Assert.Equal((-3f, -2f), (farm[3][2].isoPositionX, farm[3][2].isoPositionY));
        Assert.False(File.Exists(sandbox.PreviousPath), "the mended record is written without making the damaged file a good copy");
    }

    /// <summary>
    /// The first value says whether the previous save can still be read, the second what Load
    /// returns: true for a save found, false for a new game.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_unreadable_save_falls_back_to_the_previous_one_and_only_without_it_starts_a_new_game(bool previousReadable, bool loaded)
    {
        (SaveSandbox sandbox, byte[] older, byte[] newer) = TwoSaves();
        using (sandbox)
        {
            File.WriteAllBytes(sandbox.SavePath, newer[..(newer.Length / 2)]);
            if (!previousReadable) File.WriteAllBytes(sandbox.PreviousPath, older[..10]);

            var next = new CPlayerDataHandler(sandbox.Platform);
            Assert.Equal(loaded, next.Load());

            if (loaded) GraphAssert.Equal(SaveReader.Read(older), next.data);
            else GraphAssert.Equal(NewGame.Create(sandbox.Clock.Now), next.data);
            // The cut current save is set aside in both cases; an unreadable previous one is set
            // aside as well, which makes two.
            Assert.Equal(previousReadable ? 1 : 2, sandbox.SetAside().Length);
            Assert.All(sandbox.SetAside(), f => Assert.Contains(".unreadable-", f, StringComparison.Ordinal));
        }
    }
}
