/*
 * Drives the camera scripts through a headless host: edge clamping, drag panning with its glide,
 * wheel zoom, the drag threshold and the safe-area panel. The panning and zooming tests share
 * PanScene, which builds a bare scene under a real scene's name, because the limits under test
 * differ by scene name. Input goes in as window-pixel drags and wheel turns through the host, and
 * the tests read back camera position and size after stepping frames. The last two tests need no
 * scene name and attach their component to a plain host.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.UI;
using Brindlewick.GameScenes;

namespace Brindlewick.Tests.Core;

public class CameraHelperTests
{
    /// <summary>
    /// Holds a host plus one world camera that carries both the scroll and the zoom controller.
    /// Each test makes its own and disposes it, which also disposes the host.
    /// </summary>
    private sealed class PanScene : IDisposable
    {
        public PanScene(string scene, int tutorialState = 100, int windowWidth = 1280)
        {
            // The order here matters: tables and the player record, with its tutorialState, are in
            // place before the scene loads, so the controllers start with the state the test asked
            // for.
            Host = new HeadlessHost(windowWidth: windowWidth);
            new CDataLoader(Host.Platform).LoadData();
            CPlayerDataHandler.instance = new CPlayerDataHandler(Host.Platform);
            CPlayerDataHandler.instance.Init();
            CPlayerDataHandler.instance.data.tutorialState = tutorialState;
            // Registration only stores the builder. Camera and Pan stay null until LoadScene runs
            // it, so nothing may touch them before the constructor ends.
            Host.Engine.Scenes.Register(scene, _ =>
            {
                Camera = SceneKit.Camera("Main Camera", CameraDepths.World);
                Camera.OrthographicSize = 5;
                Pan = Camera.GameObject.AddComponent<CScrollController>();
                Pan.camera = Camera;
                CZoomController zoom = Camera.GameObject.AddComponent<CZoomController>();
                zoom.camera = Camera;
                Canvas ui = SceneKit.Canvas("UI", SceneKit.Camera("UI Camera", CameraDepths.SceneUI), takesInput: true);
                SceneKit.Button("Shop Button", ui.Transform, new Vector2(-500, -250), new Vector2(160, 120), null, Palette.Caramel, () => { }, out Text _);
            });
            Host.LoadScene(scene);
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public Camera Camera { get; private set; } = null!;
        public CScrollController Pan { get; private set; } = null!;
        public Vector2 CameraXY => new(Camera.Transform.Position.X, Camera.Transform.Position.Y);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The expected limits show the area depends on the scene: at size 5 Market allows y from -2.6
    /// to 2.6, Farm only from -4.6 to -0.4. In the Bakery row the 1680-pixel window at size 6 sees
    /// more than the area's width, so x = 5 comes back as 0, the centre, while y is still clamped.
    /// </summary>
    [Theory]
    [InlineData("Market", 1280, 5f, 100f, 100f, 4.711f, 2.6f)]
    [InlineData("Market", 1280, 5f, -100f, -100f, -4.711f, -2.6f)]
    [InlineData("Market", 1280, 5f, 1f, -1f, 1f, -1f)]
    [InlineData("Farm", 1280, 5f, 100f, 100f, 2.933f, -0.4f)]
    [InlineData("Farm", 1280, 5f, -100f, -100f, -2.933f, -4.6f)]
    [InlineData("Bakery", 1680, 6f, 5f, -100f, 0f, -1.6f)]
    public void The_view_stays_inside_the_scene_area_and_a_view_wider_than_it_is_centred(string scene, int windowWidth, float size,
        float x, float y, float expectedX, float expectedY)
    {
        using var pan = new PanScene(scene, windowWidth: windowWidth);
        pan.Camera.OrthographicSize = size;
        pan.Camera.Transform.Position = new Vector3(0, 0, -10);
        // The z of 3 passed in differs from the camera's -10 on purpose: the result must carry the
        // camera's depth, not the argument's.
        Vector3 clamped = pan.Pan.ClampToEdge(new Vector3(x, y, 3));
        Assert.Equal(expectedX, clamped.X, 0.001f);
        Assert.Equal(expectedY, clamped.Y, 0.001f);
        Assert.Equal(-10f, clamped.Z);
    }

    [Fact]
    public void A_drag_pans_against_the_finger_and_glides_after_release_until_the_cut_off()
    {
        using var pan = new PanScene("Market");
        // Moving the finger 100 pixels left and 50 along y shifts the camera by +1 and +0.5, so
        // 0.01 units per pixel and opposite to the finger in x.
        pan.Host.Drag(new Vector2(640, 360), new Vector2(540, 410), steps: 10);
        Vector2 released = pan.CameraXY;
        Assert.Equal(1f, released.X, 0.05f);
        Assert.Equal(0.5f, released.Y, 0.05f);

        double releasedAt = Time.time;
        // Waits for the velocity to become exactly zero, with 120 as the limit, then measures the
        // glide: 0.95 * 0.95 = 0.9025 s, give or take 0.02 s.
        pan.Host.RunUntil(() => pan.Pan.scrollVelocity == Vector2.Zero, 120);
        Assert.InRange(Time.time - releasedAt, 0.95 * 0.95 - 0.02, 0.95 * 0.95 + 0.02);
        Vector2 stopped = pan.CameraXY;
        Assert.True(stopped.X > released.X && stopped.Y > released.Y, "it glided on");
        // Ten more frames after the cut-off must leave the position exactly equal, so no remnant
        // of the glide may linger.
        pan.Host.Step(10);
        Assert.Equal(stopped, pan.CameraXY);
    }

    /// <summary>
    /// The finger's y stays at 360 throughout, and the position at release must still hold 20
    /// frames later, unlike the slanted drag above, which glides on.
    /// </summary>
    [Fact]
    public void A_perfectly_level_drag_does_not_glide()
    {
        using var pan = new PanScene("Market");
        pan.Host.Drag(new Vector2(640, 360), new Vector2(540, 360), steps: 5);
        Vector2 released = pan.CameraXY;
        pan.Host.Step(20);
        Assert.Equal(released, pan.CameraXY);
    }

    [Fact]
    public void A_touch_begun_on_a_button_or_a_locked_scroll_does_not_pan()
    {
        using var pan = new PanScene("Market");
        Vector2 button = pan.Host.Engine.WindowPointOf("Shop Button")!.Value;
        pan.Host.Drag(button, button + new Vector2(-300, -150), steps: 10);
        Assert.Equal(Vector2.Zero, pan.CameraXY);

        // Set by hand before the locked drag, so the last assertion can tell a flag left alone
        // from one that was cleared.
        pan.Pan.isScrolling = true;
        // The scroll controller is never handed this object and has to find its scrollable flag by
        // itself. The component is disabled because only that flag is wanted.
        CGame game = new GameObject("CGame").AddComponent<CGame>();
        game.Enabled = false;
        game.scrollable = false;
        pan.Host.Drag(new Vector2(640, 360), new Vector2(340, 210), steps: 10);
        Assert.Equal(Vector2.Zero, pan.CameraXY);
        Assert.True(pan.Pan.isScrolling, "isScrolling keeps its last value");
    }

    /// <summary>
    /// Positive notches shrink the view to 2.2, negative ones widen it to 6 in Market but 5 in
    /// Farm. With tutorialState 98 the Farm view stays at its starting 5, while 99 already allows
    /// zooming.
    /// </summary>
    [Theory]
    [InlineData("Market", 100, 8f, 2.2f)]
    [InlineData("Market", 100, -4f, 6f)]
    [InlineData("Farm", 100, -4f, 5f)]
    [InlineData("Farm", 99, 8f, 2.2f)]
    [InlineData("Farm", 98, 8f, 5f)]
    public void The_wheel_pinches_the_view_within_its_limits_once_the_tutorial_is_done(string scene, int tutorialState, float notches, float expected)
    {
        using var pan = new PanScene(scene, tutorialState);
        // Twelve turns push well past either limit, so the size read afterwards is the limit
        // itself and not a step on the way.
        for (int i = 0; i < 12; i++) pan.Host.Wheel(notches, new Vector2(640, 360));
        Assert.Equal(expected, pan.Camera.OrthographicSize, 0.001f);
    }

    [Theory]
    [InlineData(1f, 640f, 360f)]
    [InlineData(4f, 640f, 360f)]
    [InlineData(-3f, 300f, 500f)]
    [InlineData(2f, 1000f, 200f)]
    public void A_wheel_zoom_leaves_the_camera_where_it_was(float notches, float x, float y)
    {
        using var pan = new PanScene("Market");
        // A size of 4 lies between Market's limits of 2.2 and 6, so turns in both directions can
        // change it. The NotEqual check below then proves that a zoom took place before the
        // position is compared.
        pan.Camera.OrthographicSize = 4f;
        for (int i = 0; i < 4; i++) pan.Host.Wheel(notches, new Vector2(x, y));
        pan.Host.Step(30);
        Assert.NotEqual(4f, pan.Camera.OrthographicSize);
        Assert.Equal(Vector2.Zero, pan.CameraXY);
    }

    /// <summary>
    /// The rows fit dpi * 0.08 rounded to the nearest whole pixel with halves going to the even
    /// number: 33.6 gives 34, 24.5 gives 24 and 8 stays 8.
    /// </summary>
    [Theory]
    [InlineData(420f, 34)]
    [InlineData(306.25f, 24)]
    [InlineData(100f, 8)]
    public void The_drag_threshold_follows_the_screen_density(float dpi, int expected)
    {
        using var host = new HeadlessHost();
        var adapter = new GameObject("EventSystem").AddComponent<CAdaptingEventSystemDragThreshold>();
        adapter.eventSystem = host.Engine.Events;
        adapter.UpdatePixelDrag(dpi);
        Assert.Equal(expected, host.Engine.Events.DragThreshold);

        // Without an event system the call must log the problem and return, not throw.
        adapter.eventSystem = null;
        adapter.UpdatePixelDrag(dpi);
        Assert.True(host.Log.Contains("there is no event system assigned to the script"));
    }

    [Fact]
    public void The_safe_area_panel_covers_the_whole_desktop_screen_and_follows_a_resize_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        Canvas canvas = SceneKit.Canvas("Canvas", SceneKit.Camera("Camera", 0), takesInput: false);
        // The assertions follow without a frame step, so the component has to measure and apply
        // the area as soon as it is added.
        var safe = SceneKit.Fill("Safe Area", canvas.Transform).GameObject.AddComponent<CSafeArea>();
        Assert.Equal((Vector2.Zero, Vector2.One), (safe.Panel.AnchorMin, safe.Panel.AnchorMax));
        Assert.Equal(1280f, safe.LastSafeArea.Width);

        // Anchors are fractions of the parent and stay at 0 and 1 after the resize. LastSafeArea
        // is in pixels, so it is the value that proves the change was noticed.
        host.WindowWidth = 1600;
        host.Step();
        Assert.Equal(1600f, safe.LastSafeArea.Width);
        Assert.Equal((Vector2.Zero, Vector2.One), (safe.Panel.AnchorMin, safe.Panel.AnchorMax));
    }
}
