using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World;

namespace Brindlewick.Bakery;

/// <summary>
/// "Bakery" (level 2) and "Bakery Lv3" (level 3): eighteen plates, eight utensils, the delivery
/// board and the cashier mascot; level 2 offers the upgrade to level 3.
/// </summary>
public sealed partial class SBakery : SBakeryBase
{
    public const string UpgradeCostKey = "UPGRADE_BAKERY_COST_1";
    public const string ComingSoonKey = "brindlewick.bakery.4";

    public GameObject? orderButton;
    public Text? orderButtonText, comingSoonButtonText;
    public SpriteRenderer? toviCashierSprite;

    /// <summary>Set at level 3: the room and its shop show the level-3 utensils (chosen when drawn, by the level).</summary>
    public bool spriteUpdateLv3;

    protected override string ownScene => data.bakeryLevel >= 3 ? SceneNames.BakeryLv3 : SceneNames.Bakery;
    protected override string nextLevelScene => SceneNames.BakeryLv3;
    protected override string upgradeCostKey => UpgradeCostKey;
    protected override int upgradeFromLevel => 2;
    protected override bool upgradeBadgeEvaluated => data.bakeryLevel == 2;

    protected override void awakeExtra()
    {
        if (data.bakeryLevel == 3) spriteUpdateLv3 = true;
    }

    protected override void upgrade()
    {
        data.bakeryLevel = 3;
        data.equippedDecorations[BenchSlot] = -1;
        data.equippedDecorations[OutPlantSlot] = -1;
        refreshVisitTime();
    }

    protected override void afterUpgrade() => goToNextLevel();

    /// <summary>Opens the delivery board; bound to the order button.</summary>
    public void orderPressed() => openDeliveryBoard();

    partial void openDeliveryBoard();

    protected override void loadTwinTexts()
    {
        if (orderButtonText != null) orderButtonText.Content = DLanguage.getText(OrdersKey);
        if (comingSoonButtonText != null) comingSoonButtonText.Content = DLanguage.getText(ComingSoonKey);
    }

    protected override IEnumerable<Text> buttonLabels()
    {
        if (orderButtonText != null) yield return orderButtonText;
        if (comingSoonButtonText != null) yield return comingSoonButtonText;
        foreach (Text t in base.buttonLabels()) yield return t;
    }
}
