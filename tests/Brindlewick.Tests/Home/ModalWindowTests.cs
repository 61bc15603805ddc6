/*
 * Opens a Home window through its buttons, then taps the controls lying on canvases below
 * HomeScene.WindowDepth and checks that the scene and the set of drawing cameras stay as they
 * were. Faults are gathered in a list, so one run reports more than the first.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.GameScenes.Home;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class ModalWindowTests
{
    [Theory]
    [InlineData("Settings Button")]
    [InlineData("Settings Button", "Language Button")]
    [InlineData("Settings Button", "Credits Button")]
    [InlineData("Settings Button", "Cloud Button")]
    [InlineData("Achievement Button")]
    [InlineData("Journal Button")]
    [InlineData("Spin Button")]
    public void While_a_home_window_is_open_the_home_buttons_under_it_do_nothing(params string[] opening)
    {
        using GameRun run = HomeRun.Open();
        run.Host.Step(30);
        var seen = new DrawnControls(run.Host);
        // Gathered before the window opens, while the home controls are still uncovered.
        List<GameObject> under = [.. seen.Controls().Where(c => c.GetComponentInParent<Canvas>() is Canvas k && k.DrawDepth < HomeScene.WindowDepth)];
        Assert.Contains(under, c => c.Name == "Journal Button");
        foreach (string button in opening)
        {
            run.Host.Click(button);
            run.Host.Step(30);
        }
        // The sorted names of the drawing cameras stand for what is open; a window opening or
        // closing changes the list.
        string[] Shown() => [.. run.Host.Engine.Drawing.CamerasInDrawOrder().Select(c => c.GameObject.Name).Order()];
        string[] open = Shown();

        // Each home button tapped where some of it still shows beside the window, else at its middle under it.
        var uncovered = new DrawnControls(run.Host);
        var faults = new List<string>();
        foreach (GameObject control in under)
        {
            if (!control.ActiveInHierarchy || (uncovered.SeenCentre(control) ?? run.Host.Engine.WindowPointOf(control)) is not Vector2 at) continue;
            run.Host.ClickAt(at);
            run.Host.Step(20);
            // Once Home is left, the remaining controls belong to a scene that is gone, so the
            // loop ends.
            if (run.Scene != SceneNames.Home) { faults.Add(control.Name + " left home"); break; }
            // The comparison stays with the first state, so a window opened by one tap is also
            // reported for later taps.
            if (!Shown().SequenceEqual(open)) faults.Add($"{control.Name}: {string.Join(", ", Shown().Except(open))} opened, {string.Join(", ", open.Except(Shown()))} closed");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Keeps the test from passing because hardly any controls were found.
        Assert.True(under.Count > 5);
    }
}
