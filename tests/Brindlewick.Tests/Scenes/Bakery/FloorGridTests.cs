using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.World;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Tests.Bakery;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Scenes.Bakery;

/// <summary>A customer stands on a drawn tile: every floor's diamonds lie on the cells of the room's walk grid.</summary>
public class FloorGridTests
{
    /// <summary>A diamond corner of every floor picture, in its pixels from the top left (the art tool lays the diamonds from it).</summary>
    private const int FloorSlot = 11;

    private static readonly Vector2 PictureCorner = new(1100, 610);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(1, 3)]
    public void The_floor_diamonds_fall_on_the_walk_grid_cells(int level, int floor)
    {
        using GameRun run = BakeryRun.Open(level, d => d.equippedDecorations[FloorSlot] = floor);
        run.Host.Step(2);
        SDecorationRoom room = run.Host.Engine.Objects.FindFirst<SDecorationRoom>()!;
        int slot = room.twin.slotOf("Floor");
        SpriteRenderer piece = room.slotRenderers[slot][0];
        Assert.NotNull(piece.Sprite);
        Vector2 size = piece.Sprite!.Size;
        Vector2 centre = new(piece.Transform.Position.X, piece.Transform.Position.Y);
        Vector2 corner = centre + new Vector2(PictureCorner.X - size.X / 2, size.Y / 2 - PictureCorner.Y) / 100f;
        IsoProjection grid = run.Host.Engine.Objects.FindAll<IsoWorld>().Select(w => w.Projection).First(p => p.TileWidth == 1f && p.Origin != Vector2.Zero);
        // Corners of the diamonds lie half a unit apart across and a quarter up, on alternate rows.
        Vector2 d = corner - grid.Origin;
        float across = d.X / 0.5f, up = d.Y / 0.25f;
        Assert.True(Math.Abs(across - MathF.Round(across)) < 0.02f && Math.Abs(up - MathF.Round(up)) < 0.02f
            && ((int)MathF.Round(across) + (int)MathF.Round(up)) % 2 == 0, $"floor corner {corner} is off the grid at {grid.Origin}");
    }


}
