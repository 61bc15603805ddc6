using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Tutorial;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Tutorial;

/// <summary>The walk-through's closing states, played from the saves a player leaves there, by taps on the lit areas only.</summary>
public class TutorialClosingStatesTests
{
    private static int units(DPlayerData d, int type, int id) => d.storageItem.Values.Where(e => e.itemType == type && e.itemId == id).Sum(e => e.qty);

    /// <summary>The save as a state ends: the state named, gold, candy and crop 1.</summary>
    private static void ledger(GameRun run, int savedState, int money, int candy, int crop1)
    {
        DPlayerData file = run.SavedRecord();
        Assert.Equal((savedState, money, candy, crop1), (file.tutorialState, file.money, file.candy, units(file, 1, 1)));
    }

    private static void tapAreaOver(TutorialPlayer p, string objectName)
    {
        Assert.True(p.areaOver(objectName), $"line {p.line}: the lit area is not over {objectName}");
        p.tapArea();
    }

    [Fact]
    public void From_the_second_farm_visit_the_instant_growth_paid_finish_vase_market_and_candy_machine_end_the_walk_through()
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, 12, d =>
        {
            d.money = 1659;
            d.candy = 12;
            d.storageItem[d.storageItemId] = new CStorageItem(d.storageItemId, 1, 1, 1);
            d.storageItemId++;
        });
        playFromSecondFarmVisit(run, p);
    }

    /// <summary>Plays from the first line of the second farm visit to the end, checking the save as each state ends.</summary>
    internal static void playFromSecondFarmVisit(GameRun run, TutorialPlayer p)
    {
        Assert.Equal((SceneNames.Farm, 54), (run.Scene, p.line));
        Assert.Equal(30, CPlayerDataHandler.instance.data.candy);
        int gold = CPlayerDataHandler.instance.data.money;

        // The farm: the staged crop, its menu's instant growth, the prompt's Yes; it ripens for one candy.
        tapAreaOver(p, "Farm Tile 1 1");
        p.tapArea();
        tapAreaOver(p, "Yes Button");
        Assert.True(CPlayerDataHandler.instance.data.farmTile[1][1].plant!.isReady);
        Assert.Equal(29, run.SavedRecord().candy);
        run.Host.Advance(3.2);
        run.WaitForScene(SceneNames.SmallBakery);
        p.settle(60);
        ledger(run, 13, gold, 29, 3);

        // The small bakery: food 1 cooked and finished for candy, then the first vase bought.
        Assert.Equal(55, p.line);
        p.tapDim();
        p.tapArea();
        p.dragRecipeToKitchen();
        Assert.Equal(57, p.line);
        p.tapDim();
        tapAreaOver(p, "Instant Finish");
        tapAreaOver(p, "Yes Button");
        run.Host.Advance(2.2);
        Assert.Equal(59, p.line);
        Assert.Equal(28, CPlayerDataHandler.instance.data.candy);
        p.tapDim();
        tapAreaOver(p, "Shop Button");
        tapAreaOver(p, "Shop Tab Decoration");
        tapAreaOver(p, "Shop Category Vase");
        tapAreaOver(p, "Shop Row 0");
        p.tapArea();
        Assert.Contains(271, CPlayerDataHandler.instance.data.ownedDecorations);
        run.Host.Advance(3.2);
        run.WaitForScene(SceneNames.Market);
        p.settle(60);
        ledger(run, 14, gold, 18, 0);

        // The market: the re-draw for one candy, the staged stall sold at once and collected, the third stall.
        Assert.Equal(61, p.line);
        p.tapDim();
        p.tapDim();
        tapAreaOver(p, "Rerandomize Button");
        Assert.Equal(17, CPlayerDataHandler.instance.data.candy);
        run.Host.Advance(2.2);
        Assert.Equal(63, p.line);
        p.tapDim();
        p.tapDim();
        p.tapDim();
        Assert.Equal(0, units(CPlayerDataHandler.instance.data, 1, 1));
        tapAreaOver(p, "Sell Tab");
        p.tapArea();
        tapAreaOver(p, "Instant Sale Button");
        Assert.Equal(7, run.SavedRecord().candy);
        p.tapArea();
        Assert.Equal(gold + STutorial.StagedStallCoin, CPlayerDataHandler.instance.data.money);
        run.Host.Advance(2.2);
        Assert.Equal(66, p.line);
        p.tapDim();
        p.tapArea();
        tapAreaOver(p, "Yes Button");
        run.Host.Advance(3.2);
        run.WaitForScene(SceneNames.Home);
        p.settle(60);
        ledger(run, 15, gold + STutorial.StagedStallCoin, 2, 0);

        // Home: the candy machine opened and closed, the closing lines, the dialog's OK and the gift.
        Assert.Equal(67, p.line);
        for (int k = 0; k < 5; k++) p.tapDim();
        Assert.Equal((72, 16), (p.line, run.SavedRecord().tutorialState));
        p.tapDim();
        tapAreaOver(p, "Candy Machine");
        tapAreaOver(p, "Candy Machine Close");
        Assert.Equal(73, p.line);
        for (int k = 0; k < 4; k++) p.tapDim();
        Assert.Equal((77, STutorial.TUTORIAL_FINISHED), (p.line, run.SavedRecord().tutorialState));
        tapAreaOver(p, "Tovi Dialog OK Button");
        p.settle(120);
        Assert.False(p.tutorial.tutorialCamera.Enabled);
        ledger(run, STutorial.TUTORIAL_FINISHED, gold + STutorial.StagedStallCoin, 23, 0);
    }
    /// <summary>A finished game whose small bakery is upgraded: the big room's walk-through of its delivery board.</summary>
    private static void upgradedBakery(DPlayerData d)
    {
        d.money = 40000;
        d.candy = 23;
        d.bakeryLevel = 2;
        d.tutorialcandyGift = false;
        d.ownedPlates[0] = 1;
        d.placedFood[0] = 1;
        d.placedFoodQty[0] = 10;
        d.ownedPlatesTotal = 1;
    }

    /// <summary>A finished game at bakery level 1 with the upgrade's gold: the player pays for the bigger room in the small bakery.</summary>
    private const int UpgradedInPlay = STutorial.TUTORIAL_FINISHED;

    [Theory]
    [InlineData(UpgradedInPlay)]
    [InlineData(18)]
    [InlineData(19)]
    public void After_the_upgrade_one_delivery_is_walked_through_without_stock_and_the_customers_start(int savedState)
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, savedState, d =>
        {
            upgradedBakery(d);
            if (savedState == UpgradedInPlay) d.bakeryLevel = 1;
            d.deliveringToCustomer = 2;
        });
        if (savedState == UpgradedInPlay)
        {
            run.Host.Click("Bakery Button");
            run.WaitForScene(SceneNames.SmallBakery);
            p.settle(60);
            run.Host.Click("Upgrade Button");
            p.settle();
            run.Host.Click("Yes Button");
            p.settle();
            Assert.Equal((18, 2), (run.SavedRecord().tutorialState, run.SavedRecord().bakeryLevel));
        }
        playBigRoomLesson(run, p, fromSmallRoom: savedState != 19);
        // With this save's one plate nobody is inside yet when the tutorial lets go: the first customer comes in through the door.
        Assert.DoesNotContain(p.tutorial.customerHandler!.customers, c => c.isActive);
        run.Host.RunUntil(() => p.tutorial.customerHandler!.customers.Any(c => c.isActive), 3000, "a customer coming in");
    }

    /// <summary>
    /// The walk-through of the bigger room once it is paid for, from the small room's first line (or the big
    /// room's, when <paramref name="fromSmallRoom"/> is false): one delivery sent and collected without stock,
    /// then the tutorial lets go and the customers start.
    /// </summary>
    internal static void playBigRoomLesson(GameRun run, TutorialPlayer p, bool fromSmallRoom)
    {
        if (fromSmallRoom)
        {
            Assert.Equal((SceneNames.SmallBakery, 78), (run.Scene, p.line));
            p.tapDim();
            p.tapDim();
            p.tapDim();
            Assert.Equal(19, run.SavedRecord().tutorialState);
            Assert.False(p.tutorial.tutorialCamera.Enabled);
            run.WaitForScene(SceneNames.Bakery);
            p.settle(60);
        }
        Assert.Equal((SceneNames.Bakery, 81), (run.Scene, p.line));
        DPlayerData d = CPlayerDataHandler.instance.data;
        Assert.Equal(-1, d.deliveringToCustomer);
        Assert.False(p.tutorial.bakery!.toviCashierSprite!.Enabled);
        int money = d.money, candy = d.candy, crop1 = units(d, 1, 1);

        p.tapDim();
        p.tapDim();
        Assert.All(d.deliveryOrders.Where((_, i) => i != 1), o => Assert.False(o.isActive));
        Assert.Equal((1, 1, 1), (d.deliveryOrders[1].itemID.Length, d.deliveryOrders[1].itemID[0], d.deliveryOrders[1].orderQty[0]));
        tapAreaOver(p, "Order Button");
        tapAreaOver(p, "Delivery Slot 2");
        tapAreaOver(p, "Deliver Button");
        Assert.Equal(1, run.SavedRecord().deliveringToCustomer);
        Assert.False(p.areaShown);
        run.Host.Advance(3.6);
        int reward = p.tutorial.bakery.delivery.countEarnings(1), rewardCandy = p.tutorial.bakery.delivery.getCandyResult(1);
        tapAreaOver(p, "Delivery Truck Body");
        Assert.False(p.tutorial.bakery.delivery.cheatMode);
        run.Host.Advance(1.2);
        Assert.Equal(84, p.line);
        Assert.All(d.deliveryOrders, o => Assert.True(o.isActive));
        DPlayerData file = run.SavedRecord();
        Assert.Equal((-1, money + reward, candy + rewardCandy, crop1), (file.deliveringToCustomer, file.money, file.candy, units(file, 1, 1)));

        p.tapDim();
        p.tapDim();
        Assert.Equal((86, STutorial.TUTORIAL_FINISHED), (p.line, run.SavedRecord().tutorialState));
        p.tapDim();
        Assert.False(p.tutorial.tutorialCamera.Enabled);
        Assert.True(p.tutorial.bakery.toviCashierSprite.Enabled);
    }

    /// <summary>
    /// A save left in one of the closing states, opened from the title: its place, its first line, the candy its
    /// purchases need, and either the lit area over its control or the dim ready for a tap with the balloon shown.
    /// </summary>
    [Theory]
    [InlineData(12, "Farm", 54, 30, "Farm Tile 1 1")]
    [InlineData(13, "Small Bakery", 55, 29, null)]
    [InlineData(14, "Market", 61, 18, null)]
    [InlineData(15, "Home", 67, 0, null)]
    [InlineData(16, "Home", 72, 0, "Candy Machine")]
    [InlineData(17, "Home", 77, 0, "Tovi Dialog OK Button")]
    [InlineData(18, "Small Bakery", 78, 0, null)]
    [InlineData(19, "Bakery", 81, 0, null)]
    [InlineData(20, "Bakery", 86, 0, null)]
    public void A_save_left_in_a_closing_state_resumes_on_its_first_line_in_its_place(int state, string scene, int line, int candy, string? control)
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, state, d =>
        {
            if (state >= 18) upgradedBakery(d);
            d.candy = 0;
        });
        Assert.Equal((scene, line), (run.Scene, p.line));
        Assert.Equal(STutorial.lineText(line), p.tutorial.balloonText.Content);
        Assert.True(p.tutorial.tutorialCamera.Enabled);
        Assert.Equal(candy, CPlayerDataHandler.instance.data.candy);
        if (state != 16 && control != null)
        {
            tapAreaOver(p, control);
            Assert.True(p.tutorial.clickableArea.GameObject.ActiveInHierarchy || !p.tutorial.tutorialCamera.Enabled, "the lit area's tap went nowhere");
            return;
        }
        // A fresh run has no line before to have dimmed the place: the first line is dimmed, tappable and shown.
        Assert.True(p.tutorial.backgroundButton.Interactable);
        Assert.True(p.tutorial.balloonImage.GameObject.ActiveInHierarchy);
        p.tapDim();
        if (state == 16) tapAreaOver(p, control!);
        else if (state == 20) Assert.False(p.tutorial.tutorialCamera.Enabled);
        else Assert.Equal(line + 1, p.line);
    }
    /// <summary>Two fades started in one frame run in the order they were started, so the later one's look is what stays.</summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.5f)]
    public void Fades_started_together_run_in_start_order(bool inFirst, float alpha)
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, 15);
        STutorial t = p.tutorial;
        var fades = new[] { t.fadeInBackground(1, 0.5f), t.fadeOutBackground(1, 0.5f) };
        if (!inFirst) Array.Reverse(fades);
        foreach (var fade in fades) t.StartRoutine(fade);
        run.Host.Advance(0.5);
        run.Host.Advance(1);
        Assert.Equal(alpha, t.background.Color.A / 255f, 0.01f);
    }
    /// <summary>A wheel that never comes to rest does not hold the walk-through for ever: Receive is lit after a while.</summary>
    [Fact]
    public void The_wait_for_the_wheel_gives_up_after_a_while()
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, 10);
        var wheel = p.tutorial.home!.spin!.spinRigid;
        p.tutorial.StartRoutine(keepTurning(wheel));
        p.tutorial.StartRoutine(p.tutorial.waitHomeSpin());
        run.Host.Advance(STutorial.PlaceWaitTimeout - 1);
        Assert.False(p.areaShown);
        run.Host.Advance(2);
        Assert.True(p.areaShown);
        Assert.NotEqual(0, wheel.AngularVelocity);
    }

    private static System.Collections.IEnumerator keepTurning(Brindlewick.Engine.World.Physics2D.Body2D wheel)
    {
        while (true)
        {
            wheel.AngularVelocity = 90;
            yield return null;
        }
    }
}
