/*
 * Builds the cameras, canvases, boxes and buttons for UI tests, and offers two probe components
 * that count drag and drop events. ButtonAt builds on Box, and Box needs a parent that already
 * exists, such as the transform of the canvas from CanvasOn.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tests.Engine.UI;

/// <summary>Small builders for UI tests: a camera with a canvas, boxes on it.</summary>
internal static class UiFixture
{
    public static Canvas CanvasOn(string name, float depth, bool raycaster = true)
    {
        var camGo = new GameObject(name + " Camera");
        Camera cam = camGo.AddComponent<Camera>();
        cam.Depth = depth;
        var canvasGo = new GameObject(name, ui: true);
        Canvas canvas = canvasGo.AddComponent<Canvas>();
        canvas.WorldCamera = cam;
        if (raycaster) canvasGo.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static Image Box(string name, Transform parent, Vector2 position, Vector2 size)
    {
        // The parent must be one that gives the new object a RectTransform; without it, setting
        // the position below would throw.
        var go = new GameObject(name, parent);
        RectTransform rt = go.RectTransform!;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go.AddComponent<Image>();
    }

    public static Button ButtonAt(string name, Transform parent, Vector2 position, Vector2 size, Action onClick)
    {
        Image image = Box(name, parent, position, size);
        Button b = image.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(onClick);
        return b;
    }
}

/// <summary>Records the drag events it receives and the object under the pointer at the drop.</summary>
internal sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Running totals that are not reset, so a test with several drags must reckon with the earlier
    /// ones.
    /// </summary>
    public int Begins, Drags, Ends;
    public GameObject? UnderPointerAtEnd;

    public void OnBeginDrag(PointerEventData e) => Begins++;
    public void OnDrag(PointerEventData e) => Drags++;
    /// <summary>
    /// The object is kept here so that a test can read it once the drag is over; a later drag
    /// overwrites it.
    /// </summary>
    public void OnEndDrag(PointerEventData e) { Ends++; UnderPointerAtEnd = e.PointerCurrentRaycast; }
}

internal sealed class DropProbe : Component, IDropHandler
{
    public int Drops;
    public void OnDrop(PointerEventData e) => Drops++;
}
