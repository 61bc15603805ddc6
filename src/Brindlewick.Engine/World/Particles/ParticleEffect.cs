using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.World.Particles;

/// <summary>
/// A small sprite particle effect. Play emits a burst and then a stream for the settings'
/// duration; Stop ends the emitting and lets the living particles finish; Clear removes them at
/// once. Each particle is a child sprite, so the effect draws in its object's place in the
/// world's draw order (its own sorting order goes to every particle).
/// </summary>
public sealed class ParticleEffect : Component
{
    private readonly List<Particle> live = [];
    private readonly Stack<SpriteRenderer> spare = new();
    private float emitLeft;
    private float emitCarry;

    public ParticleSettings Settings { get; set; } = new();

    /// <summary>Sorting order the particles' sprites are made with (an iso object then keeps it as their order within it).</summary>
    public int SortingOrder { get; set; }

    public string SortingLayer { get; set; } = "Default";

    public bool IsEmitting => emitLeft > 0;

    public bool IsPlaying => IsEmitting || live.Count > 0;

    public int ParticleCount => live.Count;

    public void Play()
    {
        emitLeft = Math.Max(Settings.Duration, 0f);
        emitCarry = 0;
        for (int i = 0; i < Settings.Burst; i++) Emit();
    }

    public void Stop() => emitLeft = 0;

    public void Clear()
    {
        foreach (Particle p in live) Retire(p.Renderer);
        live.Clear();
    }

    /// <summary>
    /// The sprites are made before the first frame draws, so a draw order that reads them once
    /// (an iso object's) knows every particle from the start.
    /// </summary>
    protected internal override void Start()
    {
        while (spare.Count + live.Count < Settings.MaxParticles) spare.Push(NewRenderer());
    }

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        if (emitLeft > 0)
        {
            emitCarry += Settings.Rate * Math.Min(dt, emitLeft);
            emitLeft = Math.Max(0, emitLeft - dt);
            for (; emitCarry >= 1f; emitCarry -= 1f) Emit();
        }
        for (int i = live.Count - 1; i >= 0; i--)
        {
            Particle p = live[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                Retire(p.Renderer);
                live.RemoveAt(i);
                continue;
            }
            p.Velocity += Settings.Gravity * dt;
            p.Position += p.Velocity * dt;
            Show(p);
            live[i] = p;
        }
    }

    protected internal override void OnDisable() => Clear();

    private void Emit()
    {
        ParticleSettings s = Settings;
        if (live.Count >= s.MaxParticles || s.Sprite == null) return;
        var random = GameObject.Engine.Platform.Random;
        float Between(float a, float b) => a + (b - a) * random.Value();
        var p = new Particle
        {
            Renderer = Take(),
            Position = new Vector2(Between(-0.5f, 0.5f) * s.SpawnArea.X, Between(-0.5f, 0.5f) * s.SpawnArea.Y),
            Velocity = new Vector2(Between(s.VelocityMin.X, s.VelocityMax.X), Between(s.VelocityMin.Y, s.VelocityMax.Y)),
            Lifetime = Math.Max(0.01f, Between(s.LifetimeMin, s.LifetimeMax)),
        };
        Show(p);
        live.Add(p);
    }

    private void Show(in Particle p)
    {
        ParticleSettings s = Settings;
        float t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        SpriteRenderer r = p.Renderer;
        r.Sprite = s.Sprite;
        r.SortingLayer = SortingLayer;
        r.Color = Color.Lerp(s.StartColor, s.EndColor, t);
        float size = s.StartSize + (s.EndSize - s.StartSize) * t;
        r.DrawSize = new Vector2(size, size);
        r.Transform.LocalPosition = new Vector3(p.Position, 0);
        r.Enabled = true;
    }

    private SpriteRenderer Take()
    {
        return spare.TryPop(out SpriteRenderer? r) ? r : NewRenderer();
    }

    private SpriteRenderer NewRenderer()
    {
        SpriteRenderer r = new GameObject(GameObject.Engine, Name + " Particle", Transform).AddComponent<SpriteRenderer>();
        r.SortingOrder = SortingOrder;
        r.Enabled = false;
        return r;
    }

    private void Retire(SpriteRenderer r)
    {
        r.Enabled = false;
        spare.Push(r);
    }

    private struct Particle
    {
        public SpriteRenderer Renderer;
        public Vector2 Position, Velocity;
        public float Age, Lifetime;
    }
}
