using System.Numerics;
using Brindlewick.Engine.World.Iso;

namespace Brindlewick.Engine.UI;

/// <summary>
/// Finds the UI element under a screen point from what is drawn: canvases from the highest draw depth
/// down (within one depth, the one drawn last first), elements from the one drawn last back. Only
/// canvases whose <see cref="GraphicRaycaster"/> is on take part.
/// <para>
/// The first element hit on its picture takes the tap. An element hit where it draws nothing of its
/// own (a picture's see-through margin, or in the world a clear tap area past its plate) lets the tap
/// go on to what is drawn there below it: another element, or an object the iso raycast takes. Only
/// where nothing below is drawn does it keep the tap. A clear element of a screen canvas (a shield, a
/// tap area on the interface) stops the tap where it lies, and a modal canvas takes every press that
/// reaches it, on its graphics or not (its canvas object, which handles nothing). A clear tap area on
/// an iso object reaches at least as far as the object and its canvas are drawn.
/// </para>
/// </summary>
public sealed class UIRaycaster
{
    private readonly Engine engine;

    internal UIRaycaster(Engine engine) => this.engine = engine;

    private readonly record struct Hit(GameObject Object, Graphic Graphic);

    private readonly List<Hit> hits = [];

    public GameObject? RaycastUI(Vector2 screen)
    {
        Vector2 window = engine.Input.Mapping.ScreenToWindow(screen);
        List<Canvas> canvases = engine.Drawing.CanvasesInDrawOrder();
        GameObject? kept = null;
        Canvas? keptCanvas = null;
        // In a world, canvases draw above its sprites: a canvas's own drawing under the point wins first, then
        // the sprite of the object a canvas stands on, drawn on top in the world's order.
        GameObject? onSprite = null;
        Canvas? onSpriteCanvas = null;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            GraphicRaycaster? raycaster = canvas.GetComponent<GraphicRaycaster>();
            if (raycaster == null || !raycaster.IsActiveAndEnabled) continue;
            bool world = canvas.RenderMode == CanvasRenderMode.WorldSpace;
            Canvas? worldGroup = onSpriteCanvas ?? (keptCanvas?.RenderMode == CanvasRenderMode.WorldSpace ? keptCanvas : null);
            // A world's give reaches only its own world's pictures.
            if (worldGroup != null && !(world && canvas.WorldCamera == worldGroup.WorldCamera)) break;
            Vector2 point = canvas.WindowToCanvas(window);
            hits.Clear();
            CollectHits(canvas.Transform, point, true, hits);
            if (!world)
            {
                foreach (Hit hit in hits)
                {
                    // A text that takes hits on the interface is a caption button: its whole box is its face.
                    if (OnPicture(hit.Graphic, point) || hit.Graphic is Text) return hit.Object;
                    if (hit.Graphic.Color.A == 0) return kept ?? hit.Object;
                    if (kept == null) { kept = hit.Object; keptCanvas = canvas; }
                }
                if (raycaster.Modal) return kept ?? canvas.GameObject;
                continue;
            }
            IsoObject? stand = canvas.StandsOn;
            GameObject? receiver = hits.Count > 0 ? hits[0].Object : stand != null ? ClearTapArea(canvas.Transform) : null;
            if (receiver == null) continue;
            foreach (Hit hit in hits)
                if (OnPicture(hit.Graphic, point)) return hit.Object;
            if (stand != null && DrawsAt(canvas.Transform, point)) return receiver;
            if (onSprite == null && stand != null && stand.DrawsAt(point))
            {
                onSprite = receiver;
                onSpriteCanvas = canvas;
            }
            else if (hits.Count > 0 && kept == null)
            {
                kept = receiver;
                keptCanvas = canvas;
            }
        }
        if (onSprite != null)
        {
            // An object the iso raycast takes, drawn over that sprite, takes the tap instead.
            IsoWorld? iso = IsoWorld.For(onSpriteCanvas!);
            int top = iso?.TopDrawnReceiverIndex(onSpriteCanvas!.ScreenToCanvas(screen)) ?? -1;
            return top > onSpriteCanvas!.StandsOn!.DrawIndex ? null : onSprite;
        }
        if (kept != null && ReceiverDrawnBelow(keptCanvas!, screen)) return null;
        return kept;
    }

    /// <summary>Whether an object the iso raycast takes is drawn at the point, in a world drawn below the canvas that kept the tap.</summary>
    private bool ReceiverDrawnBelow(Canvas above, Vector2 screen)
    {
        if (above.RenderMode == CanvasRenderMode.WorldSpace)
            return IsoWorld.For(above) is IsoWorld own && own.ReceiverDrawnAt(above.ScreenToCanvas(screen));
        foreach (IsoWorld world in engine.Objects.FindAll<IsoWorld>())
            if (world.IsActiveAndEnabled && world.ViewCamera is Camera c && c.IsActiveAndEnabled && c.Depth <= above.DrawDepth
                && world.ReceiverDrawnAt(c.ScreenToWorldPoint(screen))) return true;
        return false;
    }

    /// <summary>Whether a hit lands on the element's own picture: a graphic drawn clear has none.</summary>
    private static bool OnPicture(Graphic graphic, Vector2 point) => graphic.Color.A > 0 && graphic.Tint.A > 0 && graphic.DrawsAt(point);

    /// <summary>Whether any graphic of a canvas's tree (one that takes hits or not, a plate's refill mark) is drawn at a point.</summary>
    private static bool DrawsAt(Transform t, Vector2 point)
    {
        if (!t.GameObject.ActiveSelf) return false;
        foreach (Component c in t.GameObject.Components)
            if (c is Graphic g && g.DrawsAt(point)) return true;
        foreach (Transform child in t.Children)
            if (DrawsAt(child, point)) return true;
        return false;
    }

    /// <summary>The first clear graphic of a world canvas that takes hits: the tap area of the object it stands on.</summary>
    private static GameObject? ClearTapArea(Transform t)
    {
        GameObject obj = t.GameObject;
        if (!obj.ActiveSelf) return null;
        CanvasGroup? group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled && !group.BlocksRaycasts) return null;
        foreach (Component c in obj.Components)
            if (c is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled && g.Color.A == 0) return obj;
        foreach (Transform child in t.Children)
            if (ClearTapArea(child) is GameObject found) return found;
        return null;
    }

    /// <summary>Adds the elements under a point, the one drawn last first.</summary>
    private static void CollectHits(Transform t, Vector2 point, bool blocks, List<Hit> into)
    {
        GameObject obj = t.GameObject;
        if (!obj.ActiveSelf) return;
        CanvasGroup? group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled && !group.BlocksRaycasts) blocks = false;
        RectMask2D? mask = obj.GetComponent<RectMask2D>();
        if (mask != null && mask.IsActiveAndEnabled && obj.RectTransform != null && !obj.RectTransform.ContainsWorldPoint(point)) return;
        for (int i = t.Children.Count - 1; i >= 0; i--) CollectHits(t.Children[i], point, blocks, into);
        if (!blocks) return;
        IReadOnlyList<Component> components = obj.Components; // indexed: no enumerator per element
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled && g.HitTest(point))
            {
                into.Add(new Hit(obj, g));
                return;
            }
    }
}
