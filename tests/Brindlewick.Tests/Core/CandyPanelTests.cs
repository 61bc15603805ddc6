/*
 * Tests the candy-for-gold exchange and the candy machine panel inside a complete game that
 * MoneyTests.AtPlace starts. A test sets up the live player record, opens a panel through SMoney,
 * then reads labels, dialogs and flags, or the record read back from disk. The record has to be
 * prepared before the panel opens, since opening is what fills the texts. Tests that compare exact
 * times first stop the clock from following the frames.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class CandyPanelTests
{
    /// <summary>
    /// These shortcuts look the singletons up on every use, so they follow whichever controller and
    /// record are current instead of keeping one from an earlier run.
    /// </summary>
    private static SMoney Money => SMoney.instance!;
    private static DPlayerData Data => CPlayerDataHandler.instance.data;
    private static SDialogBox YesNo => SDialog.instance!.yesNoDialog;
    private static SDialogBox Ok => SDialog.instance!.okDialog;

    /// <summary>
    /// Offer 0 costs 10 candy, so 10 is the smallest amount that suffices and 9 is one short.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void An_offer_asks_to_confirm_when_the_candy_is_enough_and_says_so_when_not(int candy, bool enough)
    {
        using GameRun run = MoneyTests.AtPlace();
        Data.candy = candy;
        Money.showMoneyPanel();
        // Frames pass before the click because it goes through the screen by the button's name,
        // not by calling buyMoney directly.
        run.Host.Step(10);
        run.Host.Click("Candy Exchange Offer 0 Buy");
        run.Host.Step();

        // Exactly one of the two dialogs may be open: the question when the candy suffices, the
        // refusal when it does not.
        Assert.Equal(enough, YesNo.dialogOpen);
        Assert.Equal(!enough, Ok.dialogOpen);
        if (enough)
        {
            Assert.Equal("10", YesNo.price.Content);
            Assert.Contains("\n", YesNo.dialogText.Content, StringComparison.Ordinal);
        }
        else Assert.Equal("You don't have enough candy.", Ok.dialogText.Content);
        // Opening either dialog costs nothing; candy is taken only after Yes.
        Assert.Equal(candy, Data.candy);
    }

    /// <summary>
    /// The record and the gold bar change at different moments. The record gets the gold and is
    /// saved within clickYes; the label catches up when the flying coins arrive.
    /// </summary>
    [Fact]
    public void Yes_spends_the_candy_and_saves_before_the_fly_in_which_then_adds_the_gold()
    {
        using GameRun run = MoneyTests.AtPlace();
        Data.candy = 30;
        Data.money = 5;
        Money.updateMoney();
        Money.showMoneyPanel();
        // Index 1 is the second offer, 25 candy for 5,500 gold: 30 - 25 leaves 5 candy and 5 +
        // 5500 makes 5505 gold.
        Money.buyMoney(1);
        run.Host.Step(2);
        YesNo.clickYes();

        Assert.Equal((5, 5500 + 5), (Data.candy, Data.money));
        // Read with no frame in between, so quitting during the animation cannot lose the
        // purchase.
        DPlayerData saved = run.SavedRecord();
        Assert.Equal((5, 5505), (saved.candy, saved.money));
        // The bar still shows the old amount here, which is why updateMoney was called first to
        // put a known 5 there.
        Assert.Equal("5", Money.coinText.Content);
        run.Host.RunUntil(() => Money.coinText.Content == "5,505", 300, "the gold to reach the bar");
    }

    [Fact]
    public void The_offer_labels_are_the_rows_cheapest_first()
    {
        using GameRun run = MoneyTests.AtPlace();
        // The panel is not opened in this test, so the labels must be filled at start. Both lists
        // keep the table's order, and gold amounts carry a thousands separator.
        Assert.Equal(["2,000", "5,500", "12,000", "26,000"], Money.moneyReceivedText.Select(t => t.Content));
        Assert.Equal(["10", "25", "50", "100"], Money.candyNeededText.Select(t => t.Content));
    }

    /// <summary>
    /// Each row opens one panel over the other, so both nesting orders are covered by the same
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_opened_over_the_other_and_closed_leaves_the_screen_clear_and_taps_live(bool exchangeOverMachine)
    {
        using GameRun run = MoneyTests.AtPlace();
        Action openFirst = exchangeOverMachine ? Money.showCandyMachineDialog : Money.showMoneyPanel;
        Action openSecond = exchangeOverMachine ? Money.showMoneyPanel : Money.showCandyMachineDialog;
        Action closeSecond = exchangeOverMachine ? Money.hideMoneyPanel : Money.hideCandyMachineDialog;
        Func<bool> firstOpen = exchangeOverMachine ? () => Money.isCandyMachineOpen : () => Money.isMoneyPanelOpen;
        openFirst();
        run.Host.Step(20);
        openSecond();
        // Checked without a step: opening the second panel must mark the first as closed at once,
        // or closing the second would leave a panel open behind it.
        Assert.False(firstOpen());
        run.Host.Step(5);
        closeSecond();
        run.Host.Step(5);

        // The fader and both panel raycasters have to be off, because any one left enabled could
        // still swallow taps meant for the scene.
        CScreenFader fader = CScreenFader.instance!;
        Assert.False(fader.camera.Enabled);
        Assert.False(fader.graphicRaycaster.Enabled);
        Assert.False(Money.moneyRaycast.Enabled || Money.candyMachineRaycast.Enabled);
        Assert.False(Money.isMoneyPanelOpen || Money.isCandyMachineOpen);
        // A real click on the scene's own button is the final proof that input gets through; it
        // must set the pantry's destination to 1.
        run.Host.Click("Back Button");
        Assert.Equal(1, run.Find<SPantry>("SPantry").destination);
    }

    /// <summary>
    /// Hours are the total and do not wrap into days: 25 * 3600 s reads 25:00:00, not 1:00:00. 3909
    /// s is 1 h, 5 min and 9 s, and a wait already over shows zero instead of a negative time.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(-3600, "0:00:00")]
    [InlineData(3909, "1:05:09")]
    [InlineData(25 * 3600, "25:00:00")]
    [InlineData(49 * 3600 + 61, "49:01:01")]
    public void The_countdown_counts_every_hour_of_the_wait(int seconds, string shown) =>
        Assert.Equal(shown, SMoney.countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_open_machine_panel_counts_down_each_frame()
    {
        using GameRun run = MoneyTests.AtPlace();
        // With the clock detached from the frames, only AdvanceSeconds moves time, so the label
        // can be compared to the second.
        run.Host.ClockFollowsFrames = false;
        // candyMachine holds the moment the wait ends, not its length. 95 minutes ahead reads
        // 1:35:00, and 61 seconds later 1:33:59.
        Data.candyMachine = run.Host.Clock.Now.AddMinutes(95);
        Money.showCandyMachineDialog();
        Assert.Equal("1:35:00", Money.candyMachineTimeText.Content);
        run.Host.Clock.AdvanceSeconds(61);
        run.Host.Step();
        Assert.Equal("1:33:59", Money.candyMachineTimeText.Content);
    }

    [Fact]
    public void A_wait_longer_than_a_batch_takes_counts_down_from_the_full_wait()
    {
        using GameRun run = MoneyTests.AtPlace();
        run.Host.ClockFollowsFrames = false;
        // A clock set back by a year while the game runs.
        Data.candyMachine = run.Host.Clock.Now.AddYears(1);
        Money.showCandyMachineDialog();
        Assert.Equal("2:00:00", Money.candyMachineTimeText.Content);
        // The record itself is corrected to two hours from now, not just the label, so the
        // shortened wait persists beyond this panel.
        Assert.Equal(run.Host.Clock.Now.AddHours(2), Data.candyMachine);
    }

    [Fact]
    public void Level_three_shows_the_upgrade_to_four_and_level_four_only_thanks()
    {
        using GameRun run = MoneyTests.AtPlace();
        Data.candyMachineLevel = 3;
        Money.showCandyMachineDialog();

        Assert.Equal("Candy Machine (Level 4)", Money.upgradeCandyMachineLevelText.Content);
        Assert.StartsWith("Level 3: a fresh batch of candy every 2 hours", Money.candyMachineDescription.Content, StringComparison.Ordinal);
        Assert.StartsWith("Level 4:", Money.upgradeCandyMachineDescription.Content, StringComparison.Ordinal);
        Assert.Equal("Candy Machine (Level 3)", Money.candyMachineTitleText.Content);
        // Sprites are indexed by level - 1, so level 3 uses index 2.
        Assert.Same(Money.candyMachineSprite[2], Money.candyMachine.Sprite);
        Assert.Equal(SMoney.MachinePanelHeight, Money.candyMachineRect.SizeDelta.Y);
        Assert.True(Money.particles!.isPlaying);

        // Called directly, without going through a button. The new level must be in the save on
        // return, and the open panel must switch to its thanks layout at once.
        Money.upgradeCandyMachine();
        Assert.Equal(4, run.SavedRecord().candyMachineLevel);
        Assert.Equal(SMoney.TopLevelPanelHeight, Money.candyMachineRect.SizeDelta.Y);
        Assert.True(Money.candyMachineThankYouText.GameObject.ActiveSelf);
        Assert.False(Money.upgradeButton.GameObject.ActiveSelf || Money.candyMachine.GameObject.ActiveSelf);
        Assert.False(Money.particles.isPlaying);
        Assert.Equal("Candy Machine (Level 4)", Money.candyMachineTitleText.Content);

        // A further upgrade at the top level has to leave the record at 4.
        Money.upgradeCandyMachine();
        Assert.Equal(4, Data.candyMachineLevel);
    }

    /// <summary>
    /// Markers are filled from left to right, the first with "3" and the second with "2". A third
    /// marker becomes empty, giving "32", and a value with no marker to go to is dropped.
    /// </summary>
    [Theory]
    [InlineData("Level [Amount], every [Amount] hours.", "Level 3, every 2 hours.")]
    [InlineData("[Amount] level, every [Amount] hours", "3 level, every 2 hours")]
    [InlineData("Level [Amount] only", "Level 3 only")]
    [InlineData("No markers at all", "No markers at all")]
    [InlineData("[Amount][Amount][Amount]", "32")]
    [InlineData("", "")]
    public void Amount_markers_anywhere_or_missing_give_a_readable_text(string text, string shown) =>
        Assert.Equal(shown, AmountText.Fill(text, "3", "2"));

    [Fact]
    public void A_translation_with_its_markers_misplaced_still_fills_the_machine_panel()
    {
        using GameRun run = MoneyTests.AtPlace();
        // Replaces the text with one that has a single marker at its start. Both descriptions use
        // this key, so only the level gets in: 2 for the current machine and 3 for the upgrade.
        DLanguage.populateData(TableParser.Parse("Localization", "key|english|chinese\nbrindlewick.home.76|[Amount]!|[Amount]!\n"), 1);
        Data.candyMachineLevel = 2;
        Money.showCandyMachineDialog();
        Assert.Equal("2!", Money.candyMachineDescription.Content);
        Assert.Equal("3!", Money.upgradeCandyMachineDescription.Content);
    }
}
