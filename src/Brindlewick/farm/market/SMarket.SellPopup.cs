/*
 * Lists the player's stored crops or ingredients and puts a chosen quantity of one on a stall.
 * sellItem sets selectedRack and opens the pop-up; a tab press refills the pooled rows, and the
 * selected row feeds the detail panel, whose plus and minus buttons move sellQty.
 * marketSellSalePressed then writes the stall's record, takes the units out of storage, saves, and
 * returns to the stalls through activateSellMode. The selection is an index into the row list, so
 * a refill caused by a new tab is followed by clearing it and redrawing the detail.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Farm;

/// <summary>The sell pop-up: the stored crops or ingredients in pooled rows under two tabs, a quantity, and the listing on the chosen stall.</summary>
public sealed partial class SMarket
{
    // The tabs stand in a row on the card above the list; the chosen one stands a little higher.
    public static readonly Vector2 ActiveTabPosition0 = new(-222, 174), RestTabPosition0 = new(-222, 166);
    public static readonly Vector2 ActiveTabPosition1 = new(-124, 174), RestTabPosition1 = new(-124, 166);

    /// <summary>
    /// Starts at 1 for each newly selected row; plus caps it by sellLimit and the row's stock,
    /// minus stops at 1.
    /// </summary>
    public int sellQty;
    public int sellPricePerUnit;
    /// <summary>
    /// Grows in step with sMarketSell: the same index means the same row in both lists. Rows are
    /// hidden when not needed, not removed.
    /// </summary>
    public List<GameObject> marketSellItems = [];
    public List<SMarketSell> sMarketSell = [];

    /// <summary>Builds one list row inside the given parent: an object with an <see cref="SMarketSell"/>, its picture and its label.</summary>
    public Func<Transform, GameObject> marketSellItemTemplate = null!;
    public LayoutGroup marketSellLayoutGroup = null!;
    public Camera sellPopupCamera = null!;
    public GraphicRaycaster sellPopupGraphicRaycaster = null!;
    public RectTransform[] categoryTabRect = new RectTransform[2];
    public Image[] categoryTabImage = new Image[2];
    public Sprite? categoryTabSpriteActive;
    public Sprite? categoryTabSpriteDisabled;
    public Image marketSellDetailIcon = null!;
    public Text marketSellDetailTitle = null!;
    public Text marketSellDetailQty = null!;
    public Text marketSellDetailPrice = null!;

    public bool isSellPopupOpen => sellPopupCamera.Enabled && sellPopupGraphicRaycaster.Enabled;

    public void showSellPopup()
    {
        openPopup(sellPopupCamera, sellPopupGraphicRaycaster);
        marketSellCategoryRefresh(1);
        // marketSellCategoryRefresh returns early when crops were already the active tab, so the
        // list is filled here as well; otherwise a reopened pop-up would show the stock of its
        // last visit.
        marketSellRefreshList();
        marketSellSelectedIndex = -1;
        marketSellRefreshDetail();
    }

    public void marketSellCategorySelect(int category)
    {
        SoundEffects.Click(buttonAudio);
        marketSellCategoryRefresh(category);
    }

    public void marketSellCategoryRefresh(int category)
    {
        if (category is 1 or 2)
        {
            bool crops = category == 1;
            categoryTabRect[0].AnchoredPosition = crops ? ActiveTabPosition0 : RestTabPosition0;
            categoryTabImage[0].Sprite = crops ? categoryTabSpriteActive : categoryTabSpriteDisabled;
            categoryTabRect[1].AnchoredPosition = crops ? RestTabPosition1 : ActiveTabPosition1;
            categoryTabImage[1].Sprite = crops ? categoryTabSpriteDisabled : categoryTabSpriteActive;
        }
        // Pressing the tab that is already active keeps the list, the selected row and the
        // quantity.
        if (category == marketSellActiveCategory) return;
        marketSellActiveCategory = category;
        marketSellRefreshList();
        marketSellSelectedIndex = -1;
        marketSellRefreshDetail();
    }

    public void marketSellRefreshList()
    {
        int k = 0;
        foreach (CStorageItem entry in data.storageItem.Values)
        {
            // An entry can stay in storage with a quantity of 0, so it has to be skipped here.
            if (entry.itemType != marketSellActiveCategory || entry.qty <= 0) continue;
            // k counts only the shown rows, so it is either an existing row or exactly the next
            // one to append. With three pooled rows, five matches reuse three and build two.
            if (k < marketSellItems.Count) marketSellItems[k].SetActive(true);
            else instantiateNewMarketSellItem(k);
            SMarketSell row = sMarketSell[k];
            row.itemId = entry.itemId;
            row.maxQty = entry.qty;
            row.icon.Sprite = goodsPicture(marketSellActiveCategory == ItemType.Crop ? ItemType.Crop : ItemType.Ingredient, entry.itemId);
            NaturalSize.Apply(row.icon);
            row.qty.Content = plain(row.maxQty);
            k++;
        }
        // Rows left over from a longer list are hidden: with three pooled rows and two matches,
        // row 2 is switched off.
        for (int i = k; i < marketSellItems.Count; i++) marketSellItems[i].SetActive(false);
    }

    /// <summary>
    /// The index must equal the current length of both lists, since the row keeps it as its own
    /// position.
    /// </summary>
    public void instantiateNewMarketSellItem(int index)
    {
        GameObject item = marketSellItemTemplate(marketSellLayoutGroup.Transform);
        marketSellItems.Add(item);
        // The template has to attach an SMarketSell; without one, the lines below fail on null.
        SMarketSell row = item.GetComponent<SMarketSell>()!;
        sMarketSell.Add(row);
        row.index = index;
        row.rect.LocalScale = Vector3.One;
        row.market = this;
    }

    public void marketSellRefreshDetail()
    {
        if (marketSellSelectedIndex < 0 || marketSellSelectedIndex >= sMarketSell.Count)
        {
            marketSellDetailIcon.Enabled = false;
            marketSellDetailTitle.Content = "";
            marketSellDetailQty.Content = "0";
            marketSellDetailPrice.Content = "0";
            return;
        }
        SMarketSell row = sMarketSell[marketSellSelectedIndex];
        int type = marketSellActiveCategory == ItemType.Crop ? ItemType.Crop : ItemType.Ingredient;
        // Kept in a field because the quantity buttons and the sale itself reuse it without
        // looking the price up again.
        sellPricePerUnit = goodsSellPrice(type, row.itemId);
        marketSellDetailTitle.Content = goodsName(type, row.itemId);
        marketSellDetailIcon.Sprite = goodsPicture(type, row.itemId);
        NaturalSize.Apply(marketSellDetailIcon);
        marketSellDetailIcon.Enabled = true;
        sellQty = 1;
        showSellQuantity();
    }

    private void showSellQuantity()
    {
        marketSellDetailQty.Content = plain(sellQty);
        marketSellDetailPrice.Content = plain(sellQty * sellPricePerUnit);
    }

    private bool sellRowSelected => marketSellSelectedIndex >= 0 && marketSellSelectedIndex < sMarketSell.Count;

    public void marketSellPlusPressed(int qty, bool withSound)
    {
        if (withSound) SoundEffects.Click(buttonAudio);
        if (!sellRowSelected) return;
        // The lowest of three numbers wins: at 8 with a limit of 10 and a stock of 9, one press
        // gives 9 and the next stays at 9.
        sellQty = Math.Min(Math.Min(sellQty + qty, sellLimit), sMarketSell[marketSellSelectedIndex].maxQty);
        showSellQuantity();
    }

    public void marketSellMinusPressed(int qty, bool withSound)
    {
        if (withSound) SoundEffects.Click(buttonAudio);
        if (!sellRowSelected) return;
        sellQty = Math.Max(1, sellQty - qty);
        showSellQuantity();
    }

    public void marketSellPlusPointerDown() => holdDown(plus: true, () => marketSellPlusPressed(1, true));

    public void marketSellMinusPointerDown() => holdDown(plus: false, () => marketSellMinusPressed(1, true));

    public void marketSellPlusPointerUp() => holdUp(plus: true);

    public void marketSellMinusPointerUp() => holdUp(plus: false);

    public void marketSellClosePressed()
    {
        SoundEffects.Click(buttonAudio);
        closeSellPopup();
    }

    private void closeSellPopup() => closePopup(sellPopupCamera, sellPopupGraphicRaycaster);

    public void marketSellSalePressed()
    {
        SoundEffects.Click(buttonAudio);
        StartRoutine(CScreenFader.instance!.fadeOut(PopupDimSpeed, PopupDimOpacity));
        DPlayerData d = data;
        int s = selectedRack;
        // Without a selected row, a valid stall and at least one unit nothing is recorded, and
        // only the closing steps below run.
        if (sellRowSelected && s >= 0 && s < RackCount && sellQty >= 1)
        {
            SMarketSell row = sMarketSell[marketSellSelectedIndex];
            d.isMarketSellHasItem[s] = true;
            // The start time and the duration together tell how much of the sale is left; no timer
            // is started.
            d.marketSellTime[s] = now;
            d.marketSoldDuration[s] = MarketStalls.saleDuration(GameEngine.Current.Platform.Random, d.tutorialState);
            d.marketSellItemType[s] = marketSellActiveCategory;
            d.marketSellItemId[s] = row.itemId;
            d.marketSellItemQty[s] = sellQty;
            // The total is fixed at listing, and collect later pays this stored sum: 5 units at 12
            // are kept as 60.
            d.marketSellItemCoin[s] = sellPricePerUnit * sellQty;
            CStorageItem? entry = null;
            foreach (CStorageItem item in d.storageItem.Values)
                if (item.itemId == row.itemId && item.itemType == marketSellActiveCategory && item.qty > 0) entry = item;
            // The units leave storage when they are listed, not when the gold is collected.
            if (entry != null) entry.qty -= sellQty;
            CPlayerDataHandler.instance.Save();
        }
        showPopup(sellPopupCamera, sellPopupGraphicRaycaster, false);
        releaseHeldButtons();
        // Cleared only after the record is written, since s was read from it above.
        selectedRack = -1;
        activateSellMode();
    }
}
