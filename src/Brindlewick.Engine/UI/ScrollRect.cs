using System.Numerics;

namespace Brindlewick.Engine.UI;

/// <summary>
/// Drags its content inside a clipping viewport, keeps it within bounds and lets it glide on
/// after a release (inertia, slowed by <see cref="DecelerationRate"/> per second).
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;
    private Vector2 lastContentPosition;

    /// <summary>The moving box; it is anchored, with its pivot, at the viewport's top left.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            if (value == null) return;
            value.AnchorMin = value.AnchorMax = new Vector2(0, 1);
            value.Pivot = new Vector2(0, 1);
        }
    }

    private RectTransform? content;

    /// <summary>The clipping box; the object's own box when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public event Action<PointerEventData>? BeginDrag;
    public event Action<PointerEventData>? EndDrag;

    private RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>0 at the left or bottom end, 1 at the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            (Vector2 min, Vector2 max) = Bounds();
            Vector2 p = Content?.AnchoredPosition ?? Vector2.Zero;
            float x = max.X - min.X < 0.01f ? 0 : (max.X - p.X) / (max.X - min.X);
            float y = max.Y - min.Y < 0.01f ? 0 : (max.Y - p.Y) / (max.Y - min.Y);
            return new Vector2(x, y);
        }
        set
        {
            if (Content == null) return;
            (Vector2 min, Vector2 max) = Bounds();
            Content.AnchoredPosition = new Vector2(max.X - value.X * (max.X - min.X), max.Y - value.Y * (max.Y - min.Y));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        IsDragging = true;
        dragStartContent = Content.AnchoredPosition;
        dragStartPointer = ToCanvas(e.Position);
        BeginDrag?.Invoke(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (Content == null || !IsDragging) return;
        Vector2 offset = ToCanvas(e.Position) - dragStartPointer;
        if (!Horizontal) offset.X = 0;
        if (!Vertical) offset.Y = 0;
        SetContent(dragStartContent + offset);
    }

    public void OnEndDrag(PointerEventData e)
    {
        IsDragging = false;
        EndDrag?.Invoke(e);
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = GameObject.Engine.Time.UnscaledDeltaTime;
        Vector2 position = Content.AnchoredPosition;
        if (IsDragging)
        {
            if (dt > 0 && Inertia)
            {
                Vector2 now = (position - lastContentPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, now, Math.Min(1f, dt * 10f));
            }
        }
        else if (Velocity != Vector2.Zero)
        {
            if (!Inertia) Velocity = Vector2.Zero;
            else
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
                Vector2 before = position;
                SetContent(position + Velocity * dt);
                Vector2 after = Content.AnchoredPosition;
                // Stop along an axis that hit its end.
                if (MathF.Abs(after.X - (before.X + Velocity.X * dt)) > 0.01f) Velocity = Velocity with { X = 0 };
                if (MathF.Abs(after.Y - (before.Y + Velocity.Y * dt)) > 0.01f) Velocity = Velocity with { Y = 0 };
            }
        }
        lastContentPosition = Content.AnchoredPosition;
    }

    /// <summary>Canvas units one wheel notch moves a list.</summary>
    public const float WheelStep = 60f;

    /// <summary>
    /// Moves the content by wheel notches (positive, turned away from the user, goes back towards the start),
    /// along the one direction it scrolls; false when the content fits its viewport and nothing can move.
    /// </summary>
    public bool ScrollByWheel(float notches)
    {
        if (Content == null || IsDragging) return false;
        (Vector2 min, Vector2 max) = Bounds();
        if (max.Y - min.Y < 0.01f && max.X - min.X < 0.01f) return false;
        Velocity = Vector2.Zero;
        Vector2 by = max.Y - min.Y >= 0.01f ? new Vector2(0, -notches * WheelStep) : new Vector2(notches * WheelStep, 0);
        SetContent(Content.AnchoredPosition + by);
        return true;
    }

    private Vector2 ToCanvas(Vector2 screen)
    {
        Canvas? canvas = GetComponentInParent<Canvas>();
        Vector2 p = canvas?.ScreenToCanvas(screen) ?? screen;
        // Into the content parent's own units (it may be scaled).
        Transform? parent = Content?.Parent;
        return parent == null ? p : parent.InverseTransformPoint(p) - parent.InverseTransformPoint(Vector2.Zero);
    }

    private void SetContent(Vector2 position)
    {
        (Vector2 min, Vector2 max) = Bounds();
        Vector2 clamped = Vector2.Clamp(position, min, max);
        if (clamped == Content!.AnchoredPosition) return;
        Content.AnchoredPosition = clamped;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// The range of content positions that keep the viewport covered. The content is anchored,
    /// with its pivot, at the viewport's top left (set so when it is assigned).
    /// </summary>
    private (Vector2 min, Vector2 max) Bounds()
    {
        if (Content == null) return (Vector2.Zero, Vector2.Zero);
        Vector2 view = ViewRect.Size, content = Content.Size;
        float overflowX = Horizontal ? Math.Max(0, content.X - view.X) : 0;
        float overflowY = Vertical ? Math.Max(0, content.Y - view.Y) : 0;
        return (new Vector2(-overflowX, 0), new Vector2(0, overflowY));
    }
}
