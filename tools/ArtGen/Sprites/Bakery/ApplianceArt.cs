using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Bakery;

/// <summary>
/// The appliances as they cook, and the level-3 utensils. Each is drawn over the utensil's own room picture
/// (committed under sprites/decor/), so the appliance keeps its look: four frames of steam rising and a warm
/// glow pulsing; at level 3 the utensil gets a polished copper tint and a gold star, in the room and on its
/// shop row.
/// </summary>
public static class ApplianceArt
{
    public const int Frames = 4;

    /// <summary>Utensil decoration id of appliance type 1 to 8.</summary>
    public static int UtensilId(int type) => type <= 5 ? type : type + 195;

    public static IEnumerable<SpriteEntry> All(string tablesDir)
    {
        string decor = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(tablesDir))!, "sprites", "decor");
        for (int type = 1; type <= 8; type++)
        {
            int id = UtensilId(type);
            string room = Path.Combine(decor, $"room_{id}.png"), shop = Path.Combine(decor, $"shop_{id}.png");
            yield return new SpriteEntry($"bakery/utensil_lv3_{id}.png", 100, 100, c => Level3(c, room, 100, 100));
            yield return new SpriteEntry($"bakery/utensil_lv3_shop_{id}.png", 120, 120, c => Level3(c, shop, 120, 120));
            for (int f = 0; f < Frames; f++)
            {
                int frame = f;
                yield return new SpriteEntry($"bakery/appliance_{type}_cook_{f}.png", 100, 100, c => Cooking(c, room, frame, level3: false));
                yield return new SpriteEntry($"bakery/appliance_{type}_lv3_cook_{f}.png", 100, 100, c => Cooking(c, room, frame, level3: true));
            }
        }
    }

    private static void Base(SKCanvas c, string file, float w, float h, bool level3)
    {
        if (!File.Exists(file)) return;
        using SKBitmap picture = SKBitmap.Decode(file);
        using var paint = new SKPaint { IsAntialias = true };
        if (level3)
        {
            // Copper: warm the colours and deepen them a little.
            paint.ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                0.9f, 0.15f, 0.05f, 0, 0.03f,
                0.08f, 0.82f, 0.05f, 0, 0.01f,
                0.02f, 0.08f, 0.78f, 0, 0,
                0, 0, 0, 1, 0,
            ]);
        }
        c.DrawBitmap(picture, new SKRect(0, 0, w, h), paint);
    }

    private static void Level3(SKCanvas c, string file, float w, float h)
    {
        Base(c, file, w, h, level3: true);
        Star(c, new SKPoint(w - 16, 16), 11);
    }

    private static void Star(SKCanvas c, SKPoint at, float r)
    {
        using var p = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.45f;
            var pt = new SKPoint(at.X + rr * MathF.Cos(a), at.Y - rr * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        Shapes.FillAndOutline(c, p, Palette.Butter, Palette.Crust, 2);
    }

    private static void Cooking(SKCanvas c, string file, int frame, bool level3)
    {
        // A warm glow under the appliance, brighter on every other frame.
        using (SKPaint glow = Paints.Fill(Palette.WithAlpha(Palette.Butter, frame % 2 == 0 ? 0.45f : 0.25f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawOval(new SKRect(14, 62, 86, 96), glow);
        }
        Base(c, file, 100, 100, level3);
        if (level3) Star(c, new SKPoint(84, 16), 11);
        // Three puffs of steam rising; each frame moves them a quarter of their climb.
        for (int k = 0; k < 3; k++)
        {
            float t = ((frame + k * 1.33f) % Frames) / Frames;
            float x = 34 + 16 * k + 5 * MathF.Sin((t + k) * MathF.Tau);
            float y = 34 - 30 * t;
            float r = 5 + 5 * t;
            using SKPaint puff = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.85f * (1 - t * 0.7f)));
            c.DrawCircle(x, y, r, puff);
            using SKPaint rim = Paints.Stroke(Palette.WithAlpha(Palette.Cocoa, 0.25f * (1 - t)), 1.5f);
            c.DrawCircle(x, y, r, rim);
        }
    }
}
