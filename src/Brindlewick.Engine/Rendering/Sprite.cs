using System.Numerics;

namespace Brindlewick.Engine.Rendering;

/// <summary>A region of a texture with a pivot, drawn by images and world sprites.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectF? source = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Source = source ?? new RectF(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? System.IO.Path.GetFileNameWithoutExtension(texture.Path);
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>The region in texture pixels (y down from the top of the image).</summary>
    public RectF Source { get; }

    /// <summary>Pivot in the sprite's own 0..1 space, (0, 0) bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in texture pixels: left, bottom, right, top. Zero for none.</summary>
    public Vector4 Border { get; }

    public Vector2 Size => new(Source.Width, Source.Height);

    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>Whether the sprite is drawn (not see-through) at a point of its own 0..1 space, (0, 0) bottom left.</summary>
    public bool IsDrawnAt(Vector2 unit) =>
        unit.X >= 0 && unit.X <= 1 && unit.Y >= 0 && unit.Y <= 1
        && Texture.IsDrawnAt(Source.X + Math.Min(unit.X, 0.9999f) * Source.Width, Source.Y + Math.Min(1 - unit.Y, 0.9999f) * Source.Height);

    public override string ToString() => Name;
}
