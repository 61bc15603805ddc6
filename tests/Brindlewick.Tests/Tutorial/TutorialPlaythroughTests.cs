using Brindlewick.Core;

using Brindlewick.Core.Save;
using Brindlewick.Tests.SceneFlow;
using Xunit.Abstractions;

namespace Brindlewick.Tests.TutorialFlow;

public class TutorialPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void Explore()
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, 0);
        DPlayerData d = CPlayerDataHandler.instance.data;
        void log(string what) => output.WriteLine($"{what}: scene {run.Scene} line {p.line} state {p.state} money {d.money} candy {d.candy} area {p.areaShown} {p.tutorial.clickableArea.RectTransform.AnchoredPosition}");
        log("start");
        p.tapDim(); log("after tap 0");
        p.tapDim(); log("after tap 1");
        run.Host.ClickAt(run.Host.Engine.WindowPointOf(p.tutorial.homeCoinBubble.GameObject)!.Value); p.settle(); log("bubble 1");
        run.Host.ClickAt(run.Host.Engine.WindowPointOf(p.tutorial.homeCoinBubble.GameObject)!.Value); p.settle(); log("bubble 2");
        p.tapDim(); log("line 3"); p.tapDim(); log("line 3 tapped");
        p.tapArea(); log("farm?");
        run.WaitForScene(SceneNames.Farm); p.settle(60); log("farm");
        run.Host.Advance(3.2); log("line 5?");
        p.tapPanelOk(); log("ok");
        output.WriteLine($"over tile 00: {p.areaOver("Farm Tile 0 0")}");
        p.tapArea(); log("reap 1");
        output.WriteLine($"over tile 01: {p.areaOver("Farm Tile 0 1")}");
        p.tapArea(); log("reap 2");
        p.tapArea(); log("reap 3");
        run.Host.Advance(2.2); log("line 6");
        p.tapPanelOk(); log("ok");
        for (int k = 0; k < 9; k++) { p.tapArea(); log("sow " + k); }
        run.Host.Advance(1.7); log("line 7 state 2");
        p.tapDim(); p.tapDim(); p.tapDim(); log("line 10");
        p.tapArea(); log("67"); p.tapArea(); log("89"); p.tapArea(); log("68");
        run.Host.Advance(4.2); log("line 12");
        p.tapDim(); p.tapDim(); log("line 14");
        p.tapArea(); run.WaitForScene(SceneNames.SmallBakery); p.settle(60); log("bakery");
        output.WriteLine($"over shop: {p.areaOver("Shop Button")}");
        p.tapArea(); log("shop open"); p.settle(30);
        p.tapArea(); log("try"); p.tapArea(); log("bought");
        run.Host.Advance(1.2); log("line 17 state 4");
        p.tapPanelOk(); log("ok");
        p.tapArea(); log("line 18");
        p.dragRecipeToKitchen(); log("dropped");
        run.Host.Advance(3.2); log("line 20");
        p.tapAreaBesideBlock(); log("line 21");
        run.Host.Advance(3.2); log("line 22");
        p.tapArea(); log("collected");
        run.Host.Advance(2.2); log("line 23 state 5");
        p.tapDim(); log("line 24");
        p.tapArea(); log("drag 2");
        p.dragRecipeToKitchen(); log("dropped 2");
        p.tapArea(); log("line 25");
        p.tapArea(); run.WaitForScene(SceneNames.Market); p.settle(60); log("market");
        p.tapDim(); p.tapDim(); log("line 28"); p.tapDim(); log("line 28 tapped");
        p.tapArea(); log("rack"); p.tapArea(); log("plus"); p.tapArea(); log("plus 2"); p.tapArea(); log("buy");
        run.Host.Advance(2.2); log("line 29 state 7");
        p.tapDim(); log("line 30"); p.tapDim(); log("30 tapped");
        p.tapArea(); log("sell tab"); p.tapArea(); log("stall 0"); p.tapArea(); log("row 0"); p.tapArea(); log("sale");
        run.Host.Advance(2.2); log("line 31");
        p.tapDim(); log("line 32"); p.tapDim(); log("32 tapped");
        p.tapArea(); run.WaitForScene(SceneNames.SmallBakery); p.settle(60); log("bakery 2");
        p.tapArea(); log("drag 3"); p.dragRecipeToKitchen(); log("line 34"); p.tapAreaBesideBlock(); log("line 35");
        run.Host.Advance(3.2); log("33 fired"); p.tapArea(); log("collected"); run.Host.Advance(2.2); log("line 36");
        p.tapDim(); log("line 37 state 9");
        p.tapDim(); log("line 38");
        p.tapArea(); log("shop"); p.tapArea(); log("plate tab"); p.tapArea(); log("try"); p.tapArea(); log("bought line 39");
        p.tapArea(); log("plate 0"); p.tapArea(); log("cell 0"); p.tapArea(); log("max"); p.tapArea(); log("ok line 40");
        output.WriteLine($"placed {d.placedFood[0]} x{d.placedFoodQty[0]} owned {d.ownedPlates[0]} total {d.ownedPlatesTotal}");
        run.Host.RunUntil(() => p.line == 41, 3000, "the customer at the door"); log("line 41");
        p.tapDim(); p.tapDim(); p.tapDim(); log("line 44"); p.tapDim(); log("44 tapped");
        run.Host.RunUntil(() => p.line == 45, 3000, "the customer done"); log("line 45");
        p.tapDim(); p.tapDim(); log("line 47");
        p.tapArea(); run.WaitForScene(SceneNames.Home); p.settle(60); log("home");
        p.tapDim(); log("line 49 tapped?"); p.tapDim(); log("49 tapped");
        p.tapArea(); log("wheel"); p.settle(60); p.tapArea(); log("stop");
        run.Host.RunUntil(() => p.areaShown, 3000, "the wheel at rest"); log("rest");
        p.tapArea(); log("receive"); run.Host.Advance(2.2); log("line 50 state 11");
        p.tapDim(); p.tapDim(); p.tapDim(); log("line 53"); p.tapDim(); run.WaitForScene(SceneNames.Farm); p.settle(60); log("farm 12");
    }
}
