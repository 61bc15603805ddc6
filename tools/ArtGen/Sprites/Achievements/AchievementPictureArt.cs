/*
 * Pairs each output picture with a callback that paints it, so listing the sprites and drawing
 * them are separate steps. All walks the looks table by id: a row with a glyph is painted by Plate
 * and Glyph, a row without one by Plate and Request. The customer for such a row is found by
 * matching English achievement titles against English character names, so a changed title or name
 * can make All throw. Tag and Numeral share Letters for their centred text. Coordinates are final
 * pixels, with no scaling of the canvas.
 */
using System.Globalization;
using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites.Items;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Achievements;

/// <summary>
/// One picture per achievement, laid on the pop-up's medal and shown in the achievements window:
/// a coloured plate with a glyph of what the achievement counts; the customers' requests show the
/// customer's portrait with a parcel. Also the three level numerals laid on the medal's foot.
/// Drawn at twice their canvas size (80 and 44 units).
/// </summary>
public static class AchievementPictureArt
{
    public const int PictureSize = 160, NumeralSize = 88;
    private const float Centre = PictureSize / 2f;

    /// <summary>Glyph and plate colour per achievement id; null glyph: a customer's request.</summary>
    private static readonly (string? glyph, SKColor plate)[] Looks =
    [
        ("🌱", Palette.Mint), ("💧", Palette.Sky), ("🥕", Palette.Mint), ("🚜", Palette.Mint), ("⚡", Palette.Butter), ("🌾", Palette.Mint),
        ("🛒", Palette.Caramel), ("⏱", Palette.Strawberry), ("🎀", Palette.Strawberry),
        (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky),
        ("💰", Palette.Butter), ("🎡", Palette.Sky), ("🥫", Palette.Caramel), ("🚚", Palette.Caramel), ("🏷", Palette.Strawberry),
        ("🍳", Palette.Strawberry), ("🧺", Palette.Caramel), ("🍬", Palette.Strawberry), ("🍽", Palette.Caramel), ("🥐", Palette.Butter),
        ("🥘", Palette.Strawberry), ("🎨", Palette.Mint), ("🏡", Palette.Butter),
        (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky),
        (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky), (null, Palette.Sky),
        ("📖", Palette.Sky),
    ];

    /// <summary>Achievement 6 doubles a harvest: its glyph carries a "×2" tag.</summary>
    private const int DoubleGrowth = 6;

    /// <summary>
    /// An iterator, so the tables are read and a bad row throws when the result is enumerated, not
    /// when All is called.
    /// </summary>
    public static IEnumerable<SpriteEntry> All(string tablesDir)
    {
        Dictionary<int, int> customerOf = CustomersOfRequests(tablesDir);
        string portraits = Path.Combine(tablesDir, "..", "sprites", "home");
        for (int id = 1; id <= Looks.Length; id++)
        {
            // The callback may run after the loop has moved on, and a for variable is shared by
            // all its closures. Without this copy a late callback would see the final id, one past
            // the table's end.
            int achievement = id;
            (string? glyph, SKColor plate) = Looks[id - 1];
            // Checked before the entry is handed out, since the callback indexes customerOf
            // directly and would otherwise fail in mid-drawing with a bare missing-key error.
            if (glyph == null && !customerOf.ContainsKey(id))
                throw new InvalidDataException($"achievement {id} has no glyph and names no customer in its title");
            yield return new SpriteEntry(N($"achievements/achievement_{id}.png"), PictureSize, PictureSize, c =>
            {
                Plate(c, plate);
                if (glyph != null) Glyph(c, glyph, achievement == DoubleGrowth);
                else Request(c, Path.Combine(portraits, N($"portrait_{customerOf[achievement]}.png")));
            });
        }
        string[] numerals = ["I", "II", "III"];
        for (int n = 0; n < numerals.Length; n++)
        {
            string numeral = numerals[n];
            yield return new SpriteEntry(N($"achievements/level_{n + 1}.png"), NumeralSize, NumeralSize, c => Numeral(c, numeral));
        }
    }

