using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Farm;

namespace Brindlewick.Tutorial;

/// <summary>
/// The walk-through's opening: the welcome gifts at home, the first harvest, sowing and watering on the farm
/// with the double growth, the first utensil, the first cooking with its free finish, and a recipe that
/// lacks an ingredient, which leads to the market.
/// </summary>
public sealed partial class STutorial
{
    public const string SowBannerKey = "brindlewick.tutorialanim.2";
    public const string HarvestBannerKey = "brindlewick.tutorialanim.1", CookBannerKey = "brindlewick.tutorialanim.4";
    /// <summary>
    /// Added to the coin bubble's position in tap 1 and event -1, so the arrow stays 120 units to
    /// its right while the gift changes from coin to candy.
    /// </summary>
    public static readonly Vector2 BubbleArrowOffset = new(120, 0);

    /// <summary>
    /// Gives null when there is no farm or the index lies past the end of the row or column, so
    /// callers use ?. and the script goes on without the tile. Only the upper ends are checked: row
    /// and column must be zero or more.
    /// </summary>
    private SFarmTile? tile(int row, int column) =>
        farmHandler != null && row < farmHandler.farmTile.Length && column < farmHandler.farmTile[row].Length ? farmHandler.farmTile[row][column] : null;

    private void farmTapSound() => farmSound(farmHandler?.idleClip);

    private void seedSound() => farmSound(farmHandler?.seedSowClip);

    /// <summary>
    /// Tap and seed sounds share one audio source: the clip is swapped just before playing, so it
    /// must be set first. Without a farm or its source nothing plays.
    /// </summary>
    private void farmSound(Engine.Audio.AudioClip? clip)
    {
        if (farmHandler?.farmTileAudio == null) return;
        farmHandler.farmTileAudio.Clip = clip;
        play(farmHandler.farmTileAudio);
    }

