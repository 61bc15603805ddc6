using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Tutorial;

public class TutorialResizeTests
{
    /// <summary>The window resized while a line lights a button: the light and the arrow stay on it, and a tap on the button goes on.</summary>
    private static void resizedOnButton(GameRun run, TutorialPlayer p, string button, int width, int height)
    {
        Vector2 arrowFromArea = (run.Host.Engine.WindowPointOf(p.tutorial.arrowContainer.GameObject)!.Value - p.areaPoint) / run.Host.Engine.Input.Mapping.CanvasScale;
        run.Host.WindowWidth = width;
        run.Host.WindowHeight = height;
        p.settle(5);
        Assert.True(p.areaOver(button), $"the light left {button} at {width}x{height}");
        Vector2 arrowNow = (run.Host.Engine.WindowPointOf(p.tutorial.arrowContainer.GameObject)!.Value - p.areaPoint) / run.Host.Engine.Input.Mapping.CanvasScale;
        Assert.True(Vector2.Distance(arrowNow, arrowFromArea) < 1f, $"the arrow moved off the light: {arrowFromArea} then {arrowNow}");
        run.Host.ClickAt(run.Host.Engine.WindowPointOf(button)!.Value);
        p.settle();
    }

    [Theory]
    [InlineData(1280, 720, 1680, 720)]
    [InlineData(1680, 720, 1280, 720)]
    [InlineData(1280, 720, 1680, 945)]
    public void Resizing_the_window_mid_step_keeps_the_light_and_arrow_on_the_bakery_and_shop_buttons(int width, int height, int resizedWidth, int resizedHeight)
    {
        using var run = new GameRun();
        run.Host.WindowWidth = width;
        run.Host.WindowHeight = height;
        var p = TutorialPlayer.OpenedAt(run, 2);
        // State 2 up to the line that lights the Bakery button (as the whole walk-through plays it).
        p.tapDim();
        p.tapDim();
        p.tapDim();
        p.tapArea();
        p.tapArea();
        p.tapArea();
        run.Host.Advance(4.2);
        p.tapDim();
        p.tapDim();
        Assert.Equal(14, p.line);
        resizedOnButton(run, p, "Bakery Button", resizedWidth, resizedHeight);
        run.WaitForScene(SceneNames.SmallBakery);
        p.settle(60);

        // State 3 lights the Shop button; the window goes back to its first size.
        Assert.Equal(15, p.line);
        resizedOnButton(run, p, "Shop Button", width, height);
        Assert.Equal(16, p.line);
    }
}
