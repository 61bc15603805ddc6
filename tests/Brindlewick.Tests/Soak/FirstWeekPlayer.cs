using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Xunit.Abstractions;
using Brindlewick.Tests.Scenes;
using Brindlewick.Tests.Tutorial;

namespace Brindlewick.Tests.Soak;

/// <summary>
/// A player from a new game: the walk-through, then day after day of the game's own loop, all by taps and
/// drags on what the screen shows (<see cref="WeekPlayer"/>): a few sittings a day with the app put down for
/// an hour or three between them, and the game closed at night and opened again the next morning on the
/// same folders. Every record written keeps <see cref="RecordInvariants"/>, each opening holds what the last
/// one wrote, and the days must have earned, sold and bought. A whole week, played in sittings of ten minutes
/// or so, must also see the bigger room bought and deliveries sent. BRINDLEWICK_WEEK_DAYS sets the days for the
/// long run; here one day of short sittings.
/// </summary>
public class FirstWeekPlayer(ITestOutputHelper output)
{
    private const int DefaultDays = 1, SessionsPerDay = 5, Week = 7;

    /// <summary>Rounds of collect, cook and fill in one sitting: a short look-in in the quick form, ten minutes or so in the week.</summary>
    private const int QuickRounds = 2, WeekRounds = 10;
    private static DPlayerData Data => CPlayerDataHandler.instance.data;

    [Fact]
    public void A_new_game_played_through_the_walk_through_and_a_first_week_by_its_controls_keeps_every_save_sound()
    {
        int days = int.TryParse(Environment.GetEnvironmentVariable("BRINDLEWICK_WEEK_DAYS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : DefaultDays;
        var random = new Random(0x1eaf);
        string folder = Path.Combine(Path.GetTempPath(), "brindlewick-player-" + Guid.NewGuid().ToString("N"));
        var preferences = new Brindlewick.Engine.Platform.MemoryPreferences();
        var tally = new WeekTally();
        DateTime start = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local), clock = start, closed = start;
        byte[]? lastWritten = null;
        int customersAfterWalkThrough = 0, goldAfterWalkThrough = 0;
        var goldEachMorning = new List<int>();
        try
        {
            for (int day = 0; day <= days; day++)
            {
                using var run = new GameRun(preferences, folder);
                run.Host.Clock.Now = clock;
                var written = new List<byte[]>();
                void hook() => CPlayerDataHandler.instance.written = written.Add;
                var player = new WeekPlayer(run, random, tally, written, day, days >= Week ? WeekRounds : QuickRounds);
                int loads = 0;
                if (day == 0)
                {
                    TutorialPlaythroughTests.playNewGame(run, hook);
                    customersAfterWalkThrough = Data.totalCustomer;
                    goldAfterWalkThrough = Data.money;
                }
                else
                {
                    Assert.Equal(lastWritten, File.ReadAllBytes(Path.Combine(folder, "PlayerData.dat")));
                    run.Launch();
                    Assert.True(SaveWriter.ToBytes(Data).AsSpan().SequenceEqual(lastWritten), $"day {day}: the reopened game holds what was saved");
                    hook();
                    goldEachMorning.Add(Data.money);
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"day {day} opened {run.Host.Clock.Now:ddd HH:mm}: gold {Data.money}, candy {Data.candy}, level {Data.bakeryLevel}, plates {Data.ownedPlatesTotal}, slots {Data.ownedKitchenSlots[0]}, farm {Data.ownedFarmTiles}"));
                    run.WaitForScene(SceneNames.Start);
                    run.Host.Step(30);
                    loads = run.Host.Engine.Scenes.LoadCount;
                    run.Host.Click("Start Button");
                    run.WaitForScene(SceneNames.Home);
                    run.Host.Step(30);
                    for (int s = 0; s < SessionsPerDay; s++)
                    {
                        try
                        {
                            player.PlaySession(firstOfDay: s == 0);
                            if (s < SessionsPerDay - 1) player.PutDown(TimeSpan.FromMinutes(random.Next(60, 181)));
                        }
                        catch (Exception e) { throw new InvalidOperationException($"The player broke \"{run.Scene}\" on day {day}, sitting {s + 1}.", e); }
                    }
                }
                tally.SceneChanges += run.Host.Engine.Scenes.LoadCount - loads;
                tally.Frames += run.Host.Engine.Time.FrameCount;
                run.Host.Engine.Shutdown();
                player.Check();
                lastWritten = File.ReadAllBytes(Path.Combine(folder, "PlayerData.dat"));
                Assert.Empty(RecordInvariants.Problems(lastWritten));
                closed = run.Host.Clock.Now;
                // Closed for the night, opened the next morning.
                clock = closed.Date.AddDays(1).AddHours(8).AddMinutes(random.Next(0, 150));
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }

        DPlayerData end = SaveReader.Read(lastWritten!);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{days} days after the walk-through: {tally.Frames} frames, {(closed - start).TotalDays:0.0} game days, {tally.Sessions} sittings, " +
            $"{tally.Pauses} pauses, {tally.SceneChanges} scene changes, {tally.Saves} saves, {tally.InvariantChecks} invariant checks; " +
            $"{tally.Harvests} harvests ({tally.HelperHarvests} helper runs), {tally.Sown} sown, {tally.HelperWaterings} helper waterings, {tally.Expansions} expansions; " +
            $"{tally.Cooked} cooked, {tally.Collected} collected, {tally.Plated} plates filled, {end.totalCustomer - customersAfterWalkThrough} customers; " +
            $"{tally.MarketBuys} market buys, {tally.Spins} spins, {tally.CandyCollections} candy collections, {tally.CandyTrades} candy trades; {tally.PlatesBought} plates, " +
            $"{tally.SlotsBought} cooking slots, {tally.ShelvesBought} pantry shelves, {tally.DecorationsBought} decorations and {tally.Upgrades} bakery upgrades bought; " +
            $"{tally.Deliveries} deliveries ({tally.DeliveryGold} gold), {tally.OrdersDeleted} orders deleted; " +
            $"gold {goldAfterWalkThrough} after the walk-through, each morning {string.Join(" / ", goldEachMorning)}, {end.money} at the end; bakery level {end.bakeryLevel}; 0 exceptions"));

        Assert.True(tally.Harvests > 0 && tally.Sown > 0 && tally.Cooked > 0 && tally.Collected > 0 && tally.Plated > 0 && tally.PlatesBought > 0,
            $"the loop ran: {tally.Harvests} harvests, {tally.Sown} sown, {tally.Cooked} cooked, {tally.Collected} collected, {tally.Plated} plated, {tally.PlatesBought} plates bought");
        Assert.True(end.totalCustomer > customersAfterWalkThrough, "customers bought");
        if (days < Week) return;
        Assert.True(end.bakeryLevel >= 2 && tally.Deliveries > 0 && tally.SlotsBought > 0 && tally.Expansions > 0 && tally.DecorationsBought > 0 && tally.MarketBuys > 0 && tally.Spins > 0,
            $"a week buys the bigger room and delivers: level {end.bakeryLevel}, {tally.Deliveries} deliveries, {tally.SlotsBought} slots, {tally.Expansions} expansions, " +
            $"{tally.DecorationsBought} decorations, {tally.MarketBuys} market buys, {tally.Spins} spins");
    }
}
