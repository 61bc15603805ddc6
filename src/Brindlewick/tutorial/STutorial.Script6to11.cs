using System.Numerics;
using Brindlewick.Core.Data;

namespace Brindlewick.Tutorial;

/// <summary>
/// The walk-through's middle: buying at the market and putting a crop on a stall, cooking the recipe that
/// now has its ingredients, the first plate with food set out on it and the first customer, the prize
/// wheel, and the way back to the farm.
/// </summary>
public sealed partial class STutorial
{
    /// <summary>Units the first plate is stocked with, never more than the pantry holds or the plate takes.</summary>
    public const int FirstPlateUnits = 10;
    public static readonly Vector2 BeaverShift = new(-30, 0);

    /// <summary>The lit rectangle (centre, then size) over the small bakery's first plate, standing in front of the counter.</summary>
    public static readonly Vector2 FirstPlateAt = new(-164, -66), FirstPlateAreaSize = new(100, 110);

    private bool line6to11(int substate)
    {
        switch (substate)
        {
            case 26 or 29 or 31 or 36 or 41 or 45 or 48 or 50:
                bigBalloon();
                dimIn();
                portrait(true);
                return true;
            // Action 30 starts the recipe drag. The drop comes back through recipeDropped, which
            // recognises this line by its number, 33, and runs action 31.
            case 33:
                smallBalloon(showBalloonPointerLeft, 200, -30);
                dimOut();
                portrait(false);
                area(-166, 95, 70, 100);
                arrow(areaAt + new Vector2(0, 120), 0);
                arm(30);
                return true;
            case 34:
                blockKitchenPanel();
                arm(32);
                return true;
            // No tap is asked for here; the wait itself brings on action 33, which finishes the
            // queued food.
            case 35:
                StartRoutine(waitForEvent(33, 3));
                return true;
            // Unlike the talking lines above, this one leaves the dim as it was.
            case 37:
                bigBalloon();
                portrait(true);
                return true;
            case 38:
                pointAtShopButton(35);
                return true;
            case 39:
                smallBalloon(showBalloonPointerMiddle);
                area(FirstPlateAt.X, FirstPlateAt.Y, FirstPlateAreaSize.X, FirstPlateAreaSize.Y);
                arrow(areaAt + new Vector2(0, 120), 0);
                arm(39);
                return true;
            case 40:
                portrait(false);
                figure(false);
                smallBalloon(showBalloonPointerMiddle);
                dimOut();
                // Without a handler, or if the customer never reaches the door, waitCustomer still
                // goes on after PlaceWaitTimeout, 30 seconds.
                if (customerHandler != null) StartRoutine(customerHandler.addCustomer(null));
                currentCharacter = 1;
                characterImage.RectTransform.AnchoredPosition += BeaverShift;
                StartRoutine(waitCustomer());
                return true;
            case 47:
                portrait(false);
                figure(false);
                smallBalloon(showBalloonPointerMiddle);
                dimOut();
                area(Left + 85, 196, 105, 95);
                arrow(areaAt + new Vector2(100, 0), -90);
                arm(41);
                return true;
        }
        // Lines without a case, such as 27, still count as handled, so they keep the previous
        // layout and line12to20 is not asked. From 54 on the answer is false and that part takes
        // over.
        return substate is >= 26 and <= 53;
    }

    /// <summary>
    /// Unlike the layouts, an unlisted line returns false here, so tap12to20 is tried next.
    /// </summary>
    private bool tap6to11(int substate)
    {
        switch (substate)
        {
            case 28:
                hideBalloon();
                dimOut();
                portrait(false);
                area(-94, -223, 175, 170);
                arrow(areaAt + new Vector2(0, 150), 0);
                arm(25);
                return true;
            case 30:
                hideBalloon();
                dimOut();
                portrait(false);
                area(394, 57, 110, 65);
                // Placed below the button, at y 57 - 100 = -43, hence the half turn; 0 is used
                // from above, 90 from the left and -90 from the right.
                arrow(areaAt + new Vector2(0, -100), 180);
                arm(60);
                return true;
            case 32:
                hideBalloon();
                dimOut();
                portrait(false);
                area(Left + 85, -120, 90, 95);
                arrow(areaAt + new Vector2(100, 0), -90);
                arm(29);
                return true;
            case 44:
                hideBalloon();
                dimOut();
                portrait(false);
                currentCharacter = 0;
                characterImage.RectTransform.AnchoredPosition -= BeaverShift;
                // Set before the wait starts, since waitCustomerDone watches the same handler for
                // tutorialDone.
                if (customerHandler != null) customerHandler.tutorialContinue = true;
                StartRoutine(waitCustomerDone());
                return true;
            case 49:
                hideBalloon();
                dimOut();
                portrait(false);
                area(Right - 70, 114, 80, 90);
                arrow(areaAt - new Vector2(100, 0), 90);
                arm(42);
                return true;
            case 53:
                // Stops a second tap on the dim from pressing the farm button and leaving twice.
                backgroundButton.Interactable = false;
                areaHidden();
                home?.farmPressed();
                leave();
                return true;
        }
        return false;
    }

