/*
 * Pins the order in which the engine calls components as objects are built, shown, hidden and
 * destroyed. Probe components write each call into a journal list that the test compares with the
 * expected sequence, while Host components carry endless routines whose IsRunning shows whether
 * hiding stopped them. The host moves only when a test steps it, so entries such as Start and
 * Update appear only after a frame has run.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;

namespace Brindlewick.Tests.Engine.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_objects_wake_after_the_builder_and_start_in_creation_order_before_any_update()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.Engine.Scenes.Register("S", _ =>
        {
            var settings = new GameObject("Settings").AddComponent<Probe>();
            settings.Journal = journal;
            var panel = new GameObject("Panel").AddComponent<Probe>();
            panel.Journal = journal; // set after AddComponent: Awake must not have run yet
            journal.Add("built");
        });
        host.LoadScene("S");

        // Waking goes object by object, with Awake and OnEnable together, but every Start comes
        // before the first Update.
        Assert.Equal(
            ["built", "Settings.Awake", "Settings.OnEnable", "Panel.Awake", "Panel.OnEnable",
             "Settings.Start", "Panel.Start", "Settings.Update", "Panel.Update"],
            journal);
    }

    [Fact]
    public void Inactive_objects_wake_when_first_shown_and_stop_their_routines_when_hidden()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("Hidden");
        go.SetActive(false);
        // The probe gets its journal before it is added, so even a call made during AddComponent
        // would be recorded.
        go.AddComponent(new Probe { Journal = journal });
        Assert.Empty(journal);

        go.SetActive(true);
        Assert.Equal(["Hidden.Awake", "Hidden.OnEnable"], journal);
        var host2 = go.AddComponent<Host>();
        // The routine never ends by itself, so only hiding the object can make IsRunning false.
        Routine r = host2.StartRoutine(Forever());
        go.SetActive(false);
        Assert.False(r.IsRunning);
        Assert.Equal("Hidden.OnDisable", journal[^1]);

        static IEnumerator<object?> Forever() { while (true) yield return null; }
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        child.AddComponent(new Probe { Journal = journal });
        var killer = new GameObject("Killer").AddComponent<Probe>();
        // Destroy is called in the middle of a frame, and the child must still be alive right
        // after it. The checks after Step then see it gone, although only the parent was named.
        killer.OnUpdate = () =>
        {
            GameObject.Destroy(parent);
            Assert.False(child.IsDestroyed);
        };
        host.Step();

        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("Child"));
        Assert.Contains("Child.OnDestroy", journal);
    }

    [Fact]
    public void Focus_and_close_reach_components_as_pause_resume_and_quit()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        new GameObject("App").AddComponent(new Probe { Journal = journal });
        host.Step();
        // A change of Focused is followed by a step so that the engine can notice it and pass it
        // on.
        host.Focused = false;
        host.Step();
        host.Focused = true;
        host.Step();
        host.Engine.Quit();

        // Once the Update entries are filtered out, the first three left are Awake, OnEnable and
        // Start, which Skip(3) drops.
        Assert.Equal(["App.Pause", "App.Resume", "App.Quit"], journal.Where(j => !j.EndsWith("Update", StringComparison.Ordinal)).Skip(3));
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void Hiding_an_awake_object_while_building_others_disables_it_at_once()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var kept = new GameObject("Kept");
        kept.AddComponent(new Probe { Journal = journal });
        Routine r = kept.AddComponent<Host>().StartRoutine(Forever());
        // Inside this scope new objects are still being built, yet hiding Kept must take effect
        // immediately. Its OnDisable therefore has to come before New.Awake.
        using (host.Engine.Construct())
        {
            kept.SetActive(false);
            new GameObject("New").AddComponent(new Probe { Journal = journal });
        }
        // No Start appears, because no frame has been stepped.
        Assert.Equal(["Kept.Awake", "Kept.OnEnable", "Kept.OnDisable", "New.Awake", "New.OnEnable"], journal);
        Assert.False(r.IsRunning);
        kept.SetActive(true);
        Assert.Equal("Kept.OnEnable", journal[^1]);

        static IEnumerator<object?> Forever() { while (true) yield return null; }
    }
}
