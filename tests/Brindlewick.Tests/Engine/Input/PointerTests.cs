/*
 * Drives mouse gestures through a headless host and checks what the UI and the touch API make of
 * them. Window points start at the top left of a 1280 by 720 window, while UI positions are
 * measured from the canvas centre, so a box at Vector2.Zero lies under (640, 360). The tests count
 * clicks, drags and drops through callbacks and probe components, or ask the raycaster directly.
 * Touch positions use a third convention, with y rising from the bottom edge.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.UI;
using Brindlewick.Tests.Engine.UI;

namespace Brindlewick.Tests.Engine.Input;

public class PointerTests
{
    [Fact]
    public void Hits_go_to_the_highest_camera_first_and_a_raycaster_that_is_off_lets_them_through()
    {
        using var host = new HeadlessHost();
        Canvas low = UiFixture.CanvasOn("Low", depth: 1);
        Canvas high = UiFixture.CanvasOn("High", depth: 5);
        int lowClicks = 0;
        UiFixture.ButtonAt("Low Button", low.Transform, Vector2.Zero, new Vector2(200, 100), () => lowClicks++);
        // The blocker fills the canvas and has no click handler, yet it takes the hit: being on
        // top is enough to keep the click from the button below.
        Image blocker = UiFixture.Box("Blocker", high.Transform, Vector2.Zero, new Vector2(1280, 720));
        host.Step();

        host.ClickAt(new Vector2(640, 360));
        Assert.Equal(0, lowClicks);
        Assert.Same(blocker.GameObject, host.Engine.Raycaster.RaycastUI(new Vector2(640, 360)));

        high.GetComponent<GraphicRaycaster>()!.Enabled = false;
        host.ClickAt(new Vector2(640, 360));
        Assert.Equal(1, lowClicks);

        // The raycaster goes back on first, so the disabled camera is the only thing that can let
        // the next click through.
        high.GetComponent<GraphicRaycaster>()!.Enabled = true;
        high.WorldCamera!.Enabled = false; // a closed panel's camera draws nothing and takes nothing
        host.ClickAt(new Vector2(640, 360));
        Assert.Equal(2, lowClicks);
    }

    [Fact]
    public void Within_a_canvas_the_later_sibling_takes_the_hit()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        UiFixture.Box("Under", canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        Image over = UiFixture.Box("Over", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        host.Step();
        Assert.Same(over.GameObject, host.Engine.Raycaster.RaycastUI(new Vector2(640, 360)));
        // 120 to the right of the centre is outside Over, which reaches 50, and inside Under,
        // which reaches 150.
        Assert.Equal("Under", host.Engine.Raycaster.RaycastUI(new Vector2(640 + 120, 360))!.Name);
        Assert.Null(host.Engine.Raycaster.RaycastUI(new Vector2(10, 10)));
    }

    [Theory]
    [InlineData(0f, 0f, true)]     // press and release in place
    [InlineData(5f, 0f, true)]     // a wobble under the drag threshold
    [InlineData(150f, 0f, false)]  // released off the button
    public void A_click_needs_press_and_release_on_the_button(float dx, float dy, bool clicks)
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        int clicked = 0;
        UiFixture.ButtonAt("B", canvas.Transform, Vector2.Zero, new Vector2(200, 100), () => clicked++);
        host.Step();
        host.PressAt(new Vector2(640, 360));
        // The button is 200 wide around x = 640, so its right edge is at 740: a release at 645 is
        // still on it, one at 790 is not.
        host.ReleaseAt(new Vector2(640 + dx, 360 + dy));
        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Fact]
    public void A_drag_past_the_threshold_belongs_to_the_dragged_object_cancels_the_click_and_drops_on_the_target()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        Image list = UiFixture.Box("List", canvas.Transform, new Vector2(-300, 0), new Vector2(300, 600));
        // The probe sits on the list, the parent of the button that is pressed. The drag has to
        // climb from the tile to the nearest ancestor that handles it, as when scrolling a list by
        // its items.
        DragProbe drag = list.GameObject.AddComponent<DragProbe>();
        int clicked = 0;
        UiFixture.ButtonAt("Tile", list.Transform, Vector2.Zero, new Vector2(200, 100), () => clicked++);
        Image target = UiFixture.Box("Drop Zone", canvas.Transform, new Vector2(300, 0), new Vector2(300, 300));
        DropProbe drop = target.GameObject.AddComponent<DropProbe>();
        host.Step();

        // The canvas offsets of -300 and 300 put the two centres at window x 340 and 940, so the
        // drag runs from the tile to the middle of the drop zone.
        host.Drag(new Vector2(340, 360), new Vector2(940, 360));

        Assert.Equal(0, clicked);
        Assert.Equal((1, 1), (drag.Begins, drag.Ends));
        // Begin, end and drop happen once, but the number of moves depends on how the host splits
        // the gesture, so only its presence is checked.
        Assert.True(drag.Drags > 0);
        Assert.Equal(1, drop.Drops);
        Assert.Same(target.GameObject, drag.UnderPointerAtEnd);
    }

    [Fact]
    public void The_mouse_is_touch_zero_and_the_wheel_a_pinch_around_the_cursor()
    {
        using var host = new HeadlessHost();
        // The press is at window y 620, which is 720 - 620 = 100 in touch coordinates.
        host.PressAt(new Vector2(100, 620));
        Assert.Equal(1, GameInput.touchCount);
        Assert.Equal(Brindlewick.Engine.Input.TouchPhase.Began, GameInput.GetTouch(0).Phase);
        Assert.Equal(new Vector2(100, 100), GameInput.GetTouch(0).Position); // y up from the bottom
        host.MoveTo(new Vector2(110, 620));
        Assert.Equal(new Vector2(10, 0), GameInput.GetTouch(0).DeltaPosition);
        host.ReleaseAt(new Vector2(110, 620));
        // The touch lasts through the frame of its release with phase Ended, and the count drops
        // to 0 only on the next step.
        Assert.Equal(Brindlewick.Engine.Input.TouchPhase.Ended, GameInput.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, GameInput.touchCount);

        // No button is down, so both touches come from the wheel. Their midpoint stays on the
        // cursor, which makes it the centre of the zoom.
        host.Wheel(2, new Vector2(640, 360));
        Assert.Equal(2, GameInput.touchCount);
        var a = GameInput.GetTouch(0);
        var b = GameInput.GetTouch(1);
        Assert.Equal(new Vector2(640, 360), (a.Position + b.Position) / 2);
        float now = Vector2.Distance(a.Position, b.Position);
        // Position minus DeltaPosition is where a finger was a frame earlier, so this is the
        // earlier gap between the two fingers.
        float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        Assert.True(now > before, "a wheel turned away spreads the fingers: zoom in");

        host.Wheel(-2, new Vector2(640, 360));
        // Both touches are read again, because the values above describe the previous wheel turn.
        a = GameInput.GetTouch(0);
        b = GameInput.GetTouch(1);
        Assert.True(Vector2.Distance(a.Position, b.Position) < Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition));
    }

    [Fact]
    public void Pointer_over_ui_follows_the_hit_test()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        UiFixture.Box("Panel", canvas.Transform, Vector2.Zero, new Vector2(200, 200));
        host.MoveTo(new Vector2(640, 360));
        Assert.True(UIEvents.current.IsPointerOverGameObject());
        // The panel covers x 540 to 740 and y 260 to 460, so (5, 5) misses it.
        host.MoveTo(new Vector2(5, 5));
        Assert.False(UIEvents.current.IsPointerOverGameObject());
    }
}
