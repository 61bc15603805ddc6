/*
 * Checks the iso projection and what an IsoWorld builds on it: reading cells from screen points,
 * sorting sprites by depth and raycasting against boxes. Scene supplies a host, world and camera
 * whose offsets are not zero, so a conversion that forgets one of them gives wrong cells. ScreenOf
 * goes from iso to screen, and the checks send its result back through TouchToTile or Raycast.
 * Greater X + Y means further back, and Z lifts a point straight up. Sorting is read only after a
 * step, and the caller disposes the host.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Tests.Engine.Core;

namespace Brindlewick.Tests.Engine.World.Iso;

public class IsoWorldTests
{
    /// <summary>A world seen through a camera at (0, 0.5), 100 screen pixels per world unit on a 1280x720 screen.</summary>
    private static (HeadlessHost Host, IsoWorld World, Camera Camera) Scene()
    {
        var host = new HeadlessHost();
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0.5f, 0);
        camera.OrthographicSize = 3.6f;
        IsoWorld world = new GameObject("World").AddComponent<IsoWorld>();
        world.Camera = camera;
        world.Projection = new IsoProjection(new Vector2(0.03f, 0.15f));
        return (host, world, camera);
    }

    private static Vector2 ScreenOf(IsoWorld world, Camera camera, Vector3 iso)
    {
        Vector3 s = camera.WorldToScreenPoint(new Vector3(world.IsoToWorld(iso), 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Cells come from rounding down, not towards zero: -0.001 belongs to cell -1 and -6.999 to
    /// cell -7, where cutting off the fraction would give 0 and -6. The last row sits exactly on a
    /// corner, so rounding errors on the way to the screen and back must not drop it into cell -8.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -1.6f, 0, -2)]
    [InlineData(0.2f, 0.1f, 0, 0)]
    [InlineData(1.2f, -0.5f, 1, -1)]
    [InlineData(-3.5f, 0f, -4, 0)]
    [InlineData(-0.001f, -6.999f, -1, -7)]
    [InlineData(-7f, -7f, -7, -7)]
    public void A_screen_point_maps_through_the_camera_to_the_cell_it_shows(float x, float y, int cellX, int cellY)
    {
        var (host, world, camera) = Scene();
        using (host)
        {
            host.Step();
            Vector3 tile = world.TouchToTile(ScreenOf(world, camera, new Vector3(x, y, 0)));
            Assert.Equal(new Vector3(cellX, cellY, 0), tile);
        }
    }

    [Fact]
    public void Cells_are_two_by_one_diamonds_and_a_height_lifts_the_point_on_screen()
    {
        // With no offset, x is X - Y and y is (X + Y) / 2 + Z. A unit cell's corners thus land at
        // (0, 0), (1, 0.5), (-1, 0.5) and (0, 1).
        var p = new IsoProjection(Vector2.Zero);
        Assert.Equal(new Vector2(1, 0.5f), p.IsoToWorld(new Vector3(1, 0, 0)));
        Assert.Equal(new Vector2(-1, 0.5f), p.IsoToWorld(new Vector3(0, 1, 0)));
        Assert.Equal(new Vector2(0, 1.5f), p.IsoToWorld(new Vector3(0, 0, 1.5f)));
        // The same screen point read at a height lies further forward on the ground.
        Vector3 raised = p.WorldToIso(new Vector2(0, 1.5f), height: 1.5f);
        // The height is taken off y before the ground position is solved: 1.5 - 1.5 = 0 gives X =
        // Y = 0. Read at height 0, the same point would be (1.5, 1.5).
        Assert.Equal(Vector3.Zero with { Z = 1.5f }, raised);
    }

    [Fact]
    public void Objects_draw_back_to_front_and_keep_the_order_of_their_own_sprites()
    {
        var (host, world, _) = Scene();
        using (host)
        {
            var sprite = new Sprite(new Texture("t", 10, 10));
            (IsoObject Obj, SpriteRenderer Ground, SpriteRenderer Top) Tile(string name, Vector3 at)
            {
                IsoObject o = new GameObject(name, world.Transform).AddComponent<IsoObject>();
                SpriteRenderer ground = o.GameObject.AddComponent<SpriteRenderer>();
                ground.Sprite = sprite;
                SpriteRenderer top = new GameObject(name + " Crop", o.Transform).AddComponent<SpriteRenderer>();
                top.Sprite = sprite;
                top.SortingOrder = 2;
                o.Position = at;
                return (o, ground, top);
            }
            // The sums X + Y are -4, 0 and -1, and the objects are made in neither depth order nor
            // its reverse, so creation order cannot produce the expected result.
            var front = Tile("Front", new Vector3(-2, -2, 0));
            var back = Tile("Back", new Vector3(0, 0, 0));
            var middle = Tile("Middle", new Vector3(-1, 0, 0));
            host.Step();

            int[] orders = [back.Ground.SortingOrder, back.Top.SortingOrder, middle.Ground.SortingOrder, middle.Top.SortingOrder,
                front.Ground.SortingOrder, front.Top.SortingOrder];
            Assert.Equal(orders.Order(), orders);
            // The world rewrites SortingOrder, yet the gap of 2 between an object's own sprites
            // must survive.
            Assert.Equal(2, back.Top.SortingOrder - back.Ground.SortingOrder);

            front.Obj.Position = new Vector3(1, 1, 0); // moved behind the others
            host.Step();
            // Even the front object's top sprite must now sort below the back one's ground sprite,
            // so objects move as whole groups and their sprites do not interleave.
            Assert.True(front.Top.SortingOrder < back.Ground.SortingOrder);
            Assert.Equal(new Vector3(0.03f, 0.15f + 1f, 0), front.Obj.Transform.Position);
        }
    }

    [Fact]
    public void A_raycast_returns_the_box_nearest_the_eye_and_passes_boxes_that_are_off_or_ignored()
    {
        var (host, world, camera) = Scene();
        using (host)
        {
            IsoBoxCollider Box(string name, string tag, Vector3 at, Vector3 size)
            {
                GameObject go = new(name, world.Transform) { Tag = tag };
                go.AddComponent<IsoObject>().Position = at;
                IsoBoxCollider c = go.AddComponent<IsoBoxCollider>();
                c.Size = size;
                return c;
            }
            IsoBoxCollider ground = Box("Ground", "Floor", new Vector3(0, 0, 0), new Vector3(1, 1, 0));
            // A tall box one cell in front whose top covers the ground cell's picture.
            IsoBoxCollider tall = Box("Tall", "Appliance", new Vector3(-1, -1, 0), new Vector3(1, 1, 2));
            host.Step();
            Vector2 onGround = ScreenOf(world, camera, new Vector3(0.5f, 0.5f, 0));

            IsoRaycastHit? hit = world.Raycast(onGround);
            Assert.Equal(("Tall", "Appliance"), (hit!.Value.GameObject.Name, hit.Value.Tag));
            // The line of sight through this point has X = Y and Z = 0.5 - X. It enters the tall
            // box at its front edge, X = -1, hence Z = 1.5, below the box's top at 2.
            Assert.Equal(1.5f, hit.Value.Point.Z, 3);

            tall.Enabled = false;
            Assert.Equal("Ground", world.Raycast(onGround)!.Value.GameObject.Name);
            tall.Enabled = true;
            tall.GameObject.Layer = IsoLayers.IgnoreRaycast;
            Assert.Equal("Floor", world.Raycast(onGround)!.Value.Tag);
            ground.GameObject.SetActive(false);
            Assert.Null(world.Raycast(onGround));
            // Cells are half open: the far edge of a cell belongs to the next one.
            ground.GameObject.SetActive(true);
            // The tall box must still be on the ignored layer here, since this line of sight also
            // crosses it and would return a hit.
            Assert.Null(world.Raycast(ScreenOf(world, camera, new Vector3(1f, 0.5f, 0))));
        }
    }
}
