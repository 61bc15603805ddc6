using SkiaSharp;

namespace Brindlewick.ArtGen.Drawing;

/// <summary>The warm bakery palette of the style guide, plus the few mixes the art derives from it.</summary>
public static class Palette
{
    public static readonly SKColor Cream = SKColor.Parse("#FFF4E0");
    public static readonly SKColor Flour = SKColor.Parse("#FFFDF7");
    public static readonly SKColor Caramel = SKColor.Parse("#E8A25C");
    public static readonly SKColor Crust = SKColor.Parse("#B86B34");
    public static readonly SKColor Cocoa = SKColor.Parse("#5A3A22");
    public static readonly SKColor Strawberry = SKColor.Parse("#F07A94");
    public static readonly SKColor Mint = SKColor.Parse("#7FCBA4");
    public static readonly SKColor Sky = SKColor.Parse("#78BEE0");
    public static readonly SKColor Butter = SKColor.Parse("#F6D365");
    public static readonly SKColor Berry = SKColor.Parse("#D9485F");

    /// <summary>The bear's fur: cream warmed a little so it still reads on cream panels.</summary>
    public static readonly SKColor Fur = Mix(Cream, Caramel, 0.18f);

    /// <summary>Eyes and nose: cocoa taken darker so the face has one true black point.</summary>
    public static readonly SKColor Ink = Darken(Cocoa, 0.45f);

    /// <summary>Linear blend from a to b (t = 0 gives a).</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        byte Lerp(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(Lerp(a.Red, b.Red), Lerp(a.Green, b.Green), Lerp(a.Blue, b.Blue), Lerp(a.Alpha, b.Alpha));
    }

    /// <summary>The "one shade darker" of the style guide, used for borders.</summary>
    public static SKColor Darken(SKColor c, float amount = 0.22f) =>
        new((byte)(c.Red * (1 - amount)), (byte)(c.Green * (1 - amount)), (byte)(c.Blue * (1 - amount)), c.Alpha);

    public static SKColor Lighten(SKColor c, float amount = 0.35f) => Mix(c, SKColors.White, amount);

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));
}
