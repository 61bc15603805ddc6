/*
 * Holds the scene's building block: an object that owns one transform and a list of components.
 * Creating one enters it in its engine's ObjectRegistry, which keeps the root list, answers the
 * scene-wide lookups and carries out destroys. Component lookups scan the local list and follow
 * Transform.Children or Transform.Parent for the wider searches. Destroy only queues a request;
 * IsDestroyed turns true when the registry tears the object down.
 */
namespace Brindlewick.Engine;

/// <summary>A named object of a scene: a transform, children and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates an object in the running engine's current scene (or under <paramref name="parent"/>).</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool ui = false)
        : this(Engine.Current, name, parent, ui) { }

    public GameObject(Engine engine, string name, Transform? parent = null, bool ui = false)
    {
        Engine = engine;
        Name = name;
        // A child of a RectTransform gets a RectTransform too, even if the caller left ui false,
        // because its box is worked out from its parent's box.
        ui |= parent is RectTransform;
        Transform = ui ? new RectTransform(this) : new Transform(this);
        // Register enters the object as a root, so it comes before SetParent; OnParentChanged can
        // then take it out of the root list.
        engine.Objects.Register(this);
        if (parent != null) Transform.SetParent(parent);
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Render layer (0 to 31): a camera draws the world sprites of the layers in its mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Recurses up the parents, so one inactive or destroyed ancestor makes the whole branch
    /// inactive. A root has no parent and depends on its own state alone.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept across scene loads.</summary>
    public bool IsPersistent { get; internal set; }

    internal bool Registered { get; set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Tells the engine only when the effective state changes. Under an inactive parent,
    /// SetActive(false) flips activeSelf, but ActiveInHierarchy is false before and after, so the
    /// engine is not called.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy) Engine.OnHierarchyActiveChanged(this, ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed.");
        // The owner and the list entry are set before the engine hears of the component, so code
        // run from OnComponentAdded can already find it on its object.
        component.GameObject = this;
        components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Scans in the order of adding and skips components already destroyed. T need only be a
    /// reference type, so an interface works as well.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (Component c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>
    /// Searches depth first, this object before its children. Unless includeInactive is set, an
    /// inactive object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        foreach (Transform child in Transform.Children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Adds to the one list passed down the recursion, so results come parent first, then child by
    /// child.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (Component c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (Transform child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts at this object and climbs to the root. Unlike the child searches, it ignores whether
    /// the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Drops the list entry only; the registry has the engine tear down the component's state
    /// first.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void OnParentChanged() => Engine.Objects.OnParentChanged(this);

    internal int RootIndex() => Engine.Objects.RootIndex(this);

    internal void SetRootIndex(int index) => Engine.Objects.SetRootIndex(this, index);

    // Scene-wide lookups on the running engine.

    /// <summary>The first active object with this name, in creation order.</summary>
    public static GameObject? Find(string name) => Engine.Current.Objects.Find(name);

    public static GameObject? FindWithTag(string tag) => Engine.Current.Objects.FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => Engine.Current.Objects.FindAllWithTag(tag);

    /// <summary>Removes the object (with its children) at the end of the frame.</summary>
    public static void Destroy(GameObject? obj) { if (obj != null) obj.Engine.Objects.Destroy(obj); }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component) { if (component != null) component.GameObject.Engine.Objects.Destroy(component); }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Engine.Objects.MakePersistent(obj);

    public override string ToString() => Name;
}
