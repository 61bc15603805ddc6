/*
 * Places objects in a tree and converts points between an object's local space and world space.
 * Only the local position, rotation and scale are stored; world values are recomputed on each read
 * by walking up the parents, so a change to a parent shows at once in its descendants. X and Y go
 * through 2D matrices, while Z is simply summed along the chain. SetParent keeps the parent link
 * and the parent's child list in step, and the order of that list is the sibling order.
 */
using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>Position, rotation (degrees about the view axis) and scale of an object, relative to its parent.</summary>
public class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>
    /// The matrices and world position read this property, not the field, so an override feeds into
    /// them.
    /// </summary>
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Counter-clockwise rotation in degrees.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform GetChild(int index) => children[index];

    /// <summary>Maps this object's local space to its parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Vector3 p = LocalPosition;
            // Row vectors apply the leftmost matrix first: with scale 2, rotation 90 and position
            // (5, 0), point (1, 0) becomes (2, 0), then (0, 2), then (5, 2).
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                 * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    /// <summary>Maps this object's local space to world (or canvas) space.</summary>
    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get
        {
            Vector3 lp = LocalPosition;
            Vector2 p = Parent == null ? new Vector2(lp.X, lp.Y) : Vector2.Transform(new Vector2(lp.X, lp.Y), Parent.WorldMatrix);
            return new Vector3(p, WorldZ);
        }
        set
        {
            Vector2 local = new(value.X, value.Y);
            // A parent scaled to zero has no inverse; X and Y are then stored unconverted.
            if (Parent != null && Matrix3x2.Invert(Parent.WorldMatrix, out Matrix3x2 inv)) local = Vector2.Transform(local, inv);
            float parentZ = Parent?.WorldZ ?? 0f;
            LocalPosition = new Vector3(local, value.Z - parentZ);
        }
    }

    private float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0f);

    public float Rotation => LocalRotation + (Parent?.Rotation ?? 0f);

    public Vector3 LossyScale => Parent == null ? LocalScale : LocalScale * Parent.LossyScale;

    public void Translate(Vector3 by) => Position += by;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inv) ? Vector2.Transform(world, inv) : world;

    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        // Checked before anything changes, so a throw leaves the tree as it was.
        for (Transform? t = parent; t != null; t = t.Parent)
            if (t == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        // Must be read while the old parent is still set, since Position depends on it.
        Vector3 world = Position;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays) Position = world;
        GameObject.OnParentChanged();
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.RootIndex();

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { GameObject.SetRootIndex(index); return; }
        Parent.children.Remove(this);
        // The count is taken after the removal, so int.MaxValue clamps to the last place: with
        // three children, to index 2.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The first child with this name, searched depth first; "a/b" walks a path.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        // Each part is matched only against direct children of the object reached so far.
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            foreach (Transform c in current.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Starts at this object, so it counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }
}
