/*
 * Drives the achievement window on a running home screen and checks what it pays, shows and saves.
 * Each test sets levels and paid counts straight into the player data, then presses the window's
 * own methods and compares money, candy and row widgets. Two orders of index matter throughout:
 * player records sit at id - 1, while window rows sit at sortNo - 1. The player data and the
 * achievement table are both reached through static members, so a test that alters the table has
 * to load it again before it ends.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Home;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class AchievementWindowTests
{
    private static DPlayerData Data => HomeRun.Data;

    /// <summary>Achievement 1 (gold rewards) shown in window row 0.</summary>
    private static DMasterAchievement First => DAchievement.achievement.Values.First(r => r.id == 1);

    [Fact]
    public void Two_reached_levels_are_paid_one_press_each_and_the_row_then_shows_the_next_level()
    {
        using GameRun run = HomeRun.Open();
        SAchievement window = run.Home().achievement;
        DMasterAchievement row = First;
        int i = row.sortNo - 1;
        // The record for id 1 is at index 0, whatever row it is drawn in. With level 2 and
        // rewardClaimed 0, two rewards are owed, and the row must offer them lowest level first.
        CAchievement p = Data.achievement[0];
        (p.level, p.progress, p.rewardClaimed) = (2, row.req[1], 0);
        int money = Data.money;
        window.achievementPressed();
        Assert.True(window.receiveButton[i].ActiveSelf);
        Assert.Contains(row.req[0].ToString(System.Globalization.CultureInfo.InvariantCulture), window.achievementsDesc[i].Content, StringComparison.Ordinal);

        window.achievementRewardClaimed(i);
        Assert.Equal(money + row.reward[0], Data.money);
        // One press pays one level: paid is now 1 against a reached level of 2, so the button
        // stays and the row moves on to reward[1].
        Assert.True(window.receiveButton[i].ActiveSelf);
        Assert.Equal(row.reward[1].ToString(System.Globalization.CultureInfo.InvariantCulture), window.achievementsReward[i].Content);
        window.achievementRewardClaimed(i);
        Assert.Equal(money + row.reward[0] + row.reward[1], Data.money);
        Assert.False(window.receiveButton[i].ActiveSelf);
        Assert.True(window.progressBar[i].ActiveSelf);

        // A third press comes when paid equals reached (2 and 2), so neither the count nor the
        // money may move.
        window.achievementRewardClaimed(i);
        Assert.Equal((2, money + row.reward[0] + row.reward[1]), (p.rewardClaimed, Data.money));
        Assert.Equal(2, run.SavedRecord().achievement[0].rewardClaimed);
    }

    [Theory]
    [InlineData(0, 0, 12, 10, false, "12/10")]  // progress past the requirement: the bar is full, the label true
    [InlineData(3, 3, 1000, 1000, true, null)]  // every level paid: the mark, no bar, no Receive, never paid again
    public void A_row_shows_its_progress_or_its_completed_mark(int level, int claimed, int progress, int req, bool completed, string? label)
    {
        using GameRun run = HomeRun.Open();
        SAchievement window = run.Home().achievement;
        int i = First.sortNo - 1;
        CAchievement p = Data.achievement[0];
        (p.level, p.rewardClaimed, p.progress) = (level, claimed, progress);
        // The table is shared by the whole process, so this edit would leak into later tests
        // without the reload in the finally block. It makes 12 of 10 an overshoot.
        if (req == 10) DAchievement.achievement.Values.First(r => r.id == 1).req[0] = 10;
        try
        {
            window.generateAchievementsData(i);
            Assert.Equal(completed, window.completedButton[i].ActiveSelf);
            Assert.Equal(!completed, window.progressBar[i].ActiveSelf);
            Assert.False(window.receiveButton[i].ActiveSelf);
            if (label != null)
            {
                Assert.Equal(label, window.achievementsProgress[i].Content);
                // 12 / 10 would be 1.2, so the fill has to be capped at 1 while the label keeps
                // the real figures.
                Assert.Equal(1f, window.achievementsProgressBar[i].FillAmount);
            }
            int money = Data.money;
            // In both cases paid already equals reached, so a claim called directly, without a
            // visible button, must leave money and count alone.
            window.achievementRewardClaimed(i);
            Assert.Equal((money, claimed), (Data.money, p.rewardClaimed));
        }
        finally { new CDataLoader(run.Host.Platform).LoadData(); }
    }

    [Fact]
    public void The_window_scrolls_to_the_payable_achievement_with_the_lowest_id_and_candy_flies_to_the_candy_bar()
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        SAchievement window = home.achievement;
        DMasterAchievement three = DAchievement.achievement.Values.First(r => r.id == 3);
        DMasterAchievement four = DAchievement.achievement.Values.First(r => r.id == 4);
        // Ids 4 and 3 sit at indexes 3 and 2. With both payable the answer is the row of id 3;
        // once its level drops to 0, the row of id 4 takes over.
        Data.achievement[3].level = 1;
        Data.achievement[2].level = 1;
        Assert.Equal(three.sortNo - 1, window.getClaimableAchievementIndex());
        Data.achievement[2].level = 0;
        Assert.Equal(four.sortNo - 1, window.getClaimableAchievementIndex());
        Data.achievement[2].level = 1;

        // The levels were raised after the screen had opened, so either the lit badge or the rule
        // behind it is accepted.
        Assert.True(window.notification.ActiveSelf || window.isNotificationExist());
        window.achievementPressed();
        run.Host.Advance(0.5);
        // The list rests at one RowPitch per row above the target, so a sortNo of 4 would give
        // three pitches.
        Assert.Equal(new System.Numerics.Vector2(0, (three.sortNo - 1) * SAchievement.RowPitch), window.containerRect.AnchoredPosition);
        int candy = Data.candy;
        window.achievementRewardClaimed(three.sortNo - 1);
        Assert.Equal(candy + three.reward[0], Data.candy);
        Assert.Same(window.achievementRewardCandySprite, window.achievementRewardIconPool[0].Sprite);
        // The player's candy has already grown at the claim; the bar's text is compared after the
        // icon has had time to arrive.
        run.Host.Advance(1.5);
        Assert.Equal(candy + three.reward[0], int.Parse(SMoney.instance!.candyText.Content, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Quick_claims_use_the_three_flying_rewards_in_turn()
    {
        using GameRun run = HomeRun.Open();
        SAchievement window = run.Home().achievement;
        DMasterAchievement row = First;
        (Data.achievement[0].level, Data.achievement[0].progress) = (3, row.req[2]);
        // Level 3 with nothing paid gives three claims on id 1, and this level gives id 2 the
        // fourth.
        Data.achievement[1].level = 1;
        var used = new List<int>();
        foreach (int id in new[] { 1, 1, 1, 2 })
        {
            // The index is read before the claim because claiming moves it on; the fourth claim
            // has to wrap from 2 back to 0.
            used.Add(window.achievementRewardIndex);
            window.achievementRewardClaimed(DAchievement.achievement.Values.First(r => r.id == id).sortNo - 1);
        }
        Assert.Equal([0, 1, 2, 0], used);
    }

    [Fact]
    public void The_badge_is_lit_while_a_reached_level_is_unpaid_and_stays_off_once_all_are_paid()
    {
        using GameRun run = HomeRun.Open(d => d.achievement[0].level = 1);
        SAchievement window = run.Home().achievement;
        Assert.True(window.notification.ActiveSelf);
        window.achievementPressed();
        // Opening the window puts the badge out even though the reward is still unpaid at this
        // point.
        Assert.False(window.notification.ActiveSelf);
        window.achievementRewardClaimed(First.sortNo - 1);
        window.achievementClosePressed();
        Assert.False(window.notification.ActiveSelf);
    }
}