    private bool line0to5(int substate)
    {
        switch (substate)
        {
            case 0:
                bigBalloon();
                dimIn();
                portrait(true);
                // The gift bubble stays out of sight while the greeting is read; tap 1 brings it
                // back with the coin in it.
                homeCoinBubble.GameObject.SetActive(false);
                homeCoin.GameObject.SetActive(false);
                return true;
            case 4:
                smallBalloon(showBalloonPointerMiddle);
                dimOut();
                portrait(false);
                figure(true);
                after(3);
                return true;
            case 5:
                dimInButtonOff();
                demonstrate("Harvest", DLanguage.getText(HarvestBannerKey));
                area(3, 35, 160, 110, shown: false);
                arrow(new Vector2(0, 170));
                arm(2);
                return true;
            case 6:
                smallBalloon(showBalloonPointerMiddle);
                portrait(false);
                figure(true);
                dimInButtonOff();
                demonstrate("Sow", DLanguage.getText(SowBannerKey));
                area(3, 15, 160, 110, shown: false);
                arrow(areaAt + new Vector2(0, 65));
                arm(5);
                return true;
            case 7:
                portrait(true);
                figure(true);
                bigBalloon();
                dimIn();
                return true;
            case 10:
                portrait(false);
                figure(true);
                smallBalloon(showBalloonPointerMiddle);
                dimOut();
                area(3, 15, 160, 110);
                arrow(areaAt + new Vector2(0, 65));
                arm(67);
                return true;
            case 11:
                dimOut();
                portrait(false);
                figure(true);
                smallBalloon(showBalloonPointerMiddle);
                areaHidden();
                arrow(new Spot(Right - 165, 185), 90);
                after(4);
                return true;
            case 12:
                portrait(true);
                figure(true);
                bigBalloon();
                // Takes down what event 67 put up on the first tile: the blinking, the tile's menu
                // and the info panel. Left out, they would stay up behind the big balloon.
                tile(0, 0)?.blinkOff();
                tile(0, 0)?.hideMenu();
                if (farmHandler != null) StartRoutine(farmHandler.animateInfoOut());
                dimIn();
                return true;
            case 14:
                portrait(false);
                figure(true);
                smallBalloon(showBalloonPointerMiddle);
                dimOut();
                area(Left + 85, -116, 120, 110);
                arrow(areaAt + new Vector2(100, 0), -90);
                arm(14);
                return true;
            case 15:
                portrait(false);
                figure(false);
                smallBalloon(showBalloonPointerMiddle);
                dimOut();
                area(Right - 64, -290, 86, 110);
                arrow(areaAt - new Vector2(100, 0), 90);
                arm(15);
                return true;
            case 16:
                portrait(false);
                figure(false);
                dimOut();
                smallBalloon(showBalloonPointerTopRight, -200, -245);
                arrow(new Spot(Right - 225, 220), 90);
                area(Right - 80, 220, 155, 140);
                arm(16);
                return true;
            case 17:
                portrait(false);
                figure(false);
                smallBalloon(showBalloonPointerLeft, 200, -30);
                demonstrate("Cook", DLanguage.getText(CookBannerKey));
                dimInButtonOff();
                area(-166, 95, 70, 100);
                arrow(areaAt + new Vector2(0, 120));
                arm(18);
                return true;
            case 18:
                area(-229, -48, 110, 80);
                dragStarts();
                arrow(areaAt - new Vector2(110, 0));
                arrowTurned();
                return true;
            case 19:
                dragEnds();
                smallBakery?.kitchen?.addFoodToQueue(1);
                arrow(new Vector2(32, -66), 0);
                after(3);
                return true;
            case 20:
                blockKitchenPanel();
                arm(19);
                return true;
            case 21:
                blockedArea.GameObject.SetActive(false);
                after(3);
                return true;
            case 22:
                smallBalloon(showBalloonPointerMiddle);
                smallBakery?.kitchen?.instantComplete(true);
                area(-162, 218, 85, 100);
                arrow(areaAt - new Vector2(110, 0), 90);
                arm(20);
                return true;
            case 23:
                bigBalloon();
                dimIn();
                portrait(true);
                return true;
            case 24:
                smallBalloon(showBalloonPointerLeft, 200, -30);
                dimOut();
                portrait(false);
                area(-166, 95, 70, 100);
                arrow(areaAt + new Vector2(0, 120));
                arm(21);
                return true;
            case 25:
                smallBalloon(showBalloonPointerMiddle);
                // Comes after the balloon call, since showing a balloon can switch the next button
                // on; the way on from here is event 24.
                dialogNext.GameObject.SetActive(false);
                area(Left + 85, -10, 90, 95);
                arrow(areaAt + new Vector2(100, 0), -90);
                arm(24);
                return true;
        }
        return substate is >= 0 and <= 25;
    }

    private bool tap0to5(int substate)
    {
        switch (substate)
        {
            case 1:
                portrait(false);
                hideBalloon();
                area(377, -74, 526, 302, shown: false);
                areaHidden();
                dimOut();
                homeCoin.Sprite = coinSprite;
                homeCoinBubble.GameObject.SetActive(true);
                homeCoin.GameObject.SetActive(true);
                arrow(homeCoinBubble.RectTransform.AnchoredPosition + BubbleArrowOffset, -90);
                // -1 is a real event here, the one that hands over the gold, and not a mark for
                // "nothing armed".
                arm(-1);
                return true;
            case 3:
                arrowShown();
                portrait(false);
                hideBalloon();
                area(377, -74, 526, 302);
                arrow(new Vector2(368, 0), 0);
                dimOut();
                arm(1);
                return true;
            case 4:
                return true;
        }
        return false;
    }

