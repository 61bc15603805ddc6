/*
 * Checks texts that are assembled in code, such as a quantity with its unit or a title with a
 * level number, in English and in Chinese. One test opens the home screen once per language, then
 * compares credits, plate quantities and the candy machine panel with the expected wording.
 */
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Engine.UI;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

/// <summary>Texts the code puts together rather than reads whole from the table still read as the language writes them.</summary>
public class BuiltTextsTests
{
    [Theory]
    [InlineData(GameLanguage.English, "The Brindlewick team", "Music and sounds made for Brindlewick with its own tools", "7 pcs", "Candy Machine (Level 2)", "Candy Machine (Level 3)")]
    [InlineData(GameLanguage.Chinese, "布林德维克团队", "音乐与音效由布林德维克团队用自制工具制作", "7份", "糖果机（等级2）", "糖果机（等级3）")]
    public void Credits_plate_quantities_and_the_candy_machine_title_follow_the_language(int language, string team, string sounds,
        string quantity, string title, string nextLevel)
    {
        using GameRun run = HomeRun.Open(d => d.candyMachineLevel = 2, r =>
        {
            // The preference is written before the reload, so that the reload has the new language
            // to pick up.
            r.Preferences.SetInt(CGame.LanguageKey, language);
            CGame.instance!.ReloadLanguage();
        });
        // Inactive objects are searched too, so the credits need not be open.
        Text Line(string name) => run.Host.Engine.Objects.FindAll<Text>(includeInactive: true).First(t => t.Name == name);

        Assert.Equal(team, Line("Credits Game Design Name").Content);
        Assert.Equal(team, Line("Credits Art Name").Content);
        Assert.Equal(sounds, Line("Credits Audio Name").Content);
        Assert.Equal(quantity, SellingPlates.quantityText(7));
        // The panel's texts are compared after a refresh: a saved level of 2 gives "Level 2" in
        // the title and "Level 3" for the upgrade.
        SMoney.instance!.refreshCandyMachineDialog();
        Assert.Equal(title, SMoney.instance.candyMachineTitleText.Content);
        Assert.Equal(nextLevel, SMoney.instance.upgradeCandyMachineLevelText.Content);
    }
}
