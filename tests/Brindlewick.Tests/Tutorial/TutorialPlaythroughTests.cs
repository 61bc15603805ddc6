using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Tutorial;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Tutorial;

public class TutorialPlaythroughTests
{
    /// <summary>What the save must hold as a state ends: gold, candy, crop 1, ingredient 9, food 1, food 2.</summary>
    private static void ledger(GameRun run, int savedState, int money, int candy, int crop1, int ingredient9, int food1, int food2)
    {
        DPlayerData file = run.SavedRecord();
        int units(int type, int id) => file.storageItem.Values.Where(e => e.itemType == type && e.itemId == id).Sum(e => e.qty);
        Assert.Equal((savedState, money, candy, crop1, ingredient9, food1, food2),
            (file.tutorialState, file.money, file.candy, units(1, 1), units(2, 9), units(3, 1), units(3, 2)));
    }

    [Fact]
    public void A_new_game_is_walked_through_by_tapping_only_the_lit_areas_and_each_state_is_saved_with_its_ledger()
    {
        using var run = new GameRun();
        playNewGame(run);
    }

    /// <summary>From a new game opened on the title to the end of the walk-through, by taps and drags only; <paramref name="opened"/> runs once the home screen is up.</summary>
    internal static void playNewGame(GameRun run, Action? opened = null, Action<TutorialPlayer>? watch = null)
    {
        var p = TutorialPlayer.OpenedAt(run, 0);
        watch?.Invoke(p);
        opened?.Invoke();
        Assert.Equal((SceneNames.Home, 0), (run.Scene, p.line));

        // Home: the welcome gifts from the bubble, then the farm.
        p.tapDim();
        p.tapDim();
        Assert.False(p.areaShown);
        p.tapBubble();
        Assert.Equal(5000, run.SavedRecord().money);
        p.tapBubble();
        Assert.Equal(2, p.line);
        p.tapDim();
        p.tapDim();
        Assert.True(p.areaOver("Farm Entrance"));
        p.tapArea();
        run.WaitForScene(SceneNames.Farm);
        p.settle(60);
        ledger(run, 1, 5000, 30, 0, 0, 0, 0);

        // Farm: the line waits, then harvest three tiles, sow and water them.
        Assert.Equal(4, p.line);
        p.tapDim();
        Assert.Equal(4, p.line);
        run.Host.Advance(3.2);
        p.tapPanelOk();
        foreach (string tile in new[] { "Farm Tile 0 0", "Farm Tile 0 1", "Farm Tile 0 2" })
        {
            Assert.True(p.areaOver(tile), tile);
            p.tapArea();
        }
        run.Host.Advance(2.2);
        Assert.Equal(6, p.line);
        p.tapPanelOk();
        for (int k = 0; k < 9; k++) p.tapArea();
        run.Host.Advance(1.7);
        ledger(run, 2, 4958, 30, 6, 0, 0, 0);

        // The double growth, then the bakery.
        Assert.Equal(7, p.line);
        p.tapDim();
        p.tapDim();
        p.tapDim();
        p.tapArea();
        p.tapArea();
        Assert.True(p.areaOver("Yes Button"));
        p.tapArea();
        Assert.Equal(11, p.line);
        run.Host.Advance(4.2);
        p.tapDim();
        p.tapDim();
        Assert.True(p.areaOver("Bakery Button"));
        p.tapArea();
        run.WaitForScene(SceneNames.SmallBakery);
        p.settle(60);
        ledger(run, 3, 4948, 30, 6, 0, 0, 0);

        // The first utensil from the shop.
        Assert.True(p.areaOver("Shop Button"));
        p.tapArea();
        p.tapArea();
        p.tapArea();
        run.Host.Advance(1.2);
        ledger(run, 4, 1948, 30, 6, 0, 0, 0);

        // Cooking food 1 with the free finish, collected.
        Assert.Equal(17, p.line);
        p.tapPanelOk();
        p.tapArea();
        p.dragRecipeToKitchen();
        Assert.Equal(19, p.line);
        run.Host.Advance(3.2);
        p.tapAreaBesideBlock();
        run.Host.Advance(3.2);
        p.tapArea();
        run.Host.Advance(2.2);
        ledger(run, 5, 1948, 30, 3, 0, 10, 0);

        // Food 2 lacks its ingredient: the missing-items popup, then the market.
        p.tapDim();
        p.tapArea();
        p.dragRecipeToKitchen();
        p.tapArea();
        Assert.True(p.areaOver("Market Button"));
        p.tapArea();
        run.WaitForScene(SceneNames.Market);
        p.settle(60);
        ledger(run, 6, 1948, 30, 3, 0, 10, 0);

        // Market: three of the cheap rack's ingredient, then a crop on the first stall.
        p.tapDim();
        p.tapDim();
        p.tapDim();
        for (int k = 0; k < 4; k++) p.tapArea();
        run.Host.Advance(2.2);
        ledger(run, 7, 1873, 30, 3, 3, 10, 0);
        p.tapDim();
        p.tapDim();
        for (int k = 0; k < 4; k++) p.tapArea();
        run.Host.Advance(2.2);
        Assert.True(run.SavedRecord().isMarketSellHasItem[0]);
        p.tapDim();
        p.tapDim();
        p.tapArea();
        run.WaitForScene(SceneNames.SmallBakery);
        p.settle(60);
        ledger(run, 8, 1873, 30, 2, 3, 10, 0);

        // Food 2 cooked with the free finish.
        p.tapArea();
        p.dragRecipeToKitchen();
        p.tapAreaBesideBlock();
        run.Host.Advance(3.2);
        p.tapArea();
        run.Host.Advance(2.2);
        p.tapDim();
        ledger(run, 9, 1873, 30, 0, 0, 10, 10);

        // The first plate, ten of food 1 on it, and the first customer.
        p.tapDim();
        bool platePointedAt = false;
        for (int k = 0; k < 8; k++)
        {
            platePointedAt |= run.Host.Engine.Objects.Find("Plate 0 Button") != null && p.areaOver("Plate 0 Button");
            p.tapArea();
        }
        Assert.True(platePointedAt, "no lit area lay over the first plate");
        Assert.Equal((1, 10, 1), (CPlayerDataHandler.instance.data.placedFood[0], CPlayerDataHandler.instance.data.placedFoodQty[0], CPlayerDataHandler.instance.data.ownedPlatesTotal));
        p.meetFirstCustomerAndGoHome();
        ledger(run, 10, 1659, 30, 0, 0, 0, 10);

        // The prize wheel: spin, stop, wait for rest, receive.
        p.tapDim();
        p.tapDim();
        p.tapArea();
        Assert.Equal(STutorial.RaisedDepth, p.tutorial.tutorialCamera.Depth);
        p.tapArea();
        run.Host.RunUntil(() => p.areaShown, 1800, "the wheel at rest");
        p.tapArea();
        run.Host.Advance(2.2);
        DPlayerData afterWheel = run.SavedRecord();
        Assert.Equal((11, true, false), (afterWheel.tutorialState, afterWheel.spin.todaySpinDone, afterWheel.spin.rewardPending));

        // The way back to the farm, and from there to the end.
        for (int k = 0; k < 4; k++) p.tapDim();
        run.WaitForScene(SceneNames.Farm);
        p.settle(60);
        TutorialClosingStatesTests.playFromSecondFarmVisit(run, p);
    }
}
