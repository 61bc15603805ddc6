using System.Numerics;
using Brindlewick.Engine.World.Iso;

namespace Brindlewick.Engine.UI;

/// <summary>
/// Finds the UI element under a screen point: canvases from the highest draw depth down (within
/// one depth, the one drawn last first), elements from the one drawn last back. Only canvases whose
/// <see cref="GraphicRaycaster"/> is on take part; the first hit stops the search, with one give:
/// in the world a tap area reaches only as far as its picture where a neighbour is drawn. A world
/// canvas hit where it draws nothing of its own (a clear tap area past its plate, a bubble's
/// see-through corner) goes to the receiver drawn there below it, a world canvas or an object the
/// iso raycast takes; only where none is drawn does the tap area keep the tap. A modal canvas takes
/// every press that reaches it, on its graphics or not (its canvas object, which handles nothing).
/// </summary>
public sealed class UIRaycaster
{
    private readonly Engine engine;

    internal UIRaycaster(Engine engine) => this.engine = engine;

    public GameObject? RaycastUI(Vector2 screen)
    {
        Vector2 window = engine.Input.Mapping.ScreenToWindow(screen);
        List<Canvas> canvases = engine.Drawing.CanvasesInDrawOrder();
        GameObject? tapArea = null;
        Canvas? tapAreaCanvas = null;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            GraphicRaycaster? raycaster = canvas.GetComponent<GraphicRaycaster>();
            if (raycaster == null || !raycaster.IsActiveAndEnabled) continue;
            if (tapAreaCanvas != null && !SameWorld(canvas, tapAreaCanvas)) break;
            Vector2 point = canvas.WindowToCanvas(window);
            GameObject? hit = HitInTree(canvas.Transform, point, true, out Graphic? graphic);
            if (hit == null && raycaster.Modal && tapArea == null) return canvas.GameObject;
            if (hit == null) continue;
            bool world = canvas.RenderMode == CanvasRenderMode.WorldSpace;
            if (!world || PictureAt(canvas, graphic!, point)) return hit;
            if (tapArea == null)
            {
                tapArea = hit;
                tapAreaCanvas = canvas;
            }
        }
        if (tapAreaCanvas != null && IsoWorld.For(tapAreaCanvas) is IsoWorld iso && iso.ReceiverDrawnAt(tapAreaCanvas.WindowToCanvas(window)))
            return null;
        return tapArea;
    }

    private static bool SameWorld(Canvas a, Canvas b) => a.RenderMode == CanvasRenderMode.WorldSpace && a.WorldCamera == b.WorldCamera;

    /// <summary>
    /// Whether a world canvas's hit lands on its picture: what the hit graphic draws there, or, for a tap area
    /// drawn clear, the sprites of the iso object the canvas stands on (the plate under its tap area).
    /// </summary>
    private static bool PictureAt(Canvas canvas, Graphic graphic, Vector2 point)
    {
        if (graphic.Color.A > 0 && graphic.Tint.A > 0) return graphic.DrawsAt(point);
        return canvas.StandsOn is IsoObject o ? o.DrawsAt(point) : true;
    }

    private static GameObject? HitInTree(Transform t, Vector2 point, bool blocks, out Graphic? graphic)
    {
        graphic = null;
        GameObject obj = t.GameObject;
        if (!obj.ActiveSelf) return null;
        CanvasGroup? group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled && !group.BlocksRaycasts) blocks = false;
        RectMask2D? mask = obj.GetComponent<RectMask2D>();
        if (mask != null && mask.IsActiveAndEnabled && obj.RectTransform != null && !obj.RectTransform.ContainsWorldPoint(point)) return null;
        for (int i = t.Children.Count - 1; i >= 0; i--)
        {
            GameObject? hit = HitInTree(t.Children[i], point, blocks, out graphic);
            if (hit != null) return hit;
        }
        if (!blocks) return null;
        IReadOnlyList<Component> components = obj.Components; // indexed: no enumerator per element
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled && g.HitTest(point))
            {
                graphic = g;
                return obj;
            }
        return null;
    }
}
