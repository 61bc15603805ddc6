/*
 * Checks a body that only turns: its angle arithmetic, drag and sleep, impulses, freezing, a
 * spring, and the contacts between a ring's pegs and a flap. Each simulation sets a body's
 * properties, lets the host step, and then reads Rotation and AngularVelocity. Both are in
 * degrees, with negative values clockwise, while an impulse is given in radian units.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.World.Physics2D;

namespace Brindlewick.Tests.Engine.World.Physics2D;

public class Body2DTests
{
    /// <summary>
    /// Sits on the flap's object beside PegRing2D and counts the contact calls that reach it.
    /// </summary>
    private sealed class ContactLog : Component, IContact2DHandler
    {
        public int Begins, Ends;
        public void OnContactBegin2D(Body2D other) => Begins++;
        public void OnContactEnd2D(Body2D other) => Ends++;
    }

    [Theory]
    [InlineData(0f, 360f, 0f)]
    [InlineData(-10f, 350f, -10f)]
    [InlineData(725f, 5f, 5f)]
    [InlineData(-360f, 0f, 0f)]
    [InlineData(190f, 190f, -170f)]
    public void Angles_are_brought_into_a_turn_and_the_shortest_way(float degrees, float normalized, float shortestFromZero)
    {
        // The remainder makes 360 and 0 count as the same expected angle, so the first row asks
        // for 0.
        Assert.Equal(normalized % 360f, Body2D.Normalize(degrees), 3);
        Assert.Equal(shortestFromZero, Body2D.DeltaAngle(0, degrees), 3);
    }

    [Fact]
    public void A_turning_body_slows_by_its_drag_on_the_fixed_step_and_falls_asleep_at_exactly_zero()
    {
        using var host = new HeadlessHost();
        Body2D body = new GameObject("Wheel").AddComponent<Body2D>();
        body.AngularDrag = 1f;
        body.SleepVelocity = 2f;
        body.AngularVelocity = -240f;
        host.Step(30);
        Assert.InRange(body.AngularVelocity, -240f * 0.7f, -240f * 0.5f);
        Assert.True(body.Rotation < -50f, $"it turned clockwise ({body.Rotation})");
        host.Advance(8);
        // Compared without tolerance: drag only shrinks the speed by a share, so reaching exact
        // zero depends on SleepVelocity. From at most 168 degrees a second, a drag of 1 needs
        // about ln(84) = 4.4 s to get below 2.
        Assert.Equal(0f, body.AngularVelocity);
        float rested = body.Rotation;
        host.Step(10);
        Assert.Equal(rested, body.Rotation);
    }

    [Fact]
    public void An_impulse_changes_the_speed_at_once_and_a_frozen_body_neither_takes_it_nor_turns()
    {
        using var host = new HeadlessHost();
        Body2D body = new GameObject("Wheel").AddComponent<Body2D>();
        body.AddTorque(-10f, ForceMode2D.Impulse);
        // An impulse of -10 gives -10 radians a second, about -573 degrees, without any step, so a
        // new body turns as if its inertia were 1.
        Assert.Equal(-10f * 180f / MathF.PI, body.AngularVelocity, 3);
        body.FreezeRotation = true;
        body.AddTorque(5f, ForceMode2D.Impulse);
        // Freezing stops physics from turning the body, but an angle set directly still holds.
        body.Rotation = 30f;
        host.Step(5);
        Assert.Equal((0f, 30f), (body.AngularVelocity, body.Rotation));
    }

    [Fact]
    public void A_sprung_body_swings_back_to_its_rest_angle()
    {
        using var host = new HeadlessHost();
        Body2D flap = new GameObject("Flap").AddComponent<Body2D>();
        flap.SpringStiffness = 900f;
        flap.AngularDrag = 12f;
        flap.AngularVelocity = 300f;
        host.Step(3);
        // Without this check, a flap that never moved would pass the final one.
        Assert.True(flap.Rotation > 3f);
        host.Advance(3);
        Assert.InRange(flap.Rotation, -0.5f, 0.5f);
    }

    [Fact]
    public void Pegs_passing_the_flap_report_each_touch_once_and_slow_the_ring_until_it_rests()
    {
        using var host = new HeadlessHost();
        Body2D ring = new GameObject("Ring").AddComponent<Body2D>();
        ring.AngularDrag = 0.8f;
        ring.SleepVelocity = 2f;
        var flapObject = new GameObject("Flap");
        Body2D flap = flapObject.AddComponent<Body2D>();
        flap.SpringStiffness = 900f;
        flap.AngularDrag = 12f;
        PegRing2D pegs = flapObject.AddComponent<PegRing2D>();
        (pegs.Ring, pegs.Flap) = (ring, flap);
        ContactLog log = flapObject.AddComponent<ContactLog>();
        ring.Rotation = 10f;
        ring.AngularVelocity = -240f;
        host.Step(1);
        // Sets the full speed again after the first step, so the long run starts from a known
        // value.
        ring.AngularVelocity = -240f;

        host.Advance(6);
        Assert.Equal(0f, ring.AngularVelocity);
        Assert.True(log.Begins >= 8, $"a turn and more passes eight pegs ({log.Begins})");
        // The ring may come to rest with a peg against the flap, leaving one begin without its
        // end. Repeated begins during a single touch would widen the gap.
        Assert.InRange(log.Begins - log.Ends, 0, 1);
    }
}