    private bool event6to11(int eventIndex)
    {
        switch (eventIndex)
        {
            case 25:
                market?.rackPressed(DConstants.get(TutorialRepairs.CheapRackKey));
                // Saves the arrow's sibling index for arrowBack in action 28 or 63. A second call
                // in between would overwrite the saved index with 0.
                arrowToFront();
                area(75, 37, 60, 60);
                // From above: beside "+" stands the next control, which an arrow from the right would cover.
                arrow(areaAt + new Vector2(0, 95), 0);
                arm(26);
                return true;
            // The area and arrow stay on "+", so the player presses it twice: here, and again in
            // action 27, which moves on to the buy button.
            case 26:
                market?.marketBuyPlusPressed(1, true);
                areaShown();
                arm(27);
                return true;
            case 27:
                market?.marketBuyPlusPressed(1, true);
                area(10, -147, 180, 50);
                arrow(areaAt + new Vector2(150, 0));
                arm(28);
                return true;
            // Buying and selling close alike: the arrow and overlay depth are restored, and the
            // script moves on after two seconds.
            case 28:
            case 63:
                if (eventIndex == 28) market?.marketBuyBuyPressed();
                else market?.marketSellSalePressed();
                arrowBack();
                areaHidden();
                arrowHidden();
                after(2);
                return true;
            case 60:
                market?.sellPressed();
                area(-281, -42, 175, 170);
                arrow(areaAt + new Vector2(0, 150), 0);
                arm(61);
                return true;
            case 61:
                market?.rackPressed(0);
                arrowToFront();
                area(-228, 65, 80, 115);
                arrow(areaAt + new Vector2(0, 150), 0);
                arm(62);
                return true;
            case 62:
                // With an empty sell list no item is chosen, yet the script still goes on to the
                // sale button.
                if (market != null && market.sMarketSell.Count > 0) market.sMarketSell[0].itemPressed();
                area(186, -146, 170, 50);
                arrow(areaAt + new Vector2(150, 0), -90);
                arm(63);
                return true;
            case 29:
                clickSound();
                market?.bakeryPressed();
                leave();
                return true;
            case 30:
                // Must come before dragStarts, which copies this place and its 110 by 80 size to
                // the drag area.
                area(-110, -48, 110, 80);
                // From just above, under the panel's title: left of the lit recipe stands the Carrot Juice, which an arrow from the left would cover.
                arrow(areaAt + new Vector2(0, 68), 0);
                dragStarts();
                return true;
            case 31:
                dragEnds();
                // With shown false the area is moved and resized only; whether it is visible stays
                // as it was.
                area(Kitchen.SKitchen.InstantFinishAt, Kitchen.SKitchen.InstantFinishSize, shown: false);
                arrow(areaAt + new Vector2(120, 0), -90);
                smallBakery?.kitchen?.addFoodToQueue(2);
                next();
                return true;
            case 32:
                smallBakery?.kitchen?.hideKitchenPanel();
                next();
                blockedArea.GameObject.SetActive(false);
                return true;
            case 33:
                smallBakery?.kitchen?.instantComplete(true);
                area(-162, 218, 85, 100);
                arrow(areaAt - new Vector2(120, 0), 90);
                arm(34);
                return true;
            case 34:
                collectFood(closePanel: true);
                return true;
            case 42:
                home?.spin?.spinPressed();
                // The overlay stays raised while the wheel spins and is lowered again in action
                // 44.
                tutorialCamera.Depth = RaisedDepth;
                area(0, -260, 130, 50);
                arrow(areaAt - new Vector2(120, 0), 90);
                arm(43);
                return true;
            case 43:
                home?.spin?.stopPressed();
                arrowHidden();
                areaHidden();
                // The area is hidden but not moved, so the wait can show it again in the same
                // place for Receive, once the wheel rests or the wait times out.
                StartRoutine(waitHomeSpin());
                return true;
            case 44:
                home?.spin?.receivePressed();
                arrowHidden();
                tutorialCamera.Depth = RestingDepth;
                after(2);
                return true;
        }
        // Numbers without a case go to platesEvent; event12to20 sees them only if that returns
        // false too.
        return platesEvent(eventIndex);
    }
}
