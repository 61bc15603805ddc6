namespace Brindlewick.Engine.World.Physics2D;

/// <summary>
/// A ring of pegs on a turning body that brush past a sprung flap (the flap's body sits where the
/// ring's angle 0 points). A peg touches the flap while the ring's angle lies within
/// <see cref="ContactHalfWidth"/> of a multiple of <see cref="PegSpacing"/>: each touch kicks the flap
/// and takes speed from the ring, and a slow ring is pushed back. The handlers on both objects hear
/// each touch begin and end. Lives on the flap's object, after both bodies.
/// </summary>
public sealed class PegRing2D : Component
{
    private bool touching;

    public Body2D Ring { get; set; } = null!;
    public Body2D Flap { get; set; } = null!;

    public float PegSpacing { get; set; } = 45f;
    public float ContactHalfWidth { get; set; } = 3f;

    /// <summary>Degrees per second the ring loses at each touch; a slower ring bounces back at <see cref="Rebound"/> of its speed.</summary>
    public float SpeedLossPerTouch { get; set; } = 15f;
    public float Rebound { get; set; } = 0.3f;

    /// <summary>Degrees per second given to the flap at each touch, in the ring's direction.</summary>
    public float FlapKick { get; set; } = 300f;

    public bool IsTouching => touching;

    protected internal override void FixedUpdate()
    {
        if (Ring == null || Flap == null) return;
        float phase = Body2D.Normalize(Ring.Rotation - Flap.Rotation) % PegSpacing;
        bool now = phase <= ContactHalfWidth || phase >= PegSpacing - ContactHalfWidth;
        if (now == touching) return;
        touching = now;
        if (now)
        {
            float w = Ring.AngularVelocity;
            if (w != 0 && !Ring.FreezeRotation)
            {
                Ring.AngularVelocity = MathF.Abs(w) > SpeedLossPerTouch ? w - MathF.Sign(w) * SpeedLossPerTouch : -w * Rebound;
                if (!Flap.FreezeRotation) Flap.AngularVelocity += MathF.Sign(w) * FlapKick;
            }
            Tell(Flap, Ring, begin: true);
            Tell(Ring, Flap, begin: true);
        }
        else
        {
            Tell(Flap, Ring, begin: false);
            Tell(Ring, Flap, begin: false);
        }
    }

    private static void Tell(Body2D body, Body2D other, bool begin)
    {
        foreach (IContact2DHandler handler in body.GameObject.GetComponents<IContact2DHandler>())
        {
            if (handler is Component { IsActiveAndEnabled: false }) continue;
            if (begin) handler.OnContactBegin2D(other);
            else handler.OnContactEnd2D(other);
        }
    }
}
