/*
 * Starts a whole game without a window and brings it to the farm for one test. The constructor
 * writes a save, launches, waits for the start scene, and then sends the game on as if the player
 * came from home. After that, tests act through TapTile, Answer and Host and read results through
 * Data, Farm and OpenBoxText. Disposing the run ends the game beneath it.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Farm;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Farm;

/// <summary>A game opened on the farm, as a player who has finished the tutorial arrives there, with the notice already dismissed.</summary>
internal sealed class FarmRun : IDisposable
{
    /// <summary>
    /// The prepare action runs last, so a test can replace these defaults, such as the 1000 gold
    /// and 30 candies. It must change the save before launch, because the farm is built from it.
    /// </summary>
    public FarmRun(Action<DPlayerData>? prepare = null, bool noticeShown = false)
    {
        Run = new GameRun();
        Run.Preferences.SetInt(CGame.StoryPlayedKey, 1);
        Run.SaveBeforeLaunch(d =>
        {
            d.languageSelected = true;
            d.tutorialState = 100;
            d.noticeAutoFarmShow = noticeShown;
            d.money = 1000;
            d.candy = 30;
            prepare?.Invoke(d);
        });
        Run.Launch();
        Run.WaitForScene(SceneNames.Start);
        CGame.instance!.prevScene = SceneNames.Home;
        CGame.instance.nextScene = SceneNames.Farm;
        CGame.instance.changeScene();
        Run.WaitForScene(SceneNames.Farm);
        // Gives the farm time to settle before the first tap.
        Run.Host.Advance(0.5);
    }

    public GameRun Run { get; }
    public Brindlewick.Engine.Hosting.HeadlessHost Host => Run.Host;
    /// <summary>
    /// Static because the game keeps its player data in a single instance; it is valid only once a
    /// run has launched.
    /// </summary>
    public static DPlayerData Data => CPlayerDataHandler.instance.data;
    public SFarmHandler Farm => Run.Find<SFarmHandler>(SFarmHandler.ObjectName);
    public SFarmTile Tile(int row, int column) => Farm.farmTile[row][column];

    /// <summary>The window point (top left origin) where tile [row][column]'s middle is drawn.</summary>
    public Vector2 WindowPointOf(int row, int column)
    {
        SFarmHandler farm = Farm;
        // Rows and columns run towards negative iso coordinates, and adding a half gives the
        // middle: tile [2][1] is at (-1.5, -0.5).
        Vector2 world = farm.isoWorld.IsoToWorld(new Vector3(-row + 0.5f, -column + 0.5f, 0));
        Vector3 screen = farm.mainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        return Host.Engine.Input.Mapping.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }

    public void TapTile(int row, int column)
    {
        Host.ClickAt(WindowPointOf(row, column));
        Host.Step();
    }

    /// <summary>Presses the Yes (or OK) of the open shared box once it is shown.</summary>
    public void Answer(bool yes)
    {
        SDialog dialogs = SDialog.instance!;
        Host.RunUntil(() => dialogs.yesNoDialog.dialogOpen || dialogs.okDialog.dialogOpen, 60, "a shared box");
        // The yes/no box comes first if both are open. On an OK box clickYes acts as its OK.
        SDialogBox box = dialogs.yesNoDialog.dialogOpen ? dialogs.yesNoDialog : dialogs.okDialog;
        if (yes) box.clickYes();
        else box.clickNo();
        // Lets the box close, so that a following wait doesn't find the one just answered.
        Host.Advance(0.3);
    }

    public string? OpenBoxText()
    {
        SDialog dialogs = SDialog.instance!;
        Host.RunUntil(() => dialogs.yesNoDialog.dialogOpen || dialogs.okDialog.dialogOpen, 60, "a shared box");
        return (dialogs.yesNoDialog.dialogOpen ? dialogs.yesNoDialog : dialogs.okDialog).dialogText.Content;
    }

    public void Dispose() => Run.Dispose();
}
