using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Engine.UI;
using Brindlewick.GameScenes;
using Xunit.Abstractions;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Core.Save;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Soak;

using Bakery = Brindlewick.Bakery;

/// <summary>
/// A seeded monkey on every place: it taps buttons and random points, drags, turns the wheel, pauses and
/// resumes the game, resizes the window and moves the clock a year forward or a day back, on a late-game save. No exception may
/// escape (the headless host rethrows them) and every record the game writes must keep the invariants of
/// <see cref="RecordInvariants"/>, checked at the clock it was written under.
/// The frames per place are few here; BRINDLEWICK_SOAK_FRAMES sets more for the long run (10,000 a place
/// makes 100,000 frames over the ten places), and each visit writes its tally to the test output.
/// </summary>
public class MonkeySoak(ITestOutputHelper output)
{
    private const int DefaultFramesPerPlace = 1500;

    private static readonly string[] PlaceNames =
    [
        SceneNames.Start, SceneNames.Home, SceneNames.Farm, SceneNames.Market, SceneNames.Pantry,
        SceneNames.SmallBakery, SceneNames.Bakery, SceneNames.BakeryLv3, SceneNames.StoryNew, SceneNames.Story,
    ];

    public static TheoryData<string> Places => new(PlaceNames);

    [Theory]
    [MemberData(nameof(Places))]
    public void A_monkey_breaks_nothing(string place)
    {
        int frames = FramesPerPlace();
        // String hash codes change from run to run; the seed must not.
        var random = new Random(place.Aggregate(0x5eed, (seed, c) => seed * 31 + c));
        using var run = new GameRun();
        run.Preferences.SetInt(CGame.StoryPlayedKey, 1);
        run.SaveBeforeLaunch(d => LateGame(d, place));
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.Step(30);
        if (place != SceneNames.Start) run.Host.LoadScene(place);

        var tally = new Tally();
        var written = new List<byte[]>();
        CPlayerDataHandler.instance.written = written.Add;
        DateTime clockAtStart = run.Host.Clock.Now;
        int loadsAtStart = run.Host.Engine.Scenes.LoadCount;
        for (int frame = 0; frame < frames; frame++)
        {
            try
            {
                Act(run, random, tally);
                CheckSaved(written, tally);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"The monkey broke \"{run.Scene}\" at frame {frame} of its visit to \"{place}\".", e);
            }
        }
        CheckSaved(written, tally);
        double days = (run.Host.Clock.Now - clockAtStart).TotalDays;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{place}: {frames} frames, {days:0.0} game days, {tally.Taps} taps, {tally.Drags} drags, {tally.Wheels} wheels, {tally.ClockJumps} clock jumps, " +
            $"{tally.Pauses} pauses, {tally.Resizes} window sizes, {run.Host.Engine.Scenes.LoadCount - loadsAtStart} scene changes, {tally.Scenes.Count} scenes seen, " +
            $"{tally.Saves} saves, {tally.InvariantChecks} invariant checks, 0 exceptions"));
    }

    /// <summary>
    /// A week of short stretches on random places, the game closed after each and opened again on the
    /// same data and preferences folders some hours later: each opening finds the record the last
    /// stretch wrote and reads it back as written, and every save keeps the invariants.
    /// </summary>
    [Fact]
    public void A_week_of_stretches_with_the_game_closed_between_them_loses_nothing()
    {
        const int Days = 7;
        int frames = FramesPerPlace() / 3;
        var random = new Random(0x7ee4);
        string folder = Path.Combine(Path.GetTempPath(), "brindlewick-week-" + Guid.NewGuid().ToString("N"));
        var preferences = new Brindlewick.Engine.Platform.MemoryPreferences();
        preferences.SetInt(CGame.StoryPlayedKey, 1);
        var tally = new Tally();
        DateTime clock = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
        byte[]? lastWritten = null;
        try
        {
            for (int day = 0; day < Days; day++)
            {
                using var run = new GameRun(preferences, folder);
                run.Host.Clock.Now = clock;
                if (lastWritten == null) run.SaveBeforeLaunch(d => LateGame(d, SceneNames.Start));
                else Assert.Equal(lastWritten, File.ReadAllBytes(Path.Combine(folder, "PlayerData.dat")));
                run.Launch();
                if (lastWritten != null)
                    Assert.True(SaveWriter.ToBytes(CPlayerDataHandler.instance.data).AsSpan().SequenceEqual(lastWritten), $"day {day}: the reopened game holds what was saved; " + string.Join(" | ", run.Host.Log.Lines.Where(l => l.Contains("mended", StringComparison.Ordinal))));
                run.WaitForScene(SceneNames.Start);
                run.Host.Step(30);
                string place = PlaceNames[random.Next(PlaceNames.Length)];
                if (place != SceneNames.Start) run.Host.LoadScene(place);
                var written = new List<byte[]>();
                byte[]? lastSaved = null;
                DateTime savedAt = clock;
                CPlayerDataHandler.instance.written = bytes => { written.Add(bytes); lastSaved = bytes; savedAt = run.Host.Clock.Now; };
                for (int frame = 0; frame < frames; frame++)
                {
                    try
                    {
                        Act(run, random, tally);
                        CheckSaved(written, tally);
                    }
                    catch (Exception e)
                    {
                        throw new InvalidOperationException($"The monkey broke \"{run.Scene}\" at frame {frame} of day {day} (\"{place}\").", e);
                    }
                }
                // Closed as the window closes it: what the game saved last is what the disk keeps.
                run.Host.Engine.Shutdown();
                CheckSaved(written, tally);
                lastWritten = File.ReadAllBytes(Path.Combine(folder, "PlayerData.dat"));
                if (lastSaved != null) Assert.Equal(lastSaved, lastWritten);
                // The next opening comes hours after the last save, even when the clock was set back since.
                DateTime closed = run.Host.Clock.Now > savedAt ? run.Host.Clock.Now : savedAt;
                clock = closed.AddHours(random.Next(6, 30));
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Days} openings, {Days * frames} frames, {tally.ClockJumps} clock jumps, {tally.Saves} saves, {tally.InvariantChecks} invariant checks, 0 exceptions"));
    }

    private static int FramesPerPlace() =>
        int.TryParse(Environment.GetEnvironmentVariable("BRINDLEWICK_SOAK_FRAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n : DefaultFramesPerPlace;

    private static void LateGame(DPlayerData d, string place)
    {
        DPlayerData late = LateGameRecord.Create();
        foreach (var property in typeof(DPlayerData).GetProperties().Where(p => p.CanWrite))
            property.SetValue(d, property.GetValue(late));
        d.languageSelected = true;
        d.tutorialState = 100;
        // The record's plates hold up to 34 to test the save format; the game never fills a plate past its cap.
        int plateMax = DConstants.get(Bakery.SellingPlates.PlateMaxKey);
        d.placedFoodQty = [.. d.placedFoodQty.Select(q => Math.Min(q, plateMax))];
        d.bakeryLevel = place switch { SceneNames.Bakery => 2, SceneNames.BakeryLv3 => 3, SceneNames.SmallBakery => 1, _ => d.bakeryLevel };
    }

    private sealed class Tally
    {
        public int Taps, Drags, Wheels, ClockJumps, Pauses, Resizes, Saves, InvariantChecks;
        public readonly HashSet<string> Scenes = [];
    }

    private static readonly (int, int)[] WindowSizes = [(1280, 720), (480, 270), (800, 600), (1024, 768), (1920, 1080), (2560, 1080), (720, 1280)];

    private static void Act(GameRun run, Random random, Tally tally)
    {
        var host = run.Host;
        tally.Scenes.Add(run.Scene);
        double roll = random.NextDouble();
        Vector2 RandomPoint() => new(random.Next(host.WindowWidth), random.Next(host.WindowHeight));
        if (roll < 0.06 && RandomButton(run, random) is Vector2 button) { host.ClickAt(button); tally.Taps++; }
        else if (roll < 0.10) { host.ClickAt(RandomPoint()); tally.Taps++; }
        else if (roll < 0.115) { host.Drag(RandomPoint(), RandomPoint(), random.Next(2, 12)); tally.Drags++; }
        else if (roll < 0.125) { host.Wheel(random.Next(2) == 0 ? -1 : 1, RandomPoint()); tally.Wheels++; }
        else if (roll < 0.129)
        {
            host.Clock.Advance(roll < 0.127 ? TimeSpan.FromDays(365) : TimeSpan.FromDays(-1));
            tally.ClockJumps++;
            host.Step();
        }
        else if (roll < 0.131)
        {
            host.Focused = false;
            host.Step(random.Next(1, 6));
            host.Focused = true;
            host.Step();
            tally.Pauses++;
        }
        else if (roll < 0.1315)
        {
            // The window dragged to another size, from the smallest it allows to a large screen, wide or tall.
            (host.WindowWidth, host.WindowHeight) = WindowSizes[random.Next(WindowSizes.Length)];
            host.Step();
            tally.Resizes++;
        }
        else host.Step();
    }

    /// <summary>The window point of a button a player could press now, if any.</summary>
    private static Vector2? RandomButton(GameRun run, Random random)
    {
        List<Button> buttons = run.Host.Engine.Objects.FindAll<Button>().FindAll(b => b.IsInteractable() && b.IsActiveAndEnabled);
        if (buttons.Count == 0) return null;
        Vector2? point = run.Host.Engine.WindowPointOf(buttons[random.Next(buttons.Count)].GameObject);
        if (point is not Vector2 p || p.X < 0 || p.Y < 0 || p.X >= run.Host.WindowWidth || p.Y >= run.Host.WindowHeight) return null;
        return p;
    }

    /// <summary>Every record written since the last look must keep every invariant.</summary>
    private static void CheckSaved(List<byte[]> written, Tally tally)
    {
        foreach (byte[] bytes in written)
        {
            tally.Saves++;
            List<string> problems = RecordInvariants.Problems(bytes);
            tally.InvariantChecks++;
            Assert.True(problems.Count == 0, "A saved record breaks: " + string.Join("; ", problems));
        }
        written.Clear();
    }
}
