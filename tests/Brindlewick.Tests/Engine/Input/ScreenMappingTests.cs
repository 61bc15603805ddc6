/*
 * Checks the conversion between window pixels and canvas units at several window shapes.
 * ScreenMapping fits the canvas into the window with bars where the shapes differ, and the tests
 * compare points in both directions as well as the canvas width and the bar height.
 */
using System.Numerics;
using Brindlewick.Engine.Input;

namespace Brindlewick.Tests.Engine.Input;

public class ScreenMappingTests
{
    public static TheoryData<int, int, float, float, float, float> Cases => new()
    {
        // window size, window point (top-left origin) -> canvas point (centre origin, y up)
        { 1280, 720, 640, 360, 0, 0 },
        { 1280, 720, 0, 0, -640, 360 },
        { 1280, 720, 1280, 720, 640, -360 },
        { 2560, 1440, 0, 0, -640, 360 },
        { 2560, 1440, 1920, 1080, 320, -180 },
        // 4:3 is narrower than 16:9: bars above and below, the canvas keeps 1280 x 720
        { 1024, 768, 512, 384, 0, 0 },
        { 1024, 768, 0, 96, -640, 360 },
        { 1024, 768, 1024, 672, 640, -360 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Window_points_map_to_canvas_units(int w, int h, float wx, float wy, float cx, float cy)
    {
        var m = new ScreenMapping(w, h);
        Vector2 canvas = m.WindowToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        // Going back through screen space must return the starting point, so the conversions have
        // to stay inverses of each other.
        Vector2 back = m.ScreenToWindow(m.CanvasToScreen(canvas));
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    /// <summary>
    /// At 1024 by 768 the scale is 1024 / 1280 = 0.8, the canvas is 720 * 0.8 = 576 pixels high,
    /// and (768 - 576) / 2 = 96 remain for each bar. At 3440 by 1080 the width stops at 720 * 21 /
    /// 9 = 1680.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 0)]
    [InlineData(1024, 768, 1280, 96)]
    [InlineData(3440, 1080, 1680, 0)] // wider than 21:9: bars left and right
    public void The_canvas_is_720_high_and_as_wide_as_the_screen_shape(int w, int h, float canvasWidth, float barHeight)
    {
        var m = new ScreenMapping(w, h);
        Assert.Equal(canvasWidth, m.CanvasWidth, 2);
        Assert.Equal(barHeight, m.Viewport.Y, 2);
    }
}
