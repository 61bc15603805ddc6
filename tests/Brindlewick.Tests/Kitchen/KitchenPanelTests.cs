/*
 * Covers what the kitchen panel shows and how it reacts to the pointer: paging and sorting of
 * recipes, telling a press from a drag, layout inside the frame, greying of recipes and the taps
 * that close it. Tests open a room, show the panel directly or by tapping an appliance, then
 * compare tiles, card and queue boxes with the player record. WithBlenderRecipes swaps the shared
 * recipe table for the length of a callback, so whatever depends on the made-up recipes has to
 * happen inside it.
 */
using System.Numerics;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Rendering;
using Brindlewick.Kitchen;
using static Brindlewick.Tests.Bakery.BakeryRun;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Kitchen;

/// <summary>The kitchen panel: pages of recipes, the drag of a tile, the card and closing by a tap elsewhere.</summary>
public class KitchenPanelTests
{
    /// <summary>The blender offers <paramref name="count"/> made-up recipes while the test runs.</summary>
    private static void WithBlenderRecipes(int count, Action test)
    {
        // Copied into a new list before the table is cleared; the table is static, so the real
        // recipes would otherwise be lost to later tests.
        List<DMasterFoods> kept = [.. DFoodsDictionary.foods.Values];
        DFoodsDictionary.foods.Clear();
        // Ids start at 1 because a tile uses 0 for no recipe. The crop cycles 1, 2, 3, so the sort
        // has equal crops to deal with.
        for (int i = 0; i < count; i++) DFoodsDictionary.foods[i + 1] = new DMasterFoods { id = i + 1, type = 1, carrot = 1 + i % 3, carrotQuantity = 1, cookTime = 60 };
        // A failed assert throws, and the finally block still puts the real recipes back.
        try { test(); }
        finally
        {
            DFoodsDictionary.foods.Clear();
            foreach (DMasterFoods f in kept) DFoodsDictionary.foods[f.id] = f;
        }
    }

    /// <summary>
    /// Pages are the count divided by six, rounded up, and never below one. Tabs appear from two
    /// pages on and stop at three: 19 recipes make 4 pages but only 3 tabs.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(6, 1, 0, 6)]
    [InlineData(7, 2, 2, 6)]
    [InlineData(18, 3, 3, 6)]
    [InlineData(19, 4, 3, 6)]
    public void Recipes_go_six_to_a_page_with_a_tab_per_page_when_there_is_more_than_one(int recipes, int pages, int tabs, int tilesOnFirstPage)
    {
        using GameRun run = Open(1);
        SKitchen kitchen = KitchenOf(run);
        WithBlenderRecipes(recipes, () =>
        {
            // Shown inside the callback, while the made-up recipes are in the table.
            kitchen.showKitchenPanel(1);
            Assert.Equal(pages, kitchen.totalPages);
            Assert.Equal(tabs, kitchen.sideButtons.Count(b => b.GameObject.ActiveSelf));
            Assert.Equal(tilesOnFirstPage, kitchen.kitchenItems.Count(t => t.Enabled));
            // Only the seven-recipe row goes on to the second page, where a single recipe is left
            // over.
            if (recipes != 7) return;
            kitchen.changeTab(1);
            // Index 6 is the seventh recipe in display order, which need not be the one with id 7;
            // unused tiles must be reset to 0, not keep the first page's ids.
            Assert.Equal([SKitchen.recipesOf(1)[6].id, 0, 0, 0, 0, 0], kitchen.kitchenItems.Select(t => t.itemID));
            Assert.Equal(1, kitchen.kitchenItems.Count(t => t.Enabled));
            Assert.Same(kitchen.activePageTab, kitchen.sideButtonImages[1].Sprite);
        });
    }

    [Fact]
    public void The_panel_lists_recipes_by_crop_then_by_ingredient_count()
    {
        List<int> order = [.. SKitchen.recipesOf(1).Select(r => r.id)];
        List<DMasterFoods> foods = [.. order.Select(id => DFoodsDictionary.foods[id])];
        // LINQ's sort is stable, so recipes equal in crop and ingredient count keep the panel's
        // own order and the test does not dictate how such ties fall.
        Assert.Equal(foods.OrderBy(f => f.carrot).ThenBy(f => f.ingredients.Count).Select(f => f.id), order);
        // The limit of 18 is three tabs of six tiles; a recipe beyond that would have no tab
        // leading to it.
        Assert.True(Enumerable.Range(1, 8).All(t => SKitchen.recipesOf(t).Count is > 0 and <= 18), "every appliance has recipes, all reachable");
        Assert.Equal(36, Enumerable.Range(1, 8).Sum(t => SKitchen.recipesOf(t).Count));
    }

