namespace Brindlewick.Engine;

/// <summary>Yield a <see cref="WaitForSeconds"/> to resume a routine after that many seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after that many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume in the first frame (from the next one on) in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resume in the first frame (from the next one on) in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resume right after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Resume at the end of this frame, after every per-frame step and the UI events.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Lets a non-generic iterator run as a routine.</summary>
internal static class RoutineAdapter
{
    public static IEnumerator<object?> Wrap(System.Collections.IEnumerator e) =>
        e as IEnumerator<object?> ?? new Adapter(e);

    private sealed class Adapter(System.Collections.IEnumerator inner) : IEnumerator<object?>
    {
        public System.Collections.IEnumerator Inner => inner;
        public object? Current => inner.Current;
        public bool MoveNext() => inner.MoveNext();
        public void Reset() => inner.Reset();
        public void Dispose() { }
    }
}
