/*
 * Presses every other place from each of four starting places and checks that the number the
 * controller stores leads back to the place pressed. For each pair it loads the starting scene,
 * sends the press through Destination.press, reads the controller's destination and turns it into
 * a scene name with Destination.sceneOf. ControllerOf hides that the four controllers are
 * different types.
 */
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Farm;
using Brindlewick.Home;
using Brindlewick.Tests.SceneFlow;

namespace Brindlewick.Tests.Core;

/// <summary>One numbering of places: whichever place's controller takes a press, its destination opens the place pressed.</summary>
public class DestinationTests
{
    /// <summary>
    /// The order matters: Places[..4] are the starting points, and Pantry, in last position, is
    /// just a target because ControllerOf has no case for it.
    /// </summary>
    private static readonly string[] Places = [SceneNames.Home, SceneNames.Farm, SceneNames.Market, SceneNames.SmallBakery, SceneNames.Pantry];

    [Fact]
    public void Every_controller_heads_for_the_place_pressed_by_the_same_number()
    {
        using GameRun run = GameRun.AtTitle();
        // Mismatches are collected and asserted once at the end, so a failing run lists all the
        // wrong pairs among the 4 x 4 = 16.
        var wrong = new List<string>();
        foreach (string from in Places[..4])
        {
            foreach (string to in Places.Where(p => p != from))
            {
                // Loaded again for each pair, so that a press is not made on a controller that has
                // already taken one.
                run.Host.LoadScene(from);
                run.Host.Step(2);
                (IPlaceButtons controller, Func<int> destination) = ControllerOf(run, from);
                Destination.press(controller, to);
                string? opened = Destination.sceneOf(destination(), bakeryLevel: 1);
                if (opened != to) wrong.Add($"{from} -> {to}: {destination()} opens {opened ?? "nothing"}");
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// The number comes back as a function because it has to be read after the press; a plain int
    /// would hold the value from before it.
    /// </summary>
    private static (IPlaceButtons, Func<int>) ControllerOf(GameRun run, string scene)
    {
        switch (scene)
        {
            case SceneNames.Home:
                SHome home = run.Find<SHome>(SHome.ObjectName);
                return (home, () => home.destination);
            case SceneNames.Farm:
                SFarmHandler farm = run.Find<SFarmHandler>(SFarmHandler.ObjectName);
                return (farm, () => farm.destination);
            case SceneNames.Market:
                SMarket market = run.Find<SMarket>(SMarket.ObjectName);
                return (market, () => market.destination);
            default:
                SSmallBakery bakery = run.Find<SSmallBakery>("SSmallBakery");
                return (bakery, () => bakery.destination);
        }
    }
}