    /// <summary>
    /// Each axis is tested alone and must exceed 8. The move (-8, 8) is about 11.3 pixels long and
    /// still no drag, while 9 along one axis is.
    /// </summary>
    [Theory]
    [InlineData(8, 0, false)]
    [InlineData(0, 8, false)]
    [InlineData(-8, 8, false)]
    [InlineData(9, 0, true)]
    [InlineData(0, -9, true)]
    [InlineData(6, 6, false)]
    public void A_tile_becomes_a_drag_only_past_eight_pixels_on_one_axis(float dx, float dy, bool drags) =>
        Assert.Equal(drags, SKitchenItems.pastThreshold(new Vector2(100, 100), new Vector2(100 + dx, 100 + dy)));

    [Fact]
    public void A_tile_let_go_away_from_the_drop_area_queues_nothing_and_gives_back_the_zoom()
    {
        using GameRun run = Open(1, d => Store(d, ItemType.Crop, 1, 10));
        SKitchen kitchen = KitchenOf(run);
        kitchen.showKitchenPanel(1);
        run.Host.Step(2);
        Vector2 tile = run.Host.Engine.WindowPointOf(kitchen.kitchenItems[0].Name)!.Value;
        run.Host.PressAt(tile);
        Assert.True(kitchen.kitchenDetails!.isShown);
        Assert.True(kitchen.arrow!.GameObject.ActiveSelf);
        // Six moves of 12 pixels; the first already passes the threshold, and the rest carry the
        // tile 72 pixels away, short of the drop area.
        for (int i = 1; i <= 6; i++) run.Host.MoveTo(tile + new Vector2(0, 12 * i));
        Assert.True(kitchen.isDragging);
        Assert.False(kitchen.kitchenDetails.isShown);
        Assert.True(kitchen.hoverItem!.GameObject.ActiveSelf);
        run.Host.ReleaseAt(tile + new Vector2(0, 72));
        Assert.False(kitchen.isDragging);
        // Letting go must clear both the drag state and the picture that followed the pointer.
        Assert.False(kitchen.hoverItem.GameObject.ActiveSelf);
        Assert.False(Saved.kitchenSlots[0][0].isCooking);
        Assert.Equal(10, KitchenStock.held(ItemType.Crop, 1));
    }

    [Fact]
    public void A_tile_held_and_let_go_in_place_shows_the_card_and_queues_nothing()
    {
        using GameRun run = Open(1, d => Store(d, ItemType.Crop, 1, 2));
        SKitchen kitchen = KitchenOf(run);
        kitchen.showKitchenPanel(1);
        run.Host.Step(2);
        Vector2 tile = run.Host.Engine.WindowPointOf(kitchen.kitchenItems[0].Name)!.Value;
        run.Host.PressAt(tile);
        SKitchenDetails card = kitchen.kitchenDetails!;
        // Two held against three needed, so the held number is marked red.
        Assert.Equal("<color=red>2</color>/3", card.detailsAmounts[0].Content);
        Assert.Equal(Brindlewick.Core.CTimeUtil.convertTohmsFormat(60), card.detailsTime.Content);
        Assert.False(card.detailsImages[1].Enabled, "recipe 1 has no ingredients");
        // Released where it was pressed, so no drag ever began and letting go only hides the card.
        run.Host.ReleaseAt(tile);
        Assert.False(card.isShown);
        Assert.False(Saved.kitchenSlots[0][0].isCooking);
    }

    /// <summary>
    /// Runs from one owned slot to four, because each count gives the row a different set of
    /// visible boxes.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_queue_row_the_add_button_and_instant_finish_stand_inside_the_frame_with_no_gap_before_the_add_button(int ownedSlots)
    {
        using GameRun run = Open(2, d =>
        {
            d.ownedKitchenSlots[0] = ownedSlots;
            while (d.kitchenSlots[0].Count < ownedSlots) d.kitchenSlots[0].Add(new DKitchenSlot(DateTime.UtcNow));
            Store(d, ItemType.Crop, 1, 30);
        });
        SKitchen kitchen = KitchenOf(run);
        kitchen.showKitchenPanel(1);
        kitchen.addFoodToQueue(1);
        run.Host.Step(2);
        RectF frame = CanvasRect(kitchen.kitchenPanel!);
        var inside = new List<Brindlewick.Engine.RectTransform>();
        // Hidden boxes are left out, since their rectangles say nothing about what the player
        // sees.
        foreach (Brindlewick.Engine.UI.Image box in kitchen.cookingPanels)
            if (box.GameObject.ActiveInHierarchy) inside.Add(box.RectTransform);
        Assert.True(kitchen.instantPanel!.ActiveInHierarchy);
        // Must be added last: the spacing check below drops the final entry to leave this panel
        // out of the row.
        inside.Add(kitchen.instantPanel.RectTransform!);
        foreach (Brindlewick.Engine.RectTransform rt in inside)
        {
            RectF r = CanvasRect(rt);
            // At least 8 units of margin on all four sides of the frame.
            Assert.True(r.X >= frame.X + 8 && r.XMax <= frame.XMax - 8 && r.Y >= frame.Y + 8 && r.YMax <= frame.YMax - 8, $"{rt.GameObject.Name} {r} outside {frame}");
            Assert.True(r.Width >= 40 && r.Height >= 40, $"{rt.GameObject.Name} is {r.Width}x{r.Height}");
        }
        // The boxes in use and then the add button follow each other from the left without a hole.
        float[] xs = [.. inside.Take(inside.Count - 1).Select(rt => CanvasRect(rt).X).Order()];
        // One, two and three slots show as many boxes; a fourth slot still shows three.
        Assert.Equal(Math.Min(ownedSlots, 3), xs.Length);
        // Left edges lie 40 to 50 apart, so a skipped place would give a step of at least 80 and
        // fail.
        for (int i = 1; i < xs.Length; i++) Assert.InRange(xs[i] - xs[i - 1], 40, 50);
    }

