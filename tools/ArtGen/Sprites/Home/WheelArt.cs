using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Home;

/// <summary>
/// The prize wheel: eight segments in turn of cream and the candy, gold and mint colours, with a peg
/// on each border (the pointer ticks over them) and a rim of bulbs; its pointer and the rays behind a prize.
/// Segment k sits under the top while the wheel has turned by 45k to 45k + 45 degrees counter-clockwise.
/// </summary>
public static class WheelArt
{
    public const int Size = 860;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("home/wheel.png", Size, Size, Wheel);
        yield return new SpriteEntry("home/wheel_pointer.png", 120, 160, Pointer);
        yield return new SpriteEntry("home/wheel_light.png", 720, 720, Light);
    }

    private static void Wheel(SKCanvas c)
    {
        float cx = Size / 2f, cy = Size / 2f, r = Size / 2f - 16;
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.3f), 10)) c.DrawCircle(cx, cy + 8, r, shadow);
        Shapes.Blob(c, new SKPoint(cx, cy), r, r, Palette.Caramel, Palette.Crust, 8);
        SKColor[] fills = [Palette.Cream, Palette.Lighten(Palette.Strawberry, 0.25f), Palette.Cream, Palette.Lighten(Palette.Butter, 0.2f),
            Palette.Cream, Palette.Lighten(Palette.Mint, 0.2f), Palette.Cream, Palette.Lighten(Palette.Butter, 0.2f)];
        float inner = r - 34;
        for (int k = 0; k < 8; k++)
        {
            // Screen angles run clockwise from +x; the wheel's segment k is centred at 90 - 45k - 22.5 degrees counter-clockwise (y up).
            float centreCcw = 90f - 45f * k - 22.5f;
            float startScreen = -(centreCcw + 22.5f);
            using var wedge = new SKPath();
            wedge.MoveTo(cx, cy);
            wedge.ArcTo(new SKRect(cx - inner, cy - inner, cx + inner, cy + inner), startScreen, 45, false);
            wedge.Close();
            Shapes.FillAndOutline(c, wedge, fills[k], Palette.WithAlpha(Palette.Crust, 0.6f), 4);
        }
        for (int k = 0; k < 8; k++)
        {
            float a = (90f - 45f * k) * MathF.PI / 180f;
            var at = new SKPoint(cx + MathF.Cos(a) * (inner - 6), cy - MathF.Sin(a) * (inner - 6));
            Shapes.Blob(c, at, 11, 11, Palette.Flour, Palette.Cocoa, 4);
        }
        for (int k = 0; k < 24; k++)
        {
            float a = k * MathF.Tau / 24 + MathF.PI / 24;
            var at = new SKPoint(cx + MathF.Cos(a) * (r - 17), cy + MathF.Sin(a) * (r - 17));
            Shapes.Blob(c, at, 8, 8, k % 2 == 0 ? Palette.Butter : Palette.Flour, Palette.Crust, 2);
        }
        Shapes.Blob(c, new SKPoint(cx, cy), 54, 54, Palette.Strawberry, Palette.Darken(Palette.Strawberry, 0.35f), 6);
        using SKPaint shine = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.6f));
        c.DrawOval(new SKRect(cx - 30, cy - 34, cx, cy - 14), shine);
    }

    private static void Pointer(SKCanvas c)
    {
        using var shape = new SKPath();
        shape.MoveTo(60, 156);
        shape.CubicTo(40, 110, 14, 80, 14, 54);
        shape.CubicTo(14, 26, 36, 6, 60, 6);
        shape.CubicTo(84, 6, 106, 26, 106, 54);
        shape.CubicTo(106, 80, 80, 110, 60, 156);
        shape.Close();
        Shapes.FillAndOutline(c, shape, Palette.Berry, Palette.Darken(Palette.Berry, 0.4f), 6);
        Shapes.Blob(c, new SKPoint(60, 52), 20, 20, Palette.Flour, Palette.Darken(Palette.Berry, 0.4f), 4);
    }

    private static void Light(SKCanvas c)
    {
        float cx = 360, cy = 360;
        for (int k = 0; k < 12; k++)
        {
            using var ray = new SKPath();
            float a = k * MathF.Tau / 12, w = 0.12f;
            ray.MoveTo(cx, cy);
            ray.LineTo(cx + MathF.Cos(a - w) * 360, cy + MathF.Sin(a - w) * 360);
            ray.LineTo(cx + MathF.Cos(a + w) * 360, cy + MathF.Sin(a + w) * 360);
            ray.Close();
            using SKPaint paint = new()
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 360, [Palette.WithAlpha(Palette.Butter, 0.9f), Palette.WithAlpha(Palette.Butter, 0)],
                    SKShaderTileMode.Clamp),
            };
            c.DrawPath(ray, paint);
        }
    }
}
