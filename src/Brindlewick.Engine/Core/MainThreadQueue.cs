namespace Brindlewick.Engine;

/// <summary>
/// Work handed back to the main thread, run at the start of a later frame. Platform callbacks
/// arrive this way, so the game sees them one at a time between frames, never inside a call.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly Queue<Action> pending = new();
    private readonly object gate = new();

    public void Post(Action action)
    {
        lock (gate) pending.Enqueue(action);
    }

    public int Count
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal void Pump(Action<Action> run)
    {
        Action[] batch;
        lock (gate)
        {
            if (pending.Count == 0) return;
            batch = [.. pending];
            pending.Clear();
        }
        foreach (Action a in batch) run(a);
    }
}
