/*
 * Walks the player through buying the first plate, filling it from the food bar and going home
 * after the first customer. One call to platesEvent handles one step: it carries out the pressed
 * spot's action in the bakery, lights the next spot and arms the number of the step to follow. The
 * steps run 35, 36, 37, 38 for the purchase and 39, 40, 90, 91 for the stocking, both runs closed
 * by next(), while 41 stands alone and leaves the bakery.
 */
namespace Brindlewick.Tutorial;

/// <summary>The first plate: bought in the shop, stocked from the food bar, and the way home after the first customer.</summary>
public sealed partial class STutorial
{
    /// <summary>Whether the small bakery's plates, food bar and customers are there for the script to press.</summary>
    private const bool platesScripted = true;

    /// <summary>
    /// Returns true for a step listed here and false for other numbers. Without a small bakery the
    /// null checks skip the bakery's part, yet the area, the arrow and the arming still go on.
    /// </summary>
    private bool platesEvent(int eventIndex)
    {
        switch (eventIndex)
        {
            case 35:
                smallBakery?.sSmallBakeryShop?.toggleShop();
                area(Right - 230, 100, 90, 80);
                arrow(areaAt - new System.Numerics.Vector2(120, 0), 90);
                arm(36);
                return true;
            case 36:
                smallBakery?.sSmallBakeryShop?.changeCategoryByTab("Plate");
                area(Right - 80, 220, 155, 140);
                arrow(areaAt - new System.Numerics.Vector2(120, 0), 90);
                arm(37);
                return true;
            case 37:
                areaShown();
                smallBakery?.sSmallBakeryShop?.shopItemClicked(0);
                arm(38);
                return true;
            case 38:
                arrowRotation(0);
                arrowHidden();
                areaHidden();
                smallBakery?.sSmallBakeryShop?.shopItemClicked(0);
                // Pairs with the toggle in step 35; toggleShop is not told open or closed, so the
                // two calls must stay matched.
                smallBakery?.sSmallBakeryShop?.toggleShop();
                next();
                return true;
            case 39:
                smallBakery?.plateMouseUp(0);
                area(-352, -280, 70, 100);
                arrow(areaAt - new System.Numerics.Vector2(90, 0), 90);
                arm(40);
                return true;
            case 40:
                if (smallBakery != null)
                {
                    // -1 means no plate is chosen; the first one is taken so the food cell's click
                    // has a plate to act on.
                    if (smallBakery.chosenPlate == -1) smallBakery.chosenPlate = 0;
                    var cells = smallBakery.smallBakeryFoodPlacementItemScript;
                    if (cells.Count > 0) cells[0].onClick(0);
                }
                hideBalloon();
                area(119, 30, 70, 40);
                arrow(areaAt - new System.Numerics.Vector2(90, 0));
                arm(90);
                return true;
            case 90:
                if (smallBakery != null)
                {
                    if (smallBakery.qtyDialogSelectedIndex == -1) smallBakery.qtyDialogSelectedIndex = 0;
                    smallBakery.qtyDialogMaxPress();
                }
                area(0, -32, 190, 40);
                arrow(areaAt - new System.Numerics.Vector2(150, 0));
                arm(91);
                return true;
            case 91:
                if (smallBakery != null)
                {
                    if (smallBakery.qtyDialogSelectedIndex == -1) smallBakery.qtyDialogSelectedIndex = 0;
                    // Ten, but never more than the pantry holds or the plate takes (what Max showed).
                    smallBakery.qtyDialogDisplayQty = Math.Min(FirstPlateUnits, smallBakery.qtyDialogDisplayQty);
                    // Submit takes no arguments, so the selected index and the capped quantity
                    // have to be in place before it.
                    smallBakery.qtyDialogSubmit();
                }
                next();
                return true;
            case 41:
                clickSound();
                smallBakery?.homePressed();
                leave();
                return true;
        }
        return false;
    }
}
