using System.Numerics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Puts a frame's commands in an order that draws runs of one texture together. Each change of texture is a
/// draw call of its own, and under a software renderer a call costs more than the pixels of a small picture,
/// so a field of plots that each draw soil, crop, bar and label would otherwise cost four calls a plot. A
/// command moves back to join an earlier run of its texture only past commands it does not overlap, so every
/// pixel sees the same commands in the same order and the picture does not change. Clips are walls.
/// </summary>
public sealed class DrawBatcher
{
    /// <summary>How many runs back a command looks for one of its texture.</summary>
    public const int LookBack = 48;

    /// <summary>The texture (or other state) a command draws with; commands of equal keys share a draw call.</summary>
    public delegate object? KeyOf(in DrawCommand command);

    private sealed class Run
    {
        public object? Key;
        public RectF Bounds;
        public readonly List<int> Items = [];
        public readonly List<RectF> Boxes = [];
    }

    private readonly List<Run> runs = [];
    private readonly Stack<Run> spare = new();
    private int[] order = new int[256];

    /// <summary>Runs in the last order made: the draw calls the frame needs at least.</summary>
    public int RunCount { get; private set; }

    /// <summary>The indexes of <paramref name="list"/>'s commands from <paramref name="start"/> on, in the order to draw them.</summary>
    public ReadOnlySpan<int> Order(RenderList list, KeyOf keyOf, int start = 0)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        if (order.Length < commands.Length) order = new int[Math.Max(commands.Length, order.Length * 2)];
        int written = 0, wall = 0;
        RunCount = 0;
        for (int i = start; i < commands.Length; i++)
        {
            ref readonly DrawCommand c = ref commands[i];
            if (c.Kind is DrawKind.PushClip or DrawKind.PopClip)
            {
                Flush(ref written);
                order[written++] = i;
                wall = runs.Count;
                continue;
            }
            object? key = keyOf(in c);
            RectF box = BoundsOf(in c);
            Run? target = null;
            for (int r = runs.Count - 1; r >= wall && r >= runs.Count - LookBack; r--)
            {
                Run run = runs[r];
                if (Equals(run.Key, key)) { target = run; break; }
                if (Overlaps(run, box)) break;
            }
            if (target == null)
            {
                target = spare.Count > 0 ? spare.Pop() : new Run();
                target.Key = key;
                target.Bounds = box;
                runs.Add(target);
                RunCount++;
            }
            else target.Bounds = Union(target.Bounds, box);
            target.Items.Add(i);
            target.Boxes.Add(box);
        }
        Flush(ref written);
        return order.AsSpan(0, written);
    }

    private void Flush(ref int written)
    {
        foreach (Run run in runs)
        {
            foreach (int i in run.Items) order[written++] = i;
            run.Items.Clear();
            run.Boxes.Clear();
            run.Key = null;
            spare.Push(run);
        }
        runs.Clear();
    }

    private static bool Overlaps(Run run, RectF box)
    {
        if (!Intersects(run.Bounds, box)) return false;
        foreach (RectF b in run.Boxes)
            if (Intersects(b, box)) return true;
        return false;
    }

    private static bool Intersects(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static RectF Union(RectF a, RectF b) =>
        RectF.FromMinMax(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.XMax, a.YMax), new Vector2(b.XMax, b.YMax)));

    /// <summary>
    /// The window pixels a command may touch, with room to spare: a pixel for smoothed edges, and for text the
    /// outline and the glyphs' reach past their advance (a quarter of the size covers any face the game uses).
    /// </summary>
    public static RectF BoundsOf(in DrawCommand c)
    {
        RectF d = c.Destination;
        float w = MathF.Abs(d.Width), h = MathF.Abs(d.Height);
        float margin = 1;
        if (c.Kind == DrawKind.Text)
        {
            margin += c.OutlineWidth + c.FontSize * 0.25f;
            h = MathF.Max(h, c.FontSize);
        }
        Vector2 min, max;
        if (c.Rotation == 0)
        {
            min = new Vector2(d.X, d.Y);
            max = min + new Vector2(w, h);
        }
        else
        {
            // Corners turned about the origin, which sits at the destination's corner plus Origin.
            Vector2 pivot = new(d.X + c.Origin.X, d.Y + c.Origin.Y);
            Matrix3x2 turn = Matrix3x2.CreateRotation(c.Rotation * MathF.PI / 180f, pivot);
            Vector2 a = Vector2.Transform(new Vector2(d.X, d.Y), turn), b = Vector2.Transform(new Vector2(d.X + w, d.Y), turn);
            Vector2 e = Vector2.Transform(new Vector2(d.X, d.Y + h), turn), f = Vector2.Transform(new Vector2(d.X + w, d.Y + h), turn);
            min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(e, f));
            max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(e, f));
        }
        return RectF.FromMinMax(min - new Vector2(margin), max + new Vector2(margin));
    }
}
