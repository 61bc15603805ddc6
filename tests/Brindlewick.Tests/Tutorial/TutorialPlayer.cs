using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Tutorial;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Tutorial;

/// <summary>
/// Plays the walk-through as a player would: taps on the dim where nothing else is, taps in the middle of the
/// lit area, drags a recipe from the lit tile to the kitchen's drop zone, all through the window's input.
/// </summary>
internal sealed class TutorialPlayer(GameRun run)
{
    public STutorial tutorial => STutorial.instance!;
    public int line => tutorial.currentSubstate;
    public int state => CPlayerDataHandler.instance.data.tutorialState;

    /// <summary>A save left in <paramref name="tutorialState"/>, opened from the title; waits for the scene of that state.</summary>
    public static TutorialPlayer OpenedAt(GameRun run, int tutorialState, Action<Brindlewick.Core.Save.DPlayerData>? save = null)
    {
        run.Preferences.SetInt(CGame.StoryPlayedKey, 1);
        run.SaveBeforeLaunch(d =>
        {
            d.languageSelected = true;
            d.tutorialState = tutorialState;
            save?.Invoke(d);
        });
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.Step(30);
        run.Host.Click("Start Button");
        var player = new TutorialPlayer(run);
        run.Host.RunUntil(() => run.Scene != SceneNames.Start && run.Scene != SceneNames.Loading, 900, "the state's scene");
        player.settle();
        return player;
    }

    /// <summary>Lets fades, pops and panel slides finish.</summary>
    public void settle(int frames = 40) => run.Host.Step(frames);

    /// <summary>The lit area's middle, in window pixels.</summary>
    public Vector2 areaPoint => run.Host.Engine.WindowPointOf(tutorial.clickableArea.GameObject)!.Value;

    public bool areaShown => tutorial.clickableArea.GameObject.ActiveInHierarchy;

    /// <summary>Taps the dim in a corner, away from the balloon and the lit area.</summary>
    public void tapDim()
    {
        run.Host.ClickAt(new Vector2(run.Host.WindowWidth - 20, 20));
        settle();
    }

    /// <summary>Runs before each tap on the lit area, while it shows (a sweep looks at it there).</summary>
    public Action? beforeAreaTap;

    public void tapArea()
    {
        Assert.True(areaShown, $"the lit area is hidden on line {line}");
        beforeAreaTap?.Invoke();
        run.Host.ClickAt(areaPoint);
        settle();
    }

    /// <summary>Taps the lit area where the blocked area does not cover it (the area spans the canvas on those lines).</summary>
    public void tapAreaBesideBlock()
    {
        Assert.True(areaShown, $"the lit area is hidden on line {line}");
        run.Host.ClickAt(new Vector2(run.Host.WindowWidth - 60, run.Host.WindowHeight / 2f));
        settle();
    }

    /// <summary>From the stocked plate: the first customer at the door, the talk with the beaver, the purchase, then home.</summary>
    public void meetFirstCustomerAndGoHome()
    {
        run.Host.RunUntil(() => line == 41, 1800, "the first customer at the door");
        Assert.Same(tutorial.beaverSprites[0], tutorial.characterImage.Sprite);
        for (int k = 0; k < 4; k++) tapDim();
        run.Host.RunUntil(() => line == 45, 1800, "the first customer paid");
        tapDim();
        tapDim();
        tapArea();
        run.WaitForScene(SceneNames.Home);
        settle(60);
    }

    /// <summary>Taps the reward bubble of the first home lines.</summary>
    public void tapBubble()
    {
        run.Host.ClickAt(run.Host.Engine.WindowPointOf(tutorial.homeCoinBubble.GameObject)!.Value);
        settle();
    }

    /// <summary>Taps the animation panel's OK.</summary>
    public void tapPanelOk()
    {
        run.Host.Click("Tutorial Animation OK");
        settle();
    }

    /// <summary>Drags the lit recipe tile onto the kitchen's drop zone.</summary>
    public void dragRecipeToKitchen()
    {
        Vector2 from = run.Host.Engine.WindowPointOf(tutorial.dragArea.GameObject)!.Value;
        Vector2 to = run.Host.Engine.WindowPointOf("Kitchen Drag Area")!.Value;
        run.Host.Drag(from, to);
        settle();
    }

    /// <summary>Whether the lit area's middle lies over the named object as the player sees it (a box of a canvas, or a sprite of the world).</summary>
    public bool areaOver(string objectName)
    {
        GameObject target = run.Host.Engine.Objects.Find(objectName) ?? throw new InvalidOperationException(objectName);
        Vector2 at = areaPoint;
        if (target.RectTransform is RectTransform rt && target.GetComponentInParent<Canvas>() is Canvas canvas)
            return rt.ContainsWorldPoint(canvas.WindowToCanvas(at));
        Vector2 screen = run.Host.Engine.Input.Mapping.WindowToScreen(at);
        return (target.GetComponent<SpriteRenderer>() ?? target.GetComponentInChildren<SpriteRenderer>()!).ContainsWorldPoint(Camera.Main!.ScreenToWorldPoint(screen));
    }

}
