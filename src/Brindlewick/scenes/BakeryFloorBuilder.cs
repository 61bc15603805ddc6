using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Kitchen;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The selling floor of a bakery room: its own iso world of one-unit cells (a diamond one world
/// unit wide) drawn over the room's own floor, a table under every plate (shown while its plate shows), then the plates, the food
/// bar, the quantity dialog and the customers. Its objects draw above the room's appliances.
/// </summary>
public static class BakeryFloorBuilder
{
    /// <summary>
    /// Where iso (0, 0) of each floor lies in the world: both rooms keep their rows of tables in front of the kitchen counters
    /// (the small room's plate 0 where the plate lesson points), and the big room's right-hand tables clear of the buttons at the right edge.
    /// </summary>
    public static readonly Vector2[] Origins = [new(0.36f, -2.99f), new(0.5f, -4.5f)];

    public const int SortingBase = 2000;

    public static void Build(BakeryRoom room)
    {
        GameEngine engine = room.engine;
        SBakeryBase controller = room.controller;
        int type = room.small ? WalkGrids.Small : WalkGrids.Big;
        var floor = new GameObject("Selling Floor", room.roomRoot);
        IsoWorld world = floor.AddComponent<IsoWorld>();
        world.Projection = new IsoProjection(Origins[type], TileWidth: 1f);
        world.Camera = room.camera;
        world.BaseSortingOrder = SortingBase;

        int[][] grid = WalkGrids.bakeryGrid()[type];
        int rows = grid.Length;
        var tiles = new IsoObject[rows * rows];
        Sprite? table = PlatesBuilder.Art(engine, "table.png", 200f, new Vector2(0.5f, 0f));
        var tableCells = new HashSet<(int, int)>();
        var tables = new Dictionary<(int, int), PlateTable>();
        (int, int) tableOf(int[] cell) => (cell[0], room.small ? cell[1] + 1 : cell[1] - 1);
        foreach (int[] cell in WalkGrids.plates()[type]) tableCells.Add(tableOf(cell));
        for (int x = 0; x < rows; x++)
            for (int y = 0; y < rows; y++)
            {
                var at = new Vector3(x, y, 0);
                IsoObject tile = new GameObject($"Floor Tile {x},{y}", floor.Transform).AddComponent<IsoObject>();
                tile.Size = Vector3.Zero;
                tile.Position = at;
                tiles[WalkGrids.tileIndex(x, y, rows)] = tile;
                // The room's floor is the decoration floor slot; free cells draw nothing of their own.
                if (grid[y][x] != 0 && tableCells.Contains((x, y)))
                {
                    var t = new GameObject($"Table {x},{y}", floor.Transform);
                    IsoObject placed = t.AddComponent<IsoObject>();
                    placed.Size = new Vector3(1, 1, PlatesBuilder.TableHeight);
                    SpriteRenderer top = new GameObject(ShopScenePart.TablePicture, t.Transform).AddComponent<SpriteRenderer>();
                    top.Sprite = table;
                    // Shrunk about the cell's middle (its foot is the cell's bottom corner, a quarter unit below).
                    top.Transform.LocalScale = new Vector3(PlatesBuilder.TableScale, PlatesBuilder.TableScale, 1);
                    top.Transform.LocalPosition = new Vector3(0, 0.25f * (1 - PlatesBuilder.TableScale), 0);
                    placed.Position = at;
                    tables[(x, y)] = t.AddComponent<PlateTable>();
                    tables[(x, y)].picture = top;
                }
            }
        controller.isoTiles = tiles;
        controller.door = Door(engine, floor.Transform, world.Projection, grid, WalkGrids.startPosition(type));
        controller.plates = new SellingPlates(controller, !room.small, room.small ? 4 : 18) { buttonAudio = controller.buttonAudio, foodPlacementAudio = controller.foodPlacementAudio };
        controller.plates.beforeBarIn = controller.beforeFoodBar;
        foreach (GameObject? hidden in new[] { controller.homeButton, controller.farmButton, controller.marketButton, controller.bakeryButton, controller.pantryButton, controller.shopButton })
            if (hidden != null) controller.plates.hiddenWhileBarOut.Add((hidden, () => true));
        if (controller.upgradeButton is GameObject upgrade)
            controller.plates.hiddenWhileBarOut.Add((upgrade, () => room.small || Core.Save.CPlayerDataHandler.instance.data.bakeryLevel <= 2));
        if (controller is SBakery big && big.orderButton is GameObject order) controller.plates.hiddenWhileBarOut.Add((order, () => true));
        controller.customers = SellingSceneParts.Build(engine, controller.plates, controller, room.camera, world, tiles, room.ui);
        int[][] plateCells = WalkGrids.plates()[type];
        for (int i = 0; i < plateCells.Length && i < controller.plates.plateSprites.Length; i++)
            if (tables.TryGetValue(tableOf(plateCells[i]), out PlateTable? t))
            {
                t.plate = controller.plates.plateSprites[i];
                t.follow();
            }
    }

    /// <summary>The door picture: 240 by 260 pixels, the foot of its left post 50 px left of its middle and 70 px below.</summary>
    public static readonly Vector2 DoorFootFromMiddle = new(-0.5f, -0.7f);
    public const int DoorOrder = 1000;

    /// <summary>
    /// The way in, drawn over the front edge of the open cells around the door cell (two wide), between the floor's
    /// pieces and what stands in the room, so a customer walks in under it.
    /// </summary>
    private static SpriteRenderer Door(GameEngine engine, Transform parent, IsoProjection projection, int[][] grid, int[] doorCell)
    {
        int first = doorCell[0];
        while (first > 0 && WalkGrids.isFree(grid, first - 1, doorCell[1])) first--;
        Vector2 foot = projection.IsoToWorld(new Vector3(first, doorCell[1], 0));
        return BakeryArt.WorldSprite(engine, "Door", parent, foot - DoorFootFromMiddle, "door.png", new Vector2(2.4f, 2.6f), Palette.Caramel, DoorOrder);
    }
}
