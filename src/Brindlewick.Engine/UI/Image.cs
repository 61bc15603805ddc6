using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical }

/// <summary>
/// A sprite in the box, or a plain (optionally rounded) rectangle when it has no sprite.
/// A filled image shows only <see cref="FillAmount"/> of itself.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// The fill of the plain rectangle drawn while the image has no sprite, for a picture whose sprite arrives
    /// later. The sprite itself is drawn in <see cref="Graphic.Color"/> alone, so the stand-in colour never tints it.
    /// </summary>
    public Color? Placeholder { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>For a filled image, the share shown from the left (or the bottom), 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    private float fillAmount = 1f;

    public bool PreserveAspect { get; set; }

    /// <summary>Rounds a plain rectangle's corners, in canvas units.</summary>
    public float CornerRadius { get; set; }

    public Color BorderColor { get; set; } = Color.Clear;

    public float BorderWidth { get; set; }

    /// <summary>Sizes the box to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = Sprite.Size;
    }

    public override bool DrawsAt(Vector2 canvasPoint)
    {
        if (!base.DrawsAt(canvasPoint) || !Matrix3x2.Invert(RectTransform.WorldMatrix, out Matrix3x2 inv)) return false;
        Vector2 local = Vector2.Transform(canvasPoint, inv);
        RectF r = RectTransform.Rect;
        if (Type == ImageType.Filled)
            r = FillMethod == FillMethod.Horizontal ? r with { Width = r.Width * fillAmount } : r with { Height = r.Height * fillAmount };
        if (Sprite == null) return r.Contains(local);
        if (PreserveAspect) r = FitAspect(r, Sprite.Size);
        if (!r.Contains(local) || r.Width <= 0 || r.Height <= 0) return false;
        // A sliced panel is drawn all over its box; a simple picture only where its pixels are.
        if (Type == ImageType.Sliced && Sprite.IsSliced) return true;
        Vector2 unit = new((local.X - r.X) / r.Width, (local.Y - r.Y) / r.Height);
        if (Type == ImageType.Filled) unit = FillMethod == FillMethod.Horizontal ? unit with { X = unit.X * fillAmount } : unit with { Y = unit.Y * fillAmount };
        return Sprite.IsDrawnAt(unit);
    }

    internal override void Draw(RenderList list, in Matrix3x2 toWindow, float alpha)
    {
        Color color = EffectiveColor(alpha);
        if (Sprite == null && Placeholder is Color stand) color = stand.Multiply(color);
        if (color.A == 0) return;
        RectF r = RectTransform.Rect;
        if (Type == ImageType.Filled)
        {
            if (fillAmount <= 0) return;
            r = FillMethod == FillMethod.Horizontal ? r with { Width = r.Width * fillAmount } : r with { Height = r.Height * fillAmount };
        }
        if (Sprite == null)
        {
            ref DrawCommand c = ref AddQuad(list, DrawKind.Rect, r, toWindow);
            float scale = ScaleOf(toWindow);
            c.Color = color;
            c.CornerRadius = CornerRadius * scale;
            c.BorderColor = BorderColor.MultiplyAlpha(alpha);
            c.BorderWidth = BorderWidth * scale;
            return;
        }
        if (PreserveAspect) r = FitAspect(r, Sprite.Size);
        if (Type == ImageType.Sliced && Sprite.IsSliced) DrawSliced(list, r, toWindow, color);
        else
        {
            RectF src = Sprite.Source;
            if (Type == ImageType.Filled)
            {
                src = FillMethod == FillMethod.Horizontal
                    ? src with { Width = src.Width * fillAmount }
                    : src with { Y = src.Y + src.Height * (1 - fillAmount), Height = src.Height * fillAmount };
            }
            AddSprite(list, r, src, toWindow, color);
        }
    }

    private void AddSprite(RenderList list, RectF r, RectF src, in Matrix3x2 toWindow, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        ref DrawCommand c = ref AddQuad(list, DrawKind.Sprite, r, toWindow, out bool mirrored);
        c.Texture = Sprite!.Texture;
        c.Source = mirrored ? src with { X = src.XMax, Width = -src.Width } : src;
        c.Color = color;
    }

    /// <summary>Nine pieces: corners keep their size, edges and middle stretch.</summary>
    private void DrawSliced(RenderList list, RectF r, in Matrix3x2 toWindow, Color color)
    {
        Sprite s = Sprite!;
        Vector4 b = s.Border; // left, bottom, right, top in texture pixels (= canvas units)
        float left = Math.Min(b.X, r.Width / 2), right = Math.Min(b.Z, r.Width / 2);
        float bottom = Math.Min(b.Y, r.Height / 2), top = Math.Min(b.W, r.Height / 2);
        float[] xs = [r.X, r.X + left, r.XMax - right, r.XMax];
        float[] ys = [r.Y, r.Y + bottom, r.YMax - top, r.YMax];
        RectF src = s.Source;
        // Source columns left to right, rows from the image top down (texture space is y down).
        float[] sx = [src.X, src.X + b.X, src.XMax - b.Z, src.XMax];
        float[] sy = [src.YMax, src.YMax - b.Y, src.Y + b.W, src.Y];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var dest = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var source = new RectF(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
                if (source.Width <= 0 || source.Height <= 0) continue;
                AddSprite(list, dest, source, toWindow, color);
            }
    }

    private static RectF FitAspect(RectF r, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return r;
        float scale = Math.Min(r.Width / size.X, r.Height / size.Y);
        float w = size.X * scale, h = size.Y * scale;
        return new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }
}
