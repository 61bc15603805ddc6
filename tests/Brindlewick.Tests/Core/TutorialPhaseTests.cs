using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;
using Brindlewick.Farm;
using Brindlewick.Home;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

/// <summary>
/// One saved value, one reading in every place: 98 is still the walk-through, 99 and 100 are past it. A place that
/// read 99 another way would leave a save half in the walk-through.
/// </summary>
public class TutorialPhaseTests
{
    public static TheoryData<int, bool> Boundary => new() { { 98, false }, { 99, true }, { 100, true } };

    [Theory]
    [MemberData(nameof(Boundary))]
    public void Every_place_reads_the_saved_state_as_finished_or_running_alike(int state, bool finished)
    {
        using GameRun run = GameRun.AtTitle(state);
        DPlayerData d = CPlayerDataHandler.instance.data;
        DateTime now = run.Host.Platform.Clock.Now;
        var read = new Dictionary<string, bool>
        {
            ["title opens Home"] = TutorialPhase.placeOf(state) == SceneNames.Home,
            ["listings last a drawn time"] = MarketStalls.saleDuration(new FirstDraw(), state) < MarketStalls.saleDuration(new FirstDraw(), 98),
            ["early restock priced by time"] = MarketRestock.refreshPrice(state, 18, 3599.5f, 600) > 1,
            ["offer has no lesson rack"] = !LessonRackDrawn(d, state),
        };

        // A place that hands over to the walk-through finishes a 98 there (no state beyond 20 is scripted);
        // a place that reads the state as finished leaves the save as it was.
        foreach (string place in new[] { SceneNames.Home, SceneNames.Farm, SceneNames.Market, SceneNames.SmallBakery, SceneNames.Bakery })
        {
            d.bakeryLevel = place == SceneNames.Bakery ? 2 : 1;
            d.tutorialState = state;
            d.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, now, true, false);
            run.Host.LoadScene(place);
            read[$"{place} keeps the state"] = d.tutorialState == state;
            d.tutorialState = state;
            run.Host.Step(3);
            if (place == SceneNames.Home)
            {
                d.candyMachine = now.AddDays(-1);
                SHome home = run.Find<SHome>(SHome.ObjectName);
                home.refreshCandyMachine();
                read["candy bubble shows"] = home.candyBubble.GameObject.ActiveSelf;
            }
            if (place == SceneNames.Farm)
            {
                d.farmTile[0][0].plant!.plantTime = now.AddDays(-10);
                run.Host.Step(2);
                read["a growing crop ripens"] = d.farmTile[0][0].plant!.isReady;
            }
            if (place == SceneNames.SmallBakery) read["the kitchen clock runs"] = CookedLongAgoCostsNothing(run, d, now);
        }
        Assert.All(read, rule => Assert.True(rule.Value == finished, $"{rule.Key} at {state}"));
    }

    private static bool LessonRackDrawn(DPlayerData d, int state)
    {
        d.tutorialState = state;
        MarketTiers tiers = MarketTiers.fromConstants();
        MarketRestock.draw(d, new FirstDraw(), tiers, DIngredientsDictionary.ingredients.Values);
        int rack = tiers.cheap.count;
        return d.ingredientsIDMarket[rack] == 9 && d.ingredientsStockMarket[rack] == 15;
    }

    private static bool CookedLongAgoCostsNothing(GameRun run, DPlayerData d, DateTime now)
    {
        SKitchen kitchen = run.Find<SKitchen>("Kitchen");
        kitchen.showKitchenPanel(1);
        DKitchenSlot slot = d.kitchenSlots[0][0];
        slot.isCooking = true;
        slot.food = DFoodsDictionary.foods.Values.First();
        slot.cookingStart = now.AddDays(-1);
        return kitchen.currentInstantPrice() == 0;
    }

    /// <summary>Draws the lowest value every time, so a drawn duration is the shortest one.</summary>
    private sealed class FirstDraw : IRandomSource
    {
        public int Range(int min, int max) => min;
        public float Value() => 0;
    }
}
