/*
 * Plays the pantry scene inside a launched game and checks its tabs, shelves, pages and shelf
 * purchases. OpenPantry starts the game, lets a test alter the live record, then changes scene, so
 * the pantry is built from the altered values. Tests then read SPantry and its three SRackContent
 * tabs, click controls by name and compare the record, live or saved. The expected numbers share
 * one layout: six stacks to a shelf, three shelves to a page, and a page count of owned shelves /
 * 3 + 1, which leaves room for the expand control.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class PantryTests
{
    /// <summary>
    /// Reads through the static instance on each use, so it means the handler of the game now
    /// running and is only of use after Launch.
    /// </summary>
    private static DPlayerData Data => CPlayerDataHandler.instance.data;

    /// <summary>The game started, at <paramref name="from"/>, with the record prepared, then the pantry opened as a scene's button opens it.</summary>
    private static GameRun OpenPantry(string from = SceneNames.Home, Action<DPlayerData>? prepare = null)
    {
        var run = new GameRun();
        run.ReturningPlayer();
        run.Launch();
        run.Host.LoadScene(from);
        // The record is altered after Launch and before the scene change; a later change would
        // miss the building of the shelves.
        prepare?.Invoke(Data);
        CGame game = CGame.instance!;
        // No button is clicked here, so both scene names are set by hand. The pantry picks its
        // opening tab from prevScene, and Back returns to it.
        game.prevScene = from;
        game.nextScene = SceneNames.Pantry;
        game.changeScene();
        run.WaitForScene(SceneNames.Pantry);
        run.Host.Step(3);
        return run;
    }

    /// <summary>
    /// Adds one entry under the next free id and moves that id on, so ids follow the order of the
    /// calls. The quantity is not split here: 250 stays one entry and becomes three stacks only on
    /// the shelves.
    /// </summary>
    private static void Store(DPlayerData d, int itemType, int itemId, int qty)
    {
        d.storageItem[d.storageItemId] = new CStorageItem(d.storageItemId, itemType, itemId, qty);
        d.storageItemId++;
    }

    /// <summary>
    /// Finds the scene's object by name, so it must be called after the pantry has loaded.
    /// </summary>
    private static SPantry Pantry(GameRun run) => run.Find<SPantry>("SPantry");

    [Theory]
    [InlineData(SceneNames.Market, 1)]
    [InlineData(SceneNames.Bakery, 2)]
    [InlineData(SceneNames.BakeryLv3, 2)]
    [InlineData(SceneNames.SmallBakery, 2)]
    [InlineData(SceneNames.Home, 0)]
    [InlineData(SceneNames.Farm, 0)]
    public void The_pantry_opens_on_the_kind_of_the_scene_it_came_from_and_back_returns_there(string from, int tab)
    {
        using GameRun run = OpenPantry(from);
        SPantry pantry = Pantry(run);
        Assert.Equal(tab, pantry.activatedRack);
        // True only at the expected tab, for example [false, true, false] for tab 1. Cameras and
        // raycasts must both match it, so that just the visible tab takes taps.
        bool[] shown = [.. Enumerable.Range(0, 3).Select(i => i == tab)];
        Assert.Equal(shown, pantry.rackCameras.Select(c => c.Enabled));
        Assert.Equal(shown, pantry.canvasRaycast.Select(r => r.Enabled));
        // The button of the open tab is disabled.
        Assert.False(pantry.rackButtons[tab].Interactable);

        run.Host.Advance(0.5); // the farm's notice left a dim that the pantry lightens first
        run.Host.Click("Back Button");
        run.WaitForScene(from);
        Assert.Equal(SceneNames.Pantry, CGame.instance!.prevScene);
    }

    [Fact]
    public void A_new_game_shows_one_page_per_tab_with_the_expand_control_on_the_second_shelf()
    {
        using GameRun run = OpenPantry();
        SPantry pantry = Pantry(run);
        // Each tab is opened in turn. With one shelf owned, the first shelf has no cover, the
        // other two do, and the expand control sits on the first shelf not owned, index 1.
        for (int i = 0; i < 3; i++)
        {
            SRackContent tab = pantry.racks[i];
            pantry.activateRack(i);
            Assert.Single(tab.racks);
            Assert.Equal([false, true, true], tab.racks[0].rack.Select(cover => cover.Enabled));
            Assert.Same(tab.racks[0].rack[1].Transform, tab.expandButton.Parent);
            Assert.Equal("1/1", tab.pageNumber.Content);
        }
        // A single page leaves nowhere to scroll, so both arrows are hidden.
        Assert.False(pantry.arrowLeft.GameObject.ActiveSelf || pantry.arrowRight.GameObject.ActiveSelf);
        // The counter is stacks held over stacks allowed: one shelf of six gives 0/6.
        Assert.Equal(["0/6", "0/6", "0/6"], new[] { pantry.rackCarrotsText, pantry.rackIngredientsText, pantry.rackFoodsText }.Select(t => t.Content));
        Assert.Equal(["Crops", "Ingredients", "Food"], new[] { pantry.rackCarrotsTitle, pantry.rackIngredientsTitle, pantry.rackFoodsTitle }.Select(t => t.Content));
        Assert.Equal("Back", pantry.backButtonText.Content);
    }

    [Fact]
    public void Stacks_of_each_kind_fill_shelves_then_pages_in_storage_order()
    {
        using GameRun run = OpenPantry(SceneNames.Market, d =>
        {
            // Index 1 is item type 2. Four shelves allow 4 * 6 = 24 stacks and need 4 / 3 + 1 = 2
            // pages.
            d.ownedStorage[1] = 4;
            // Type 2 gives 19 stacks: 250 splits into 100, 100 and 50, the zero entry gives none,
            // 200 gives two, and the loop adds 14. The entries of types 1 and 3 between them must
            // land in the other tabs.
            Store(d, 2, 3, 250);
            Store(d, 1, 1, 40);
            Store(d, 2, 5, 0);
            Store(d, 2, 4, 200);
            for (int i = 0; i < 14; i++) Store(d, 2, 6, 100);
            Store(d, 3, 2, 10);
        });
        SPantry pantry = Pantry(run);
        SRackContent ingredients = pantry.racks[1];

        Assert.Equal(2, ingredients.racks.Count);
        Assert.Equal(19, ingredients.items.Count);
        string[] shown = [.. ingredients.items.Select(s => s.GetComponent<SRackItem>()!.qtyText.Content)];
        Assert.Equal(["100", "100", "50", "100", "100"], shown[..5]);
        // Eighteen stacks fill a page and six a shelf: n = 7 is page 0, shelf 1, and n = 18 is the
        // first stack of page 1.
        for (int n = 0; n < ingredients.items.Count; n++)
            Assert.Same(ingredients.racks[n / 18].rack[n % 18 / 6].Transform, ingredients.items[n].Transform.Parent);
        Assert.Equal("Sugar", ingredients.items[0].GetComponent<SRackItem>()!.itemName.Content);
        // Item ids start at 1 and sprites at 0, so item 3 uses sprite 2.
        Assert.Same(SSprite.instance!.ingredients[2], ingredients.items[0].GetComponent<SRackItem>()!.image.Sprite);

        Assert.Equal(["1/6", "19/24", "1/6"], new[] { pantry.rackCarrotsText, pantry.rackIngredientsText, pantry.rackFoodsText }.Select(t => t.Content));
        Assert.Single(pantry.racks[0].items);
        Assert.Equal("1/2", ingredients.pageNumber.Content);
        Assert.True(pantry.arrowRight.GameObject.ActiveSelf);
        Assert.False(pantry.arrowLeft.GameObject.ActiveSelf);

        run.Host.Click("Right Arrow");
        run.Host.Advance(1);
        // CurrentPage counts from 0 while the page label counts from 1, so page 1 reads 2/2.
        Assert.Equal(1, ingredients.scrollSnap.CurrentPage);
        Assert.Equal("2/2", ingredients.pageNumber.Content);
        Assert.False(pantry.arrowRight.GameObject.ActiveSelf);
        Assert.True(pantry.arrowLeft.GameObject.ActiveSelf);

        run.Host.Click("Pantry Tab 1");
        Assert.Equal(0, pantry.activatedRack);
        Assert.True(pantry.rackCameras[0].Enabled);
        Assert.False(pantry.rackCameras[1].Enabled);
        Assert.Equal("1/1", pantry.racks[0].pageNumber.Content);
    }

    [Fact]
    public void Stacks_beyond_the_pages_built_are_left_out_instead_of_breaking_the_pantry()
    {
        using GameRun run = OpenPantry(SceneNames.Home, d => { for (int i = 0; i < 30; i++) Store(d, 1, 2, 100); });
        // One owned shelf builds one page with 18 places, so 30 stacks leave 12 for the log line.
        // The counter still tells what the record holds, 30 of 6 allowed.
        SRackContent crops = Pantry(run).racks[0];
        Assert.Equal(18, crops.items.Count);
        Assert.True(run.Host.Log.Contains("12 stacks go beyond the shelves built"));
        Assert.Equal("30/6", Pantry(run).rackCarrotsText.Content);

        // The covered shelf holds stacks under the expand control; the control stays on top and takes the tap.
        Assert.Same(crops.racks[0].rack[1].Transform, crops.expandButton.Parent);
        Assert.Same(crops.expandButton, crops.expandButton.Parent!.Children[^1]);
        run.Host.Click(crops.expandButton.GameObject.Name);
        // The dialog is checked after two steps, not straight after the click.
        run.Host.Step(2);
        Assert.True(SDialog.instance!.yesNoDialog.dialogOpen);
    }

    [Fact]
    public void Buying_the_third_shelf_pays_saves_opens_a_second_page_and_moves_the_expand_control()
    {
        using GameRun run = OpenPantry(SceneNames.Home, d => { d.ownedStorage[0] = 2; d.money = 1500; });
        SPantry pantry = Pantry(run);
        SRackContent crops = pantry.racks[0];

        run.Host.Click("Pantry Rack 1 Expand");
        run.Host.Step();
        SDialogBox ask = SDialog.instance!.yesNoDialog;
        Assert.True(ask.dialogOpen);
        // The price is shelves owned times 500, here 2 * 500, and is shown with a thousands
        // separator.
        Assert.Equal("1,000", ask.price.Content);
        run.Host.Click("Yes Button");

        // 1500 - 1000 leaves 500, and the same 1000 is added to the expenses.
        Assert.Equal((500, 1000), (Data.money, Data.totalExpense));
        // The saved record is read as well as the live one, to prove the purchase was written out
        // and not only made in memory.
        DPlayerData saved = run.SavedRecord();
        Assert.Equal((3, 500), (saved.ownedStorage[0], saved.money));
        // Achievement numbers start at 1 and the array at 0, hence the subtraction.
        Assert.Equal(1, saved.achievement[CAchievementUtil.bigger_warehouse - 1].progress);
        Assert.Equal("0/18", pantry.rackCarrotsText.Content);
        // The third shelf fills page one, so a second page (3 / 3 + 1) appears for the expand
        // control, on its first shelf. The cover of the bought shelf goes.
        Assert.Equal(2, crops.racks.Count);
        Assert.Same(crops.racks[1].rack[0].Transform, crops.expandButton.Parent);
        Assert.False(crops.racks[0].rack[2].Enabled);
        Assert.Equal("1/2", crops.pageNumber.Content);
        Assert.True(pantry.arrowRight.GameObject.ActiveSelf);
        Assert.Equal("500", SMoney.instance!.coinText.Content);
    }

    [Fact]
    public void A_shelf_costs_the_shelves_owned_times_the_base_price_and_short_gold_changes_nothing()
    {
        using GameRun run = OpenPantry(SceneNames.Home, d => { d.ownedStorage[0] = 1; d.money = 499; });
        SRackContent crops = Pantry(run).racks[0];
        run.Host.Click("Pantry Rack 1 Expand");
        run.Host.Step();
        // One shelf owned makes the price 500, one more than the 499 held, so this is the nearest
        // case that must be refused.
        Assert.Equal("500", SDialog.instance!.yesNoDialog.price.Content);
        run.Host.Click("Yes Button");
        run.Host.Advance(0.3);

        SDialogBox ok = SDialog.instance.okDialog;
        Assert.True(ok.dialogOpen);
        Assert.Equal("You don't have enough gold.", ok.dialogText.Content);
        Assert.Equal((1, 499), (Data.ownedStorage[0], Data.money));
        // Neither the live record nor the saved one may gain a shelf, and the expand control stays
        // where it was.
        Assert.Equal(1, run.SavedRecord().ownedStorage[0]);
        Assert.Same(crops.racks[0].rack[1].Transform, crops.expandButton.Parent);
    }

    [Fact]
    public void With_every_shelf_bought_the_expand_control_says_there_are_no_more()
    {
        using GameRun run = OpenPantry(SceneNames.Home, d => { d.ownedStorage[0] = 9; d.money = 100000; });
        SRackContent crops = Pantry(run).racks[0];
        // Nine shelves fill three pages, and 9 / 3 + 1 gives a fourth that carries the expand
        // control.
        Assert.Equal(4, crops.racks.Count);
        Assert.Same(crops.racks[3].rack[0].Transform, crops.expandButton.Parent);

        // Pages count from 0, so this shows the fourth page, where the control is, before it is
        // clicked.
        crops.scrollSnap.JumpToPage(3);
        run.Host.Step();
        run.Host.Click("Pantry Rack 1 Expand");
        run.Host.Advance(0.3);
        // No price is asked at the limit: the yes/no box must stay shut, only the notice opens,
        // and the money is untouched.
        Assert.False(SDialog.instance!.yesNoDialog.dialogOpen);
        Assert.True(SDialog.instance.okDialog.dialogOpen);
        Assert.Equal("This part of the pantry already has all the shelves it can hold.", SDialog.instance.okDialog.dialogText.Content);
        Assert.Equal(100000, Data.money);
    }
}
