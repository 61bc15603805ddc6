/*
 * Composes two 1280x720 screens side by side on one sheet: a pantry page at the left and the candy
 * machine panel at the right. Write supplies the sprite loader and one typeface to both, and moves
 * the origin for the second so that it too draws from 0,0. Sprites are placed with the helpers of
 * Mockups, and the texts all go through Caption. Both screens finish with or include CurrencyBar,
 * so its layout is written once. Drawing order is stacking order throughout.
 */
using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites;
using Brindlewick.ArtGen.Sprites.Pantry;
using SkiaSharp;

namespace Brindlewick.ArtGen;

/// <summary>
/// Proof pictures of the core screens at the 1280x720 canvas: a pantry page with the currency bar and an
/// achievement pop-up, and the candy machine panel. Not assets; the captions are stand-ins for the game's texts.
/// </summary>
public static class ScreenMockups
{
    private const int W = 1280, H = 720;

    public static void Write(string spritesDir, string file)
    {
        // Throws with the relative path when no image can be made from the file, so a missing
        // sprite stops the run here; callers dispose what they get.
        SKImage Load(string path) => SKImage.FromEncodedData(Path.Combine(spritesDir, path)) ?? throw new FileNotFoundException(path);
        using SKTypeface face = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
        using SKBitmap sheet = PngOut.Render(W * 2, H, c =>
        {
            Pantry(c, Load, face);
            c.Save(); c.Translate(W, 0); CandyMachinePanel(c, Load, face); c.Restore();
        });
        PngOut.Save(sheet, file);
        Console.WriteLine($"screens {file} {W * 2}x{H}");
    }

