/*
 * Checks the safe area on waking and at each update, and re-anchors the panel only when that
 * rectangle differs from the one last applied.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Core;

/// <summary>Fits its UI panel to the part of the screen free of notches and bars.</summary>
public sealed class CSafeArea : Component
{
    public RectTransform Panel = null!;
    public RectF LastSafeArea;

    protected override void Awake()
    {
        Panel = RectTransform;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        RectF area = Screen.safeArea;
        if (area != LastSafeArea) ApplySafeArea(area);
    }

    private void ApplySafeArea(RectF area)
    {
        LastSafeArea = area;
        float width = Screen.width, height = Screen.height;
        // Pixels become fractions of the screen size: Y 120 on a height of 2400 gives a minimum
        // anchor of 0.05.
        Panel.AnchorMin = new Vector2(area.X / width, area.Y / height);
        Panel.AnchorMax = new Vector2((area.X + area.Width) / width, (area.Y + area.Height) / height);
    }
}
