using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.GameScenes;
using static Brindlewick.Tests.Bakery.BakeryRun;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Bakery;

/// <summary>The two bakery upgrades: the offer, the payment, the record and the way to the bigger room.</summary>
public class UpgradeTests
{
    private static DPlayerData Reread(byte[] bytes)
    {
        string file = CPlayerDataHandler.instance.FilePath;
        File.WriteAllBytes(file, bytes);
        var handler = new CPlayerDataHandler(Brindlewick.Engine.Engine.Current.Platform);
        Assert.True(handler.Load());
        return handler.data;
    }

    private static int Price(int level) => DConstants.get(level == 1 ? SSmallBakery.UpgradeCostKey : SBakery.UpgradeCostKey);

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, -1, false)]
    [InlineData(2, 0, true)]
    [InlineData(2, -1, false)]
    [InlineData(3, 1_000_000, false)]
    public void Yes_pays_and_raises_the_level_only_with_enough_gold_and_only_from_the_room_it_upgrades(int level, int moneyOverPrice, bool upgrades)
    {
        using GameRun run = Open(level);
        int price = Price(Math.Min(level, 2));
        Saved.money = price + moneyOverPrice;
        Saved.equippedDecorations[SBakeryBase.BenchSlot] = 5;
        int before = Saved.money;
        List<byte[]> written = [];
        CPlayerDataHandler.instance.written = written.Add;

        Controller(run).upgradeYesPressed();

        CPlayerDataHandler.instance.written = null;
        Assert.Equal(upgrades ? level + 1 : level, Saved.bakeryLevel);
        // The small room then hands over to the tutorial, whose stand-in gives its welcome gifts: the first record shows the payment.
        if (upgrades) Assert.Equal(before - price, Reread(written[0]).money);
        else Assert.Equal(before, Saved.money);
        int slot = Saved.equippedDecorations[SBakeryBase.BenchSlot];
        Assert.Equal(upgrades ? (level == 1 ? 0 : -1) : 5, slot);
        run.Host.Advance(0.3);
        Assert.Equal(!upgrades && level < 3, SDialog.instance!.okDialog.dialogOpen);
        if (upgrades) Assert.Equal(Saved.bakeryLevel, run.SavedRecord().bakeryLevel);
    }

    [Fact]
    public void The_badge_lights_at_the_price_and_a_level_three_room_has_no_upgrade()
    {
        using (GameRun run = Open(2))
        {
            SBakeryBase bakery = Controller(run);
            Saved.money = Price(2) - 1;
            run.Host.Step();
            Assert.False(bakery.upgradeNotification!.ActiveSelf);
            Saved.money = Price(2);
            run.Host.Step();
            Assert.True(bakery.upgradeNotification.ActiveSelf);
            Saved.money = 0;
            run.Host.Step();
            Assert.False(bakery.upgradeNotification.ActiveSelf);
        }
        using (GameRun run = Open(3, d => d.money = int.MaxValue))
        {
            SBakeryBase bakery = Controller(run);
            Assert.Equal(0, bakery.upgradeBakeryCost);
            Assert.Null(bakery.upgradeButton);
            Assert.Null(run.Host.Engine.Objects.Find("Upgrade Button"));
        }
    }

    [Fact]
    public void The_offer_shows_the_price_and_its_no_changes_nothing()
    {
        using GameRun run = Open(1, d => d.money = 1_000_000);
        run.Host.Click("Upgrade Button");
        run.Host.Step(2);
        SDialogBox box = SDialog.instance!.yesNoDialog;
        Assert.True(box.dialogOpen);
        Assert.Equal(Price(1).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), box.price.Content);
        Assert.Equal(DLanguage.getText(SBakeryBase.UpgradeTextKey), box.dialogText.Content);
        box.clickNo();
        run.Host.Step(3);
        Assert.Equal((1, 1_000_000), (Saved.bakeryLevel, Saved.money));
    }

    /// <summary>
    /// From the small room to level 3 by the buttons, keeping every record written on the way. Each of them,
    /// as a save left by a game killed right after writing it, opens the room of its level with the slots that
    /// room's categories have, and never shows a level paid for without the gold gone, or gold gone without the level.
    /// </summary>
    [Fact]
    public void Every_record_written_while_upgrading_twice_opens_a_room_that_fits_it()
    {
        List<byte[]> written = [];
        int start = 0;
        using (GameRun run = Open(1, d => d.money = start = 2 * (Price(1) + Price(2))))
        {
            CPlayerDataHandler.instance.written = written.Add;
            run.Host.Click("Upgrade Button");
            run.Host.Step(2);
            SDialog.instance!.yesNoDialog.clickYes();
            // The walk-through introduces the bigger room first: three lines in the small one, then it leads there.
            for (int line = 0; line < 3; line++) Brindlewick.Tutorial.STutorial.instance!.backgroundTap();
            run.WaitForScene(SceneNames.Bakery);
            run.Host.Advance(0.5); // the screen clears
            // The big room's own walk-through is not what is tested here: it is left where it stands.
            Saved.tutorialState = Brindlewick.Tutorial.STutorial.TUTORIAL_FINISHED;
            Brindlewick.Tutorial.STutorial.instance!.hideTutorial();
            Assert.Equal(SceneNames.SmallBakery, CGame.instance!.prevScene);
            run.Host.Click("Upgrade Button");
            run.Host.Step(2);
            SDialog.instance.yesNoDialog.clickYes();
            Assert.Equal(3, Saved.bakeryLevel);
            Assert.Equal(5, Controller(run).destination);
            run.WaitForScene(SceneNames.BakeryLv3);
            run.Host.Step(3);
            Assert.Equal(SceneNames.BakeryLv3, CGame.instance.prevScene); // the room names itself by the level it now has
            Assert.True(run.Find<SBakery>("SBakery").spriteUpdateLv3);
            CPlayerDataHandler.instance.written = null;
        }
        Assert.True(written.Count >= 4);

        foreach (byte[] bytes in written)
        {
            using var run = new GameRun();
            Directory.CreateDirectory(run.Host.DataFolder);
            run.Preferences.SetInt(CGame.StoryPlayedKey, 1);
            File.WriteAllBytes(Path.Combine(run.Host.DataFolder, "PlayerData.dat"), bytes);
            run.Launch();
            run.WaitForScene(SceneNames.Start);
            DPlayerData d = Saved;
            (int level, int bench, int plants) = (d.bakeryLevel, d.equippedDecorations[SBakeryBase.BenchSlot], d.equippedDecorations[SBakeryBase.OutPlantSlot]);
            int paid = start - (level >= 2 ? Price(1) : 0) - (level >= 3 ? Price(2) : 0);
            // The tutorial's stand-in gives its welcome gifts when the small room hands the new room over to it.
            Assert.Contains(d.money, new[] { paid, paid + Brindlewick.Tutorial.STutorial.OpeningGold });
            Assert.Equal(level switch { 2 => (0, 0), 3 => (-1, -1), _ => (bench, plants) }, (bench, plants));
            run.Host.LoadScene(NavigationBar.bakerySceneFor(level));
            run.Host.Step(3);
            Assert.Equal(NavigationBar.bakerySceneFor(level), run.Scene);
            Assert.DoesNotContain(run.Host.Log.Lines, l => l.StartsWith("E ", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_bar_shows_the_gold_left_after_an_upgrade_while_the_screen_fades(int level)
    {
        using GameRun run = Open(level);
        Saved.money = Price(level) + 123;
        Controller(run).upgradeYesPressed();
        run.Host.Step();
        Assert.Equal("123", SMoney.instance!.coinText.Content);
    }
}
