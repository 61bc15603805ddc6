using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Kitchen;

/// <summary>
/// A recipe tile of the kitchen panel. Held, it shows the recipe's card; moved more than 8 pixels
/// along either axis, it becomes a drag with the food's picture under the finger; released over the
/// drop area, the recipe is queued.
/// </summary>
public sealed class SKitchenItems : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    public const float DragThreshold = 8f;

    public int itemID;
    public Image itemImage = null!;
    public GameObject amountPanel = null!;
    public Text amountText = null!;
    public Image panelImage = null!;
    public SKitchenDetails kitchenDetails = null!;
    public SKitchen kitchen = null!;
    public Vector2 touchPosition;

    /// <summary>Shows or hides the tile's content; a hidden tile takes no pointer events.</summary>
    public void show(bool shown)
    {
        Enabled = shown;
        itemImage.Enabled = shown;
        amountPanel.SetActive(shown);
        amountText.Enabled = shown;
    }

    /// <summary>Whether a pointer this far from where the drag began has left the tile: more than 8 pixels on either axis.</summary>
    public static bool pastThreshold(Vector2 from, Vector2 to) =>
        Math.Abs(to.X - from.X) > DragThreshold || Math.Abs(to.Y - from.Y) > DragThreshold;

    public void OnPointerDown(PointerEventData e)
    {
        if (kitchen.hoverItem != null) kitchen.hoverItem.Sprite = itemImage.Sprite;
        kitchenDetails.showDetails(itemID);
        kitchen.arrow?.GameObject.SetActive(true);
    }

    public void OnBeginDrag(PointerEventData e) => touchPosition = e.Position;

    public void OnDrag(PointerEventData e)
    {
        if (!pastThreshold(touchPosition, e.Position)) return;
        kitchenDetails.hideDetails();
        kitchen.dragOn();
        kitchen.hoverItem?.GameObject.SetActive(true);
    }

    public void OnPointerUp(PointerEventData e) => release(e.PointerCurrentRaycast);

    /// <summary>The end of a press: queued when let go over the drop area.</summary>
    public void release(GameObject? under)
    {
        kitchenDetails.hideDetails();
        kitchen.dragOff();
        kitchen.hoverItem?.GameObject.SetActive(false);
        if (under != null && under.CompareTag(SKitchen.DragAreaTag))
        {
            if (Core.CGame.isSoundOn) kitchen.controller?.foodPlacementAudio?.Play();
            kitchen.addFoodToQueue(itemID);
        }
        kitchen.arrow?.GameObject.SetActive(false);
    }
}
