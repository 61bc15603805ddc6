/*
 * Checks scrolling, text layout, draw order and mirroring by running a headless host and reading
 * what comes out: content positions, touch counts, or the draw commands of the last frame. Input
 * is given in window pixels, with the canvas centre at (640, 360), so a centred view covers half
 * its size to either side of that point. A Step must run after the scene is built, since that is
 * what produces the frame the tests inspect.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tests.Engine.UI;

public class WidgetTests
{
    [Fact]
    public void A_scroll_view_follows_the_drag_stays_in_bounds_glides_after_release_and_clips_its_content()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        Image view = UiFixture.Box("View", canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        view.GameObject.AddComponent<RectMask2D>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view.Transform).RectTransform!;
        // 800 wider than the view, which is the room the content has to scroll.
        content.SizeDelta = new Vector2(1200, 200);
        scroll.Content = content;
        scroll.Vertical = false;
        host.Step();

        host.PressAt(new Vector2(740, 360));
        for (int i = 1; i <= 5; i++) host.MoveTo(new Vector2(740 - i * 30, 360));
        Assert.Equal(-150 + 30, content.AnchoredPosition.X, 1); // the drag starts with the first move, which passed the threshold
        host.ReleaseAt(new Vector2(590, 360));
        float atRelease = content.AnchoredPosition.X;
        Assert.True(scroll.Velocity.X < 0);
        host.Step(10);
        Assert.True(content.AnchoredPosition.X < atRelease, "inertia carries the content on");
        // Five seconds is long enough for the glide to end at exactly zero, not just at a small
        // speed.
        host.Advance(5);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // Starts inside the view, which spans x 440 to 840, and ends well outside it; the drag
        // goes on past the edge and is long enough to bring the content back to its end.
        host.Drag(new Vector2(500, 360), new Vector2(1200, 360));
        Assert.Equal(0, content.AnchoredPosition.X, 1); // cannot pass the left end

        // One RectMask2D gives one clip pair. A push without its pop would go on clipping whatever
        // is drawn after the view.
        int push = 0, pop = 0;
        foreach (DrawCommand c in host.LastFrame.Commands) { if (c.Kind == DrawKind.PushClip) push++; if (c.Kind == DrawKind.PopClip) pop++; }
        Assert.Equal((1, 1), (push, pop));
    }

    [Fact]
    public void The_wheel_over_a_list_scrolls_it_within_its_ends_and_is_a_pinch_only_elsewhere()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        Image view = UiFixture.Box("View", canvas.Transform, Vector2.Zero, new Vector2(200, 400));
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view.Transform).RectTransform!;
        // 500 in a view of 400 leaves 100 to scroll, the limit reached below.
        content.SizeDelta = new Vector2(200, 500);
        scroll.Content = content;
        scroll.Horizontal = false;
        UiFixture.Box("Row", content, new Vector2(100, -50), new Vector2(200, 100));
        host.Step();

        host.Wheel(-1, new Vector2(640, 360));
        // The list has used the wheel up, so no touches are simulated.
        Assert.Equal(0, GameInput.touchCount);
        Assert.Equal(ScrollRect.WheelStep, content.AnchoredPosition.Y, 1);
        host.Wheel(-3, new Vector2(640, 360));
        Assert.Equal(100, content.AnchoredPosition.Y, 1); // no further than the last row
        host.Wheel(5, new Vector2(640, 360));
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        // Outside the view, which spans x 540 to 740, so the wheel becomes the two touches of a
        // pinch.
        host.Wheel(-1, new Vector2(100, 100));
        Assert.Equal(2, GameInput.touchCount);
        content.SizeDelta = new Vector2(200, 300); // a list that fits its view leaves the wheel to the pinch
        host.Wheel(-1, new Vector2(640, 360));
        Assert.Equal(2, GameInput.touchCount);
    }

    [Fact]
    public void Text_reads_its_markup_and_wraps_words_inside_the_box()
    {
        var spans = RichText.Parse("Gold<br><color=#FF0000>hot</color> bread\nnow");
        // A break, whether tag or newline, gives a span of its own with empty text, hence six
        // entries.
        Assert.Equal(["Gold", "", "hot", " bread", "", "now"], spans.Select(s => s.Text));
        Assert.Equal(new Color(255, 0, 0), spans[2].Color);
        Assert.Null(spans[3].Color);
        Assert.Equal("Gold\nhot bread\nnow", RichText.Strip("Gold<br><color=#FF0000>hot</color> bread\nnow"));
        Assert.Equal("a <b c", RichText.Strip("a <b c")); // a stray '<' stays text

        // The measure gives 5 a character at size 10: "one" and "two" are 15 and "three" is 25, so
        // each word fits alone but no two neighbours do.
        TextLayout layout = TextLayout.Build(RichText.Parse("one two three"), 10, 1, maxWidth: 30, wrap: true, (t, s) => t.Length * s / 2);
        Assert.Equal(3, layout.LineWidths.Count); // "one two" is 35 wide: too wide for 30
        // Here a character is 10 wide and there are no spaces, so lines break between characters:
        // eight of them split as 3, 3 and 2.
        TextLayout chinese = TextLayout.Build(RichText.Parse("欢迎来到面包坊。"), 10, 1, maxWidth: 35, wrap: true, (t, s) => t.Length * s);
        Assert.Equal(3, chinese.LineWidths.Count); // three characters a line, the stop keeps to its character
    }

    [Fact]
    public void Drawing_follows_camera_depth_and_sorting_and_a_filled_image_shows_its_share()
    {
        using var host = new HeadlessHost();
        var tex = new Texture("t.png", 100, 50);
        var sprite = new Sprite(tex);
        // Made before the back camera but given the greater depth, so drawing in order of creation
        // would fail the test.
        var front = new GameObject("Front Camera").AddComponent<Camera>();
        front.Depth = 2;
        var back = new GameObject("Back Camera").AddComponent<Camera>();
        back.Depth = 1;
        back.Clear = CameraClear.SolidColor;
        var canvasGo = new GameObject("Canvas", ui: true);
        Canvas canvas = canvasGo.AddComponent<Canvas>();
        canvas.WorldCamera = front;
        Image bar = UiFixture.Box("Bar", canvas.Transform, Vector2.Zero, new Vector2(200, 20));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        bar.Sprite = sprite;
        var world = new GameObject("Crate").AddComponent<SpriteRenderer>();
        world.Sprite = sprite;
        world.FlipX = true;
        host.Step();

        DrawCommand[] cmds = host.LastFrame.Commands.ToArray();
        Assert.Equal(DrawKind.Rect, cmds[0].Kind); // the back camera clears first
        // Both sprites share one texture, so they are told apart by drawn width: the crate keeps
        // the texture's 100, the bar shows 0.25 * 200 = 50.
        DrawCommand worldSprite = cmds.First(c => c.Kind == DrawKind.Sprite && c.Destination.Width == 100);
        DrawCommand barSprite = cmds.First(c => c.Kind == DrawKind.Sprite && c.Destination.Width == 50);
        Assert.True(Array.IndexOf(cmds, worldSprite) < Array.IndexOf(cmds, barSprite));
        Assert.True(worldSprite.Source.Width < 0, "flipped sprites read their source backwards");
        // The fill cuts the picture instead of squeezing it: a quarter of the bar shows a quarter
        // of the 100 texture pixels.
        Assert.Equal(25, barSprite.Source.Width, 3);
        Assert.Equal(new RectF(590, 335, 100, 50), worldSprite.Destination); // 1 unit = 100 px at size 3.6, centred
    }
}

/// <summary>
/// Draws the same sprite twice in one place, once with a negative scale, and compares the two quads
/// by the pixels they cover, since a mirrored quad may have another origin and rotation.
/// </summary>
public class MirroringTests
{
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, -1f)]
    public void A_mirrored_image_covers_the_same_pixels_as_an_unmirrored_one(float sx, float sy)
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        var sprite = new Sprite(new Texture("t.png", 96, 64));
        Image plain = UiFixture.Box("Plain", canvas.Transform, new Vector2(-200, 100), new Vector2(96, 64));
        plain.Sprite = sprite;
        Image mirrored = UiFixture.Box("Mirrored", canvas.Transform, new Vector2(-200, 100), new Vector2(96, 64));
        mirrored.Sprite = sprite;
        mirrored.Transform.LocalScale = new Vector3(sx, sy, 1);
        host.Step();

        DrawCommand[] quads = host.LastFrame.Commands.ToArray().Where(c => c.Kind == DrawKind.Sprite).ToArray();
        Assert.Equal(2, quads.Length);
        Assert.Equal(Corners(quads[0]), Corners(quads[1]));
        // One mirrored axis reads the picture backwards; two make a half turn, which needs no flip.
        Assert.Equal(sx < 0 != sy < 0, quads[1].Source.Width < 0);
    }

    /// <summary>The window pixels a drawn quad covers, as a rounded bounding box.</summary>
    private static (int, int, int, int) Corners(DrawCommand c)
    {
        // Rotation is in degrees and turns the quad about its X, Y corner. A 96 by 64 quad turned
        // by 180 from (96, 64) thus covers the same box as an unturned one from (0, 0).
        float rad = c.Rotation * MathF.PI / 180f;
        Vector2 o = new(c.Destination.X, c.Destination.Y);
        Vector2 ax = new(MathF.Cos(rad), MathF.Sin(rad)), ay = new(-MathF.Sin(rad), MathF.Cos(rad));
        Vector2[] pts = [o, o + ax * c.Destination.Width, o + ay * c.Destination.Height, o + ax * c.Destination.Width + ay * c.Destination.Height];
        // Rounding is needed for the comparison: the sine of a half turn in floats is not exactly
        // 0, so turned corners miss whole pixels by a hair.
        return ((int)MathF.Round(pts.Min(p => p.X)), (int)MathF.Round(pts.Min(p => p.Y)), (int)MathF.Round(pts.Max(p => p.X)), (int)MathF.Round(pts.Max(p => p.Y)));
    }
}
