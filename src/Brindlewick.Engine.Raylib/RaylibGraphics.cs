using System.Numerics;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;
using Raylib_cs;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// Draws a <see cref="RenderList"/> into the raylib window, command by command, exactly as
/// <see cref="DrawCommand"/> describes them. Needs an open window.
/// </summary>
public sealed class RaylibGraphics : IGraphicsBackend, IDisposable
{
    private readonly ILog log;
    private readonly RaylibTextures textures;
    private readonly RaylibFonts fonts;
    private readonly ClipStack clips;
    private readonly DrawBatcher batcher = new();
    private string? trimmedFor;
    private readonly DrawBatcher.KeyOf keyOf;

    // What a rectangle draws with besides its colour: plain ones as textured quads, smoothed ones as triangles.
    private static readonly object PlainRects = new(), SmoothRects = new();
    private string? capturePath;

    /// <param name="assetsFolder">Folder that texture and font paths are relative to.</param>
    /// <param name="extraTexts">Texts whose runes every font atlas carries, beside ASCII and the localisation table.</param>
    public RaylibGraphics(string assetsFolder, ILog log, IEnumerable<string>? extraTexts = null)
    {
        this.log = log;
        textures = new RaylibTextures(assetsFolder, log);
        fonts = new RaylibFonts(assetsFolder, log, extraTexts);
        clips = new ClipStack(log);
        keyOf = KeyOf;
    }

    private object? KeyOf(in DrawCommand c) => c.Kind switch
    {
        DrawKind.Sprite => c.Texture,
        DrawKind.Text => c.Font == null || c.FontSize <= 0 || string.IsNullOrEmpty(c.Text) ? null : fonts.AtlasOf(in c),
        _ => IsPlain(in c) ? PlainRects : SmoothRects,
    };

    // A plain upright rectangle has no slanted or curved edge to smooth, nor a border.
    private static bool IsPlain(in DrawCommand c) =>
        c.Rotation == 0 && c.CornerRadius <= 0 && (c.BorderWidth <= 0 || c.BorderColor.A == 0);

