/*
 * Exercises the cloud save panel from button press to stored copy and back, using the platform's
 * saved-game service. A shared opener fixes the amounts and the clock, so the details on the panel
 * can be compared as exact text. Answers arrive over later frames, which is why tests step the
 * host between a click and its result. The cases cover saving, loading, a missing or undated copy,
 * a failed write, and a read whose answer comes after a newer write.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Services;
using Brindlewick.Home;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class CloudPanelTests
{
    private static CCloudDataHandler Cloud => CCloudDataHandler.instance!;

    /// <summary>
    /// Opens the panel on known amounts. The clock is detached from the frames before it is set,
    /// otherwise the steps that follow would change the seconds shown. The caller owns the returned
    /// run and must dispose of it.
    /// </summary>
    private static GameRun OpenPanel()
    {
        GameRun run = HomeRun.Open(d => { d.money = 12345; d.candy = 67; });
        run.Host.ClockFollowsFrames = false;
        run.Host.Clock.Now = new DateTime(2026, 3, 4, 14, 5, 9);
        run.Host.Step(3);
        run.Home().showCloudSaveDialog();
        run.Host.Step(3);
        return run;
    }

    [Fact]
    public void A_save_then_a_load_through_the_panel_restarts_at_the_splash_with_the_copy()
    {
        using GameRun run = OpenPanel();
        SHome home = run.Home();
        Assert.True(home.cloudSaveNoDataText.GameObject.ActiveSelf);
        run.Host.Click("Cloud Save Save Button");
        // The label changes within the click itself; the result is expected some frames later.
        Assert.Equal("Saving...", home.cloudSaveSaveText.Content);
        run.Host.Step(5);
        Assert.Equal("Saved!", home.cloudSaveSaveText.Content);
        Assert.Equal(CloudSaveStatus.Idle, Cloud.saveStatus);
        Assert.True(home.cloudSaveDataContainer.ActiveSelf);
        // The date is written day first and the time on a twelve-hour clock, so 4 March 2026 at
        // 14:05:09 reads 04/03/26 and 02:05:09.
        Assert.Equal(("04/03/26", "02:05:09", "12,345", "67"),
            (home.cloudSaveDateText.Content, home.cloudSaveTimeText.Content, home.cloudSaveCoinText.Content, home.cloudSaveCandyText.Content));

        // Changes the local save alone. The panel must go on showing the cloud copy, and the load
        // below must bring 12345 back over this 1.
        HomeRun.Data.money = 1;
        CPlayerDataHandler.instance.Save();
        run.Host.Step(5);
        Assert.Equal("12,345", home.cloudSaveCoinText.Content);
        run.Host.Click("Cloud Load Button");
        run.WaitForScene(SceneNames.Splash, 5);
        Assert.Equal(12345, HomeRun.Data.money);
        // The loaded copy has to reach the disk too, not just the data in memory.
        Assert.Equal(12345, run.SavedRecord().money);
    }

    [Fact]
    public void A_load_pressed_before_any_save_says_not_found_until_a_save_makes_a_copy()
    {
        using GameRun run = OpenPanel();
        SHome home = run.Home();
        run.Host.Click("Cloud Load Button");
        run.Host.Step(3);
        Assert.Equal("No save found", home.cloudSaveLoadText.Content);
        run.Host.Click("Cloud Save Save Button");
        run.Host.Step(5);
        // A successful save also clears the old "No save found" from the load button.
        Assert.Equal(("Saved!", "Load"), (home.cloudSaveSaveText.Content, home.cloudSaveLoadText.Content));
    }

    [Fact]
    public void A_failed_write_says_so_and_keeps_the_earlier_stamps()
    {
        using GameRun run = OpenPanel();
        SHome home = run.Home();
        run.Host.GameServices.FailNextWrite = "offline";
        run.Host.Click("Cloud Save Save Button");
        run.Host.Step(5);
        Assert.Equal("Save failed", home.cloudSaveSaveText.Content);
        Assert.False(home.savingToCloud);
        // The date is stored with a completed write, so after a failure the record must still have
        // none.
        Assert.Null(run.SavedRecord().cloudSaveDate);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_copy_without_a_save_date_counts_as_none_and_load_loads_nothing(string? date)
    {
        using GameRun run = OpenPanel();
        SHome home = run.Home();
        // The copy is complete apart from its date, which shows that the date alone decides
        // whether a copy counts.
        DPlayerData copy = run.SavedRecord();
        copy.cloudSaveDate = date;
        Cloud.tempData = copy;
        home.refreshCloudSaveInfo();
        Assert.True(home.cloudSaveNoDataText.GameObject.ActiveSelf);
        Assert.False(home.cloudSaveDataContainer.ActiveSelf);
        run.Host.Click("Cloud Load Button");
        run.Host.Step(3);
        Assert.Equal("No save found", home.cloudSaveLoadText.Content);
        Assert.Equal(SceneNames.Home, run.Scene);
    }

    /// <summary>The platform's services, with every read's answer held back until the test lets it through.</summary>
    private sealed class HeldReads(IGameServices inner) : IGameServices
    {
        /// <summary>
        /// Answers wait here in order of arrival. Calling one does not remove it, so it can be
        /// delivered again.
        /// </summary>
        public readonly List<Action> Held = [];
        public bool IsInitialised => inner.IsInitialised;
        public void Init() => inner.Init();
        public void ShowAchievements() => inner.ShowAchievements();
        public void UnlockAchievement(string name, Action<bool>? done = null) => inner.UnlockAchievement(name, done);
        public void OpenSavedGame(string name, Action<ISavedGame?, string?> done) => inner.OpenSavedGame(name, done);
        /// <summary>
        /// The read itself runs at once and its bytes are fixed then; just the answer is kept back.
        /// That yields a copy older than a write made in the meantime.
        /// </summary>
        public void ReadSavedGame(ISavedGame game, Action<ISavedGame, byte[], string?> done) =>
            inner.ReadSavedGame(game, (g, bytes, error) => Held.Add(() => done(g, bytes, error)));
        public void WriteSavedGame(ISavedGame game, byte[] data, Action<ISavedGame, string?> done) => inner.WriteSavedGame(game, data, done);
    }

    [Fact]
    public void A_copy_read_before_a_write_completed_never_replaces_the_details_shown_after_saved()
    {
        using GameRun run = OpenPanel();
        SHome home = run.Home();
        run.Host.Click("Cloud Save Save Button");
        run.Host.Step(5);
        var held = new HeldReads(run.Host.GameServices);
        run.Host.Platform.GameServices = held;
        // This read sees the copy with 12345, before 222 is written below.
        Cloud.Read();
        run.Host.Step(3);
        Assert.NotEmpty(held.Held);

        HomeRun.Data.money = 222;
        run.Host.Click("Cloud Save Save Button");
        run.Host.Step(5);
        Assert.Equal("Saved!", home.cloudSaveSaveText.Content);
        // Loops over a copy of the list, because an answer may start another read and add to it,
        // which would break the enumeration.
        foreach (Action answer in held.Held.ToList()) answer();
        run.Host.Step(3);
        // The second pass releases reads queued since the first, and repeats the earlier answers;
        // neither may bring back the old amounts.
        foreach (Action answer in held.Held.ToList()) answer();
        home.refreshCloudSaveInfo();
        Assert.Equal("222", home.cloudSaveCoinText.Content);
        Assert.Equal(222, Cloud.tempData!.money);
    }

    [Fact]
    public void After_a_cloud_load_the_bar_shows_the_copys_amounts_through_the_fade_and_on_the_title()
    {
        using GameRun run = OpenPanel();
        run.Host.Click("Cloud Save Save Button");
        run.Host.Step(5);
        HomeRun.Data.money = 1;
        HomeRun.Data.candy = 2;
        CPlayerDataHandler.instance.Save();
        // Puts 1 on the bar first, so the amounts seen after the load cannot be left over from
        // before.
        SMoney.instance!.updateMoney();
        Assert.Equal("1", SMoney.instance.coinText.Content);
        run.Host.Click("Cloud Load Button");
        // Checked straight after the click, with no frame in between, so the bar must change
        // before the fade begins.
        Assert.Equal(("12,345", "67"), (SMoney.instance.coinText.Content, SMoney.instance.candyText.Content));
        run.WaitForScene(SceneNames.Start, 600);
        run.Host.Step(3);
        Assert.Equal(("12,345", "67"), (SMoney.instance.coinText.Content, SMoney.instance.candyText.Content));
    }
}
