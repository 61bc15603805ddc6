using System.Numerics;
using Raylib_cs;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// Rounded rectangles and rings with edges smoothed by a one-pixel alpha fringe, so panels look
/// the same where the GPU gives no multisampling (software GL, many virtual machines). Everything
/// goes through raylib's batch as coloured triangles, so drawing many of them stays cheap.
/// </summary>
internal static class SmoothShapes
{
    // Half the fringe: the edge's coverage ramps from full to none over one pixel centred on it.
    private const float HalfFringe = 0.5f;

    [ThreadStatic] private static Contour? outer, inner;

    /// <summary>Fills <paramref name="rect"/> with corners of <paramref name="radius"/> pixels.</summary>
    public static void Fill(Rectangle rect, float radius, Color color)
    {
        Contour c = outer ??= new Contour();
        c.Build(rect, radius, SegmentsFor(radius));
        Vector2 centre = new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Color clear = color with { A = 0 };
        Rlgl.CheckRenderBatchLimit(c.Count * 9);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int k = 0; k < c.Count; k++)
        {
            int n = (k + 1) % c.Count;
            Vector2 ik = c.Inset(k, HalfFringe), inext = c.Inset(n, HalfFringe);
            Triangle(centre, color, ik, color, inext, color);
            Band(ik, inext, color, c.Inset(k, -HalfFringe), c.Inset(n, -HalfFringe), clear);
        }
        Rlgl.End();
    }

    /// <summary>A border of <paramref name="width"/> pixels inside <paramref name="rect"/>, following its rounded corners.</summary>
    public static void Ring(Rectangle rect, float radius, float width, Color color)
    {
        width = MathF.Max(width, 2 * HalfFringe);
        int segments = SegmentsFor(radius);
        Contour o = outer ??= new Contour();
        Contour i = inner ??= new Contour();
        o.Build(rect, radius, segments);
        i.Build(new Rectangle(rect.X + width, rect.Y + width, rect.Width - 2 * width, rect.Height - 2 * width), MathF.Max(0, radius - width), segments);
        Color clear = color with { A = 0 };
        Rlgl.CheckRenderBatchLimit(o.Count * 18);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int k = 0; k < o.Count; k++)
        {
            int n = (k + 1) % o.Count;
            Vector2 ok = o.Inset(k, HalfFringe), onext = o.Inset(n, HalfFringe);
            Vector2 ik = i.Inset(k, -HalfFringe), inext = i.Inset(n, -HalfFringe);
            Band(ok, onext, color, ik, inext, color);
            Band(ok, onext, color, o.Inset(k, -HalfFringe), o.Inset(n, -HalfFringe), clear);
            Band(ik, inext, color, i.Inset(k, HalfFringe), i.Inset(n, HalfFringe), clear);
        }
        Rlgl.End();
    }

    private static int SegmentsFor(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 2.5f), 2, 24);

    // The quad between two edges, a0-a1 (colour ca) and b0-b1 (colour cb).
    private static void Band(Vector2 a0, Vector2 a1, Color ca, Vector2 b0, Vector2 b1, Color cb)
    {
        Triangle(a0, ca, a1, ca, b1, cb);
        Triangle(a0, ca, b1, cb, b0, cb);
    }

    private static void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        // raylib culls back faces: in window coordinates (y down) a front face has a negative cross product.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) { (b, c) = (c, b); (cb, cc) = (cc, cb); }
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The outline of a rounded rectangle, clockwise on screen, with outward normals; four arcs of equal point counts.</summary>
    private sealed class Contour
    {
        private Vector2[] points = new Vector2[64];
        private Vector2[] normals = new Vector2[64];

        public int Count { get; private set; }

        public Vector2 Inset(int k, float distance) => points[k] - normals[k] * distance;

        public void Build(Rectangle rect, float radius, int segments)
        {
            radius = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
            Count = 4 * (segments + 1);
            if (points.Length < Count) { points = new Vector2[Count]; normals = new Vector2[Count]; }
            Span<Vector2> centres =
            [
                new(rect.X + radius, rect.Y + radius),
                new(rect.X + rect.Width - radius, rect.Y + radius),
                new(rect.X + rect.Width - radius, rect.Y + rect.Height - radius),
                new(rect.X + radius, rect.Y + rect.Height - radius),
            ];
            int k = 0;
            for (int corner = 0; corner < 4; corner++)
            {
                // Left, up, right, down: a sharp corner still sweeps its normal, so its fringe comes out rounded.
                float start = MathF.PI * (1 + corner * 0.5f);
                for (int s = 0; s <= segments; s++, k++)
                {
                    float angle = start + MathF.PI / 2 * s / segments;
                    var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    normals[k] = normal;
                    points[k] = centres[corner] + normal * radius;
                }
            }
        }
    }
}
