/*
 * Turns engine colours and rectangles into raylib's types, passing each component across in the
 * same order.
 */
using Brindlewick.Engine.Rendering;
using Raylib_cs;
using EngineColor = Brindlewick.Engine.Rendering.Color;

namespace Brindlewick.Engine.RaylibBackend;

internal static class RaylibConversions
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) => new(c.R, c.G, c.B, c.A);

    public static Rectangle ToRaylib(this RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