    private bool event0to5(int eventIndex)
    {
        switch (eventIndex)
        {
            case -1:
                homeCoinBubble.GameObject.SetActive(true);
                // The bubble now offers the second gift: this event pays out the gold, shows the
                // candy and arms event 0, which gives the candy and hides the bubble.
                homeCoin.Sprite = candySprite;
                dimOut();
                portrait(false);
                hideBalloon();
                if (home != null) StartRoutine(home.takeMoneyAnimation(OpeningGold, Vector2.Zero));
                arrow(homeCoinBubble.RectTransform.AnchoredPosition + BubbleArrowOffset, -90);
                SMoney.instance?.updateMoney();
                play(SMoney.instance?.getCoinAudio);
                arm(0);
                return true;
            case 0:
                dimIn();
                portrait(true);
                homeCoinBubble.GameObject.SetActive(false);
                homeCoin.GameObject.SetActive(false);
                arrowHidden();
                bigBalloon();
                if (home != null) StartRoutine(home.takeCandyAnimation(OpeningCandy, Vector2.Zero));
                SMoney.instance?.updateMoney();
                play(SMoney.instance?.getCandyAudio);
                next();
                return true;
            case 1:
                clickSound();
                home?.farmPressed();
                leave();
                return true;
            case 2:
                // Harvest events act on the tile just tapped and then light the next one. Event 2
                // reaps column 0 and moves the area to (100, -15), event 3 reaps column 1 and
                // moves it to (204, -70), and event 4 reaps column 2 and ends the run.
                tile(0, 0)?.reapPlant();
                arrow(new Vector2(100, 110));
                area(100, -15, 160, 110);
                arm(3);
                return true;
            case 3:
                tile(0, 1)?.reapPlant();
                arrow(new Vector2(200, 55));
                area(204, -70, 160, 110);
                arm(4);
                return true;
            case 4:
                tile(0, 2)?.reapPlant();
                arrowHidden();
                after(2);
                return true;
            // Sowing takes three events a tile: open the seed shop, sow, water. For column c they
            // are 5 + 3c, 6 + 3c and 7 + 3c, so column 1 uses 8, 9 and 10. The cases are grouped
            // by action, but the arming runs them in number order from 5 to 13.
            case 5: openSeedShop(0); arm(6); return true;
            case 8: openSeedShop(1); arm(9); return true;
            case 11: openSeedShop(2); arm(12); return true;
            case 6: sow(0, 3, 55); arm(7); return true;
            case 9: sow(1, 100, -15); arm(10); return true;
            case 12: sow(2, 204, -70); arm(13); return true;
            case 7:
                area(100, -35, 160, 110);
                arrow(areaAt + new Vector2(0, 65));
                tile(0, 0)?.waterPlant();
                arm(8);
                return true;
            case 10:
                area(204, -90, 160, 110);
                arrow(areaAt + new Vector2(0, 65));
                tile(0, 1)?.waterPlant();
                arm(11);
                return true;
            case 13:
                areaHidden();
                tile(0, 2)?.waterPlant();
                after(1.5f);
                return true;
            case 67:
                // Starts the double growth, whose events run 67, 89, 68: the tile's info opens,
                // the prompt is raised, then it is accepted. The order comes from the arm calls,
                // not from the numbers.
                farmTapSound();
                area(-182, 44, 124, 124);
                arrowTurned();
                arrow(areaAt - new Vector2(90, 0));
                tile(0, 0)?.blinkOn();
                farmHandler?.refreshInfo();
                if (farmHandler != null) StartRoutine(farmHandler.animateInfoIn());
                tile(0, 0)?.showMenu();
                arm(89);
                return true;
            case 89:
                play(SMoney.instance?.buttonAudio);
                area(-76, -118, 150, 60);
                hideBalloon();
                arrow(areaAt - new Vector2(120, 0), 90);
                arm(68);
                farmHandler?.doubleGrowthPrompt();
                return true;
            case 68:
                farmTapSound();
                areaHidden();
                if (farmHandler != null)
                {
                    // doubleGrowth takes no tile, so the info tile is set to (0, 0) first, the
                    // same tile that event 67 opened.
                    farmHandler.infoTileX = 0;
                    farmHandler.infoTileY = 0;
                    farmHandler.doubleGrowth();
                }
                // Saving follows doubleGrowth so that what it changed in the player data is
                // written too.
                CPlayerDataHandler.instance.Save();
                SMoney.instance?.updateMoney();
                SDialog.instance?.yesNoDialog.close();
                farmHandler?.refreshInfo();
                next();
                return true;
            case 14:
                clickSound();
                farmHandler?.bakeryPressed();
                leave();
                return true;
            case 15:
                smallBakery?.sSmallBakeryShop?.toggleShop();
                next();
                return true;
            case 16:
                areaShown();
                smallBakery?.sSmallBakeryShop?.shopItemClicked(0);
                arm(17);
                return true;
            case 17:
                arrowRotation(0);
                arrowHidden();
                areaHidden();
                smallBakery?.sSmallBakeryShop?.shopItemClicked(0);
                // Closes the shop that event 15 toggled open; the two calls have to stay paired.
                // The item was clicked once in event 16 and is clicked again just before this.
                smallBakery?.sSmallBakeryShop?.toggleShop();
                after(1);
                return true;
            case 18:
                next();
                return true;
            case 19:
                smallBakery?.kitchen?.hideKitchenPanel();
                next();
                return true;
            case 20:
                // Event 19 has already hidden the kitchen panel, so there is none to close here.
                collectFood(closePanel: false);
                return true;
            case 21:
                area(-110, -48, 110, 80);
                arrow(areaAt - new Vector2(110, 0));
                arrowTurned();
                dragStarts();
                return true;
            case 22:
                dragEnds();
                hideBalloon();
                arrowHidden();
                area(2, -113, 140, 50);
                arm(23);
                smallBakery?.kitchen?.addFoodToQueue(2);
                return true;
            case 23:
                smallBakery?.requirementDialog?.hideRequirements();
                smallBakery?.kitchen?.hideKitchenPanel();
                next();
                return true;
            case 24:
                clickSound();
                smallBakery?.marketPressed();
                leave();
                return true;
        }
        return false;
    }

