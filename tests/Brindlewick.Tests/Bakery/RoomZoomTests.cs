/*
 * Loads each bakery room in a running game, turns the wheel well past the zoom limit and compares
 * the camera's view rectangle with that of the background picture. The picture must cover the view
 * on all four sides, and the camera size must also pass a minimum, since a view that stayed small
 * would fit trivially. The saved level has to be set before launch and matches the scene.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Bakery;

/// <summary>Zooming a room out stops while the view is still all room picture.</summary>
public class RoomZoomTests
{
    [Theory]
    [InlineData(SceneNames.SmallBakery, 1)]
    [InlineData(SceneNames.Bakery, 2)]
    [InlineData(SceneNames.BakeryLv3, 3)]
    public void The_wheel_zooms_out_only_as_far_as_the_room_picture_reaches(string scene, int level)
    {
        using var run = new GameRun();
        run.ReturningPlayer();
        run.SaveBeforeLaunch(d => { d.languageSelected = true; d.tutorialState = 100; d.bakeryLevel = level; });
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.LoadScene(scene);
        run.Host.Step(2);
        Camera camera = run.Find<Camera>("Main Camera");
        SpriteRenderer picture = run.Find<SpriteRenderer>("Room Background");
        for (int i = 0; i < 12; i++) run.Host.Wheel(-4f, new Vector2(200, 600));
        run.Host.Step(30);

        Assert.True(camera.OrthographicSize > 4.5f, $"still zooms out ({camera.OrthographicSize})");
        // The orthographic size is half the view's height; times the aspect it is half the width.
        // Size 5 at aspect 0.5 shows 5 by 10 units.
        Vector2 centre = new(camera.Transform.Position.X, camera.Transform.Position.Y), half = new(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        Vector2 at = new(picture.Transform.Position.X, picture.Transform.Position.Y), edge = picture.DrawSize!.Value / 2;
        Assert.InRange(centre.X - half.X, at.X - edge.X - 0.001f, float.MaxValue);
        Assert.InRange(centre.X + half.X, float.MinValue, at.X + edge.X + 0.001f);
        Assert.InRange(centre.Y - half.Y, at.Y - edge.Y - 0.001f, float.MaxValue);
        Assert.InRange(centre.Y + half.Y, float.MinValue, at.Y + edge.Y + 0.001f);
    }
}
