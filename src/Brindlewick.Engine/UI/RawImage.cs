/*
 * Stretches one texture over the box as a single sprite quad, adding no command without a texture,
 * visible colour or box area.
 */
using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.UI;

/// <summary>A whole texture stretched over the box, such as a video frame.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    internal override void Draw(RenderList list, in Matrix3x2 toWindow, float alpha)
    {
        Color color = EffectiveColor(alpha);
        if (Texture == null || color.A == 0) return;
        RectF r = RectTransform.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        ref DrawCommand c = ref AddQuad(list, DrawKind.Sprite, r, toWindow, out bool mirrored);
        var src = new RectF(0, 0, Texture.Width, Texture.Height);
        c.Texture = Texture;
        // For a mirrored quad the source starts at its right edge with negative width, so a 64
        // wide texture gives X 64, Width -64.
        c.Source = mirrored ? src with { X = src.XMax, Width = -src.Width } : src;
        c.Color = color;
    }
}