    /// <summary>Achievement id → customer id, for the titles "{customer} Requests".</summary>
    private static Dictionary<int, int> CustomersOfRequests(string tablesDir)
    {
        Dictionary<string, string> english = ItemTables.English(tablesDir);
        // Keyed by the English name because the achievement title is the link to the customer; two
        // characters with the same name would leave the later row's id.
        var customerByName = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string[] cells in ItemTables.Cells(Path.Combine(tablesDir, "Characters.txt")))
            if (english.TryGetValue(cells[1], out string? name)) customerByName[name] = int.Parse(cells[0], CultureInfo.InvariantCulture);
        var result = new Dictionary<int, int>();
        foreach (string[] cells in ItemTables.Cells(Path.Combine(tablesDir, "Achievements.txt")))
        {
            const string Requests = "'s Requests";
            // The title must end in exactly this suffix, case included: "Baker's Requests" leaves
            // "Baker" to look up. Rows with no English title, or another ending, are passed over.
            if (!english.TryGetValue(cells[1], out string? title) || !title.EndsWith(Requests, StringComparison.Ordinal)) continue;
            // An unknown name is skipped silently here; All reports it if that id has no glyph.
            if (customerByName.TryGetValue(title[..^Requests.Length], out int customer))
                result[int.Parse(cells[0], CultureInfo.InvariantCulture)] = customer;
        }
        return result;
    }

    /// <summary>A round plate, lit from the top left, with a flour rim inside its border.</summary>
    private static void Plate(SKCanvas c, SKColor colour)
    {
        // With half its 5 px border the plate reaches 74.5 px from the centre, inside the 80 px
        // available. The flour rim at r - 9 covers 61.5 to 64.5, which leaves a clear disc for
        // Request's 60 px portrait window.
        const float r = 72;
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.35f), 3)) c.DrawCircle(Centre, Centre + 4, r, shadow);
        using (var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(Centre - 22, Centre - 26), 110,
                [Palette.Lighten(colour, 0.55f), colour, Palette.Darken(colour, 0.1f)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(Centre, Centre, r, face);
        using (SKPaint rim = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.85f), 3)) c.DrawCircle(Centre, Centre, r - 9, rim);
        using (SKPaint edge = Paints.Stroke(Palette.Darken(colour, 0.35f), 5)) c.DrawCircle(Centre, Centre, r, edge);
    }

    private static void Glyph(SKCanvas c, string glyph, bool doubled)
    {
        const float side = 92;
        // The box is raised 2 px from true centre, spanning 34 to 126 across and 32 to 124 down.
        new GlyphPart(glyph).Paint(c, SKRect.Create(Centre - side / 2, Centre - side / 2 - 2, side, side));
        if (doubled) Tag(c, "×2");
    }

    /// <summary>The customer's portrait inside the rim and a parcel at its foot.</summary>
    private static void Request(SKCanvas c, string portrait)
    {
        using SKBitmap? face = File.Exists(portrait) ? SKBitmap.Decode(portrait) : null;
        // Null when the portrait file is absent or cannot be decoded; a smiling face then takes
        // its place, so a missing portrait does not stop the drawing.
        if (face != null)
        {
            c.Save();
            using (SKPath window = Shapes.Circle(Centre, Centre, 60)) c.ClipPath(window, antialias: true);
            // Backs the portrait with cream, so the plate's colour does not show through its
            // transparent parts.
            using (SKPaint back = Paints.Fill(Palette.Cream)) c.DrawCircle(Centre, Centre, 60, back);
            using SKImage image = SKImage.FromBitmap(face);
            // The 132 px square is larger than the 120 px window and its centre sits 8 px low, so
            // the clip trims the portrait's edges, more at the bottom than at the top.
            c.DrawImage(image, SKRect.Create(Centre - 66, Centre - 58, 132, 132), new SKSamplingOptions(SKCubicResampler.Mitchell));
            c.Restore();
        }
        else new GlyphPart("🙂").Paint(c, SKRect.Create(Centre - 46, Centre - 48, 92, 92));
        // Painted after the clip is restored: its box runs to (146, 148), past the portrait
        // window, and would be cut off inside it.
        new GlyphPart("📦").Paint(c, SKRect.Create(Centre + 16, Centre + 18, 50, 50));
    }

    /// <summary>A small butter pill with a short text, at the plate's lower right.</summary>
    private static void Tag(SKCanvas c, string text)
    {
        // Spans 84 to 146 across and 108 to 144 down; the corner radius of 18 is half the height,
        // which makes the ends round.
        SKRect pill = SKRect.Create(Centre + 4, Centre + 28, 62, 36);
        Shapes.Card(c, pill, 18, Palette.Butter, Palette.Darken(Palette.Butter, 0.4f), 3, shadowDrop: 2, shadowBlur: 2);
        Letters(c, text, new SKPoint(pill.MidX, pill.MidY), 28, Palette.Cocoa, null);
    }

    /// <summary>A level numeral: flour letters with a cocoa outline on a strawberry disc.</summary>
    private static void Numeral(SKCanvas c, string numeral)
    {
        const float mid = NumeralSize / 2f, r = 38;
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.35f), 2)) c.DrawCircle(mid, mid + 3, r, shadow);
        Shapes.Blob(c, new SKPoint(mid, mid), r, r, Palette.Strawberry, Palette.Darken(Palette.Strawberry, 0.4f), 4);
        using (SKPaint rim = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.7f), 2)) c.DrawCircle(mid, mid, r - 6, rim);
        // "III" is set at 30 so that three letters fit inside the rim; "I" and "II" get 36.
        Letters(c, numeral, new SKPoint(mid, mid), numeral.Length > 2 ? 30 : 36, Palette.Flour, Palette.Cocoa);
    }

    private static void Letters(SKCanvas c, string text, SKPoint centre, float size, SKColor fill, SKColor? outline)
    {
        using var font = new SKFont(Fonts.Wordmark(), size);
        float width = font.MeasureText(text);
        SKRect bounds = default;
        font.MeasureText(text, out bounds);
        // Text is placed by its baseline, so the height is centred on the inked bounds: ink from
        // -20 to 0 has its middle at -10, which puts the baseline 10 px below the centre. Across,
        // the advance width is halved, hence the left alignment when drawing.
        var at = new SKPoint(centre.X - width / 2, centre.Y - bounds.MidY);
        // The outline goes first so the fill covers its inner half, leaving about 2.5 px showing
        // round each letter.
        if (outline is SKColor edge)
            using (SKPaint stroke = Paints.Stroke(edge, 5)) c.DrawText(text, at, SKTextAlign.Left, font, stroke);
        using SKPaint paint = Paints.Fill(fill);
        c.DrawText(text, at, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// Formats ids the same way whatever the machine's culture, so file names stay stable.
    /// </summary>
    private static string N(FormattableString text) => FormattableString.Invariant(text);
}
