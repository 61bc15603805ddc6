/*
 * Runs the shop and the delivery board inside real bakery scenes. One test buys a utensil and a
 * plate and reloads the scene to see the utensil again, and another checks which shop button is
 * live. The last two open the panels and compare each control's middle, found by CanvasMiddle,
 * with the point the tutorial marks. Most of those points are literals here, so a control that is
 * moved on purpose needs its mark and these numbers changed with it.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Kitchen;
using Brindlewick.Tests.BakeryScenes;
using Brindlewick.Tests.SceneFlow;
using Brindlewick.Tutorial;

namespace Brindlewick.Tests.Shop;

/// <summary>The shop and the board inside the bakery scenes as the game builds them.</summary>
public class BakeryShopSceneTests
{
    /// <summary>
    /// Read again at each use, so the assertions see the present save rather than a reference kept
    /// from before a purchase or reload.
    /// </summary>
    private static DPlayerData Data => BakeryRun.Saved;

    /// <summary>A bakery whose utensils are all still for sale, with gold to buy them.</summary>
    private static GameRun OpenWithout(int level) => BakeryRun.Open(level, d =>
    {
        // Zero means not owned, so clearing the array puts every utensil back on sale.
        Array.Clear(d.ownedUtensils);
        d.money = 100000;
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_utensil_bought_in_the_shop_stands_in_the_kitchen_and_a_plate_in_the_room(int level)
    {
        using GameRun run = OpenWithout(level);
        SBakeryBase controller = BakeryRun.Controller(run);
        SKitchen kitchen = BakeryRun.KitchenOf(run);
        SShop shop = run.Host.Engine.Objects.FindFirst<SShop>()!;
        // The small bakery shows an appliance by enabling its sprite and collider, the big one by
        // activating its object. The function captures the variable kitchen, not its value, so
        // after the reload it looks at whatever kitchen was assigned last.
        bool Shown(int k) => level == 1
            ? kitchen.applianceSprite[k]!.Enabled && kitchen.appliances[k]!.GetComponent<IsoBoxCollider>()!.Enabled
            : kitchen.appliances[k]!.GameObject.ActiveSelf;
        // Shows that the appliance is absent at first; without this the later check could pass
        // with no purchase made.
        Assert.False(Shown(0));

        controller.shopPressed();
        run.Host.Step(40);
        Assert.True(shop.shopShown);
        // The purchase takes two clicks on the same item; the state after the first is not
        // checked.
        shop.shopItemClicked(0);
        shop.shopItemClicked(0);
        Assert.True(Shown(0));
        Assert.Equal(1, Data.ownedUtensils[0]);

        shop.changeCategoryByTab(DecorationCatalog.Plate);
        // Read before buying, so the test holds whatever number of plates the save starts with.
        int total = Data.ownedPlatesTotal;
        shop.shopItemClicked(0);
        shop.shopItemClicked(0);
        Assert.Equal(1, Data.ownedPlates[0]);
        Assert.Equal(total + 1, Data.ownedPlatesTotal);
        Assert.NotEmpty(shop.room.plateSprites);

        // Leaving for another scene and coming back builds the bakery anew, so the utensil must
        // come from the saved data and not from the object changed by the purchase.
        run.Host.LoadScene(Brindlewick.Core.SceneNames.Start);
        run.Host.Step(2);
        run.Host.LoadScene(BakeryRun.SceneFor(level));
        run.Host.Step(3);
        // The old kitchen went with its scene; Shown needs the new one.
        kitchen = BakeryRun.KitchenOf(run);
        Assert.True(Shown(0));
    }

    [Fact]
    public void The_food_bar_hides_the_shops_own_button_and_the_scenes_stays_off()
    {
        using GameRun run = BakeryRun.Open(1);
        SBakeryBase controller = BakeryRun.Controller(run);
        SShop shop = run.Host.Engine.Objects.FindFirst<SShop>()!;
        // The controller must hold the shop's own button, so that whatever it does to shopButton
        // acts on the one players can tap.
        Assert.Same(shop.shopIconRect.GameObject, controller.shopButton);
        Assert.Contains(controller.plates.hiddenWhileBarOut, h => h.obj == shop.shopIconRect.GameObject);
        // The scene's own shop button stays switched off: only the shop's takes taps.
        Button sceneButton = Assert.Single(run.Host.Engine.Objects.FindAll<Button>(includeInactive: true), b => b.Name == "Shop Button");
        Assert.False(sceneButton.GameObject.ActiveInHierarchy);
        Assert.True(shop.shopButtonReal.ActiveInHierarchy);
    }

    /// <summary>The canvas point of a control's middle on its screen canvas (origin at the centre, y up).</summary>
    private static Vector2 CanvasMiddle(GameRun run, string name)
    {
        RectTransform rect = run.Host.Engine.Objects.Find(name)!.RectTransform!;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, so their average is the middle: (10, 20) and (50, 60) give
        // (30, 40).
        return (corners[0] + corners[2]) / 2;
    }

    [Fact]
    public void The_controls_the_walk_through_points_at_lie_under_its_marks()
    {
        using GameRun run = OpenWithout(1);
        SShop shop = run.Host.Engine.Objects.FindFirst<SShop>()!;
        // The shop's marks are measured from the right edge, half the canvas width from the
        // centre. On a canvas 1280 wide, the shop button's mark lies at x = 640 - 64 = 576.
        float w = run.Host.Engine.Input.Mapping.CanvasWidth;
        void Near(string name, Vector2 mark, float within = 6)
        {
            Vector2 at = CanvasMiddle(run, name);
            Assert.True(Vector2.Distance(at, mark) <= within, $"{name} is at {at}, the mark at {mark}");
        }

        Near("Shop Button", new Vector2(w / 2 - 64, -290), 2);
        BakeryRun.Controller(run).shopPressed();
        // The shop needs these steps to come in; measured earlier, its rows and tabs could still
        // be on their way.
        run.Host.Step(40);
        Near("Shop Row 0", new Vector2(w / 2 - 80, 220), 4);
        Near("Shop Tab Plate", new Vector2(w / 2 - 230, 100), 2);
        Near("Shop Tab Decoration", new Vector2(w / 2 - 230, 1), 2);
        shop.changeCategoryByTab(DecorationCatalog.Decoration);
        Near("Shop Category Vase", new Vector2(w / 2 - 70, STutorial.VaseCategoryY), 2);
        shop.selectSubCategory("Vase");
        // With the Vase category open, the first row sits at 125 instead of 220, so it is measured
        // a second time.
        Near("Shop Row 0", new Vector2(w / 2 - 80, 125), 4);
    }

    [Fact]
    public void The_board_controls_lie_under_the_walk_through_marks()
    {
        using GameRun run = BakeryRun.Open(2);
        SDelivery board = run.Find<SDelivery>(nameof(SDelivery));
        board.openDelivery();
        run.Host.Step(30);
        float w = run.Host.Engine.Input.Mapping.CanvasWidth;
        // The order button is placed from the right edge and moves with the canvas width; the
        // marks below are fixed distances from the centre.
        Assert.True(Vector2.Distance(CanvasMiddle(run, "Order Button"), new Vector2(w / 2, 0) + Brindlewick.GameScenes.BakeryScene.OrderButtonFromRightEdge) <= 2);
        Assert.True(Vector2.Distance(CanvasMiddle(run, "Delivery Slot 2"), new Vector2(-95, 28)) <= 2);
        Assert.True(Vector2.Distance(CanvasMiddle(run, "Deliver Button"), new Vector2(214, -203)) <= 2);
        // The truck is measured after the switch to finish mode, the state its mark belongs to.
        board.switchToFinishDeliveryMode();
        Assert.True(Vector2.Distance(CanvasMiddle(run, "Delivery Truck"), new Vector2(203, -161)) <= 2);
    }
}
