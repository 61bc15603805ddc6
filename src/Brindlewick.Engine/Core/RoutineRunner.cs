/*
 * Drives iterators as cooperative routines on the engine's frame loop. Start runs a routine up to
 * its first wait; after that ResumeFrame, ResumeFixed and ResumeEndOfFrame each pick the routines
 * whose recorded wait is over and pass them to Advance. Advance steps the iterator on top of the
 * routine's stack, and SetWait turns the yielded value into the next wait or pushes a nested
 * iterator. IsRunning is the shared stop signal: it is cleared whenever a routine leaves the list,
 * and the loops check it before going on.
 */
namespace Brindlewick.Engine;

/// <summary>
/// Runs routines: the first step inside the call that starts one, later steps at the point of
/// the frame that their wait names.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Engine engine;
    private readonly List<Routine> routines = [];
    /// <summary>
    /// Reused by Resume so that routines can start or stop others without changing the list being
    /// looped over.
    /// </summary>
    private readonly List<Routine> snapshot = [];
    private readonly Func<Routine, bool> isDueInFrame;

    internal RoutineRunner(Engine engine)
    {
        this.engine = engine;
        // Kept in a field so that ResumeFrame does not create a new delegate on each call.
        isDueInFrame = IsDueInFrame;
    }

    public int Count => routines.Count;

    /// <summary>
    /// On an inactive or destroyed owner it returns a routine that is not running and was never
    /// listed. Otherwise the first step runs before the return, so the result may already be
    /// finished.
    /// </summary>
    public Routine Start(Component owner, IEnumerator<object?> iterator)
    {
        var routine = new Routine(owner, iterator);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            engine.Platform.Log.Warn($"A routine cannot start on {owner}: the object is inactive.");
            routine.IsRunning = false;
            return routine;
        }
        // Listed before its first step, so a StopAll called from inside that step finds it.
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Leaves IsFinished false, which tells a stopped routine from one that ran to its end.
    /// </summary>
    public void Stop(Routine routine)
    {
        routine.IsRunning = false;
        routines.Remove(routine);
    }

    public void Stop(IEnumerator<object?> iterator)
    {
        // Matches the very iterator object given to Start; a second iterator from the same method
        // does not match, and an unknown one is ignored.
        Routine? r = routines.Find(x => ReferenceEquals(x.Root, iterator));
        if (r != null) Stop(r);
    }

    public void StopAll(Component owner)
    {
        // Clearing the flag matters besides the removal: a Resume under way still holds these
        // routines in its snapshot, and other routines may be waiting on them.
        foreach (Routine r in routines) if (r.Owner == owner) r.IsRunning = false;
        routines.RemoveAll(r => r.Owner == owner);
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (Routine r in routines) if (r.Owner.GameObject == obj) r.IsRunning = false;
        routines.RemoveAll(r => r.Owner.GameObject == obj);
    }

    /// <summary>Resumes the routines whose wait ends at the per-frame point.</summary>
    internal void ResumeFrame() => Resume(isDueInFrame);

    /// <summary>
    /// Does not look at ResumeNotBeforeFrame, so a routine can resume in several fixed steps of one
    /// frame.
    /// </summary>
    internal void ResumeFixed() => Resume(static r => r.Wait == RoutineWait.FixedStep);

    internal void ResumeEndOfFrame() => Resume(static r => r.Wait == RoutineWait.EndOfFrame);

    private void Resume(Func<Routine, bool> due)
    {
        if (routines.Count == 0) return;
        snapshot.Clear();
        snapshot.AddRange(routines);
        foreach (Routine r in snapshot)
        {
            // An earlier routine in this pass may have stopped this one.
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed) { Stop(r); continue; }
            if (IsDue(r, due)) Advance(r);
        }
        snapshot.Clear();
    }

    /// <summary>A wait's condition is the routine's own code: if it throws, the routine ends as if its step had.</summary>
    private bool IsDue(Routine r, Func<Routine, bool> due)
    {
        try
        {
            return due(r);
        }
        catch (Exception e) when (!engine.RethrowComponentExceptions)
        {
            engine.Platform.Log.Error($"Routine on {r.Owner}: {e}");
            Finish(r);
            return false;
        }
    }

    private bool IsDueInFrame(Routine r)
    {
        GameTime t = engine.Time;
        // Tested before the wait itself, so a condition is not even called until the frame after
        // the yield.
        if (t.FrameCount < r.ResumeNotBeforeFrame) return false;
        // The small tolerance absorbs rounding in the summed time: a wait until 2.0 counts as over
        // at 1.9999995. Waits for a fixed step or the end of the frame fall to the last case, as
        // their own resume calls handle them.
        return r.Wait switch
        {
            RoutineWait.NextFrame => true,
            RoutineWait.ScaledSeconds => t.Time >= r.WaitUntilTime - 1e-6,
            RoutineWait.RealSeconds => t.RealTime >= r.WaitUntilTime - 1e-6,
            RoutineWait.Until => r.Condition!(),
            RoutineWait.While => !r.Condition!(),
            RoutineWait.OtherRoutine => !r.AwaitedRoutine!.IsRunning,
            RoutineWait.SceneLoad => r.AwaitedLoad!.IsDone,
            _ => false,
        };
    }

    /// <summary>
    /// Keeps stepping until the routine waits, ends or is stopped. An exception in a nested
    /// iterator ends the whole routine and does not reach the outer iterator.
    /// </summary>
    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            IEnumerator<object?> top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!engine.RethrowComponentExceptions)
            {
                engine.Platform.Log.Error($"Routine on {r.Owner}: {e}");
                Finish(r);
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsFinished = true; Finish(r); return; }
                continue; // the outer iterator goes on at once
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>
    /// Also lets go of routines waiting on this one, since they test only IsRunning; a failure or a
    /// stop releases them just as a normal end does.
    /// </summary>
    private void Finish(Routine r)
    {
        r.IsRunning = false;
        routines.Remove(r);
    }

    /// <summary>Records what the routine waits for; false when it goes on at once (a nested iterator).</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        GameTime t = engine.Time;
        // By default the routine resumes in the next frame at the earliest: a yield in frame 10 is
        // not due before frame 11, even for a wait of zero seconds.
        r.ResumeNotBeforeFrame = t.FrameCount + 1;
        r.Condition = null;
        r.AwaitedRoutine = null;
        r.AwaitedLoad = null;
        switch (yielded)
        {
            case null:
                r.Wait = RoutineWait.NextFrame;
                return true;
            case WaitForSeconds w:
                r.Wait = RoutineWait.ScaledSeconds;
                r.WaitUntilTime = t.Time + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.Wait = RoutineWait.RealSeconds;
                r.WaitUntilTime = t.RealTime + w.Seconds;
                return true;
            case WaitUntil w:
                r.Wait = RoutineWait.Until;
                r.Condition = w.Condition;
                return true;
            case WaitWhile w:
                r.Wait = RoutineWait.While;
                r.Condition = w.Condition;
                return true;
            case WaitForFixedUpdate:
                r.Wait = RoutineWait.FixedStep;
                return true;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                r.ResumeNotBeforeFrame = t.FrameCount;
                return true;
            case Routine other:
                r.Wait = RoutineWait.OtherRoutine;
                r.AwaitedRoutine = other;
                // Allows the same frame: if the other routine ends earlier in a pass, this one can
                // go on later in that pass. One that is already over costs a wait of one frame
                // instead.
                r.ResumeNotBeforeFrame = t.FrameCount;
                if (!other.IsRunning) { r.Wait = RoutineWait.NextFrame; r.ResumeNotBeforeFrame = t.FrameCount + 1; }
                return true;
            case SceneLoadOperation op:
                r.Wait = RoutineWait.SceneLoad;
                r.AwaitedLoad = op;
                return true;
            case IEnumerator<object?> nested:
                r.Stack.Push(nested);
                // Returning false makes Advance loop and take the nested iterator's first step at
                // once, without losing a frame.
                return false;
            case System.Collections.IEnumerator nested:
                r.Stack.Push(RoutineAdapter.Wrap(nested));
                return false;
            default:
                // A yielded value of any other kind, such as a number, waits one frame just as
                // null does.
                r.Wait = RoutineWait.NextFrame;
                return true;
        }
    }
}
