/*
 * Carries out what the player buys or gives up on the farm. Prompt methods fill the shared yes/no
 * box through ask, handing it the method that does the work as its Yes; a paid answer checks the
 * money when it runs, then changes the record and saves. Seeds skip the box: plantCarrots buys
 * straight from a shop row for the plot in selectedTileIndex, or fills a template cell while one
 * is selected. The boosts work on the plot at infoTileX and infoTileY, so those must point at a
 * crop first.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Farm;

// What the player pays for on the farm: seeds, rings of new plots, a doubled harvest, ripening at
// once for candy, and taking a crop away.
public sealed partial class SFarmHandler
{
    public RectTransform shopPanel = null!;
    public Camera shopCamera = null!;
    public bool isShopOpened;
    public Sprite?[] carrotSprites = [];
    public SFarmShop farmShopScript = null!;
    public bool isInstantGrowthPrompt;
    /// <summary>
    /// Full growing time in seconds of the crop on offer; instantGrowthPrompt must set it before
    /// instantGrowthPrice runs.
    /// </summary>
    public float plantGrowTime;

    private static int StartingFarmTiles => DConstants.get(FarmKeys.StartingFarmTiles);

    public IEnumerator<object?> animateShopIn()
    {
        // Not an iterator itself: camera and flag switch on as the method is called, before the
        // first slide step, whereas animateShopOut switches them off only after the panel has
        // arrived.
        shopCamera.Enabled = true;
        isShopOpened = true;
        return slide(shopPanel, PanelHiddenX, PanelShownX, null);
    }

    public IEnumerator<object?> animateShopOut() => slide(shopPanel, PanelShownX, PanelHiddenX, () =>
    {
        shopCamera.Enabled = false;
        isShopOpened = false;
    });

    /// <summary>A seed row: buys that crop onto the selected plot, or fills the selected template cell.</summary>
    public void plantCarrots(int carrotID)
    {
        // A selected template cell takes the seed free of charge; the plan is paid when it is
        // sown.
        if (autoPlantDialog.currentSelectedTile != -1)
        {
            autoPlantDialog.updateTile(carrotID);
            StartRoutine(animateShopOut());
            return;
        }
        playEffect(seedSowClip);
        if (!DPlantDictionary.plants.TryGetValue(carrotID, out DMasterPlant? row)) return;
        int cost = row.reapQty * row.price;
        DPlayerData d = data;
        if (d.money < cost)
        {
            showOK(FarmKeys.NotEnoughGold);
            return;
        }
        int r = (int)selectedTileIndex.X, c = (int)selectedTileIndex.Y;
        // A row pressed while the shop slides away may meet a selection that has moved on to a
        // place that is no free plot (outside the farm, locked, or growing): then nothing is bought.
        if (!isFreePlot(r, c)) return;
        // The record is stored before the plot object plants, and the payment is taken before
        // Save, so the saved game holds crop and price together.
        d.farmTile[r][c] = new CFarmTile(false, true, -r, -c, carrotID, null, false, false);
        SMoney.instance?.subtractMoney(cost);
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.seed_spreader, 1);
        CPlayerDataHandler.instance.Save();
        SMoney.instance?.updateMoney();
        farmTile[r][c].plantCarrot(row.growTime);
        farmTile[r][c].blinkOff();
        StartRoutine(animateShopOut());
    }

    private bool isFreePlot(int r, int c)
    {
        if (r < 0 || c < 0 || r >= farmTile.Length || c >= farmTile[r].Length) return false;
        CFarmTile tile = data.farmTile[r][c];
        return !tile.isLocked && !tile.isOccupied;
    }

    public void removeBlink(bool isTile)
    {
        // Expects tileAt to have stored the new selection. Moving from plot (2, 3) to (4, 1) puts
        // out (2, 3) and remembers (4, 1); with isTile false nothing is remembered.
        int r = (int)selectedTileIndex.X, c = (int)selectedTileIndex.Y;
        if (r != previousTileX || c != previousTileY)
        {
            if (previousTileX >= 0 && tileObject(previousTileX, previousTileY) is SFarmTile previous) previous.blinkOff();
            previousTileX = r;
            previousTileY = c;
        }
        if (!isTile) previousTileX = previousTileY = -1;
    }

    public void removeBlink() => tileObject((int)selectedTileIndex.X, (int)selectedTileIndex.Y)?.blinkOff();

    private SFarmTile? tileObject(int r, int c) =>
        r >= 0 && c >= 0 && r < farmTile.Length && c < farmTile[r].Length ? farmTile[r][c] : null;

    // Expansion: the ring of row n, column n and their corner.

    private IEnumerable<SFarmTile> expansionRing()
    {
        // Read when the walk starts, so a caller must finish the ring before raising
        // ownedFarmTiles. With n = 3 it yields the six plots of row 3 and column 3, then [3][3]:
        // 2n + 1 = 7 in all.
        int n = data.ownedFarmTiles;
        if (n >= farmTile.Length) yield break;
        for (int i = 0; i < n; i++)
        {
            yield return farmTile[n][i];
            yield return farmTile[i][n];
        }
        yield return farmTile[n][n];
    }

    /// <summary>
    /// The key counts the rings added so far; a key missing from the table gives 0.
    /// </summary>
    public int expandPrice => DFarmExpandPrice.expandPrice.GetValueOrDefault(data.ownedFarmTiles - StartingFarmTiles);

    public void showExpandDialog()
    {
        if (data.ownedFarmTiles >= farmTile.Length) return;
        foreach (SFarmTile t in expansionRing()) t.blinkOn();
        StartRoutine(animateInfoOut());
        StartRoutine(ask(FarmKeys.ExpandTitle, FarmKeys.ExpandText, expandPrice, false, expandTiles, disableExpandBlink).showDialog(2));
    }

    /// <summary>Readies the yes/no box for a question with a working No; a null price shows none.</summary>
    private static SDialogBox ask(string titleKey, string textKey, int? price, bool candy, SDialogBox.DialogYes yes, SDialogBox.DialogNo no)
    {
        // One box serves these questions, so the settings of the last one are overwritten. For
        // candy the price may be null: isHavePrice is still set, and refreshInstantGrowthPrice
        // writes the number.
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.setTitleText(DLanguage.getText(titleKey));
        box.setDialogText(FarmKeys.LineBreaks(DLanguage.getText(textKey)));
        if (price is int p) box.setPriceText(p);
        box.isHavePrice = price != null || candy;
        box.isCandyIcon = candy;
        box.isNoAvailable = true;
        box.dialogYes = yes;
        box.dialogNo = no;
        return box;
    }

    public void disableExpandBlink()
    {
        foreach (SFarmTile t in expansionRing()) t.blinkOff();
        removeBlink(false);
    }

    public void expandTiles()
    {
        DPlayerData d = data;
        int n = d.ownedFarmTiles;
        int price = expandPrice;
        // The glow goes out before the checks, so a refusal leaves no lit ring.
        disableExpandBlink();
        if (n >= farmTile.Length) return;
        if (d.money < price)
        {
            showOK(FarmKeys.NotEnoughGold);
            return;
        }
        foreach (SFarmTile t in expansionRing())
        {
            t.GetComponent<SpriteRenderer>()!.Sprite = farmTileEmpty;
            t.record.isLocked = false;
        }
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.bigger_farm, 1);
        d.ownedFarmTiles = n + 1;
        SMoney.instance?.subtractMoney(price);
        CPlayerDataHandler.instance.Save();
        SMoney.instance?.updateMoney();
        SoundEffects.Payment();
        // Reads ownedFarmTiles, so it runs after the count has gone up.
        autoPlantDialog.updateDisabledTile();
    }

    // Boosts of the crop in the info panel.

    private CFarmTile infoTile => data.farmTile[infoTileX][infoTileY];

    /// <summary>
    /// Throws if the info plot has no crop or its id is not in the table.
    /// </summary>
    private DMasterPlant infoRow => DPlantDictionary.plants[infoTile.plant!.id];

    public void doubleGrowthPrompt()
    {
        SDialogBox box = ask(FarmKeys.BoostTitle, FarmKeys.DoubleText, infoRow.doubleGrowth, false, doubleGrowth, dialogNo);
        if (!infoTile.isDoubleGrowth) StartRoutine(box.showDialog(2));
        else showOK(FarmKeys.AlreadyDoubled);
    }

    public void doubleGrowth()
    {
        int price = infoRow.doubleGrowth;
        // With Yes cleared, withdrawBoostPrompt no longer takes the box for an open boost offer.
        SDialog.instance!.yesNoDialog.dialogYes = null;
        DPlayerData d = data;
        if (d.money < price)
        {
            showOK(FarmKeys.NotEnoughGold);
            return;
        }
        SMoney.instance?.subtractMoney(price);
        SMoney.instance?.updateMoney();
        SoundEffects.Payment();
        infoTile.isDoubleGrowth = true;
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.double_growth, 1);
        CPlayerDataHandler.instance.Save();
        farmTile[infoTileX][infoTileY].showMenu();
        refreshInfo();
    }

    /// <summary>Candies to ripen the info crop now: a started share of its remaining time per candy.</summary>
    public int instantGrowthPrice()
    {
        CFarmTile tile = infoTile;
        DMasterPlant row = infoRow;
        float elapsed = tile.plant!.plantTime is DateTime t ? CTimeUtil.subtractCurrentTimeToSeconds(t) : 0f;
        // With 600 s to grow, 250 elapsed and 60 s a candy, 350 / 60 rounds up to 6. Without a
        // positive share there is nothing to divide by, and the price is 0.
        if (row.instantGrowth <= 0) return 0;
        return (int)Math.Ceiling((plantGrowTime - elapsed) / row.instantGrowth);
    }

    public void instantGrowthPrompt()
    {
        plantGrowTime = infoRow.growTime;
        // Set before the price routine starts, or its loop would end at once.
        isInstantGrowthPrompt = true;
        StartRoutine(ask(FarmKeys.BoostTitle, FarmKeys.InstantText, null, true, instantGrowth, dialogNo).showDialog(2));
        StartRoutine(refreshInstantGrowthPrice());
    }

    public IEnumerator<object?> refreshInstantGrowthPrice()
    {
        while (isInstantGrowthPrompt)
        {
            SDialog.instance!.yesNoDialog.setPriceText(Math.Max(0, instantGrowthPrice()));
            yield return new WaitForSeconds(1f);
        }
    }

    public void instantGrowth()
    {
        SDialog.instance!.yesNoDialog.dialogYes = null;
        isInstantGrowthPrompt = false;
        // Priced anew at the moment of Yes, as the shown price can be up to a second old.
        int price = instantGrowthPrice();
        foreach (SFarmTile[] row in farmTile)
            foreach (SFarmTile t in row) t.hideMenu();
        // A crop whose time is up ripens by itself: it is never sold for nothing, or for less.
        if (price <= 0) return;
        DPlayerData d = data;
        if (d.candy < price)
        {
            showOK(FarmKeys.NotEnoughCandy);
            return;
        }
        d.candy -= price;
        SMoney.instance?.updateMoney();
        SoundEffects.Candy();
        infoTile.isInstantGrowth = true;
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.instant_growth, 1);
        CPlayerDataHandler.instance.Save();
    }

    public void discardPlantPrompt()
    {
        StartRoutine(ask(FarmKeys.DiscardTitle, FarmKeys.DiscardText, null, false, discardPlant, dialogNo).showDialog(2));
    }

    public void discardPlant()
    {
        SDialog.instance!.yesNoDialog.dialogYes = null;
        // Cleared at once and not only at the end of the slide, so Update stops refreshing the
        // panel for a crop that is going.
        isInfoOpened = false;
        SFarmTile tile = farmTile[infoTileX][infoTileY];
        tile.hideGrowingBar();
        tile.blinkOff();
        tile.doubleGrowthSymbolImage.Enabled = false;
        tile.growingPlantSprite.Enabled = false;
        tile.isHalfReadyAnimationPlaying = tile.isReadyAnimationPlaying = false;
        StartRoutine(animateInfoOut());
        tile.hideMenu();
        CFarmTile record = infoTile;
        record.plant = null;
        record.isOccupied = false;
        record.isDoubleGrowth = false;
        CPlayerDataHandler.instance.Save();
    }
}
