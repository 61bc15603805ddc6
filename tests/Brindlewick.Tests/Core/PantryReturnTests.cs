/*
 * Clicks from home into the pantry and back out, waiting for each scene to arrive and checking
 * that prevScene then names the scene just left, in both directions of the trip.
 */
using Brindlewick.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class PantryReturnTests
{
    [Fact]
    public void Home_opens_the_pantry_by_the_scene_change_and_the_pantry_returns_to_it()
    {
        using var run = new GameRun();
        run.LaunchToHome();

        run.Host.Click("Pantry Button");
        run.WaitForScene(SceneNames.Pantry);
        Assert.Equal(SceneNames.Home, CGame.instance!.prevScene);
        run.Host.Step(30);

        run.Host.Click("Back Button");
        run.WaitForScene(SceneNames.Home);
        Assert.Equal(SceneNames.Pantry, CGame.instance!.prevScene);
    }
}