    /// <summary>
    /// Where the visible picture starts: after the last solid rectangle or opaque picture that covers the whole
    /// window outside any clip, since what was drawn before it is hidden (a camera's clear colour under a
    /// room's background, say). A solid rectangle becomes the frame's clear, which costs nothing per pixel.
    /// </summary>
    private int VisibleStart(RenderList list, out Raylib_cs.Color clear)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        clear = list.ClearColor.ToRaylib();
        var window = new RectF(0, 0, list.WindowWidth, list.WindowHeight);
        int depth = 0, start = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand c = ref commands[i];
            if (c.Kind == DrawKind.PushClip) depth++;
            else if (c.Kind == DrawKind.PopClip) depth--;
            else if (depth == 0 && c.Rotation == 0 && c.Color.A == 255 && Covers(c.Destination, window))
            {
                if (c.Kind == DrawKind.Rect && IsPlain(in c)) { start = i + 1; clear = c.Color.ToRaylib(); }
                else if (c.Kind == DrawKind.Sprite && c.Texture != null && textures.IsOpaque(c.Texture)) start = i;
            }
        }
        return start;
    }

    private static bool Covers(RectF d, RectF window)
    {
        float x0 = MathF.Min(d.X, d.X + d.Width), y0 = MathF.Min(d.Y, d.Y + d.Height);
        return x0 <= window.X && y0 <= window.Y && x0 + MathF.Abs(d.Width) >= window.XMax && y0 + MathF.Abs(d.Height) >= window.YMax;
    }

    /// <summary>Whether the last capture asked for with <see cref="CaptureNextFrame"/> was written.</summary>
    public bool? LastCaptureWritten { get; private set; }

    /// <summary>Writes the next frame drawn to <paramref name="path"/> as a PNG image.</summary>
    public void CaptureNextFrame(string path)
    {
        capturePath = path;
        LastCaptureWritten = null;
    }

    /// <summary>Runes every font should carry from now on (a player's name, say).</summary>
    public void AddRunes(string text) => fonts.AddRunes(text);

    public Vector2 MeasureText(FontAsset font, string text, float size) => fonts.Measure(font, text, size);

    public void Render(RenderList list)
    {
        textures.BeginFrame(list.Scene);
        fonts.BeginFrame(list.Scene);
        int start = VisibleStart(list, out Raylib_cs.Color clear);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clear);
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        foreach (int i in batcher.Order(list, keyOf, start))
        {
            ref readonly DrawCommand c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Sprite: DrawSprite(in c); break;
                case DrawKind.Rect: DrawRect(in c); break;
                case DrawKind.Text: fonts.Draw(in c); break;
                case DrawKind.PushClip: clips.Push(c.Clip); break;
                case DrawKind.PopClip: clips.Pop(); break;
            }
        }
        clips.EndFrame();
        if (capturePath != null) Capture(capturePath);
        Raylib.EndDrawing();
        fonts.EndFrame(list.NextScene);
        textures.EndFrame(list.NextScene);
        if (list.NextScene != null && list.NextScene != trimmedFor) NativeHeap.Trim();
        trimmedFor = list.NextScene;
    }

    private void DrawSprite(in DrawCommand c)
    {
        if (c.Texture == null || !textures.TryGet(c.Texture, out Texture2D texture, out RectF inked)) return;
        if (!Trim(c.Source, new RectF(c.Destination.X, c.Destination.Y, MathF.Abs(c.Destination.Width), MathF.Abs(c.Destination.Height)),
            inked, out RectF source, out RectF d)) return;
        // The turning point stays where it was on the untrimmed quad.
        Vector2 origin = c.Origin - new Vector2(d.X - c.Destination.X, d.Y - c.Destination.Y);
        // raylib places the rotation origin at dest's x and y.
        var dest = new Rectangle(d.X + origin.X, d.Y + origin.Y, d.Width, d.Height);
        Raylib.DrawTexturePro(texture, ToRaylibSource(source), dest, origin, c.Rotation, c.Color.ToRaylib());
    }

    /// <summary>
    /// Cuts a sprite's see-through margins off its source and its quad alike, so the renderer shades only the
    /// part with something in it (a seedling's picture is four fifths margin). False when nothing is left.
    /// </summary>
    private static bool Trim(RectF source, RectF dest, RectF inked, out RectF trimmedSource, out RectF trimmedDest)
    {
        trimmedSource = source;
        trimmedDest = dest;
        if (!TrimAxis(source.X, source.Width, dest.X, dest.Width, inked.X, inked.XMax, out float sx, out float sw, out float dx, out float dw)
            || !TrimAxis(source.Y, source.Height, dest.Y, dest.Height, inked.Y, inked.YMax, out float sy, out float sh, out float dy, out float dh))
            return false;
        trimmedSource = new RectF(sx, sy, sw, sh);
        trimmedDest = new RectF(dx, dy, dw, dh);
        return true;
    }

    // One axis: the source runs from start by size (back when size is negative, a flip) over the quad from d0 by dSize.
    private static bool TrimAxis(float start, float size, float d0, float dSize, float ink0, float ink1,
        out float newStart, out float newSize, out float newD0, out float newDSize)
    {
        newStart = start; newSize = size; newD0 = d0; newDSize = dSize;
        if (size == 0) return true;
        float lo = MathF.Min(start, start + size), hi = MathF.Max(start, start + size);
        float keptLo = MathF.Max(lo, ink0), keptHi = MathF.Min(hi, ink1);
        if (keptHi <= keptLo) return false;
        if (keptLo == lo && keptHi == hi) return true;
        // Shares of the source kept, measured along the quad (which a flip runs the other way).
        float a = (keptLo - lo) / (hi - lo), b = (keptHi - lo) / (hi - lo);
        if (size < 0) (a, b) = (1 - b, 1 - a);
        newD0 = d0 + a * dSize;
        newDSize = (b - a) * dSize;
        newStart = size > 0 ? keptLo : keptHi;
        newSize = size > 0 ? keptHi - keptLo : keptLo - keptHi;
        return true;
    }

    /// <summary>
    /// The engine's source spans from X to X + Width (and Y to Y + Height), so a negative size runs
    /// back from X. raylib instead mirrors the region that starts at X: move X to the region's start.
    /// </summary>
    private static Rectangle ToRaylibSource(RectF s) => new(
        s.Width < 0 ? s.X + s.Width : s.X,
        s.Height < 0 ? s.Y + s.Height : s.Y,
        s.Width,
        s.Height);

    private static void DrawRect(in DrawCommand c)
    {
        RectF d = c.Destination;
        float w = MathF.Abs(d.Width), h = MathF.Abs(d.Height);
        if (w <= 0 || h <= 0) return;
        bool rotated = c.Rotation != 0;
        Rectangle rect = new(d.X, d.Y, w, h);
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(d.X + c.Origin.X, d.Y + c.Origin.Y, 0);
            Rlgl.Rotatef(c.Rotation, 0, 0, 1);
            Rlgl.Translatef(-c.Origin.X, -c.Origin.Y, 0);
            rect = new Rectangle(0, 0, w, h);
        }

        float radius = Math.Clamp(c.CornerRadius, 0, MathF.Min(w, h) / 2);
        if (c.Color.A > 0) FillRect(rect, radius, c.Color.ToRaylib(), rotated);

        if (c.BorderWidth > 0 && c.BorderColor.A > 0)
        {
            // The border lies inside the destination.
            float border = MathF.Min(c.BorderWidth, MathF.Min(w, h) / 2);
            if (border * 2 >= MathF.Min(w, h) - 0.5f) FillRect(rect, radius, c.BorderColor.ToRaylib(), rotated);
            else SmoothShapes.Ring(rect, radius, border, c.BorderColor.ToRaylib());
        }

        if (rotated) Rlgl.PopMatrix();
    }

    private static void FillRect(Rectangle rect, float radius, Raylib_cs.Color color, bool rotated)
    {
        // A plain upright rectangle has no slanted or curved edge to smooth.
        if (radius <= 0 && !rotated) Raylib.DrawRectangleRec(rect, color);
        else SmoothShapes.Fill(rect, radius, color);
    }

    private void Capture(string path)
    {
        capturePath = null;
        // Without this flush the read-back holds only the clear colour.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            LastCaptureWritten = Raylib.ExportImage(image, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Screenshot folder for {path} could not be made: {e.Message}");
            LastCaptureWritten = false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (LastCaptureWritten == true) log.Info($"Screenshot written to {path}.");
        else log.Error($"Screenshot could not be written to {path}.");
    }

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
    }
}
