using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.UI;

public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// Text in the box, with the markup of <see cref="RichText"/>, a font, an outline and optional
/// wrapping and shrinking to fit. Sizes are canvas units; drawing rasterises at the drawn pixel size.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";
    private TextLayout? layout;
    private (string, FontAsset?, float, float, bool, bool, float, float) layoutKey;
    private (string, FontAsset?, float, float, float, bool, bool, float, float) fitKey;
    private float fittedSize;

    public Text() => RaycastTarget = false;

    /// <summary>The font every text uses when it names none; set by the host.</summary>
    public static FontAsset? DefaultFont { get; set; }

    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    public FontAsset? Font { get; set; }

    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Wrap { get; set; } = true;

    public bool RichTextEnabled { get; set; } = true;

    /// <summary>Shrinks the text (down to <see cref="MinFontSize"/>) until it fits the box.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = ReadableSize;

    /// <summary>The smallest size (canvas units, 720 high) that still reads comfortably; shrinking stops there.</summary>
    public const float ReadableSize = 14f;

    public float LineSpacing { get; set; } = 1f;

    public TextOutline Outline { get; set; } = TextOutline.None;

    /// <summary>The size actually used after shrinking.</summary>
    public float DrawnFontSize { get; private set; }

    /// <summary>The size in window pixels of the last drawing: canvas size times the scale the text is drawn at.</summary>
    public float DrawnPixelSize { get; private set; }

    /// <summary>How far the lines of the last drawing ran past the box (canvas units); zero when they fit.</summary>
    public Vector2 Overflow { get; private set; }

    /// <summary>The frame the text was last drawn in, for checks of what a screen shows.</summary>
    public long DrawnFrame { get; private set; } = -1;

    /// <summary>The text without markup, as a player reads it.</summary>
    public string PlainText => RichText.Strip(content);

    public FontAsset? EffectiveFont => Font ?? DefaultFont;

    /// <summary>Width and height the text takes at its size in canvas units (for layout by callers).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            TextLayout l = Layout(FontSize, float.MaxValue, false, CurrentScale());
            return new Vector2(l.Width, l.Height);
        }
    }

    private float CurrentScale() => GameObject.Engine.Input.Mapping.CanvasScale;

    private TextLayout Layout(float size, float width, bool wrap, float pixelScale)
    {
        var key = (content, EffectiveFont, size, width, wrap, RichTextEnabled, LineSpacing, pixelScale);
        if (layout != null && layoutKey == key) return layout;
        layout = LayoutOf(content, size, width, wrap, pixelScale);
        layoutKey = key;
        return layout;
    }

    private TextLayout LayoutOf(string text, float size, float width, bool wrap, float pixelScale)
    {
        FontAsset? font = EffectiveFont;
        IGraphicsBackend g = GameObject.Engine.Graphics;
        float scale = Math.Max(pixelScale, 0.01f);
        return TextLayout.Build(RichText.Parse(text, RichTextEnabled), size, LineSpacing, width, wrap,
            (t, s) => font == null ? t.Length * s * 0.5f : g.MeasureText(font, t, s * scale).X / scale);
    }

    private bool Fits(TextLayout l, RectF box) => l.Height <= box.Height + 0.5f && l.Width <= box.Width + 0.5f;

    /// <summary>
    /// The size <paramref name="text"/> would be drawn at in this text's box and style, shrunk as the
    /// drawing shrinks it, and how far its lines would still run past the box; the drawing itself and
    /// checks of other texts in the same box both use it.
    /// </summary>
    public (float Size, Vector2 Overflow) FitOf(string text, float pixelScale)
    {
        RectF box = RectTransform.Rect;
        float size = FontSize;
        TextLayout l = LayoutOf(text, size, box.Width, Wrap, pixelScale);
        while (AutoSize && size > MinFontSize && !Fits(l, box))
        {
            size = Math.Max(MinFontSize, size - 2f);
            l = LayoutOf(text, size, box.Width, Wrap, pixelScale);
        }
        return (size, new Vector2(Math.Max(0, l.Width - box.Width), Math.Max(0, l.Height - box.Height)));
    }

    /// <summary>The window's scale of canvas units at the last drawing.</summary>
    public float DrawnScale { get; private set; } = 1;

    /// <summary>Drawn only where its lines are, as laid out at the last drawing, not over the whole box.</summary>
    public override bool DrawsAt(Vector2 canvasPoint)
    {
        if (content.Length == 0 || !base.DrawsAt(canvasPoint) || !Matrix3x2.Invert(RectTransform.WorldMatrix, out Matrix3x2 inv)) return false;
        Vector2 local = Vector2.Transform(canvasPoint, inv);
        RectF box = RectTransform.Rect;
        TextLayout l = Layout(DrawnFontSize > 0 ? DrawnFontSize : FontSize, box.Width, Wrap, DrawnScale);
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch { 0 => box.YMax, 1 => box.Y + box.Height / 2 + l.Height / 2, _ => box.Y + l.Height };
        float left = column switch { 0 => box.X, 1 => box.X + (box.Width - l.Width) / 2, _ => box.XMax - l.Width };
        return new RectF(left, top - l.Height, l.Width, l.Height).Contains(local);
    }

    internal override void Draw(RenderList list, in Matrix3x2 toWindow, float alpha)
    {
        if (content.Length == 0) return;
        Color color = EffectiveColor(alpha);
        if (color.A == 0) return;
        FontAsset? font = EffectiveFont;
        RectF box = RectTransform.Rect;
        float pixelScale = ScaleOf(toWindow);
        float size = FontSize;
        // Shrinking to fit measures the text at each size tried, so the size found is kept until the text or its box changes.
        var key = (content, font, FontSize, box.Width, box.Height, Wrap, RichTextEnabled, LineSpacing, pixelScale);
        if (AutoSize && fitKey == key) size = fittedSize;
        else if (AutoSize)
        {
            size = FitOf(content, pixelScale).Size;
            fitKey = key;
            fittedSize = size;
        }
        TextLayout l = Layout(size, box.Width, Wrap, pixelScale);
        DrawnScale = pixelScale;
        DrawnFontSize = size;
        DrawnPixelSize = size * pixelScale;
        Overflow = new Vector2(Math.Max(0, l.Width - box.Width), Math.Max(0, l.Height - box.Height));
        DrawnFrame = GameObject.Engine.Time.FrameCount;

        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch { 0 => box.YMax, 1 => box.Y + box.Height / 2 + l.Height / 2, _ => box.Y + l.Height };
        int lineIndex = 0;
        float lineTop = 0;
        float rotation = MathF.Atan2(toWindow.M12, toWindow.M11) * 180f / MathF.PI;
        if (MathF.Abs(rotation) < 1e-3f) rotation = 0;
        foreach (TextRunLayout run in l.Runs)
        {
            while (lineIndex < l.LineHeights.Count - 1 && run.Y >= lineTop + l.LineHeights[lineIndex] - 0.001f)
            {
                lineTop += l.LineHeights[lineIndex];
                lineIndex++;
            }
            float lineWidth = l.LineWidths[lineIndex];
            float left = column switch { 0 => box.X, 1 => box.X + (box.Width - lineWidth) / 2, _ => box.XMax - lineWidth };
            Vector2 topLeft = Vector2.Transform(new Vector2(left + run.X, top - run.Y), toWindow);
            ref DrawCommand c = ref list.Add(DrawKind.Text);
            c.Destination = new RectF(topLeft.X, topLeft.Y, run.Width * pixelScale, run.Size * 1.2f * pixelScale);
            c.Rotation = rotation;
            c.Text = run.Text;
            c.Font = font;
            c.FontSize = run.Size * pixelScale;
            c.Color = run.Color is Color rc ? rc.MultiplyAlpha(color.Alpha) : color;
            if (Outline.IsVisible)
            {
                c.OutlineColor = Outline.Color.MultiplyAlpha(color.Alpha);
                c.OutlineWidth = Outline.Width * run.Size / 32f * pixelScale;
            }
        }
    }
}