    private static void Pantry(SKCanvas c, Func<string, SKImage> load, SKTypeface face)
    {
        using (SKImage bg = load("pantry/background.png")) c.DrawImage(bg, SKRect.Create(0, 0, W, H), Mockups.Smooth);
        string[] tabs = ["tab_crops_on", "tab_ingredients", "tab_foods"];
        // Fixed sample text: the numbers are not counted from the stacks below and do not follow
        // when those change.
        string[] captions = ["Crops 7/12", "Ingredients 0/6", "Foods 3/6"];
        float left = (W - ShelfArt.Width) / 2f;
        for (int i = 0; i < 3; i++)
        {
            // Tab sizes and caption areas are in the art's pixels, hence the halving wherever they
            // meet canvas positions.
            float x = left + i * PantryButtonsArt.TabWidth / 2f;
            using (SKImage tab = load($"pantry/{tabs[i]}.png")) Mockups.Put(c, tab, x, 64);
            Caption(c, face, captions[i], x + PantryButtonsArt.TabCaption.Left / 2, 64 + 44, 20, Palette.Cocoa, SKTextAlign.Left);
        }
        const float top = 150, pitch = 166;
        // Seven stacks at six to a shelf fill the first shelf and put one on the second. The third
        // row shows the cover whatever the length of this list.
        string[] stacks = ["crop_1", "crop_1", "crop_2", "crop_3", "crop_5", "crop_7", "crop_8"];
        using SKImage shelf = load("pantry/shelf.png"), cover = load("pantry/shelf_cover.png"), slot = load("pantry/stack_slot.png"),
            expand = load("pantry/expand_button.png");
        for (int s = 0; s < 3; s++)
        {
            float y = top + s * pitch;
            if (s == 2)
            {
                // Shelf and cover are drawn at scale 1, unlike the buttons and tabs, which use the
                // default half size.
                Mockups.Put(c, cover, left, y, 1);
                // The expand control is anchored at the middle of the shelf, 401 units from its left.
                float ex = left + 401 - PantryButtonsArt.ButtonWidth / 4f;
                Mockups.Put(c, expand, ex, y + 80 - PantryButtonsArt.ButtonHeight / 4f);
                Caption(c, face, "Expand", ex + PantryButtonsArt.ButtonCaption.MidX / 2, y + 88, 20, Palette.Flour, SKTextAlign.Center);
                continue;
            }
            Mockups.Put(c, shelf, left, y, 1);
            // Stops at six places or when the stacks run out: on the second shelf k = 0 gives
            // index 6, the last one, and k = 1 ends the loop.
            for (int k = 0; k < 6 && s * 6 + k < stacks.Length; k++)
            {
                // The middle of place k, counted from the shelf's margin; slot, icon, count and
                // name are all set out from this x.
                float cx = left + ShelfArt.Margin + (k + 0.5f) * ShelfArt.PlaceWidth;
                // Sets a slot of SlotSize so that its lower edge overlaps the top of the board by
                // 4 units.
                Mockups.Put(c, slot, cx - ShelfArt.SlotSize / 2f, y + ShelfArt.BoardTop - ShelfArt.SlotSize + 4, 1);
                // The offset of 38 is about half of what a 128-pixel icon covers at 0.6, 76.8
                // units, so a new scale needs a new offset.
                using (SKImage icon = load($"items/{stacks[s * 6 + k]}.png")) Mockups.Put(c, icon, cx - 38, y + 10, 0.6f);
                Caption(c, face, s * 6 + k == 0 ? "100" : "42", cx + 46, y + 22, 15, Palette.Cocoa, SKTextAlign.Right);
                Caption(c, face, "Carrot", cx, y + 109, 13, Palette.Cocoa, SKTextAlign.Center);
            }
        }
        using (SKImage l = load("pantry/arrow_left.png")) Mockups.Put(c, l, left - 80, 380);
        using (SKImage r = load("pantry/arrow_right.png")) Mockups.Put(c, r, left + ShelfArt.Width + 20, 380);
        Caption(c, face, "1/2", W / 2f, 680, 24, Palette.Flour, SKTextAlign.Center);
        using (SKImage back = load("pantry/back_button.png")) Mockups.Put(c, back, 20, 630);
        Caption(c, face, "Back", 20 + PantryButtonsArt.ButtonCaption.MidX / 2, 630 + 38, 22, Palette.Flour, SKTextAlign.Center);
        CurrencyBar(c, load, face);
        using SKImage popup = load("ui/achievement_popup.png");
        // The pop-up's sizes and text area are used here without halving, as canvas units,
        // although its image is drawn at half size.
        float px = (W - AchievementArt.PopupWidth) / 2f, py = H - AchievementArt.PopupHeight - 4;
        Mockups.Put(c, popup, px, py);
        // The text area gives only the left edge; the two baselines are set by hand at 56 and 90
        // below the pop-up's top.
        Caption(c, face, "Bigger Warehouse I", px + AchievementArt.TextArea.Left, py + 56, 24, Palette.Cocoa, SKTextAlign.Left);
        Caption(c, face, "Buy a pantry shelf", px + AchievementArt.TextArea.Left, py + 90, 18, Palette.Crust, SKTextAlign.Left);
    }

    private static void CurrencyBar(SKCanvas c, Func<string, SKImage> load, SKTypeface face)
    {
        using SKImage bar = load("ui/currency_bar.png"), gold = load("ui/icon_gold.png"), candy = load("ui/icon_candy.png"), plus = load("ui/plus_button.png");
        // The slice margins differ from side to side, so right and bottom are measured back from
        // the bar's far edges.
        var centre = new SKRectI(CurrencyBarArt.SliceLeft, CurrencyBarArt.SliceTop, CurrencyBarArt.BarWidth - CurrencyBarArt.SliceRight, CurrencyBarArt.BarHeight - CurrencyBarArt.SliceBottom);
        (float x, float w, SKImage icon, string amount)[] halves = [(W - 470, 220, gold, "1,234,567"), (W - 240, 180, candy, "250")];
        foreach ((float x, float w, SKImage icon, string amount) in halves)
        {
            Mockups.Sliced(c, bar, centre, SKRect.Create(x, 8, w, CurrencyBarArt.BarHeight));
            // Backing off 24 units both ways centres an icon that is 48 units wide once halved, or
            // 96 pixels, on the socket.
            Mockups.Put(c, icon, x + CurrencyBarArt.SocketCentre.X - 24, 8 + CurrencyBarArt.SocketCentre.Y - 24);
            // The candy amount ends 54 units before its bar's right edge, at 1166, to leave room
            // for the plus button that starts at 1174; the gold amount needs only 20.
            Caption(c, face, amount, x + w - (icon == candy ? 54 : 20), 8 + 38, 20, Palette.Cocoa, SKTextAlign.Right);
        }
        // Repeats the candy half's x and width from the array above, so moving that half means
        // changing this line as well.
        Mockups.Put(c, plus, W - 240 + 180 - 46, 8 + CurrencyBarArt.SocketCentre.Y - 24);
    }

