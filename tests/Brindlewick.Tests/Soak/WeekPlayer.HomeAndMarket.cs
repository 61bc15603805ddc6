using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Home;
using Brindlewick.Kitchen;
using Brindlewick.Core.Save;

namespace Brindlewick.Tests.Soak;

/// <summary>Home (the day's spin of the wheel, the candy machine) and the market (honey for the second recipe).</summary>
internal sealed partial class WeekPlayer
{
    /// <summary>Honey, the market's ingredient of the first appliance's dearer recipe.</summary>
    private const int Honey = 9;

    /// <summary>Honey bought for up to this many smoothies, as the rack and the gold allow.</summary>
    private const int HoneyBatches = 10;

    private void Home()
    {
        GoTo("Home Button", SceneNames.Home);
        SHome home = run.Find<SHome>(SHome.ObjectName);
        if (!Data.spin.todaySpinDone && !Data.spin.rewardPending) Spin(home.spin);
        if (Data.candyMachine <= Host.Clock.Now && OnScreen("Candy Machine"))
        {
            int candy = Data.candy;
            Host.Click("Candy Machine");
            Host.Step(90);
            if (Data.candy > candy) tally.CandyCollections++;
        }
    }

    /// <summary>The wheel: its button starts it, Stop slows it, and once it rests the prize is received and the window closed.</summary>
    private void Spin(SSpin spin)
    {
        Host.Click("Spin Button");
        Host.Step(40 + random.Next(60));
        Assert.True(spin.spinning, "the wheel turns");
        Host.Click("Spin Stop Button");
        Host.RunUntil(() => !spin.spinning, (int)(SSpin.StopTimeout * 60) + 60, "the wheel at rest");
        Host.Step(20);
        Host.Click("Spin Receive Button");
        Host.Step(150);
        if (Data.spin.rewardPending)
        {
            // No room for the prize: the box says so; a shelf is bought and the prize taken on the way back.
            Assert.True(SDialog.instance!.yesNoDialog.dialogOpen || SDialog.instance.okDialog.dialogOpen, "a prize not received says why");
            Host.Click(SDialog.instance.okDialog.dialogOpen ? "OK Button" : "Yes Button");
            Host.Step(30);
            Host.Click("Spin Close Button");
            Host.Step(40);
            KeepStorageRoom();
            Host.Click("Spin Button");
            Host.Step(40);
            Host.Click("Spin Receive Button");
            Host.Step(150);
        }
        Assert.False(Data.spin.rewardPending, "the prize is received");
        foreach (string close in new[] { "Spin OK Button", "Spin Close Button" })
            if (spin.spinOpened && OnScreen(close)) { Host.Click(close); Host.Step(40); }
        Assert.False(spin.spinOpened, "the wheel's window closes");
        tally.Spins++;
    }

    private static bool WantsMarket() =>
        Data.money >= SeedMoney + 100 && KitchenStock.held(ItemType.Ingredient, Honey) < 3 * HoneyBatches / 2 && HoneyRack() >= 0;

    private static int HoneyRack() =>
        Enumerable.Range(0, Math.Min(Data.ingredientsIDMarket.Count, Data.ingredientsStockMarket.Count))
            .FirstOrDefault(k => Data.ingredientsIDMarket[k] == Honey && Data.ingredientsStockMarket[k] > 0, -1);

    /// <summary>The honey rack's popup: the plus up to the honey wanted, then Buy.</summary>
    private void Market()
    {
        GoTo("Market Button", SceneNames.Market);
        int rack = HoneyRack();
        if (rack < 0 || !WantsMarket()) return;
        int gold = Data.money;
        Host.Click("Rack " + rack.ToString(CultureInfo.InvariantCulture));
        Host.Step(20);
        if (!OnScreen("Buy Button")) return;
        int price = DIngredientsDictionary.ingredients[Honey].price;
        int wanted = Math.Min(Math.Min(3 * HoneyBatches - KitchenStock.held(ItemType.Ingredient, Honey), Data.ingredientsStockMarket[rack]),
            (Data.money - SeedMoney) / Math.Max(price, 1));
        for (int k = 1; k < wanted; k++) { Host.Click("Buy Plus Button"); Host.Step(2); }
        Host.Click("Buy Button");
        Host.Step(20);
        if (Data.money < gold) tally.MarketBuys++;
        AnswerOpenBox();
    }
}
