using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Engine.World.Particles;

namespace Brindlewick.Tests.Scenes;

/// <summary>
/// What the player sees of each control, read from the last frame's drawing alone: the pixels where a control's
/// own drawing is not covered by anything drawn later, and the one nearest their middle, where a player taps.
/// The engine's hit-testing is then asked who takes a press there.
/// </summary>
internal sealed class DrawnControls
{
    private const int Step = 3;
    private readonly HeadlessHost host;
    private readonly DrawCommand[] commands;
    private readonly RectF[] clips;
    private readonly RectF[] bounds;

    public DrawnControls(HeadlessHost host)
    {
        this.host = host;
        host.Engine.Render(host.LastFrame);
        commands = host.LastFrame.Commands.ToArray();
        clips = new RectF[commands.Length];
        bounds = new RectF[commands.Length];
        var stack = new Stack<RectF>();
        var window = new RectF(0, 0, host.WindowWidth, host.WindowHeight);
        for (int i = 0; i < commands.Length; i++)
        {
            RectF clip = stack.Count > 0 ? stack.Peek() : window;
            if (commands[i].Kind == DrawKind.PushClip) stack.Push(clip.Intersect(commands[i].Clip));
            else if (commands[i].Kind == DrawKind.PopClip && stack.Count > 0) stack.Pop();
            clips[i] = clip;
            bounds[i] = Bounds(commands[i]).Intersect(clip);
        }
    }

    /// <summary>
    /// The controls a player can tap now: each object that takes a press (a button, a plate's tap area) on a
    /// canvas that takes input, and each object the iso raycast takes, that shows some of itself.
    /// </summary>
    public List<GameObject> Controls() => controls ??= FindControls();

    private List<GameObject>? controls;

