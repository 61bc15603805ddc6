using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Tutorial;

/// <summary>A place across the overlay: an offset from the canvas's left edge (0), middle (0.5) or right edge (1).</summary>
public readonly record struct Across(float Edge, float Offset)
{
    public static implicit operator Across(float fromMiddle) => new(0.5f, fromMiddle);

    public static Across operator +(Across a, float d) => a with { Offset = a.Offset + d };

    public static Across operator -(Across a, float d) => a with { Offset = a.Offset - d };
}

/// <summary>A point of the overlay kept to one edge of the canvas across, and from its middle up and down.</summary>
public readonly record struct Spot(Across X, float Y)
{
    public static implicit operator Spot(Vector2 fromMiddle) => new(fromMiddle.X, fromMiddle.Y);

    public static Spot operator +(Spot s, Vector2 d) => new(s.X + d.X, s.Y + d.Y);

    public static Spot operator -(Spot s, Vector2 d) => new(s.X - d.X, s.Y - d.Y);

    /// <summary>Where a box of the overlay stands now, read back from its anchors.</summary>
    public static Spot Of(RectTransform box) => new(new Across(box.AnchorMin.X, box.AnchoredPosition.X), box.AnchoredPosition.Y);

    /// <summary>Anchors the box to this spot's edge, so it follows that edge when the canvas is resized.</summary>
    public void PlaceOn(RectTransform box)
    {
        box.SetAnchors(new Vector2(X.Edge, 0.5f), new Vector2(X.Edge, 0.5f));
        box.AnchoredPosition = new Vector2(X.Offset, Y);
    }
}
