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
    /// <summary>
    /// Where each appliance's centre is drawn as the scene opens, from the screen centre: on the counters 1.6 cells apart,
    /// four along each wall; the left wall's pairs leave a gap where the tip bubbles of the customers at the back plates show.
    /// </summary>
    public static readonly Vector2[] AppliancePlaces =
    [
        new(-415, -20), new(-335, 20), new(-175, 100), new(-95, 140), new(245, 80), new(325, 40), new(405, 0), new(485, -40),
    ];

    /// <summary>The cashier stands in the back corner, behind the cell where customers pay.</summary>
    public static readonly Vector2 CashierPlace = new(15, 160), CashierSize = new(1.3f, 1.7f);
    /// <summary>The order and upgrade buttons hang over the right-hand wall, above the counter along it.</summary>
    public static readonly Vector2 OrderButtonFromRightEdge = new(-62, 120), UpgradeButtonFromRightEdge = new(-64, 235);
    public const string CashierAnimation = "sprites/mascot/cashier.anim";

    /// <summary>
    /// The opening view sits a little right of the room's middle, so the right-hand tables stand clear of the order and
    /// upgrade buttons, and low enough over the room (its floor's front corner at y -4.5) that the door on the front edge shows.
    /// </summary>
    public static readonly Vector2 CameraAt = new(0.35f, 0);

    /// <summary>Drawn over the room's floor pieces around it.</summary>
    public const int CashierOrder = 2000;

    public static void Build(GameEngine engine)
    {
        bool level3 = (CPlayerDataHandler.instance?.data?.bakeryLevel ?? 2) >= 3;
        BakeryRoom room = BakerySceneKit.Build<SBakery>(engine, "SBakery", small: false, level3 ? "room_big_3.png" : "room_big_2.png", new Vector2(23.4f, 10f), CameraAt,
            SmallBakeryScene.RoomArtOrder);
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
        SpriteRenderer figure = BakeryArt.WorldSpriteAt(engine, "Tovi Cashier", room.roomRoot, at, "sprites/mascot/idle_0.png", CashierSize,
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
