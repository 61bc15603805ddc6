namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// One frame of the bear. Arm angles are degrees away from hanging straight down, turning outwards
/// (90 is straight out to the side, 180 straight up). "Left" and "right" are as the viewer sees them.
/// </summary>
public sealed record MascotPose
{
    /// <summary>Upward shift of everything above the feet (breathing, bobbing while walking).</summary>
    public float Lift { get; init; }

    /// <summary>Vertical stretch of the body, 1 at rest; above 1 is a breath in.</summary>
    public float BodyStretch { get; init; } = 1f;

    /// <summary>Lean of the upper body about the feet, degrees, positive to the viewer's right.</summary>
    public float Lean { get; init; }

    /// <summary>Tilt of the head about its neck, degrees.</summary>
    public float HeadTilt { get; init; }

    public float LeftArm { get; init; } = 18f;
    public float RightArm { get; init; } = 18f;

    /// <summary>Arm length factor, 1 at rest; pointing reaches a little further.</summary>
    public float RightArmReach { get; init; } = 1f;

    public float LeftFootLift { get; init; }
    public float RightFootLift { get; init; }

    public bool EyesClosed { get; init; }

    /// <summary>An open, happy mouth instead of the small closed smile.</summary>
    public bool MouthOpen { get; init; }
}
