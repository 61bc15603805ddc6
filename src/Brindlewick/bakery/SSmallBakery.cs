using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Tutorial;

namespace Brindlewick.Bakery;

/// <summary>
/// "Small Bakery", bakery level 1: four plates, five utensils and the upgrade to the big room,
/// which hands over to the tutorial before the room changes.
/// </summary>
public sealed partial class SSmallBakery : SBakeryBase
{
    public const string UpgradeCostKey = "UPGRADE_BAKERY_COST";
    public const int TutorialUpgradeState = 18;

    public Text? upgradeButtonText;

    protected override string ownScene => SceneNames.SmallBakery;
    protected override string nextLevelScene => SceneNames.Bakery;
    protected override string upgradeCostKey => UpgradeCostKey;
    protected override int upgradeFromLevel => 1;
    protected override bool quietHomeAndMarketDuringTutorial => true;

    protected override void upgrade()
    {
        data.bakeryLevel = 2;
        data.equippedDecorations[BenchSlot] = 0;
        data.equippedDecorations[OutPlantSlot] = 0;
        refreshVisitTime();
    }

    protected override void afterUpgrade()
    {
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.bigger_bakery, 1);
        upgradeBakeryTutorial();
        // Without a walk-through under way nothing else would take the player to the new room.
        if (TutorialPhase.isFinished(data.tutorialState)) StartRoutine(upgradeBakeryTransition());
    }

    /// <summary>Hands the new room's introduction to the tutorial.</summary>
    public void upgradeBakeryTutorial()
    {
        data.tutorialState = TutorialUpgradeState;
        STutorial? tutorial = STutorial.instance;
        if (tutorial == null) return;
        tutorial.showTutorial();
        tutorial.loadState();
    }

    /// <summary>The way to the big room once the tutorial lets go: waits for a clear screen, then darkens and leaves.</summary>
    public IEnumerator<object?> upgradeBakeryTransition()
    {
        STutorial.instance?.hideTutorial();
        while (!CScreenFader.instance!.fadedOut) yield return null;
        refreshVisitTime();
        goToNextLevel();
    }

    protected override void loadTwinTexts()
    {
        if (upgradeButtonText != null) upgradeButtonText.Content = DLanguage.getText(UpgradeTitleKey);
    }

    protected override IEnumerable<Text> buttonLabels()
    {
        if (upgradeButtonText != null) yield return upgradeButtonText;
        foreach (Text t in base.buttonLabels()) yield return t;
    }
}
