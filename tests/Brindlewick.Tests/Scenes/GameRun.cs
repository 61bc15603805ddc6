using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Platform;
using Brindlewick.GameScenes;

namespace Brindlewick.Tests.Scenes;

/// <summary>The whole game on a headless host: its scenes registered, the real tables, a save folder and preferences that outlive one run.</summary>
internal sealed class GameRun : IDisposable
{
    public GameRun(MemoryPreferences? preferences = null, string? dataFolder = null, IAudioBackend? audio = null, bool fontMetrics = false)
    {
        Preferences = preferences ?? new MemoryPreferences();
        Host = new HeadlessHost(preferences: Preferences, dataFolder: dataFolder, audio: audio, fontMetrics: fontMetrics);
        BrindlewickGame.Register(Host.Engine);
    }

    public HeadlessHost Host { get; }
    public MemoryPreferences Preferences { get; }
    public string Scene => Host.Engine.Scenes.ActiveScene;

    /// <summary>Writes a save before the game starts, as an earlier run would have left it.</summary>
    public void SaveBeforeLaunch(Action<DPlayerData> change)
    {
        new CDataLoader(Host.Platform).LoadData();
        var handler = new CPlayerDataHandler(Host.Platform);
        handler.Init();
        change(handler.data);
        handler.Save();
    }

    /// <summary>
    /// A save that has its language chosen and the intro seen: the splash goes to the title. A player past
    /// the tutorial has had the starter gift, so the home screen opens without its gift dialog.
    /// </summary>
    public void ReturningPlayer(int tutorialState = 100)
    {
        Preferences.SetInt(CGame.StoryPlayedKey, 1);
        SaveBeforeLaunch(d =>
        {
            d.languageSelected = true;
            d.tutorialState = tutorialState;
            if (TutorialPhase.isFinished(tutorialState)) d.tutorialcandyGift = false;
        });
    }

    public void Launch() => Host.LoadScene(BrindlewickGame.FirstScene);

    /// <summary>A returning player's game, started and waiting at the title screen.</summary>
    public static GameRun AtTitle(int tutorialState = 100)
    {
        var run = new GameRun();
        run.ReturningPlayer(tutorialState);
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        return run;
    }

    /// <summary>A returning player's run from the logo over the title's start to the home screen.</summary>
    public void LaunchToHome()
    {
        ReturningPlayer();
        Launch();
        WaitForScene(SceneNames.Start);
        Host.Step(30);
        Host.Click("Start Button");
        WaitForScene(SceneNames.Home);
        Host.Step(30);
    }

    public void WaitForScene(string name, int maxFrames = 900) =>
        Host.RunUntil(() => Scene == name, maxFrames, $"scene \"{name}\"");

    /// <summary>The record as the save file holds it now, read as it stands: nothing mended, nothing written.</summary>
    public DPlayerData SavedRecord() => SaveReader.Read(File.ReadAllBytes(Path.Combine(Host.DataFolder, "PlayerData.dat")));

    public T Find<T>(string objectName) where T : class =>
        Host.Engine.Objects.FindIncludingInactive(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException(objectName);

    public void Dispose() => Host.Dispose();
}
