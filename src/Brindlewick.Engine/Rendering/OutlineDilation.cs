namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Grows the coverage of glyphs by a radius, with a soft last pixel: the outline around text as one picture.
/// Drawn once under the glyphs it replaces a ring of shifted copies, which under a software renderer cost
/// their whole area again for every copy.
/// </summary>
public static class OutlineDilation
{
    /// <summary>
    /// Coverage of a <paramref name="width"/> x <paramref name="height"/> alpha map grown by <paramref name="radius"/>
    /// pixels: each pixel takes the highest coverage within the radius, the ring's outer half pixel fading out.
    /// </summary>
    public static byte[] Grow(ReadOnlySpan<byte> alpha, int width, int height, float radius)
    {
        var grown = new byte[width * height];
        Grow(alpha, width, height, radius, grown);
        return grown;
    }

    /// <summary>The same, written into <paramref name="grown"/> (as large as <paramref name="alpha"/>).</summary>
    public static void Grow(ReadOnlySpan<byte> alpha, int width, int height, float radius, Span<byte> grown)
    {
        grown[..(width * height)].Clear();
        int reach = (int)MathF.Ceiling(radius + 0.5f);
        // The disc's offsets with their weight, found once.
        var offsets = new List<(int dx, int dy, float weight)>();
        for (int dy = -reach; dy <= reach; dy++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                float weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (weight > 0) offsets.Add((dx, dy, weight));
            }
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                byte a = alpha[y * width + x];
                if (a == 0) continue;
                foreach ((int dx, int dy, float weight) in offsets)
                {
                    int tx = x + dx, ty = y + dy;
                    if ((uint)tx >= (uint)width || (uint)ty >= (uint)height) continue;
                    byte v = weight >= 1f ? a : (byte)(a * weight + 0.5f);
                    ref byte target = ref grown[ty * width + tx];
                    if (v > target) target = v;
                }
            }
    }
}
