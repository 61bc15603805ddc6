/*
 * Runs the selling side of the bakery in its real scenes: customers who pay, plate taps, the
 * placement bar, refill markers and tables. Open writes a record with filled plates before launch,
 * then loads the room, and the tests act through the controller or through real clicks.
 * CanvasPoint turns drawn positions into the units of the walk-through's marks, and Near compares
 * them with some slack. Many checks step the game first, because bars and pictures change over
 * frames.
 */
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Kitchen;
using Brindlewick.Tutorial;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Bakery;

/// <summary>The selling parts inside the real bakery scenes.</summary>
public class BakerySceneSellingTests
{
    /// <summary>
    /// The record is written before launch, so the game loads it as a save. State 100 lies past the
    /// walk-through's 21 states, which keeps its overlay from taking over the room.
    /// </summary>
    private static GameRun Open(string scene, int level, int plates)
    {
        var run = new GameRun();
        run.ReturningPlayer();
        run.SaveBeforeLaunch(d =>
        {
            d.languageSelected = true;
            d.tutorialState = 100;
            d.bakeryLevel = level;
            d.ownedPlatesTotal = plates;
            // Foods 1 to 4 repeat along the plates: plate 3 holds food 4 and plate 4 holds food 1
            // again, with 5 units on each.
            for (int i = 0; i < plates; i++) { d.ownedPlates[i] = 1; d.placedFood[i] = 1 + i % 4; d.placedFoodQty[i] = 5; }
            d.storageItem[d.storageItemId] = new CStorageItem(d.storageItemId, ItemType.Food, 2, 12);
            d.storageItemId++;
        });
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.LoadScene(scene);
        return run;
    }

    [Theory]
    [InlineData(SceneNames.SmallBakery, 1, 4, "SSmallBakery")]
    [InlineData(SceneNames.Bakery, 2, 18, "SBakery")]
    public void Customers_come_into_the_room_buy_from_its_plates_and_pay(string scene, int level, int plates, string controllerName)
    {
        using GameRun run = Open(scene, level, plates);
        SBakeryBase bakery = run.Find<SBakeryBase>(controllerName);
        SCustomerHandler customers = run.Find<SCustomerHandler>(SCustomerHandler.ObjectName);
        Assert.Same(bakery, customers.sellingBakery);
        // The tiles lie in one flat array over a square grid, so their number is the grid's length
        // squared.
        Assert.Equal(WalkGrids.bakeryGrid()[customers.bakeryType].Length * WalkGrids.bakeryGrid()[customers.bakeryType].Length, bakery.isoTiles.Length);
        DPlayerData d = CPlayerDataHandler.instance.data;
        // Both amounts are read before the customers are given time, as the later checks compare
        // against them.
        int units = d.placedFoodQty.Sum(), money = d.money;
        run.Host.RunUntil(() => d.totalCustomer >= 2, 60 * 90, "two paying customers");
        Assert.True(d.money > money);
        // Two paying customers must take at least a unit each: the small room's 4 plates start
        // with 20 units, so at most 18 may remain.
        Assert.True(d.placedFoodQty.Sum() <= units - 2);
    }

    [Fact]
    public void A_plate_tap_in_the_small_bakery_brings_the_bar_and_the_first_cell_opens_the_dialog_where_the_lesson_points()
    {
        using GameRun run = Open(SceneNames.SmallBakery, 1, 4);
        run.Host.Step(40);
        var bakery = run.Find<SSmallBakery>("SSmallBakery");
        bakery.plateMouseUp(0);
        run.Host.Step(30);
        Assert.True(bakery.foodPlacementShown);
        // The lesson's rectangles, in canvas units from the centre: the first cell, then Max and OK.
        Assert.Equal(new System.Numerics.Vector2(-352, -280), CanvasPoint(run, "Food Cell 0"), new Near(6));
        // The cell's handler is called directly, so this does not depend on whether its button can
        // be pressed for this plate.
        bakery.smallBakeryFoodPlacementItemScript[0].onClick(0);
        Assert.True(bakery.plates.qtyDialog.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(119, 30), CanvasPoint(run, "Quantity Max"), new Near(2));
        Assert.Equal(new System.Numerics.Vector2(0, -32), CanvasPoint(run, "Quantity OK"), new Near(2));
        bakery.qtyDialogMaxPress();
        bakery.qtyDialogSubmit();
        // Plate 0 starts with 5 units of food 1 while Open stores food 2. A submit adds only the
        // plate's own food, so the count stays at 5 even after Max.
        Assert.Equal(5, CPlayerDataHandler.instance.data.placedFoodQty[0]);
    }

    [Fact]
    public void A_tap_on_a_plate_counts_as_a_tap_on_the_interface_so_it_opens_the_bar_and_a_second_plate_keeps_it_open()
    {
        using GameRun run = Open(SceneNames.SmallBakery, 1, 4);
        run.Host.Step(40);
        var bakery = run.Find<SSmallBakery>("SSmallBakery");
        // A real click goes through the input path, unlike plateMouseUp, so the rule that closes
        // the bar on a tap elsewhere gets its chance to act.
        run.Host.Click("Plate 0 Button");
        run.Host.Step(30);
        Assert.True(bakery.foodPlacementShown);
        Assert.Equal(0, bakery.chosenPlate);
        run.Host.Click("Plate 1 Button");
        run.Host.Step(30);
        Assert.True(bakery.foodPlacementShown, "the tap-away rule does not put the bar away for a plate");
        Assert.Equal(1, bakery.chosenPlate);
        // A tap on the bare floor does.
        run.Host.ClickAt(new System.Numerics.Vector2(1000, 150));
        run.Host.Step(30);
        Assert.False(bakery.foodPlacementShown);
    }

