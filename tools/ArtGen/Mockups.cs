/*
 * Composes four 1280x720 screens into one 2560x1440 sheet: splash and title above, loading and
 * dialog below. Write moves the canvas origin for the last three screens, so the painting methods
 * all work in coordinates that start at 0,0. They load sprites by relative path through the
 * function Write passes in, then place them with Put or stretch them with Sliced. Those two
 * helpers and Smooth are also used by ScreenMockups, so a change to them alters both sheets.
 */
using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites;
using SkiaSharp;

namespace Brindlewick.ArtGen;

/// <summary>
/// Proof pictures at the game's 1280x720 canvas: the written sprites put together the way the screens use
/// them (sliced panel, half-size @2x art), to judge scale and slicing. Not assets.
/// </summary>
public static class Mockups
{
    private const int W = 1280, H = 720;

    public static void Write(string spritesDir, string file)
    {
        // FromEncodedData gives null when it cannot produce an image, which would only fail later
        // at a draw call; throwing here names the sprite. The caller owns the returned image and
        // disposes it.
        SKImage Load(string path) => SKImage.FromEncodedData(Path.Combine(spritesDir, path)) ?? throw new FileNotFoundException(path);
        using SKBitmap sheet = PngOut.Render(W * 2, H * 2, c =>
        {
            Splash(c, Load);
            // Save and Restore keep the offset from adding up: without Restore, the next Translate
            // would start from this screen's corner instead of the sheet's.
            c.Save(); c.Translate(W, 0); Title(c, Load); c.Restore();
            c.Save(); c.Translate(0, H); Loading(c, Load); c.Restore();
            c.Save(); c.Translate(W, H); Dialog(c, Load); c.Restore();
        });
        PngOut.Save(sheet, file);
        Console.WriteLine($"mockups {file} {W * 2}x{H * 2}");
    }

    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    internal static void Put(SKCanvas c, SKImage image, float x, float y, float scale = 0.5f) =>
        c.DrawImage(image, SKRect.Create(x, y, image.Width * scale, image.Height * scale), Smooth);

