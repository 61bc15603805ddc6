/*
 * Plays the farm the way a visitor would: each run-based test opens its own FarmRun, taps plots or
 * clicks controls by name, and then checks the live player record, the saved record or the text of
 * the open box. The record taken from FarmRun.Data is the one the game itself changes, so it can
 * be read again after each action. Time moves in two ways: Host.Step and Host.Advance run frames
 * so that panels can move, while Clock.AdvanceSeconds jumps the clock so that crops ripen without
 * hundreds of frames. A step that presses a control usually has to follow the wait that brings its
 * panel in.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Farm;

namespace Brindlewick.Tests.Farm;

public class FarmPathTests
{
    /// <summary>
    /// Follows one plot through its whole cycle. The same tap on plot [0][0] does three different
    /// things depending on its state: it opens the shop on free soil, waters a sown crop and
    /// harvests a ripe one.
    /// </summary>
    [Fact]
    public void A_new_farm_buys_sows_waters_grows_and_harvests_a_crop_into_the_pantry()
    {
        using var run = new FarmRun();
        DPlayerData d = FarmRun.Data;
        Assert.Equal(3, d.ownedFarmTiles);

        run.TapTile(0, 0);
        Assert.True(run.Farm.isShopOpened);
        // The seed rows slide in with the shop, so the click has to wait until the row is in
        // place.
        run.Host.Advance(0.3);
        run.Host.Click("Seed Row 1");
        Assert.Equal(1000 - 14, d.money);
        Assert.True(d.farmTile[0][0].isOccupied);
        Assert.False(d.farmTile[0][0].plant!.isGrowing);

        run.TapTile(0, 0);
        Assert.True(d.farmTile[0][0].plant!.isGrowing);
        run.Host.Step(2);
        Assert.True(run.Tile(0, 0).timeBarImage.GameObject.ActiveSelf, "a watered crop shows its growing bar at once");
        // One second more than a minute is enough to ripen crop 1; the two frames after it let the
        // farm notice the new time.
        run.Host.Clock.AdvanceSeconds(61);
        run.Host.Step(2);
        Assert.True(d.farmTile[0][0].plant!.isReady);

        run.TapTile(0, 0);
        Assert.False(d.farmTile[0][0].isOccupied);
        CStorageItem stored = Assert.Single(d.storageItem.Values);
        // The tuple is item type, crop id and quantity: one harvest of crop 1 gives one entry
        // holding 2 units.
        Assert.Equal((1, 1, 2), (stored.itemType, stored.itemId, stored.qty));
        // The total counts units, not plots, and reading it from the saved record shows that the
        // harvest was written to disk.
        Assert.Equal(2, run.Run.SavedRecord().totalHarvest);
    }

    /// <summary>
    /// Takes three plots through planting, watering and harvesting with the helper's tools alone.
    /// Plan 2 on screen is index 1 in autoReplantData, and its cells hold crop ids.
    /// </summary>
    [Fact]
    public void The_helper_waters_all_harvests_all_and_sows_a_saved_plan()
    {
        using var run = new FarmRun(d =>
        {
            d.money = 100;
            d.autoReplantData[1][0][0] = 1;
            d.autoReplantData[1][2][2] = 2;
        });
        DPlayerData d = FarmRun.Data;
        run.Host.Click("Farm Helper");
        run.Host.Click("Auto Plant Button");
        run.Host.Advance(0.5);
        run.Host.Click("Plan 2");
        // Cell numbers start at zero and run along the first row, so cell 1 is row 0, column 1.
        run.Host.Click("Plan Cell 1");
        run.Host.Advance(0.3);
        run.Host.Click("Seed Row 3");       // the shop fills the cell and charges nothing
        Assert.Equal((3, 100), (d.autoReplantData[1][0][1], d.money));
        // The dialog shows the cost of the whole plan: crops 1, 2 and 3 together cost 68, which
        // the 100 gold covers and leaves 32.
        Assert.Equal("68", run.Farm.autoPlantDialog.moneyText.Content);
        run.Host.Advance(0.3);
        run.Host.Click("Plan Plant Button");
        Assert.Equal(100 - 68, d.money);
        Assert.True(d.farmTile[0][0].isOccupied && d.farmTile[0][1].isOccupied && d.farmTile[2][2].isOccupied);
        Assert.Equal(3, run.Farm.checkWaterPlant());
        // Progress rises by one for each plot sown. Achievement ids start at 1 while the array
        // starts at 0, hence the minus one.
        Assert.Equal(3, d.achievement[CAchievementUtil.seed_spreader - 1].progress);

        run.Host.Advance(0.5);
        run.Host.Click("Farm Helper");
        run.Host.Click("Water All Button");
        Assert.Equal(0, run.Farm.checkWaterPlant());
        Assert.All(new[] { d.farmTile[0][0], d.farmTile[0][1], d.farmTile[2][2] }, t => Assert.True(t.plant!.isGrowing));

        // Has to outlast the slowest of the three crops; crop 3 needs 300 seconds.
        run.Host.Clock.AdvanceSeconds(400);
        run.Host.Step(2);
        run.Host.Click("Farm Helper");
        run.Host.Click("Harvest All Button");
        Assert.Equal(0, run.Farm.checkReapCarrot());
        // Crop 1 yields 2 units and the other two crops 3 each, so the total is 8.
        Assert.Equal(2 + 3 + 3, d.totalHarvest);
        // The record is already settled here, with nothing left to reap, but the harvest still
        // counts as running. A second press in that time must get a message instead of starting
        // another pass.
        Assert.True(run.Farm.autoReapRunning);
        run.Host.Click("Farm Helper");
        run.Host.Click("Harvest All Button");
        Assert.Equal(FarmKeys.LineBreaks(DLanguage.getText(FarmKeys.HarvestRunning)), run.OpenBoxText());
    }

    /// <summary>
    /// Each message is the input and also the expected box text; the set-up and the tool called are
    /// chosen from it.
    /// </summary>
    [Theory]
    [InlineData(FarmKeys.NothingToWater)]
    [InlineData(FarmKeys.NothingRipe)]
    [InlineData(FarmKeys.EmptyTemplate)]
    [InlineData(FarmKeys.FarmNotEmpty)]
    public void A_tool_with_nothing_to_do_says_so_and_changes_nothing(string message)
    {
        using var run = new FarmRun(d =>
        {
            // Only this case needs a prepared farm: a plan with one seed, and a crop on [2][2], a
            // plot the plan doesn't use. One occupied plot anywhere is enough to refuse the plan.
            if (message == FarmKeys.FarmNotEmpty)
            {
                d.autoReplantData[0][0][0] = 1;
                d.farmTile[2][2] = new CFarmTile(false, true, -2, -2, 1, DateTime.Now, true, false);
            }
        });
        SFarmHandler farm = run.Farm;
        switch (message)
        {
            case FarmKeys.NothingToWater: farm.autoWaterPrompt(); break;
            case FarmKeys.NothingRipe: farm.autoReapPrompt(); break;
            // Both planting cases call this; the empty plan or the occupied plot decides which
            // message comes back.
            default: farm.autoPlantCarrot(FarmRun.Data.autoReplantData[0]); break;
        }
        Assert.Equal(FarmKeys.LineBreaks(DLanguage.getText(message)), run.OpenBoxText());
        Assert.Equal(1000, FarmRun.Data.money);
        Assert.False(FarmRun.Data.farmTile[0][0].isOccupied);
    }

    /// <summary>
    /// The bakery button is the one whose target depends on the save: levels 1, 2 and 3 lead to
    /// three different scenes.
    /// </summary>
    [Theory]
    [InlineData("Home Button", 1, SceneNames.Home)]
    [InlineData("Market Button", 1, SceneNames.Market)]
    [InlineData("Pantry Button", 1, SceneNames.Pantry)]
    [InlineData("Bakery Button", 1, SceneNames.SmallBakery)]
    [InlineData("Bakery Button", 2, SceneNames.Bakery)]
    [InlineData("Bakery Button", 3, SceneNames.BakeryLv3)]
    public void Each_place_button_leaves_the_farm_for_its_place(string button, int bakeryLevel, string scene)
    {
        using var run = new FarmRun(d => d.bakeryLevel = bakeryLevel);
        run.Host.Click(button);
        run.Run.WaitForScene(SceneNames.Loading, 60);
        // Checked while the loading scene is up, because both fields are already set there and
        // name the trip from the farm to the chosen place.
        Assert.Equal((SceneNames.Farm, scene), (CGame.instance!.prevScene, CGame.instance.nextScene));
        run.Run.WaitForScene(scene, 120);
    }

    /// <summary>
    /// A press during the harvest is dropped, not kept for later: destination is still 0 after the
    /// first click and becomes 1 only with the second, once the harvest of the single plot has
    /// ended.
    /// </summary>
    [Fact]
    public void The_place_buttons_wait_while_harvest_all_runs()
    {
        using var run = new FarmRun(d => d.farmTile[0][0] = new CFarmTile(false, true, 0, 0, 1, DateTime.MinValue, true, true));
        run.Farm.autoReapPrompt();
        run.Host.Click("Home Button");
        Assert.Equal(0, run.Farm.destination);
        run.Host.Advance(1.1);
        run.Host.Click("Home Button");
        Assert.Equal(1, run.Farm.destination);
    }

    /// <summary>
    /// The box starts ticked, so the first click on the seal clears it. The tick outlasts closing
    /// the notice, which is why one more click on the second visit ticks it again. Closing writes
    /// the choice: unticked keeps noticeAutoFarmShow true, ticked turns it off.
    /// </summary>
    [Fact]
    public void The_notice_opens_on_each_visit_until_it_is_closed_with_its_box_ticked()
    {
        using var run = new FarmRun(noticeShown: true);
        SNoticeHandler notice = run.Farm.noticeAutoFarm;
        Assert.True(notice.noticeCamera.Enabled);
        Assert.Equal(DLanguage.getText(FarmKeys.NoticePrefix + "1"), notice.contentText[0].Content);
        Assert.Equal(FarmKeys.LineBreaks(DLanguage.getText(FarmKeys.NoticePrefix + "4")), notice.contentText[3].Content);
        Assert.Equal(notice.openPageColor, notice.pageButtons[0].Placeholder);
        run.Host.Click("Notice Page Button 3");
        // Page buttons are numbered from 1 and the content array from 0, so button 3 shows
        // content[2].
        Assert.True(notice.content[2].ActiveSelf && !notice.content[0].ActiveSelf);
        Assert.Equal([notice.pageColor, notice.pageColor, notice.openPageColor, notice.pageColor], notice.pageButtons.Select(b => b.Placeholder!.Value));
        Assert.NotEqual(notice.pageColor, notice.openPageColor);
        run.Host.Click("Notice Seal");         // unticked: it comes again next time
        run.Host.Click("Notice Close");
        Assert.True(FarmRun.Data.noticeAutoFarmShow);
        // Closing also turns the notice back to its first page, so that the next opening starts
        // there.
        Assert.True(notice.content[0].ActiveSelf);
        Assert.Equal(notice.openPageColor, notice.pageButtons[0].Placeholder);

        run.Host.Advance(0.5);
        run.Host.Click("Farm Helper Notice");
        run.Host.Advance(0.3);
        Assert.True(notice.noticeCamera.Enabled);
        run.Host.Click("Notice Seal");         // ticked again
        run.Host.Click("Notice Close");
        Assert.False(run.Run.SavedRecord().noticeAutoFarmShow);
    }

    /// <summary>
    /// The indexer maps a notice id to the key of its first page. With { 2, 5 }, id 1 gives 5; an
    /// id below zero or past the end gives the first entry, and an empty indexer, which has no
    /// first entry, still gives 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 0, 2)]
    [InlineData(new[] { 2, 5 }, 1, 5)]
    [InlineData(new[] { 2 }, 3, 2)]   // a notice that names no entry shows the first entry's pages
    [InlineData(new[] { 2 }, -1, 2)]
    [InlineData(new int[0], 0, 2)]
    public void A_notice_out_of_the_indexer_falls_back_to_its_first_entry(int[] indexer, int noticeID, int firstKey)
    {
        Assert.Equal(firstKey, SNoticeHandler.firstPageKey(indexer, noticeID));
    }

    [Fact]
    public void A_save_that_cannot_be_written_never_stops_harvest_all_half_way()
    {
        using var run = new FarmRun(d =>
        {
            for (int j = 0; j < 3; j++) d.farmTile[0][j] = new CFarmTile(false, true, 0, -j, 1, DateTime.MinValue, true, true);
        });
        string file = Path.Combine(run.Host.DataFolder, "PlayerData.dat");
        // The file must go first, since a directory can't be created where a file has the same
        // name.
        File.Delete(file);
        Directory.CreateDirectory(file); // every write now fails
        run.Farm.autoReapPrompt();
        // Three ripe plots at 2 units each make 6. The checks read the live record, because no
        // save can be read back, and they show that a failed write on one plot doesn't keep the
        // others from being harvested.
        Assert.Equal(0, run.Farm.checkReapCarrot());
        Assert.Equal(6, FarmRun.Data.totalHarvest);
        Assert.Equal(6, FarmRun.Data.storageItem.Values.Single().qty);
    }
}
