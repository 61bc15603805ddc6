using System.Numerics;

namespace Brindlewick.Engine.UI;

public enum LayoutDirection { Horizontal, Vertical, Grid }

/// <summary>
/// Places its active children in a row, a column or a grid, top left first, each keeping its own
/// size (or <see cref="CellSize"/> in a grid). With <see cref="FitContent"/> the group's box grows
/// to hold them (a scroll view's content).
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutDirection Direction { get; set; } = LayoutDirection.Horizontal;

    public float Spacing { get; set; }

    /// <summary>Left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>For a grid: the size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>For a grid: cells per row (0: as many as fit).</summary>
    public int Columns { get; set; }

    public bool FitContent { get; set; }

    /// <summary>Centres the children across the group's other axis.</summary>
    public bool CenterCross { get; set; } = true;

    protected internal override void Start() => Rebuild();

    protected internal override void LateUpdate() => Rebuild();

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        RectTransform box = RectTransform;
        var children = new List<RectTransform>();
        foreach (Transform t in box.Children)
            if (t.GameObject.ActiveSelf && t is RectTransform rt) children.Add(rt);

        float padL = Padding.X, padB = Padding.Y, padR = Padding.Z, padT = Padding.W;
        float along = 0, crossMax = 0;
        if (Direction == LayoutDirection.Grid) { LayoutGrid(box, children); return; }
        bool horizontal = Direction == LayoutDirection.Horizontal;
        foreach (RectTransform c in children)
        {
            Vector2 size = c.SizeDelta;
            crossMax = Math.Max(crossMax, horizontal ? size.Y : size.X);
            along += (horizontal ? size.X : size.Y) + Spacing;
        }
        if (children.Count > 0) along -= Spacing;
        if (FitContent)
        {
            Vector2 d = box.SizeDelta;
            box.SizeDelta = horizontal ? d with { X = along + padL + padR } : d with { Y = along + padT + padB };
        }
        Vector2 boxSize = box.Size;
        float cursor = 0;
        foreach (RectTransform c in children)
        {
            Vector2 size = c.SizeDelta;
            c.AnchorMin = c.AnchorMax = new Vector2(0, 1);
            c.Pivot = new Vector2(0.5f, 0.5f);
            if (horizontal)
            {
                float crossSpace = boxSize.Y - padT - padB;
                float y = CenterCross ? -padT - crossSpace / 2 : -padT - size.Y / 2;
                c.AnchoredPosition = new Vector2(padL + cursor + size.X / 2, y);
                cursor += size.X + Spacing;
            }
            else
            {
                float crossSpace = boxSize.X - padL - padR;
                float x = CenterCross ? padL + crossSpace / 2 : padL + size.X / 2;
                c.AnchoredPosition = new Vector2(x, -padT - cursor - size.Y / 2);
                cursor += size.Y + Spacing;
            }
        }
    }

    private void LayoutGrid(RectTransform box, List<RectTransform> children)
    {
        float padL = Padding.X, padB = Padding.Y, padR = Padding.Z, padT = Padding.W;
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((box.Size.X - padL - padR + Spacing) / (CellSize.X + Spacing)));
        int rows = (children.Count + columns - 1) / columns;
        if (FitContent) box.SizeDelta = box.SizeDelta with { Y = padT + padB + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing };
        for (int i = 0; i < children.Count; i++)
        {
            RectTransform c = children[i];
            int col = i % columns, row = i / columns;
            c.AnchorMin = c.AnchorMax = new Vector2(0, 1);
            c.Pivot = new Vector2(0.5f, 0.5f);
            c.SizeDelta = CellSize;
            c.AnchoredPosition = new Vector2(padL + col * (CellSize.X + Spacing) + CellSize.X / 2, -padT - row * (CellSize.Y + Spacing) - CellSize.Y / 2);
        }
    }
}
