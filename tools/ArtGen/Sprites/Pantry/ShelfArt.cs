using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Pantry;

/// <summary>
/// A pantry shelf at one pixel per canvas unit: a recessed back in six places, a front board the stacks
/// stand on, and the cloth that covers a shelf the player has not bought.
/// </summary>
public static class ShelfArt
{
    public const int Width = 780, Height = 160;

    /// <summary>Width of one of the six places; a place's centre is at Margin + (i + 0.5) * PlaceWidth.</summary>
    public const float Margin = 12, PlaceWidth = (Width - 2 * Margin) / 6f;

    /// <summary>The top of the front board, the line the stacks stand on.</summary>
    public const float BoardTop = 118;

    public const int SlotSize = 120;

    private static readonly SKColor BackWood = Palette.Mix(Palette.Crust, Palette.Cocoa, 0.3f);
    private static readonly SKColor Board = Palette.Caramel;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("pantry/shelf.png", Width, Height, Shelf);
        yield return new SpriteEntry("pantry/shelf_cover.png", Width, Height, Cover);
        yield return new SpriteEntry("pantry/stack_slot.png", SlotSize, SlotSize, Slot);
    }

    private static void Shelf(SKCanvas c)
    {
        SKRect back = new(Margin, 4, Width - Margin, BoardTop + 8);
        Shapes.Card(c, back, 14, BackWood, Palette.Darken(BackWood, 0.3f), 3, 0, 0, sheen: false);
        c.Save();
        using (SKPath clip = Shapes.RoundRect(back, 14)) c.ClipPath(clip, antialias: true);
        // The board above throws a shadow into the recess.
        using (SKPaint shade = Paints.Fill(Palette.WithAlpha(Palette.Ink, 0.25f))) c.DrawRect(back.Left, back.Top, back.Width, 14, shade);
        using (SKPaint seam = Paints.Stroke(Palette.WithAlpha(Palette.Ink, 0.18f), 3))
            for (float y = back.Top + 40; y < back.Bottom; y += 38) c.DrawLine(back.Left, y, back.Right, y, seam);
        c.Restore();
        for (int i = 1; i < 6; i++)
        {
            float x = Margin + i * PlaceWidth;
            Shapes.Card(c, new SKRect(x - 5, back.Top + 2, x + 5, BoardTop + 4), 4, Palette.Darken(Board, 0.1f), Palette.Crust, 2.5f, 0, 0, sheen: false);
        }
        SKRect board = new(0, BoardTop, Width, Height - 8);
        Shapes.Card(c, board, 10, Board, Palette.Crust, 3, shadowDrop: 4, shadowBlur: 3);
        using SKPaint grain = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.4f), 2.5f);
        foreach ((float x, float y, float w) in new[] { (40f, 134f, 140f), (260f, 140f, 90f), (430f, 132f, 160f), (640f, 140f, 100f) })
            c.DrawLine(x, y, x + w, y, grain);
        using SKPaint nail = Paints.Fill(Palette.Cocoa);
        foreach (float x in new[] { 18f, Width - 18f }) c.DrawCircle(x, BoardTop + 17, 3.5f, nail);
    }

    /// <summary>A gingham cloth hung over the whole shelf, with a padlock: this shelf can be bought.</summary>
    private static void Cover(SKCanvas c)
    {
        using var cloth = new SKPath();
        cloth.MoveTo(4, 10);
        cloth.CubicTo(4, 2, 10, 0, 18, 0);
        cloth.LineTo(Width - 18, 0);
        cloth.CubicTo(Width - 10, 0, Width - 4, 2, Width - 4, 10);
        const float hem = 146;
        cloth.LineTo(Width - 4, hem);
        int scallops = 13;
        float step = (Width - 8) / (float)scallops;
        for (int i = scallops - 1; i >= 0; i--)
            cloth.QuadTo(4 + (i + 0.5f) * step, hem + 12, 4 + i * step, hem);
        cloth.Close();

        Shapes.DropShadow(c, cloth, 4, 3);
        using (SKPaint fill = Paints.Fill(Palette.Flour)) c.DrawPath(cloth, fill);
        c.Save();
        c.ClipPath(cloth, antialias: true);
        using (SKPaint check = Paints.Fill(Palette.WithAlpha(Palette.Strawberry, 0.45f)))
        {
            const float square = 26;
            for (float x = 0; x < Width; x += square * 2) c.DrawRect(x, 0, square, Height, check);
            for (float y = 0; y < Height; y += square * 2) c.DrawRect(0, y, Width, square, check);
        }
        // Soft folds where the cloth hangs between the shelf's posts.
        using (SKPaint fold = Paints.Fill(Palette.WithAlpha(Palette.Cocoa, 0.07f)))
            for (int i = 0; i < 6; i++)
                c.DrawRect(Margin + i * PlaceWidth + PlaceWidth * 0.62f, 0, PlaceWidth * 0.3f, Height, fold);
        c.Restore();
        using (SKPaint edge = Paints.Stroke(Palette.Darken(Palette.Strawberry, 0.3f), 3)) c.DrawPath(cloth, edge);
        Padlock(c, new SKPoint(Width / 2f, 80));
    }

    /// <summary>Small enough to hide behind the expand button, which sits at the middle of the first covered shelf.</summary>
    private static void Padlock(SKCanvas c, SKPoint centre)
    {
        SKColor metal = Palette.Butter, edge = Palette.Darken(Palette.Butter, 0.4f);
        SKRect loop = new(centre.X - 12, centre.Y - 24, centre.X + 12, centre.Y);
        using (SKPaint shackle = Paints.Stroke(edge, 9))
        {
            using var arc = new SKPath();
            arc.AddArc(loop, 180, 180);
            arc.LineTo(loop.Right, centre.Y - 4);
            arc.MoveTo(loop.Left, loop.MidY);
            arc.LineTo(loop.Left, centre.Y - 4);
            c.DrawPath(arc, shackle);
        }
        using (SKPaint shine = Paints.Stroke(Palette.Lighten(Palette.Butter, 0.5f), 3.5f))
        {
            using var arc = new SKPath();
            arc.AddArc(loop, 205, 55);
            c.DrawPath(arc, shine);
        }
        Shapes.Card(c, new SKRect(centre.X - 21, centre.Y - 6, centre.X + 21, centre.Y + 24), 8, metal, edge, 3.5f, shadowDrop: 3, shadowBlur: 2);
        using SKPaint hole = Paints.Fill(Palette.Cocoa);
        c.DrawCircle(centre.X, centre.Y + 6, 4.5f, hole);
        c.DrawRect(centre.X - 2.5f, centre.Y + 8, 5, 9, hole);
    }

    /// <summary>The place of one stack: a cream card with a sunken tray at its foot for the stack's name.</summary>
    private static void Slot(SKCanvas c)
    {
        SKRect face = new(4, 3, SlotSize - 4, SlotSize - 7);
        Shapes.Card(c, face, 16, Palette.Cream, Palette.Crust, 3, shadowDrop: 3, shadowBlur: 2);
        // Tall enough for a name on two lines.
        SKRect tray = new(face.Left + 4, face.Bottom - 44, face.Right - 4, face.Bottom - 7);
        using (SKPaint well = Paints.Fill(Palette.Mix(Palette.Cream, Palette.Caramel, 0.25f))) c.DrawRoundRect(tray, 9, 9, well);
        using SKPaint lip = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.35f), 2);
        c.DrawRoundRect(Shapes.Inset(tray, 1), 8, 8, lip);
    }
}
