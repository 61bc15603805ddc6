/*
 * Runs the whole-field tools over scan, which pairs each plot object with its saved record. The
 * prompt methods close the helper menu first; watering and harvesting then refuse through showOK
 * when there is nothing to do, while planting opens the plan panel. Harvesting runs as a routine
 * that keeps autoReapRunning set for a second, and this flag also blocks leaving the farm through
 * navigate. Sowing comes back from the panel through autoPlantCarrot, which pays and saves once
 * for the whole plan.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;

namespace Brindlewick.Farm;

// The tools for a large field: water all, harvest all, planting a saved plan, and the notice that explains them.
public sealed partial class SFarmHandler
{
    public const float AutoReapHoldSeconds = 1f;

    public void toggleAdditionalMenu()
    {
        if (additionalMenu.ActiveSelf) hideAdditionalMenu();
        else displayAdditionalMenu();
    }

    public void displayAdditionalMenu()
    {
        closePanels();
        // The help icon and the menu are shown in turn; hideAdditionalMenu reverses the pair.
        additionalMenuHelpIcon.SetActive(false);
        playEffect(idleClip);
        additionalMenu.SetActive(true);
    }

    private void beginMenuControl()
    {
        SoundEffects.Click(buttonAudio);
        hideAdditionalMenu();
    }

    /// <summary>Every plot of the grid, row by row.</summary>
    private IEnumerable<(SFarmTile tile, CFarmTile record)> scan()
    {
        // Walks the built grid, which buildGrid never gives more rows than the save has, so the
        // same indices serve the records.
        CFarmTile[][] records = data.farmTile;
        for (int i = 0; i < farmTile.Length; i++)
            for (int j = 0; j < farmTile[i].Length; j++) yield return (farmTile[i][j], records[i][j]);
    }

    private static bool waitsForWater(CFarmTile t) => t.isOccupied && t.plant is { isGrowing: false, isReady: false };

    private static bool isRipe(CFarmTile t) => t.isOccupied && t.plant is { isReady: true };

    public int checkWaterPlant() => scan().Count(p => waitsForWater(p.record));

    public int checkReapCarrot() => scan().Count(p => isRipe(p.record));

    public bool checkAutoPlant() => scan().Any(p => p.record.isOccupied);

    public void autoWaterPrompt()
    {
        beginMenuControl();
        if (checkWaterPlant() == 0)
        {
            showOK(FarmKeys.NothingToWater);
            return;
        }
        waterAll();
    }

    private void waterAll()
    {
        // The walk is fixed before the first plot is watered, while the water test runs as each
        // record's turn comes; one Save then covers the whole field.
        foreach ((SFarmTile tile, CFarmTile record) in scan().ToList())
            if (waitsForWater(record)) tile.waterPlant();
        CPlayerDataHandler.instance.Save();
        refreshInfoIfCrop();
    }

    /// <summary>
    /// The info indices keep the last plot opened, so they are checked against the grid before the
    /// record is read.
    /// </summary>
    private void refreshInfoIfCrop()
    {
        // A harvested plot keeps its last crop's record but holds no crop.
        if (infoTileX < data.farmTile.Length && infoTileY < data.farmTile[infoTileX].Length
            && data.farmTile[infoTileX][infoTileY] is { isOccupied: true, plant: not null })
            refreshInfo();
    }

    /// <summary>Water all for a gold a plot; no control of the game offers it.</summary>
    public void autoWaterPlant()
    {
        SDialog.instance!.yesNoDialog.dialogYes = null;
        int count = checkWaterPlant();
        if (data.money < count)
        {
            showOK(FarmKeys.PaidWaterTooDear);
            return;
        }
        // One gold a plot, from the count taken before waterAll waters them: 7 waiting plots cost
        // 7.
        SMoney.instance?.subtractMoney(count);
        SMoney.instance?.updateMoney();
        // Nothing to water costs nothing, and no payment is heard.
        if (count > 0) SoundEffects.Payment();
        waterAll();
    }

    public void autoReapPrompt()
    {
        beginMenuControl();
        if (autoReapRunning)
        {
            showOK(FarmKeys.HarvestRunning);
            return;
        }
        if (checkReapCarrot() == 0)
        {
            showOK(FarmKeys.NothingRipe);
            return;
        }
        StartRoutine(execAutoReapCarrot());
    }

    /// <summary>
    /// Harvest all for a gold a plot; no control of the game offers it. It charges only for the
    /// plots it harvested, and nothing while a harvest-all still runs.
    /// </summary>
    public void autoReapCarrot()
    {
        SDialog.instance!.yesNoDialog.dialogYes = null;
        int count = checkReapCarrot();
        if (data.money < count)
        {
            showOK(FarmKeys.PaidHarvestTooDear);
            return;
        }
        if (autoReapRunning)
        {
            showOK(FarmKeys.HarvestRunning);
            return;
        }
        // Relies on StartRoutine running the routine to its first yield before it returns, so the
        // reaping is done when the ripe plots are counted again: 12 before and 3 after cost 9
        // gold.
        int before = checkReapCarrot();
        StartRoutine(execAutoReapCarrot());
        int harvested = before - checkReapCarrot();
        SMoney.instance?.subtractMoney(harvested);
        SMoney.instance?.updateMoney();
        if (harvested > 0) SoundEffects.Payment();
        CPlayerDataHandler.instance.Save();
        refreshInfoIfCrop();
    }

    public IEnumerator<object?> execAutoReapCarrot()
    {
        autoReapRunning = true;
        // The list is complete before the first reap, because reaping changes what isRipe finds
        // and startFlyOut needs the final batch size.
        List<SFarmTile> ripe = [.. scan().Where(p => isRipe(p.record)).Select(p => p.tile)];
        (flyOutBatchSize, flyOutBatchIndex) = (ripe.Count, 0);
        foreach (SFarmTile tile in ripe) tile.reapPlant();
        // Back to -1 so that a later single harvest flies out without the batch's thinning and
        // delay.
        flyOutBatchIndex = -1;
        yield return new WaitForSeconds(AutoReapHoldSeconds);
        autoReapRunning = false;
    }

    public void autoPlantPrompt()
    {
        beginMenuControl();
        autoPlantDialog.showDialog();
    }

    public void autoPlantCarrot(int[][] autoReplantData)
    {
        // One occupied plot anywhere refuses the plan, since sowing overwrites the records of the
        // cells it fills.
        if (checkAutoPlant())
        {
            showOK(FarmKeys.FarmNotEmpty);
            return;
        }
        int cost = autoPlantDialog.autoPlantCost();
        // Zero also comes from a plan that holds only ids missing from the plant table.
        if (cost == 0)
        {
            showOK(FarmKeys.EmptyTemplate);
            return;
        }
        DPlayerData d = data;
        if (d.money > cost)
        {
            SDialog.instance!.yesNoDialog.dialogYes = null;
            SoundEffects.Payment();
            playEffect(seedSowClip);
            int side = Math.Min(autoReplantData.Length, farmTile.Length);
            for (int i = 0; i < side; i++)
                for (int j = 0; j < Math.Min(autoReplantData[i].Length, farmTile[i].Length); j++)
                    if (autoReplantData[i][j] != 0) plantCarrots(i, j, autoReplantData[i][j]);
            SMoney.instance?.subtractMoney(cost);
            SMoney.instance?.updateMoney();
            CPlayerDataHandler.instance.Save();
            refreshInfoIfCrop();
        }
        else showOK(FarmKeys.TemplateTooDear);
    }

    /// <summary>Plants one plot of a plan: the caller pays and saves once for the whole plan.</summary>
    public void plantCarrots(int i, int j, int carrotID)
    {
        // An unknown id is skipped here and in autoPlantCost, so it is neither sown nor charged.
        if (!DPlantDictionary.plants.TryGetValue(carrotID, out DMasterPlant? row)) return;
        data.farmTile[i][j] = new CFarmTile(false, true, -i, -j, carrotID, null, false, false);
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.seed_spreader, 1);
        farmTile[i][j].plantCarrot(row.growTime);
        farmTile[i][j].blinkOff();
    }

    /// <summary>The help control: the notice, from its first page.</summary>
    public void noticeAutoFarmShow()
    {
        closePanels();
        playEffect(idleClip);
        noticeAutoFarm.showNotice();
    }

    public void noticeAutoFarmClose()
    {
        SoundEffects.Click(buttonAudio);
        noticeAutoFarm.closeNotice();
        // Unless sealChecked is set, noticeAutoFarmShow stays as it is, and Start can open the
        // notice again on the next visit.
        if (!noticeAutoFarm.sealChecked) return;
        data.noticeAutoFarmShow = false;
        CPlayerDataHandler.instance.Save();
    }
}
