/*
 * Lists the growth frames of the farm's crops and paints them all with one method, Plant, steered
 * by growth, sway, icon size and lift. All yields four sowing frames shared by the crops, then
 * thirteen for each of eight crops. The crop icons are read from itemsDir only when a frame is
 * painted, so they must be there by then.
 */
using System.Globalization;
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Farm;

/// <summary>
/// Each crop's looks as it grows, 120 x 140 with the stem's foot 17 pixels above the bottom: the
/// sprouting of a seed, the leafy plant with a small bud (its grow-in and its sway), and the ripe
/// crop (its grow-in and its bob), the crop itself taken from the crop's own icon.
/// </summary>
public static class FarmPlantArt
{
    public const int Width = 120, Height = 140;
    /// <summary>
    /// The stem's foot is at (60, 123); it is the pivot of the sway and the base for every height
    /// in Plant.
    /// </summary>
    private const float FootY = Height - 17, FootX = Width / 2f;

    private static readonly SKColor Leaf = SKColor.Parse("#5FAE5A");
    private static readonly SKColor LeafDark = SKColor.Parse("#3E7F3D");

    public static IEnumerable<SpriteEntry> All(string itemsDir)
    {
        float[] sprout = [0.15f, 0.3f, 0.45f, 0.55f];
        for (int i = 0; i < sprout.Length; i++)
        {
            float size = sprout[i];
            yield return new SpriteEntry(Name("sow", i), Width, Height, c => Plant(c, size, 0, null, 0, 0, i == 0));
        }
        for (int id = 1; id <= 8; id++)
        {
            string icon = Path.Combine(itemsDir, string.Create(CultureInfo.InvariantCulture, $"crop_{id}.png"));
            int crop = id;
            for (int i = 0; i < 3; i++)
            {
                // Growth runs 0.73, 0.86, 0.99 and the bud 0.12, 0.18, 0.24, which leads into the
                // sway frames at 1 and 0.24 without a jump.
                float grow = 0.6f + 0.13f * (i + 1), bud = 0.12f + 0.06f * i;
                yield return new SpriteEntry(Frame(crop, "half_grow", i), Width, Height, c => Plant(c, grow, 0, icon, bud, 0, false));
            }
            float[] sway = [-5f, 0f, 5f];
            for (int i = 0; i < 3; i++)
            {
                float angle = sway[i];
                yield return new SpriteEntry(Frame(crop, "half", i), Width, Height, c => Plant(c, 1f, angle, icon, 0.24f, 0, false));
            }
            for (int i = 0; i < 3; i++)
            {
                // Gives 0.46, 0.58 and 0.70, just short of the 0.72 of the ripe frames that
                // follow.
                float size = 0.34f + 0.12f * (i + 1);
                yield return new SpriteEntry(Frame(crop, "ripe_grow", i), Width, Height, c => Plant(c, 1f, 0, icon, size, 0, false));
            }
            float[] bob = [0f, -3f, -5f, -2f];
            for (int i = 0; i < 4; i++)
            {
                // A negative lift raises the crop; the same value times 0.8 tilts the plant, so -5
                // also means -4 degrees.
                float lift = bob[i];
                yield return new SpriteEntry(Frame(crop, "ripe", i), Width, Height, c => Plant(c, 1f, lift * 0.8f, icon, 0.72f, lift, false));
            }
        }
    }

    private static string Name(string stage, int frame) => string.Create(CultureInfo.InvariantCulture, $"farm/{stage}_{frame}.png");

    private static string Frame(int id, string stage, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"farm/crop_{id}_{stage}_{frame}.png");

    /// <summary>A mound, leaves of <paramref name="growth"/> (0..1) swayed by <paramref name="sway"/> degrees, and the crop's picture at a share of the width.</summary>
    private static void Plant(SKCanvas c, float growth, float sway, string? icon, float cropShare, float lift, bool seedsOnly)
    {
        using (SKPaint mound = Paints.Fill(SKColor.Parse("#8A5532")))
            c.DrawOval(new SKRect(FootX - 30, FootY - 8, FootX + 30, FootY + 10), mound);
        if (seedsOnly)
        {
            using SKPaint seed = Paints.Fill(Palette.Butter);
            foreach ((float dx, float dy) in new[] { (-12f, -1f), (2f, -4f), (14f, 1f), (-3f, 3f) }) c.DrawOval(new SKRect(FootX + dx - 3, FootY + dy - 2, FootX + dx + 3, FootY + dy + 2), seed);
        }
        c.Save();
        // Turns stem and leaves about the foot; the mound before it and the icon after Restore
        // stay upright.
        c.RotateDegrees(sway, FootX, FootY);
        float h = 70 * growth;
        using (SKPaint stem = Paints.Stroke(LeafDark, 4)) c.DrawLine(FootX, FootY, FootX, FootY - h, stem);
        // The sowing frames get 1, 1, 2 and 2 pairs of leaves, and the crop frames, from 0.73 up,
        // get 3.
        int pairs = growth < 0.35f ? 1 : growth < 0.7f ? 2 : 3;
        for (int k = 0; k < pairs; k++)
        {
            // Higher pairs are shorter: at full growth they sit at y = 98.5, 81 and 63.5 with
            // lengths 28, 23.8 and 19.6.
            float y = FootY - h * (0.35f + 0.25f * k), len = (18 + 10 * growth) * (1 - 0.15f * k);
            Leaf_(c, FootX, y, len, -1);
            Leaf_(c, FootX, y - 4, len, 1);
        }
        c.Restore();
        // Without an icon file the frame is still made, as a plant with no crop on it, and no
        // error is raised.
        if (icon == null || cropShare <= 0 || !File.Exists(icon)) return;
        using SKBitmap picture = SKBitmap.Decode(icon);
        float size = Width * cropShare;
        // The stem's top ends 55% down the icon. For a ripe crop the size is 86.4 and the top
        // 5.48, so the highest bob of -5 leaves 0.48 pixels; a larger one would cut the icon off.
        float top = FootY - h - size * 0.55f + lift;
        SKRect where = new(FootX - size / 2, top, FootX + size / 2, top + size);
        using var paint = new SKPaint { IsAntialias = true };
        using SKImage image = SKImage.FromBitmap(picture);
        c.DrawImage(image, where, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>
    /// Two curves run from the stem to the tip and back, the upper one bulging more. The tip lies
    /// length to the given side and a fifth of it up: 28 out and 5.6 up for length 28.
    /// </summary>
    private static void Leaf_(SKCanvas c, float x, float y, float length, int side)
    {
        using var p = new SKPath();
        p.MoveTo(x, y);
        p.QuadTo(x + side * length * 0.5f, y - length * 0.55f, x + side * length, y - length * 0.2f);
        p.QuadTo(x + side * length * 0.5f, y + length * 0.15f, x, y);
        p.Close();
        Shapes.FillAndOutline(c, p, Leaf, LeafDark, 2);
    }
}
