using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Farm;

/// <summary>The offer of the period: the period check, the draw, the racks in buy mode and the early restock for candy.</summary>
public sealed partial class SMarket
{
    /// <summary>Snaps the period start, and draws a new offer when a whole period has passed or none was ever drawn.</summary>
    public void checkPeriod()
    {
        int periods = recalculateLastMarketRandomed();
        DPlayerData d = data;
        if (periods > 0 || MarketRestock.remaining(d.lastMarketRandomed, now, MarketRestock.period) <= 0) d.marketIngredientsRandomed = false;
        if (d.marketIngredientsRandomed) return;
        d.marketIngredientsRandomed = true;
        randomizeIngredients(true);
    }

    /// <summary>Moves the period start onto the grid of whole periods, saves, and returns the whole periods that had passed.</summary>
    public int recalculateLastMarketRandomed()
    {
        DPlayerData d = data;
        DateTime at = now, start = d.lastMarketRandomed;
        int periodSeconds = MarketRestock.period;
        d.lastMarketRandomed = MarketRestock.snappedStart(start, at, periodSeconds);
        CPlayerDataHandler.instance.Save();
        return MarketRestock.periodsPassed(start, at, periodSeconds);
    }

    /// <summary>A new offer; the period starts on the grid when <paramref name="recalculateLastMarketRandomed"/> is set, else now.</summary>
    public void randomizeIngredients(bool recalculateLastMarketRandomed)
    {
        DPlayerData d = data;
        DateTime at = now;
        d.lastMarketRandomed = recalculateLastMarketRandomed ? MarketRestock.snappedStart(d.lastMarketRandomed, at, MarketRestock.period) : at;
        MarketRestock.draw(d, GameEngine.Current.Platform.Random, MarketTiers.fromConstants(), DIngredientsDictionary.ingredients.Values);
        // The open buy pop-up shows an ingredient that may no longer be on its rack.
        if (isBuyPopupOpen) closeBuyPopup();
        refreshMarketBuy();
        CPlayerDataHandler.instance.Save();
    }

    public int getRefreshIngredientsPrice() =>
        MarketRestock.refreshPrice(data.tutorialState, data.candy, remainingTimeUntilRandomize,
            DConstants.get(MarketRestock.RefreshDurationPerCandyKey));

    /// <summary>The restock button: asks whether to pay candy for a new offer now.</summary>
    public void refreshIngredients()
    {
        SoundEffects.Click(buttonAudio);
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.titleText.Content = DLanguage.getText(RefreshTitleKey);
        box.dialogText.Content = DLanguage.getText(RefreshTextKey);
        box.setPriceText(getRefreshIngredientsPrice());
        box.isHavePrice = true;
        box.isCandyIcon = true;
        box.isNoAvailable = true;
        isGoingToRefreshIngredients = true;
        box.dialogYes = rerandomizeIngredients;
        box.dialogNo = cancelRerandomizeIngredients;
        StartRoutine(box.showDialog(2));
    }

    public void rerandomizeIngredients()
    {
        isGoingToRefreshIngredients = false;
        int price = getRefreshIngredientsPrice();
        DPlayerData d = data;
        if (d.candy < price)
        {
            showOk(NoCandyKey, wait: true);
            return;
        }
        SoundEffects.Payment();
        d.candy -= price;
        randomizeIngredients(false);
        refreshMarketBuy();
        SMoney.instance?.updateMoney();
        CPlayerDataHandler.instance.Save();
    }

    public void cancelRerandomizeIngredients() => isGoingToRefreshIngredients = false;

    /// <summary>The message box with the market's "Oops!" title; after a short wait when it follows a question box.</summary>
    private void showOk(string textKey, bool wait)
    {
        SDialogBox ok = SDialog.instance!.okDialog;
        ok.setTitleText(DLanguage.getText(OopsKey));
        ok.setDialogText(DLanguage.getText(textKey));
        StartRoutine(wait ? ok.showDialogWait(0.1f) : ok.showDialog(2));
    }

    /// <summary>The eight racks with the period's ingredients; in sell mode the stalls stay as they are.</summary>
    public void refreshMarketBuy()
    {
        if (!buyMode) return;
        DPlayerData d = data;
        for (int i = 0; i < RackCount; i++)
        {
            int id = i < d.ingredientsIDMarket.Count ? d.ingredientsIDMarket[i] : 0;
            DIngredientsDictionary.ingredients.TryGetValue(id, out DMasterIngredients? row);
            itemName[i].Enabled = true;
            itemName[i].Content = row == null ? "" : DLanguage.getText(row.name);
            Sprite? picture = id >= 1 && id <= ingredientsSprite.Count ? ingredientsSprite[id - 1] : null;
            itemImage[i].Enabled = true;
            itemImage[i].Sprite = picture;
            NaturalSize.Apply(itemImage[i]);
            itemDupImage[i].Sprite = picture;
            NaturalSize.Apply(itemDupImage[i]);
            stockText[i].Enabled = true;
            stockText[i].Content = DLanguage.getText(StockKey);
            itemStock[i].Enabled = true;
            itemStock[i].Content = plain(lastEntry(id)?.qty ?? 0);
            itemPrice[i].Content = plain(row?.price ?? 0);
            priceTag[i].SetActive(true);
            separator[i].Enabled = false;
            buyRackButton[i].Enabled = buyRackIcon[i].Enabled = buyRackImage[i].Enabled = buyRackValue[i].Enabled = false;
            rackButton[i].Enabled = true;
            rackImage[i].Color = nameTagImage[i].Color = Color.White;
            newSalesText[i].Enabled = soldText[i].Enabled = soldOutText[i].Enabled = false;
            itemValue[i].Enabled = itemValueShadow[i].Enabled = false;
            int stock = i < d.ingredientsStockMarket.Count ? d.ingredientsStockMarket[i] : 0;
            if (stock > 0) continue;
            itemImage[i].Enabled = itemValue[i].Enabled = false;
            priceTag[i].SetActive(false);
            soldOutText[i].Enabled = true;
        }
    }

    /// <summary>The player's last storage entry of an ingredient, whatever it holds.</summary>
    private static CStorageItem? lastEntry(int ingredientId)
    {
        CStorageItem? last = null;
        foreach (CStorageItem item in data.storageItem.Values)
            if (item.itemType == ItemType.Ingredient && item.itemId == ingredientId) last = item;
        return last;
    }
}
