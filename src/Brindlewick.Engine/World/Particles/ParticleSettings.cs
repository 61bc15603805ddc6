using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.World.Particles;

/// <summary>How an effect's particles are born, move and fade. Distances are world units, times seconds.</summary>
public sealed record ParticleSettings
{
    public Sprite? Sprite { get; init; }

    /// <summary>Particles born at once when the effect plays.</summary>
    public int Burst { get; init; } = 8;

    /// <summary>Particles born per second while it plays, after the burst.</summary>
    public float Rate { get; init; }

    /// <summary>How long a play emits; the particles live on after it.</summary>
    public float Duration { get; init; } = 0.5f;

    public float LifetimeMin { get; init; } = 0.5f;
    public float LifetimeMax { get; init; } = 1f;

    /// <summary>Birth spots lie in this box around the effect's position.</summary>
    public Vector2 SpawnArea { get; init; } = new(0.5f, 0.5f);

    public Vector2 VelocityMin { get; init; } = new(-0.5f, 0.5f);
    public Vector2 VelocityMax { get; init; } = new(0.5f, 1.5f);

    public Vector2 Gravity { get; init; }

    /// <summary>Drawn size at birth and at death, in world units; the size moves linearly between.</summary>
    public float StartSize { get; init; } = 0.2f;
    public float EndSize { get; init; } = 0.05f;

    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = new(255, 255, 255, 0);

    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles { get; init; } = 32;

    /// <summary>Twinkling stars that rise a little and shrink away: a ripe crop's glitter.</summary>
    public static ParticleSettings Sparkle(Sprite? sprite) => new()
    {
        Sprite = sprite, Burst = 7, Duration = 0f, LifetimeMin = 0.5f, LifetimeMax = 0.9f,
        SpawnArea = new Vector2(0.9f, 0.6f), VelocityMin = new Vector2(-0.15f, 0.1f), VelocityMax = new Vector2(0.15f, 0.5f),
        StartSize = 0.22f, EndSize = 0.02f, StartColor = Color.White, EndColor = new Color(255, 240, 160, 0),
    };

    /// <summary>Drops that fall from a can's spout and splash out: a watering.</summary>
    public static ParticleSettings Water(Sprite? sprite) => new()
    {
        Sprite = sprite, Burst = 4, Rate = 24, Duration = 1f, LifetimeMin = 0.35f, LifetimeMax = 0.6f,
        SpawnArea = new Vector2(0.15f, 0.05f), VelocityMin = new Vector2(-0.6f, -0.2f), VelocityMax = new Vector2(-0.2f, 0.3f),
        Gravity = new Vector2(0, -6f), StartSize = 0.12f, EndSize = 0.08f,
        StartColor = new Color(120, 190, 224, 255), EndColor = new Color(120, 190, 224, 0),
    };
}