    [Theory]
    [InlineData(SceneNames.SmallBakery, 1, "SSmallBakery")]
    [InlineData(SceneNames.Bakery, 2, "SBakery")]
    public void An_emptied_plate_shows_its_refill_marker_with_the_word_under_it(string scene, int level, string controller)
    {
        using GameRun run = Open(scene, level, 2);
        run.Host.Step(2);
        var bakery = run.Find<SBakeryBase>(controller);
        // The food id of -1 is what marks a plate as empty; its 5 units are left in the record,
        // and plate 0 stays filled for comparison.
        CPlayerDataHandler.instance.data.placedFood[1] = -1;
        bakery.refreshPlates();
        run.Host.Step(2);
        Assert.False(bakery.plates.refillText[0].GameObject.ActiveInHierarchy);
        Assert.True(bakery.plates.refillText[1].GameObject.ActiveInHierarchy);
        Assert.Equal(Brindlewick.Core.Data.DLanguage.getText(SBakeryBase.RefillKey), bakery.plates.refillText[1].Content);
        // The literal word is checked too, since comparing the two lookups alone would also pass
        // if the text itself were wrong.
        Assert.Equal("Refill!", bakery.plates.refillText[1].Content);
    }

    [Fact]
    public void Plate_zero_of_the_small_bakery_lies_where_the_plate_lesson_points()
    {
        using GameRun run = Open(SceneNames.SmallBakery, 1, 4);
        run.Host.Step(2);
        // The plate's tap area lies inside the lesson's rectangle.
        System.Numerics.Vector2 centre = CanvasPoint(run, "Plate 0 Button");
        // The mark is given by its centre and full size, so half the size is what reaches from the
        // centre to an edge.
        System.Numerics.Vector2 lit = STutorial.FirstPlateAt, half = STutorial.FirstPlateAreaSize / 2;
        Assert.InRange(centre.X, lit.X - 5, lit.X + 5);
        // The tap area is taken as 70 units tall, so its lower and upper edges lie 35 from the
        // centre; each may pass the mark by one unit.
        Assert.InRange(centre.Y - 35, lit.Y - half.Y - 1, lit.Y + half.Y);
        Assert.InRange(centre.Y + 35, lit.Y - half.Y, lit.Y + half.Y + 1);
    }

    [Theory]
    [InlineData(SceneNames.SmallBakery, 1, 2)]
    [InlineData(SceneNames.Bakery, 2, 5)]
    public void Only_the_tables_of_shown_plates_stand_in_the_room(string scene, int level, int plates)
    {
        using GameRun run = Open(scene, level, plates);
        run.Host.Step(2);
        var floor = run.Host.Engine.Objects.FindIncludingInactive("Selling Floor")!;
        List<PlateTable> tables = floor.GetComponentsInChildren<PlateTable>(includeInactive: true).ToList();
        Assert.Equal(scene == SceneNames.SmallBakery ? 4 : 18, tables.Count);
        Assert.All(tables, t => Assert.Equal(t.plate!.Enabled, t.picture!.Enabled));
        // The expected number is counted from the record over the places this room has, so plates
        // owned beyond them do not matter.
        Assert.Equal(CPlayerDataHandler.instance.data.ownedPlates.Take(tables.Count).Count(o => o == 1), tables.Count(t => t.picture!.Enabled));
        // A plate tried on in the shop brings its table with it.
        PlateTable hidden = tables.First(t => !t.picture!.Enabled);
        // The plate's picture is switched on without touching the record, which shows that the
        // table follows the picture and not the ownership; it needs one step to do so.
        hidden.plate!.Enabled = true;
        run.Host.Step(1);
        Assert.True(hidden.picture!.Enabled);
    }

    /// <summary>Where an object is drawn, in canvas units from the screen centre (y up).</summary>
    private static System.Numerics.Vector2 CanvasPoint(GameRun run, string name)
    {
        System.Numerics.Vector2 window = run.Host.Engine.WindowPointOf(name) ?? throw new InvalidOperationException(name);
        var mapping = run.Host.Engine.Input.Mapping;
        // The canvas is 720 units high whatever the window. In a window of 2560 by 1440 the scale
        // is 0.5, and the top left corner becomes (-640, 360).
        float scale = 720f / mapping.WindowHeight;
        return new System.Numerics.Vector2((window.X - mapping.WindowWidth / 2f) * scale, (mapping.WindowHeight / 2f - window.Y) * scale);
    }

    /// <summary>
    /// Equality by distance is not transitive, so this suits comparing one pair of points and not
    /// grouping many.
    /// </summary>
    private sealed class Near(float within) : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) <= within;
        /// <summary>
        /// Points that count as equal must share a hash, and with a distance rule only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
