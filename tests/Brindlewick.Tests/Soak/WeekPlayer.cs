using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Hosting;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Soak;

/// <summary>What the week's player did, counted as it happened.</summary>
internal sealed class WeekTally
{
    public long Frames;
    public int Sessions, Pauses, Saves, InvariantChecks, SceneChanges;
    public int Harvests, Sown, HelperHarvests, HelperWaterings, Expansions;
    public int Cooked, Collected, Plated, SlotsBought, PlatesBought, DecorationsBought, ShelvesBought, Upgrades;
    public int MarketBuys, Spins, CandyCollections, CandyTrades, Deliveries, DeliveryGold, OrdersDeleted;
}

/// <summary>
/// The hands of a player in their first week: every act is a tap, a drag or a press on what the screen
/// shows, and each choice is one a player makes by looking (what is ripe, what the stock allows, what
/// the gold buys). One instance plays one opening of the game.
/// </summary>
internal sealed partial class WeekPlayer(GameRun run, Random random, WeekTally tally, List<byte[]> written, int day, int roundsPerVisit)
{
    private static DPlayerData Data => CPlayerDataHandler.instance.data;
    private HeadlessHost Host => run.Host;

    /// <summary>One sitting: home first thing in the day and when its badge is lit, then farm, market first thing and when needed, and bakery.</summary>
    public void PlaySession(bool firstOfDay)
    {
        tally.Sessions++;
        KeepStorageRoom();
        // The home badge tells of a wheel ready again or candy in the machine.
        if (firstOfDay || Host.Engine.FindObject("Home Notification")?.ActiveInHierarchy == true) Home();
        Farm();
        Check();
        // The day's racks are new each morning; later the player goes back only for honey it knows is there.
        if (firstOfDay || WantsMarket()) Market();
        Check();
        Bakery();
        Check();
    }

    /// <summary>The app put into the background in the bakery and picked up again later: the clock runs, the bakery sells meanwhile.</summary>
    public void PutDown(TimeSpan away)
    {
        Host.Focused = false;
        Host.Step(2);
        Host.Clock.Advance(away);
        Host.Step(2);
        Host.Focused = true;
        Host.Step(30);
        AnswerOpenBox();
        tally.Pauses++;
    }

    private void GoTo(string button, string scene)
    {
        if (run.Scene == scene) return;
        Host.Click(button);
        run.WaitForScene(scene);
        Host.Step(60);
        AnswerOpenBox();
    }

    /// <summary>An OK box (the takings while away, a full storage, no free slot) is read and closed with its OK.</summary>
    private bool AnswerOpenBox()
    {
        SDialog dialogs = SDialog.instance!;
        if (!dialogs.okDialog.dialogOpen) return false;
        Host.Step(30);
        Host.Click("OK Button");
        Host.Step(30);
        Assert.False(dialogs.okDialog.dialogOpen, "OK closes the box");
        return true;
    }

    /// <summary>Answers a yes/no box with Yes; false when none opened.</summary>
    private bool SayYes()
    {
        Host.Step(30);
        if (!SDialog.instance!.yesNoDialog.dialogOpen) return false;
        Host.Click("Yes Button");
        Host.Step(30);
        return true;
    }

    private static int Held(int itemType, int itemId) => KitchenStock.held(itemType, itemId);

    private bool OnScreen(string objectName) =>
        Host.Engine.WindowPointOf(objectName) is Vector2 p && p.X >= 0 && p.Y >= 0 && p.X < Host.WindowWidth && p.Y < Host.WindowHeight;

    /// <summary>Every record written since the last look must keep the invariants.</summary>
    public void Check()
    {
        foreach (byte[] bytes in written)
        {
            tally.Saves++;
            List<string> problems = RecordInvariants.Problems(bytes);
            tally.InvariantChecks++;
            Assert.True(problems.Count == 0, $"A record saved on day {day} breaks: " + string.Join("; ", problems));
        }
        written.Clear();
    }
}
