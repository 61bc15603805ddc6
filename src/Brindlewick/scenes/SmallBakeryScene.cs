using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// "Small Bakery": the little shop with its counter, five appliances along the back wall, the
/// upgrade and shop buttons at the right edge and the navigation column at the left. The plates
/// and the shop add their parts through the hooks at the end.
/// </summary>
public static partial class SmallBakeryScene
{
    /// <summary>
    /// Where each appliance's centre is drawn as the scene opens, from the screen centre; the first where the tutorial points.
    /// They stand on the counters two cells apart, the blender and the last two along the left wall, the oven and the bowl along the right one.
    /// </summary>
    public static readonly Vector2[] AppliancePlaces = [new(-166, 95), new(38, 95), new(138, 45), new(-266, 45), new(-366, -5)];

    /// <summary>A room's picture surrounds its floor, so it draws over the floor piece.</summary>
    public const int RoomArtOrder = -96;

    public static readonly Vector2 UpgradeButtonFromRightEdge = new(-64, -160);

    /// <summary>The camera as the room opens (and where the tutorial's marks expect it).</summary>
    public static readonly Vector2 CameraAt = new(1, 0);

    public static void Build(GameEngine engine)
    {
        BakeryRoom room = BakerySceneKit.Build<SSmallBakery>(engine, "SSmallBakery", small: true, "room_small.png", new Vector2(19.2f, 9.6f), CameraAt, RoomArtOrder);
        var controller = (SSmallBakery)room.controller;
        for (int type = 1; type <= AppliancePlaces.Length; type++) BakerySceneKit.Appliance(room, type, AppliancePlaces[type - 1], level3: false);

        Button upgrade = BakerySceneKit.RightEdgeButton(engine, room.ui, "Upgrade Button", UpgradeButtonFromRightEdge, new Vector2(86, 110), "upgrade_button.png",
            controller.upgradePressed, out Text upgradeLabel);
        controller.upgradeButton = upgrade.GameObject;
        controller.upgradeButtonText = upgradeLabel;
        controller.upgradeNotification = Badge(engine, upgrade);

        addPlates(room);
        addShop(room);
    }

    /// <summary>The upgrade badge on a button's top right.</summary>
    internal static GameObject Badge(GameEngine engine, Button button)
    {
        Vector2 size = button.RectTransform.SizeDelta;
        RectTransform badge = SceneKit.Box(button.Name.Replace(" Button", "", StringComparison.Ordinal) + " Notification", button.RectTransform,
            new Vector2(size.X / 2 - 12, size.Y / 2 - 10), NavigationBar.BadgeSize);
        SceneKit.Picture(badge, SceneKit.UiSprite(engine, "nav_badge.png"), Palette.Strawberry).RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>The plates, the food bar and the quantity dialog, built from their own file.</summary>
    static partial void addPlates(BakeryRoom room);

    /// <summary>The room's decoration, utensil art and the shop, built from their own file.</summary>
    static partial void addShop(BakeryRoom room);
}
