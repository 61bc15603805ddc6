namespace Brindlewick.GameScenes;

/// <summary>
/// Where each camera draws. The fader rests at 5 and callers move it to 2, 4, 8 or 10 to put a
/// dim between the scene and the window they open, so scenes draw below 2 and the shared boxes
/// at 4 (11 when raised over a panel). "Loading" draws above everything, the black overlay included.
/// </summary>
public static class CameraDepths
{
    public const int World = 0;
    public const int SceneUI = 1;
    public const int Loading = 20;
}
