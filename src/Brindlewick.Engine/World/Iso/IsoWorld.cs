using System.Numerics;

namespace Brindlewick.Engine.World.Iso;

/// <summary>
/// An isometric world: its projection, the camera it is seen through, the draw order of its
/// objects (back to front, kept in the sprites' sorting orders) and picking by screen point.
/// Objects and colliders join the world above them in the hierarchy, else the scene's first one.
/// </summary>
public sealed class IsoWorld : Component
{
    /// <summary>Sorting orders each object gets for the sprites under it (their own orders 0 to this − 1).</summary>
    public const int OrdersPerObject = 32;

    private readonly List<IsoObject> objects = [];
    private readonly List<IsoBoxCollider> colliders = [];
    private bool unsorted;

    public IsoProjection Projection { get; set; } = IsoProjection.Default;

    /// <summary>The camera the world is seen through; the main camera when unset.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Sorting order of the backmost object's sprites.</summary>
    public int BaseSortingOrder { get; set; }

    public IReadOnlyList<IsoObject> Objects => objects;

    internal static IsoWorld? For(Component c) =>
        c.GetComponentInParent<IsoWorld>() ?? c.GameObject.Engine.Objects.FindFirst<IsoWorld>();

    internal Camera? ViewCamera => Camera ?? global::Brindlewick.Engine.Camera.Main;

    /// <summary>The iso point at <paramref name="height"/> under a screen point (pixels, origin bottom left).</summary>
    public Vector3 ScreenToIso(Vector2 screen, float height = 0f)
    {
        Camera camera = ViewCamera ?? throw new InvalidOperationException("The iso world has no camera to look through.");
        return Projection.WorldToIso(camera.ScreenToWorldPoint(screen), height);
    }

    /// <summary>The cell under a screen point at <paramref name="height"/>: its iso x and y floored.</summary>
    public Vector3 TouchToTile(Vector2 screen, float height = 0f) => IsoProjection.Floor(ScreenToIso(screen, height));

    /// <summary>The world point where an iso point is drawn.</summary>
    public Vector2 IsoToWorld(Vector3 iso) => Projection.IsoToWorld(iso);

    /// <summary>
    /// The collider nearest the eye along the view ray through a screen point, passing over
    /// switched-off colliders, inactive objects and objects on the "ignore raycast" layer.
    /// </summary>
    public IsoRaycastHit? Raycast(Vector2 screen)
    {
        Camera camera = ViewCamera ?? throw new InvalidOperationException("The iso world has no camera to look through.");
        return RaycastWorld(camera.ScreenToWorldPoint(screen));
    }

    /// <summary>
    /// As <see cref="Raycast"/>, from a world point on the view plane. What is drawn decides first: among the
    /// colliders whose object is drawn at the point, the one drawn on top; only where none is drawn does the
    /// box nearest the eye take it.
    /// </summary>
    public IsoRaycastHit? RaycastWorld(Vector2 world)
    {
        if (unsorted) SortNow();
        IsoBoxCollider? drawn = TopDrawnCollider(world);
        if (drawn != null) return new IsoRaycastHit(drawn.GameObject, drawn.GameObject.Tag, drawn, Projection.WorldToIso(world, drawn.Min.Z));
        return RaycastBoxes(world);
    }

    /// <summary>Whether something that takes rays is drawn at a world point (a tap area above it then lets the tap through).</summary>
    public bool ReceiverDrawnAt(Vector2 world) => TopDrawnCollider(world) != null;

    /// <summary>The draw index of the object on top that takes rays and is drawn at a world point, or −1.</summary>
    public int TopDrawnReceiverIndex(Vector2 world) => TopDrawnCollider(world)?.GetComponent<IsoObject>()?.DrawIndex ?? -1;

    private IsoBoxCollider? TopDrawnCollider(Vector2 world)
    {
        IsoBoxCollider? best = null;
        int bestIndex = int.MinValue;
        foreach (IsoBoxCollider c in colliders)
        {
            if (!Takes(c) || c.GetComponent<IsoObject>() is not IsoObject o || !o.IsActiveAndEnabled) continue;
            if (o.DrawIndex <= bestIndex || !o.DrawsAt(world)) continue;
            best = c;
            bestIndex = o.DrawIndex;
        }
        return best;
    }

    private static bool Takes(IsoBoxCollider c) => c.IsActiveAndEnabled && c.GameObject.Layer != IsoLayers.IgnoreRaycast;

    private IsoRaycastHit? RaycastBoxes(Vector2 world)
    {
        // Along the view ray the ground point slides back by k per unit of height.
        Vector3 ground = Projection.WorldToIso(world, 0f);
        float k = 2f * Projection.HeightStep / Projection.TileWidth;
        IsoRaycastHit? best = null;
        float bestHeight = float.NegativeInfinity;
        foreach (IsoBoxCollider c in colliders)
        {
            if (!Takes(c)) continue;
            Vector3 min = c.Min, size = c.Size;
            float hiX = (ground.X - min.X) / k, loX = (ground.X - min.X - size.X) / k;
            float hiY = (ground.Y - min.Y) / k, loY = (ground.Y - min.Y - size.Y) / k;
            float top = Math.Min(Math.Min(hiX, hiY), min.Z + size.Z);
            // The highest point of the box on the ray is the first the eye meets; cells are half open.
            if (top < min.Z || top <= loX || top <= loY) continue;
            if (top < bestHeight) continue;
            if (top == bestHeight && best is IsoRaycastHit b && !DrawnOver(c, b.Collider)) continue;
            bestHeight = top;
            best = new IsoRaycastHit(c.GameObject, c.GameObject.Tag, c, new Vector3(ground.X - k * top, ground.Y - k * top, top));
        }
        return best;
    }

    private bool DrawnOver(IsoBoxCollider a, IsoBoxCollider b)
    {
        IsoObject? oa = a.GetComponent<IsoObject>(), ob = b.GetComponent<IsoObject>();
        if (oa == null || ob == null) return false;
        return Compare(oa, ob) > 0;
    }

    internal void Add(IsoObject o)
    {
        if (!objects.Contains(o)) objects.Add(o);
        unsorted = true;
    }

    internal void Remove(IsoObject o) => objects.Remove(o);

    internal void Add(IsoBoxCollider c) { if (!colliders.Contains(c)) colliders.Add(c); }

    internal void Remove(IsoBoxCollider c) => colliders.Remove(c);

    internal void MarkUnsorted() => unsorted = true;

    /// <summary>Gives every object's sprites their place in the draw order now (the world does it each frame when something moved).</summary>
    public void SortNow()
    {
        objects.Sort(Compare);
        for (int i = 0; i < objects.Count; i++) objects[i].ApplyOrder(BaseSortingOrder + i * OrdersPerObject, i);
        unsorted = false;
    }

    protected internal override void LateUpdate()
    {
        if (unsorted) SortNow();
    }

    // Back to front: a larger ground sum lies further up the screen, behind; on one spot the higher draws later.
    private static int Compare(IsoObject a, IsoObject b)
    {
        Vector3 ca = a.Centre, cb = b.Centre;
        int d = (cb.X + cb.Y).CompareTo(ca.X + ca.Y);
        if (d == 0) d = ca.Z.CompareTo(cb.Z);
        return d != 0 ? d : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
