namespace Brindlewick.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls the lifecycle hooks below;
/// override only those a component needs (the engine skips the others at no cost).
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Name} is not a UI object.");

    public string Name => GameObject.Name;

    /// <summary>Whether the component runs; a disabled component keeps its routines, as an inactive object does not.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Engine.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool EnabledCalled { get; set; }
    internal long CreationIndex { get; set; }
    internal ComponentHooks Hooks { get; set; }

    // Lifecycle hooks, in the order the engine calls them.

    /// <summary>Once, when the object is first active and its whole new tree exists.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Once, at the start of the first frame in which the component is active and enabled.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    /// <summary>The app lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnDestroy() { }

    // Conveniences shared by every component.

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator<object?> routine) => GameObject.Engine.Routines.Start(this, routine);

    public Routine StartRoutine(System.Collections.IEnumerator routine) => StartRoutine(RoutineAdapter.Wrap(routine));

    public void StopRoutine(Routine? routine) { if (routine != null) GameObject.Engine.Routines.Stop(routine); }

    public void StopRoutine(IEnumerator<object?>? routine) { if (routine != null) GameObject.Engine.Routines.Stop(routine); }

    public void StopAllRoutines() => GameObject.Engine.Routines.StopAll(this);

    public override string ToString() => $"{GameObject.Name} ({GetType().Name})";
}
