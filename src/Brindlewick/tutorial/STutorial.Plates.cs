namespace Brindlewick.Tutorial;

/// <summary>The first plate: bought in the shop, stocked from the food bar, and the way home after the first customer.</summary>
public sealed partial class STutorial
{
    /// <summary>Whether the small bakery's plates, food bar and customers are there for the script to press.</summary>
    private const bool platesScripted = false;

    private bool platesEvent(int eventIndex)
    {
        switch (eventIndex)
        {
            case 35:
                smallBakery?.sSmallBakeryShop?.toggleShop();
                area(W / 2 - 230, 100, 90, 80);
                arrow(areaAt - new System.Numerics.Vector2(120, 0), 90);
                arm(36);
                return true;
            case 36:
                smallBakery?.sSmallBakeryShop?.changeCategoryByTab("Plate");
                area(W / 2 - 80, 220, 155, 140);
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
                smallBakery?.sSmallBakeryShop?.toggleShop();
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
