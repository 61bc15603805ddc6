using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Desktop.TestScene;

/// <summary>
/// What the window shows until the game has scenes: a panel with Latin and Chinese text, sprites
/// and a clipped bar, laid out from a 720-unit reference height like the game's canvases. The CI
/// smoke test checks its colours, so keep the palette and the bands the texts sit in.
/// </summary>
public sealed class EngineTestScene(IGraphicsBackend graphics, FontAsset latin, FontAsset cjk, Texture? sprite)
{
    public const string Title = "Brindlewick";
    public const string Welcome = "欢迎来到面包坊";

    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Flour = Color.FromHex("#FFFDF7");
    public static readonly Color Caramel = Color.FromHex("#E8A25C");
    public static readonly Color Crust = Color.FromHex("#B86B34");
    public static readonly Color Cocoa = Color.FromHex("#5A3A22");
    public static readonly Color Mint = Color.FromHex("#7FCBA4");

    public void Draw(RenderList list)
    {
        float w = list.WindowWidth, h = list.WindowHeight;
        float u = h / 720f;
        list.ClearColor = Cream;

        var panel = new RectF(w / 2 - 380 * u, h / 2 - 210 * u, 760 * u, 420 * u);
        float radius = 0.12f * panel.Height;
        Rect(list, panel with { Y = panel.Y + 4 * u }, Crust.WithAlpha(0.35f), radius);
        Rect(list, panel, Caramel, radius, Crust, 3 * u);

        CenteredText(list, latin, Title, 84 * u, panel.Y + 70 * u, Flour, Cocoa, 3 * u);
        CenteredText(list, cjk, Welcome, 48 * u, panel.Y + 190 * u, Cocoa, default, 0);

        // A progress bar filled to 60%: the fill is a whole pill cut by a clip, as loading bars do.
        var bar = new RectF(panel.X + 130 * u, panel.Y + 300 * u, 500 * u, 36 * u);
        Rect(list, bar, Cream, bar.Height / 2, Crust, 2 * u);
        ref DrawCommand clip = ref list.Add(DrawKind.PushClip);
        clip.Clip = bar with { Width = bar.Width * 0.6f };
        Rect(list, bar, Mint, bar.Height / 2, Crust, 2 * u);
        list.Add(DrawKind.PopClip);

        if (sprite != null)
        {
            float size = 96 * u;
            Sprite(list, sprite, new RectF(panel.X - size / 3, panel.Y - size / 3, size, size), 0, flip: false);
            Sprite(list, sprite, new RectF(panel.XMax - size * 2 / 3, panel.YMax - size * 2 / 3, size, size), 20, flip: true);
        }
    }

    private static void Rect(RenderList list, RectF r, Color fill, float radius, Color border = default, float borderWidth = 0)
    {
        ref DrawCommand c = ref list.Add(DrawKind.Rect);
        c.Destination = r;
        c.Color = fill;
        c.CornerRadius = radius;
        c.BorderColor = border;
        c.BorderWidth = borderWidth;
    }

    private void CenteredText(RenderList list, FontAsset font, string text, float size, float top, Color fill, Color outline, float outlineWidth)
    {
        Vector2 extent = graphics.MeasureText(font, text, size);
        ref DrawCommand c = ref list.Add(DrawKind.Text);
        c.Destination = new RectF((list.WindowWidth - extent.X) / 2, top, extent.X, extent.Y);
        c.Text = text;
        c.Font = font;
        c.FontSize = size;
        c.Color = fill;
        c.OutlineColor = outline;
        c.OutlineWidth = outlineWidth;
    }

    private static void Sprite(RenderList list, Texture texture, RectF dest, float rotation, bool flip)
    {
        ref DrawCommand c = ref list.Add(DrawKind.Sprite);
        c.Destination = dest;
        c.Origin = new Vector2(dest.Width / 2, dest.Height / 2);
        c.Rotation = rotation;
        c.Texture = texture;
        c.Source = new RectF(0, 0, flip ? -texture.Width : texture.Width, texture.Height);
        c.Color = Color.White;
    }
}
