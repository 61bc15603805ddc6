/*
 * Takes components from creation to destruction. OnComponentAdded files each one in the lists its
 * hooks call for, then wakes it, or queues it while a construction is open. Wake runs Awake and
 * passes to RefreshEnabled, which pairs OnEnable with OnDisable and queues Start. The frame loop
 * then calls RunStarts and RunHook, and the flags on each component (Awoken, EnabledCalled,
 * StartQueued, Started) keep a hook from running twice or out of order.
 */
namespace Brindlewick.Engine;

// Component lifecycle: created, enabled, started, per-frame, disabled, destroyed.
public sealed partial class Engine
{
    private readonly List<Component> pendingAwake = [];
    private readonly List<Component> startQueue = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> appListeners = [];
    private int constructionDepth;
    private long nextCreationIndex;

    public ObjectRegistry Objects { get; private set; } = null!;

    /// <summary>
    /// When true (headless and tests) an exception thrown by a component escapes the frame;
    /// otherwise it is logged and the frame goes on, as a player would prefer.
    /// </summary>
    public bool RethrowComponentExceptions { get; set; }

    /// <summary>
    /// Builds objects as one unit: their components are created (Awake) only when the outermost
    /// construction ends, so a builder can fill references between them first.
    /// </summary>
    public ConstructionScope Construct() => new(this);

    public readonly struct ConstructionScope : IDisposable
    {
        private readonly Engine engine;

        internal ConstructionScope(Engine engine)
        {
            this.engine = engine;
            engine.constructionDepth++;
        }

        /// <summary>
        /// Nested scopes only count down: with two open, the inner Dispose goes from 2 to 1 and
        /// wakes nothing, the outer reaches 0 and flushes. Each scope must be disposed exactly
        /// once, or the count goes wrong.
        /// </summary>
        public void Dispose()
        {
            if (--engine.constructionDepth == 0) engine.FlushPendingAwake();
        }
    }

    /// <summary>Creates an object tree with a template function, then wakes it.</summary>
    public GameObject Instantiate(Func<Transform?, GameObject> template, Transform? parent = null)
    {
        using (Construct()) return template(parent);
    }

    internal void OnComponentAdded(Component c)
    {
        c.CreationIndex = nextCreationIndex++;
        c.Hooks = ComponentHookCache.For(c.GetType());
        // Appending keeps these lists in creation order, which is therefore the order in which
        // RunHook calls components.
        if ((c.Hooks & ComponentHooks.Update) != 0) updaters.Add(c);
        if ((c.Hooks & ComponentHooks.FixedUpdate) != 0) fixedUpdaters.Add(c);
        if ((c.Hooks & ComponentHooks.LateUpdate) != 0) lateUpdaters.Add(c);
        if ((c.Hooks & (ComponentHooks.Pause | ComponentHooks.Quit)) != 0) appListeners.Add(c);
        switch (c)
        {
            case Camera camera: Cameras.Add(camera); break;
            case UI.Canvas canvas: Canvases.Add(canvas); break;
            case SpriteRenderer sprite: SpriteRenderers.Add(sprite); break;
        }
        if (constructionDepth > 0) pendingAwake.Add(c);
        else Wake(c);
    }

    // Components the drawing and hit tests walk every frame, kept apart so they need not scan every object.
    internal List<Camera> Cameras { get; } = [];
    internal List<UI.Canvas> Canvases { get; } = [];
    internal List<SpriteRenderer> SpriteRenderers { get; } = [];

    internal void PruneDrawLists()
    {
        Cameras.RemoveAll(static c => c.IsDestroyed);
        Canvases.RemoveAll(static c => c.IsDestroyed);
        SpriteRenderers.RemoveAll(static c => c.IsDestroyed);
    }

    private void FlushPendingAwake()
    {
        while (pendingAwake.Count > 0)
        {
            // Copied and cleared first, because an Awake may open its own construction, whose end
            // flushes this same list.
            Component[] batch = [.. pendingAwake];
            pendingAwake.Clear();
            foreach (Component c in batch) Wake(c);
        }
    }

