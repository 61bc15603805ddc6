using System.Numerics;

namespace Brindlewick.Engine.World.Iso;

/// <summary>
/// An object standing in the iso world: its box starts at <see cref="Position"/> (the corner
/// nearest the ground origin) and spans <see cref="Size"/>. Setting the position places the
/// transform where the nearest <see cref="IsoWorld"/> above it draws that point. The world
/// orders the sprites of its objects back to front.
/// </summary>
public sealed class IsoObject : Component
{
    private Vector3 position;
    private Vector3 size = new(1, 1, 0);
    private IsoWorld? world;
    private readonly List<(SpriteRenderer Renderer, int LocalOrder)> layers = [];
    private bool layersTaken;

    /// <summary>Iso position (x, y on the ground, z the height).</summary>
    public Vector3 Position
    {
        get => position;
        set
        {
            position = value;
            Place();
        }
    }

    /// <summary>Extent of the box in iso units; a flat tile is (1, 1, 0).</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            world?.MarkUnsorted();
        }
    }

    public IsoWorld? World => world ??= IsoWorld.For(this);

    /// <summary>The point the draw order goes by: the middle of the box.</summary>
    public Vector3 Centre => position + size / 2f;

    /// <summary>Sets the iso position and keeps the transform where it is drawn (after a reparenting, say).</summary>
    public void Place()
    {
        IsoWorld? w = World;
        if (w == null) return;
        Vector2 p = w.Projection.IsoToWorld(position);
        Transform.Position = new Vector3(p, Transform.Position.Z);
        w.MarkUnsorted();
    }

    /// <summary>Takes the sprites under the object again, after some were added; their own orders stay their order within it.</summary>
    public void RefreshRenderers()
    {
        layers.Clear();
        foreach (SpriteRenderer r in GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            layers.Add((r, Math.Clamp(r.SortingOrder, 0, IsoWorld.OrdersPerObject - 1)));
        layersTaken = true;
        world?.MarkUnsorted();
    }

    /// <summary>Its place in the world's draw order, back to front (set when the world sorts).</summary>
    public int DrawIndex { get; private set; }

    /// <summary>Whether one of the object's sprites is drawn at a world point (not on a see-through margin).</summary>
    public bool DrawsAt(Vector2 world)
    {
        if (!layersTaken) RefreshRenderers();
        foreach ((SpriteRenderer r, _) in layers)
            if (r.DrawsAt(world)) return true;
        return false;
    }

    internal void ApplyOrder(int baseOrder, int drawIndex)
    {
        DrawIndex = drawIndex;
        if (!layersTaken) RefreshRenderers();
        foreach ((SpriteRenderer r, int local) in layers) r.SortingOrder = baseOrder + local;
    }

    protected internal override void OnEnable()
    {
        World?.Add(this);
        Place();
    }

    protected internal override void OnDisable() => world?.Remove(this);
}
