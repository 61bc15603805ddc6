/*
 * Holds the references to one shop row's widgets and has no behaviour of its own: SShop.fillRow
 * and showStatus write to them, and the row's place in SShop.rows matches its item's place in the
 * list.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Bakery;

/// <summary>One row panel of the shop list with its tap-again bubble; filled by the scene.</summary>
public sealed class SShopRow : Component
{
    public Button itemButtons = null!;
    public Image itemBgImage = null!;
    public Image itemImages = null!;
    public Text itemTitles = null!;
    public Text itemPrices = null!;
    public Image itemPriceIcons = null!;
    public GameObject priceTag = null!;
    public Image darken = null!;
    public Image locked = null!;
    public Image purchasedIcon = null!;
    public Text statusText = null!;
    public Text availabilityText = null!;

    public GameObject confirmationTap = null!;
    public RectTransform confirmationTapBg = null!;
    public RectTransform confirmationTapTovi = null!;
    public Text confirmationTapText = null!;
}
