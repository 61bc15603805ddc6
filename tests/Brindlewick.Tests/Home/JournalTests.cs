/*
 * Checks the journal window from two sides. The static rules of SJournal are called directly with
 * values on either side of each step, while the window itself is driven in a Home scene from
 * HomeRun.Open. Those window tests write achievement progress into the record before Home is
 * created, then read the labels, sprites, cameras and panel size that result. Achievements have
 * ids counted from one, and the record keeps the progress of id n at index n - 1.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Home;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class JournalTests
{
    private static DPlayerData Data => HomeRun.Data;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(49, 4)]
    [InlineData(50, 5)]
    [InlineData(59, 5)]
    [InlineData(300, 5)]
    public void Hearts_are_one_per_ten_requests_up_to_five(int progress, int hearts) => Assert.Equal(hearts, SJournal.heartsFor(progress));

    [Theory]
    [InlineData(0, 440f)]
    [InlineData(6, 440f)]
    [InlineData(7, 590f)]
    [InlineData(12, 590f)]
    [InlineData(13, 740f)]
    public void The_profile_grows_a_row_per_six_favourites(int favourites, float height) => Assert.Equal(height, SJournal.panelHeightFor(favourites));

    /// <summary>
    /// The ids run in two stretches: customers 0 to 5 use 10 to 15, then 6 to 16 use 29 to 39. In
    /// the record, customer 0 is therefore index 9 and customer 6 is index 28.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 15)]
    [InlineData(6, 29)]
    [InlineData(16, 39)]
    public void Each_customer_reads_its_own_request_achievement(int customer, int achievement) =>
        Assert.Equal(achievement, SJournal.requestAchievementOf(customer));

    [Fact]
    public void Every_request_achievement_lets_its_customer_reach_five_hearts()
    {
        using var host = new Brindlewick.Engine.Hosting.HeadlessHost();
        new CDataLoader(host.Platform).LoadData();
        for (int k = 0; k < SJournal.CustomerCount; k++)
        {
            // The achievement tables are static, so loading them is enough and no game has to be
            // started.
            DMasterAchievement row = DAchievement.achievement.Values.First(r => r.id == SJournal.requestAchievementOf(k));
            // The requirement of the last level has to reach 50, the lowest progress that gives
            // five hearts.
            Assert.True(row.req[row.maxLv - 1] >= 50, $"achievement {row.id} stops counting before five hearts");
        }
    }

    [Fact]
    public void The_statistics_tab_opens_first_with_grouped_totals_and_deliveries_to_the_first_six_characters_only()
    {
        using GameRun run = HomeRun.Open(d =>
        {
            (d.totalEarnings, d.totalExpense, d.totalHarvest, d.totalCooked, d.totalCustomer) = (1234567, 1000, 999, 42, 7);
            // Indexes 9 and 14 belong to customers 0 and 5, and 3 + 4 gives the last statistic, 7.
            // Index 28 is customer 6, so counting its 50 would show 57.
            d.achievement[9].progress = 3;
            d.achievement[14].progress = 4;
            d.achievement[28].progress = 50;
        });
        SJournal journal = run.Home().journal!;
        run.Host.Click("Journal Button");
        Assert.True(journal.statisticCamera.Enabled && !journal.customerCamera.Enabled);
        Assert.Equal(["1,234,567", "1,000", "999", "42", "7", Data.ownedDecorations.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), "7"],
            journal.statisticText.Select(t => t.Content));
        Assert.Same(journal.buttonOn, journal.statisticButton.Sprite);
    }

    [Fact]
    public void The_customer_tab_pages_round_and_shows_hearts_favourites_and_the_panel_height()
    {
        using GameRun run = HomeRun.Open(d => { d.achievement[9].progress = 9; d.achievement[28].progress = 59; });
        // Customer 0 has 9 requests, one short of a first heart; customer 6 has 59, enough for all
        // five.
        SJournal journal = run.Home().journal!;
        journal.showJournal();
        journal.switchTab(1);
        Assert.Equal(0, journal.currentCustomer);
        Assert.Equal(0, journal.customerHearts.Count(h => h.Sprite == journal.heartOn));
        Assert.Equal(DLanguage.getText(DCharacterDictionary.characters[1].name), journal.customerName.Content);
        int favourites = DFoodsDictionary.foods.Values.Count(f => f.preferredByCustomer[0] == 1);
        // The panels shown stop at the number the window owns, but the height below is worked out
        // from the full count of favourites.
        Assert.Equal(Math.Min(favourites, journal.foodPanel.Count), journal.foodPanel.Count(p => p.ActiveSelf));
        Assert.Equal(SJournal.panelHeightFor(favourites), journal.customerPanel.SizeDelta.Y);

        // Going back from customer 0 wraps to 16, the last. Six steps forward then pass through 0
        // and end at 5, and the seventh reaches customer 6.
        journal.prevCustomer();
        Assert.Equal(16, journal.currentCustomer);
        journal.nextCustomer();
        journal.nextCustomer();
        journal.nextCustomer();
        journal.nextCustomer();
        journal.nextCustomer();
        journal.nextCustomer();
        Assert.Equal(5, journal.currentCustomer);
        journal.nextCustomer();
        Assert.Equal(5, journal.customerHearts.Count(h => h.Sprite == journal.heartOn));
        journal.hideJournal();
        journal.showJournal();
        Assert.True(journal.customerCamera.Enabled, "the journal reopens on the tab it was left on");
    }
}
