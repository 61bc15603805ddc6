/*
 * Tracks the objects of one engine in two lists: all of them in creation order, and the roots in
 * their own order. GameObject registers itself here on construction and reports parent changes,
 * which keep the root list in step with the hierarchy. Destroy requests wait in two queues until
 * FlushDestroys runs them, while a scene change or shutdown tears objects down at once. Both ways
 * end in DestroyNow, and the destroyed entries are then swept from the full list.
 */
namespace Brindlewick.Engine;

/// <summary>
/// Every live object of one engine: the roots of the scene and of the persistent set, lookups
/// by name and tag, and the deferred destroys.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly Engine engine;
    /// <summary>
    /// Holds children as well as roots. A destroyed object stays here until the sweep that ends
    /// each destroy pass, so lookups must check its state.
    /// </summary>
    private readonly List<GameObject> all = [];
    private readonly List<GameObject> roots = [];
    private readonly List<GameObject> pendingDestroy = [];
    private readonly List<Component> pendingComponentDestroy = [];

    internal ObjectRegistry(Engine engine) => this.engine = engine;

    /// <summary>Root objects in order: scene and persistent ones.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    public int Count => all.Count;

    internal void Register(GameObject obj)
    {
        all.Add(obj);
        roots.Add(obj);
        obj.Registered = true;
    }

    /// <summary>
    /// Checks the present membership first, so a repeated call neither adds a root twice nor
    /// removes a missing one. A child takes over its new parent's persistence; an object that
    /// becomes a root keeps the flag it had.
    /// </summary>
    internal void OnParentChanged(GameObject obj)
    {
        bool isRoot = obj.Transform.Parent == null;
        int index = roots.IndexOf(obj);
        if (isRoot && index < 0) roots.Add(obj);
        else if (!isRoot && index >= 0) roots.RemoveAt(index);
        if (!isRoot) obj.IsPersistent = obj.Transform.Parent!.GameObject.IsPersistent;
    }

    internal int RootIndex(GameObject obj) => roots.IndexOf(obj);

    internal void SetRootIndex(GameObject obj, int index)
    {
        roots.Remove(obj);
        // The index is clamped after the removal, so the count no longer includes obj. With three
        // roots, index 5 becomes 2, which is the last place.
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    public GameObject? Find(string name)
    {
        foreach (GameObject o in all)
            if (o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Like <see cref="Find"/>, but also finds inactive objects.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (GameObject o in all)
            if (o.Name == name && !o.IsDestroyed) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (GameObject o in all)
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag) => all.FindAll(o => o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>All live components of a type, in creation order of their objects.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (GameObject o in all)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (Component c in o.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>
    /// Goes object by object in creation order, skipping inactive ones; on each, the component
    /// added first wins.
    /// </summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (GameObject o in all)
        {
            if (!o.ActiveInHierarchy) continue;
            T? t = o.GetComponent<T>();
            if (t != null) return t;
        }
        return null;
    }

    internal void MakePersistent(GameObject obj)
    {
        // DestroySceneObjects looks at the flag of roots only, so a child has to leave its parent
        // first or it would go down with it.
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, worldPositionStays: true);
        MarkPersistent(obj.Transform);
    }

    private static void MarkPersistent(Transform t)
    {
        t.GameObject.IsPersistent = true;
        foreach (Transform c in t.Children) MarkPersistent(c);
    }

    internal void Destroy(GameObject obj)
    {
        // Repeated requests in one frame are queued once.
        if (!obj.IsDestroyed && !pendingDestroy.Contains(obj)) pendingDestroy.Add(obj);
    }

    internal void Destroy(Component c)
    {
        if (!c.IsDestroyed && !pendingComponentDestroy.Contains(c)) pendingComponentDestroy.Add(c);
    }

    /// <summary>Runs the destroys asked for during the frame.</summary>
    internal void FlushDestroys()
    {
        // Tearing something down can queue further destroys, so the loop runs until both queues
        // are empty. Each batch is copied and its queue cleared first, so new requests do not
        // disturb the loop over the batch.
        while (pendingComponentDestroy.Count > 0 || pendingDestroy.Count > 0)
        {
            if (pendingComponentDestroy.Count > 0)
            {
                Component[] components = [.. pendingComponentDestroy];
                pendingComponentDestroy.Clear();
                foreach (Component c in components) DestroyComponentNow(c);
            }
            if (pendingDestroy.Count > 0)
            {
                GameObject[] objects = [.. pendingDestroy];
                pendingDestroy.Clear();
                foreach (GameObject o in objects) DestroyNow(o);
            }
        }
        all.RemoveAll(o => o.IsDestroyed);
    }

    /// <summary>Removes every object that is not persistent (a scene change).</summary>
    internal void DestroySceneObjects()
    {
        // Works on a copy because DestroyNow removes entries from roots.
        foreach (GameObject root in roots.ToArray())
            if (!root.IsPersistent) DestroyNow(root);
        all.RemoveAll(o => o.IsDestroyed);
    }

    /// <summary>Removes every object, persistent ones included (the engine shuts down).</summary>
    internal void DestroyAll()
    {
        foreach (GameObject root in roots.ToArray()) DestroyNow(root);
        all.RemoveAll(o => o.IsDestroyed);
    }

    /// <summary>
    /// Works from the leaves up: children first, then this object's components, then the object
    /// itself. The flag is set only after the components are torn down, so their teardown still
    /// sees a live owner. The early return covers an object queued on its own and also destroyed
    /// with its parent.
    /// </summary>
    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        // Copied because each destroyed child detaches itself from this object, which is still
        // live at that point.
        foreach (Transform child in obj.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (Component c in obj.Components.ToArray()) engine.DestroyComponentState(c);
        obj.IsDestroyed = true;
        Transform? parent = obj.Transform.Parent;
        if (parent != null && !parent.GameObject.IsDestroyed) obj.Transform.SetParent(null);
        // Comes last because detaching can put the object back among the roots through
        // OnParentChanged.
        roots.Remove(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        // The component may already have gone with an object or in an earlier batch.
        if (c.IsDestroyed) return;
        engine.DestroyComponentState(c);
        c.GameObject.RemoveComponent(c);
    }
}
