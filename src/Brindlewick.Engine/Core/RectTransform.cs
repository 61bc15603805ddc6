using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine;

/// <summary>
/// A UI element's box, placed inside its parent's box by anchors (0..1 points of the parent),
/// a pivot (0..1 point of its own box) and an offset of the pivot from the anchors.
/// Units are canvas units (a canvas is 720 high).
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the span of the anchors (for equal anchors: the size).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Offset of the pivot from the anchor point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Set by a canvas for its root: the box the canvas fills.</summary>
    internal Vector2? FixedSize { get; set; }

    public void SetAnchors(Vector2 min, Vector2 max) { AnchorMin = min; AnchorMax = max; }

    /// <summary>Anchors to the whole parent with no margins.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    private RectF ParentRect => Parent is RectTransform p ? p.Rect : new RectF(0, 0, 0, 0);

    /// <summary>Size of the box in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (FixedSize is Vector2 fixedSize) return fixedSize;
            RectF pr = ParentRect;
            return (AnchorMax - AnchorMin) * new Vector2(pr.Width, pr.Height) + SizeDelta;
        }
    }

    /// <summary>The box in its own local space (the pivot at the origin), y up.</summary>
    public RectF Rect
    {
        get
        {
            Vector2 size = Size;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            if (FixedSize != null || Parent is not RectTransform) return base.LocalPosition;
            RectF pr = ParentRect;
            Vector2 anchorPoint = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
            Vector2 p = new Vector2(pr.X, pr.Y) + anchorPoint * new Vector2(pr.Width, pr.Height) + AnchoredPosition;
            return new Vector3(p, base.LocalPosition.Z);
        }
        set
        {
            if (FixedSize != null || Parent is not RectTransform) { base.LocalPosition = value; return; }
            Vector3 now = LocalPosition;
            AnchoredPosition += new Vector2(value.X - now.X, value.Y - now.Y);
            base.LocalPosition = new Vector3(0, 0, value.Z);
        }
    }

    /// <summary>The four corners in world (canvas) space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        RectF r = Rect;
        Matrix3x2 m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Whether a point in world (canvas) space lies inside the box.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inv)) return false;
        return Rect.Contains(Vector2.Transform(world, inv));
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        Vector2 current = Size;
        SizeDelta = horizontal ? SizeDelta with { X = SizeDelta.X + size - current.X } : SizeDelta with { Y = SizeDelta.Y + size - current.Y };
    }
}
