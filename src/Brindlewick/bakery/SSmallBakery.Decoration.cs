/*
 * Connects the small bakery's controller to its room and its shop. Dressing, refreshing and try-on
 * calls are passed straight on to decorationRoom, and the shop button toggles sSmallBakeryShop.
 * Both references have to be assigned before these calls are made.
 */
using System.Numerics;
using Brindlewick.Engine.UI;

namespace Brindlewick.Bakery;

/// <summary>The small room's decoration slots, utensils and shop.</summary>
public sealed partial class SSmallBakery
{
    public SDecorationRoom decorationRoom = null!;
    public SSmallBakeryShop sSmallBakeryShop = null!;

    public Image? decorationEditImage => decorationRoom.decorationEditImage;

    public void refreshDecoration() => decorationRoom.refreshDecoration();

    public void refreshUtensils() => decorationRoom.refreshUtensils();

    public void changeDecoration(string category, int itemId) => decorationRoom.changeDecoration(category, itemId);

    public void changeDecorationEdit(int itemId, Vector3 position, bool flip) => decorationRoom.changeDecorationEdit(itemId, position, flip);

    public int getItemIdFromIndex(string currentCategory, int index) => decorationRoom.getItemIdFromIndex(currentCategory, index);

    protected override void dressUtensils() => refreshUtensils();

    protected override void dressDecoration() => refreshDecoration();

    public override void shopPressed() => sSmallBakeryShop.toggleShop();

    /// <summary>
    /// The base class does its own closing first; the shop is then put away if it is shown.
    /// </summary>
    public override void closeForKitchen()
    {
        base.closeForKitchen();
        RoomForwarding.closeShopIfShown(sSmallBakeryShop);
    }
}
