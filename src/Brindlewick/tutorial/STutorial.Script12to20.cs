using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Tutorial;

/// <summary>
/// The walk-through's close: instant growth on the farm, a paid finish and a vase in the small bakery, the
/// market's paid re-draw, a stall sold at once and a third stall, the candy machine and the closing dialog at
/// home; and, once the small bakery has been upgraded, the delivery board of the big bakery.
/// </summary>
public sealed partial class STutorial
{
    public const int InstantGrowthCandy = 1;
    public const int StagedStallCoin = 10;
    public const int SecondStallRack = 2;
    public const string VaseCategory = "Vase", DecorationTab = "Decoration";
    /// <summary>The vase cell heads the shop's category grid, level with the first row of the item lists.</summary>
    public const float VaseCategoryY = 235;

    /// <summary>The farm tile the instant growth is shown on.</summary>
    private const int GrowthRow = 1, GrowthColumn = 1;

    /// <summary>The later states this part of the script walks through.</summary>
    private static bool scriptedLaterState(int state) => state is >= 12 and <= TutorialStates.LastState;

    private bool line12to20(int substate)
    {
        bool handled = true;
        switch (substate)
        {
            case 54:
                portrait(false);
                figure(true);
                dimOut();
                // Raised so its tail stops above the Speed Up prompt that this line's tap opens.
                smallBalloon(showBalloonPointerMiddle, 0, 24);
                area(3, -103, 160, 110);
                arrow(areaAt + new Vector2(0, 100), 0);
                arm(69);
                break;
            case 55:
                figure(false);
                bigBalloon();
                dimIn();
                portrait(true);
                break;
            case 56:
                smallBalloon(showBalloonPointerLeft, 200, -30);
                dimOut();
                portrait(false);
                area(-166, 95, 70, 100);
                arrow(areaAt + new Vector2(0, 120), 0);
                arm(72);
                break;
            case 57:
                dragEnds();
                // The recipe tile stays lit, but a tap on it must not start the drag a second time.
                tutorialEvent = null;
                figure(false);
                bigBalloon();
                smallBakery?.kitchen?.addFoodToQueue(1);
                dimIn();
                portrait(true);
                break;
            case 58:
                smallBalloon(showBalloonPointerLeft, 200, -30);
                portrait(false);
                dimOut();
                area(Kitchen.SKitchen.InstantFinishAt, Kitchen.SKitchen.InstantFinishSize, shown: false);
                arrow(areaAt + new Vector2(120, 0), -90);
                arm(73);
                break;
            case 59 or 61 or 63:
                bigBalloon();
                portrait(true);
                dimIn();
                break;
            case 60:
                pointAtShopButton(74);
                break;
            case 66 or 67 or 73 or 78:
                bigBalloon();
                portrait(true);
                dimIn();
                break;
            case 77:
                closingDialog();
                break;
            case 81:
                figure(true);
                bigBalloon();
                dimIn();
                portrait(true);
                break;
            case 82:
                for (int slot = 0; slot < 4; slot++) bakery?.delivery?.deleteOrder(slot);
                break;
            case 83:
                bakery?.delivery?.generateOrder(1, true);
                portrait(false);
                figure(true);
                smallBalloon(showBalloonPointerMiddle);
                dimOut();
                area(Right + GameScenes.BakeryScene.OrderButtonFromRightEdge.X, GameScenes.BakeryScene.OrderButtonFromRightEdge.Y, 90, 90);
                arrow(areaAt - new Vector2(100, 0), 90);
                arm(46);
                break;
            case 84:
                bakery?.delivery?.closeDelivery();
                bigBalloon();
                for (int slot = 0; slot < 4; slot++) bakery?.delivery?.generateOrder(slot, false);
                dimIn();
                portrait(true);
                break;
            default:
                handled = substate is >= 54 and <= 86;
                break;
        }
        return handled;
    }

    private bool tap12to20(int substate)
    {
        bool handled = true;
        switch (substate)
        {
            case 62:
                quietLine();
                area(126, -339, 113, 43);
                arrow(areaAt + new Vector2(0, 120), 0);
                arm(80);
                break;
            case 65:
                quietLine();
                stageStall();
                market?.marketSellRefreshList();
                area(390, 56, 91, 52);
                arrow(areaAt - new Vector2(100, 0), 90);
                arm(81);
                break;
            case 66:
                quietLine();
                area(92, -42, 175, 170);
                arrow(areaAt + new Vector2(0, 150), 0);
                arm(82);
                break;
            case 72:
                quietLine();
                area(299, 24, 102, 216);
                arrow(areaAt + new Vector2(0, 155), 0);
                arm(85);
                break;
            case 80:
                if (smallBakery != null) StartRoutine(smallBakery.upgradeBakeryTransition());
                leave();
                break;
            case 86:
                hideTutorial();
                if (bakery?.toviCashierSprite != null) bakery.toviCashierSprite.Enabled = true;
                if (data is DPlayerData record) record.tutorialState = TUTORIAL_FINISHED;
                customerHandler?.startupCustomers();
                break;
            default:
                handled = false;
                break;
        }
        return handled;
    }

