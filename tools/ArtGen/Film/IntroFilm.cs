using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites;
using SkiaSharp;

namespace Brindlewick.ArtGen.Film;

/// <summary>
/// The intro film: how Tovi came to run the bakery, in nine shots over the game's own pictures
/// (the street, the shop, the empty pantry, the crops and breads) with the bear drawn live in its
/// poses, and the nine story lines as subtitles. 48 s at 12 frames a second, as long as the story
/// music that plays under it.
/// </summary>
public sealed class IntroFilm : IDisposable
{
    public const int Width = 640, Height = 360, FramesPerSecond = 12;
    public const int ShotFrames = 64, Shots = 9, FrameCount = ShotFrames * Shots;
    private const int Blend = 6, SubtitleFade = 4;

    /// <summary>The first shot's pan: the street slides left by this many pixels a frame.</summary>
    public const int PanStep = 2;

    private readonly SKBitmap street, inside, pantry;
    private readonly SKBitmap[] crops, foods;
    private readonly string[] lines;
    private readonly Subtitle subtitle;

    public IntroFilm(string assetsDir, string[] storyLines, SKTypeface face, bool chinese)
    {
        street = Load(assetsDir, "sprites/ui/title_background.png");
        inside = Load(assetsDir, "sprites/ui/loading_background.png");
        pantry = Load(assetsDir, "sprites/pantry/background.png");
        crops = [.. Enumerable.Range(1, 8).Select(i => Load(assetsDir, $"sprites/items/crop_{i}.png"))];
        foods = [.. new[] { 6, 7, 8, 10, 20 }.Select(i => Load(assetsDir, $"sprites/items/food_{i}.png"))];
        lines = storyLines;
        subtitle = new Subtitle(face, chinese);
    }

    private static SKBitmap Load(string assetsDir, string path) =>
        SKBitmap.Decode(Path.Combine(assetsDir, path)) ?? throw new FileNotFoundException($"The film needs {path}");

    /// <summary>How far the whole picture moved since the frame before (the encoder reuses it).</summary>
    public static (int X, int Y) ShiftAt(int frame) => frame > 0 && frame < ShotFrames - Blend ? (-PanStep, 0) : (0, 0);

