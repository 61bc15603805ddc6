using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Kitchen;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The decoration pieces of a bakery room: one renderer (or a few showing the same picture) per slot at its place
/// in the world, the animators of the moving categories and the floating preview's canvas. The bakery scene hands it its
/// appliances as the utensils (see <see cref="useAppliancesAsUtensils"/>).
/// </summary>
public static class DecorationRoomBuilder
{
    public const string RoomObjectName = "Decoration Room";

    /// <summary>
    /// Where the middle of each slot's pieces is drawn in the big room (world units; its walk grid's front corner at (0.5, -4.5),
    /// its back corner at (0.5, 1.5)). The walls stand on the grid's back edges; the counters on its blocked back row and
    /// column, the first behind the second, the third mirrored; the furniture on the blocked cells along the front edges,
    /// clear of the buttons at the screen's sides; the trees outside.
    /// </summary>
    private static readonly Vector2[][] BigPlaces =
    [
        [new(0.0f, 0.05f), new(2.4f, 0.05f)], // Display Table
        [new(-2.75f, -1.975f)], // Table, on the front-left edge
        [new(-3.9f, 1.7f)], // Hanged, on the left wall
        [new(-2.75f, -1.425f)], // Vase, on the table
        [new(5.95f, -0.775f)], // Plants, at the right-hand end of the front wall, clear of the tables
        [new(0.5f, -3.4f)], // Carpet, inside the door
        [new(-2.3f, 2.25f), new(2.5f, 2.6f)], // Window, one on each wall
        [new(-0.4f, -3.31f)], // Machine, by the front corner
        [new(0.225f, -3.71f)], // Drawer, in the front corner beside the doorway
        [new(-3.7f, -1.61f)], // Rack, the last along the front-left wall, below the counter's end
        [new(-0.3f, 3.2f)], // Shelf, on the left wall by the corner
        [new(0f, -1.5f)], // Floor, edge to edge of where the camera goes, its diamonds on the walk grid's cells
        [new(-2.5f, 1.6f)], // WallL, along the grid's left back edge
        [new(3.5f, 1.6f)], // WallR
        [new(4.3f, 1.95f)], // Sign, on the right wall
        [new(-1.0f, 0.675f), new(-2.5f, -0.075f), new(4.5f, -0.575f)], // Kitchen Table, two along the left wall (the back one first), one mirrored on the right
        [new(-1.575f, -2.87f)], // Bench, its back to the front-left wall
        [new(8.0f, -0.5f), new(9.3f, -1.5f)], // OutPlant, outside past the right corner
    ];

    private static readonly Vector2[] BigOutPlantLeft = [new(-3.8f, -3.9f)];

    /// <summary>
    /// The small room: the slots it dresses, the rest left empty. Its counters stand along the two back walls, one cell deep
    /// on the walk grid's blocked back row and column, the second mirrored; the vase stands on the corner where they meet.
    /// </summary>
    private static readonly Vector2[][] SmallPlaces =
    [
        [], [], [],
        [new(0.36f, 1.66f)], // Vase, on the counters' corner
        [],
        [new(1.61f, -1.6f)], // Carpet, inside the door
        [], [], [], [], [],
        [new(-0.14f, -2.49f)], // Floor, edge to edge of where the camera goes, its diamonds on the walk grid's cells
        [], [],
        [new(3.0f, 1.45f)], // Sign, on the right-hand wall
        [new(-1.64f, -0.065f), new(2.36f, -0.065f)], // Kitchen Table, along the left wall and (mirrored) the right wall
        [new(1.0f, -0.6f)], // Small Bakery Table
        [new(-2.75f, -2.9f), new(5.05f, -2.9f)], // Fence, in the garden between the place buttons and the shop button
    ];

    /// <summary>The pieces drawn mirrored: the counter along each room's right-hand wall and the big room's window on it.</summary>
    private static readonly (int slot, int piece)[] SmallMirrored = [(15, 1)], BigMirrored = [(6, 1), (15, 2)];

