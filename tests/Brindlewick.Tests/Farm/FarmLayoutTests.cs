using System.Numerics;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Farm;

namespace Brindlewick.Tests.Farm;

/// <summary>The controls the guided tutorial points at sit under the places its overlay marks, for any window width.</summary>
public class FarmLayoutTests
{
    private static Vector2 Centre(RectTransform rect) => new(rect.Position.X, rect.Position.Y);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 720)]
    [InlineData(960, 720)]
    public void Tutorial_marked_controls_lie_under_their_marks(int width, int height)
    {
        using var run = new FarmRun(d => d.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, DateTime.Now, true, false));
        run.Host.WindowWidth = width;
        run.Host.WindowHeight = height;
        run.Host.Step(2);
        float w = run.Host.Engine.Input.Mapping.CanvasWidth;
        SFarmHandler farm = run.Farm;

        farm.StartRoutine(farm.animateShopIn());
        run.Host.Advance(0.3);
        RectTransform firstRow = farm.farmShopScript.itemPanel[0].RectTransform;
        AssertUnder(Centre(firstRow), firstRow.Size, new Vector2(w / 2 - 80, 215), new Vector2(155, 140));

        run.Tile(0, 0).showMenu();
        run.Host.Step();
        AssertUnder(Centre(run.Tile(0, 0).doubleGrowthButton.RectTransform), FarmTileTemplateSize(), new Vector2(-182, 44), new Vector2(124, 124));
        RectTransform instant = run.Tile(0, 0).menu.Transform.Find("Instant Growth Button")!.GameObject.RectTransform!;
        AssertUnder(Centre(instant), FarmTileTemplateSize(), new Vector2(-110, 44), new Vector2(124, 124));

        RectTransform bakery = farm.navigation.button(Brindlewick.Core.SceneNames.Bakery)!.RectTransform;
        AssertUnder(Centre(bakery), new Vector2(90, 90), new Vector2(-w / 2 + 85, -116), new Vector2(120, 110));

        farm.StartRoutine(farm.animateInfoIn());
        run.Host.Advance(0.3);
        // The growth bar is where the tutorial's arrow points, just right of (W/2 − 165, 185).
        Vector2 bar = Centre(farm.infoDurationImage.RectTransform);
        Assert.InRange(bar.Y, 175, 195);
        Assert.InRange(bar.X - farm.infoDurationImage.RectTransform.Size.X / 2, w / 2 - 190, w / 2 - 165);
    }

    private static Vector2 FarmTileTemplateSize() => new(66, 66);

    /// <summary>A control lies under a mark when its middle does and it is no larger than the mark in either direction.</summary>
    private static void AssertUnder(Vector2 centre, Vector2 size, Vector2 mark, Vector2 markSize)
    {
        Assert.InRange(centre.X, mark.X - markSize.X / 2 + size.X / 2 - 1, mark.X + markSize.X / 2 - size.X / 2 + 1);
        Assert.InRange(centre.Y, mark.Y - markSize.Y / 2 + size.Y / 2 - 1, mark.Y + markSize.Y / 2 - size.Y / 2 + 1);
    }
}