    private static void CandyMachinePanel(SKCanvas c, Func<string, SKImage> load, SKTypeface face)
    {
        using (SKImage bg = load("pantry/background.png")) c.DrawImage(bg, SKRect.Create(0, 0, W, H), Mockups.Smooth);
        // Dims the pantry background by about 43% (110 of 255) before the panel is drawn over it.
        using (SKPaint dim = Paints.Fill(new SKColor(0, 0, 0, 110))) c.DrawRect(0, 0, W, H, dim);
        using SKImage panel = load("ui/panel.png"), ribbon = load("ui/panel_title.png"), close = load("ui/close.png"),
            machine = load("ui/candy_machine.png"), next = load("ui/candy_machine_2.png"), button = load("ui/button_generic.png"), candy = load("ui/icon_candy.png");
        const int s = DialogArt.PanelSlice;
        // The box spans 280 to 1000 across and 110 to 670 down; the panel's contents are placed
        // from its edges, so they move along with it.
        SKRect box = SKRect.Create(W / 2f - 360, 110, 720, 560);
        Mockups.Sliced(c, panel, new SKRectI(s, s, DialogArt.PanelSize - s, DialogArt.PanelSize - s), box);
        Mockups.Put(c, ribbon, W / 2f - ribbon.Width / 4f, box.Top - 34);
        Caption(c, face, "Candy Machine Lv 1", W / 2f, box.Top + 14, 24, Palette.Flour, SKTextAlign.Center);
        Mockups.Put(c, close, box.Right - 52, box.Top - 4);
        Mockups.Put(c, machine, box.Left + 50, box.Top + 60);
        Caption(c, face, "Next candy in", box.Left + 300, box.Top + 110, 20, Palette.Crust, SKTextAlign.Left);
        Caption(c, face, "02:59:41", box.Left + 300, box.Top + 150, 30, Palette.Cocoa, SKTextAlign.Left);
        Mockups.Put(c, candy, box.Left + 300, box.Top + 175);
        Caption(c, face, "5 candies a day", box.Left + 356, box.Top + 208, 20, Palette.Cocoa, SKTextAlign.Left);
        // The next machine is drawn at 0.3 rather than 0.5, so it appears smaller than the current
        // one.
        Mockups.Put(c, next, box.Left + 540, box.Top + 250, 0.3f);
        Caption(c, face, "Lv 2: 8 a day", box.Left + 300, box.Top + 300, 20, Palette.Cocoa, SKTextAlign.Left);
        Mockups.Put(c, button, box.Left + 300, box.Top + 400);
        // The offset of 120 is half the width of a button that is 240 units wide when drawn, which
        // centres the word on it.
        Caption(c, face, "Upgrade", box.Left + 300 + 120, box.Top + 440, 22, Palette.Flour, SKTextAlign.Center);
        // Drawn after the dimming layer, so the currency bar keeps its full brightness above the
        // darkened page.
        CurrencyBar(c, load, face);
    }

    /// <summary>
    /// The y is the text's baseline, not its top, and align decides whether x is the left end, the
    /// middle or the right end.
    /// </summary>
    private static void Caption(SKCanvas c, SKTypeface face, string text, float x, float y, float size, SKColor colour, SKTextAlign align)
    {
        using var font = new SKFont(face, size);
        using SKPaint paint = Paints.Fill(colour);
        c.DrawText(text, x, y, align, font, paint);
    }
}