    private bool event12to20(int eventIndex)
    {
        bool handled = true;
        switch (eventIndex)
        {
            // The farm: instant growth on the staged tile.
            case 69:
                farmTapSound();
                area(-110, 44, 124, 124);
                arrowTurned();
                arrow(areaAt - new Vector2(90, 0));
                if (farmHandler != null)
                {
                    farmHandler.infoTileX = GrowthRow;
                    farmHandler.infoTileY = GrowthColumn;
                }
                tile(GrowthRow, GrowthColumn)?.blinkOn();
                tile(GrowthRow, GrowthColumn)?.showMenu();
                if (farmHandler != null) StartRoutine(farmHandler.animateInfoIn());
                farmHandler?.refreshInfo();
                arm(87);
                break;
            case 87:
                area(-76, -118, 150, 60);
                arrow(areaAt - new Vector2(120, 0), 90);
                arm(70);
                farmHandler?.instantGrowthPrompt();
                tutorialCamera.Depth = RaisedDepth;
                break;
            case 70:
                closeYesNo();
                farmTapSound();
                areaHidden();
                arrowHidden();
                growInstantly();
                if (farmHandler != null) StartRoutine(farmHandler.animateInfoOut());
                tile(GrowthRow, GrowthColumn)?.blinkOff();
                tile(GrowthRow, GrowthColumn)?.hideMenu();
                tutorialCamera.Depth = RestingDepth;
                StartRoutine(waitForEvent(71, 3));
                break;
            case 71:
                clickSound();
                farmHandler?.bakeryPressed();
                leave();
                break;

            // The small bakery: a paid finish, then a vase from the shop.
            case 72:
                area(-229, -48, 110, 80);
                arrow(areaAt - new Vector2(110, 0));
                arrowTurned();
                dragStarts();
                break;
            case 73:
                play(SMoney.instance?.buttonAudio);
                area(-76, -118, 150, 60);
                hideBalloon();
                arrow(areaAt - new Vector2(120, 0), 90);
                arm(88);
                smallBakery?.kitchen?.showInstantDialog();
                break;
            case 88:
                closeYesNo();
                smallBakery?.kitchen?.instantComplete(false);
                smallBakery?.kitchen?.hideKitchenPanel();
                arrowHidden();
                after(2);
                break;
            case 74:
                smallBakery?.sSmallBakeryShop?.toggleShop();
                area(Right - 230, 1, 90, 80);
                arrow(areaAt - new Vector2(120, 0), 90);
                arm(75);
                break;
            case 75:
                smallBakery?.sSmallBakeryShop?.changeCategoryByTab(DecorationTab);
                area(Right - 70, VaseCategoryY, 140, 100);
                arrow(areaAt - new Vector2(120, 0), 90);
                arm(76);
                break;
            case 76:
                smallBakery?.sSmallBakeryShop?.selectSubCategory(VaseCategory);
                hideBalloon();
                // Taller than the row, so the glow's edge runs below the vase's price instead of over it.
                area(Right - 80, 125, 155, 164);
                arrow(areaAt - new Vector2(120, 0), 90);
                arm(77);
                break;
            case 77:
                areaShown();
                smallBakery?.sSmallBakeryShop?.shopItemClicked(0);
                arm(78);
                break;
            case 78:
                arrowRotation(0);
                arrowHidden();
                areaHidden();
                smallBakery?.sSmallBakeryShop?.shopItemClicked(0);
                smallBakery?.sSmallBakeryShop?.toggleShop();
                StartRoutine(waitForEvent(79, 3));
                break;
            case 79:
                clickSound();
                smallBakery?.marketPressed();
                leave();
                break;

            // The market: the paid re-draw, the staged stall sold at once and collected, a third stall.
            case 80:
                market?.rerandomizeIngredients();
                areaHidden();
                arrowHidden();
                after(2);
                break;
            case 81:
                market?.sellPressed();
                area(-281, -42, 175, 170);
                arrow(areaAt + new Vector2(0, 150), 0);
                arm(64);
                break;
            case 64:
                market?.rackPressed(0);
                arrowToFront();
                area(2, -126, 210, 80);
                arrow(areaAt + new Vector2(150, 0), -90);
                arm(65);
                break;
            case 65:
                market?.marketSallInProgressInstantSalePressed();
                arrowBack();
                area(-281, -42, 175, 170);
                arrow(areaAt + new Vector2(0, 150), 0);
                arm(66);
                break;
            case 66:
                market?.rackPressed(0);
                areaHidden();
                arrowHidden();
                after(2);
                break;
            case 82:
                market?.buyRackPressed(SecondStallRack);
                arm(83);
                area(-76, -118, 150, 60);
                arrow(areaAt + new Vector2(-120, 0), 90);
                break;
            case 83:
                market?.buySellSlot();
                StartRoutine(waitForEvent(84, 3));
                closeYesNo();
                areaHidden();
                arrowHidden();
                break;
            case 84:
                clickSound();
                market?.homePressed();
                leave();
                break;

            // Home: the candy machine, then the closing dialog.
            case 85:
                SMoney.instance?.showCandyMachineDialog();
                arm(86);
                area(211, 224, 60, 60);
                arrow(areaAt + new Vector2(100, 0), -90);
                break;
            case 86:
                SMoney.instance?.hideCandyMachineDialog();
                next();
                arrowHidden();
                areaHidden();
                break;
            case 45:
                hideTutorial();
                tutorialCamera.Depth = RestingDepth;
                home?.hideToviDialog(true);
                break;

            // The big bakery: one delivery walked through without stock.
            case 46:
                bakery?.delivery?.openDelivery();
                hideBalloon();
                area(-95, 28, 163, 161);
                arrow(areaAt + new Vector2(0, 120), 0);
                arm(47);
                break;
            case 47:
                bakery?.delivery?.changeDeliveryPanel(1);
                area(214, -203, 130, 55);
                arrow(areaAt + new Vector2(120, 0), -90);
                if (bakery?.delivery != null) bakery.delivery.cheatMode = true;
                arm(48);
                break;
            case 48:
                bakery?.delivery?.deliverOrder();
                areaHidden();
                arrowHidden();
                StartRoutine(waitForDelivery());
                break;
            case 49:
                if (bakery?.delivery != null)
                {
                    bakery.delivery.cheatMode = false;
                    bakery.delivery.finishDelivery();
                }
                areaHidden();
                arrowHidden();
                after(1);
                break;
            default:
                handled = false;
                break;
        }
        return handled;
    }

