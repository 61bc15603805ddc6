/*
 * Drives the shop panel and the decoration room together in a running game and checks pictures,
 * player data and the saved record after each action. A test creates a ShopRoomRun, often with
 * prepared data, opens the panel, picks a tab or category and taps rows by position through
 * shopItemClicked. On a row for sale the first tap arms it, and tries a decoration on, while the
 * second buys; an owned decoration is equipped with one tap. Leaving and coming back rebuilds the
 * room from the data, which shows whether a change was kept.
 */
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tests.Bakery;

public class ShopSceneTests
{
    private static DPlayerData Data => ShopRoomRun.Data;

    /// <summary>
    /// Turns a position in the category list, which taps and equipped slots use, into the id that
    /// ownership and pictures use.
    /// </summary>
    private static int IdAt(string category, int position) => DecorationCatalog.categoryList(category)[position].id;

    /// <summary>
    /// Expects a closed panel, since toggling an open one would close it.
    /// </summary>
    private static void OpenCategory(ShopRoomRun r, string category)
    {
        r.ToggleAndSettle();
        r.Shop.changeCategoryByTab(DecorationCatalog.Decoration);
        r.Shop.selectSubCategory(category);
        r.Run.Host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_game_dresses_the_first_free_pieces_and_leaves_the_other_slots_empty(bool small)
    {
        using var r = new ShopRoomRun(small);
        // Categories whose first row a new game shows; each other slot must hold the room's empty
        // sprite.
        string[] dressed = small
            ? ["Floor", "Kitchen Table", "Small Bakery Table", "Fence"]
            : ["Display Table", "Machine", "Floor", "WallL", "WallR", "Kitchen Table", "Bench", "OutPlant"];
        foreach ((int slot, string category) in r.Shop.Twin.decorationSlots())
        {
            var expected = Array.IndexOf(dressed, category) >= 0 ? ShopRoomRun.Picture(IdAt(category, 0)) : r.Room.empty;
            Assert.True(expected == r.Shown(slot), category);
            // Without this a missing picture would pass, because null would equal null in the
            // comparison above.
            if (Array.IndexOf(dressed, category) >= 0) Assert.NotNull(expected);
        }
        // OutPlant also fills outPlantL, with the picture whose id follows its own.
        if (!small) Assert.Same(ShopRoomRun.Picture(IdAt("OutPlant", 0) + 1), r.Room.outPlantL[0].Sprite);
    }

    /// <summary>
    /// The slots come from the shops themselves, so a category added there is covered without a
    /// change here. isInRoom decides which of the two ways of trying on the test expects.
    /// </summary>
    public static TheoryData<bool, string, bool> TryOns()
    {
        var cases = new TheoryData<bool, string, bool>();
        foreach (bool small in new[] { false, true })
        {
            ShopTwin twin = small ? ShopTwin.Small : ShopTwin.Big;
            foreach ((int _, string category) in twin.decorationSlots()) cases.Add(small, category, twin.isInRoom(category));
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(TryOns))]
    public void Trying_on_shows_the_piece_in_the_room_or_a_preview_and_undo_brings_back_the_saved_choice(bool small, string category, bool inRoom)
    {
        // Level 3 is set so that no second row is refused for the bakery's level.
        using var r = new ShopRoomRun(small, d => d.bakeryLevel = 3);
        int slot = r.Shop.Twin.slotOf(category);
        var before = r.Shown(slot);
        OpenCategory(r, category);
        // The second row: for sale in every category (the first is free where a new game shows it).
        int id = IdAt(category, 1);
        r.Shop.shopItemClicked(1);
        r.Run.Host.Step(20);

        Assert.True(r.Shop.isConfirming[1]);
        Assert.Equal(inRoom, r.Shop.itemTried);
        Image preview = r.Room.decorationEditImage!;
        // A category in the room swaps the real piece and keeps the overlay clear. Any other
        // leaves the room as it was and shows the picture on a preview image, with the overlay
        // partly opaque.
        if (inRoom)
        {
            Assert.Same(ShopRoomRun.Picture(id), r.Shown(slot));
            Assert.False(preview.Enabled);
            Assert.Equal(0f, r.Shop.overlayAlpha);
        }
        else
        {
            Assert.True(before == r.Shown(slot));
            Assert.True(preview.Enabled);
            Assert.Same(ShopRoomRun.Picture(id), preview.Sprite);
            // The preview stands where the piece it would replace stands.
            Assert.Equal(r.Room.slotRenderers[slot][0].Transform.Position, preview.Transform.Position);
            Assert.Equal(SShop.PreviewOpacity, r.Shop.overlayAlpha, 2);
        }

        r.Shop.decorBackPressed();
        r.Run.Host.Step(20);
        // Whichever way the piece was shown, undo must restore the old picture, hide the preview,
        // clear the overlay and leave the row unowned.
        Assert.True(before == r.Shown(slot));
        Assert.False(r.Shop.itemTried);
        Assert.False(preview.Enabled);
        Assert.Equal(0f, r.Shop.overlayAlpha);
        Assert.DoesNotContain(id, Data.ownedDecorations);
    }

    [Fact]
    public void A_slot_holding_a_position_its_list_lacks_is_shown_empty_and_logged()
    {
        // The position is set before the room opens, so the room meets it while dressing its slots
        // and must carry on with the empty sprite.
        using var r = new ShopRoomRun(false, d => d.equippedDecorations[ShopTwin.Big.slotOf("Floor")] = 25);
        Assert.Same(r.Room.empty, r.Shown(ShopTwin.Big.slotOf("Floor")));
        Assert.Contains(r.Run.Host.Log.Lines, l => l.Contains("position 25", StringComparison.Ordinal));
    }

    [Fact]
    public void Undoing_a_try_in_an_empty_slot_leaves_it_empty()
    {
        // -1 marks a slot with nothing equipped, so undo has no row to go back to and must restore
        // the empty sprite.
        using var r = new ShopRoomRun(false, d => d.equippedDecorations[ShopTwin.Big.slotOf("Floor")] = -1);
        int slot = r.Shop.Twin.slotOf("Floor");
        Assert.Same(r.Room.empty, r.Shown(slot));
        OpenCategory(r, "Floor");
        r.Shop.shopItemClicked(1);
        Assert.Same(ShopRoomRun.Picture(IdAt("Floor", 1)), r.Shown(slot));
        // No step follows, so closing the shop must undo the try at once and not when the slide
        // ends.
        r.Shop.toggleShop();
        Assert.Same(r.Room.empty, r.Shown(slot));
    }

    [Fact]
    public void Trying_then_buying_a_decoration_shows_it_after_leaving_and_coming_back()
    {
        using var r = new ShopRoomRun(true, d => { d.candy = 30; d.money = 100; });
        int slot = ShopTwin.Small.slotOf("Vase");
        int vase = IdAt("Vase", 0);
        OpenCategory(r, "Vase");
        // Two taps in a row, as the tutorial makes them: the first tries on, the second buys.
        r.Shop.shopItemClicked(0);
        r.Shop.shopItemClicked(0);
        r.Run.Host.Step(20);

        DMasterDecoration row = DecorationCatalog.categoryList("Vase")[0];
        // The vase is paid for in candy, so the gold must stay at 100.
        Assert.Equal(30 - row.price, Data.candy);
        Assert.Equal(100, Data.money);
        Assert.Contains(vase, Data.ownedDecorations);
        // The slot stores the position in the category list, here 0, and not the id.
        Assert.Equal(0, Data.equippedDecorations[slot]);
        Assert.Same(ShopRoomRun.Picture(vase), r.Shown(slot));
        // Checks the saved record too, so a purchase held only in memory would fail.
        Assert.Equal(0, r.Run.SavedRecord().equippedDecorations[slot]);
        Assert.Equal(ShopRowState.Shown, ShopRules.rowState(Data, r.Shop.itemList, 0, r.Shop.currentCategory, slot));
        // Achievement numbers start at 1, the array at 0. A vase counts towards artistic but not
        // towards cute_decorations.
        Assert.Equal(1, Data.achievement[CAchievementUtil.artistic - 1].progress);
        Assert.Equal(0, Data.achievement[CAchievementUtil.cute_decorations - 1].progress);

        r.LeaveAndComeBack();
        Assert.Same(ShopRoomRun.Picture(vase), r.Shown(slot));
    }

    [Fact]
    public void Too_little_gold_leaves_the_bubble_up_and_a_top_up_buys_at_the_next_tap()
    {
        using var r = new ShopRoomRun(false, d => d.money = 10);
        r.ToggleAndSettle();
        // The panel opens on Utensils, whose first row costs 3000 gold. The first tap arms the row
        // and the second fails on the price.
        r.Shop.shopItemClicked(0);
        r.Shop.shopItemClicked(0);
        r.Run.Host.Step(3);
        Assert.True(SDialog.instance!.okDialog.dialogOpen);
        Assert.Equal(10, Data.money);
        Assert.DoesNotContain(1, Data.ownedDecorations);
        // The row stays armed after the refusal, which is why a single tap buys it once the gold
        // is there.
        Assert.True(r.Shop.isConfirming[0]);

        SDialog.instance.okDialog.clickYes();
        r.Run.Host.Step(5);
        Data.money = 3000;
        r.Shop.shopItemClicked(0);
        Assert.Equal(0, Data.money);
        Assert.Contains(1, Data.ownedDecorations);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_utensil_and_plate_appear_in_the_room_and_are_kept(bool small)
    {
        using var r = new ShopRoomRun(small, d => d.money = 10000);
        r.ToggleAndSettle();
        // The small room hides a utensil by disabling its sprite, the big one by deactivating its
        // object, so each needs its own check.
        bool[] shown = small ? [.. r.Room.utensilsSprites.Select(u => u.Enabled)] : [.. r.Room.utensils.Select(u => u.ActiveSelf)];
        Assert.All(shown, Assert.False);
        r.Shop.shopItemClicked(0);
        r.Shop.shopItemClicked(0);
        Assert.Equal(1, Data.ownedUtensils[0]);
        Assert.True(small ? r.Room.utensilsSprites[0].Enabled && r.Room.utensilsColliders[0]!.Enabled : r.Room.utensils[0].ActiveSelf);
        Assert.Equal(1, Data.achievement[CAchievementUtil.master_chef - 1].progress);

        r.Shop.changeCategoryByTab(DecorationCatalog.Plate);
        r.Shop.shopItemClicked(0);
        r.Shop.shopItemClicked(0);
        // The utensil cost 3000 and the plate its list price; the later tap on the owned utensil
        // must leave this sum unchanged.
        Assert.Equal(10000 - 3000 - DecorationCatalog.categoryList("Plate")[0].price, Data.money);
        Assert.Equal(1, Data.ownedPlates[0]);
        Assert.Equal(1, Data.ownedPlatesTotal);
        Assert.Equal(1, Data.achievement[CAchievementUtil.plating_master - 1].progress);
        // A third tap on the owned utensil only clicks.
        r.Shop.changeCategoryByTab(DecorationCatalog.Utensils);
        r.Shop.shopItemClicked(0);
        Assert.Equal(10000 - 3000 - DecorationCatalog.categoryList("Plate")[0].price, Data.money);

        r.LeaveAndComeBack();
        Assert.True(small ? r.Room.utensilsSprites[0].Enabled : r.Room.utensils[0].ActiveSelf);
        Assert.Equal(1, r.Run.SavedRecord().ownedPlates[0]);
    }

    [Fact]
    public void Equipping_an_owned_decoration_swaps_the_shown_row_and_saves()
    {
        // The row is owned before the room opens, so one tap equips it without a purchase.
        using var r = new ShopRoomRun(false, d => d.ownedDecorations.Add(IdAt("Floor", 2)));
        int slot = ShopTwin.Big.slotOf("Floor");
        OpenCategory(r, "Floor");
        r.Shop.shopItemClicked(2);
        Assert.Equal(2, Data.equippedDecorations[slot]);
        Assert.Same(ShopRoomRun.Picture(IdAt("Floor", 2)), r.Shown(slot));
        // The row equipped until now must lose its background as row 2 gains it, or two rows would
        // look equipped.
        Assert.Equal(r.Shop.unequippedBg, r.Shop.rows[0].itemBgImage.Sprite);
        Assert.Equal(r.Shop.equippedBg, r.Shop.rows[2].itemBgImage.Sprite);
        Assert.Equal(2, r.Run.SavedRecord().equippedDecorations[slot]);
    }

    [Fact]
    public void Locked_rows_refuse_taps_from_code_too()
    {
        using var r = new ShopRoomRun(false, d => d.money = 100000);
        r.ToggleAndSettle();
        r.Shop.changeCategoryByTab(DecorationCatalog.Plate);
        // A disabled button stops only presses on the button itself. Calling shopItemClicked
        // directly shows that the method checks the lock too, and that a first tap does not arm
        // the row.
        Assert.False(r.Shop.rows[1].itemButtons.Interactable);
        r.Shop.shopItemClicked(1);
        r.Shop.shopItemClicked(1);
        Assert.Equal(100000, Data.money);
        Assert.False(r.Shop.isConfirming[1]);
    }

    [Fact]
    public void The_panel_opens_and_closes_by_its_button_a_second_toggle_turns_it_round_and_closing_in_a_category_returns_to_the_grid()
    {
        using var r = new ShopRoomRun(false);
        r.ToggleAndSettle();
        Assert.True(r.Shop.shopShown);
        Assert.Equal(SShop.PanelShownX, r.Shop.shopRect.AnchoredPosition.X, 1);
        Assert.False(CGame.instance!.scrollable);

        r.Shop.changeCategoryByTab(DecorationCatalog.Decoration);
        r.Shop.selectSubCategory("Floor");
        r.Shop.toggleShop();
        // Twelve steps leave the slide partway. The later check that midway lies beyond the shown
        // position proves the panel had really moved before the second toggle turned it round.
        r.Run.Host.Step(12);
        float midway = r.Shop.shopRect.AnchoredPosition.X;
        r.Shop.toggleShop();
        r.Run.Host.Step(40);
        Assert.True(r.Shop.shopShown);
        Assert.Equal(SShop.PanelShownX, r.Shop.shopRect.AnchoredPosition.X, 1);
        Assert.True(midway > SShop.PanelShownX);

        // Closing inside Floor must also clear the subcategory, so that the panel is back at the
        // grid for its next opening.
        r.ToggleAndSettle();
        Assert.False(r.Shop.shopShown);
        Assert.Equal(SShop.PanelHiddenX, r.Shop.shopRect.AnchoredPosition.X, 1);
        Assert.True(r.Shop.shopCategoryView.ActiveSelf);
        Assert.False(r.Shop.shopItemView.ActiveSelf);
        Assert.Equal("", r.Shop.currentSubCategory);
        Assert.True(CGame.instance.scrollable);
    }

    [Fact]
    public void A_press_on_the_overlay_closes_the_shop_without_the_click()
    {
        using var r = new ShopRoomRun(false);
        r.ToggleAndSettle();
        r.Run.Host.Click("Shop Fader");
        r.Run.Host.Step(40);
        Assert.False(r.Shop.shopShown);
        // Once the panel is gone the fader object must be inactive, not merely transparent.
        Assert.False(r.Shop.shopFaderImage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A row counts as cut only when an edge runs through it: at scroll 10 row 0 is cut, at 140 it
    /// is wholly out and is not. The lower edge lies at scroll plus view, 643 or 703, and both
    /// times it crosses row 4 but not row 5.
    /// </summary>
    [Theory]
    [InlineData(0, 643, 0, false, false)]
    [InlineData(10, 643, 0, true, false)]
    [InlineData(140, 643, 0, false, false)]
    [InlineData(0, 643, 4, false, true)]
    [InlineData(0, 643, 5, false, false)]
    [InlineData(160, 543, 4, false, true)]
    [InlineData(160, 543, 5, false, false)]
    public void Rows_cut_by_the_view_edges_are_told(float scroll, float view, int row, bool top, bool bottom)
    {
        using var r = new ShopRoomRun(false);
        // Scrolling down moves the content up, so the scroll distance is a positive Y.
        r.Shop.shopItemRect.AnchoredPosition = new System.Numerics.Vector2(0, scroll);
        r.Shop.itemViewRect.SizeDelta = new System.Numerics.Vector2(r.Shop.itemViewRect.SizeDelta.X, view);
        Assert.Equal(top, r.Shop.isSelectedItemCroppedTop(row));
        Assert.Equal(bottom, r.Shop.isSelectedItemCroppedBot(row));
    }
}
