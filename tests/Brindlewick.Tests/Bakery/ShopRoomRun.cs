/*
 * Test harness that boots a game, registers one scene for each size of room and drives the shop in
 * it. The constructor launches, waits for the start scene, lets the caller alter the player data
 * and only then opens the room, so the room is built from the altered data. Build makes the
 * cameras, the decoration room, the utensils and the panel on each load, and Open then looks up
 * the new shop and room. Dispose ends the game run.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.GameScenes;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Bakery;

/// <summary>The game started and a room with its shop opened: the decoration pieces and shop panel as the bakery scenes build them.</summary>
internal sealed class ShopRoomRun : IDisposable
{
    public const string BigScene = "Shop Room Big", SmallScene = "Shop Room Small";

    public ShopRoomRun(bool small, Action<DPlayerData>? prepare = null)
    {
        Small = small;
        Run = new GameRun();
        Run.Host.Engine.Scenes.Register(BigScene, e => Build(e, ShopTwin.Big));
        Run.Host.Engine.Scenes.Register(SmallScene, e => Build(e, ShopTwin.Small));
        Run.ReturningPlayer();
        Run.Launch();
        Run.WaitForScene(SceneNames.Start);
        prepare?.Invoke(Data);
        Open();
    }

    public bool Small { get; }
    public GameRun Run { get; }
    public SShop Shop { get; private set; } = null!;
    public SDecorationRoom Room { get; private set; } = null!;
    public static DPlayerData Data => CPlayerDataHandler.instance.data;

    private static void Build(Brindlewick.Engine.Engine engine, ShopTwin twin)
    {
        Camera world = SceneKit.Camera("Main Camera", CameraDepths.World, Palette.Cream);
        world.GameObject.Tag = Camera.MainCameraTag;
        Camera ui = SceneKit.Camera("Shop UI Camera", CameraDepths.SceneUI);
        SDecorationRoom room = DecorationRoomBuilder.Build(engine, null, twin, world);
        // The small room keeps each utensil as a sprite and a collider in two lists that must
        // share an index; the big room keeps whole objects.
        for (int k = 0; k < (twin.isSmall ? 5 : 8); k++)
        {
            SpriteRenderer utensil = new GameObject("Utensil " + k).AddComponent<SpriteRenderer>();
            utensil.Transform.Position = new Vector3(-3 + 0.8f * k, 0.5f, 0);
            if (twin.isSmall)
            {
                room.utensilsSprites.Add(utensil);
                room.utensilsColliders.Add(utensil.GameObject.AddComponent<Brindlewick.Engine.World.Iso.IsoBoxCollider>());
            }
            else room.utensils.Add(utensil.GameObject);
        }
        if (twin.isSmall) ShopPanelBuilder.Build<SSmallBakeryShop>(engine, ui, room, world);
        else ShopPanelBuilder.Build<SBakeryShop>(engine, ui, room, world);
    }

    /// <summary>(Re)opens the room scene, as coming back to the bakery does.</summary>
    public void Open()
    {
        // A load builds new objects, so a shop or room reference taken before it is out of date.
        Run.Host.LoadScene(Small ? SmallScene : BigScene);
        Run.Host.Step(2);
        Shop = Run.Find<SShop>(Small ? nameof(SSmallBakeryShop) : nameof(SBakeryShop));
        Room = Run.Find<SDecorationRoom>(DecorationRoomBuilder.RoomObjectName);
    }

    public void LeaveAndComeBack()
    {
        Run.Host.LoadScene(SceneNames.Start);
        Run.Host.Step(2);
        Open();
    }

    public void ToggleAndSettle()
    {
        // Toggling only starts the slide; the steps after it let the panel come to rest.
        Shop.toggleShop();
        Run.Host.Step(40);
    }

    /// <summary>
    /// Decoration ids start at 1, the picture array at 0.
    /// </summary>
    public static Sprite? Picture(int id) => SSprite.instance!.decoration[id - 1];

    public Sprite? Shown(int slot) => Room.slotRenderers[slot][0].Sprite;

    public void Dispose() => Run.Dispose();
}
