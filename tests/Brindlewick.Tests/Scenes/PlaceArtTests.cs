using Brindlewick.Core;
using Brindlewick.Tests.Core;


namespace Brindlewick.Tests.Scenes;

/// <summary>Every place a player walks into finds each picture it names: a missing one draws as a bare box.</summary>
public sealed class PlaceArtTests
{
    [Theory]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.Farm)]
    [InlineData(SceneNames.Market)]
    [InlineData(SceneNames.Pantry)]
    [InlineData(SceneNames.SmallBakery)]
    [InlineData(SceneNames.Bakery)]
    [InlineData(SceneNames.BakeryLv3)]
    [InlineData(SceneNames.StoryNew)]
    [InlineData(SceneNames.Story)]
    public void A_place_names_no_picture_that_is_missing(string place)
    {
        using var run = new GameRun();
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.LoadScene(place);
        run.Host.Step(10);
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Contains("Missing image", StringComparison.Ordinal));
    }
}
