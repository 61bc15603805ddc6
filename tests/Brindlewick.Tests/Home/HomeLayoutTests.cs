/*
 * Checks that home screen controls lie where the walk-through's marks expect them. Each case finds
 * a control by name, active or not, and compares its centre and size on the canvas with the mark,
 * within two units, so moving a control means moving its mark as well.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class HomeLayoutTests
{
    // The walk-through's marks on the home screen (centre, size in canvas units; W the canvas width).
    [Theory]
    [InlineData("Farm Entrance", 377f, -74f, 526f, 302f, false)]
    [InlineData("Spin Button", -70f, 114f, 80f, 90f, true)]
    [InlineData("Candy Machine", 299f, 24f, 102f, 216f, false)]
    [InlineData("Spin Stop Button", 0f, -260f, 130f, 50f, false)]
    [InlineData("Spin Receive Button", 0f, -260f, 130f, 50f, false)]
    [InlineData("Tovi Dialog OK Button", 0f, -113f, 141f, 55f, false)]
    public void Every_control_the_walk_through_points_at_lies_under_its_mark(string control, float x, float y, float w, float h, bool fromRightEdge)
    {
        using GameRun run = HomeRun.Open();
        float canvasWidth = run.Host.Engine.Input.Mapping.CanvasWidth;
        // A control tied to the right edge is measured from there: on a canvas 1000 wide, x = -70
        // gives 500 - 70 = 430.
        var centre = new Vector2(fromRightEdge ? canvasWidth / 2 + x : x, y);
        RectTransform rect = run.Host.Engine.Objects.FindIncludingInactive(control)!.RectTransform!;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite each other, so their mean is the centre and their
        // difference the size.
        Vector2 middle = (corners[0] + corners[2]) / 2, size = corners[2] - corners[0];
        Assert.InRange(middle.X, centre.X - 2, centre.X + 2);
        Assert.InRange(middle.Y, centre.Y - 2, centre.Y + 2);
        Assert.InRange(size.X, w - 2, w + 2);
        Assert.InRange(size.Y, h - 2, h + 2);
    }
}
