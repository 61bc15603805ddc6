/*
 * Opens Home as a returning player, runs 120 more frames and checks the scene and the English farm
 * caption.
 */
using Brindlewick.Core;
using Brindlewick.Home;

namespace Brindlewick.Tests.Home;

public class HomeSmokeTests
{
    [Fact]
    public void Home_opens_and_runs()
    {
        using var run = HomeRun.Open();
        run.Host.Step(120);
        SHome home = run.Home();
        Assert.Equal(SceneNames.Home, run.Scene);
        Assert.Equal("Farm", home.farmButton.Content);
    }
}
