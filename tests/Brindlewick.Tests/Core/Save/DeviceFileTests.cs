/*
 * Links the save, the preferences or the cloud copy to a device that never ends, then starts the
 * game and checks the fallback. Each test puts the link in place before the launch and takes the
 * thread's allocation count first, so that Within can bound what the whole start allocated.
 */
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Platform;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core.Save;

/// <summary>
/// Outside files that are links to endless devices: each is read only up to its limit, counted as
/// it is read, and the game starts as if the file were unreadable.
/// </summary>
public sealed class DeviceFileTests : IDisposable
{
    // Far more than a start needs, far less than an endless read takes before it is stopped.
    private const long AllocationBound = 200L << 20;

    /// <summary>
    /// The name is unique for each test, since xUnit makes a new instance of the class for each
    /// one.
    /// </summary>
    private readonly string config = Path.Combine(Path.GetTempPath(), "brindlewick-devices-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// One device yields only zero bytes and the other random ones, so neither uniform nor changing
    /// content may defeat the limit.
    /// </summary>
    public static TheoryData<string> Devices => new() { "/dev/zero", "/dev/urandom" };

    /// <summary>
    /// The counter only grows, collected memory included, so a large buffer shows even after it is
    /// freed. It covers the calling thread alone; the shift by 20 turns bytes into MiB.
    /// </summary>
    private static void Within(long before, string what)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < AllocationBound, $"{what} took {allocated >> 20} MiB");
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_save_that_links_to_a_device_is_set_aside_and_a_new_game_reaches_the_language_cards(string device)
    {
        // Where the system has no such device, the test passes without checking anything.
        if (!File.Exists(device)) return;
        using var run = new GameRun();
        File.CreateSymbolicLink(Path.Combine(run.Host.DataFolder, "PlayerData.dat"), device);
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Launch();
        run.Host.RunUntil(() => run.Find<Camera>("Language Camera").Enabled, 600, "the language cards");
        Within(before, "the start");
        // The link is renamed, not overwritten, so PlayerData.dat below is a new file with a
        // length of its own.
        Assert.Contains(Directory.GetFiles(run.Host.DataFolder), f => f.Contains(".unreadable-", StringComparison.Ordinal));
        Assert.True(new FileInfo(Path.Combine(run.Host.DataFolder, "PlayerData.dat")).Length > 0, "the new game was written");
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void Preferences_that_link_to_a_device_give_the_defaults_and_the_game_reaches_the_title(string device)
    {
        if (!File.Exists(device)) return;
        Directory.CreateDirectory(config);
        string file = Path.Combine(config, "preferences.txt");
        File.CreateSymbolicLink(file, device);
        // Counted before FilePreferences is constructed, so reading in its constructor would be
        // measured too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        using var run = new GameRun(new FilePreferences(file, new MemoryLog()));
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        Within(before, "the start");
        Assert.Equal((1, 1, 1), (CGame.instance!.musicOn, CGame.instance.soundOn, CGame.instance.language));
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_cloud_copy_that_links_to_a_device_is_refused_and_home_opens(string device)
    {
        if (!File.Exists(device)) return;
        using var run = new GameRun();
        string cloud = Path.Combine(run.Host.DataFolder, "cloud");
        Directory.CreateDirectory(cloud);
        File.CreateSymbolicLink(Path.Combine(cloud, CCloudDataHandler.SavedGameName + ".savedgame"), device);
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.LaunchToHome();
        run.Host.Step(10);
        Within(before, "the start and home");
        Assert.Equal(SceneNames.Home, run.Scene);
        // A refused copy leaves no data waiting to be restored.
        Assert.Null(CCloudDataHandler.instance!.tempData);
        Assert.True(run.Host.Log.Contains("too large"));
    }

    public void Dispose()
    {
        // Only the preferences test creates this folder; for the others Delete throws
        // DirectoryNotFoundException, which is an IOException.
        try { Directory.Delete(config, recursive: true); }
        catch (IOException) { }
    }
}
