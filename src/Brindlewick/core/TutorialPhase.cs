namespace Brindlewick.Core;

/// <summary>
/// The walk-through's phase as the save holds it, asked by every place: 0 to 20 while it runs, 100 once it is
/// over. Anything from 99 up counts as over everywhere, so a save holding 99 never leaves a place half in the
/// walk-through (farm taps ignored and the kitchen's clock held with no overlay to lead on).
/// </summary>
public static class TutorialPhase
{
    public const int TUTORIAL_FINISHED = 100;
    public const int LastState = 20;

    /// <summary>The highest saved value that still counts as a running walk-through.</summary>
    public const int LastRunning = 98;

    public static bool isRunning(int tutorialState) => tutorialState <= LastRunning;

    public static bool isFinished(int tutorialState) => tutorialState > LastRunning;

    /// <summary>The scene a state is played in, the one the title's start opens; a finished walk-through opens Home.</summary>
    public static string placeOf(int tutorialState) => tutorialState switch
    {
        > LastRunning => SceneNames.Home,
        1 or 2 or 12 => SceneNames.Farm,
        6 or 7 or 14 => SceneNames.Market,
        3 or 4 or 5 or 8 or 9 or 13 or 18 => SceneNames.SmallBakery,
        >= 19 => SceneNames.Bakery,
        _ => SceneNames.Home,
    };

    /// <summary>A saved state as the walk-through resumes it: below 0 is a new game, anything past the last state is finished.</summary>
    public static int clampSaved(int tutorialState) => tutorialState switch
    {
        < 0 => 0,
        > LastState => TUTORIAL_FINISHED,
        _ => tutorialState,
    };
}