    /// <summary>The balloon, the dim and the portrait out of the way of the control the next tap is for.</summary>
    private void quietLine()
    {
        hideBalloon();
        dimOut();
        portrait(false);
    }

    private void closeYesNo()
    {
        SDialog.instance?.yesNoDialog.close();
    }

    /// <summary>
    /// The prompt's Yes done by the walk-through itself: one candy whatever price the prompt showed, and no
    /// achievement. The crop ripens on the tile's own next tick.
    /// </summary>
    private void growInstantly()
    {
        if (farmHandler != null) farmHandler.isInstantGrowthPrompt = false;
        DPlayerData? record = data;
        if (record == null) return;
        CFarmTile? staged = GrowthRow < record.farmTile.Length && GrowthColumn < record.farmTile[GrowthRow].Length
            ? record.farmTile[GrowthRow][GrowthColumn] : null;
        if (staged == null) return;
        staged.isInstantGrowth = true;
        // Never below nothing, should a save reach here without the candy the state starts with.
        record.candy = Math.Max(0, record.candy - InstantGrowthCandy);
        CPlayerDataHandler.instance.Save();
        SMoney.instance?.updateMoney();
    }

    /// <summary>
    /// A crop on the first stall, put there in memory only: nothing leaves the pantry, and the instant sale's
    /// save is what writes it. It takes the longest a sale can take, so the instant sale has its full price.
    /// </summary>
    private void stageStall()
    {
        DPlayerData? d = data;
        if (d == null || d.isMarketSellHasItem.Length == 0) return;
        d.isMarketSellHasItem[0] = true;
        d.marketSellTime[0] = GameEngine.Current.Platform.Clock.Now;
        d.marketSoldDuration[0] = DConstants.get(MarketStalls.SoldDurationMaxKey) * DConstants.get(MarketStalls.SoldRoundKey);
        d.marketSellItemType[0] = ItemType.Crop;
        d.marketSellItemId[0] = TutorialRepairs.Crop1;
        d.marketSellItemQty[0] = 1;
        d.marketSellItemCoin[0] = StagedStallCoin;
    }

    /// <summary>The home screen's mascot dialog in its walk-through layout, its OK under the lit area.</summary>
    private void closingDialog()
    {
        hideBalloon();
        dimOut();
        portrait(false);
        if (home != null)
        {
            home.toviDialogUpperText.Content = lineText(77);
            home.loadTutorialToviDialog();
            home.showToviDialog(false, false);
        }
        tutorialCamera.Depth = RaisedDepth;
        area(0, -113, 141, 55);
        arm(45);
    }
}
