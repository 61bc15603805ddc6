/*
 * Checks the folder-backed saved games through a headless host. Requests answer through callbacks
 * that run in a later frame, so a test must call Step before it looks at a result. Opening a game
 * hands out the ISavedGame that reads and writes need, so that comes first.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Services;

namespace Brindlewick.Tests.Engine.Services;

public class GameServicesTests
{
    [Fact]
    public void Saved_games_round_trip_and_every_callback_arrives_in_a_later_frame()
    {
        using var host = new HeadlessHost();
        var services = new FolderGameServices(Path.Combine(host.DataFolder, "cloud"), host.Engine.MainThread, host.Log);
        var events = new List<string>();
        ISavedGame? game = null;
        services.OpenSavedGame("Brindlewick", (g, error) => { events.Add($"open {error}"); game = g; });
        Assert.Empty(events);
        host.Step();
        Assert.Equal(["open "], events);

        // Asked for before the write, so it reports 0 bytes and no error, although both answers
        // arrive in the same Step.
        services.ReadSavedGame(game!, (_, bytes, error) => events.Add($"read {bytes.Length} {error}"));
        services.WriteSavedGame(game!, [1, 2, 3], (_, error) => events.Add($"write {error}"));
        host.Step();
        services.ReadSavedGame(game!, (_, bytes, error) => events.Add($"read {bytes.Length} {error}"));
        // The refused write of 9 must leave the stored 1,2,3 in place, which the last read proves.
        services.FailNextWrite = "disk on fire";
        services.WriteSavedGame(game!, [9], (_, error) => events.Add($"write {error}"));
        host.Step();
        services.ReadSavedGame(game!, (_, bytes, _) => events.Add($"read {string.Join(",", bytes)}"));
        host.Step();

        Assert.Equal(["open ", "read 0 ", "write ", "read 3 ", "write disk on fire", "read 1,2,3"], events);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_saved_game_name_never_names_a_path(string name)
    {
        using var host = new HeadlessHost();
        var services = new FolderGameServices(Path.Combine(host.DataFolder, "cloud"), host.Engine.MainThread, host.Log);
        string? error = null;
        ISavedGame? game = null;
        // A refused name is also reported through the callback, with a null game and a reason,
        // rather than by an exception.
        services.OpenSavedGame(name, (g, e) => { game = g; error = e; });
        host.Step();
        Assert.Null(game);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
