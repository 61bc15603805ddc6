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
    /// Where the middle of each slot's pieces is drawn in the big room (world units; the camera opens at <see cref="BakeryScene.CameraAt"/>).
    /// What stands right of the counter stays above the order, upgrade and shop buttons, which cover the lower right of every view.
    /// </summary>
    private static readonly Vector2[][] BigPlaces =
    [
        [new(0.0f, -0.45f), new(2.4f, -0.45f)], // Display Table
        [new(-2.2f, -1.75f)], // Table
        [new(-3.2f, 2.75f)], // Hanged
        [new(-2.2f, -1.15f)], // Vase, on the table
        [new(8.3f, 0.85f)], // Plants, against the wall beyond the drawer
        [new(2.0f, -2.6f)], // Carpet
        [new(-1.0f, 2.6f), new(2.6f, 2.6f)], // Window
        [new(-3.4f, 1.45f)], // Machine
        [new(6.5f, 1.5f)], // Drawer
        [new(-3.6f, -0.45f)], // Rack
        [new(0.8f, 3.0f)], // Shelf
        [new(0f, -2.0f)], // Floor, edge to edge of where the camera goes, its diamonds on the walk grid's cells
        [new(-5.2f, 2.95f)], // WallL, the left half of the back wall up to the ceiling
        [new(5.2f, 2.95f)], // WallR
        [new(4.5f, 2.35f)], // Sign
        [new(-1.3f, 0.35f), new(1.5f, 0.35f), new(4.3f, 0.35f)], // Kitchen Table, under the appliances
        [new(-3.3f, -2.9f)], // Bench
        [new(7.0f, 1.6f), new(9.5f, 1.0f)], // OutPlant, right-hand pieces: by the drawer and at the far end of the wall
    ];

    private static readonly Vector2[] BigOutPlantLeft = [new(-3.9f, -2.6f)];

    /// <summary>The small room: the slots it dresses, the rest left empty.</summary>
    private static readonly Vector2[][] SmallPlaces =
    [
        [], [], [],
        [new(4.35f, 1.1f)], // Vase, at the end of the counter
        [],
        [new(1.6f, -2.5f)], // Carpet
        [], [], [], [], [],
        [new(-0.14f, -2.49f)], // Floor, edge to edge of where the camera goes, its diamonds on the walk grid's cells
        [], [],
        [new(4.1f, 2.15f)], // Sign, on the wall right of the windows, under the currency bar
        [new(0.1f, 0.1f), new(3.1f, 0.1f)], // Kitchen Table, under the appliances
        [new(1.0f, -0.6f)], // Small Bakery Table
        [new(-2.75f, -2.9f), new(5.05f, -2.9f)], // Fence, between the place buttons and the shop button
    ];

    // Floor, walls and what hangs on them lie behind the appliances and customers; the furniture stands in front of the walls.
    private static readonly int[] SlotOrder = [-50, -50, -85, -45, -50, -90, -85, -50, -50, -50, -85, -96, -95, -95, -85, -80, -50, -50];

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
