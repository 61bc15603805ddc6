/*
 * Pins down how customers find and walk their way: the grid search in CAstar, the reduction of its
 * path to corners, the facing of each leg and the frame-by-frame CornerWalk. The private helpers
 * run a search and turn cells into text such as "2,0 2,1", so whole paths can stand in the test
 * data. Cells are written {x, y}, while grids are indexed [y][x]. The last test chains the parts:
 * a search result feeds a walk, which reports a facing for each leg.
 */
using System.Numerics;
using Brindlewick.Kitchen;

namespace Brindlewick.Tests.Kitchen;

public class PathFinderTests
{
    /// <summary>
    /// Indexed by bakery type, with the big floor at WalkGrids.Big, and then by y before x.
    /// </summary>
    private static readonly int[][][] Grids = WalkGrids.bakeryGrid();

    private static string Path(int bakeryType, int[] from, int[] to, string mode = CAstar.ManhattanMode) =>
        Cells(new CAstar(Grids[bakeryType], from, to, mode).result);

    private static string Cells(IEnumerable<Vector2> cells) => string.Join(" ", cells.Select(c => $"{c.X},{c.Y}"));

    private static string Cells(IEnumerable<int[]> cells) => string.Join(" ", cells.Select(c => $"{c[0]},{c[1]}"));

    private static int[] C(int x, int y) => [x, y];

    [Theory]
    // The door to the first back plate: north is tried before east, so the way is a staircase, not an L.
    [InlineData(1, 2, 0, 4, 2, "2,0 2,1 3,1 3,2 4,2")]
    [InlineData(1, 2, 0, 9, 9, "2,0 2,1 3,1 3,2 4,2 5,2 6,2 7,2 7,3 7,4 7,5 7,6 7,7 7,8 8,8 9,8 9,9")]
    [InlineData(0, 3, 0, 5, 3, "3,0 4,0 4,1 5,1 5,2 5,3")]
    [InlineData(1, 9, 9, 9, 9, "9,9")]
    // A blocked end, and a cell walled off: no way at all.
    [InlineData(1, 2, 0, 5, 1, "")]
    [InlineData(0, 3, 0, 3, 5, "")]
    public void Paths_on_the_bakery_floors(int bakeryType, int sx, int sy, int ex, int ey, string expected)
    {
        // A search without a way gives an empty list, which becomes an empty text here; a start
        // that is also the goal gives that single cell.
        Assert.Equal(expected, Path(bakeryType, C(sx, sy), C(ex, ey)));
    }

    [Fact]
    public void Every_free_cell_reaches_every_plate_cashier_and_exit_cell_in_steps_over_free_cells()
    {
        int[][][] plates = WalkGrids.plates();
        for (int t = 0; t < 2; t++)
        {
            int[][] grid = Grids[t];
            var targets = plates[t].Concat([WalkGrids.startPosition(t), WalkGrids.cashierPosition(t), WalkGrids.backPosition(t)]).ToList();
            if (t == WalkGrids.Big) targets.AddRange(WalkGrids.decorations());
            else targets.Add(WalkGrids.smallBakeryDespawn());
            int free = 0;
            // The floors are square, so the row count bounds x as well as y.
            for (int y = 0; y < grid.Length; y++)
                for (int x = 0; x < grid.Length; x++)
                {
                    if (grid[y][x] != 0) continue;
                    free++;
                    foreach (int[] target in targets)
                    {
                        List<Vector2> path = new CAstar(grid, C(x, y), target, CAstar.ManhattanMode).result;
                        // Indexing an empty path throws, so an unreachable target fails the test
                        // at this point.
                        Assert.Equal(new Vector2(x, y), path[0]);
                        Assert.Equal(new Vector2(target[0], target[1]), path[^1]);
                        // Steps of one cell, on free cells only.
                        for (int i = 1; i < path.Count; i++)
                        {
                            // The two distances add up to 1 only for a single step along one axis,
                            // which rules out diagonals, jumps and repeated cells.
                            Assert.Equal(1, Math.Abs(path[i].X - path[i - 1].X) + Math.Abs(path[i].Y - path[i - 1].Y));
                            Assert.Equal(0, grid[(int)path[i].Y][(int)path[i].X]);
                        }
                    }
                }
            // Fixes the number of starting cells, since a grid with no free cell would pass the
            // loops above without checking anything.
            Assert.Equal(t == WalkGrids.Big ? 84 : 20, free);
        }
    }

