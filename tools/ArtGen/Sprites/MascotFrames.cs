/*
 * Holds ready-made pose lists that MascotSprites numbers into frames and MascotPainter draws.
 * Idle, Wave and Point are written out by hand, while Walk is computed once from a sine wave. List
 * order is playback order and sets the frame numbers in the sprite names.
 */
namespace Brindlewick.ArtGen.Sprites;

/// <summary>The bear's animations as lists of poses; every frame shares one canvas and one ground point.</summary>
public static class MascotFrames
{
    /// <summary>
    /// The first three poses rise in equal steps of stretch and lift; the fourth drops back to rest
    /// and blinks.
    /// </summary>
    public static IReadOnlyList<MascotPose> Idle { get; } =
    [
        new MascotPose(),
        new MascotPose { BodyStretch = 1.018f, Lift = 1.2f, LeftArm = 19f, RightArm = 19f },
        new MascotPose { BodyStretch = 1.036f, Lift = 2.4f, LeftArm = 20f, RightArm = 20f },
        new MascotPose { EyesClosed = true },
    ];

    public static IReadOnlyList<MascotPose> Wave { get; } =
    [
        new MascotPose { RightArm = 118f, HeadTilt = 4f, MouthOpen = true },
        new MascotPose { RightArm = 134f, HeadTilt = 5f, MouthOpen = true, Lift = 1f },
        new MascotPose { RightArm = 150f, HeadTilt = 6f, MouthOpen = true, Lift = 1.5f },
        new MascotPose { RightArm = 134f, HeadTilt = 5f, MouthOpen = true, Lift = 1f },
    ];

    public static IReadOnlyList<MascotPose> Point { get; } =
    [
        new MascotPose { RightArm = 100f, HeadTilt = 6f, Lean = 2f },
        new MascotPose { RightArm = 104f, RightArmReach = 1.12f, HeadTilt = 7f, Lean = 3.5f, MouthOpen = true },
    ];

    /// <summary>A front-on waddle: feet step in turn, the body bobs and leans over the standing foot, arms swing.</summary>
    public static IReadOnlyList<MascotPose> Walk { get; } = [.. Enumerable.Range(0, 8).Select(WalkFrame)];

    /// <summary>
    /// One sine drives the whole cycle, so i = 8 would repeat i = 0 and the loop closes. At i = 2,
    /// s is 1: left foot up 12, body up 5, lean -4, arms at 6 and 38 degrees.
    /// </summary>
    private static MascotPose WalkFrame(int i)
    {
        float phase = i / 8f * MathF.Tau;
        float s = MathF.Sin(phase);
        return new MascotPose
        {
            LeftFootLift = MathF.Max(0, s) * 12f,
            RightFootLift = MathF.Max(0, -s) * 12f,
            Lift = MathF.Abs(s) * 5f,
            Lean = -s * 4f,
            HeadTilt = -s * 2f,
            LeftArm = 22f - s * 16f,
            RightArm = 22f + s * 16f,
        };
    }
}