    /// <summary>Nine-slice as the game's images do it: corners keep their pixel size, edges and middle stretch.</summary>
    internal static void Sliced(SKCanvas c, SKImage image, SKRectI centre, SKRect dest)
    {
        // Cut positions in the image and on the canvas, paired by index. An image 100 wide with
        // centre 20 to 80, drawn 300 wide from 0, has sx 0, 20, 80, 100 and dx 0, 20, 280, 300:
        // the end columns stay 20 wide and the middle grows from 60 to 260.
        float[] sx = [0, centre.Left, centre.Right, image.Width];
        float[] sy = [0, centre.Top, centre.Bottom, image.Height];
        float[] dx = [dest.Left, dest.Left + centre.Left, dest.Right - (image.Width - centre.Right), dest.Right];
        float[] dy = [dest.Top, dest.Top + centre.Top, dest.Bottom - (image.Height - centre.Bottom), dest.Bottom];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var src = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var dst = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                // An empty strip has nothing to draw, and a destination narrower or lower than its
                // two corners together gives the middle a negative size, so both are skipped.
                if (src.Width > 0 && src.Height > 0 && dst.Width > 0 && dst.Height > 0)
                    c.DrawImage(image, src, dst, Smooth);
            }
    }

    private static void Splash(SKCanvas c, Func<string, SKImage> load)
    {
        using SKImage bg = load("ui/splash_background.png"), logo = load("ui/logo.png"), en = load("ui/flag_en.png"), zh = load("ui/flag_zh.png"), mark = load("ui/select_marker.png");
        c.DrawImage(bg, SKRect.Create(0, 0, W, H), Smooth);
        Put(c, logo, W / 2f - 200, 120);
        Put(c, en, W / 2f - 200, 400);
        Put(c, zh, W / 2f + 20, 400);
        // The marker shares its corner with the second flag, so it must be drawn after it to show
        // on top.
        Put(c, mark, W / 2f + 20, 400);
    }

    private static void Title(SKCanvas c, Func<string, SKImage> load)
    {
        using SKImage bg = load("ui/title_background.png"), logo = load("ui/logo.png"), start = load("ui/button_start.png"), restart = load("ui/button_restart.png");
        c.DrawImage(bg, SKRect.Create(0, 0, W, H), Smooth);
        // At 0.375 a logo 800 pixels wide takes 300 units, and half of that is the offset of 150;
        // scale and offset have to change together.
        Put(c, logo, W / 2f - 150, 8, 0.375f);
        Put(c, start, W / 2f - 160, 520);
        Put(c, restart, W - 280, 640, 0.5f);
    }

    private static void Loading(SKCanvas c, Func<string, SKImage> load)
    {
        using SKImage bg = load("ui/loading_background.png"), bear = load("mascot/walk_1.png"), back = load("ui/loading_bar_back.png"), fill = load("ui/loading_bar_fill.png");
        c.DrawImage(bg, SKRect.Create(0, 0, W, H), Smooth);
        // The floor line is given in the background's own height, so it is rescaled to the 720
        // units the picture is drawn at.
        float floor = LoadingBackground.FloorY * H / (float)LoadingBackground.Height;
        float size = 192;
        // The ground line lies GroundY / FrameSize of the way down the frame; lifting the frame by
        // that share of its size puts the feet on the floor.
        c.DrawImage(bear, SKRect.Create(W / 2f - size / 2, floor - size * MascotPainter.GroundY / MascotPainter.FrameSize, size, size), Smooth);
        SKRect track = SKRect.Create(W / 2f - 300, 620, 600, LoadingBarArt.TrackHeight);
        Sliced(c, back, new SKRectI(LoadingBarArt.TrackSliceX, LoadingBarArt.TrackSliceY, LoadingBarArt.TrackWidth - LoadingBarArt.TrackSliceX, LoadingBarArt.TrackHeight - LoadingBarArt.TrackSliceY), track);
        // Half the difference in height centres the fill in the track, and the same gap is used at
        // the left end.
        float inset = (LoadingBarArt.TrackHeight - LoadingBarArt.FillHeight) / 2f;
        // Shows the bar at 60%: the share is taken of the width inside both insets, so a share of
        // 1 would stop one inset short of the track's right end.
        SKRect bar = SKRect.Create(track.Left + inset, track.Top + inset, (track.Width - 2 * inset) * 0.6f, LoadingBarArt.FillHeight);
        Sliced(c, fill, new SKRectI(LoadingBarArt.FillSliceX, LoadingBarArt.FillSliceY, LoadingBarArt.FillWidth - LoadingBarArt.FillSliceX, LoadingBarArt.FillHeight - LoadingBarArt.FillSliceY), bar);
    }

    private static void Dialog(SKCanvas c, Func<string, SKImage> load)
    {
        using SKImage bg = load("ui/title_background.png"), panel = load("ui/panel.png"), ribbon = load("ui/panel_title.png"),
            yes = load("ui/button_yes.png"), no = load("ui/button_no.png"), coin = load("ui/icon_gold.png"), close = load("ui/close.png");
        c.DrawImage(bg, SKRect.Create(0, 0, W, H), Smooth);
        // An alpha of 77 out of 255 darkens the title picture by about 30%; it must come after the
        // background and before the panel, which stays bright.
        using (SKPaint dim = Paints.Fill(new SKColor(0, 0, 0, 77))) c.DrawRect(0, 0, W, H, dim);
        const int s = DialogArt.PanelSlice;
        SKRect box = SKRect.Create(W / 2f - 330, 170, 660, 420);
        Sliced(c, panel, new SKRectI(s, s, DialogArt.PanelSize - s, DialogArt.PanelSize - s), box);
        // The ribbon is drawn at half size, so a quarter of its pixel width is half its drawn
        // width, which centres it.
        Put(c, ribbon, W / 2f - ribbon.Width / 4f, box.Top - 34);
        Put(c, close, box.Right - 52, box.Top - 4);
        Put(c, coin, W / 2f - 60, 380);
        Put(c, yes, W / 2f - 220, box.Bottom - 112);
        Put(c, no, W / 2f + 20, box.Bottom - 112);
    }
}
