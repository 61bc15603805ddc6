/*
 * Opens the bakery scenes through BakeryRun and checks what stands in them: the room and its
 * appliances at each level, the way out to the farm, the cashier's idle and act cycle, and the
 * places the walk-through's marks cover. A test sets up a game with BakeryRun.Open, steps or
 * clicks through its host, then reads the live objects or CGame. Each test disposes its own run,
 * as the controllers behind it are shared by the process.
 */
using Brindlewick.Bakery;
using Brindlewick.Engine.World.Animation;
using Brindlewick.Core;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Bakery;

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
        SKitchen kitchen = BakeryRun.KitchenOf(run);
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
        // Hooked up after the room is open, so loading scenes passed on the way in are not
        // counted; a second change of scene on the way out would make this 2.
        run.Host.Engine.Scenes.SceneLoaded += name => { if (name == SceneNames.Loading) loads++; };
        run.Host.Click("Farm Button");
        run.WaitForScene(SceneNames.Farm);
        Assert.Equal(scene, CGame.instance!.prevScene);
        Assert.Equal(1, loads);
    }
}

public class CashierTests
{
    [Fact]
    public void The_cashier_idles_five_to_ten_seconds_then_plays_one_of_three_acts_and_goes_back_to_idle()
    {
        using GameRun run = BakeryRun.Open(2);
        SToviCashier cashier = run.Find<SToviCashier>("Tovi Cashier");
        Animator animator = cashier.animator;
        Assert.Equal("idle", animator.CurrentState!.Name);
        Assert.InRange(cashier.randomIdleDuration, 5, 11);
        var acts = new HashSet<string>();
        for (int round = 0; round < 12; round++)
        {
            // At 60 steps a second this waits 12 seconds, just beyond the longest idle of 11
            // accepted above.
            run.Host.RunUntil(() => animator.GetInteger(SToviCashier.StateParameter) != 0, 60 * 12, "an act");
            // One more step lets the animator enter the act's state; the parameter alone turning
            // non-zero does not prove that it has.
            run.Host.Step();
            acts.Add(animator.CurrentState!.Name);
            run.Host.RunUntil(() => animator.CurrentState!.Name == "idle", 60 * 3, "back to idle");
            Assert.Equal(0, animator.GetInteger(SToviCashier.StateParameter));
        }
        Assert.Subset(new HashSet<string> { "wave", "point", "hop" }, acts);
        // Twelve rounds make a false failure unlikely: with three equally likely acts, twelve the
        // same would come once in 177147 runs.
        Assert.True(acts.Count >= 2, "the act is drawn, not fixed");
    }
}

/// <summary>The controls the walk-through points at in the small room lie under its fixed marks (canvas units from the centre).</summary>
public class SmallBakeryMarkTests
{
    [Fact]
    public void The_appliance_its_bubble_the_panel_tiles_drop_area_finish_ok_and_shop_lie_under_the_marks()
    {
        using GameRun run = BakeryRun.Open(1, d => d.readyFoods[0].Enqueue(1));
        SKitchen kitchen = BakeryRun.KitchenOf(run);
        // Window points count from the top left with y down in a 1280 by 720 window, so (474, 265)
        // becomes (-166, 95).
        System.Numerics.Vector2 Canvas(System.Numerics.Vector2 window) => new(window.X - 640, 360 - window.Y);
        System.Numerics.Vector2 Ui(string name)
        {
            Brindlewick.Engine.Transform t = run.Host.Engine.Objects.FindIncludingInactive(name)!.Transform;
            return new(t.Position.X, t.Position.Y);
        }
        void Near(float x, float y, System.Numerics.Vector2 at, float slack = 3) =>
            Assert.True(Math.Abs(at.X - x) <= slack && Math.Abs(at.Y - y) <= slack, $"expected ({x}, {y}), found {at}");

        Near(-166, 95, Canvas(BakeryRun.WindowPointOf(run, kitchen.applianceSprite[0]!.Transform)));
        Near(-162, 218, Canvas(BakeryRun.WindowPointOf(run, kitchen.appliances[0]!.notificationPanel)), slack: 12);

        kitchen.kitchenPanel!.AnchoredPosition = new System.Numerics.Vector2(35, -100);
        kitchen.showKitchenPanel(1);
        Near(-105, -100, Ui("Kitchen Panel"));
        Near(-229, -48, Ui("Recipe Tile 1"));
        Near(-110, -48, Ui("Recipe Tile 2"));
        Near(15, -170, Ui("Kitchen Drag Area"));
        Near(15, -260, Ui("Instant Finish"));
        Near(2, -113, Ui("Requirements OK"));
        // The shop button is held to the right edge: 640 less 64 gives 576.
        Near(1280 / 2 - 64, -290, Ui("Shop Button"));
    }
}
