namespace Brindlewick.Engine.World.Physics2D;

public enum ForceMode2D { Force, Impulse }

/// <summary>
/// A body that turns about its own centre on the fixed step: angular velocity in degrees per second,
/// slowed by its angular drag, optionally held by a torsion spring towards a rest angle, and able to
/// fall asleep, which sets the velocity to exactly zero. The rotation is the object's own.
/// </summary>
public sealed class Body2D : Component
{
    private const float RadToDeg = 180f / MathF.PI;
    private float pendingTorque;

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Share of the speed lost per second: each step divides it by 1 + drag × step.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public float Inertia { get; set; } = 1f;

    /// <summary>Below this speed (degrees per second) a body without spring or torque stops dead.</summary>
    public float SleepVelocity { get; set; } = 1f;

    /// <summary>A frozen body keeps its angle and has no angular velocity.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Pull towards <see cref="RestRotation"/> in degrees per second squared per degree; 0 for none.</summary>
    public float SpringStiffness { get; set; }

    public float RestRotation { get; set; }

    /// <summary>The object's rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    /// <summary>The rotation brought into [0, 360).</summary>
    public float NormalizedRotation => Normalize(Rotation);

    public static float Normalize(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 360f ? r - 360f : r;
    }

    /// <summary>An impulse changes the velocity at once; a force acts over the next step.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (FreezeRotation) return;
        if (mode == ForceMode2D.Impulse) AngularVelocity += torque / Inertia * RadToDeg;
        else pendingTorque += torque;
    }

    protected internal override void FixedUpdate() => Step(Time.fixedDeltaTime);

    /// <summary>One step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (FreezeRotation)
        {
            AngularVelocity = 0;
            pendingTorque = 0;
            return;
        }
        float acceleration = pendingTorque / Inertia * RadToDeg;
        pendingTorque = 0;
        if (SpringStiffness > 0) acceleration -= SpringStiffness * DeltaAngle(RestRotation, Rotation);
        AngularVelocity += acceleration * dt;
        AngularVelocity /= 1f + AngularDrag * dt;
        Rotation += AngularVelocity * dt;
        bool held = SpringStiffness > 0 && MathF.Abs(DeltaAngle(RestRotation, Rotation)) > 0.01f;
        if (!held && acceleration == 0 && MathF.Abs(AngularVelocity) < SleepVelocity) AngularVelocity = 0;
    }

    /// <summary>The shortest turn from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = Normalize(to - from);
        return d > 180f ? d - 360f : d;
    }
}
