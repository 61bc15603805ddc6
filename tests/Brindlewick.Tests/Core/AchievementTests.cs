/*
 * Checks how achievement progress turns into levels, saved records, reported names and pop-ups.
 * Apart from the test of the name lookup, the tests launch a game through Started and then feed
 * progress to increaseAchievementByValue. Its effects are read from the player data, the record,
 * the game services, the log and the pop-up's own fields. Achievement ids count from 1, while the
 * data rows, the pictures and the queue count from 0, so id 28 is row 27. Pop-ups play over time,
 * so the tests of their order step the host's frames.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class AchievementTests
{
    /// <summary>
    /// The caller must dispose the run. Achievements and Data read static instances, so a test
    /// calls this before it uses them.
    /// </summary>
    private static GameRun Started()
    {
        var run = new GameRun();
        run.Launch();
        return run;
    }

    private static CAchievementUtil Achievements => CAchievementUtil.instance!;
    private static DPlayerData Data => CPlayerDataHandler.instance.data;

    [Fact]
    public void A_call_raises_one_level_at_most_and_the_last_level_changes_nothing_and_saves_nothing()
    {
        using GameRun run = Started();
        string save = CPlayerDataHandler.instance.FilePath;
        var seen = new List<(int level, int progress, bool saved)>();
        // Seed Spreader needs 20, 200 and 1000 in all: 1200 at once reaches level 1 only.
        foreach (int value in new[] { 1200, 1, 1, 5 })
        {
            // With the file gone before the call, its presence afterwards shows that this very
            // call saved.
            File.Delete(save);
            Achievements.increaseAchievementByValue(CAchievementUtil.seed_spreader, value);
            seen.Add((Data.achievement[0].level, Data.achievement[0].progress, File.Exists(save)));
        }

        // The total of 1200 already covers the three thresholds, yet the next two calls are needed
        // to collect levels 2 and 3. At level 3 the added 5 is dropped: progress stays at 1202 and
        // no file appears.
        Assert.Equal([(1, 1200, true), (2, 1201, true), (3, 1202, true), (3, 1202, false)], seen);
        Assert.Equal(["Seed Spreader I", "Seed Spreader II", "Seed Spreader III"], run.Host.GameServices.Unlocked);
    }

    [Fact]
    public void Progress_short_of_a_level_is_saved_and_raises_no_flag()
    {
        using GameRun run = Started();
        CGame.instance!.somethingClaimableAtHome = false;
        Achievements.increaseAchievementByValue(CAchievementUtil.collector, 2);

        // Progress must reach the record even without a new level, or small steps would be lost
        // when the game closes.
        Assert.Equal((0, 2), (run.SavedRecord().achievement[21].level, run.SavedRecord().achievement[21].progress));
        Assert.False(CGame.instance.somethingClaimableAtHome);
        Assert.Empty(run.Host.GameServices.Unlocked);
        Assert.Empty(Achievements.achievementQueue);
    }

    [Theory]
    [InlineData(1, 0, "Seed Spreader I")]
    [InlineData(1, 2, "Seed Spreader III")]
    [InlineData(7, 1, "Shopping-Holic II")]
    [InlineData(20, 1, "On Sale Now! II")]
    [InlineData(24, 2, "Plating Master! III")]
    [InlineData(27, 0, "Artistic I")]
    [InlineData(28, 0, "Bigger Bakery!")]
    [InlineData(28, 2, "Bigger Bakery!")]
    [InlineData(1, 3, "")]
    [InlineData(29, 0, "")]
    [InlineData(40, 0, "")]
    [InlineData(0, 0, "")]
    public void Reported_names_carry_the_level_numeral(int id, int level, string name) =>
        Assert.Equal(name, CAchievementUtil.getAchievementId(id, level));

    [Fact]
    public void Only_achievements_up_to_28_are_reported_and_a_level_lights_home_and_waits_for_its_reward()
    {
        using GameRun run = Started();
        CGame.instance!.somethingClaimableAtHome = false;
        Assert.False(CAchievementUtil.isClaimableAchievementExist());

        Achievements.increaseAchievementByValue(CAchievementUtil.bigger_bakery, 1);
        Achievements.increaseAchievementByValue(CAchievementUtil.trixie_request, 5);

        Assert.Equal(["Bigger Bakery!"], run.Host.GameServices.Unlocked);
        Assert.True(run.Host.Log.Contains(CAchievementUtil.NotReportedLog));
        Assert.True(CGame.instance.somethingClaimableAtHome);
        // The queue holds row numbers. Both entries are still there because no frame has run since
        // the calls.
        Assert.Equal([27, 29], Achievements.achievementQueue);
        Assert.True(CAchievementUtil.isClaimableAchievementExist());
        // Both rows stand at level 1, so one claimed reward in each leaves nothing to collect.
        Data.achievement[27].rewardClaimed = 1;
        Data.achievement[29].rewardClaimed = 1;
        Assert.False(CAchievementUtil.isClaimableAchievementExist());
    }

    [Fact]
    public void An_id_without_a_row_is_dropped_with_a_warning()
    {
        using GameRun run = Started();
        // The two ids lie just outside the range at either end: 0 would be row -1, and 41 is one
        // past the 40 pictures. Neither call may throw, and both must log.
        Achievements.increaseAchievementByValue(41, 1);
        Achievements.increaseAchievementByValue(0, 1);
        Assert.Equal(2, run.Host.Log.Lines.Count(l => l.Contains("is not in the tables", StringComparison.Ordinal)));
    }

    [Fact]
    public void Levels_reached_together_pop_up_one_after_another()
    {
        using GameRun run = Started();
        CAchievementUtil a = Achievements;
        a.increaseAchievementByValue(CAchievementUtil.bigger_warehouse, 2);
        a.increaseAchievementByValue(CAchievementUtil.master_chef, 1);
        a.increaseAchievementByValue(CAchievementUtil.plating_master, 1);
        // No frame has been stepped yet, so the first pop-up is set up within the first call,
        // while the later two wait.
        Assert.True(a.camera.Enabled);
        Assert.Equal("Bigger Pantry", a.desc.Content);
        Assert.Equal("Achievement Unlocked!", a.title.Content);

        var changes = new List<(long frame, string shown)>();
        long start = run.Host.Engine.Time.FrameCount;
        string last = a.desc.Content;
        float highest = float.MinValue;
        run.Host.RunUntil(() =>
        {
            highest = Math.Max(highest, a.achievementRect.AnchoredPosition.Y);
            // The assignment inside the tuple also moves last on, so a new text is recorded once,
            // with the frame on which it was first seen.
            if (a.desc.Content != last) changes.Add((run.Host.Engine.Time.FrameCount - start, last = a.desc.Content));
            return a.achievementPopupRoutine == null;
        }, 1200);

        // Only two changes are expected, since last began with the first pop-up's text.
        Assert.Equal(["Master Chef!", "Plating Master!"], changes.Select(c => c.shown));
        // Each pop-up takes about 3.9 s and a 0.5 s gap follows: 4.4 s, give or take a frame per phase.
        double seconds = changes[0].frame / 60.0;
        // At 60 frames a second, 4.4 s is 264 frames; the bounds allow 261 to 273.
        Assert.InRange(seconds, 4.35, 4.55);
        Assert.InRange((changes[1].frame - changes[0].frame) / 60.0, 4.35, 4.55);
        // The highest point must equal the shown position, which proves both that the pop-up
        // arrives and that it does not overshoot.
        Assert.Equal(CAchievementUtil.ShownPosition.Y, highest, 3);
        Assert.False(a.camera.Enabled);
        Assert.Equal(CAchievementUtil.HiddenPosition.Y, a.achievementRect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Two_levels_of_one_achievement_show_the_numeral_current_when_each_is_shown()
    {
        using GameRun run = Started();
        CAchievementUtil a = Achievements;
        a.increaseAchievementByValue(CAchievementUtil.bigger_farm, 1);
        a.increaseAchievementByValue(CAchievementUtil.bigger_farm, 2);
        // The level is already 2, but the pop-up on screen was filled in at level 1 and keeps its
        // numeral.
        Assert.Same(a.numberSprite[0], a.number.Sprite);
        run.Host.RunUntil(() => a.achievementQueue.Count == 1, 400);
        // The wait outlasts the 0.5 s gap between pop-ups, so the second one has been filled in
        // when its numeral is read.
        run.Host.Advance(0.6);
        Assert.Same(a.numberSprite[1], a.number.Sprite);
        Assert.Equal("", a.numberFallback!.Content);
    }

    [Fact]
    public void Each_achievement_pops_up_with_its_own_picture_and_the_numeral_of_its_level_at_their_natural_sizes()
    {
        using GameRun run = Started();
        CAchievementUtil a = Achievements;
        Assert.Equal(40, a.iconSprite.Count);
        Assert.All(a.iconSprite.Concat(a.numberSprite), s => Assert.NotNull(s));
        // The 40 pictures and the numerals must come to 43 different textures, so one picture used
        // in place of another lowers the count.
        Assert.Equal(43, a.iconSprite.Concat(a.numberSprite).Select(s => s!.Texture).Distinct().Count());

        a.increaseAchievementByValue(CAchievementUtil.master_chef, 1);
        Assert.Same(a.iconSprite[CAchievementUtil.master_chef - 1], a.icon.Sprite);
        Assert.True(a.icon.Enabled);
        Assert.Equal(new System.Numerics.Vector2(80, 80), a.icon.RectTransform.SizeDelta);
        Assert.Equal(new System.Numerics.Vector2(44, 44), a.number.RectTransform.SizeDelta);
        Assert.Same(a.numberSprite[0], a.number.Sprite);
    }
}
