using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World;
using Brindlewick.Engine.World.Animation;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// "Bakery" and "Bakery Lv3": the big shop with eight appliances along the back wall, the cashier
/// mascot at the counter, the order, shop and (at level 2) upgrade buttons at the right edge. The
/// room's picture and the utensils' art follow the save's level when the scene is built, so a
/// lower-level save never shows the level-3 room. Plates, shop and delivery board add their parts
/// through the hooks at the end.
/// </summary>
public static partial class BakeryScene
{
    public static readonly Vector2[] AppliancePlaces =
    [
        new(-300, 120), new(-205, 120), new(-110, 120), new(-15, 120), new(80, 120), new(175, 120), new(270, 120), new(365, 120),
    ];

    /// <summary>The cashier stands behind the right end of the counter, on the customers' side door and clear of the plates.</summary>
    public static readonly Vector2 CashierPlace = new(490, 70);
    public static readonly Vector2 OrderButtonFromRightEdge = new(-62, -76), UpgradeButtonFromRightEdge = new(-64, -180);
    public const string CashierAnimation = "sprites/mascot/cashier.anim";

    /// <summary>The opening view sits a little right of the room's middle, so the right-hand tables stand clear of the order and upgrade buttons.</summary>
    public static readonly Vector2 CameraAt = new(0.35f, 0);

    /// <summary>Drawn over the room's floor pieces around it.</summary>
    public const int CashierOrder = 2000;

    public static void Build(GameEngine engine)
    {
        bool level3 = (CPlayerDataHandler.instance?.data?.bakeryLevel ?? 2) >= 3;
        BakeryRoom room = BakerySceneKit.Build<SBakery>(engine, "SBakery", small: false, level3 ? "room_big_3.png" : "room_big_2.png", new Vector2(20.8f, 10f), CameraAt);
        var controller = (SBakery)room.controller;
        for (int type = 1; type <= AppliancePlaces.Length; type++) BakerySceneKit.Appliance(room, type, AppliancePlaces[type - 1], level3);

        Button order = BakerySceneKit.RightEdgeButton(engine, room.ui, "Order Button", OrderButtonFromRightEdge, new Vector2(90, 90), "order_button.png",
            controller.orderPressed, out Text orderLabel);
        controller.orderButton = order.GameObject;
        controller.orderButtonText = orderLabel;
        if (!level3)
        {
            Button upgrade = BakerySceneKit.RightEdgeButton(engine, room.ui, "Upgrade Button", UpgradeButtonFromRightEdge, new Vector2(86, 110),
                "upgrade_button.png", controller.upgradePressed, out Text upgradeLabel);
            controller.upgradeButton = upgrade.GameObject;
            controller.comingSoonButtonText = upgradeLabel;
            controller.upgradeNotification = SmallBakeryScene.Badge(engine, upgrade);
        }
        controller.toviCashierSprite = Cashier(engine, room);

        addPlates(room);
        addShop(room);
        addDelivery(room);
    }

    /// <summary>The cashier mascot behind the counter, idling and now and then playing one of its three acts.</summary>
    private static SpriteRenderer Cashier(GameEngine engine, BakeryRoom room)
    {
        Vector2 at = room.worldAt(CashierPlace);
        // The mascot's own idle frame stands until the animator takes over.
        SpriteRenderer figure = BakeryArt.WorldSpriteAt(engine, "Tovi Cashier", room.roomRoot, at, "sprites/mascot/idle_0.png", new Vector2(1.3f, 1.7f),
            Palette.Strawberry, CashierOrder);
        Animator animator = figure.GameObject.AddComponent<Animator>();
        string? text = engine.Assets.Text(CashierAnimation);
        if (text != null) animator.Load(AnimatorController.Parse(text), frame => engine.Assets.Sprite("sprites/mascot/" + frame + ".png"));
        SToviCashier cashier = figure.GameObject.AddComponent<SToviCashier>();
        cashier.animator = animator;
        return figure;
    }

    static partial void addPlates(BakeryRoom room);

    static partial void addShop(BakeryRoom room);

    static partial void addDelivery(BakeryRoom room);
}