    public void Draw(SKCanvas c, int frame)
    {
        int shot = frame / ShotFrames, local = frame % ShotFrames;
        DrawShot(c, shot, local);
        int intoBlend = local - (ShotFrames - Blend);
        if (shot + 1 < Shots && intoBlend >= 0)
        {
            // Cross-fade into the next shot's first picture.
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * (intoBlend + 1) / (Blend + 1))) };
            c.SaveLayer(layer);
            DrawShot(c, shot + 1, 0);
            c.Restore();
        }
        else if (shot == Shots - 1 && intoBlend >= 0)
        {
            using SKPaint dark = Paints.Fill(Palette.WithAlpha(Palette.Ink, (intoBlend + 1f) / (Blend + 1)));
            c.DrawRect(0, 0, Width, Height, dark);
        }
    }

    private void DrawShot(SKCanvas c, int shot, int t)
    {
        DrawPicture(c, shot, t);
        float alpha = Math.Clamp((t + 1f) / SubtitleFade, 0f, 1f);
        subtitle.Draw(c, lines[shot], alpha);
    }

    /// <summary>Frame <paramref name="t"/> of a shot without its subtitle, 640x360 (the picture book scales it up).</summary>
    public void DrawPicture(SKCanvas c, int shot, int t)
    {
        switch (shot)
        {
            case 0: Hill(c, t); break;
            case 1: WarmBread(c, t); break;
            case 2: Autumn(c, t); break;
            case 3: Dream(c, t); break;
            case 4: Letter(c, t); break;
            case 5: DustyPantry(c, t); break;
            case 6: Helper(c, t); break;
            case 7: Farm(c, t); break;
            default: Opening(c, t); break;
        }
    }

    private static void Picture(SKCanvas c, SKBitmap bitmap, SKRect where)
    {
        using var image = SKImage.FromBitmap(bitmap);
        c.DrawImage(image, where, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static void Bear(SKCanvas c, MascotPose pose, float x, float ground, float scale)
    {
        c.Save();
        // Whole pixels keep the bear's edges the same from one frame to the next, which the film's coding rewards.
        c.Translate(MathF.Round(x - MascotPainter.FrameSize / 2f * scale), MathF.Round(ground - MascotPainter.GroundY * scale));
        c.Scale(scale);
        MascotPainter.Draw(c, pose);
        c.Restore();
    }

    private static MascotPose Cycle(IReadOnlyList<MascotPose> frames, int t, int hold) => frames[t / hold % frames.Count];

    // 1. The town: the street slides by under a bigger view, two whole pixels a frame.
    private void Hill(SKCanvas c, int t)
    {
        int pan = Math.Min(t, ShotFrames - Blend - 1) * PanStep;
        Picture(c, street, new SKRect(-pan, -50, -pan + 800, 400));
    }

    // 2. The old bakery: wisps of warm air curl up from the door.
    private void WarmBread(SKCanvas c, int t)
    {
        Picture(c, street, SKRect.Create(0, 0, Width, Height));
        using SKPaint wisp = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.85f), 4);
        for (int k = 0; k < 3; k++)
        {
            float phase = (t + k * 21) % 64 / 64f;
            float x = 300 + k * 22, y = 250 - phase * 120;
            using var path = new SKPath();
            path.MoveTo(x, y);
            path.CubicTo(x - 14, y - 16, x + 14, y - 30, x, y - 46);
            wisp.Color = Palette.WithAlpha(Palette.Flour, 0.9f * (1 - phase));
            c.DrawPath(path, wisp);
        }
    }

    // 3. Autumn: the street dims and leaves fall.
    private void Autumn(SKCanvas c, int t)
    {
        Picture(c, street, SKRect.Create(0, 0, Width, Height));
        using (SKPaint dusk = Paints.Fill(Palette.WithAlpha(Palette.Mix(Palette.Cocoa, Palette.Crust, 0.4f), 0.3f)))
            c.DrawRect(0, 0, Width, Height, dusk);
        SKColor[] leafColours = [Palette.Caramel, Palette.Crust, Palette.Butter];
        for (int k = 0; k < 9; k++)
        {
            float x = 40 + k * 71 + 18 * MathF.Sin((t + k * 9) * 0.18f);
            float y = (k * 47 + t * 3.2f) % 330 - 20;
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees((t * 9 + k * 40) % 360);
            using SKPath leaf = Shapes.Oval(0, 0, 9, 5);
            Shapes.FillAndOutline(c, leaf, leafColours[k % 3], Palette.Cocoa, 1.5f);
            c.Restore();
        }
    }

    // 4. Tovi misses the smell of bread: he breathes, blinks and dreams of a loaf.
    private void Dream(SKCanvas c, int t)
    {
        Picture(c, inside, SKRect.Create(0, 0, Width, Height));
        MascotPose pose = t % 24 == 20 ? MascotFrames.Idle[3] : MascotFrames.Idle[t / 4 % 3];
        Bear(c, pose, 250, 282, 0.95f);
        float grow = Math.Clamp((t - 10) / 12f, 0f, 1f);
        if (grow <= 0) return;
        using SKPaint cloud = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.95f));
        using SKPaint edge = Paints.Stroke(Palette.Caramel, 2.5f);
        c.DrawCircle(318, 120, 6 * grow, cloud);
        c.DrawCircle(336, 98, 10 * grow, cloud);
        var bubble = SKRect.Create(345, 14, 120 * grow, 90 * grow);
        c.DrawOval(bubble, cloud);
        c.DrawOval(bubble, edge);
        if (grow >= 1) Picture(c, foods[0], SKRect.Create(373, 27, 64, 64));
    }

    // 5. A letter flies in; Tovi waves with joy.
    private void Letter(SKCanvas c, int t)
    {
        Picture(c, inside, SKRect.Create(0, 0, Width, Height));
        float k = Math.Clamp(t / 30f, 0f, 1f);
        bool arrived = k >= 1;
        Bear(c, arrived ? Cycle(MascotFrames.Wave, t, 3) : MascotFrames.Idle[0], 250, 282, 0.95f);
        float x = 640 - 300 * k, y = 70 + 110 * k - 160 * k * (1 - k);
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(arrived ? -8 : 20 * MathF.Sin(t * 0.5f));
        using SKPath envelope = Shapes.RoundRect(new SKRect(-34, -22, 34, 22), 4);
        Shapes.FillAndOutline(c, envelope, Palette.Flour, Palette.Cocoa, 2.5f);
        using var flap = new SKPath();
        flap.MoveTo(-32, -20);
        flap.LineTo(0, 4);
        flap.LineTo(32, -20);
        using (SKPaint line = Paints.Stroke(Palette.Cocoa, 2.5f)) c.DrawPath(flap, line);
        using (SKPaint seal = Paints.Fill(Palette.Strawberry)) c.DrawCircle(0, 4, 6, seal);
        c.Restore();
    }

    // 6. The dusty pantry: Tovi walks across it past drifting dust.
    private void DustyPantry(SKCanvas c, int t)
    {
        Picture(c, pantry, SKRect.Create(0, 0, Width, Height));
        using (SKPaint dust = Paints.Fill(Palette.WithAlpha(Palette.Cocoa, 0.16f))) c.DrawRect(0, 0, Width, Height, dust);
        Bear(c, Cycle(MascotFrames.Walk, t, 1), 80 + t * 7, 288, 0.8f);
        using SKPaint mote = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.7f));
        for (int k = 0; k < 14; k++)
        {
            float x = (k * 53 + t * (1 + k % 3)) % Width;
            float y = 60 + (k * 37) % 200 + 8 * MathF.Sin((t + k * 5) * 0.2f);
            c.DrawCircle(x, y, 2 + k % 2, mote);
        }
    }

    // 7. He needs a helper: Tovi points at the player.
    private void Helper(SKCanvas c, int t)
    {
        Picture(c, inside, new SKRect(-80, -45, 720, 405));
        Bear(c, Cycle(MascotFrames.Point, t, 6), 300, 292, 1.1f);
        using SKPaint glow = Paints.Fill(Palette.WithAlpha(Palette.Butter, 0.5f + 0.3f * MathF.Sin(t * 0.4f)));
        IconStar(c, 470, 90, 16, glow);
        IconStar(c, 160, 120, 11, glow);
    }

    // 8. The farm: crops sprout one after another, then the breads they become.
    private void Farm(SKCanvas c, int t)
    {
        using (SKPaint sky = Paints.VerticalGradient(0, 200, Palette.Mix(Palette.Sky, Palette.Flour, 0.2f), Palette.Mix(Palette.Sky, Palette.Flour, 0.75f)))
            c.DrawRect(0, 0, Width, Height, sky);
        SceneryShapes.Cloud(c, 110, 60, 36, 0.9f);
        SceneryShapes.Cloud(c, 520 - t * 0.5f, 45, 28, 0.85f);
        using (SKPaint hill = Paints.Fill(Palette.Mix(Palette.Mint, Palette.Flour, 0.25f))) c.DrawOval(new SKRect(-120, 150, 760, 460), hill);
        using (SKPaint soil = Paints.Fill(Palette.Mix(Palette.Crust, Palette.Caramel, 0.35f)))
            for (int row = 0; row < 2; row++) c.DrawRoundRect(new SKRect(70, 200 + row * 58, 570, 236 + row * 58), 14, 14, soil);
        for (int k = 0; k < 8; k++)
        {
            float grow = Math.Clamp((t - k * 4) / 8f, 0f, 1f);
            if (grow <= 0) continue;
            float size = 52 * grow, x = 105 + k % 4 * 128, y = 218 + k / 4 * 58;
            Picture(c, crops[k], SKRect.Create(x - size / 2, y - size, size, size));
        }
        for (int k = 0; k < foods.Length; k++)
        {
            float pop = Math.Clamp((t - 36 - k * 4) / 6f, 0f, 1f);
            if (pop <= 0) continue;
            float size = 58 * pop;
            Picture(c, foods[k], SKRect.Create(120 + k * 100 - size / 2, 120 - size / 2, size, size));
        }
    }

    // 9. The bakery opens again: bunting, sparkles and a wave.
    private void Opening(SKCanvas c, int t)
    {
        Picture(c, street, SKRect.Create(0, 0, Width, Height));
        SceneryShapes.Bunting(c, new SKPoint(-10, 20), new SKPoint(650, 20), 14, 14, 16);
        Bear(c, Cycle(MascotFrames.Wave, t, 3), 470, 284, 0.85f);
        using SKPaint spark = Paints.Fill(Palette.WithAlpha(Palette.Butter, 0.9f));
        for (int k = 0; k < 6; k++)
        {
            float s = 6 + 5 * MathF.Abs(MathF.Sin((t + k * 7) * 0.25f));
            IconStar(c, 60 + k * 105, 70 + (k % 2) * 40, s, spark);
        }
    }

    private static void IconStar(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        using SKPath star = IconArt.Star(x, y, r, r * 0.45f, 5);
        c.DrawPath(star, paint);
    }

    public void Dispose()
    {
        street.Dispose();
        inside.Dispose();
        pantry.Dispose();
        foreach (SKBitmap b in crops.Concat(foods)) b.Dispose();
    }
}
