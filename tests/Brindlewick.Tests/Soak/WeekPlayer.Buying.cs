using System.Globalization;
using Brindlewick.Bakery;
using Brindlewick.Core.Data;
using Brindlewick.Kitchen;
using Brindlewick.Tests.TutorialFlow;

namespace Brindlewick.Tests.Soak;

/// <summary>
/// What the gold buys, in a first week's order: the bigger room as soon as it is paid for, plates, cooking
/// slots, one decoration, and otherwise savings for the upgrade.
/// </summary>
internal sealed partial class WeekPlayer
{
    /// <summary>The first-room sign: the cheapest decoration a new bakery can put up.</summary>
    private const string DecorationCategory = "Sign";

    /// <summary>Cooking slots bought for an appliance; the queue of the first one pays for itself within the week.</summary>
    private const int SlotGoal = 4;

    private static int UpgradePrice => DConstants.get(SSmallBakery.UpgradeCostKey);

    private void Shop()
    {
        if (Data.bakeryLevel == 1 && Data.money >= UpgradePrice) { Upgrade(); return; }
        BuyAPlate();
        if (tally.DecorationsBought == 0 && Data.money >= 2500) BuyADecoration();
    }

    /// <summary>The upgrade box's Yes, then the bigger room's walk-through of its delivery board.</summary>
    private void Upgrade()
    {
        Host.Click("Upgrade Button");
        Assert.True(SayYes(), "the upgrade asks first");
        Assert.Equal(2, Data.bakeryLevel);
        tally.Upgrades++;
        var lesson = new TutorialPlayer(run);
        lesson.settle();
        TutorialClosingStatesTests.playBigRoomLesson(run, lesson, fromSmallRoom: true);
        Check();
    }

    /// <summary>The shop's first plate not owned yet, for the next place in the room, bought when it leaves gold for seeds.</summary>
    private void BuyAPlate()
    {
        var plates = DecorationCatalog.categoryList(DecorationCatalog.Plate);
        int owned = Data.ownedPlatesTotal;
        int row = Array.FindIndex(Data.ownedPlates, o => o != 1);
        if (row < 0 || row >= plates.Count || plates[row].bakeryLv > Data.bakeryLevel || Data.money < plates[row].price + SeedMoney) return;
        string rowName = "Shop Row " + row.ToString(CultureInfo.InvariantCulture);
        OpenShop(DecorationCatalog.Plate);
        if (!OnScreen(rowName)) { CloseShop(); return; }
        Host.Click(rowName);
        Host.Step(5);
        Host.Click(rowName);
        Host.Step(40);
        if (Data.ownedPlatesTotal > owned) tally.PlatesBought++;
        CloseShop();
    }

    /// <summary>The cheapest sign not owned, tried on and bought with the second tap.</summary>
    private void BuyADecoration()
    {
        List<DMasterDecoration> signs = DecorationCatalog.categoryList(DecorationCategory);
        int row = signs.FindIndex(s => !Data.ownedDecorations.Contains(s.id) && s.bakeryLv <= Data.bakeryLevel && s.priceType == 1);
        if (row < 0 || Data.money < signs[row].price + 2000) return;
        OpenShop(DecorationCatalog.Decoration);
        Host.Click("Shop Category " + DecorationCategory);
        Host.Step(30);
        string rowName = "Shop Row " + row.ToString(CultureInfo.InvariantCulture);
        Host.Click(rowName);
        Host.Step(5);
        Host.Click(rowName);
        Host.Step(40);
        if (Data.ownedDecorations.Contains(signs[row].id)) tally.DecorationsBought++;
        CloseShop();
    }

    private void OpenShop(string tab)
    {
        Host.Click("Shop Button");
        Host.Step(40);
        Host.Click("Shop Tab " + tab);
        Host.Step(20);
    }

    /// <summary>A press on the shade around the panel puts the shop away.</summary>
    private void CloseShop()
    {
        Host.Click("Shop Fader");
        Host.Step(40);
        Assert.Null(Host.Engine.WindowPointOf("Shop Fader"));
    }

    /// <summary>With the panel open: the plus on the queue and the box's Yes, for the slots a player buys in the first week.</summary>
    private void BuySlot(SKitchen kitchen, int t)
    {
        int owned = Data.ownedKitchenSlots[t];
        if (t != 0 || owned >= Math.Min(SlotGoal, kitchen.maxSlots) || Data.money < SKitchen.slotPrice(owned) + 2 * SeedMoney) return;
        if (!OnScreen("Add Cooking Slot")) return;
        Host.Click("Add Cooking Slot");
        if (SayYes() && Data.ownedKitchenSlots[t] == owned + 1) tally.SlotsBought++;
    }
}
