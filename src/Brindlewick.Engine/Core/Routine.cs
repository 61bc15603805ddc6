namespace Brindlewick.Engine;

/// <summary>
/// A running frame-stepped routine: an iterator whose yields say when it resumes. It is owned by
/// a component and stops with it.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<object?>> Stack = new();

    internal Routine(Component owner, IEnumerator<object?> root)
    {
        Owner = owner;
        Root = root;
        Stack.Push(root);
    }

    public Component Owner { get; }

    /// <summary>The iterator the routine was started with.</summary>
    public IEnumerator<object?> Root { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>True once the iterator has run to its end.</summary>
    public bool IsFinished { get; internal set; }

    internal RoutineWait Wait;
    internal double WaitUntilTime;
    internal Func<bool>? Condition;
    internal Routine? AwaitedRoutine;
    internal SceneLoadOperation? AwaitedLoad;
    internal long ResumeNotBeforeFrame;
}

internal enum RoutineWait
{
    None,
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    FixedStep,
    EndOfFrame,
    OtherRoutine,
    SceneLoad,
}
