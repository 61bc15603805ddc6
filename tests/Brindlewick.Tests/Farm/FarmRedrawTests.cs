/*
 * Guards against stale state between the player record and what the farm shows. The tests change a
 * plot by tap or helper, run a few frames so that the farm can redraw, and then look at the plot's
 * bar, the shared boxes or the scene. Two of them run the same check along two routes, chosen by
 * the theory's string, because tap and helper must leave the same result.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Farm;

namespace Brindlewick.Tests.Farm;

/// <summary>What the open farm draws again after its helper, a watering and a box: bars, the info panel and the way out.</summary>
public class FarmRedrawTests
{
    /// <summary>
    /// A sown crop that has no planting time and is neither growing nor ready, so a tap or the
    /// helper can water it.
    /// </summary>
    private static CFarmTile WaitingForWater(int i, int j) => new(false, true, -i, -j, 1, null, false, false);

    [Theory]
    [InlineData("by tap")]
    [InlineData("by water all")]
    public void A_crop_watered_while_the_farm_is_open_shows_its_growing_bar_at_once(string how)
    {
        using var run = new FarmRun(d => d.farmTile[1][1] = WaitingForWater(1, 1));
        SFarmTile tile = run.Tile(1, 1);
        Assert.False(tile.timeBarImage.GameObject.ActiveSelf, "a crop waiting for water carries no bar");

        if (how == "by tap") run.TapTile(1, 1);
        else
        {
            run.Host.Click("Farm Helper");
            run.Host.Click("Water All Button");
        }
        run.Host.Step(3);

        Assert.True(FarmRun.Data.farmTile[1][1].plant!.isGrowing);
        Assert.True(tile.timeBarImage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A harvested plot keeps its last plant in the record with isOccupied off. The refused offer
    /// had selected that plot, so a helper that looked at the plant alone could still announce it
    /// as ripe.
    /// </summary>
    [Theory]
    [InlineData("water all")]
    [InlineData("a planting plan")]
    public void A_plot_harvested_after_its_boost_offer_was_refused_is_not_told_ripe_by_the_helper(string helper)
    {
        using var run = new FarmRun(d =>
        {
            d.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, DateTime.Now, true, false);
            d.autoReplantData[0][2][2] = 1;
        });
        DPlayerData d = FarmRun.Data;
        // Growth is measured on the host's clock, so the planting time is set from it and the
        // later jump of 120 seconds surely ripens the crop.
        d.farmTile[0][0].plant!.plantTime = run.Host.Clock.Now;
        run.TapTile(0, 0);
        run.Farm.doubleGrowthPrompt();
        run.Answer(false);
        run.TapTile(0, 1); // free soil: the seed shop takes the info panel's place
        run.Host.Advance(0.5);
        run.Host.Clock.AdvanceSeconds(120);
        run.Host.Step(3);
        run.TapTile(0, 0); // harvests it
        run.Host.Advance(1);
        Assert.False(d.farmTile[0][0].isOccupied);
        Assert.NotNull(d.farmTile[0][0].plant);
        SDialog dialogs = SDialog.instance!;
        Assert.False(dialogs.okDialog.dialogOpen);

        if (helper == "water all")
        {
            // With nothing to water the helper would open a box of its own and spoil the check, so
            // a second crop is added. It goes into the record and then onto the tile, since the
            // scene is already drawn.
            d.farmTile[1][1] = WaitingForWater(1, 1);
            run.Farm.farmTile[1][1].plantCarrot(60);
            run.Host.Click("Farm Helper");
            run.Host.Click("Water All Button");
        }
        else run.Farm.autoPlantCarrot(d.autoReplantData[0]);
        run.Host.Advance(0.5);

        // A box on its way in counts as well; its text becomes the failure message.
        Assert.False(dialogs.okDialog.dialogOpen || dialogs.okDialog.opening, dialogs.okDialog.dialogText.Content);
    }

    /// <summary>
    /// The press is remembered, not lost: a second later the farm is still open, and closing the
    /// box alone starts the trip home.
    /// </summary>
    [Fact]
    public void A_place_pressed_while_the_farms_box_is_open_leaves_once_the_box_closes()
    {
        using var run = new FarmRun();
        run.Farm.autoWaterPrompt();
        Assert.Equal(FarmKeys.LineBreaks(Brindlewick.Core.Data.DLanguage.getText(FarmKeys.NothingToWater)), run.OpenBoxText());
        run.Farm.homePressed();
        run.Host.Advance(1);
        Assert.Equal(SceneNames.Farm, run.Run.Scene);
        run.Answer(true);
        run.Run.WaitForScene(SceneNames.Loading, 90);
        Assert.Equal(SceneNames.Home, CGame.instance!.nextScene);
    }
}