    [Theory]
    // 3 x 3, all free, from the centre.
    [InlineData("000/000/000", CAstar.ManhattanMode, "1,0 2,1 1,2 0,1")]
    [InlineData("000/000/000", CAstar.DiagonalMode, "1,0 2,1 1,2 0,1 2,0 0,0 2,2 0,2")]
    [InlineData("000/000/000", CAstar.DiagonalFreeMode, "1,0 2,1 1,2 0,1 2,0 2,2 0,0 0,2")]
    [InlineData("000/000/000", "anything else", "1,0 2,1 1,2 0,1")]
    // North and east blocked: only the free mode squeezes between them to the north-east.
    [InlineData("010/001/000", CAstar.DiagonalMode, "1,2 0,1 0,2")]
    [InlineData("010/001/000", CAstar.EuclideanMode, "1,2 0,1 0,2")]
    [InlineData("010/001/000", CAstar.DiagonalFreeMode, "1,2 0,1 2,0 2,2 0,0 0,2")]
    [InlineData("010/001/000", CAstar.EuclideanFreeMode, "1,2 0,1 2,0 2,2 0,0 0,2")]
    public void Neighbours_come_north_east_south_west_then_the_modes_diagonals(string rows, string mode, string expected)
    {
        // Rows are split at the slash and become y, so "010/001/000" blocks (1,0) to the north and
        // (2,1) to the east of the centre.
        int[][] grid = [.. rows.Split('/').Select(r => r.Select(c => c - '0').ToArray())];
        // Start and goal are the same cell because only successors is under test, not the path.
        var search = new CAstar(grid, C(1, 1), C(1, 1), mode);
        // The result is read up to its first null, so neighbours must be packed at the front of
        // what successors returns.
        var found = search.successors(1, 1, grid, 3, 3).TakeWhile(n => n != null).Select(n => C(n!.x, n.y));
        Assert.Equal(expected, Cells(found));
    }

    [Theory]
    [InlineData(null, "0,0 1,1 2,2")]
    [InlineData(CAstar.EuclideanMode, "0,0 1,1 2,2")]
    [InlineData(CAstar.ManhattanMode, "0,0 1,0 2,0 2,1 2,2")]
    public void The_default_mode_walks_diagonals(string? mode, string expected)
    {
        int[][] open = [[0, 0, 0], [0, 0, 0], [0, 0, 0]];
        var search = new CAstar(open, C(0, 0), C(2, 2), mode);
        // A null mode must be replaced inside the search, so find reports the diagonal mode and
        // not null.
        Assert.Equal(mode ?? CAstar.DiagonalMode, search.find);
        Assert.Equal(expected, Cells(search.result));
    }

    /// <summary>
    /// The starting cell is dropped, then the cells where the direction changes and the last cell
    /// are kept: 2,0 2,1 2,2 3,2 4,2 turns at 2,2 and ends at 4,2. A single cell is its own end and
    /// survives.
    /// </summary>
    [Theory]
    [InlineData("2,0 2,1 2,2 3,2 4,2", "2,2 4,2")]
    [InlineData("2,0 2,1 3,1 3,2 4,2", "2,1 3,1 3,2 4,2")]
    [InlineData("3,0 4,0 5,0", "5,0")]
    [InlineData("9,9", "9,9")]
    [InlineData("", "")]
    public void A_path_is_walked_by_its_corners(string path, string expected)
    {
        // Splitting an empty text would still give one piece, which int.Parse rejects, so the
        // empty path is made separately.
        var cells = path.Length == 0 ? [] : path.Split(' ').Select(p => p.Split(',')).Select(p => new Vector2(int.Parse(p[0]), int.Parse(p[1]))).ToList();
        Assert.Equal(expected, Cells(CustomerWalk.corners(cells)));
    }

    /// <summary>
    /// Steps along x are mirrored and steps along y are not; front is set when x grows or y
    /// shrinks. No step at all gives null.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, 1, true, false, false)]
    [InlineData(2, 1, 2, 0, true, true, false)]
    [InlineData(2, 1, 3, 1, true, true, true)]
    [InlineData(3, 1, 2, 1, true, false, true)]
    public void Each_leg_faces_its_way(int px, int py, int x, int y, bool walk, bool front, bool mirrored)
    {
        Assert.Equal(new Facing(walk, front, mirrored), CustomerWalk.facing(C(px, py), C(x, y)));
        Assert.Null(CustomerWalk.facing(C(x, y), C(x, y)));
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 10f)]
    [InlineData(1 / 7f)]
    public void A_walk_takes_the_same_time_at_any_frame_rate(float dt)
    {
        // Door to cashier on the big floor, tiles one unit apart: 16 units of legs.
        List<Vector2> path = new CAstar(Grids[WalkGrids.Big], C(2, 0), C(9, 9), CAstar.ManhattanMode).result;
        // Both axes are negated, so a facing worked out from positions and not from cells would
        // come out wrong.
        Vector2 Tile(int[] c) => new(-c[0], -c[1]);
        var facings = new List<Facing>();
        var walk = new CornerWalk(path, Tile([2, 0]), Tile, facings.Add);
        float time = 0, longest = 0;
        Vector2 last = walk.Position;
        // The frame that reports arrival ends the loop before its time is added or its distance
        // measured.
        while (!walk.frame(dt))
        {
            longest = Math.Max(longest, Vector2.Distance(last, walk.Position));
            last = walk.Position;
            time += dt;
        }
        // The way from (2,0) to (9,9) is 7 + 9 = 16 steps.
        float exact = 16 / CustomerWalk.Speed;
        // It can be late by the one frame in which it finds itself arrived, plus one frame per corner at most.
        Assert.InRange(time, exact - 1e-3f, exact + dt * 8);
        Assert.True(longest <= CustomerWalk.Speed * dt + 1e-5f, "never faster than the walk's speed");
        Assert.Equal(Tile([9, 9]), walk.Position);
        Assert.Equal([9, 9], walk.previous);
        Assert.Equal(new Facing(true, false, false), facings[^1]);
        // One facing per leg: the corners are 2,1 3,1 3,2 7,2 7,8 9,8 and 9,9. The upper time
        // bound above allows these seven frames plus one.
        Assert.Equal(7, facings.Count);
    }
}