    /// <summary>The kitchen panel covered so only a tap beside it goes on; the lit area spans the canvas.</summary>
    private void blockKitchenPanel()
    {
        blockedArea.RectTransform.AnchoredPosition = new Vector2(-105, -100);
        blockedArea.RectTransform.SizeDelta = new Vector2(389, 413);
        blockedArea.Transform.SetAsLastSibling();
        blockedArea.GameObject.SetActive(true);
        arrowHidden();
        areaWholeCanvas();
    }

    /// <summary>The cooked food taken from the first appliance into the pantry; the next line follows after a moment.</summary>
    private void collectFood(bool closePanel)
    {
        // Needs at least one entry in appliances: a null entry is skipped, but an empty list would
        // fail on the index.
        smallBakery?.kitchen?.appliances[0]?.takeFood();
        areaHidden();
        arrowHidden();
        arrowRotation(0);
        if (closePanel) smallBakery?.kitchen?.hideKitchenPanel();
        hideBalloon();
        after(2);
    }

    /// <summary>A tile picked for sowing: it blinks and the seed shop slides in with its first row lit.</summary>
    private void openSeedShop(int column)
    {
        // Arms nothing itself; the calling event must arm the sowing step for the same column
        // afterwards.
        farmTapSound();
        area(Right - 80, 215, 155, 140);
        arrowTurned();
        arrow(new Spot(Right - 225, 215));
        tile(0, column)?.blinkOn();
        if (farmHandler != null) StartRoutine(farmHandler.animateShopIn());
    }

    /// <summary>The first seed sown on the picked tile; the lit area moves to the tile's watering.</summary>
    private void sow(int column, float x, float y)
    {
        seedSound();
        arrowRotation(0);
        arrowHidden();
        area(x, y, 160, 200);
        if (farmHandler != null)
        {
            // plantCarrots is not told which tile to use, so the selection has to be set first. X
            // holds the row and Y the column: column 2 gives (0, 2).
            farmHandler.selectedTileIndex = new Vector2(0, column);
            farmHandler.plantCarrots(1);
            StartRoutine(farmHandler.animateShopOut());
        }
        // Ends the blinking that openSeedShop began on this tile, so the column must be the same
        // in both calls.
        tile(0, column)?.blinkOff();
    }
}
