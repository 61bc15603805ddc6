using Brindlewick.Engine;
using GameEngine = Brindlewick.Engine.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Kitchen;

namespace Brindlewick.Tutorial;

/// <summary>
/// The recipe drag of the cooking lines, on the overlay's drag area: the recipe's picture follows the finger
/// and a drop on the kitchen's drop zone goes on; a drop anywhere else leaves the drag live for another try.
/// </summary>
public sealed class STutorialDrag : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    public STutorial tutorial = null!;

    /// <summary>[0] the picture of the first food, [1] that of the second.</summary>
    public Sprite?[] foodImages = new Sprite?[2];
    public System.Numerics.Vector2 touchPosition;

    private SKitchen? kitchen => tutorial.smallBakery?.kitchen;

    public void OnPointerDown(PointerEventData e)
    {
        if (!tutorial.dragOn || kitchen == null) return;
        int food = tutorial.currentSubstate is 24 or 33 ? 2 : 1;
        if (kitchen.hoverItem != null) kitchen.hoverItem.Sprite = foodImages[food - 1] ?? kitchen.hoverItem.Sprite;
        tutorial.kitchenDetails?.showDetails(food);
        kitchen.arrow?.GameObject.SetActive(true);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (tutorial.dragOn) touchPosition = e.Position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!tutorial.dragOn || kitchen == null || !SKitchenItems.pastThreshold(touchPosition, e.Position)) return;
        tutorial.kitchenDetails?.hideDetails();
        kitchen.dragOn();
        kitchen.hoverItem?.GameObject.SetActive(true);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!tutorial.dragOn || kitchen == null) return;
        tutorial.kitchenDetails?.hideDetails();
        kitchen.dragOff();
        kitchen.hoverItem?.GameObject.SetActive(false);
        if (dropZoneUnder(e))
        {
            if (Core.CGame.isSoundOn) kitchen.controller?.foodPlacementAudio?.Play();
            tutorial.recipeDropped();
        }
        kitchen.arrow?.GameObject.SetActive(false);
    }

    /// <summary>The overlay lies above the kitchen, so the drop zone is looked for under the release point, not only at the top.</summary>
    private static bool dropZoneUnder(PointerEventData e)
    {
        if (e.PointerCurrentRaycast?.CompareTag(SKitchen.DragAreaTag) == true) return true;
        GameObject? zone = GameEngine.Current.Objects.FindWithTag(SKitchen.DragAreaTag);
        if (zone?.RectTransform is not RectTransform rect) return false;
        Canvas? canvas = zone.GetComponentInParent<Canvas>();
        if (canvas == null) return false;
        return rect.ContainsWorldPoint(canvas.ScreenToCanvas(e.Position));
    }
}