    private static RectF CanvasRect(Brindlewick.Engine.RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        // Corners 0 and 2 are diagonal opposites; taking the minimum and maximum gives a proper
        // rectangle whichever of them is lower.
        return RectF.FromMinMax(Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }

    [Theory]
    [InlineData(100, false, true)]
    [InlineData(100, true, false)]
    [InlineData(50, false, false)]
    public void A_recipe_short_of_stock_is_greyed_after_the_tutorial(int tutorialState, bool stocked, bool grey)
    {
        using GameRun run = Open(1, d => { if (stocked) Store(d, ItemType.Crop, 1, 10); });
        // Set after the room has opened, which can itself change the tutorial state, and before
        // the panel is shown, which colours the tiles.
        Saved.tutorialState = tutorialState;
        SKitchen kitchen = KitchenOf(run);
        kitchen.showKitchenPanel(1);
        SKitchenItems tile = kitchen.kitchenItems[0];
        Assert.Equal(grey ? SKitchen.ShortPicture : Color.White, tile.itemImage.Color);
        Assert.Equal(grey ? SKitchen.ShortTile : Color.White, tile.panelImage.Color);
    }

    [Fact]
    public void The_tap_that_opens_the_panel_keeps_it_open_the_floor_closes_it_and_another_appliance_takes_over()
    {
        using GameRun run = Open(1);
        SKitchen kitchen = KitchenOf(run);
        Vector2 oven = WindowPointOf(run, kitchen.appliances[1]!.Transform) + new Vector2(0, -30);
        run.Host.ClickAt(oven);
        run.Host.Step();
        Assert.True(kitchen.isOpen && kitchen.isCheck);
        run.Host.Advance(0.5); // the camera glides to the oven; the blender stands left of the panel
        run.Host.ClickAt(WindowPointOf(run, kitchen.appliances[0]!.Transform) + new Vector2(0, -30));
        Assert.True(kitchen.isOpen);
        // The oven is index 1 and so type 2; reading 1 shows that the same open panel switched to
        // the blender.
        Assert.Equal(1, kitchen.applianceType);
        run.Host.ClickAt(new Vector2(1100, 650));
        Assert.False(kitchen.isOpen);
    }

    [Theory]
    [InlineData("UI Buttons", true)]
    [InlineData("Untagged", false)]
    [InlineData(null, false)]
    public void A_tap_on_the_interface_closes_the_panel_only_through_a_tagged_button(string? selectedTag, bool closes)
    {
        using GameRun run = Open(1);
        SKitchen kitchen = KitchenOf(run);
        // The selection is set by hand, so only the tag decides; the null row stands for a tap
        // that selected nothing.
        run.Host.Engine.Events.CurrentSelectedGameObject = selectedTag == null ? null : new Brindlewick.Engine.GameObject("Pressed") { Tag = selectedTag };
        Assert.Equal(closes, kitchen.closesOnTap(overUI: true));
    }

    [Fact]
    public void The_shop_button_closes_the_panel_and_a_tap_on_the_panel_does_not()
    {
        using GameRun run = Open(1);
        SKitchen kitchen = KitchenOf(run);
        kitchen.showKitchenPanel(1);
        run.Host.Step(2);
        // The name label belongs to the panel, so this tap must count as inside it.
        run.Host.Click("Appliance Name");
        Assert.True(kitchen.isOpen);
        run.Host.Click("Shop Button");
        Assert.False(kitchen.isOpen);
    }
}
