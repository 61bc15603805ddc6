using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.World.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the sprite renderer of its object: each frame it
/// advances the current state's clip, runs the clip's end settings the first time it plays through,
/// then takes the first transition whose conditions hold (from this state, then from any state).
/// A transition consumes the triggers it tested. <see cref="NormalizedTime"/> counts clip lengths
/// since the state began (past 1 once it has played through).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?[]> frames = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private bool endReached;

    /// <summary>The renderer it draws on; the object's own when unset.</summary>
    public SpriteRenderer? Renderer { get; set; }

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds in the current state.</summary>
    public float StateTime { get; private set; }

    public float NormalizedTime
    {
        get
        {
            float length = CurrentState?.Length ?? 0f;
            return length <= 0 ? 1f : StateTime / length;
        }
    }

    /// <summary>Raised with the state's name when a clip plays through for the first time in a visit to its state.</summary>
    public event Action<string>? ClipEnded;

    public AnimatorController? Controller => controller;

    /// <summary>Takes a controller and the pictures of its frames (looked up by frame name); starts in the entry state.</summary>
    public void Load(AnimatorController animation, Func<string, Sprite?> sprite)
    {
        controller = animation;
        values.Clear();
        frames.Clear();
        foreach (AnimatorParameter p in animation.Parameters) values[p.Name] = p.Default;
        foreach (AnimatorState s in animation.States) frames[s.Name] = [.. s.Frames.Select(sprite)];
        Enter(animation.States[0]);
    }

    public int GetInteger(string name) => values.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => Set(name, value);

    public bool GetBool(string name) => values.GetValueOrDefault(name) != 0;

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);

    public void SetTrigger(string name) => Set(name, 1);

    public void ResetTrigger(string name) => Set(name, 0);

    /// <summary>Goes to a state at once, from its start.</summary>
    public void Play(string state)
    {
        AnimatorState? s = controller?.State(state);
        if (s != null) Enter(s);
    }

    private void Set(string name, int value)
    {
        if (controller?.Parameter(name) != null) values[name] = value;
    }

    protected internal override void Update() => Advance(Time.deltaTime);

    /// <summary>Moves the animation on by <paramref name="seconds"/>: the per-frame step, callable from tests.</summary>
    public void Advance(float seconds)
    {
        if (controller == null || CurrentState == null) return;
        StateTime += seconds;
        AnimatorState state = CurrentState;
        if (!endReached && StateTime >= state.Length)
        {
            endReached = true;
            foreach ((string p, int v) in state.OnEnd) values[p] = v;
            ClipEnded?.Invoke(state.Name);
        }
        AnimatorTransition? next = FirstOpen(state.Name) ?? FirstOpen(null);
        if (next != null)
        {
            foreach (AnimatorCondition c in next.Conditions)
                if (controller.Parameter(c.Parameter)!.Type == AnimatorParameterType.Trigger) values[c.Parameter] = 0;
            Enter(controller.State(next.To)!);
        }
        Draw();
    }

    private AnimatorTransition? FirstOpen(string? from)
    {
        foreach (AnimatorTransition t in controller!.Transitions)
        {
            if (t.From != from) continue;
            // A transition from any state does not restart the state it leads to.
            if (from == null && t.To == CurrentState!.Name) continue;
            if (t.AtEnd && !endReached) continue;
            if (t.Conditions.All(c => values.GetValueOrDefault(c.Parameter) == c.Value)) return t;
        }
        return null;
    }

    private void Enter(AnimatorState state)
    {
        CurrentState = state;
        StateTime = 0;
        endReached = false;
        Draw();
    }

    private void Draw()
    {
        if (CurrentState == null) return;
        Sprite?[] clip = frames[CurrentState.Name];
        if (clip.Length == 0) return;
        int index = (int)(StateTime * CurrentState.FramesPerSecond);
        index = CurrentState.Loop ? index % clip.Length : Math.Min(index, clip.Length - 1);
        SpriteRenderer? renderer = Renderer ?? GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Sprite = clip[index];
    }
}
