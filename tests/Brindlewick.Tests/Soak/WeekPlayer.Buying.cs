using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core.Data;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Tutorial;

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
        if (Data.bakeryLevel == 1) TradeCandyForTheUpgrade();
        if (Data.bakeryLevel == 1 && Data.money >= UpgradePrice) { Upgrade(); return; }
        BuyAPlate();
        if (tally.DecorationsBought == 0 && Data.money >= 2500) BuyADecoration();
    }

    /// <summary>
    /// Candy saved up, traded for gold through the exchange behind the candy bar's plus once it tops the gold up to
    /// the bigger room's price: the dearest offers first, as many as it takes.
    /// </summary>
    private void TradeCandyForTheUpgrade()
    {
        List<(int row, DMoney offer)> offers = [.. DMoneyDictionary.convertToMoney.Select(e => (e.Key, e.Value)).OrderByDescending(e => e.Value.candyNeeded)];
        int gold = Data.money, candy = Data.candy;
        var trades = new List<int>();
        foreach ((int row, DMoney offer) in offers)
            while (gold < UpgradePrice && candy >= offer.candyNeeded)
            {
                trades.Add(row);
                gold += offer.moneyReceived;
                candy -= offer.candyNeeded;
            }
        if (gold < UpgradePrice || trades.Count == 0) return;
        Host.Click("Candy Exchange Button");
        Host.Step(30);
        foreach (int row in trades)
        {
            int before = Data.money;
            Host.Click("Candy Exchange Offer " + row.ToString(CultureInfo.InvariantCulture) + " Buy");
            if (SayYes() && Data.money > before) tally.CandyTrades++;
        }
        Host.Click("Candy Exchange Close");
        Host.Step(60);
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
        ScrollShopTo(rowName);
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
        ScrollShopTo(rowName);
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

    /// <summary>
    /// Drags the shop's list until the row stands wholly inside its view: the finger moves the row towards the
    /// middle and rests before it lifts, so the list does not fly on.
    /// </summary>
    private void ScrollShopTo(string rowName)
    {
        for (int tries = 0; tries < 10; tries++)
        {
            Vector2 view = Host.Engine.WindowPointOf("Shop Item View")!.Value;
            float off = Host.Engine.WindowPointOf(rowName)!.Value.Y - view.Y;
            if (MathF.Abs(off) < SShop.ListViewHeight / 2 - SShop.RowHeight) return;
            var by = new Vector2(0, Math.Clamp(off, -250, 250));
            Vector2 from = view + by / 2, to = view - by / 2;
            Host.PressAt(from);
            for (int i = 1; i <= 12; i++) Host.MoveTo(Vector2.Lerp(from, to, i / 12f));
            for (int i = 0; i < 10; i++) Host.MoveTo(to);
            Host.ReleaseAt(to);
            Host.Step(60);
        }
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
