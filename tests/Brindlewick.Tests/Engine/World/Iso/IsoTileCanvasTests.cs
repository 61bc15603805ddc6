/*
 * Checks that a canvas standing on an iso tile is drawn, tapped and moved with that tile. A button
 * is placed over a tile, then picked, clicked and held at window points worked out from the tile's
 * position, before the tile moves and the picks are repeated. A step must follow each change of
 * position before the picks are read.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;

namespace Brindlewick.Tests.Engine.World.Iso;

public class IsoTileCanvasTests
{
    [Fact]
    public void A_button_standing_on_a_tile_follows_it_takes_the_tap_and_counts_as_pointer_over_ui()
    {
        using var host = new HeadlessHost();
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        // Half the view is 3.6 units high, so 720 pixels cover 7.2 units: 100 pixels a unit.
        camera.OrthographicSize = 3.6f;
        IsoWorld world = new GameObject("World").AddComponent<IsoWorld>();
        IsoObject tile = new GameObject("Tile", world.Transform).AddComponent<IsoObject>();
        tile.Position = new Vector3(-1, 0, 0); // drawn one unit left, half a unit down
        Canvas ui = IsoTileCanvas.Create("Tile UI", tile.Transform, camera, new Vector2(0, 50), new Vector2(120, 80));
        int presses = 0;
        Image bubble = new GameObject("Bubble", ui.Transform).AddComponent<Image>();
        bubble.RectTransform.SizeDelta = new Vector2(120, 80);
        bubble.GameObject.AddComponent<Button>().OnClick.AddListener(() => presses++);
        host.Step();

        // The bubble stands half a unit over the tile: its middle, world (−1, −0.5 + 0.5), is 100 pixels left of the screen centre.
        var window = new Vector2(640 - 100, 360);
        Assert.Same(bubble.GameObject, host.Engine.Raycaster.RaycastUI(host.Engine.Input.Mapping.WindowToScreen(window)));
        host.ClickAt(window);
        Assert.Equal(1, presses);

        host.PressAt(window);
        Assert.True(UIEvents.current.IsPointerOverGameObject());
        host.ReleaseAt(window);
        Assert.False(UIEvents.current.IsPointerOverGameObject(host.Engine.Input.Mapping.WindowToScreen(new Vector2(640 + 100, 360))));

        // Moving the tile moves its UI.
        tile.Position = new Vector3(-0.5f, -0.5f, 0);
        host.Step();
        Assert.Null(host.Engine.Raycaster.RaycastUI(host.Engine.Input.Mapping.WindowToScreen(window)));
        Assert.Same(bubble.GameObject, host.Engine.Raycaster.RaycastUI(host.Engine.Input.Mapping.WindowToScreen(new Vector2(640, 360))));
    }
}
