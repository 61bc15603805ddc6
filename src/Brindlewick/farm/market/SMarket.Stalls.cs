/*
 * Draws the player's stalls and runs a sale from listing to payout. stallState works out each
 * stall's state from the saved record and the clock; refreshMarketSell draws it, and sellItem
 * picks the action for it: the sell pop-up, the sale in progress or collecting. Update calls
 * watchStalls each frame to notice finished sales, which redraws the stalls in sell mode or starts
 * the badge in buy mode. selectedRack names the stall an open pop-up works on and must be set
 * before that pop-up is drawn. Changes to candy, stalls or sales are saved before the stalls are
 * redrawn.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Farm;

/// <summary>Sell mode: the player's stalls, the next stall for candy, the sale in progress with its instant sale, and collecting the gold.</summary>
public sealed partial class SMarket
{

    /// <summary>
    /// Worked out afresh by each watchStalls call; true when at least one stall waits to be
    /// collected.
    /// </summary>
    public bool claimableSellItem;
    /// <summary>
    /// True while the badge routine may run. It keeps watchStalls from starting a second one, and
    /// clearing it makes the routine end.
    /// </summary>
    public bool isSellNotifTwitch;

    public GameObject sellNotification = null!;
    public Sprite? coinSprite;
    public Camera saleInProgressCamera = null!;
    public GraphicRaycaster saleInProgressGraphicRaycaster = null!;
    public Image marketSellProgressImage = null!;
    public Text marketSellProgressQty = null!;
    public Text marketSellProgressTotal = null!;
    public Text marketSellProgressInstantSalePrice = null!;

    public bool isSaleInProgressOpen => saleInProgressCamera.Enabled && saleInProgressGraphicRaycaster.Enabled;

    /// <summary>
    /// Nothing stores the state: it is computed from the record and the current time at each call.
    /// </summary>
    public StallState stallState(int stall) => MarketStalls.state(data, stall, now);

    public void sellPressed()
    {
        SoundEffects.Click(buttonAudio);
        if (!buyMode) return;
        if (isSellNotifTwitch)
        {
            // The routine looks at the flag only at its waits, so the badge is also hidden here to
            // vanish at once.
            isSellNotifTwitch = false;
            sellNotification.SetActive(false);
        }
        activateSellMode();
    }

    public void activateSellMode()
    {
        // The method also serves as a plain redraw after a purchase, a listing or a payout, so the
        // tabs slide only when the mode really changes.
        if (buyMode)
        {
            sellModeImage.Sprite = activeModeSprite;
            StartRoutine(marketModeAnimateIn(sellModeImage.RectTransform));
            buyModeImage.Sprite = disabledModeSprite;
            StartRoutine(marketModeAnimateOut(buyModeImage.RectTransform));
        }
        buyMode = false;
        // One stall holding goods, on sale or already sold, is enough for the merchant's second
        // line.
        merchantDialog.Content = lineOf(Array.IndexOf(data.isMarketSellHasItem, true) >= 0 ? merchantDialogSellAfter : merchantDialogSell);
        newIngredientsText.Enabled = false;
        rerandomizeButton.SetActive(false);
        refreshMarketSell();
    }

    /// <summary>
    /// Unlike refreshMarketBuy this does not check buyMode, so call it only in sell mode; otherwise
    /// the stalls are drawn over the offer on the same racks.
    /// </summary>
    public void refreshMarketSell()
    {
        DPlayerData d = data;
        for (int i = 0; i < RackCount; i++)
        {
            // The racks are shared with buy mode, so its parts are switched off first and each
            // state then turns on what it needs.
            itemName[i].Enabled = itemStock[i].Enabled = stockText[i].Enabled = false;
            buyRackButton[i].Enabled = buyRackIcon[i].Enabled = buyRackImage[i].Enabled = buyRackValue[i].Enabled = false;
            soldOutText[i].Enabled = false;
            priceTag[i].SetActive(false);
            separator[i].Enabled = true;
            rackButton[i].Enabled = true;
            rackImage[i].Color = nameTagImage[i].Color = Color.White;
            switch (stallState(i))
            {
                case StallState.Locked:
                    soldText[i].Enabled = itemImage[i].Enabled = itemValue[i].Enabled = itemValueShadow[i].Enabled = false;
                    rackButton[i].Enabled = false;
                    rackImage[i].Color = nameTagImage[i].Color = LockedTint;
                    // Only the next stall in order is offered. With ownedMarketRack at 3, the
                    // locked stall at index 3 gets the button and price, and the other locked ones
                    // are just tinted.
                    if (i != d.ownedMarketRack) break;
                    buyRackButton[i].Enabled = buyRackIcon[i].Enabled = buyRackImage[i].Enabled = buyRackValue[i].Enabled = true;
                    buyRackValue[i].Content = plain(MarketStalls.nextStallPrice(d.ownedMarketRack));
                    break;
                case StallState.Empty:
                    newSalesText[i].Enabled = true;
                    soldText[i].Enabled = itemImage[i].Enabled = itemValue[i].Enabled = itemValueShadow[i].Enabled = false;
                    break;
                case StallState.OnSale:
                    itemName[i].Enabled = itemImage[i].Enabled = stockText[i].Enabled = itemValue[i].Enabled = true;
                    separator[i].Enabled = newSalesText[i].Enabled = false;
                    itemName[i].Content = goodsName(d.marketSellItemType[i], d.marketSellItemId[i]);
                    itemImage[i].Sprite = goodsPicture(d.marketSellItemType[i], d.marketSellItemId[i]);
                    NaturalSize.Apply(itemImage[i]);
                    stockText[i].Content = "";
                    // A running sale shows the quantity here; once sold, the same label shows the
                    // gold.
                    itemValue[i].Content = grouped(d.marketSellItemQty[i]);
                    break;
                case StallState.Sold:
                    newSalesText[i].Enabled = false;
                    soldText[i].Enabled = itemImage[i].Enabled = itemValue[i].Enabled = itemValueShadow[i].Enabled = true;
                    // The duplicate gets the coin too, because coinClaimAnimation moves the
                    // duplicate and not the rack's own picture.
                    itemImage[i].Sprite = itemDupImage[i].Sprite = coinSprite;
                    NaturalSize.Apply(itemImage[i]);
                    NaturalSize.Apply(itemDupImage[i]);
                    string coin = grouped(d.marketSellItemCoin[i]);
                    itemValue[i].Content = itemValueDup[i].Content = itemValueShadow[i].Content = itemValueShadowDup[i].Content = coin;
                    break;
            }
        }
    }

    /// <summary>
    /// Groups thousands the same way under any device culture: 12500 becomes "12,500".
    /// </summary>
    private static string grouped(int value) => value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The localised name of a crop (type 1) or an ingredient (type 2).</summary>
    public static string goodsName(int itemType, int itemId)
    {
        // An unknown id gives an empty name, and a type other than crop is looked up among the
        // ingredients.
        if (itemType == ItemType.Crop) return DPlantDictionary.plants.TryGetValue(itemId, out DMasterPlant? crop) ? DLanguage.getText(crop.name) : "";
        return DIngredientsDictionary.ingredients.TryGetValue(itemId, out DMasterIngredients? row) ? DLanguage.getText(row.name) : "";
    }

    public static int goodsSellPrice(int itemType, int itemId)
    {
        if (itemType == ItemType.Crop) return DPlantDictionary.plants.TryGetValue(itemId, out DMasterPlant? crop) ? crop.marketSellPrice : 0;
        if (itemType == ItemType.Ingredient) return DIngredientsDictionary.ingredients.TryGetValue(itemId, out DMasterIngredients? row) ? row.marketSellPrice : 0;
        // Here a type that is neither crop nor ingredient is worth 0, while goodsName treats it as
        // an ingredient.
        return 0;
    }

    public static Sprite? goodsPicture(int itemType, int itemId)
    {
        List<Sprite?>? pictures = itemType == ItemType.Crop ? SSprite.instance?.carrots : SSprite.instance?.ingredients;
        // Ids start at 1 and the list at 0, so id 1 takes pictures[0]; an id of 0 or one past the
        // end gives null.
        return pictures != null && itemId >= 1 && itemId <= pictures.Count ? pictures[itemId - 1] : null;
    }

    public void sellItem(int rackNo)
    {
        // A locked stall matches no case below, so pressing it does nothing.
        if (rackNo < 0 || rackNo >= RackCount) return;
        switch (stallState(rackNo))
        {
            case StallState.Empty:
                // Set before the pop-up opens, because the later listing reads the stall from
                // here.
                selectedRack = rackNo;
                showSellPopup();
                break;
            case StallState.OnSale:
                selectedRack = rackNo;
                showSaleProgressPopup();
                break;
            case StallState.Sold:
                collect(rackNo);
                break;
        }
    }

    /// <summary>Pays the stall's gold once: the stall is emptied and saved before anything else can see it sold again.</summary>
    private void collect(int stall)
    {
        DPlayerData d = data;
        SMoney.instance?.addMoney(d.marketSellItemCoin[stall]);
        // Only the flag is cleared; the stall's other fields keep their old values until the next
        // listing overwrites them.
        d.isMarketSellHasItem[stall] = false;
        CPlayerDataHandler.instance.Save();
        SoundEffects.Play(soldAudio ?? SMoney.instance?.paymentAudio);
        // The rack's own coin and amount disappear so that only the flying copies are seen.
        itemValue[stall].Enabled = itemValueShadow[stall].Enabled = itemImage[stall].Enabled = false;
        StartRoutine(coinClaimAnimation(stall));
        activateSellMode();
    }

    public IEnumerator<object?> coinClaimAnimation(int index)
    {
        Image copy = itemDupImage[index];
        copy.Enabled = itemValueDup[index].Enabled = itemValueShadowDup[index].Enabled = true;
        yield return new WaitForSeconds(FlightDelaySeconds);
        // The copy flies from its place on the rack to the gold bar, and the bar's pulse, which
        // redraws the amounts at its peak, comes after it.
        yield return fly(copy, index, copy.Transform.Position, moneyBarRect.Position);
        StartRoutine(moneyBarTwitch());
    }

    public void buyRackPressed(int rackNo)
    {
        SoundEffects.Click(buttonAudio);
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.setTitleText(DLanguage.getText(NewStallTitleKey));
        box.setDialogText(lineOf(NewStallTextKey));
        // Stalls are sold in order, so the price follows from the number owned and not from
        // rackNo.
        box.setPriceText(MarketStalls.nextStallPrice(data.ownedMarketRack));
        box.isHavePrice = true;
        box.isCandyIcon = true;
        box.dialogYes = buySellSlot;
        box.dialogNo = cancelBuySellSlot;
        StartRoutine(box.showDialog(2));
    }

    public void buySellSlot()
    {
        DPlayerData d = data;
        // Every stall is owned: there is nothing left to sell.
        if (d.ownedMarketRack >= RackCount) return;
        // Taken from the count before it is raised below; reading it afterwards would give the
        // price of the following stall.
        int price = MarketStalls.nextStallPrice(d.ownedMarketRack);
        if (d.candy < price)
        {
            showOk(NoCandyKey, wait: true);
            return;
        }
        SoundEffects.Payment();
        d.candy -= price;
        d.ownedMarketRack++;
        CPlayerDataHandler.instance.Save();
        SMoney.instance?.updateMoney();
        activateSellMode();
    }

    /// <summary>
    /// Nothing was changed when the question opened, so there is nothing to undo.
    /// </summary>
    public void cancelBuySellSlot()
    {
    }

    /// <summary>
    /// selectedRack must already be a valid stall, since the refresh indexes the record's arrays
    /// with it.
    /// </summary>
    public void showSaleProgressPopup()
    {
        openPopup(saleInProgressCamera, saleInProgressGraphicRaycaster);
        marketSaleInProgressRefresh();
    }

    public void marketSaleInProgressRefresh()
    {
        DPlayerData d = data;
        int s = selectedRack, type = d.marketSellItemType[s], id = d.marketSellItemId[s];
        // Other types leave the previous picture in place.
        if (type is ItemType.Crop or ItemType.Ingredient) marketSellProgressImage.Sprite = goodsPicture(type, id);
        NaturalSize.Apply(marketSellProgressImage);
        marketSellProgressQty.Content = plain(d.marketSellItemQty[s]);
        // Computed from the price table, whereas collect pays the sum stored at listing.
        marketSellProgressTotal.Content = grouped(goodsSellPrice(type, id) * d.marketSellItemQty[s]);
        marketSellProgressInstantSalePrice.Content = plain(getInstantSalePrice());
    }

    /// <summary>While the lesson runs the price is that of the whole sale, whatever time has passed.</summary>
    public int getInstantSalePrice()
    {
        DPlayerData d = data;
        // No stall is selected, and -1 must not reach the arrays.
        if (selectedRack < 0) return 0;
        DateTime start = TutorialPhase.isRunning(d.tutorialState) ? now : d.marketSellTime[selectedRack];
        // With a duration of 600 seconds and a listing 200 seconds ago, 400 are left to pay for;
        // during the lesson the start is now, so about 600 are.
        float left = d.marketSoldDuration[selectedRack] - MarketStalls.secondsSince(start, now);
        return MarketStalls.instantSalePrice(left, DConstants.get(MarketStalls.InstantSalePriceKey));
    }

    public void marketSallInProgressInstantSalePressed()
    {
        if (selectedRack < 0) return;
        DPlayerData d = data;
        if (d.candy >= getInstantSalePrice())
        {
            SoundEffects.Payment();
            StartRoutine(CScreenFader.instance!.fadeOut(PopupDimSpeed, PopupDimOpacity));
            // Must come before the duration is set to 0, because the price is computed again here
            // from the time left.
            d.candy -= getInstantSalePrice();
            // Ends the sale by leaving it no time to run. No gold is paid here; the player still
            // collects it from the stall.
            d.marketSoldDuration[selectedRack] = 0f;
            CPlayerDataHandler.instance.Save();
            SMoney.instance?.updateMoney();
            showPopup(saleInProgressCamera, saleInProgressGraphicRaycaster, false);
            selectedRack = -1;
            activateSellMode();
            return;
        }
        SoundEffects.Click(buttonAudio);
        SDialogBox ok = SDialog.instance!.okDialog;
        ok.setTitleText(DLanguage.getText(OopsKey));
        ok.setDialogText(DLanguage.getText(NoCandyKey));
        StartRoutine(ok.showDialog(2));
        // The sale goes on unchanged. No fadeOut is started on this path, unlike the paid one, as
        // the message box follows.
        showPopup(saleInProgressCamera, saleInProgressGraphicRaycaster, false);
        selectedRack = -1;
    }

    public void marketSaleInProgressClosePressed()
    {
        SoundEffects.Click(buttonAudio);
        // Closing by hand changes no stall, so no redraw is asked for.
        closeSaleInProgress(false);
    }

    /// <summary>The per-frame step closes the pop-up of a stall whose sale has just ended.</summary>
    public void marketSaleInProgressClose() => closeSaleInProgress(true);

    private void closeSaleInProgress(bool redraw)
    {
        closePopup(saleInProgressCamera, saleInProgressGraphicRaycaster);
        if (redraw) activateSellMode();
    }

    /// <summary>
    /// Update calls this on each frame while the pop-up is open, so the price follows the time
    /// left.
    /// </summary>
    private void refreshInstantSalePrice()
    {
        // The shared question box is not the stall's to write into: no flow opens it over this pop-up.
        marketSellProgressInstantSalePrice.Content = plain(getInstantSalePrice());
    }

    /// <summary>Finished sales: closes the pop-up of a stall that has sold, redraws sold stalls, lights the Sell tab's badge.</summary>
    private void watchStalls()
    {
        claimableSellItem = false;
        DPlayerData d = data;
        for (int i = 0; i < RackCount; i++)
        {
            if (!d.isMarketSellHasItem[i] || stallState(i) != StallState.Sold) continue;
            claimableSellItem = true;
            // The sale ended while its pop-up was open, so the pop-up goes away before candy can
            // be spent on it.
            if (!buyMode && i == selectedRack && isSaleInProgressOpen) marketSaleInProgressClose();
        }
        if (!claimableSellItem) return;
        // This repeats on each frame until the gold is collected, so refreshMarketSell must stay
        // free of side effects such as sounds or saves.
        if (!buyMode) refreshMarketSell();
        else if (!isSellNotifTwitch)
        {
            // Set before the routine starts, because the routine checks it first and would end at
            // once.
            isSellNotifTwitch = true;
            sellNotification.SetActive(true);
            StartRoutine(sellNotificationTwitch());
        }
    }

    /// <summary>The badge pulse, which ends (hiding the badge) once the flag is cleared.</summary>
    public IEnumerator<object?> sellNotificationTwitch()
    {
        sellNotification.SetActive(true);
        if (!isSellNotifTwitch)
        {
            sellNotification.SetActive(false);
            yield break;
        }
        // The shared pulse is stepped by hand, since it knows nothing of the flag that has to stop
        // it.
        IEnumerator<object?> pulse = CNotificationUtil.notificationTwitch(sellNotification);
        // The shared pulse waits two seconds between pairs of pulses; the flag is checked at each of those waits.
        while (pulse.MoveNext())
        {
            if (pulse.Current is WaitForSeconds && !isSellNotifTwitch) break;
            yield return pulse.Current;
            // Checked again after the wait, as the flag may have been cleared while it lasted.
            if (pulse.Current is WaitForSeconds && !isSellNotifTwitch) break;
        }
        sellNotification.SetActive(false);
    }
}
