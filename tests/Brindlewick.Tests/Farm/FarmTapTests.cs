/*
 * Checks how a point on the screen becomes a farm plot and what a touch there does. The first
 * tests cover the mapping alone, from floored iso points to a row and column and back from drawn
 * plots. The others drive a whole farm through the host's pointer and wheel and read the panels,
 * highlight and camera afterwards. Input is handled as frames run, so a test steps or advances the
 * host before it looks at a result that takes time.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Farm;

namespace Brindlewick.Tests.Farm;

public class FarmTapTests
{
    /// <summary>Floored iso points against the grid's side: tile [i][j] covers x in [−i, −i + 1) and y in [−j, −j + 1).</summary>
    [Theory]
    [InlineData(0f, -2f, 8, 0, 2)]     // (0.3, −1.6) floored
    [InlineData(0f, 0f, 8, 0, 0)]      // (0.2, 0.1) floored
    [InlineData(1f, -1f, 8, -1, -1)]   // (1.2, −0.5): x floors to 1, in front of the grid
    [InlineData(-4f, 0f, 3, -1, -1)]   // (−3.5, 0) on a 3 x 3 grid
    [InlineData(-2f, -2f, 3, 2, 2)]
    [InlineData(-3f, -2f, 3, -1, -1)]
    [InlineData(-7f, -7f, 8, 7, 7)]
    [InlineData(-8f, 0f, 8, -1, -1)]
    [InlineData(0f, -1f, 1, -1, -1)]
    [InlineData(0f, 0f, 1, 0, 0)]
    [InlineData(0f, 0f, 0, -1, -1)]    // no constant, no grid: every tap falls outside
    public void A_floored_iso_point_names_a_row_and_column_or_lies_outside(float x, float y, int side, int row, int column)
    {
        (int, int)? expected = row < 0 ? null : (row, column);
        // Row -1 in a case means that no cell is expected. The indexes are the negated
        // coordinates: (-2, -2) gives (2, 2), while (1, -1) would need row -1 and so lies outside.
        Assert.Equal(expected, SFarmHandler.gridCell(new Vector3(x, y, 0), side));
    }

    [Fact]
    public void Every_plot_of_a_full_farm_is_hit_where_it_is_drawn_and_at_its_corners()
    {
        using var run = new FarmRun(d => d.ownedFarmTiles = 8);
        SFarmHandler farm = run.Farm;
        var mapping = run.Host.Engine.Input.Mapping;
        // Three points per plot, 192 in all: the centre and two opposite corners, 0.02 inside the
        // edge. A rounding slip that the centre hides would name a neighbour at a corner.
        for (int i = 0; i < 8; i++)
            for (int j = 0; j < 8; j++)
                foreach ((float dx, float dy) in new[] { (0.5f, 0.5f), (0.02f, 0.02f), (0.98f, 0.98f) })
                {
                    // The point goes from iso to world to screen and back through tileAt, so the
                    // plot matches only while drawing and hit testing use the same layout.
                    Vector2 world = farm.isoWorld.IsoToWorld(new Vector3(-i + dx, -j + dy, 0));
                    Vector3 screen = farm.mainCamera!.WorldToScreenPoint(new Vector3(world, 0));
                    Assert.Equal((i, j), farm.tileAt(new Vector2(screen.X, screen.Y)));
                }
        // The farm's own layout: tile [i][j] near canvas (3 + 100 (j − i), 15 − 50 (i + j)) once the camera is raised by 0.5.
        farm.mainCamera!.Transform.Position = new Vector3(0, 0.5f, 0);
        foreach ((int i, int j) in new[] { (0, 0), (0, 1), (0, 2), (1, 1) })
        {
            Vector2 window = run.WindowPointOf(i, j);
            // Window points count from the top left with y down, canvas points from the middle
            // with y up. Tile (0, 1) should land at (103, -35). No scale is applied, so the
            // numbers hold where a window pixel equals a canvas unit.
            Vector2 canvas = new(window.X - mapping.WindowWidth / 2f, mapping.WindowHeight / 2f - window.Y);
            Assert.Equal(new Vector2(3 + 100 * (j - i), 15 - 50 * (i + j)), canvas, new Vector2Comparer(1f));
        }
    }

    [Fact]
    public void Taps_move_the_highlight_open_the_panels_and_a_tap_outside_closes_them()
    {
        using var run = new FarmRun(d =>
        {
            d.farmTile[1][1] = new CFarmTile(false, true, -1, -1, 2, null, true, false);
            // Planted this moment, the crop is still growing, so the tap opens the info panel.
            d.farmTile[1][1].plant!.plantTime = DateTime.Now;
        });
        SFarmHandler farm = run.Farm;
        run.TapTile(1, 1);
        Assert.True(farm.isInfoOpened);
        Assert.True(run.Tile(1, 1).blinkImage.Enabled);
        Assert.True(run.Tile(1, 1).menu.ActiveSelf);

        run.TapTile(0, 2); // free soil: the shop instead of the info panel, the highlight moves
        run.Host.Advance(0.3);
        Assert.True(farm.isShopOpened);
        Assert.False(farm.isInfoOpened);
        Assert.False(run.Tile(1, 1).blinkImage.Enabled);
        Assert.False(run.Tile(1, 1).menu.ActiveSelf);
        Assert.True(run.Tile(0, 2).blinkImage.Enabled);

        run.Host.ClickAt(new Vector2(640, 60)); // far above the farm
        run.Host.Advance(0.3);
        Assert.False(farm.isShopOpened);
        Assert.False(run.Tile(0, 2).blinkImage.Enabled);
        Assert.Equal((-1, -1), (farm.previousTileX, farm.previousTileY));
    }

    [Fact]
    public void A_touch_that_starts_on_the_ui_or_drags_the_camera_changes_no_plot()
    {
        using var run = new FarmRun();
        SFarmHandler farm = run.Farm;
        Vector2 plot = run.WindowPointOf(0, 0);
        // The press lands on a button and the release on a plot: where the touch began decides, so
        // the plot must not react.
        run.Host.PressAt(run.Host.Engine.WindowPointOf("Farm Helper")!.Value);
        run.Host.MoveTo(plot);
        run.Host.ReleaseAt(plot);
        run.Host.Step();
        Assert.False(farm.isShopOpened);

        // This drag ends exactly on the plot. The scroll flag must be down again afterwards, or
        // the next real tap would be swallowed.
        run.Host.Drag(plot + new Vector2(0, 200), plot, steps: 4);
        run.Host.Step();
        Assert.False(farm.isShopOpened);
        Assert.False(farm.isAlreadyScrolled);

        // A plain tap on the same plot does open the shop, which shows that the refusals above
        // came from the gestures.
        run.TapTile(0, 0);
        Assert.True(farm.isShopOpened);
    }

    [Fact]
    public void The_strip_under_the_seed_shop_never_pans_the_farm()
    {
        using var run = new FarmRun();
        // The shop's width is in canvas units and the pointer in window pixels, hence the scale.
        // The last pixel before the edge still pans, the edge itself does not.
        float strip = run.Farm.farmShopScript.RectTransform.SizeDelta.X * run.Host.Engine.Input.Mapping.CanvasScale;
        float edge = run.Host.WindowWidth - strip;
        run.Host.PressAt(new Vector2(edge - 1, 300));
        Assert.True(CGame.instance!.scrollable);
        run.Host.ReleaseAt(new Vector2(edge - 1, 300));
        run.Host.PressAt(new Vector2(edge, 300));
        Assert.False(CGame.instance.scrollable);
        run.Host.ReleaseAt(new Vector2(edge, 300));
    }

    [Fact]
    public void The_wheel_zooms_the_farm_within_its_own_range()
    {
        using var run = new FarmRun();
        Brindlewick.Engine.Camera camera = run.Farm.mainCamera!;
        var middle = new Vector2(640, 360);
        // Twenty turns go well past the limit, so exact equality shows that the size is clamped.
        for (int k = 0; k < 20; k++) run.Host.Wheel(-3, middle);
        Assert.Equal(CZoomController.MaxFarmSize, camera.OrthographicSize);
        for (int k = 0; k < 20; k++) run.Host.Wheel(3, middle);
        Assert.Equal(CZoomController.MinSize, camera.OrthographicSize);
        Assert.False(run.Farm.isShopOpened); // a pinch is no tap
    }
}

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code, which a constant
    /// guarantees.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
