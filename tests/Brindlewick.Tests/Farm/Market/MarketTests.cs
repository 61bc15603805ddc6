/*
 * Drives the market scene from the player's side: buying from the racks, restocking, selling on
 * stalls, renting stalls and leaving for other places. OpenMarket starts a game, lets the test
 * prepare the record and then loads the market, so the scene opens on known data. Tests act
 * through clicks or by calling the market's handlers, and then compare the live record, the saved
 * one and the texts on screen. The game clock belongs to the host, so sales and restocks can be
 * made to end on demand.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Farm.Market;

public class MarketTests
{
    private const int Day = 86400;

    /// <summary>
    /// Looks the record up on every access, so it shows the state in memory, while
    /// run.SavedRecord() is used to check what was stored.
    /// </summary>
    private static DPlayerData Data => CPlayerDataHandler.instance.data;

    /// <summary>A returning player with the lesson done, the record prepared, then the market opened.</summary>
    private static GameRun OpenMarket(Action<DPlayerData, DateTime>? prepare = null, int language = GameLanguage.English)
    {
        var preferences = new Brindlewick.Engine.Platform.MemoryPreferences();
        // The language goes into the preferences before the run is built on them, so the game
        // starts with it.
        preferences.SetInt(CGame.LanguageKey, language);
        var run = new GameRun(preferences);
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        Data.tutorialState = 100;
        // The record is edited between the start scene and the market, because the market reads
        // the period and may draw a new offer as it opens.
        prepare?.Invoke(Data, run.Host.Clock.Now);
        run.Host.LoadScene(SceneNames.Market);
        // Half a second of game time is gone when a test gets the run, so time left is checked as
        // a range or set with that in mind.
        run.Host.Advance(0.5);
        return run;
    }

    /// <summary>An offer drawn a moment ago: every rack holds ingredient <paramref name="id"/> with <paramref name="stock"/> units.</summary>
    private static void Offer(DPlayerData d, DateTime now, int id = 1, int stock = 50)
    {
        // A fresh stamp together with the flag below keeps the market from drawing over this offer
        // when it opens.
        d.lastMarketRandomed = now;
        d.marketIngredientsRandomed = true;
        d.ingredientsIDMarket = [.. Enumerable.Repeat(id, 8)];
        d.ingredientsStockMarket = [.. Enumerable.Repeat(stock, 8)];
    }

    private static void Store(DPlayerData d, int itemType, int itemId, int qty)
    {
        d.storageItem[d.storageItemId] = new CStorageItem(d.storageItemId, itemType, itemId, qty);
        // Moves on to the next free key; without this a second call would overwrite the first
        // entry.
        d.storageItemId++;
    }

    private static SMarket Market(GameRun run) => run.Find<SMarket>(SMarket.ObjectName);

    private static void Hold(GameRun run, string objectName, double seconds)
    {
        // A name that cannot be found fails here with that name, instead of the press landing on
        // nothing.
        Vector2 at = run.Host.Engine.WindowPointOf(objectName) ?? throw new InvalidOperationException(objectName);
        run.Host.PressAt(at);
        run.Host.Advance(seconds);
        run.Host.ReleaseAt(at);
    }

    /// <summary>
    /// Adds up all matching entries, since one item may lie in several, and gives 0 when there are
    /// none.
    /// </summary>
    private static int Units(DPlayerData d, int itemType, int itemId) =>
        d.storageItem.Values.Where(e => e.itemType == itemType && e.itemId == itemId).Sum(e => e.qty);

    [Fact]
    public void A_new_game_draws_its_first_offer_on_the_grid_of_whole_periods_and_saves_it()
    {
        using GameRun run = OpenMarket();
        DPlayerData saved = run.SavedRecord();
        Assert.True(saved.marketIngredientsRandomed);
        Assert.Equal(8, saved.ingredientsIDMarket.Count);
        Assert.Equal(Data.ingredientsIDMarket, saved.ingredientsIDMarket);
        // Periods are counted from the minimum date, so with a period of one day the start falls
        // on midnight, whatever the time of opening.
        Assert.Equal(0, (saved.lastMarketRandomed - DateTime.MinValue).Ticks % (Day * TimeSpan.TicksPerSecond));
        SMarket market = Market(run);
        Assert.Equal(DLanguage.getText(DIngredientsDictionary.ingredients[saved.ingredientsIDMarket[0]].name), market.itemName[0].Content);
        Assert.StartsWith("New stock in ", market.newIngredientsText.Content);
        Assert.True(market.itemImage[7].Enabled);
        Assert.False(market.soldOutText[7].Enabled);
    }

    [Theory]
    // period start before opening (s ago), a new offer expected, start after opening (s ago)
    [InlineData(2.5 * Day, true, 0.5 * Day)]
    [InlineData(0.25 * Day, false, 0.25 * Day)]
    [InlineData(-3600, false, -3600)]
    public void Opening_the_market_snaps_the_period_and_draws_only_when_a_period_has_passed(double ago, bool drawn, double agoAfter)
    {
        // The clock runs on while the market opens, so the moment the stamps were based on is kept
        // for the checks below.
        DateTime start = default;
        using GameRun run = OpenMarket((d, now) =>
        {
            Offer(d, now, id: 15, stock: 7);
            start = now;
            d.lastMarketRandomed = now.AddSeconds(-ago);
        });
        DPlayerData saved = run.SavedRecord();
        // Whole periods are added and the rest stays: 2.5 days ago becomes 0.5 days ago. A start
        // one hour ahead is left as it is.
        Assert.Equal(start.AddSeconds(-agoAfter), saved.lastMarketRandomed);
        // A stock of 7 on every rack marks the prepared offer; if any other number appears, a new
        // one was drawn.
        Assert.Equal(!drawn, saved.ingredientsStockMarket.All(s => s == 7));
        // The range allows a second for the frames already run. With the start an hour ahead the
        // wait is longer than a period: 86400 + 3600 = 90000 s.
        Assert.InRange(Market(run).remainingTimeUntilRandomize, Day - agoAfter - 1, Day - agoAfter);
    }

    [Fact]
    public void The_frame_whose_countdown_runs_out_shows_the_new_offer_and_the_next_frame_a_full_period_from_then()
    {
        using GameRun run = OpenMarket((d, now) => { Offer(d, now, id: 15, stock: 7); d.lastMarketRandomed = now.AddSeconds(-Day + 1); });
        SMarket market = Market(run);
        // One second was left before opening and half of it is used up. The run stops on the very
        // frame that swaps the stock, which the next checks depend on.
        run.Host.RunUntil(() => Data.ingredientsStockMarket.Any(s => s != 7), 120);
        // The countdown text of this frame still belongs to the old period, although the offer is
        // already new.
        Assert.Equal("New stock in 0s", market.newIngredientsText.Content);
        // A restock seen while the market is open starts its period at that frame, not at the grid
        // point.
        Assert.Equal(run.Host.Clock.Now, Data.lastMarketRandomed);
        Assert.Equal(DIngredientsDictionary.ingredients[Data.ingredientsIDMarket[0]].price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            market.itemPrice[0].Content);
        run.Host.Step();
        Assert.Equal("New stock in 24h 0m ", market.newIngredientsText.Content);
    }

    [Fact]
    public void A_held_plus_steps_once_then_by_three_every_tenth_of_a_second_and_the_purchase_goes_to_the_pantry()
    {
        using GameRun run = OpenMarket((d, now) => { Offer(d, now, id: 2, stock: 50); d.money = 1000; });
        SMarket market = Market(run);
        run.Host.Click("Rack 0");
        Assert.True(market.isBuyPopupOpen);
        Assert.Equal(("1", "50", "6"), (market.marketBuyDetailQty.Content, market.marketBuyDetailMaxQty.Content, market.marketBuyDetailPrice.Content));

        // Half a second is too short for the repeat to begin, so the press adds a single unit.
        Hold(run, "Buy Plus Button", 0.5);
        Assert.Equal(2, market.buyQty);
        Hold(run, "Buy Plus Button", 1.45);
        // One step on the press, then a step of three at about 1.0, 1.1, 1.2, 1.3 and 1.4 s.
        Assert.InRange(market.buyQty, 3 + 3 * 4, 3 + 3 * 5);
        // The 3 is made of 2 from the first hold and 1 from the second press, and whatever came
        // after must be whole steps of three.
        Assert.Equal(0, (market.buyQty - 3) % 3);
        int bought = market.buyQty;
        Assert.Equal((bought * 6).ToString(System.Globalization.CultureInfo.InvariantCulture), market.marketBuyDetailPrice.Content);

        run.Host.Click("Buy Button");
        Assert.False(market.isBuyPopupOpen);
        DPlayerData saved = run.SavedRecord();
        Assert.Equal(1000 - 6 * bought, saved.money);
        Assert.Equal(bought, Units(saved, 2, 2));
        Assert.Equal(50 - bought, saved.ingredientsStockMarket[0]);
        // This label counts what the player owns, not what the rack has left. With at most 18
        // bought, the two numbers cannot be confused.
        Assert.Equal(bought.ToString(System.Globalization.CultureInfo.InvariantCulture), market.itemStock[0].Content);
        Assert.Equal((1, 1), (saved.achievement[CAchievementUtil.shopping_holic - 1].progress, saved.achievement[CAchievementUtil.collector - 1].progress));

        // The copy rises from the rack and lands on the pantry button, which pulses.
        Assert.True(market.itemDupImage[0].Enabled);
        // By now the flight has ended: the copy is hidden and back at its rack for the next
        // purchase, while the button is still in its pulse.
        run.Host.Advance(1.05);
        Assert.False(market.itemDupImage[0].Enabled);
        Assert.Equal(market.itemImage[0].Transform.Position, market.itemDupImage[0].Transform.Position);
        Assert.True(market.pantryBtnRect.LocalScale.X > 1f);
        run.Host.Advance(0.5);
        Assert.Equal(1f, market.pantryBtnRect.LocalScale.X);
    }

    /// <summary>
    /// With one shelf, room on the ingredient's own stack decides, not the total. 250 + 50 fills a
    /// stack to 300 and passes, 250 + 51 does not, yet 90 + 200 passes beside 400 units of another
    /// ingredient.
    /// </summary>
    [Theory]
    // money, ingredient shelves, stored units of the bought ingredient (-1: none), other ingredients' units, quantity, bought
    [InlineData(60, 1, -1, 0, 10, true)]
    [InlineData(59, 1, -1, 0, 10, false)]
    [InlineData(9999, 1, -1, 600, 10, false)]
    [InlineData(9999, 1, 0, 500, 10, true)]
    [InlineData(9999, 1, 250, 300, 50, true)]
    [InlineData(9999, 1, 250, 300, 51, false)]
    [InlineData(9999, 1, 300, 300, 1, false)]
    [InlineData(9999, 1, 90, 400, 200, true)]
    public void A_purchase_needs_the_gold_and_a_stack_to_put_it_on_and_a_refused_one_changes_nothing(
        int money, int shelves, int stored, int others, int qty, bool bought)
    {
        using GameRun run = OpenMarket((d, now) =>
        {
            Offer(d, now, id: 2, stock: 500);
            d.money = money;
            d.ownedStorage[1] = shelves;
            if (others > 0) Store(d, 2, 5, others);
            // A stored count of 0 still creates an entry, which differs from -1, where the
            // ingredient has no stack at all.
            if (stored >= 0) Store(d, 2, 2, stored);
        });
        SMarket market = Market(run);
        // The file is compared byte by byte, so a refused purchase may not alter anything in the
        // save, including fields this test does not name.
        byte[] before = File.ReadAllBytes(CPlayerDataHandler.instance.FilePath);
        market.buyItem(0);
        // Setting the quantity directly bypasses the plus button, so the purchase itself has to do
        // the checking.
        market.buyQty = qty;
        market.marketBuyBuyPressed();
        run.Host.Step(3);
        // The selection is dropped after a refusal as well as after a purchase.
        Assert.Equal(-1, market.selectedRack);
        if (bought)
        {
            Assert.Equal(Math.Max(stored, 0) + qty, Units(run.SavedRecord(), 2, 2));
            Assert.Equal(money - 6 * qty, Data.money);
            return;
        }
        Assert.Equal(before, File.ReadAllBytes(CPlayerDataHandler.instance.FilePath));
        Assert.Equal((money, 500), (Data.money, Data.ingredientsStockMarket[0]));
        // Too little gold brings a box with just an OK, while a lack of room brings a question. At
        // 6 gold a unit, 59 gold is one short for 10 units.
        SDialogBox box = money < 6 * qty ? SDialog.instance!.okDialog : SDialog.instance!.yesNoDialog;
        Assert.True(box.dialogOpen);
        Assert.Equal(money < 6 * qty ? DLanguage.getText("brindlewick.market.49") : SMarket.lineOf("brindlewick.market.50"), box.dialogText.Content);
    }

    [Fact]
    public void A_restock_under_the_open_buy_popup_closes_it_and_the_other_ingredient_is_never_charged()
    {
        using GameRun run = OpenMarket((d, now) => { Offer(d, now, id: 2, stock: 50); d.money = 1000; d.lastMarketRandomed = now.AddSeconds(-Day + 2); });
        SMarket market = Market(run);
        market.buyItem(0);
        Assert.True(market.isBuyPopupOpen);
        // Two seconds were left before opening and half a second has passed, so this runs well
        // beyond the restock.
        run.Host.Advance(2);
        Assert.False(market.isBuyPopupOpen);
        // Pressing buy after the pop-up has closed must do nothing; the untouched money at the end
        // covers this press too.
        market.marketBuyBuyPressed();

        // The same when the rack changes by other means while the pop-up stays open.
        market.buyItem(1);
        // Picks 4 when the rack already holds 3, so the ingredient is sure to differ from the one
        // the pop-up was opened for.
        Data.ingredientsIDMarket[1] = Data.ingredientsIDMarket[1] == 3 ? 4 : 3;
        market.marketBuyBuyPressed();
        Assert.Equal(1000, Data.money);
        Assert.DoesNotContain(Data.storageItem.Values, e => e.itemType == 2);
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(23, false)]
    public void The_early_restock_asks_shows_its_price_and_pays_candy_for_a_new_period_from_now(int candy, bool restocked)
    {
        using GameRun run = OpenMarket((d, now) => { Offer(d, now, id: 2, stock: 1); d.candy = candy; });
        SMarket market = Market(run);
        // Nearly a full day is left, and at one candy per started hour that makes 24, so the two
        // cases sit exactly on the price and one below it.
        Assert.Equal("24", market.rerandomizePriceText.Content);
        run.Host.Click("Rerandomize Button");
        run.Host.Step(2);
        SDialogBox box = SDialog.instance!.yesNoDialog;
        Assert.True(box.dialogOpen);
        Assert.Equal(("Refresh Now?", "24"), (box.titleText.Content, box.price.Content));
        DateTime pressed = run.Host.Clock.Now;
        run.Host.Click("Yes Button");
        run.Host.Step(10);
        DPlayerData saved = run.SavedRecord();
        Assert.Equal(restocked ? 0 : candy, saved.candy);
        // The prepared racks all hold 1 unit, so any other stock proves a new draw.
        Assert.Equal(restocked, saved.ingredientsStockMarket.Any(s => s != 1));
        // A paid restock begins its period at the press and not on the daily grid; the small range
        // covers the frames until the click is handled.
        if (restocked) Assert.InRange((saved.lastMarketRandomed - pressed).TotalSeconds, 0, 0.05);
        else Assert.True(SDialog.instance.okDialog.dialogOpen);
    }

    [Fact]
    public void Crops_put_on_a_stall_sell_on_the_clock_and_the_payment_is_collected_once()
    {
        using GameRun run = OpenMarket((d, now) => { Offer(d, now); Store(d, 1, 3, 24); d.money = 100; });
        SMarket market = Market(run);
        run.Host.Click("Sell Tab");
        Assert.False(market.buyMode);
        // The player starts with two stalls, so index 2 is the first locked one and carries the
        // offer.
        Assert.Equal([StallState.Empty, StallState.Empty, StallState.Locked], Enumerable.Range(0, 3).Select(market.stallState));
        Assert.True(market.buyRackButton[2].Enabled);
        Assert.Equal("5", market.buyRackValue[2].Content);

        run.Host.Click("Rack 0");
        Assert.True(market.isSellPopupOpen);
        run.Host.Step();
        run.Host.Click("Sell Item");
        // The quantity starts at 1 once a row is chosen, so two presses make 3.
        run.Host.Click("Sell Plus Button");
        run.Host.Click("Sell Plus Button");
        int price = DPlantDictionary.plants[3].marketSellPrice;
        Assert.Equal(("3", (3 * price).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (market.marketSellDetailQty.Content, market.marketSellDetailPrice.Content));
        run.Host.Click("Sale Button");
        DPlayerData saved = run.SavedRecord();
        Assert.Equal((true, 1, 3, 3, 3 * price), (saved.isMarketSellHasItem[0], saved.marketSellItemType[0], saved.marketSellItemId[0],
            saved.marketSellItemQty[0], saved.marketSellItemCoin[0]));
        // The goods leave the pantry when the sale is listed, not when it ends: 24 − 3 = 21.
        Assert.Equal(21, Units(saved, 1, 3));
        float duration = saved.marketSoldDuration[0];
        // The length of a sale is not fixed, so the test checks its bounds and that it is in whole
        // minutes, then uses the saved value.
        Assert.InRange(duration, 5 * 60, 30 * 60);
        Assert.Equal(0, duration % 60);
        Assert.Equal(StallState.OnSale, market.stallState(0));
        Assert.Equal("3", market.itemValue[0].Content);

        // Moves the clock without running the frames between, since the state follows from listing
        // time and duration. The step after it lets the labels catch up.
        run.Host.Clock.AdvanceSeconds(duration);
        run.Host.Step();
        Assert.Equal(StallState.Sold, market.stallState(0));
        Assert.True(market.soldText[0].Enabled);
        run.Host.Click("Rack 0");
        Assert.Equal(100 + 3 * price, run.SavedRecord().money);
        Assert.False(Data.isMarketSellHasItem[0]);
        // The money is already saved at the tap, but the counter on screen needs time to reach the
        // new sum.
        run.Host.Advance(1.5);
        Assert.Equal((100 + 3 * price).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), SMoney.instance!.coinText.Content);

        // A second tap finds the stall empty: it offers the sell pop-up and pays nothing more.
        run.Host.Click("Rack 0");
        Assert.True(market.isSellPopupOpen);
        Assert.Equal(100 + 3 * price, Data.money);
    }

    [Fact]
    public void A_sale_that_ended_while_away_lights_the_sell_badge_and_pays_once_across_visits()
    {
        using GameRun run = OpenMarket((d, now) =>
        {
            Offer(d, now);
            d.money = 0;
            d.isMarketSellHasItem[1] = true;
            // Listed three hours ago for 600 s, the sale ended long before the market opened.
            d.marketSellTime[1] = now.AddHours(-3);
            d.marketSoldDuration[1] = 600;
            d.marketSellItemCoin[1] = 250;
        });
        SMarket market = Market(run);
        Assert.True(market.isSellNotifTwitch && market.sellNotification.ActiveSelf);
        run.Host.Click("Sell Tab");
        // Opening the tab is enough to put the badge out, even though the payment is still
        // waiting.
        Assert.False(market.sellNotification.ActiveSelf);
        run.Host.Click("Rack 1");
        Assert.Equal(250, run.SavedRecord().money);

        // A fresh load rebuilds the stalls from the record, so a payment that was not cleared
        // there would show up as sold again.
        run.Host.LoadScene(SceneNames.Market);
        run.Host.Advance(0.5);
        Assert.Equal(StallState.Empty, Market(run).stallState(1));
        Assert.Equal(250, run.SavedRecord().money);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void The_next_stall_is_rented_for_its_candy_from_the_offer_on_it(int candy, bool rented)
    {
        using GameRun run = OpenMarket((d, now) => { Offer(d, now); d.candy = candy; });
        SMarket market = Market(run);
        run.Host.Click("Sell Tab");
        run.Host.Click("Rack 2 Offer Button");
        run.Host.Step(2);
        SDialogBox box = SDialog.instance!.yesNoDialog;
        Assert.Equal(("New Stall", "5"), (box.titleText.Content, box.price.Content));
        run.Host.Click("Yes Button");
        run.Host.Advance(0.3);
        DPlayerData saved = run.SavedRecord();
        Assert.Equal((rented ? 0 : candy, rented ? 3 : 2), (saved.candy, saved.ownedMarketRack));
        Assert.Equal(rented ? StallState.Empty : StallState.Locked, market.stallState(2));
        // Once stall 2 is rented the offer moves on to stall 3; after a refusal stall 3 must show
        // none.
        Assert.Equal(rented, market.buyRackButton[3].Enabled);
        Assert.Equal(!rented, SDialog.instance.okDialog.dialogOpen);
    }

    [Theory]
    // candy, bought
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void An_instant_sale_with_seven_minutes_left_costs_four_candy(int candy, bool sold)
    {
        using GameRun run = OpenMarket((d, now) =>
        {
            Offer(d, now);
            d.candy = candy;
            d.isMarketSellHasItem[0] = true;
            d.marketSellTime[0] = now;
            // About 419.5 s remain when the price is shown, still two started stretches of 360 s
            // at 2 candy each, which gives 4.
            d.marketSoldDuration[0] = 420;
            d.marketSellItemType[0] = 2;
            d.marketSellItemId[0] = 1;
            d.marketSellItemQty[0] = 4;
        });
        SMarket market = Market(run);
        market.sellPressed();
        market.rackPressed(0);
        run.Host.Step();
        Assert.True(market.isSaleInProgressOpen);
        Assert.Equal("4", market.marketSellProgressInstantSalePrice.Content);
        run.Host.Click("Instant Sale Button");
        run.Host.Step(3);
        Assert.False(market.isSaleInProgressOpen);
        Assert.Equal(sold ? 0 : candy, Data.candy);
        Assert.Equal(sold ? StallState.Sold : StallState.OnSale, market.stallState(0));
        Assert.Equal(!sold, SDialog.instance!.okDialog.dialogOpen);
    }

    [Fact]
    public void The_sell_quantity_stops_at_the_sell_limit_or_the_stored_units_and_never_goes_below_one()
    {
        using GameRun run = OpenMarket((d, now) => { Offer(d, now); Store(d, 1, 1, 9); Store(d, 1, 2, 50); Store(d, 2, 4, 5); });
        SMarket market = Market(run);
        market.sellPressed();
        market.sellItem(0);
        // Three items are stored, but the ingredient belongs to the other tab, so two rows show.
        Assert.Equal(2, market.marketSellItems.Count(r => r.ActiveSelf));
        market.sMarketSell[0].itemPressed();
        // From 1 the quantity goes to 8, and the next 3 would make 11 but stop at the 9 units
        // stored.
        market.marketSellPlusPressed(7, false);
        market.marketSellPlusPressed(3, false);
        Assert.Equal(9, market.sellQty);
        market.marketSellMinusPressed(30, false);
        Assert.Equal(1, market.sellQty);
        market.sMarketSell[1].itemPressed();
        // With 50 units stored, the sell limit is what stops this one and not the stock.
        market.marketSellPlusPressed(100, false);
        Assert.Equal(DConstants.get(MarketStalls.SellLimitKey), market.sellQty);

        // The other tab drops the selection and shows its own rows, reusing the pool.
        market.marketSellCategorySelect(2);
        Assert.Equal((-1, "0"), (market.marketSellSelectedIndex, market.marketSellDetailQty.Content));
        // The two rows made for the crops stay in the pool: the one ingredient takes the first and
        // the second is switched off.
        Assert.Equal([true, false], market.marketSellItems.Select(r => r.ActiveSelf));
        // With no row selected, the sale button must leave the stall empty.
        market.marketSellSalePressed();
        Assert.False(Data.isMarketSellHasItem[0]);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(14, false)]
    public void Coming_back_to_the_app_returns_to_buy_mode_and_closes_a_popup_once_the_lesson_is_done(int tutorialState, bool back)
    {
        using GameRun run = OpenMarket((d, now) => { Offer(d, now); Store(d, 1, 1, 5); });
        SMarket market = Market(run);
        market.sellPressed();
        market.sellItem(0);
        // Set after the pop-up is open, so the lesson state affects nothing but the return to the
        // app.
        Data.tutorialState = tutorialState;
        run.Host.Focused = false;
        // The loss of focus needs a frame of its own; setting it back without a step would leave
        // no change to notice.
        run.Host.Step();
        run.Host.Focused = true;
        run.Host.Step();
        Assert.Equal((back, !back), (market.buyMode, market.isSellPopupOpen));
    }

    [Theory]
    [InlineData(GameLanguage.English, "Farm", 255, 255, 255)]
    [InlineData(GameLanguage.Chinese, "农场", 84, 33, 0)]
    public void The_navigation_captions_take_the_language_s_colour_and_the_market_s_own_is_dimmed(int language, string farm, int r, int g, int b)
    {
        using GameRun run = OpenMarket(language: language);
        SMarket market = Market(run);
        Assert.Equal(farm, market.farmButton!.Content);
        Assert.Equal((r, g, b, 255), (market.farmButton.Color.R, market.farmButton.Color.G, market.farmButton.Color.B, market.farmButton.Color.A));
        // Alpha 100 instead of 255 marks the place the player is already in.
        Assert.Equal(100, market.marketButton!.Color.A);
        Assert.Equal(STextAsset.instance!.fontFor(language), market.homeButton!.Font);
    }

    [Theory]
    [InlineData("Home Button", 1, SceneNames.Home)]
    [InlineData("Farm Button", 1, SceneNames.Farm)]
    [InlineData("Pantry Button", 1, SceneNames.Pantry)]
    [InlineData("Bakery Button", 1, SceneNames.SmallBakery)]
    [InlineData("Bakery Button", 2, SceneNames.Bakery)]
    [InlineData("Bakery Button", 3, SceneNames.BakeryLv3)]
    public void Each_navigation_button_leaves_for_its_place(string button, int bakeryLevel, string scene)
    {
        using GameRun run = OpenMarket((d, now) => d.bakeryLevel = bakeryLevel);
        run.Host.Click(button);
        run.WaitForScene(scene, 120);
        Assert.Equal(SceneNames.Market, CGame.instance!.prevScene);
    }

    [Fact]
    public void The_controls_the_lesson_points_at_lie_under_its_rectangles()
    {
        using GameRun run = OpenMarket((d, now) => Offer(d, now));
        SMarket market = Market(run);
        // The canvas is 720 units high and its width follows the window's shape. The bakery button
        // is placed from the left edge, so a canvas 1280 wide puts its centre at x = -555.
        float w = 720f * run.Host.WindowWidth / run.Host.WindowHeight;
        // Racks are filled with the cheap ingredients first, so this count is also the index of
        // the first medium rack, where the lesson's ingredient lies.
        int cheap = DConstants.get("CHEAP_INGREDIENTS_COUNT_MARKET");
        var marks = new (string name, Vector2 centre)[]
        {
            ("Rack " + cheap, new(-94, -223)), ("Rack 0", new(-281, -42)), ("Rack 2 Offer Button", new(92, -42)), ("Sell Tab", new(394, 57)),
            ("Rerandomize Button", new(126, -339)), ("Bakery Button", new(-w / 2 + 85, -120)),
        };
        foreach ((string name, Vector2 centre) in marks) AssertUnder(run, name, centre);

        market.buyItem(cheap);
        AssertUnder(run, "Buy Plus Button", new(75, 37));
        AssertUnder(run, "Buy Button", new(10, -147));
        market.marketBuyClosePressed();
        Store(Data, 1, 1, 5);
        market.sellPressed();
        market.sellItem(0);
        run.Host.Step(2);
        AssertUnder(run, "Sell Item", new(-228, 65));
        AssertUnder(run, "Sale Button", new(186, -146));
        // The pop-up is closed before stall 1 is given a running sale, for which the same sellItem
        // call then shows the progress view with the instant sale button.
        market.marketSellClosePressed();
        (Data.isMarketSellHasItem[1], Data.marketSellTime[1], Data.marketSoldDuration[1]) = (true, run.Host.Clock.Now, 600f);
        market.sellItem(1);
        AssertUnder(run, "Instant Sale Button", new(2, -126));
    }

    private static void AssertUnder(GameRun run, string name, Vector2 centre)
    {
        RectTransform rect = run.Host.Engine.Objects.Find(name)!.RectTransform!;
        // The rectangle need not be centred on the point; it is enough that a press there would
        // hit the control.
        Assert.True(rect.ContainsWorldPoint(centre), $"{name} should cover ({centre.X}, {centre.Y})");
    }
}
