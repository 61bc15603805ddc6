using System.Numerics;
using Brindlewick.Engine.Input;

namespace Brindlewick.Engine.UI;

/// <summary>
/// Turns touch 0 into UI events: down on the object under the pointer, a drag once the pointer
/// has moved past <see cref="DragThreshold"/> (the dragged object keeps the pointer until release),
/// and on release an up, a drop on what lies under the pointer, and a click only when press and
/// release land on the same object without a drag taking over. Handlers bubble: the nearest
/// ancestor with a handler of the event's kind receives it.
/// </summary>
public sealed class EventSystem
{
    private readonly Engine engine;
    private PointerEventData? pointer;

    internal EventSystem(Engine engine) => this.engine = engine;

    /// <summary>Pixels the pointer must move before a press becomes a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>The object last pressed (the kitchen reads it to tell appliances from buttons).</summary>
    public GameObject? CurrentSelectedGameObject { get; set; }

    /// <summary>The event data of the press under way, if any.</summary>
    public PointerEventData? CurrentPointer => pointer;

    /// <summary>Whether the pointer is over a UI element that takes hits.</summary>
    public bool IsPointerOverGameObject() =>
        engine.Raycaster.RaycastUI(engine.Input.MousePosition) != null;

    public bool IsPointerOverGameObject(Vector2 screen) => engine.Raycaster.RaycastUI(screen) != null;

    /// <summary>
    /// The object a press at <paramref name="screen"/> selects: what takes its pointer down or click, else what
    /// lies under it. Per-frame steps run before the frame's UI events, so a step that must know what the press
    /// of this frame is pressing asks here rather than reading <see cref="CurrentSelectedGameObject"/>.
    /// </summary>
    public GameObject? PressTargetAt(Vector2 screen)
    {
        GameObject? hit = engine.Raycaster.RaycastUI(screen);
        return Handler<IPointerDownHandler>(hit) ?? Handler<IPointerClickHandler>(hit) ?? hit;
    }

    /// <summary>
    /// Whether a press anywhere in a window rectangle would reach something that takes it (a button that can be
    /// pressed, a drag or drop target), tried every <paramref name="step"/> pixels: a notice placed there would cover it.
    /// </summary>
    public bool TakesPressIn(Rendering.RectF window, float step = 16f)
    {
        ScreenMapping m = engine.Input.Mapping;
        for (float y = window.Y + step / 2; y < window.YMax; y += step)
            for (float x = window.X + step / 2; x < window.XMax; x += step)
                if (TakesPressAt(m.WindowToScreen(new Vector2(x, y)))) return true;
        return false;
    }

    private bool TakesPressAt(Vector2 screen)
    {
        for (Transform? t = engine.Raycaster.RaycastUI(screen)?.Transform; t != null; t = t.Parent)
            foreach (Component c in t.GameObject.Components)
                if (c is IPointerDownHandler or IPointerClickHandler or IBeginDragHandler or IDropHandler && c.IsActiveAndEnabled
                    && (c is not Selectable s || s.IsInteractable())) return true;
        return false;
    }

    /// <summary>
    /// A wheel turned over a list that can scroll scrolls it, as a desktop player expects; anywhere else the
    /// wheel stays a pinch. True when a list took it.
    /// </summary>
    internal bool ScrollListAt(Vector2 screen, float notches)
    {
        GameObject? hit = engine.Raycaster.RaycastUI(screen);
        ScrollRect? list = hit?.GetComponentInParent<ScrollRect>();
        return list != null && list.IsActiveAndEnabled && list.ScrollByWheel(notches);
    }

    internal void Process()
    {
        InputState input = engine.Input;
        if (!input.PointerActive) { pointer = null; return; }
        Vector2 position = input.MousePosition;
        GameObject? hit = engine.Raycaster.RaycastUI(position);

        if (input.MousePressedThisFrame)
        {
            pointer = new PointerEventData { Position = position, PressPosition = position, PointerCurrentRaycast = hit, EligibleForClick = true };
            GameObject? down = Send<IPointerDownHandler>(hit, h => h.OnPointerDown(pointer));
            pointer.PointerPress = down ?? Handler<IPointerClickHandler>(hit);
            CurrentSelectedGameObject = pointer.PointerPress ?? hit;
            pointer.PointerDrag = Handler<IDragHandler>(hit);
            if (pointer.PointerDrag != null) Send<IInitializePotentialDragHandler>(pointer.PointerDrag, h => h.OnInitializePotentialDrag(pointer));
            return;
        }
        if (pointer == null) return;
        PointerEventData e = pointer;
        e.Delta = position - e.Position;
        e.Position = position;
        e.PointerCurrentRaycast = hit;

        if (!e.Dragging && e.PointerDrag != null && Vector2.Distance(position, e.PressPosition) >= DragThreshold)
        {
            e.Dragging = true;
            Send<IBeginDragHandler>(e.PointerDrag, h => h.OnBeginDrag(e));
            if (e.PointerPress != e.PointerDrag)
            {
                // A drag that another object owns cancels the press.
                Send<IPointerUpHandler>(e.PointerPress, h => h.OnPointerUp(e));
                e.EligibleForClick = false;
                e.PointerPress = null;
            }
        }
        if (e.Dragging && e.Delta != Vector2.Zero) Send<IDragHandler>(e.PointerDrag, h => h.OnDrag(e));

        if (input.MouseReleasedThisFrame)
        {
            Send<IPointerUpHandler>(e.PointerPress, h => h.OnPointerUp(e));
            GameObject? clickTarget = Handler<IPointerClickHandler>(hit);
            if (e.EligibleForClick && e.PointerPress != null && clickTarget == e.PointerPress)
                Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(e));
            if (e.Dragging)
            {
                Send<IDropHandler>(hit, h => h.OnDrop(e));
                Send<IEndDragHandler>(e.PointerDrag, h => h.OnEndDrag(e));
            }
            pointer = null;
        }
    }

    /// <summary>The nearest object from <paramref name="start"/> up that has an active handler of this kind.</summary>
    public static GameObject? Handler<T>(GameObject? start) where T : class
    {
        for (Transform? t = start?.Transform; t != null; t = t.Parent)
            foreach (Component c in t.GameObject.Components)
                if (c is T && c.IsActiveAndEnabled) return t.GameObject;
        return null;
    }

    /// <summary>Sends an event to the nearest handler; returns the object that took it.</summary>
    private GameObject? Send<T>(GameObject? start, Action<T> send) where T : class
    {
        GameObject? target = Handler<T>(start);
        if (target == null) return null;
        foreach (Component c in target.Components.ToArray())
            if (c is T handler && c.IsActiveAndEnabled) engine.Invoke(c, _ => send(handler));
        return target;
    }
}