    /// <summary>Awake (once, when first active) then enable.</summary>
    private void Wake(Component c)
    {
        // A component on an inactive object is left unawoken here; ApplyActive wakes it when the
        // object becomes active. One that is merely disabled still gets its Awake, but no
        // OnEnable.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            // Set before the call, so that an Awake which toggles its own object or component does
            // not run a second time.
            c.Awoken = true;
            Invoke(c, static x => x.Awake());
        }
        RefreshEnabled(c);
    }

    private void RefreshEnabled(Component c)
    {
        if (!c.Awoken) return;
        // Compares the wanted state with the last one announced, so repeated calls without a
        // change do nothing.
        bool shouldRun = c.IsActiveAndEnabled;
        if (shouldRun && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Invoke(c, static x => x.OnEnable());
            if (!c.Started && !c.StartQueued) { c.StartQueued = true; startQueue.Add(c); }
        }
        else if (!shouldRun && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Invoke(c, static x => x.OnDisable());
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // Still under construction: the flush at the end reads the final Enabled value.
        if (constructionDepth > 0 && !c.Awoken) return;
        if (!c.Awoken) Wake(c);
        else RefreshEnabled(c);
    }

    internal void OnHierarchyActiveChanged(GameObject obj, bool active)
    {
        // Inside a construction only what is new waits for the end; objects already awake change at once.
        if (constructionDepth > 0 && active && !IsAwake(obj)) { QueueTree(obj); return; }
        ApplyActive(obj.Transform, active);
    }

    /// <summary>
    /// An object without components counts as not awake, so its children are queued too.
    /// </summary>
    private static bool IsAwake(GameObject obj) => obj.Components.Count > 0 && obj.Components.All(static c => c.Awoken);

    private void QueueTree(GameObject obj)
    {
        // Components built inactive left the queue at an earlier flush and must join it again;
        // those still waiting are not added twice.
        foreach (Component c in obj.Components) if (!pendingAwake.Contains(c)) pendingAwake.Add(c);
        foreach (Transform child in obj.Transform.Children) QueueTree(child.GameObject);
    }

    /// <summary>
    /// Expects the object's active state to be already changed, since RefreshEnabled reads it.
    /// Parents are handled before children, over copies of both lists because hooks may add or
    /// remove entries. A child switched off itself is skipped with its subtree: it is inactive
    /// either way.
    /// </summary>
    private void ApplyActive(Transform t, bool active)
    {
        GameObject obj = t.GameObject;
        if (obj.IsDestroyed) return;
        if (!active) Routines.StopAllOn(obj);
        foreach (Component c in obj.Components.ToArray())
        {
            if (active && !c.Awoken) Wake(c);
            else RefreshEnabled(c);
        }
        foreach (Transform child in t.Children.ToArray())
            if (child.GameObject.ActiveSelf) ApplyActive(child, active);
    }

    /// <summary>
    /// OnDisable comes before OnDestroy, and only if OnEnable was called; a component that never
    /// awoke gets neither. IsDestroyed is set last, so both hooks still see a live component. The
    /// engine's lists drop it later, when they are pruned.
    /// </summary>
    internal void DestroyComponentState(Component c)
    {
        if (c.IsDestroyed) return;
        Routines.StopAll(c);
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Invoke(c, static x => x.OnDisable());
        }
        if (c.Awoken) Invoke(c, static x => x.OnDestroy());
        c.IsDestroyed = true;
    }

    private void RunStarts()
    {
        // The count is read afresh on each turn, so a component enabled by another's Start is
        // started in this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            Component c = startQueue[i];
            // Cleared before the checks, so a component skipped because it is disabled can be
            // queued again when it is next enabled.
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Invoke(c, static x => x.Start());
        }
        startQueue.Clear();
    }

    private void RunHook(List<Component> list, Action<Component> hook)
    {
        // Fixed at the start: components added by a hook wait for the next pass. Destroyed ones
        // are removed only after the loop, so that indices do not shift under it.
        int count = list.Count;
        bool sawDestroyed = false;
        for (int i = 0; i < count; i++)
        {
            Component c = list[i];
            if (c.IsDestroyed) { sawDestroyed = true; continue; }
            if (!c.Started || !c.Enabled || !c.GameObject.ActiveInHierarchy) continue;
            Invoke(c, hook);
        }
        if (sawDestroyed) list.RemoveAll(static c => c.IsDestroyed);
    }

    private void NotifyApp(Action<Component> hook)
    {
        appListeners.RemoveAll(static c => c.IsDestroyed);
        // Unlike RunHook, this does not ask for Started, so a component can be told of a pause or
        // quit before its Start.
        foreach (Component c in appListeners.ToArray())
            if (c.Awoken && c.IsActiveAndEnabled) Invoke(c, hook);
    }

    internal void Invoke(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e) when (!RethrowComponentExceptions)
        {
            Platform.Log.Error($"{c}: {e}");
        }
    }
}
