using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Tests.Engine.Core;
using Brindlewick.Tests.Engine.UI;

namespace Brindlewick.Tests.Engine.World.Iso;

/// <summary>
/// Who takes a tap in the world: what is drawn on top. Plates stand close in a row, each with a clear tap area
/// larger than its dish; a bubble with see-through corners floats over an object the iso raycast takes.
/// </summary>
public class DrawnPickTests
{
    private sealed class World
    {
        public required HeadlessHost Host;
        public required IsoWorld Iso;
        public required Camera Camera;

        public Vector2 Screen(Vector2 world)
        {
            Vector3 s = Camera.WorldToScreenPoint(new Vector3(world, 0));
            return new Vector2(s.X, s.Y);
        }

        public GameObject? UiAt(Vector2 world) => Host.Engine.Raycaster.RaycastUI(Screen(world));
    }

    /// <summary>A 10 x 10 picture drawn only in its middle 6 x 6 pixels: a dish with a see-through rim.</summary>
    private static Sprite Dish()
    {
        var pixels = new byte[10 * 10 * 4];
        for (int y = 2; y < 8; y++)
            for (int x = 2; x < 8; x++) pixels[(y * 10 + x) * 4 + 3] = 255;
        return new Sprite(new Texture("dish", 10, 10, pixels), pixelsPerUnit: 10f);
    }

    private static World Scene()
    {
        var host = new HeadlessHost();
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 3.6f;
        IsoWorld iso = new GameObject("World").AddComponent<IsoWorld>();
        iso.Camera = camera;
        return new World { Host = host, Iso = iso, Camera = camera };
    }

    /// <summary>A plate on the iso ground: a 1 x 1 dish (0.6 drawn) and a clear 1.6 x 1 tap area over it.</summary>
    private static GameObject Plate(World w, string name, Vector3 iso)
    {
        var holder = new GameObject(name + " Place", w.Iso.Transform);
        IsoObject placed = holder.AddComponent<IsoObject>();
        new GameObject(name + " Dish", holder.Transform).AddComponent<SpriteRenderer>().Sprite = Dish();
        Canvas canvas = IsoTileCanvas.Create(name + " Canvas", holder.Transform, w.Camera, Vector2.Zero, new Vector2(160, 100));
        Image area = UiFixture.Box(name, canvas.Transform, Vector2.Zero, new Vector2(160, 100));
        area.Color = Color.Clear;
        placed.Position = iso;
        return area.GameObject;
    }

    [Fact]
    public void Plates_close_together_each_take_a_tap_at_the_middle_of_what_is_drawn_of_them()
    {
        World w = Scene();
        using (w.Host)
        {
            // Made front first, so creation order would put the back plates on top.
            GameObject front = Plate(w, "Front", new Vector3(0, 0, 0));
            GameObject middle = Plate(w, "Middle", new Vector3(0.35f, 0.35f, 0));
            GameObject back = Plate(w, "Back", new Vector3(0.7f, 0.7f, 0));
            w.Host.Step();
            Vector2 At(GameObject plate) => new(plate.Transform.Position.X, plate.Transform.Position.Y);

            // Each dish's middle; the middle and back dishes show only above the plate in front of them.
            Assert.Same(front, w.UiAt(At(front)));
            Assert.Same(middle, w.UiAt(At(middle) + new Vector2(0, 0.2f)));
            Assert.Same(back, w.UiAt(At(back) + new Vector2(0, 0.2f)));
            // Where two dishes overlap, the one drawn in front; past every dish, the tap area drawn on top keeps it.
            Assert.Same(front, w.UiAt(At(front) + new Vector2(0, 0.25f)));
            Assert.Same(front, w.UiAt(At(front) + new Vector2(-0.75f, -0.1f)));

            // The canvases draw in the same order: the front plate's last.
            var order = new List<string>();
            foreach (DrawCommand c in w.Host.LastFrame.Commands)
                if (c.Owner?.Name is "Front Dish" or "Middle Dish" or "Back Dish" && !order.Contains(c.Owner.Name)) order.Add(c.Owner.Name);
            Assert.Equal(["Back Dish", "Middle Dish", "Front Dish"], order);
        }
    }

    [Fact]
    public void A_bubble_takes_taps_only_where_it_is_drawn_and_the_object_drawn_past_it_takes_the_rest()
    {
        World w = Scene();
        using (w.Host)
        {
            var crop = new GameObject("Crop", w.Iso.Transform);
            IsoObject placed = crop.AddComponent<IsoObject>();
            crop.AddComponent<IsoBoxCollider>();
            SpriteRenderer picture = new GameObject("Crop Picture", crop.Transform).AddComponent<SpriteRenderer>();
            picture.Sprite = new Sprite(new Texture("crop", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray()), pixelsPerUnit: 2f);
            placed.Position = new Vector3(2.5f, 1.5f, 0);

            var plot = new GameObject("Plot", w.Iso.Transform);
            IsoObject front = plot.AddComponent<IsoObject>();
            Canvas canvas = IsoTileCanvas.Create("Plot UI", plot.Transform, w.Camera, Vector2.Zero, new Vector2(300, 300));
            Image bubble = UiFixture.Box("Bubble", canvas.Transform, new Vector2(0, 100), new Vector2(100, 100));
            bubble.Sprite = Dish();
            front.Position = Vector3.Zero;
            w.Host.Step();
            Vector2 centre = new(bubble.RectTransform.Position.X, bubble.RectTransform.Position.Y);

            Assert.Same(bubble.GameObject, w.UiAt(centre));
            // The bubble's see-through corner over the crop: the UI lets it through and the iso raycast finds the crop.
            Vector2 corner = centre + new Vector2(0.45f, 0.45f);
            Assert.True(picture.ContainsWorldPoint(corner));
            Assert.Null(w.UiAt(corner));
            Assert.Same(crop, w.Iso.Raycast(w.Screen(corner))?.GameObject);
            // A corner over nothing that takes taps stays the bubble's.
            Assert.Same(bubble.GameObject, w.UiAt(centre + new Vector2(-0.45f, -0.45f)));
        }
    }

    [Fact]
    public void The_interface_above_the_world_takes_a_tap_before_any_plate()
    {
        World w = Scene();
        using (w.Host)
        {
            GameObject plate = Plate(w, "Plate", Vector3.Zero);
            Canvas ui = UiFixture.CanvasOn("Hud", 5);
            Image button = UiFixture.Box("Hud Button", ui.Transform, Vector2.Zero, new Vector2(40, 40));
            w.Host.Step();
            Assert.Same(button.GameObject, w.UiAt(Vector2.Zero));
            Assert.Same(plate, w.UiAt(new Vector2(0, 0.25f)));
        }
    }
}
