using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The decoration pieces of a bakery room: one renderer (or a few showing the same picture) per slot at its place
/// in the world, the animators of the moving categories, the utensils and the floating preview's canvas.
/// The bakery scene passes the world camera, the utensils' places (on its appliances) and its plates' renderers.
/// </summary>
public static class DecorationRoomBuilder
{
    public const string RoomObjectName = "Decoration Room";

    /// <summary>Where each slot's pieces stand in the big room (world units, origin at the floor's middle).</summary>
    private static readonly Vector2[][] BigPlaces =
    [
        [new(0.6f, -0.5f), new(1.9f, -1.15f)], // Display Table
        [new(-1.6f, -1.45f)], // Table
        [new(-1.3f, 2.55f)], // Hanged
        [new(-1.6f, -1.0f)], // Vase, on the table
        [new(3.7f, 0.35f)], // Plants
        [new(0.3f, -2.0f)], // Carpet
        [new(1.55f, 2.35f), new(3.25f, 1.5f)], // Window
        [new(-0.55f, 1.35f)], // Machine
        [new(2.9f, 1.0f)], // Drawer
        [new(-3.7f, 0.85f)], // Rack
        [new(0.4f, 2.6f)], // Shelf
        [new(0, -0.6f)], // Floor
        [new(-2.3f, 1.75f)], // WallL
        [new(2.3f, 1.75f)], // WallR
        [new(-2.9f, 2.85f)], // Sign
        [new(-2.6f, 0.35f), new(-1.4f, 0.95f)], // Kitchen Table
        [new(-2.8f, -1.75f)], // Bench
        [new(5.1f, -1.7f), new(5.6f, 0.1f)], // OutPlant, right-hand pieces
    ];

    private static readonly Vector2[] BigOutPlantLeft = [new(-5.1f, -1.7f), new(-5.6f, 0.1f)];

    /// <summary>The small room: the slots it dresses, the rest left empty.</summary>
    private static readonly Vector2[][] SmallPlaces =
    [
        [], [], [],
        [new(0.35f, -0.35f)], // Vase, on the display table
        [],
        [new(0.6f, -1.6f)], // Carpet
        [], [], [], [], [],
        [new(0, -0.55f)], // Floor
        [], [],
        [new(-2.1f, 2.3f)], // Sign
        [new(-1.7f, 0.55f)], // Kitchen Table
        [new(0.35f, -0.75f)], // Small Bakery Table
        [new(-3.6f, -1.8f), new(3.6f, -1.8f)], // Fence
    ];

    // Back to front inside the room's layer: floor and carpet at the back, walls and what hangs on them, then furniture.
    private static readonly int[] SlotOrder = [40, 40, 25, 50, 40, 12, 24, 30, 30, 30, 24, 10, 20, 20, 26, 30, 45, 60];

    public static SDecorationRoom Build(GameEngine engine, Transform? parent, ShopTwin twin, IReadOnlyList<Vector2> utensilPlaces, Camera worldCamera)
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
        for (int k = 0; k < utensilPlaces.Count; k++)
        {
            int id = twin.isSmall ? k + 1 : k < 5 ? k + 1 : k + 196;
            SpriteRenderer utensil = Piece(root.Transform, "Utensil " + (k + 1).ToString(CultureInfo.InvariantCulture), utensilPlaces[k], 70);
            utensil.Sprite = engine.Assets.Sprite(DecorationPictures.RoomFile(id));
            if (twin.isSmall)
            {
                room.utensilsSprites.Add(utensil);
                var collider = utensil.GameObject.AddComponent<Engine.World.Iso.IsoBoxCollider>();
                room.utensilsColliders.Add(collider);
            }
            else room.utensils.Add(utensil.GameObject);
        }
        room.decorationEditImage = BuildPreview(root.Transform, worldCamera);
        return room;
    }

    private static SpriteRenderer Piece(Transform parent, string name, Vector2 at, int order)
    {
        SpriteRenderer r = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        r.Transform.LocalPosition = new Vector3(at, 0);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>The preview stands on a world canvas drawn above the room, so it sits where the tried piece would.</summary>
    private static Image BuildPreview(Transform parent, Camera worldCamera)
    {
        Canvas canvas = new GameObject("Decoration Preview Canvas", parent, ui: true).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = worldCamera;
        canvas.SortingOrder = 50;
        canvas.RectTransform.SizeDelta = new Vector2(1, 1);
        Image image = new GameObject("Decoration Edit Image", canvas.Transform, ui: true).AddComponent<Image>();
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }
}
