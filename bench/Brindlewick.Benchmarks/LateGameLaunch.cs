using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Platform;
using Brindlewick.GameScenes;
using Brindlewick.Tests.Save;

namespace Brindlewick.Benchmarks;

/// <summary>The game on a headless host, started on a late-game save and waiting at the title.</summary>
internal static class LateGameLaunch
{
    public static HeadlessHost ToTitle(int bakeryLevel = 3) => ToTitle((d, _) =>
    {
        DPlayerData late = LateGameRecord.Create();
        foreach (var property in typeof(DPlayerData).GetProperties().Where(p => p.CanWrite))
            property.SetValue(d, property.GetValue(late));
        d.tutorialcandyGift = false;
        d.bakeryLevel = bakeryLevel;
    });

    /// <summary>The game on a headless host, started on a new game that <paramref name="setUp"/> shapes (given the host's clock), waiting at the title.</summary>
    public static HeadlessHost ToTitle(Action<DPlayerData, DateTime> setUp)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(CGame.StoryPlayedKey, 1);
        // Text measured by the fonts' own metrics, as in the window.
        var host = new HeadlessHost(preferences: preferences, fontMetrics: true);
        host.Engine.RethrowComponentExceptions = false;
        BrindlewickGame.Register(host.Engine);
        new CDataLoader(host.Platform).LoadData();
        var handler = new CPlayerDataHandler(host.Platform);
        handler.Init();
        setUp(handler.data, host.Clock.Now);
        handler.data.languageSelected = true;
        handler.data.tutorialState = 100;
        handler.Save();
        host.LoadScene(BrindlewickGame.FirstScene);
        host.RunUntil(() => host.Engine.Scenes.ActiveScene == SceneNames.Start, 900);
        host.Step(30);
        return host;
    }

    /// <summary>
    /// A window's input between taps: the pointer rests over the middle of the place, as a player's mouse does, so
    /// every frame tests what lies under it as the window's frames do (with the pointer off the window they would not).
    /// </summary>
    public static RawInput PointerResting => RawInput.Idle(1280, 720) with { MousePosition = new System.Numerics.Vector2(640, 360) };

    /// <summary>
    /// One frame as the window runs it: the device clock moves with it, so countdowns tick and their labels are
    /// laid out again as the seconds change.
    /// </summary>
    public static void Frame(HeadlessHost host, RawInput input)
    {
        host.Clock.AdvanceSeconds(HeadlessHost.FrameSeconds);
        host.Engine.Step(HeadlessHost.FrameSeconds, input);
    }

    /// <summary>Goes from the title to <paramref name="scene"/> the way a place's button does.</summary>
    public static void Open(HeadlessHost host, string scene)
    {
        CGame.instance!.nextScene = scene;
        CGame.instance.changeScene();
        host.RunUntil(() => host.Engine.Scenes.ActiveScene == scene, 900);
    }

    /// <summary>The bakery level whose bakery scene this is (the late-game level elsewhere).</summary>
    public static int BakeryLevelFor(string scene) => scene switch
    {
        SceneNames.SmallBakery => 1,
        SceneNames.Bakery => 2,
        _ => 3,
    };
}
