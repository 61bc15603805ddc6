using System.Numerics;

namespace Brindlewick.Engine.UI;

/// <summary>
/// Finds the UI element under a screen point: canvases from the highest draw depth down (within
/// one depth, the one drawn last first), elements from the one drawn last back. Only canvases whose
/// <see cref="GraphicRaycaster"/> is on take part; the first hit stops the search.
/// </summary>
public sealed class UIRaycaster
{
    private readonly Engine engine;

    internal UIRaycaster(Engine engine) => this.engine = engine;

    public GameObject? RaycastUI(Vector2 screen)
    {
        Vector2 window = engine.Input.Mapping.ScreenToWindow(screen);
        List<Canvas> canvases = engine.Drawing.CanvasesInDrawOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            GraphicRaycaster? raycaster = canvas.GetComponent<GraphicRaycaster>();
            if (raycaster == null || !raycaster.IsActiveAndEnabled) continue;
            Vector2 point = canvas.WindowToCanvas(window);
            GameObject? hit = HitInTree(canvas.Transform, point, true);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? HitInTree(Transform t, Vector2 point, bool blocks)
    {
        GameObject obj = t.GameObject;
        if (!obj.ActiveSelf) return null;
        CanvasGroup? group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled && !group.BlocksRaycasts) blocks = false;
        RectMask2D? mask = obj.GetComponent<RectMask2D>();
        if (mask != null && mask.IsActiveAndEnabled && obj.RectTransform != null && !obj.RectTransform.ContainsWorldPoint(point)) return null;
        for (int i = t.Children.Count - 1; i >= 0; i--)
        {
            GameObject? hit = HitInTree(t.Children[i], point, blocks);
            if (hit != null) return hit;
        }
        if (!blocks) return null;
        IReadOnlyList<Component> components = obj.Components; // indexed: no enumerator per element
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled && g.HitTest(point)) return obj;
        return null;
    }
}
