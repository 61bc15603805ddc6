using System.Globalization;
using System.Numerics;

namespace Brindlewick.Core;

/// <summary>Colour codes for rich text.</summary>
public static class CColorConverter
{
    /// <summary>"#RRGGBB" of a colour given as r, g, b, a floats from 0 to 1; alpha is ignored.</summary>
    public static string ToRGBHex(Vector4 color) =>
        "#" + Hex(color.X) + Hex(color.Y) + Hex(color.Z);

    private static string Hex(float component) =>
        ((int)(Math.Clamp(component, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
