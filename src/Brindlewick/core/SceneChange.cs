using Brindlewick.Engine;

namespace Brindlewick.Core;

/// <summary>
/// How a scene hands over to the next: it darkens the screen, and once the fader reports black
/// it names itself and its target and goes through "Loading". The next scene lightens the screen
/// when its controller is created.
/// </summary>
public static class SceneChange
{
    public const float Speed = 3f;

    /// <summary>Starts the darkening on the scene's controller, after the control has set the destination.</summary>
    public static void darken(Component sceneController) =>
        sceneController.StartRoutine(CScreenFader.instance!.fadeIn(Speed, 1f));

    /// <summary>Starts the lightening of a scene that has just been created.</summary>
    public static void lighten(Component sceneController) =>
        sceneController.StartRoutine(CScreenFader.instance!.fadeOut(Speed, 1f));

    /// <summary>
    /// The per-frame check: when a destination is set and the screen is dark, records the two
    /// scene names and changes scene. True when it did.
    /// </summary>
    public static bool leaveWhenDark(bool destinationSet, string ownScene, string targetScene)
    {
        if (!destinationSet || !CScreenFader.instance!.fadedIn) return false;
        CGame game = CGame.instance!;
        game.prevScene = ownScene;
        game.nextScene = targetScene;
        game.changeScene();
        return true;
    }
}
