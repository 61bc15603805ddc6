using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Platform;
using Brindlewick.GameScenes;
using Brindlewick.Tests.Save;

namespace Brindlewick.Benchmarks;

/// <summary>The game on a headless host, started on a late-game save and waiting at the title.</summary>
internal static class LateGameLaunch
{
    public static HeadlessHost ToTitle(int bakeryLevel = 3)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(CGame.StoryPlayedKey, 1);
        var host = new HeadlessHost(preferences: preferences);
        host.Engine.RethrowComponentExceptions = false;
        BrindlewickGame.Register(host.Engine);
        new CDataLoader(host.Platform).LoadData();
        var handler = new CPlayerDataHandler(host.Platform);
        handler.Init();
        DPlayerData late = LateGameRecord.Create();
        foreach (var property in typeof(DPlayerData).GetProperties().Where(p => p.CanWrite))
            property.SetValue(handler.data, property.GetValue(late));
        handler.data.languageSelected = true;
        handler.data.tutorialState = 100;
        handler.data.tutorialcandyGift = false;
        handler.data.bakeryLevel = bakeryLevel;
        handler.Save();
        host.LoadScene(BrindlewickGame.FirstScene);
        host.RunUntil(() => host.Engine.Scenes.ActiveScene == SceneNames.Start, 900);
        host.Step(30);
        return host;
    }

    /// <summary>The bakery level whose bakery scene this is (the late-game level elsewhere).</summary>
    public static int BakeryLevelFor(string scene) => scene switch
    {
        SceneNames.SmallBakery => 1,
        SceneNames.Bakery => 2,
        _ => 3,
    };
}