    private List<GameObject> FindControls()
    {
        var found = new List<GameObject>();
        Canvas[] canvases = host.Engine.Drawing.CanvasesInDrawOrder().ToArray();
        // A modal window, or a clear shield over the whole window (a shop's tap-away fader), open on top: nothing under it can be pressed.
        int lowest = Array.FindLastIndex(canvases, k => k.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true } r && (r.Modal || Shielded(k)));
        foreach (Canvas canvas in canvases[Math.Max(lowest, 0)..])
        {
            if (canvas.GetComponent<GraphicRaycaster>() is not { IsActiveAndEnabled: true }) continue;
            foreach (GameObject o in Tree(canvas.GameObject))
                if (o.ActiveInHierarchy && o.Components.Any(c => c is IPointerClickHandler or IPointerDownHandler && c.IsActiveAndEnabled && (c is not Selectable s || s.IsInteractable())))
                    found.Add(o);
        }
        if (lowest >= 0) return found;
        foreach (IsoBoxCollider collider in host.Engine.Objects.FindAll<IsoBoxCollider>())
            if (collider.IsActiveAndEnabled && collider.GameObject.Layer != IsoLayers.IgnoreRaycast) found.Add(collider.GameObject);
        return found;
    }

    private bool Shielded(Canvas canvas)
    {
        float window = host.WindowWidth * host.WindowHeight;
        Span<Vector2> c = stackalloc Vector2[4];
        foreach (GameObject o in Tree(canvas.GameObject))
            if (o.ActiveInHierarchy && o.GetComponent<Graphic>() is { RaycastTarget: true, IsActiveAndEnabled: true } g && g.Color.A == 0 && o.RectTransform is RectTransform rt)
            {
                rt.GetWorldCorners(c);
                Vector2 a = Vector2.Transform(c[0], canvas.CanvasToWindow), b = Vector2.Transform(c[2], canvas.CanvasToWindow);
                if (MathF.Abs((b.X - a.X) * (b.Y - a.Y)) >= 0.9f * window) return true;
            }
        return false;
    }

    private static IEnumerable<GameObject> Tree(GameObject root)
    {
        yield return root;
        foreach (Transform child in root.Transform.Children)
            foreach (GameObject o in Tree(child.GameObject)) yield return o;
    }

    /// <summary>The objects whose drawing is the control's picture: its own tree, or for a clear tap area on an iso object, that object's.</summary>
    private HashSet<GameObject> PictureOf(GameObject control)
    {
        var own = new HashSet<GameObject>(Tree(control));
        if (!commands.Any(c => c.Owner != null && own.Contains(c.Owner)) && control.GetComponentInParent<IsoObject>() is IsoObject stand)
            own.UnionWith(Tree(stand.GameObject));
        // Sparkles fly over a picture for a moment; they are not where it is tapped.
        own.RemoveWhere(o => o.Transform.Parent?.GameObject.GetComponent<ParticleEffect>() != null);
        // A control inside it (a plot's water bubble) is a control of its own.
        foreach (GameObject inner in Controls())
            if (inner != control && own.Contains(inner)) own.ExceptWith(Tree(inner));
        return own;
    }

    /// <summary>The window point at the middle of what is seen of the control, or null when none of it is seen.</summary>
    public Vector2? SeenCentre(GameObject control)
    {
        HashSet<GameObject> picture = PictureOf(control);
        var seen = new HashSet<(int, int)>();
        for (int k = 0; k < commands.Length; k++)
        {
            if (commands[k].Owner is not GameObject owner || !picture.Contains(owner) || !Paints(commands[k].Kind)) continue;
            RectF b = bounds[k];
            var above = new List<int>();
            for (int j = k + 1; j < commands.Length; j++)
                if (Paints(commands[j].Kind) && (commands[j].Owner == null || !picture.Contains(commands[j].Owner!)) && Overlap(bounds[j], b)) above.Add(j);
            for (int y = (int)(b.Y / Step) * Step; y <= b.YMax; y += Step)
                for (int x = (int)(b.X / Step) * Step; x <= b.XMax; x += Step)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    if (seen.Contains((x, y)) || !DrawsAt(k, p)) continue;
                    if (!above.Any(j => DrawsAt(j, p))) seen.Add((x, y));
                }
        }
        if (seen.Count == 0) return null;
        // The middle is the seen point deepest inside what is seen (the thick of a plate beside a bubble, not
        // the edge next to it), and of those the one nearest the mean.
        var depth = new Dictionary<(int, int), int>();
        var queue = new Queue<(int, int)>();
        foreach ((int x, int y) in seen)
            if (Neighbours(x, y).Any(n => !seen.Contains(n))) { depth[(x, y)] = 1; queue.Enqueue((x, y)); }
        while (queue.Count > 0)
        {
            (int x, int y) = queue.Dequeue();
            foreach ((int, int) n in Neighbours(x, y))
                if (seen.Contains(n) && !depth.ContainsKey(n)) { depth[n] = depth[(x, y)] + 1; queue.Enqueue(n); }
        }
        int deepest = depth.Values.Max();
        Vector2 mean = new((float)seen.Average(s => s.Item1), (float)seen.Average(s => s.Item2));
        (int sx, int sy) = depth.Where(d => d.Value == deepest).Select(d => d.Key)
            .MinBy(s => Vector2.DistanceSquared(new Vector2(s.Item1, s.Item2), mean));
        return new Vector2(sx + 0.5f, sy + 0.5f);
    }

    private static IEnumerable<(int, int)> Neighbours(int x, int y)
    {
        yield return (x - Step, y);
        yield return (x + Step, y);
        yield return (x, y - Step);
        yield return (x, y + Step);
    }

    /// <summary>
    /// The control that takes a press at a window point: the nearest of <paramref name="controls"/> from the
    /// interface's hit up, else what the iso raycast of the open world finds.
    /// </summary>
    public GameObject? ReceiverAt(Vector2 window, IReadOnlyCollection<GameObject> controls)
    {
        Vector2 screen = host.Engine.Input.Mapping.WindowToScreen(window);
        GameObject? hit = host.Engine.Raycaster.RaycastUI(screen);
        for (Transform? t = hit?.Transform; t != null; t = t.Parent)
            if (controls.Contains(t.GameObject)) return t.GameObject;
        if (hit != null) return hit;
        foreach (IsoWorld world in host.Engine.Objects.FindAll<IsoWorld>())
            if (world.IsActiveAndEnabled && world.Raycast(screen) is IsoRaycastHit found) return found.GameObject;
        return null;
    }

    private static bool Paints(DrawKind k) => k is DrawKind.Sprite or DrawKind.Rect or DrawKind.Text;

    private static bool Overlap(RectF a, RectF b) => a.Width > 0 && a.Height > 0 && a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;

    private bool DrawsAt(int i, Vector2 p)
    {
        ref DrawCommand c = ref commands[i];
        if (c.Color.A == 0 && c.BorderColor.A == 0 || !clips[i].Contains(p)) return false;
        Vector2 q = p;
        if (c.Rotation != 0)
        {
            Vector2 pivot = new(c.Destination.X + c.Origin.X, c.Destination.Y + c.Origin.Y);
            float a = -c.Rotation * MathF.PI / 180f;
            Vector2 d = p - pivot;
            q = pivot + new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
        }
        RectF r = c.Destination;
        if (!r.Contains(q) || r.Width <= 0 || r.Height <= 0) return false;
        if (c.Kind != DrawKind.Sprite || c.Texture == null) return c.Color.A > 0;
        float u = (q.X - r.X) / r.Width, v = (q.Y - r.Y) / r.Height;
        return c.Texture.IsDrawnAt(c.Source.X + u * c.Source.Width, c.Source.Y + v * c.Source.Height);
    }

    private static RectF Bounds(in DrawCommand c)
    {
        RectF r = c.Destination;
        if (c.Rotation == 0) return r;
        Vector2 pivot = new(r.X + c.Origin.X, r.Y + c.Origin.Y);
        float a = c.Rotation * MathF.PI / 180f;
        Vector2 Turn(Vector2 p) { Vector2 d = p - pivot; return pivot + new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a)); }
        Vector2[] corners = [Turn(new(r.X, r.Y)), Turn(new(r.XMax, r.Y)), Turn(new(r.X, r.YMax)), Turn(new(r.XMax, r.YMax))];
        return RectF.FromMinMax(new Vector2(corners.Min(v => v.X), corners.Min(v => v.Y)), new Vector2(corners.Max(v => v.X), corners.Max(v => v.Y)));
    }
}
