using Brindlewick.Core;
using Brindlewick.Engine;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The run-wide services of money, achievements, the save notice, the cloud copy and the item pictures, placed in "Splash" after the settings object.</summary>
public static class CoreServiceObjects
{
    public static void Build(GameEngine engine)
    {
        MoneyOverlayBuilder.Build(engine);
        AchievementPopupBuilder.Build(engine);
        SaveNoticeBuilder.Build(engine);
        new GameObject("CCloudDataHandler").AddComponent<CCloudDataHandler>();
        new GameObject("CItemPictures").AddComponent<CItemPictures>();
    }
}
