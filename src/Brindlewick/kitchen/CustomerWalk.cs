using System.Numerics;

namespace Brindlewick.Kitchen;

/// <summary>How a walking figure is drawn: walking or standing, seen from the front or the back, mirrored.</summary>
public readonly record struct Facing(bool Walk, bool Front, bool Mirrored);

/// <summary>
/// The rules of a customer's walk: a path reduced to the cells where it turns, a fixed speed in
/// isometric units per second whatever the frame rate, and arrival within a hundredth of a unit.
/// </summary>
public static class CustomerWalk
{
    public const float Speed = 1.6f;
    public const float ArrivalTolerance = 0.01f;

    /// <summary>
    /// The cells to walk to in straight legs: each cell before one that differs from the last
    /// corner in both x and y, then the path's end; the start itself is left out. A one-cell path
    /// gives that cell; an empty one (no way found) gives none.
    /// </summary>
    public static List<int[]> corners(IReadOnlyList<Vector2> path)
    {
        var corners = new List<int[]>();
        if (path.Count == 0) return corners;
        corners.Add(Cell(path[0]));
        for (int i = 0; i < path.Count; i++)
        {
            int[] last = corners[^1];
            int[] cell = Cell(path[i]);
            if (cell[0] != last[0] && cell[1] != last[1]) corners.Add(Cell(path[i - 1]));
        }
        corners.Add(Cell(path[^1]));
        corners.RemoveAt(0);
        return corners;
    }

    /// <summary>The look of a step from one cell to the next; none when the cells are the same.</summary>
    public static Facing? facing(int[] from, int[] to)
    {
        if (to[1] > from[1]) return new Facing(true, false, false);
        if (to[1] < from[1]) return new Facing(true, true, false);
        if (to[0] > from[0]) return new Facing(true, true, true);
        if (to[0] < from[0]) return new Facing(true, false, true);
        return null;
    }

    public static bool reached(Vector2 position, Vector2 target) =>
        Math.Abs(target.X - position.X) < ArrivalTolerance && Math.Abs(target.Y - position.Y) < ArrivalTolerance;

    /// <summary>One frame's move straight toward the target, never past it.</summary>
    public static Vector2 step(Vector2 position, Vector2 target, float deltaTime)
    {
        Vector2 towards = target - position;
        float distance = towards.Length();
        float most = Speed * deltaTime;
        return distance <= most || distance == 0 ? target : position + towards / distance * most;
    }

    private static int[] Cell(Vector2 p) => [(int)p.X, (int)p.Y];
}
