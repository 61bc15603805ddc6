using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine;

/// <summary>A sprite drawn in the world, sorted by layer, then order, then creation.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>One of <see cref="SortingLayers"/>; unknown names sort as "Default".</summary>
    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Size in world units (from the sprite's pixels per unit), before scale.</summary>
    public Vector2 Size => Sprite == null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit;

    /// <summary>Draws at this size in world units instead of the sprite's own (for stretched panels).</summary>
    public Vector2? DrawSize { get; set; }

    /// <summary>The local rectangle the sprite covers, pivot at the origin.</summary>
    public RectF LocalBounds
    {
        get
        {
            if (Sprite == null) return default;
            Vector2 size = DrawSize ?? Size;
            return new RectF(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public bool ContainsWorldPoint(Vector2 world) =>
        Sprite != null && LocalBounds.Contains(Transform.InverseTransformPoint(world));

    /// <summary>Whether this sprite is drawn at a world point: shown, and not see-through there.</summary>
    public bool DrawsAt(Vector2 world)
    {
        if (Sprite == null || !IsActiveAndEnabled || Color.A == 0) return false;
        RectF b = LocalBounds;
        if (b.Width <= 0 || b.Height <= 0) return false;
        Vector2 local = Transform.InverseTransformPoint(world);
        Vector2 unit = new((local.X - b.X) / b.Width, (local.Y - b.Y) / b.Height);
        if (FlipX) unit.X = 1 - unit.X;
        if (FlipY) unit.Y = 1 - unit.Y;
        return Sprite.IsDrawnAt(unit);
    }
}

/// <summary>The sorting layers of world sprites, back to front.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = ["Background", "Default", "Foreground", "Overlay"];

    public static IReadOnlyList<string> All => Names;

    public static int IndexOf(string name)
    {
        int i = Names.IndexOf(name);
        return i >= 0 ? i : Names.IndexOf("Default");
    }

    /// <summary>Adds a layer in front of all others (once).</summary>
    public static void Add(string name) { if (!Names.Contains(name)) Names.Add(name); }
}
