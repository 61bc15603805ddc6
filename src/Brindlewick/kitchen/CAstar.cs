using System.Numerics;

namespace Brindlewick.Kitchen;

/// <summary>
/// Grid path search, run once in the constructor. Cells are {x, y} (column, row) on a grid of rows
/// indexed [y][x], 0 free and 1 blocked. The open list is scanned in insertion order for the first
/// strictly smallest estimate, and a cell, once seen, is never entered or improved again: with the
/// neighbours offered north, east, south, west, this fixes which of several equally short paths
/// the customers walk (a staircase rather than an L).
/// </summary>
public sealed class CAstar
{
    public const string DiagonalMode = "Diagonal";
    public const string DiagonalFreeMode = "DiagonalFree";
    public const string EuclideanMode = "Euclidean";
    public const string EuclideanFreeMode = "EuclideanFree";
    public const string ManhattanMode = "Manhattan";

    /// <summary>One search node.</summary>
    public sealed class _Object
    {
        public int x, y;
        public double f, g;
        public int v;
        public _Object? p;

        public _Object(int x, int y) { this.x = x; this.y = y; }
    }

    private delegate _Object?[] DiagonalRule(bool xN, bool xS, bool xE, bool xW, int N, int S, int E, int W,
        int[][] grid, int rows, int cols, _Object?[] result, int i);

    /// <summary>The path from the start cell to the end cell, both included; empty when there is none.</summary>
    public readonly List<Vector2> result = [];

    public readonly string find;

    private readonly Func<_Object, _Object, double> distance;
    private readonly DiagonalRule diagonals;

    public CAstar(int[][] grid, int[] s, int[] e, string? f)
    {
        find = f ?? DiagonalMode;
        (distance, diagonals) = find switch
        {
            DiagonalMode => ((Func<_Object, _Object, double>)diagonal, (DiagonalRule)diagonalSuccessors),
            DiagonalFreeMode => (diagonal, diagonalSuccessorsFree),
            EuclideanMode => (euclidean, diagonalSuccessors),
            EuclideanFreeMode => (euclidean, diagonalSuccessorsFree),
            _ => (manhattan, nothingToDo),
        };
        search(grid, s, e);
    }

    private void search(int[][] grid, int[] s, int[] e)
    {
        int rows = grid.Length, cols = grid[0].Length;
        double limit = (double)cols * rows;
        var start = new _Object(s[0], s[1]) { v = s[0] + s[1] * cols };
        var end = new _Object(e[0], e[1]) { v = e[0] + e[1] * cols };
        var open = new List<_Object> { start };
        // Marks of the cell numbers seen: the same answers as a list of numbers, without its scans.
        // A number outside the grid (a start or end off it) can never be seen.
        var seen = new bool[cols * rows];
        int length = 1;
        while (true)
        {
            double best = limit;
            int min = 0;
            for (int i = 0; i < open.Count; i++)
                if (open[i].f < best) { best = open[i].f; min = i; }
            _Object current = open[min];
            open.RemoveAt(min);
            if (current.v == end.v)
            {
                for (_Object? node = current; node != null; node = node.p) result.Add(new Vector2(node.x, node.y));
                result.Reverse();
                return;
            }
            length--;
            foreach (_Object? next in successors(current.x, current.y, grid, rows, cols))
            {
                if (next == null) break;
                next.p = current;
                next.v = next.x + next.y * cols;
                if (seen[next.v]) continue;
                next.g = current.g + distance(next, current);
                next.f = next.g + distance(next, end);
                open.Add(next);
                seen[next.v] = true;
                length++;
            }
            if (length == 0) return;
        }
    }

    /// <summary>The neighbours the search may enter from (x, y): north, east, south, west, then the mode's diagonals.</summary>
    public _Object?[] successors(int x, int y, int[][] grid, int rows, int cols)
    {
        int N = y - 1, S = y + 1, E = x + 1, W = x - 1;
        bool xN = N > -1 && grid[N][x] == 0;
        bool xS = S < rows && grid[S][x] == 0;
        bool xE = E < cols && grid[y][E] == 0;
        bool xW = W > -1 && grid[y][W] == 0;
        var result = new _Object?[8];
        int i = 0;
        if (xN) result[i++] = new _Object(x, N);
        if (xE) result[i++] = new _Object(E, y);
        if (xS) result[i++] = new _Object(x, S);
        if (xW) result[i++] = new _Object(W, y);
        return diagonals(xN, xS, xE, xW, N, S, E, W, grid, rows, cols, result, i);
    }

    /// <summary>NE, NW, SE, SW, each only when both orthogonal cells beside it are free: no cutting corners.</summary>
    public _Object?[] diagonalSuccessors(bool xN, bool xS, bool xE, bool xW, int N, int S, int E, int W,
        int[][] grid, int rows, int cols, _Object?[] result, int i)
    {
        if (xN)
        {
            if (xE && grid[N][E] == 0) result[i++] = new _Object(E, N);
            if (xW && grid[N][W] == 0) result[i++] = new _Object(W, N);
        }
        if (xS)
        {
            if (xE && grid[S][E] == 0) result[i++] = new _Object(E, S);
            if (xW && grid[S][W] == 0) result[i++] = new _Object(W, S);
        }
        return result;
    }

    /// <summary>NE, SE, NW, SW, whenever the diagonal cell itself lies inside the grid and is free.</summary>
    public _Object?[] diagonalSuccessorsFree(bool xN, bool xS, bool xE, bool xW, int N, int S, int E, int W,
        int[][] grid, int rows, int cols, _Object?[] result, int i)
    {
        xN = N > -1;
        xS = S < rows;
        xE = E < cols;
        xW = W > -1;
        if (xE)
        {
            if (xN && grid[N][E] == 0) result[i++] = new _Object(E, N);
            if (xS && grid[S][E] == 0) result[i++] = new _Object(E, S);
        }
        if (xW)
        {
            if (xN && grid[N][W] == 0) result[i++] = new _Object(W, N);
            if (xS && grid[S][W] == 0) result[i++] = new _Object(W, S);
        }
        return result;
    }

    public _Object?[] nothingToDo(bool xN, bool xS, bool xE, bool xW, int N, int S, int E, int W,
        int[][] grid, int rows, int cols, _Object?[] result, int i) => result;

    public double diagonal(_Object start, _Object end) => Math.Max(Math.Abs(start.x - end.x), Math.Abs(start.y - end.y));

    public double euclidean(_Object start, _Object end)
    {
        int dx = start.x - end.x, dy = start.y - end.y;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    public double manhattan(_Object start, _Object end) => Math.Abs(start.x - end.x) + Math.Abs(start.y - end.y);
}
