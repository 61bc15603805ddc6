using System.Numerics;

namespace Brindlewick.Kitchen;

/// <summary>
/// One walk along a path, stepped once per frame: straight legs from corner to corner at the
/// walk's speed. A corner counts as reached at the start of a frame, and the next leg then starts
/// in that same frame, so a walk takes the same time at any frame rate (to within a frame).
/// </summary>
public sealed class CornerWalk
{
    private readonly List<int[]> corners;
    private readonly Func<int[], Vector2> tilePosition;
    private readonly Action<Facing>? turned;
    private int next;
    private bool legStarted;

    public CornerWalk(IReadOnlyList<Vector2> path, Vector2 position, Func<int[], Vector2> tilePosition, Action<Facing>? turned = null)
    {
        corners = CustomerWalk.corners(path);
        previous = path.Count > 0 ? [(int)path[0].X, (int)path[0].Y] : [];
        Position = position;
        this.tilePosition = tilePosition;
        this.turned = turned;
    }

    public Vector2 Position { get; private set; }

    /// <summary>The cell last reached (the path's first cell before any).</summary>
    public int[] previous { get; private set; }

    public bool Done { get; private set; }

    /// <summary>Runs one frame's part of the walk; true once the last corner is reached.</summary>
    public bool frame(float deltaTime)
    {
        while (next < corners.Count)
        {
            int[] corner = corners[next];
            Vector2 target = tilePosition(corner);
            if (!legStarted)
            {
                legStarted = true;
                if (previous.Length == 2 && CustomerWalk.facing(previous, corner) is Facing f) turned?.Invoke(f);
            }
            if (CustomerWalk.reached(Position, target))
            {
                previous = corner;
                next++;
                legStarted = false;
                continue;
            }
            Position = CustomerWalk.step(Position, target, deltaTime);
            return false;
        }
        Done = true;
        return true;
    }
}
