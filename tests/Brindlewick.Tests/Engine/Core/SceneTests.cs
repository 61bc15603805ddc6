/*
 * Exercises scene loading on a headless host: each test registers builder callbacks under scene
 * names, asks for a load and advances the host so that the load runs, then checks the active scene
 * and which objects are left. Every test creates and disposes its own host. Keeper.instance is
 * static and outlives a host, so the test that relies on it clears it before loading anything.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;

namespace Brindlewick.Tests.Engine.Core;

using Scenes = Brindlewick.Engine.Scenes;

public class SceneTests
{
    private sealed class Keeper : Component
    {
        public static Keeper? instance;
        protected override void Awake() => SingleInstance.Claim(this, ref instance);
    }

    [Fact]
    public void Background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Target", _ => new GameObject("Target Marker"));
        host.Engine.Scenes.SetLoadSeconds("Target", 0.5f);
        SceneLoadOperation op = host.Engine.Scenes.LoadSceneAsync("Target");
        op.AllowSceneActivation = false;

        // This is long enough for the 0.5-second load to finish, so only AllowSceneActivation can
        // be holding progress at 0.9.
        host.Advance(2);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("Target Marker"));
        // "Other" was never registered, yet the call returns the held operation: a pending load
        // answers later requests with itself.
        Assert.Same(op, host.Engine.Scenes.LoadSceneAsync("Other"));

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Target", host.Engine.Scenes.ActiveScene);
        Assert.NotNull(GameObject.Find("Target Marker"));
    }

    [Fact]
    public void Repeated_requests_while_a_load_is_pending_are_ignored()
    {
        using var host = new HeadlessHost();
        int builds = 0;
        // The builders add 1 and 100, so the sum tells which of them ran: 1 is A once, 101 would
        // be both.
        host.Engine.Scenes.Register("A", _ => builds++);
        host.Engine.Scenes.Register("B", _ => builds += 100);
        Scenes.LoadScene("A");
        Scenes.LoadScene("B");
        host.Step();
        Assert.Equal(1, builds);
        Assert.Equal("A", Scenes.ActiveScene);
    }

    [Fact]
    public void Kept_objects_survive_loads_and_a_second_copy_removes_itself()
    {
        using var host = new HeadlessHost();
        Keeper.instance = null;
        host.Engine.Scenes.Register("First", _ => new GameObject("Keeper").AddComponent<Keeper>());
        host.Engine.Scenes.Register("Second", _ =>
        {
            new GameObject("Keeper").AddComponent<Keeper>();
            new GameObject("Scene Object");
        });
        host.LoadScene("First");
        Keeper first = Keeper.instance!;
        host.LoadScene("Second");
        // One more frame passes before the count, so that the second copy's removal has taken
        // effect.
        host.Step();

        Assert.Same(first, Keeper.instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(host.Engine.Objects.FindAll<Keeper>());
        Assert.NotNull(GameObject.Find("Scene Object"));
    }
}
