using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Bakery;

/// <summary>The shop's dimming overlay: a press that begins on it closes the shop.</summary>
public sealed class SShopOverlay : Component, IPointerDownHandler
{
    public SShop shop = null!;

    public void OnPointerDown(PointerEventData e) => shop.overlayPressed();
}
