/*
 * Checks a particle effect's life from Play through streaming to the death of its last particle,
 * and how Stop and Clear differ. Effect builds a scene with a camera and one effect, steps it once
 * and hands over the host for the caller to dispose. Particle counts are read from the effect, but
 * what is drawn is read from the host's last frame, which is only as recent as the last step or
 * advance.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.World.Particles;

namespace Brindlewick.Tests.Engine.World.Particles;

public class ParticleEffectTests
{
    private static readonly Sprite Dot = new(new Texture("dot", 8, 8));

    private static (HeadlessHost, ParticleEffect) Effect(ParticleSettings settings)
    {
        var host = new HeadlessHost();
        new GameObject("Camera").AddComponent<Camera>();
        ParticleEffect effect = new GameObject("Effect").AddComponent<ParticleEffect>();
        effect.Settings = settings;
        host.Step();
        return (host, effect);
    }

    /// <summary>
    /// Counts the sprite commands of the whole frame, which equals the particles drawn only while
    /// the scene holds no other sprite.
    /// </summary>
    private static int DrawnSprites(HeadlessHost host) => host.LastFrame.Commands.ToArray().Count(c => c.Kind == DrawKind.Sprite);

    [Fact]
    public void Play_bursts_then_streams_for_its_duration_and_the_particles_die_at_the_end_of_their_life()
    {
        // Equal lifetime bounds remove the randomness, so births and deaths can be counted
        // exactly.
        var (host, effect) = Effect(new ParticleSettings { Sprite = Dot, Burst = 3, Rate = 10, Duration = 1f, LifetimeMin = 0.5f, LifetimeMax = 0.5f });
        using (host)
        {
            effect.Play();
            Assert.Equal(3, effect.ParticleCount);
            host.Step();
            Assert.Equal(3, DrawnSprites(host));
            host.Advance(0.3);               // three more born, none dead yet
            Assert.Equal(6, effect.ParticleCount);
            // Emission ends at 1 s and the last particle dies by 1.5 s, well inside the 1.8 s now
            // passed.
            host.Advance(1.5);
            Assert.False(effect.IsPlaying);
            Assert.Equal(0, DrawnSprites(host));
        }
    }

    [Fact]
    public void Stop_lets_the_living_particles_finish_and_clear_removes_them_at_once()
    {
        var (host, effect) = Effect(ParticleSettings.Water(Dot));
        using (host)
        {
            effect.Play();
            host.Advance(0.2);
            effect.Stop();
            int alive = effect.ParticleCount;
            // More than the burst alone proves that streaming had begun before Stop.
            Assert.True(alive > ParticleSettings.Water(Dot).Burst);
            host.Step();
            Assert.False(effect.IsEmitting);
            Assert.True(effect.IsPlaying);
            Assert.True(effect.ParticleCount <= alive);

            // Played again so that Clear meets an effect that is emitting, not one already
            // stopped.
            effect.Play();
            effect.Clear();
            host.Step();
            Assert.Equal(0, effect.ParticleCount);
            Assert.Equal(0, DrawnSprites(host));
        }
    }

    [Fact]
    public void Falling_drops_move_under_gravity_and_fade()
    {
        var (host, effect) = Effect(new ParticleSettings
        {
            Sprite = Dot, Burst = 1, Duration = 0, LifetimeMin = 1, LifetimeMax = 1, SpawnArea = Vector2.Zero,
            VelocityMin = Vector2.Zero, VelocityMax = Vector2.Zero, Gravity = new Vector2(0, -2),
        });
        using (host)
        {
            effect.Play();
            host.Advance(0.5);
            SpriteRenderer drop = effect.GameObject.GetComponentsInChildren<SpriteRenderer>().Single(r => r.Enabled);
            // From rest, gravity of -2 over 0.5 s gives a fall of 2 × 0.25 / 2 = 0.25.
            Assert.True(drop.Transform.LocalPosition.Y < -0.2f);
            // Half of a 1 s life has passed, so alpha should be near half of 255, about 127.
            Assert.InRange(drop.Color.A, 100, 155);
        }
    }
}
