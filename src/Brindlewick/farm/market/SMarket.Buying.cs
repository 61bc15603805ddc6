/*
 * Carries a purchase from the tapped rack to the pantry. buyItem stores the rack in selectedRack
 * and opens the pop-up, which fixes the ingredient and starts the quantity at one; the plus, minus
 * and max buttons then move that quantity between one and the rack's stock. Buying checks the
 * rack, the money and the storage again before it changes the record, saves, and starts the flight
 * animation. selectedRack is -1 when no rack is chosen, and the code that indexes by it relies on
 * that being checked first. The hold timers also drive the selling pop-up, with buyMode deciding
 * which quantity a held button changes.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Farm;

/// <summary>Buying from a rack: the buy pop-up with its quantity, the purchase into storage and the flight to the pantry button.</summary>
public sealed partial class SMarket
{
    /// <summary>
    /// FlightSpeed is the share of the way covered per second, so 2 makes a flight of about half a
    /// second whatever the distance.
    /// </summary>
    public const float HoldDelaySeconds = 1f, RepeatSeconds = 0.1f, FlightDelaySeconds = 0.5f, FlightSpeed = 2f;
    public const int RepeatStep = 3;
    public const float PopupDimSpeed = 100f, PopupDimOpacity = 0.8f;

    public int buyQty;
    public int buyPricePerUnit;

    /// <summary>The ingredient the open pop-up shows; a purchase never takes another one.</summary>
    public int buyIngredientId;

    public bool isMarketPopupPlusPressed;
    public bool isMarketPopupMinusPressed;
    /// <summary>
    /// Seconds the current press has lasted; holdUp also reads it to tell a long hold from a tap.
    /// </summary>
    public float marketPopupPlusMinusHoldTime;
    /// <summary>
    /// Countdown to the next repeated step; zero or below means a step is due.
    /// </summary>
    public float marketPopupPlusMinusAddQtyDuration;

    public Camera buyPopupCamera = null!;
    public GraphicRaycaster buyPopupGraphicRaycaster = null!;
    public Image marketBuyDetailIcon = null!;
    public Text marketBuyDetailTitle = null!;
    public Text marketBuyDetailQty = null!;
    public Text marketBuyDetailMaxQty = null!;
    public Text marketBuyDetailPrice = null!;

    public bool isBuyPopupOpen => buyPopupCamera.Enabled && buyPopupGraphicRaycaster.Enabled;

    /// <summary>
    /// Indexes the record directly, so selectedRack must name a rack; the quantity buttons return
    /// early on -1 for this reason.
    /// </summary>
    private int rackStock => data.ingredientsStockMarket[selectedRack];

    public void buyItem(int rackNo)
    {
        // An index outside the offer or a sold-out rack opens nothing, so the pop-up's starting
        // quantity of one is in stock.
        if (rackNo < 0 || rackNo >= data.ingredientsStockMarket.Count || data.ingredientsStockMarket[rackNo] <= 0) return;
        // Set before the pop-up opens, because marketBuyRefreshDetail reads the ingredient,
        // picture and stock through it.
        selectedRack = rackNo;
        showBuyPopup();
    }

    public void showBuyPopup()
    {
        openPopup(buyPopupCamera, buyPopupGraphicRaycaster);
        marketBuyRefreshDetail();
    }

    public void marketBuyRefreshDetail()
    {
        buyIngredientId = data.ingredientsIDMarket[selectedRack];
        // An id missing from the table gives an empty title and a unit price of 0 instead of an
        // exception.
        DIngredientsDictionary.ingredients.TryGetValue(buyIngredientId, out DMasterIngredients? row);
        marketBuyDetailTitle.Content = row == null ? "" : DLanguage.getText(row.name);
        marketBuyDetailIcon.Sprite = itemImage[selectedRack].Sprite;
        marketBuyDetailIcon.Enabled = true;
        NaturalSize.Apply(marketBuyDetailIcon);
        buyQty = 1;
        buyPricePerUnit = row?.price ?? 0;
        marketBuyDetailMaxQty.Content = plain(rackStock);
        showBuyQuantity();
    }

    private void showBuyQuantity()
    {
        marketBuyDetailQty.Content = plain(buyQty);
        marketBuyDetailPrice.Content = plain(buyQty * buyPricePerUnit);
    }

    public void marketBuyPlusPressed(int qty, bool withSound)
    {
        if (withSound) SoundEffects.Click(buttonAudio);
        if (selectedRack < 0) return;
        // Capped at the stock: with 8 on the rack, 7 plus a step of 3 gives 8, not 10.
        buyQty = Math.Min(buyQty + qty, rackStock);
        showBuyQuantity();
    }

    public void marketBuyMinusPressed(int qty, bool withSound)
    {
        if (withSound) SoundEffects.Click(buttonAudio);
        if (selectedRack < 0) return;
        // The floor is one unit: 2 minus a step of 3 gives 1.
        buyQty = Math.Max(1, buyQty - qty);
        showBuyQuantity();
    }

    public void marketMaxPress()
    {
        SoundEffects.Click(buttonAudio);
        if (selectedRack < 0) return;
        buyQty = rackStock;
        showBuyQuantity();
    }

    public void marketBuyPlusPointerDown() => holdDown(plus: true, () => marketBuyPlusPressed(1, true));

    public void marketBuyMinusPointerDown() => holdDown(plus: false, () => marketBuyMinusPressed(1, true));

    public void marketBuyPlusPointerUp() => holdUp(plus: true);

    public void marketBuyMinusPointerUp() => holdUp(plus: false);

    private void holdDown(bool plus, Action firstStep)
    {
        if (plus) isMarketPopupPlusPressed = true;
        else isMarketPopupMinusPressed = true;
        // Both timers restart with the press, so time left from an earlier hold cannot shorten the
        // delay before repeating.
        marketPopupPlusMinusHoldTime = 0f;
        marketPopupPlusMinusAddQtyDuration = 0f;
        firstStep();
    }

    private void holdUp(bool plus)
    {
        if (plus) isMarketPopupPlusPressed = false;
        else isMarketPopupMinusPressed = false;
        // Repeated steps are silent, so a hold that outlasted the delay clicks on release; a tap
        // already clicked on its first step. The test has to come before the timer is cleared.
        if (marketPopupPlusMinusHoldTime > HoldDelaySeconds) SoundEffects.Click(buttonAudio);
        marketPopupPlusMinusHoldTime = 0f;
        marketPopupPlusMinusAddQtyDuration = 0f;
    }

    private void releaseHeldButtons()
    {
        isMarketPopupPlusPressed = isMarketPopupMinusPressed = false;
        marketPopupPlusMinusHoldTime = marketPopupPlusMinusAddQtyDuration = 0f;
    }

    /// <summary>After a second held, the held button steps by three, silently, every tenth of a second.</summary>
    private void repeatHeldButton()
    {
        if (!isMarketPopupPlusPressed && !isMarketPopupMinusPressed) return;
        marketPopupPlusMinusHoldTime += Time.deltaTime;
        if (marketPopupPlusMinusHoldTime <= HoldDelaySeconds) return;
        // The countdown is zero after a press, so the first repeat comes as soon as the delay is
        // over. The frame that uses up the countdown still returns, and the step falls on the next
        // one: at 0.04 s a frame, 0.1 runs to 0.06, 0.02 and -0.02, and the fourth frame steps.
        if (marketPopupPlusMinusAddQtyDuration > 0f)
        {
            marketPopupPlusMinusAddQtyDuration -= Time.deltaTime;
            return;
        }
        marketPopupPlusMinusAddQtyDuration = RepeatSeconds;
        // With both buttons held, plus wins.
        bool plus = isMarketPopupPlusPressed;
        if (buyMode)
        {
            if (plus) marketBuyPlusPressed(RepeatStep, false);
            else marketBuyMinusPressed(RepeatStep, false);
        }
        else if (plus) marketSellPlusPressed(RepeatStep, false);
        else marketSellMinusPressed(RepeatStep, false);
    }

    public void marketBuyClosePressed()
    {
        SoundEffects.Click(buttonAudio);
        closeBuyPopup();
    }

    private void closeBuyPopup() => closePopup(buyPopupCamera, buyPopupGraphicRaycaster);

    /// <summary>A pop-up opens with its sound over a dark dim, on its own camera that draws above the dim.</summary>
    private void openPopup(Camera camera, GraphicRaycaster input)
    {
        SoundEffects.Play(windowAudio);
        StartRoutine(CScreenFader.instance!.fadeIn(PopupDimSpeed, PopupDimOpacity));
        showPopup(camera, input, true);
    }

    /// <summary>Lifts the dim, hides the pop-up and forgets the rack it was for.</summary>
    private void closePopup(Camera camera, GraphicRaycaster input)
    {
        StartRoutine(CScreenFader.instance!.fadeOut(PopupDimSpeed, PopupDimOpacity));
        showPopup(camera, input, false);
        selectedRack = -1;
        // A button still held while the pop-up closes would otherwise keep its flag set, and
        // repeatHeldButton would go on stepping.
        releaseHeldButtons();
    }

    private static void showPopup(Camera camera, GraphicRaycaster input, bool shown)
    {
        camera.Enabled = shown;
        input.Enabled = shown;
    }

    public void marketBuyBuyPressed()
    {
        SoundEffects.Click(buttonAudio);
        StartRoutine(CScreenFader.instance!.fadeOut(PopupDimSpeed, PopupDimOpacity));
        // Hides the pop-up directly rather than through closeBuyPopup, which would set
        // selectedRack to -1 while the purchase below still needs it.
        showPopup(buyPopupCamera, buyPopupGraphicRaycaster, false);
        releaseHeldButtons();
        DPlayerData d = data;
        // No pop-up open, or the rack restocked with another ingredient under it: nothing is bought.
        if (selectedRack < 0 || selectedRack >= d.ingredientsIDMarket.Count || d.ingredientsIDMarket[selectedRack] != buyIngredientId)
        {
            selectedRack = -1;
            return;
        }
        // The id for a possible new storage entry is the record's counter before
        // addNewIngredientToStorage advances it.
        int newId = d.storageItemId, x = buyIngredientId;
        int price = DIngredientsDictionary.ingredients.TryGetValue(x, out DMasterIngredients? row) ? row.price : 0;
        CStorageItem? sameItem = lastEntry(x);
        // Multiplied as long, so a high price times a large quantity does not wrap around and pass
        // the money check.
        long total = (long)price * buyQty;
        if (d.money < total)
        {
            showOk(NoGoldKey, wait: false);
            selectedRack = -1;
            return;
        }
        // An entry run down to zero is treated like a missing one and needs a free storage place.
        // An entry with units left needs room for the added quantity instead.
        if (sameItem == null || sameItem.qty <= 0)
        {
            if (isStorageFull())
            {
                showStorageFull();
                return;
            }
            // An emptied entry does not count towards the collector achievement again; the
            // ingredient must have no entry.
            if (sameItem == null) CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.collector, 1);
            addNewIngredientToStorage(newId, x, buyQty);
        }
        else
        {
            if (isMaxQuantity(sameItem, buyQty))
            {
                showStorageFull();
                return;
            }
            sameItem.qty += buyQty;
        }
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.shopping_holic, 1);
        SMoney.instance?.subtractMoney((int)total);
        // Money, rack stock and storage are all changed before Save, so the saved record holds the
        // whole purchase.
        d.ingredientsStockMarket[selectedRack] -= buyQty;
        CPlayerDataHandler.instance.Save();
        // This label shows how many units the player now owns, not what is left on the rack.
        itemStock[selectedRack].Content = plain(lastEntry(x)?.qty ?? 0);
        SMoney.instance?.updateMoney();
        SoundEffects.Payment();
        refreshMarketBuy();
        // The index is passed by value, so clearing selectedRack on the next line does not disturb
        // the flight.
        StartRoutine(ingredientsBuyAnimation(selectedRack));
        selectedRack = -1;
    }

    private void showStorageFull()
    {
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.setTitleText(DLanguage.getText(OopsKey));
        box.setDialogText(lineOf(StorageFullKey));
        // The yes button leads to the pantry, and it is the one answer offered because the no
        // button is switched off.
        box.dialogYes = pantryPressed;
        box.isNoAvailable = false;
        box.isHavePrice = false;
        StartRoutine(box.showDialog(2));
        selectedRack = -1;
    }

    /// <summary>
    /// Stores the entry under its own id and advances the record's counter. The caller must pass
    /// the counter's current value: with 7, the entry goes under 7 and the next id is 8. Passing an
    /// id already in use would overwrite that entry.
    /// </summary>
    public void addNewIngredientToStorage(int storageItemId, int itemId, int qty)
    {
        DPlayerData d = data;
        d.storageItem[storageItemId] = new CStorageItem(storageItemId, ItemType.Ingredient, itemId, qty);
        d.storageItemId++;
    }

    public bool isStorageFull() => CStorageUtil.isStorageFull(ItemType.Ingredient);

    public bool isMaxQuantity(CStorageItem sameItem, int qty) => CStorageUtil.isMaxQuantity(ItemType.Ingredient, sameItem.qty, qty);

    /// <summary>A copy of the rack's picture with the bought units rises from the rack and flies to the pantry button.</summary>
    public IEnumerator<object?> ingredientsBuyAnimation(int index)
    {
        // Turned into text before the first wait, so opening another pop-up, which resets buyQty
        // to 1, does not change the number in flight.
        string bought = plain(buyQty);
        Image copy = itemDupImage[index];
        itemValueDup[index].Content = itemValueShadowDup[index].Content = bought;
        copy.Enabled = itemValueDup[index].Enabled = itemValueShadowDup[index].Enabled = true;
        yield return new WaitForSeconds(FlightDelaySeconds);
        yield return fly(copy, index, itemImage[index].Transform.Position, pantryBtnRect.Position);
        StartRoutine(pantryBtnTwitch());
    }

    /// <summary>Moves the copy from <paramref name="from"/> to <paramref name="to"/> at the flight speed, then puts it back hidden.</summary>
    private IEnumerator<object?> fly(Image copy, int index, Vector3 from, Vector3 to)
    {
        Vector2 start = new(from.X, from.Y), target = new(to.X, to.Y);
        float t = 0f;
        while (t < 1f)
        {
            t += FlightSpeed * Time.deltaTime;
            // The last step usually overshoots, for example from 0.98 to 1.02, and the clamp lands
            // the copy exactly on the target.
            copy.Transform.Position = new Vector3(Vector2.Lerp(start, target, Math.Clamp(t, 0f, 1f)), 0f);
            // It rests a frame at the target before it goes back.
            yield return null;
        }
        // Back at the start point and hidden, the copy is ready for the next purchase from this
        // rack.
        copy.Transform.Position = new Vector3(start, 0f);
        copy.Enabled = itemValueDup[index].Enabled = itemValueShadowDup[index].Enabled = false;
    }
}
