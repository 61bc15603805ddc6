/*
 * Checks what the farm charges for: seeds, expansions, double growth, instant growth and planting
 * plans. Each test prepares a balance and crops through FarmRun, selects a plot by tapping it,
 * starts the purchase and compares balance and effect in the live record. The order matters, since
 * the handler's prompts and plantCarrots act on the plot selected last. Tests that depend on a
 * candy price stop the clock from following frames, so only explicit jumps age a crop.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Farm;

namespace Brindlewick.Tests.Farm;

public class FarmPurchaseTests
{
    /// <summary>
    /// Puts a watered, unripe crop on plot [i][j]. Its planting time is fixed to the same instant
    /// the tests set on the clock, so no growth has passed when the test begins.
    /// </summary>
    private static void Growing(DPlayerData d, int i, int j, int crop)
    {
        d.farmTile[i][j] = new CFarmTile(false, true, -i, -j, crop, null, true, false);
        d.farmTile[i][j].plant!.plantTime = new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
    }

    /// <summary>Balance = price + <paramref name="delta"/>: a purchase is made, charged once and saved, or refused with nothing changed.</summary>
    [Theory]
    [InlineData("seed", 0, true)]
    [InlineData("seed", -1, false)]
    [InlineData("expand", 0, true)]
    [InlineData("expand", -1, false)]
    [InlineData("double", 0, true)]
    [InlineData("double", -1, false)]
    [InlineData("instant", 0, true)]
    [InlineData("instant", -1, false)]
    [InlineData("plan", 0, false)]  // a plan needs more gold than it costs
    [InlineData("plan", 1, true)]
    public void A_purchase_is_bought_when_the_balance_covers_it_and_refused_with_nothing_changed(string kind, int delta, bool bought)
    {
        (int price, bool candy, string tooDear) = kind switch
        {
            "seed" => (14, false, FarmKeys.NotEnoughGold),
            "expand" => (DFarmExpandPriceOf(0), false, FarmKeys.NotEnoughGold),
            "double" => (10, false, FarmKeys.NotEnoughGold),
            "instant" => (1, true, FarmKeys.NotEnoughCandy),
            _ => (14, false, FarmKeys.TemplateTooDear),
        };
        using var run = new FarmRun(d =>
        {
            // Only the currency under test is set to the edge: a seed at 14 with delta -1 starts
            // with 13 gold. The other one keeps FarmRun's default.
            if (candy) d.candy = price + delta;
            else d.money = price + delta;
            if (kind is "double" or "instant") Growing(d, 0, 0, 1);
            if (kind == "plan") d.autoReplantData[0][0][0] = 1;
        });
        // Without this the crop would age with the frames and could ripen by itself, which the
        // instant growth case would mistake for a purchase.
        run.Host.ClockFollowsFrames = false;
        run.Host.Clock.Now = new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
        DPlayerData d = FarmRun.Data;
        SFarmHandler farm = run.Farm;
        int balanceBefore = candy ? d.candy : d.money;
        switch (kind)
        {
            case "seed":
                run.TapTile(0, 0);
                run.Host.Advance(0.3);
                run.Host.Click("Seed Row 1");
                break;
            case "expand":
                // Any locked plot offers the next ring, so a tap on [4][4] buys row 3 and column
                // 3, the plots checked below.
                run.TapTile(4, 4);
                run.Answer(yes: true);
                break;
            case "double":
            case "instant":
                run.TapTile(0, 0);
                // The tap above only selects the crop; the prompts are called directly and ask
                // about that selected plot.
                if (kind == "double") farm.doubleGrowthPrompt();
                else farm.instantGrowthPrompt();
                // This Yes answers the price question even when the balance is short, so the
                // refusal box read at the end has to open after it.
                run.Answer(yes: true);
                break;
            default:
                // No plan button is pressed, so the dialog plants the plan it opens with, index 0,
                // where the set-up put its one seed.
                farm.autoPlantDialog.showDialog();
                run.Host.Step();
                farm.autoPlantDialog.plantButtonClicked();
                break;
        }
        run.Host.Step(2);
        int balance = candy ? d.candy : d.money;
        Assert.Equal(bought ? balanceBefore - price : balanceBefore, balance);
        bool effect = kind switch
        {
            "seed" or "plan" => d.farmTile[0][0].isOccupied,
            "expand" => d.ownedFarmTiles == 4 && !d.farmTile[3][3].isLocked && !d.farmTile[0][3].isLocked,
            "double" => d.farmTile[0][0].isDoubleGrowth,
            _ => d.farmTile[0][0].plant!.isReady,
        };
        Assert.Equal(bought, effect);
        if (bought)
        {
            // The saved balance must equal the live one, which shows that the purchase was written
            // and not only applied in memory.
            DPlayerData saved = run.Run.SavedRecord();
            Assert.Equal(balance, candy ? saved.candy : saved.money);
            return;
        }
        Assert.Equal(FarmKeys.LineBreaks(DLanguage.getText(tooDear)), run.OpenBoxText());
        Assert.Equal(3, d.ownedFarmTiles);
    }

    /// <summary>
    /// Reads the expected price from the game's own table, so a price change there doesn't break
    /// the tests. It skips the heading line, splits rows at the bars, finds the row whose first
    /// column is the number of expansions made and parses the second. With no such row First
    /// throws.
    /// </summary>
    private static int DFarmExpandPriceOf(int expansions) =>
        int.Parse(File.ReadAllLines(Path.Combine(Brindlewick.Engine.Hosting.AssetsFolder.Find(), "tables", "FarmExpandPrice.txt"))
            .Skip(1).Select(l => l.Split('|')).First(c => c[0] == expansions.ToString(System.Globalization.CultureInfo.InvariantCulture))[1],
            System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts with 3 owned rows and columns and buys five times. At n = 3 the purchase opens row 3
    /// and column 3 at the price for 0 expansions and leaves 4 owned; at n = 7 it leaves 8, the
    /// whole farm.
    /// </summary>
    [Fact]
    public void Each_expansion_opens_the_next_ring_up_to_the_whole_farm_at_its_table_price()
    {
        using var run = new FarmRun(d => d.money = 1_000_000);
        DPlayerData d = FarmRun.Data;
        int spent = 0;
        for (int n = 3; n < 8; n++)
        {
            int price = DFarmExpandPriceOf(n - 3);
            run.TapTile(7, 7); // the far corner offers the same next ring as any locked plot
            // The plots on offer blink while the question is open; both ends of the new ring and
            // its corner stand for the rest.
            Assert.True(run.Tile(n, 0).blinkImage.Enabled && run.Tile(0, n).blinkImage.Enabled && run.Tile(n, n).blinkImage.Enabled);
            run.Answer(yes: true);
            spent += price;
            Assert.Equal((n + 1, 1_000_000 - spent), (d.ownedFarmTiles, d.money));
            Assert.False(run.Tile(n, n).blinkImage.Enabled);
            Assert.Same(run.Farm.farmTileEmpty, run.Tile(n, 0).GetComponent<Brindlewick.Engine.SpriteRenderer>()!.Sprite);
        }
        Assert.All(d.farmTile.SelectMany(r => r), t => Assert.False(t.isLocked));
        // The planting plan covers the same plots, so its marks for locked cells must go as the
        // farm grows.
        Assert.All(run.Farm.autoPlantDialog.disabledTiles, mark => Assert.False(mark.GameObject.ActiveSelf));
        Assert.Equal(5, d.achievement[CAchievementUtil.bigger_farm - 1].progress);
        run.TapTile(7, 7); // nothing left to buy: the plot is free soil now
        Assert.True(run.Farm.isShopOpened);
    }

    /// <summary>
    /// Calls plantCarrots directly after each change of selection: to a growing crop, to a locked
    /// plot and to nothing. The purchase must look at the current selection, otherwise it would
    /// overwrite crop 1 or sow locked land.
    /// </summary>
    [Fact]
    public void A_seed_row_pressed_after_the_selection_moved_off_free_soil_buys_nothing()
    {
        using var run = new FarmRun(d => Growing(d, 1, 1, 1));
        DPlayerData d = FarmRun.Data;
        run.TapTile(0, 0);
        run.TapTile(1, 1);      // the shop slides away; its rows can still be pressed for a moment
        run.Farm.plantCarrots(2);
        run.TapTile(3, 3);      // a locked plot
        run.Farm.plantCarrots(2);
        run.Host.ClickAt(new System.Numerics.Vector2(640, 60)); // outside the farm
        run.Farm.plantCarrots(2);
        Assert.Equal(1000, d.money);
        Assert.Equal(1, d.farmTile[1][1].plant!.id);
        Assert.True(d.farmTile[3][3].isLocked);
    }

    /// <summary>
    /// The price is worked out again at Yes: the box showed 2 candies for 300 seconds, but with 149
    /// seconds left only 1 is taken, so 30 becomes 29.
    /// </summary>
    [Fact]
    public void Instant_growth_charges_the_price_at_the_moment_of_yes()
    {
        using var run = new FarmRun(d => Growing(d, 0, 0, 3)); // 300 s at 150 s a candy
        run.Host.ClockFollowsFrames = false;
        run.Host.Clock.Now = new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
        run.TapTile(0, 0);
        run.Farm.instantGrowthPrompt();
        run.Host.Step(2);
        Assert.Equal("2", SDialog.instance!.yesNoDialog.price.Content);
        run.Host.Clock.AdvanceSeconds(151); // 149 s left: one candy
        run.Answer(yes: true);
        Assert.Equal(29, FarmRun.Data.candy);
        Assert.True(FarmRun.Data.farmTile[0][0].plant!.isReady);
        Assert.False(run.Farm.isInstantGrowthPrompt);
    }

    [Fact]
    public void Double_growth_twice_is_refused_and_a_removed_crop_leaves_plain_soil_with_no_refund()
    {
        using var run = new FarmRun(d => Growing(d, 0, 0, 1));
        DPlayerData d = FarmRun.Data;
        run.TapTile(0, 0);
        run.Farm.doubleGrowthPrompt();
        run.Answer(yes: true);
        Assert.Equal(990, d.money);
        Assert.False(run.Tile(0, 0).doubleGrowthButton.Interactable);
        // Goes past the disabled button on purpose: the handler itself must refuse a second
        // doubling, so the balance stays at 1000 - 10 = 990.
        run.Farm.doubleGrowthPrompt();
        Assert.Equal(FarmKeys.LineBreaks(DLanguage.getText(FarmKeys.AlreadyDoubled)), run.OpenBoxText());
        run.Answer(yes: true);
        Assert.Equal(990, d.money);

        run.Farm.discardPlantPrompt();
        run.Answer(yes: true);
        // Removing a crop clears the plant to null, unlike a harvest, which leaves the last plant
        // on the plot. The doubling must go too, or the next seed sown here would inherit it.
        Assert.Equal((false, false, null), (d.farmTile[0][0].isOccupied, d.farmTile[0][0].isDoubleGrowth, d.farmTile[0][0].plant));
        Assert.Equal(990, d.money);
        Assert.False(run.Farm.isInfoOpened);
        run.TapTile(0, 0);
        run.Host.Advance(0.3);
        run.Host.Click("Seed Row 1");
        Assert.True(d.farmTile[0][0].isOccupied);
        Assert.False(d.farmTile[0][0].isDoubleGrowth);
    }
}
