using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Home;

/// <summary>
/// The candy machine standing on the home screen at each of its four levels, as the frames of its
/// idle animation (a glint sweeping over the globe; from level 3 on, sparkles too), and the mascot's
/// frames in the credits.
/// </summary>
public static class HomeMachineArt
{
    public const int Width = 204, Height = 432;

    public static IEnumerable<SpriteEntry> All()
    {
        int[] frames = [4, 4, 6, 6];
        for (int level = 1; level <= 4; level++)
            for (int f = 0; f < frames[level - 1]; f++)
            {
                int l = level, k = f, count = frames[level - 1];
                yield return new SpriteEntry($"home/candy_machine_{level}_{f}.png", Width, Height, c => Frame(c, l, k, count));
            }
        MascotPose[] credits =
        [
            MascotFrames.Idle[0], MascotFrames.Idle[1], MascotFrames.Wave[0], MascotFrames.Wave[1], MascotFrames.Wave[2],
            MascotFrames.Idle[0], MascotFrames.Idle[3],
        ];
        for (int i = 0; i < credits.Length; i++)
        {
            MascotPose pose = credits[i];
            yield return new SpriteEntry($"home/credits_tovi_{i}.png", MascotPainter.FrameSize, MascotPainter.FrameSize, c => MascotPainter.Draw(c, pose));
        }
    }

    private static void Frame(SKCanvas c, int level, int frame, int count)
    {
        // The panel's machine, scaled to the width and standing on the ground line.
        float scale = Width / (float)CandyMachineArt.Width;
        c.Save();
        c.Translate(0, Height - CandyMachineArt.Height * scale);
        c.Scale(scale);
        CandyMachineArt.Machine(c, Math.Min(level, 3));
        c.Restore();
        float top = Height - CandyMachineArt.Height * scale;
        var globe = new SKPoint(100, top + 196 * scale);
        float r = 138 * scale;
        float a = -MathF.PI * 0.85f + frame / (float)count * MathF.PI * 0.7f;
        using (SKPaint glint = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.7f)))
            c.DrawOval(SKRect.Create(globe.X + MathF.Cos(a) * r * 0.7f - 8, globe.Y + MathF.Sin(a) * r * 0.7f - 5, 16, 10), glint);
        if (level >= 4)
            Shapes.Blob(c, new SKPoint(100, top - 10), 16, 16, Palette.Butter, Palette.Darken(Palette.Butter, 0.35f), 3);
        if (level < 3) return;
        var random = new Random(frame * 31 + level);
        using SKPaint sparkle = Paints.Fill(Palette.WithAlpha(Palette.Butter, 0.9f));
        for (int i = 0; i < 3; i++)
        {
            float x = random.Next(20, 184), y = top + random.Next(10, 150);
            c.DrawCircle(x, y, 3 + random.Next(0, 4), sparkle);
        }
    }
}
