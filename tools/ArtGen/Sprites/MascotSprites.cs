/*
 * Flattens the four animations into sprite entries named by animation and frame number from 0,
 * such as mascot/walk_7.png, each with a callback that paints its pose.
 */
namespace Brindlewick.ArtGen.Sprites;

public static class MascotSprites
{
    public static IEnumerable<SpriteEntry> All()
    {
        foreach ((string name, IReadOnlyList<MascotPose> frames) in new[]
        {
            ("idle", MascotFrames.Idle),
            ("wave", MascotFrames.Wave),
            ("point", MascotFrames.Point),
            ("walk", MascotFrames.Walk),
        })
        {
            for (int i = 0; i < frames.Count; i++)
            {
                // A fresh local per pass, so each callback keeps its own pose; capturing i would
                // share one changing counter.
                MascotPose pose = frames[i];
                yield return new SpriteEntry($"mascot/{name}_{i}.png", MascotPainter.FrameSize, MascotPainter.FrameSize,
                    c => MascotPainter.Draw(c, pose));
            }
        }
    }
}
