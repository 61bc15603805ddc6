namespace Brindlewick.Kitchen;

/// <summary>
/// The bakery floors as walk grids and the cells customers head for, by bakery type (0 the small
/// bakery, 1 the big one). Cells are {x, y}; grids are rows [y][x], 0 free, 1 blocked. Each call
/// builds fresh arrays, so a scene may hold its own.
/// </summary>
public static class WalkGrids
{
    public const int Small = 0, Big = 1;

    public static int[][][] bakeryGrid() =>
    [
        Rows(
            "11100111",
            "10000001",
            "10000001",
            "10000001",
            "11111111",
            "11111111",
            "11111111",
            "11111111"),
        // Rows 8 and 9 stay open at the right edge: the way to the cashier's side door.
        Rows(
            "100111111111",
            "100011101111",
            "100000000001",
            "100000000001",
            "100011101111",
            "100000000001",
            "100000000001",
            "100011101111",
            "100000000000",
            "100000000000",
            "100000000111",
            "111111111111"),
    ];

    /// <summary>Where a customer stands to take food from each plate: [bakeryType][plateIndex].</summary>
    public static int[][][] plates() =>
    [
        [[2, 3], [3, 3], [4, 3], [5, 3]],
        [
            [4, 8], [5, 8], [6, 8], [8, 8], [9, 8], [10, 8],
            [4, 5], [5, 5], [6, 5], [8, 5], [9, 5], [10, 5],
            [4, 2], [5, 2], [6, 2], [8, 2], [9, 2], [10, 2],
        ],
    ];

    /// <summary>The big bakery's spots where a customer stops to look at a decoration.</summary>
    public static int[][] decorations() => [[8, 9], [3, 10], [6, 9]];

    /// <summary>The decoration slot that must hold something for each spot to draw a visitor.</summary>
    public static int[] decorationTypes() => [8, 7, 9];

    public static int[] smallBakeryDespawn() => [4, 3];

    /// <summary>The door cell customers enter onto.</summary>
    public static int[] startPosition(int bakeryType) => bakeryType == Big ? [2, 0] : [3, 0];

    public static int[] cashierPosition(int bakeryType) => bakeryType == Big ? [9, 9] : [2, 2];

    /// <summary>Where a customer who bought nothing walks before going out.</summary>
    public static int[] backPosition(int bakeryType) => bakeryType == Big ? [1, 0] : [3, 0];

    public static bool isFree(int[][] grid, int x, int y) =>
        y >= 0 && y < grid.Length && x >= 0 && x < grid[y].Length && grid[y][x] == 0;

    /// <summary>The floor tile of a cell in a scene's column-major tile list.</summary>
    public static int tileIndex(int x, int y, int rows) => x * rows + y;

    private static int[][] Rows(params string[] rows) =>
        [.. rows.Select(row => row.Select(c => c - '0').ToArray())];
}
