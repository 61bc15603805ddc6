using System.Numerics;

namespace Brindlewick.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad: <see cref="DrawCommand.Texture"/>'s <see cref="DrawCommand.Source"/> into the destination.</summary>
    Sprite,
    /// <summary>A filled rectangle, rounded by <see cref="DrawCommand.CornerRadius"/>.</summary>
    Rect,
    /// <summary>One run of text on one line: top-left at the destination, in one font, size and colour.</summary>
    Text,
    /// <summary>Restricts later commands to <see cref="DrawCommand.Clip"/> (intersected with any outer clip).</summary>
    PushClip,
    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}

/// <summary>
/// One drawing step in window pixels (origin top left, y down). The engine works out every
/// position, size, rotation and colour; the backend only draws.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Destination rectangle before rotation: for sprites and rects the quad, for text the top-left and line box.</summary>
    public RectF Destination;

    /// <summary>Rotation point inside the destination, in pixels from its top left.</summary>
    public Vector2 Origin;

    /// <summary>Clockwise rotation in degrees about <see cref="Origin"/>.</summary>
    public float Rotation;

    public Color Color;

    public Texture? Texture;

    /// <summary>Source region in texture pixels; a negative width or height flips.</summary>
    public RectF Source;

    public float CornerRadius;
    public Color BorderColor;
    public float BorderWidth;

    public string? Text;
    public FontAsset? Font;

    /// <summary>Font size in window pixels.</summary>
    public float FontSize;

    public Color OutlineColor;

    /// <summary>Outline width in window pixels; zero for none.</summary>
    public float OutlineWidth;

    public RectF Clip;

    /// <summary>The object that drew this (a sprite's or a graphic's), or null for the engine's own (a camera's background).</summary>
    public GameObject? Owner;
}
