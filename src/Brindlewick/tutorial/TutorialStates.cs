using System.Numerics;
using Brindlewick.Core;

namespace Brindlewick.Tutorial;

/// <summary>
/// The walk-through's numbering: 21 saved states, each a run of the 87 balloon lines (substates), and
/// the rules that tie a line to its state, its place and the state saved when a line is reached.
/// </summary>
public static class TutorialStates
{
    public const int TUTORIAL_FINISHED = TutorialPhase.TUTORIAL_FINISHED;
    public const int LastState = TutorialPhase.LastState;
    public const int SubstateCount = 87;

    /// <summary>The first line of each state; state k runs up to the first line of state k + 1.</summary>
    public static readonly int[] FirstSubstates = [0, 4, 7, 15, 17, 23, 26, 29, 33, 37, 48, 50, 54, 55, 61, 67, 72, 77, 78, 81, 86];

    public static readonly Vector2 SmallBalloonFarm = new(120, 268);
    public static readonly Vector2 SmallBalloonSmallBakery = new(66, 160);
    public static readonly Vector2 SmallBalloonBakery = new(160, 250);
    public static readonly Vector2 SmallBalloonSize = new(327, 122);

    /// <summary>A running walk-through: every place hands over to the overlay while this holds.</summary>
    public static bool isRunning(int tutorialState) => TutorialPhase.isRunning(tutorialState);

    /// <summary>
    /// The saved state once the line after <paramref name="substate"/> is reached in <paramref name="state"/>, or null
    /// when the state does not change. Leaving state 16 or 19 finishes the walk-through, so their closing lines
    /// (states 17 and 20) are never saved and never shown again after a restart.
    /// </summary>
    public static int? stateAfter(int state, int nextSubstate)
    {
        if (state < 0 || state >= LastState) return null;
        if (nextSubstate < FirstSubstates[state + 1]) return null;
        return state is 16 or 19 ? TUTORIAL_FINISHED : state + 1;
    }

    /// <summary>Where the small balloon sits: the farm's states high on the left, the big bakery's, the small bakery's.</summary>
    public static Vector2 smallBalloonPosition(int tutorialState) => tutorialState switch
    {
        < 3 or 12 => SmallBalloonFarm,
        >= 19 => SmallBalloonBakery,
        _ => SmallBalloonSmallBakery,
    };

    /// <summary>The mascot figure stands on the farm's field in the farm's states and by the counter elsewhere.</summary>
    public static bool figureOnFarm(int tutorialState) => tutorialState < 3 || tutorialState == 12;

    /// <summary>A saved state brought into the range the walk-through knows: past the last state counts as finished.</summary>
    public static int clampSaved(int tutorialState) => TutorialPhase.clampSaved(tutorialState);
}