    // Floor, walls and what hangs on them lie behind the appliances and customers; the furniture stands in front of the walls,
    // the pieces along the front-left wall drawn from the back one (the rack) to the front one (the drawer).
    // A room's picture lies between its floor and the rest, round the floor's diamond.
    private static readonly int[] SlotOrder = [-50, -52, -85, -51, -50, -90, -85, -48, -47, -53, -85, -97, -95, -95, -85, -80, -49, -50];

    public static SDecorationRoom Build(GameEngine engine, Transform? parent, ShopTwin twin, Camera worldCamera)
    {
        var root = new GameObject(RoomObjectName, parent);
        SDecorationRoom room = root.AddComponent<SDecorationRoom>();
        room.twin = twin;
        root.AddComponent<DecorationPictures>();
        Vector2[][] places = twin.isSmall ? SmallPlaces : BigPlaces;
        foreach ((int slot, string category) in twin.decorationSlots())
        {
            Vector2[] at = places[slot];
            for (int i = 0; i < at.Length; i++)
            {
                SpriteRenderer r = Piece(root.Transform, category + " " + (i + 1).ToString(CultureInfo.InvariantCulture), at[i], SlotOrder[slot]);
                r.FlipX = (twin.isSmall ? SmallMirrored : BigMirrored).Contains((slot, i));
                room.slotRenderers[slot].Add(r);
                if (DecorationAnimations.isAnimatedCategory(category)) room.slotAnimators[slot].Add(r.GameObject.AddComponent<SItemAnimator>());
            }
            if (slot == SDecorationRoom.OutPlantSlot && !twin.isSmall)
                for (int i = 0; i < BigOutPlantLeft.Length; i++)
                {
                    SpriteRenderer left = Piece(root.Transform, "OutPlant Left " + (i + 1).ToString(CultureInfo.InvariantCulture), BigOutPlantLeft[i], SlotOrder[slot]);
                    left.FlipX = true;
                    room.outPlantL.Add(left);
                }
        }
        room.decorationEditImage = BuildPreview(root.Transform, worldCamera);
        return room;
    }

    /// <summary>The appliances are the utensils: the big room shows or hides each whole, the small room its picture and tap box.</summary>
    public static void useAppliancesAsUtensils(SDecorationRoom room, SKitchen kitchen, int count)
    {
        for (int k = 0; k < count; k++)
        {
            SKitchenAppliances? appliance = kitchen.appliances[k];
            if (appliance == null) continue;
            if (room.twin.isSmall)
            {
                if (kitchen.applianceSprite[k] is SpriteRenderer picture) room.utensilsSprites.Add(picture);
                room.utensilsColliders.Add(appliance.GetComponent<IsoBoxCollider>());
            }
            else room.utensils.Add(appliance.GameObject);
        }
    }

    /// <summary>
    /// The tables under the plates show the room's display tables: the slot draws on them instead of pieces of its own.
    /// </summary>
    public static void useTablesForSlot(SDecorationRoom room, int slot, IEnumerable<SpriteRenderer> tables)
    {
        foreach (SpriteRenderer own in room.slotRenderers[slot]) GameObject.Destroy(own.GameObject);
        room.slotRenderers[slot].Clear();
        room.slotRenderers[slot].AddRange(tables);
    }

    private static SpriteRenderer Piece(Transform parent, string name, Vector2 at, int order)
    {
        SpriteRenderer r = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        r.Transform.LocalPosition = new Vector3(at, 0);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>Above the scene's interface and the shop's dim, below the currency bar.</summary>
    public const float PreviewDepth = 1.2f;

    /// <summary>The preview stands on a world canvas where the tried piece would stand, seen by a camera that follows the room's and draws over the shop's dim.</summary>
    private static Image BuildPreview(Transform parent, Camera worldCamera)
    {
        Camera camera = SceneKit.Camera("Decoration Preview Camera", PreviewDepth);
        camera.CullingMask = 0;
        camera.OrthographicSize = worldCamera.OrthographicSize;
        camera.Transform.Position = worldCamera.Transform.Position;
        camera.GameObject.AddComponent<SPreviewCamera>().room = worldCamera;
        Canvas canvas = new GameObject("Decoration Preview Canvas", parent, ui: true).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.RectTransform.SizeDelta = new Vector2(1, 1);
        Image image = new GameObject("Decoration Edit Image", canvas.Transform, ui: true).AddComponent<Image>();
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }
}
