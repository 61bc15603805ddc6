using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.UI;

/// <summary>Something drawn on a canvas in its RectTransform's box.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a button's colour tint (pressed, disabled).</summary>
    public Color Tint { get; set; } = Color.White;

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Adds the draw commands of this graphic. <paramref name="toWindow"/> maps its local space to window pixels.</summary>
    internal abstract void Draw(RenderList list, in Matrix3x2 toWindow, float alpha);

    internal Color EffectiveColor(float alpha) => Color.Multiply(Tint).MultiplyAlpha(alpha);

    /// <summary>Whether a point in canvas space hits this graphic.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => RectTransform.ContainsWorldPoint(canvasPoint);

    /// <summary>
    /// Whether this graphic puts colour at a point in canvas space: its picture, as against its tap area
    /// (<see cref="HitTest"/>), which may be larger or drawn clear.
    /// </summary>
    public virtual bool DrawsAt(Vector2 canvasPoint) => IsActiveAndEnabled && Color.A > 0 && Tint.A > 0 && HitTest(canvasPoint);

    /// <summary>
    /// Adds a quad of the local rectangle <paramref name="r"/> as it lands in the window. A mirrored
    /// transform is drawn from the rectangle's other top corner, so it covers the right pixels;
    /// <paramref name="mirrored"/> then tells the caller to read its texture backwards along x.
    /// </summary>
    internal static ref DrawCommand AddQuad(RenderList list, DrawKind kind, RectF r, in Matrix3x2 toWindow, out bool mirrored)
    {
        // Canvas and world spaces are y up and the window is y down, so an unmirrored transform has a negative determinant.
        mirrored = toWindow.M11 * toWindow.M22 - toWindow.M12 * toWindow.M21 > 0;
        float startX = mirrored ? r.XMax : r.X, endX = mirrored ? r.X : r.XMax;
        Vector2 topLeft = Vector2.Transform(new Vector2(startX, r.YMax), toWindow);
        Vector2 topRight = Vector2.Transform(new Vector2(endX, r.YMax), toWindow);
        Vector2 bottomLeft = Vector2.Transform(new Vector2(startX, r.Y), toWindow);
        ref DrawCommand c = ref list.Add(kind);
        Vector2 across = topRight - topLeft, down = bottomLeft - topLeft;
        c.Destination = new RectF(topLeft.X, topLeft.Y, across.Length(), down.Length());
        c.Rotation = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        if (MathF.Abs(c.Rotation) < 1e-3f) c.Rotation = 0;
        return ref c;
    }

    internal static ref DrawCommand AddQuad(RenderList list, DrawKind kind, RectF r, in Matrix3x2 toWindow) =>
        ref AddQuad(list, kind, r, toWindow, out _);

    /// <summary>Pixels per unit of local space along x, as drawn.</summary>
    internal static float ScaleOf(in Matrix3x2 toWindow) => new Vector2(toWindow.M11, toWindow.M12).Length();
}
