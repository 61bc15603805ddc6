/*
 * Keeps the press state and own on/off flag that derived controls build on, and mirrors both in
 * the target graphic's tint. Pointer events, disabling and the Interactable setter change that
 * state, then call RefreshTint, which works the colour out afresh. Awake looks for a graphic on
 * the same object only when none was assigned.
 */
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.UI;

/// <summary>A pressable control: tints its target graphic while pressed or not interactable.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;

    public Graphic? TargetGraphic { get; set; }

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; RefreshTint(); }
    }

    public Color PressedTint { get; set; } = new(200, 200, 200);
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    public bool IsPressed { get; private set; }

    /// <summary>Interactable and not inside a canvas group that turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        // The walk starts at this control's own transform and ends at the root, so one enabled
        // group at any level can block it.
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            CanvasGroup? g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled && !g.Interactable) return false;
        }
        return true;
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        // Drops a press still held, so the control does not look pressed when enabled again.
        IsPressed = false;
        RefreshTint();
    }

    protected void RefreshTint()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.Tint = !interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }
}
