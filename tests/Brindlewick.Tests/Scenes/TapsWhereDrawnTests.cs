/*
 * Checks that plates and a ripe crop receive the taps aimed at their visible middles. Both tests
 * take the point from DrawnControls.SeenCentre and compare ReceiverAt with the expected control,
 * then send one real click and read the game state it changed.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Tests.Bakery;
using Brindlewick.Tests.Farm;

namespace Brindlewick.Tests.Scenes;

/// <summary>The taps players found going to something other than what they saw, each as it happened.</summary>
public class TapsWhereDrawnTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_plate_of_a_big_bakery_with_all_plates_owned_is_chosen_by_a_tap_on_its_middle(int level)
    {
        using GameRun run = BakeryRun.Open(level, d =>
        {
            for (int plate = 0; plate < d.ownedPlates.Length; plate++) d.ownedPlates[plate] = 1;
        });
        run.Host.Step(30);
        SellingPlates plates = BakeryRun.Controller(run).plates;
        var seen = new DrawnControls(run.Host);
        List<GameObject> controls = seen.Controls();
        var faults = new List<string>();
        var centres = new Vector2[plates.plateHitArea.Length];
        for (int i = 0; i < plates.plateHitArea.Length; i++)
        {
            GameObject button = plates.plateHitArea[i]!.GameObject;
            // A plate that cannot be seen ends the test at once, while plates whose tap goes
            // elsewhere are gathered and reported together.
            centres[i] = seen.SeenCentre(button) ?? throw new InvalidOperationException(button.Name + " is not seen");
            GameObject? got = seen.ReceiverAt(centres[i], controls);
            if (got != button) faults.Add($"{button.Name} at {centres[i]} went to {got?.Name ?? "nothing"}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The front plate of the first table, tapped as a player would: it is the one chosen.
        run.Host.ClickAt(centres[0]);
        run.Host.Step(2);
        Assert.Equal(0, plates.chosenPlate);
    }
}

public class FarmTapsWhereDrawnTests
{
    [Fact]
    public void A_ripe_crop_behind_a_water_bubble_is_harvested_by_a_tap_on_what_is_seen_of_it_wherever_the_bubble_bobs()
    {
        using var run = new FarmRun(d =>
        {
            // Tile (0,0) holds the ripe crop; tile (1,1), with no planting time, asks for water
            // and so shows the bubble in front of it.
            d.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, DateTime.MinValue, true, true);
            d.farmTile[1][1] = new CFarmTile(false, true, -1, -1, 1, null, false, false);
        });
        run.Host.Step(5);
        GameObject behind = run.Tile(0, 0).GameObject, front = run.Tile(1, 1).GameObject;
        GameObject bubble = run.Tile(1, 1).notificationBubbleImage.GameObject;
        Assert.True(bubble.ActiveInHierarchy);
        Vector2 tap = default;
        // Samples six moments five steps apart. The controls are measured again each time, because
        // the bubble's movement changes which part of the crop is visible.
        for (int phase = 0; phase < 6; phase++)
        {
            var seen = new DrawnControls(run.Host);
            List<GameObject> controls = seen.Controls();
            tap = seen.SeenCentre(behind) ?? throw new InvalidOperationException("the ripe crop is not seen");
            Assert.Same(behind, seen.ReceiverAt(tap, controls));
            Vector2 onBubble = seen.SeenCentre(bubble)!.Value;
            Assert.Same(bubble, seen.ReceiverAt(onBubble, controls));
            run.Host.Step(5);
        }
        // The point was measured in the last round, five steps before this click, so the bubble
        // has moved a little since.
        run.Host.ClickAt(tap);
        run.Host.Step(2);
        Assert.False(FarmRun.Data.farmTile[0][0].isOccupied);
        // The planting time is still null, so the tap did not water the front crop as well.
        Assert.Null(FarmRun.Data.farmTile[1][1].plant!.plantTime);
    }
}
