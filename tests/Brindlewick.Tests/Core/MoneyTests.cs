/*
 * Checks the money bar, SMoney, together with the player record it books into. AtPlace starts a
 * game in a scene that has the bar, and Money and Data then reach the live objects. Amounts go
 * into the record at once, but the bar's text changes later, through updateMoney, a landing coin
 * or the top of a pulse. The tests therefore look at the record, the saved file and the text at
 * different moments.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class MoneyTests
{
    /// <summary>The game started and moved on to a place that shows the bar and hands nothing over to the walk-through.</summary>
    internal static GameRun AtPlace(string scene = SceneNames.Pantry)
    {
        // Ownership passes to the caller, which has to dispose the run.
        var run = new GameRun();
        run.Launch();
        run.Host.LoadScene(scene);
        run.Host.Step(5);
        return run;
    }

    /// <summary>
    /// Looked up on each use and not cached, so after AtPlace they give the objects of the current
    /// run.
    /// </summary>
    private static SMoney Money => SMoney.instance!;
    private static DPlayerData Data => CPlayerDataHandler.instance.data;

    /// <summary>
    /// The balance may go below zero: 100 - 250 = -150. Near either int limit it stops at the limit
    /// instead of wrapping round, while the totals still count the full 1000. Both calls run in
    /// each row, so the rows also show that booking 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0, 150, 50, 0)]
    [InlineData(100, 0, 250, -150, 0, 250)]
    [InlineData(100, 0, 0, 100, 0, 0)]
    [InlineData(int.MaxValue - 10, 1000, 0, int.MaxValue, 1000, 0)]
    [InlineData(int.MinValue + 10, 0, 1000, int.MinValue, 0, 1000)]
    public void Money_is_booked_with_its_running_totals_and_no_check(int money, int added, int taken, int after, int earned, int spent)
    {
        using GameRun run = AtPlace();
        Data.money = money;
        Money.addMoney(added);
        Money.subtractMoney(taken);
        Assert.Equal((after, earned, spent), (Data.money, Data.totalEarnings, Data.totalExpense));
    }

    [Theory]
    [InlineData(1234567, 9, "1,234,567", "9")]
    [InlineData(-5000, 12000, "-5,000", "12,000")]
    [InlineData(0, 0, "0", "0")]
    public void The_bar_writes_both_amounts_with_comma_groups(int money, int candy, string gold, string candyText)
    {
        using GameRun run = AtPlace();
        Data.money = money;
        Data.candy = candy;
        Money.updateMoney();
        Assert.Equal((gold, candyText), (Money.coinText.Content, Money.candyText.Content));
        // Content is set by updateMoney straight away, but the text is drawn in a frame, so one
        // Step is needed before looking at the drawn texts.
        run.Host.Step();
        Assert.Contains(gold, run.Host.DrawnTexts());
    }

    [Fact]
    public void The_running_totals_stop_at_the_largest_value()
    {
        using GameRun run = AtPlace();
        // Just 1 below the limit, so adding 5 would overflow both totals if they were not held at
        // the maximum.
        Data.totalEarnings = Data.totalExpense = int.MaxValue - 1;
        Money.addMoney(5);
        Money.subtractMoney(5);
        Assert.Equal((int.MaxValue, int.MaxValue), (Data.totalEarnings, Data.totalExpense));
    }

    [Fact]
    public void An_exchange_near_the_limit_leaves_the_largest_balance_on_the_bar_and_in_the_file()
    {
        using GameRun run = AtPlace();
        // Leaves room for 999 more gold. The exchange must fill that room and stop there, and the
        // record, the bar and the saved file must agree on the result.
        Data.money = int.MaxValue - 999;
        Data.candy = 500;
        Money.processBuyMoney(3);
        // The flying image is switched off when it lands, which is the sign to wait for before
        // reading the bar.
        run.Host.RunUntil(() => !Money.moneyAnimationImage[0].GameObject.ActiveSelf, 300, "the coin to arrive");
        Assert.Equal(int.MaxValue, Data.money);
        Assert.Equal("2,147,483,647", Money.coinText.Content);
        Assert.Equal(int.MaxValue, run.SavedRecord().money);
    }

    [Fact]
    public void A_fly_in_books_and_saves_its_gold_at_once_and_the_bar_shows_it_when_the_coin_arrives()
    {
        using GameRun run = AtPlace();
        Data.money = 10;
        Money.updateMoney();
        // The routine books and saves before its first wait, so 10 + 500 = 510 is in the record
        // and in the file before a frame has passed. The bar keeps showing 10 until the coin
        // lands, so leaving the game during the flight would not lose the gold.
        Money.StartRoutine(Money.takeMoneyAnimation(500, 0, 0));

        Assert.Equal(510, Data.money);
        Assert.Equal(510, run.SavedRecord().money);
        Assert.Equal("10", Money.coinText.Content);
        Assert.Equal("500", Money.moneyRewardText[0].Content);

        run.Host.RunUntil(() => !Money.moneyAnimationImage[0].GameObject.ActiveSelf, 300, "the coin to arrive");
        Assert.Equal("510", Money.coinText.Content);
        // The image has to go back to its resting place because the pool uses it again for a later
        // fly-in.
        Assert.Equal(SMoney.FlyInRestPosition, Money.moneyAnimationImage[0].RectTransform.AnchoredPosition);
        run.Host.Advance(0.5);
        Assert.Equal(Vector3.One, Money.moneyBarRect.LocalScale);
    }

    [Fact]
    public void Fly_ins_take_the_pool_images_in_turn_and_a_start_point_moves_the_image()
    {
        using GameRun run = AtPlace();
        Vector3 placed = Money.moneyAnimationImage[1].Transform.Position;
        Money.StartRoutine(Money.takeMoneyAnimation(1, 0, 0));
        Money.StartRoutine(Money.takeMoneyAnimation(2, 1.5f, 0));
        // The counter is the index of the next image to use: images 0 and 1 are now flying, so it
        // stands at 2.
        Assert.Equal(2, Money.moneyAnimationCounter);
        Assert.True(Money.moneyAnimationImage[0].GameObject.ActiveSelf);
        Assert.True(Money.moneyAnimationImage[1].GameObject.ActiveSelf);
        // One world unit is 100 canvas units at the standard zoom.
        Assert.NotEqual(placed.X, Money.moneyAnimationImage[1].Transform.Position.X);
        // The start point of 1.5 becomes 1.5 x 100 = 150, compared to one decimal place.
        Assert.Equal(150, Money.moneyAnimationImage[1].Transform.Position.X, 1);

        // Two fly-ins have already started, so Length - 2 more use each image once and bring the
        // counter back to 0.
        for (int i = 0; i < Money.moneyAnimationImage.Length - 2; i++) Money.StartRoutine(Money.takeMoneyAnimation(1, 0, 0));
        Assert.Equal(0, Money.moneyAnimationCounter);
    }

    [Fact]
    public void The_bar_pulse_shows_the_new_amount_at_its_top()
    {
        using GameRun run = AtPlace();
        Money.updateMoney();
        // Changed after updateMoney, so the bar still holds the old "0" and the test can see in
        // which frame the pulse writes 77.
        Data.candy = 77;
        Money.StartRoutine(Money.candyBarTwitch());
        long started = run.Host.Engine.Time.FrameCount;
        run.Host.Step(5);
        // Five frames in, the bar has already grown but the text is still old: the amount changes
        // at the largest size, not at the start.
        Assert.Equal("0", Money.candyText.Content);
        Assert.True(Money.candyBarRect.LocalScale.X > 1.03f);
        run.Host.RunUntil(() => Money.candyText.Content == "77", 30);
        // The top comes after about 0.2 s.
        Assert.InRange(run.Host.Engine.Time.FrameCount - started, 12, 14);
        run.Host.Step(20);
        Assert.Equal(Vector3.One, Money.candyBarRect.LocalScale);
    }
}
