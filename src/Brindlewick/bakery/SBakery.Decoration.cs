/*
 * Hands the big room's decoration, utensil, shop and delivery calls to the three components
 * referenced here, with the base's Start reaching the room through the two dress overrides.
 */
using System.Numerics;
using Brindlewick.Engine.UI;
using Brindlewick.Kitchen;

namespace Brindlewick.Bakery;

/// <summary>The big room's decoration slots, utensils, shop and delivery board.</summary>
public sealed partial class SBakery
{
    /// <summary>
    /// Must be assigned before Start, which dereferences it through dressUtensils and then
    /// dressDecoration without a null check.
    /// </summary>
    public SDecorationRoom decorationRoom = null!;
    public SBakeryShop sbakeryShop = null!;
    public SDelivery delivery = null!;

    public Image? decorationEditImage => decorationRoom.decorationEditImage;

    public void refreshDecoration() => decorationRoom.refreshDecoration();

    public void refreshUtensils() => decorationRoom.refreshUtensils();

    public void changeDecoration(string category, int itemId) => decorationRoom.changeDecoration(category, itemId);

    public void changeDecorationEdit(int itemId, Vector3 position) => decorationRoom.changeDecorationEdit(itemId, position);

    public int getItemIdFromIndex(string currentCategory, int index) => decorationRoom.getItemIdFromIndex(currentCategory, index);

    protected override void dressUtensils() => refreshUtensils();

    protected override void dressDecoration() => refreshDecoration();

    public override void shopPressed() => sbakeryShop.toggleShop();

    public override void closeForKitchen()
    {
        base.closeForKitchen();
        // toggleShop flips the state, so the helper calls it only while the shop is shown.
        RoomForwarding.closeShopIfShown(sbakeryShop);
    }

    /// <summary>
    /// Gives orderPressed its effect; without this body the compiler drops that call.
    /// </summary>
    partial void openDeliveryBoard() => delivery.openDelivery();
}
