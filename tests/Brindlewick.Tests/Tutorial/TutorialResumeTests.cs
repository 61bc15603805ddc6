using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Tutorial;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Tutorial;

using Kitchen = Brindlewick.Kitchen;

public class TutorialResumeTests
{
    /// <summary>
    /// A save left in a state, opened from the title: the state's place, its first line, the gold that state
    /// starts from, and either the dim ready for a tap with the balloon shown or the lit area over its control.
    /// </summary>
    [Theory]
    [InlineData(0, "Home", 0, 0, null)]
    [InlineData(1, "Farm", 4, 5000, null)]
    [InlineData(2, "Farm", 7, 4958, null)]
    [InlineData(3, "Small Bakery", 15, 4948, "Shop Button")]
    [InlineData(4, "Small Bakery", 17, 1948, "Appliance 1")]
    [InlineData(5, "Small Bakery", 23, 777, null)]
    [InlineData(6, "Market", 26, 1948, null)]
    [InlineData(7, "Market", 29, 1948, null)]
    [InlineData(8, "Small Bakery", 33, 1873, "Appliance 1")]
    [InlineData(9, "Small Bakery", 37, 1873, null)]
    [InlineData(10, "Home", 48, 1659, null)]
    [InlineData(11, "Home", 50, 777, null)]
    public void A_save_left_in_a_state_resumes_on_its_first_line_in_its_place_with_the_save_put_back(int state, string scene, int line, int money, string? control)
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, state, d => d.money = 777);
        Assert.Equal((scene, line, state), (run.Scene, p.line, p.state));
        Assert.Equal(STutorial.lineText(line), p.tutorial.balloonText.Content);
        Assert.True(p.tutorial.tutorialCamera.Enabled);
        Assert.Equal(money, CPlayerDataHandler.instance.data.money);
        if (control != null)
        {
            Assert.True(p.areaOver(control), $"the lit area is not over {control}");
            if (state == 4) p.tapPanelOk();
            p.tapArea();
            Assert.True(p.line > line || p.tutorial.dragOn, "the lit area's tap went nowhere");
            return;
        }
        if (state is 1)
        {
            run.Host.Advance(3.2);
            Assert.Equal(line + 1, p.line);
            return;
        }
        Assert.True(p.tutorial.backgroundButton.Interactable);
        Assert.True(p.tutorial.balloonImage.GameObject.ActiveInHierarchy);
        p.tapDim();
        Assert.Equal(line + 1, p.line);
    }

    [Theory]
    [InlineData(57)]
    [InlineData(21)]
    [InlineData(98)]
    public void A_state_past_the_script_or_out_of_range_opens_its_place_finished_and_never_crashes(int state)
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, state, d => d.money = 777);
        run.Host.Step(30);
        Assert.Equal(STutorial.TUTORIAL_FINISHED, run.SavedRecord().tutorialState);
        Assert.Equal(777, run.SavedRecord().money);
        Assert.False(p.tutorial.tutorialCamera.Enabled);
    }

    /// <summary>
    /// Closed after the first plate was stocked: the plate goes back to the shop empty, the food is put back,
    /// and the state plays to its end again with one plate counted and ten units on it.
    /// </summary>
    [Fact]
    public void State_9_resumed_after_the_plate_was_stocked_plays_to_its_end_with_the_plate_data_whole()
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, 9, d =>
        {
            d.ownedPlates[0] = 1;
            d.ownedPlatesTotal = 1;
            d.placedFood[0] = 1;
            d.placedFoodQty[0] = 10;
            d.ownedDecorations.Add(TutorialRepairs.FirstPlateDecoration);
            int key = d.storageItemId++;
            d.storageItem[key] = new CStorageItem(key, ItemType.Food, TutorialRepairs.Food1, 0);
        });
        DPlayerData d = CPlayerDataHandler.instance.data;
        Assert.Equal((0, 0, 0), (d.ownedPlates[0], d.placedFoodQty[0], d.ownedPlatesTotal));

        p.tapDim();
        for (int k = 0; k < 8; k++) p.tapArea();
        Assert.Equal((1, 10, 1), (d.placedFood[0], d.placedFoodQty[0], d.ownedPlatesTotal));
        Assert.All(d.storageItem.Values, e => Assert.True(e.qty >= 0));
        p.meetFirstCustomerAndGoHome();
        Assert.Equal((10, 1659), (run.SavedRecord().tutorialState, run.SavedRecord().money));
    }

    /// <summary>Resumed from a later save that had the blender cooking and a drink waiting: the blender goes back, and so does its bubble.</summary>
    [Fact]
    public void State_3_resumed_from_a_later_save_leaves_no_ready_bubble_where_the_blender_stood()
    {
        using var run = new GameRun();
        TutorialPlayer.OpenedAt(run, 3, d =>
        {
            d.ownedUtensils[0] = 1;
            d.readyFoods[0].Enqueue(TutorialRepairs.Food1);
        });
        run.Host.Step(3);
        Kitchen.SKitchenAppliances blender = run.Host.Engine.Objects.FindAll<Kitchen.SKitchenAppliances>().Single(a => a.itemType == 1);
        Assert.Empty(CPlayerDataHandler.instance.data.readyFoods[0]);
        Assert.False(blender.notificationBubbleImage.Enabled);
        Assert.Equal(0, run.SavedRecord().ownedUtensils[0]);
    }

    /// <summary>With the dim out, a tap beside the lit area does not press the place under it: the walk-through cannot be left halfway.</summary>
    [Fact]
    public void A_tap_beside_the_lit_area_presses_nothing_of_the_place()
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, 3);
        Assert.Equal(0f, p.tutorial.background.Color.A / 255f, 2);
        run.Host.Click("Farm Button");
        run.Host.Step(120);
        Assert.Equal((SceneNames.SmallBakery, 15), (run.Scene, p.line));
        p.tapArea();
        Assert.Equal(16, p.line);
    }

    /// <summary>A customer who never reaches the door does not hold the walk-through for ever.</summary>
    [Fact]
    public void The_wait_for_the_first_customer_gives_up_after_a_while()
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, 9);
        p.tutorial.customerHandler = null;
        p.tutorial.loadSubstate(40);
        run.Host.Advance(STutorial.PlaceWaitTimeout - 1);
        Assert.Equal(40, p.line);
        run.Host.Advance(2);
        Assert.Equal(41, p.line);
    }
}
