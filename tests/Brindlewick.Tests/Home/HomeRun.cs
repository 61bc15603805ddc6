using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Home;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

/// <summary>The game started and taken to "Home" with a record prepared by the test.</summary>
internal static class HomeRun
{
    public static DPlayerData Data => CPlayerDataHandler.instance.data;

    /// <summary>
    /// A returning player (tutorial over, gift given, nothing ready) opens Home; <paramref name="prepare"/>
    /// changes the record before Home is created.
    /// </summary>
    public static GameRun Open(Action<DPlayerData>? prepare = null, Action<GameRun>? beforeHome = null, int language = GameLanguage.English)
    {
        var run = new GameRun();
        run.Preferences.SetInt(CGame.LanguageKey, language);
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        DPlayerData d = Data;
        d.tutorialcandyGift = false;
        d.candyMachine = run.Host.Clock.Now.AddHours(2);
        d.noticeAutoFarmShow = false;
        prepare?.Invoke(d);
        beforeHome?.Invoke(run);
        run.Host.LoadScene(SceneNames.Home);
        run.Host.Step(3);
        return run;
    }

    public static SHome Home(this GameRun run) => run.Find<SHome>(SHome.ObjectName);
}
