using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// The achievement pop-up that slides up from the bottom: a cream card with a ribboned star medal on its left,
/// where the achievement's icon and level numeral are laid; the title and text go to the right of it.
/// Drawn at twice its canvas size like every unsliced piece; the coordinates below are canvas units.
/// </summary>
public static class AchievementArt
{
    public const int PopupWidth = 640, PopupHeight = 140;
    private const int Scale = 2;

    /// <summary>Where the game writes the title and the description.</summary>
    public static readonly SKRect TextArea = new(150, 22, 610, 114);

    /// <summary>Centre of the medal, where the achievement icon is laid.</summary>
    public static readonly SKPoint MedalCentre = new(78, 62);

    public const int StarSize = 128;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/achievement_popup.png", PopupWidth * Scale, PopupHeight * Scale, c =>
        {
            c.Scale(Scale);
            Popup(c);
        });
        yield return new SpriteEntry("ui/star.png", StarSize, StarSize, c => StarShapes.GoldStar(c, new SKPoint(64, 64), 58, 6, Palette.Butter));
    }

    private static void Popup(SKCanvas c)
    {
        SKRect card = new(30, 14, PopupWidth - 8, PopupHeight - 18);
        Shapes.Card(c, card, 30, Palette.Cream, Palette.Crust, 3, shadowDrop: 4, shadowBlur: 4);
        // A strawberry band along the card's top edge, the banner the medal hangs from.
        c.Save();
        using (SKPath clip = Shapes.RoundRect(card, 30)) c.ClipPath(clip, antialias: true);
        using (SKPaint band = Paints.Fill(Palette.Strawberry)) c.DrawRect(new SKRect(card.Left, card.Top, card.Right, card.Top + 12), band);
        using (SKPaint stitch = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.8f), 2))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
            c.DrawLine(card.Left + 40, card.Bottom - 10, card.Right - 30, card.Bottom - 10, stitch);
        }
        c.Restore();
        using (SKPaint edge = Paints.Stroke(Palette.Crust, 3)) c.DrawRoundRect(Shapes.Inset(card, 1.5f), 28.5f, 28.5f, edge);

        Ribbon(c, MedalCentre.X - 20, Palette.Sky, -1);
        Ribbon(c, MedalCentre.X + 20, Palette.Strawberry, 1);
        SKColor gold = Palette.Butter, rim = Palette.Darken(Palette.Butter, 0.32f);
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.35f), 3)) c.DrawCircle(MedalCentre.X, MedalCentre.Y + 4, 52, shadow);
        using (var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(MedalCentre.X - 16, MedalCentre.Y - 18), 70,
                [Palette.Lighten(gold, 0.5f), gold, Palette.Darken(gold, 0.06f)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(MedalCentre.X, MedalCentre.Y, 52, face);
        using (SKPaint outline = Paints.Stroke(rim, 4)) c.DrawCircle(MedalCentre.X, MedalCentre.Y, 52, outline);
        using (SKPaint ring = Paints.Stroke(Palette.Darken(gold, 0.14f), 3))
        {
            ring.PathEffect = SKPathEffect.CreateDash([5, 5], 0);
            c.DrawCircle(MedalCentre.X, MedalCentre.Y, 43, ring);
        }
        using (SKPaint glint = Paints.Stroke(Palette.WithAlpha(SKColors.White, 0.75f), 4))
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(MedalCentre.X - 44, MedalCentre.Y - 44, MedalCentre.X + 44, MedalCentre.Y + 44), 200, 50);
            c.DrawPath(arc, glint);
        }
        StarShapes.GoldStar(c, MedalCentre, 32, 3, Palette.Lighten(Palette.Butter, 0.45f));
    }

    /// <summary>A ribbon tail with a swallow notch hanging from behind the medal.</summary>
    private static void Ribbon(SKCanvas c, float x, SKColor colour, int lean)
    {
        using var tail = new SKPath();
        float bottom = PopupHeight - 4;
        tail.MoveTo(x - 14, MedalCentre.Y);
        tail.LineTo(x + 14, MedalCentre.Y);
        tail.LineTo(x + 14 + lean * 10, bottom);
        tail.LineTo(x + lean * 10, bottom - 12);
        tail.LineTo(x - 14 + lean * 10, bottom);
        tail.Close();
        Shapes.FillAndOutline(c, tail, colour, Palette.Darken(colour, 0.3f), 3);
    }
}
