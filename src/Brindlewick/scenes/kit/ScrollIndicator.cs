using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.GameScenes;

/// <summary>
/// A thin bar beside a list that scrolls: the thumb's length is the share of the list in view and its place is
/// where the view stands, so a list that shows only its first rows tells that it goes on. Hidden when all fits.
/// </summary>
public sealed class ScrollIndicator : Component
{
    public const float Width = 6;

    public ScrollRect scroll = null!;
    public RectTransform track = null!, thumb = null!;

    /// <summary>A track of the view's height at <paramref name="x"/> of <paramref name="parent"/>, centred on the view.</summary>
    public static ScrollIndicator Build(string name, RectTransform parent, ScrollRect scroll, RectTransform view, float x)
    {
        RectTransform track = SceneKit.Box(name, parent, new Vector2(x, view.AnchoredPosition.Y), new Vector2(Width, view.SizeDelta.Y - 16));
        Image back = track.GameObject.AddComponent<Image>();
        back.Color = Palette.Caramel with { A = 90 };
        back.CornerRadius = Width / 2;
        back.RaycastTarget = false;
        RectTransform thumb = SceneKit.Box(name + " Thumb", track, Vector2.Zero, new Vector2(Width, 40));
        Image grip = thumb.GameObject.AddComponent<Image>();
        grip.Color = Palette.Crust;
        grip.CornerRadius = Width / 2;
        grip.RaycastTarget = false;
        ScrollIndicator indicator = track.GameObject.AddComponent<ScrollIndicator>();
        (indicator.scroll, indicator.track, indicator.thumb) = (scroll, track, thumb);
        indicator.Update();
        return indicator;
    }

    protected override void Update()
    {
        RectTransform? content = scroll.Content;
        RectTransform view = scroll.Viewport ?? scroll.RectTransform;
        if (content == null) return;
        float shown = view.SizeDelta.Y, whole = content.SizeDelta.Y, length = track.SizeDelta.Y;
        bool scrolls = whole > shown + 1;
        thumb.GameObject.SetActive(scrolls);
        track.GameObject.GetComponent<Image>()!.Enabled = scrolls;
        if (!scrolls) return;
        float thumbLength = Math.Max(24, length * shown / whole);
        float travelled = Math.Clamp(content.AnchoredPosition.Y / (whole - shown), 0f, 1f);
        thumb.SizeDelta = new Vector2(Width, thumbLength);
        thumb.AnchoredPosition = new Vector2(0, length / 2 - thumbLength / 2 - travelled * (length - thumbLength));
    }
}
