/*
 * Checks how an animator plays clips and changes state, driven by a small text description of a
 * figure. Make parses that text, loads it into an Animator beside a SpriteRenderer, and gives each
 * sprite its frame's name, so a check can read the current frame from the renderer. Time moves
 * only by the seconds passed to Advance, and parameters set between calls take effect on the next
 * one. The host comes back with the animator, and the caller disposes it.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.World;
using Brindlewick.Engine.World.Animation;

namespace Brindlewick.Tests.Engine.World.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Clip lengths follow from frames over fps: idle lasts 2/2 = 1 s, walk 3/3 = 1 s and wave 2/4
    /// = 0.5 s. The times passed to Advance below depend on these, so changing a frame list or fps
    /// here shifts what those checks should expect.
    /// </summary>
    private const string Figure = """
        # a walker that waves when told
        int State 0
        bool Walk
        trigger start
        state idle frames=i0,i1 fps=2 loop
        state walk frames=w0,w1,w2 fps=3 loop
        state wave frames=v0,v1 fps=4 end:State=0
        from idle to walk when Walk=true
        from walk to idle when Walk=false
        from idle to wave when State=1
        from wave to idle at end
        from any to wave when start
        """;

    private static (HeadlessHost host, Animator animator, SpriteRenderer renderer) Make()
    {
        var host = new HeadlessHost();
        var obj = new GameObject("Figure");
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        Animator animator = obj.AddComponent<Animator>();
        var texture = new Texture("t", 8, 8);
        animator.Load(AnimatorController.Parse(Figure), name => new Sprite(texture, name: name));
        return (host, animator, renderer);
    }

    [Fact]
    public void Clips_loop_or_hold_their_last_frame_and_normalized_time_counts_clip_lengths()
    {
        (HeadlessHost host, Animator animator, SpriteRenderer renderer) = Make();
        using (host)
        {
            Assert.Equal("i0", renderer.Sprite!.Name);
            animator.Advance(0.5f);
            Assert.Equal("i1", renderer.Sprite!.Name);
            // The total is now 1.5 s of a 1 s clip. The loop wraps to 0.5 s, which shows i1 again,
            // while NormalizedTime keeps the whole 1.5 and does not wrap.
            animator.Advance(1f);
            Assert.Equal("i1", renderer.Sprite!.Name);
            Assert.Equal(1.5f, animator.NormalizedTime, 3);
        }
    }

    [Fact]
    public void Int_and_bool_parameters_move_between_states_and_a_clip_end_sets_its_parameter_back()
    {
        (HeadlessHost host, Animator animator, SpriteRenderer renderer) = Make();
        using (host)
        {
            var ended = new List<string>();
            animator.ClipEnded += ended.Add;
            animator.SetBool("Walk", true);
            // A tiny step is enough to test the conditions and leaves the new clip near its start.
            animator.Advance(0.01f);
            Assert.Equal("walk", animator.CurrentState!.Name);
            animator.SetBool("Walk", false);
            animator.Advance(0.01f);
            Assert.Equal("idle", animator.CurrentState!.Name);

            animator.SetInteger("State", 1);
            animator.Advance(0.01f);
            Assert.Equal("wave", animator.CurrentState!.Name);
            Assert.Equal(1, animator.GetInteger("State"));
            animator.Advance(0.3f);
            Assert.Equal("v1", renderer.Sprite!.Name);
            // About 0.6 s exceeds wave's 0.5 s, so the clip's end sets State to 0 and the end
            // transition leads to idle. Were State still 1, idle's own condition would send the
            // figure back to wave.
            animator.Advance(0.3f);
            Assert.Equal(0, animator.GetInteger("State"));
            Assert.Equal("idle", animator.CurrentState!.Name);
            Assert.Contains("wave", ended);
        }
    }

    [Fact]
    public void A_trigger_fires_a_transition_from_any_state_once()
    {
        (HeadlessHost host, Animator animator, _) = Make();
        using (host)
        {
            // Walking first matters: walk has no wave transition of its own, so only the "from
            // any" line can take the trigger.
            animator.SetBool("Walk", true);
            animator.Advance(0.01f);
            animator.SetTrigger("start");
            animator.Advance(0.01f);
            Assert.Equal("wave", animator.CurrentState!.Name);
            // Reading 0 shows that taking the transition used the trigger up.
            Assert.Equal(0, animator.GetInteger("start"));
            animator.Advance(0.1f);
            Assert.Equal("wave", animator.CurrentState!.Name);
        }
    }

    /// <summary>
    /// The rows give, in turn, a target state that is not declared, a condition on an undeclared
    /// parameter, a line of no known kind, and a description without any state.
    /// </summary>
    [Theory]
    [InlineData("state a frames=x fps=2\nfrom a to b")]
    [InlineData("state a frames=x\nfrom a to a when Missing=1")]
    [InlineData("int State\nwobble")]
    [InlineData("int State")]
    public void A_description_naming_what_it_lacks_is_refused(string text) =>
        Assert.Throws<FormatException>(() => AnimatorController.Parse(text));
}
