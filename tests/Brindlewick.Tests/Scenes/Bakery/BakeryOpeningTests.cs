/*
 * Opens the bakery at each level and checks the room, its controller and its appliances, then
 * leaves through the farm button and checks that the scene changes just once.
 */
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Kitchen;
using Brindlewick.Tests.SceneFlow;

namespace Brindlewick.Tests.BakeryScenes;

public class BakeryOpeningTests
{
    [Theory]
    [InlineData(1, "SSmallBakery", 5)]
    [InlineData(2, "SBakery", 8)]
    [InlineData(3, "SBakery", 8)]
    public void Each_level_opens_its_room_with_the_appliances_of_its_utensils(int level, string controller, int appliances)
    {
        using GameRun run = BakeryRun.Open(level);
        Assert.Equal(BakeryRun.SceneFor(level), run.Scene);
        Assert.NotNull(run.Host.Engine.Objects.Find(controller));
        SKitchen kitchen = BakeryRun.Kitchen(run);
        // The array can hold empty slots, so only the filled ones are counted.
        Assert.Equal(appliances, kitchen.appliances.Count(a => a != null));
        Assert.False(kitchen.isOpen);
    }

    [Theory]
    [InlineData(1, SceneNames.SmallBakery)]
    [InlineData(2, SceneNames.Bakery)]
    [InlineData(3, SceneNames.BakeryLv3)]
    public void An_exit_darkens_then_changes_scene_once_naming_the_room(int level, string scene)
    {
        using GameRun run = BakeryRun.Open(level);
        int loads = 0;
        // Subscribed before the click, to see every pass through the loading scene; an exit
        // triggered twice would count 2.
        run.Host.Engine.Scenes.SceneLoaded += name => { if (name == SceneNames.Loading) loads++; };
        run.Host.Click("Farm Button");
        run.WaitForScene(SceneNames.Farm);
        Assert.Equal(scene, CGame.instance!.prevScene);
        Assert.Equal(1, loads);
    }
}
