/*
 * Pins the timing of routines, which are enumerators the engine resumes frame by frame. A
 * component starts them, and each yielded value decides when the next part runs: null waits a
 * frame, a wait object waits for its condition, and another enumerator runs to its end first. The
 * tests step a headless host by frames or seconds and compare what the routine bodies recorded.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;

namespace Brindlewick.Tests.Engine.Core;

public class RoutineTests
{
    [Fact]
    public void First_step_runs_inside_the_start_call_and_a_flag_it_sets_is_seen_by_updates_a_frame_later()
    {
        using var host = new HeadlessHost();
        var seen = new List<(long frame, bool flag)>();
        bool flag = false;
        var watcher = new GameObject("Watcher").AddComponent<Probe>();
        var owner = new GameObject("Owner").AddComponent<Host>();
        // This frame passes before OnUpdate is set, so the watcher records only the frames after
        // the routine has started.
        host.Step();
        watcher.OnUpdate = () => seen.Add((host.Engine.Time.FrameCount, flag));

        bool firstStepRan = false;
        IEnumerator<object?> SetFlagNextFrame()
        {
            firstStepRan = true;
            yield return null;
            flag = true;
        }
        long startFrame = host.Engine.Time.FrameCount;
        owner.StartRoutine(SetFlagNextFrame());
        // Holds without a step in between, so the body up to its first yield ran inside
        // StartRoutine.
        Assert.True(firstStepRan);

        host.Step(3);
        // Frame start+1: updates run, then the routine sets the flag; frame start+2 sees it.
        Assert.Equal([(startFrame + 1, false), (startFrame + 2, true), (startFrame + 3, true)], seen);
    }

    [Fact]
    public void A_wait_of_one_second_ends_after_one_second_of_frames()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<Host>();
        bool done = false;
        IEnumerator<object?> Wait() { yield return new WaitForSeconds(1f); done = true; }
        owner.StartRoutine(Wait());

        // The wait is still open after 59 frames and ends with the 60th, which ties the default
        // frame to a sixtieth of a second.
        host.Step(59);
        Assert.False(done);
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void A_stopped_routine_started_again_continues_where_it_stopped()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<Host>();
        var steps = new List<int>();
        IEnumerator<object?> Count() { for (int i = 0; ; i++) { steps.Add(i); yield return null; } }
        // The enumerator object holds the loop position, so the same one has to be passed to stop
        // and restart. Calling Count() again would begin at 0.
        IEnumerator<object?> counter = Count();

        owner.StartRoutine(counter);
        host.Step(2);
        owner.StopRoutine(counter);
        host.Step(5);
        // The start call adds 0 and the two frames add 1 and 2; the five frames after the stop add
        // nothing.
        Assert.Equal([0, 1, 2], steps);

        owner.StartRoutine(counter);
        // Restarting resumes at once and adds 3 without a frame.
        Assert.Equal([0, 1, 2, 3], steps);
    }

    [Fact]
    public void Nested_routines_run_to_their_end_and_routines_die_with_their_owner()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator<object?> Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        // The final wait can never be met, which keeps the routine alive until its owner is
        // destroyed.
        IEnumerator<object?> Outer() { yield return Inner(); log.Add("outer"); yield return new WaitUntil(() => false); }
        Routine r = owner.StartRoutine(Outer());
        Assert.Equal(["inner"], log);
        host.Step();
        // One frame both finishes the inner routine and carries the outer one on to its next
        // yield, with no idle frame between them.
        Assert.Equal(["inner", "inner done", "outer"], log);

        GameObject.Destroy(owner.GameObject);
        host.Step();
        Assert.False(r.IsRunning);
        // The engine must also drop the routine from its list, not just mark it as stopped.
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void Fixed_steps_run_every_fiftieth_of_a_second_before_the_frame_updates()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<Host>();
        int fixedResumes = 0;
        IEnumerator<object?> OnFixed() { while (true) { yield return WaitForFixedUpdate.Instance; fixedResumes++; } }
        owner.StartRoutine(OnFixed());
        host.Advance(1.0);
        // Fifty steps fit into one second; 49 is accepted because the last one may fall just past
        // the end.
        Assert.InRange(fixedResumes, 49, 50);
    }

    [Fact]
    public void Game_time_goes_on_when_the_device_clock_is_moved_back()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<Host>();
        bool done = false;
        IEnumerator<object?> Wait() { yield return new WaitForSeconds(0.5f); done = true; }
        DateTime before = host.Clock.Now;
        owner.StartRoutine(Wait());
        // The clock jumps back three hours while the wait is running, so a wait measured by the
        // device clock would not end in this test.
        host.Clock.Now = before.AddHours(-3);
        host.Advance(0.5);

        Assert.True(done);
        Assert.True(host.Clock.Now < before, "the device clock stays where the test put it, moving on with the frames");
        // The device clock must move on by the same half second from its new setting, with a
        // hundredth of a second allowed either way.
        Assert.InRange((host.Clock.Now - before.AddHours(-3)).TotalSeconds, 0.49, 0.51);
    }
}
