/*
 * Sweeps the game's scenes for controls whose visible middle would hand the tap to something else.
 * One theory pairs each entry of Places with each width: OpenAt launches a game, edits the loaded
 * save, loads the scene and runs the place's opening action, then SweepView measures the view
 * before and after zooming out. The other theory plays the tutorial through and sweeps just the
 * lit control before each area tap. SweepView itself clicks nothing; it asks DrawnControls which
 * control would receive the point. Both theories collect faults in a list and assert at the end,
 * so one run reports them together.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Kitchen;
using Xunit.Abstractions;
using Brindlewick.Tests.Bakery;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Tutorial;

namespace Brindlewick.Tests.Scenes;

/// <summary>
/// Every place as a player finds it, at the opening view and zoomed out, at two window widths: each control that
/// shows is tapped at the middle of what is seen of it, and the tap must reach that control.
/// </summary>
public class TapSweepTests(ITestOutputHelper output)
{
    /// <summary>
    /// Feeds Cases. The walk-through theory lists its widths separately in InlineData, so a width
    /// added here does not reach it.
    /// </summary>
    public static readonly int[] Widths = [1280, 1680];

    /// <summary>A place: the scene, the save it opens with, and what the player does there first (a panel opened).</summary>
    internal sealed record Place(string Name, string Scene, Action<DPlayerData>? Prepare = null, Action<GameRun>? Open = null)
    {
        /// <summary>
        /// Fault and output lines interpolate the place itself; without this override they would
        /// print the record's whole property list.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Runs before the scene is loaded, so the bakery is built with every plate owned and
    /// decoration 0 in every slot.
    /// </summary>
    private static void Furnished(DPlayerData d)
    {
        for (int plate = 0; plate < d.ownedPlates.Length; plate++) d.ownedPlates[plate] = 1;
        for (int slot = 0; slot < d.equippedDecorations.Length; slot++) d.equippedDecorations[slot] = 0;
    }

    /// <summary>Every plot of the first field planted: ripe crops, seedlings asking for water (their bubbles) and crops growing.</summary>
    private static void Planted(DPlayerData d)
    {
        // The remainder of i + j spreads the three kinds evenly: row 0 gives 0, 1, 2, row 1 gives
        // 1, 2, 0 and row 2 gives 2, 0, 1, so each kind stands on three tiles.
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                d.farmTile[i][j] = ((i + j) % 3) switch
                {
                    0 => new CFarmTile(false, true, -i, -j, 1 + j, DateTime.MinValue, true, true),
                    1 => new CFarmTile(false, true, -i, -j, 1 + j, null, false, false),
                    _ => new CFarmTile(false, true, -i, -j, 1 + j, DateTime.UtcNow, true, false),
                };
    }

    /// <summary>
    /// Returns an action that clicks the named buttons in the order given. The 40 steps after each
    /// click let a panel open before the next button, which may lie inside it, is looked for.
    /// </summary>
    private static Action<GameRun> Tap(params string[] buttons) => run =>
    {
        foreach (string b in buttons)
        {
            run.Host.Click(b);
            run.Host.Step(40);
        }
    };

    /// <summary>
    /// Names must be unique: the theory receives just the name and finds its place again with
    /// Single, which throws on a duplicate.
    /// </summary>
    internal static readonly Place[] Places =
    [
        new("home", SceneNames.Home),
        new("farm", SceneNames.Farm, Planted),
        new("market", SceneNames.Market),
        new("market stalls", SceneNames.Market, null, Tap("Sell Tab")),
        new("pantry", SceneNames.Pantry),
        new("small bakery", SceneNames.SmallBakery, Furnished),
        new("big bakery", SceneNames.Bakery, Furnished),
        new("bakery level 3", SceneNames.BakeryLv3, Furnished),
        new("kitchen panel", SceneNames.Bakery, Furnished, run =>
        {
            BakeryRun.KitchenOf(run).showKitchenPanel(1);
            run.Host.Step(60);
        }),
        new("customers with tips", SceneNames.Bakery, Furnished, run =>
        {
            // Three customers stopped beside their plates, each offering a tip.
            SCustomerHandler handler = run.Host.Engine.Objects.FindFirst<SCustomerHandler>()!;
            // The handler's own routines are stopped first, so that they cannot move or replace
            // customers while these are being placed by hand.
            handler.StopAllRoutines();
            for (int k = 0; k < handler.customers.Length; k++)
            {
                SCustomer c = handler.customers[k];
                c.StopAllRoutines();
                // Customers from the fourth on are switched off, leaving three in known positions.
                if (k >= 3) { c.isActive = false; continue; }
                // Steps through the plate cells of the current bakery type six at a time:
                // customers 0, 1 and 2 take entries 0, 6 and 12.
                int[] cell = handler.plates[handler.bakeryType][k * 6];
                c.spawnAtPosition([cell], cell);
                // Stopped a second time, so that a routine begun by the spawn cannot carry the
                // customer on before its bubble is shown.
                c.StopAllRoutines();
                c.showItemBubble();
            }
            run.Host.Step(5);
        }),
        new("shop", SceneNames.Bakery, Furnished, Tap("Shop Button")),
        new("delivery board", SceneNames.Bakery, Furnished, Tap("Order Button")),
        new("settings", SceneNames.Home, null, Tap("Settings Button")),
        new("language", SceneNames.Home, null, Tap("Settings Button", "Language Button")),
        new("credits", SceneNames.Home, null, Tap("Settings Button", "Credits Button")),
        new("cloud", SceneNames.Home, null, Tap("Settings Button", "Cloud Button")),
        new("achievements", SceneNames.Home, null, Tap("Achievement Button")),
        new("journal", SceneNames.Home, null, Tap("Journal Button")),
        new("wheel", SceneNames.Home, null, Tap("Spin Button")),
    ];

    /// <summary>
    /// Passes names because Place is internal and cannot appear in this public signature. The 19
    /// places at two widths make 38 cases.
    /// </summary>
    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        foreach (Place p in Places)
            foreach (int w in Widths) data.Add(p.Name, w);
        return data;
    }

    /// <summary>
    /// The caller owns the returned run and must dispose it. The window width is set before launch,
    /// and the save is edited between reaching the start scene and loading the place, so the scene
    /// is built from the edited data.
    /// </summary>
    private static GameRun OpenAt(Place place, int width)
    {
        var run = new GameRun();
        run.Host.WindowWidth = width;
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        DPlayerData d = CPlayerDataHandler.instance.data;
        d.bakeryLevel = place.Scene switch { SceneNames.SmallBakery => 1, SceneNames.BakeryLv3 => 3, _ => 2 };
        for (int i = 0; i < d.ownedUtensils.Length; i++) d.ownedUtensils[i] = 1;
        d.tutorialcandyGift = false;
        d.noticeAutoFarmShow = false;
        d.candyMachine = run.Host.Clock.Now.AddHours(2);
        // Comes after the common settings, so a place can override them.
        place.Prepare?.Invoke(d);
        run.Host.LoadScene(place.Scene);
        run.Host.Step(90);
        // Needs the loaded scene, since the opening actions look up its buttons and handlers.
        place.Open?.Invoke(run);
        return run;
    }

    /// <summary>Taps every control seen now; returns how many, with a line for each that went elsewhere.</summary>
    internal static int SweepView(GameRun run, string view, List<string> faults, Func<GameObject, bool>? only = null)
    {
        // Measured anew on each call, because positions differ after a zoom or a tutorial step.
        var seen = new DrawnControls(run.Host);
        List<GameObject> controls = seen.Controls();
        int taps = 0;
        foreach (GameObject control in controls)
        {
            if (only != null && !only(control)) continue;
            // A control with no visible part is passed over without a fault and is not counted, so
            // the result is the number of taps tried.
            if (seen.SeenCentre(control) is not Vector2 at) continue;
            taps++;
            GameObject? got = seen.ReceiverAt(at, controls);
            if (got != control) faults.Add($"{view}: \"{Path(control)}\" tapped at ({at.X:0}, {at.Y:0}) went to \"{(got == null ? "nothing" : Path(got))}\"");
        }
        return taps;
    }

    private static string Path(GameObject o) => o.Transform.Parent == null ? o.Name : $"{o.Transform.Parent.GameObject.Name}/{o.Name}";

    [Theory]
    [InlineData(1280)]
    [InlineData(1680)]
    public void The_walk_through_s_lit_control_takes_the_tap_on_its_middle_at_every_step(int width)
    {
        using var run = new GameRun();
        run.Host.WindowWidth = width;
        var faults = new List<string>();
        int steps = 0;
        // The callback is set on the playthrough before it starts, and runs while the control is
        // still lit and untapped.
        Brindlewick.Tests.Tutorial.TutorialPlaythroughTests.playNewGame(run, watch: p => p.beforeAreaTap = () =>
        {
            steps++;
            GameObject lit = p.tutorial.clickableArea.GameObject;
            SweepView(run, $"walk-through {width} line {p.line}", faults, only: c => c == lit);
            // SweepView skips an unseen control silently, so a hidden lit spot has to be reported
            // here.
            if (new DrawnControls(run.Host).SeenCentre(lit) == null) faults.Add($"walk-through {width} line {p.line}: the lit spot is not seen");
        });
        output.WriteLine($"sweep walk-through at {width}: {steps} lit steps tapped");
        // Guards against an empty pass: if the callback hardly ran, there would be no faults to
        // find either.
        Assert.True(steps > 30);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_control_of_a_place_takes_the_tap_on_its_middle_at_the_opening_view_and_zoomed_out(string name, int width)
    {
        Place place = Places.Single(p => p.Name == name);
        using GameRun run = OpenAt(place, width);
        var faults = new List<string>();
        int opening = SweepView(run, $"{place} {width} opening", faults);
        // Zooms out about the middle of the window, then waits 60 steps for the view to settle
        // before measuring again.
        run.Host.Wheel(-6, new Vector2(width / 2f, 360));
        run.Host.Step(60);
        int zoomed = SweepView(run, $"{place} {width} zoomed out", faults);
        output.WriteLine($"sweep {place} at {width}: {opening} taps at the opening view, {zoomed} zoomed out");
        Assert.True(opening > 0, $"{place} shows no control");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
