/*
 * Tests the prize wheel SSpin: its angles, the draw of ingredients, the payment and the cool-down.
 * A round runs from spinPressed through stopPressed and the wheel coming to rest to
 * receivePressed, and its state is kept in Data.spin. There todaySpinDone, rewardPending and
 * spinTime tell which stage has been reached. Tests that need a certain stage write these fields
 * first and then call spinPressed, which opens the window in the state the record describes.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Platform;
using Brindlewick.Home;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class WheelTests
{
    private static DPlayerData Data => HomeRun.Data;

    /// <summary>
    /// Eight segments of 45 degrees each, counted from 0. Wheel -30 and pointer -10 become 330 and
    /// 350; their sum 680 wraps to 320, which lies in segment 7. Likewise 100 and 400 come to 140
    /// after wrapping, in segment 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(44.9f, 0f, 0)]
    [InlineData(45f, 0f, 1)]
    [InlineData(359.9f, 0f, 7)]
    [InlineData(350f, 20f, 0)]    // the pointer's own swing is part of the angle
    [InlineData(-30f, -10f, 7)]   // each angle is made positive first
    [InlineData(100f, 400f, 3)]
    public void The_prize_is_the_segment_under_the_wheel_and_pointer_angle(float wheel, float pointer, int segment) =>
        Assert.Equal(segment, SSpin.segmentOf(SSpin.restingAngle(wheel, pointer)));

    /// <summary>
    /// segmentOf accepts 0 up to but not including 360 and does not wrap by itself, so an angle has
    /// to pass through restingAngle first.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(360f)]
    public void An_angle_outside_a_turn_is_no_segment(float angle) => Assert.Equal(-1, SSpin.segmentOf(angle));

    /// <summary>A spin stopped after some frames; the wheel must come to rest by itself, before the six-second bound.</summary>
    private static void Spin(GameRun run, SSpin spin, int framesBeforeStop)
    {
        spin.spinPressed();
        run.Host.Step(framesBeforeStop);
        spin.stopPressed();
        // The limit is counted at 60 frames a second and ends five frames before the timeout, so a
        // wheel halted only by the timeout fails here.
        run.Host.RunUntil(() => !spin.spinning, (int)(SSpin.StopTimeout * 60) - 5, "the wheel at rest before the bound");
    }

    [Fact]
    public void Seeded_spins_reach_every_segment_each_prize_is_paid_and_the_cool_down_runs_from_the_collection()
    {
        using GameRun run = HomeRun.Open();
        SSpin spin = run.Home().spin;
        // A fixed seed repeats the same waits on each run, and the varying waits let the wheel
        // rest at different angles.
        var random = new SeededRandom(7);
        var reached = new HashSet<int>();
        for (int n = 0; n < 40 && reached.Count < 8; n++)
        {
            // Clearing the two flags allows another spin at once, without waiting out the
            // cool-down.
            Data.spin.todaySpinDone = false;
            Data.spin.rewardPending = false;
            Spin(run, spin, 20 + random.Range(0, 90));
            Assert.Equal(0f, spin.spinRigid.AngularVelocity);
            // At rest the prize waits and the day's spin is used, but spinTime is null even after
            // earlier rounds have set it. The cool-down starts only when the prize is received.
            Assert.True(Data.spin.rewardPending && Data.spin.todaySpinDone && Data.spin.spinTime == null);
            // The segment is worked out from the rotation kept in the record, the same value a
            // reopened window has to rely on.
            int segment = SSpin.segmentOf(Data.spin.spinRotation);
            reached.Add(segment);

            int money = Data.money, candy = Data.candy;
            // Quantities are summed over the type 2 entries, so the prize counts whether it joins
            // an entry or opens a new one.
            int units = Data.storageItem.Values.Where(e => e.itemType == 2).Sum(e => e.qty);
            spin.receivePressed();
            Assert.False(Data.spin.rewardPending);
            Assert.Equal(run.Host.Clock.Now, Data.spin.spinTime);
            int unitsAfter = Data.storageItem.Values.Where(e => e.itemType == 2).Sum(e => e.qty);
            (int gold, int sweets, int stock) expected = segment switch
            {
                1 => (0, SSpin.CandyPrize, 0),
                3 or 5 or 7 => (SSpin.GoldPrize, 0, 0),
                _ => (0, 0, 1),
            };
            // Segment 1 pays candy, 3, 5 and 7 pay gold, and the even segments pay one unit of an
            // ingredient. Comparing all three differences also shows that nothing else was paid.
            Assert.Equal(expected, (Data.money - money, Data.candy - candy, unitsAfter - units));
            run.Host.Advance(2);
        }
        Assert.Equal(8, reached.Count);
        Assert.True(Data.achievement[CAchievementUtil.treasure_hunter - 1].progress > 0);
    }

    [Fact]
    public void The_first_opening_draws_four_ingredients_from_the_bands_and_saves_them()
    {
        using GameRun run = HomeRun.Open();
        SSpin spin = run.Home().spin;
        spin.spinPressed();
        // Read from the saved record, so the draw must have been written out by the opening
        // itself.
        List<int> drawn = run.SavedRecord().spin.ingredientsIDSpin;
        Assert.Equal(4, drawn.Count);
        // The order of the draw matters: the first two ids come from the cheap band, the last two
        // from the medium to pricy range.
        int[] prices = [.. drawn.Select(id => DIngredientsDictionary.ingredients[id].price)];
        Assert.All(prices[..2], p => Assert.InRange(p, DConstants.get("CHEAP_INGREDIENTS_MIN"), DConstants.get("CHEAP_INGREDIENTS_MAX")));
        Assert.All(prices[2..], p => Assert.InRange(p, DConstants.get("MEDIUM_INGREDIENTS_MIN"), DConstants.get("PRICY_INGREDIENTS_MAX")));
        Assert.True(spin.spinning);
        Assert.NotNull(spin.itemImage[0].Sprite);
    }

    [Fact]
    public void A_band_too_thin_for_its_count_gives_what_it_has_and_the_others_fill_the_wheel()
    {
        using GameRun run = HomeRun.Open();
        SSpin spin = run.Home().spin;
        // Four are asked of a cheap band cut down to prices up to 3, so the other bands must make
        // up four distinct ids. These constants are static and outlive the test, which is why the
        // finally block loads the tables again.
        DConstants.constants["CHEAP_INGREDIENTS_COUNT_SPIN"] = 4;
        DConstants.constants["CHEAP_INGREDIENTS_MAX"] = 3;
        try
        {
            spin.randomizeIngredients();
            Assert.Equal(4, Data.spin.ingredientsIDSpin.Count);
            Assert.Equal(4, Data.spin.ingredientsIDSpin.Distinct().Count());
        }
        finally { run.Host.Engine.MakeCurrent(); new CDataLoader(run.Host.Platform).LoadData(); }
    }

    /// <summary>
    /// Adds a type 2 entry under the next free id and moves the counter on, so a later call always
    /// creates the later entry.
    /// </summary>
    private static void Stock(int itemId, int qty)
    {
        Data.storageItem[Data.storageItemId] = new CStorageItem(Data.storageItemId, 2, itemId, qty);
        Data.storageItemId++;
    }

    /// <summary>
    /// The expected total is the starting quantity plus one when the prize is given, as in 250 to
    /// 251, and unchanged when it is refused.
    /// </summary>
    [Theory]
    [InlineData(200, true, false, 200)]  // storage full and the last stack whole: refused, the prize waits
    [InlineData(250, true, true, 251)]   // a part-filled stack takes one more even with storage full
    [InlineData(0, false, true, 1)]      // an emptied entry: the unit opens a new one
    public void An_ingredient_prize_goes_onto_the_last_entry_or_a_new_one_and_full_storage_keeps_it_waiting(int qty, bool fillStorage, bool given, int after)
    {
        using GameRun run = HomeRun.Open();
        SSpin spin = run.Home().spin;
        // The rotation of 10 set below lies in segment 0, whose prize is the first id, 9. Marking
        // the draw as done keeps spinPressed from replacing this list.
        Data.spin.ingredientsIDSpin = [9, 1, 2, 3];
        Data.spin.spinIngredientsRandomed = true;
        Stock(9, qty);
        // The six filler entries use ids 10 to 14 and then 10 again, so they never add to the
        // total of item 9.
        if (fillStorage) for (int i = 0; i < 6; i++) Stock(10 + i % 5, 100);
        (Data.spin.todaySpinDone, Data.spin.rewardPending, Data.spin.spinRotation) = (true, true, 10f);
        spin.spinPressed();
        spin.receivePressed();

        Assert.Equal(!given, Data.spin.rewardPending);
        Assert.Equal(!given, SDialog.instance!.okDialog.isOKWithAction);
        Assert.True(run.Home().rewardAudio!.IsPlaying);
        int total = Data.storageItem.Values.Where(e => e.itemType == 2 && e.itemId == 9).Sum(e => e.qty);
        Assert.Equal(after, total);
        // A refused prize also has to wait in the saved record, so that it outlasts the session.
        Assert.Equal(!given, run.SavedRecord().spin.rewardPending);
    }

    [Fact]
    public void Closing_before_stop_keeps_the_spin_and_the_draw_and_lights_the_badge_again()
    {
        using GameRun run = HomeRun.Open();
        SSpin spin = run.Home().spin;
        spin.spinPressed();
        // A copy, so the later comparison is with the draw as it was and not with the same list.
        List<int> drawn = [.. Data.spin.ingredientsIDSpin];
        run.Host.Step(10);
        spin.spinClosePressed();
        // Only stopping uses up the day's spin; closing a turning wheel leaves it available.
        Assert.False(spin.spinning || Data.spin.todaySpinDone);
        Assert.True(spin.notification.ActiveSelf);
        spin.spinPressed();
        Assert.Equal(drawn, Data.spin.ingredientsIDSpin);
        Assert.True(spin.spinning);
    }

    [Fact]
    public void Stop_without_a_spin_and_receive_without_a_prize_change_nothing()
    {
        using GameRun run = HomeRun.Open();
        SSpin spin = run.Home().spin;
        (Data.spin.todaySpinDone, Data.spin.rewardPending, Data.spin.spinRotation) = (true, false, 100f);
        // A collection made just now puts the wheel in its cool-down, so spinPressed opens the
        // window without starting a spin.
        Data.spin.spinTime = run.Host.Clock.Now;
        spin.spinPressed();
        spin.stopPressed();
        Assert.False(spin.stoppingSpin);
        int money = Data.money;
        spin.receivePressed();
        Assert.Equal(money, Data.money);
        spin.spinClosePressed();
        Assert.False(spin.spinOpened);
    }

    /// <summary>The wheel of <paramref name="run"/> spun and paid today, on a clock that moves only when the test moves it.</summary>
    private static SSpin CoolingDown(GameRun run)
    {
        // With the clock held still, stepping frames cannot shift the exact countdown texts.
        run.Host.ClockFollowsFrames = false;
        (Data.spin.todaySpinDone, Data.spin.rewardPending, Data.spin.spinIngredientsRandomed) = (true, false, true);
        Data.spin.ingredientsIDSpin = [1, 2, 9, 10];
        return run.Home().spin;
    }

    [Fact]
    public void The_countdown_shows_in_the_cool_down_and_a_new_spin_starts_by_itself_when_it_ends()
    {
        using GameRun run = HomeRun.Open();
        SSpin spin = CoolingDown(run);
        // The cool-down is 86400 seconds. A collection 86400 - 3661 seconds ago leaves 3661, which
        // is one hour, one minute and one second.
        Data.spin.spinTime = run.Host.Clock.Now.AddSeconds(-86400 + 3661);
        spin.spinPressed();
        Assert.Equal("01:01:01", spin.countdownText.Content);
        Assert.True(spin.okayBtn.ActiveSelf && !spin.stopBtn.ActiveSelf);

        run.Host.Clock.Now = run.Host.Clock.Now.AddSeconds(3661);
        // The clock now stands exactly at the end of the cool-down. A few frames let the open
        // window notice it, start the spin and save the cleared flag.
        run.Host.Step(3);
        Assert.True(spin.spinning);
        Assert.False(spin.countdownText.GameObject.ActiveSelf);
        Assert.False(run.SavedRecord().spin.todaySpinDone);
    }

    [Fact]
    public void A_clock_set_back_a_day_after_the_collection_waits_one_full_period_not_two()
    {
        using GameRun run = HomeRun.Open();
        SSpin spin = CoolingDown(run);
        DateTime collected = run.Host.Clock.Now;
        Data.spin.spinTime = collected;
        // The collection now lies a day in the future. Simply subtracting would leave 48 hours,
        // but the countdown must show no more than one period.
        run.Host.Clock.Now = collected.AddDays(-1);
        spin.spinPressed();
        Assert.Equal("24:00:00", spin.countdownText.Content);

        // The clock is back at the moment of the collection, so the wait must have been counted
        // from the set-back and not from the collection time first stored.
        run.Host.Clock.Now = run.Host.Clock.Now.AddSeconds(86400);
        run.Host.Step(3);
        Assert.True(spin.spinning, "one full period after the clock went back, the wheel turns");
    }
}
